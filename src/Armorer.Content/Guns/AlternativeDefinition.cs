namespace Armorer.Content.Guns;

/// <summary>One alternative of a region: what it is, what the player reads and pays, and what it changes.</summary>
public sealed record AlternativeDefinition
{
    /// <summary>The object's name under its region, stable: saved builds and unlocks refer to it.</summary>
    public required string Name { get; init; }

    /// <summary>What the player reads.</summary>
    public required string DisplayName { get; init; }

    /// <summary>How it is made on the model.</summary>
    public AlternativeShape Shape { get; init; } = AlternativeShape.Bare;

    /// <summary>Coins to unlock it; none for an alternative every player has.</summary>
    public int? Price { get; init; }

    /// <summary>Cartridges the store holds with it fitted; 0 for an alternative that is no store.</summary>
    public int Capacity { get; init; }

    /// <summary>A store's length against the model's own.</summary>
    public float Length { get; init; } = 1f;

    /// <summary>Vertical field of view aiming through it, degrees; 0 for an alternative that is no sight.</summary>
    public float FieldOfView { get; init; }

    /// <summary>The gun's kick and muzzle climb against its own, with it fitted.</summary>
    public float Recoil { get; init; } = 1f;
}
