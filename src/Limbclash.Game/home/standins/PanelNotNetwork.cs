// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the no-internet notice until it is built: a card that closes.</summary>
public sealed class PanelNotNetwork : PanelBase
{
    /// <summary>Closing the notice lets it come back while the device stays offline.</summary>
    public void OnClickExit()
    {
        SoundClickExit();
        VariableSystem.NoNetwork = false;
        Hide();
    }

    public static PanelNotNetwork Build(Component parent) => StandInPanel.Build<PanelNotNetwork>(parent, "NO INTERNET", p => p.OnClickExit);
}
