using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The survival card of the character screen: the best of each count over all runs, with a crown once a score exists.</summary>
public sealed class PanelBestScore : PanelBase
{
    public Text? txtBossKilled, txtEnemyKilled, txtScore;
    /// <summary>The best-score decoration.</summary>
    public GameObject? objHightScore;

    public void ShowPanel()
    {
        Show();
        if (txtBossKilled != null) txtBossKilled.text = ScreenText.Number(VariableSystem.CountKillTotalBossInSurvivalMode);
        if (txtEnemyKilled != null) txtEnemyKilled.text = ScreenText.Number(VariableSystem.EnemyKilled);
        if (txtScore != null) txtScore.text = ScreenText.Number(VariableSystem.ScoreSurvival);
        objHightScore?.SetActive(VariableSystem.ScoreSurvival > 0);
    }
}
