namespace Limbclash.Engine;

/// <summary>Called on the object that took the press when that pointer goes up, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
