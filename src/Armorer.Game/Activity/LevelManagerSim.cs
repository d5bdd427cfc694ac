using System.Collections;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// The gun activity scene's manager: clones the chosen gun, initialises the gun, the activity UI,
/// restored states and the other components in that order, applies each mode to the gun, its
/// builder and the camera, and runs the slow-motion and smoke settings.
/// </summary>
public sealed partial class LevelManagerSim : LevelManager, ISmokeSettings
{
    public const string TIME_SCALE = "timescale";
    public const string SMOKE = "smoke";
    public const string NOT_ACTIVITY_UI = "The activity scene's UI manager must be a GunActivityUIManager";

    internal List<IInitializable> _initializablesList = [];
    internal MyCamera _camera = null!;
    internal Transform startGunPoint = null!;
    internal Slider timeScaleSlider = null!;
    internal Toggle smokeFxToggle = null!;
    internal Animator? buttonAnimator;
    private bool _smokeFx = true;
    private Gun _gun = null!;
    private BuildLoadGunDetails _loadedGunDetails = null!;
    private Action? _onGunReloadStart;
    private Action? _onGunReloadFinished;
    private Action<Mode>? _onModeChangeClicked;

    public bool smokeFx => _smokeFx;

    public Gun gun => _gun;

    public string gunId => _loadedGunDetails.gunId;

    public int loadIndex => _loadedGunDetails.loadIndex;

    public override AutoInspectPoints? AutoInspectPoints => _gun.AutoInspectPoints;

    public void OnModeChangeClicked(Mode mode) => CurrentMode = mode;

