namespace Armorer.Engine.UI;

/// <summary>A control that reports a completed tap (down and up on it, no drag) to its click listeners while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }
}
