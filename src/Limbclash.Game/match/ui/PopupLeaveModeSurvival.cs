using Limbclash.Game.Ui;
namespace Limbclash.Game.Match;

/// <summary>The offer to end a survival run early; the run is paused under it.</summary>
public sealed class PopupLeaveModeSurvival : PanelBase
{
    public void ShowPopup() => Show();

    /// <summary>Back to the run (the pause ends).</summary>
    public void OnClickContinue()
    {
        if (UIGameplayManager.instance is { IsAlive: true } ui) ui.OnClickPause();
        Hide();
    }

    /// <summary>The player falls and the run ends with its statistics.</summary>
    public void OnClickQuit()
    {
        SoundClickButton();
        GameplayController.instance?.EndModeSurvival();
        Hide();
    }
}
