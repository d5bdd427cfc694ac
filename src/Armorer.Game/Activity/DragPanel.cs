using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Activity;

/// <summary>
/// A screen area that turns the drags of the finger pressed on it into a smoothed look delta:
/// the movement of the last few frames, newest weighted most.
/// </summary>
public sealed class DragPanel : Behaviour, IDragPanel, IPointerDownHandler, IPointerUpHandler
{
    internal int _bufferCount = 5;
    internal float _smoothWeight = 0.5f;
    internal Vector2 _mouseLookSensitivity = Vector2.One;
    internal float _sensitivity = 0.1f;
    private Vector2 savedMouseLookSense;
    private readonly List<Vector2> _bufferList = [];
    private bool _dragging;
    private int _pointerId;

    public Vector2 Delta => GetMouseLook();

    public bool Dragging => _dragging;

    /// <summary>The range's sensitivity slider: adds to the authored sensitivity; 0 leaves it as it is.</summary>
    public void UpdateSensitivity(float val)
    {
        if (val != 0f)
            _mouseLookSensitivity = savedMouseLookSense + new Vector2(val, val);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pointerId = eventData.PointerId;
        _dragging = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId)
            _dragging = false;
    }

    protected override void Start()
    {
        savedMouseLookSense = _mouseLookSensitivity;
        _bufferList.Capacity = _bufferCount + 1;
    }

    protected override void OnDisable()
    {
        if (!_dragging)
            return;
        _dragging = false;
        _bufferList.Clear();
    }

    protected override void Update()
    {
        _bufferList.Add(_dragging ? FingerMovement() * _sensitivity : Vector2.Zero);
        if (_bufferList.Count > _bufferCount)
            _bufferList.RemoveAt(0);
    }

    /// <summary>Weighted mean of the held samples; every sample counts, so a buffer of one still passes movement on.</summary>
    private Vector2 GetMouseLook()
    {
        var sum = Vector2.Zero;
        var weight = 1f;
        var weights = 0f;
        var falloff = _smoothWeight / (Time.DeltaTime * 60f);
        for (var i = _bufferList.Count - 1; i >= 0; i--)
        {
            sum += _bufferList[i] * weight;
            weights += weight;
            weight *= falloff;
        }

        var look = sum / MathF.Max(1f, weights);
        // Frozen time makes the falloff infinite; no look beats a NaN one.
        if (float.IsNaN(look.X))
            look.X = 0f;
        if (float.IsNaN(look.Y))
            look.Y = 0f;
        return look * _mouseLookSensitivity;
    }

    /// <summary>The pressed finger's movement, y flipped; on the desktop the mouse is finger 0, so this serves both.</summary>
    private Vector2 FingerMovement()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == _pointerId)
                return new Vector2(touches[i].DeltaPosition.X, -touches[i].DeltaPosition.Y);
        }

        return Vector2.Zero;
    }
}
