/*
 * Drives the dialog in which builds of a gun are saved, loaded, deleted, compared and unlocked.
 * Most tests start a level scene, open the dialog through Open, act on a slot's tile by tap or
 * click, and then read both the tile and what was stored. The stored state has two halves: a list
 * of slot names and locks per gun, and one snapshot per slot under a name such as "Gun_1_2". The
 * confirmation dialog is shared by the rate, save and unlock questions, so a test that saves and
 * goes on tapping closes it first. The last two tests check the cleaning of slot names on its own.
 */
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Platform.Adverts;
using Armorer.Game.Tests.Activity;
using Armorer.Game.Tests.Menus;

namespace Armorer.Game.Tests.Build;

/// <summary>The build slots dialog of the activity: save, delete, load, unlock and the rate prompt.</summary>
public sealed class SlotPanelTests
{
    /// <summary>
    /// The gun the level scene opens with; it keys the list of builds and is the middle part of
    /// snapshot names, as in "Gun_1_0".
    /// </summary>
    private const string GunId = "1";

    private static Game.Activity.LoadSavePanel Open(LevelScene scene)
    {
        scene.Tap("BuildButton");
        scene.Host.Step(40);
        scene.Tap("LoadSaveButton");
        scene.Host.Step(3);
        return (Game.Activity.LoadSavePanel)scene.UI.BuildPanelScript.loadSavePanel!;
    }

    /// <summary>
    /// The name goes in before the tap because the save button is off while the name is blank.
    /// </summary>
    private static void SaveAs(LevelScene scene, Game.Build.SaveBuildTileUI tile, string name)
    {
        tile.inputField.Text = name;
        scene.Tap(tile.saveBtn.GameObject.Name);
        scene.Host.Step(2);
    }

    private static ConfirmationPopUp PopUp => SharedUIManager.instance!.ConfirmantionPopUp;

