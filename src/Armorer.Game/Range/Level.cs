namespace Armorer.Game.Range;

/// <summary>An authored range level of one gun.</summary>
public sealed class Level
{
    /// <summary>1-based.</summary>
    internal int levelNo;

    /// <summary>Coins paid when the level is first completed.</summary>
    internal int reward;
}
