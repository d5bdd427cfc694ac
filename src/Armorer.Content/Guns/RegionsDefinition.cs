using System.Numerics;
using Armorer.Content.Guns.Models;

namespace Armorer.Content.Guns;

/// <summary>
/// The regions a player customises on one gun, each a list of alternatives whose first is the
/// one the gun comes with, and where on the model the regions sit (metres, in the model's space).
/// </summary>
public sealed record RegionsDefinition
{
    /// <summary>Radius of the barrel at the muzzle, which devices screw onto.</summary>
    public float MuzzleRadius { get; init; } = 0.011f;

    public IReadOnlyList<AlternativeDefinition> Muzzle { get; init; } = [];

    /// <summary>Where an optic's centre sits; none puts it a little above the rear sight.</summary>
    public Vector3? OpticMount { get; init; }

    public IReadOnlyList<AlternativeDefinition> Optics { get; init; } = [];

    /// <summary>The top rail's alternatives; a rail carries the optics, which are gone without one.</summary>
    public IReadOnlyList<AlternativeDefinition> Rails { get; init; } = [];

    /// <summary>The optic rides the bolt (a pistol's slide) rather than the frame.</summary>
    public bool OpticOnBolt { get; init; }

    /// <summary>The store's alternatives; a box stretches along its local Y, a tube along Z.</summary>
    public IReadOnlyList<AlternativeDefinition> Stores { get; init; } = [];

    /// <summary>Where an underbarrel part clamps on, below the fore-end.</summary>
    public Vector3 UnderbarrelMount { get; init; }

    public IReadOnlyList<AlternativeDefinition> Underbarrel { get; init; } = [];

    /// <summary>The fore-end's alternatives; a railed one carries the underbarrel parts, which are gone without it.</summary>
    public IReadOnlyList<AlternativeDefinition> Handguards { get; init; } = [];

    /// <summary>The surface whose finish the player picks.</summary>
    public GunSurface FinishSurface { get; init; } = GunSurface.Polymer;

    /// <summary>The finishes, the model's own first.</summary>
    public IReadOnlyList<FinishDefinition> Finishes { get; init; } = [];
}
