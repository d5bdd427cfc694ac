using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Range.GamePlay;

/// <summary>
/// The camera shooting mode's controls: fire while held, reload, aim in and out, the round count,
/// pause and home. Registered as the camera panel, so the held gun fires without casting a hit ray.
/// </summary>
public sealed class GamePlayPanelCamera : Behaviour, IFirstPersonPanel
{
    public const string BULLET_FORMAT = "{0}/{1}";

    internal HoldButton _fireBtn = null!;
    internal Text _bulletTxt = null!;
    internal ToggleButton _aimBtn = null!;
    internal GameObject _pausePanel = null!;
    private GunHand? _gunHand;
    private Player? _player;
    private Action<bool>? _onAimStateChanged;

    [field: ResetPerWorld]
    public static GamePlayPanelCamera? Instance { get; private set; }

    public bool HasPlayer => _player != null;

    /// <summary>Set once: the panel takes the player's hand and follows its aiming.</summary>
    public Player Player
    {
        set
        {
            if (_player != null)
                return;
            _player = value;
            GunHand = value.GunHand;
        }
    }

    public GunHand GunHand
    {
        set
        {
            if (_gunHand != null)
                return;
            _gunHand = value;
            _onAimStateChanged ??= OnAimStateChanged;
            value.AimStateChanged += _onAimStateChanged;
            UpdateBulletText();
        }
    }

    public void UpdateBulletText()
    {
        if (_gunHand?.FPSGun is not { } gun)
            return;
        _bulletTxt.Value = string.Format(CultureInfo.InvariantCulture, BULLET_FORMAT, gun.CurrentBullet, gun.MaxBullet);
    }

    /// <summary>There is no crosshair over the camera's picture.</summary>
    public void UpdateAimImg()
    {
    }

    public void OnFireButtonDown() => _gunHand?.StartAttacking();

    public void OnFireButtonUp()
    {
        if (_gunHand?.FPSGun is not { } gun)
            return;
        gun.OnStopAttacking();
        gun.Attacking = false;
    }

    public void OnClickReload() => _gunHand?.Reload();

    /// <summary>Shown, the game stands still; hidden, it runs again.</summary>
    public void OnPauseButtonClick()
    {
        var show = !_pausePanel.ActiveSelf;
        _pausePanel.SetActive(show);
        Time.TimeScale = show ? 0f : 1f;
    }

    public void OnHomeCLick()
    {
        Time.TimeScale = 1f;
        var details = LevelManagerCamera.Instance?.ShootingRangeDetails;
        if (details is not null)
            GameManager.LoadTheBuild(details.gunId, details.loadIndex, null);
    }

    public void OnAimClick()
    {
        if (_gunHand is not { } hand)
            return;
        if (hand.Aiming)
            hand.TryStopAiming();
        else
            hand.TryStartAiming();
    }

    protected override void Awake()
    {
        Instance = this;
        FirstPersonPanels.Camera = this;
        _fireBtn.OnPressed.AddListener(OnFireButtonDown);
        _fireBtn.OnReleased.AddListener(OnFireButtonUp);
        _aimBtn.AutoControl = false;
        _aimBtn.IsOn = false;
        _aimBtn.Clicked += _ => OnAimClick();
    }

    /// <summary>The device back key only shows or hides the pause panel; Space fires while held, R reloads, E aims.</summary>
    protected override void Update()
    {
        if (SharedUIManager.TakesBackKey || ActivityKeys.Typing)
            return;
        if (Input.GetKeyDown(KeyCode.Escape))
            _pausePanel.SetActive(!_pausePanel.ActiveSelf);
        if (_pausePanel.ActiveSelf)
            return;
        if (Input.GetKeyDown(KeyCode.Space))
            OnFireButtonDown();
        if (Input.GetKeyUp(KeyCode.Space))
            OnFireButtonUp();
        if (Input.GetKeyDown(KeyCode.R))
            OnClickReload();
        if (Input.GetKeyDown(KeyCode.E))
            OnAimClick();
    }

    protected override void OnDestroy()
    {
        if (_gunHand != null)
            _gunHand.AimStateChanged -= _onAimStateChanged;
        if (ReferenceEquals(FirstPersonPanels.Camera, this))
            FirstPersonPanels.Camera = null;
        if (Instance == this)
            Instance = null;
    }

    private void OnAimStateChanged(bool aiming) => _aimBtn.IsOn = aiming;
}
