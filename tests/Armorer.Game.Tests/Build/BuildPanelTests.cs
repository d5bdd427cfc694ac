/*
 * Drives the build panel through taps and checks the gun's parts, stats, coins and tile pictures
 * that result. Open enters build mode and walks into a carousel; the tests then tap tiles found by
 * index, where a tile and its build item share the same index. Selecting a tile only previews a
 * part, equipping it changes the gun's build, and leaving with changes brings up the save
 * question. The fixed numbers of steps let the glides and panel changes finish before anything is
 * read.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Tests.Activity;

namespace Armorer.Game.Tests.Build;

/// <summary>The build panel on the activity screen, driven by taps: carousels, previews, equips, back and the save prompt.</summary>
public sealed class BuildPanelTests
{
    /// <summary>Opens the carousel of the last region named, through the ones before it (a region carried by another part shows its button only in that part's carousel).</summary>
    private static BuildPartScrollPanel Open(LevelScene scene, params string[] regions)
    {
        scene.Tap("BuildButton");
        // The region's button must have come into place before it can be tapped, so each stage is
        // given its steps.
        scene.Host.Step(40);
        foreach (var region in regions)
        {
            scene.Tap("PartButton_" + region);
            scene.Host.Step(40);
        }

        return scene.UI.BuildPanelScript.currentlyActiveScrollPanel!;
    }

    /// <summary>
    /// The index is the same as in the panel's tiles array, so Tile(panel, 2) is the button for
    /// tiles[2].
    /// </summary>
    private static Button Tile(BuildPartScrollPanel panel, int index) => ((BuildPartTileUI)panel.uiTilesList[index]).button;

    [Fact]
    public void Tapping_an_off_centre_tile_glides_it_to_the_middle_previewing_it_once_past_most_of_the_way()
    {
        using var scene = new LevelScene();
        var panel = Open(scene, "Handguard", "Underbarrel");
        var part = (ItemablePartBuilder)panel.BuildPart!;
        var content = panel.contentPanel;
        var start = ((RectTransform)content).AnchoredPosition.X;
        var previews = new List<(IBuildItem Item, float X)>();
        // Stores where the content stood when the preview came, to tell how far the glide had got.
        panel.OnSelectionChanged += item => previews.Add((item, ((RectTransform)content).AnchoredPosition.X));

        scene.Host.Tap(CentreOf(Tile(panel, 2)));
        scene.Host.Step(120);

        var end = ((RectTransform)content).AnchoredPosition.X;
        var preview = Assert.Single(previews);
        Assert.Same(panel.tiles[2], preview.Item);
        // The share of the glide done at the preview: from 0 to -200 with the preview at -160 it
        // is 0.8. Dividing by the signed distance makes it work in either direction.
        Assert.InRange((preview.X - start) / (end - start), 0.7f, 0.99f);
        // The previewed part is active on the gun while the selected one is still the first.
        Assert.Equal((0, 2), (part.Selected, part.CurrentlyActive));
        // Compared to the nearest whole pixel.
        Assert.Equal(BuildPanelTests.Centre(panel), CentreOf(Tile(panel, 2)).X, 0);
    }

    [Fact]
    public void Buying_and_equipping_a_part_then_leaving_build_mode_asks_to_save_and_no_reverts_every_changed_part()
    {
        using var scene = new LevelScene();
        // Enough to pay for the part, so the purchase cannot fail for lack of coins.
        ResourceManager.Coins = 5000;
        var panel = Open(scene, "Handguard", "Underbarrel");
        var part = (ItemablePartBuilder)panel.BuildPart!;
        var popUp = SharedUIManager.instance!.ConfirmantionPopUp;
        scene.Host.Tap(CentreOf(Tile(panel, 1)));
        scene.Host.Step(120);
        Assert.True(panel.tiles[1].Locked);
        // The part is locked, so equipping asks to buy it first. Yes then unlocks it, takes its
        // price and equips it in one go.
        scene.Tap("EquipButton");
        scene.Host.Step(2);
        Assert.True(popUp.Active);
        popUp.yesButton.GetComponent<Button>()!.OnClick.Invoke();
        scene.Host.Step(2);
        Assert.False(panel.tiles[1].Locked);
        Assert.Equal(5000 - panel.tiles[1].LockDetails.Coins, ResourceManager.Coins);
        Assert.Equal(1, part.Selected);
        Assert.True(scene.Gun.Builder!.dirty);

        // Out of the grips, then out of the handguard that carries them.
        scene.Tap("BackButton");
        scene.Host.Step(40);
        scene.Tap("BackButton");
        scene.Host.Step(40);
        // Null means that no carousel is open and the panel is back at its region buttons.
        Assert.Null(scene.UI.BuildPanelScript.currentlyActiveScrollPanel);
        Assert.True(scene.Object("PartButton_Handguard").ActiveSelf);
        scene.Tap("SimulateButton");
        scene.Host.Step(5);
        Assert.True(popUp.Active);
        Assert.Equal(BuildPanelScript.SaveMessage, popUp.tile.message);
        // No drops the changes and still lets the mode change go ahead. Part 0 is selected again
        // and the builder has nothing left to save.
        popUp.noButton.GetComponent<Button>()!.OnClick.Invoke();
        scene.Host.Step(40);

        Assert.Equal(0, part.Selected);
        Assert.False(scene.Gun.Builder.dirty);
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);
    }

    [Fact]
    public void A_previewed_part_shows_its_stat_change_before_it_is_equipped_and_dropping_the_preview_takes_it_back()
    {
        using var scene = new LevelScene();
        var panel = Open(scene, "MuzzleDevice");
        var builder = scene.Gun.Builder!;
        var stats = scene.Object("BuildStats").GetComponent<BuildStatsPanel>()!;
        // The values stand in the order of BuildStatsPanel.Shown, so the position of Damage there
        // finds its text.
        var damage = stats.values[Array.IndexOf(BuildStatsPanel.Shown, StatsType.Damage)];
        var before = damage.Value;
        var silencer = Array.FindIndex(panel.tiles, static t => t.Id.EndsWith("Silencer", StringComparison.Ordinal));

        scene.Host.Tap(CentreOf(Tile(panel, silencer)));
        scene.Host.Step(120);

        Assert.True(builder.PreviewStats[StatsType.Damage].value < builder.Stats[StatsType.Damage].value);
        // The loss is written as a coloured negative change, although only PreviewStats has moved
        // and Stats still holds the equipped build.
        Assert.StartsWith("<color=#e0524aff>-", damage.Value, StringComparison.Ordinal);
        scene.Tap("BackButton");
        scene.Host.Step(40);
        // Leaving the carousel drops the preview, so both sets of stats agree and the text is as
        // it was.
        Assert.Equal(builder.Stats[StatsType.Damage].value, builder.PreviewStats[StatsType.Damage].value);
        Assert.Equal(before, damage.Value);
    }

    [Fact]
    public void Part_tiles_show_pictures_of_their_parts_and_a_part_without_meshes_shows_none()
    {
        using var scene = new LevelScene();
        var panel = Open(scene, "MuzzleDevice");
        var icons = panel.uiTilesList.Cast<BuildPartTileUI>().Select(static t => t.iconImage!).ToArray();
        // Finds the part with no mesh at all, counting inactive children, by its index among the
        // tiles.
        var bare = Array.FindIndex(panel.tiles, static t => ((IBuildItemGoType)t).PartGO.GetComponentsInChildren<MeshRenderer>(true).Length == 0);

        Assert.All(icons.Where((_, i) => i != bare), static icon => Assert.True(icon.Enabled && icon.Texture is RenderTexture));
        // As many different pictures as there are tiles with meshes, so no two parts share one
        // texture.
        Assert.Equal(icons.Length - 1, icons.Select(static i => i.Texture).Distinct().Count(static t => t is not null));
        Assert.False(icons[bare].Enabled);
    }

    /// <summary>
    /// The middle of the scroll view, where the selected tile comes to rest.
    /// </summary>
    private static float Centre(BuildPartScrollPanel panel) => CentreOf(panel.GetComponentInChildren<ScrollRect>()!).X;

    /// <summary>
    /// The midpoint of two opposite corners, which does not depend on the pivot: corners (100, 50)
    /// and (300, 150) give (200, 100). The result is used directly as a point to tap.
    /// </summary>
    internal static Vector2 CentreOf(Component element)
    {
        var corners = new Vector3[4];
        ((RectTransform)element.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new(centre.X, centre.Y);
    }
}
