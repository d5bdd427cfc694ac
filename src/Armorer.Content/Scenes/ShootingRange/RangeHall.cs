using System.Numerics;
using Armorer.Engine;
using static Armorer.Content.Scenes.ShootingRange.RangeDimensions;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// The room itself: a rubber-tiled shooter's area and a concrete floor down range with painted
/// lane lines and distance marks, block walls with acoustic panels, the ceiling, and at the far end
/// the sloped rubber bullet trap under a steel deflector.
/// </summary>
internal static class RangeHall
{
    private static readonly Color Rubber = new(0.17f, 0.18f, 0.19f);
    private static readonly Color Concrete = new(0.52f, 0.51f, 0.48f);
    private static readonly Color Block = new(0.6f, 0.6f, 0.57f);
    private static readonly Color Paint = new(0.34f, 0.37f, 0.4f);
    private static readonly Color Fabric = new(0.16f, 0.2f, 0.27f);
    private static readonly Color Ceiling = new(0.36f, 0.36f, 0.37f);
    private static readonly Color TrapRubber = new(0.24f, 0.2f, 0.17f);
    private static readonly Color Steel = new(0.33f, 0.34f, 0.36f);
    private static readonly Color Yellow = new(0.9f, 0.72f, 0.12f);
    private static readonly Color White = new(0.85f, 0.85f, 0.82f);

    /// <summary>Height of the block wainscot under the painted wall.</summary>
    private const float Wainscot = 1.2f;

    /// <summary>Where the trap's slope meets the deflector.</summary>
    private const float TrapTop = 2.5f;

    public static void Build(RangeSurfaces s)
    {
        Floor(s);
        Walls(s);
        Trap(s);
        s.Faces.Face(new Vector3(-HalfWidth, Height, RearWall), new Vector3(2f * HalfWidth, 0f, 0f), new Vector3(0f, 0f, BackWall - RearWall), -Vector3.UnitY, Ceiling, 1f);
        s.Solid("Floor", new Vector3(0f, -0.1f, (RearWall + BackWall) * 0.5f), new Vector3(2f * HalfWidth, 0.2f, BackWall - RearWall));
        s.Solid("Ceiling", new Vector3(0f, Height + 0.1f, (RearWall + BackWall) * 0.5f), new Vector3(2f * HalfWidth, 0.2f, BackWall - RearWall));
    }

    private static void Floor(RangeSurfaces s)
    {
        var across = new Vector3(2f * HalfWidth, 0f, 0f);
        s.Faces.Face(new Vector3(-HalfWidth, 0f, RearWall), across, new Vector3(0f, 0f, FiringLine - RearWall), Vector3.UnitY, Rubber, 0.25f, 0.1f);
        s.Faces.Face(new Vector3(-HalfWidth, 0f, FiringLine), across, new Vector3(0f, 0f, BackWall - FiringLine), Vector3.UnitY, Concrete, 0.25f, 0.07f);

        // Paint lies a hair above the floor so it never fights it for depth.
        const float lift = 0.004f;
        s.Shell.Box(new Vector3(0f, lift, FiringLine + 0.08f), new Vector3(2f * HalfWidth, 0.002f, 0.12f), Yellow);
        for (var line = 1; line < Lanes; line++)
        {
            var x = -HalfWidth + line * LaneWidth;
            var length = BermFoot - FiringLine - 0.4f;
            s.Shell.Box(new Vector3(x, lift, FiringLine + 0.2f + length * 0.5f), new Vector3(0.05f, 0.002f, length), White);
        }

        // A bar across every lane each five metres, so distance reads at a glance.
        for (var metres = 5; metres < BermFoot; metres += 5)
        {
            for (var lane = 0; lane < Lanes; lane++)
                s.Shell.Box(new Vector3(LaneCentre(lane), lift, FiringLine + metres), new Vector3(0.7f, 0.002f, 0.07f), White);
        }
    }

    private static void Walls(RangeSurfaces s)
    {
        var length = BackWall - RearWall;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * HalfWidth;
            var inward = new Vector3(-side, 0f, 0f);
            s.Faces.Face(new Vector3(x, 0f, RearWall), new Vector3(0f, 0f, length), new Vector3(0f, Wainscot, 0f), inward, Block, wear: 0.08f);
            s.Faces.Face(new Vector3(x, Wainscot, RearWall), new Vector3(0f, 0f, length), new Vector3(0f, Height - Wainscot, 0f), inward, Paint);
            // A cap along the top of the blocks.
            s.Shell.Box(new Vector3(x - side * 0.03f, Wainscot, (RearWall + BackWall) * 0.5f), new Vector3(0.06f, 0.05f, length), Steel);
            for (var z = FiringLine + 1.2f; z < BermFoot - 0.5f; z += 2f)
                s.Shell.Box(new Vector3(x - side * 0.04f, 2.05f, z), new Vector3(0.08f, 1.25f, 1.6f), Fabric);
            s.Solid("Wall", new Vector3(x + side * 0.1f, Height * 0.5f, (RearWall + BackWall) * 0.5f), new Vector3(0.2f, Height, length));
        }

        s.Faces.Face(new Vector3(-HalfWidth, 0f, RearWall), new Vector3(2f * HalfWidth, 0f, 0f), new Vector3(0f, Height, 0f), Vector3.UnitZ, Paint);
        s.Solid("Rear Wall", new Vector3(0f, Height * 0.5f, RearWall - 0.1f), new Vector3(2f * HalfWidth, Height, 0.2f));
    }

    /// <summary>The bullet trap: a rubber slope up to the deflector, dark so the targets stand out against it.</summary>
    private static void Trap(RangeSurfaces s)
    {
        var rise = new Vector3(0f, TrapTop, BackWall - BermFoot);
        var slopeNormal = Vector3.Normalize(new Vector3(0f, rise.Z, -rise.Y));
        s.Faces.Face(new Vector3(-HalfWidth, 0f, BermFoot), new Vector3(2f * HalfWidth, 0f, 0f), rise, slopeNormal, TrapRubber, 0.25f, 0.2f);
        var deflector = new Vector3(0f, Height - TrapTop, -0.5f);
        var deflectorNormal = Vector3.Normalize(new Vector3(0f, -0.5f, -(Height - TrapTop)));
        s.Faces.Face(new Vector3(-HalfWidth, TrapTop, BackWall), new Vector3(2f * HalfWidth, 0f, 0f), deflector, deflectorNormal, Steel);
        // The rubber's top edge, capped by a steel lip.
        s.Shell.Box(new Vector3(0f, TrapTop, BackWall - 0.02f), new Vector3(2f * HalfWidth, 0.06f, 0.1f), Steel);

        var slope = MathF.Atan2(rise.Y, rise.Z) * Mathf.Rad2Deg;
        var centre = new Vector3(0f, TrapTop * 0.5f, (BermFoot + BackWall) * 0.5f);
        s.Solid("Bullet Trap", centre, new Vector3(2f * HalfWidth, 0.2f, rise.Length()), QuaternionMath.Euler(-slope, 0f, 0f));
        s.Solid("Back Wall", new Vector3(0f, Height * 0.5f, BackWall + 0.1f), new Vector3(2f * HalfWidth, Height, 0.2f));
    }
}
