using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// A 3D shape that ray casts can hit. Its centre and size are in the object's local space and
/// follow the transform's position, rotation and scale. Enabled colliders on active objects are
/// registered with the world's <see cref="PhysicsWorld"/>; world-space data is rebuilt only when
/// the transform or the shape changed.
/// </summary>
public abstract class Collider : Behaviour
{
    private Transform? _transform;
    private PhysicsWorld? _physics;
    private int _cachedVersion;
    private bool _shapeDirty = true;
    private Vector3 _boundsMin;
    private Vector3 _boundsMax;
    private bool _degenerate;

    /// <summary>Triggers are skipped by queries when <see cref="Physics.QueriesHitTriggers"/> is off, and never hold a body up.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or the nearest parent with one.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return Bounds.FromMinMax(_boundsMin, _boundsMax);
        }
    }

    internal int RegistryIndex { get; set; } = -1;

    internal Vector3 BoundsMin => _boundsMin;

    internal Vector3 BoundsMax => _boundsMax;

    private Transform CachedTransform => _transform ??= Transform;

    protected internal sealed override void OnEnable()
    {
        _physics = GameObject.World.GetSystem<PhysicsWorld>();
        _physics.Register(this);
    }

    protected internal sealed override void OnDisable()
    {
        _physics?.Unregister(this);
        _physics = null;
    }

    /// <summary>Marks the world-space data stale after a change of centre, size, radius or direction.</summary>
    protected void ShapeChanged()
    {
        _shapeDirty = true;
        _physics?.ShapeChanged();
    }

    /// <summary>Rebuilds world-space data from the local-to-world matrix; returns false when the shape has no volume (zero scale).</summary>
    private protected abstract bool BuildWorldShape(in Matrix4x4 localToWorld, out Vector3 boundsMin, out Vector3 boundsMax);

    /// <summary>Entry distance of a ray that starts outside the shape; a ray starting inside does not hit.</summary>
    private protected abstract bool IntersectWorld(in Ray ray, out float distance, out Vector3 normal);

    /// <summary>The exact shape test, once the world box was met; the world data must be fresh.</summary>
    internal bool IntersectFresh(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        return !_degenerate && IntersectWorld(ray, out distance, out normal) && distance <= maxDistance;
    }

    internal void GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        Refresh();
        min = _boundsMin;
        max = _boundsMax;
    }

    /// <summary>Brings the world data up to date; a shape without volume keeps a point box at its position and is never hit.</summary>
    internal void Refresh()
    {
        var t = CachedTransform;
        if (!_shapeDirty && t.Version == _cachedVersion)
            return;
        var m = t.LocalToWorldMatrix;
        _degenerate = !BuildWorldShape(m, out _boundsMin, out _boundsMax);
        if (_degenerate)
        {
            _boundsMin = m.Translation;
            _boundsMax = m.Translation;
        }

        _cachedVersion = t.Version;
        _shapeDirty = false;
    }
}
