// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the daily gift until it is built: a card that closes.</summary>
public sealed class PanelDailyGift : PanelBase
{
    public void OnClickExit() => StandInPanel.CloseAndRefresh(this);

    public static PanelDailyGift Build(Component parent) => StandInPanel.Build<PanelDailyGift>(parent, "DAILY GIFT", p => p.OnClickExit);
}
