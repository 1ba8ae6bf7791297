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
        fill = RankProgress.Fill(rank, score, rankCurrent);
        // a rank row missing or without a positive expToUp shows the cups alone (and a full bar)
        if (rank == TypeRank.S || rankCurrent is not { expToUp: > 0 } row) PanelParts.SetText(txtPromoteToRank, ScreenText.Number(score));
        else PanelParts.SetText(txtPromoteToRank, ScreenText.Number(score) + " / " + ScreenText.Number(row.expToUp));
        if (imgBarExp != null) imgBarExp.fillAmount = fill;
        if (imgLogoRank != null && rankCurrent != null) imgLogoRank.sprite = rankCurrent.sprRank;
        PanelParts.SetText(txtCountWin, ScreenText.Number(VariableSystem.CountWinMultiplayed));
        PanelParts.SetText(txtCountMatch, ScreenText.Number(VariableSystem.MatchPlayedMultiplayer));
        PanelParts.SetText(txtRank, Term.Upper("Rank") + " "
            + (rankCurrent != null ? Term.Upper(rankCurrent.nameRank) : EnumText.Name(rank)).ToUpperInvariant());
    }
}
