/*
 * Checks the gun catalogue that ResourceManager builds from authored records and saved data.
 * FrameFixtures.Catalogue sets the authored fields and lets the manager awake, after which the
 * static queries answer. Saved builds and locks are therefore stored either before that call, to
 * be picked up at start-up, or after it, to show which reads go back to the store. The tests also
 * cover start-up failures, a second manager, and coins kept across hosts that share a data folder.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Frame;

public sealed class CatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A part that restores nothing; only its type matters, as the key its factory is registered
    /// under.
    /// </summary>
    private sealed class Part : ISavePart
    {
        public void Restore(GameObject go)
        {
        }
    }

    private sealed class PartFactory : SavePartFactory
    {
        public override Type saveType => typeof(Part);

        public override ISavePart? Create(GameObject go) => new Part();
    }

    [Fact]
    public void RecordsDefaultTheirIdAndSelectionViewAndAreHandedToTheirTemplate()
    {
        var template = new Template("Gun_0", () => new GameObject("gun"));
        var gun = FrameFixtures.Gun("");
        gun._gunPrefab = template;
        FrameFixtures.Catalogue([gun]);

        Assert.Equal("0", gun.Id);
        // The fixture sets no selection view, so the record falls back to its gun prefab.
        Assert.Same(template, gun.selectionPrefab);
        Assert.Same(gun, GunTemplateRecord.Of(template));
        Assert.Equal("0", ResourceManager.gunsDetails[0].Id);
    }

    [Fact]
    public void SavedSlotsOverlayTheAuthoredOnesByPosition()
    {
        // Saved before the catalogue is made, so the start-up merge finds it. It covers slot 0
        // only, and slot 1 keeps its authored name and lock.
        PrefManagerSim.SaveGunBuilds("3", [new GunBuild { name = "Desert", locked = false }]);
        Assert.Equal("{\"gunBuilds\":[{\"name\":\"Desert\",\"locked\":false}]}", Prefs.GetString("save_gun_builds3"));

        FrameFixtures.Catalogue([FrameFixtures.Gun("3", true, 1000, "Slot 1", "Slot 2")]);
        var builds = ResourceManager.GetGunForId("3")!.gunBuilds;

        Assert.Equal(2, builds.Length);
        Assert.Equal(("Desert", false, "3", 0), (builds[0].name, builds[0].locked, builds[0].ObjectId, builds[0].Index));
        Assert.Equal(("Slot 2", true, "3", 1), (builds[1].name, builds[1].locked, builds[1].ObjectId, builds[1].Index));
    }

    [Fact]
    public void EntriesKeepTheStartUpBuildsWhileGetGunForIdMergesAnew()
    {
        FrameFixtures.Catalogue([FrameFixtures.Gun("1", true, 1000, "A", "B")]);
        var entry = ResourceManager.gunsDetails[0];

        // Three builds against two authored slots: the extra one shows where saved slots are
        // dropped.
        entry.gunBuilds = [new GunBuild { name = "Mine" }, new GunBuild { name = "B" }, new GunBuild { name = "Extra" }];
        ResourceManager.SaveGunDetails(entry);

        // The new builds carried no id or index; both are set on the entry's own objects, and the
        // entry keeps all three.
        Assert.Equal([("1", 0), ("1", 1), ("1", 2)], entry.gunBuilds.Select(b => (b.ObjectId, b.Index)));
        var fresh = ResourceManager.GetGunForId("1")!;
        // The merge starts from the authored slots A and B, so the result has two builds and
        // "Extra" has no slot to land on.
        Assert.Equal(["Mine", "B"], fresh.gunBuilds.Select(b => b.name));
        Assert.Null(ResourceManager.GetGunForId("404"));
    }

    [Fact]
    public void EntryLockReadsThroughTheLockStore()
    {
        FrameFixtures.Catalogue([FrameFixtures.Gun("5", locked: true), FrameFixtures.Gun("6", locked: false)]);
        var locked = ResourceManager.GetGunForId("5")!;
        var free = ResourceManager.GetGunForId("6")!;

        Assert.True(locked.Locked);
        Assert.False(free.Locked);
        locked.Locked = false;
        // A newly fetched record sees the change because the lock lives in the store, not in the
        // record.
        Assert.False(ResourceManager.GetGunForId("5")!.Locked);
        // Unlocked is stored as 1 under the gun's id.
        Assert.Equal(1, DataManager.GetInt("locked_5", -1));
    }

    [Fact]
    public void CatalogueQueriesFailBeforeInitAndInitFailsWithoutAManager()
    {
        Assert.Equal(
            "Resource Manager Didn't inilize yet.Called Init to inilize the Resource Manager",
            Assert.Throws<InvalidOperationException>(() => ResourceManager.GetGunForId("0")).Message);
        // Init needs a manager object in the world, and this test has made none.
        Assert.Equal("Resource Manager Didn't Created yet", Assert.Throws<InvalidOperationException>(ResourceManager.Init).Message);
    }

    [Fact]
    public void FactoriesRegisterByTypeAndTwoForOneTypeStopInit()
    {
        var factory = new PartFactory();
        FrameFixtures.Catalogue(factories: [factory]);
        Assert.Same(factory, ResourceManager.GetFactory(typeof(Part)));
        // The lookup is by exact type: asking for the interface does not find a factory for a
        // class that implements it.
        Assert.Null(ResourceManager.GetFactory(typeof(ISavePart)));

        // A new host is needed because in the first one a manager already exists, and a second
        // would destroy itself instead of registering its factories.
        using var next = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => FrameFixtures.Catalogue(factories: [new PartFactory(), new PartFactory()]));
        // The failed start leaves no half-built catalogue to query.
        Assert.Throws<InvalidOperationException>(() => ResourceManager.gunsDetails);
    }

    [Fact]
    public void ASecondManagerFromALaterSceneDestroysItselfAndTheCatalogueStays()
    {
        var first = FrameFixtures.Catalogue([FrameFixtures.Gun("1")]);
        var second = FrameFixtures.Catalogue([FrameFixtures.Gun("2")]);
        _host.Step();

        Assert.Same(first, ResourceManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        // The second manager's gun 2 was never taken in.
        Assert.Equal(["1"], ResourceManager.gunsDetails.Select(g => g.Id));
    }

    [Fact]
    public void FirstRunCoinsAreGrantedOnceAcrossRestarts()
    {
        using var folder = new FrameFixtures.SharedFolder();
        using (new HeadlessHost(dataFolder: folder.Path))
        {
            FrameFixtures.Catalogue();
            Assert.Equal(1500, ResourceManager.Coins);
            // The default is 1, so the 0 must have been stored when the coins were granted.
            Assert.Equal(0, Prefs.GetInt("NewUser", 1));
            ResourceManager.AddCoins(-300);
        }

        using (new HeadlessHost(dataFolder: folder.Path))
        {
            FrameFixtures.Catalogue();
            // 1500 - 300 = 1200; a second grant on restart would have given 2700.
            Assert.Equal(1200, ResourceManager.Coins);
        }
    }
}
