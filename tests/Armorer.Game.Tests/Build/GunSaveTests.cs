/*
 * Runs catalogue guns through a save and a reload: one clone is edited through its part builders
 * and saved, then a new clone with the same object name must come up with that build. The name is
 * the only link between the two, so a clone with another name must start from the defaults. Clone
 * spawns, names and initialises a gun, and Builders picks out the muzzle and finish builders that
 * the tests edit. The last test skips Clone for its second gun, to show that restoring does not
 * depend on the gun's Init.
 */
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Guns;
using Armorer.Game.Tests.Frame;
using Armorer.Game.Tests.Guns;

namespace Armorer.Game.Tests.Build;

/// <summary>A catalogue gun's build stored under the gun object's name and put back on a clone of that name.</summary>
public sealed class GunSaveTests
{
    private static Gun Clone(GunPartScene scene, string id, string name)
    {
        var gun = CatalogueGunTests.Spawn(id);
        // The name has to be set before Init, because the stored build is looked up under it while
        // the gun starts up.
        gun.GameObject.Name = name;
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        return gun;
    }

    private static (ItemablePartBuilder Muzzle, MaterialTypePartBuilder Finish) Builders(Gun gun)
    {
        var parts = gun.Builder!.PartBuilders.OfType<ItemablePartBuilder>().ToArray();
        // Single throws if the gun has no finish builder or several, so a changed catalogue gun
        // fails here and not in a later assertion.
        return (parts.First(p => p.GameObject.Name == "MuzzleDevice"), parts.OfType<MaterialTypePartBuilder>().Single());
    }

    [Fact]
    public void A_saved_build_comes_back_on_a_clone_named_after_its_slot_and_nowhere_else()
    {
        using var scene = new GunPartScene();
        FrameFixtures.Catalogue(factories: [new CamoSavePartFactory(), new SpriteSavePartFactory()]);
        var edited = Clone(scene, "1", "Gun_1_2");
        var (muzzle, finish) = Builders(edited);
        muzzle.SelectItem(muzzle.GetItem(3).Id);
        muzzle.CommitSelection();
        finish.SelectItem(finish.GetItem(2).Id);
        finish.CommitSelection();
        // Only looked at, never equipped: the build must not keep it.
        muzzle.SelectItem(muzzle.GetItem(1).Id);

        edited.Save();

        Assert.True(PrefManagerSim.HasSaveObject("Gun_1_2"));
        // Item 1 was being previewed when Save ran; the active item is back at 3, so saving
        // dropped the preview and kept the last commit.
        Assert.Equal(3, muzzle.CurrentlyActive);
        var again = Clone(scene, "1", "Gun_1_2");
        var (muzzleAgain, finishAgain) = Builders(again);
        Assert.Equal(3, muzzleAgain.Selected);
        Assert.Equal(2, finishAgain.Selected);
        Assert.True(((IBuildItemGoType)muzzleAgain.GetItem(3)).PartGO.ActiveSelf);
        Assert.False(((IBuildItemGoType)muzzleAgain.GetItem(1)).PartGO.ActiveSelf);
        // Restoring counts as the saved state and not as an edit, so the clone comes up clean.
        Assert.False(again.Builder!.dirty);
        var paint = finishAgain.MeshRenderer.SharedMaterial!;
        // The names are compared loosely because the renderer may wear an instance of the item's
        // material, with an instance mark in its name.
        Assert.True(MaterialTypePartBuilder.SameMaterialName(((IBuildItemMaterialType)finishAgain.GetItem(2)).Material.Name, paint.Name));

        var other = Clone(scene, "1", "Gun_1_1");
        Assert.Equal(0, Builders(other).Muzzle.Selected);
        Assert.Equal(0, Builders(other).Finish.Selected);
    }

    [Fact]
    public void A_painted_finish_keeps_its_tints_and_pattern_and_a_second_gun_keeps_its_own_paint()
    {
        using var scene = new GunPartScene();
        FrameFixtures.Catalogue(factories: [new CamoSavePartFactory()]);
        var edited = Clone(scene, "1", "Gun_1_4");
        var finish = Builders(edited).Finish;
        // The camouflage is found by its shading and not by a fixed index, so reordering the
        // finishes does not break the test.
        var camo = Enumerable.Range(0, finish.BuildItems.Length).First(i => ((IBuildItemMaterialType)finish.GetItem(i)).Material.Shading == ShadingModel.Camouflage);
        finish.SelectItem(finish.GetItem(camo).Id);
        finish.CommitSelection();
        var paint = finish.MeshRenderer.SharedMaterial!;
        var tiger = Resources.Load<Texture>("Camo Tiger")!;
        // The paint is set straight on the worn material, past any paint builder, so the save has
        // to take the tint and pattern from the material itself.
        paint.SetColor(Material.CamoRedTint, new Color(0.9f, 0.1f, 0.2f));
        paint.SetTexture(Material.CamoPatternMap, tiger);
        edited.Save();

        var again = Builders(Clone(scene, "1", "Gun_1_4")).Finish;
        var other = Builders(Clone(scene, "1", "Gun_1_4")).Finish;
        // Painting the second clone before the first is checked makes a shared material show up:
        // the first would then read blue where 0.9, 0.1, 0.2 is expected.
        other.MeshRenderer.SharedMaterial!.SetColor(Material.CamoRedTint, Color.Blue);

        Assert.Equal(camo, again.Selected);
        var restored = again.MeshRenderer.SharedMaterial!;
        Assert.Equal(new Color(0.9f, 0.1f, 0.2f), restored.GetColor(Material.CamoRedTint));
        Assert.Same(tiger, restored.GetTexture(Material.CamoPatternMap));
        Assert.NotSame(restored, other.MeshRenderer.SharedMaterial);
    }

    [Fact]
    public void A_preview_clone_only_shown_and_never_initialised_still_restores_itself()
    {
        using var scene = new GunPartScene();
        FrameFixtures.Catalogue(factories: [new CamoSavePartFactory()]);
        var edited = Clone(scene, "1", "Gun_1_3");
        var muzzle = Builders(edited).Muzzle;
        muzzle.SelectItem(muzzle.GetItem(2).Id);
        muzzle.CommitSelection();
        edited.Builder!.Save();

        var preview = CatalogueGunTests.Spawn("1");
        preview.GameObject.Name = "Gun_1_3";
        // Init is not called on this gun; a single scene step is enough for its SaveAndRestore to
        // put the saved muzzle back.
        scene.Step();

        var region = preview.GetComponentsInChildren<PartRegion>(true).First(r => r.GameObject.Name == "MuzzleDevice");
        Assert.Same(region.Alternatives[2], region.Active);
        Assert.True(preview.GetComponent<SaveAndRestore>()!.Initialized);
    }
}
