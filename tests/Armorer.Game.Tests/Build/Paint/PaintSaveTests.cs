/*
 * Follows paint chosen through MaterialBuilder into a saved build and back out on a new clone with
 * the same object name. Clone makes and initialises gun 1 under a given name, and Builders returns
 * its finish builder and paint builder, which work on the same surface: the finish decides which
 * material is worn, the paint what that material looks like. Both have to be restored for the
 * clone to match.
 */
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Guns;
using Armorer.Game.Tests.Frame;
using Armorer.Game.Tests.Guns;

namespace Armorer.Game.Tests.Build.Paint;

/// <summary>Paint kept in a saved build: the tints and the pattern come back on a clone of the slot.</summary>
public sealed class PaintSaveTests
{
    private static Gun Clone(GunPartScene scene, string name)
    {
        var gun = CatalogueGunTests.Spawn("1");
        gun.GameObject.Name = name;
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        return gun;
    }

    private static (MaterialTypePartBuilder Finish, MaterialBuilder Paint) Builders(Gun gun) =>
        (gun.Builder!.PartBuilders.OfType<MaterialTypePartBuilder>().Single(), gun.Builder.PartBuilders.OfType<MaterialBuilder>().Single());

    [Fact]
    public void A_painted_camouflage_saved_with_the_build_comes_back_with_its_tints_and_pattern()
    {
        using var scene = new GunPartScene();
        FrameFixtures.Catalogue(factories: [new CamoSavePartFactory()]);
        var edited = Clone(scene, "Gun_1_2");
        var (finish, paint) = Builders(edited);
        var camouflage = Array.FindIndex(finish.BuildItems, static i => i is IBuildItemMaterialType { Material.Shading: ShadingModel.Camouflage });
        finish.SelectItem(finish.GetItem(camouflage).Id);
        finish.CommitSelection();
        // The camouflage is committed before painting, so the choices land on the finish that the
        // gun is saved with.
        paint.colorBuilds[0].selected = 13;
        paint.colorBuilds[3].selected = 2;
        paint.textureBuild.Selected = 4;

        // The paint builder is not saved separately; saving the gun has to take its pending
        // choices along.
        edited.Save();

        var (finishAgain, paintAgain) = Builders(Clone(scene, "Gun_1_2"));
        var shown = finishAgain.MeshRenderer.SharedMaterial!;
        Assert.Equal(camouflage, finishAgain.Selected);
        // The selections are checked as well as the material, so the paint panel would open on the
        // choices the gun is showing.
        Assert.Equal((13, 2), (paintAgain.colorBuilds[0].selected, paintAgain.colorBuilds[3].selected));
        Assert.Equal(paint.colorBuilds[0].colors[13].color, shown.GetColor(Material.CamoBlackTint));
        Assert.Equal(4, paintAgain.textureBuild.Selected);
        Assert.Same(paint.textureBuild.Textures[4].Texture, shown.GetTexture(Material.CamoPatternMap));
        // A clone under another slot name has no stored build, and its paint starts out clean.
        Assert.False(Builders(Clone(scene, "Gun_1_1")).Paint.dirty);

        // Another finish looked at and the camouflage back: it still wears the loaded paint.
        finishAgain.SelectItem(finishAgain.GetItem(0).Id);
        // RevertItem drops the previewed finish and returns to the camouflage, which must be the
        // painted material and not one with its default tints.
        finishAgain.RevertItem();
        Assert.Equal(paint.colorBuilds[0].colors[13].color, finishAgain.MeshRenderer.SharedMaterial!.GetColor(Material.CamoBlackTint));
        Assert.Same(paint.textureBuild.Textures[4].Texture, finishAgain.MeshRenderer.SharedMaterial.GetTexture(Material.CamoPatternMap));
    }
}
