using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Tests.Kit;

/// <summary>Geometric facts about a mesh that the renderer and lighting depend on.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Enclosed volume by the divergence theorem; positive only when the triangles of a closed mesh
    /// face outwards with the clockwise winding of the left-handed world.
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var sum = 0.0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            sum += Vector3.Dot(v[mesh.Indices[i]], Vector3.Cross(v[mesh.Indices[i + 1]], v[mesh.Indices[i + 2]]));
        return (float)(sum / 6.0);
    }

    /// <summary>Triangles whose front, from their winding, disagrees with one of their vertex normals.</summary>
    public static int WindingDisagreements(Mesh mesh)
    {
        var bad = 0;
        var v = mesh.Vertices;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var front = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (front.LengthSquared() < 1e-14f)
                continue;
            front = Vector3.Normalize(front);
            if (Vector3.Dot(front, mesh.Normals[a]) <= 0f || Vector3.Dot(front, mesh.Normals[b]) <= 0f || Vector3.Dot(front, mesh.Normals[c]) <= 0f)
                bad++;
        }

        return bad;
    }

    /// <summary>Share of vertices whose normal points away from the vertex centroid.</summary>
    public static float OutwardShare(Mesh mesh)
    {
        var centroid = Vector3.Zero;
        foreach (var p in mesh.Vertices)
            centroid += p;
        centroid /= mesh.Vertices.Length;
        var outward = 0;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            if (Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - centroid) > 0f)
                outward++;
        }

        return (float)outward / mesh.Vertices.Length;
    }

    public static void AssertWellFormed(Mesh mesh)
    {
        Assert.NotEmpty(mesh.Indices);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Uvs, uv => Assert.True(float.IsFinite(uv.X) && float.IsFinite(uv.Y)));
        Assert.Equal(0, WindingDisagreements(mesh));
    }
}
