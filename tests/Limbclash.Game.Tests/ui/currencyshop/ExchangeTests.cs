using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The three exchanges: free once a day, again for a watched ad, never with too little to pay.</summary>
public class ExchangeTests : HomePanelsFixture
{
    PopupExchangeCoinGem Popup => Panels.popupExchangeCoinGem;

    static void Hold(TypeExchange type, int paid)
    {
        switch (type)
        {
            case TypeExchange.CoinToGem: VariableSystem.StoreCoin = paid; break;
            case TypeExchange.GemToCoin: VariableSystem.StoreGem = paid; break;
            default: VariableSystem.CountTicketSilver = paid; break;
        }
    }

    /// <summary>(paid currency, gained currency) as stored.</summary>
    static (int paid, int gained) Balances(TypeExchange type) => type switch
    {
        TypeExchange.CoinToGem => (VariableSystem.StoreCoin, VariableSystem.StoreGem),
        TypeExchange.GemToCoin => (VariableSystem.StoreGem, VariableSystem.StoreCoin),
        _ => (VariableSystem.CountTicketSilver, VariableSystem.CountTicketGold),
    };

    [Theory]
    // exchange, how it is offered today (free, ad, blocked), the paid currency held, the balances after pressing
    [InlineData(TypeExchange.CoinToGem, "free", 8000, 0, 1)]
    [InlineData(TypeExchange.CoinToGem, "ad", 9000, 1000, 1)]
    [InlineData(TypeExchange.CoinToGem, "blocked", 7999, 7999, 0)]
    [InlineData(TypeExchange.GemToCoin, "free", 1, 0, 6000)]
    [InlineData(TypeExchange.GemToCoin, "ad", 3, 2, 6000)]
    [InlineData(TypeExchange.GemToCoin, "blocked", 0, 0, 0)]
    [InlineData(TypeExchange.TicketSilverToGold, "free", 10, 0, 1)]
    [InlineData(TypeExchange.TicketSilverToGold, "ad", 25, 15, 1)]
    [InlineData(TypeExchange.TicketSilverToGold, "blocked", 9, 9, 0)]
    public void AnExchangeIsFreeOnceADayThenPaidByAnAdAndNeverMadeWithTooLittle(TypeExchange type, string offer, int held, int paidAfter, int gainedAfter)
    {
        Hold(type, held);
        var offerRow = ExchangeOffer.Of(type);
        if (offer == "ad") offerRow.DayStamp = Now.DayOfYear + 1; // today's free exchange is used
        VariableSystem.RemoveAdsHack = true; // an asked-for ad counts as watched
        Popup.ShowPopup(type, null);
        Host.Step();

        bool blocked = offer == "blocked";
        Assert.Equal(offer != "ad", Shown(Popup.btnExchange!));
        Assert.Equal(offer == "ad", Shown(Popup.btnExchangeADS!));
        Assert.Equal(!blocked, Popup.btnExchange!.interactable && Popup.btnExchangeADS!.interactable);
        Assert.Equal(blocked ? Term.Upper(offerRow.notEnoughTerm) : "", TextOf(Popup.txtNotEnough));

        if (offer == "ad") Popup.OnClickExchangeADS();
        else Popup.OnClickExchange(); // blocked: the handler itself refuses, whatever pressed it
        Host.Step();

        Assert.Equal((paidAfter, gainedAfter), Balances(type));
        if (blocked)
        {
            Assert.Equal(0, offerRow.DayStamp);
            return;
        }
        // The free exchange comes back tomorrow; until then the popup offers the ad exchange.
        Assert.Equal(Now.DayOfYear + 1, offerRow.DayStamp);
        Assert.True(Shown(Popup));
        Assert.True(Shown(Popup.btnExchangeADS!));
        Assert.False(Shown(Popup.btnExchange!));
    }

    [Fact]
    public void AnAdThatIsNeverWatchedExchangesNothing()
    {
        VariableSystem.StoreGem = 2;
        ExchangeOffer.GemToCoin.DayStamp = Now.DayOfYear + 1;
        Popup.ShowPopup(TypeExchange.GemToCoin, null);
        Popup.OnClickExchangeADS(); // no ads facade in a test: the ad is asked for and never answered
        Host.Step();
        Assert.Equal((2, 0), (VariableSystem.StoreGem, VariableSystem.StoreCoin));
    }

    [Theory]
    // the day of the last free exchange, the day after: whether the free exchange is back
    [InlineData(2024, 100, 100, false)]
    [InlineData(2024, 100, 101, true)]
    [InlineData(2023, 365, 1, true)] // 31 December to 1 January
    [InlineData(2024, 366, 1, true)] // a leap year's last day
    public void TheFreeExchangeComesBackTheNextDayAcrossTheNewYear(int year, int usedOn, int nextDay, bool free)
    {
        VariableSystem.StoreGem = 5;
        Now = new DateTime(year, 1, 1, 10, 0, 0).AddDays(usedOn - 1);
        Popup.ShowPopup(TypeExchange.GemToCoin, null);
        Popup.OnClickExchange();
        Popup.OnClickExit();
        Now = nextDay == 1 ? new DateTime(year + 1, 1, 1, 9, 0, 0) : new DateTime(year, 1, 1, 9, 0, 0).AddDays(nextDay - 1);
        Popup.ShowPopup(TypeExchange.GemToCoin, null);
        Assert.Equal(free, Shown(Popup.btnExchange!));
    }

    [Fact]
    public void TheCountersCountTheExchangeAndTheCoinsArePlacedOnTheSideTheyArePaidFrom()
    {
        VariableSystem.CountTicketSilver = 12;
        Popup.ShowPopup(TypeExchange.TicketSilverToGold, null);
        Assert.Equal((false, true), (Shown(Popup.objCoin!), Shown(Popup.objSilver!)));
        Popup.OnClickExchange();
        Host.RunSeconds(2f);
        Assert.Equal(("2", "1"), (Links.storeSilverTickets!.txtSilverTickets!.text, Links.storeGoldTickets!.txtGoldTickets!.text));

        Popup.ShowPopup(TypeExchange.CoinToGem, null);
        Assert.True(Popup.objCoin!.anchoredPosition.X < 0f && Popup.objGem!.anchoredPosition.X > 0f);
        Popup.ShowPopup(TypeExchange.GemToCoin, null);
        Assert.True(Popup.objGem!.anchoredPosition.X < 0f && Popup.objCoin!.anchoredPosition.X > 0f);
        Assert.Equal(("6000", "1"), (Popup.txtCoin!.text, Popup.txtGem!.text));
    }

    [Fact]
    public void ClosingRunsTheCallbackAndRefreshesAnOpenUpgradeScreen()
    {
        int called = 0;
        var upgrade = Panels.panelUpgradeWeapon;
        upgrade.LoadData();
        upgrade.ShowPanel();
        upgrade.listElementUpgrade[0].OnClickChooseWeapon(); // the gun: 2000 coins and 2 gems
        VariableSystem.StoreCoin = 8000;
        VariableSystem.StoreGem = 1;
        upgrade.objViewUpgrade!.Init();
        Assert.False(upgrade.objViewUpgrade.isEnoughGem);
        Popup.ShowPopup(TypeExchange.CoinToGem, () => called++);
        Popup.OnClickExchange();
        Popup.OnClickExit();
        Assert.Equal(1, called);
        Assert.True(upgrade.objViewUpgrade.isEnoughGem);
        Assert.False(Shown(Popup));
    }
}
