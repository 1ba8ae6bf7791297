using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The main menu of the home screen: the play button, the buttons of the meta-game with their badges, the free-coin
/// button with its countdown to midnight, the more-games icon, the hint that points at the weapon upgrade, and the
/// hidden tap sequence (at least five left taps, exactly three right ones, three centre ones) that opens the
/// developer panel.
/// </summary>
public sealed class PanelHome : PanelBase
{
    /// <summary>1 once the weapon-upgrade hint has been followed.</summary>
    public const string KeyShowTutorialUpgradeWeapon = "ShowTutorialUpgradeWeapon";
    public const string PlacementFreeCoin = "Rw_GetCoinADS_HomeUI";
    /// <summary>Colour of the free-coin caption once no claim is left.</summary>
    public static readonly Color ColorNoClaim = new(0.992157f, 0.972549f, 0.227451f, 1f);

    public Text? txtFreeCoin;
    public Button? btnADS;
    public Button? btnLuckyWheel, btnDailyGift, btnUpgradeWeapon, btnQuest, btnAchievement;
    public Image? imgIconGame;
    public PanelSelectMode? panelSelectMode;
    public GameObject? shadow;
    public Image? imgHand;
    public GameObject? effectBtnCoinADS;
    /// <summary>Time left until the next day, while the free-coin countdown runs.</summary>
    public TimeSpan timeSpan;
    public int countLeft, countRight, countCenter;

    /// <summary>The moment the free-coin countdown ends (the next local midnight), while it runs.</summary>
    DateTime countdownEnd;
    bool isCountDown;
    long shownSeconds = -1;
    /// <summary>The canvas the upgrade hint gives the upgrade button, while the hint is up.</summary>
    Canvas? hintCanvas;

    public int LevelMax { get => VariableSystem.LevelMax; set => VariableSystem.LevelMax = value; }

    static UIHomeManager? Home => UIHomeManager.instance is { IsAlive: true } h ? h : null;

    protected override void Start()
    {
        if (imgIconGame != null && QX_PushMoreGames.current is { IsAlive: true } more) more.RandomIconMoregame(imgIconGame);
        Home?.ConfigDate();
        UpdateCountGetFreeCoin();
        ConfigButton();
        if (VariableSystem.IsOpenUpgradeWeapon)
        {
            VariableSystem.IsOpenUpgradeWeapon = false;
            OnClickUpgradeWeapon();
        }
    }

    // ---- badges -----------------------------------------------------------------------------------

    /// <summary>Shows or hides a feature button's badge, its second child.</summary>
    public void SetBadge(Button? button, bool show)
    {
        if (button is not { IsAlive: true } || button.transform.childCount < 2) return;
        button.transform.GetChild(1).gameObject.SetActive(show);
    }

    /// <summary>Whether a feature button's badge shows.</summary>
    public static bool HasBadge(Button? button)
        => button is { IsAlive: true } && button.transform.childCount >= 2 && button.transform.GetChild(1).gameObject.activeSelf;

    static bool Reached(int stamp) => ActionHelper.ConfigDate(stamp) != -1;

    /// <summary>Refreshes the badges (and, once per launch, opens the daily gift when it is due).</summary>
    public void ConfigButton()
    {
        var home = Home;
        bool gift = Reached(VariableSystem.DateFreeDailyGift);
        SetBadge(btnDailyGift, gift);
        if (gift && !VariableSystem.IsShowDailyGift && home?.panelDailyGift is { } daily && !daily.gameObject.activeSelf)
        {
            VariableSystem.IsShowDailyGift = true;
            home.ShowDailyGift();
        }
        SetBadge(btnLuckyWheel, Reached(VariableSystem.DateFreeSpin));
        if (WeaponSelectKeepObject.instance is { IsAlive: true } weapons && LevelMax >= 6)
            SetBadge(btnUpgradeWeapon, weapons.weaponSelect.CheckUpgradeWeapon());
        SetBadge(btnQuest, DataQuest.IsFinishAllQuest() && !VariableSystem.IsClaimGiftQuest);
        SetBadge(btnAchievement, home?.panelAchievement?.isCanClaim ?? false);
        CheckShowEffectCoinADS();
    }

