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

    private static Mesh Build()
    {
        var m = new MeshComposer();
        m.Append(MeshBuilder.Cylinder(0.024f, 0.0005f, 12, MeshAxis.Z), Vector3.Zero, Quaternion.Identity, Vector3.One, new Color(0.55f, 0.5f, 0.44f));
        m.Append(MeshBuilder.Cylinder(0.013f, 0.0005f, 12, MeshAxis.Z), new Vector3(0f, 0f, -0.0006f), Quaternion.Identity, Vector3.One, new Color(0.03f, 0.03f, 0.03f));
        return m.ToMesh("Bullet Hole");
    }
}
