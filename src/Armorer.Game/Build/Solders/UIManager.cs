/*
 * Keeps the soldier screen in step with the level's mode, which the level manager owns. A mode
 * button hides the current panel and then sets the mode on the level; the level's change event
 * comes back here and swaps panels, button highlights and help text. The level's start-up routine
 * must call Init and wait for Initialized, which turns true only when the build panel reports
 * ready. The main group and the temporary panel take turns on screen: opening the temporary one
 * hides the main group, and finishing or cancelling brings it back.
 */
using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Build.Solders;

/// <summary>
/// Runs the soldier screen: inspect and build modes with their panels, the camera following the
/// region being dressed, and back, which undoes build steps before it leaves for the gun build.
/// </summary>
public sealed partial class UIManager : Build.UIManager, IInitializable<UIManager.InitParams>
{
    public const string CANCEL = "Cancel";

    internal GameObject _mainIterationGroup = null!;
    internal TempInteractionPanel _tempInteractionPanel = null!;
    internal InspectorModePanelScript _inspectorModePanel = null!;
    internal SelectableButton _inspectModeBtn = null!;
    internal SelectableButton _buildModeBtn = null!;
    internal BuildPanelScript _buildPanelScript = null!;
    internal Button? backBtn;
    internal Text? helpLine;

    /// <summary>
    /// Mirrors the level's mode and changes only in OnModeChanged, so during RequestMode it still
    /// names the mode being left.
    /// </summary>
    private Mode _currentMode = Mode.None;
    /// <summary>
    /// Latches the first showing of the main group, so that Update does not bring it back on the
    /// next frame after a temporary panel has hidden it.
    /// </summary>
    private bool _screenShown;
    private Solder _solder = null!;
    /// <summary>
    /// Doubles as the sign that Init has begun: it stays set after the handler is removed, so a
    /// second Init does nothing even while the build panel is still getting ready.
    /// </summary>
    private Action? _onBuildPanelInitialized;
    private Action<Mode>? _onModeChanged;
    private Action<ISubMenuContainer, bool>? _onSubMenuStateChanged;
    private Action<IGunPartBuild?>? _onPartBuildSelectionChanged;

    public bool Initialized { get; private set; }

    public CameraController CameraController { get; private set; } = null!;

    public IBuilder Builder { get; private set; } = null!;

    public Mode CurrentMode => _currentMode;

    public BuildPanelScript BuildPanelScript => _buildPanelScript;

    /// <summary>
    /// Needs the soldier scene's manager as the current instance; the cast throws for another kind
    /// of manager.
    /// </summary>
    private static LevelManager Level => (LevelManager)Build.LevelManager.Instance!;

    public void Init(InitParams t)
    {
        if (Initialized || _onBuildPanelInitialized is not null)
            return;
        _solder = t.Solder;
        Builder = t.gunBuilder;
        CameraController = t.CameraController;
        _onBuildPanelInitialized = OnBuildPanelInitialized;
        // Subscribed before the panel's Init, so a panel that reports ready within that call is
        // still heard; otherwise Initialized would stay false and the level's start-up would wait
        // forever.
        _buildPanelScript.OnInitialized += _onBuildPanelInitialized;
        _buildPanelScript.Init(t.gunBuilder);
    }

    public void OnClickInspectBtn() => RequestMode(Mode.InspectMode);

    public void OnClickBuildBtn() => RequestMode(Mode.BuildMode);

    /// <summary>An undo step first; with none left, back to the gun build the soldier holds.</summary>
    public void OnClickBackButton()
    {
        if (Back(null))
            return;
        Level.ExitToGunBuild();
    }

    /// <summary>
    /// Null means the mode has no panel here, as with Mode.None or simulation; callers then have
    /// nothing to hide or show.
    /// </summary>
    public IShowHideable? GetPanelForMode(Mode mode) => mode switch
    {
        Mode.InspectMode => _inspectorModePanel,
        Mode.BuildMode => _buildPanelScript,
        _ => null,
    };

    public void HideCurrentPanel(Action? onFinished)
    {
        // A hidden panel may drop the callback, as the inspection panel's Hide does, so it is
        // invoked directly when nothing is showing.
        if (GetPanelForMode(_currentMode) is { Showing: true } panel)
            panel.Hide(true, onFinished);
        else
            onFinished?.Invoke();
    }

    /// <summary>
    /// Ends in one of two ways: the condition comes true and OnFinished runs, or the player cancels
    /// and onCancel runs. Without a condition no wait is started, so OnFinished is not called and
    /// the panel stays until cancelled.
    /// </summary>
    public override void HideMainAndShowTempInteractionPanel(Condition? breakCondition, Action? OnFinished, Action? onCancel)
    {
        _mainIterationGroup.SetActive(false);
        _tempInteractionPanel.Init(CANCEL, () =>
        {
            onCancel?.Invoke();
            // Ends the wait along with this behaviour's other coroutines, so a condition that
            // comes true after the cancel can't call OnFinished.
            StopAllCoroutines();
            CloseTempPanel();
        });
        _tempInteractionPanel.GameObject.SetActive(true);
        if (breakCondition is not null)
            StartCoroutine(WaitToClose(breakCondition, OnFinished));
    }

    public override void SetModeButtonInteraction(bool interactable)
    {
        _inspectModeBtn.Interactable = interactable;
        _buildModeBtn.Interactable = interactable && _buildPanelScript.HasParts;
    }

    /// <summary>
    /// Picks up a mode the level took before this screen was listening; Mode.None equals the
    /// initial value and changes nothing.
    /// </summary>
    protected override void Start() => OnModeChanged(Build.LevelManager.Instance?.CurrentMode ?? Mode.None);

