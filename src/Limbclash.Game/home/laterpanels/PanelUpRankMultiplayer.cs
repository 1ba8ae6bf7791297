using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the online rank-up notice until the online lobby is built.</summary>
public sealed class PanelUpRankMultiplayer : LaterPanel
{
    protected override string TitleTerm => "Rank up";

    public void ShowPanel() => Open(null, ScreenText.Term("you just reach rank") + " " + EnumText.Name(VariableSystem.RankCurrentMultiplayer));
}
