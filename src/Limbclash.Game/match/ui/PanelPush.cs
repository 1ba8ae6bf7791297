namespace Limbclash.Game;

/// <summary>The promoted game after a won match. Stand-in: continue closes it as its exit button does.</summary>
public sealed class PanelPush : StandInPanel
{
    public override void OnClickContinue() => OnClickExit();

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