    /// <summary>The free-coin highlight is on exactly while claims are left today.</summary>
    public void CheckShowEffectCoinADS() => effectBtnCoinADS?.SetActive(VariableSystem.CountGetCoinFree > 0);

    void HideEffectCoinADS() => effectBtnCoinADS?.SetActive(false);

    // ---- free coins -------------------------------------------------------------------------------

    /// <summary>The free-coin caption: the claims left, or with none left the countdown to midnight.</summary>
    public void UpdateCountGetFreeCoin()
    {
        int count = VariableSystem.CountGetCoinFree;
        bool left = count > 0;
        if (btnADS != null) btnADS.interactable = left;
        effectBtnCoinADS?.SetActive(left);
        if (left)
        {
            isCountDown = false;
            if (txtFreeCoin == null) return;
            txtFreeCoin.color = Color.white;
            txtFreeCoin.text = HomeWidgets.Term("FREE") + ": " + count.ToString(CultureInfo.InvariantCulture) + "/10";
            return;
        }
        if (txtFreeCoin != null) txtFreeCoin.color = ColorNoClaim;
        CountTimeGetFree();
    }

    /// <summary>Starts the countdown to the start of the next local day.</summary>
    public void CountTimeGetFree()
    {
        var now = Clock.Now;
        countdownEnd = ActionHelper.ConfigTimeLateMonth(now);
        isCountDown = true;
        shownSeconds = -1;
        CountDown(now);
    }

    protected override void Update()
    {
        if (isCountDown) CountDown(Clock.Now);
    }

    /// <summary>
    /// One step of the countdown: real time left until midnight, shown to the second; at midnight it stops at zero,
    /// the new day's reset runs and the caption shows the claims again.
    /// </summary>
    void CountDown(DateTime now)
    {
        var left = countdownEnd - now;
        if (left <= TimeSpan.Zero)
        {
            isCountDown = false;
            timeSpan = TimeSpan.Zero;
            if (txtFreeCoin != null) txtFreeCoin.text = FormatCountdown(TimeSpan.Zero);
            Home?.ConfigDate();
            UpdateCountGetFreeCoin();
            return;
        }
        long seconds = (long)left.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timeSpan = TimeSpan.FromSeconds(seconds);
        if (txtFreeCoin != null) txtFreeCoin.text = FormatCountdown(timeSpan);
    }

    /// <summary>A span as hh:mm:ss (whole days dropped).</summary>
    public static string FormatCountdown(TimeSpan span) => span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>The free-coin button: a rewarded ad while claims are left.</summary>
    public void OnClickPanelShop()
    {
        if (VariableSystem.CountGetCoinFree <= 0) return;
        SoundClickButton();
        if (ActionHelper.IsEditor()) GetCoin(true);
        else ActionHelper.ShowRewardAds(PlacementFreeCoin, LevelMax, GetCoin);
    }

    /// <summary>The ad's answer: when watched, the got-coins notice opens and the coins come when the player collects them.</summary>
    public void GetCoin(bool isWatched)
    {
        if (!isWatched) return;
        Home?.ShowPopupNoticeGetCoin(UpdateCoin);
    }

    /// <summary>
    /// The player collected the coins: the currency shop pays one claim and logs what it paid, when it pays it.
    /// </summary>
    public void UpdateCoin(RectTransform? imgCoin)
    {
        Home?.panelShop?.OnClickGetCoinFree(imgCoin);
        UpdateCountGetFreeCoin();
    }

    // ---- buttons ----------------------------------------------------------------------------------

    public void OnClickPlay()
    {
        HideEffectCoinADS();
        SoundClickButton();
        panelSelectMode?.ShowPanel();
        if (PlayerPrefs.GetInt(UIHomeManager.KeyBackHomeFromCustomScene, 0) != 1) return;
        PlayerPrefs.SetInt(UIHomeManager.KeyBackHomeFromCustomScene, 0);
        if (VariableSystem.TypeMode == TypeMode.OnePlayer) Home?.ShowPanelSelectLevel();
    }

    public void OnClickQuest()
    {
        SoundClickButton();
        Home?.ShowPanelQuest();
    }

    public void OnClickAchievement()
    {
        SoundClickButton();
        Home?.ShowPanelAchievement();
    }

