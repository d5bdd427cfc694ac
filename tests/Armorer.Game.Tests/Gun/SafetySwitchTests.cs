/*
 * Exercises the safety selector: the pure step from one mode to the next, and the component that
 * turns a lever on a tap and takes the new mode when the turn ends. The scene tests build a lever
 * through Switch, tap it on screen and step the host for a second, which is long enough for a turn
 * to finish. Events are collected in lists, so their order and number are checked along with the
 * final mode and rotation.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;
using static Armorer.Game.Guns.SafetySwitch;

namespace Armorer.Game.Tests.Guns;

public sealed class SafetySwitchTests
{
    /// <summary>
    /// Six rows walk the cycles; the others start from a mode the switch type does not offer. Both
    /// of those lead to SINGLE: a SINGLE switch found in CONTINUES moves to its own firing mode,
    /// while a CONTINUES switch found in SINGLE stays where it is.
    /// </summary>
    [Theory]
    [InlineData(SwitchType.SINGLE_AND_CONTINUES, SafetyMode.LOCK, SafetyMode.CONTINUES)]
    [InlineData(SwitchType.SINGLE_AND_CONTINUES, SafetyMode.CONTINUES, SafetyMode.SINGLE)]
    [InlineData(SwitchType.SINGLE_AND_CONTINUES, SafetyMode.SINGLE, SafetyMode.LOCK)]
    [InlineData(SwitchType.SINGLE, SafetyMode.LOCK, SafetyMode.SINGLE)]
    [InlineData(SwitchType.SINGLE, SafetyMode.CONTINUES, SafetyMode.SINGLE)]
    [InlineData(SwitchType.SINGLE, SafetyMode.SINGLE, SafetyMode.LOCK)]
    [InlineData(SwitchType.CONTINUES, SafetyMode.LOCK, SafetyMode.CONTINUES)]
    [InlineData(SwitchType.CONTINUES, SafetyMode.CONTINUES, SafetyMode.LOCK)]
    [InlineData(SwitchType.CONTINUES, SafetyMode.SINGLE, SafetyMode.SINGLE)]
    public void Next_mode_follows_the_cycle_of_the_switch_type(SwitchType type, SafetyMode from, SafetyMode next) =>
        Assert.Equal(next, NextMode(type, from));

    [Fact]
    public void Each_tap_turns_a_three_position_switch_on_and_the_mode_changes_when_the_turn_ends()
    {
        using var scene = new GunPartScene();
        var sound = GunPartScene.Clip("safety");
        var safety = Switch(scene, SwitchType.SINGLE_AND_CONTINUES, 3, sound);
        var heard = new List<SafetyMode>();
        var parts = new List<string>();
        safety.OnSafetyModeChanged += heard.Add;
        safety.OnInteractionStart += _ => parts.Add("start");
        safety.OnInteractionEnd += _ => parts.Add("end");

        // The fourth entry repeats the first, which shows that the cycle wraps from LOCK back to
        // CONTINUES.
        SafetyMode[] cycle = [SafetyMode.CONTINUES, SafetyMode.SINGLE, SafetyMode.LOCK, SafetyMode.CONTINUES];
        var before = SafetyMode.LOCK;
        foreach (var mode in cycle)
        {
            scene.Tap(safety.Transform.Position);
            // Right after the tap the lever has only begun to turn, so the old mode still holds;
            // code that reads the mode must not expect it to change with the tap.
            Assert.Equal(before, safety.safetyMode);
            scene.Host.StepSeconds(1f);
            Assert.Equal(mode, safety.safetyMode);
            Assert.True(QuaternionMath.Angle(safety.GetRotationForMode(mode), safety.Transform.Rotation) < 0.01f);
            before = mode;
        }

        Assert.Equal(cycle, heard);
        Assert.Equal(["start", "end", "start", "end", "start", "end", "start", "end"], parts);
        Assert.Equal(4, scene.Played(sound));
    }

    [Theory]
    [InlineData(SwitchType.SINGLE, SafetyMode.SINGLE)]
    [InlineData(SwitchType.CONTINUES, SafetyMode.CONTINUES)]
    public void A_two_position_switch_alternates_lock_and_its_one_firing_mode(SwitchType type, SafetyMode firing)
    {
        using var scene = new GunPartScene();
        var safety = Switch(scene, type, 2, null);
        var seen = new List<SafetyMode>();

        // Three taps from LOCK are enough to go out, back and out again, so a switch that stuck in
        // either position would show.
        for (var i = 0; i < 3; i++)
        {
            scene.Tap(safety.Transform.Position);
            scene.Host.StepSeconds(1f);
            seen.Add(safety.safetyMode);
        }

        Assert.Equal([firing, SafetyMode.LOCK, firing], seen);
    }

    [Fact]
    public void A_tap_while_disabled_or_on_another_object_does_nothing()
    {
        using var scene = new GunPartScene();
        var sound = GunPartScene.Clip("safety");
        var safety = Switch(scene, SwitchType.SINGLE_AND_CONTINUES, 3, sound);
        var other = GunPartScene.AddTouchable("Other", new Vector3(3f, 0f, 10f));
        var starts = 0;
        safety.OnInteractionStart += _ => starts++;

        // The first tap misses while the switch is enabled and the second hits while it is
        // disabled, so each reason for ignoring a tap is tried by itself. The checks wait a
        // second, because a turn wrongly begun would change the mode only at its end.
        scene.Tap(other.Transform.Position);
        safety.enableInteraction = false;
        scene.Tap(safety.Transform.Position);
        scene.Host.StepSeconds(1f);

        Assert.Equal(0, starts);
        Assert.Equal(SafetyMode.LOCK, safety.safetyMode);
        Assert.Equal(0, scene.Played(sound));
    }

    /// <summary>The next position is reckoned from the mode reached, so a tap mid-turn aims at the same one again.</summary>
    [Fact]
    public void A_tap_while_the_selector_turns_clicks_and_sends_it_to_the_same_position_and_the_next_tap_moves_it_on()
    {
        using var scene = new GunPartScene();
        var sound = GunPartScene.Clip("safety");
        var safety = Switch(scene, SwitchType.SINGLE_AND_CONTINUES, 3, sound);
        var heard = new List<SafetyMode>();
        var log = new List<string>();
        safety.OnSafetyModeChanged += heard.Add;
        safety.OnInteractionStart += _ => log.Add("start");
        safety.OnInteractionEnd += _ => log.Add("end");

        scene.Tap(safety.Transform.Position);
        // No frame wait separates the taps, so the mode is still LOCK and the second tap works out
        // CONTINUES again instead of SINGLE.
        scene.Tap(safety.Transform.Position);
        Assert.Equal(SafetyMode.LOCK, safety.safetyMode);
        scene.Host.StepSeconds(1f);

        // Both turns run to their end and each reports, so a listener can hear the same mode twice
        // in a row. The log shows the second start coming before the first end.
        Assert.Equal([SafetyMode.CONTINUES, SafetyMode.CONTINUES], heard);
        Assert.Equal(["start", "start", "end", "end"], log);
        Assert.Equal(2, scene.Played(sound));
        Assert.True(QuaternionMath.Angle(safety.GetRotationForMode(SafetyMode.CONTINUES), safety.Transform.Rotation) < 0.01f);

        // With CONTINUES now reached, the same tap leads on to SINGLE.
        scene.Tap(safety.Transform.Position);
        scene.Host.StepSeconds(1f);

        Assert.Equal(SafetyMode.SINGLE, heard[^1]);
        Assert.True(QuaternionMath.Angle(safety.GetRotationForMode(SafetyMode.SINGLE), safety.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_mode_without_its_position_point_does_not_exist()
    {
        using var scene = new GunPartScene();
        var safety = Switch(scene, SwitchType.SINGLE_AND_CONTINUES, 2, null);

        // This bare call is a check too: two points are enough for CONTINUES, so it must not
        // throw. SINGLE is the mode left without a point.
        safety.GetRotationForMode(SafetyMode.CONTINUES);
        var missing = Assert.Throws<InvalidOperationException>(() => safety.GetRotationForMode(SafetyMode.SINGLE));
        // A value outside the enum has to give the same error as a missing point, not an index
        // error.
        var unknown = Assert.Throws<InvalidOperationException>(() => safety.GetRotationForMode((SafetyMode)7));

        Assert.Equal("This Safety Mode Doesn't exist", missing.Message);
        Assert.Equal("This Safety Mode Doesn't exist", unknown.Message);
    }

    /// <summary>A selector on the gun's side with its positions 30° apart about the axis facing the camera.</summary>
    private static SafetySwitch Switch(GunPartScene scene, SwitchType type, int points, AudioClip? sound)
    {
        var body = GunPartScene.AddGunBody();
        var lever = GunPartScene.AddTouchable("Safety", body.Position, body);
        var safety = lever.AddComponent<SafetySwitch>();
        safety.switchType = type;
        safety.touchableGO = lever;
        safety.saftySwitchSound = sound;
        // The number of points decides which modes can be turned to, whatever the switch type
        // says, so the two have to be chosen together: three points for the full cycle, two for a
        // switch with one firing mode.
        safety.positionPoints = new Transform?[points];
        for (var i = 0; i < points; i++)
        {
            var point = GunPartScene.AddPoint("Position " + i, body.Position, body);
            // Points 0, 1 and 2 stand at 0, 30 and 60 degrees, far enough apart for the 0.01
            // degree checks to tell them from one another.
            point.LocalRotation = QuaternionMath.Euler(30f * i, 0f, 0f);
            safety.positionPoints[i] = point;
        }

        // The provider is connected and interaction enabled only after the touch object and points
        // are in place.
        safety.interactionProvider = scene.Controller;
        safety.enableInteraction = true;
        return safety;
    }
}
