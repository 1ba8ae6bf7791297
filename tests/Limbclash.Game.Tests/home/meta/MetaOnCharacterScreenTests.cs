/*
 * Checks that the wheel and the daily gift pay coins on the character screen while the gem and
 * gold ticket counters stay visible. One theory runs twice, following the wheel or the gift from
 * opening through payout to closing, with shared checks before and after.
 */
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The lucky wheel and the daily gift on the character screen: they pay there, with the gems and the gold tickets on show.</summary>
public class MetaOnCharacterScreenTests : CharacterScreenFixture
{
    [Theory]
    [InlineData("wheel")]
    [InlineData("gift")]
    public void TheyPayThereWithTheGemsAndTheGoldTicketsOnShow(string panel)
    {
        VariableSystem.DateFreeDailyGift = LocalClock.Now.DayOfYear;
        VariableSystem.DateFreeSpin = LocalClock.Now.DayOfYear;
        // Starting from zero lets the final balance stand for the payout itself.
        VariableSystem.StoreCoin = 0;
        Open();
        PanelBase shown;
        if (panel == "wheel")
        {
            Screen.ShowLuckyWheel();
            shown = Screen.panelLuckyWheel!;
        }
        else
        {
            Screen.ShowDailyReward();
            shown = Screen.panelDailyGift!;
        }
        Host.Step();
        Assert.True(shown.gameObject.activeSelf);
        Assert.True(Screen.storeGem!.gameObject.activeSelf && Screen.storeGoldTickets!.gameObject.activeSelf);

        if (panel == "wheel")
        {
            var wheel = Screen.panelLuckyWheel!;
            // With the other slots' rates at zero, slot 0 alone keeps its rate, so the prize can
            // be compared with the first slot of the data.
            for (int i = 1; i < wheel.listElementLucky.Count; i++) wheel.listElementLucky[i].rateGift = 0f;
            wheel.OnClickSpin();
            // The wait follows the wheel's own turning time plus 0.6 seconds, because the claim
            // needs the result popup.
            Host.RunSeconds(wheel.timeRotate + 0.6f);
            wheel.popupGiftLuckyWheel!.OnClickClaim();
            Host.RunSeconds(1.2f);
            Assert.Equal(DataLuckyWheel.asset.Required.listSlots[0].valueGift, VariableSystem.StoreCoin);
            wheel.OnClickExit();
        }
        else
        {
            Screen.panelDailyGift!.OnClickClaim(1);
            Assert.Equal(DataDailyGift.GetValueGift(0), VariableSystem.StoreCoin);
            Host.RunSeconds(1.6f); // it closes itself
        }
        Assert.False(shown.gameObject.activeSelf);
        Assert.True(Screen.storeGem.gameObject.activeSelf && Screen.storeGoldTickets.gameObject.activeSelf);
    }
}
