namespace Limbclash.Engine;

/// <summary>Called when a pointer goes down over this object (or a graphic below it without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
