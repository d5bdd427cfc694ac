/*
 * Stores a node's placement as local position, rotation and scale, and derives its world matrix
 * and rotation on demand. Setters write local values and call Invalidate, which marks the node and
 * its descendants dirty; world getters call Refresh, which recomputes a dirty node after its
 * parent. Writing a world value converts it through the parent into a local one. SetParent changes
 * parent links and child lists together and tells the World about roots and activity. In
 * quaternion products the right factor applies first, in matrix products the left one.
 */
using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent, in a left-handed world (+X right, +Y up,
/// +Z forward). World values are derived and cached; changing a transform invalidates its subtree.
/// </summary>
public class Transform : Component
{
    private static int s_latestChange;
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    public Transform? Parent => _parent;

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing here keeps the small length errors of repeated products, such as those
            // in Rotate, from building up and distorting the matrix.
            _localRotation = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Degrees, each in [0, 360) when read.</summary>
    public Vector3 LocalEulerAngles
    {
        get => QuaternionMath.ToEuler(_localRotation);
        set => LocalRotation = QuaternionMath.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        // Goes back through the parent's inverse matrix: with an unrotated, unscaled parent at
        // (10, 0, 0), setting (12, 0, 0) stores (2, 0, 0).
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // Solves world = parent * local for local, so the parent's inverse must stand on the left.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => QuaternionMath.ToEuler(Rotation);
        set => Rotation = QuaternionMath.Euler(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>Stamp of the latest change to any transform, so a cache over many transforms can tell that none moved.</summary>
    internal static int LatestChange => s_latestChange;

    /// <summary>Stamp of the last change that may have moved this transform in the world, so caches of world-space data know to refresh.</summary>
    internal int Version { get; private set; }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A zero scale on some axis leaves no inverse; identity is
    /// returned then, and InverseTransformPoint hands its input back unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = QuaternionMath.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = QuaternionMath.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = QuaternionMath.FromToRotation(Vector3.UnitY, value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Written straight to the field because the LocalRotation setter that follows invalidates
        // for both.
        _localPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    /// <summary>Rotates and scales a vector into world space; position does not apply.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, WorldToLocalMatrix);

    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler degrees about the local axes, or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var q = QuaternionMath.Euler(eulerDegrees);
        // The side of the product picks the axes: q on the right turns about the transform's own
        // axes, q on the left about the world axes.
        if (relativeToSelf)
            LocalRotation = _localRotation * q;
        else
            Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, bool relativeToSelf = true)
    {
        var q = QuaternionMath.AngleAxis(degrees, axis);
        if (relativeToSelf)
            LocalRotation = _localRotation * q;
        else
            Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = QuaternionMath.AngleAxis(degrees, axis);
        // Swings the offset from the pivot, then turns the transform by the same q, so it keeps
        // the same side towards the pivot. About the origin, 180 degrees around Y takes (2, 0, 0)
        // to (-2, 0, 0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is left as
        // it is.
        if (dir.LengthSquared() > 1e-12f)
            Rotation = QuaternionMath.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (ReferenceEquals(parent, _parent))
            return;
        // Climbs from the new parent to its root. Meeting this transform on the way would mean a
        // cycle, on which walks such as Root would not end. The check precedes the changes, so a
        // throw leaves the hierarchy as it was.
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException("Cannot parent a transform under itself or its own child.");
        }

        var world = GameObject.World;
        // Activity and placement are read before the links change, as both are compared or
        // restored afterwards. Reading Position also refreshes this transform, so the Invalidate
        // below finds it clean and walks the subtree instead of stopping at once.
        var wasActive = GameObject.ActiveInHierarchy;
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            world.UnregisterRoot(GameObject);
        _parent = parent;
        if (parent is not null)
            parent._children.Add(this);
        else
            world.RegisterRoot(GameObject);
        if (worldPositionStays)
        {
            _localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent of lossy scale 4 is stored as 0.5.
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }

        Invalidate();
        // A move between active and inactive parents changes activity, so the world must run the
        // enable or disable callbacks. That happens once links and local values are final, because
        // callbacks may read them.
        var nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive)
            world.OnActiveInHierarchyChanged(GameObject, nowActive);
        world.OnParentChanged(this);
    }

    /// <summary>
    /// A parent axis of almost zero scale cannot be divided out; the world value is then kept as
    /// the local one.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public int GetSiblingIndex() => _parent is null ? GameObject.World.RootIndex(GameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.World.SetRootIndex(GameObject, index);
            return;
        }

        // Removing first makes index a place among the other siblings: with three children,
        // int.MaxValue clamps to 2, the last slot.
        _parent._children.Remove(this);
        _parent._children.Insert(Mathf.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a "/"-separated path of child names relative to this transform.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Inactive children count too. The first one with the name is taken, and the search
            // does not return to a later namesake when the rest of the path fails.
            foreach (var c in t._children)
            {
                if (c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
                return null;
            t = next;
        }

        return t;
    }

    /// <summary>Names from the root down to this object, joined with "/".</summary>
    public string GetPath() => _parent is null ? GameObject.Name : _parent.GetPath() + "/" + GameObject.Name;

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
                return true;
        }

        return false;
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent takes the child out of this list. Children A, B, C
        // therefore join the roots as C, B, A.
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].SetParent(null, true);
    }

    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    internal void ClearParentForDestroy() => _parent = null;

    private void Invalidate()
    {
        // A dirty transform always has a dirty subtree (reading a child refreshes its parents
        // first), so the walk stops at the first dirty node.
        if (_dirty)
            return;
        _dirty = true;
        // Stamped on the change from clean to dirty. Further edits before the next read keep the
        // stamp, as no world value was computed in between.
        Version = ++s_latestChange;
        foreach (var c in _children)
            c.Invalidate();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        // Points are row vectors, so they are scaled, then rotated, then moved. With the
        // translation first, the position would be scaled and rotated as well.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes the parent first, which keeps the rule that a
            // clean transform has clean ancestors.
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }

        _dirty = false;
    }
}
