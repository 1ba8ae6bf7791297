using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The notice that the player left an online match for too long: the match pauses under it and its one button goes
/// back to the lobby, for the cups it costs.
/// </summary>
public sealed class PanelNoticeOutGame : PanelBase
{
    public GameObject? objNotiOverTime;
    /// <summary>Cups taken away for leaving.</summary>
    public int valuePenalize = 10;
    public Text? txtValuePenalized;

    public void ShowPanel()
    {
        var map = MapController.instance is { IsAlive: true } m ? m : null;
        if (map?.player is { IsAlive: true, playerProperties.isDie: false } player)
            player.analogicKnob?.transform.parent?.gameObject.SetActive(false);
        if (map != null) map.gameStatus = GameStatus.Pause;
        if (txtValuePenalized != null) txtValuePenalized.text = "-" + valuePenalize.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    public void OnClickLobby()
    {
        SoundClickButton();
        VariableSystem.ScoreMultiplayer -= valuePenalize;
        ActionHelper.CheckShowInter("Back_Lobby_In_Game_Multiplayer_Mode", VariableSystem.LevelMax, () =>
        {
            MatchLaunch.ToCharacterScreen();
            Hide();
        });
    }
}
