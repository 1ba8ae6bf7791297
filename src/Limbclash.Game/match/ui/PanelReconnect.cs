using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The reconnect panel of an online match that lost the network. While it shows, the network coming back resumes
/// the match 1 s later. The reconnect button starts a 5 s timer: if the network is still gone then, the cannot-
/// reconnect view shows and the player loses 10 cups; its OK button goes back to the character screen.
/// </summary>
public sealed class PanelReconnect : PanelBase
{
    public const int CupsLost = 10;

    public GameObject? objLoading, objReconnect, objCannotReconnect;
    public Button? btnReconnect;
    public bool isNoInternet, isReconnected, isReconnecting;
    public Coroutine? IE_NO_INTERNET;

    public void ShowPanel()
    {
        if (btnReconnect != null) btnReconnect.interactable = true;
        isNoInternet = isReconnected = isReconnecting = false;
        objLoading?.SetActive(false);
        objReconnect?.SetActive(true);
        objCannotReconnect?.SetActive(false);
        Show();
    }

    protected override void Update()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable || isReconnecting) return;
        Invoke(nameof(Reconnect), 1f);
        isReconnecting = true;
    }

    public void OnClickReconnect()
    {
        objLoading?.SetActive(true);
        if (btnReconnect != null) btnReconnect.interactable = false;
        isReconnecting = false;
        StopCoroutine(IE_NO_INTERNET);
        IE_NO_INTERNET = StartCoroutine(ActionHelper.StartAction(NoInternet, 5f));
    }

    /// <summary>The network stayed away: the failed view, and the cups lost at once (unless the result of the match already shows).</summary>
    public void NoInternet()
    {
        isNoInternet = true;
        objReconnect?.SetActive(false);
        objCannotReconnect?.SetActive(true);
        if (!IsResultShown()) VariableSystem.ScoreMultiplayer -= CupsLost;
    }

    public void Reconnect()
    {
        if (isNoInternet) return;
        StopCoroutine(IE_NO_INTERNET);
        IE_NO_INTERNET = null;
        var ui = UIGameplayManager.instance is { IsAlive: true } u ? u : null;
        if (ui != null) ui.StopCoroutine(ui.IE_DELAY_PAUSE);
        isReconnected = true;
        if (MapController.instance is { IsAlive: true } map)
        {
            if (!IsResultShown()) map.gameStatus = GameStatus.Playing;
            map.SetMoveElementInMap(true);
            if (map.player?.playerProperties is { } p) p.TakeHealth(0f, TypeCalculator.Sub);
        }
        if (ui != null) ui.isCheckNetworkMultiplayer = false;
        Hide();
    }

    public void OnClickOK()
    {
        SoundClickButton();
        MatchLaunch.ToCharacterScreen();
    }

    static bool IsResultShown()
        => UIGameplayManager.instance is { IsAlive: true, panelResultMultiplayers: { IsAlive: true } result } && result.gameObject.activeSelf;
}
