using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>The online rank card of the character screen: the rank and its emblem, the cups toward the next rank and the match counts.</summary>
public sealed class PanelInforRankMultiplayer : PanelBase
{
    public Text? txtRank, txtPromoteToRank, txtCountMatch, txtCountWin;
    public Image? imgBarExp, imgLogoRank;
    public RankMultiplayerConfig? rankCurrent;
    /// <summary>The bar's fill, 0 to 1.</summary>
    public float fill;

    public void ShowPanel()
    {
        Show();
        var rank = VariableSystem.RankCurrentMultiplayer;
        rankCurrent = DataRankMultiplayer.GetInforRankMultiplayer(rank);
        int score = VariableSystem.ScoreMultiplayer;
        // a rank row missing or without a positive expToUp shows the cups alone and a full bar, never a division by 0
        if (rank == TypeRank.S || rankCurrent is not { expToUp: > 0 } row)
        {
            fill = 1f;
            Set(txtPromoteToRank, ScreenText.Number(score));
        }
        else
        {
            fill = Math.Clamp(score / (float)row.expToUp, 0f, 1f);
            Set(txtPromoteToRank, ScreenText.Number(score) + " / " + ScreenText.Number(row.expToUp));
        }
        if (imgBarExp != null) imgBarExp.fillAmount = fill;
        if (imgLogoRank != null && rankCurrent != null) imgLogoRank.sprite = rankCurrent.sprRank;
        Set(txtCountWin, ScreenText.Number(VariableSystem.CountWinMultiplayed));
        Set(txtCountMatch, ScreenText.Number(VariableSystem.MatchPlayedMultiplayer));
        Set(txtRank, ScreenText.Term("Rank").ToUpperInvariant() + " "
            + (rankCurrent != null ? ScreenText.Term(rankCurrent.nameRank) : EnumText.Name(rank)).ToUpperInvariant());
    }

    static void Set(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}
