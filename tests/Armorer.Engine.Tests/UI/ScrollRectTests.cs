/*
 * Checks the motion of a scroll view over time: gliding after a release, springing back from
 * beyond an end, stopping, and reporting changes. Each test builds a carousel, steps once so that
 * it is laid out, then drags and follows the content's anchored position frame by frame. The
 * content moves left into negative x, which is why some speeds and distances are negated before
 * they are compared. Fast drags lift while still moving, whereas HoldDragAndRelease waits first,
 * so that a test sees the spring or the clamp without a glide on top.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    [Fact]
    public void A_fast_drag_keeps_gliding_after_release_and_slows_to_rest_at_the_deceleration_rate()
    {
        using var host = new HeadlessHost();
        // Forty tiles give the glide room, so that friction and not the end of the content brings
        // it to rest.
        var scroll = UITestScene.Carousel(UITestScene.Canvas(), 40);
        host.Step();

        host.Drag(new Vector2(800f, 360f), new Vector2(-300f, 0f), 3);
        var content = scroll.Content!;
        var released = content.AnchoredPosition.X;
        var speedAtRelease = -scroll.Velocity.X;
        Assert.True(speedAtRelease > 1000f, $"release speed {speedAtRelease}");

        var previous = released;
        var lastStep = float.MaxValue;
        for (var frame = 0; frame < 10; frame++)
        {
            host.Step();
            var step = previous - content.AnchoredPosition.X;
            // Each frame must move on, but by less than the one before; the first is compared with
            // the largest float and so passes that half of the check.
            Assert.True(step > 0f && step < lastStep, $"frame {frame}: moved {step} after {lastStep}");
            lastStep = step;
            previous = content.AnchoredPosition.X;
        }

        var before = -scroll.Velocity.X;
        host.Step(30);
        // Thirty frames must leave 13.5 percent of the speed, so 1000 would fall to about 135. The
        // last argument is an absolute tolerance.
        Assert.Equal(0.135, -scroll.Velocity.X / before, 0.002);

        host.StepSeconds(5f);
        // Exactly zero is expected, which shrinking by a ratio alone would not reach in this time;
        // the view has to cut off a very small speed.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var rest = content.AnchoredPosition.X;
        host.Step(5);
        Assert.Equal(rest, content.AnchoredPosition.X);
        Assert.True(released - rest > 300f, $"glided {released - rest}");
    }

    [Fact]
    public void An_elastic_view_resists_a_drag_past_its_end_and_springs_back_in_about_a_tenth_of_a_second()
    {
        using var host = new HeadlessHost();
        var scroll = UITestScene.Carousel(UITestScene.Canvas(), 10);
        host.Step();
        var content = scroll.Content!;

        // The finger travels 200 past the end, but the upper bound of 150 asks that the content
        // follows by clearly less.
        HoldDragAndRelease(host, new Vector2(200f, 0f));
        var overshoot = content.AnchoredPosition.X;
        Assert.InRange(overshoot, 20f, 150f);

        host.StepSeconds(0.1f);
        Assert.InRange(content.AnchoredPosition.X, 0f, overshoot * 0.5f);
        host.StepSeconds(0.4f);
        // Half a second after the release the content must be back at its end, to within rounding
        // to a whole unit.
        Assert.Equal(0f, content.AnchoredPosition.X, 0);
    }

    /// <summary>
    /// Both cases get the same drag of 200. The unrestricted range allows a little drift from speed
    /// left at the release, while the clamped view must read exactly 0.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovementType.Unrestricted, 199f, 205f)]
    [InlineData(ScrollMovementType.Clamped, 0f, 0f)]
    public void Past_its_end_an_unrestricted_view_stays_where_it_was_dragged_and_a_clamped_one_never_goes(ScrollMovementType movement, float min, float max)
    {
        using var host = new HeadlessHost();
        var scroll = UITestScene.Carousel(UITestScene.Canvas(), 10, movement);
        host.Step();

        HoldDragAndRelease(host, new Vector2(200f, 0f));
        host.StepSeconds(1f);

        Assert.InRange(scroll.Content!.AnchoredPosition.X, min, max);
    }

    [Fact]
    public void Stop_movement_and_disabling_end_a_glide_and_a_disabled_view_takes_no_drag()
    {
        using var host = new HeadlessHost();
        var scroll = UITestScene.Carousel(UITestScene.Canvas(), 40);
        host.Step();
        var content = scroll.Content!;

        host.Drag(new Vector2(800f, 360f), new Vector2(-300f, 0f), 3);
        // The view is still gliding when this is called, so an unchanged position afterwards shows
        // that the speed was dropped.
        scroll.StopMovement();
        var stopped = content.AnchoredPosition.X;
        host.Step(5);
        Assert.Equal(stopped, content.AnchoredPosition.X);

        host.Drag(new Vector2(800f, 360f), new Vector2(-300f, 0f), 3);
        scroll.Enabled = false;
        var disabledAt = content.AnchoredPosition.X;
        host.Step(5);
        // Disabling has to do two things: end the running glide, checked by the idle frames, and
        // ignore this new drag.
        host.Drag(new Vector2(800f, 360f), new Vector2(-300f, 0f), 3);
        Assert.Equal(disabledAt, content.AnchoredPosition.X);
    }

    [Fact]
    public void Value_changed_listeners_can_be_replaced_and_hear_every_movement()
    {
        using var host = new HeadlessHost();
        var scroll = UITestScene.Carousel(UITestScene.Canvas(), 10);
        var old = 0;
        scroll.OnValueChanged.AddListener(_ => old++);
        host.Step();
        var positions = new List<float>();

        scroll.OnValueChanged.RemoveAllListeners();
        scroll.OnValueChanged.AddListener(p => positions.Add(p.X));
        host.Step();
        // A frame without movement must not raise the event, otherwise the single entry expected
        // later would not hold.
        Assert.Empty(positions);
        scroll.Content!.AnchoredPosition = new Vector2(-345f, 0f);
        host.Step();

        Assert.Equal(0, old);
        // The value is a fraction of the scrollable distance: 345 is half of the 690 this carousel
        // can move. A position set from code is reported too, once, on the next step.
        Assert.Equal(0.5f, Assert.Single(positions), 3);
    }

    /// <summary>Drags by a delta, holds still long enough for the velocity to die down, then lifts.</summary>
    private static void HoldDragAndRelease(HeadlessHost host, Vector2 delta)
    {
        // The delta is spread over five moves, so 200 becomes 40 per frame. The last step lets the
        // view handle the lift, which means callers read a position one frame after the release.
        host.Input.Begin(0, new Vector2(640f, 360f));
        host.Step();
        for (var i = 0; i < 5; i++)
        {
            host.Input.Move(0, delta / 5f);
            host.Step();
        }

        host.Step(20);
        host.Input.End(0);
        host.Step();
    }
}
