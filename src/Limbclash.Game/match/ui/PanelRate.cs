namespace Limbclash.Game;

/// <summary>The rating request after a won match. Stand-in: nothing is rated; continue closes it as its skip button does.</summary>
public sealed class PanelRate : StandInPanel
{
    public override void OnClickContinue() => OnClickExit();

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
