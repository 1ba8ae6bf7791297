using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The character upgrade, offered from the end panels and after the third death in a row on a story level.
/// Stand-in: nothing is sold; continue closes it as its exit button does.
/// </summary>
public sealed class PanelUpgradeCharacter : StandInPanel
{
    /// <summary>Closing asks for an interstitial first (after the third death).</summary>
    public bool isCheckInterAds;
    /// <summary>An ad upgrade was taken while the panel was open.</summary>
    public bool isUpgradeAds;

    public void ShowPanel(bool isCheckInterAds)
    {
        this.isCheckInterAds = isCheckInterAds;
        isUpgradeAds = false;
        Show();
        Time.timeScale = 1f;
        if (VariableSystem.CountDie == 3) SetStatus(GameStatus.Lose);
    }

    public override void OnClickContinue() => OnClickExit();

    public void OnClickExit()
    {
        if (isCheckInterAds && !isUpgradeAds) ActionHelper.CheckShowInter("Inter_NoThank_Revival_Lose", VariableSystem.LevelCurrentIngame, OnHide);
        else OnHide();
    }

    /// <summary>
    /// After the third death: the result layer's home button returns and the match ends (lost in the story mode,
    /// the statistics in survival). Otherwise the end panel it came from shows again.
    /// </summary>
    void OnHide()
    {
        SoundClickButton();
        var ui = Ui;
        if (VariableSystem.CountDie == 3)
        {
            ui?.btnBackHomeInPanelGeneral?.gameObject.SetActive(true);
            Hide();
            if (VariableSystem.TypeMode == TypeMode.OnePlayer) ui?.ShowLose();
            else if (VariableSystem.TypeMode == TypeMode.Survival) ui?.ShowWin(0f);
            VariableSystem.CountDie = 0;
            return;
        }
        Hide();
        // Opened from the character screen, there is no match: the screen's badges are brought up to date.
        if (Map == null) PanelCustomCharacter.instance?.ConfigNoticeButton();
        switch (Map?.gameStatus)
        {
            case GameStatus.Lose:
                ui?.panelLose?.Show();
                break;
            case GameStatus.Win when ui?.panelWin is { } win:
                win.Show();
                win.btnNext?.gameObject.SetActive(true);
                break;
        }
    }
}
