namespace Limbclash.Engine;

/// <summary>Called when this object stops being the selected one (a press went elsewhere).</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
