using System.Collections;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;
using Armorer.Game.Range;

namespace Armorer.Game.Guns;

/// <summary>
/// The root of every gun template. It coordinates the operable parts through a mode machine:
/// while one part is operated every other is disabled, and all are enabled again when the gun is
/// idle. It fires (recoil clip, flash, smoke, sound; single or continuous), tilts itself while the
/// bolt is worked, reloads, and drives its parts through automatic providers for the buttons.
/// </summary>
public partial class Gun : IBrioBehaviour, IRefreshable, ISaveable
{
    internal float _defaultCameraDistance = 1f;
    internal AutoInspectPoints? _autoInspectPoints;
    internal AimDetails _aimDetails = new();
    internal TriggerHolder? _triggerHolder;
    internal BulletProviderHolder? _bulletProviderHolder;
    internal ReloadDetails _reloadDetails = new();
    internal SafetySwitchDetails _safetySwitchDetails = new();
    internal Animation? mAnimation;

    /// <summary>The recoil clip, addressed by its name in <see cref="mAnimation"/>.</summary>
    internal AnimationClip? shootAnimClip;

    internal ShootDetails _shootDetails = new();
    internal float shootingSpeedFactor = 1f;
    internal AudioSource? shootSound;
    internal AudioSource? triggerInBackSound;
    internal AudioSource? triggerRealseSound;
    internal AudioSource? silencerShoot;
    internal ParticleSystem[] MuzzleFlashParitcle = [];
    internal ParticleSystem? SmokeSystemParticle;
    internal GunBuilder? _gunBuilder;
    internal List<IRefreshable> _refreshables = [];
    internal List<ISaveable> _savables = [];
    internal GunDetails? _gunDetails;
    internal BoltCarrierDetails _boltCarrierDetails = new();

    /// <summary>Handles and other parts operated in mode <see cref="Mode.OTHER"/>.</summary>
    internal IInteractable[] _handle = [];

    internal Transform? _basePoint;
    internal float _normalFireRate;

    /// <summary>The automatic cycle's shortest interval, seconds; 0 leaves the pace to the recoil and the bolt.</summary>
    internal float _secondsBetweenShots;
    internal GunFpsDataProvider? _fpsDataProvider;
    internal bool _hasGunCamera = true;

    private readonly IInteractable[] _except = new IInteractable[1];
    private bool _interaction;
    private Mode _currentMode = Mode.NONE;
    private PullWithPushSmoother? _pullWithPushSmoother;
    private Action<IInteractable>? _onInteractionStart;
    private Action<IInteractable>? _onInteractionEnd;
    private Action? _onBoltHandleStart;
    private Action? _onBoltHandleEnd;
    private Action<float>? _onBoltHandleMoved;
    private Action? _onBoltMoveEnd;

    public event Action? OnReloadStart;

    public event Action? OnReloadFinished;

    /// <summary>Carries the new mode.</summary>
    public event Action<Mode>? OnModeChanged;

    /// <summary>A silencer is fitted; one value for every gun.</summary>
    [field: ResetPerWorld]
    public static bool IsSilencer { get; set; }

    /// <summary>The activity scene's smoke toggle while there is one; otherwise the stored "smoke" setting applies.</summary>
    [field: ResetPerWorld]
    public static ISmokeSettings? SmokeSettings { get; set; }

    public float DefaultCameraDistance => _defaultCameraDistance;

    /// <summary>The inspection camera's tour round this gun, if it has one.</summary>
    public AutoInspectPoints? AutoInspectPoints => _autoInspectPoints;

    public AimDetails MAimDetails => _aimDetails;

    public TriggerHolder MTriggerHolder => _triggerHolder!;

    public BulletProviderHolder? BulletProvideHolder => _bulletProviderHolder;

    public ReloadDetails MReloadDetails => _reloadDetails;

    public SafetySwitchDetails MSafetySwitchDetails => _safetySwitchDetails;

    public ShootDetails MShootDetails => _shootDetails;

    public GunBuilder? Builder => _gunBuilder;

    public IGunDetails? GunDetails => _gunDetails;

    public BoltCarrierDetails MBoltCarrierDetails => _boltCarrierDetails;

    public BoltCarrier BoltCarrier => _boltCarrierDetails.boltCarrier!;

    public Transform? BasePoint => _basePoint;

    public float NormalFireRate => _normalFireRate;

    /// <summary>Seconds at least between two shots of automatic fire (the build's fire rate); 0: as fast as the mechanism cycles.</summary>
    public float SecondsBetweenShots
    {
        get => _secondsBetweenShots;
        set => _secondsBetweenShots = MathF.Max(0f, value);
    }

    /// <summary>How the build is held in first person; an empty record (no hand) for a gun without first-person data.</summary>
    public GunFpsData SelectedGunFpsData => _fpsDataProvider != null ? _fpsDataProvider.SelectedGunFpsData : new GunFpsData();

    public bool HasGunCamera => _hasGunCamera;

    /// <summary>Every operable part, in the order they were added at initialisation.</summary>
    public InteractableGroup intractableGroup { get; } = new();

    /// <summary>Whether the parts may be touched at all; the activity scene allows it only while simulating.</summary>
    public bool Interaction
    {
        get => _interaction;
        set
        {
            _interaction = value;
            intractableGroup.SetInteractable(value);
        }
    }

    public virtual Mode CurrentMode
    {
        get => _currentMode;
        set
        {
            var last = _currentMode;
            if (last == value)
                return;
            _currentMode = value;
            OnCurrentModeChanged(last, value);
        }
    }

    public bool CanShoot => BoltCarrier.loaded && CurrentMode == Mode.NONE && !SafetyIsLocked;

    public virtual bool CanReload => CurrentMode == Mode.NONE;

