namespace Limbclash.Game;

/// <summary>The no-internet notice. Stand-in: continue closes it.</summary>
public sealed class PanelNotNetwork : StandInPanel
{
    public override void OnClickContinue() => OnClickExit();

    /// <summary>
    /// On the home and character screens closing clears NoNetwork, so a screen still offline shows the notice again in
    /// its next frame; a match shows it at most once, so there the flag stays set until the next match.
    /// </summary>
    public void OnClickExit()
    {
        if (Map == null) VariableSystem.NoNetwork = false;
        SoundClickButton();
        Hide();
    }
}
