/*
 * Holds the rules that the catalogue's records and gun templates must keep. The first test reads
 * the records alone; the others open a headless host, instantiate each record's gunPrefab and
 * inspect the clones. Some checks apply to each gun, such as a price when locked or a usable tour,
 * while the coverage test looks at the set as a whole. Changing a gun can therefore fail a test
 * about another feature, when that gun was the only one to show it.
 */
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class GunCatalogueTests
{
    [Fact]
    public void The_catalogue_holds_seven_guns_in_id_order_with_five_slots_of_which_the_last_two_are_locked()
    {
        var catalogue = GunCatalogue.Create();
        catalogue.Init();
        var guns = catalogue.gunDetailsCollection;

        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], guns.Select(g => g.Id));
        Assert.True(guns.Count(g => g.Locked) >= 2);
        // A locked gun must cost more than zero coins; the message names the offender, since the
        // collection assertion covers them all.
        Assert.All(guns.Where(g => g.Locked), g => Assert.True(g.LockDetails.Coins > 0, $"gun {g.Id} is locked without a price"));
        Assert.Contains(guns, g => !g.Locked);
        Assert.All(guns, g =>
        {
            Assert.False(string.IsNullOrWhiteSpace(g.Name));
            Assert.False(string.IsNullOrWhiteSpace(g.gunType));
            Assert.False(string.IsNullOrWhiteSpace(g.cartridge));
            // The number is stored as text. Parsing with the invariant culture gives the same
            // result on every machine, and text that is no whole number throws and fails the test.
            Assert.True(int.Parse(g.magazineBulletsNumber, System.Globalization.CultureInfo.InvariantCulture) > 0);
            Assert.Equal(5, g.gunBuilds.Length);
            Assert.Equal([false, false, false, true, true], g.gunBuilds.Select(b => b.locked));
            Assert.Equal([0, 1, 2, 3, 4], g.gunBuilds.Select(b => b.Index));
            // Each build slot carries its gun's id, which ties the slot to that gun and not just
            // to its index.
            Assert.All(g.gunBuilds, b => Assert.Equal(g.Id, b.ObjectId));
        });
        Assert.Equal(7, guns.Select(g => g.Name).Distinct().Count());
    }

    [Fact]
    public void Every_gun_is_a_complete_template_with_its_own_report_camera_distance_tour_and_fire_rate()
    {
        using var host = new HeadlessHost();
        GunCatalogue.Register(host.World.Resources);
        var catalogue = GunCatalogue.Create();
        var guns = catalogue.gunDetailsCollection.Select(d => EngineObject.Instantiate(d.gunPrefab!).GetComponent<Gun>()!).ToList();

        // Seven guns must give seven different clips: two guns sharing one would bring the count
        // down to 6. The silenced shots are held to the same rule separately.
        Assert.Equal(7, guns.Select(g => g.shootSound!.Clip).Distinct().Count());
        Assert.Equal(7, guns.Select(g => g.silencerShoot!.Clip).Distinct().Count());
        Assert.All(guns, g =>
        {
            Assert.InRange(g.DefaultCameraDistance, 0.3f, 2f);
            Assert.True(g.shootingSpeedFactor > 0f);
            // Seconds between shots, as the first-person gun reads it.
            Assert.InRange(g.NormalFireRate, 0.05f, 2f);
            var tour = g.AutoInspectPoints;
            Assert.NotNull(tour);
            Assert.True(tour.inspectPoints.Length >= 2);
            Assert.True(tour.Speed > 0f);
            // Measured from the gun's own position, so the range is the distance between camera
            // point and gun wherever the clone stands.
            Assert.All(tour.inspectPoints, p => Assert.InRange(Vector3Length(p - g.Transform.Position), 0.2f, 2.5f));
        });
        // The test registers nothing but the catalogue, so the inspector's template has to come
        // along with it.
        Assert.NotNull(Resources.Load<Template>(AutoInspector.TemplateName));
    }

    [Fact]
    public void Every_clone_of_a_catalogue_template_knows_its_record_once_the_catalogue_is_initialised()
    {
        using var host = new HeadlessHost();
        var catalogue = GunCatalogue.Create();
        catalogue.Init();

        Assert.All(catalogue.gunDetailsCollection, record =>
        {
            var first = EngineObject.Instantiate(record.gunPrefab!).GetComponent<Gun>()!;
            // A second clone shows that the record belongs to the template and is not handed to
            // the first clone only. Same compares references, so an equal copy of the record would
            // not do.
            var second = EngineObject.Instantiate(record.gunPrefab!).GetComponent<Gun>()!;
            Assert.Same(record, first.GunDetails);
            Assert.Same(record, second.GunDetails);
            Assert.Equal("Gun_" + record.Id, record.gunPrefab!.Name);
        });
    }

    [Fact]
    public void Together_the_guns_cover_every_gun_kind_both_triggers_both_carriers_and_every_fire_selector()
    {
        using var host = new HeadlessHost();
        // ToList makes the clones once. Left lazy, the query would instantiate the guns again for
        // each assertion below.
        var guns = GunCatalogue.Create().gunDetailsCollection.Select(d => EngineObject.Instantiate(d.gunPrefab!).GetComponent<Gun>()!).ToList();

        // Compares the exact type, because a plain type test would also accept a derived gun
        // class.
        Assert.Contains(guns, g => g.GetType() == typeof(GunWithMagazine));
        Assert.Contains(guns, g => g.GetType() == typeof(GunWithoutMagazine));
        Assert.Contains(guns, g => g is GunAK47 && g.BoltCarrier is AkBoltCarrier { maxHandlePointAtSafetyLocked: not null });
        Assert.Contains(guns, g => g is ShotGun && g.BoltCarrier is ShotGunBoltCarrier { automatic: false });
        Assert.Contains(guns, g => g.BoltCarrier is ShotGunBoltCarrier { automatic: true });
        Assert.Contains(guns, g => g is Pistol { MHammerDetails.HammerTrans: not null });
        Assert.Contains(guns, g => g is Sniper && g.BoltCarrier is SniperBoltCarrier);
        Assert.Contains(guns, g => g is AmericanRiffle { MBulletGate: not null } && g.BoltCarrier is AmericanRiffleBoltCarrier);
        Assert.Contains(guns, g => g.MTriggerHolder.Rotate);
        Assert.Contains(guns, g => !g.MTriggerHolder.Rotate);
        // Loading by itself goes with the gun's class, not its carrier: ShotGun and Sniper must
        // have it off and the rest must have it on.
        Assert.All(guns.Where(g => g is ShotGun || g is Sniper), g => Assert.False(g.BoltCarrier.autoLoadBullet));
        Assert.All(guns.Where(g => g is not ShotGun && g is not Sniper), g => Assert.True(g.BoltCarrier.autoLoadBullet));
        Assert.Contains(guns, g => g.BoltCarrier.returnDetails.lockedIfNoBullet);
        Assert.Contains(guns, g => !g.BoltCarrier.returnDetails.lockedIfNoBullet);
        // The exact type again, so a RotateHandle or MoveHandle cannot stand in for a plain
        // handle. Passing true includes inactive children, which parts not currently fitted may
        // be.
        Assert.Contains(guns, g => g.GetComponentsInChildren<Handle>(true).Any(h => h.GetType() == typeof(Handle)));
        Assert.Contains(guns, g => g.GetComponentInChildren<RotateHandle>(true) != null);
        Assert.Contains(guns, g => g.GetComponentInChildren<MoveHandle>(true) != null);
        Assert.Contains(guns, g => g.GetComponentInChildren<StockMove>(true) != null);
        Assert.Contains(guns, g => g.GetComponentInChildren<BoltHandleFollower>(true) != null);
        Assert.Contains(guns, g => g.GetComponentInChildren<PositionerDependObject>(true) is { } p && p.eventEmitterGoAndTargets.Any(e => e.isSilencer));
        // A handle the gun does not know of would not put it in mode OTHER.
        Assert.All(guns, g => Assert.Equal(g.GetComponentsInChildren<Handle>(true).Length, g._handle.Length));
        // Walks the enum itself, so a new switch type fails here until some gun uses it. A gun
        // without a switch yields null, which matches no type.
        foreach (var type in Enum.GetValues<SafetySwitch.SwitchType>())
            Assert.Contains(guns, g => g.MSafetySwitchDetails.MSafetySwitch?.switchType == type);
        // Only guns without a safety switch count, so a NonSafety value set on a gun that has one
        // covers nothing.
        foreach (var type in Enum.GetValues<Gun.NonSafetyType>())
            Assert.Contains(guns, g => !g.MSafetySwitchDetails.hasSafetySwitch && g.MSafetySwitchDetails.NonSafety == type);
    }

    [Theory]
    [MemberData(nameof(CatalogueGunTests.Ids), MemberType = typeof(CatalogueGunTests))]
    public void Each_guns_tour_flies_round_it_in_a_few_seconds_and_ends_where_the_camera_started(string id)
    {
        using var host = new HeadlessHost();
        LoadTheScene.GunForRun = id;
        try
        {
            var gun = CatalogueBenchScene.Build();
            host.Step();
            // The camera's position serves as both start and home, so the last report must equal
            // it exactly.
            var camera = Camera.Main!.Transform.Position;
            var tour = gun.AutoInspectPoints!;
            var last = camera;
            var finished = false;
            AutoInspector.Create().Call(camera, camera, tour, p => last = p, () => finished = true);
            // StepUntil gives the number of frames it took, which times the frame time makes
            // seconds of game time. The tour must take between 3 and 20 of them.
            var frames = host.StepUntil(() => finished, 1200);

            Assert.InRange(frames * HeadlessHost.DefaultFrameTime, 3f, 20f);
            Assert.Equal(camera, last);
        }
        finally
        {
            // Clears the static choice even when a check fails, so the next scene built does not
            // inherit this gun.
            LoadTheScene.GunForRun = null;
        }
    }

    private static float Vector3Length(System.Numerics.Vector3 v) => v.Length();
}
