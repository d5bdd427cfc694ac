using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Menus;

/// <summary>A button with an on state shown by its checked object; a click flips it unless the owner controls it.</summary>
public sealed class ToggleButton : Button
{
    public const string CHECKED_GAME_OBJECT_FIELD_NAME = nameof(_checkedGO);

    internal GameObject _checkedGO = null!;

    public event Action<ToggleButton, bool>? ValueChanged;

    public event Action<ToggleButton>? Clicked;

    /// <summary>When false, a click is only reported and the owner sets <see cref="IsOn"/>.</summary>
    public bool AutoControl { get; set; } = true;

    public bool IsOn
    {
        get => _checkedGO.ActiveSelf;
        set
        {
            if (value == _checkedGO.ActiveSelf)
                return;
            _checkedGO.SetActive(value);
            ValueChanged?.Invoke(this, value);
        }
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable)
            return;
        base.OnPointerClick(eventData);
        if (AutoControl)
            IsOn = !IsOn;
        Clicked?.Invoke(this);
    }
}