    protected override void OnEnable()
    {
        _onModeChanged ??= OnModeChanged;
        _onSubMenuStateChanged ??= OnSubMenuStateChanged;
        _onPartBuildSelectionChanged ??= OnPartBuildSelectionChanged;
        // The event is static and outlives this screen, so OnDisable has to take the handler off
        // again.
        Build.LevelManager.OnModeChanged += _onModeChanged;
        _buildPanelScript.OnSubMenuStateChanged += _onSubMenuStateChanged;
        _buildPanelScript.PartBuildSelectionChanged += _onPartBuildSelectionChanged;
    }

    protected override void OnDisable()
    {
        Build.LevelManager.OnModeChanged -= _onModeChanged;
        _buildPanelScript.OnSubMenuStateChanged -= _onSubMenuStateChanged;
        _buildPanelScript.PartBuildSelectionChanged -= _onPartBuildSelectionChanged;
    }

    /// <summary>The screen is built hidden and shows once the soldier stands ready; Escape is the back button.</summary>
    protected override void Update()
    {
        if (!_screenShown && Build.LevelManager.Instance is { Initialized: true })
        {
            _screenShown = true;
            _mainIterationGroup.SetActive(true);
        }

        if (Input.GetKeyDown(KeyCode.Escape) && !ActivityKeys.Typing && !SharedUIManager.TakesBackKey)
            StepBack();
    }

    /// <summary>The device back key: closes the build slots, cancels what the temporary panel stands for, else presses Back.</summary>
    private void StepBack()
    {
        if (_buildPanelScript.loadSavePanel is { Active: true } slots)
            slots.Active = false;
        else if (_tempInteractionPanel.GameObject.ActiveSelf)
            _tempInteractionPanel.cancelBtn.OnClick.Invoke();
        else if (_mainIterationGroup.ActiveSelf && (backBtn == null || backBtn.IsInteractable))
            OnClickBackButton();
    }

    /// <summary>Hides a showing panel first and presses again once it is hidden.</summary>
    private void RequestMode(Mode mode)
    {
        if (_currentMode == mode)
            return;
        if (GetPanelForMode(_currentMode) is { Showing: true } panel)
        {
            // From inspect to build, the first pass hides the inspection panel and the callback
            // enters again; now nothing is showing, so that pass reaches the level.
            panel.Hide(true, () => RequestMode(mode));
            return;
        }

        Level.CurrentMode = mode;
    }

    /// <summary>Leaving build mode forgets its undo steps before the panels change.</summary>
    private void OnModeChanged(Mode mode)
    {
        if (_currentMode == Mode.BuildMode && mode != Mode.BuildMode)
            ClearUndo();
        if (mode == _currentMode)
            return;
        var last = _currentMode;
        _currentMode = mode;
        _inspectModeBtn.selected = mode == Mode.InspectMode;
        _buildModeBtn.selected = mode == Mode.BuildMode;
        if (helpLine != null)
            helpLine.Value = Help(mode);
        var previous = GetPanelForMode(last);
        var next = GetPanelForMode(mode);
        // After RequestMode the old panel is already hidden and the next one shows at once. It can
        // still be showing when the level changes mode by itself, and then the next panel waits
        // for the hide to finish.
        if (previous is { Showing: true })
            previous.Hide(true, () => next?.Show(true, null));
        else
            next?.Show(true, null);
    }

    private static string Help(Mode mode) => mode == Mode.BuildMode
        ? "Tap a tag on the soldier to dress that part; scroll the cards and tap the middle one to equip it"
        : "Drag to walk round the soldier, wheel or Z / X to zoom; Dress changes his gear";

    private void OnBuildPanelInitialized()
    {
        _buildPanelScript.OnInitialized -= _onBuildPanelInitialized;
        Initialized = true;
        SetModeButtonInteraction(true);
    }

    /// <summary>
    /// While a submenu is open both mode buttons are off; closing it restores them, the build
    /// button only if there are parts.
    /// </summary>
    private void OnSubMenuStateChanged(ISubMenuContainer container, bool showing) => SetModeButtonInteraction(!showing);

    /// <summary>The camera looks at the region being dressed from its own point, or at the whole soldier.</summary>
    private void OnPartBuildSelectionChanged(IGunPartBuild? partBuild)
    {
        var details = partBuild is null ? null : Builder.GetUIDetailsForPartBuilder(partBuild);
        // A part lacking either a target or a camera point gets the whole-soldier view.
        if (details is { targetTransform: { } target, DefaultCameraPoint: { } point })
        {
            CameraController.Center = target.Position;
            CameraController.BasePosition = point.Position;
        }
        else
        {
            // The same middle and distance the level manager sets at start-up: a height of 1.8
            // puts the centre 0.9 above his transform. Change both places together.
            CameraController.Center = _solder.Transform.Position + (Vector3.UnitY * (_solder.Height / 2f));
            CameraController.Radius = _solder.CameraDistance;
        }

        CameraController.MoveCameraTo(CameraController.BasePosition, null, 1f);
    }

    private IEnumerator WaitToClose(Condition breakCondition, Action? onFinished)
    {
        while (!breakCondition())
            yield return null;
        // Closes before calling back, so a callback that opens another temporary panel doesn't
        // have it closed straight away.
        CloseTempPanel();
        onFinished?.Invoke();
    }

    private void CloseTempPanel()
    {
        _mainIterationGroup.SetActive(true);
        _tempInteractionPanel.GameObject.SetActive(false);
    }
}
