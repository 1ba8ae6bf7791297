namespace Limbclash.Game;

/// <summary>The not-enough-coins notice. Stand-in: continue closes it and runs what its caller asked for on closing.</summary>
public sealed class PanelNotEnoughCoin : StandInPanel
{
    public System.Action? callbackHide;

    public void ShowPanel(System.Action? callbackHide)
    {
        this.callbackHide = callbackHide;
        Show();
    }

    public override void OnClickContinue()
    {
        SoundClickButton();
        Hide();
        callbackHide?.Invoke();
    }
}