    public void OnClickSetting()
    {
        HideEffectCoinADS();
        SoundClickButton();
        Home?.ShowSetting();
    }

    public void OnClickDailyGift()
    {
        HideEffectCoinADS();
        SoundClickButton();
        Home?.ShowDailyGift();
    }

    public void OnClickLuckyWheel()
    {
        HideEffectCoinADS();
        SoundClickButton();
        Home?.ShowLuckyWheel();
    }

    public void OnClickProperties()
    {
        SoundClickButton();
        ResetHack();
        Home?.ShowPanelProperties();
    }

    public void OnClickLeaderBoard()
    {
        SoundClickButton();
        Home?.ShowPanelLeaderboard();
    }

    public void OnClickMoregames()
    {
        if (QX_PushMoreGames.current is { IsAlive: true } more) more.OnClickMoreGame();
    }

    /// <summary>The weapon upgrade: shut until story level 6 is reached; the first visit also takes the hint down.</summary>
    public void OnClickUpgradeWeapon()
    {
        SoundClickButton();
        if (LevelMax < 6)
        {
            Home?.ShowPanelNoticeUnlockModeTwoPlayer(HomeWidgets.Term("You must pass level") + " 5 " + HomeWidgets.Term("of story mode to unlock weapon upgrade feature"));
            return;
        }
        if (PlayerPrefs.GetInt(KeyShowTutorialUpgradeWeapon, 0) == 0)
        {
            if (hintCanvas is { IsAlive: true }) GameObject.Destroy(hintCanvas);
            hintCanvas = null;
            shadow?.SetActive(false);
            imgHand?.gameObject.SetActive(false);
            SetCountersAnswer(true);
            PlayerPrefs.SetInt(KeyShowTutorialUpgradeWeapon, 1);
        }
        HideEffectCoinADS();
        Home?.ShowPanelUpgradeWeapon();
    }

    /// <summary>
    /// Points at the weapon upgrade once it is open (past story level 5) and never followed: the screen darkens but
    /// for the upgrade button, which gets a canvas of its own above the shadow, and a hand points at it. The currency
    /// counters stay in sight but do not answer.
    /// </summary>
    public void ShowTutorialClickUpgrade()
    {
        if (LevelMax <= 5 || VariableSystem.IsTutorialUpgradeWeapon || PlayerPrefs.GetInt(KeyShowTutorialUpgradeWeapon, 0) != 0) return;
        shadow?.SetActive(true);
        imgHand?.gameObject.SetActive(true);
        if (btnUpgradeWeapon != null && hintCanvas is not { IsAlive: true })
        {
            hintCanvas = btnUpgradeWeapon.gameObject.AddComponent<Canvas>();
            hintCanvas.overrideSorting = true;
            hintCanvas.sortingOrder = 1;
        }
        SetCountersAnswer(false);
    }

    /// <summary>
    /// The coin and gem counters stay on the top bar, above the hint's shadow, while the hint is up: the player keeps
    /// seeing his balance, but their taps (the shop, the exchange) wait until the hint is followed.
    /// </summary>
    void SetCountersAnswer(bool on)
    {
        foreach (CurrencyCounter? counter in new CurrencyCounter?[] { Home?.storeCoin, Home?.storeGem })
        {
            if (counter is not { IsAlive: true }) continue;
            counter.Show();
            var group = counter.GetComponent<CanvasGroup>() ?? counter.gameObject.AddComponent<CanvasGroup>();
            group.interactable = group.blocksRaycasts = on;
        }
    }

    /// <summary>Whether the upgrade hint is up.</summary>
    public bool IsUpgradeHintShown => hintCanvas is { IsAlive: true };

    // ---- the developer panel's taps ---------------------------------------------------------------

    public void OnClickLeft() => countLeft++;

    public void OnClickRight()
    {
        if (ActionHelper.IsEditor())
        {
            Home?.ShowHack();
            return;
        }
        if (countLeft > 4) countRight++;
    }

    public void OnClickCenter()
    {
        if (countLeft <= 4 || countRight != 3) return;
        countCenter++;
        if (countCenter < 3) return;
        Home?.ShowHack();
        ResetHack();
    }

    public void ResetHack() => countLeft = countRight = countCenter = 0;
}
