namespace Limbclash.Game;

/// <summary>The offer to end a survival run early. Stand-in: continue goes back to the run, as its continue button does.</summary>
public sealed class PopupLeaveModeSurvival : StandInPanel
{
    public void ShowPopup() => Show();

    public override void OnClickContinue()
    {
        Ui?.OnClickPause();
        Hide();
    }
}
