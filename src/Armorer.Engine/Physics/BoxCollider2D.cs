using System.Numerics;

namespace Armorer.Engine;

/// <summary>A rectangle of <see cref="Size"/> around the local <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private Matrix3x2 _worldToLocal;

    /// <summary>Full width and height in local units; negative lengths count as positive.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    // The flat box as a slab of depth 2 around z = 0, so the 3D box entry test serves rays in the plane.
    private Vector3 LocalMin => new(Offset - Vector2.Abs(_size) * 0.5f, -1f);

    private Vector3 LocalMax => new(Offset + Vector2.Abs(_size) * 0.5f, 1f);

    private protected override bool BuildWorldShape(in Matrix3x2 localToWorld, out Vector2 boundsMin, out Vector2 boundsMax)
    {
        var m = new Matrix4x4(localToWorld);
        RayMath.TransformBox(m, new Vector3(Offset, 0f), new Vector3(Vector2.Abs(_size) * 0.5f, 0f), out var min, out var max);
        boundsMin = new Vector2(min.X, min.Y);
        boundsMax = new Vector2(max.X, max.Y);
        return Matrix3x2.Invert(localToWorld, out _worldToLocal);
    }

    private protected override bool ContainsWorld(Vector2 point)
    {
        var p = Vector2.Transform(point, _worldToLocal) - Offset;
        var half = Vector2.Abs(_size) * 0.5f;
        return MathF.Abs(p.X) <= half.X && MathF.Abs(p.Y) <= half.Y;
    }

    private protected override bool IntersectWorld(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        normal = default;
        var o = new Vector3(Vector2.Transform(origin, _worldToLocal), 0f);
        var d = new Vector3(Vector2.TransformNormal(direction, _worldToLocal), 0f);
        if (!RayMath.EnterBox(o, d, LocalMin, LocalMax, out distance, out var axis, out var side))
            return false;
        var n = axis == 0 ? new Vector2(_worldToLocal.M11, _worldToLocal.M21) : new Vector2(_worldToLocal.M12, _worldToLocal.M22);
        normal = Vector2.Normalize(n * side);
        return true;
    }
}
