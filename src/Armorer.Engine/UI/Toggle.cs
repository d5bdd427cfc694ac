namespace Armorer.Engine.UI;

/// <summary>An on/off control: a tap flips it; <see cref="Graphic"/> (the check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Enabled exactly while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The one-of-many group this toggle belongs to, if any.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
        }
    }

    /// <summary>
    /// Setting a different value notifies the listeners. In a group, turning on first turns the
    /// others off (so listeners of the new one see the group settled), and the group may refuse to
    /// let the last one on go off.
    /// </summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            if (!value && _group is not null && !_group.MayTurnOff(this))
                return;
            SetIsOnWithoutNotify(value);
            if (value)
                _group?.NotifyOn(this);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Another toggle of the group came on.</summary>
    internal void TurnOffForGroup()
    {
        SetIsOnWithoutNotify(false);
        OnValueChanged.Invoke(false);
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Graphic is not null)
            Graphic.Enabled = value;
    }

    protected internal override void Start()
    {
        if (Graphic is not null)
            Graphic.Enabled = _isOn;
    }

    protected internal override void OnDestroy() => Group = null;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }
}
