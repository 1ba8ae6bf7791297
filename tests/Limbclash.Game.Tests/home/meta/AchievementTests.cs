/*
 * Checks that achievement rows follow their counters up a ladder of tiers and pay each tier once.
 * A test sets counters and claimed tiers, opens the panel from the menu, then claims in two steps:
 * the row's button opens the gift popup, and the popup pays, marks the tier and moves the row to
 * its next goal. Because marking comes with the payment, a refused ad or a quit in between leaves
 * the tier claimable. The story-levels row differs in that its goal is also kept in
 * MissionPassLevel and goes on rising by five.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The achievements: the ladders and their counters, doubled and refused claims, the endless row, and a quit between claim and payment.</summary>
public class AchievementTests : MetaFixture
{
    /// <summary>
    /// Panel, Popup and Row are looked up on each use, so after a relaunch inside a test they reach
    /// the new home screen's objects and not the old ones.
    /// </summary>
    PanelAchievement Panel => Home.panelAchievement!;
    PopupGiftAchievement Popup => Panel.popupGiftAchievement!;

    ElementAchievement Row(int id) => Panel.listEnementAchi[id];

    void Open()
    {
        Menu.OnClickAchievement();
        Host.Step();
    }

    /// <summary>
    /// Marks the first count tiers of a row as already claimed, in ladder order, in the data the
    /// rows read. Call it before Open so that the rows are built from it; a count beyond the
    /// ladder's length throws.
    /// </summary>
    static void ClaimTiers(int row, int count)
    {
        var ladder = DataAchievement.assets.Required.listAchieCongigs[row].listInforAchi;
        for (int i = 0; i < count; i++) ladder[i].isGet = true;
    }

    [Theory]
    // row, counter, tiers claimed before: the goal shown, the reward, claimable, the caption
    [InlineData(0, 0, 0, "/1", "+500", false, "CLAIM")]
    [InlineData(0, 1, 0, "/1", "+500", true, "CLAIM")]   // a counter exactly at the goal
    [InlineData(0, 5, 2, "/7", "+2000", false, "CLAIM")]
    [InlineData(2, 60, 5, "/50", "+25", false, "CLAIMED")] // a used-up ladder shows its last tier as claimed
    [InlineData(4, 12, 2, "/10", "+10", true, "CLAIM")]
    [InlineData(5, 3, 1, "/3", "+6", true, "CLAIM")]
    public void EachRowFollowsItsCounterUpItsLadder(int row, int counter, int claimed, string need, string reward, bool claimable, string caption)
    {
        OpenReturning(levelMax: 1); // no story level passed: only the row under test can be claimable
        // Sets only the counter of the row under test, so the panel-wide isCanClaim below can be
        // compared with that single row.
        switch (row)
        {
            case 0: VariableSystem.CountLogin = counter; break;
            case 2: VariableSystem.CountPlayModeSurvival = counter; break;
            case 4: VariableSystem.CountKillTotalBossInStoryMode = counter; break;
            case 5: VariableSystem.CountKillTotalBossInSurvivalMode = counter; break;
        }
        ClaimTiers(row, claimed);
        Open();
        var r = Row(row);
        // With 5 logins and two tiers claimed, row 0 stands at its third goal of 7 and cannot be
        // claimed. With 12 against a goal of 10, row 4 can.
        Assert.Equal((need, reward, claimable, caption), (r.txtAchiNeed!.text, r.txtValueGift!.text, r.isClaim && r.btnClaim!.interactable, r.txtClaim!.text));
        Assert.Equal(counter.ToString(), r.txtAchiHas!.text);
        // A used-up ladder is left out because its counter may be past the last goal while nothing
        // can be claimed.
        if (caption == "CLAIM") Assert.Equal(counter >= r.inforAchievement!.valueAchi ? Panel.colorCanClaim : Panel.colorCanNotClaim, r.txtAchiHas.color);
        Assert.Equal(claimable, Panel.isCanClaim);
        // Runs the home screen's setup again so that the menu badge is worked out from the
        // counters set in this test.
        Home.Init();
        Assert.Equal(claimable, PanelHome.HasBadge(Menu.btnAchievement));
    }

    [Theory]
    // the answer to the ad ("" the plain claim): coins after, popup still open, tier claimed
    [InlineData("", 500, false, true)]
    [InlineData("watched", 1000, false, true)]
    [InlineData("refused", 0, true, false)]
    public void AClaimIsPaidThenMarked(string ad, int coins, bool popupOpen, bool marked)
    {
        OpenReturning();
        VariableSystem.CountLogin = 1;
        // Starting from zero makes the balance equal to what was paid: 500 for the plain claim,
        // 1000 after a watched ad.
        VariableSystem.StoreCoin = 0;
        Open();
        Row(0).OnClickClaim();
        Assert.True(Shown(Popup));
        Assert.False(Row(0).listInforAchievement[0].isGet); // nothing is marked before it is paid
        if (ad.Length == 0) Popup.OnClickClaim();
        else
        {
            Popup.OnClickClaimX2();
            Assert.Equal(PopupGiftAchievement.PlacementClaimX2, AskedAd);
            AnswerRewardedAd(ad == "watched");
        }
        Assert.Equal((coins, popupOpen, marked), (VariableSystem.StoreCoin, Shown(Popup), Row(0).listInforAchievement[0].isGet));
        // A payment leaves exactly one record with the amount really paid, so the doubled claim is
        // one entry of 1000. A refused ad leaves none.
        Assert.Equal(coins == 0 ? [] : [("source", "achievement", "coin", coins)], Records());
        if (marked) Assert.Equal("/3", Row(0).txtAchiNeed!.text);
        // Only the refused case goes on from here, since its popup is still open with the gift
        // unpaid.
        if (!popupOpen) return;
        Popup.OnClickClaim(); // after a refused ad the plain claim still pays
        Assert.Equal(500, VariableSystem.StoreCoin);
        Assert.True(Row(0).listInforAchievement[0].isGet);
    }

    [Fact]
    public void QuittingBetweenTheClaimAndThePaymentLosesNothing()
    {
        OpenReturning();
        VariableSystem.CountPlayModeSurvival = 1;
        VariableSystem.StoreGem = 0;
        Open();
        Row(2).OnClickClaim();
        Assert.True(Shown(Popup));
        Runtime.Reset(); // the game is closed on the popup
        // The same Store goes back in, so the new run sees the saved counter and a tier that was
        // never marked.
        PlayerPrefs.Store = Store;
        GameScenes.RegisterAll();
        OpenHome();
        Open();
        Assert.True(Row(2).isClaim);
        Assert.Equal("+2", Row(2).txtValueGift!.text);
        Row(2).OnClickClaim();
        Popup.OnClickClaim();
        Assert.Equal(2, VariableSystem.StoreGem);
        Popup.OnClickClaim(); // nothing more to pay
        // Calls the panel's own gift step directly as well. With the tier already paid, the gems
        // must stay at 2.
        Panel.ShowEffectGift(1);
        Assert.Equal(2, VariableSystem.StoreGem);
    }

    [Fact]
    public void TheStoryLevelsRowGoesOnForEverAtThreeThousandPerFiveLevels()
    {
        ReturningPlayer(25); // 24 levels passed
        VariableSystem.DateCurrent = Noon.DayOfYear + 1;
        ClaimTiers(ElementAchievement.EndlessRow, 5);
        // All five tiers are claimed and the next goal is 25, one more than the 24 levels passed,
        // so the row starts just short of claimable.
        VariableSystem.MissionPassLevel = 25;
        VariableSystem.StoreCoin = 0;
        OpenHome();
        Open();
        var row = Row(ElementAchievement.EndlessRow);
        Assert.Equal(("/25", "+3000", false), (row.txtAchiNeed!.text, row.txtValueGift!.text, row.btnClaim!.interactable));

        VariableSystem.LevelMax = 26; // 25 passed
        // The panel is already open, so the new level count reaches the row only through this
        // reload.
        Panel.LoadData();
        Assert.True(row.isClaim && row.btnClaim.interactable);
        row.OnClickClaim();
        Popup.OnClickClaim();
        Assert.Equal(3000, VariableSystem.StoreCoin);
        // The goal moves on by 5 from the one just claimed, 25 to 30, which 25 passed levels do
        // not reach.
        Assert.Equal(30, VariableSystem.MissionPassLevel);
        Assert.Equal(("/30", false), (row.txtAchiNeed.text, row.btnClaim.interactable));
    }

    [Fact]
    public void ClaimingTheLadderOfTheStoryLevelsRaisesItsGoalWithEachTier()
    {
        ReturningPlayer(40);
        VariableSystem.DateCurrent = Noon.DayOfYear + 1;
        OpenHome();
        Open();
        var row = Row(ElementAchievement.EndlessRow);
        var goals = new List<string>();
        // Each claim must move the row to its next goal without reopening the panel. The count of
        // 7 also ends the loop if a row never stopped being claimable.
        for (int claim = 0; claim < 7 && row.isClaim; claim++)
        {
            goals.Add(row.txtAchiNeed!.text);
            row.OnClickClaim();
            Popup.OnClickClaim();
        }
        // 39 levels passed cover the goals from 5 to 35, which is seven claims, and leave 40 as
        // the first one out of reach.
        Assert.Equal(["/5", "/10", "/15", "/20", "/25", "/30", "/35"], goals);
        Assert.Equal(("/40", 40), (row.txtAchiNeed!.text, VariableSystem.MissionPassLevel));
        Assert.False(row.isClaim); // 39 passed
    }
}
