/*
 * Opens the quest panel from the home menu with a chosen number of quests already finished, then
 * claims the reward through the popup that offers it plain or doubled. OpenQuests comes first in
 * each test because it opens the home the panel belongs to. Quest marks are written straight into
 * DataQuest, so no quest is played. Results are read back from the saved values in VariableSystem,
 * from the records and from what the panel shows.
 */
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The daily quests: the rows and their marks, the reward claimable once a day, plain, doubled or refused.</summary>
public class DailyQuestTests : MetaFixture
{
    /// <summary>
    /// Looked up at each use, so it follows the home opened last when a test opens the home twice.
    /// </summary>
    PanelQuest Quests => Home.panelQuest!;
    PopupOfferClaimX2 Offer => Quests.popupOfferClaimX2!;

    void OpenQuests(int done)
    {
        OpenReturning();
        // Unfinished quests are written as well, so a mark set while the home opened cannot raise
        // the count: 4 marks the first four and clears the fifth.
        for (int q = 0; q < DataQuest.Count; q++) DataQuest.SetFinishQuest(q, q < done);
        Menu.OnClickQuest();
        Host.Step();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheRowsShowTheirMarksAndTheClaimOpensOnlyWhenEveryQuestIsDone(int done)
    {
        OpenQuests(done);
        Assert.Equal(DataQuest.Count, Quests.listElementQuest.Count);
        Assert.Equal(Enumerable.Range(0, DataQuest.Count).Select(q => q < done), Quests.listElementQuest.Select(r => r.imgCheck!.gameObject.activeSelf));
        Assert.Equal("SPIN THE LUCKY WHEEL", Quests.listElementQuest[2].txtQuest!.text);
        Assert.True(Shown(Quests.btnClaim!));
        Assert.Equal(done == DataQuest.Count, Quests.btnClaim!.interactable);
        Assert.Equal(("+2000", "+3"), (Quests.txtValueGiftCoin!.text, Quests.txtValueGiftGem!.text));
        // The handler is called directly, past the disabled button, so with 4 of 5 done it must
        // itself refuse to open the offer.
        Quests.OnClickClaim();
        Assert.Equal(done == DataQuest.Count, Shown(Offer));
    }

    [Theory]
    // the answer to the ad ("" the plain claim): gems and coins after, claimed, the records
    [InlineData("", 3, 2000, true, "source_claim_dailyquest")]
    [InlineData("watched", 6, 4000, true, "source_claim_x2_dailyquest")]
    [InlineData("refused", 0, 0, false, "")]
    public void TheRewardIsPaidOnceAsClaimed(string ad, int gems, int coins, bool claimed, string where)
    {
        OpenQuests(5);
        // Zeroed after opening, so the balances checked below are the payout alone.
        VariableSystem.StoreGem = VariableSystem.StoreCoin = 0;
        Quests.OnClickClaim();
        if (ad.Length == 0) Offer.OnClickClaim();
        else
        {
            Offer.OnClickClaimX2();
            Assert.Equal("ClaimGemX2_DailyQuest", AskedAd);
            AnswerRewardedAd(ad == "watched");
        }
        Assert.False(Shown(Offer));
        Assert.Equal((gems, coins, claimed), (VariableSystem.StoreGem, VariableSystem.StoreCoin, VariableSystem.IsClaimGiftQuest));
        Assert.Equal(where.Length == 0 ? [] : [("source", where, "gem", gems), ("source", where, "coin", coins)], Records());
        Assert.Equal(!claimed, Shown(Quests.btnClaim!));
        Assert.Equal(claimed, Shown(Quests.txtCombackTomorrow!));

        // once claimed, a second claim the same day pays nothing, whatever the way
        if (!claimed) return;
        // Both entries are called past the hidden button: the balances must stay at 3 and 2000, or
        // at 6 and 4000 after the ad.
        Quests.EffectCoin(3);
        Quests.OnClickClaim();
        Assert.False(Shown(Offer));
        Assert.Equal((gems, coins), (VariableSystem.StoreGem, VariableSystem.StoreCoin));
    }

    [Fact]
    public void AfterTheClaimTheComeBackTextStaysUntilTheNextDaysReset()
    {
        OpenQuests(5);
        Quests.OnClickClaim();
        Offer.OnClickClaim();
        Quests.OnClickBackHome();
        Menu.OnClickQuest();
        Assert.True(Shown(Quests.txtCombackTomorrow!));
        Assert.False(PanelHome.HasBadge(Menu.btnQuest));

        OnDay(1);
        Quests.OnClickBackHome();
        OpenHome(); // the new day's reset: the quest of logging in is done, the others open again
        Menu.OnClickQuest();
        Assert.True(Shown(Quests.btnClaim!));
        Assert.False(Quests.btnClaim!.interactable);
        Assert.Equal([true, false, false, false, false], Quests.listElementQuest.Select(r => r.imgCheck!.gameObject.activeSelf));
    }

    [Fact]
    public void RowsThatDoNotMatchTheQuestsAreLeftAloneButTheRewardStateIsRefreshed()
    {
        OpenQuests(0);
        // With the last row detached the rows no longer match the quests, so row 0 keeps the
        // cleared mark from OpenQuests(0) although its quest is now finished.
        Quests.listElementQuest[^1].transform.SetParent(null, worldPositionStays: false);
        for (int q = 0; q < DataQuest.Count; q++) DataQuest.SetFinishQuest(q, true);
        Quests.Init();
        Assert.False(Quests.listElementQuest[0].imgCheck!.gameObject.activeSelf);
        Assert.True(Quests.btnClaim!.interactable);
    }
}