    [Fact]
    public void Saving_names_the_slot_in_the_stored_list_makes_it_the_last_loaded_and_shows_its_preview()
    {
        using var scene = new LevelScene();
        var tile = Open(scene).saveBuildTileUis[1];
        Assert.False(tile.viewModel!.tileUIFollower.Active);

        SaveAs(scene, tile, "  Desert rat  ");

        Assert.Equal("Gun_1_1", scene.Gun.GameObject.Name);
        var stored = PrefManagerSim.GetSavedGunBuilds(GunId)!;
        // Only entry 1 changes, and the typed name is stored without its outer spaces. Unused
        // slots keep their place in the list with an empty name.
        Assert.Equal(["Build 1", "Desert rat", "", "", ""], stored.Select(static b => b!.name));
        Assert.Equal(1, PrefManagerSim.GetLoadedGunIndex(GunId));
        Assert.True(tile.viewModel.tileUIFollower.Active);
        Assert.True(tile.deleteBtn.Interactable && tile.loadOrLockedBtn.Interactable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Saving_stores_the_build_under_the_slot_name_and_its_preview_then_wears_it(int slot)
    {
        using var scene = new LevelScene();
        var tile = Open(scene).saveBuildTileUis[slot];
        // Needs a part with an unlocked item besides the fitted one, so that the saved build
        // differs from the one the gun started with.
        var part = scene.Gun.Builder!.PartBuilders.OfType<GoTypePartBuilder>().First(static p => Other(p) is not null);
        var fitted = Other(part)!;
        part.SelectItem(fitted.Id);
        part.CommitSelection();

        SaveAs(scene, tile, "Kit");

        var name = "Gun_" + GunId + "_" + slot;
        Assert.True(PrefManagerSim.HasSaveObject(name));
        // The preview is a gun of its own beneath the follower. It must carry the slot's name and
        // show the newly fitted item, which is looked up as a child named after the item's id.
        var preview = tile.viewModel!.tileUIFollower.GetComponentInChildren<Game.Guns.Gun>()!;
        Assert.Equal(name, preview.GameObject.Name);
        Assert.True(preview.Transform.Find(fitted.Id)!.GameObject.ActiveSelf);
        Assert.False(scene.Gun.Builder.dirty);
    }

    [Fact]
    public void Saving_one_slot_leaves_what_is_stored_for_the_others_as_it_is()
    {
        // JSON cut off in the middle of a value. It cannot be parsed and written back unchanged,
        // so any rewrite of slot 2 would show as a different string.
        const string unreadable = "{\"name\":\"Gun_1_2\",\"isEnabled\":tru";
        using var scene = new LevelScene(before: static () =>
        {
            PrefManagerSim.SaveGunBuilds(GunId, [new GunBuild { name = "Build 1" }, new GunBuild(), new GunBuild { name = "Old" }]);
            Prefs.SetString("save_object" + "Gun_1_2", unreadable);
        });
        var tiles = Open(scene).saveBuildTileUis;
        // Slot 2 has a name in the list, so its preview is shown although its snapshot cannot be
        // read. A live preview gun is therefore present while slot 1 is being saved.
        Assert.True(tiles[2].viewModel!.tileUIFollower.Active);
        var part = scene.Gun.Builder!.PartBuilders.OfType<GoTypePartBuilder>().First(static p => Other(p) is not null);
        part.SelectItem(Other(part)!.Id);
        part.CommitSelection();

        SaveAs(scene, tiles[1], "New");

        Assert.Equal(unreadable, Prefs.GetString("save_object" + "Gun_1_2", string.Empty));
    }

    [Fact]
    public void Compare_shows_two_saved_builds_marks_the_better_stat_and_steps_past_the_other_side()
    {
        using var scene = new LevelScene();
        var panel = Open(scene);
        // Looks for a part with an item that is not fitted and has a stat other than zero, as the
        // comparison needs a difference to mark. Without a selection the first item counts as the
        // fitted one.
        var part = scene.Gun.Builder!.PartBuilders.OfType<GoTypePartBuilder>()
            .First(static p => p.BuildItems.Any(i => i != p.BuildItems[p.Selected ?? 0] && ((IItemWithStats)i).Stats.Any(static s => s.value != 0f)));
        var item = part.BuildItems.First(i => i != part.BuildItems[part.Selected ?? 0] && ((IItemWithStats)i).Stats.Any(static s => s.value != 0f));
        // The search above does not look at locks, so the item is unlocked before it is selected.
        item.Locked = false;
        part.SelectItem(item.Id);
        part.CommitSelection();
        SaveAs(scene, panel.saveBuildTileUis[1], "Kit");
        // The first save raised the rate prompt; it is put away before the next tap.
        PopUp.Active = false;
        SaveAs(scene, panel.saveBuildTileUis[2], "Spare");

        scene.Tap("CompareButton");
        scene.Host.Step(2);

        var view = scene.Host.Find<SlotCompareView>()!;
        Assert.True(view.Active);
        Assert.Equal([0, 1], view.Shown);
        // Row of the first displayed stat that the item changes; the same index is used for both
        // sides of the view.
        var changed = Array.FindIndex(BuildStatsPanel.Shown, t => ((IItemWithStats)item).Stats.Any(s => s.type == t && s.value != 0f));
        // Side 0 shows the starting build and side 1 the one with the item. A stat of 5 puts the
        // plus on side 1, a stat of -5 on side 0.
        var lead = ((IItemWithStats)item).Stats.First(s => s.type == BuildStatsPanel.Shown[changed]).value > 0f ? 1 : 0;
        Assert.Contains("+", view.values[lead][changed].Value);
        Assert.DoesNotContain("+", view.values[1 - lead][changed].Value);

        // The right side moves from slot 1 to 2. The next step passes 3 and 4, which hold no
        // build, wraps to 0, skips it because the left side shows it, and lands on 1.
        view.Step(1, 1);
        Assert.Equal([0, 2], view.Shown);
        view.Step(1, 1);
        Assert.Equal([0, 1], view.Shown);
        view.Close();
        scene.Host.Step();
        // After closing and one more step, no follower may still point at a comparison preview. A
        // follower without a target passes, since null is not equal to true.
        Assert.DoesNotContain(scene.Host.World.FindObjectsOfType<TileUIFollower>(), static f => f.target?.GameObject.Name.StartsWith("ComparePreview", StringComparison.Ordinal) == true);
    }

    /// <summary>An unlocked item of the builder other than the one fitted.</summary>
    private static IBuildItem? Other(ItemablePartBuilder p) => p.BuildItems.FirstOrDefault(i => !i.Locked && i != p.BuildItems[p.Selected ?? 0]);

    [Fact]
    public void Deleting_empties_the_slot_hides_its_preview_and_turns_load_and_delete_off()
    {
        using var scene = new LevelScene();
        var tile = Open(scene).saveBuildTileUis[1];
        SaveAs(scene, tile, "Desert rat");
        // Saving raised the rate prompt, which has to go before the delete button is tapped.
        PopUp.Active = false;

        scene.Tap(tile.deleteBtn.GameObject.Name);
        scene.Host.Step(2);

        // The entry stays in the list with an empty name, so the slots after it keep their index.
        Assert.Equal(string.Empty, PrefManagerSim.GetSavedGunBuilds(GunId)![1]!.name);
        Assert.Equal(string.Empty, tile.inputField.Text);
        Assert.False(tile.viewModel!.tileUIFollower.Active);
        // Save goes off with the others because deleting also cleared the name field.
        Assert.False(tile.loadOrLockedBtn.Interactable || tile.deleteBtn.Interactable || tile.saveBtn.Interactable);
    }

    [Fact]
    public void The_rate_prompt_comes_after_the_first_save_only()
    {
        using var scene = new LevelScene();
        var tiles = Open(scene).saveBuildTileUis;

        SaveAs(scene, tiles[1], "One");
        Assert.True(PopUp.Active);
        Assert.Equal(SharedUIManager.instance!.RateAppData.data.message, PopUp.tile.message);
        Assert.Equal(1, DataManager.GetInt(Game.Build.SaveBuildTileUI.CAN_SHOW, 0));
        // Showing the prompt is not enough to silence it: this key appears only once the question
        // has been answered with no, as checked below.
        Assert.False(DataManager.HasKey(Game.Build.SaveBuildTileUI.DONT_SHOW_AGAIN));
        PopUp.OnClickNegative();
        Assert.True(DataManager.HasKey(Game.Build.SaveBuildTileUI.DONT_SHOW_AGAIN));

        SaveAs(scene, tiles[2], "Two");
        Assert.False(PopUp.Active);
    }

    [Fact]
    public void Tiles_show_their_slots_named_empty_and_locked()
    {
        using var scene = new LevelScene();
        var tiles = Open(scene).saveBuildTileUis;

        // Slot, label, load, save, delete, lock icon, preview.
        (int Slot, string Label, bool Load, bool Save, bool Delete, bool Lock, bool Preview)[] expected =
        [
            (0, "Load", true, true, true, false, true),
            (1, "Load", false, false, false, false, false),
            (4, "UnLock", true, false, false, true, false),
        ];
        // Comparing whole tuples checks the text, the three buttons, the icon and the preview at
        // once. In the locked slot the load button stays on, because it doubles as the unlock
        // button.
        foreach (var e in expected)
        {
            var t = tiles[e.Slot];
            Assert.Equal(e, (e.Slot, t.loadOrLockedText.Value, t.loadOrLockedBtn.Interactable, t.saveBtn.Interactable, t.deleteBtn.Interactable, t.lock_icon.ActiveSelf, t.viewModel!.tileUIFollower.Active));
        }

        Assert.False(tiles[4].inputField.Interactable);
        // A name of spaces alone counts as no name.
        tiles[1].inputField.Text = "   ";
        Assert.False(tiles[1].saveBtn.Interactable);
    }

    [Theory]
    [InlineData(AdvertResult.Finished, false)]
    [InlineData(AdvertResult.Skipped, true)]
    public void A_locked_slot_unlocks_for_a_watched_video_only_and_the_unlock_is_stored(AdvertResult result, bool stillLocked)
    {
        using var scene = new LevelScene();
        // Set before the click, so the advert reports the row's result instead of going through
        // the service already in place.
        AdsManager.Instance!._service = new FakeAdverts { Result = result };
        var tile = Open(scene).saveBuildTileUis[4];

        // The last slot lies past the row's right edge: its button is pressed as a click would.
        tile.loadOrLockedBtn.OnClick.Invoke();
        scene.Host.Step();
        Assert.True(PopUp.Active);
        PopUp.yesButton.GetComponent<Button>()!.OnClick.Invoke();
        scene.Host.Step();

        Assert.Equal(stillLocked, tile.Locked);
        // A missing list or entry reads as locked, so the skipped video passes whether nothing was
        // written or the lock was stored unchanged.
        Assert.Equal(stillLocked, PrefManagerSim.GetSavedGunBuilds(GunId)?[4]?.locked ?? true);
        Assert.Equal(stillLocked ? "UnLock" : "Load", tile.loadOrLockedText.Value);
        Assert.Equal(!stillLocked, tile.inputField.Interactable);
    }

    [Fact]
    public void Loading_a_slot_reopens_the_activity_with_that_slot_in_the_mode_it_was_left_in()
    {
        using var scene = new LevelScene();
        var tile = Open(scene).saveBuildTileUis[1];
        SaveAs(scene, tile, "Desert rat");
        PopUp.Active = false;

        scene.Tap(tile.loadOrLockedBtn.GameObject.Name);
        // Loading goes through a new start of the activity, so the wait is for an initialised
        // level manager with load index 1. A missing instance or one of another type just keeps
        // the wait going.
        scene.Host.StepUntil(() => LevelManager.Instance is LevelManagerSim { Initialized: true } level && level.loadIndex == 1);

        Assert.Equal("Gun_1_1", scene.Manager.gun.GameObject.Name);
        Assert.Equal(Mode.BuildMode, scene.Manager.CurrentMode);
    }

    [Fact]
    public void A_yes_to_the_save_prompt_opens_the_slots_and_closing_them_goes_on_out_of_build_mode()
    {
        using var scene = new LevelScene();
        scene.Tap("BuildButton");
        scene.Host.Step(40);
        // A committed change that has not been saved is what makes leaving build mode ask the
        // question below.
        var part = scene.Gun.Builder!.PartBuilders.OfType<ItemablePartBuilder>().First(static p => Other(p) is not null);
        part.SelectItem(Other(part)!.Id);
        part.CommitSelection();

        scene.Tap("SimulateButton");
        scene.Host.Step(5);
        Assert.Equal(BuildPanelScript.SaveMessage, PopUp.tile.message);
        PopUp.yesButton.GetComponent<Button>()!.OnClick.Invoke();
        scene.Host.Step(2);
        var slots = scene.UI.BuildPanelScript.loadSavePanel!;
        Assert.True(slots.Active);
        // Yes only opens the slots; the mode must not change while they are open.
        Assert.Equal(Mode.BuildMode, scene.Manager.CurrentMode);

        scene.Host.PressKey(Engine.KeyCode.Escape);
        scene.Host.Step(40);
        Assert.False(slots.Active);
        // Closing the slots takes up the way out again, and the shared dialog comes back. Nothing
        // was saved in between.
        Assert.True(PopUp.Active);
    }

    /// <summary>
    /// Outer blanks and control characters go, path characters stay, and the length limit is 24
    /// UTF-16 units. The 26 letters are cut to 24. In the row ending in an emoji, 23 letters plus a
    /// surrogate pair make 25 units; a cut at 24 would split the pair, so the whole pair is dropped
    /// and 23 letters remain.
    /// </summary>
    [Theory]
    [InlineData("Desert rat", "Desert rat")]
    [InlineData("  padded\t", "padded")]
    [InlineData("line\nbreak\u0007", "linebreak")]
    [InlineData("../../etc/passwd", "../../etc/passwd")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstuvwx")]
    [InlineData("abcdefghijklmnopqrstuvw\ud83d\ude00", "abcdefghijklmnopqrstuvw")]
    [InlineData("Ночной 狼 🐺", "Ночной 狼 🐺")]
    public void A_slot_name_keeps_any_printable_text_within_its_length(string typed, string kept) =>
        Assert.Equal(kept, SlotName.Clean(typed));

    /// <summary>
    /// An unpaired surrogate does not survive as an attribute argument, which is stored as UTF-8,
    /// so it cannot be a row of the theory above. Both spaces around the dropped half stay: inner
    /// blanks are not merged.
    /// </summary>
    [Fact]
    public void A_slot_name_drops_half_of_a_broken_character_pair() =>
        Assert.Equal("lone  half", SlotName.Clean("lone " + '\ud800' + " half"));
}
