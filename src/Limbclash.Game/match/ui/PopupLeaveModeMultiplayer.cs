namespace Limbclash.Game;

/// <summary>The offer to leave an online match. Stand-in: the player's joystick goes while it shows; continue goes back to the match.</summary>
public sealed class PopupLeaveModeMultiplayer : StandInPanel
{
    public void ShowPopup()
    {
        ShowPlayerJoystick(false);
        Show();
    }

    public override void OnClickContinue()
    {
        if (Map?.player is { IsAlive: true, playerProperties.isDie: false }) ShowPlayerJoystick(true);
        SoundClickButton();
        Hide();
    }

    static void ShowPlayerJoystick(bool on) => Map?.player?.analogicKnob?.transform.parent?.gameObject.SetActive(on);
}
