using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the online rank card of the character screen until the online lobby is built.</summary>
public sealed class PanelInforRankMultiplayer : LaterPanel
{
    protected override string TitleTerm => "Rank";

    public void ShowPanel() => Open(null, ScreenText.Term("rank") + " " + EnumText.Name(VariableSystem.RankCurrentMultiplayer) + "\n"
        + ScreenText.Number(VariableSystem.ScoreMultiplayer) + " " + ScreenText.Term("cups"));
}
