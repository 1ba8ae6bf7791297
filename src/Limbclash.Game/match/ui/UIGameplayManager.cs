using System.Collections;
using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The interface hub of the match scene. It shapes the heads-up display for the mode, runs the pause menu (the pause
/// button or Escape) and the online camera toggle, turns a decisive end of the match into the end panels with their
/// delays, time scales and interstitials, watches the network, notes the application going to the background during
/// an online match, and opens the other panels for whoever asks. The match screen has two layers: the heads-up
/// display (<see cref="panelUIGameplay"/>) and the result layer behind every end or interrupt panel
/// (<see cref="panelGeneral"/>). <see cref="Spawn"/> builds it all; a controller added on its own (a test, a check
/// scene) has no interface and skips whatever it lacks.
/// </summary>
[StartOrder(10)] // after the counters of the result layer have shown their balances once
public sealed class UIGameplayManager : Behaviour
{
    public static UIGameplayManager? instance;

    /// <summary>Not read; the second one is where the not-enough-coins panel puts the coin shop in a match.</summary>
    public RectTransform? parentSpawnPopup, parentSpawnPopup_2;

    // ---- panels and popups ---------------------------------------------------------------------------

    public PanelWin? panelWin;
    public PanelLose? panelLose;
    public PanelResultMultiplayers? panelResultMultiplayers;
    /// <summary>The result caption ("You Win!", or "Game Over!" in the two-player mode), over the arena.</summary>
    public Text? youWinTxt;
    public PanelUpLevel? panelUpLevel;
    public PanelUpgradeCharacter? panelUpgradeCharacter;
    public PanelRevival? panelRevival;
    /// <summary>The pause menu.</summary>
    public GameObject? panelPause;
    public PanelHealing? panelHealing;
    public PopupLeaveModeSurvival? popupLeaveModeSurvival;
    public PopupLeaveModeMultiplayer? popupLeaveModeMultiplayer;
    public PanelNotEnoughCoin? panelNotEnoughCoin;
    public PopupNoticeGetCoin? popupNoticeGetCoin;
    public PopupExchangeCoinGem? popupExchangeCoinGem;
    public PanelNotNetwork? panelNotNetwork;
    public PanelUnlockNewMode? panelUnlockNewMode;
    public PopupNotice? popupNotice;
    public ControlTutorial? controlTutorial;
    public PanelOfferUnlockWeapon? panelOfferUnlockWeapon;
    public PopupUnlock? popupUnlock;
    public PanelReconnect? panelReconnect;
    public PanelNoticeOutGame? panelNoticeOutGame;
    public PanelPush? panelPush;
    public PanelRate? panelRate;

    // ---- layers and the heads-up display -------------------------------------------------------------

    /// <summary>The result layer behind the end and interrupt panels.</summary>
    public GameObject? panelGeneral;
    /// <summary>The heads-up display of the match.</summary>
    public GameObject? panelUIGameplay;
    /// <summary>Survival: the boss warning, the wave and wave-clear banners, the score and the kills.</summary>
    public Text? txtWaringBossComming, txtWave, txtWaveClear, txtScore, txtEnemyKilled;
    public Image? imgScore;
    /// <summary>Story: the level banner and its text.</summary>
    public GameObject? objFrameLevel;
    public Text? txtLevel;
    public Button? btnPause, btnBackHome, btnChangeCamera;
    /// <summary>The home button of the result layer.</summary>
    public Button? btnBackHomeInPanelGeneral;
    public Text? txtNoticeChangeCam;
    /// <summary>Story boss levels: the boss's bar with its name and icon.</summary>
    public GameObject? objHealthBoss;
    public Text? txtNameBoss;
    public Image? imgIconBoss, imgBar;
    /// <summary>The pictures on the pause and camera buttons.</summary>
    public Image? imgPauseIcon, imgChangeCameraIcon;

    // ---- counters, pictures and developer buttons ----------------------------------------------------

    public StoreCoin? storeCoin;
    public StoreExp? storeExp;
    public StoreGem? storeGem;
    public StoreSilverTickets? storeSilverTickets;
    public StoreGoldTickets? storeGoldTickets;
    public Sprite? sprPause, sprPlay, sprBackLobby, sprChangeCamPlayer, sprChangeCamAll;
    /// <summary>The developer's win, lose, freeze and reload buttons.</summary>
    public GameObject? objHack;
    public Button? btnNoDie;

    // ---- state -------------------------------------------------------------------------------------

    /// <summary>Online: a network drop is being handled (the reconnect panel clears it).</summary>
    public bool isCheckNetworkMultiplayer;
    /// <summary>Online: the routine that pauses the match 3 s after the network dropped.</summary>
    public Coroutine? IE_DELAY_PAUSE;
    public MapController? mapController;
    public bool isPause;
    /// <summary>When the application last went to the background.</summary>
    public DateTime timeCurrent;
    /// <summary>Whole seconds the application was away.</summary>
    public float timeOut;
    Coroutine? IE_CHANGE_CAMERA;
    /// <summary>What the start of the match hides 2 s in (the level banner, the home button).</summary>
    Action? afterStart;
    bool resultLayerAsked, isWinAsked;

    public int levelCurrentInGame { get => VariableSystem.LevelCurrentIngame; set => VariableSystem.LevelCurrentIngame = value; }
    public TypeMode typeMode => VariableSystem.TypeMode;

    MapController? Map => mapController is { IsAlive: true } ? mapController : mapController = MapController.instance;
    CameraMovement? Camera => Map?.cameraMovement;

    /// <summary>
    /// Builds the match's whole interface (heads-up display, result layer with the counters, win panel and the
    /// other panels) on its own canvas and returns its controller, awake. The match scene calls it once, before
    /// the fighters are spawned (each takes <see cref="instance"/> when it wakes); the controller finds the
    /// <see cref="MapController"/> and its camera and joysticks when it first needs them, at the latest on its first frame.
    /// </summary>
    public static UIGameplayManager Spawn() => UIGameplayPrefab.Spawn();

    // ---- life cycle --------------------------------------------------------------------------------

    protected override void Awake()
    {
        if (FirstInstance.Take(ref instance, this)) StoreGem.SetExchange(OpenGemExchange);
        AudioController.instance?.PlayMusicGameplay();
        Init();
        ConfigButtonHack();
        OffUI();
        ConfigTutorial();
        VariableSystem.NoNetwork = false;
        VariableSystem.StartCountTimeADS = true;
        if (panelUpLevel != null) panelUpLevel.levelPlayer = VariableSystem.Level;
    }

    protected override void Start()
    {
        // The result layer is up while the scene opens, so that its counters show the balances before any reward.
        if (!resultLayerAsked) PanelParts.Show(panelGeneral, false);
        // The interface may wake before the match controller (so that the fighters find it): the camera again.
        if (typeMode == TypeMode.Multiplayer) ConfigCamera();
        if (afterStart != null) StartCoroutine(ActionHelper.StartAction(afterStart, 2f));
    }

    protected override void OnDestroy()
    {
        StoreGem.ClearExchange(OpenGemExchange);
        FirstInstance.Release(ref instance, this);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) PressPause();
        CheckNetwork();
    }

    /// <summary>
    /// Escape does what the pause button does, while the button can be pressed and no panel over the match (the
    /// online leave offer, the rating push, the upgrade) takes the press to close itself.
    /// </summary>
    void PressPause()
    {
        if (EscapeClose.HoldsEscape) return;
        if (btnPause is { IsAlive: true } b && b.gameObject.activeInHierarchy && b.IsInteractable()) OnClickPause();
    }

    // ---- the heads-up display of each mode ---------------------------------------------------------

    void Init()
    {
        PanelParts.Show(txtNoticeChangeCam, false);
        int level = VariableSystem.LevelCurrentIngame;
        switch (typeMode)
        {
            case TypeMode.OnePlayer:
                PanelParts.Show(btnChangeCamera, false);
                LogManager.LogLevel(level, LevelDifficulty.Easy, 0, PassLevelStatus.Start, "StartLevel_" + EnumText.Name(TypeMode.OnePlayer));
                afterStart = () => { PanelParts.Show(objFrameLevel, false); PanelParts.Show(btnBackHome, false); };
                string head = Term.Upper("level") + " " + level.ToString(CultureInfo.InvariantCulture) + ": ";
                if (level % 5 != 0)
                {
                    PanelParts.Show(objHealthBoss, false);
                    PanelParts.SetText(txtLevel, head + Term.Upper("Defeat") + " " + Term.Upper("Enemy"));
                }
                else
                {
                    PanelParts.Show(objHealthBoss, true);
                    string boss = DataBoss.GetNameBossIsUse().ToUpperInvariant();
                    PanelParts.SetText(txtNameBoss, boss);
                    if (imgIconBoss != null)
                    {
                        imgIconBoss.sprite = DataBoss.GetSpriteBoss();
                        imgIconBoss.rectTransform.sizeDelta = DataBoss.GetSizeIconBoss();
                    }
                    PanelParts.SetText(txtLevel, head + Term.Upper("Defeat the boss") + " " + boss);
                }
                break;
            case TypeMode.TwoPlayer:
                PanelParts.Show(btnChangeCamera, false);
                PanelParts.Show(objHealthBoss, false);
                PanelParts.Show(objFrameLevel, false);
                afterStart = () => PanelParts.Show(btnBackHome, false);
                break;
            case TypeMode.Survival:
                PanelParts.Show(btnChangeCamera, false);
                VariableSystem.CountPlayModeSurvival += 1;
                PanelParts.Show(objHealthBoss, false);
                PanelParts.Show(objFrameLevel, false);
                PanelParts.Show(txtWave, true);
                PanelParts.SetText(txtWave, Term.Upper("wave") + " 1");
                SetButtonLook(btnBackHome, false);
                afterStart = () => { PanelParts.Show(btnBackHome, false); SetButtonLook(btnBackHome, true); };
                // The gem counter keeps its slot beside the coin counter: the result layer's top bar is one row.
                break;
            case TypeMode.Multiplayer:
                ConfigCamera();
                PanelParts.Show(btnChangeCamera, true);
                PanelParts.Show(objHealthBoss, false);
                PanelParts.Show(objFrameLevel, false);
                PanelParts.Show(btnPause, true);
                if (imgPauseIcon != null) imgPauseIcon.sprite = sprBackLobby;
                PanelParts.Show(btnBackHome, false);
                break;
        }
        PanelParts.Show(imgScore, typeMode == TypeMode.Survival);
    }

    void ConfigButtonHack()
    {
        PanelParts.Show(btnNoDie, false);
        PanelParts.Show(objHack, VariableSystem.ShowWinLoseHack);
    }

    /// <summary>Video mode: no level banner or boss bar, and the pause and home buttons drawn see-through.</summary>
    void OffUI()
    {
        if (!VariableSystem.IsVideo) return;
        PanelParts.Show(objHealthBoss, false);
        PanelParts.Show(objFrameLevel, false);
        SetButtonAlpha(btnPause, 0f);
        SetButtonAlpha(btnBackHome, 0f);
    }

    void ConfigTutorial()
    {
        bool done = VariableSystem.TutorialGamePlay;
        if (btnPause != null) btnPause.interactable = done;
        if (btnBackHome != null) btnBackHome.interactable = done;
        if (controlTutorial == null) return;
        if (done)
        {
            GameObject.Destroy(controlTutorial.gameObject);
            controlTutorial = null;
        }
        else controlTutorial.gameObject.SetActive(true);
    }

    // ---- the online camera -------------------------------------------------------------------------

    static readonly Vector3 OffsetFollow = new(0f, 0f, -10f), OffsetAll = new(0f, -1.5f, -10f);

    void ConfigCamera()
    {
        var target = VariableSystem.TypeTargetCamera;
        SetCameraLook(target);
        if (Camera != null) Camera.typeCharacter = target;
    }

    void SetCameraLook(TypeCharacter target)
    {
        bool all = target == TypeCharacter.All;
        if (Camera != null) Camera.offset_3 = all ? OffsetAll : OffsetFollow;
        if (imgChangeCameraIcon != null) imgChangeCameraIcon.sprite = all ? sprChangeCamAll : sprChangeCamPlayer;
    }

    public void OnClickChangeCamera()
    {
        SoundClick();
        var target = VariableSystem.TypeTargetCamera != TypeCharacter.All ? TypeCharacter.All : TypeCharacter.Player;
        SetCameraLook(target);
        VariableSystem.TypeTargetCamera = target;
        if (Camera != null) Camera.typeCharacter = target;
        PanelParts.Show(txtNoticeChangeCam, true);
        StopCoroutine(IE_CHANGE_CAMERA);
        IE_CHANGE_CAMERA = StartCoroutine(ActionHelper.StartAction(() => PanelParts.Show(txtNoticeChangeCam, false), 2f));
    }

    // ---- pause and leaving -------------------------------------------------------------------------

    /// <summary>Pauses or resumes the match (online: offers to leave it instead).</summary>
    public void OnClickPause()
    {
        SoundClick();
        var map = Map;
        if (typeMode == TypeMode.Multiplayer)
        {
            if (!IsActive(panelWin)) popupLeaveModeMultiplayer?.ShowPopup();
            return;
        }
        isPause = !isPause;
        if (imgPauseIcon != null) imgPauseIcon.sprite = isPause ? sprPlay : sprPause;
        PanelParts.Show(panelPause, isPause);
        Time.timeScale = isPause ? 0f : 1f;
        if (map != null)
        {
            PanelParts.Show(map.joyStick, !isPause);
            PanelParts.Show(map.joyStick_2, !isPause);
        }
        PanelParts.Show(btnBackHome, isPause);
        if (typeMode == TypeMode.OnePlayer)
        {
            PanelParts.Show(objFrameLevel, isPause);
            if (VariableSystem.LevelCurrentIngame % 5 == 0) PanelParts.Show(objHealthBoss, !isPause);
        }
        if (VariableSystem.IsVideo) PanelParts.Show(btnNoDie, isPause);
        if (typeMode != TypeMode.Survival || map == null) return;
        if (isPause) map.gameStatus = GameStatus.Pause;
        else
        {
            foreach (var fighter in map.listEnemy)
                if (fighter is { IsAlive: true } && fighter.GetComponent<EnemyControls>() is { } enemy) enemy.StartRandomAction(0f);
            map.gameStatus = GameStatus.Playing;
        }
    }

    public void OnClickBackHome()
    {
        if (typeMode == TypeMode.Survival && !IsActive(panelWin))
        {
            Time.timeScale = 1f;
            popupLeaveModeSurvival?.ShowPopup();
            return;
        }
        if (IsActive(panelPush) || IsActive(panelRate)) return;
        SoundClick();
        Time.timeScale = 1f;
        ActionHelper.CheckShowInter("Inter_BackHome", levelCurrentInGame, () =>
        {
            Debug.Log("Back ve day");
            MatchLaunch.ToHome();
        });
    }

    /// <summary>The same match again.</summary>
    public void OnClickReLoad()
    {
        SoundClick();
        MatchLaunch.Replay();
    }

    /// <summary>Developer: fighters cannot die (video mode); the button greys while it is on.</summary>
    public void OnClickNoDie()
    {
        VariableSystem.IsNoDie = !VariableSystem.IsNoDie;
        if (btnNoDie?.targetGraphic is { } g)
        {
            float c = VariableSystem.IsNoDie ? 138f / 255f : 1f;
            g.color = new Color(c, c, c, g.color.a);
        }
    }

    // ---- the end of the match ----------------------------------------------------------------------

    /// <summary>
    /// The win, or the two-player game over: the camera turns to the winner, the match status becomes Win and the
    /// caption shows; <paramref name="timeDelay"/> seconds of game time later the computer opponents stop, the
    /// result layer replaces the heads-up display and, after the interstitial opportunity, the win panel opens.
    /// Only the first call of a match does this.
    /// </summary>
    public void ShowWin(float timeDelay)
    {
        // Several deaths or bots can each end the match; the first ending stands, so the rewards are paid once.
        if (isWinAsked) return;
        isWinAsked = true;
        var map = Map;
        if (Camera != null) Camera.typeCharacter = VariableSystem.CharacterWin;
        if (map != null) map.gameStatus = GameStatus.Win;
        PanelParts.SetText(youWinTxt, typeMode == TypeMode.TwoPlayer ? "Game Over!" : "You Win!");
        PanelParts.Show(youWinTxt, true);
        StartCoroutine(ActionHelper.StartAction(AfterWin, timeDelay));
    }

    void AfterWin()
    {
        Map?.DestroyAllEnemy();
        ShowPanelGeneral(true);
        ShowPanelUIGameplay(false);
        ActionHelper.CheckShowInter("Inter_Win_" + EnumText.Name(typeMode), levelCurrentInGame, () => panelWin?.ShowWin());
    }

    /// <summary>The loss: the computer opponents stop, the result layer replaces the heads-up display and the lose panel opens 0.5 s later.</summary>
    public void ShowLose()
    {
        Map?.DestroyAllEnemy();
        ShowPanelGeneral(true);
        ShowPanelUIGameplay(false);
        StartCoroutine(ActionHelper.StartAction(() => panelLose?.ShowLose(), 0.5f));
    }

    /// <summary>Whether this match's online result has been asked for: a match has one result, paid once.</summary>
    public bool isResultMultiplayersAsked;

    /// <summary>
    /// The online result with the player's place, <paramref name="timeDelay"/> seconds of game time later. Only the
    /// first call of a match counts: the player's death and the last opponents' deaths may both ask for it.
    /// </summary>
    public void ShowResultMultiplayers(float timeDelay, int indexWin)
    {
        if (isResultMultiplayersAsked) return;
        isResultMultiplayersAsked = true;
        VariableSystem.IsNoticeWhenQuit = false;
        StartCoroutine(ActionHelper.StartAction(() =>
        {
            ShowPanelGeneral(true);
            ShowPanelUIGameplay(false);
            panelResultMultiplayers?.ShowPanel(indexWin);
        }, timeDelay));
    }

    public void ShowPanelUpgradeCharacter(bool isCheckInterAds)
    {
        ShowPanelGeneral(true);
        ShowPanelUIGameplay(false);
        panelUpgradeCharacter?.ShowPanel(isCheckInterAds);
    }

    /// <summary>Back to the match after a revival: the heads-up display returns.</summary>
    public void Revival()
    {
        ShowPanelGeneral(false);
        ShowPanelUIGameplay(true);
    }

    public void ShowPanelGeneral(bool isShow)
    {
        resultLayerAsked = true;
        PanelParts.Show(panelGeneral, isShow);
    }

    public void ShowPanelUIGameplay(bool isShow) => PanelParts.Show(panelUIGameplay, isShow);

    // ---- panel forwarders --------------------------------------------------------------------------

    public void ShowPanelHealing() => panelHealing?.ShowPanel();
    public void ShowRevival(Action? callback) => panelRevival?.ShowPanel(callback);
    public void ShowPanelUpLevel(bool isFirst) => panelUpLevel?.ShowPanel(isFirst);
    public void ShowNotEnough(Action? callbackHide) => panelNotEnoughCoin?.ShowPanel(callbackHide);
    public void ShowPopupExchangeCoinGem(TypeExchange typeExchange) => popupExchangeCoinGem?.ShowPopup(typeExchange, null);

    /// <summary>The gem counter's tap: nothing opens while the furthest level reached is 2.</summary>
    void OpenGemExchange()
    {
        if (VariableSystem.LevelMax != 2) ShowPopupExchangeCoinGem(TypeExchange.CoinToGem);
    }
    public void ShowPopupNoticeGetCoin(Action<RectTransform?>? callback) => popupNoticeGetCoin?.ShowPanel(callback);
    public void ShowPopupNotice(string text, string buttonText, bool isShowBtnExit, Action? callBack)
        => popupNotice?.ShowPopup(text, buttonText, isShowBtnExit, callBack);
    public void ShowPanelUnlockNewMode(TypeMode typeMode) => panelUnlockNewMode?.ShowPanel(typeMode);
    public void ShowPanelReconnect() => panelReconnect?.ShowPanel();
    public void ShowPanelNotiOutGame() => panelNoticeOutGame?.ShowPanel();
    public void ShowPopupLeaveModeMultiplayer() => popupLeaveModeMultiplayer?.ShowPopup();
    public void ShowPopupLeaveModeSurvival() => popupLeaveModeSurvival?.ShowPopup();
    public void ShowPush() => panelPush?.Show();
    public void ShowRate() => panelRate?.Show();
    public void ShowPanelOfferUnlockWeapon(int indexWeapon) => panelOfferUnlockWeapon?.ShowPanel(indexWeapon);
    public void ShowPopupUnlock(string title, Sprite sprite) => popupUnlock?.ShowPanel(title, sprite);

    /// <summary>The fill of the boss's bar.</summary>
    public void UpdateHealthBarBoss(float value)
    {
        if (imgBar != null) imgBar.fillAmount = value;
    }

    // ---- rating and cross-promotion pacing ---------------------------------------------------------

    static DataRemote Remote => RemoteConfig.instance is { IsAlive: true } rc ? rc.data : RemoteConfigManager.Config.data;

    /// <summary>The rating panel: once at the configured level, then every n-th call, until the player rated.</summary>
    public void CheckRate()
    {
        if (VariableSystem.IsRate) return;
        var remote = Remote;
        if (VariableSystem.IsShowRateFirst)
        {
            VariableSystem.CountMatchShowRate += 1;
            if (VariableSystem.CountMatchShowRate < remote.Rate_indexShow) return;
        }
        else
        {
            if (remote.Rate_levelStartShow != VariableSystem.LevelCurrentIngame) return;
            VariableSystem.IsShowRateFirst = true;
        }
        VariableSystem.CountMatchShowRate = 0;
        VariableSystem.IsShowRate = true;
        panelRate?.Show();
    }

    /// <summary>The cross-promotion panel, paced like the rating panel; it waits a call when the rating panel just opened.</summary>
    public void CheckPush()
    {
        var remote = Remote;
        if (IsActive(panelRate) && remote.Push_indexShow == VariableSystem.CountMatchShowPush + 1) return;
        if (QX_PushMoreGames.CheckDownloadedGame()) return;
        if (VariableSystem.IsShowPushFirst)
        {
            VariableSystem.CountMatchShowPush += 1;
            if (VariableSystem.CountMatchShowPush < remote.Push_indexShow) return;
        }
        else
        {
            if (remote.Push_levelStartShow != VariableSystem.LevelCurrentIngame) return;
            VariableSystem.IsShowPushFirst = true;
        }
        VariableSystem.CountMatchShowPush = 0;
        VariableSystem.IsShowPush = true;
        panelPush?.Show();
    }

    // ---- network and the background ----------------------------------------------------------------

    /// <summary>
    /// Each frame. Online, a network drop pauses the match 3 s later and opens the reconnect panel; elsewhere it
    /// shows the no-network notice once per match (not on the very first level).
    /// </summary>
    public void CheckNetwork()
    {
        if (Application.internetReachability != NetworkReachability.NotReachable) return;
        if (typeMode == TypeMode.Multiplayer)
        {
            // Once the result shows, the match is over: a drop now costs nothing.
            if (isCheckNetworkMultiplayer || IsActive(panelResultMultiplayers)) return;
            isCheckNetworkMultiplayer = true;
            IE_DELAY_PAUSE = StartCoroutine(IE_DelayPause());
            panelReconnect?.ShowPanel();
            return;
        }
        if (VariableSystem.NoNetwork || VariableSystem.LevelMax == 1 || ActionHelper.IsEditor()) return;
        VariableSystem.NoNetwork = true;
        panelNotNetwork?.Show();
    }

    IEnumerator IE_DelayPause()
    {
        yield return new WaitForSeconds(3f);
        if (Map is not { } map) yield break;
        map.gameStatus = GameStatus.Pause;
        map.SetMoveElementInMap(false);
    }

    /// <summary>
    /// Online only, until the result shows: going to the background marks the match as left (a game killed now pays
    /// for it later); coming back after 5 s or more shows the left-the-match notice.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (typeMode != TypeMode.Multiplayer) return;
        // Once the result shows, the match is over: going away now costs nothing.
        bool over = IsActive(panelResultMultiplayers);
        if (paused)
        {
            if (over) return;
            timeCurrent = DateTime.Now;
            // once the result is asked for the match is over: leaving then costs no cups
            VariableSystem.IsNoticeWhenQuit = !isResultMultiplayersAsked && !IsActive(panelResultMultiplayers);
            return;
        }
        VariableSystem.IsNoticeWhenQuit = false;
        if (over) return;
        timeOut = MathF.Abs((int)(DateTime.Now - timeCurrent).TotalSeconds);
        if (timeOut >= 5f) panelNoticeOutGame?.ShowPanel();
    }

    // ---- small helpers -----------------------------------------------------------------------------

    void SoundClick()
    {
        if (AudioController.instance is { IsAlive: true } audio) audio.ClickButton();
    }

    static bool IsActive(Component? c) => c is { IsAlive: true } && c.gameObject.activeSelf;

    /// <summary>Shows or hides a button's own images while leaving the button where it is.</summary>
    static void SetButtonLook(Button? b, bool on)
    {
        if (b == null) return;
        foreach (var img in b.GetComponentsInChildren<Image>(includeInactive: true)) img.enabled = on;
    }

    static void SetButtonAlpha(Button? b, float alpha)
    {
        if (b == null) return;
        foreach (var img in b.GetComponentsInChildren<Image>(includeInactive: true))
        {
            img.color = img.color.WithAlpha(alpha);
            img.outlineColor = img.outlineColor.WithAlpha(alpha);
        }
    }
}
