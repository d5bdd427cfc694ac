namespace Armorer.Engine.UI;

/// <summary>
/// Base of the controls: an interactable flag and a target graphic tinted to show the normal,
/// pressed and disabled states. Pointer down and up are virtual so a control can report them.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    /// <summary>The graphic tinted by the state; the graphic on this object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic != value)
                _targetGraphic.Tint = Color.White;
            _targetGraphic = value;
            UpdateTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
                IsPressed = false;
            UpdateTint();
        }
    }

    /// <summary>A finger went down on this control and has not lifted or dragged away.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, enabled on an active object, and under no canvas group that turns interaction off.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected internal override void Awake() => _targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => UpdateTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        UpdateTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        UpdateTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        UpdateTint();
    }

    /// <summary>A canvas group above changed whether it allows interaction.</summary>
    internal void RefreshTint()
    {
        if (!CanvasGroup.AllowsInteraction(Transform))
            IsPressed = false;
        UpdateTint();
    }

    private void UpdateTint()
    {
        if (_targetGraphic is null)
            return;
        var disabled = !_interactable || !CanvasGroup.AllowsInteraction(Transform);
        _targetGraphic.Tint = disabled ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
