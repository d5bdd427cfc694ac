using Armorer.Engine.UI;

namespace Armorer.Game.Activity;

/// <summary>A button that reports being pressed and being let go, for actions that last while it is held.</summary>
public sealed class HoldButton : Button
{
    public UIEvent OnPressed { get; } = new();

    public UIEvent OnReleased { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPressed)
            OnPressed.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        var wasPressed = IsPressed;
        base.OnPointerUp(eventData);
        if (wasPressed)
            OnReleased.Invoke();
    }
}
