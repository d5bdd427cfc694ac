/*
 * Drives the paint explorer through a whole level scene, by tapping named buttons as a player
 * would and stepping the host so panels can react. OpenPaint does the shared approach: enter build
 * mode, open the finish carousel, step to the camouflage and equip it, which brings up the
 * explorer. The tests then read three places against each other: the explorer's state and buttons,
 * the selections in its MaterialBuilder, and the material the gun is wearing. Taps and steps
 * alternate, because a tap's effect is checked after the host has moved on.
 */
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Build.MaterialExplorer;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Menus;
using Armorer.Game.Tests.Activity;

namespace Armorer.Game.Tests.Build.Paint;

/// <summary>The paint explorer in build mode, driven by taps: opened by equipping the camouflage finish.</summary>
public sealed class MaterialExplorerTests
{
    /// <summary>Build mode, the finish carousel, the camouflage finish stepped to and equipped.</summary>
    private static MaterialExplorerPanel OpenPaint(LevelScene scene)
    {
        // The region's object name is also the tail of its button's name, so the button is found
        // without a fixed string.
        var region = scene.Gun.GetComponentInChildren<MaterialRegion>(true)!;
        scene.Tap("BuildButton");
        scene.Host.Step(40);
        scene.Tap("PartButton_" + region.GameObject.Name);
        scene.Host.Step(40);
        var carousel = scene.UI.BuildPanelScript.currentlyActiveScrollPanel!;
        var camouflage = Array.FindIndex(carousel.tiles, static t => t.Name == StandardAlternatives.Camouflage.DisplayName);
        var scroller = carousel.GetComponentInChildren<StepScroller>(true)!;
        // One step per tile reaches the camouflage because the carousel starts at tile 0. Each
        // step gets its own 40 host steps before the next one.
        for (var i = 0; i < camouflage; i++)
        {
            scroller.Step(1);
            scene.Host.Step(40);
        }

        scene.Tap("EquipButton");
        scene.Host.Step(10);
        return scene.UI.BuildPanelScript.materialExplorerPanel!;
    }

    /// <summary>
    /// Read afresh on each call, so the result is the material worn now and not one remembered from
    /// before a change.
    /// </summary>
    private static Material Camo(MaterialExplorerPanel explorer) => explorer.MaterialBuilder!.meshRenderer.SharedMaterial!;

    [Fact]
    public void Showing_the_explorer_before_it_has_a_surface_fails()
    {
        using var scene = new LevelScene();
        var explorer = scene.UI.BuildPanelScript.materialExplorerPanel!;

        // The explorer gets its surface when the camouflage is equipped; here nothing was
        // equipped, so showing it must fail with the panel's own message.
        var error = Assert.Throws<InvalidOperationException>(() => explorer.Show(true, null));

        Assert.Equal(MaterialExplorerPanel.NoBuilderMessage, error.Message);
    }

    [Fact]
    public void A_tint_opens_its_swatch_in_place_of_the_carousel_paints_the_gun_applies_and_back_gives_the_carousel_its_place_again()
    {
        using var scene = new LevelScene();
        var explorer = OpenPaint(scene);
        var carousel = scene.UI.BuildPanelScript.currentlyActiveScrollPanel!;
        Assert.True(explorer.Showing);
        Assert.Equal(MaterialExplorerPanel.ProgressState.Saved, explorer.CurrentProgressState);

        scene.Tap("PaintTile_0");
        scene.Host.Step(30);
        Assert.False(carousel.Showing);
        var swatch = explorer.Tiles[0].colorSwatchPanel!;
        Assert.True(swatch.Showing);
        scene.Tap("Swatch_13");
        scene.Host.Step(2);

        var tint = explorer.MaterialBuilder!.colorBuilds[0];
        // Swatch_13 stands for index 13 of the tint's colours, and that colour must reach both the
        // gun's material and the sample on the explorer's tile.
        Assert.Equal(tint.colors[13].color, Camo(explorer).GetColor(tint.propertyName));
        Assert.Equal(tint.colors[13].color, explorer.Tiles[0].meshRenderer.Material!.Color);
        Assert.Equal(MaterialExplorerPanel.ProgressState.Modified, explorer.CurrentProgressState);
        Assert.True(explorer.applyBtn.Interactable);
        scene.Tap("ApplyPaintButton");
        scene.Host.Step(2);
        Assert.Equal(MaterialExplorerPanel.ProgressState.Saved, explorer.CurrentProgressState);
        Assert.False(explorer.applyBtn.Interactable);
        // Applying settles the paint in the explorer but does not save the gun's build, which
        // stays dirty.
        Assert.True(scene.Gun.Builder!.dirty);

        scene.Tap("PaintDoneButton");
        scene.Host.Step(40);
        Assert.Null(explorer.Selected);
        Assert.False(swatch.Showing);
        Assert.True(carousel.Showing);
        Assert.Equal(tint.colors[13].color, Camo(explorer).GetColor(tint.propertyName));
    }

