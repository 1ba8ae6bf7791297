/*
 * Drives the shop panel, the notice popup and the get-coins popup through their click handlers and
 * checks coins, claims left, log records and labels. Balance, claim count and stored day live in
 * the static VariableSystem, which the panels and the tests share, so a test sets them before it
 * opens a panel. A shop claim goes from the shop to the notice and is paid on the notice's button,
 * while the get-coins popup pays on its own press. Time comes from two sources: Host steps the
 * frames, and Now sets the wall clock that the countdown to midnight reads.
 */
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>Free coins for rewarded ads: ten claims a day, each paid and logged when collected, and the countdown to midnight.</summary>
public class FreeCoinTests : HomePanelsFixture
{
    PanelShopCoin Shop => Panels.panelShop;
    PopupNoticeGetCoin Notice => Panels.popupNoticeGetCoin;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the flag is set again before each one.
    /// Without it a claim would depend on an ad being shown.
    /// </summary>
    public FreeCoinTests() => VariableSystem.RemoveAdsHack = true; // an asked-for ad counts as watched

    [Fact]
    public void TheShopsAdClaimIsCreditedAndLoggedOnlyWhenThePlayerCollectsIt()
    {
        // A balance other than zero tells adding from overwriting: 100 + 1500 must give 1600
        // below.
        VariableSystem.StoreCoin = 100;
        Shop.Show();
        Host.Step();
        Shop.OnClickGetCoin();
        Host.Step();

        Assert.True(Shown(Notice));
        Assert.Equal("YOU HAVE RECEIVED 1500 COINS", Notice.txtTitle!.text);
        // Asking for the claim only opens the notice: the balance is still 100, all ten claims are
        // left and nothing is logged. A payment made here, as well as on collecting, would count
        // twice.
        Assert.Equal((100, 10), (VariableSystem.StoreCoin, VariableSystem.CountGetCoinFree));
        Assert.Empty(Records());

        Notice.OnClickGet();
        Notice.OnClickGet(); // a second press collects nothing more
        Host.Step();
        Assert.Equal((1600, 9), (VariableSystem.StoreCoin, VariableSystem.CountGetCoinFree));
        Assert.Equal([("source", "source_getcoinads_inshop", "coin", 1500)], Records());
        Assert.Equal("x9", Shop.txtCountFree!.text);
    }

    [Theory]
    // the three ways to a free-coin claim: each pays once what it logs, and logs it under its own place
    [InlineData("home notice", "source_getcoinads_home")]
    [InlineData("get-coins popup", "source_getcoinads_home")]
    [InlineData("shop", "source_getcoinads_inshop")]
    public void EveryFreeCoinClaimPaysWhatItLogs(string way, string where)
    {
        switch (way)
        {
            case "home notice":
                // The shop is never opened on this way; the notice is only handed the shop's
                // payment as its callback. The record must still name the home screen, so the
                // place cannot be a constant inside the payment.
                Notice.ShowPanel(img => Shop.OnClickGetCoinFree(img));
                Notice.OnClickGet();
                break;
            case "get-coins popup":
                Panels.popupGetCoinGem.ShowPopup(null);
                // This popup pays directly, so no press on the notice follows as in the other two
                // ways.
                Panels.popupGetCoinGem.OnClickGetCoinADS();
                break;
            default:
                Shop.Show();
                Shop.OnClickGetCoin();
                Notice.OnClickGet();
                break;
        }
        // Time is run before the checks because the coin label is compared too, not just the
        // balance behind it.
        Host.RunSeconds(1.5f);
        Assert.Equal([("source", where, "coin", 1500)], Records());
        Assert.Equal((1500, 9), (VariableSystem.StoreCoin, VariableSystem.CountGetCoinFree));
        Assert.Equal("1500", Links.storeCoin!.txtCoin!.text);
    }

