/*
 * Checks when a LinerInteractionDetector listens to its provider and which provider events it
 * turns into an interaction. Most tests raise events by hand on a FakeProvider, whose listener
 * counts show the subscriptions; the first uses the real controller and a scripted finger. A
 * detector has to be enabled and have a provider before it hears a drag start, and a start on its
 * own touch object opens the interaction that moves and the end then belong to. Watch attaches a
 * Recorder that keeps these events in one ordered list.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Interaction;

public sealed class InteractionDetectorTests
{
    /// <summary>
    /// Both detectors hear the same controller events, so each must compare the touched object with
    /// its own. The finger is placed by projecting the right cube's position to the screen.
    /// </summary>
    [Fact]
    public void Two_detectors_on_one_controller_start_only_for_the_object_the_drag_began_on()
    {
        using var scene = new TouchScene();
        var left = Watch(new LinerInteractionDetector(TransformDirection.RIGHT, scene.AddTouchable("Left", new Vector3(-2f, 0f, 10f)), scene.Controller) { enableInteraction = true });
        var right = Watch(new LinerInteractionDetector(TransformDirection.RIGHT, scene.AddTouchable("Right", new Vector3(2f, 0f, 10f)), scene.Controller) { enableInteraction = true });
        var rightOnScreen = scene.Camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));

        scene.Touch.Begin(0, new Vector2(rightOnScreen.X, rightOnScreen.Y));
        scene.Step();
        scene.Touch.Move(0, new Vector2(10f, 0f));
        scene.Step();
        scene.Touch.End(0);
        scene.Step();

        Assert.Empty(left.Events);
        Assert.Equal(["start", "move", "end"], right.Events);
    }

    [Fact]
    public void A_part_hears_start_moves_and_end_with_the_flag_already_changed()
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", new Vector3(0f, 0f, 10f));
        var detector = new LinerInteractionDetector(TransformDirection.RIGHT, handle, provider) { enableInteraction = true };
        var seen = new List<string>();
        detector.OnInteractionStart += part => seen.Add($"start {ReferenceEquals(part, detector)} {detector.isInInteraction}");
        detector.OnDetectLinearMove += _ => seen.Add("move");
        detector.OnInteractionEnd += part => seen.Add($"end {ReferenceEquals(part, detector)} {detector.isInInteraction}");

        // Only the middle of this sequence counts. The drag before the start, the repeated start,
        // the zoom, the second end and the drag after it must all leave no trace.
        provider.Drag(new Vector2(5f, 0f));
        provider.Start(handle);
        provider.Start(handle);
        provider.Drag(new Vector2(5f, 0f));
        provider.Zoom();
        provider.End();
        provider.End();
        provider.Drag(new Vector2(5f, 0f));

        Assert.Equal(["start True True", "move", "end True False"], seen);
    }

    [Fact]
    public void Drag_starts_on_nothing_or_on_another_object_are_ignored()
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", Vector3.Zero);
        var detector = Watch(new LinerInteractionDetector(TransformDirection.RIGHT, handle, provider) { enableInteraction = true });

        provider.Start(null);
        provider.Start(scene.AddTouchable("Other", Vector3.Zero));
        // With the handle destroyed, a start on nothing must still not match it, even if a
        // destroyed object compares equal to null.
        EngineObject.DestroyImmediate(handle);
        provider.Start(null);

        Assert.Empty(detector.Events);
    }

    /// <summary>
    /// The listener count is checked because the event list alone would not reveal a double
    /// subscription: a repeated start during an interaction is ignored anyway.
    /// </summary>
    [Fact]
    public void Subscribes_only_while_enabled_with_a_provider_and_once_however_often_enabled()
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", Vector3.Zero);
        var detector = Watch(new LinerInteractionDetector(TransformDirection.RIGHT, handle, provider));
        Assert.Equal(0, provider.DragStartListeners);

        detector.Detector.enableInteraction = true;
        detector.Detector.enableInteraction = true;
        Assert.Equal(1, provider.DragStartListeners);
        provider.Start(handle);
        provider.End();

        detector.Detector.interactionProvider = null;
        Assert.Equal(0, provider.DragStartListeners);
        var next = new FakeProvider();
        // The detector is still enabled from before, so setting a provider is enough to subscribe
        // again.
        detector.Detector.interactionProvider = next;
        Assert.Equal(1, next.DragStartListeners);
        detector.Detector.enableInteraction = false;
        Assert.Equal(0, next.DragStartListeners);

        Assert.Equal(["start", "end"], detector.Events);
    }

    /// <summary>
    /// Switching off takes effect on new drags only. The running one still delivers its move and
    /// end, so listeners that saw a start also get the matching end; the second start is then
    /// ignored.
    /// </summary>
    [Fact]
    public void Disabling_during_a_drag_lets_it_finish_and_stops_the_next_one()
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", new Vector3(0f, 0f, 10f));
        var detector = Watch(new LinerInteractionDetector(TransformDirection.RIGHT, handle, provider) { enableInteraction = true });

        provider.Start(handle);
        detector.Detector.enableInteraction = false;
        provider.Drag(new Vector2(5f, 0f));
        provider.End();
        provider.Start(handle);
        provider.Drag(new Vector2(5f, 0f));

        Assert.Equal(["start", "move", "end"], detector.Events);
    }

    /// <summary>
    /// Both attempts fail with the same message and leave everything as it was: same provider,
    /// interaction still running, later moves and end still delivered. Once the drag has ended,
    /// Dispose succeeds and leaves no start or drag listener behind.
    /// </summary>
    [Fact]
    public void The_provider_cannot_change_during_an_interaction_not_even_by_disposing()
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", new Vector3(0f, 0f, 10f));
        var detector = Watch(new LinerInteractionDetector(TransformDirection.RIGHT, handle, provider) { enableInteraction = true });
        provider.Start(handle);

        var changed = Assert.Throws<InvalidOperationException>(() => detector.Detector.interactionProvider = new FakeProvider());
        var disposed = Assert.Throws<InvalidOperationException>(detector.Detector.Dispose);

        Assert.Equal("Interaction provider cannot be changed when in interaction", changed.Message);
        Assert.Equal(changed.Message, disposed.Message);
        Assert.Same(provider, detector.Detector.interactionProvider);
        Assert.True(detector.Detector.isInInteraction);
        provider.Drag(new Vector2(5f, 0f));
        provider.End();
        detector.Detector.Dispose();
        Assert.Equal(0, provider.DragStartListeners + provider.DragListeners);
        Assert.Equal(["start", "move", "end"], detector.Events);
    }

    /// <summary>
    /// The provider may be null here, since the target does not depend on one. Destroying the
    /// chosen target makes the property fall back to the touch object instead of returning a dead
    /// transform.
    /// </summary>
    [Fact]
    public void The_target_is_the_touch_object_until_another_is_set_and_again_once_that_is_destroyed()
    {
        using var scene = new TouchScene();
        var handle = scene.AddTouchable("Handle", Vector3.Zero);
        var detector = new LinerInteractionDetector(TransformDirection.RIGHT, handle, null);
        Assert.Same(handle.Transform, detector.targetTransform);

        var frame = new GameObject("Frame");
        detector.targetTransform = frame.Transform;
        Assert.Same(frame.Transform, detector.targetTransform);
        EngineObject.DestroyImmediate(frame);
        Assert.Same(handle.Transform, detector.targetTransform);
    }

    /// <summary>
    /// Attach before driving the provider, since events raised earlier are not recorded.
    /// </summary>
    private static Recorder Watch(InteractionDetector detector) => new(detector);

    private sealed class Recorder
    {
        public Recorder(InteractionDetector detector)
        {
            Detector = detector;
            detector.OnInteractionStart += _ => Events.Add("start");
            detector.OnInteractionEnd += _ => Events.Add("end");
            // Moves exist only on the linear detector, so for another kind the list would hold
            // just starts and ends.
            if (detector is LinerInteractionDetector linear)
                linear.OnDetectLinearMove += _ => Events.Add("move");
        }

        public InteractionDetector Detector { get; }

        public List<string> Events { get; } = [];
    }
}
