using System.Collections;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Menus;
using Armorer.Game.Platform;

namespace Armorer.Game.Activity;

/// <summary>
/// Runs the activity screen: shows the current mode's panel, turns mode-button clicks into mode
/// requests, handles the back button, asks for the camera before the camera shooting mode, and
/// points the camera at the part being edited.
/// </summary>
public sealed partial class GunActivityUIManager : UIManager, IInitializable<GunActivityUIManager.InitParams>
{
    public const string ON_DENY_FOREVER = "camera_permission";
    public const string CANCEL = "Cancel";

    internal GameObject mainIterationGroup = null!;
    internal TempInteractionPanel _tempInteractionPanel = null!;
    internal InspectorModePanelScript _inspectorModePanel = null!;
    internal SelectableButton inspectModeBtn = null!;
    internal SelectableButton simulatorBtn = null!;
    internal SelectableButton buildModeBtn = null!;
    internal SelectableButton shootingRangeBtn = null!;
    internal SelectableButton cameraBtn = null!;
    internal Button? soldierBtn;
    internal BuildPanelScript _buildPanelScript = null!;
    internal SimulateModePanelScript _simulateModePanelScript = null!;
    internal GameObject optionsPanel = null!;
    internal GameObject mainInteractionPanel = null!;
    internal Button backBtn = null!;
    internal Text? helpLine;
    internal ReplayPanel? replayPanel;

    /// <summary>The platform's camera and permission; the desktop one unless the scene supplies another.</summary>
    internal ICameraPermission? _cameraPermission;

    private Mode _currentMode = Mode.None;
    private bool _modeButtonsInteractable = true;
    private bool _screenShown;
    private Gun? _gun;
    private Action? _onBuildPanelInitialized;
    private Action<Mode>? _onModeChanged;
    private Action<ISubMenuContainer, bool>? _onSubMenuStateChanged;
    private Action<IGunPartBuild?>? _onPartBuildSelectionChanged;

    /// <summary>Carries the mode the player asked for; the activity manager applies it.</summary>
    [field: ResetPerWorld]
    public static event Action<Mode>? OnModeChangeClicked;

    /// <summary>The player left build mode with the back button.</summary>
    [field: ResetPerWorld]
    public static event Action? BuildDone;

    public bool Initialized { get; private set; }

    public CameraController CameraController { get; private set; } = null!;

    public IBuilder? GunBuilder { get; private set; }

    public Mode currentMode => _currentMode;

    public BuildPanelScript BuildPanelScript => _buildPanelScript;

    public SimulateModePanelScript SimulateModePanel => _simulateModePanelScript;

    public InspectorModePanelScript InspectorModePanel => _inspectorModePanel;

    public TempInteractionPanel TempInteractionPanel => _tempInteractionPanel;

    internal ICameraPermission CameraPermission => _cameraPermission ??= new DesktopCameraPermission();

    private static LevelManagerSim Level => (LevelManagerSim)LevelManager.Instance!;

    public void Init(InitParams t)
    {
        if (Initialized)
            return;
        CameraController = t.CameraController;
        _gun = t.Gun;
        _onBuildPanelInitialized ??= OnBuildPanelInitialized;
        _buildPanelScript.OnInitialized += _onBuildPanelInitialized;
        _buildPanelScript.Init(t.gunBuilder);
        GunBuilder = t.gunBuilder;
    }

    public override void SetModeButtonInteraction(bool interactable)
    {
        _modeButtonsInteractable = interactable;
        ApplyButtonAvailability();
    }

    /// <summary>
    /// A button never leads where there is nothing yet: build waits for a panel with parts, the
    /// exits for their scenes, and back from simulation for gun selection, so no press ends on a
    /// screen without a way back.
    /// </summary>
    private void ApplyButtonAvailability()
    {
        var scenes = GameObject.World.Scenes;
        inspectModeBtn.Interactable = _modeButtonsInteractable;
        simulatorBtn.Interactable = _modeButtonsInteractable;
        buildModeBtn.Interactable = _modeButtonsInteractable && _buildPanelScript.HasParts;
        shootingRangeBtn.Interactable = _modeButtonsInteractable && scenes.IsBuilt(GameManager.SHOOTING_RANGE);
        cameraBtn.Interactable = scenes.IsBuilt(GameManager.SHOOTING_CAMERA);
        soldierBtn?.Interactable = _modeButtonsInteractable && scenes.IsBuilt(GameManager.SOLIDER_ACTIVITY);
        backBtn.Interactable = _currentMode != Mode.SimulationMode || scenes.IsBuilt(GameManager.SELECTION_SCENE);
    }

