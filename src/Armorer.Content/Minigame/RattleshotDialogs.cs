/*
 * Builds the upgrade and reward panels from one shared shell. Dialog makes the dimmed screen,
 * heading, close button and tile row; Upgrades or Rewards then adds its panel component to the
 * shell's root, hands it the row and a tile template, and switches the root off. The templates
 * carry factories that build a tile on the common card from Tile and fill in the references its
 * tile component needs. The UIManager passed in supplies the close action.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Game;
using Armorer.Game.Styling;

namespace Armorer.Content.Minigame;

/// <summary>
/// The upgrade and reward panels: a dimmed screen, a dialog with a title, a close button and a
/// row of four tiles. Both start closed; the game panel's buttons open them.
/// </summary>
internal static class RattleshotDialogs
{
    /// <summary>Small enough for the longest title, "Damage Rate Reward", on one line of a tile.</summary>
    private const float TitleSize = 21f;

    /// <summary>
    /// Four tiles must fit the 1060 by 480 dialog: 4 x 236 = 944 leaves 116 for three gaps and both
    /// sides, and a height of 310 leaves 170 for the heading and the padding.
    /// </summary>
    private static readonly Vector2 TileSize = new(236f, 310f);

    public static UpgradePanel Upgrades(Transform canvas, UIManager manager)
    {
        var row = Dialog(canvas, "UpgradePanel", "Upgrades", "Spend diamonds to level up your guns, boosts and target.", "CloseUpgrades", manager, out var root);
        var panel = root.AddComponent<UpgradePanel>();
        panel._content = row;
        panel._upgradeTileUI = UpgradeTile();
        // Switched off last, once the fields are set. The root is the dimmed screen itself, so the
        // dialog and its tiles go with it.
        root.SetActive(false);
        return panel;
    }

    public static RewardPanel Rewards(Transform canvas, UIManager manager)
    {
        var row = Dialog(canvas, "RewardPanel", "Rewards", "Every new level pays diamonds once. Claim them here.", "CloseRewards", manager, out var root);
        var panel = root.AddComponent<RewardPanel>();
        panel._content = row;
        panel._rewardTileUI = RewardTile();
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the row that tiles are placed in, and gives the full-screen root through the out
    /// parameter, because the panel component and the open or closed state belong on the root and
    /// not on the row.
    /// </summary>
    private static RectTransform Dialog(Transform canvas, string name, string title, string subtitle, string closeName, UIManager manager, out GameObject root)
    {
        var scrim = Themed.Cover(canvas, name, Theme.Scrim);
        root = scrim.GameObject;
        // The left side is evaluated first, so DialogFade is already on the object when its
        // CanvasGroup is created and assigned. The group sits on the root and so spans the whole
        // dialog.
        root.AddComponent<DialogFade>()._group = root.AddComponent<CanvasGroup>();
        var dialog = Themed.Panel(scrim.Transform, "Dialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, new Vector2(1060f, 480f));
        var pad = Theme.Dialog.Padding;
        Themed.Label(dialog.Transform, title, Theme.Title with { Alignment = TextAnchor.MiddleLeft }, UIBuilder.TopLeft, new Vector2(pad, -pad), new Vector2(600f, 40f));
        Themed.Label(dialog.Transform, subtitle, Theme.CaptionText, UIBuilder.TopLeft, new Vector2(pad, -pad - 42f), new Vector2(760f, 26f));
        // Only the method is handed over here. It runs on a click, after the scene builder has
        // given the manager its panels, so the manager's panel fields may still be empty at this
        // point.
        Themed.Button(dialog.Transform, closeName, "Close", Theme.Secondary, UIBuilder.TopRight, new Vector2(-pad, -pad), new Vector2(140f, Theme.ButtonHeight), manager.ClosePanels);

        // Exactly four tiles and the three gaps between them; showing another tile means changing
        // both counts and the dialog's width.
        var width = 4 * TileSize.X + 3 * Theme.GroupSpacing;
        var row = UIBuilder.Element(dialog.Transform, "Tiles", UIBuilder.Bottom, new Vector2(0f, pad), new Vector2(width, TileSize.Y));
        row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = Theme.GroupSpacing;
        return row;
    }

    private static Template UpgradeTile() => new("UpgradeTile", () =>
    {
        var root = Tile("UpgradeTile");
        var title = Themed.Label(root, string.Empty, new TextStyle(TitleSize, Theme.Text), UIBuilder.Top, new Vector2(0f, -18f), new Vector2(TileSize.X - 20f, 32f));
        // The radius of 52 is half the side of 104, which makes the square panel a disc.
        var emblem = UIBuilder.Panel(root, "Emblem", UIBuilder.Top, new Vector2(0f, -64f), new Vector2(104f), Theme.Button, 52f);
        emblem.RaycastTarget = false;
        Themed.Label(emblem.Transform, "\u2191", new TextStyle(64f, Theme.Accent));
        var level = Themed.Label(root, string.Empty, new TextStyle(Theme.HeadingSize, Theme.Accent), UIBuilder.Top, new Vector2(0f, -180f), new Vector2(TileSize.X - 24f, 34f));
        var buy = Themed.Button(root, "Buy", string.Empty, Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 18f), new Vector2(TileSize.X - 36f, Theme.ButtonHeight));
        var tile = root.GameObject.AddComponent<UpgradeTileUI>();
        tile._buyBtn = buy;
        tile._titleTxt = title;
        tile._lvlTxt = level;
        // The price is written on the buy button's own label, so this lookup relies on the button
        // having a Text even though its caption is empty.
        tile._priceTxt = buy.GetComponentInChildren<Text>();
        return root.GameObject;
    });

    private static Template RewardTile() => new("RewardTile", () =>
    {
        var root = Tile("RewardTile");
        var title = Themed.Label(root, string.Empty, new TextStyle(TitleSize, Theme.Text), UIBuilder.Top, new Vector2(0f, -18f), new Vector2(TileSize.X - 20f, 32f));
        var icon = UIBuilder.Element(root, "Icon", UIBuilder.Top, new Vector2(0f, -64f), new Vector2(96f)).GameObject.AddComponent<Image>();
        icon.Sprite = ThemeIcons.Diamond;
        icon.RaycastTarget = false;
        var price = Themed.Label(root, "0", new TextStyle(Theme.ReadoutSize, Theme.Diamond), UIBuilder.Top, new Vector2(0f, -166f), new Vector2(TileSize.X - 24f, 48f));

        var progress = UIBuilder.Element(root, "Progress", UIBuilder.Bottom, new Vector2(0f, 84f), new Vector2(TileSize.X - 36f, 24f));
        // The progress strip is 236 - 36 = 200 wide: the bar takes 126 from the left and the count
        // 70 from the right, leaving 4 between them.
        var slider = RattleshotBars.Bar(progress, "Bar", UIBuilder.Left, Vector2.Zero, new Vector2(TileSize.X - 110f, 16f), Theme.Positive);
        var sliderText = Themed.Label(progress, "0/0", Theme.CaptionText with { Alignment = TextAnchor.MiddleRight }, UIBuilder.Right, Vector2.Zero, new Vector2(70f, 24f));

        var get = Themed.Button(root, "Claim", "Claim", Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 18f), new Vector2(TileSize.X - 36f, Theme.ButtonHeight));
        var tile = root.GameObject.AddComponent<RewardTileUI>();
        tile._getBtn = get;
        tile._titleTxt = title;
        tile._priceTxt = price;
        // The parent of both bar and count, so the tile can treat them as one.
        tile._progressGroup = progress.GameObject;
        tile._progressSlider = slider;
        tile._sliderTxt = sliderText;
        return root.GameObject;
    });

    private static RectTransform Tile(string name)
    {
        var root = RattleshotWidgets.Root(name, TileSize, UIBuilder.TopLeft);
        var card = root.GameObject.AddComponent<Image>();
        card.Color = Theme.Panel;
        card.CornerRadius = Theme.LargeRadius;
        card.RaycastTarget = false;
        return root;
    }
}
