namespace Armorer.Engine.UI;

// The event system calls these on the enabled components of the object that a pointer hit, or of
// its nearest parent that has such a component; every such component on that object is called.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Down and up on the same object, with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Sent at pointer down to the object that would receive a drag, before any drag starts.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>An object with a drag handler is what a pointer drags; begin-drag and end-drag go to it as well.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>The object became the event system's selected object (a focused input field).</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData? eventData);
}

public interface IDeselectHandler
{
    void OnDeselect(PointerEventData? eventData);
}

/// <summary>The mouse wheel turned over this object; <see cref="PointerEventData.ScrollDelta"/> is in notches, y positive away from the player.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
