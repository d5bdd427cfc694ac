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
    /// Two one-sided discs facing out of the surface (local -z): a range keeps eighty holes, and
    /// the software renderer pays for every triangle, so the holes have no backs or rims.
    /// </summary>
    private static Mesh Build()
    {
        var m = new MeshComposer();
        m.Append(MeshBuilder.Disc(0.024f, 12, bothSides: false), Vector3.Zero, Quaternion.Identity, Vector3.One, new Color(0.55f, 0.5f, 0.44f));
        m.Append(MeshBuilder.Disc(0.013f, 9, bothSides: false), new Vector3(0f, 0f, -0.0006f), Quaternion.Identity, Vector3.One, new Color(0.03f, 0.03f, 0.03f));
        return m.ToMesh("Bullet Hole");
    }
}
