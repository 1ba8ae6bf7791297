// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the leaderboards until it is built: a card that closes.</summary>
public sealed class PanelLeaderBoard : PanelBase
{
    public void LoadData() { }

    public void ShowPanel() => Show();

    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
    }

    public static PanelLeaderBoard Build(Component parent) => HomeStandIn.Build<PanelLeaderBoard>(parent, "LEADERBOARD", p => p.OnClickExit);
}
