using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// The root of a tree of UI elements, on an object created with a <see cref="RectTransform"/>.
/// Each frame the UI system sizes and places it, lays its tree out and lists its visible graphics
/// in drawing order (parents before children, siblings in order) with their screen rectangles.
/// A canvas below another canvas draws as part of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    private readonly List<UIDrawItem> _drawList = [];
    private Camera? _frameCamera;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera-space canvas; the main camera when unset.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>World units from the camera to the plane of a camera-space canvas.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Canvases of the same kind draw in ascending order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, from the scaler on this object (1 without one).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException("A canvas needs an object created with GameObject.Create<RectTransform>.");

    /// <summary>The camera this canvas was placed in front of this frame, or null when it drew as an overlay.</summary>
    public Camera? DrawCamera => _frameCamera;

    /// <summary>The visible graphics of the last layout pass, bottom first.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => _drawList;

    /// <summary>The outermost canvas this one is nested in, or itself; its rectangle is the whole screen in canvas units.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } outer)
                    root = outer;
            }

            return root;
        }
    }

    internal bool IsRoot { get; set; }

    protected internal override void Awake()
    {
        _ = RectTransform;
        GameObject.Layer = Layers.UI;
    }

    protected internal override void OnEnable()
    {
        GameObject.World.GetSystem<UISystem>().Add(this);
        // A canvas is what makes pointer events possible, so it brings the event system along.
        GameObject.World.GetSystem<EventSystem>();
    }

    protected internal override void OnDisable() => GameObject.World.GetSystem<UISystem>().Remove(this);

    /// <summary>Screen pixels (bottom-left origin) of a world point on this canvas.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (_frameCamera is null)
            return new Vector2(world.X, world.Y);
        var s = _frameCamera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Sizes and places the canvas, lays out its tree and rebuilds the draw list.</summary>
    internal void Refresh()
    {
        _frameCamera = RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera ?? Camera.Main : null;
        if (_frameCamera is not null && !_frameCamera.IsActiveAndEnabled)
            _frameCamera = null;
        var scaler = GetComponent<CanvasScaler>();
        var pixels = _frameCamera is null ? new Vector2(Screen.Width, Screen.Height) : new Vector2(_frameCamera.PixelWidth, _frameCamera.PixelHeight);
        ScaleFactor = scaler is { IsActiveAndEnabled: true } ? scaler.ScaleFor(pixels) : 1f;
        Place(pixels);
        _drawList.Clear();
        var everywhere = new Rect(float.MinValue / 4f, float.MinValue / 4f, float.MaxValue / 2f, float.MaxValue / 2f);
        Visit(RectTransform, everywhere, false, new GroupState(1f, true));
    }

    private void Place(Vector2 pixels)
    {
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = pixels / ScaleFactor;
        // A nested canvas is laid out by the one it sits in; a canvas under a plain object (a
        // run-wide loader, say) is still a root and is placed on the screen like any other.
        if (RootCanvas != this)
            return;
        if (_frameCamera is null)
        {
            Pose(rt, new Vector3(pixels * 0.5f, 0f), Quaternion.Identity, ScaleFactor);
            return;
        }

        var cam = _frameCamera.Transform;
        var viewHeight = _frameCamera.Orthographic
            ? _frameCamera.OrthographicSize * 2f
            : 2f * PlaneDistance * MathF.Tan(_frameCamera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        var centre = _frameCamera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, PlaneDistance));
        Pose(rt, centre, cam.Rotation, viewHeight / rt.SizeDelta.Y);
    }

    /// <summary>Writes only what changed: any write marks the whole canvas tree for recomputation.</summary>
    private static void Pose(RectTransform rt, Vector3 position, Quaternion rotation, float scale)
    {
        if (rt.Parent is { } parent)
        {
            position = parent.InverseTransformPoint(position);
            rotation = Quaternion.Inverse(parent.Rotation) * rotation;
            scale /= parent.LossyScale.X;
        }

        if (rt.LocalPosition != position || rt.LocalRotation != rotation)
            rt.SetLocalPositionAndRotation(position, rotation);
        if (rt.LocalScale != new Vector3(scale))
            rt.LocalScale = new Vector3(scale);
    }

    private void Visit(Transform t, Rect clip, bool clipped, GroupState group)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || t is not RectTransform rt)
            return;
        rt.Sync();
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup { IsActiveAndEnabled: true } g)
                group = new GroupState(group.Alpha * g.Alpha, group.BlocksRaycasts && g.BlocksRaycasts);
        }

        RunLayout(comps, rt, LayoutPass.Size);
        RunLayout(comps, rt, LayoutPass.Children);
        var screen = ScreenRectOf(rt, out var pixelScale);
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { IsActiveAndEnabled: true } g)
            {
                g.Prepare();
                var color = g.Color * g.Tint;
                _drawList.Add(new UIDrawItem(g, screen, clip, clipped, pixelScale, color.WithAlpha(color.A * group.Alpha), group.Alpha, group.BlocksRaycasts));
            }
        }

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectMask { IsActiveAndEnabled: true })
            {
                clip = clipped ? clip.Intersect(screen) : screen;
                clipped = true;
            }
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], clip, clipped, group);
    }

    /// <summary>What the canvas groups above an element have made of it so far.</summary>
    private readonly record struct GroupState(float Alpha, bool BlocksRaycasts);

    private static void RunLayout(IReadOnlyList<Component> comps, RectTransform rt, LayoutPass pass)
    {
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ILayoutController { IsActiveAndEnabled: true } lc && lc.Pass == pass)
                lc.SetLayout(rt);
        }
    }

    private Rect ScreenRectOf(RectTransform rt, out float pixelScale)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = WorldToScreen(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var size = rt.Size;
        pixelScale = size.Y > 1e-4f ? (max.Y - min.Y) / size.Y : size.X > 1e-4f ? (max.X - min.X) / size.X : ScaleFactor;
        return Rect.FromMinMax(min, max);
    }
}
