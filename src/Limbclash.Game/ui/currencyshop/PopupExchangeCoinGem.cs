using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The exchange popup: coins to a gem, a gem to coins, or silver tickets to a gold one. Each kind is free once a day
/// and may be made again for a rewarded ad; with too little of the currency paid both buttons are inert. The popup
/// stays open after an exchange and refreshes itself.
/// </summary>
public sealed class PopupExchangeCoinGem : PanelBase
{
    public TypeExchange typeExchange;
    public Button? btnExchange, btnExchangeADS;
    public Text? txtNotEnough, txtCoin, txtGem, txtTicketSilver, txtTicketGold;
    public RectTransform? objSilver, objGold, objCoin, objGem;
    public int valueCoin = 15000, valueGem = 1;
    public Action? CallBack;

    /// <summary>The scene's counters, and the refresh of the home screen's weapon-upgrade panel, run on closing.</summary>
    public SceneLinks links = new();

    public void ShowPopup(TypeExchange typeExchange, Action? callBack)
    {
        Show();
        this.typeExchange = typeExchange;
        CallBack = callBack;
        Init();
    }

    public void Init()
    {
        bool tickets = typeExchange == TypeExchange.TicketSilverToGold;
        SetActive(objCoin, !tickets);
        SetActive(objGem, !tickets);
        SetActive(objSilver, tickets);
        SetActive(objGold, tickets);
        // The currency paid stands on the left.
        PlaceX(objCoin, typeExchange == TypeExchange.GemToCoin ? 1 : -1);
        PlaceX(objGem, typeExchange == TypeExchange.GemToCoin ? -1 : 1);

        var offer = ExchangeOffer.Of(typeExchange);
        valueCoin = offer.type == TypeExchange.GemToCoin ? offer.gets : offer.pays;
        valueGem = offer.type == TypeExchange.GemToCoin ? offer.pays : offer.gets;
        bool notEnough = offer.IsNotEnough;
        bool free = offer.IsFreeToday;

        if (txtNotEnough != null)
        {
            txtNotEnough.gameObject.SetActive(notEnough);
            txtNotEnough.text = Term.Upper(offer.notEnoughTerm);
        }
        if (btnExchange != null)
        {
            btnExchange.interactable = !notEnough;
            btnExchange.gameObject.SetActive(free);
        }
        if (btnExchangeADS != null)
        {
            btnExchangeADS.interactable = !notEnough;
            btnExchangeADS.gameObject.SetActive(!free);
        }
        string coin = valueCoin.ToString(CultureInfo.InvariantCulture), gem = valueGem.ToString(CultureInfo.InvariantCulture);
        if (txtCoin != null) txtCoin.text = coin;
        if (txtTicketSilver != null) txtTicketSilver.text = coin;
        if (txtGem != null) txtGem.text = gem;
        if (txtTicketGold != null) txtTicketGold.text = gem;
    }

    public void OnClickExchangeADS()
    {
        if (ExchangeOffer.Of(typeExchange).IsNotEnough) return;
        var type = typeExchange;
        ActionHelper.ShowRewardAds("Rw_Exchange" + EnumText.Name(type), VariableSystem.LevelMax, watched =>
        {
            // The answer may come after the popup moved on to another exchange: it pays the one the ad was for.
            if (!watched) return;
            typeExchange = type;
            OnClickExchange();
        });
    }

    /// <summary>Makes the exchange (the free one, or one paid by a watched ad). Nothing happens with too little to pay.</summary>
    public void OnClickExchange()
    {
        var offer = ExchangeOffer.Of(typeExchange);
        if (offer.IsNotEnough) return;
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundUpgrade();
        offer.DayStamp = LocalClock.Now.DayOfYear + 1;
        offer.Apply();
        RefreshCounters(offer);
        if (isActiveAndEnabled) Init();
    }

    void RefreshCounters(ExchangeOffer offer)
    {
        if (ActionHelper.GetSceneCurrent() == TypeSceneCurrent.CustomCharacterScene) SceneLinks.Toggle(links.storeCoin, true);
        switch (offer.type)
        {
            case TypeExchange.CoinToGem:
                if (links.storeCoin is { IsAlive: true } c) c.SetCoin(offer.pays, -1);
                if (links.storeGem is { IsAlive: true } g) g.InitGem();
                break;
            case TypeExchange.GemToCoin:
                if (links.storeCoin is { IsAlive: true } c2) c2.SetCoin(offer.gets, 1);
                if (links.storeGem is { IsAlive: true } g2) g2.InitGem();
                break;
            default:
                if (links.storeSilverTickets is { IsAlive: true } s) s.SetSilverTickets(offer.pays, -1);
                if (links.storeGoldTickets is { IsAlive: true } gold) gold.SetGoldTickets(offer.gets, 1);
                break;
        }
    }

    public void OnClickExit()
    {
        SoundClickButton();
        SceneLinks.Run(links.refreshWeaponUpgrade);
        CallBack?.Invoke();
        Hide();
    }

    static void SetActive(RectTransform? rt, bool on)
    {
        if (rt is { IsAlive: true }) rt.gameObject.SetActive(on);
    }

    static void PlaceX(RectTransform? rt, int side)
    {
        if (rt is not { IsAlive: true }) return;
        var p = rt.anchoredPosition;
        if (MathF.Sign(p.X) != side) rt.anchoredPosition = new Vector2(-p.X, p.Y);
    }
}
