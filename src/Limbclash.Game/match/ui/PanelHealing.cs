using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The healing offer between survival waves. Stand-in: continue declines it and the next wave comes.</summary>
public sealed class PanelHealing : StandInPanel
{
    public void ShowPanel()
    {
        Show();
        Time.timeScale = 1f;
    }

    public override void OnClickContinue() => OnClickExit();

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
        GameplayController.instance?.ContinueWave();
    }
}
