using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Soldiers;

/// <summary>Rounded pieces the figure and its gear are composed of, placed between joints or as scaled solids.</summary>
internal static class SoldierShapes
{
    /// <summary>
    /// Round pieces get fewer sides the smaller they are. The figure stands some 550 pixels tall in
    /// the home view, where a limb is 40 pixels across and needs its sixteen sides, while a strap,
    /// a finger or an eye a few pixels across looks the same with eight; the software renderer pays
    /// for every triangle it sets up, however few pixels it covers.
    /// </summary>
    private const float LimbRadius = 0.05f;

    /// <summary>A limb from <paramref name="from"/> to <paramref name="to"/>: a capsule with an oval cross-section (depth as a share of its width).</summary>
    public static void Limb(MeshComposer composer, Vector3 from, Vector3 to, float radius, Color tint, float depth = 1f)
    {
        var along = to - from;
        var length = along.Length();
        var (around, rings) = radius switch
        {
            >= LimbRadius => (16, 5),
            >= LimbRadius * 0.5f => (12, 4),
            _ => (8, 3),
        };
        var mesh = MeshBuilder.Capsule(radius, length + (2f * radius), around, rings);
        composer.Append(mesh, (from + to) * 0.5f, Between(Vector3.UnitY, along / length), new Vector3(1f, 1f, depth), tint);
    }

    /// <summary>An ellipsoid with the given half-sizes; a sphere of the largest one squeezed, so a pattern keeps its density.</summary>
    public static void Ellipsoid(MeshComposer composer, Vector3 centre, Vector3 halfSize, Quaternion rotation, Color tint)
    {
        var radius = MathF.Max(halfSize.X, MathF.Max(halfSize.Y, halfSize.Z));
        var (around, rings) = radius switch
        {
            >= LimbRadius => (20, 12),
            >= LimbRadius * 0.5f => (14, 8),
            _ => (8, 6),
        };
        composer.Append(MeshBuilder.Sphere(radius, around, rings), centre, rotation, halfSize / radius, tint);
    }

    public static void Ellipsoid(MeshComposer composer, Vector3 centre, Vector3 halfSize, Color tint) =>
        Ellipsoid(composer, centre, halfSize, Quaternion.Identity, tint);

    /// <summary>A box with softened edges.</summary>
    public static void Block(MeshComposer composer, Vector3 centre, Vector3 size, Quaternion rotation, Color tint) =>
        composer.Append(MeshBuilder.BevelledBox(size, MathF.Min(0.012f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f)), centre, rotation, Vector3.One, tint);

    public static void Block(MeshComposer composer, Vector3 centre, Vector3 size, Color tint) => Block(composer, centre, size, Quaternion.Identity, tint);

    /// <summary>The shortest rotation turning direction <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
            return Quaternion.Identity;
        if (dot < -0.99999f)
            return Quaternion.CreateFromAxisAngle(MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>A renderer child named after its surface, drawing what the composer holds.</summary>
    public static MeshRenderer Renderer(Transform parent, string name, MeshComposer composer, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = composer.ToMesh(name);
        renderer.SharedMaterial = material;
        return renderer;
    }
}
