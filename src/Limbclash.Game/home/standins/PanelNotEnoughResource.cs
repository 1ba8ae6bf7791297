// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the not-enough notice until it is built: a card that closes.</summary>
public sealed class PanelNotEnoughResource : PanelBase
{
    public string text = "";

    public void ShowPanel(string strNotEnough)
    {
        text = strNotEnough.ToUpperInvariant();
        Show();
    }

    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
    }

    public static PanelNotEnoughResource Build(Component parent) => StandInPanel.Build<PanelNotEnoughResource>(parent, "NOT ENOUGH", p => p.OnClickExit);
}
