using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Menus;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// The activity screen at 1280x720 (scaled with the window): back and options at the top corners,
/// the mode buttons between them, the mode panels at the bottom right, the ammunition readout at
/// the bottom left, and the options and "Cancel" panels that stand in for the main controls.
/// </summary>
internal sealed class ActivityScreen
{
    private static readonly Vector2 ModeButton = new(150f, 56f);
    private static readonly Vector2 ActionButton = new(150f, 64f);
    private static readonly Color Selected = new(0.3f, 0.62f, 0.36f);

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
        ui.mainIterationGroup = main;
        ui.mainInteractionPanel = main;

        var back = UIBuilder.Button(main.Transform, "Back", UIBuilder.TopLeft, new Vector2(24f, -20f), new Vector2(120f, 56f), ui.OnClickBackButton);
        back.GameObject.Name = "BackButton";
        UIBuilder.Button(main.Transform, "Options", UIBuilder.TopRight, new Vector2(-24f, -20f), new Vector2(140f, 56f), ui.OnClickOptionsButton).GameObject.Name = "OptionsButton";

        var row = UIBuilder.Element(main.Transform, "Modes", UIBuilder.Top, new Vector2(0f, -20f), new Vector2(5 * ModeButton.X + 4 * 10f, ModeButton.Y));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10f;
        // The exits are hidden outside simulation; the mode buttons left stay centred.
        group.ChildAlignment = TextAnchor.UpperCenter;
        ui.inspectModeBtn = ModeButtonOf(row, "Inspect", ui.OnClickInspectBtn);
        ui.simulatorBtn = ModeButtonOf(row, "Simulate", ui.OnClickSimulatorBtn);
        ui.buildModeBtn = ModeButtonOf(row, "Build", ui.OnClickBuildBtn);
        // Range and camera leave the scene; they are not modes, so they never look chosen.
        ui.shootingRangeBtn = ModeButtonOf(row, "Range", ui.OnClickShootingRange, UIBuilder.ButtonColor);
        ui.cameraBtn = ModeButtonOf(row, "Camera", ui.OnClickShootingCamera, UIBuilder.ButtonColor);

        var simulate = SimulatePanel(main.Transform);
        ui._simulateModePanelScript = simulate;
        var inspect = InspectPanel(main.Transform);
        ui._inspectorModePanel = inspect;
        var build = UIBuilder.Element(main.Transform, "BuildPanel", UIBuilder.BottomRight, new Vector2(-24f, 24f), new Vector2(480f, 150f)).GameObject;
        ui._buildPanelScript = build.AddComponent<BuildPanelScript>();
        build.SetActive(false);

        var readout = UIBuilder.Panel(main.Transform, "AmmoReadout", UIBuilder.BottomLeft, new Vector2(24f, 24f), new Vector2(300f, 96f), cornerRadius: 14f);
        var caption = new Color(0.75f, 0.78f, 0.82f);
        UIBuilder.Label(readout.Transform, "Rounds", UIBuilder.TopLeft, new Vector2(16f, -8f), new Vector2(160f, 30f), 22f, color: caption);
        UIBuilder.Label(readout.Transform, "Mode", UIBuilder.TopRight, new Vector2(-16f, -8f), new Vector2(110f, 30f), 22f, color: caption);
        var count = UIBuilder.Label(readout.Transform, "0 + 0", UIBuilder.BottomLeft, new Vector2(16f, 10f), new Vector2(160f, 48f), 40f);
        var fireMode = UIBuilder.Label(readout.Transform, "SAFE", UIBuilder.BottomRight, new Vector2(-16f, 10f), new Vector2(110f, 48f), 30f, color: new Color(1f, 0.85f, 0.4f));
        var ammo = readout.GameObject.AddComponent<AmmoReadout>();
        ammo.text = count;
        ammo.fireModeText = fireMode;

