/*
 * Keeps a sphere in local space plus a cached world-space copy. Both setters call ShapeChanged;
 * BuildWorldShape derives the world centre, radius and box, and IntersectWorld reads only those
 * cached values, so a build must come before a ray test.
 */
using System.Numerics;

namespace Armorer.Engine;

/// <summary>A sphere around a local centre; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private Vector3 _worldCenter;
    private float _worldRadius;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _radius = value;
            ShapeChanged();
        }
    }

    private protected override bool BuildWorldShape(in Matrix4x4 localToWorld, out Vector3 boundsMin, out Vector3 boundsMax)
    {
        _worldCenter = Vector3.Transform(_center, localToWorld);
        // A sphere has one radius, so the largest axis scale wins: radius 0.5 with axis scales 1,
        // 2 and 3 becomes 1.5.
        var scale = MathF.Max(RayMath.AxisScale(localToWorld, 0), MathF.Max(RayMath.AxisScale(localToWorld, 1), RayMath.AxisScale(localToWorld, 2)));
        _worldRadius = _radius * scale;
        boundsMin = _worldCenter - new Vector3(_worldRadius);
        boundsMax = _worldCenter + new Vector3(_worldRadius);
        // A zero radius or scale returns false, though the bounds are still filled in, collapsed
        // to the centre.
        return _worldRadius > 0f;
    }

    private protected override bool IntersectWorld(in Ray ray, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!RayMath.EnterSphere(ray.Origin, ray.Direction, _worldCenter, _worldRadius, out distance))
            return false;
        normal = Vector3.Normalize(ray.GetPoint(distance) - _worldCenter);
        return true;
    }
}
