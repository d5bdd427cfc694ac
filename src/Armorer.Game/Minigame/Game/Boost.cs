using Armorer.Game.Frame;

namespace Armorer.Game.Rattleshot.Game;

/// <summary>One timed boost of the running game; its duration, level and price are read from the model each time.</summary>
public sealed class Boost : IBoost, IDisposable
{
    private bool _active;

    public Boost(BoostType boostType)
    {
        BoostType = boostType;
        ResourceManager.RattleshotResource.BoostUnlocked += OnBoostUnlocked;
    }

    public event Action<IBoost, bool>? ActivationChanged;

    public event Action<IBoost, int>? LevelChanged;

    public BoostType BoostType { get; }

    public float TimeLeft { get; private set; }

    public bool Active
    {
        get => _active;
        set
        {
            if (value == _active)
                return;
            _active = value;
            if (value)
                TimeLeft = Time;
            ActivationChanged?.Invoke(this, value);
        }
    }

    public float Time => ResourceManager.RattleshotResource.GetBoost(BoostType).time;

    public int Level => ResourceManager.RattleshotResource.GetLevelForBoost(BoostType);

    public int Price => ResourceManager.RattleshotResource.GetBoost(BoostType).activationPriceDiamond;

    /// <summary>Counts the boost down by one frame's time and ends it at zero.</summary>
    public void Step(float deltaTime)
    {
        if (!_active)
            return;
        TimeLeft = MathF.Max(TimeLeft - deltaTime, 0f);
        if (TimeLeft <= 0f)
            Active = false;
    }

    public void Dispose() => ResourceManager.RattleshotResource.BoostUnlocked -= OnBoostUnlocked;

    // Either boost's unlock is announced to both, as the buttons only re-read their own level.
    private void OnBoostUnlocked(Model.Boost boost) => LevelChanged?.Invoke(this, boost.level);
}
