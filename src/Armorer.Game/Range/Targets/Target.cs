using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Game.Range;

/// <summary>
/// A pop-up target: rises when it starts, goes down when its subclass says so, and dies on a hit
/// (at once without health, else when its health runs out). Its clips report their ends through
/// the three completion calls.
/// </summary>
public class Target : Behaviour
{
    public static readonly int WAKE_UP_HASH = Animator.StringToHash("WakeUp");
    public static readonly int WAKE_DOWN_HASH = Animator.StringToHash("WakeDown");
    public static readonly int SHOOT_HASH = Animator.StringToHash("Shoot");
    public static readonly int SHOOT_IN_HEAD_HASH = Animator.StringToHash("ShootInHead");

    /// <summary>How high above the target's root its health bar floats.</summary>
    private const float HealthBarHeight = 2f;

    /// <summary>Seconds a target stays in the scene after its last clip.</summary>
    private const float RemoveDelay = 0.5f;

    internal Animator? _anim;
    internal float _health;
    internal bool _haveHealth;
    internal Part[] partsToDisableFaster = [];

    private IHealthBar? _healthBar;
    private Part[] _parts = [];

    public event Action<Target>? WakedUp;

    public event Action<Target>? WakedDown;

    public event Action<Target>? ShootedDown;

    public event Action<Target, Part>? Died;

    public event Action<Target, Part>? Damaged;

    public enum State
    {
        None = 0,
        WakeUp = 1,
        WakeDown = 2,
        Shooted = 3,
    }

    public float MaxHealth => _health;

    public bool HaveHealth => _haveHealth;

    public State CurrentState { get; private set; }

    public bool Animating { get; private set; }

    public float Health { get; private set; }

    public bool IsShooted => CurrentState == State.Shooted;

    public void WakeUp()
    {
        CurrentState = State.WakeUp;
        SetTrigger(WAKE_UP_HASH);
        Animating = true;
    }

    public void WakeDown()
    {
        CurrentState = State.WakeDown;
        SetTrigger(WAKE_DOWN_HASH);
        foreach (var part in partsToDisableFaster)
            part.Active = false;
        Animating = true;
    }

    public void Damage(Part part)
    {
        if (_haveHealth)
            Health -= part.Points;
        Damaged?.Invoke(this, part);
        if (!_haveHealth || Health <= 0f)
            Die(part);
    }

    public void Die(Part part)
    {
        if (IsShooted)
            return;
        CurrentState = State.Shooted;
        SetTrigger(part.PartType == PartType.Head ? SHOOT_IN_HEAD_HASH : SHOOT_HASH);
        Animating = true;
        foreach (var each in _parts)
            each.Active = false;
        OnDie();
        _healthBar?.OnDead();
        Died?.Invoke(this, part);
    }

    /// <summary>Called by the wake-up clip's last frame.</summary>
    public void OnCompleteWakeUpAnim()
    {
        OnWakedUp();
        Animating = false;
        WakedUp?.Invoke(this);
    }

    /// <summary>Called by the wake-down clip's last frame.</summary>
    public void OnCompleteWakeDownAnim()
    {
        OnWakedDown();
        Animating = false;
        WakedDown?.Invoke(this);
        Destroy(GameObject, RemoveDelay);
    }

    /// <summary>Called by the last frame of either shot clip.</summary>
    public void OnCompleteShootAnim()
    {
        Animating = false;
        ShootedDown?.Invoke(this);
        Destroy(GameObject, RemoveDelay);
    }

    protected virtual void OnWakedUp()
    {
    }

    protected virtual void OnWakedDown()
    {
    }

    protected virtual void OnDie() => SetTrigger(WAKE_DOWN_HASH);

    protected override void Start()
    {
        _parts = GetComponentsInChildren<Part>(true);
        foreach (var part in _parts)
            part.Damaged += ChildOnDamaged;
        if (_haveHealth)
        {
            Health = _health;
            _healthBar = UIManager.Instance?.GetNewHealthBar();
            _healthBar?.Init(Transform.Position, 1f);
        }
        else
        {
            Health = float.PositiveInfinity;
        }

        WakeUp();
    }

    protected override void Update() => UpdateHealthBar();

    /// <summary>Keeps the bar over the target once it has taken damage.</summary>
    protected void UpdateHealthBar()
    {
        if (_haveHealth && Health != _health && !IsShooted)
            _healthBar?.UpdateHealth(Transform.Position + (Vector3.UnitY * HealthBarHeight), Health / _health);
    }

    private void ChildOnDamaged(Part part, float points)
    {
        if (IsShooted)
            return;
        Damage(part);
    }

    private void SetTrigger(int hash) => _anim?.SetTrigger(hash);
}
