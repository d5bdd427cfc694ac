using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// One finger as the event system follows it. Positions are screen pixels (bottom-left origin);
/// one instance per finger is reused for all its events.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The finger id of the touch (0 is the mouse on the desktop).</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches this frame (y positive away from the player), for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost raycast-target graphic under the finger this frame, if any.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The camera of the canvas that was hit (null for overlays), for converting screen points.</summary>
    public Camera? EventCamera { get; internal set; }

    /// <summary>The camera of the canvas hit at the press.</summary>
    public Camera? PressEventCamera { get; internal set; }

    /// <summary>The object that received pointer down (or would receive the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click if the finger lifts now: no drag has begun since the press.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A potential-drag handler may clear this to start dragging at the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    internal int Frame { get; set; } = -1;

    internal bool Down { get; set; }
}
