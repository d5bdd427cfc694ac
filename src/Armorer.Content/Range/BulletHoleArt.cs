using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Range;

/// <summary>A bullet hole: a dark core in a ring of torn, lighter paint, flat along its local z.</summary>
internal static class BulletHoleArt
{
    [SharedCache]
    private static readonly Lazy<Mesh> s_mesh = new(Build);

    public static Template Template { get; } = new("Bullet Hole", () =>
    {
        var go = new GameObject("Bullet Hole");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = s_mesh.Value;
        renderer.SharedMaterial = RangeMaterials.Hole;
        return go;
    });

    /// <summary>
    /// Two flat fans facing out of the surface (local -z): a range keeps eighty holes, and the
    /// software renderer pays for every triangle, so the holes have no backs or rims.
    /// </summary>
    private static Mesh Build()
    {
        var m = new MeshComposer();
        Fan(m, 0.024f, 12, 0f, new Color(0.55f, 0.5f, 0.44f));
        Fan(m, 0.013f, 9, -0.0006f, new Color(0.03f, 0.03f, 0.03f));
        return m.ToMesh("Bullet Hole");
    }

    private static void Fan(MeshComposer m, float radius, int segments, float z, Color colour)
    {
        var front = -Vector3.UnitZ;
        m.VertexColor = colour;
        var centre = m.AddVertex(new Vector3(0f, 0f, z), front, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / segments);
            m.AddVertex(new Vector3(cos * radius, sin * radius, z), front, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }

        for (var i = 0; i < segments; i++)
            m.AddTriangleFacing(centre, centre + 1 + i, centre + 1 + (i + 1) % segments, front);
        m.VertexColor = Color.White;
    }
}
