using System.Collections;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Range;

/// <summary>
/// The animated hand that holds the gun: it plays the "Fire" and "Reload" states, reloads by
/// itself after the gun clicks empty, and aims by easing itself onto the sight line while both
/// cameras zoom in.
/// </summary>
public sealed partial class GunHand : Behaviour
{
    public static readonly int RELOAD_HASH = Animator.StringToHash("Reload");
    public static readonly int IDLE_STATE_HASH = Animator.StringToHash("Idle");
    public static readonly int RELOAD_STATE_HASH = RELOAD_HASH;
    public static readonly int FIRE_STATE_HASH = Animator.StringToHash("Fire");

    /// <summary>The share of the reload state at which the new magazine is in.</summary>
    private const float RefillAt = 0.9f;

    internal RelativeTransform _normalRelativeTransform = new();
    internal Transform _gunHolder = null!;
    internal RelativeTransform _gunRelativeTransform = new();
    internal Transform? _magHolder;
    internal Transform? _sliderHolder;
    internal Animator _anim = null!;
    internal float _normalFieldOfView = 60f;
    internal bool _disableSetToCopyPos;
    private FPSGun? _fpsGun;
    private bool _aiming;
    private Action? _onShooted;
    private Action? _onDryShooted;

    public event Action<bool>? AimStateChanged;

    /// <summary>The weapon camera: draws the hand and the gun.</summary>
    public Camera? wpnCamera { get; set; }

    /// <summary>The main camera: draws the world.</summary>
    public Camera? Camera { get; set; }

    public bool Reloading { get; private set; }

    public bool Aiming
    {
        get => _aiming;
        set
        {
            if (_aiming == value)
                return;
            _aiming = value;
            AimStateChanged?.Invoke(value);
        }
    }

    public RelativeTransform NormalRelativeTransform => _normalRelativeTransform;

    public float NormalFieldOfView => _normalFieldOfView;

    public RelativeTransform AimRelativeTransform => GunData.zoomRelativeTransform;

    public float AimFieldOfView => GunData.zoomFieldOfView;

    /// <summary>The weapon camera's view while aiming: the gun's own, or 60 degrees.</summary>
    public float WpnAimCamFOV => GunData.zoomFieldOfViewWpnCamera == 0f ? 60f : GunData.zoomFieldOfViewWpnCamera;

    public bool overrideShowReticleOnZoom => GunData.overrideZoomReticle;

    /// <summary>Set once: the gun goes into the hand, its magazine and bolt onto the hand's bones.</summary>
    public FPSGun FPSGun
    {
        get => _fpsGun!;
        set
        {
            if (_fpsGun != null || value == null)
                throw new NotImplementedException("The hand holds one gun, given once.");
            _onShooted ??= OnShooted;
            _onDryShooted ??= OnDryShooted;
            value.Shooted += _onShooted;
            value.DryShooted += _onDryShooted;
            var gun = value.Transform;
            gun.SetParent(_gunHolder, false);
            gun.LocalPosition = _gunRelativeTransform.position;
            gun.LocalEulerAngles = _gunRelativeTransform.eulerAngle;
            gun.LocalScale = _gunRelativeTransform.scale;
            if (!_disableSetToCopyPos)
            {
                if (_magHolder != null && value.Magazine is { } magazine)
                    magazine.Transform.SetParent(_magHolder, true);
                if (_sliderHolder != null && value.Gun.MBoltCarrierDetails.boltCarrier is { } carrier)
                    carrier.Transform.SetParent(_sliderHolder, true);
            }

            _fpsGun = value;
        }
    }

    private GunFpsData GunData => _fpsGun?.GunFpsData ?? new GunFpsData();

    private bool InIdle => _anim.GetCurrentAnimatorStateInfo(0).ShortNameHash == IDLE_STATE_HASH;

    public void StartAttacking()
    {
        if (Reloading)
            return;
        FPSGun.OnStartAttacking();
        FPSGun.Attacking = true;
    }

    public void StopAttacking()
    {
        FPSGun.OnStopAttacking();
        FPSGun.Attacking = false;
    }

    /// <summary>Ignored while reloading, on a full or firing gun, or while the hand is busy with another move.</summary>
    public void Reload()
    {
        if (Reloading || !FPSGun.AbleToReload || !InIdle)
            return;
        StartCoroutine(ReloadRoutine());
    }

    private void OnShooted() => _anim.Play(FIRE_STATE_HASH, 0, 0f);

    /// <summary>After a click on empty the hand reloads by itself once the button is up and the hand is idle.</summary>
    private void OnDryShooted() => StartCoroutine(ReloadWhenFree());

    /// <summary>
    /// Looks first on the next frame: a press on an empty gun clicks before the press marks the
    /// gun as firing, so a look in the same call would see the button up and reload under the
    /// player's finger.
    /// </summary>
    private IEnumerator ReloadWhenFree()
    {
        do
            yield return null;
        while (!(FPSGun.AbleToReload && InIdle));
        Reload();
    }

    private IEnumerator ReloadRoutine()
    {
        Reloading = true;
        if (Aiming)
        {
            while (!TryStopAiming())
                yield return null;
            FirstPersonPanels.Range?.UpdateAimImg();
        }

        while (Aiming)
            yield return null;
        if (FPSGun.Attacking)
        {
            FPSGun.OnStopAttacking();
            FPSGun.Attacking = false;
        }

        _anim.SetTrigger(RELOAD_HASH);
        LateCall.Create(GameObject).Call(ReloadedFarEnough, () =>
        {
            FPSGun.Reload();
            Reloading = false;
        });
    }

    private bool ReloadedFarEnough()
    {
        var state = _anim.GetCurrentAnimatorStateInfo(0);
        return state.ShortNameHash == RELOAD_STATE_HASH && state.NormalizedTime >= RefillAt;
    }
}
