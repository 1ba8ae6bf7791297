namespace Limbclash.Game;

/// <summary>The level-up popup of experience gained. Stand-in: it shows once per new level and continue closes it.</summary>
public sealed class PanelUpLevel : StandInPanel
{
    /// <summary>The character level at the last close (the match sets it when it opens).</summary>
    public int levelPlayer;
    /// <summary>The popup has been closed once in this match.</summary>
    public bool isInit;

    public void ShowPanel(bool isFirst)
    {
        Show();
        if (isInit && levelPlayer == VariableSystem.Level && isFirst) Hide();
    }

    public override void Hide()
    {
        isInit = true;
        levelPlayer = VariableSystem.Level;
        base.Hide();
    }

    public override void OnClickContinue()
    {
        SoundClickButton();
        Hide();
    }
}