    [Fact]
    public void NoClaimIsPaidOnceTheTenOfTheDayAreUsed()
    {
        Panels.popupGetCoinGem.ShowPopup(null);
        // Twelve presses with no frame between them: the first ten pay 10 × 1500 = 15000 and the
        // last two must add neither coins nor records. The limit therefore has to hold at the
        // press itself and cannot lean on the button being greyed out by a later frame.
        for (int i = 0; i < 12; i++) Panels.popupGetCoinGem.OnClickGetCoinADS();
        Assert.Equal((15000, 0), (VariableSystem.StoreCoin, VariableSystem.CountGetCoinFree));
        Assert.Equal(10, Records().Count);
        Assert.False(Panels.popupGetCoinGem.btnGetCoin!.interactable);
        Assert.Equal("COME BACK TOMORROW", Panels.popupGetCoinGem.txtComeBack!.text);
        Assert.Equal("FREE: 0/10", Panels.popupGetCoinGem.txtFreeCoin!.text);
        Assert.Equal(PanelLook.SpentYellow, Panels.popupGetCoinGem.txtFreeCoin.color);
    }

    [Fact]
    public void TheShopsButtonsRestWhileTheCoinsFlyAndWorkAgainWhenTheShopOpens()
    {
        Shop.Show();
        Shop.OnClickGetCoin();
        Notice.OnClickGet();
        Assert.False(Shop.btnExit!.interactable || Shop.btnFree!.interactable || Shop.btnCoin!.interactable || Shop.btnGetCoinFree!.interactable);
        // The extra 0.1 s steps past the end of the pause, so the check does not fall on the very
        // frame in which the buttons come back.
        Host.RunSeconds(PanelShopCoin.ClaimPause + 0.1f);
        Assert.True(Shop.btnExit.interactable && Shop.btnFree.interactable && Shop.btnCoin.interactable && Shop.btnGetCoinFree.interactable);

        // A claim collected while the shop is closed (the home screen's own ad) leaves no button resting.
        Shop.Hide();
        // The callback rests the shop's buttons even though the shop is hidden. No time is run
        // before the next Show, so it is opening the shop, and not the end of the pause, that must
        // free them.
        Notice.ShowPanel(img => Shop.OnClickGetCoinFree(img));
        Notice.OnClickGet();
        Assert.False(Shop.btnExit.interactable);
        Shop.Show();
        Assert.True(Shop.btnExit.interactable && Shop.btnFree.interactable && Shop.btnCoin.interactable && Shop.btnGetCoinFree.interactable);
        Assert.Equal(8, VariableSystem.CountGetCoinFree); // two of the ten claims used
    }

    [Fact]
    public void WithNoClaimLeftTheShopCountsRealTimeToMidnightAndStopsAtZero()
    {
        VariableSystem.CountGetCoinFree = 0;
        // The clock and the empty claim count are set before Show, since the shop decides on
        // opening whether to count down. From 23:58:30 to midnight is 90 seconds, shown as
        // 00:01:30.
        Now = new DateTime(2024, 6, 10, 23, 58, 30);
        Shop.Show();
        Host.Step();
        Assert.True(Shop.IsCountingDown);
        Assert.Equal("00:01:30", Shop.txtFree!.text);
        Assert.False(Shop.btnGetCoinFree!.interactable);
        Assert.False(Tweener.IsTweening(Shop.btnGetCoinFree.transform)); // no pulse without claims

        // The game is paused: the countdown follows the clock all the same.
        Time.timeScale = 0f;
        // With the time scale at zero only the wall clock moves: 90 - 45 leaves 45 seconds. A
        // countdown summed from scaled frame time would still show 00:01:30.
        Now = Now.AddSeconds(45);
        Host.Step();
        Assert.Equal("00:00:45", Shop.txtFree.text);

        // Past midnight it ends at zero; with no daily reset in this scene the claims stay used up.
        Now = new DateTime(2024, 6, 11, 0, 0, 20);
        // The clock jumps from before midnight to 20 seconds after it, so the remaining time would
        // be negative if it were not held at zero.
        Host.Step(3);
        Assert.Equal("00:00:00", Shop.txtFree.text);
        Assert.False(Shop.IsCountingDown);
        // Five minutes into the new day the label must stay at zero and not start again towards
        // the next midnight.
        Now = Now.AddMinutes(5);
        Host.Step();
        Assert.Equal("00:00:00", Shop.txtFree.text);
    }

