/*
 * Reduces the capsule to a world-space segment and a radius, which the ray test then uses without
 * going back to local space. Setters only mark the shape stale; the base class calls
 * BuildWorldShape on its next refresh, and IntersectWorld relies on that having happened since the
 * last change.
 */
using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// A capsule along a local axis: <see cref="Height"/> is the full length, end caps included. The
/// height follows the object's scale on that axis and the radius the larger scale of the other two;
/// a height below twice the radius leaves a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;
    private Vector3 _worldA;
    private Vector3 _worldB;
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

    public float Height
    {
        get => _height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _height = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    private protected override bool BuildWorldShape(in Matrix4x4 localToWorld, out Vector3 boundsMin, out Vector3 boundsMax)
    {
        // The enum's values serve as axis indices, so X, Y and Z must stay 0, 1 and 2; the
        // remainders below pick the other two axes.
        var axis = (int)_direction;
        var axisScale = RayMath.AxisScale(localToWorld, axis);
        var sideScale = MathF.Max(RayMath.AxisScale(localToWorld, (axis + 1) % 3), RayMath.AxisScale(localToWorld, (axis + 2) % 3));
        _worldRadius = _radius * sideScale;
        // Unscaled, height 2 and radius 0.5 give 1 here and segment ends 0.5 either side of the
        // centre. Height 0.6 is raised from 0.3 to 0.5, so both ends meet and a sphere remains.
        var halfHeight = MathF.Max(_height * 0.5f * axisScale, _worldRadius);
        var center = Vector3.Transform(_center, localToWorld);
        var localAxis = axis switch
        {
            0 => Vector3.UnitX,
            1 => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
        var worldAxis = VectorMath.NormalizedOrZero(Vector3.TransformNormal(localAxis, localToWorld));
        var half = worldAxis * (halfHeight - _worldRadius);
        _worldA = center - half;
        _worldB = center + half;
        var r = new Vector3(_worldRadius);
        boundsMin = Vector3.Min(_worldA, _worldB) - r;
        boundsMax = Vector3.Max(_worldA, _worldB) + r;
        // A zero radius reports no volume, so the base class shrinks the bounds to a point and
        // skips the ray test.
        return _worldRadius > 0f;
    }

    private protected override bool IntersectWorld(in Ray ray, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!RayMath.EnterCapsule(ray.Origin, ray.Direction, _worldA, _worldB, _worldRadius, out distance))
            return false;
        var p = ray.GetPoint(distance);
        // The nearest segment point is the cap's centre on a cap and lies on the axis along the
        // side, so one formula serves both.
        normal = Vector3.Normalize(p - RayMath.ClosestOnSegment(p, _worldA, _worldB));
        return true;
    }
}
