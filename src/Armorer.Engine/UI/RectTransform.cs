using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// A transform laid out against its parent's rectangle: anchors (fractions of the parent rectangle),
/// a pivot (fraction of its own), an anchored position of the pivot from the anchor point (with z),
/// and a size delta added to the anchored span. Writing the local or world position directly is
/// allowed: the anchored position follows it, so code that places UI at screen points keeps working.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private float _z;
    private Vector2 _sizeDelta = new(100f);

    // What this transform last wrote into LocalPosition, and against which anchor point: a
    // different LocalPosition means someone placed it directly; a different anchor point means
    // the parent moved or resized.
    private Vector3 _appliedLocal;
    private Vector2 _appliedAnchorPoint;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetShape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetShape(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetShape(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetShape(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            Apply();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get
        {
            Sync();
            return new Vector3(_anchoredPosition, _z);
        }
        set
        {
            Sync();
            _anchoredPosition = new Vector2(value.X, value.Y);
            _z = value.Z;
            Apply();
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            AnchoredPosition += change * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in local space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var parent = ParentSize * (_anchorMax - _anchorMin);
        SizeDelta = horizontal ? new Vector2(size - parent.X, _sizeDelta.Y) : new Vector2(_sizeDelta.X, size - parent.Y);
    }

    /// <summary>Fills four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        SyncChain();
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>Brings LocalPosition up to date with the anchored values and the parent's rectangle.</summary>
    internal void Sync()
    {
        var anchorPoint = AnchorPoint();
        var local = LocalPosition;
        if (local != _appliedLocal)
        {
            _anchoredPosition = new Vector2(local.X, local.Y) - anchorPoint;
            _z = local.Z;
            _appliedLocal = local;
            _appliedAnchorPoint = anchorPoint;
        }
        else if (anchorPoint != _appliedAnchorPoint)
        {
            Apply(anchorPoint);
        }
    }

    /// <summary>Syncs the parents first, so world values are current even right after an ancestor resized.</summary>
    internal void SyncChain()
    {
        (Parent as RectTransform)?.SyncChain();
        Sync();
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>The point the anchored position is measured from, in the parent's local space.</summary>
    private Vector2 AnchorPoint()
    {
        if (Parent is not RectTransform p)
            return Vector2.Zero;
        var pr = p.Rect;
        return pr.Min + pr.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        Sync();
        if (field == value)
            return;
        field = value;
        Apply();
    }

    private void Apply() => Apply(AnchorPoint());

    private void Apply(Vector2 anchorPoint)
    {
        var local = new Vector3(anchorPoint + _anchoredPosition, _z);
        _appliedLocal = local;
        _appliedAnchorPoint = anchorPoint;
        if (LocalPosition != local)
            LocalPosition = local;
    }
}
