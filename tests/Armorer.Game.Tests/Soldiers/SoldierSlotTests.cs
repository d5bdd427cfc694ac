/*
 * Walks one soldier through saving, loading another slot and loading the first one again, using
 * taps on the scene's own controls. Open brings up the load and save panel, and LoadByTap presses
 * a load button and waits until a new LevelManager has taken over. Each load replaces the scene,
 * so the panel has to be opened again and tiles or soldiers from before it must not be reused. The
 * headgear tells the slots apart: PatrolCap in slot 1, the default Helmet in slot 0.
 */
using System.Numerics;
using Armorer.Game.Build.Database;
using Armorer.Game.Build.Solders;
using Armorer.Game.Frame;
using GoTypePartBuilder = Armorer.Game.Build.GoTypePartBuilder;

namespace Armorer.Game.Tests.Soldiers;

/// <summary>The soldier's build slots, by taps: save the dressed soldier, load another slot and come back.</summary>
public sealed class SoldierSlotTests
{
    [Fact]
    public void A_dressed_soldier_saved_in_slot_1_shows_there_and_comes_back_after_loading_slot_0()
    {
        using var scene = new SoldierScene();
        var headgear = (GoTypePartBuilder)scene.Manager.Solder.Builder.PartBuilders[0];
        Assert.True(headgear.SelectItem("Head/Headgear/PatrolCap"));
        headgear.CommitSelection();

        var panel = Open(scene);
        var tiles = panel.saveBuildTileUis;
        Assert.Equal(5, tiles.Count);
        // The first three slots are open and the last two locked, so slot 1 can be saved to.
        Assert.Equal([false, false, false, true, true], tiles.Select(static t => t.Locked));
        var tile = tiles[1];
        // The name is typed before the save, which takes it from the field into the stored slot.
        tile.inputField.Text = "Desert cap";
        scene.Tap("SaveSlotButton1");
        // Saving raises a pop-up, answered here with No. The checks below show that the slot is
        // saved all the same.
        scene.Tap("PopUpNoButton");

        // Saving to slot 1 also makes it the current slot, for the soldier in the scene and for
        // the stored index.
        Assert.Equal("Solider_0_1", scene.Manager.Solder.GameObject.Name);
        Assert.Equal("Desert cap", PrefManagerSim.GetSoliderBuilds("0")![1]!.Name);
        Assert.Equal(1, PrefManagerSim.GetLoadedSoliderIndex("0"));
        var preview = tile.viewModel!.tileUIFollower.GetComponentInChildren<Solder>()!;
        Assert.Equal(new Vector3(Game.Build.Solders.LoadSavePanel.PREVIEW_SCALE), preview.Transform.LocalScale);
        Assert.True(tile.viewModel.tileUIFollower.Active);
        Assert.True(Worn(preview.Transform, "PatrolCap"));
        // The cap was put on while slot 0 was current but was saved only to slot 1, so the preview
        // of slot 0 keeps its helmet.
        Assert.True(Worn(tiles[0].viewModel!.tileUIFollower.GetComponentInChildren<Solder>()!.Transform, "Helmet"));

        LoadByTap(scene, "LoadSlotButton0", "Solider_0_0");
        Assert.True(Worn(scene.Manager.Solder.Transform, "Helmet"));
        Assert.Equal("Gun_6_0", scene.Manager.Gun!.GameObject.Name);

        Open(scene);
        LoadByTap(scene, "LoadSlotButton1", "Solider_0_1");
        Assert.True(Worn(scene.Manager.Solder.Transform, "PatrolCap"));
    }

    private static Game.Build.Solders.LoadSavePanel Open(SoldierScene scene)
    {
        scene.Tap("BuildButton");
        scene.Host.Step(40);
        scene.Tap("LoadSaveButton");
        scene.Host.Step(3);
        return (Game.Build.Solders.LoadSavePanel)scene.UI.BuildPanelScript.loadSavePanel!;
    }

    /// <summary>
    /// The current manager is remembered before the tap, because the wait needs a different and
    /// initialised one to know that the reload is over.
    /// </summary>
    private static void LoadByTap(SoldierScene scene, string button, string soldier)
    {
        var before = scene.Manager;
        scene.Tap(button);
        scene.Host.StepUntil(() => Game.Build.LevelManager.Instance is Game.Build.Solders.LevelManager { Initialized: true } again && again != before);
        scene.Host.Step(2);
        Assert.Equal(soldier, scene.Manager.Solder.GameObject.Name);
    }

    /// <summary>
    /// Searches below the given soldier, since the previews are soldiers with the same child paths
    /// and a search of the whole scene could find the wrong one.
    /// </summary>
    private static bool Worn(Engine.Transform soldier, string piece) => soldier.Find("Head/Headgear/" + piece)!.GameObject.ActiveSelf;
}
