/*
 * Feeds made-up mouse states to PointerTouches one frame at a time and checks the touches it
 * writes, with no window open. Step plays one frame and Single unpacks a lone touch. The order of
 * steps matters, since each result depends on the button, wheel and position of the frames before
 * it.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Raylib;

namespace Armorer.WindowTests;

/// <summary>How the mouse becomes touches: the left button as touch 0, the wheel and Ctrl+drag as a pinch.</summary>
public sealed class PointerTouchesTests
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this state carries over between
    /// steps but not between tests.
    /// </summary>
    private readonly PointerTouches _touches = new();
    private readonly InputFrame _frame = new();

    [Fact]
    public void Left_button_is_touch_0_through_its_phases()
    {
        var p = new Vector2(100f, 200f);
        Assert.Empty(Step(p, false));
        Assert.Equal((TouchPhase.Began, p, Vector2.Zero), Single(Step(p, true)));
        Assert.Equal((TouchPhase.Stationary, p, Vector2.Zero), Single(Step(p, true)));
        var moved = Step(p + new Vector2(5f, -3f), true);
        Assert.Equal((TouchPhase.Moved, p + new Vector2(5f, -3f), new Vector2(5f, -3f)), Single(moved));
        // The release still yields a touch for one frame; only the frame after it is empty.
        Assert.Equal(TouchPhase.Ended, Single(Step(p + new Vector2(5f, -3f), false)).Phase);
        Assert.Empty(Step(p, false));
    }

    [Fact]
    public void Stationary_touch_counts_time_since_it_last_moved()
    {
        var p = new Vector2(10f, 10f);
        Step(p, true);
        Step(p, true);
        var touch = Step(p, true)[0];
        // The frame in which the touch began counts too: three steps at 1/60 s make 0.05 s.
        Assert.Equal(3 * Dt, touch.DeltaTime, 4);
    }

    [Fact]
    public void Wheel_up_spreads_two_fingers_about_the_pointer_then_lifts_them()
    {
        var p = new Vector2(400f, 300f);
        var began = Step(p, false, wheel: 1f);
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], began.Select(t => t.Phase));
        Assert.Equal(p, (began[0].Position + began[1].Position) / 2f);
        var start = Vector2.Distance(began[0].Position, began[1].Position);

        // The notch shows one frame after the fingers go down, so this step passes no wheel
        // movement of its own.
        var spread = Step(p, false);
        Assert.Equal([TouchPhase.Moved, TouchPhase.Moved], spread.Select(t => t.Phase));
        Assert.Equal(start + PointerTouches.PinchPixelsPerNotch, Vector2.Distance(spread[0].Position, spread[1].Position), 3);

        var closer = Step(p, false, wheel: -2f);
        // One notch up and two down leave the fingers one notch closer than they began.
        Assert.Equal(start - PointerTouches.PinchPixelsPerNotch, Vector2.Distance(closer[0].Position, closer[1].Position), 3);

        List<Touch> last = [];
        // Runs one frame more than the idle limit and keeps only the last result, so lifting too
        // early fails as well: the list would then be empty.
        for (var i = 0; i <= PointerTouches.WheelPinchIdleFrames; i++)
            last = Step(p, false);
        Assert.Equal([TouchPhase.Ended, TouchPhase.Ended], last.Select(t => t.Phase));
        Assert.Empty(Step(p, false));
    }

    [Fact]
    public void Ctrl_drag_pinches_until_the_button_or_ctrl_is_let_go()
    {
        var p = new Vector2(400f, 300f);
        Assert.Equal(2, Step(p, true, ctrl: true).Count);
        var spread = Step(p + new Vector2(30f, 10f), true, ctrl: true, delta: new Vector2(30f, 10f));
        // Movement on both axes adds to the gap: 30 across and 10 up make 40.
        Assert.Equal(PointerTouches.PinchStartSeparation + 40f, Vector2.Distance(spread[0].Position, spread[1].Position), 3);
        Assert.Equal([TouchPhase.Ended, TouchPhase.Ended], Step(p, true, ctrl: false).Select(t => t.Phase));
        // Still held without Ctrl: nothing until the button comes up and goes down again.
        Assert.Empty(Step(p, true));
        // This release is what allows the next press to begin an ordinary touch.
        Step(p, false);
        Assert.Equal(TouchPhase.Began, Single(Step(p, true)).Phase);
    }

    private List<Touch> Step(Vector2 position, bool down, bool ctrl = false, float wheel = 0f, Vector2 delta = default)
    {
        _frame.Clear();
        _touches.Update(_frame, Dt, position, delta, down, ctrl, wheel);
        // Returns a copy, so a list a test still holds does not change when the next step refills
        // the frame.
        return [.. _frame.Touches];
    }

    /// <summary>
    /// Fails unless there is exactly one touch and its finger id is 0.
    /// </summary>
    private static (TouchPhase Phase, Vector2 Position, Vector2 Delta) Single(List<Touch> touches)
    {
        var t = Assert.Single(touches);
        Assert.Equal(0, t.FingerId);
        return (t.Phase, t.Position, t.DeltaPosition);
    }
}
