using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The online rank card of the character screen: the rank, the cups toward the next one and the match counts.</summary>
public sealed class PanelInforRankMultiplayer : LaterPanel
{
    public Image? imgBarExp;
    public RankMultiplayerConfig? rankCurrent;
    /// <summary>The bar's fill, 0 to 1.</summary>
    public float fill;

    protected override string TitleTerm => "Rank";

    public void ShowPanel()
    {
        var rank = VariableSystem.RankCurrentMultiplayer;
        rankCurrent = DataRankMultiplayer.GetInforRankMultiplayer(rank);
        int score = VariableSystem.ScoreMultiplayer;
        string progress;
        // a rank row missing or without a positive expToUp shows the cups alone and a full bar, never a division by 0
        if (rank == TypeRank.S || rankCurrent is not { expToUp: > 0 } row)
        {
            fill = 1f;
            progress = ScreenText.Number(score);
        }
        else
        {
            fill = Math.Clamp(score / (float)row.expToUp, 0f, 1f);
            progress = ScreenText.Number(score) + " / " + ScreenText.Number(row.expToUp);
        }
        if (imgBarExp != null) imgBarExp.fillAmount = fill;
        Open(null, ScreenText.Term("rank") + " " + EnumText.Name(rank) + "\n" + progress + " " + ScreenText.Term("cups") + "\n"
            + ScreenText.Term("Wins") + " " + VariableSystem.CountWinMultiplayed.ToString(CultureInfo.InvariantCulture)
            + " / " + VariableSystem.MatchPlayedMultiplayer.ToString(CultureInfo.InvariantCulture));
    }
}
