/*
 * Assembles the build mode's interface in code and wires it to the game scripts that drive it.
 * Panel creates the fixed tree, hangs a BuildPanelScript on its root and returns that script with
 * the tree switched off. Carousel and PartButton go to the script as factory delegates, and
 * Carousel hands Tile to its own scroll panel in the same way, so carousels, buttons and tiles
 * come into being when those scripts call back. The stats card is filled through parallel arrays
 * that share the order of BuildStatsPanel.Shown.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Guns;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// The build mode's screen: the part buttons float over the gun, and a builder's carousel of part
/// tiles fills the bottom with the equip prompt under its centred tile.
/// </summary>
internal static class BuildScreen
{
    /// <summary>
    /// Shared by the cards and by the sample given to the aligner, so the two agree. The scroll
    /// view is 10 taller than a tile, 160, and fits inside the 170 of CarouselSize.
    /// </summary>
    private static readonly Vector2 TileSize = new(170f, 150f);
    private static readonly Vector2 CarouselSize = new(1232f, 170f);
    private static readonly Vector2 PromptSize = new(260f, Theme.ButtonHeight);

    /// <summary>The panel on <paramref name="canvas"/>; a model without stats (the soldier) goes without the stats card.</summary>
    public static BuildPanelScript Panel(Transform canvas, bool stats = true)
    {
        var root = UIBuilder.Stretched(canvas, "BuildPanel");
        var panel = root.GameObject.AddComponent<BuildPanelScript>();
        panel.buttonContentPanel = UIBuilder.Stretched(root, "PartButtons");
        panel.buildPartScrollPanelContainer = UIBuilder.Stretched(root, "Carousels");
        // These two are method references, so nothing is built at this point. The script calls
        // them with a parent whenever it needs a new carousel or button.
        panel.scrollPanelTemplate = Carousel;
        panel.buttonTemplate = PartButton;
        if (stats)
            Stats(root, panel);
        panel.loadSaveButton = Themed.Button(root, "LoadSaveButton", "Save / Load", Theme.Primary, UIBuilder.BottomRight, new Vector2(-Theme.Margin, Theme.Margin), new Vector2(200f, Theme.ButtonHeight), panel.OpenLoadSavePanel);
        panel.materialExplorerPanel = PaintScreen.Explorer(root);
        // Switched off last, when the children and references are in place; the root has to be
        // activated before the panel can be seen.
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A round-cornered button over the region, named after the region ("PartButton_Optic").</summary>
    private static FollowButton PartButton(Transform parent, ItemablePartBuilder part)
    {
        // A part region's display name wins, then a material region's, then the object's own name.
        // The fallback tests for null, so an empty DisplayName would be shown as it is.
        var label = part.GetComponent<PartRegion>()?.DisplayName ?? part.GetComponent<MaterialRegion>()?.DisplayName ?? part.GameObject.Name;
        var button = Themed.Button<FollowButton>(parent, "PartButton_" + part.GameObject.Name, label, Theme.Primary with { FontSize = Theme.CaptionSize }, new Vector2(130f, 44f));
        ((RectTransform)button.Transform).Pivot = new Vector2(0.5f, 0.5f);
        return button;
    }

    /// <summary>
    /// Makes one carousel: a fading holder, the scrolling row of tiles with its centring helpers,
    /// and the equip prompt below. The returned script gets Tile as its factory and starts with an
    /// empty row.
    /// </summary>
    private static BuildPartScrollPanel Carousel(Transform parent)
    {
        // Raised by the prompt's height plus a gap, because the prompt hangs below the holder by
        // that same amount. The two offsets cancel, which leaves the prompt's lower edge
        // Theme.Margin above the parent's bottom.
        var holder = UIBuilder.Element(parent, "Carousel", UIBuilder.Bottom, new Vector2(0f, Theme.Margin + PromptSize.Y + Theme.Spacing), CarouselSize);
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var fade = holder.GameObject.AddComponent<CanvasGroupFade>();
        fade.group = group;
        // The group must be assigned before this call, as it is what the fade acts on. Alpha is
        // already 0, so the carousel starts out hidden.
        fade.Fade(false);
        Themed.Panel(holder, "Backdrop", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, CarouselSize);
        var scroll = UIBuilder.Carousel(holder, "Tiles", UIBuilder.Centre, Vector2.Zero, new Vector2(CarouselSize.X, TileSize.Y + 10f), Theme.Spacing);
        scroll.MovementType = ScrollMovementType.Unrestricted;
        scroll.GameObject.AddComponent<StepScroller>();
        var sample = UIBuilder.Element(holder, "SampleTile", UIBuilder.Centre, Vector2.Zero, TileSize);
        sample.GameObject.SetActive(false);
        var aligner = scroll.GameObject.AddComponent<CenterAligner>();
        aligner.sampleTile = sample;
        aligner.layoutGroup = scroll.Content!.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        aligner.scrollRect = scroll;
        // Align takes no arguments and depends on the three fields above, so it has to come after
        // them.
        aligner.Align();

        var panel = holder.GameObject.AddComponent<BuildPartScrollPanel>();
        panel.fade = fade;
        panel.contentPanel = scroll.Content!;
        panel.tileTemplate = Tile;
        var equipped = Themed.Label(holder, "EQUIPPED", new TextStyle(Theme.HeadingSize, Theme.Positive), UIBuilder.Bottom, new Vector2(0f, -(PromptSize.Y + Theme.Spacing)), PromptSize);
        var prompt = Themed.Button(holder, "EquipButton", ScrollTilePanelWithStepScroller<IBuildItem>.TapToEquip, Theme.Primary, UIBuilder.Bottom, new Vector2(0f, -(PromptSize.Y + Theme.Spacing)), PromptSize, panel.TapCentred);
        // The order matters: the equipped label comes first, the equip button second. Both sit at
        // the same place with the same size, so they would overlap if shown together.
        panel.equippedAndNonEquippedGos = [equipped.GameObject, prompt.GameObject];
        return panel;
    }

    /// <summary>A part's card ("Tile_Silencer"): a picture of the part, its name, and its price with a lock while it is locked.</summary>
    private static BuildPartTileUI Tile(Transform content)
    {
        var card = Themed.Panel(content, "Tile", Theme.Card, UIBuilder.TopLeft, Vector2.Zero, TileSize);
        var tile = card.GameObject.AddComponent<BuildPartTileUI>();
        tile.button = card.GameObject.AddComponent<Button>();
        var icon = UIBuilder.Element(card.Transform, "Icon", UIBuilder.Top, new Vector2(0f, -6f), new Vector2(TileSize.X - 12f, 84f)).GameObject.AddComponent<Image>();
        // The Button is on the card beneath, so the picture lets pointer events through to it.
        icon.RaycastTarget = false;
        tile.iconImage = icon;
        tile.nameTxt = Themed.Label(card.Transform, string.Empty, new TextStyle(Theme.CaptionSize, Theme.Text), UIBuilder.Bottom, new Vector2(0f, 40f), new Vector2(TileSize.X - 16f, 24f));
        var lockRow = UIBuilder.Panel(card.Transform, "Lock", UIBuilder.Bottom, new Vector2(0f, 8f), new Vector2(110f, 30f), Theme.Locked, Theme.SmallRadius);
        tile._lockPrice = Themed.Amount(lockRow.Transform, "Price", ThemeIcons.Coin, "0", UIBuilder.Centre, Vector2.Zero, 26f);
        // The price is a child of this row, so switching the row off hides the lock and the price
        // together.
        tile.lockGo = lockRow.GameObject;
        return tile;
    }

    /// <summary>The stats card at the top right, under the options: a row per stat with its bar and value.</summary>
    private static void Stats(Transform root, BuildPanelScript panel)
    {
        const float row = 30f;
        var types = BuildStatsPanel.Shown;
        // One 30-high row per stat plus a Theme.Spacing strip above and below: six stats would
        // give 180 + 2 * Theme.Spacing.
        var card = Themed.Panel(root, "BuildStats", Theme.Dialog, UIBuilder.TopRight, new Vector2(-Theme.Margin, -96f), new Vector2(360f, types.Length * row + 2 * Theme.Spacing));
        var stats = card.GameObject.AddComponent<BuildStatsPanel>();
        stats.panel = panel;
        stats.gain = Theme.Positive;
        stats.loss = Theme.Negative;
        stats.bars = new RectTransform[types.Length];
        stats.previewBars = new RectTransform[types.Length];
        stats.values = new Text[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            // Offsets run downwards from the card's top, so they are negative; row 2 starts at
            // -(Theme.Spacing + 60).
            var y = -Theme.Spacing - i * row;
            Themed.Label(card.Transform, BuildStatsPanel.Labels[i], new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleLeft), UIBuilder.TopLeft, new Vector2(14f, y), new Vector2(110f, row));
            // The bar is 10 high in a 30-high row, so dropping it by 10 centres it.
            var track = UIBuilder.Panel(card.Transform, "Track", UIBuilder.TopLeft, new Vector2(124f, y - 10f), new Vector2(120f, 10f), Theme.Locked, 4f);
            // The preview fill is added before the current value's fill, which makes it the
            // earlier child of the track. Swapping the two lines would change how they stack.
            stats.previewBars[i] = Fill(track.Transform, Theme.Positive);
            stats.bars[i] = Fill(track.Transform, Theme.Accent);
            stats.values[i] = Themed.Label(card.Transform, string.Empty, new TextStyle(Theme.CaptionSize, Theme.Text, TextAnchor.MiddleRight), UIBuilder.TopRight, new Vector2(-14f, y), new Vector2(100f, row));
            stats.values[i].RichText = true;
        }
    }

    /// <summary>
    /// Makes a bar that starts empty. Its length is set through the anchors, so the caller gets the
    /// RectTransform and not the image.
    /// </summary>
    private static RectTransform Fill(Transform track, Color color)
    {
        var fill = UIBuilder.Stretched(track, "Fill");
        // With both X anchors at 0 the fill has full height and no width. Raising AnchorMax.X to
        // 0.5 would cover half of the 120-wide track, 60 units.
        fill.AnchorMax = new Vector2(0f, 1f);
        var image = fill.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        image.CornerRadius = 4f;
        return fill;
    }
}
