using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// Triangle mesh in the engine's left-handed space. Triangles wind clockwise when seen from the
/// front (the side the normal points to); the backend converts winding and handedness.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException("Normals and UVs must match the vertex count.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Index count must be a multiple of three.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Bounds = ComputeBounds(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors { get; init; }

    public Bounds Bounds { get; }

    /// <summary>Bumped on every change, so a backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned upload handle; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    public void MarkChanged() => Version++;

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0)
            return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return Bounds.FromMinMax(min, max);
    }
}
