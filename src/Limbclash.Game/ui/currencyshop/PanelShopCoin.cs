using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The currency shop: a free-coin tab (ten rewarded-ad claims a day, 1500 coins each, with a countdown to midnight
/// once they are used up) and a coin tab. A claim is credited when the player collects it, and logged then.
/// </summary>
public sealed class PanelShopCoin : PanelBase
{
    /// <summary>How long the shop's buttons stay inert after a claim, while the coins fly.</summary>
    public const float ClaimPause = 1.5f;

    public GameObject? popupFree, popupCoin;
    public Button? btnCoin, btnFree, btnGetCoinFree, btnExit;
    public Text? txtFree, txtCountFree, txtvalueADS;
    public RectTransform? imgCoin;
    /// <summary>The badge of the free-coin ad button, shown while claims are left.</summary>
    public GameObject? objBadge;
    /// <summary>The running pulse of the free-coin ad button, or none.</summary>
    public Tween? abc;

    public SceneLinks links = new();
    /// <summary>The got-coins notice of the scene, through which an ad claim is collected.</summary>
    public PopupNoticeGetCoin? popupNoticeGetCoin;

    readonly DayCountdown countdown = new();

    /// <summary>Time left until midnight while the countdown runs.</summary>
    public TimeSpan timeSpan => countdown.Left;

    public bool IsCountingDown => countdown.IsRunning;

    static bool ClaimsLeft => VariableSystem.CountGetCoinFree > 0;

    public override void Show()
    {
        SoundClickButton();
        ShowCount();
        ButtonPopupFree();
        SceneLinks.Run(links.configDate);
        ShowCount(); // the claims the day's reset may just have brought back
        SetButtonsInteractable(true);
        base.Show();
        CountTimeGetFree();
        ConfigBtnFree();
    }

    protected override void OnEnable()
    {
        CountTimeFreeGetCoin();
        ConfigBtnFree();
        if (txtvalueADS != null) txtvalueADS.text = VariableSystem.RandomValueCoinADS.ToString(CultureInfo.InvariantCulture);
    }

    public override void Hide()
    {
        base.Hide();
        SoundClickButton();
        SceneLinks.Run(links.updateCountGetFreeCoin);
        SceneLinks.Run(links.shopClosed);
    }

    /// <summary>Only the countdown (no other caller).</summary>
    public void Init() => CountTimeGetFree();

    // ---- tabs ---------------------------------------------------------------------------------------

    public void ButtonPopupFree() => OpenTab(popupFree, popupCoin);

    public void ButtonPopupCoin() => OpenTab(popupCoin, popupFree);

    void OpenTab(GameObject? open, GameObject? other)
    {
        if (open != null && !open.activeSelf) SoundClickButton();
        open?.SetActive(true);
        other?.SetActive(false);
        ConfigPopup();
    }

    void ConfigPopup()
    {
        ConfigTab(btnFree, popupFree is { activeSelf: true });
        ConfigTab(btnCoin, popupCoin is { activeSelf: true });
    }

    static void ConfigTab(Button? tab, bool open)
    {
        if (tab is not { IsAlive: true }) return;
        if (tab.targetGraphic is { } g) g.alpha = open ? 1f : 0.5f;
        if (tab.transform.childCount > 0) tab.transform.GetChild(0).gameObject.SetActive(open);
    }

    // ---- the free-coin button and its countdown -----------------------------------------------------

    void CountTimeFreeGetCoin()
    {
        if (txtFree == null) return;
        if (!ClaimsLeft) txtFree.gameObject.SetActive(true);
        else txtFree.text = Term.Upper("FREE");
    }

    public void ConfigBtnFree()
    {
        if (btnGetCoinFree is not { IsAlive: true } button) return;
        if (ClaimsLeft)
        {
            objBadge?.SetActive(true);
            if (abc is not { IsActive: true })
                abc = button.transform.TweenScale(1.2f, 0.5f).From(Vector2.One).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            abc?.Kill();
            abc = null;
            button.transform.localScale = Vector2.One;
            objBadge?.SetActive(false);
        }
        ApplyInteractable();
    }

    /// <summary>With no claim left, counts down in real time to the next local midnight.</summary>
    public void CountTimeGetFree()
    {
        if (ClaimsLeft) { countdown.Stop(); return; }
        countdown.Start();
        ShowCountdown();
    }

    protected override void Update()
    {
        if (!countdown.IsRunning) return;
        ShowCountdown();
        if (!countdown.ReachedZero()) return;
        // Midnight: the day is refreshed, and the claims are back once the scene's daily reset has run.
        SceneLinks.Run(links.configDate);
        ShowCount();
        if (ClaimsLeft && txtFree != null) txtFree.text = Term.Upper("FREE");
        ConfigBtnFree();
    }

    void ShowCountdown()
    {
        if (txtFree != null) txtFree.text = countdown.Text;
    }

    void ShowCount()
    {
        if (txtCountFree != null) txtCountFree.text = "x" + VariableSystem.CountGetCoinFree.ToString(CultureInfo.InvariantCulture);
    }

    // ---- claims -------------------------------------------------------------------------------------

    /// <summary>The shop's own ad button: a watched ad opens the got-coins notice, whose button collects the claim.</summary>
    public void OnClickGetCoin()
    {
        SoundClickButton();
        if (!ClaimsLeft) return;
        ActionHelper.ShowRewardAds("Rw_GetCoinADS_Gameplay", VariableSystem.LevelMax, watched =>
        {
            if (watched) Get();
        });
    }

    void Get()
    {
        if (popupNoticeGetCoin is { IsAlive: true } notice) notice.ShowPanel(img => GetCoin(img, "Source_GetCoinADS_InShop"));
        else GetCoin(imgCoin, "Source_GetCoinADS_InShop");
    }

    /// <summary>Collects one free-coin claim after the home screen's own ad, the coins flying from <paramref name="imgCoin"/>.</summary>
    public void OnClickGetCoinFree(RectTransform? imgCoin)
    {
        SoundClickButton();
        if (ClaimsLeft) GetCoin(imgCoin, "Source_GetCoinADS_Home");
    }

    /// <summary>
    /// Pays one claim: one claim fewer, the coins credited and logged as a source at <paramref name="where"/>, and
    /// flown into the scene's coin counter. The shop's buttons rest while the coins fly.
    /// </summary>
    public void GetCoin(RectTransform? imgCoin, string where)
    {
        if (!ClaimsLeft) return;
        int amount = VariableSystem.RandomValueCoinADS;
        VariableSystem.CountGetCoinFree -= 1;
        Wallet.Grant(TypeCurrency.Coin, amount, where, VariableSystem.LevelMax);
        ShowCount();
        SetButtonsInteractable(false);
        if (isActiveAndEnabled) DelayAction(() => SetButtonsInteractable(true), ClaimPause);
        if (links.storeCoin is { IsAlive: true } coin)
        {
            var from = imgCoin is { IsAlive: true } img ? img : this.imgCoin;
            coin.EffectCoin(from?.transform.position ?? coin.transform.position, from?.sizeDelta ?? new Vector2(60f), amount, 10, 0.5f, 0.1f, true);
        }
        if (!ClaimsLeft) CountTimeGetFree();
        ConfigBtnFree();
    }

    /// <summary>Whether the buttons rest after a claim.</summary>
    public bool IsResting { get; private set; }

    void SetButtonsInteractable(bool on)
    {
        IsResting = !on;
        ApplyInteractable();
    }

    /// <summary>The exit and tab buttons work unless resting; the ad button also needs a claim left.</summary>
    void ApplyInteractable()
    {
        foreach (var b in new[] { btnExit, btnCoin, btnFree })
            if (b is { IsAlive: true }) b.interactable = !IsResting;
        if (btnGetCoinFree is { IsAlive: true } free) free.interactable = !IsResting && ClaimsLeft;
    }
}
