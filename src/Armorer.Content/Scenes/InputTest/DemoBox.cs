using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Scenes.InputTest;

/// <summary>Plain boxes for the input test scene, centred on the origin.</summary>
internal static class DemoBox
{
    // Each face: its normal and two edge axes whose cross product is the normal, so the corners
    // taken in order wind clockwise seen from the front in the left-handed world.
    private static readonly (Vector3 Normal, Vector3 A, Vector3 B)[] s_faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    public static Mesh Create(Vector3 size, string name = "Box")
    {
        var half = size * 0.5f;
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        for (var f = 0; f < s_faces.Length; f++)
        {
            var (n, a, b) = s_faces[f];
            var v = f * 4;
            Vector2[] corners = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
            for (var c = 0; c < 4; c++)
            {
                vertices[v + c] = (n + a * corners[c].X + b * corners[c].Y) * half;
                normals[v + c] = n;
                uvs[v + c] = (corners[c] + Vector2.One) * 0.5f;
            }

            var i = f * 6;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v;
            indices[i + 4] = v + 2;
            indices[i + 5] = v + 3;
        }

        return new Mesh(name, vertices, normals, uvs, indices);
    }
}
