/*
 * Asks for confirmation before an online match is left: ShowPopup writes the penalty and hides the
 * joystick, then either OnClickQuit charges the cups and leaves, or OnClickContinue returns to
 * play.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>The offer to leave an online match, which costs cups; the player's joystick goes while it shows.</summary>
public sealed class PopupLeaveModeMultiplayer : PanelBase
{
    public Text? txtCupPenalized;
    /// <summary>Cups lost by leaving.</summary>
    public int valuePenalize = 10;

    static MapController? Map => MapController.instance is { IsAlive: true } map ? map : null;

    public void ShowPopup()
    {
        if (txtCupPenalized != null) txtCupPenalized.text = "-" + valuePenalize.ToString(CultureInfo.InvariantCulture);
        ShowPlayerJoystick(false);
        Show();
    }

    public void OnClickQuit()
    {
        SoundClickButton();
        // The cups go before the ad check; leaving and hiding wait in the callback passed to it.
        VariableSystem.ScoreMultiplayer -= valuePenalize;
        ActionHelper.CheckShowInter("Back_Lobby_In_Game_Multiplayer_Mode", VariableSystem.LevelMax, () =>
        {
            MatchLaunch.ToCharacterScreen();
            Hide();
        });
    }

    public void OnClickContinue()
    {
        // A dead player, or a missing map, leaves the joystick hidden.
        if (Map?.player is { IsAlive: true, playerProperties.isDie: false }) ShowPlayerJoystick(true);
        SoundClickButton();
        Hide();
    }

    static void ShowPlayerJoystick(bool on) => Map?.player?.analogicKnob?.transform.parent?.gameObject.SetActive(on);
}
