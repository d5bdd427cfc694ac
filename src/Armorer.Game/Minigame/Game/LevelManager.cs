/*
 * Owns the target and the boosts and announces play through static events. Awake publishes
 * Instance and creates the boosts, so other components can find them in their Start; Start then
 * spawns the target, enters Playing and raises GameStarted. A kill raises ThrewRewards and
 * respawns the same target, while TargetUnlocked replaces it with one built from the new model.
 * Update counts the boosts down, and their activation changes are passed on to the Player.
 */
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Rattleshot.Model;

namespace Armorer.Game.Rattleshot.Game;

/// <summary>
/// Runs the tap game: stands the target up, throws a coin and a diamond drop for every kill, keeps
/// the two boosts and swaps the target for the new one when the target is upgraded. There is no
/// game over: play goes on until the scene is left.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    public Transform? _targetPoint;
    public Player? _player;

    private readonly List<Boost> _boosts = [];
    private Target? _target;

    [field: ResetPerWorld]
    public static event Action? GameStarted;

    [field: ResetPerWorld]
    public static event Action<Target>? TargetChanged;

    [field: ResetPerWorld]
    public static event Action<IReadOnlyList<(CurrencyType Currency, int Amount)>>? ThrewRewards;

    [field: ResetPerWorld]
    public static LevelManager? Instance { get; private set; }

    public State CurrentState { get; private set; }

    public IReadOnlyList<IBoost> Boosts => _boosts;

    public Target? Target => _target;

    public Player Player => _player ?? throw new InvalidOperationException("The level manager has no player.");

    /// <summary>Starts a boost the player has paid for.</summary>
    public void ActivateBoost(BoostType type)
    {
        var boost = FindBoost(type);
        // Checked before the use count goes up, so a refused start is not counted.
        if (boost.Active)
            throw new InvalidOperationException($"The {type} boost is already active.");
        if (type == BoostType.Damage)
            Resource.CurrentDamageRateUsedCount++;
        else
            Resource.CurrentFireRateUsedCount++;
        // The setter fills TimeLeft from the model and raises ActivationChanged, which reaches the
        // Player through OnBoostActivationChanged and also updates the button.
        boost.Active = true;
    }

    protected override void Awake()
    {
        Instance = this;
        foreach (var type in (ReadOnlySpan<BoostType>)[BoostType.FireRate, BoostType.Damage])
        {
            var boost = new Boost(type);
            // One handler serves the start and the end of a boost, so the Player's flag is cleared
            // when Step runs the time out.
            boost.ActivationChanged += OnBoostActivationChanged;
            _boosts.Add(boost);
        }
    }

    protected override void OnEnable() => ResourceManager.RattleshotResource.TargetUnlocked += OnTargetUnlocked;

    protected override void OnDisable()
    {
        // At teardown the resource manager may already be gone, and then there is nothing to
        // unsubscribe from.
        if (ResourceManager.Instance != null)
            ResourceManager.RattleshotResource.TargetUnlocked -= OnTargetUnlocked;
    }

    protected override void Start()
    {
        SpawnTarget(ResourceManager.RattleshotResource.GetTarget());
        // The target exists and the state is Playing before the event goes out, so GameStarted
        // handlers can read both.
        CurrentState = State.Playing;
        GameStarted?.Invoke();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < _boosts.Count; i++)
            _boosts[i].Step(dt);
    }

    protected override void OnDestroy()
    {
        if (ResourceManager.Instance != null)
        {
            // Each boost subscribed to the resource's BoostUnlocked in its constructor; disposing
            // it removes that handler, which would otherwise keep the boost referenced.
            foreach (var boost in _boosts)
                boost.Dispose();
        }

        // Clears the reference only if it is still this object, so a newer manager that has taken
        // over stays in place.
        if (Instance == this)
            Instance = null;
    }

    private void OnBoostActivationChanged(IBoost boost, bool active)
    {
        if (boost.BoostType == BoostType.FireRate)
            Player.FireRateBoost = active;
        else
            Player.DamageBoost = active;
    }

    private void OnTargetUnlocked(Model.Target model)
    {
        if (_target != null)
        {
            // The handler comes off before the old target is destroyed, so it can no longer
            // trigger rewards, which OnTargetDied would read from the new _target.
            _target.Died -= OnTargetDied;
            Destroy(_target.GameObject);
        }

        SpawnTarget(model);
    }

    private void SpawnTarget(Model.Target model)
    {
        var template = model.target ?? throw new NullReferenceException("You have Set Model Before Initialize");
        var point = _targetPoint ?? Transform;
        var target = Instantiate(template, point.Position, point.Rotation).GetComponent<Target>()
            ?? throw new InvalidOperationException($"The target template '{template.Name}' has no target.");
        // The order matters: the model is set before Init, and _target is stored before
        // TargetChanged, so handlers see the new target through the Target property. They receive
        // it before Init has run and must check Initialized before using its health.
        target.Model = model;
        _target = target;
        target.Died += OnTargetDied;
        TargetChanged?.Invoke(target);
        target.Init();
    }

    private void OnTargetDied()
    {
        var target = _target!;
        var rewards = target.Model!.rewardDetails;
        // The casts drop the fraction, so a draw of 7.9 pays 7. Each kill sends exactly one coin
        // entry and one diamond entry.
        ThrewRewards?.Invoke(
        [
            (CurrencyType.Coin, (int)GameRandom.Range(rewards.minAndMaxCoins.X, rewards.minAndMaxCoins.Y)),
            (CurrencyType.Diamond, (int)GameRandom.Range(rewards.minAndMaxDiamond.X, rewards.minAndMaxDiamond.Y)),
        ]);
        // The same object is reused after a kill, so its Died subscription stays in place for the
        // next one.
        target.ReSpawn();
    }

    private Boost FindBoost(BoostType type)
    {
        foreach (var boost in _boosts)
        {
            if (boost.BoostType == type)
                return boost;
        }

        throw new InvalidOperationException($"There is no {type} boost.");
    }
}
