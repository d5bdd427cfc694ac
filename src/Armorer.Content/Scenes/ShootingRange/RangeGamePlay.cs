namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>The play on top of the hall: the level, its targets and the range's panels.</summary>
internal static class RangeGamePlay
{
    public static void Add(RangeLayout layout)
    {
        _ = layout;
    }
}
