/*
 * Caches the circle's world centre and radius in BuildWorldShape, so the point and ray tests work
 * directly in world space. The base class refreshes that cache before calling either test.
 */
using System.Numerics;

namespace Armorer.Engine;

/// <summary>A circle around the local <see cref="Collider2D.Offset"/>; its radius grows with the larger of the X and Y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;
    private Vector2 _worldCenter;
    private float _worldRadius;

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

    private protected override bool BuildWorldShape(in Matrix3x2 localToWorld, out Vector2 boundsMin, out Vector2 boundsMax)
    {
        _worldCenter = Vector2.Transform(Offset, localToWorld);
        // The matrix rows are the images of the local X and Y axes, and their lengths are the
        // scales: 3 and 2 turn a radius of 0.5 into 1.5, still a circle.
        var scale = MathF.Max(new Vector2(localToWorld.M11, localToWorld.M12).Length(), new Vector2(localToWorld.M21, localToWorld.M22).Length());
        _worldRadius = _radius * scale;
        boundsMin = _worldCenter - new Vector2(_worldRadius);
        boundsMax = _worldCenter + new Vector2(_worldRadius);
        return _worldRadius > 0f;
    }

    private protected override bool ContainsWorld(Vector2 point) => Vector2.DistanceSquared(point, _worldCenter) <= _worldRadius * _worldRadius;

    private protected override bool IntersectWorld(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        normal = default;
        // With ray and centre all at z = 0, the sphere test gives the same entry distance as the
        // circle.
        if (!RayMath.EnterSphere(new Vector3(origin, 0f), new Vector3(direction, 0f), new Vector3(_worldCenter, 0f), _worldRadius, out distance))
            return false;
        normal = Vector2.Normalize(origin + direction * distance - _worldCenter);
        return true;
    }
}
