/*
 * Builds the soldier scene's interface in one pass and wires it to a single UIManager. Build makes
 * the canvas and the manager first, because TopBar hooks its buttons to the manager's click
 * handlers, then fills the manager's fields as the panels are made. The top bar and the inspection
 * card hang under the Main group, while the build, temporary and slots panels hang directly on the
 * canvas root, so switching Main on or off leaves those alone.
 */
using System.Numerics;
using Armorer.Content.Scenes.GunActivity;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build.Solders;
using Armorer.Game.Menus;
using Armorer.Game.Styling;
using TempInteractionPanel = Armorer.Game.Activity.TempInteractionPanel;

namespace Armorer.Content.Scenes.Soldier;

/// <summary>
/// The soldier screen at the 1280x720 reference: Back and the Inspect and Build tabs along the top
/// with the help line under them, the inspection card at the bottom left, the build panel's tags
/// and carousels, and the "Cancel" panel. Hidden until the soldier stands ready.
/// </summary>
internal static class SoldierScreen
{
    private static readonly Vector2 TopLeftCorner = new(Theme.Margin, -20f);

    public static UIManager Build()
    {
        var canvas = UIBuilder.Canvas("Soldier Canvas");
        var ui = canvas.GameObject.AddComponent<UIManager>();
        var root = canvas.Transform;
        var main = UIBuilder.Stretched(root, "Main").GameObject;
        // Whatever is parented to Main stays invisible until this object is activated, even
        // children that are active themselves.
        main.SetActive(false);
        ui._mainIterationGroup = main;
        TopBar(main.Transform, ui);
        ui._inspectorModePanel = InspectCard(main.Transform);
        ui._buildPanelScript = BuildScreen.Panel(root, stats: false);
        ui._tempInteractionPanel = ActivityScreen.TempPanel(root);
        // The confirmation pop-up is borrowed, not built here, so SharedUIManager's instance must
        // exist before Build runs; a null instance throws at this line.
        ui._confirmationPopUp = SharedUIManager.instance!.ConfirmantionPopUp;
        // Last, so the slots dialog covers the whole screen.
        ui._buildPanelScript._loadSavePanel = LoadSaveScreen.SoldierPanel(root);
        return ui;
    }

    private static void TopBar(Transform main, UIManager ui)
    {
        var backSize = new Vector2(150f, Theme.ButtonHeight);
        var back = Themed.Button(main, "BackButton", "Back", Theme.Secondary, UIBuilder.TopLeft, TopLeftCorner, backSize, ui.OnClickBackButton);
        Themed.KeyHint(back, "Esc");
        ui.backBtn = back;
        // The tabs start at Margin + 150 + GroupSpacing, worked out from Back's width, so widening
        // Back pushes them along instead of overlapping them.
        var tabsAt = new Vector2(TopLeftCorner.X + backSize.X + Theme.GroupSpacing, TopLeftCorner.Y);
        var tabs = Themed.Row(main, "Modes", UIBuilder.TopLeft, tabsAt, ActivityScreen.TabSize.Y);
        ui._inspectModeBtn = ActivityScreen.Tab(tabs, "InspectButton", "Inspect", ui.OnClickInspectBtn);
        ui._buildModeBtn = ActivityScreen.Tab(tabs, "BuildButton", "Dress", ui.OnClickBuildBtn);
        Themed.Label(main, "SOLDIER", new TextStyle(Theme.TitleSize, Theme.Text, TextAnchor.MiddleRight), UIBuilder.TopRight, new Vector2(-Theme.Margin, -20f), new Vector2(300f, Theme.ButtonHeight));
        ui.helpLine = Themed.Label(main, string.Empty, new TextStyle(Theme.CaptionSize, Theme.Caption), UIBuilder.Top, new Vector2(0f, -88f), new Vector2(1100f, 26f));
    }

    /// <summary>What inspection offers: how to look the soldier over.</summary>
    private static InspectorModePanelScript InspectCard(Transform main)
    {
        var card = Themed.Panel(main, "InspectPanel", Theme.Card, UIBuilder.BottomLeft, new Vector2(Theme.Margin, Theme.Margin), new Vector2(380f, 118f));
        var inner = UIBuilder.Stretched(card.Transform, "Content", Theme.Card.Padding);
        Themed.Label(inner, "INSPECT", Theme.CaptionText, UIBuilder.TopLeft, Vector2.Zero, new Vector2(300f, 22f));
        Themed.Label(inner, "Drag to walk round", new TextStyle(Theme.BodySize, Theme.Text, TextAnchor.MiddleLeft), UIBuilder.Left, new Vector2(0f, 4f), new Vector2(340f, 32f));
        Themed.Label(inner, "Wheel or Z / X zooms, R resets the view", Theme.CaptionText, UIBuilder.BottomLeft, Vector2.Zero, new Vector2(340f, 22f));
        var panel = card.GameObject.AddComponent<InspectorModePanelScript>();
        // The card starts inactive inside a group that is inactive too, so both Main and the card
        // must be switched on before it shows.
        card.GameObject.SetActive(false);
        return panel;
    }
}
