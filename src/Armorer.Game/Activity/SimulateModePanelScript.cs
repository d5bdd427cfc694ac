using System.Collections;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// The simulation's buttons: fire for as long as the button is held, work the bolt, reload and
/// turn the selector. Which of them may be pressed is decided again every fixed step.
/// </summary>
public sealed class SimulateModePanelScript : Behaviour, IShowHideable, ITaskCompleted
{
    internal Button reloadBtn = null!;
    internal Button fireBtn = null!;
    internal Button loadBtn = null!;
    internal Button fireModeSwitchBtn = null!;
    private Gun? _gun;
    private bool _triggering;
    private bool _releasePending;
    private bool _firingByKey;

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

    /// <summary>The fire button is down.</summary>
    public void ShootStart()
    {
        if (_gun == null || !fireBtn.Interactable)
            return;
        _triggering = true;
        _gun.FireManually(this);
    }

    /// <summary>
    /// The fire button is up: the gun lets its trigger go. A tap shorter than the trigger's pull
    /// would let it go before it fires, so the release waits until the trigger has done its work.
    /// </summary>
    public void ShootEnd()
    {
        if (!fireBtn.Interactable)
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
        if (_triggering)
            Release();
    }

    protected override void Update()
    {
        if (!ActivityKeys.Typing)
            ReadKeys();
        if (_releasePending && _gun != null && _gun.CurrentMode != Gun.Mode.READING_FOR_SHOOTING)
            Release();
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
    }

    private void RefreshButtons()
    {
        if (_gun == null)
            return;
        fireBtn.Interactable = _triggering || _gun.CanShoot;
        reloadBtn.Interactable = _gun.CanReload;
        loadBtn.Interactable = _gun.BoltCarrier.bulletProvider is { currentBullets: > 0 } && _gun.CanLoad;
        fireModeSwitchBtn.Interactable = _gun.CanSwitch;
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
