using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// A flat shape in the XY plane at its transform, for the 2D queries of <see cref="Physics2D"/>.
/// <see cref="Offset"/> and sizes are local; position, rotation about Z and scale in X and Y apply.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Transform? _transform;
    private Vector2 _offset;
    private int _cachedVersion;
    private bool _shapeDirty = true;
    private Vector2 _boundsMin;
    private Vector2 _boundsMax;
    private float _planeZ;
    private bool _degenerate;

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Triggers are skipped by queries when <see cref="Physics.QueriesHitTriggers"/> is off.</summary>
    public bool IsTrigger { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>World z of the shape's plane, where rays from a camera meet it.</summary>
    internal float PlaneZ
    {
        get
        {
            Refresh();
            return _planeZ;
        }
    }

    private Transform CachedTransform => _transform ??= Transform;

    protected internal sealed override void OnEnable() => GameObject.World.GetSystem<PhysicsWorld>().Register(this);

    protected internal sealed override void OnDisable() => GameObject.World.GetSystem<PhysicsWorld>().Unregister(this);

    protected void ShapeChanged() => _shapeDirty = true;

    /// <summary>Rebuilds world data from the flat part of the local-to-world matrix; false when the shape has no area.</summary>
    private protected abstract bool BuildWorldShape(in Matrix3x2 localToWorld, out Vector2 boundsMin, out Vector2 boundsMax);

    private protected abstract bool ContainsWorld(Vector2 point);

    /// <summary>Entry distance of a ray with a unit direction that starts outside the shape.</summary>
    private protected abstract bool IntersectWorld(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal);

    internal bool OverlapPoint(Vector2 point)
    {
        Refresh();
        return !_degenerate
            && point.X >= _boundsMin.X && point.X <= _boundsMax.X && point.Y >= _boundsMin.Y && point.Y <= _boundsMax.Y
            && ContainsWorld(point);
    }

    /// <summary>A ray that starts inside the shape hits it at its origin, facing back along the ray.</summary>
    internal bool Raycast(Vector2 origin, Vector2 direction, Vector3 inverseDirection, float maxDistance, out float distance, out Vector2 normal)
    {
        Refresh();
        distance = 0f;
        normal = default;
        if (_degenerate)
            return false;
        if (!RayMath.HitsBox(new Vector3(origin, 0f), inverseDirection, new Vector3(_boundsMin, -1f), new Vector3(_boundsMax, 1f), maxDistance))
            return false;
        if (ContainsWorld(origin))
        {
            normal = -direction;
            return true;
        }

        return IntersectWorld(origin, direction, out distance, out normal) && distance <= maxDistance;
    }

    private void Refresh()
    {
        var t = CachedTransform;
        if (!_shapeDirty && t.Version == _cachedVersion)
            return;
        var m = t.LocalToWorldMatrix;
        var flat = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        _degenerate = !BuildWorldShape(flat, out _boundsMin, out _boundsMax);
        _planeZ = Vector3.Transform(new Vector3(_offset, 0f), m).Z;
        _cachedVersion = t.Version;
        _shapeDirty = false;
    }
}
