/*
 * Checks the camera component that alternates between orbiting and playing clips, and that saves
 * and restores its view. Clips are accepted only between StartAnimationMode and EndAnimationMode,
 * which also take the orbit controller out of Manual mode and give it back. Init goes to the base
 * view unless a saved view was set before it. Each test works in its own OrbitScene.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Tests.Activity;

public sealed class MyCameraTests
{
    [Fact]
    public void A_clip_plays_only_in_animation_mode_and_is_removed_when_it_has_played()
    {
        using var scene = new OrbitScene();
        var aim = new AnimationClip("AimIn")
            .SetCurve(string.Empty, AnimatedProperty.CameraFieldOfView, AnimationCurve.Linear(0f, 50f, 0.5f, 30f))
            .SetCurve(string.Empty, AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, -4f, 0.5f, -2f));
        var finished = 0;

        // The refused call gets the same callback as the accepted one, so the later count of
        // exactly 1 also shows that the refusal did not keep it.
        var refused = Assert.Throws<InvalidOperationException>(() => scene.MyCamera.PlayAnimation(aim, () => finished++));
        Assert.Equal("You have to Called StartAnimationMode before Play animation", refused.Message);

        scene.MyCamera.StartAnimationMode();
        Assert.Equal(MyCamera.Mode.ANINATION, scene.MyCamera.mode);
        Assert.Equal(CameraController.Mode.None, scene.Controller.CurrentMode);
        scene.MyCamera.PlayAnimation(aim, () => finished++);
        scene.Step(8);
        // After eight frames the clip is still under way, so the field of view lies between its
        // ends, 50 and 30, and the callback has not run.
        Assert.InRange(scene.Camera.FieldOfView, 31f, 49f);
        Assert.Equal(0, finished);
        scene.Step(10);

        Assert.Equal(1, finished);
        Assert.Equal(30f, scene.Camera.FieldOfView);
        Assert.Equal(-2f, scene.Position.Z, 4);
        // The clip stays on the animation only while it plays, so repeated playing does not pile
        // clips up.
        Assert.Equal(0, scene.MyCamera.mAnimation.ClipCount);
        scene.MyCamera.EndAnimationMode();
        Assert.Equal(MyCamera.Mode.NORMAL, scene.MyCamera.mode);
        Assert.Equal(CameraController.Mode.Manual, scene.Controller.CurrentMode);
    }

    [Fact]
    public void Entering_animation_mode_twice_still_ends_in_normal_mode()
    {
        using var scene = new OrbitScene();

        scene.MyCamera.StartAnimationMode();
        // Animation mode does not nest: the single EndAnimationMode below undoes both calls.
        scene.MyCamera.StartAnimationMode();
        scene.MyCamera.EndAnimationMode();

        Assert.Equal(MyCamera.Mode.NORMAL, scene.MyCamera.mode);
        Assert.True(scene.Controller.Active);
    }

    [Fact]
    public void Init_places_the_camera_at_its_base_view_and_limits_orbiting_to_tilting()
    {
        using var scene = new OrbitScene();
        // Moves the camera away first, so that finding it at BasePosition afterwards is the work
        // of Init.
        scene.PlaceAtElevation(30f);

        scene.MyCamera.Init();

        Assert.True(scene.MyCamera.Initialized);
        Assert.Equal(scene.Controller.BasePosition, scene.Position);
        Assert.Equal(Vector3.UnitZ, scene.Camera.Transform.Forward, new Vector3Comparer(1e-4f));
        Assert.Equal(CameraController.Direction.YOnly, scene.Controller.MDirection);
        var calls = 0;
        // The camera is already at its base, so the callback runs inside the call; no frame is
        // stepped before the count is checked, whatever the half second asked for.
        scene.MyCamera.ReturnToBasePosition(() => calls++, 0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_saved_view_restored_before_init_is_kept_by_init_and_one_given_after_init_is_ignored()
    {
        IStateSave save;
        Vector3 position;
        Quaternion rotation;
        using (var before = new OrbitScene())
        {
            // The drag takes the view off its base, and StopMovement ends any coasting left after
            // the finger lifts. Holding Z then narrows the field of view from 50, which lets the
            // range check of 30 to 45 tell a restored view from the default one.
            before.Hold(new Vector2(20f, -30f), 3);
            before.Lift();
            before.Controller.StopMovement();
            before.Touch.SetKey(KeyCode.Z, true);
            before.Step(5);
            save = before.MyCamera.GetCurrentStateSave();
            position = before.Position;
            rotation = before.Camera.Transform.Rotation;
            Assert.Equal(10, save.objectId);
            Assert.Equal(save.objectId, ((IStateSettable)before.MyCamera).ObjectId);
            Assert.Equal(before.Camera.FieldOfView, ((MyCamera.StateSave)save).fieldOfView);
        }

        using var after = new OrbitScene();
        // The order matters: a view set before Init is what Init adopts in place of the base view.
        after.MyCamera.SetCurrentStateSave(save);
        after.MyCamera.Init();

        Assert.True(after.MyCamera.Initialized);
        Assert.Equal(position, after.Position, new Vector3Comparer(1e-5f));
        Assert.True(QuaternionMath.Angle(rotation, after.Camera.Transform.Rotation) < 0.01f);
        Assert.Equal(((MyCamera.StateSave)save).fieldOfView, after.Camera.FieldOfView);
        Assert.InRange(after.Camera.FieldOfView, 30f, 45f);

        // Init has run, so this view must have no effect; its position differs from the restored
        // one, so a move would show.
        after.MyCamera.SetCurrentStateSave(new MyCamera.StateSave { position = Vector3.One, rotation = Quaternion.Identity, fieldOfView = 60f, objectId = 10 });
        Assert.Equal(position, after.Position, new Vector3Comparer(1e-5f));
    }
}
