using Armorer.Engine.UI;

namespace Armorer.Game.Menus;

/// <summary>A button that also reports the press and the release themselves, for actions held down (fire).</summary>
public sealed class PressButton : Button
{
    public UIEvent onPointerDown { get; } = new();

    public UIEvent onPointerUp { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        onPointerUp.Invoke();
    }
}
