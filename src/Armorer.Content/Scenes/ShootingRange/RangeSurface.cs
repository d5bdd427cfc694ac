using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// Everything of the hall drawn with one material, gathered into one mesh: on the software
/// renderer each draw call costs and triangles are nearly free. Large faces are laid as grids so
/// the baked light has vertices to vary over.
/// </summary>
internal sealed class RangeSurface(string name, Material material)
{
    private readonly MeshComposer _composer = new();

    /// <summary>
    /// A flat grid from <paramref name="origin"/> along <paramref name="u"/> and <paramref name="v"/>, in cells of at most
    /// <paramref name="cell"/> metres, facing <paramref name="normal"/>; <paramref name="wear"/> darkens vertices at random
    /// by up to that share, the stains and scuffs of a floor in use.
    /// </summary>
    public void Grid(Vector3 origin, Vector3 u, Vector3 v, Vector3 normal, Color tint, float cell = 0.5f, float wear = 0f)
    {
        var nu = Math.Max(1, (int)MathF.Ceiling(u.Length() / cell));
        var nv = Math.Max(1, (int)MathF.Ceiling(v.Length() / cell));
        _composer.Transform = Matrix4x4.Identity;
        _composer.VertexColor = tint;
        var first = _composer.VertexCount;
        for (var j = 0; j <= nv; j++)
        {
            for (var i = 0; i <= nu; i++)
            {
                var p = origin + u * ((float)i / nu) + v * ((float)j / nv);
                var uv = new Vector2(u.Length() * i / nu, v.Length() * j / nv) * MeshBuilder.UvPerMetre;
                _composer.VertexColor = tint * (1f - wear * Stain(p));
                _composer.AddVertex(p, normal, uv);
            }
        }

        var row = nu + 1;
        for (var j = 0; j < nv; j++)
        {
            for (var i = 0; i < nu; i++)
            {
                var a = first + j * row + i;
                _composer.AddQuadFacing(a, a + 1, a + row + 1, a + row, normal);
            }
        }

        _composer.VertexColor = Color.White;
    }

    /// <summary>A repeatable 0..1 value for a point: the same hall every time it is built.</summary>
    private static float Stain(Vector3 p)
    {
        var h = (uint)(int)MathF.Round(p.X * 10f) * 73856093u ^ (uint)(int)MathF.Round(p.Y * 10f) * 19349663u ^ (uint)(int)MathF.Round(p.Z * 10f) * 83492791u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xffff) / 65535f;
    }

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
