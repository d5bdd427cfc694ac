/*
 * Taps the screen over a small target and checks how RotateController turns it and when it plays
 * its click. Each test takes an OrbitScene, lets Cover build the target and its control, opens a
 * mode through LevelModeStub where one is wanted, then taps and steps the host. Rotations are
 * compared as angles between quaternions, in degrees.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class RotateControllerTests
{
    private static readonly Quaternion Open = QuaternionMath.Euler(0f, 90f, 0f);

    [Fact]
    public void Taps_on_the_target_swing_it_open_and_shut_over_four_tenths_of_a_second_with_a_click()
    {
        using var scene = new OrbitScene();
        var cover = Cover(scene);
        LevelModeStub.Open(Mode.SimulationMode);

        scene.Host.Tap(OrbitScene.Screen);
        // This tap lands during the swing: it lets time pass, so the cover is caught part way, but
        // starts nothing, as the single click below shows.
        scene.Host.Tap(OrbitScene.Screen);
        Assert.True(QuaternionMath.Angle(Quaternion.Identity, cover.LocalRotation) is > 10f and < 80f);
        scene.Step(10);
        Assert.Equal(0f, QuaternionMath.Angle(Open, cover.LocalRotation), 3);
        Assert.Equal(["click"], scene.Host.Audio.Plays.Select(static p => p.ClipName));
        Assert.Equal(scene.Position, scene.Host.Audio.Plays[0].Position);

        scene.Host.Tap(OrbitScene.Screen);
        scene.Step(12);
        Assert.Equal(0f, QuaternionMath.Angle(Quaternion.Identity, cover.LocalRotation), 3);
        Assert.Equal(2, scene.Host.Audio.Plays.Count);
    }

    [Fact]
    public void A_tap_during_a_swing_or_beside_the_target_does_nothing()
    {
        using var scene = new OrbitScene();
        var cover = Cover(scene);
        LevelModeStub.Open(Mode.SimulationMode);

        // This point lies off the cover, so the tap must leave the rotation exactly at identity.
        scene.Host.Tap(new Vector2(100f, 100f));
        Assert.Equal(Quaternion.Identity, cover.LocalRotation);
        scene.Host.Tap(OrbitScene.Screen);
        scene.Host.Tap(OrbitScene.Screen);
        scene.Step(12);

        Assert.Equal(0f, QuaternionMath.Angle(Open, cover.LocalRotation), 3);
        Assert.Single(scene.Host.Audio.Plays);
    }

    [Theory]
    [InlineData(Mode.InspectMode)]
    [InlineData(Mode.BuildMode)]
    [InlineData(null)]
    public void Inspecting_building_or_a_scene_without_an_activity_manager_leaves_the_target_alone(Mode? mode)
    {
        using var scene = new OrbitScene();
        var cover = Cover(scene);
        // The null case opens no mode, so the control has to cope without an activity manager.
        if (mode is { } open)
            LevelModeStub.Open(open);

        scene.Host.Tap(OrbitScene.Screen);
        scene.Step(12);

        Assert.Equal(Quaternion.Identity, cover.LocalRotation);
    }

    /// <summary>
    /// The collider is what a tap can hit. The control sits on a separate object and reaches the
    /// cover only through targetTransform, so the tests watch the returned transform.
    /// </summary>
    private static Transform Cover(OrbitScene scene)
    {
        var cover = new GameObject("Cover");
        cover.Transform.Position = OrbitScene.Centre;
        cover.AddComponent<BoxCollider>();
        var rotate = new GameObject("Cover control").AddComponent<RotateController>();
        rotate.targetTransform = cover.Transform;
        rotate.endRot = new Vector3(0f, 90f, 0f);
        rotate.clickSound = new AudioClip("click", new float[441]);
        return cover.Transform;
    }
}
