/*
 * Equips parts on catalogue guns and counts the shots that held fire gives. The order is the same
 * in each run: Ready spawns and initialises the gun, the parts are equipped, UseBuildStats passes
 * the build's figures to the gun, Automatic sets the selector and chambers a round, and
 * FireManually holds the trigger. GunWorkout.Reports is read before and after firing, and the
 * difference is the number of shots.
 */
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>The simulation firing as the build says: its store's size and its fire rate.</summary>
public sealed class BuildStatsFireTests
{
    private static Gun Ready(GunPartScene scene, string id)
    {
        var gun = CatalogueGunTests.Spawn(id);
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        gun.Interaction = true;
        return gun;
    }

    private static GoTypePartBuilder Builder(Gun gun, string region) =>
        gun.Builder!.PartBuilders.OfType<GoTypePartBuilder>().Single(p => p.GameObject.Name == region);

    /// <summary>
    /// Single throws when no item or more than one has the name, so a renamed part fails here and
    /// not later as a wrong count.
    /// </summary>
    private static BuildItemGoType Item(GoTypePartBuilder part, string name) => part._buildItemGoTypes.Single(i => i.PartGO.Name == name);

    private static void Equip(GoTypePartBuilder part, string name)
    {
        var item = Item(part, name);
        // A part that is already fitted is left alone. Selected is an index into the item list,
        // whereas SelectItem takes the item's Id.
        if (part.Selected == part._buildItemGoTypes.IndexOf(item))
            return;
        part.SelectItem(item.Id);
        part.CommitSelection();
    }

    /// <summary>Off safe to automatic and a round chambered.</summary>
    private static void Automatic(GunPartScene scene, Gun gun)
    {
        var safety = gun.MSafetySwitchDetails.MSafetySwitch!;
        // Steps through the selector one mode at a time, waiting for the change and then for the
        // gun to be idle before the next switch. The gun needs a safety switch that offers
        // CONTINUES, or the loop has no end to reach.
        while (safety.safetyMode != SafetySwitch.SafetyMode.CONTINUES)
        {
            var was = safety.safetyMode;
            gun.SwitchFireModeManually();
            scene.Host.StepUntil(() => safety.safetyMode != was);
            GunWorkout.WaitIdle(scene, gun);
        }

        gun.LoadManually();
        scene.Host.StepUntil(() => gun.BoltCarrier.loaded, 900);
        GunWorkout.WaitIdle(scene, gun);
    }

    [Theory]
    [InlineData("StandardStore", 30)]
    [InlineData("ExtendedStore", 40)]
    [InlineData("Drum", 50)]
    public void Held_fire_empties_the_fitted_store_shot_for_shot(string store, int rounds)
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, "1");
        Equip(Builder(gun, "MagazineBody"), store);
        gun.UseBuildStats();
        Assert.Equal(rounds, gun.BulletProvideHolder!.bulletProvider!.maxBullets);
        Automatic(scene, gun);

        var reports = GunWorkout.Reports(scene, gun);
        gun.FireManually(new FireButton());
        // The bolt staying locked back marks the empty store. The 30 frames after it would let a
        // surplus shot show up in the count.
        scene.Host.StepUntil(() => gun.BoltCarrier.currentState == BoltCarrier.State.RETURN_LOCKED, 3000);
        scene.Host.Step(30);

        Assert.Equal(rounds, GunWorkout.Reports(scene, gun) - reports);
    }

    /// <summary>Shots of held automatic fire in one second of game time, with <paramref name="build"/> equipped first.</summary>
    private static int ShotsInASecond(string id, Action<Gun> build)
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, id);
        build(gun);
        gun.UseBuildStats();
        Automatic(scene, gun);
        var reports = GunWorkout.Reports(scene, gun);
        gun.FireManually(new FireButton());
        scene.Host.StepSeconds(1f);
        return GunWorkout.Reports(scene, gun) - reports;
    }

    /// <summary>A muzzle device that moves the fire-rate stat by <paramref name="change"/>.</summary>
    private static Action<Gun> MuzzleWithFireRate(float change, float expectedFactor) => gun =>
    {
        var muzzle = Builder(gun, "MuzzleDevice");
        // Replaces the item's stats as a whole before it is equipped, so the fire rate is the only
        // stat this device moves.
        Item(muzzle, "Compensator").stats = new([new(StatsType.FireRate, change)]);
        Equip(muzzle, "Compensator");
        // The factor applies to the seconds between shots, so 3 means slower and 0.6 faster: 0.3 s
        // times 0.6 is 0.18 s.
        Assert.Equal(gun.NormalFireRate * expectedFactor, gun.Builder!.SecondsBetweenShots(gun.NormalFireRate), 4);
    };

    [Fact]
    public void A_faster_fire_rate_fires_more_shots_in_the_same_time_and_a_slower_one_fewer()
    {
        // The submachine gun's stat is at the top already: halving it triples its interval.
        var own = ShotsInASecond("1", static _ => { });
        var slower = ShotsInASecond("1", MuzzleWithFireRate(-50f, 3f));
        // The semi-automatic shotgun sits mid-range: +30 takes 0.3 s to 0.18 s.
        var shotgun = ShotsInASecond("4", static _ => { });
        var faster = ShotsInASecond("4", MuzzleWithFireRate(30f, 0.6f));

        // The shotgun's counts match the whole intervals in a second: 1 / 0.3 is 3.3 and gives 3,
        // 1 / 0.18 is 5.6 and gives 5. The submachine gun drops from 7 to 4, not to a third, so
        // counts need not scale with the interval.
        Assert.Equal((7, 4, 3, 5), (own, slower, shotgun, faster));
    }
}