    [Fact]
    public void AtMidnightTheDayIsRefreshedAndTheClaimsComeBack()
    {
        int resets = 0;
        // Plays the part of the daily reset. A result of -1 from ConfigDate means the day has not
        // changed and nothing is touched; otherwise the new day is stored and the ten claims are
        // given back. The counter also goes up on the calls that change nothing.
        Links.configDate = () =>
        {
            resets++;
            int day = ActionHelper.ConfigDate(VariableSystem.DateCurrent);
            if (day == -1) return;
            VariableSystem.DateCurrent = day + 1;
            VariableSystem.CountGetCoinFree = 10;
        };
        VariableSystem.CountGetCoinFree = 0;
        Now = new DateTime(2024, 12, 31, 23, 59, 50);
        // The stored value is the day number plus one, the same form the callback writes. 2024 is
        // a leap year, so 31 December is day 366 and 367 is stored, which makes the reset on
        // opening find no new day.
        VariableSystem.DateCurrent = Now.DayOfYear + 1;
        Shop.Show();
        Assert.Equal(1, resets); // opening the shop runs the day's reset, a no-op today
        Host.Step();
        Assert.Equal("00:00:10", Shop.txtFree!.text);

        // The day number falls from 366 to 1 here, so a check that only looked for a larger number
        // would miss the new year.
        Now = new DateTime(2025, 1, 1, 0, 0, 1);
        Host.Step();
        Assert.Equal(2, resets);
        Assert.False(Shop.IsCountingDown);
        Assert.Equal(10, VariableSystem.CountGetCoinFree);
        Assert.Equal(("FREE", "x10"), (Shop.txtFree.text, Shop.txtCountFree!.text));
        Assert.True(Shop.btnGetCoinFree!.interactable);
        Assert.True(Tweener.IsTweening(Shop.btnGetCoinFree.transform)); // it pulses again
    }

    [Fact]
    public void TheShopOpenedOnANewDayShowsTheClaimsTheDailyResetBroughtBack()
    {
        // The reset refills the claims whenever it is called. The shop must therefore run it
        // before it settles its labels and countdown, or it would open with the old count of zero.
        Links.configDate = () => VariableSystem.CountGetCoinFree = 10;
        VariableSystem.CountGetCoinFree = 0;
        Shop.Show();
        Host.Step();
        Assert.Equal(("x10", "FREE"), (Shop.txtCountFree!.text, Shop.txtFree!.text));
        Assert.False(Shop.IsCountingDown);
    }

    [Fact]
    public void TheTabsShowOnePageAtATime()
    {
        Shop.Show();
        Shop.ButtonPopupCoin();
        Assert.Equal((false, true), (Shop.popupFree!.activeSelf, Shop.popupCoin!.activeSelf));
        // The tab of the closed page is dimmed to half and the open one is fully opaque; the first
        // child of each button is switched along with its page.
        Assert.Equal((0.5f, 1f), (Shop.btnFree!.targetGraphic!.alpha, Shop.btnCoin!.targetGraphic!.alpha));
        Assert.Equal((false, true), (Shop.btnFree.transform.GetChild(0).gameObject.activeSelf, Shop.btnCoin.transform.GetChild(0).gameObject.activeSelf));
        Shop.Hide();
        Shop.Show(); // it opens on the free-coin page
        Assert.Equal((true, false), (Shop.popupFree.activeSelf, Shop.popupCoin.activeSelf));
        Assert.Contains("updateCountGetFreeCoin", Asked);
    }
}
