namespace Armorer.Game.Platform.Adverts;

/// <summary>An authored placement of the desktop advert service: how long its advert runs and whether it can be skipped.</summary>
public sealed record AdvertPlacement
{
    public required string Name { get; init; }

    public float Seconds { get; init; } = 10f;

    /// <summary>Seconds before the Skip button appears; skippable placements only.</summary>
    public float SkipAfterSeconds { get; init; } = 3f;

    public bool Skippable { get; init; }

    /// <summary>Seconds a placement takes to load again after it was shown (and after start-up).</summary>
    public float LoadSeconds { get; init; } = 1.5f;
}
