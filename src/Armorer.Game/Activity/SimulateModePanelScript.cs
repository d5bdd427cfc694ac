using System.Collections;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// The simulation's buttons: fire for as long as the button is held, work the bolt, reload and
/// turn the selector. Which of them may be pressed is decided again every fixed step. Fire pressed
/// while the bolt is being worked is kept and fired as soon as the round is home.
/// </summary>
public sealed class SimulateModePanelScript : Behaviour, IShowHideable, ITaskCompleted
{
    /// <summary>Longer than a pump's pause between its strokes.</summary>
    private const float QueuedShotGrace = 0.3f;

    internal Button reloadBtn = null!;
    internal Button fireBtn = null!;
    internal Button loadBtn = null!;
    internal Button fireModeSwitchBtn = null!;
    internal Button? replayBtn;
    internal ReplayPanel? replayPanel;
    private Gun? _gun;
    private bool _triggering;
    private bool _releasePending;
    private bool _firingByKey;
    private bool _held;
    private bool _shotQueued;
    private float _queuedIdle;

    public event Action<ITaskCompleted>? OnComplete;

    public bool Showing { get; private set; }

    public Gun? Gun
    {
        get => _gun;
        set
        {
            _gun = value;
            reloadBtn.GameObject.SetActive(value != null);
            fireModeSwitchBtn.GameObject.SetActive(value != null && value.MSafetySwitchDetails.hasSafetySwitch);
        }
    }

    /// <summary>A shot asked for during a load cycle waits for it.</summary>
    public bool ShotQueued => _shotQueued;

    /// <summary>The fire button is down.</summary>
    public void ShootStart()
    {
        if (_gun == null || !fireBtn.Interactable)
            return;
        _held = true;
        if (!_gun.CanShoot && _gun.CurrentMode == Gun.Mode.LOADING)
        {
            _shotQueued = true;
            _queuedIdle = 0f;
            return;
        }

        Pull();
    }

    /// <summary>
    /// The fire button is up: the gun lets its trigger go. A tap shorter than the trigger's pull
    /// would let it go before it fires, so the release waits until the trigger has done its work.
    /// </summary>
    public void ShootEnd()
    {
        _held = false;
        if (!fireBtn.Interactable || !_triggering)
            return;
        if (_gun != null && _gun.CurrentMode == Gun.Mode.READING_FOR_SHOOTING)
        {
            _releasePending = true;
            return;
        }

        Release();
    }

    public void Reload() => _gun?.ReloadManually();

    public void Load() => _gun?.LoadManually();

    public void SwitchFireMode() => _gun?.SwitchFireModeManually();

    /// <summary>Plays the last shot cycle back, once the gun is at rest after one.</summary>
    public void OpenReplay()
    {
        if (_gun != null)
            replayPanel?.Open(_gun);
    }

    public void Show(bool animate, Action? onFinished)
    {
        GameObject.SetActive(true);
        Showing = true;
        onFinished?.Invoke();
    }

    public void Hide(bool animate, Action? onFinished)
    {
        GameObject.SetActive(false);
        Showing = false;
        onFinished?.Invoke();
    }

    /// <summary>The buttons take the gun's state at once, so the panel never shows a press the gun would refuse.</summary>
    protected override void OnEnable()
    {
        if (LevelManager.Instance is LevelManagerSim manager)
        {
            Gun = manager.gun;
            RefreshButtons();
        }
        else
        {
            StartCoroutine(WaitForManager());
        }
    }

    /// <summary>A panel hidden while the button is held never hears it let go, and the gun would keep firing.</summary>
    protected override void OnDisable()
    {
        _firingByKey = false;
        _held = false;
        _shotQueued = false;
        if (_triggering)
            Release();
    }

    protected override void Update()
    {
        if (!ActivityKeys.Typing)
            ReadKeys();
        if (_releasePending && _gun != null && _gun.CurrentMode != Gun.Mode.READING_FOR_SHOOTING)
            Release();
        if (!_shotQueued || _gun == null)
            return;
        if (_gun.CanShoot)
        {
            _shotQueued = false;
            Pull();
            // A tap let go before the round was home still fires once.
            if (!_held)
                ShootEnd();
        }
        else if (_gun.CurrentMode == Gun.Mode.NONE)
        {
            // A pump rests between its two strokes; idle for longer, the cycle ended without a
            // round to fire, and the empty readout says why.
            _queuedIdle += Time.DeltaTime;
            if (_queuedIdle > QueuedShotGrace)
                _shotQueued = false;
        }
        else
        {
            _queuedIdle = 0f;
        }
    }

    protected override void FixedUpdate() => RefreshButtons();

    /// <summary>Each key does what its button does, and only when its button could be pressed.</summary>
    private void ReadKeys()
    {
        if (Input.GetKeyDown(ActivityKeys.Fire) && fireBtn.IsInteractable)
        {
            _firingByKey = true;
            ShootStart();
        }
        else if (Input.GetKeyUp(ActivityKeys.Fire) && _firingByKey)
        {
            _firingByKey = false;
            ShootEnd();
        }

        if (Input.GetKeyDown(ActivityKeys.Load) && loadBtn.IsInteractable)
            Load();
        if (Input.GetKeyDown(ActivityKeys.Reload) && reloadBtn.IsInteractable)
            Reload();
        if (Input.GetKeyDown(ActivityKeys.FireMode) && fireModeSwitchBtn.IsInteractable)
            SwitchFireMode();
        if (Input.GetKeyDown(ActivityKeys.Replay) && replayBtn is { IsInteractable: true })
            OpenReplay();
    }

    private void RefreshButtons()
    {
        if (_gun == null)
            return;
        fireBtn.Interactable = _triggering || _gun.CanShoot || _gun.CurrentMode == Gun.Mode.LOADING;
        reloadBtn.Interactable = _gun.CanReload;
        loadBtn.Interactable = _gun.BoltCarrier.bulletProvider is { currentBullets: > 0 } && _gun.CanLoad;
        fireModeSwitchBtn.Interactable = _gun.CanSwitch;
        if (replayBtn != null)
            replayBtn.Interactable = !_triggering && ShotReplay.CanOpen(_gun);
    }

    private void Pull()
    {
        _triggering = true;
        _gun!.FireManually(this);
    }

    private void Release()
    {
        _releasePending = false;
        OnComplete?.Invoke(this);
        _triggering = false;
    }

    private IEnumerator WaitForManager()
    {
        while (LevelManager.Instance is not LevelManagerSim)
            yield return null;
        Gun = ((LevelManagerSim)LevelManager.Instance).gun;
    }
}
