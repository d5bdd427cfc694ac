/*
 * Drives a real InputController with scripted fingers, one headless frame at a time, and compares
 * the events it raised with a list of expected strings. Each test builds a TouchScene, makes
 * finger changes with Begin, Move and End, and then calls Step; changes made before the same Step
 * reach the controller together in that frame. InstanceLog holds the instance events alone, while
 * Log also holds the static ones. Expected end velocities are a frame's movement in pixels times
 * 30, because a frame lasts a thirtieth of a second.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Interaction;

public sealed class InputControllerTests
{
    /// <summary>
    /// The tests that touch here add no touchable object, so the drag-start ray finds nothing and
    /// the log reads "start none".
    /// </summary>
    private static readonly Vector2 Left = new(540f, 360f);

    /// <summary>
    /// Five frames without movement raise the start but no drag event, and the lift then reports
    /// zero velocity.
    /// </summary>
    [Fact]
    public void A_finger_held_still_drags_the_object_under_it_without_moving_it()
    {
        using var scene = new TouchScene();
        scene.AddTouchable("Slider", new Vector3(0f, 0f, 10f));

        scene.Touch.Begin(0, TouchScene.Centre);
        scene.Step(5);
        Assert.Equal(InputController.State.DRAG, InputController.GetCurrentState());
        scene.Touch.End(0);
        scene.Step();

        Assert.Equal(["start Slider", "end 0,0"], scene.InstanceLog);
        Assert.Equal(InputController.State.NONE, scene.Controller.currentState);
    }

    /// <summary>
    /// Glass stands at depth 5, in front of Handle at depth 10, but its layer 8 is outside the
    /// mask, so the ray passes through it. Handle is a child of Gun, which owns the Rigidbody; the
    /// expected name shows that the event carries the collider's object and not the body's.
    /// </summary>
    [Fact]
    public void The_drag_start_ray_sees_only_the_block_mask_layers_and_names_the_collider_object()
    {
        using var scene = new TouchScene();
        scene.AddTouchable("Glass", new Vector3(0f, 0f, 5f)).Layer = 8;
        var gun = new GameObject("Gun");
        gun.AddComponent<Rigidbody>().IsKinematic = true;
        scene.AddTouchable("Handle", new Vector3(0f, 0f, 10f)).Transform.SetParent(gun.Transform);
        scene.Controller.blockMask = LayerMask.FromLayers(Layers.Default);

        scene.Touch.Begin(0, TouchScene.Centre);
        scene.Step();

        Assert.Equal(["start Handle"], scene.InstanceLog);
    }

    [Fact]
    public void Every_event_is_raised_on_the_instance_then_on_the_static_event()
    {
        using var scene = new TouchScene();

        scene.Touch.Begin(0, Left);
        scene.Step();
        scene.Touch.Move(0, new Vector2(3f, 0f));
        scene.Step();
        // The first finger now stands 3 pixels right of Left, so an offset of 203 opens the pinch
        // at a distance of exactly 200.
        scene.Touch.Begin(1, Left + new Vector2(203f, 0f));
        scene.Step();
        scene.Touch.Move(1, new Vector2(20f, 0f));
        scene.Step();
        scene.Touch.End(0);
        scene.Touch.End(1);
        // The frame in which the fingers lift still yields a pinch rate of 0, hence "zoom 0"
        // before the zoom end. The second frame lets the controller see a screen without fingers.
        scene.Step(2);

        Assert.Equal(
            [
                "i:start none", "s:start none", "i:drag 3,0", "s:drag 3,0", "i:end 90,0", "s:end 90,0",
                "i:zoomstart", "s:zoomstart", "i:zoom 0.1", "s:zoom 0.1", "i:zoom 0", "s:zoom 0", "i:zoomend", "s:zoomend",
            ],
            scene.Log);
    }

    /// <summary>
    /// The last movement of -6 pixels in one frame gives -6 * 30 = -180. The lifting frame itself
    /// does not clear that velocity, but one whole frame of holding still before the lift does.
    /// </summary>
    [Theory]
    [InlineData(true, "end 0,-180")]
    [InlineData(false, "end 0,0")]
    public void A_drag_reports_each_movement_and_ends_with_the_velocity_of_the_last_frame(bool movedLast, string end)
    {
        using var scene = new TouchScene();

        scene.Touch.Begin(0, TouchScene.Centre);
        scene.Step();
        scene.Touch.Move(0, new Vector2(3f, 0f));
        scene.Step();
        scene.Touch.Move(0, new Vector2(0f, -6f));
        scene.Step();
        if (!movedLast)
            scene.Step();
        scene.Touch.End(0);
        scene.Step();

        Assert.Equal(["start none", "drag 3,0", "drag 0,-6", end], scene.InstanceLog);
    }

    /// <summary>
    /// The fling ends at 10 * 30 = 300. The second touch never moves, so an end other than "0,0"
    /// would mean that velocity had leaked from the earlier drag.
    /// </summary>
    [Fact]
    public void A_tap_after_a_fling_ends_with_no_velocity()
    {
        using var scene = new TouchScene();
        scene.Touch.Begin(0, Left);
        scene.Step();
        scene.Touch.Move(0, new Vector2(10f, 0f));
        scene.Step();
        scene.Touch.End(0);
        scene.Step(2);

        scene.Touch.Begin(0, Left);
        scene.Step();
        scene.Touch.End(0);
        scene.Step();

        Assert.Equal(["start none", "drag 10,0", "end 300,0", "start none", "end 0,0"], scene.InstanceLog);
    }

    /// <summary>
    /// A pinch rate is the change in distance during one frame divided by the distance at which the
    /// pinch began. Here the distance goes 200, 220, 240, and both steps give 20 / 200 = 0.1;
    /// dividing by the previous distance would log 0.091 for the second.
    /// </summary>
    [Fact]
    public void A_second_finger_ends_the_drag_then_pinches_relative_to_the_distance_it_began_at()
    {
        using var scene = new TouchScene();

        scene.Touch.Begin(0, Left);
        scene.Step();
        scene.Touch.Move(0, new Vector2(2f, 0f));
        scene.Step();
        scene.Touch.Begin(1, Left + new Vector2(202f, 0f));
        scene.Step();
        Assert.Equal(InputController.State.ZOOM, InputController.GetCurrentState());
        scene.Touch.Move(1, new Vector2(20f, 0f));
        scene.Step();
        scene.Touch.Move(0, new Vector2(-20f, 0f));
        scene.Step();

        Assert.Equal(["start none", "drag 2,0", "end 60,0", "zoomstart", "zoom 0.1", "zoom 0.1"], scene.InstanceLog);
    }

    /// <summary>
    /// Both fingers land before the first Step, so the pinch begins without a drag before it. Each
    /// finger moves 10 pixels outwards, and the two movements count together as 20 / 200.
    /// </summary>
    [Fact]
    public void Fingers_spreading_from_200_to_220_pixels_pinch_at_a_rate_of_a_tenth()
    {
        using var scene = new TouchScene();

        scene.Touch.Begin(0, Left);
        scene.Touch.Begin(1, Left + new Vector2(200f, 0f));
        scene.Step();
        scene.Touch.Move(0, new Vector2(-10f, 0f));
        scene.Touch.Move(1, new Vector2(10f, 0f));
        scene.Step();

        Assert.Equal(["zoomstart", "zoom 0.1"], scene.InstanceLog);
    }

    /// <summary>
    /// The finger that stays down keeps the state at ZOOM, and its 5 pixel move raises nothing.
    /// Only after it lifts too does the zoom end, and the next touch starts a fresh drag.
    /// </summary>
    [Fact]
    public void Lifting_one_finger_of_a_pinch_resumes_no_drag_until_every_finger_lifts_and_a_new_touch_begins()
    {
        using var scene = new TouchScene();

        scene.Touch.Begin(0, Left);
        scene.Touch.Begin(1, Left + new Vector2(200f, 0f));
        scene.Step();
        scene.Touch.End(1);
        scene.Step(2);
        scene.Touch.Move(0, new Vector2(5f, 0f));
        scene.Step();
        Assert.Equal(InputController.State.ZOOM, InputController.GetCurrentState());
        scene.Touch.End(0);
        scene.Step(2);
        scene.Touch.Begin(0, Left);
        scene.Step();

        Assert.Equal(["zoomstart", "zoom 0", "zoomend", "start none"], scene.InstanceLog);
    }

    /// <summary>
    /// The frame in which the finger lands again raises nothing and makes 300 the new base
    /// distance, so the move gives 30 / 300 = 0.1. Keeping the old base of 200 would give 0.15.
    /// </summary>
    [Fact]
    public void A_finger_put_back_during_a_pinch_measures_from_where_it_lands()
    {
        using var scene = new TouchScene();

        scene.Touch.Begin(0, Left);
        scene.Touch.Begin(1, Left + new Vector2(200f, 0f));
        scene.Step();
        scene.Touch.End(1);
        scene.Step(2);
        scene.Touch.Begin(1, Left + new Vector2(300f, 0f));
        scene.Step();
        scene.Touch.Move(1, new Vector2(30f, 0f));
        scene.Step();

        Assert.Equal(["zoomstart", "zoom 0", "zoom 0.1"], scene.InstanceLog);
    }

    /// <summary>
    /// The pinch begins at distance 0, where dividing the 10 pixel change by it would give
    /// infinity; the expected rate is 0 instead.
    /// </summary>
    [Fact]
    public void Two_fingers_on_one_pixel_pinch_at_rate_zero()
    {
        using var scene = new TouchScene();

        scene.Touch.Begin(0, Left);
        scene.Touch.Begin(1, Left);
        scene.Step();
        scene.Touch.Move(1, new Vector2(10f, 0f));
        scene.Step();

        Assert.Equal(["zoomstart", "zoom 0"], scene.InstanceLog);
    }

    /// <summary>
    /// The 4 pixels moved while three fingers are down are dropped and not added later: the next
    /// report is "drag 1,0", not "drag 5,0".
    /// </summary>
    [Fact]
    public void Three_fingers_change_nothing_and_the_drag_goes_on_when_two_lift()
    {
        using var scene = new TouchScene();

        scene.Touch.Begin(0, Left);
        scene.Step();
        scene.Touch.Begin(1, Left + new Vector2(100f, 0f));
        scene.Touch.Begin(2, Left + new Vector2(200f, 0f));
        scene.Touch.Move(0, new Vector2(4f, 0f));
        scene.Step();
        scene.Touch.End(1);
        scene.Touch.End(2);
        scene.Step();
        scene.Touch.Move(0, new Vector2(1f, 0f));
        scene.Step();

        Assert.Equal(["start none", "drag 1,0"], scene.InstanceLog);
        Assert.Equal(InputController.State.DRAG, InputController.GetCurrentState());
    }

    /// <summary>
    /// The touch lands inside the 200 by 80 button and moves to (400, 340), well outside it. Where
    /// the touch began decides, so even the static events stay silent.
    /// </summary>
    [Fact]
    public void A_touch_beginning_on_a_button_starts_no_drag_even_once_it_slides_off()
    {
        using var scene = new TouchScene();
        scene.AddButton(new Vector2(0f, 0f), new Vector2(200f, 80f));

        scene.Touch.Begin(0, new Vector2(100f, 40f));
        scene.Step();
        scene.Touch.Move(0, new Vector2(300f, 300f));
        scene.Step(2);

        Assert.Empty(scene.Log);
        Assert.Equal(InputController.State.NONE, InputController.GetCurrentState());
    }

    /// <summary>
    /// The finger goes from x = 300 to 270 and then to 120, which is over the button. That last
    /// movement is not reported as a drag, and the end velocity comes from the one before it: -30 *
    /// 30 = -900. Further movement on the button raises nothing.
    /// </summary>
    [Fact]
    public void A_drag_that_slides_onto_a_button_ends_there()
    {
        using var scene = new TouchScene();
        scene.AddButton(new Vector2(0f, 0f), new Vector2(200f, 80f));

        scene.Touch.Begin(0, new Vector2(300f, 40f));
        scene.Step();
        scene.Touch.Move(0, new Vector2(-30f, 0f));
        scene.Step();
        scene.Touch.Move(0, new Vector2(-150f, 0f));
        scene.Step();
        scene.Touch.Move(0, new Vector2(-10f, 0f));
        scene.Step();

        Assert.Equal(["start none", "drag -30,0", "end -900,0"], scene.InstanceLog);
    }

    /// <summary>
    /// Block sits straight ahead of the new camera at x = 5. A ray still aimed from the old
    /// position at the origin would run along x = 0 and miss the one-unit cube.
    /// </summary>
    [Fact]
    public void A_camera_that_replaces_a_destroyed_one_aims_the_drag_start_ray()
    {
        using var scene = new TouchScene();
        EngineObject.DestroyImmediate(scene.Camera.GameObject);
        var late = new GameObject("Late Camera").AddComponent<Camera>();
        late.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.AddTouchable("Block", new Vector3(5f, 0f, 10f));

        scene.Touch.Begin(0, TouchScene.Centre);
        scene.Step();

        Assert.Equal(["start Block"], scene.InstanceLog);
    }

    [Fact]
    public void A_destroyed_controller_is_no_longer_the_instance()
    {
        using var scene = new TouchScene();
        Assert.Same(scene.Controller, InputController.instance);

        EngineObject.Destroy(scene.Controller.GameObject);
        // The frame lets the destruction take effect before the instance is read.
        scene.Step();

        Assert.Null(InputController.instance);
    }

    /// <summary>
    /// TouchScene adds static listeners and does not remove them itself, so a new world has to
    /// start with none, or one test's log would hear the next test's events. The count stays at 1
    /// because the second drag does not reach the listener added in the first world.
    /// </summary>
    [Fact]
    public void A_new_world_forgets_the_controller_and_its_static_listeners()
    {
        var heard = 0;
        using (var first = new TouchScene())
        {
            InputController._OnDragStart += _ => heard++;
            first.Touch.Begin(0, Left);
            first.Step();
        }

        using var second = new TouchScene();
        Assert.Same(second.Controller, InputController.instance);
        second.Touch.Begin(0, Left);
        second.Step();

        Assert.Equal(1, heard);
    }
}
