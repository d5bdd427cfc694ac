/*
 * Follows one changed part through a save and a load: it is selected and committed, the build is
 * stored in slot 3, and the level is reloaded from that slot. The gun's object name doubles as the
 * key of the save, built from gun id and slot.
 */
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Activity;

/// <summary>The activity's gun saved into a slot and a slot opened again, as the save panel's tiles do.</summary>
public sealed class LevelSlotTests
{
    [Fact]
    public void Saving_into_a_slot_stores_the_build_under_that_slots_name_and_loading_it_brings_it_back()
    {
        using var scene = new LevelScene();
        var muzzle = scene.Gun.Builder!.PartBuilders.Cast<ItemablePartBuilder>().First(p => p.GameObject.Name == "MuzzleDevice");
        muzzle.SelectItem(muzzle.GetItem(2).Id);
        muzzle.CommitSelection();

        scene.Manager.SaveBuildInSlot(3);

        Assert.Equal("Gun_1_3", scene.Gun.GameObject.Name);
        Assert.Equal(3, scene.Manager.loadIndex);
        Assert.Equal(3, PrefManagerSim.GetLoadedGunIndex("1"));
        Assert.True(PrefManagerSim.HasSaveObject("Gun_1_3"));
        // The gun was opened as Gun_1_0, so this shows that saving goes to the new slot without
        // also writing the old one.
        Assert.False(PrefManagerSim.HasSaveObject("Gun_1_0"));
        Assert.False(scene.Gun.Builder.dirty);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.SaveBuildInSlot(5));

        var before = scene.Manager;
        var resources = ResourceManagerBuild.instance;
        before.LoadBuildFromSlot(3);
        // The old manager is initialised already and would end the wait at once, so the wait asks
        // for a different instance.
        scene.Host.StepUntil(() => LevelManager.Instance is LevelManagerSim { Initialized: true } m && !ReferenceEquals(m, before));
        var reloaded = (LevelManagerSim)LevelManager.Instance!;
        Assert.Equal("Gun_1_3", reloaded.gun.GameObject.Name);
        var again = reloaded.gun.Builder!.PartBuilders.Cast<ItemablePartBuilder>().First(p => p.GameObject.Name == "MuzzleDevice");
        Assert.Equal(2, again.Selected);
        Assert.Equal(Mode.SimulationMode, reloaded.CurrentMode);
        Assert.Equal("1", GameManager.loadedGunDetails!.gunId);
        Assert.Same(resources, ResourceManagerBuild.instance);
    }
}
