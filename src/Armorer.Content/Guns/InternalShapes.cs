using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>The shapes only the inner parts need: coil springs and bars between two points.</summary>
internal static class InternalShapes
{
    private const int CoilSegmentsPerTurn = 10;

    /// <summary>
    /// A coil of <paramref name="turns"/> turns one unit long along +Z from the origin, so a scale
    /// along Z sets its length and compressing it closes the turns up.
    /// </summary>
    public static void Coil(PartMeshes m, GunSurface surface, float radius, float wire, int turns)
    {
        var segments = turns * CoilSegmentsPerTurn;
        var previous = Helix(0, segments, radius, turns);
        for (var i = 1; i <= segments; i++)
        {
            var next = Helix(i, segments, radius, turns);
            var along = next - previous;
            var length = along.Length();
            var piece = MeshBuilder.Cylinder(wire, length, 4, MeshAxis.Z, caps: false);
            m[surface].Append(piece, (previous + next) * 0.5f, QuaternionMath.LookRotation(along / length, Vector3.UnitY));
            previous = next;
        }
    }

    /// <summary>A round bar from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Bar(PartMeshes m, GunSurface surface, float radius, Vector3 from, Vector3 to, int sides = 8)
    {
        var along = to - from;
        var length = along.Length();
        m[surface].Append(MeshBuilder.Cylinder(radius, length, sides, MeshAxis.Z), (from + to) * 0.5f, QuaternionMath.LookRotation(along / length, Vector3.UnitY));
    }

    private static Vector3 Helix(int i, int segments, float radius, int turns)
    {
        var t = i / (float)segments;
        var (s, c) = MathF.SinCos(t * turns * 2f * MathF.PI);
        return new Vector3(radius * c, radius * s, t);
    }
}
