/*
 * Exercises the orbit camera's automatic moves and its turn towards a new centre, using OrbitScene
 * to step frames and feed touches. MoveCameraTo switches the controller to Auto, and the return to
 * Manual marks the end of the move, so the tests wait on that mode before reading the position.
 * They also pin down what must not disturb a move or start one: a second request, leftover spin,
 * and letters typed into a field. The last two tests change Center and judge the result by where
 * the camera looks.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class CameraMoveTests
{
    /// <summary>Start elevation in degrees on the orbit sphere, and the target's offset from the centre.</summary>
    public static TheoryData<string, float, Vector3> Targets => new()
    {
        { "side", 0f, new Vector3(5f, 0f, 0f) },
        { "above and closer", 0f, new Vector3(0f, 2f, -3f) },
        { "straight in", 0f, new Vector3(0f, 0f, -2.5f) },
        { "opposite side", 0f, new Vector3(0f, 0f, 5f) },
        { "opposite side from above", 30f, new Vector3(0f, -2.5f, 5f * MathF.Cos(MathF.PI / 6f)) },
    };

    /// <summary>
    /// An offset of 0.005 counts as already there. The callback must run inside the call itself, as
    /// no frame is stepped before the checks.
    /// </summary>
    [Fact]
    public void A_move_to_where_the_camera_is_calls_back_at_once_and_stays_manual()
    {
        using var scene = new OrbitScene();
        var calls = 0;

        scene.Controller.MoveCameraTo(scene.Position + new Vector3(0.005f, 0f, 0f), () => calls++, 1f);

        Assert.Equal(1, calls);
        Assert.Equal(CameraController.Mode.Manual, scene.Controller.CurrentMode);
    }

    /// <summary>
    /// In the opposite side cases start and target lie on one line through the centre, so no single
    /// shortest arc exists. The checks on NaN, radius and height hold the move to a sound path
    /// there too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void A_move_eases_along_an_arc_and_lands_on_its_target_calling_back_once(string name, float startElevation, Vector3 targetOffset)
    {
        using var scene = new OrbitScene();
        scene.PlaceAtElevation(startElevation);
        var target = OrbitScene.Centre + targetOffset;
        // Set away from 50 so that the check at the end proves the move also brings the field of
        // view to 50.
        scene.Camera.FieldOfView = 65f;
        var calls = 0;
        var steps = new List<float>();
        var startRadius = scene.Offset.Length();
        var endRadius = (target - OrbitScene.Centre).Length();
        // The path may not rise or dip further than the higher of its two ends. A level move to
        // the opposite side therefore has to go round the centre, not over the top.
        var highest = MathF.Max(MathF.Abs(scene.Height), MathF.Abs(targetOffset.Y));

        scene.Controller.MoveCameraTo(target, () => calls++, 1f);
        Assert.Equal(CameraController.Mode.Auto, scene.Controller.CurrentMode);
        // The cap of 100 frames ends the loop if the move never finishes; the checks after it then
        // fail.
        while (scene.Controller.CurrentMode == CameraController.Mode.Auto && steps.Count < 100)
        {
            var before = scene.Position;
            scene.Step();
            steps.Add(Vector3.Distance(before, scene.Position));
            Assert.False(float.IsNaN(scene.Position.X), name);
            // The distance from the centre stays between that of start and target, so the camera
            // cannot cut through the middle on its way across.
            Assert.InRange(scene.Offset.Length(), MathF.Min(startRadius, endRadius) - 1e-3f, MathF.Max(startRadius, endRadius) + 1e-3f);
            Assert.InRange(MathF.Abs(scene.Height), 0f, highest + 1e-3f);
        }

        Assert.Equal(target, scene.Position);
        Assert.Equal(1, calls);
        Assert.Equal(CameraController.Mode.Manual, scene.Controller.CurrentMode);
        Assert.Equal(endRadius, scene.Controller.Radius, 4);
        Assert.Equal(50f, scene.Camera.FieldOfView);
        // At 1/30 s a frame, 10 to 40 frames are about 0.3 to 1.3 seconds.
        Assert.InRange(steps.Count, 10, 40);
        // Compares the second step with the second to last, so neither the first step nor the
        // landing step decides the result.
        Assert.True(steps[1] > steps[^2], "the move slows towards its end");
        // Further frames must neither shift the camera nor call back again.
        scene.Step(10);
        Assert.Equal(target, scene.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_move_asked_for_while_another_runs_is_dropped_without_a_call_back()
    {
        using var scene = new OrbitScene();
        var first = 0;
        var second = 0;
        var side = OrbitScene.Centre + new Vector3(5f, 0f, 0f);

        scene.Controller.MoveCameraTo(side, () => first++, 1f);
        // One frame puts the first move under way, so the second request arrives in the middle of
        // it. The dropped callback must stay silent even after the first move ends.
        scene.Step();
        scene.Controller.MoveCameraTo(OrbitScene.Centre + new Vector3(-5f, 0f, 0f), () => second++, 1f);
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);

        Assert.Equal(side, scene.Position);
        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void A_spin_left_from_a_flick_does_not_carry_the_camera_off_a_move_target()
    {
        using var scene = new OrbitScene();
        // A drag over three frames and then a lift leaves the orbit spinning. The 30 frames after
        // the move, about a second, would show any spin that outlived it.
        scene.Hold(new Vector2(30f, 0f), 3);
        scene.Lift();
        var target = OrbitScene.Centre + new Vector3(0f, 0f, -5f);

        scene.Controller.MoveCameraTo(target, null, 1f);
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        scene.Step(30);

        Assert.Equal(target, scene.Position);
    }

    [Fact]
    public void R_sends_the_camera_home_at_speed_one()
    {
        using var scene = new OrbitScene();
        scene.Hold(new Vector2(12f, -12f), 4);
        scene.Lift();
        // Ends the spin left by the drag, so what follows comes from the key alone.
        scene.Controller.StopMovement();
        Assert.NotEqual(scene.Controller.BasePosition, scene.Position);

        scene.Host.PressKey(KeyCode.R);
        Assert.Equal(CameraController.Mode.Auto, scene.Controller.CurrentMode);
        var frames = scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);

        Assert.Equal(OrbitScene.Centre - new Vector3(0f, 0f, OrbitScene.Radius), scene.Position);
        // The window is narrower than for the moves above: 10 to 25 frames, about 0.3 to 0.8
        // seconds.
        Assert.InRange(frames, 10, 25);
    }

    [Fact]
    public void Letters_typed_into_a_field_neither_zoom_nor_send_the_camera_home()
    {
        using var scene = new OrbitScene();
        var field = UIBuilder.InputField(UIBuilder.Canvas("Canvas").Transform, "Build name", UIBuilder.Top, Vector2.Zero, new Vector2(300f, 50f));
        // Takes the camera away from home first. At home, R would have nowhere to go and the mode
        // would stay manual even if the key got through.
        scene.PlaceAtElevation(20f);
        scene.Step();
        // The field is 50 high at the top edge of a screen 720 high, so it spans 670 to 720 and
        // 695 is its middle.
        scene.Host.Tap(new Vector2(640f, 695f));
        Assert.True(field.IsFocused);
        var fieldOfView = scene.Camera.FieldOfView;

        scene.Host.PressKey(KeyCode.R);
        scene.Touch.SetKey(KeyCode.Z, true);
        scene.Step(10);

        Assert.Equal(CameraController.Mode.Manual, scene.Controller.CurrentMode);
        Assert.Equal(fieldOfView, scene.Camera.FieldOfView);
    }

    [Fact]
    public void A_new_centre_forgets_the_set_base_position_and_the_view_eases_over_to_it()
    {
        using var scene = new OrbitScene();
        scene.Controller.BasePosition = new Vector3(3f, 3f, 3f);
        // Assigning the centre it already has is no change, so the base position set by hand
        // stays.
        scene.Controller.Center = OrbitScene.Centre;
        Assert.Equal(new Vector3(3f, 3f, 3f), scene.Controller.BasePosition);

        // A different centre replaces the base position with the point one radius in front of it
        // along negative Z.
        scene.Controller.Center = new Vector3(2f, 1f, 0f);
        Assert.Equal(new Vector3(2f, 1f, -OrbitScene.Radius), scene.Controller.BasePosition);
        scene.Step();
        var halfway = Vector3.Dot(scene.Camera.Transform.Forward, Vector3.UnitX);
        scene.Step(30);
        var there = Vector3.Normalize(new Vector3(2f, 1f, 0f) - scene.Position);

        // After one frame the view must have started to turn but not arrived, which rules out both
        // a snap and a standstill.
        Assert.InRange(halfway, 0.01f, there.X - 0.01f);
        Assert.Equal(there, scene.Camera.Transform.Forward, new Vector3Comparer(1e-3f));
    }

    /// <summary>
    /// Each ease closes 6 * 0.02 = 12% of the gap and leaves 0.88 of it. Eight fixed steps give
    /// 0.88^8, about 0.36, with a finger down, and 0.88^16, about 0.13, without.
    /// </summary>
    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 8)]
    public void The_view_eases_over_to_a_new_centre_twice_per_step_but_once_while_a_finger_is_down(bool fingerDown, int eases)
    {
        using var scene = new OrbitScene();
        // The finger rests without moving, so it changes the number of eases but does not orbit
        // the camera.
        if (fingerDown)
            scene.Touch.Begin(0, OrbitScene.Screen);
        scene.Step();

        scene.Controller.Center = OrbitScene.Centre + new Vector3(2f, 0f, 0f);
        // Five frames of 1/30 s after the two so far hold eight fixed steps of 1/50 s.
        scene.Step(5);

        // The camera has not moved from straight in front of the old centre; where it looks on the
        // plane of the centres is the smoothed centre.
        var forward = scene.Camera.Transform.Forward;
        // Follows the view ray to the plane z = 0. From z = -5 with forward.X / forward.Z = 0.2,
        // it meets the plane at x = 1.
        var lookedAt = scene.Position.X - forward.X / forward.Z * scene.Position.Z;
        Assert.Equal(new Vector3(0f, 1f, -OrbitScene.Radius), scene.Position, new Vector3Comparer(1e-4f));
        // The old centre is at x = 0 and the new one at 2, so this is the share of the gap still
        // open: looking at x = 1 would give 0.5.
        Assert.Equal(MathF.Pow(1f - (6f * 0.02f), eases), (2f - lookedAt) / 2f, 4);
    }
}
