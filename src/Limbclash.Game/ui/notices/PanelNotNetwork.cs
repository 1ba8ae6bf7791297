using Limbclash.Game.State;
namespace Limbclash.Game.Ui;

/// <summary>
/// The no-internet notice. The screen that shows it sets <see cref="VariableSystem.NoNetwork"/>; closing it clears
/// the flag, so that the notice comes back while the device stays offline.
/// </summary>
public sealed class PanelNotNetwork : PanelBase
{
    /// <summary>Shown in a match (set by the match interface that builds it).</summary>
    public bool inMatch;

    /// <summary>
    /// On the home and character screens closing clears NoNetwork, so a screen still offline shows the notice again in
    /// its next frame; a match shows it at most once, so there the flag stays set until the next match.
    /// </summary>
    public void OnClickExit()
    {
        if (!inMatch) VariableSystem.NoNetwork = false;
        SoundClickButton();
        Hide();
    }
}
