/*
 * Checks aiming from the inspection mode: firing while aimed, the scope's lens, and the path of
 * the camera to the sights. Open builds a scene around a chosen gun, and AimIn and AimOut tap the
 * same aim button and wait for the panel's animation to end. AimIn starts from the simulation,
 * while AimOut stops in inspection, so going back to the simulation takes a further tap. Shots are
 * counted from the host's record of played sounds.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

public sealed class AimedFireTests
{
    /// <summary>
    /// The choice goes in as the before callback because the scene already holds its gun when the
    /// constructor returns; selecting one afterwards would be too late.
    /// </summary>
    private static LevelScene Open(string id) => new(before: () => PrefManagerSim.SetSelectedGun(id));

    private static void AimIn(LevelScene scene)
    {
        scene.Tap("InspectButton");
        // Entering inspection moves the camera, so the aim button is tapped only once the camera
        // is back under manual control.
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        scene.Tap("AimButton");
        scene.Host.StepUntil(() => !scene.UI.InspectorModePanel.IsAnimating, 300);
    }

    private static void AimOut(LevelScene scene)
    {
        scene.Tap("AimButton");
        scene.Host.StepUntil(() => !scene.UI.InspectorModePanel.IsAnimating, 300);
    }

    /// <summary>
    /// A running total for the whole scene, matched by clip reference; callers therefore wait for 1
    /// and then 2.
    /// </summary>
    private static int Shots(LevelScene scene) => scene.Host.Audio.Plays.Count(p => ReferenceEquals(p.Clip, scene.Gun.shootSound!.Clip));

    /// <summary>A rotating trigger (the carbine), a sliding one (the pistol) and the scoped rifle, each loaded in the simulation and fired aimed.</summary>
    [Theory]
    [InlineData("6")]
    [InlineData("2")]
    [InlineData("5")]
    public void Aimed_the_gun_fires_from_its_button_and_its_key_and_the_aim_button_comes_back_out(string id)
    {
        using var scene = Open(id);
        scene.Ready();
        // Passes both when no such object is found and when it is inactive. After AimIn the object
        // must exist and be active.
        Assert.False(scene.Host.FindObject("AimFireButton") is { ActiveInHierarchy: true });
        AimIn(scene);
        Assert.True(scene.Object("AimFireButton").ActiveInHierarchy);

        scene.Tap("AimFireButton");
        // The shot is awaited before the idle mode, since the gun may still be idle just after the
        // tap and the second wait would end at once.
        scene.Host.StepUntil(() => Shots(scene) == 1, 120);
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE, 300);

        if (!scene.Gun.CanShoot)
        {
            // A hand-worked action: back to the simulation to work it, and aim again.
            AimOut(scene);
            scene.Tap("SimulateButton");
            scene.Host.Step(30);
            scene.Tap("LoadButton");
            scene.Host.StepUntil(() => scene.Gun.CanShoot, 300);
            scene.Host.Step(2);
            AimIn(scene);
        }

        scene.Host.PressKey(ActivityKeys.Fire);
        scene.Host.StepUntil(() => Shots(scene) == 2, 120);
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE, 300);

        AimOut(scene);
        Assert.False(scene.Gun.Interaction);
        Assert.False(scene.UI.InspectorModePanel.aimFireBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_scope_draws_what_is_ahead_magnified_into_its_lens_only_while_aimed()
    {
        using var scene = Open("5");
        var view = scene.Gun.MAimDetails.SightView!;
        var lens = view.lens!;
        Assert.False(view.Showing);
        Assert.False(lens.Enabled);

        AimIn(scene);
        Assert.True(view.Showing);
        Assert.True(lens.Enabled);
        Assert.NotNull(lens.TargetTexture);
        // Less than half the main camera's angle: with that camera at 50 degrees, the lens would
        // have to be under 25.
        Assert.True(lens.FieldOfView < scene.Camera.GetComponent<Camera>()!.FieldOfView / 2f, "the lens magnifies");
        // A dot product above 0.999 allows about 2.5 degrees between the two directions.
        Assert.True(Vector3.Dot(lens.Transform.Forward, scene.Gun.Transform.Forward) > 0.999f, "the lens looks down the bore");

        AimOut(scene);
        Assert.False(view.Showing);
        Assert.False(lens.Enabled);
    }

    public static TheoryData<string> Ids => ["0", "1", "2", "3", "4", "5", "6"];

    /// <summary>
    /// The eye reaches the sights from behind the gun, along the sight line: it joins that line
    /// behind every part of the gun, and from there on it never leaves it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ids))]
    public void The_camera_comes_into_the_aim_along_the_sight_line_from_behind_the_gun(string id)
    {
        using var scene = Open(id);
        var gun = scene.Gun;
        var eye = gun.Transform.Find("SightPoint")!;
        var forward = eye.Forward;
        // The gun is side-on, its bore along a world axis, so a box's ends along the bore are its corners'.
        float Along(Vector3 p) => Vector3.Dot(p - eye.Position, forward);
        // Takes the smaller of both corners because the bore may point down its axis, in which
        // case Bounds.Max is the rear end. Negative values lie behind the sight point.
        var rearmost = gun.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.GameObject.ActiveInHierarchy)
            .Min(r => MathF.Min(Along(r.Bounds.Min), Along(r.Bounds.Max)));
        scene.Tap("InspectButton");
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        scene.Tap("AimButton");
        var onLine = false;
        // The condition runs as the frames step, so it doubles as a probe of the camera's path;
        // this is why AimIn is not used here.
        scene.Host.StepUntil(() =>
        {
            var back = eye.Position - scene.Camera.Transform.Position;
            // Splits the offset into a part along the sight line and the rest across it. A camera
            // 0.5 behind the eye and 0.1 to the side gives along 0.5 and off 0.1.
            var along = Vector3.Dot(back, forward);
            var off = (back - forward * along).Length();
            // Joining counts only beyond 0.3 behind the eye, so a camera that meets the line just
            // at the end leaves onLine false.
            if (!onLine && off < 1e-3f && along > 0.3f)
            {
                onLine = true;
                // Negated to match Along: with the gun's back at -0.4, a camera 0.5 behind sits at
                // -0.5 and passes.
                Assert.True(-along < rearmost, $"gun {id} joins the sight line {along:F2} m behind the eye, in front of the gun's back at {-rearmost:F2} m");
            }
            else if (onLine)
            {
                Assert.True(off < 2e-3f && along > -1e-3f, $"gun {id}: the camera left the sight line ({off:F4} m off, {along:F3} m behind)");
            }

            return !scene.UI.InspectorModePanel.IsAnimating;
        }, 300);

        // Without this, a camera that never joined the line would skip both checks above and pass.
        Assert.True(onLine, $"gun {id} never came along the sight line");
    }
}
