using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Benchmarks;

/// <summary>
/// A screen of about 300 UI elements (panels, texts, buttons) with a carousel of 30 tiles that a
/// finger keeps dragging: pressed, swept across the carousel for a second, lifted to glide, again.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));

    public UiFixture()
    {
        World = new World(new WorldOptions { DataFolder = _folder, Seed = 1, RealClock = () => 0, InputSource = new SweepingFinger() });
        var canvas = UIBuilder.Canvas("Canvas");
        for (var i = 0; i < 40; i++)
        {
            var panel = UIBuilder.Panel(canvas.Transform, "Panel" + i, UIBuilder.TopLeft, new Vector2(i % 8 * 160f, -(i / 8) * 90f), new Vector2(150f, 80f), null, 8f);
            UIBuilder.Label(panel.Transform, "<color=#ffff00ff>" + i + "</color> coins", 18f);
            UIBuilder.Button(panel.Transform, "Go", UIBuilder.BottomRight, new Vector2(-4f, 4f), new Vector2(60f, 30f));
        }

        Carousel = UIBuilder.Carousel(canvas.Transform, "Carousel", UIBuilder.Bottom, new Vector2(0f, 20f), new Vector2(1000f, 200f), 20f, 420f);
        for (var i = 0; i < 30; i++)
            UIBuilder.Button(Carousel.Content!, "Tile" + i, UIBuilder.TopLeft, Vector2.Zero, new Vector2(160f, 180f));
        Elements = CountElements(canvas.Transform);

        // Let starts, list growth and the first layouts settle so measured frames are steady ones.
        for (var i = 0; i < 120; i++)
            World.Frame(1f / 30f);
    }

    public World World { get; }

    public ScrollRect Carousel { get; }

    public int Elements { get; }

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(_folder, true);
    }

    private static int CountElements(Transform t)
    {
        var n = 1;
        foreach (var c in t.Children)
            n += CountElements(c);
        return n;
    }

    /// <summary>Finger 0 over the carousel: 30 frames down sweeping left and right, 30 frames up.</summary>
    private sealed class SweepingFinger : IInputSource
    {
        private int _frame;
        private Vector2 _position;

        public void Poll(InputFrame frame)
        {
            var phaseFrame = _frame++ % 60;
            if (phaseFrame >= 31)
                return;
            var delta = new Vector2(phaseFrame < 15 ? -40f : 40f, 0f);
            TouchPhase phase;
            if (phaseFrame == 0)
            {
                _position = new Vector2(640f, 120f);
                delta = Vector2.Zero;
                phase = TouchPhase.Began;
            }
            else
            {
                phase = phaseFrame == 30 ? TouchPhase.Ended : TouchPhase.Moved;
                _position += delta;
            }

            frame.Touches.Add(new Touch(0, _position, delta, 1f / 30f, phase));
            frame.MousePosition = _position;
            frame.MouseButtons[0] = phase != TouchPhase.Ended;
        }
    }
}