    [Fact]
    public void Patterns_wrap_both_ways_and_a_locked_one_is_previewed_but_applied_only_once_bought_and_only_on_this_gun()
    {
        using var scene = new LevelScene();
        var explorer = OpenPaint(scene);
        var patterns = explorer.MaterialBuilder!.textureBuild;
        var last = patterns.Textures.Length - 1;
        // Enough coins to pay for the pattern, so the purchase further down is not refused.
        ResourceManager.Coins = 5000;

        scene.Tap("PreviousPatternButton");
        scene.Host.Step(2);
        // Going back from pattern 0 wraps to Length - 1, and the next tap forward wraps from there
        // to 0.
        Assert.Equal(last, patterns.Selected);
        Assert.Same(patterns.Textures[last].Texture, Camo(explorer).GetTexture(Material.CamoPatternMap));
        Assert.True(explorer.Locked);
        Assert.True(explorer.unlockBtn.GameObject.ActiveSelf);
        Assert.False(explorer.applyBtn.Interactable);
        scene.Tap("NextPatternButton");
        scene.Host.Step(2);
        Assert.Equal(0, patterns.Selected);
        scene.Tap("PreviousPatternButton");
        scene.Host.Step(2);

        scene.Tap("UnlockPatternButton");
        scene.Host.Step(2);
        // Tapping unlock opens a confirmation first; the purchase goes through on its positive
        // answer.
        SharedUIManager.instance!.ConfirmantionPopUp.OnClickPositive();
        scene.Host.Step(2);

        var id = patterns.Textures[last].Id;
        Assert.False(explorer.Locked);
        Assert.True(explorer.applyBtn.Interactable);
        Assert.False(explorer.unlockBtn.GameObject.ActiveSelf);
        // The lock is kept under a key that begins with the gun's id, so buying on gun 1 leaves
        // the same pattern locked for gun 2.
        Assert.False(PrefManagerSim.IsLocked("1C" + id));
        Assert.True(PrefManagerSim.IsLocked("2C" + id));
    }

    [Fact]
    public void Leaving_the_finish_with_paint_not_applied_takes_that_paint_off_and_keeps_what_was_applied()
    {
        using var scene = new LevelScene();
        var explorer = OpenPaint(scene);
        var tint = explorer.MaterialBuilder!.colorBuilds[1];
        var before = Camo(explorer).GetColor(tint.propertyName);
        scene.Tap("NextPatternButton");
        // This applied pattern is the state to return to; the swatch and the second pattern chosen
        // below are left unapplied.
        scene.Tap("ApplyPaintButton");
        scene.Host.Step(2);
        var applied = Camo(explorer).GetTexture(Material.CamoPatternMap);
        scene.Tap("PaintTile_1");
        scene.Host.Step(30);
        scene.Tap("Swatch_15");
        scene.Tap("NextPatternButton");
        scene.Host.Step(2);
        // Confirms that the unapplied tint really is on the gun; otherwise the comparison with the
        // old colour at the end would prove nothing.
        Assert.NotEqual(before, Camo(explorer).GetColor(tint.propertyName));

        // Back closes the tint, then leaves the finish's carousel.
        scene.UI.StepBack();
        scene.Host.Step(40);
        scene.UI.StepBack();
        scene.Host.Step(40);

        Assert.False(explorer.Showing);
        Assert.Equal(before, Camo(explorer).GetColor(tint.propertyName));
        Assert.Same(applied, Camo(explorer).GetTexture(Material.CamoPatternMap));
    }
}
