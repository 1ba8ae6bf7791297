/*
 * Keeps its texts and buttons in step with the claims and gems held in VariableSystem, which Init
 * reads again after each change. An ad claim passes from the button through the rewarded ad to
 * GetCoin, which pays it and refreshes the popup. The gem route hands over to the exchange popup
 * and comes back through ShowPopup, while the two match routes close this popup without running
 * its callback.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The home screen's offer when the player lacks coins or gems: free coins for a rewarded ad (ten claims a day), a
/// gem exchanged for coins, or a story or survival match to earn them.
/// </summary>
public sealed class PopupGetCoinGem : PanelBase
{
    /// <summary>
    /// In this class it is just the total in the label; the claims left come from
    /// VariableSystem.CountGetCoinFree.
    /// </summary>
    public const int ClaimsPerDay = 10;

    public Text? txtComeBack, txtNotEnoughGem, txtFreeCoin;
    public Button? btnGetCoin, btnExchange;
    public Action? callback;

    public SceneLinks links = new();
    public PopupExchangeCoinGem? popupExchangeCoinGem;
    /// <summary>The home screen's weapon-upgrade panel, hidden when a mode is chosen here.</summary>
    public PanelBase? panelUpgradeWeapon;

    /// <summary>
    /// Also the way back from the gem exchange, so it shows the inner popup that OnClickGemToCoin
    /// hid and rereads the balances.
    /// </summary>
    public void ShowPopup(Action? callback)
    {
        SoundClickButton();
        Show();
        if (thisPanelPopup != null) ShowPanelPopup();
        this.callback = callback;
        Init();
    }

    public void Init()
    {
        int left = VariableSystem.CountGetCoinFree;
        bool claims = left > 0;
        if (txtFreeCoin != null)
        {
            // With 3 claims left this ends in ": 3/10"; at 0 it ends in ": 0/10", turns to the
            // spent colour and the claim button goes inert.
            txtFreeCoin.text = Term.Upper("FREE") + ": " + left.ToString(CultureInfo.InvariantCulture) + "/" + ClaimsPerDay.ToString(CultureInfo.InvariantCulture);
            txtFreeCoin.color = claims ? Color.white : PanelLook.SpentYellow;
        }
        if (txtComeBack != null) txtComeBack.text = claims ? Term.Upper("GET NOW") : Term.Upper("comeback tomorrow");
        if (btnGetCoin != null) btnGetCoin.interactable = claims;
        bool gems = VariableSystem.StoreGem > 0;
        if (txtNotEnoughGem != null) txtNotEnoughGem.text = gems ? Term.Upper("Exchange") : Term.Upper("not enough gem !");
        if (btnExchange != null) btnExchange.interactable = gems;
    }

    public void OnClickGetCoinADS()
    {
        SoundClickButton();
        if (VariableSystem.CountGetCoinFree <= 0) return;
        ActionHelper.ShowRewardAds("Rw_GetCoinADS_HomeUI", VariableSystem.LevelMax, watched =>
        {
            if (watched) GetCoin();
        });
    }

    /// <summary>Pays one free-coin claim: the coins are credited, then logged, then fly into the coin counter.</summary>
    public void GetCoin()
    {
        // Checked again because the count may have changed while the ad was playing.
        if (VariableSystem.CountGetCoinFree <= 0) return;
        int amount = VariableSystem.RandomValueCoinADS;
        VariableSystem.CountGetCoinFree -= 1;
        Wallet.Grant(TypeCurrency.Coin, amount, "Source_GetCoinADS_Home", VariableSystem.LevelMax);
        if (links.storeCoin is { IsAlive: true } coin && txtFreeCoin is { IsAlive: true } from)
            coin.EffectCoin(from.transform.position, new System.Numerics.Vector2(20f), amount, 10, 0.5f, 0.1f, true);
        Init();
    }

    public void OnClickGemToCoin()
    {
        SoundClickButton();
        if (popupExchangeCoinGem is not { IsAlive: true } exchange) return;
        // Captured now, so that closing the exchange reopens this popup with the callback it was
        // first given.
        var back = callback;
        exchange.ShowPopup(TypeExchange.GemToCoin, () => ShowPopup(back));
        if (thisPanelPopup != null) HidePanelPopup();
    }

    public void OnClickPlayStoryMode() => Play(TypeMode.OnePlayer, links.playStoryMode);

    public void OnClickPlaySurvivalMode() => Play(TypeMode.Survival, links.playSurvivalMode);

    void Play(TypeMode mode, Action? choose)
    {
        SoundClickButton();
        Hide();
        if (panelUpgradeWeapon is { IsAlive: true } upgrade) upgrade.Hide();
        // Set before the link runs, so that whatever it starts finds the chosen mode.
        VariableSystem.TypeMode = mode;
        SceneLinks.Run(choose);
    }

    public void OnClickExit()
    {
        SoundClickButton();
        callback?.Invoke();
        Hide();
    }
}
