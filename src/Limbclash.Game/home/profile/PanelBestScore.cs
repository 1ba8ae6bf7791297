/*
 * Fills the survival card from VariableSystem's totals at the moment ShowPanel is called, so
 * numbers that change while it is open appear only at the next call.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>The survival best-score card of the character screen: bosses and enemies killed and the best score.</summary>
public sealed class PanelBestScore : PanelBase
{
    public Text? txtBossKilled, txtEnemyKilled, txtScore;
    public GameObject? objHightScore;

    public void ShowPanel()
    {
        Show();
        if (txtBossKilled != null) txtBossKilled.text = VariableSystem.CountKillTotalBossInSurvivalMode.ToString(CultureInfo.InvariantCulture);
        if (txtEnemyKilled != null) txtEnemyKilled.text = VariableSystem.EnemyKilled.ToString(CultureInfo.InvariantCulture);
        int score = VariableSystem.ScoreSurvival;
        if (txtScore != null) txtScore.text = score.ToString(CultureInfo.InvariantCulture);
        // The trophy shows from a score of 1 upward; a score of 0 hides it, even if there are
        // kills.
        objHightScore?.SetActive(score > 0);
    }
}
