/*
 * Checks how build slots, the selected gun, the loaded slot and the gun locks are stored through
 * PrefManagerSim. A headless host is made for each test and disposed after it. Tests write through
 * one side and read through the other, PrefManagerSim against Prefs or DataManager, so the stored
 * keys and text are pinned as well as the round trip.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Tests.Frame;

public sealed class BuildSlotStoreTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SoldierSlotsAreStoredWithUnderscoredNamesAndNumberedOnReading()
    {
        var a = new SoliderBuild { Name = "Desert", Locked = false };
        var b = new SoliderBuild { Name = string.Empty, Locked = true };

        PrefManagerSim.SaveSoliderBuilds("9", [a, b]);

        Assert.Equal("{\"soliderBuilds\":[{\"_name\":\"Desert\",\"_locked\":false},{\"_name\":\"\",\"_locked\":true}]}", Prefs.GetString("save_solider_builds9"));
        var read = PrefManagerSim.GetSoliderBuilds("9")!;
        // ObjectId and Index are not in the stored text; reading fills them from the id asked for
        // and the position in the list.
        Assert.Equal([("Desert", false, "9", 0), ("", true, "9", 1)], read.Select(s => (s!.Name, s.Locked, s.ObjectId, s.Index)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"gunBuilds\":")]
    public void MissingOrUnreadableSlotListsReadAsNone(string stored)
    {
        Prefs.SetString("save_gun_builds1", stored);
        Assert.Null(PrefManagerSim.GetSavedGunBuilds("1"));
    }

    [Fact]
    public void ChoicesAndUnlocksUseTheirOwnKeysAndDefaults()
    {
        Assert.Equal("0", PrefManagerSim.GetSelectedGun());
        Assert.Equal(0, PrefManagerSim.GetLoadedGunIndex("4"));
        Assert.True(PrefManagerSim.IsGunLocked("4"));
        Assert.True(PrefManagerSim.IsLocked("4"));

        PrefManagerSim.SetSelectedGun("4");
        PrefManagerSim.SetLoadedGunIndex("4", 2);
        PrefManagerSim.SetGunLocked("4", false);

        Assert.Equal("4", Prefs.GetString("selected_gun"));
        Assert.Equal(2, Prefs.GetInt("last_loaded4"));
        // The gun lock is stored inverted: 1 means unlocked.
        Assert.Equal(1, DataManager.GetInt("gn_4", 0));
        Assert.False(PrefManagerSim.IsGunLocked("4"));
        // IsLocked reads another lock, so unlocking the gun leaves it true.
        Assert.True(PrefManagerSim.IsLocked("4"));
        PrefManagerSim.SetGunLocked("4", true);
        // The default of -1 shows that 0 was written and the key not merely removed.
        Assert.Equal(0, DataManager.GetInt("gn_4", -1));
    }
}
