using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Range;

/// <summary>
/// The built gun as the first-person hand fires it: a plain ammunition count with unlimited
/// reloads, the fire rate, the gun's own flash, smoke, report and thrown shells, and in the range
/// a shot straight through the middle of the screen into whatever it meets.
/// </summary>
public abstract class FPSGun : Behaviour, IInitializable
{
    public const string GUN_NOT_SET = "Gun Should be set before initialize";

    private Gun? _gun;

    public event Action? Shooted;

    public event Action? DryShooted;

    public int MaxBullet { get; private set; }

    public int CurrentBullet { get; private set; }

    public bool Initialized { get; private set; }

    /// <summary>The fire button is held.</summary>
    public bool Attacking { get; set; }

    public GunFpsData GunFpsData { get; private set; } = new();

    /// <summary>In the camera shooting mode shots cost rounds and show, but hit nothing.</summary>
    public bool isCamera { get; private set; }

    public Gun Gun
    {
        get => _gun!;
        set
        {
            if (_gun != null && value is null)
                throw new NotImplementedException("The held gun cannot be taken away.");
            GunFpsData = value.SelectedGunFpsData;
            _gun = value;
        }
    }

    public Magazine? Magazine => _gun is GunWithMagazine withMagazine ? withMagazine.MagazineHolder.magazine : null;

    public BoltCarrier BoltCarrier => Gun.BoltCarrier;

    /// <summary>Seconds between shots.</summary>
    public float FireRate => Gun.NormalFireRate;

    public bool AbleToReload => MaxBullet != CurrentBullet && !Attacking;

    /// <summary>Puts the gun's fire mode on it: on while held for a gun that fires on, one per press otherwise.</summary>
    public static FPSGun CreateFrom(Gun gun)
    {
        FPSGun fps = gun.MSafetySwitchDetails.NonSafety switch
        {
            Gun.NonSafetyType.CONTINUES => gun.GameObject.AddComponent<ContinuesFPSGun>(),
            Gun.NonSafetyType.SINGLE => gun.GameObject.AddComponent<SingleFireFPSGun>(),
            var other => throw new ArgumentOutOfRangeException(nameof(gun), other, "There is no such fire type."),
        };
        fps.Gun = gun;
        fps.Init();
        return fps;
    }

    public void Init()
    {
        if (Initialized)
            return;
        if (_gun is null)
            throw new InvalidOperationException(GUN_NOT_SET);
        isCamera = FirstPersonPanels.IsCamera;
        _gun.ChangeViewPerspectiveForMuzzle();
        MaxBullet = _gun.BulletProvideHolder?.bulletProvider?.maxBullets ?? 0;
        CurrentBullet = MaxBullet;
        Initialized = true;
    }

    public void StartAttacking()
    {
        OnStartAttacking();
        Attacking = true;
    }

    public void StopAttacking()
    {
        OnStopAttacking();
        Attacking = false;
    }

    public abstract void OnStartAttacking();

    public abstract void OnStopAttacking();

    /// <summary>One round: the view kicks, the count drops, the gun flashes and sounds, a shell flies, and in the range the shot lands.</summary>
    public virtual void Shoot()
    {
        if (CurrentBullet <= 0)
            return;
        PlayerController.Instance?.OnShooted();
        CurrentBullet--;
        RefreshBulletText();
        Gun.PlayMuzzleFlashAtShootIfCan();
        Gun.PlaySoundAtShootIfCan();
        if (BoltCarrier.AutoLoadBullet)
            BoltCarrier.EjectShellOrBulletCorFPS();
        if (!isCamera)
            HitWhatIsAimedAt();
        Shooted?.Invoke();
    }

    /// <summary>The click of an empty gun.</summary>
    public virtual void DryShoot() => DryShooted?.Invoke();

    /// <summary>A full magazine; there is no reserve to run out of.</summary>
    public void Reload()
    {
        if (MaxBullet == CurrentBullet)
            throw new InvalidOperationException("The gun is full.");
        if (Attacking)
            throw new InvalidOperationException("The gun cannot be reloaded while it fires.");
        CurrentBullet = MaxBullet;
        RefreshBulletText();
    }

    protected override void OnEnable() => StartCoroutine(BulletTextOnceThePanelIsReady());

    private static void HitWhatIsAimedAt()
    {
        if (Camera.Main is not { } eye)
            return;
        var ray = eye.ScreenPointToRay(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, Constants.BULLET_BLOCKER_MASK))
            return;
        if (hit.Collider!.GetComponent<IDamagable>() is { } damagable)
            damagable.Damage(hit.Transform!, new DamageData(hit.Point, hit.Normal));
    }

    private static void RefreshBulletText() => FirstPersonPanels.Active?.UpdateBulletText();

    private IEnumerator BulletTextOnceThePanelIsReady()
    {
        isCamera = FirstPersonPanels.IsCamera;
        while (FirstPersonPanels.Active is not { HasPlayer: true })
            yield return null;
        RefreshBulletText();
    }
}
