namespace Limbclash.Engine;

/// <summary>
/// Drags a pointer that went down over this object. A drag starts once the pointer has moved
/// <see cref="EventSystem.DragThreshold"/> pixels (at once when this object also took the press); a drag that
/// starts on another object than the pressed one (a list scrolled from one of its buttons) cancels the press.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
    void OnDrag(PointerEventData eventData);
    void OnEndDrag(PointerEventData eventData);
}
