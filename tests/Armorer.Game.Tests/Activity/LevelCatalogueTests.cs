/*
 * Opens the level with each listed gun and fires it using nothing but the panel's buttons: off
 * safe, load if needed, then fire. Success is judged by the gun's own shot sound being played.
 */
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

public sealed class LevelCatalogueTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("4")]
    [InlineData("5")]
    [InlineData("6")]
    public void Every_gun_of_the_catalogue_opens_and_fires_from_the_panel(string id)
    {
        // The callback runs after LevelScene has selected gun "1", so the id given here wins.
        using var scene = new LevelScene(before: () => PrefManagerSim.SetSelectedGun(id));
        Assert.Equal(id, scene.Manager.gunId);
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);
        var safety = scene.Gun.MSafetySwitchDetails.MSafetySwitch;
        // One tap may not leave LOCK for good, so the state is read again after each; a gun
        // without a safety skips the loop.
        while (safety is { safetyMode: SafetySwitch.SafetyMode.LOCK })
        {
            scene.Tap("FireModeButton");
            scene.Host.StepUntil(() => safety.safetyMode != SafetySwitch.SafetyMode.LOCK && scene.Gun.CurrentMode == Gun.Mode.NONE);
        }

        // A selector still turning can stand in the bolt's way (the Eastern rifle's safety stop).
        scene.Host.Step(30);

        if (!scene.Gun.CanShoot)
        {
            scene.Tap("LoadButton");
            scene.Host.StepUntil(() => scene.Gun.CanShoot, 300);
        }

        scene.Host.Step(2);
        // Sounds played so far are skipped below, so the shot must come from this tap.
        var before = scene.Host.Audio.Plays.Count;
        scene.Tap("FireButton");
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE, 300);

        Assert.Contains(scene.Host.Audio.Plays.Skip(before), p => ReferenceEquals(p.Clip, scene.Gun.shootSound!.Clip));
    }
}