    /// <summary>
    /// Stores the build on the gun in slot <paramref name="index"/> of this gun: the gun takes the
    /// slot's name, so its snapshot goes under that name, and the slot becomes the current one.
    /// </summary>
    public void SaveBuildInSlot(int index)
    {
        var slots = ResourceManager.GetGunForId(gunId)?.gunBuilds.Length ?? 0;
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, slots);
        _gun.GameObject.Name = BuildUtils.GetGunName(gunId, index);
        _loadedGunDetails = _loadedGunDetails with { loadIndex = index };
        _gun.Save();
        PrefManagerSim.SetLoadedGunIndex(gunId, index);
    }

    /// <summary>Opens the activity again with the build of slot <paramref name="index"/>, keeping the mode and the camera's view.</summary>
    public void LoadBuildFromSlot(int index) => GameManager.LoadTheBuild(gunId, index, GetCurrentGameStateSaves());

    public void SetTimeScale()
    {
        var value = timeScaleSlider.Value;
        Time.TimeScale = value;
        DataManager.SetFloat(TIME_SCALE, value);
        var step = FixedStepFor(value);
        if (step is { } s)
        {
            Time.FixedDeltaTime = s;
            Time.MaximumParticleDeltaTime = s;
        }
    }

    public void SetSmokeEffects()
    {
        _smokeFx = smokeFxToggle.IsOn;
        DataManager.SetInt(SMOKE, _smokeFx ? 1 : 0);
    }

    /// <summary>Back in simulation: the stored slow motion with its fixed step, as the slider shows it.</summary>
    public void RestoreTimeScale()
    {
        timeScaleSlider.SetValueWithoutNotify(DataManager.GetFloat(TIME_SCALE, 1f));
        SetTimeScale();
    }

    public void SetButtonPosAnimator(int number) => buttonAnimator?.SetInteger("mode", number);

    /// <summary>The fixed step for a time scale: coarser at full speed, finer in slow motion; null leaves it as it is.</summary>
    internal static float? FixedStepFor(float timeScale)
    {
        if ((double)timeScale > 0.9)
            return 0.04f;
        if (timeScale > 0.5f)
            return 0.02f;
        if (timeScale > 0.3f)
            return 0.015f;
        return null;
    }

    protected override void Awake()
    {
        _loadedGunDetails = GameManager.loadedGunDetails ?? DefaultLoad();
        var details = ResourceManager.GetGunForId(gunId)
            ?? throw new InvalidOperationException($"There is no gun '{gunId}' in the catalogue.");
        var template = details.gunPrefab ?? throw new InvalidOperationException($"Gun '{gunId}' has no template.");
        var clone = Instantiate(template, startGunPoint.Position, startGunPoint.Rotation);
        clone.Name = BuildUtils.GetGunName(gunId, loadIndex);
        _gun = clone.GetComponent<Gun>() ?? throw new InvalidOperationException($"The template of gun '{gunId}' has no gun.");
        Gun.SmokeSettings = this;
        timeScaleSlider.OnValueChanged.AddListener(_ => SetTimeScale());
        smokeFxToggle.OnValueChanged.AddListener(_ => SetSmokeEffects());
        base.Awake();
    }

    protected override void SetupAndCamera()
    {
        var controller = _camera.controller;
        controller.Center = _gun.Transform.Position;
        controller.Radius = _gun.DefaultCameraDistance;
        controller.Active = true;
    }

    protected override void OnEnable()
    {
        _onGunReloadStart ??= OnGunReloadStart;
        _onModeChangeClicked ??= OnModeChangeClicked;
        _gun.OnReloadStart += _onGunReloadStart;
        GunActivityUIManager.OnModeChangeClicked += _onModeChangeClicked;
    }

    protected override void OnDisable()
    {
        _gun.OnReloadStart -= _onGunReloadStart;
        _gun.OnReloadFinished -= _onGunReloadFinished;
        GunActivityUIManager.OnModeChangeClicked -= _onModeChangeClicked;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Gun.SmokeSettings, this))
            Gun.SmokeSettings = null;
        base.OnDestroy();
    }

    protected override IEnumerator InitCor(Action onFinished)
    {
        _gun.Init();
        while (!_gun.Initialized)
            yield return null;

        if (UIManager.Instance is not GunActivityUIManager ui)
            throw new InvalidOperationException(NOT_ACTIVITY_UI);
        ui.Init(new GunActivityUIManager.InitParams(_gun.Builder, _gun, _camera.controller));
        while (!ui.Initialized)
            yield return null;

        if (_loadedGunDetails.preStateSaves is { } saves)
        {
            foreach (var save in saves)
                GetStateSettableById(save.objectId)?.SetCurrentStateSave(save);
        }

        foreach (var initializable in _initializablesList)
            initializable.Init();

        if (CurrentMode == Mode.None)
        {
            CurrentMode = Mode.SimulationMode;
            RestoreTimeScale();
        }

        smokeFxToggle.SetIsOnWithoutNotify(DataManager.GetInt(SMOKE, 1) != 0);
        SetSmokeEffects();

        // The camera's own set-up picks vertical orbiting whatever the mode; a build restored in
        // build or inspect mode must orbit freely from the start.
        _camera.controller.MDirection = CurrentMode == Mode.SimulationMode ? CameraController.Direction.YOnly : CameraController.Direction.Both;
        onFinished();
    }

    protected override void OnModeChangedLoc(Mode lastMode, Mode currentMode)
    {
        var simulating = currentMode == Mode.SimulationMode;
        if (simulating)
            _gun.UseBuildStats();
        _gun.Interaction = simulating;
        var controller = _camera.controller;
        controller.IgnoreObjects = !simulating;
        if (simulating && Initialized)
        {
            controller.StopMovement();
            controller.MoveCameraTo(controller.BasePosition, () => controller.MDirection = CameraController.Direction.YOnly, 1f);
        }
        else if (simulating)
        {
            // Before initialisation the camera stays where its set-up put it, but it orbits as the mode wants.
            controller.MDirection = CameraController.Direction.YOnly;
        }
        else if (controller.MDirection != CameraController.Direction.Both)
        {
            controller.MDirection = CameraController.Direction.Both;
        }

        if (_gun.Builder != null)
            _gun.Builder.Active = simulating;
    }

    /// <summary>A scene opened without load details (straight from the command line) shows the selected gun's last build.</summary>
    private static BuildLoadGunDetails DefaultLoad()
    {
        var id = LoadTheScene.GunToOpen();
        return new BuildLoadGunDetails(id, LoadTheScene.SlotToOpen(id), null);
    }

    private void OnGunReloadStart()
    {
        _onGunReloadFinished ??= OnGunReloadFinished;
        _gun.OnReloadFinished += _onGunReloadFinished;
        _camera.controller.Active = false;
    }

    private void OnGunReloadFinished()
    {
        _gun.OnReloadFinished -= _onGunReloadFinished;
        _camera.controller.Active = true;
    }
}
