using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class UIModelTests
{
    /// <summary>A carousel 400 wide at the centre (x 440..840) and a model in front of its third tile.</summary>
    private static (ScrollRect Scroll, UIModel Model, MeshRenderer Renderer, Camera Camera) Scene(CanvasRenderMode mode)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var canvas = UITestScene.Canvas(mode);
        var scroll = UITestScene.Carousel(canvas, 8, ScrollMovementType.Unrestricted);
        var model = new GameObject("Preview").AddComponent<UIModel>();
        model.Target = (RectTransform)scroll.Content!.Children[2];
        model.Distance = mode == CanvasRenderMode.ScreenSpaceCamera ? 1f : 5f;
        var part = new GameObject("Part");
        part.Transform.SetParent(model.Transform, false);
        var renderer = part.AddComponent<MeshRenderer>();
        return (scroll, model, renderer, camera);
    }

    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera)]
    public void A_tile_preview_follows_its_tile_and_is_clipped_at_the_viewport_edge_then_hidden_outside(CanvasRenderMode mode)
    {
        using var host = new HeadlessHost();
        var (scroll, model, renderer, camera) = Scene(mode);
        host.Step();

        // Tiles 100 wide, 10 apart: the third spans 660..760 of the screen, inside the view.
        var view = UITestScene.DrawItemOf(scroll).ScreenRect;
        Assert.True(model.Visible);
        Assert.Equal(view, model.ClipRect);
        Assert.Equal(renderer.InterfaceClip, model.ClipRect);
        AssertAt(camera, model, new Vector2(710f, 360f), mode == CanvasRenderMode.ScreenSpaceCamera ? 100f - 1f : 5f);

        // Half the tile past the left edge: the preview still shows inside the view, and only there.
        scroll.Content!.AnchoredPosition = new Vector2(-270f, scroll.Content.AnchoredPosition.Y);
        host.Step();
        AssertAt(camera, model, new Vector2(440f, 360f), null);
        Assert.Equal(view.X, model.ClipRect.X, 2);
        Assert.True(model.Visible);

        // Scrolled out entirely: not drawn, and never by the scene either.
        scroll.Content.AnchoredPosition = new Vector2(-400f, scroll.Content.AnchoredPosition.Y);
        host.Step();
        Assert.False(model.Visible);
        Assert.Equal(0f, renderer.InterfaceClip!.Value.Width);

        // Let go of the model and the renderer belongs to the scene again.
        model.Enabled = false;
        Assert.Null(renderer.InterfaceClip);
    }

    [Fact]
    public void A_part_hidden_on_the_model_is_not_drawn_with_it_and_a_model_without_a_shown_target_hides()
    {
        using var host = new HeadlessHost();
        var (scroll, model, renderer, _) = Scene(CanvasRenderMode.ScreenSpaceOverlay);
        var spare = new GameObject("Spare").AddComponent<MeshRenderer>();
        spare.Transform.SetParent(model.Transform, false);
        spare.GameObject.SetActive(false);
        host.Step();
        Assert.Equal([renderer], model.Renderers);

        scroll.GameObject.SetActive(false);
        host.Step();
        Assert.False(model.Visible);
        Assert.Null(model.Canvas);
    }

    [Fact]
    public void A_gliding_grid_under_a_faded_group_with_a_tile_model_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var canvas = UITestScene.Canvas();
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var grid = UITestScene.Grid(canvas, 60);
        var model = new GameObject("Preview").AddComponent<UIModel>();
        model.Target = (RectTransform)grid.Content!.Children[4];
        model.Distance = 5f;
        new GameObject("Part").AddComponent<MeshRenderer>().Transform.SetParent(model.Transform, false);
        host.Input.MoveMouse(new Vector2(640f, 360f));
        host.Step(5);
        host.Input.Scroll(-20f);
        host.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(Vector2.Zero, grid.Velocity);
    }

    private static void AssertAt(Camera camera, UIModel model, Vector2 screen, float? depth)
    {
        var s = camera.WorldToScreenPoint(model.Transform.Position);
        Assert.Equal(screen.X, s.X, 1);
        Assert.Equal(screen.Y, s.Y, 1);
        // A step toward the eye along the line of sight: less than a step in depth off the axis.
        if (depth is { } d)
            Assert.Equal(d, s.Z, 0.05f);
    }
}
