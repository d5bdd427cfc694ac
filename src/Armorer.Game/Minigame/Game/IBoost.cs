namespace Armorer.Game.Rattleshot.Game;

/// <summary>A timed boost as the buttons see it.</summary>
public interface IBoost
{
    bool Active { get; set; }

    float Time { get; }

    float TimeLeft { get; }

    int Level { get; }

    BoostType BoostType { get; }

    int Price { get; }

    event Action<IBoost, bool>? ActivationChanged;

    event Action<IBoost, int>? LevelChanged;
}
