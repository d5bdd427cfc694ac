using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Kit;

/// <summary>
/// Procedural meshes centred on the origin, in metres, with outward normals, clockwise fronts and
/// UVs in <see cref="UvPerMetre"/> units so a texture keeps one density over every part of a gun.
/// Round shapes are built along an axis; combine pieces with <see cref="MeshComposer"/>.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>Texture repeats per metre of surface: a pattern tile covers a quarter metre.</summary>
    public const float UvPerMetre = 4f;

    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var h = size * 0.5f;
        return Hexahedron(name, [
            new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z),
            new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z),
        ]);
    }

    /// <summary>
    /// A block at full height over the back (-Z) that slopes down to its front (+Z) bottom edge;
    /// <paramref name="topDepth"/> keeps a flat top of that depth at the back (0 makes a sharp ridge).
    /// </summary>
    public static Mesh Wedge(Vector3 size, float topDepth = 0f, string name = "Wedge")
    {
        var h = size * 0.5f;
        var topFront = -h.Z + Math.Clamp(topDepth, 0f, size.Z);
        return Hexahedron(name, [
            new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z),
            new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(-h.X, h.Y, topFront), new(h.X, h.Y, topFront),
        ]);
    }

    /// <summary>A box whose top is narrowed to a fraction of the bottom in X and Z (receivers, sight blocks, magazines).</summary>
    public static Mesh TaperedBox(Vector3 size, float topScaleX, float topScaleZ, string name = "TaperedBox")
    {
        var h = size * 0.5f;
        float tx = h.X * topScaleX, tz = h.Z * topScaleZ;
        return Hexahedron(name, [
            new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(-tx, h.Y, -tz), new(tx, h.Y, -tz),
            new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(-tx, h.Y, tz), new(tx, h.Y, tz),
        ]);
    }

    /// <summary>A box with its twelve edges cut off at 45 degrees by <paramref name="bevel"/> metres.</summary>
    public static Mesh BevelledBox(Vector3 size, float bevel, string name = "BevelledBox")
    {
        var half = size * 0.5f;
        bevel = MathF.Min(MathF.Max(bevel, 0f), MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(bevel);
        var c = new MeshComposer();
        for (var a = 0; a < 3; a++)
        {
            int b = (a + 1) % 3, d = (a + 2) % 3;
            for (var s = -1f; s <= 1f; s += 2f)
            {
                // Faces: inset to the inner extents on the other two axes.
                var n = Along(a, s, b, 0f, d, 0f);
                c.AddFlatQuad(
                    Along(a, s * half[a], b, -inner[b], d, -inner[d]),
                    Along(a, s * half[a], b, inner[b], d, -inner[d]),
                    Along(a, s * half[a], b, inner[b], d, inner[d]),
                    Along(a, s * half[a], b, -inner[b], d, inner[d]),
                    n);
                for (var t = -1f; t <= 1f; t += 2f)
                {
                    // Edge strips between face a and face b, running along d.
                    var en = Vector3.Normalize(Along(a, s, b, t, d, 0f));
                    c.AddFlatQuad(
                        Along(a, s * half[a], b, t * inner[b], d, -inner[d]),
                        Along(a, s * inner[a], b, t * half[b], d, -inner[d]),
                        Along(a, s * inner[a], b, t * half[b], d, inner[d]),
                        Along(a, s * half[a], b, t * inner[b], d, inner[d]),
                        en);
                }
            }
        }

        for (var i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
            var corner = sign * inner;
            c.AddFlatTriangle(
                corner + new Vector3(sign.X * bevel, 0f, 0f),
                corner + new Vector3(0f, sign.Y * bevel, 0f),
                corner + new Vector3(0f, 0f, sign.Z * bevel),
                Vector3.Normalize(sign));
        }

        return c.ToMesh(name);
    }

    /// <summary>A vector with the given values on three distinct axes (0 X, 1 Y, 2 Z).</summary>
    private static Vector3 Along(int a, float va, int b, float vb, int c, float vc)
    {
        var v = Vector3.Zero;
        v[a] = va;
        v[b] = vb;
        v[c] = vc;
        return v;
    }

    /// <summary>
    /// Six flat faces over eight corners indexed by bits (1 = +X, 2 = +Y, 4 = +Z); the shape must be
    /// convex. Faces that collapse to a line vanish and quads that collapse to a triangle stay.
    /// </summary>
    private static Mesh Hexahedron(string name, Vector3[] p)
    {
        ReadOnlySpan<int> faces = [0, 2, 6, 4, 1, 3, 7, 5, 0, 1, 5, 4, 2, 3, 7, 6, 0, 1, 3, 2, 4, 5, 7, 6];
        var centre = Vector3.Zero;
        foreach (var v in p)
            centre += v / p.Length;
        var c = new MeshComposer();
        for (var f = 0; f < faces.Length; f += 4)
        {
            Vector3 a = p[faces[f]], b = p[faces[f + 1]], d = p[faces[f + 2]], e = p[faces[f + 3]];
            var n = Vector3.Cross(d - a, e - b);
            if (n.LengthSquared() < 1e-12f)
                continue;
            n = Vector3.Normalize(n);
            if (Vector3.Dot(n, (a + b + d + e) * 0.25f - centre) < 0f)
                n = -n;
            c.AddFlatQuad(a, b, d, e, n);
        }

        return c.ToMesh(name);
    }
}
