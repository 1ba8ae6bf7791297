using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The revival offer after the player's death: what was offered, and what runs when it is declined.</summary>
[Serializable]
public sealed class PanelRevival
{
    public bool isShow;
    public Action? callbackDecline;

    public void ShowPanel(Action? callback)
    {
        isShow = true;
        callbackDecline = callback;
    }
}