        var (options, slider, toggle) = OptionsPanel(root, ui);
        ui.optionsPanel = options;
        ui._tempInteractionPanel = TempPanel(root);
        ui._confirmationPopUp = SharedUIManager.instance!.ConfirmantionPopUp;
        return new ActivityScreen(ui, slider, toggle);
    }

    private static SelectableButton ModeButtonOf(RectTransform row, string label, Action onClick, Color? selected = null)
    {
        var image = UIBuilder.Panel(row, label + "Button", UIBuilder.TopLeft, Vector2.Zero, ModeButton, UIBuilder.ButtonColor, 12f);
        var button = image.GameObject.AddComponent<SelectableButton>();
        button.normalColor = UIBuilder.ButtonColor;
        button.selectedColor = selected ?? Selected;
        UIBuilder.Label(image.Transform, label, 26f).RaycastTarget = false;
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static SimulateModePanelScript SimulatePanel(Transform parent)
    {
        var size = new Vector2(2 * ActionButton.X + 10f + 200f + 20f, 2 * ActionButton.Y + 10f);
        var panel = UIBuilder.Element(parent, "SimulatePanel", UIBuilder.BottomRight, new Vector2(-24f, 24f), size);
        var script = panel.GameObject.AddComponent<SimulateModePanelScript>();
        var fireImage = UIBuilder.Panel(panel, "FireButton", UIBuilder.BottomRight, Vector2.Zero, new Vector2(200f, size.Y), new Color(0.62f, 0.2f, 0.18f), 20f);
        var fire = fireImage.GameObject.AddComponent<HoldButton>();
        UIBuilder.Label(fireImage.Transform, "FIRE", 40f).RaycastTarget = false;
        fire.OnPressed.AddListener(script.ShootStart);
        fire.OnReleased.AddListener(script.ShootEnd);
        script.fireBtn = fire;
        var left = -200f - 20f;
        script.loadBtn = Named(UIBuilder.Button(panel, "Load", UIBuilder.TopRight, new Vector2(left - ActionButton.X - 10f, 0f), ActionButton, script.Load), "LoadButton");
        script.reloadBtn = Named(UIBuilder.Button(panel, "Reload", UIBuilder.TopRight, new Vector2(left, 0f), ActionButton, script.Reload), "ReloadButton");
        script.fireModeSwitchBtn = Named(UIBuilder.Button(panel, "Fire mode", UIBuilder.BottomRight, new Vector2(left, 0f), ActionButton, script.SwitchFireMode), "FireModeButton");
        panel.GameObject.SetActive(false);
        return script;
    }

    private static InspectorModePanelScript InspectPanel(Transform parent)
    {
        var panel = UIBuilder.Element(parent, "InspectPanel", UIBuilder.BottomRight, new Vector2(-24f, 24f), new Vector2(2 * 190f + 10f, 64f));
        var script = panel.GameObject.AddComponent<InspectorModePanelScript>();
        var auto = Named(UIBuilder.Button(panel, "Auto inspect", UIBuilder.TopLeft, Vector2.Zero, new Vector2(190f, 64f), script.OnClickAutoInspectButton), "AutoInspectButton");
        script.aimBtn = Named(UIBuilder.Button(panel, "Aim", UIBuilder.TopRight, Vector2.Zero, new Vector2(190f, 64f), script.OnClickAimButton), "AimButton");
        script.autoInspectBtn = auto;
        // Over the Aim button, shown only while aimed.
        var fireImage = UIBuilder.Panel(panel, "AimFireButton", UIBuilder.TopRight, new Vector2(0f, 64f + 10f + 120f), new Vector2(190f, 120f), new Color(0.62f, 0.2f, 0.18f), 20f);
        var fire = fireImage.GameObject.AddComponent<HoldButton>();
        UIBuilder.Label(fireImage.Transform, "FIRE", 40f).RaycastTarget = false;
        fire.OnPressed.AddListener(script.AimShootStart);
        fire.OnReleased.AddListener(script.AimShootEnd);
        script.aimFireBtn = fire;
        fireImage.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return script;
    }

    private static (GameObject Panel, Slider Slider, Toggle Toggle) OptionsPanel(Transform parent, GunActivityUIManager ui)
    {
        var panel = UIBuilder.Panel(parent, "OptionsPanel", UIBuilder.Centre, Vector2.Zero, new Vector2(520f, 320f), cornerRadius: 18f);
        UIBuilder.Label(panel.Transform, "Options", UIBuilder.Top, new Vector2(0f, -18f), new Vector2(480f, 44f), 34f);
        UIBuilder.Label(panel.Transform, "Slow motion", UIBuilder.TopLeft, new Vector2(30f, -86f), new Vector2(460f, 32f), 24f, TextAnchor.MiddleLeft);
        var slider = UIBuilder.Slider(panel.Transform, UIBuilder.TopLeft, new Vector2(30f, -128f), new Vector2(460f, 30f), 0.1f, 1f, 1f);
        var toggle = UIBuilder.Toggle(panel.Transform, "Smoke", UIBuilder.TopLeft, new Vector2(30f, -180f), new Vector2(300f, 40f), true);
        Named(UIBuilder.Button(panel.Transform, "Close", UIBuilder.Bottom, new Vector2(0f, 22f), new Vector2(180f, 56f), ui.CloseOptions), "CloseOptionsButton");
        panel.GameObject.SetActive(false);
        return (panel.GameObject, slider, toggle);
    }

    private static TempInteractionPanel TempPanel(Transform parent)
    {
        var panel = UIBuilder.Element(parent, "TempInteractionPanel", UIBuilder.Bottom, new Vector2(0f, 30f), new Vector2(220f, 64f));
        var temp = panel.GameObject.AddComponent<TempInteractionPanel>();
        temp.cancelBtn = Named(UIBuilder.Button(panel, "Cancel", UIBuilder.Centre, Vector2.Zero, new Vector2(220f, 64f)), "CancelButton");
        panel.GameObject.SetActive(false);
        return temp;
    }

    private static Button Named(Button button, string name)
    {
        button.GameObject.Name = name;
        return button;
    }
}
