// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the developer panel until it is built: a card that closes.</summary>
public sealed class PanelHack : PanelBase
{
    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
    }

    public static PanelHack Build(Component parent) => HomeStandIn.Build<PanelHack>(parent, "DEVELOPER", p => p.OnClickExit);
}
