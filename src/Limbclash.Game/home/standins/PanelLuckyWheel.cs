// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the lucky wheel until it is built: a card that closes.</summary>
public sealed class PanelLuckyWheel : PanelBase
{
    public void ShowPanel() => Show();

    public void OnClickExit() => StandInPanel.CloseAndRefresh(this);

    public static PanelLuckyWheel Build(Component parent) => StandInPanel.Build<PanelLuckyWheel>(parent, "LUCKY WHEEL", p => p.OnClickExit);
}
