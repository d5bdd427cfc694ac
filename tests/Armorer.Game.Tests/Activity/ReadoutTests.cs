/*
 * Works several guns from the panel and checks the round count, the fire mode and the shots that
 * result. Open selects the gun before the level starts, and Count and Mode read the texts of the
 * AmmoReadout, where the count is the rounds in the store plus the one in the chamber. Readout and
 * buttons can lag behind the gun, so the tests step a little further, often through Idle, before
 * they compare.
 */
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

/// <summary>The round count and fire-mode readout as the player reads them while working the gun from the panel.</summary>
public sealed class ReadoutTests
{
    private static LevelScene Open(string id) => new(before: () => PrefManagerSim.SetSelectedGun(id));

    private static string Count(LevelScene scene) => scene.Host.Find<AmmoReadout>()!.text.Value;

    private static string Mode(LevelScene scene) => scene.Host.Find<AmmoReadout>()!.fireModeText!.Value;

    [Fact]
    public void The_count_leaves_with_the_magazine_and_the_new_one_counts_as_soon_as_it_is_seated()
    {
        using var scene = Open("0");
        scene.Ready();
        var holder = ((GunWithMagazine)scene.Gun).MagazineHolder;
        // Chambering one round from a full 30 leaves 29. The reload keeps that chambered round, so
        // the full new magazine reads "30 + 1".
        Assert.Equal("29 + 1", Count(scene));

        scene.Tap("ReloadButton");
        var wasOut = false;
        var shown = new List<string>();
        scene.Host.StepUntil(() =>
        {
            // The holder's state is NONE before the magazine leaves as well as after the new one
            // is seated, so the wait must first see it out or it would end at once.
            wasOut |= holder.currentState == MagazineHolder.State.LEAVED;
            shown.Add(Count(scene));
            return wasOut && holder.currentState == MagazineHolder.State.NONE;
        }, 600);
        // The readout reads the gun once a frame, so it may be a frame behind the seating.
        scene.Host.Step();

        Assert.Equal("30 + 1", Count(scene));
        Assert.Contains(AmmoReadout.NoMagazine + " + 1", shown);
        // The text is sampled after each step, so a passing value such as "0 + 1" would fail here.
        Assert.All(shown, s => Assert.True(s is "29 + 1" or "30 + 1" || s == AmmoReadout.NoMagazine + " + 1", $"shown '{s}' during the reload"));
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE, 300);
        Assert.Equal("30 + 1", Count(scene));
    }

    [Theory]
    [InlineData("0", "AUTO")]
    [InlineData("1", "AUTO")]
    [InlineData("2", "SINGLE")]
    [InlineData("3", "PUMP")]
    [InlineData("5", "BOLT")]
    public void The_fire_mode_says_what_a_pull_of_the_trigger_does(string id, string ready)
    {
        using var scene = Open(id);
        // Guns without a selector have no safe position to show, so the opening SAFE is checked
        // only where there is a switch.
        if (scene.Gun.MSafetySwitchDetails.MSafetySwitch != null)
            Assert.Equal("SAFE", Mode(scene));
        scene.Ready();
        Assert.Equal(ready, Mode(scene));
    }

    [Fact]
    public void The_pump_takes_its_shells_one_after_another_and_the_count_climbs_with_each()
    {
        using var scene = Open("3");
        // Two shells spent, so the tube has room for a whole reload.
        scene.Ready();
        scene.Tap("FireButton");
        Idle(scene);
        scene.Ready();
        scene.Tap("FireButton");
        Idle(scene);
        var store = scene.Gun.BulletProvideHolder!.bulletProvider!;
        // Read after the second shot and before any loading, so the chamber is empty and this is
        // the store the reload starts from.
        var before = store.currentBullets;
        var shell = ((GunWithoutMagazine)scene.Gun).loadingShell!;

        scene.Tap("ReloadButton");
        var counts = new List<int>();
        var shellSeen = false;
        scene.Host.StepUntil(() =>
        {
            shellSeen |= shell.ActiveInHierarchy;
            // Only changes are recorded, so a reload of two shells from 4 would give 4, 5, 6. A
            // jump of two at once or a shell too few breaks the match with the expected range.
            if (counts.Count == 0 || counts[^1] != store.currentBullets)
                counts.Add(store.currentBullets);
            return scene.Gun.CurrentMode == Gun.Mode.NONE;
        }, 600);

        Assert.True(shellSeen, "a shell is seen going into the tube");
        Assert.False(shell.ActiveSelf);
        Assert.Equal(Enumerable.Range(before, PumpShells + 1), counts);
        scene.Host.Step();
        // The reload fills the tube and leaves the chamber empty, hence "+ 0".
        Assert.Equal($"{before + PumpShells} + 0", Count(scene));
    }

    [Fact]
    public void The_bolt_is_worked_briskly_and_fire_pressed_during_it_fires_once_the_round_is_home()
    {
        using var scene = Open("5");
        scene.Ready();
        scene.Tap("FireButton");
        Idle(scene);
        var shots = Shots(scene);

        scene.Tap("LoadButton");
        // Five frames in, the bolt is still being worked, so the tap on fire cannot shoot and is
        // queued.
        scene.Host.Step(5);
        Assert.Equal(Gun.Mode.LOADING, scene.Gun.CurrentMode);
        scene.Tap("FireButton");
        Assert.True(scene.UI.SimulateModePanel.ShotQueued);
        // This counts only from the end of the fire tap; the 7 added below accounts for the frames
        // since Load, five of them the step above.
        var frames = scene.Host.StepUntil(() => Shots(scene) > shots, 120);

        // A practised hand: under a second from the tap on Load to the shot.
        Assert.True(frames + 7 < 60, $"the shot came {frames + 7} frames after Load");
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE, 300);
        // Half a second more shows that the queued tap gave one shot and was then used up.
        scene.Host.Step(30);
        Assert.Equal(shots + 1, Shots(scene));
        Assert.False(scene.UI.SimulateModePanel.ShotQueued);
    }

    /// <summary>Idle, and the buttons have caught up in a fixed step.</summary>
    private static void Idle(LevelScene scene)
    {
        scene.Host.StepUntil(() => scene.Gun.CurrentMode == Gun.Mode.NONE, 300);
        scene.Host.Step(2);
    }

    /// <summary>
    /// Taken from the gun's definition, so the expected counts follow when the shells per reload
    /// change.
    /// </summary>
    private static readonly int PumpShells = Armorer.Content.Guns.PumpShotgun.Definition.Store.PerReload;

    private static int Shots(LevelScene scene) => scene.Host.Audio.Plays.Count(p => ReferenceEquals(p.Clip, scene.Gun.shootSound!.Clip));
}
