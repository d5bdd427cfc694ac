namespace Armorer.Content.Guns;

/// <summary>A gun's cartridge store.</summary>
public sealed record StoreDefinition
{
    /// <summary>Where the cartridges are kept.</summary>
    public StoreKind Kind { get; init; } = StoreKind.Magazine;

    /// <summary>Cartridges the store holds when full.</summary>
    public required int Capacity { get; init; }

    /// <summary>Cartridges one reload puts into a fixed store; a magazine is always refilled.</summary>
    public int PerReload { get; init; }

    /// <summary>How fast a pulled magazine slides out of the well.</summary>
    public float LeaveSpeed { get; init; } = 0.5f;

    /// <summary>Seconds into a magazine's flight back at which the insertion sound plays.</summary>
    public float InsertSoundDelay { get; init; } = 0.55f;
}
