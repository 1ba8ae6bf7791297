namespace Limbclash.Game;

/// <summary>The no-internet notice. Stand-in: continue closes it.</summary>
public sealed class PanelNotNetwork : StandInPanel
{
    public override void OnClickContinue() => OnClickExit();

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
