/*
 * Drives the online lobby from the search to the start of the match. `ShowPanel` hands the roster
 * to the slots, each slot calls `CheckAllPlayerReady` when it is revealed, and the last one turns
 * `isReady` on. From then on `Update` ticks once a second, adds any time spent away and ends in
 * `LoadGame`, the away warning or the lost-connection view. `isReady` means that the countdown is
 * running, so each of these endings clears it.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The online lobby: the roster's four participants revealed slot by slot, then a countdown into the match. Being
/// away long enough to miss the start costs 10 cups and ends the lobby with a warning; a lost connection offers a
/// reconnect. The player can always leave: cancel works again once the lobby has stopped, and the back-to-lobby
/// button of the lost-connection view closes it.
/// </summary>
public sealed class PanelFindingPlayers : PanelBase
{
    /// <summary>
    /// The builder's warning texts use this same constant, so the number shown and the number taken
    /// stay equal.
    /// </summary>
    public const int PenaltyCups = 10;

    public GameObject? objFinding, objWarring, objLostConnection;
    public Text? txtStatus, txtCountTime;
    public Button? btnCancel, btnReconnect, btnBackLobby;
    public Text? txtNotice, txtLoseConnect, txtCannotReconnect, txtYouWillLoseMatch, txtReduceCup;
    public GameObject? animLoading;
    public float timeLoadingGame = 5f;
    public List<ElementFindingPlayer> listElementFinding = new();
    public List<Sprite> listSprRank = new();
    public bool isReady;
    /// <summary>
    /// `countTimer` gathers frame time up to one second; `count` holds the seconds of the countdown
    /// already spent, time away included.
    /// </summary>
    public float countTimer, count;
    public float timeOut;
    public DateTime timeCurrent;
    public bool isOut, isLostConnection;

    Coroutine? loadingText;
    /// <summary>The status line's own width, kept while the searching dots hold it narrower.</summary>
    float countTimeWidth;

    public void ShowPanel()
    {
        Show();
        // Silences reveals from an earlier opening before any slot is set up again, including
        // slots the new roster leaves empty.
        foreach (var slot in listElementFinding) slot.Stop();
        if (loadingText != null) StopCoroutine(loadingText);
        if (txtCountTime != null)
        {
            // The dots grow and shrink: the words stay still while they do (centred again for "Ready" and the count).
            float width = GrowingLine.Hold(txtCountTime, Term.Upper("Finding other players") + " ... ");
            // Stored on the first opening only: a lobby left before everyone was ready has not
            // released the line, so a later reading could be the held width.
            if (countTimeWidth == 0f) countTimeWidth = width;
            loadingText = StartCoroutine(ActionHelper.IE_TextLoading(txtCountTime, Term.Upper("Finding other players"), 0.4f));
        }
        if (txtStatus != null) txtStatus.text = Term.Upper("Cancel");
        var roster = MultiplayerManagement.instance?.listDataElement;
        for (int i = 0; i < listElementFinding.Count; i++)
        {
            var slot = listElementFinding[i];
            // A slot without a participant is switched off, and the ready check skips inactive
            // slots, so a short roster does not block the start.
            if (roster == null || i >= roster.Count) { slot.gameObject.SetActive(false); continue; }
            slot.gameObject.SetActive(true);
            slot.data = roster[i];
            slot.lobby = this;
            // The rank's numeric value is the index into the sprites, so both must keep the same
            // order; a value past the end leaves the slot's sprite unchanged.
            int r = (int)slot.data.typeRank;
            if (slot.imgRank != null && r < listSprRank.Count) slot.imgRank.sprite = listSprRank[r];
            slot.Init();
        }
        objFinding?.SetActive(true);
        objWarring?.SetActive(false);
        objLostConnection?.SetActive(false);
        SetLostView(cannotReconnect: false);
        if (btnCancel != null) btnCancel.interactable = true;
        isReady = isOut = isLostConnection = false;
        countTimer = count = 0f;
    }

    /// <summary>
    /// Switches the view between its two faces, which share the same space: the offer to reconnect,
    /// or the lost match with the way back. The loading dots go off in both, and `OnClickReconnect`
    /// turns them on while it waits.
    /// </summary>
    void SetLostView(bool cannotReconnect)
    {
        PanelParts.Show(txtNotice, !cannotReconnect); PanelParts.Show(txtLoseConnect, !cannotReconnect); PanelParts.Show(btnReconnect, !cannotReconnect);
        PanelParts.Show(txtCannotReconnect, cannotReconnect); PanelParts.Show(txtYouWillLoseMatch, cannotReconnect); PanelParts.Show(txtReduceCup, cannotReconnect);
        PanelParts.Show(btnBackLobby, cannotReconnect);
        animLoading?.SetActive(false);
    }

    public void CheckAllPlayerReady()
    {
        foreach (var slot in listElementFinding) if (slot.gameObject.activeSelf && !slot.isReady) return;
        isReady = true;
        if (loadingText != null) { StopCoroutine(loadingText); loadingText = null; }
        if (txtCountTime != null)
        {
            GrowingLine.Release(txtCountTime, countTimeWidth);
            txtCountTime.text = Term.Upper("Ready");
        }
        if (btnCancel != null) btnCancel.interactable = false;
        // The match counts as played when the countdown starts, so one lost to absence or a broken
        // connection is counted too.
        VariableSystem.MatchPlayedMultiplayer += 1;
    }

    protected override void Update()
    {
        if (!isReady || isLostConnection) return;
        countTimer += Time.deltaTime;
        if (countTimer < 1f) return;
        // The remainder is dropped, so a long frame gives one tick, not several.
        countTimer = 0f;
        if (isOut)
        {
            // Example with 5 seconds of loading: at a `count` of 2, 3 seconds away give 5 and the
            // countdown goes on, while 4 give 6, which reaches the limit and costs the cups.
            count += timeOut;
            if (count >= timeLoadingGame + 1f)
            {
                objLostConnection?.SetActive(false);
                objWarring?.SetActive(true);
                VariableSystem.ScoreMultiplayer -= PenaltyCups;
                isReady = false;
                // the lobby has stopped: the player must be able to leave it
                if (btnCancel != null) btnCancel.interactable = true;
                return;
            }
            isOut = false;
        }
        // With the default of 5, the ticks show 5, 4, 3, 2 and 1; the sixth would show 0, but it
        // raises `count` to 6 and "Go" replaces it in the same frame.
        if (txtCountTime != null) txtCountTime.text = MathF.Max(0f, timeLoadingGame - count).ToString(CultureInfo.InvariantCulture);
        count += 1f;
        if (count >= timeLoadingGame + 1f)
        {
            if (txtCountTime != null) txtCountTime.text = Term.Upper("Go");
            isReady = false;
            LoadGame();
            return;
        }
        // Looked at once per tick, and not on the tick that has just loaded the match.
        if (!DeviceNetwork.IsReachable && !isLostConnection)
        {
            isLostConnection = true;
            isReady = false;
            objLostConnection?.SetActive(true);
            objWarring?.SetActive(false);
            if (btnCancel != null) btnCancel.interactable = true;
        }
    }

    public void LoadGame()
    {
        var roster = MultiplayerManagement.instance?.listDataElement;
        // The weapon is read at the last moment, so the choice in force at launch goes to roster
        // entry 0, the player. Without a roster or a current weapon the entry stays as it is.
        if (roster is { Count: > 0 } && WeaponSelectKeepObject.instance?.weaponSelect.GetCurrentWeapon(TypeCharacter.Player) is { } w) roster[0].weaponName = w.weaponName;
        MatchLaunch.IntoMatch();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Leaving the app during the search costs nothing: only a running countdown is measured.
        if (!isReady) return;
        if (paused)
        {
            isOut = true;
            timeCurrent = DateTime.Now;
            VariableSystem.IsNoticeWhenQuit = true;
            return;
        }
        // Whole seconds, rounded down: 3.9 seconds away count as 3. `isOut` stays set so that the
        // next tick in `Update` adds them.
        timeOut = (int)(DateTime.Now - timeCurrent).TotalSeconds;
        VariableSystem.IsNoticeWhenQuit = false;
        Debug.Log("Time out = " + timeOut.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickReconnect()
    {
        SoundClickButton();
        // Disabled for the 5 seconds of waiting, so a second press cannot queue another attempt
        // and another penalty.
        if (btnReconnect != null) btnReconnect.interactable = false;
        animLoading?.SetActive(true);
        DelayAction(() =>
        {
            if (btnReconnect != null) btnReconnect.interactable = true;
            // A restored connection goes straight into the match without a new countdown.
            if (DeviceNetwork.IsReachable) { LoadGame(); return; }
            SetLostView(cannotReconnect: true);
            VariableSystem.ScoreMultiplayer -= PenaltyCups;
        }, 5f);
    }

    public void OnClickCancel() => Leave();

    public void OnClickOK() => Leave();

    /// <summary>The lost-connection view's way out: back to the character screen's rank card.</summary>
    public void OnClickBackLobby() => Leave();

    void Leave()
    {
        SoundClickButton();
        isReady = false;
        foreach (var slot in listElementFinding) slot.Stop();
        // The rank card reads the score again as it opens, so a penalty just taken is already in
        // it.
        PanelCustomCharacter.instance?.panelInforRank?.ShowPanel();
        Hide();
    }
}
