/*
 * Drives the orbit camera with simulated touches and keys, then checks where it ends up around a
 * fixed centre. Each test builds its own OrbitScene, feeds it input and steps frames before
 * measuring. Hold leaves the finger down and Lift raises it, so what happens between the two
 * decides whether a spin remains. Turned measures that spin by adding up the change of azimuth
 * frame by frame.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class CameraOrbitTests
{
    /// <summary>
    /// Negative dy raises the camera, and tilts stands for a rise, so the rows with dy 8 expect
    /// false. With both axes allowed, (10, -30) turns and tilts while (5, -30) just tilts. Under
    /// XOnly the same (5, -30) does turn, so its sideways part gives way to the larger tilt rather
    /// than being too small to count.
    /// </summary>
    [Theory]
    [InlineData(CameraController.Direction.Both, 0f, -10f, false, true)]
    [InlineData(CameraController.Direction.Both, 10f, 8f, true, false)]
    [InlineData(CameraController.Direction.Both, 10f, -30f, true, true)]
    [InlineData(CameraController.Direction.Both, 5f, -30f, false, true)]
    [InlineData(CameraController.Direction.YOnly, 10f, 8f, false, false)]
    [InlineData(CameraController.Direction.YOnly, 10f, -30f, false, true)]
    [InlineData(CameraController.Direction.XOnly, 0f, -10f, false, false)]
    [InlineData(CameraController.Direction.XOnly, 5f, -30f, true, false)]
    public void A_drag_turns_and_tilts_by_its_direction_and_the_allowed_axes(CameraController.Direction allowed, float dx, float dy, bool turns, bool tilts)
    {
        using var scene = new OrbitScene();
        scene.Controller.MDirection = allowed;

        scene.Hold(new Vector2(dx, dy), 2);

        Assert.Equal(turns, MathF.Abs(scene.Azimuth) > 1f);
        Assert.Equal(tilts, scene.Height > 0.1f);
        Assert.Equal(OrbitScene.Radius, scene.Offset.Length(), 3);
        Assert.Equal(Vector3.Normalize(-scene.Offset), scene.Camera.Transform.Forward, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Released_while_moving_a_flick_keeps_spinning_and_slows_by_the_damping()
    {
        using var scene = new OrbitScene();
        scene.Hold(new Vector2(30f, 0f), 3);
        scene.Lift();

        var first = Turned(scene, 30);
        var second = Turned(scene, 30);

        // 360°/s capped, then 0.5 per cent less each 1/50 s step: 317.7° in the first second.
        Assert.Equal(317.7f, first, 0);
        // Speed falls to 0.995^50, about 0.78, over one second, so the next second gives about
        // 247°, just under 0.8 of the first.
        Assert.InRange(second, 1f, first * 0.8f);
    }

    [Fact]
    public void No_spin_is_left_in_vertical_only_orbit()
    {
        using var scene = new OrbitScene();
        scene.Controller.MDirection = CameraController.Direction.YOnly;
        scene.Hold(new Vector2(40f, -40f), 3);
        scene.Lift();

        Assert.Equal(0f, Turned(scene, 30), 3);
    }

    [Fact]
    public void A_finger_on_the_glass_holds_a_spin_and_lifting_it_at_rest_ends_the_spin()
    {
        using var scene = new OrbitScene();
        scene.Hold(new Vector2(30f, 0f), 3);
        scene.Lift();
        // The sum is not needed here; the five frames let the spin run before the finger comes
        // down.
        Turned(scene, 5);

        scene.Touch.Begin(0, OrbitScene.Screen);
        scene.Step();
        Assert.Equal(0f, Turned(scene, 10), 3);
        scene.Lift();

        // Still zero after the lift, so the touch ended the spin instead of pausing it.
        Assert.Equal(0f, Turned(scene, 30), 3);
    }

    [Fact]
    public void A_flick_that_stops_before_the_finger_lifts_leaves_no_spin()
    {
        using var scene = new OrbitScene();
        scene.Hold(new Vector2(30f, 0f), 3);
        // The finger stays down without moving, so the earlier speed must be gone by the time it
        // lifts.
        scene.Step(5);
        scene.Lift();

        Assert.Equal(0f, Turned(scene, 30), 3);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-30f)]
    public void A_pinch_stops_a_spin_in_either_direction(float flick)
    {
        using var scene = new OrbitScene();
        scene.Hold(new Vector2(flick, 0f), 3);
        scene.Lift();

        // Two fingers go down and up again without moving, so their presence alone has to end the
        // spin, whichever sign its speed has.
        scene.Touch.Begin(0, new Vector2(540f, 360f));
        scene.Touch.Begin(1, new Vector2(740f, 360f));
        scene.Step();
        scene.Touch.End(0);
        scene.Touch.End(1);
        scene.Step();

        Assert.Equal(0f, Turned(scene, 30), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void At_seven_tenths_of_the_radius_from_the_centre_the_camera_tilts_back_but_not_further(float side)
    {
        using var scene = new OrbitScene();
        var limit = 0.7f * OrbitScene.Radius;
        // Height is the radius times the sine of the elevation, so 0.7 of the radius is reached at
        // asin 0.7, about 44.4°. A side of -1 mirrors the case below the centre.
        scene.PlaceAtElevation(side * MathF.Asin(0.7f) * Mathf.Rad2Deg);

        // Away from the centre's level: a finger moving down tilts the camera up.
        scene.Hold(new Vector2(0f, side * -20f), 3);
        Assert.Equal(limit, side * scene.Height, 3);
        scene.Lift();

        // At half a degree per pixel this is 10° back towards the centre's level, from 44.4° to
        // about 34.4°. It shows that the limit blocks outward movement without trapping the camera
        // there.
        scene.Hold(new Vector2(0f, side * 20f), 1);
        Assert.InRange(side * scene.Height, 0f, limit - 0.3f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_long_tilt_step_stops_at_the_limit_instead_of_overshooting_it(float side)
    {
        using var scene = new OrbitScene();
        scene.PlaceAtElevation(side * 40f);

        // 30° in one frame from 40°: unchecked, the camera would end at 70°.
        scene.Hold(new Vector2(0f, side * -60f), 1);

        // The step is cut to about 4.4° of its 30°, because sin 44.4° is 0.7. The radius check
        // below makes sure the cut moves the camera along its sphere and not off it.
        Assert.Equal(0.7f * OrbitScene.Radius, side * scene.Height, 3);
        Assert.Equal(OrbitScene.Radius, scene.Offset.Length(), 3);
    }

    [Fact]
    public void Pinches_and_the_zoom_keys_change_the_field_of_view_within_its_limits()
    {
        using var scene = new OrbitScene();
        scene.Touch.Begin(0, new Vector2(540f, 360f));
        scene.Touch.Begin(1, new Vector2(740f, 360f));
        scene.Step();
        scene.Touch.Move(1, new Vector2(20f, 0f));
        scene.Step();
        Assert.Equal(44f, scene.Camera.FieldOfView, 3);

        for (var i = 0; i < 5; i++)
        {
            scene.Touch.Move(1, new Vector2(20f, 0f));
            scene.Step();
        }

        Assert.Equal(30f, scene.Camera.FieldOfView);
        for (var i = 0; i < 15; i++)
        {
            // Six moves outward have left the fingers 320 px apart, and fifteen of 20 px bring
            // them to 20 px. They must not cross, since a distance that grows again would zoom the
            // other way.
            scene.Touch.Move(1, new Vector2(-20f, 0f));
            scene.Step();
        }

        Assert.Equal(70f, scene.Camera.FieldOfView);
        scene.Touch.End(0);
        scene.Touch.End(1);
        scene.Step();

        scene.Touch.SetKey(KeyCode.Z, true);
        // A held key works per frame: three frames take 5 to 8 degrees off 70, and the next thirty
        // are enough to reach 30.
        scene.Step(3);
        Assert.InRange(scene.Camera.FieldOfView, 62f, 65f);
        scene.Step(30);
        Assert.Equal(30f, scene.Camera.FieldOfView);
        scene.Touch.SetKey(KeyCode.Z, false);
        scene.Touch.SetKey(KeyCode.X, true);
        scene.Step(40);
        Assert.Equal(70f, scene.Camera.FieldOfView);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_drag_that_starts_on_a_part_orbits_only_when_objects_are_ignored(bool ignoreObjects, bool orbits)
    {
        using var scene = new OrbitScene();
        var part = new GameObject("Part");
        part.Transform.Position = OrbitScene.Centre;
        part.AddComponent<BoxCollider>();
        scene.Controller.IgnoreObjects = ignoreObjects;

        scene.Hold(new Vector2(10f, 0f), 3);

        Assert.Equal(orbits, MathF.Abs(scene.Azimuth) > 1f);
    }

    [Fact]
    public void Switching_the_controller_off_mid_drag_lets_go_of_that_drag()
    {
        using var scene = new OrbitScene();
        scene.Hold(new Vector2(0f, -5f), 2);
        var height = scene.Height;

        scene.Controller.Active = false;
        Assert.Equal(CameraController.Mode.None, scene.Controller.CurrentMode);
        // Finger 0 is still down from Hold and moves both while the controller is off and after it
        // is on again. Either move would raise the camera if the old drag were still followed.
        scene.Touch.Move(0, new Vector2(0f, -5f));
        scene.Step();
        scene.Controller.Active = true;
        scene.Touch.Move(0, new Vector2(0f, -5f));
        scene.Step(2);

        Assert.Equal(CameraController.Mode.Manual, scene.Controller.CurrentMode);
        Assert.Equal(height, scene.Height, 3);
        scene.Lift();
    }

    /// <summary>Steps frame by frame and adds up the camera's turn around the centre, in degrees.</summary>
    internal static float Turned(OrbitScene scene, int frames)
    {
        var total = 0f;
        for (var i = 0; i < frames; i++)
        {
            var before = scene.Azimuth;
            scene.Step();
            // DeltaAngle takes the short way round, so a turn past the wrap of the azimuth still
            // adds up. This holds while a frame turns less than 180°; the capped 360°/s makes 12°
            // in a 1/30 s frame.
            total += Mathf.DeltaAngle(before, scene.Azimuth);
        }

        return total;
    }
}
