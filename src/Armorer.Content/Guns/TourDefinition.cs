using System.Numerics;

namespace Armorer.Content.Guns;

/// <summary>The inspection camera's tour round a gun.</summary>
public sealed record TourDefinition
{
    /// <summary>Base speed along the tour, metres per second.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>The tour's points in the gun's own space (metres, +Z to the muzzle, +X the right side).</summary>
    public IReadOnlyList<Vector3> Points { get; init; } = [];
}
