/*
 * Builds the dialog that saves, loads and deletes build slots, and returns its LoadSavePanel
 * switched off. Panel lays out the frame, the scrolling row and the comparison overlay; Tile is
 * handed over as a factory and makes one card each time the panel calls it. A card takes its
 * number from how many children the row already has, so cards must be added in slot order. The
 * comparison view and the panel refer to each other, which dictates the order of the steps in
 * Panel.
 */
using System.Globalization;
using System.Numerics;
using Armorer.Content.Menus;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// The build slots dialog over the activity: a row of slot cards, each with its live preview, the
/// slot's name, Save and Delete, and Load (UnLock while locked).
/// </summary>
internal static class LoadSaveScreen
{
    private static readonly Vector2 DialogSize = new(1220f, 650f);
    private static readonly Vector2 TileSize = new(276f, 520f);
    private static readonly Vector2 PreviewSize = new(252f, 262f);
    /// <summary>
    /// The card's usable width: 276 less a margin of 12 on both sides.
    /// </summary>
    private const float Inner = 252f;

    /// <summary>The dialog, closed; its tiles and previews are made the first time it opens.</summary>
    public static LoadSavePanel Panel(Transform canvas)
    {
        var scrim = Themed.Cover(canvas, "LoadSavePanel", Theme.Scrim);
        var panel = scrim.GameObject.AddComponent<LoadSavePanel>();
        var dialog = Themed.Panel(scrim.Transform, "SlotsDialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, DialogSize);
        var inner = UIBuilder.Stretched(dialog.Transform, "Content", Theme.Dialog.Padding);
        var width = DialogSize.X - 2 * Theme.Dialog.Padding;
        Themed.Label(inner, "Build slots", Theme.Title with { Alignment = TextAnchor.MiddleLeft }, UIBuilder.TopLeft, Vector2.Zero, new Vector2(400f, 44f));
        Themed.Label(inner, "Name a slot and save the gun on the bench into it; load brings a saved build back.", Theme.CaptionText, UIBuilder.TopLeft, new Vector2(0f, -44f), new Vector2(760f, 26f));
        var close = Themed.Button(inner, "CloseSlotsButton", "Close", Theme.Primary, UIBuilder.TopRight, Vector2.Zero, new Vector2(160f, Theme.ButtonHeight), panel.Exit);
        Themed.KeyHint(close, "Esc");
        // Declared early because the Compare button's handler needs it before the view exists. The
        // lambda captures the variable and not its present null, and the view is assigned below,
        // before this method returns the panel and the button can be pressed.
        SlotCompareView? compare = null;
        // Placed left of the Close button: the 160 in the offset is that button's width, so the
        // two numbers must change together.
        panel.compareButton = Themed.Button(inner, "CompareButton", "Compare", Theme.Secondary, UIBuilder.TopRight, new Vector2(-160f - Theme.Spacing, 0f), new Vector2(180f, Theme.ButtonHeight), () => compare!.Open());

        var scroll = UIBuilder.Carousel(inner, "Slots", UIBuilder.Bottom, Vector2.Zero, new Vector2(width, TileSize.Y + 8f), 14f);
        scroll.MovementType = ScrollMovementType.Elastic;
        panel.content = scroll.Content!;
        panel.tileTemplate = Tile;
        // Created after the dialog, so it is a later child of the scrim, and after the row, which
        // it receives on the next line.
        compare = CompareScreen.View(scrim.Transform, panel);
        compare.slotsRow = scroll.GameObject;
        scrim.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A slot's card, named by its place in the row ("SlotTile1", "SaveSlotButton1", ...).</summary>
    private static Game.Build.SaveBuildTileUI Tile(Transform content)
    {
        // Read before the card is added, so the first card gets 0. Object names use this
        // zero-based number while the player sees one more: "SlotTile1" is headed "SLOT 2".
        var index = content.ChildCount;
        var n = index.ToString(CultureInfo.InvariantCulture);
        var card = Themed.Panel(content, "SlotTile" + n, Theme.Card, UIBuilder.TopLeft, Vector2.Zero, TileSize);
        var tile = card.GameObject.AddComponent<SaveBuildTileUI>();
        tile.storePageUrl = GameLinks.StorePage;
        tile.lockedColor = Theme.Negative;
        tile.unlockedColor = Theme.Positive;
        // Writes into the popup data the tile already has, whereas the unlock question below is
        // given a new object. This one is a plain notice, so it sets no negative button title.
        tile.noAds._data = new ConfirmPopUpData.Data { title = "No video right now", message = "There is no video to watch at the moment. Try again in a little while.", positiveBtnTitle = "OK" };
        tile.confirmPopUpData = new ConfirmPopUpData { _data = new ConfirmPopUpData.Data { title = "Unlock slot " + (index + 1).ToString(CultureInfo.InvariantCulture) + "?", message = "Watch a video to unlock this build slot for free.", positiveBtnTitle = "Watch", negativeBtnTitle = "No" } };

        Themed.Label(card.Transform, "SLOT " + (index + 1).ToString(CultureInfo.InvariantCulture), new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleLeft), UIBuilder.TopLeft, new Vector2(12f, -10f), new Vector2(120f, 24f));
        tile.lock_icon = Padlock(card.Transform);

        var preview = UIBuilder.Panel(card.Transform, "Preview" + n, UIBuilder.Top, new Vector2(0f, -40f), PreviewSize, Theme.Background, Theme.Radius);
        preview.RaycastTarget = false;
        // The tile gets the rectangle of this panel as the place for its live preview; the panel
        // itself ignores the pointer.
        tile._target = preview.RectTransform;
        tile.emptyHint = Themed.Label(preview.Transform, string.Empty, new TextStyle(Theme.BodySize, Theme.Caption), UIBuilder.Centre, Vector2.Zero, PreviewSize);

        // The card is stacked by hand with gaps of 12: the preview spans 40 to 302 from the top,
        // this field 314 to 362, and the Save and Delete row 374 to 424. Changing one height means
        // moving what follows.
        var field = UIBuilder.InputField(card.Transform, "Name this build", UIBuilder.Top, new Vector2(0f, -314f), new Vector2(Inner, 48f), Game.Build.SlotName.MAX_LENGTH);
        // The builder call takes the placeholder text and no object name, so the numbered name is
        // set afterwards.
        field.GameObject.Name = "SlotName" + n;
        tile.inputField = field;

        // Two halves of Inner with Theme.Spacing between them, since the buttons are set in by 12
        // from opposite edges.
        var half = new Vector2((Inner - Theme.Spacing) * 0.5f, 50f);
        tile.saveBtn = Themed.Button(card.Transform, "SaveSlotButton" + n, "Save", Theme.Primary, UIBuilder.TopLeft, new Vector2(12f, -374f), half);
        tile.deleteBtn = Themed.Button(card.Transform, "DeleteSlotButton" + n, "Delete", Theme.Secondary, UIBuilder.TopRight, new Vector2(-12f, -374f), half);
        var load = Themed.Button(card.Transform, "LoadSlotButton" + n, SaveBuildTileUI.LOAD, Theme.Secondary with { FontSize = Theme.HeadingSize }, UIBuilder.Bottom, new Vector2(0f, 14f), new Vector2(Inner, Theme.LargeButtonHeight));
        tile.loadOrLockedBtn = load;
        // The caption is fetched from inside the button so that the tile can change it along with
        // the lock state; the button must therefore contain a Text.
        tile.loadOrLockedText = load.GetComponentInChildren<Text>()!;
        return tile;
    }

    /// <summary>A small padlock at the card's top right: a shackle ring over a body.</summary>
    private static GameObject Padlock(Transform card)
    {
        // The shackle covers the top 18 of the icon's 28 and the body the bottom 16, so they
        // overlap by 6 and read as one shape.
        var icon = UIBuilder.Element(card, "LockIcon", UIBuilder.TopRight, new Vector2(-14f, -8f), new Vector2(24f, 28f));
        var shackle = UIBuilder.Panel(icon, "Shackle", UIBuilder.Top, Vector2.Zero, new Vector2(16f, 18f), Theme.Negative, 8f);
        shackle.RaycastTarget = false;
        // The ring is an illusion: a smaller panel in the Theme.Panel colour is laid over the
        // solid shackle. It reaches the shackle's lower edge, where the body, added last, covers
        // the open end.
        var hole = UIBuilder.Panel(shackle.Transform, "Hole", UIBuilder.Top, new Vector2(0f, -4f), new Vector2(8f, 14f), Theme.Panel, 4f);
        hole.RaycastTarget = false;
        var body = UIBuilder.Panel(icon, "Body", UIBuilder.Bottom, Vector2.Zero, new Vector2(24f, 16f), Theme.Negative, 4f);
        body.RaycastTarget = false;
        return icon.GameObject;
    }
}
