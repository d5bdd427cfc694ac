using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// The activity screen, laid out by structure at the 1280x720 reference (the canvas scaler scales
/// it with the window): a top bar with back, the mode tabs, the exits and options; the readout at
/// the bottom left; each mode's panel in a place of its own, so a click meant for one mode's
/// button never lands on another's after a switch; and the options and "Cancel" panels that stand
/// in for the main controls. It is hidden until the scene is ready.
/// </summary>
internal sealed class ActivityScreen
{
    internal static readonly Vector2 TabSize = new(150f, Theme.ButtonHeight);
    private static readonly Vector2 ActionSize = new(170f, Theme.ButtonHeight);
    private static readonly Vector2 FireSize = new(200f, 3 * Theme.ButtonHeight + 2 * Theme.Spacing);
    private static readonly Vector2 ReadoutSize = new(320f, 124f);
    private static readonly Vector2 TopLeftCorner = new(Theme.Margin, -20f);
    private static readonly Vector2 TopRightCorner = new(-Theme.Margin, -20f);
    private static readonly Vector2 BottomLeftCorner = new(Theme.Margin, Theme.Margin);
    private static readonly Vector2 BottomRightCorner = new(-Theme.Margin, Theme.Margin);

    private ActivityScreen(GunActivityUIManager ui, Slider timeScale, Toggle smoke)
    {
        UI = ui;
        TimeScaleSlider = timeScale;
        SmokeToggle = smoke;
    }

    public GunActivityUIManager UI { get; }

    public Slider TimeScaleSlider { get; }

    public Toggle SmokeToggle { get; }

    public static ActivityScreen Build()
    {
        var canvas = UIBuilder.Canvas("Activity Canvas");
        var ui = canvas.GameObject.AddComponent<GunActivityUIManager>();
        var root = canvas.Transform;

        var main = UIBuilder.Stretched(root, "Main").GameObject;
        main.SetActive(false);
        ui.mainIterationGroup = main;
        ui.mainInteractionPanel = main;
        TopBar(main.Transform, ui);
        Readout(main.Transform);
        XRay(main);

        var simulate = SimulatePanel(main.Transform);
        ui._simulateModePanelScript = simulate;
        ui._inspectorModePanel = InspectPanel(main.Transform, ui);
        // On the canvas itself: it sets itself up while the rest of the screen is still hidden.
        ui._buildPanelScript = BuildScreen.Panel(root);

        var (options, slider, toggle) = OptionsPanel(root, ui);
        ui.optionsPanel = options;
        ui._tempInteractionPanel = TempPanel(root);
        var replay = ReplayScreen.Build(root, main);
        ui.replayPanel = replay;
        simulate.replayPanel = replay;
        ui._confirmationPopUp = SharedUIManager.instance!.ConfirmantionPopUp;
        // Last, so the slots dialog covers the whole screen.
        ui._buildPanelScript._loadSavePanel = LoadSaveScreen.Panel(root);
        return new ActivityScreen(ui, slider, toggle);
    }

    private static void TopBar(Transform main, GunActivityUIManager ui)
    {
        var backSize = new Vector2(150f, Theme.ButtonHeight);
        ui.backBtn = Themed.Button(main, "BackButton", "Back", Theme.Secondary, UIBuilder.TopLeft, TopLeftCorner, backSize, ui.OnClickBackButton);
        Themed.KeyHint(ui.backBtn, "Esc");

        // Always all three, disabled rather than hidden, so each stays where the player found it.
        var tabsAt = new Vector2(TopLeftCorner.X + backSize.X + Theme.GroupSpacing, TopLeftCorner.Y);
        var tabs = Themed.Row(main, "Modes", UIBuilder.TopLeft, tabsAt, TabSize.Y);
        ui.inspectModeBtn = Tab(tabs, "InspectButton", "Inspect", ui.OnClickInspectBtn);
        ui.simulatorBtn = Tab(tabs, "SimulateButton", "Simulate", ui.OnClickSimulatorBtn);
        ui.buildModeBtn = Tab(tabs, "BuildButton", "Build", ui.OnClickBuildBtn);

        var optionsSize = new Vector2(140f, Theme.ButtonHeight);
        Themed.Button(main, "OptionsButton", "Options", Theme.Secondary, UIBuilder.TopRight, TopRightCorner, optionsSize, ui.OnClickOptionsButton);

        // The exits leave the scene, so they are no tabs and never look chosen. The row grows to
        // the left: the range button, shown whenever the exits are, keeps the place by options.
        var exitsAt = new Vector2(TopRightCorner.X - optionsSize.X - Theme.GroupSpacing, TopRightCorner.Y);
        var exits = Themed.Row(main, "Exits", UIBuilder.TopRight, exitsAt, TabSize.Y);
        ui.cameraBtn = Exit(exits, "CameraButton", "Camera", ui.OnClickShootingCamera);
        ui.shootingRangeBtn = Exit(exits, "RangeButton", "Range", ui.OnClickShootingRange);

        ui.helpLine = Themed.Label(main, string.Empty, new TextStyle(Theme.CaptionSize, Theme.Caption), UIBuilder.Top, new Vector2(0f, -88f), new Vector2(1100f, 26f));
    }

