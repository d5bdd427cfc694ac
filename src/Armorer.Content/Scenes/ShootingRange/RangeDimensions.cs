using System.Numerics;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// The hall's measures, in metres. The shooter stands in the middle stall looking down range
/// along +Z; x = 0 is the middle of that lane, y = 0 the floor, z = 0 the firing line.
/// </summary>
public static class RangeDimensions
{
    public const int Lanes = 7;

    public const float LaneWidth = 2f;

    public const float HalfWidth = Lanes * LaneWidth * 0.5f;

    public const float Height = 3.2f;

    /// <summary>The wall behind the stalls.</summary>
    public const float RearWall = -4f;

    /// <summary>The front edge of the benches, where the painted firing line runs.</summary>
    public const float FiringLine = 0.7f;

    /// <summary>Where the bullet trap's slope meets the floor; targets stand in front of it.</summary>
    public const float BermFoot = 23.5f;

    /// <summary>The wall behind the bullet trap.</summary>
    public const float BackWall = 27f;

    public const float BenchHeight = 1f;

    public const float EyeHeight = 1.6f;

    /// <summary>Where the shooter's feet are: a step behind the bench.</summary>
    public static readonly Vector3 Shooter = new(0f, 0f, -0.25f);

    /// <summary>The middle of lane <paramref name="lane"/> (0 at the left wall), across the hall.</summary>
    public static float LaneCentre(int lane) => -HalfWidth + LaneWidth * (lane + 0.5f);
}
