/*
 * Lays out the whole main menu in one pass from Build, on a canvas that also carries the two
 * components behind its buttons. MainSceneManager takes the scene changes and the bottom links,
 * while Main_Activity takes the settings, info and quit dialogs. The helpers each add one piece
 * under the canvas root, and Build hands the pieces back to the components that need them. The
 * dialogs come last because the animator is made from the names of the settings and info panels.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Menus;

/// <summary>
/// The main menu screen: the title and a column of the game's ways in on the left, the balances at
/// the top right, the smaller links along the bottom, and the settings, info and quit dialogs.
/// </summary>
internal static class MainMenuScreen
{
    /// <summary>
    /// Sizes every button in the menu column, and Column works out its own width and height from
    /// it, so the two stay in step.
    /// </summary>
    private static readonly Vector2 MenuButton = new(300f, Theme.LargeButtonHeight);
    private static readonly Vector2 LinkButton = new(150f, 44f);

    public static void Build()
    {
        var canvas = UIBuilder.Canvas("Main Menu Canvas");
        var root = canvas.Transform;
        // Both components must exist before any button is made, since the buttons bind directly to
        // their methods.
        var manager = canvas.GameObject.AddComponent<MainSceneManager>();
        var activity = canvas.GameObject.AddComponent<Main_Activity>();
        manager.privacyPolicyUrl = GameLinks.PrivacyPolicy;
        manager.rateUrl = GameLinks.StorePage;
        manager.moreGamesUrl = GameLinks.MoreGames;
        manager.subjectTxt = "Armorer";
        manager.extraTextShare = "Build, paint and fire guns in Armorer: " + GameLinks.StorePage;
        manager.rateApp._data = RateAppTexts.Data;
        manager.moreGames._data = new ConfirmPopUpData.Data { title = "More games[NAME]", message = "See the other games we made?", positiveBtnTitle = "Show me", negativeBtnTitle = "No" };
        // The privacy address goes to both components because each has its own handler: the bottom
        // row calls the manager's and the info dialog calls this one's.
        activity.privacyPolicyUrl = GameLinks.PrivacyPolicy;
        activity.creditUrl = GameLinks.Credit;

        Themed.Label(root, "ARMORER", new TextStyle(64f, Theme.Accent, TextAnchor.MiddleLeft), UIBuilder.TopLeft, new Vector2(Theme.Margin + 8f, -36f), new Vector2(520f, 80f));
        Themed.Label(root, "Build it. Paint it. Work it. Fire it.", Theme.CaptionText, UIBuilder.TopLeft, new Vector2(Theme.Margin + 12f, -112f), new Vector2(520f, 30f));

        var column = Column(root, UIBuilder.Left, new Vector2(Theme.Margin + 8f, -40f));
        var scenes = World.Current.Scenes;
        // Play is made directly and stays pressable, unlike the two scene buttons below, which are
        // checked against the scene manager first.
        Themed.Button(column, "PlayButton", "Play", Theme.Primary, MenuButton, () => manager.LoadScene(GameManager.SELECTION_SCENE));
        SceneButton(column, "MiniGameButton", "Mini-game", MainMenuScene.MiniGameScene, manager, scenes);
        SceneButton(column, "SoldierButton", "Soldier", GameManager.SOLIDER_ACTIVITY, manager, scenes);
        // The click goes to VideoCoinsOffer, while the script is attached to the button's own
        // object.
        Themed.Button(column, "FreeCoinsButton", "Free coins", Theme.Secondary, MenuButton, VideoCoinsOffer.Ask).GameObject.AddComponent<FreeCoinsPannelScript>();
        Themed.Button(column, "SettingsButton", "Settings", Theme.Secondary, MenuButton, activity.SettingShow);

        Balances(root);
        var help = canvas.GameObject.AddComponent<ScreenHelp>();
        help.title = "Main menu";
        // These texts are typed by hand and not read from the features they describe, so a changed
        // key or coin amount has to be changed here as well.
        help.lines = [("Play", "choose a gun"), ("Free coins", "1000 coins for a video"), ("Settings", "music, sensitivity, adverts"), ("F1", "this help"), ("Escape", "close a panel, or quit")];
        // Sits 140 units further in than Quit, which is 130 wide, leaving a gap of 10 between the
        // two.
        Themed.Button(root, "HelpButton", "?", Theme.Secondary, UIBuilder.BottomRight, new Vector2(-Theme.Margin - 140f, Theme.Margin), new Vector2(Theme.ButtonHeight, Theme.ButtonHeight), HelpOverlay.Toggle);
        var xButton = Themed.Button(root, "QuitButton", "Quit", Theme.Secondary, UIBuilder.BottomRight, new Vector2(-Theme.Margin, Theme.Margin), new Vector2(130f, Theme.ButtonHeight), activity.QuitPanel).GameObject;
        // Both components get the same button object, so a change either makes to it is seen by
        // the other.
        manager.QuitButton = xButton;
        activity.xButton = xButton;

        var links = Themed.Row(root, "Links", UIBuilder.BottomLeft, new Vector2(Theme.Margin, Theme.Margin), LinkButton.Y);
        Themed.Button(links, "InfoButton", "Info", Theme.Secondary, LinkButton, activity.InfoPanelShow);
        Themed.Button(links, "RateButton", "Rate", Theme.Secondary, LinkButton, manager.RateApp);
        Themed.Button(links, "MoreGamesButton", "More games", Theme.Secondary, LinkButton, manager.MoreGames);
        Themed.Button(links, "ShareButton", "Share", Theme.Secondary, LinkButton, manager.ShareIt);
        Themed.Button(links, "PrivacyButton", "Privacy", Theme.Secondary, LinkButton, manager.PrivacyPolicyLink);
        // Starts empty and is handed to the manager as versionText. Its offset is the margin plus
        // the row's 44 height plus 6, which puts it just above the links.
        manager.versionText = Themed.Label(root, string.Empty, Theme.CaptionText, UIBuilder.BottomLeft, new Vector2(Theme.Margin + 4f, Theme.Margin + LinkButton.Y + 6f), new Vector2(300f, 26f));

        var settings = SettingsDialog.Build(root, manager, activity);
        var info = InfoDialog(root, activity);
        manager.mainActivity = activity;
        activity.quitPanel = QuitDialog(root, activity);
        var animator = canvas.GameObject.AddComponent<Animator>();
        // The controller is made from the panels' names, so both panels must be built first, and
        // renaming one carries through without a change here.
        animator.Controller = MenuPanelsAnimation.Create(settings.Name, info.Name);
        activity.mainAnimator = animator;
    }

    /// <summary>
    /// The height is counted by hand: five buttons with four gaps between them. A sixth button
    /// needs 6 and 5 here, or the column outgrows its box.
    /// </summary>
    private static RectTransform Column(Transform parent, Vector2 anchor, Vector2 offset)
    {
        var column = UIBuilder.Element(parent, "Menu", anchor, offset, new Vector2(MenuButton.X, 5 * MenuButton.Y + 4 * Theme.Spacing));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = Theme.Spacing;
        return column;
    }

    /// <summary>A way into another scene; greyed out while that scene is not made, so it never leads to an empty screen.</summary>
    private static void SceneButton(Transform column, string name, string label, string scene, MainSceneManager manager, SceneManager scenes)
    {
        var button = Themed.Button(column, name, label, Theme.Secondary, MenuButton, () => manager.LoadScene(scene));
        // Checked once, while the menu is being built; a scene made later leaves the button grey
        // until this screen is built again.
        button.Interactable = scenes.IsBuilt(scene);
    }

    /// <summary>
    /// The two amounts are filled differently. Coins starts at "0" and is left to the CoinsText
    /// component, while the diamonds figure is written once here, in the invariant culture so its
    /// format does not follow the computer's language.
    /// </summary>
    private static void Balances(Transform root)
    {
        var coins = Themed.Amount(root, "Coins", ThemeIcons.Coin, "0", UIBuilder.TopRight, new Vector2(-Theme.Margin - 150f, -Theme.Margin));
        coins.GameObject.AddComponent<CoinsText>();
        Themed.Amount(root, "Diamonds", ThemeIcons.Diamond, ResourceManager.Diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), UIBuilder.TopRight, new Vector2(-Theme.Margin, -Theme.Margin));
    }

    /// <summary>
    /// Closed means scaled to zero across and down, not deactivated: the object stays active for
    /// the animator, which is given its name. The scrim is a child of the scaled root, so it
    /// appears and vanishes with the dialog.
    /// </summary>
    private static RectTransform InfoDialog(Transform root, Main_Activity activity)
    {
        var shown = UIBuilder.Stretched(root, "InfoPanel");
        shown.LocalScale = new Vector3(0f, 0f, 1f);
        Themed.Cover(shown, "Scrim", Theme.Scrim);
        var panel = Themed.Panel(shown, "InfoDialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, new Vector2(620f, 360f)).RectTransform;
        Themed.Label(panel, "About Armorer", Theme.Title, UIBuilder.Top, new Vector2(0f, -24f), new Vector2(560f, 44f));
        Themed.Label(panel, "Made by a small team who love machines that work.\nGuns, sounds and pictures are drawn by the game itself.", Theme.Body with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Centre, new Vector2(0f, 30f), new Vector2(560f, 110f));
        var links = Themed.Row(panel, "InfoLinks", UIBuilder.Bottom, new Vector2(0f, 96f), 44f);
        Themed.Button(links, "CreditButton", "Credits", Theme.Secondary, new Vector2(140f, 44f), activity.CreditLink);
        Themed.Button(links, "LicenceButton", "Licence", Theme.Secondary, new Vector2(140f, 44f), activity.LicenceLink);
        Themed.Button(links, "InfoPrivacyButton", "Privacy", Theme.Secondary, new Vector2(140f, 44f), activity.PrivacyPolicyLink);
        Themed.Button(panel, "InfoCloseButton", "Close", Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 24f), new Vector2(200f, Theme.ButtonHeight), activity.InfoPanelHide);
        return shown;
    }

    /// <summary>
    /// Hidden by deactivating, unlike the info panel. The returned object is the full-screen root,
    /// so switching it covers both scrim and dialog.
    /// </summary>
    private static GameObject QuitDialog(Transform root, Main_Activity activity)
    {
        var scrim = UIBuilder.Stretched(root, "QuitPanel");
        Themed.Cover(scrim, "Scrim", Theme.Scrim);
        var panel = Themed.Panel(scrim, "QuitDialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, new Vector2(520f, 240f));
        Themed.Label(panel.Transform, "Leave the workshop?", Theme.Title, UIBuilder.Top, new Vector2(0f, -30f), new Vector2(480f, 44f));
        // Stay calls the same QuitPanel handler as the menu's Quit button, so that one method
        // serves both opening and closing.
        Themed.Button(panel.Transform, "QuitNoButton", "Stay", Theme.Secondary, UIBuilder.BottomLeft, new Vector2(40f, 28f), new Vector2(200f, Theme.ButtonHeight), activity.QuitPanel);
        Themed.Button(panel.Transform, "QuitYesButton", "Quit", Theme.Danger with { FontSize = Theme.BodySize, CornerRadius = Theme.Radius }, UIBuilder.BottomRight, new Vector2(-40f, 28f), new Vector2(200f, Theme.ButtonHeight), activity.QuitApplication);
        scrim.GameObject.SetActive(false);
        return scrim.GameObject;
    }
}