    public virtual bool CanLoad => CurrentMode == Mode.NONE && !SafetyIsLocked;

    public virtual bool CanSwitch => CurrentMode == Mode.NONE && _safetySwitchDetails.hasSafetySwitch;

    private bool SafetyIsLocked => _safetySwitchDetails.safetySwitch is { } safety && safety.safetyMode == SafetySwitch.SafetyMode.LOCK;

    public virtual void Refresh()
    {
        foreach (var refreshable in _refreshables)
            refreshable.Refresh();
    }

    public virtual void Save()
    {
        foreach (var savable in _savables)
            savable.Save();
    }

    protected override IEnumerator InitMe()
    {
        if (_gunBuilder != null)
        {
            _gunBuilder.gun = this;
            _gunBuilder.Init();
        }

        // After the builder: a restored build paces its fire from the first shot, here and in the range.
        UseBuildStats();
        var carrier = BoltCarrier;
        var trigger = MTriggerHolder;
        carrier.bulletProvider = _bulletProviderHolder?.bulletProvider;
        carrier.speedFactor = shootingSpeedFactor;
        var touch = InputController.instance;
        trigger.interactionProvider = touch;
        carrier.interactionProvider = touch;
        foreach (var handle in _handle)
            handle.interactionProvider = touch;
        intractableGroup.Add(trigger);
        intractableGroup.Add(carrier);
        foreach (var handle in _handle)
            intractableGroup.Add(handle);
        if (_safetySwitchDetails.safetySwitch is { } safety)
        {
            safety.interactionProvider = touch;
            intractableGroup.Add(safety);
        }

        _pullWithPushSmoother = _boltCarrierDetails.pullWithPushSmoother;
        yield return null;
    }

    protected override void OnEnable()
    {
        _onInteractionStart ??= OnInteractionStart;
        _onInteractionEnd ??= OnInteractionEnd;
        _onBoltHandleStart ??= OnBoltHandleStart;
        _onBoltHandleEnd ??= OnBoltHandleEnd;
        _onBoltHandleMoved ??= OnBoltHandleMoved;
        intractableGroup.OnInteractionStart += _onInteractionStart;
        intractableGroup.OnInteractionEnd += _onInteractionEnd;
        CurrentMode = Mode.NONE;
        var carrier = BoltCarrier;
        carrier.OnBoltHandleMoved += _onBoltHandleMoved;
        carrier.OnBoltMoveStart += _onBoltHandleStart;
        carrier.OnBoltMoveEnd += _onBoltHandleEnd;
    }

    protected override void OnDisable()
    {
        intractableGroup.OnInteractionStart -= _onInteractionStart;
        intractableGroup.OnInteractionEnd -= _onInteractionEnd;
        var carrier = BoltCarrier;
        carrier.OnBoltHandleMoved -= _onBoltHandleMoved;
        carrier.OnBoltMoveStart -= _onBoltHandleStart;
        carrier.OnBoltMoveEnd -= _onBoltHandleEnd;
    }

    /// <summary>Only the touched part stays enabled; the part decides the mode.</summary>
    protected virtual void OnInteractionStart(IInteractable part)
    {
        DisableAllBut(part);
        if (ReferenceEquals(part, _triggerHolder))
            CurrentMode = Mode.READING_FOR_SHOOTING;
        else if (ReferenceEquals(part, BoltCarrier))
            CurrentMode = Mode.LOADING;
        else if (_safetySwitchDetails.safetySwitch is { } safety && ReferenceEquals(part, safety))
            CurrentMode = Mode.SAFETY_SWITCHING;
        else if (_handle.Length > 0)
            CurrentMode = Mode.OTHER;
    }

    /// <summary>The trigger and the bolt end their modes through their own events.</summary>
    protected virtual void OnInteractionEnd(IInteractable part)
    {
        if (ReferenceEquals(part, _triggerHolder) || ReferenceEquals(part, BoltCarrier))
            return;
        if (_safetySwitchDetails.safetySwitch is { } safety && ReferenceEquals(part, safety))
            CurrentMode = Mode.NONE;
        else if (_handle.Length > 0)
            CurrentMode = Mode.NONE;
    }

    protected virtual void OnCurrentModeChanged(Mode lastMode, Mode currentMode)
    {
        var carrier = BoltCarrier;
        var trigger = MTriggerHolder;
        if (lastMode == Mode.LOADING)
            carrier.OnBoltMoveEnd -= _onBoltMoveEnd;
        if (lastMode == Mode.READING_FOR_SHOOTING)
        {
            trigger.OnTriggerReturned -= _onTriggerReturned;
            trigger.OnTriggerActivated -= _onTriggerActivated;
        }

        if (currentMode == Mode.NONE)
        {
            intractableGroup.SetInteractable(_interaction);
        }
        else if (currentMode == Mode.LOADING)
        {
            _onBoltMoveEnd ??= OnBoltMoveEnd;
            carrier.OnBoltMoveEnd += _onBoltMoveEnd;
        }
        else if (currentMode == Mode.READING_FOR_SHOOTING)
        {
            _onTriggerReturned ??= OnTriggerReturned;
            _onTriggerActivated ??= OnTriggerActivated;
            trigger.OnTriggerReturned += _onTriggerReturned;
            trigger.OnTriggerActivated += _onTriggerActivated;
        }

        OnModeChanged?.Invoke(currentMode);
    }

    protected void DisableAllBut(IInteractable part)
    {
        _except[0] = part;
        intractableGroup.SetInteractable(false, _except);
        _except[0] = null!;
    }

    private void OnBoltMoveEnd()
    {
        BoltCarrier.OnBoltMoveEnd -= _onBoltMoveEnd;
        CurrentMode = Mode.NONE;
    }
}
