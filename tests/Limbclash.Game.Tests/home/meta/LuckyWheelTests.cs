/*
 * Spins the lucky wheel with weights the tests control and follows a win from the draw, through
 * the turning wheel, to the claim popup and the saved balance. Rig forces the slot, a spin handler
 * starts the turn, and RunSpinToItsEnd advances the simulated time until the popup is up; after a
 * claim, a further 1.2 seconds bring the controls back before the next spin.
 * VariableSystem.IsClickRotate marks a spin not yet settled, and it is stored, so the next launch
 * can pay a win left behind. Other tests check the clock-bound free spin, the odds and the label
 * layout.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>The lucky wheel: the weighted draw, the stop angle, the free spin over midnight, ad spins, claims and a win left unclaimed by quitting.</summary>
public class LuckyWheelTests : MetaFixture
{
    PanelLuckyWheel Wheel => Home.panelLuckyWheel!;
    PopupGiftLuckyWheel Claim => Wheel.popupGiftLuckyWheel!;

    void OpenWheel()
    {
        // Tests that depend on the hour or on the free spins left do these steps themselves, so
        // they can set the clock and the amount before the panel is shown.
        OpenReturning();
        Wheel.ShowPanel();
        Host.Step();
    }

    /// <summary>Makes the next draw land on one slot (it keeps its own weight).</summary>
    void Rig(int slot)
    {
        for (int i = 0; i < Wheel.listElementLucky.Count; i++)
        {
            var s = Wheel.listElementLucky[i];
            // With the others at 0 the draw has one possible result. An earlier call may have
            // zeroed this slot, so it is raised to at least 1; a weight of 9 stays 9, which the
            // item slot test reads back at its end.
            s.rateGift = i == slot ? Math.Max(s.rateGift, 1f) : 0f;
        }
    }

    /// <summary>
    /// The margin after the turn lets the claim or item popup appear.
    /// </summary>
    void RunSpinToItsEnd() => Host.RunSeconds(Wheel.timeRotate + 0.6f);

    [Theory]
    // weights, then the share each slot must win (within 1.5 points) over 200 seeds of 100 draws
    [InlineData(new float[] { 10, 10, 10, 10, 10, 10, 10, 30 })]
    [InlineData(new float[] { 24, 12, 18, 4, 14, 6, 4, 18 })] // the shipped wheel
    [InlineData(new float[] { 0, 0, 5, 0, 0, 0, 0, 5 })]
    public void TheDrawFollowsTheWeights(float[] weights)
    {
        OpenWheel();
        for (int i = 0; i < weights.Length; i++) Wheel.listElementLucky[i].rateGift = weights[i];
        var wins = new int[weights.Length];
        for (int seed = 0; seed < 200; seed++)
        {
            // Fixed seeds make the 20000 draws the same on each run, so a failure means the draw
            // changed and not bad luck.
            GameRandom.InitState(seed);
            for (int d = 0; d < 100; d++) wins[Wheel.GetValueRandom()]++;
        }
        float total = weights.Sum();
        for (int i = 0; i < weights.Length; i++)
        {
            float expected = weights[i] / total, share = wins[i] / 20000f;
            // At a share of one half, the widest spread here, 20000 draws have a standard error of
            // about 0.35 points, so 1.5 points is over four times that.
            Assert.True(Math.Abs(share - expected) < 0.015f, $"slot {i}: {share:P1} won, {expected:P1} expected");
            // The tolerance alone would let a slot of weight 0 win up to 299 times, so such slots
            // are checked for exactly none.
            if (weights[i] == 0f) Assert.Equal(0, wins[i]);
        }
    }

    [Fact]
    public void ASpinStopsOnTheSlotDrawnAndTurnsForwardFromWhereItStopped()
    {
        OpenWheel();
        VariableSystem.StoreCoin = 0;
        Rig(2); // 800 coins
        Wheel.OnClickSpin();
        Assert.True(VariableSystem.IsClickRotate);
        // Leaving and starting another spin are both blocked while the wheel turns.
        Assert.False(Wheel.btnExit!.interactable || Wheel.btnSpinAds!.gameObject.activeSelf);
        RunSpinToItsEnd();
        // Five full turns plus two slots of 45 degrees: 1890.
        Assert.Equal(5 * 360f + 2 * 45f, Wheel.objWheel!.transform.localRotation, 3);
        Assert.True(Shown(Claim));
        Assert.Equal("+800", Claim.txtGift!.text);
        Claim.OnClickClaim();
        Assert.Equal(800, VariableSystem.StoreCoin);
        Assert.Equal(800 + 1, VariableSystem.TotalCoinEarn);
        Host.RunSeconds(1.2f);
        Assert.True(Wheel.btnExit.interactable && Wheel.btnSpinAds.gameObject.activeSelf);
        Assert.False(VariableSystem.IsClickRotate);

        // a second spin (by ad) starts within one turn and runs forward to its slot
        VariableSystem.RemoveAdsHack = true;
        Rig(0);
        Wheel.OnClickSpinAds();
        Host.RunSeconds(0.5f);
        // The wheel stood at 1890, which is 90 within one turn. It must run up from 90 to 1800,
        // never back, so half a second in it lies between the two.
        Assert.InRange(Wheel.objWheel.transform.localRotation, 90f, 1800f);
        RunSpinToItsEnd();
        Assert.Equal(5 * 360f, Wheel.objWheel.transform.localRotation, 3);
    }

    [Fact]
    public void AFreeSpinThatCameBackAtMidnightWhileTheWheelWasOpenIsSpun()
    {
        OpenReturning();
        Clock.Pin(new DateTime(2026, 12, 27, 23, 59, 58));
        // The stamp is the day of the year on which the next free spin is due, so one more than
        // today means tomorrow.
        VariableSystem.DateFreeSpin = Noon.DayOfYear + 1; // today's free spin is used
        VariableSystem.AmountFreeSpinLuckyWheel = 0;
        Wheel.ShowPanel();
        Host.Step();
        Assert.Equal("00:00:02", Wheel.txtCountTime!.text);
        Clock.Pin(new DateTime(2026, 12, 28, 0, 0, 1));
        // The panel stays open across midnight; this step alone has to notice the new day.
        Host.Step();
        Assert.Equal("SPIN NOW", Wheel.txtCountTime.text);
        Wheel.OnClickSpin();
        Assert.True(VariableSystem.IsClickRotate);
        // The spin that came back is spent at once, so the amount reads 0 again and the stamp
        // moves on by one more day.
        Assert.Equal(0, VariableSystem.AmountFreeSpinLuckyWheel);
        Assert.Equal(Noon.DayOfYear + 2, VariableSystem.DateFreeSpin);
    }

    [Fact]
    public void PressingTheFreeSpinWithNoneLeftOnlyKeepsTheStampOnTomorrow()
    {
        OpenReturning();
        VariableSystem.AmountFreeSpinLuckyWheel = 0;
        Wheel.ShowPanel();
        Host.Step();
        Assert.Equal("12:00:00", Wheel.txtCountTime!.text);
        // The amount, not the button, must stop this press: no spin starts and the stamp does not
        // move past tomorrow.
        Wheel.OnClickSpin();
        Assert.False(VariableSystem.IsClickRotate);
        Assert.Equal(Noon.DayOfYear + 1, VariableSystem.DateFreeSpin);

        // the next day the caption reads "SPIN NOW" and the free spin is there
        OnDay(1);
        Wheel.ShowPanel();
        Host.Step();
        Assert.Equal("SPIN NOW", Wheel.txtCountTime.text);
        Assert.Equal(1, VariableSystem.AmountFreeSpinLuckyWheel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdSpinSpinsOnlyForAWatchedAd(bool watched)
    {
        OpenWheel();
        Wheel.OnClickSpinAds();
        Assert.Equal(PanelLuckyWheel.PlacementSpinAds, AskedAd);
        AnswerRewardedAd(watched);
        Assert.Equal(watched, VariableSystem.IsClickRotate);
        Assert.Equal(watched ? 1 : 0, DataQuest.GetAmountQuest(PanelLuckyWheel.QuestSpins));
        Assert.Equal(1, VariableSystem.AmountFreeSpinLuckyWheel); // the free spin is not spent
    }

    [Theory]
    // watched, refused: gems after, popup still open, the records
    [InlineData(true, 4, false, "source_getcoin_x2_luckywheel", 4)]
    [InlineData(false, 0, true, "", 0)]
    public void TheDoubledClaimOfAGemWin(bool watched, int gems, bool stillOpen, string where, int amount)
    {
        OpenWheel();
        VariableSystem.StoreGem = 0;
        // An amount set by hand, so the doubled claim must give 4 and the plain one 2, whatever
        // the wheel's data says.
        Wheel.listElementLucky[1].valueGift = 2;
        Rig(1);
        Wheel.OnClickSpin();
        RunSpinToItsEnd();
        Claim.OnClickClaimX2();
        Assert.Equal(PopupGiftLuckyWheel.PlacementClaimX2, AskedAd);
        AnswerRewardedAd(watched);
        Assert.Equal(gems, VariableSystem.StoreGem);
        Assert.Equal(stillOpen, Shown(Claim));
        Assert.Equal(where.Length == 0 ? [] : [("source", where, "gem", amount)], Records());
        if (!stillOpen) return;
        Claim.OnClickClaim(); // the plain claim still pays
        Assert.Equal(2, VariableSystem.StoreGem);
        Assert.Equal([("source", "source_getcoin_luckywheel", "gem", 2)], Records());
    }

    [Theory]
    // seconds into the spin when the game is closed: during the spin, or on the claim popup
    [InlineData(1f)]
    [InlineData(6f)]
    public void AWinLeftByQuittingIsPaidOnceAtTheNextStart(float closedAfter)
    {
        OpenWheel();
        VariableSystem.StoreCoin = 0;
        Rig(0); // 300 coins
        Wheel.OnClickSpin();
        Host.RunSeconds(closedAfter);
        // Confirms the moment meant by each row: 1 second is still in the turn, 6 seconds is past
        // it with the popup open.
        Assert.Equal(closedAfter > Wheel.timeRotate, Shown(Claim));
        Runtime.Reset(); // the game is closed
        // Only the saved keys outlive a quit, so the same store is put back after the reset. The
        // win must be held there, since it is not in the balance yet.
        PlayerPrefs.Store = Store;
        Assert.Equal(0, VariableSystem.StoreCoin);

        new GameObject("Loading").AddComponent<PanelLoadingStartGame>(); // the next launch
        Assert.Equal(300, VariableSystem.StoreCoin);
        Assert.False(VariableSystem.IsClickRotate);
        // A second launch finds the spin settled, so the balance stays at 300 and there is still a
        // single record.
        new GameObject("Loading again").AddComponent<PanelLoadingStartGame>();
        Assert.Equal(300, VariableSystem.StoreCoin);
        Assert.Single(Records());
    }

    [Theory]
    // the slot of a skin (3) or a weapon (6): once every reserved item is won it pays coins with weight 9
    [InlineData(3)]
    [InlineData(6)]
    public void AnItemSlotHandsOverEachReservedItemThenTurnsIntoCoins(int slot)
    {
        OpenWheel();
        var won = new List<string>();
        for (int spin = 0; spin < 3; spin++)
        {
            // Rigged anew for each round, because the slot's kind and weight can change once its
            // reserved items are gone.
            Rig(slot);
            VariableSystem.RemoveAdsHack = true;
            Wheel.OnClickSpinAds();
            RunSpinToItsEnd();
            // An item win and a coin win open different popups; the text of whichever shows is
            // kept, so the order of wins can be compared at the end.
            if (Shown(Wheel.popupGetGift!))
            {
                won.Add(Wheel.popupGetGift!.txtContentGift!.text);
                Wheel.popupGetGift.OnClickGet();
            }
            else if (Shown(Claim))
            {
                won.Add(Claim.txtGift!.text);
                Claim.OnClickClaim();
            }
            Host.RunSeconds(1.2f);
        }
        string item = slot == 3 ? "You have received a new skin" : "You have received a new weapon";
        // Two reserved items go first, then the third win pays the coin amount set for that slot
        // in the wheel's data.
        Assert.Equal([item, item, "+" + DataLuckyWheel.asset.Required.listSlots[slot].valueGift], won);
        Assert.Equal((TypeGift.Coin, 9f), (Wheel.listElementLucky[slot].typeGift, Wheel.listElementLucky[slot].rateGift));
        if (slot == 3) Assert.Equal([ItemState.unlock, ItemState.unlock], new[] { Skins.GetSkinState(SkinName.Beerus), Skins.GetSkinState(SkinName.Taki) });
        else Assert.Equal(ItemState.unlock, Weapons.GetWeaponState(NameWeapon.Rod));
    }

    [Fact]
    public void SpinsCountTowardsTheWheelsQuest()
    {
        OpenWheel();
        VariableSystem.RemoveAdsHack = true;
        int target = DataQuest.GetAmountFinishQuest(PanelLuckyWheel.QuestSpins);
        for (int spin = 1; spin <= target; spin++)
        {
            // Checked before each spin, so the quest must finish exactly on the target spin and
            // not earlier.
            Assert.False(DataQuest.GetFinishQuest(PanelLuckyWheel.QuestSpins));
            Rig(0);
            Wheel.OnClickSpinAds();
            RunSpinToItsEnd();
            Claim.OnClickClaim();
            Host.RunSeconds(1.2f);
        }
        Assert.True(DataQuest.GetFinishQuest(PanelLuckyWheel.QuestSpins));
    }

    [Theory]
    [InlineData(0, 0f)]     // the shipped amounts on the wheel as it opens
    [InlineData(1500, 0f)]  // the widest amount in every slot
    [InlineData(1500, 67.5f)] // and on a wheel stopped between two slots
    public void EveryLabelOfTheWheelLiesInsideItsSegment(int amount, float turn)
    {
        OpenWheel();
        Wheel.objWheel!.transform.localRotation = turn;
        var hub = LayoutCheck.Box(Wheel.objWheel).center;
        // Half a segment's angle: 22.5 degrees with eight slots.
        float radius = LayoutCheck.Box(Wheel.objWheel).width / 2f, half = 180f / Wheel.listElementLucky.Count;
        for (int i = 0; i < Wheel.listElementLucky.Count; i++)
        {
            var slot = Wheel.listElementLucky[i];
            // The "or" belongs to the type pattern, so an amount of 0 leaves coin and gem slots
            // alike untouched. Init redraws the label with the new amount.
            if (amount > 0 && slot.typeGift is TypeGift.Coin or TypeGift.Gem) { slot.valueGift = amount; slot.Init(); }
            if (!slot.txtGift!.gameObject.activeInHierarchy) continue;
            // Slot 0 is centred at the top, 90 degrees, and each next slot lies 45 degrees
            // clockwise. Slot 2 is at 0, so a turn of 90 brings it to the top, matching the stop
            // angle of a spin.
            float mid = 90f - 2f * half * i + turn;
            var ink = LayoutCheck.Ink(slot.txtGift);
            // A segment this narrow has no inward bends, so if the four corners of the label's box
            // lie inside it, the whole box does.
            foreach (var corner in new[] { ink.min, ink.max, new System.Numerics.Vector2(ink.xMin, ink.yMax), new System.Numerics.Vector2(ink.xMax, ink.yMin) })
            {
                var v = corner - hub;
                // Layout y grows downwards, so it is negated to measure angles anticlockwise.
                float angle = MathF.Atan2(-v.Y, v.X) * 180f / MathF.PI;
                // Wraps the difference into -180 to 180. A corner at -170 against a middle of
                // 157.5 differs by -327.5, which becomes 32.5, the true gap across the 180 line.
                float off = ((angle - mid) % 360f + 540f) % 360f - 180f;
                Assert.True(Math.Abs(off) <= half, $"slot {i} \"{slot.txtGift.text}\": a corner lies {Math.Abs(off) - half:0.0}° over its segment's line");
                Assert.True(v.Length() <= radius, $"slot {i} \"{slot.txtGift.text}\": a corner lies off the wheel");
            }
        }
    }
}
