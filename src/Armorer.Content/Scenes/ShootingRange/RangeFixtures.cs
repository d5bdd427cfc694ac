using System.Numerics;
using Armorer.Engine;
using static Armorer.Content.Scenes.ShootingRange.RangeDimensions;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// What hangs from the ceiling: rows of tube lights over every lane (each also a lamp in the baked
/// light), the angled wooden baffles that catch stray shots, and a carrier rail per lane.
/// </summary>
internal static class RangeFixtures
{
    private static readonly Color Housing = new(0.42f, 0.43f, 0.45f);
    private static readonly Color Rail = new(0.2f, 0.21f, 0.23f);
    private static readonly Color Tube = new(1f, 0.98f, 0.92f);
    private static readonly Color Plywood = new(0.6f, 0.49f, 0.35f);

    /// <summary>Rows of lights, metres from the firing line; the last row floods the targets.</summary>
    private static readonly float[] Rows = [-2.2f, 1.2f, 7.2f, 12.4f, 17.6f, 21.4f];

    /// <summary>Baffles, metres from the firing line, each just beyond a row of lights, so the shooter sees the tubes under it.</summary>
    private static readonly float[] Baffles = [4f, 9f, 14.2f, 19.2f];

    private const float TubeLength = 1.3f;

    public static void Build(RangeSurfaces s, RangeLighting lighting)
    {
        for (var r = 0; r < Rows.Length; r++)
        {
            var z = FiringLine + Rows[r];
            // The flood over the targets is brighter than the working light along the lanes.
            var power = r == Rows.Length - 1 ? 0.45f : 0.26f;
            for (var lane = 0; lane < Lanes; lane++)
                Light(s, lighting, new Vector3(LaneCentre(lane), Height - 0.08f, z), power);
        }

        foreach (var z in Baffles)
            Baffle(s, FiringLine + z);
        for (var lane = 0; lane < Lanes; lane++)
        {
            var length = BermFoot - FiringLine - 2f;
            s.Shell.Box(new Vector3(LaneCentre(lane), Height - 0.05f, FiringLine + 1f + length * 0.5f), new Vector3(0.05f, 0.06f, length), Rail);
        }
    }

    private static void Light(RangeSurfaces s, RangeLighting lighting, Vector3 at, float power)
    {
        s.Shell.Box(at + new Vector3(0f, 0.04f, 0f), new Vector3(0.22f, 0.05f, TubeLength + 0.1f), Housing);
        foreach (var x in (ReadOnlySpan<float>)[-0.05f, 0.05f])
            s.Lamps.Box(at + new Vector3(x, 0f, 0f), new Vector3(0.04f, 0.03f, TubeLength), Tube);
        for (var i = -1; i <= 1; i++)
            lighting.AddLamp(at + new Vector3(0f, -0.05f, i * TubeLength * 0.4f), power);
    }

    /// <summary>A board hung at an angle across the hall, its face turned down towards the firing line.</summary>
    private static void Baffle(RangeSurfaces s, float z)
    {
        var tilt = QuaternionMath.Euler(-35f, 0f, 0f);
        var centre = new Vector3(0f, Height - 0.32f, z);
        var size = new Vector3(2f * HalfWidth - 0.1f, 0.04f, 0.85f);
        s.Shell.Box(centre, size, tilt, Plywood);
        // A steel edge along the bottom, and the hangers.
        var edge = centre + Vector3.Transform(new Vector3(0f, -0.03f, -size.Z * 0.5f), tilt);
        s.Shell.Box(edge, new Vector3(size.X, 0.06f, 0.05f), tilt, Rail);
        s.Solid("Baffle", centre, size, tilt);
    }
}
