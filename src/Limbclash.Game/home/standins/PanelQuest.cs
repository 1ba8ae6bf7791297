// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the daily quests until it is built: a card that closes.</summary>
public sealed class PanelQuest : PanelBase
{
    public void LoadData() { }

    public void ShowPanel() => Show();

    public void OnClickExit() => HomeStandIn.CloseAndRefresh(this);

    public static PanelQuest Build(Component parent) => HomeStandIn.Build<PanelQuest>(parent, "DAILY QUESTS", p => p.OnClickExit);
}
