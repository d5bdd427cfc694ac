using System.Numerics;

namespace Armorer.Content.Kit;

/// <summary>Writes surfaces of revolution about the Y axis: the base of every round kit shape.</summary>
internal static class Lathe
{
    /// <summary>
    /// Turns the profile through <paramref name="sweepDegrees"/> from <paramref name="startDegrees"/>
    /// (0 is +X, 90 is +Z). U runs round the axis and V along the profile, both in kit UV units.
    /// </summary>
    public static void Write(MeshComposer composer, IReadOnlyList<LathePoint> profile, int segments, float startDegrees = 0f, float sweepDegrees = 360f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var maxRadius = 0f;
        foreach (var p in profile)
            maxRadius = MathF.Max(maxRadius, p.Radius);
        var start = startDegrees * MathF.PI / 180f;
        var sweep = sweepDegrees * MathF.PI / 180f;
        var first = composer.VertexCount;
        var along = 0f;
        for (var k = 0; k < profile.Count; k++)
        {
            var p = profile[k];
            if (k > 0)
                along += Vector2.Distance(new Vector2(profile[k - 1].Radius, profile[k - 1].Y), new Vector2(p.Radius, p.Y));
            for (var i = 0; i <= segments; i++)
            {
                var t = (float)i / segments;
                var (sin, cos) = MathF.SinCos(start + sweep * t);
                var position = new Vector3(p.Radius * cos, p.Y, p.Radius * sin);
                var normal = new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin);
                var uv = new Vector2(t * sweep * maxRadius, along) * MeshBuilder.UvPerMetre;
                composer.AddVertex(position, normal, uv);
            }
        }

        var row = segments + 1;
        for (var k = 0; k + 1 < profile.Count; k++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = first + k * row + i;
                var b = a + 1;
                var c = b + row;
                var d = a + row;
                var front = Facing(profile[k], profile[k + 1], start + sweep * (i + 0.5f) / segments);
                composer.AddQuadFacing(a, b, c, d, front);
            }
        }
    }

    private static Vector3 Facing(LathePoint p, LathePoint q, float angle)
    {
        var n = p.Normal + q.Normal;
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(n.X * cos, n.Y, n.X * sin);
    }
}