    public override void HideMainAndShowTempInteractionPanel(Condition? breakCondition, Action? OnFinished, Action? onCancel)
    {
        mainIterationGroup.SetActive(false);
        _tempInteractionPanel.Init(CANCEL, () =>
        {
            onCancel?.Invoke();
            StopAllCoroutines();
            CloseTempPanel();
        });
        _tempInteractionPanel.GameObject.SetActive(true);
        if (breakCondition is not null)
            StartCoroutine(WaitToClose(breakCondition));
    }

    protected override void Start()
    {
        OnModeChanged(LevelManager.Instance?.CurrentMode ?? Mode.None);
        if (Prefs.HasKey(ON_DENY_FOREVER) && !CameraPermission.HasCamera)
            cameraBtn.GameObject.SetActive(false);
    }

    /// <summary>Of the three mode panels only the build panel opens sub-menus.</summary>
    protected override void OnEnable()
    {
        _onModeChanged ??= OnModeChanged;
        _onSubMenuStateChanged ??= OnSubMenuStateChanged;
        _onPartBuildSelectionChanged ??= BuildPanelOnPartBuildSelectionChanged;
        LevelManager.OnModeChanged += _onModeChanged;
        _buildPanelScript.OnSubMenuStateChanged += _onSubMenuStateChanged;
        _buildPanelScript.PartBuildSelectionChanged += _onPartBuildSelectionChanged;
    }

    protected override void OnDisable()
    {
        LevelManager.OnModeChanged -= _onModeChanged;
        _buildPanelScript.OnSubMenuStateChanged -= _onSubMenuStateChanged;
        _buildPanelScript.PartBuildSelectionChanged -= _onPartBuildSelectionChanged;
    }

    protected override void Update()
    {
        // The screen is built hidden and shows once the scene is ready, so the first frames show
        // no half-made readout or buttons in a state the gun has not set yet.
        if (!_screenShown && LevelManager.Instance is LevelManagerSim { Initialized: true })
        {
            _screenShown = true;
            mainIterationGroup.SetActive(true);
        }

        if (Input.GetKeyDown(KeyCode.Escape) && !ActivityKeys.Typing && !SharedUIManager.TakesBackKey)
            StepBack();
    }

    /// <summary>
    /// The device back key steps back the way the screen does: it closes the build slots or the
    /// options, cancels a tour, closes a replay, and otherwise presses Back (which leaves aiming, then the mode).
    /// </summary>
    public void StepBack()
    {
        if (_buildPanelScript.loadSavePanel is { Active: true } slots)
            slots.Active = false;
        else if (replayPanel is { IsOpen: true })
            replayPanel.Close();
        else if (optionsPanel.ActiveSelf)
            CloseOptions();
        else if (_tempInteractionPanel.GameObject.ActiveSelf)
            _tempInteractionPanel.cancelBtn.OnClick.Invoke();
        else if (mainIterationGroup.ActiveSelf && backBtn.IsInteractable)
            OnClickBackButton();
    }

    private void OnBuildPanelInitialized()
    {
        _buildPanelScript.OnInitialized -= _onBuildPanelInitialized;
        Initialized = true;
    }

    private void OnSubMenuStateChanged(ISubMenuContainer container, bool showing) => SetModeButtonInteraction(!showing);

    private IEnumerator WaitToClose(Condition breakCondition)
    {
        while (!breakCondition())
            yield return null;
        CloseTempPanel();
    }

    private void CloseTempPanel()
    {
        mainIterationGroup.SetActive(true);
        _tempInteractionPanel.GameObject.SetActive(false);
        Level.SetButtonPosAnimator(1);
    }

    /// <summary>Points the camera at the part being edited, or back at the whole gun.</summary>
    internal void BuildPanelOnPartBuildSelectionChanged(IGunPartBuild? partBuild)
    {
        var details = partBuild is null ? null : GunBuilder?.GetUIDetailsForPartBuilder(partBuild);
        if (details is { targetTransform: { } target, DefaultCameraPoint: { } point })
        {
            CameraController.Center = target.Position;
            CameraController.BasePosition = point.Position;
        }
        else
        {
            // A builder without its own view is shown as the whole gun is.
            var gun = Level.gun;
            CameraController.Center = gun.Transform.Position;
            CameraController.Radius = gun.DefaultCameraDistance;
        }

        CameraController.MoveCameraTo(CameraController.BasePosition, null, 1f);
    }
}
