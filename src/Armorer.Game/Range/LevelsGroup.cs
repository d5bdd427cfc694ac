namespace Armorer.Game.Range;

/// <summary>The authored levels of one gun, in order.</summary>
public sealed class LevelsGroup
{
    internal List<Level> levels = [];
}
