using System.Numerics;

namespace Armorer.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in local space; rotation and scale (even skew from parents) apply.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private Matrix4x4 _worldToLocal;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>Full edge lengths in local units; negative lengths count as positive.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    private Vector3 HalfSize => Vector3.Abs(_size) * 0.5f;

    private protected override bool BuildWorldShape(in Matrix4x4 localToWorld, out Vector3 boundsMin, out Vector3 boundsMax)
    {
        RayMath.TransformBox(localToWorld, _center, HalfSize, out boundsMin, out boundsMax);
        return Matrix4x4.Invert(localToWorld, out _worldToLocal);
    }

    private protected override bool IntersectWorld(in Ray ray, out float distance, out Vector3 normal)
    {
        normal = default;
        // An affine map keeps the ray parameter, so the local entry parameter is the world distance.
        var origin = Vector3.Transform(ray.Origin, _worldToLocal);
        var direction = Vector3.TransformNormal(ray.Direction, _worldToLocal);
        var half = HalfSize;
        if (!RayMath.EnterBox(origin, direction, _center - half, _center + half, out distance, out var axis, out var side))
            return false;
        // Normals go through the inverse transpose: column 'axis' of the world-to-local matrix.
        var n = axis switch
        {
            0 => new Vector3(_worldToLocal.M11, _worldToLocal.M21, _worldToLocal.M31),
            1 => new Vector3(_worldToLocal.M12, _worldToLocal.M22, _worldToLocal.M32),
            _ => new Vector3(_worldToLocal.M13, _worldToLocal.M23, _worldToLocal.M33),
        };
        normal = Vector3.Normalize(n * side);
        return true;
    }
}
