namespace Limbclash.Game;

/// <summary>
/// The no-internet notice. The screen that shows it sets <see cref="VariableSystem.NoNetwork"/>; closing it clears
/// the flag, so that the notice comes back while the device stays offline.
/// </summary>
public sealed class PanelNotNetwork : PanelBase
{
    public void OnClickExit()
    {
        VariableSystem.NoNetwork = false;
        SoundClickButton();
        Hide();
    }
}
