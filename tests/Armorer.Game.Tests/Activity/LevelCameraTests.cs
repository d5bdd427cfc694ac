/*
 * Checks when the level's camera returns to its base position by itself and which axes it may
 * orbit in each activity mode. A change of mode or a long idle time puts the controller in Auto
 * while it glides, and it returns to Manual on arrival. The tests therefore wait for Manual before
 * they drag or compare positions.
 */
using System.Numerics;
using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class LevelCameraTests
{
    [Fact]
    public void After_15_seconds_without_a_press_the_camera_glides_home_and_a_press_restarts_the_wait()
    {
        using var scene = new LevelScene();
        scene.Manager.CurrentMode = Mode.InspectMode;
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        var home = scene.Controller.BasePosition;
        scene.Host.Drag(LevelScene.Empty, new Vector2(120f, 0f));
        scene.Host.Step(30);
        Assert.NotEqual(home, scene.Controller.Transform.Position);

        scene.Host.StepSeconds(10f);
        scene.Host.Tap(LevelScene.Empty);
        // Twenty seconds have passed since the drag but ten since the tap, so the camera stays.
        // The next 5.5 s bring the wait to 15.5 s and start the glide.
        scene.Host.StepSeconds(10f);
        Assert.Equal(CameraController.Mode.Manual, scene.Controller.CurrentMode);
        Assert.NotEqual(home, scene.Controller.Transform.Position);

        scene.Host.StepSeconds(5.5f);
        Assert.Equal(CameraController.Mode.Auto, scene.Controller.CurrentMode);
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        Assert.Equal(home, scene.Controller.Transform.Position);
    }

    [Fact]
    public void A_camera_held_by_a_gesture_or_switched_off_is_not_sent_home()
    {
        using var scene = new LevelScene();
        scene.Manager.CurrentMode = Mode.InspectMode;
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        scene.Host.Drag(LevelScene.Empty, new Vector2(120f, 0f));
        scene.Host.Step(30);
        var away = scene.Controller.Transform.Position;

        scene.Controller.Active = false;
        // Sixteen seconds is past the 15 s wait, so it is the switched-off controller that keeps
        // the camera here, and the finger held down in the second half.
        scene.Host.StepSeconds(16f);
        Assert.Equal(away, scene.Controller.Transform.Position);

        scene.Controller.Active = true;
        scene.Host.Input.Begin(0, LevelScene.Empty);
        scene.Host.StepSeconds(16f);
        Assert.Equal(CameraController.Mode.Manual, scene.Controller.CurrentMode);
        scene.Host.Input.End(0);
        // Two frames are enough because the wait runs from the press, not from the lift, and had
        // already run out under the finger.
        scene.Host.Step(2);
        Assert.Equal(CameraController.Mode.Auto, scene.Controller.CurrentMode);
    }

    [Fact]
    public void Simulation_orbits_only_vertically_and_the_other_modes_orbit_freely()
    {
        using var scene = new LevelScene();
        Assert.Equal(CameraController.Direction.YOnly, scene.Controller.MDirection);
        var start = scene.Controller.Transform.Position;
        scene.Host.Drag(LevelScene.Empty, new Vector2(150f, 0f));
        scene.Host.Step(30);
        Assert.Equal(start, scene.Controller.Transform.Position);

        scene.Manager.CurrentMode = Mode.InspectMode;
        Assert.Equal(CameraController.Direction.Both, scene.Controller.MDirection);
        scene.Host.Drag(LevelScene.Empty, new Vector2(150f, 0f));
        scene.Host.Step(30);
        Assert.NotEqual(start.X, scene.Controller.Transform.Position.X, 3);

        scene.Manager.CurrentMode = Mode.SimulationMode;
        Assert.Equal(CameraController.Mode.Auto, scene.Controller.CurrentMode);
        // Both axes stay open during the glide, and the vertical-only rule comes back once the
        // camera has arrived.
        Assert.Equal(CameraController.Direction.Both, scene.Controller.MDirection);
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        Assert.Equal(scene.Controller.BasePosition, scene.Controller.Transform.Position);
        Assert.Equal(CameraController.Direction.YOnly, scene.Controller.MDirection);
    }
}
