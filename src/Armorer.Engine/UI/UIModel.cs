using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Shows this 3D object inside an interface element, such as a part tile in a scroll view: after
/// each layout it stands in front of <see cref="Target"/>'s centre (on a camera-space canvas,
/// <see cref="Distance"/> world units from it toward the canvas's camera, along the line of sight
/// so it shows over the centre; over an overlay, at the centre's screen point
/// <see cref="Distance"/> in front of the camera), so it follows the tile as the list scrolls. Its renderers are drawn with the target's canvas, over it, and only inside the visible
/// part of the scroll views (rect masks) around the target; once the target is scrolled fully out
/// of them, it is not drawn at all.
/// </summary>
public sealed class UIModel : Behaviour
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<MeshRenderer> _previous = [];

    /// <summary>The element to stand in front of.</summary>
    public RectTransform? Target { get; set; }

    public float Distance { get; set; } = 1f;

    /// <summary>The camera that draws the object over an overlay canvas; the main camera when unset.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The root canvas the object draws with, from the last layout; null while it has no target on a canvas.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The camera whose view the object is drawn in, from the last layout.</summary>
    public Camera? ViewCamera { get; private set; }

    /// <summary>Screen pixels (bottom-left origin) the object may cover: the visible part of the masks around the target.</summary>
    public Rect ClipRect { get; private set; }

    /// <summary>Some of the clip is on screen and the target is showing.</summary>
    public bool Visible { get; private set; }

    /// <summary>The enabled renderers on this object and below it that are active, from the last layout.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    protected internal override void OnEnable() => GameObject.World.GetSystem<UISystem>().Add(this);

    protected internal override void OnDisable()
    {
        GameObject.World.GetSystem<UISystem>().Remove(this);
        Release(_renderers);
        _renderers.Clear();
        Visible = false;
    }

    /// <summary>Called by the UI system after every layout, when the target's rectangle is final for the frame.</summary>
    internal void Follow()
    {
        (Canvas, ViewCamera, Visible) = (null, null, false);
        var canvas = Target is { } target && target.GameObject.ActiveInHierarchy ? target.GameObject.GetComponentInParent<Canvas>() : null;
        CollectRenderers();
        if (canvas is null || !canvas.IsActiveAndEnabled)
        {
            MarkRenderers(default);
            return;
        }

        Canvas = canvas.RootCanvas;
        ViewCamera = Canvas.DrawCamera ?? Camera ?? Camera.Main;
        if (ViewCamera is null)
        {
            MarkRenderers(default);
            return;
        }

        var tile = Place(Target!);
        ClipRect = VisibleRect(Target!);
        var shown = ClipRect.Intersect(tile);
        Visible = shown.Width > 0f && shown.Height > 0f;
        MarkRenderers(Visible ? ClipRect : default);
    }

    /// <summary>Puts the object in front of the target and returns the target's screen rectangle.</summary>
    private Rect Place(RectTransform target)
    {
        var rect = ScreenRect(target);
        if (Canvas!.DrawCamera is { } cam)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            target.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            var toEye = cam.Transform.Position - centre;
            Transform.Position = centre + (toEye.LengthSquared() > 0f ? Vector3.Normalize(toEye) : -cam.Transform.Forward) * Distance;
        }
        else
        {
            Transform.Position = ViewCamera!.ScreenToWorldPoint(new Vector3(rect.Center, Distance));
        }

        return rect;
    }

    private Rect ScreenRect(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Canvas!.WorldToScreen(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>The camera's viewport cut down by every rect mask from the target up.</summary>
    private Rect VisibleRect(RectTransform target)
    {
        var cam = ViewCamera!;
        var clip = new Rect(Screen.Width * cam.Rect.X, Screen.Height * cam.Rect.Y, cam.PixelWidth, cam.PixelHeight);
        for (Transform? t = target; t is not null; t = t.Parent)
        {
            if (t is RectTransform rt && t.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
                clip = clip.Intersect(ScreenRect(rt));
        }

        return clip;
    }

    /// <summary>Renderers that left the object since the last layout draw with the scene again.</summary>
    private void CollectRenderers()
    {
        _previous.Clear();
        _previous.AddRange(_renderers);
        _renderers.Clear();
        MeshRenderer.CollectShown(Transform, _renderers);
        for (var i = 0; i < _previous.Count; i++)
        {
            if (!_renderers.Contains(_previous[i]))
                _previous[i].InterfaceClip = null;
        }
    }

    private void MarkRenderers(Rect clip)
    {
        for (var i = 0; i < _renderers.Count; i++)
            _renderers[i].InterfaceClip = clip;
    }

    private static void Release(List<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].InterfaceClip = null;
    }
}
