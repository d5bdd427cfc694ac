using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// A cartridge as a cylinder for landing on the floor: its long axis in its own space, where the
/// axis starts and ends along it, and its radius, all unscaled. Found once per template from the
/// meshes it draws.
/// </summary>
internal readonly record struct CaseShape(Vector3 Axis, float Start, float End, float BaseRadius)
{
    public static CaseShape Of(Bullet bullet)
    {
        var root = bullet.Transform;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in bullet.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { } mesh)
                continue;
            var b = mesh.Bounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var local = root.InverseTransformPoint(r.Transform.TransformPoint(corner));
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
        }

        if (min.X > max.X)
            return new CaseShape(Vector3.UnitZ, 0f, 0.01f, 0.005f);
        var size = max - min;
        // The longest side is the length; the radius is half the widest of the other two.
        if (size.Z >= size.X && size.Z >= size.Y)
            return new CaseShape(Vector3.UnitZ, min.Z, max.Z, MathF.Max(size.X, size.Y) * 0.5f);
        if (size.X >= size.Y)
            return new CaseShape(Vector3.UnitX, min.X, max.X, MathF.Max(size.Y, size.Z) * 0.5f);
        return new CaseShape(Vector3.UnitY, min.Y, max.Y, MathF.Max(size.X, size.Z) * 0.5f);
    }

    public float Radius(Vector3 scale) => BaseRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));

    /// <summary>Lowest world height of the cylinder: the lower end's centre less the radius as far as the axis leans.</summary>
    public float Lowest(Transform t)
    {
        var (a, b) = Ends(t);
        var axis = b - a;
        var length = axis.Length();
        var lean = length > 1e-6f ? axis.Y / length : 1f;
        return MathF.Min(a.Y, b.Y) - Radius(t.LocalScale) * MathF.Sqrt(MathF.Max(0f, 1f - lean * lean));
    }

    public Vector3 Middle(Transform t)
    {
        var (a, b) = Ends(t);
        return (a + b) * 0.5f;
    }

    private (Vector3 A, Vector3 B) Ends(Transform t) => (t.TransformPoint(Axis * Start), t.TransformPoint(Axis * End));
}
