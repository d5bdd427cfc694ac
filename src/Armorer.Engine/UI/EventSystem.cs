using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Turns this frame's touches (touch 0 is the mouse on the desktop) into pointer events on UI
/// objects: down, up and click; begin-drag, drag and end-drag once a finger has moved past
/// <see cref="DragThreshold"/>. Each goes to the topmost raycast-target graphic under the finger,
/// or the nearest parent with a handler. Runs early in the frame, so updates already know whether
/// a finger is over the interface.
/// </summary>
public sealed class EventSystem : WorldSystem
{
    private readonly List<PointerEventData> _pointers = [];
    private readonly PointerEventData _wheel = new(0);
    private Graphic? _mouseHit;
    private int _mouseFrame = -1;

    /// <summary>The current world's event system.</summary>
    public static EventSystem Current => World.Current.GetSystem<EventSystem>();

    /// <summary>After the UI system has laid out the canvases for this frame.</summary>
    public override int Order => 110;

    /// <summary>Pixels a finger must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>The selected object (a focused input field), or null.</summary>
    public GameObject? CurrentSelectedGameObject { get; private set; }

    /// <summary>An input field has the keyboard, so keys that steer the game should be left alone.</summary>
    public bool IsEditingText => CurrentSelectedGameObject?.GetComponent<InputField>() is { IsFocused: true };

    /// <summary>Whether finger <paramref name="fingerId"/> is down this frame over a raycast-target graphic.</summary>
    public bool IsPointerOverGameObject(int fingerId)
    {
        foreach (var p in _pointers)
        {
            if (p.PointerId == fingerId)
                return p.Frame == Time.FrameCount && p.Hit is not null;
        }

        return false;
    }

    /// <summary>Whether the mouse (finger 0) is over a raycast-target graphic, pressed or not.</summary>
    public bool IsPointerOverGameObject()
    {
        if (IsPointerOverGameObject(0))
            return true;
        if (_mouseFrame != Time.FrameCount)
        {
            _mouseFrame = Time.FrameCount;
            var m = Input.MousePosition;
            _mouseHit = Raycast(new Vector2(m.X, m.Y), out _);
        }

        return _mouseHit is not null;
    }

    /// <summary>The topmost raycast-target graphic at a screen point, drawn last wins.</summary>
    public Graphic? Raycast(Vector2 screen, out Camera? camera)
    {
        var canvases = World.GetSystem<UISystem>().Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var list = canvases[c].DrawList;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var item = list[i];
                if (item.Graphic.RaycastTarget && item.BlocksRaycasts && item.ScreenRect.Contains(screen) && (!item.Clipped || item.ClipRect.Contains(screen)))
                {
                    camera = canvases[c].DrawCamera;
                    return item.Graphic;
                }
            }
        }

        camera = null;
        return null;
    }

    /// <summary>Whether the wheel at a screen point would scroll an interface element rather than reach the game.</summary>
    public bool WouldScroll(Vector2 screen) => ExecuteEvents.GetEventHandler<IScrollHandler>(Raycast(screen, out _)?.GameObject) is not null;

    /// <summary>Selects an object (sending deselect to the old one and select to the new one).</summary>
    public void SetSelectedGameObject(GameObject? go, PointerEventData? data = null)
    {
        if (go == CurrentSelectedGameObject)
            return;
        var old = CurrentSelectedGameObject;
        CurrentSelectedGameObject = go;
        ExecuteEvents.Execute<IDeselectHandler>(old, data, static (h, d) => h.OnDeselect(d));
        ExecuteEvents.Execute<ISelectHandler>(go, data, static (h, d) => h.OnSelect(d));
    }

    public override void EarlyUpdate()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            Process(touches[i]);
        // A finger whose end we never saw (input source reset) is released without a click.
        foreach (var p in _pointers)
        {
            if (p.Down && p.Frame != Time.FrameCount)
                Release(p, false);
        }

        if (Input.MouseScrollDelta != Vector2.Zero)
            Scroll(Input.MouseScrollDelta);
    }

    /// <summary>The wheel goes to what lies under the mouse, pressed or not.</summary>
    private void Scroll(Vector2 notches)
    {
        var m = Input.MousePosition;
        _wheel.Position = new Vector2(m.X, m.Y);
        _wheel.ScrollDelta = notches;
        _wheel.Hit = Raycast(_wheel.Position, out var camera);
        _wheel.EventCamera = camera;
        ExecuteEvents.ExecuteHierarchy<IScrollHandler>(_wheel.Hit?.GameObject, _wheel, static (h, d) => h.OnScroll(d!));
    }

    private void Process(Touch touch)
    {
        var p = Pointer(touch.FingerId);
        p.Frame = Time.FrameCount;
        p.Position = touch.Position;
        p.Delta = touch.DeltaPosition;
        p.Hit = Raycast(touch.Position, out var camera);
        p.EventCamera = camera;
        if (touch.Phase == TouchPhase.Began || !p.Down)
            Press(p);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            Release(p, touch.Phase == TouchPhase.Ended);
        else
            Drag(p);
    }

    private PointerEventData Pointer(int id)
    {
        foreach (var p in _pointers)
        {
            if (p.PointerId == id)
                return p;
        }

        var created = new PointerEventData(id);
        _pointers.Add(created);
        return created;
    }

    private void Press(PointerEventData p)
    {
        p.Down = true;
        p.Delta = Vector2.Zero;
        p.PressPosition = p.Position;
        p.PressEventCamera = p.EventCamera;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.UseDragThreshold = true;
        var over = p.Hit?.GameObject;

        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectable != CurrentSelectedGameObject)
            SetSelectedGameObject(selectable, p);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(over, p, static (h, d) => h.OnPointerDown(d!));
        p.PointerPress = pressed ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(p.PointerDrag, p, static (h, d) => h.OnInitializePotentialDrag(d!));
    }

    private void Drag(PointerEventData p)
    {
        if (p.PointerDrag is null || p.Delta == Vector2.Zero)
            return;
        if (!p.Dragging && (!p.UseDragThreshold || Vector2.DistanceSquared(p.Position, p.PressPosition) >= DragThreshold * DragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(p.PointerDrag, p, static (h, d) => h.OnBeginDrag(d!));
            p.Dragging = true;
        }

        if (!p.Dragging)
            return;
        if (p.PointerPress is not null && p.PointerPress != p.PointerDrag)
        {
            // A drag that began on a button inside a scroll view takes the press away from the button.
            ExecuteEvents.Execute<IPointerUpHandler>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d!));
            p.PointerPress = null;
        }

        p.EligibleForClick = false;
        ExecuteEvents.Execute<IDragHandler>(p.PointerDrag, p, static (h, d) => h.OnDrag(d!));
    }

    private void Release(PointerEventData p, bool mayClick)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d!));
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(p.Hit?.GameObject);
        if (mayClick && p.EligibleForClick && p.PointerPress is not null && p.PointerPress == clickTarget)
            ExecuteEvents.Execute<IPointerClickHandler>(p.PointerPress, p, static (h, d) => h.OnPointerClick(d!));
        if (p.Dragging)
            ExecuteEvents.Execute<IEndDragHandler>(p.PointerDrag, p, static (h, d) => h.OnEndDrag(d!));
        p.Down = false;
        p.Dragging = false;
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.PointerDrag = null;
    }
}
