/*
 * Turns presses and drags into a number within a range and shows that number through the anchors
 * of two optional rectangles. Pointer input becomes a fraction of the container's width, passes
 * through NormalizedValue to Value, and ends in SetValueWithoutNotify, which limits, stores and
 * draws it. Listeners hear only of changes made through Value; changing the range or the rounding
 * adjusts the stored number silently.
 */
using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// A left-to-right value control. The fill is stretched from the left to the value and the handle
/// anchored at it; pressing or dragging in the handle's (else the fill's, else the slider's own)
/// container sets the value under the finger.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            SetValueWithoutNotify(_value);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            SetValueWithoutNotify(_value);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValueWithoutNotify(_value);
        }
    }

    /// <summary>Clamped to the range (and rounded for whole numbers); a change notifies the listeners.</summary>
    public float Value
    {
        get => _value;
        set
        {
            // Compared after clamping and rounding, so a drag that stays within one whole step
            // notifies nobody.
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public float NormalizedValue
    {
        // Equal ends leave no span to divide by, so the position reads as 0.
        get => _min == _max ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => Value = Mathf.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value)
    {
        // The ends may be reversed: with 10 on the left and 0 on the right, the clamp still needs
        // 0 as its lower bound.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Mathf.Clamp(value, lo, hi);
        if (_wholeNumbers)
            value = MathF.Round(value);
        _value = value;
        UpdateVisuals();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Assigning FillRect or HandleRect moves nothing by itself; rectangles set before enabling
        // are placed here.
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable)
            SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable)
            SetFromPointer(eventData);
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        // The press camera keeps a drag in the same space when the finger leaves the canvas.
        var area = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? (RectTransform)Transform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        var r = area.Rect;
        // With a left edge of -100 and a width of 200, a finger at 50 gives 0.75.
        if (r.Width > 0f)
            NormalizedValue = (local.X - r.X) / r.Width;
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(n, 1f);
        }

        if (HandleRect is not null)
        {
            // Equal X anchors span no width, so the handle's width comes from its SizeDelta alone.
            HandleRect.AnchorMin = new Vector2(n, 0f);
            HandleRect.AnchorMax = new Vector2(n, 1f);
        }
    }
}
