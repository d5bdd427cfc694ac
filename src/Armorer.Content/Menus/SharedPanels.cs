/*
 * Creates the shared dialogs on one canvas, each hidden until something activates it. AddTo runs a
 * builder per dialog; each calls Dialog for the common root, scrim and titled box, then adds its
 * own labels and a button bound to its component. Three of the panels are handed to
 * SharedUIManager through its fields, whereas the help overlay is only attached to the canvas.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Menus;

/// <summary>
/// The run's shared dialogs beside the confirmation pop-up: not enough coins, the daily reward and
/// the generic reward panel. Each dims the screen behind it and takes every touch while shown.
/// </summary>
internal static class SharedPanels
{
    /// <summary>
    /// The default size for every dialog made here; Help enlarges its own afterwards.
    /// </summary>
    private static readonly Vector2 DialogSize = new(560f, 320f);
    private static readonly Vector2 DialogButton = new(200f, Theme.ButtonHeight);

    /// <summary>Adds the panels to the shared manager's canvas, hidden.</summary>
    public static void AddTo(SharedUIManager manager, Transform canvas)
    {
        manager._notEnoughToBuyPanel = NotEnough(canvas);
        manager._dailyRewardPanel = DailyReward(canvas);
        manager._rewardPanel = Reward(canvas);
        Help(canvas);
    }

    /// <summary>The help overlay: two columns, the controls and what they do.</summary>
    private static void Help(Transform canvas)
    {
        // The title is left empty and its label kept, because the overlay's heading is set through
        // titleTxt.
        var (root, dialog, title) = Dialog(canvas, "HelpOverlay", string.Empty);
        // Replaces the default 560 by 320 to make room for two columns: controls from 30 to 280
        // and actions from 300 to 690, which leaves 20 between them and 30 at the right edge.
        dialog.SizeDelta = new Vector2(720f, 440f);
        // Sits on the canvas, not on the root it shows, so hiding the panel does not deactivate
        // the component along with it. The other dialogs carry their component on their own root.
        var help = canvas.GameObject.AddComponent<HelpOverlay>();
        help.panel = root;
        help.titleTxt = title;
        // Right-aligned controls meet left-aligned actions across the gap. The two labels are
        // separate texts, so their rows match only while both keep the same font size and no line
        // wraps.
        var caption = Theme.Body with { Color = Theme.Accent, Alignment = TextAnchor.UpperRight };
        help.controlsTxt = Themed.Label(dialog, string.Empty, caption, UIBuilder.TopLeft, new Vector2(30f, -84f), new Vector2(250f, 270f));
        help.actionsTxt = Themed.Label(dialog, string.Empty, Theme.Body with { Alignment = TextAnchor.UpperLeft }, UIBuilder.TopLeft, new Vector2(300f, -84f), new Vector2(390f, 270f));
        Themed.Button(dialog, "HelpCloseButton", "Close", Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 24f), DialogButton, help.Hide);
    }

    private static NotEnoughToBuyPanel NotEnough(Transform canvas)
    {
        // The heading is fixed, so the title label is discarded. Dialog has already deactivated
        // the root, which means messageTxt is in place before the panel is first shown.
        var (root, dialog, _) = Dialog(canvas, "NotEnoughToBuyPanel", "Not enough coins");
        var panel = root.AddComponent<NotEnoughToBuyPanel>();
        panel.messageTxt = Themed.Label(dialog, string.Empty, Theme.Body with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Centre, new Vector2(0f, 10f), new Vector2(500f, 120f));
        Themed.Button(dialog, "NotEnoughCloseButton", "OK", Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 24f), DialogButton, panel.CloseButtonClicked);
        return panel;
    }

    private static DaillyReward DailyReward(Transform canvas)
    {
        var (root, dialog, _) = Dialog(canvas, "DailyRewardPanel", DaillyReward.TITLE);
        var panel = root.AddComponent<DaillyReward>();
        // The 64 wide icon and the 160 wide amount sit at opposite ends of a 240 wide group,
        // leaving 16 between them.
        var amount = UIBuilder.Element(dialog, "Reward", UIBuilder.Centre, new Vector2(0f, 16f), new Vector2(240f, 64f));
        var icon = UIBuilder.Element(amount, "Icon", UIBuilder.Left, Vector2.Zero, new Vector2(64f)).GameObject.AddComponent<Image>();
        icon.Sprite = ThemeIcons.Coin;
        // Keeps the icon from taking pointer hits, as it is only decoration.
        icon.RaycastTarget = false;
        panel._coinsTxt = Themed.Label(amount, "0", Theme.Readout, UIBuilder.Right, Vector2.Zero, new Vector2(160f, 64f));
        panel._coinsTxt.Color = Theme.Coin;
        Themed.Button(dialog, "CollectRewardButton", "Collect", Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 24f), DialogButton, panel.OnClickCollect);
        return panel;
    }

    private static RewardPannelScript Reward(Transform canvas)
    {
        // Unlike the panels with a fixed heading, this one keeps the title label, since both
        // heading and message are filled in per reward.
        var (root, dialog, title) = Dialog(canvas, "RewardPanel", string.Empty);
        var panel = root.AddComponent<RewardPannelScript>();
        panel.titleTxt = title;
        panel.messageTxt = Themed.Label(dialog, string.Empty, Theme.Body with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Centre, new Vector2(0f, 10f), new Vector2(500f, 120f));
        Themed.Button(dialog, "RewardOkButton", "OK", Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 24f), DialogButton, panel.OkButton);
        return panel;
    }

    /// <summary>A hidden, full-screen root with a dimmed backdrop and a titled dialog in its centre.</summary>
    internal static (GameObject Root, RectTransform Dialog, Text Title) Dialog(Transform canvas, string name, string title)
    {
        var root = UIBuilder.Stretched(canvas, name);
        // Added before the dialog so that it lies behind it and dims only what is underneath.
        Themed.Cover(root, "Scrim", Theme.Scrim);
        var dialog = Themed.Panel(root, "Dialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, DialogSize).RectTransform;
        var header = Themed.Label(dialog, title, Theme.Title, UIBuilder.Top, new Vector2(0f, -22f), new Vector2(520f, 44f));
        // Only the root is switched off; children that callers add later stay hidden with it and
        // appear when it is activated.
        root.GameObject.SetActive(false);
        return (root.GameObject, dialog, header);
    }
}
