using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class WheelScrollTests
{
    [Fact]
    public void A_wheel_notch_starts_a_glide_that_slows_and_covers_the_sensitivity_in_all()
    {
        using var host = new HeadlessHost();
        var scroll = UITestScene.Grid(UITestScene.Canvas(), 30);
        var content = scroll.Content!;
        host.Input.MoveMouse(new Vector2(640f, 360f));
        host.Step();
        var start = content.AnchoredPosition.Y;

        // Toward the player: the list moves up to show what lies below.
        host.Input.Scroll(-1f);
        host.Step();
        var first = content.AnchoredPosition.Y - start;
        Assert.InRange(first, 1f, scroll.ScrollSensitivity * 0.5f);
        host.Step();
        var second = content.AnchoredPosition.Y - start - first;
        Assert.InRange(second, 0.1f, first);

        host.StepSeconds(4f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // Within a few per cent: frames step the glide, and it stops below one unit per second.
        Assert.Equal(scroll.ScrollSensitivity, content.AnchoredPosition.Y - start, scroll.ScrollSensitivity * 0.05);

        // Two notches the same way go twice as far; one back turns the glide round at once.
        var rest = content.AnchoredPosition.Y;
        host.Input.Scroll(-1f);
        host.Step();
        host.Input.Scroll(-1f);
        host.StepSeconds(4f);
        Assert.Equal(2f * scroll.ScrollSensitivity, content.AnchoredPosition.Y - rest, scroll.ScrollSensitivity * 0.1);
        host.Input.Scroll(-1f);
        host.Step();
        host.Input.Scroll(1f);
        host.Step();
        Assert.True(scroll.Velocity.Y < 0f, $"velocity {scroll.Velocity.Y}");
    }

    [Fact]
    public void The_wheel_scrolls_only_the_view_under_the_mouse_and_a_row_takes_it_sideways_within_its_ends()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var row = UITestScene.Carousel(canvas, 10, ScrollMovementType.Clamped);
        var grid = UIBuilder.ScrollGrid(canvas.Transform, "Other", UIBuilder.TopLeft, Vector2.Zero, new Vector2(300f, 200f), new Vector2(90f, 90f));
        for (var i = 0; i < 12; i++)
            UIBuilder.Button(grid.Content!, "Cell" + i, UIBuilder.TopLeft, Vector2.Zero, Vector2.Zero);
        host.Input.MoveMouse(new Vector2(640f, 360f));
        host.Step();
        Assert.True(EventSystem.Current.WouldScroll(new Vector2(640f, 360f)));
        Assert.False(EventSystem.Current.WouldScroll(new Vector2(640f, 600f)));

        // Toward the player in a row: later tiles come in from the right.
        host.Input.Scroll(-3f);
        host.StepSeconds(3f);
        Assert.Equal(-3f * row.ScrollSensitivity, row.Content!.AnchoredPosition.X, row.ScrollSensitivity * 0.15);
        Assert.Equal(Vector2.Zero, grid.Content!.AnchoredPosition);

        // Away, far past the start: a clamped row stops at its first tile.
        host.Input.Scroll(20f);
        host.StepSeconds(3f);
        Assert.Equal(0f, row.Content.AnchoredPosition.X, 3);
    }
}
