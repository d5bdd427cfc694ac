using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// The hall's fittings drawn with one material, gathered into one mesh: on the software renderer
/// each draw call costs. They are small, so the light baked into their corners is enough; the
/// large faces carry theirs in a texture (<see cref="RangeLightMap"/>).
/// </summary>
internal sealed class RangeSurface(string name, Material material)
{
    private readonly MeshComposer _composer = new();

    public void Box(Vector3 centre, Vector3 size, Color tint) => Box(centre, size, Quaternion.Identity, tint);

    public void Box(Vector3 centre, Vector3 size, Quaternion rotation, Color tint) =>
        _composer.Append(MeshBuilder.Box(size), centre, rotation, Vector3.One, tint);

    public void Piece(Mesh mesh, Vector3 position, Quaternion rotation, Color tint) =>
        _composer.Append(mesh, position, rotation, Vector3.One, tint);

    /// <summary>The surface as one renderer under <paramref name="parent"/>, lit in advance unless it glows by itself (no lighting).</summary>
    public MeshRenderer Build(Transform parent, RangeLighting? lighting)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        var renderer = part.AddComponent<MeshRenderer>();
        var mesh = _composer.ToMesh(name);
        renderer.Mesh = lighting is null ? mesh : lighting.Bake(mesh);
        renderer.SharedMaterial = material;
        return renderer;
    }
}
