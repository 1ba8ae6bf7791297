using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// Sells one character level at a time: the bonus health and damage rise by their steps, the level by one and the
/// experience bar restarts, for coins at the current price or for a rewarded ad (a few a day). It opens from the win
/// and lose panels, after the third death in a row on a story level, and on the character screen. Health and damage
/// show at ten times their value.
/// </summary>
public sealed class PanelUpgradeCharacter : PanelBase
{
    public Text? txtHealth, txtDamage, txtHealthIncress, txtDamageIncress, txtCoinUpgrade, txtLevel, txtCP;
    /// <summary>Buy with coins, buy with an ad, close; child 3 of each buy button is its notice badge.</summary>
    public Button? btnUpgradeCoin, btnUpgradeADS, btnExit;
    /// <summary>The dimming and the come-back text over the ad button when no ad upgrades are left.</summary>
    public Image? imgShadow;
    public Text? txtComback;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float timeIncress = 2f;
    public float valueUpgradeDamage, valueUpgradeHealth;
    public int coinUpgrade;
    public UIGameplayManager? uIGameplayManager;
    /// <summary>On the character screen: its coin counter and steps, given by the screen; empty in a match.</summary>
    public SceneLinks? characterScreen;
    /// <summary>Closing asks for an interstitial first (after the third death).</summary>
    public bool isCheckInterAds;
    /// <summary>An ad upgrade was taken while the panel was open.</summary>
    public bool isUpgradeAds;

    int adAsk;
    bool isAdPending;

    public int LevelMax { get => VariableSystem.LevelMax; set => VariableSystem.LevelMax = value; }

    /// <summary>In a match (the match interface exists), as opposed to the character screen.</summary>
    bool InMatch => uIGameplayManager is { IsAlive: true };

    public void ShowPanel(bool isCheckInterAds)
    {
        this.isCheckInterAds = isCheckInterAds;
        isUpgradeAds = false;
        Show();
        uIGameplayManager = UIGameplayManager.instance is { IsAlive: true } ui ? ui : null;
        Time.timeScale = 1f;
        SetText();
        // Only a match has a status to write; the character screen keeps the death count of the last level too.
        if (VariableSystem.CountDie == 3 && InMatch && MapController.instance is { IsAlive: true } map) map.gameStatus = GameStatus.Lose;
    }

    public override void Hide()
    {
        isAdPending = false;
        base.Hide();
    }

    public void SetText()
    {
        coinUpgrade = VariableSystem.CoinUpgrade;
        valueUpgradeHealth = VariableSystem.ValueHealthPlayerIncress;
        valueUpgradeDamage = VariableSystem.ValueDamagePlayerIncress;
        Write(txtLevel, Term.Upper("Level") + " " + Number(VariableSystem.Level));
        Write(txtHealth, Number((int)VariableSystem.HealthPlayerPlus * 10));
        Write(txtDamage, Number((int)VariableSystem.DamagePlayerPlus * 10));
        Write(txtCoinUpgrade, Number(coinUpgrade));
        Write(txtHealthIncress, "+" + (VariableSystem.ValueHealthPlayerIncress * 10f).ToString(CultureInfo.InvariantCulture));
        Write(txtDamageIncress, "+" + (VariableSystem.ValueDamagePlayerIncress * 10f).ToString(CultureInfo.InvariantCulture));
        SetAdButton();
        Badge(btnUpgradeCoin, VariableSystem.StoreCoin >= VariableSystem.CoinUpgrade);
        Badge(btnUpgradeADS, VariableSystem.CountAdsUpgradeCharacter > 0);
        Write(txtCP, "CP : " + Number(VariableSystem.CP));
    }

