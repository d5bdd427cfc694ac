using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// The world's physics: the registered colliders and rigid bodies, the ray queries over them
/// and the integration of bodies at each fixed step. The world boxes of the 3D colliders are kept
/// in columns, brought up to date only when some transform or shape changed since the last query;
/// a query tests the boxes a vector at a time and tries the exact shape only where a box is met
/// nearer than the best hit so far. Nothing is allocated per query.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    /// <summary>How far above the floor a body still counts as lying on it, in metres.</summary>
    internal const float ContactSlop = 1e-3f;

    private readonly List<Collider> _colliders = [];
    private readonly List<Collider2D> _colliders2D = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly ColliderClicks _clicks = new();
    private readonly ColliderBoxes _boxes = new();
    private int _syncedChange;
    private bool _needsSync = true;

    /// <summary>Metres per second squared; applies to dynamic bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>World height of the floor plane that dynamic bodies come to rest on, or none.</summary>
    public float? FloorHeight { get; set; }

    /// <summary>Rate per second at which sliding and spin die away on the floor (exponential).</summary>
    public float FloorDamping { get; set; } = 5f;

    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => _colliders.Count + _colliders2D.Count;

    public bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f))
            return false;
        Sync();
        var lanes = new ColliderBoxes.RayLanes(ray);
        var best = maxDistance;
        Collider? nearest = null;
        var nearestNormal = Vector3.Zero;
        var count = _colliders.Count;
        for (var start = 0; start < count; start += ColliderBoxes.Lanes)
        {
            var met = _boxes.Hits(start, lanes, best);
            if (met == Vector<int>.Zero)
                continue;
            var end = Math.Min(start + ColliderBoxes.Lanes, count);
            for (var i = start; i < end; i++)
            {
                if (met[i - start] == 0)
                    continue;
                var c = _colliders[i];
                if (Queryable(c.GameObject.Layer, c.IsTrigger, layerMask)
                    && c.IntersectFresh(ray, best, out var distance, out var normal)
                    && (nearest is null || distance < best))
                {
                    nearest = c;
                    best = distance;
                    nearestNormal = normal;
                }
            }
        }

        if (nearest is null)
            return false;
        hit = new RaycastHit(nearest, ray.GetPoint(best), nearestNormal, best);
        return true;
    }

    /// <summary>Every hit along the ray into <paramref name="results"/> (cleared first), nearest first; returns the count.</summary>
    public int RaycastAll(in Ray ray, List<RaycastHit> results, float maxDistance, int layerMask)
    {
        results.Clear();
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f))
            return 0;
        Sync();
        var lanes = new ColliderBoxes.RayLanes(ray);
        var count = _colliders.Count;
        for (var start = 0; start < count; start += ColliderBoxes.Lanes)
        {
            var met = _boxes.Hits(start, lanes, maxDistance);
            if (met == Vector<int>.Zero)
                continue;
            var end = Math.Min(start + ColliderBoxes.Lanes, count);
            for (var i = start; i < end; i++)
            {
                var c = _colliders[i];
                if (met[i - start] != 0
                    && Queryable(c.GameObject.Layer, c.IsTrigger, layerMask)
                    && c.IntersectFresh(ray, maxDistance, out var distance, out var normal))
                    results.Add(new RaycastHit(c, ray.GetPoint(distance), normal, distance));
            }
        }

        // A comparison delegate, not an IComparer: sorting through a comparer wraps it in a new delegate each time.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    public RaycastHit2D Raycast2D(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        direction = VectorMath.NormalizedOrZero(direction);
        if (direction == Vector2.Zero || !(distance >= 0f))
            return default;
        var inverse = RayMath.Inverse(new Vector3(direction, 0f));
        var best = distance;
        Collider2D? nearest = null;
        var nearestNormal = Vector2.Zero;
        for (var i = 0; i < _colliders2D.Count; i++)
        {
            var c = _colliders2D[i];
            if (!Queryable(c.GameObject.Layer, c.IsTrigger, layerMask))
                continue;
            if (c.Raycast(origin, direction, inverse, best, out var d, out var normal) && (nearest is null || d < best))
            {
                nearest = c;
                best = d;
                nearestNormal = normal;
            }
        }

        return nearest is null ? default : new RaycastHit2D(nearest, origin + direction * best, nearestNormal, best);
    }

    /// <summary>The 2D collider under a point; of several, the one with the lowest z (nearest a camera looking along +Z).</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider2D? found = null;
        for (var i = 0; i < _colliders2D.Count; i++)
        {
            var c = _colliders2D[i];
            if (Queryable(c.GameObject.Layer, c.IsTrigger, layerMask) && c.OverlapPoint(point) && (found is null || c.PlaneZ < found.PlaneZ))
                found = c;
        }

        return found;
    }

    /// <summary>The nearest 2D collider a 3D ray (from a camera) meets where it crosses that collider's plane; the hit has no normal and its distance is along the 3D ray.</summary>
    public RaycastHit2D GetRayIntersection(in Ray ray, float maxDistance, int layerMask)
    {
        var best = maxDistance;
        Collider2D? nearest = null;
        var point = Vector2.Zero;
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
            return default;
        for (var i = 0; i < _colliders2D.Count; i++)
        {
            var c = _colliders2D[i];
            if (!Queryable(c.GameObject.Layer, c.IsTrigger, layerMask))
                continue;
            var t = (c.PlaneZ - ray.Origin.Z) / ray.Direction.Z;
            if (t < 0f || t > best)
                continue;
            var p = ray.GetPoint(t);
            var p2 = new Vector2(p.X, p.Y);
            if (c.OverlapPoint(p2) && (nearest is null || t < best))
            {
                nearest = c;
                best = t;
                point = p2;
            }
        }

        return nearest is null ? default : new RaycastHit2D(nearest, point, Vector2.Zero, best);
    }

    /// <summary>Reports completed clicks on colliders before the frame's updates run.</summary>
    public override void EarlyUpdate() => _clicks.Update(this);

    public override void FixedStep()
    {
        var dt = Time.FixedDeltaTime;
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].Step(this, dt);
    }

    /// <summary>Refreshes the packed world boxes unless nothing moved or changed shape since the last query.</summary>
    private void Sync()
    {
        var latest = Transform.LatestChange;
        if (!_needsSync && latest == _syncedChange)
            return;
        _boxes.EnsureCapacity(_colliders.Count);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.Refresh();
            _boxes.Set(i, c.BoundsMin, c.BoundsMax);
        }

        _syncedChange = latest;
        _needsSync = false;
    }

    internal void ShapeChanged() => _needsSync = true;

    private bool Queryable(int layer, bool isTrigger, int layerMask) =>
        (layerMask & (1 << layer)) != 0 && (QueriesHitTriggers || !isTrigger);

    internal void Register(Collider c)
    {
        c.RegistryIndex = Add(_colliders, c);
        _needsSync = true;
    }

    internal void Unregister(Collider c)
    {
        Remove(_colliders, c, c.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        _needsSync = true;
    }

    internal void Register(Collider2D c) => c.RegistryIndex = Add(_colliders2D, c);

    internal void Unregister(Collider2D c) => Remove(_colliders2D, c, c.RegistryIndex, static (x, i) => x.RegistryIndex = i);

    internal void Register(Rigidbody b) => b.RegistryIndex = Add(_bodies, b);

    internal void Unregister(Rigidbody b) => Remove(_bodies, b, b.RegistryIndex, static (x, i) => x.RegistryIndex = i);

    private static int Add<T>(List<T> list, T item)
    {
        list.Add(item);
        return list.Count - 1;
    }

    /// <summary>Swap-removes in constant time; query order is not meaningful anyway.</summary>
    private static void Remove<T>(List<T> list, T item, int index, Action<T, int> setIndex) where T : class
    {
        if (index < 0 || index >= list.Count || !ReferenceEquals(list[index], item))
            return;
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }

        list.RemoveAt(last);
        setIndex(item, -1);
    }
}
