using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    [Fact]
    public void Overlay_canvas_scales_to_the_reference_resolution_and_reports_screen_rectangles()
    {
        using var host = new HeadlessHost(width: 2560, height: 1440);
        var canvas = UITestScene.Canvas();
        var panel = GameObject.Create<RectTransform>("Panel", canvas.Transform);
        var rt = (RectTransform)panel.Transform;
        rt.AnchorMin = new Vector2(1f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-10f, -20f);
        rt.SizeDelta = new Vector2(200f, 100f);
        panel.AddComponent<Image>().Color = Color.Red;
        host.Step();

        Assert.Equal(2f, canvas.ScaleFactor, 3);
        var item = Assert.Single(canvas.DrawList);
        Assert.Equal(new Rect(2560f - 20f - 400f, 1440f - 40f - 200f, 400f, 200f), Round(item.ScreenRect));
        Assert.Equal(Color.Red, item.Color);
        Assert.Equal(Layers.UI, canvas.GameObject.Layer);
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