    /// <summary>No ad upgrades left: the ad button dims, stops its pulse, shrinks a little and shows the come-back text.</summary>
    void SetAdButton()
    {
        bool none = VariableSystem.CountAdsUpgradeCharacter <= 0;
        imgShadow?.gameObject.SetActive(none);
        txtComback?.gameObject.SetActive(none);
        if (btnUpgradeADS == null) return;
        btnUpgradeADS.interactable = !none;
        var t = btnUpgradeADS.transform;
        Tweener.Kill(t);
        if (none) t.localScale = new Vector2(0.9f);
        else
        {
            t.localScale = Vector2.One;
            t.TweenScale(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A coin upgrade, or the not-enough-coins notice that comes back here when it closes.</summary>
    public void OnClickUpgrade()
    {
        SoundClickButton();
        if (VariableSystem.StoreCoin >= coinUpgrade)
        {
            Wallet.Spend(TypeCurrency.Coin, coinUpgrade, "Sink_UpgradeCharacter", LevelMax);
            var counter = InMatch ? uIGameplayManager!.storeCoin : characterScreen?.storeCoin;
            counter?.SetCoin(coinUpgrade, -1);
            StartCoroutine(NumberCount.Run(txtCoinUpgrade, VariableSystem.CoinUpgrade / 10 * 10, VariableSystem.CoinIncressUpgrade / 10 * 10, timeIncress, curve));
            Upgrade();
            return;
        }
        Hide();
        if (InMatch) uIGameplayManager!.ShowNotEnough(() => ShowPanel(false));
        else characterScreen?.showNotEnoughCoin?.Invoke(() => ShowPanel(false));
    }

    /// <summary>One level: the price rises, the experience bar restarts, health and damage count up by their steps; the buttons wait for the count.</summary>
    void Upgrade()
    {
        SetInteractable(false);
        VariableSystem.CoinUpgrade += VariableSystem.CoinIncressUpgrade;
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundUpgrade();
        VariableSystem.StoreExp = 0;
        VariableSystem.XP += (int)(VariableSystem.XP * 0.1f);
        VariableSystem.Level += 1;
        if (InMatch) uIGameplayManager!.storeExp?.InitExp();
        StartCoroutine(NumberCount.Run(txtHealth, (int)VariableSystem.HealthPlayerPlus * 10, (int)valueUpgradeHealth * 10, timeIncress, curve));
        VariableSystem.HealthPlayerPlus += valueUpgradeHealth;
        StartCoroutine(NumberCount.Run(txtDamage, (int)VariableSystem.DamagePlayerPlus * 10, (int)valueUpgradeDamage * 10, timeIncress, curve));
        VariableSystem.DamagePlayerPlus += valueUpgradeDamage;
        DelayAction(() =>
        {
            SetInteractable(true);
            SetText();
        }, timeIncress);
    }

    public void OnClickUpgradeADS()
    {
        SoundClickButton();
        int ask = ++adAsk;
        isAdPending = true;
        var scene = InMatch ? TypeSceneCurrent.GameplayScene : TypeSceneCurrent.CustomCharacterScene;
        ActionHelper.ShowRewardAds("Rw_UpgradeCharacter_" + EnumText.Name(scene), LevelMax, ok =>
        {
            if (ask != adAsk || !isAdPending) return; // the panel closed meanwhile
            isAdPending = false;
            UpgradeADS(ok);
        });
    }

    /// <summary>The ad's answer: watched, one upgrade and one ad upgrade fewer for today; not watched, nothing.</summary>
    public void UpgradeADS(bool isComplete)
    {
        if (!isComplete) return;
        Upgrade();
        VariableSystem.CountAdsUpgradeCharacter -= 1;
        SetAdButton();
        isUpgradeAds = true;
    }

    public void OnClickExit()
    {
        if (isCheckInterAds && !isUpgradeAds) ActionHelper.CheckShowInter("Inter_NoThank_Revival_Lose", VariableSystem.LevelCurrentIngame, OnHide);
        else OnHide();
    }

    /// <summary>
    /// On the character screen: its badges are brought up to date. In a match, after the third death: the result
    /// layer's home button returns and the match ends (lost in the story mode, the statistics in survival); otherwise
    /// the end panel it came from shows again.
    /// </summary>
    void OnHide()
    {
        SoundClickButton();
        if (!InMatch)
        {
            SceneLinks.Run(characterScreen?.configButton);
            Hide();
            return;
        }
        var ui = uIGameplayManager!;
        if (VariableSystem.CountDie == 3)
        {
            ui.btnBackHomeInPanelGeneral?.gameObject.SetActive(true);
            Hide();
            if (VariableSystem.TypeMode == TypeMode.OnePlayer) ui.ShowLose();
            else if (VariableSystem.TypeMode == TypeMode.Survival) ui.ShowWin(0f);
            VariableSystem.CountDie = 0;
            return;
        }
        Hide();
        switch (MapController.instance is { IsAlive: true } map ? map.gameStatus : GameStatus.Playing)
        {
            case GameStatus.Lose:
                ui.panelLose?.Show();
                break;
            case GameStatus.Win when ui.panelWin is { } win:
                win.Show();
                win.btnNext?.gameObject.SetActive(true);
                break;
        }
    }

    void SetInteractable(bool on)
    {
        if (btnUpgradeCoin != null) btnUpgradeCoin.interactable = on;
        if (btnUpgradeADS != null) btnUpgradeADS.interactable = on && VariableSystem.CountAdsUpgradeCharacter > 0;
        if (btnExit != null) btnExit.interactable = on;
    }

    static void Badge(Button? button, bool on)
    {
        if (button != null && button.transform.childCount > 3) button.transform.GetChild(3).gameObject.SetActive(on);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Write(Text? t, string value)
    {
        if (t != null) t.text = value;
    }
}
