namespace Limbclash.Engine;

/// <summary>Called when a pointer goes down and up again over this object without a drag taking it in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
