/*
 * Builds the scene in which the player picks a gun. Register hands Build to the scene manager as a
 * callback; Build sets up the stage, an empty row and the GunSelectionController that works on it,
 * then calls Screen for the interface. The controller has to exist first, because the interface
 * components and the Back button are bound to it. Screen creates the labels and buttons and stores
 * them in GunSelectionPanel's fields, while the button clicks lead back into that panel or the
 * controller.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Menus;

/// <summary>
/// The "SelectionScene": every catalogue gun in a row across the workshop, one centred at a time,
/// swiped or stepped through, with the centred gun's facts, its price or Play, and free coins.
/// </summary>
public static class SelectionScene
{
    public const string Name = GameManager.SELECTION_SCENE;

    /// <summary>
    /// Shared by the camera's aim, the controller and the row, so moving this point moves the guns
    /// and the view's target together. The camera's own position is given separately and would have
    /// to follow.
    /// </summary>
    private static readonly Vector3 RowPoint = new(0f, 1.05f, 0f);
    private static readonly Vector2 ArrowSize = new(72f, 96f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build()
    {
        // The camera stands 2.3 in front of the row and 0.1 above it, so it looks very slightly
        // down at the guns.
        MenuStage.Build(new Vector3(0f, 1.15f, -2.3f), RowPoint, 40f);
        var controllerObject = new GameObject("GunSelection");
        controllerObject.Transform.Position = RowPoint;
        var row = new GameObject("Row");
        // The row's forward axis runs to the right, so the guns lie side by side with their muzzles right.
        row.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        row.Transform.Position = RowPoint;
        var controller = controllerObject.AddComponent<GunSelectionController>();
        controller.contentTransform = row.Transform;
        controller.extraZoomFactor = 0.12f;
        controller.setPositionLerpFactor = 7f;
        controller.shownGunLength = 1.25f;
        Screen(controller);
    }

    private static void Screen(GunSelectionController controller)
    {
        var canvas = UIBuilder.Canvas("Selection Canvas");
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<SelectionSceneUIManager>();
        ui.controller = controller;
        var panel = canvas.GameObject.AddComponent<GunSelectionPanel>();
        panel.gunSelectionController = controller;

        var help = canvas.GameObject.AddComponent<ScreenHelp>();
        help.title = "Choosing a gun";
        help.lines = [("Drag, arrow keys", "look through the guns"), ("< >", "the gun before or after"), ("Return, Play", "open the centred gun"), ("Buy", "unlock it for coins"), ("+ Coins", "1000 coins for a video"), ("F1", "this help"), ("Escape, Back", "the main menu")];
        // The 140 offset clears the Back button: that one is 130 wide from the same margin, which
        // leaves a gap of 10.
        Themed.Button(root, "HelpButton", "?", Theme.Secondary, UIBuilder.TopLeft, new Vector2(Theme.Margin + 140f, -20f), new Vector2(Theme.ButtonHeight, Theme.ButtonHeight), HelpOverlay.Toggle);
        Themed.Button(root, "BackButton", "Back", Theme.Secondary, UIBuilder.TopLeft, new Vector2(Theme.Margin, -20f), new Vector2(130f, Theme.ButtonHeight), controller.GoToMainScene);
        Themed.Label(root, "Choose your gun", Theme.Heading, UIBuilder.Top, new Vector2(0f, -26f), new Vector2(500f, 44f));
        // Moved 200 in from the margin to clear the 170 wide "+ Coins" button, leaving 30 between
        // them.
        var coins = Themed.Amount(root, "Coins", ThemeIcons.Coin, "0", UIBuilder.TopRight, new Vector2(-Theme.Margin - 200f, -28f));
        coins.GameObject.AddComponent<CoinsText>();
        panel.moreCoinsBtn = Themed.Button(root, "MoreCoinsButton", "+ Coins", Theme.Secondary, UIBuilder.TopRight, new Vector2(-Theme.Margin, -20f), new Vector2(170f, Theme.ButtonHeight), panel.AskToWatchVideoForMoreCoins);

        var previous = Themed.Button(root, "PreviousGunButton", "<", Theme.Secondary with { FontSize = Theme.TitleSize }, UIBuilder.Left, new Vector2(Theme.Margin, 40f), ArrowSize, panel.OnClickPreviousButton);
        var next = Themed.Button(root, "NextGunButton", ">", Theme.Secondary with { FontSize = Theme.TitleSize }, UIBuilder.Right, new Vector2(-Theme.Margin, 40f), ArrowSize, panel.OnClickNextButton);
        // The previous button is at index 0 and the next button at index 1.
        panel.previousAndNextButtons = [previous, next];

        var card = Themed.Panel(root, "GunCard", Theme.Card, UIBuilder.Bottom, new Vector2(0f, Theme.Margin), new Vector2(1000f, 150f)).RectTransform;
        // Starts empty, as do the three fact values below; the panel gets the labels through these
        // fields to write the centred gun's details.
        panel.gunNameTxt = Themed.Label(card, string.Empty, Theme.Title with { Alignment = TextAnchor.MiddleLeft }, UIBuilder.TopLeft, new Vector2(28f, -16f), new Vector2(520f, 48f));
        var facts = Themed.Row(card, "Facts", UIBuilder.BottomLeft, new Vector2(28f, 22f), 60f, Theme.GroupSpacing * 1.2f);
        panel.gunTypeTxt = Fact(facts, "Type");
        panel.magNumberTxt = Fact(facts, "Magazine");
        panel.cartridgeTxt = Fact(facts, "Cartridge");

        // The action buttons take up 28 + 180 = 208 from the card's right edge, so an offset of
        // 232 keeps the price 24 clear of them.
        var price = Themed.Amount(card, "Price", ThemeIcons.Coin, "0", UIBuilder.Right, new Vector2(-232f, 0f), 44f);
        panel._coinText = price;
        // The price text sits inside a group together with its coin icon. Storing the parent lets
        // the panel show or hide both at once, which relies on Themed.Amount returning a text
        // directly under that group.
        panel._coinSetGO = price.Transform.Parent!.GameObject;
        var action = new Vector2(180f, Theme.LargeButtonHeight);
        // Buy and Play share one anchor, offset and size, so they cover each other exactly and
        // only one should be visible at a time.
        panel._buyBtn = Themed.Button(card, "BuyButton", "Buy", Theme.Primary, UIBuilder.Right, new Vector2(-28f, 0f), action, panel.OnClickBuy);
        panel._playBtn = Themed.Button(card, "PlayButton", "Play", Theme.Primary, UIBuilder.Right, new Vector2(-28f, 0f), action, panel.OnClickPlayButton);
        // The card reaches 150 above the margin, so 156 puts this hint 6 above it. A taller card
        // needs a larger offset here.
        Themed.Label(root, "Drag or use the arrow keys to look through the guns", Theme.CaptionText with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Bottom, new Vector2(0f, Theme.Margin + 156f), new Vector2(700f, 26f));
    }

    /// <summary>
    /// Stacks a caption over an empty value and returns only the value label, since the caption
    /// stays fixed. In the 60 high group the 24 high caption and 34 high value leave 2 between
    /// them.
    /// </summary>
    private static Text Fact(Transform row, string caption)
    {
        var group = UIBuilder.Element(row, caption, UIBuilder.TopLeft, Vector2.Zero, new Vector2(180f, 60f));
        Themed.Label(group, caption, Theme.CaptionText, UIBuilder.TopLeft, Vector2.Zero, new Vector2(180f, 24f));
        return Themed.Label(group, string.Empty, Theme.Body, UIBuilder.BottomLeft, Vector2.Zero, new Vector2(180f, 34f));
    }
}
