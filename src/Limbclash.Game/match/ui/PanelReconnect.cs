namespace Limbclash.Game;

/// <summary>
/// The reconnect panel of an online match that lost the network. Stand-in: continue reconnects at once: the match
/// plays on and the arena's moving elements start again.
/// </summary>
public sealed class PanelReconnect : StandInPanel
{
    public bool isNoInternet, isReconnected, isReconnecting;

    public void ShowPanel()
    {
        isNoInternet = isReconnected = isReconnecting = false;
        Show();
    }

    public override void OnClickContinue()
    {
        SoundClickButton();
        Reconnect();
    }

    public void Reconnect()
    {
        if (isNoInternet) return;
        var ui = Ui;
        if (ui != null)
        {
            ui.StopCoroutine(ui.IE_DELAY_PAUSE);
            ui.isCheckNetworkMultiplayer = false;
        }
        isReconnected = true;
        SetStatus(GameStatus.Playing);
        Map?.SetMoveElementInMap(true);
        Hide();
    }
}