    internal static SelectableButton Tab(RectTransform row, string name, string label, Action onClick)
    {
        var button = Themed.Button<SelectableButton>(row, name, label, Theme.Tab, TabSize, onClick);
        button.normalColor = Theme.Tab.Fill;
        button.selectedColor = Theme.Tab.Selected;
        return button;
    }

    private static SelectableButton Exit(RectTransform row, string name, string label, Action onClick)
    {
        var button = Themed.Button<SelectableButton>(row, name, label, Theme.Secondary, TabSize, onClick);
        button.normalColor = Theme.Secondary.Fill;
        button.selectedColor = Theme.Secondary.Fill;
        return button;
    }

    private static void Readout(Transform main)
    {
        var card = Themed.Panel(main, "AmmoReadout", Theme.Card, UIBuilder.BottomLeft, BottomLeftCorner, ReadoutSize);
        var inner = UIBuilder.Stretched(card.Transform, "Content", Theme.Card.Padding);
        Themed.Label(inner, "ROUNDS", Theme.CaptionText, UIBuilder.TopLeft, Vector2.Zero, new Vector2(170f, 22f));
        var count = Themed.Label(inner, "0 + 0", Theme.Readout, UIBuilder.Left, new Vector2(0f, 2f), new Vector2(170f, 48f));
        Themed.Label(inner, "magazine + chamber", Theme.CaptionText, UIBuilder.BottomLeft, Vector2.Zero, new Vector2(170f, 22f));
        var modeStyle = new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleRight);
        Themed.Label(inner, "FIRE MODE", modeStyle, UIBuilder.TopRight, Vector2.Zero, new Vector2(110f, 22f));
        var fireMode = Themed.Label(inner, "SAFE", new TextStyle(Theme.HeadingSize, Theme.Accent, TextAnchor.MiddleRight), UIBuilder.Right, new Vector2(0f, 2f), new Vector2(110f, 48f));
        var ammo = card.GameObject.AddComponent<AmmoReadout>();
        ammo.text = count;
        ammo.fireModeText = fireMode;
    }

    /// <summary>The x-ray switch, on the readout card's corner of the screen, in simulation and inspection alike.</summary>
    private static void XRay(GameObject main)
    {
        var at = BottomLeftCorner + new Vector2(0f, ReadoutSize.Y + Theme.Spacing);
        var button = Themed.Button<SelectableButton>(main.Transform, "XRayButton", "X-ray", Theme.Secondary, UIBuilder.BottomLeft, at, ActionSize);
        button.normalColor = Theme.Secondary.Fill;
        button.selectedColor = Theme.Tab.Selected;
        Themed.KeyHint(button, "V");
        main.AddComponent<XRayToggle>().button = button;
    }

    /// <summary>FIRE at the right edge, the actions stacked in a column beside it, each with its key.</summary>
    private static SimulateModePanelScript SimulatePanel(Transform main)
    {
        var size = new Vector2(FireSize.X + Theme.Spacing + ActionSize.X, FireSize.Y);
        var panel = UIBuilder.Element(main, "SimulatePanel", UIBuilder.BottomRight, BottomRightCorner, size);
        var script = panel.GameObject.AddComponent<SimulateModePanelScript>();
        var fire = Themed.Button<HoldButton>(panel, "FireButton", "FIRE", Theme.Danger with { FontSize = 40f }, UIBuilder.BottomRight, Vector2.Zero, FireSize);
        Themed.KeyHint(fire, "Space");
        fire.OnPressed.AddListener(script.ShootStart);
        fire.OnReleased.AddListener(script.ShootEnd);
        script.fireBtn = fire;

        var column = Themed.Column(panel, "Actions", UIBuilder.TopRight, new Vector2(-(FireSize.X + Theme.Spacing), 0f), new Vector2(ActionSize.X, FireSize.Y));
        script.loadBtn = Action(column, "LoadButton", "Load", "L", script.Load);
        script.reloadBtn = Action(column, "ReloadButton", "Reload", "M", script.Reload);
        script.fireModeSwitchBtn = Action(column, "FireModeButton", "Fire mode", "B", script.SwitchFireMode);

        // Above the column: the shot just fired, played back step by step.
        var replayAt = new Vector2(-(FireSize.X + Theme.Spacing), Theme.ButtonHeight + Theme.Spacing);
        script.replayBtn = Themed.Button(panel, "ReplayButton", "Replay", Theme.Secondary, UIBuilder.TopRight, replayAt, ActionSize, script.OpenReplay);
        Themed.KeyHint(script.replayBtn, "P");
        panel.GameObject.SetActive(false);
        return script;
    }

    private static Button Action(RectTransform column, string name, string label, string key, Action onClick)
    {
        var button = Themed.Button(column, name, label, Theme.Secondary, ActionSize, onClick);
        Themed.KeyHint(button, key);
        return button;
    }

    /// <summary>At the bottom centre, clear of every simulation button; the last button hands the gun to the soldier.</summary>
    private static InspectorModePanelScript InspectPanel(Transform main, GunActivityUIManager ui)
    {
        var row = Themed.Row(main, "InspectPanel", UIBuilder.Bottom, new Vector2(0f, Theme.Margin), Theme.LargeButtonHeight);
        var script = row.GameObject.AddComponent<InspectorModePanelScript>();
        var size = new Vector2(190f, Theme.LargeButtonHeight);
        script.autoInspectBtn = Themed.Button(row, "AutoInspectButton", "Auto inspect", Theme.Secondary, size, script.OnClickAutoInspectButton);
        script.aimBtn = Themed.Button(row, "AimButton", "Aim", Theme.Secondary, size, script.OnClickAimButton);
        // The gun handed to a soldier, to see it carried.
        ui.soldierBtn = Themed.Button(row, "SoldierButton", "On a soldier", Theme.Secondary, size, ui.GoToSoliderBuild);
        row.GameObject.SetActive(false);

        // Where the simulation's FIRE is, shown only while aimed.
        var fire = Themed.Button<HoldButton>(main, "AimFireButton", "FIRE", Theme.Danger with { FontSize = 40f }, UIBuilder.BottomRight, BottomRightCorner, FireSize);
        Themed.KeyHint(fire, "Space");
        fire.OnPressed.AddListener(script.AimShootStart);
        fire.OnReleased.AddListener(script.AimShootEnd);
        script.aimFireBtn = fire;
        fire.GameObject.SetActive(false);
        return script;
    }

    /// <summary>A modal dialog over a dimmed screen, opaque enough to read over any gun.</summary>
    private static (GameObject Panel, Slider Slider, Toggle Toggle) OptionsPanel(Transform root, GunActivityUIManager ui)
    {
        var scrim = Themed.Cover(root, "OptionsPanel", Theme.Scrim);
        var dialog = Themed.Panel(scrim.Transform, "OptionsDialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, new Vector2(560f, 380f));
        var inner = UIBuilder.Stretched(dialog.Transform, "Content", Theme.Dialog.Padding);
        var width = 560f - 2 * Theme.Dialog.Padding;
        Themed.Label(inner, "Options", Theme.Title, UIBuilder.Top, Vector2.Zero, new Vector2(width, 44f));
        Themed.Label(inner, "Slow motion", Theme.Body, UIBuilder.TopLeft, new Vector2(0f, -64f), new Vector2(300f, 32f));
        var value = Themed.Label(inner, "1x", new TextStyle(Theme.HeadingSize, Theme.Accent, TextAnchor.MiddleRight), UIBuilder.TopRight, new Vector2(0f, -64f), new Vector2(160f, 32f));
        var slider = UIBuilder.Slider(inner, UIBuilder.TopLeft, new Vector2(0f, -106f), new Vector2(width, 30f), 0.1f, 1f, 1f);
        slider.GameObject.Name = "SlowMotionSlider";
        var meaning = Themed.Label(inner, string.Empty, Theme.CaptionText, UIBuilder.TopLeft, new Vector2(0f, -144f), new Vector2(width, 26f));
        var readout = dialog.GameObject.AddComponent<SlowMotionReadout>();
        readout.slider = slider;
        readout.value = value;
        readout.meaning = meaning;
        var toggle = UIBuilder.Toggle(inner, "Smoke", UIBuilder.TopLeft, new Vector2(0f, -190f), new Vector2(300f, 40f), true);
        toggle.GameObject.Name = "SmokeToggle";
        var close = Themed.Button(inner, "CloseOptionsButton", "Close", Theme.Primary, UIBuilder.Bottom, Vector2.Zero, new Vector2(200f, Theme.ButtonHeight), ui.CloseOptions);
        Themed.KeyHint(close, "Esc");
        scrim.GameObject.SetActive(false);
        return (scrim.GameObject, slider, toggle);
    }

    /// <summary>The "Cancel" button that stands in for the main controls during an automatic move.</summary>
    internal static TempInteractionPanel TempPanel(Transform root)
    {
        var panel = UIBuilder.Element(root, "TempInteractionPanel", UIBuilder.Bottom, new Vector2(0f, 30f), new Vector2(220f, Theme.LargeButtonHeight));
        var temp = panel.GameObject.AddComponent<TempInteractionPanel>();
        temp.cancelBtn = Themed.Button(panel, "CancelButton", GunActivityUIManager.CANCEL, Theme.Primary, UIBuilder.Centre, Vector2.Zero, new Vector2(220f, Theme.LargeButtonHeight));
        Themed.KeyHint(temp.cancelBtn, "Esc");
        panel.GameObject.SetActive(false);
        return temp;
    }
}
