using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Scenes.Calibration;

/// <summary>
/// A unit cube wound clockwise from the front as engine meshes are, with UVs running 0..1 over each
/// face (the kit's boxes measure UVs in metres), so a pattern's quadrants land at known places.
/// </summary>
internal static class BoxMesh
{
    private static readonly Vector3[] s_normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    public static Mesh Create(string name = "Box")
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var n in s_normals)
        {
            // u runs to the viewer's right and v up, for a viewer facing the face from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(n, Vector3.UnitY);
            var v = Vector3.Cross(u, n);
            var start = vertices.Count;
            for (var corner = 0; corner < 4; corner++)
            {
                var su = corner is 1 or 2 ? 0.5f : -0.5f;
                var sv = corner >= 2 ? 0.5f : -0.5f;
                vertices.Add(n * 0.5f + u * su + v * sv);
                normals.Add(n);
                uvs.Add(new Vector2(su + 0.5f, sv + 0.5f));
            }

            AddTriangle(vertices, indices, n, start, start + 1, start + 2);
            AddTriangle(vertices, indices, n, start, start + 2, start + 3);
        }

        return new Mesh(name, [.. vertices], [.. normals], [.. uvs], [.. indices]);
    }

    /// <summary>Clockwise from the front in a left-handed world: the plain cross product of the edges points along the normal.</summary>
    private static void AddTriangle(List<Vector3> vertices, List<int> indices, Vector3 normal, int a, int b, int c)
    {
        var facing = Vector3.Dot(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]), normal);
        indices.AddRange(facing > 0f ? [a, b, c] : [a, c, b]);
    }
}
