// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the profile until it is built: a card that closes.</summary>
public sealed class PanelProperties : PanelBase
{
    public void LoadProperties() { }

    public void ShowPanel() => Show();

    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
    }

    public static PanelProperties Build(Component parent) => HomeStandIn.Build<PanelProperties>(parent, "PROFILE", p => p.OnClickExit);
}
