/*
 * Turns a 2D outline into a closed prism mesh. Extrude first has Clean drop repeated points, then
 * fixes the winding, on which the outward wall normals depend. It writes two caps from one
 * triangulation, then a quad per edge, with Blend choosing each wall's corner normals. Caps and
 * walls share no vertices, so the rim between them stays hard.
 */
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Kit;

public static partial class MeshBuilder
{
    /// <summary>
    /// A 2D outline in the XY plane (either winding, concave allowed, no holes) pushed out along Z
    /// from -depth/2 to +depth/2, with flat caps and side walls. Wall corners sharper than
    /// <paramref name="smoothingDegrees"/> keep hard edges; gentler ones are shaded round, so a
    /// finely stepped curve (a grip's back) looks smooth.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, float smoothingDegrees = 0f, string name = "Extrusion")
    {
        var points = Clean(outline);
        if (points.Count < 3)
            throw new ArgumentException("An outline needs at least three distinct corners.", nameof(outline));
        // Clean returned a new list, so reversing it leaves the caller's outline untouched.
        if (EarClipping.SignedArea(points) < 0f)
            points.Reverse();
        var h = depth * 0.5f;
        var c = new MeshComposer();
        var triangles = EarClipping.Triangulate(points);
        foreach (var (z, normal) in (ReadOnlySpan<(float, Vector3)>)[(-h, -Vector3.UnitZ), (h, Vector3.UnitZ)])
        {
            var first = c.VertexCount;
            foreach (var p in points)
                c.AddVertex(new Vector3(p, z), normal, p * UvPerMetre);
            // One triangle list serves both caps because the composer orders each triangle to face
            // the given normal.
            for (var t = 0; t < triangles.Count; t += 3)
                c.AddTriangleFacing(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2], normal);
        }

        var n = points.Count;
        var edgeNormals = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var e = points[(i + 1) % n] - points[i];
            // With positive area this points outward: a bottom edge (1, 0) gives (0, -1).
            edgeNormals[i] = Vector3.Normalize(new Vector3(e.Y, -e.X, 0f));
        }

        var smoothCos = MathF.Cos(smoothingDegrees * MathF.PI / 180f);
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            Vector2 p = points[i], q = points[(i + 1) % n];
            var length = Vector2.Distance(p, q);
            var wall = edgeNormals[i];
            // Both walls at a smoothed corner blend the same pair of normals, so shading runs
            // across their separate vertices.
            var atStart = Blend(wall, edgeNormals[(i + n - 1) % n], smoothCos);
            var atEnd = Blend(wall, edgeNormals[(i + 1) % n], smoothCos);
            float u0 = along * UvPerMetre, u1 = (along + length) * UvPerMetre, v = depth * UvPerMetre;
            var a = c.AddVertex(new Vector3(p, -h), atStart, new Vector2(u0, 0f));
            var b = c.AddVertex(new Vector3(q, -h), atEnd, new Vector2(u1, 0f));
            var d = c.AddVertex(new Vector3(q, h), atEnd, new Vector2(u1, v));
            var e = c.AddVertex(new Vector3(p, h), atStart, new Vector2(u0, v));
            c.AddQuadFacing(a, b, d, e, wall);
            along += length;
        }

        return c.ToMesh(name);
    }

    /// <summary>
    /// At 30 degrees the limit is about 0.87: walls 20 degrees apart (0.94) blend, a right angle
    /// (0) stays hard. At 0 degrees the second test turns blending off.
    /// </summary>
    private static Vector3 Blend(Vector3 own, Vector3 neighbour, float smoothCos) =>
        Vector3.Dot(own, neighbour) >= smoothCos && smoothCos < 1f ? Vector3.Normalize(own + neighbour) : own;

    private static List<Vector2> Clean(IReadOnlyList<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-12f)
                points.Add(p);
        }

        // A repeated closing point would make a zero-length edge, whose normal cannot be
        // normalised.
        if (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f)
            points.RemoveAt(points.Count - 1);
        return points;
    }
}
