namespace Armorer.Game.Build;

/// <summary>One stat of a gun or one part's effect on it.</summary>
public readonly record struct Stat(StatsType type, float value)
{
    public const float DEF_MAX_VALUE = 100f;
}
