using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Rattleshot;

/// <summary>
/// A gun of the tap game: each tap casts one ray to the right, spread a little; a hit spends a
/// round, kicks the gun back and carries the gun's damage. An empty gun reloads by itself.
/// </summary>
public sealed partial class Gun : Behaviour, IInitializable
{
    private const float KickForwardSpeed = 30f;
    private const float KickReturnSpeed = 20f;

    public Vector2 _fireDisplacement = new(-0.3f, 0f);
    public float _fireRotation = 8f;
    public float _normalFireRate = 0.1f;
    public float _reloadTime = 1.5f;
    public Transform? _firePoint;
    public int _targetMask = Physics.DefaultRaycastLayers;
    public float _spread = 4f;
    public int _maxBullet = 5;

    private float _fireMoveNormalized;
    private Vector2 _normalPosition;
    private float _normalRotation;
    private float _minTimeAbleToFire;
    private float _timeLeftToFinishReload;

    /// <summary>Raised with true when a reload starts and with false when the magazine is full again.</summary>
    public event Action<Gun, bool>? ReloadStateChanged;

    public int CurrentBullet { get; private set; }

    public bool Initialized { get; private set; }

    public FireState CurrentFireState { get; private set; }

    public bool FireRateBoost { get; set; }

    public bool DamageBoost { get; set; }

    public bool Reloading { get; private set; }

    /// <summary>
    /// Seconds between shots. The fire-rate boost's multiplier divides the interval: a boost that
    /// multiplied it would make a boosted gun fire slower.
    /// </summary>
    public float FireRate => FireRateBoost ? _normalFireRate / BoostValue(BoostType.FireRate) : _normalFireRate;

    public float FireDamage
    {
        get
        {
            var damage = ResourceManager.RattleshotResource.GetGun().damage;
            return DamageBoost ? damage * BoostValue(BoostType.Damage) : damage;
        }
    }

    /// <summary>How far the reload has come, 0 to 1; none while not reloading.</summary>
    public float? ReloadNormalized => Reloading ? (_reloadTime - _timeLeftToFinishReload) / _reloadTime : null;

    public void Init()
    {
        if (Initialized)
            return;
        CurrentBullet = _maxBullet;
        var position = Transform.Position;
        _normalPosition = new Vector2(position.X, position.Y);
        _normalRotation = Transform.EulerAngles.Z;
        Initialized = true;
    }

    /// <summary>The shot, or none when the gun cannot fire yet or the ray misses (a miss spends nothing).</summary>
    public ShootInfo? Shoot()
    {
        if (Time.GameTime < _minTimeAbleToFire || CurrentBullet <= 0 || Reloading)
            return null;
        var angle = GameRandom.Range(-_spread / 2f, _spread / 2f) * Mathf.Deg2Rad;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var from = (_firePoint ?? Transform).Position;
        var hit = Physics2D.Raycast(new Vector2(from.X, from.Y), direction, float.PositiveInfinity, _targetMask);
        if (!hit)
            return null;
        CurrentBullet--;
        CurrentFireState = FireState.MovingForward;
        _minTimeAbleToFire = Time.GameTime + FireRate;
        if (CurrentBullet <= 0)
            Reload();
        return new ShootInfo(hit.Point, FireDamage);
    }

    public void Reload()
    {
        Reloading = true;
        _timeLeftToFinishReload = _reloadTime;
        ReloadStateChanged?.Invoke(this, true);
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (!Initialized)
            return;
        Kick();
        if (_timeLeftToFinishReload > 0f)
            _timeLeftToFinishReload = MathF.Max(_timeLeftToFinishReload - Time.DeltaTime, 0f);
        if (Reloading && _timeLeftToFinishReload <= 0f)
        {
            CurrentBullet = _maxBullet;
            Reloading = false;
            ReloadStateChanged?.Invoke(this, false);
        }
    }

    private void Kick()
    {
        if (CurrentFireState == FireState.MovingForward)
            _fireMoveNormalized = Mathf.MoveTowards(_fireMoveNormalized, 1f, KickForwardSpeed * Time.DeltaTime);
        else if (CurrentFireState == FireState.Returning)
            _fireMoveNormalized = Mathf.MoveTowards(_fireMoveNormalized, 0f, KickReturnSpeed * Time.DeltaTime);
        var v = _fireMoveNormalized;
        var position = Vector2.Lerp(_normalPosition, _normalPosition + _fireDisplacement, v);
        Transform.Position = new Vector3(position, 0f);
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = euler with { Z = Mathf.Lerp(_normalRotation, _normalRotation + _fireRotation, v) };

        if (CurrentFireState == FireState.MovingForward && v > 0.999f)
            CurrentFireState = FireState.Returning;
        else if (CurrentFireState == FireState.Returning && v < 0.001f)
            CurrentFireState = FireState.Normal;
    }

    private static float BoostValue(BoostType type) => ResourceManager.RattleshotResource.GetBoost(type).value;
}
