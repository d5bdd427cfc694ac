/*
 * Checks that the simulate panel's buttons follow the gun's state and that holding fire starts and
 * stops shooting correctly. ReadyForBursts taps the panel's own buttons until the gun is in
 * continuous mode and can shoot. Shots counts how often the gun's shot sound has played, and the
 * tests compare two such counts to tell whether firing has stopped.
 */
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

public sealed class PanelSimulateTests
{
    private static void ReadyForBursts(LevelScene scene)
    {
        var safety = scene.Gun.MSafetySwitchDetails.MSafetySwitch!;
        // Waits for both a new mode and an idle gun after each tap, so that one tap is finished
        // before the next. The selector must offer CONTINUES, since no other mode ends the loop.
        while (safety.safetyMode != SafetySwitch.SafetyMode.CONTINUES)
        {
            var from = safety.safetyMode;
            scene.Tap("FireModeButton");
            scene.Host.StepUntil(() => safety.safetyMode != from && scene.Gun.CurrentMode == Gun.Mode.NONE);
        }

        scene.Tap("LoadButton");
        scene.Host.StepUntil(() => scene.Gun.CanShoot);
        // The buttons catch up in the next fixed step, and a frame may pass without one.
        scene.Host.Step(2);
    }

    /// <summary>
    /// Matches the clip by reference, so other sounds are left out. The count is a running total,
    /// which is why tests compare it with an earlier one.
    /// </summary>
    private static int Shots(LevelScene scene) => scene.Host.Audio.Plays.Count(p => ReferenceEquals(p.Clip, scene.Gun.shootSound!.Clip));

    [Fact]
    public void The_fire_button_stays_pressable_through_a_burst_and_letting_go_ends_it()
    {
        using var scene = new LevelScene();
        ReadyForBursts(scene);
        var fire = scene.UI.SimulateModePanel.fireBtn;

        scene.Host.Input.Begin(0, scene.Centre("FireButton"));
        var sawCannotShoot = false;
        for (var i = 0; i < 30; i++)
        {
            scene.Host.Step();
            // Between the rounds of a burst CanShoot drops for a moment. A button that simply
            // followed it would go dead under the finger, so the test must meet such a frame for
            // the check on Interactable to mean anything.
            sawCannotShoot |= !scene.Gun.CanShoot;
            Assert.True(fire.Interactable);
        }

        Assert.True(sawCannotShoot);
        Assert.True(Shots(scene) > 1);
        scene.Host.Input.End(0);
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE);
        var shots = Shots(scene);
        scene.Host.Step(30);
        Assert.Equal(shots, Shots(scene));
    }

    [Fact]
    public void Switching_mode_while_the_fire_button_is_held_lets_the_trigger_go()
    {
        using var scene = new LevelScene();
        ReadyForBursts(scene);
        scene.Host.Input.Begin(0, scene.Centre("FireButton"));
        scene.Host.Step(5);

        // Calls the handler directly because finger 0 is still on the fire button. It is lifted
        // only after the counts are compared, so the mode switch alone has to end the firing.
        scene.UI.OnClickInspectBtn();
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE);
        var shots = Shots(scene);
        scene.Host.Step(30);

        Assert.Equal(shots, Shots(scene));
        scene.Host.Input.End(0);
    }

    [Fact]
    public void The_buttons_follow_what_the_gun_can_do_each_fixed_step()
    {
        using var scene = new LevelScene();
        var panel = scene.UI.SimulateModePanel;
        Assert.True(panel.reloadBtn.GameObject.ActiveSelf);
        Assert.True(panel.fireModeSwitchBtn.GameObject.ActiveSelf);
        Assert.Equal(scene.Gun.CanShoot, panel.fireBtn.Interactable);
        Assert.True(panel.fireModeSwitchBtn.Interactable);

        ReadyForBursts(scene);
        Assert.True(panel.fireBtn.Interactable);
        Assert.True(panel.loadBtn.Interactable);

        scene.Tap("ReloadButton");
        Assert.Equal(Gun.Mode.RELOADING, scene.Gun.CurrentMode);
        // The panel updates in fixed steps, so the buttons may still show the state before the
        // reload until these two frames have passed.
        scene.Host.Step(2);
        Assert.False(panel.fireBtn.Interactable);
        Assert.False(panel.reloadBtn.Interactable);
        // No orbiting while the reload clip turns the gun.
        scene.Host.StepUntil(() => !scene.Controller.Active);
        // Confirms that the controller went inactive during the reload and not after it.
        Assert.Equal(Gun.Mode.RELOADING, scene.Gun.CurrentMode);
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE);
        Assert.True(scene.Controller.Active);
    }
}
