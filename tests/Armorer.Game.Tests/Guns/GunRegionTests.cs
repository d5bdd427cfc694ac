/*
 * Fits the alternatives of each catalogue gun through Select and checks what changes on the gun:
 * its working cycle, report, flash, capacity, aim and recoil clip. Ready gives an initialised gun
 * in a fresh GunPartScene. GunWorkout runs a whole load, fire and reload cycle, while Fire stops
 * at the report so that the flash can still be seen. Alternatives[0] is the part fitted at the
 * start, and the tests select it to bring the standard gun back.
 */
using System.Numerics;
using Armorer.Game.Activity;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>The regions every catalogue gun offers, and the gun still working with each alternative fitted.</summary>
public sealed class GunRegionTests
{
    public static TheoryData<string> Ids => CatalogueGunTests.Ids;

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_alternative_of_every_region_fitted_in_turn_leaves_a_gun_that_loads_fires_works_and_reloads(string id)
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, id);
        // The argument includes inactive objects, so a region on a hidden object is counted too.
        var regions = gun.GetComponentsInChildren<PartRegion>(true);

        Assert.True(regions.Length >= 4, $"gun {id} has {regions.Length} regions");
        Assert.Equal(regions.Length, regions.Select(static r => r.Id).Distinct().Count());
        foreach (var region in regions)
        {
            var alternatives = region.Alternatives;
            Assert.InRange(alternatives.Count, 3, 6);
            // Fails when no alternative is active as well as when two are, so a region starts with
            // exactly one part showing.
            Assert.Single(alternatives, static a => a.GameObject.ActiveSelf);
            Assert.Same(alternatives[0], region.Active);
            Assert.Equal(alternatives.Count, alternatives.Select(static a => a.Id).Distinct().Count());
            Assert.All(alternatives, static a => Assert.False(string.IsNullOrWhiteSpace(a.DisplayName)));
            // Each region needs at least one locked and one free alternative. Locked does not hold
            // Select back, as the loop below fits them all.
            Assert.Contains(alternatives, static a => a.Locked);
            Assert.Contains(alternatives, static a => !a.Locked);

            foreach (var alternative in alternatives)
            {
                region.Select(alternative);
                Assert.Same(alternative, region.Active);
                // The same gun is worked throughout, so state left behind by one alternative would
                // show in the next pass.
                GunWorkout.LoadFireAndReload(scene, gun);
            }

            // Puts the standard part back, so the next region is tried on an otherwise standard
            // gun. Regions of 4 and 5 alternatives therefore take 9 workouts, not the 20 of every
            // combination.
            region.Select(alternatives[0]);
        }

        var finish = gun.GetComponentInChildren<MaterialRegion>(true);
        Assert.NotNull(finish);
        Assert.InRange(finish.Alternatives.Count, 3, 6);
        Assert.Equal(finish.MeshRenderer.SharedMaterial, finish.Alternatives[0].Material);
        // At least three finishes are required above, so the last entry is a different one from
        // the entry worn at the start.
        var painted = finish.Alternatives[^1];
        finish.Select(painted);
        Assert.Same(painted.Material, finish.MeshRenderer.SharedMaterial);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_silencer_silences_the_report_and_hides_the_flash_and_the_bare_muzzle_brings_both_back(string id)
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, id);
        var muzzle = gun.GetComponentsInChildren<PartRegion>(true).Single(static r => r.Id == "MuzzleDevice");
        var silencer = muzzle.Alternatives.Single(static a => a.Id == "Silencer");
        var can = silencer.GetComponent<Silencer>()!;

        muzzle.Select(silencer);
        // The flag is static and so shared by all guns; it has to be read after this gun's own
        // Select.
        Assert.True(Gun.IsSilencer);
        Assert.True(Vector3.Distance(can.thisSilencerSmokePos!.Position, gun.MuzzleFlashParitcle[0].Transform.Position) < 1e-5f, "the flash leaves from the can's front");
        Fire(scene, gun);
        Assert.True(scene.Played(gun.silencerShoot!.Clip!) > 0);
        // The scene is new, so a count of 0 for the loud clip shows that the shot was heard
        // through the silenced clip alone.
        Assert.Equal(0, scene.Played(gun.shootSound!.Clip!));
        Assert.False(gun.MuzzleFlashParitcle[0].IsPlaying);

        muzzle.Select(muzzle.Alternatives[0]);
        Assert.False(Gun.IsSilencer);
        Fire(scene, gun);
        Assert.True(scene.Played(gun.shootSound.Clip!) > 0);
        // This can be seen because Fire returns at the report and does not wait for the gun to
        // come to rest.
        Assert.True(gun.MuzzleFlashParitcle[0].IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_store_alternative_changes_the_capacity_the_readout_shows_and_the_standard_one_brings_it_back(string id)
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, id);
        // Single demands exactly one store region, either a magazine or a tube, on each gun.
        var store = gun.GetComponentsInChildren<PartRegion>(true).Single(static r => r.Id is "MagazineBody" or "TubeBody");
        var standard = store.Alternatives[0];
        Assert.Equal(standard.Capacity, AmmoReadout.Supply(gun));

        foreach (var alternative in store.Alternatives.Skip(1))
        {
            // Were the capacities equal, the readout check below would pass even if Select had
            // changed nothing.
            Assert.NotEqual(standard.Capacity, alternative.Capacity);
            store.Select(alternative);
            Assert.Equal(alternative.Capacity, AmmoReadout.Supply(gun));
            // The readout and the store's own limit are checked apart, so neither can change
            // without the other.
            Assert.Equal(alternative.Capacity, gun.BulletProvideHolder!.bulletProvider!.maxBullets);
        }

        store.Select(standard);
        Assert.Equal(standard.Capacity, AmmoReadout.Supply(gun));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_sight_puts_the_eye_behind_itself_and_a_scope_narrows_the_view_most(string id)
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, id);
        var optics = gun.GetComponentsInChildren<PartRegion>(true).Single(static r => r.Id == "Optic");
        var seen = new List<(Vector3 Eye, float View)>();
        foreach (var optic in optics.Alternatives)
        {
            optics.Select(optic);
            var aim = gun.MAimDetails;
            Assert.True(aim.CanAim);
            Assert.Same(optic.SightPoint, aim.sightPoint);
            Assert.Equal(optic.AimFieldOfView, aim.aimFieldOfView);
            // Behind the optic, looking down the bore.
            Assert.True(Vector3.Dot(aim.sightPoint!.Forward, gun.Transform.Forward) > 0.95f);
            // The tuple holds copies of the position and the angle, since the gun's aim details
            // change with the next Select.
            seen.Add((aim.sightPoint.Position, aim.aimFieldOfView));
        }

        // Two different places are enough, so some sights may share an eye point.
        Assert.True(seen.Select(static s => s.Eye).Distinct().Count() >= 2, "different sights put the eye in different places");
        // Only a gun that offers a scope is held to this. The smallest field of view narrows the
        // most: among 60, 45 and 15 degrees, the alternative at 15 must be the one named a scope.
        if (optics.Alternatives.Any(static a => a.DisplayName.Contains("scope", StringComparison.OrdinalIgnoreCase)))
            Assert.Contains("scope", optics.Alternatives.MinBy(static a => a.AimFieldOfView)!.DisplayName, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_fore_grip_tames_the_recoil_and_taking_it_off_brings_the_guns_own_back()
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, "0");
        // Kept by reference, so the last check proves that this very clip returns and not an equal
        // one.
        var own = gun.shootAnimClip!;
        var underbarrel = gun.GetComponentsInChildren<PartRegion>(true).Single(static r => r.Id == "Underbarrel");
        var grip = underbarrel.Alternatives.Single(static a => a.Id == "VerticalGrip");

        underbarrel.Select(grip);
        Assert.NotSame(own, gun.shootAnimClip);
        Assert.Same(grip.RecoilClip, gun.shootAnimClip);
        // The clip must also be found by name in the gun's animation, not just be assigned to the
        // field.
        Assert.NotNull(gun.mAnimation![grip.RecoilClip!.Name]);
        Fire(scene, gun);

        underbarrel.Select(underbarrel.Alternatives[0]);
        Assert.Same(own, gun.shootAnimClip);
    }

    /// <summary>
    /// Steps once between spawning and Init, and turns Interaction on only when Initialized is set,
    /// so callers get a gun that answers its controls.
    /// </summary>
    private static Gun Ready(GunPartScene scene, string id)
    {
        var gun = CatalogueGunTests.Spawn(id);
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        gun.Interaction = true;
        return gun;
    }

    /// <summary>Once the gun is idle: off safe if need be, loaded, and one shot, left as it breaks.</summary>
    private static void Fire(GunPartScene scene, Gun gun)
    {
        // Fire itself leaves the gun in mid-cycle, so this wait is what lets a test call it twice
        // in a row.
        GunWorkout.WaitIdle(scene, gun);
        if (gun.MSafetySwitchDetails.MSafetySwitch is { safetyMode: SafetySwitch.SafetyMode.LOCK } safety)
        {
            gun.SwitchFireModeManually();
            scene.Host.StepUntil(() => safety.safetyMode != SafetySwitch.SafetyMode.LOCK);
            GunWorkout.WaitIdle(scene, gun);
        }

        // A self-loading gun may still have a round chambered from the last shot; a hand-worked
        // one stands on the spent case and has to be loaded again.
        if (!gun.BoltCarrier.loaded)
        {
            gun.LoadManually();
            scene.Host.StepUntil(() => gun.BoltCarrier.loaded, 900);
            GunWorkout.WaitIdle(scene, gun);
        }

        var reports = GunWorkout.Reports(scene, gun);
        var button = new FireButton();
        gun.FireManually(button);
        scene.Host.StepUntil(() => GunWorkout.Reports(scene, gun) > reports);
        // Released at the first report, so the trigger is not held for further shots. No wait
        // follows, and callers that need a resting gun must wait themselves.
        button.Release();
    }
}
