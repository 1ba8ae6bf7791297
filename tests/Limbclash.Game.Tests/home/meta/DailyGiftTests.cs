using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>The daily gift: a week of claims, the doubled claim, a refused ad, the new week, a fresh install and the reserved items.</summary>
public class DailyGiftTests : MetaFixture
{
    PanelDailyGift Gift => Home.panelDailyGift!;

    ElementDailyGift Slot(int day) => Gift.listElementDailyGifts[day];

    static bool ShownClaimed(ElementDailyGift slot) => slot.imgShadow!.gameObject.activeSelf;

    /// <summary>Opens the gift on a day and reads it: the claimable slot (-1 none) and the slots shown as claimed.</summary>
    (int today, string claimed) OpenOn(int day)
    {
        OnDay(day);
        Gift.Show();
        int today = Gift.isClaim ? Gift.dateDailyGift : -1;
        var claimed = string.Concat(Gift.listElementDailyGifts.Select(s => ShownClaimed(s) ? "x" : "."));
        return (today, claimed);
    }

    [Fact]
    public void AWeekOfPlainClaimsPaysEachDayOnceAndThenStartsAgain()
    {
        OpenReturning();
        VariableSystem.DateFreeDailyGift = 0; // never opened: the first claim is possible at once
        VariableSystem.StoreCoin = VariableSystem.StoreGem = 0;
        // day by day: coins and gems after the claim, the skin and weapon worn
        var expected = new (int coins, int gems, SkinName skin, NameWeapon? weapon)[]
        {
            (500, 0, SkinName.white, null), (500, 2, SkinName.white, null), (500, 2, SkinName.Krape, null), (2000, 2, SkinName.Krape, null),
            (2000, 7, SkinName.Krape, null), (2000, 7, SkinName.Krape, NameWeapon.Scepters), (5000, 7, SkinName.Krape, NameWeapon.Scepters),
        };
        for (int day = 0; day < 7; day++)
        {
            var (today, claimed) = OpenOn(day);
            Assert.Equal(day, today);
            Assert.Equal(new string('x', day) + new string('.', 7 - day), claimed);
            Assert.Equal(Slot(day).IsItem, !Gift.btnClaimX2!.gameObject.activeSelf);
            Gift.OnClickClaim(1);
            if (Shown(Gift.popupGetGift!)) Gift.popupGetGift!.OnClickGet();
            Host.RunSeconds(1.6f);
            Assert.False(Shown(Gift)); // it closes itself after the claim
            var e = expected[day];
            Assert.Equal((e.coins, e.gems, e.skin), (VariableSystem.StoreCoin, VariableSystem.StoreGem, Skins.GetCurrentSkin(TypeCharacter.Player).skinName));
            if (e.weapon is { } w) Assert.Equal(w, Weapons.GetCurrentWeapon(TypeCharacter.Player)!.weaponName);

            // opened again the same day: nothing to claim, the come-back text and the close button
            Assert.Equal((-1, new string('x', day + 1) + new string('.', 6 - day)), OpenOn(day));
            Assert.True(Shown(Gift.txtComeback!) && Shown(Gift.btnClose!) && !Shown(Gift.groupBtnClaim!.transform));
            Gift.OnClickExit();
        }
        Assert.Equal(ItemState.unlock, Skins.GetSkinState(SkinName.Krape));
        Assert.Equal(ItemState.unlock, Weapons.GetWeaponState(NameWeapon.Scepters));

        // the next week: slot 1 again, nothing shown claimed, and the item days offer the next reserved items
        Assert.Equal((0, "......."), OpenOn(7));
        Assert.Equal((int)SkinName.Sheeta, Slot(2).idSkin);
        Assert.Equal(Weapons.GetWeaponByName("RunicSword")!.idWeapon, Slot(5).idWeapon);
        Assert.Equal((-1, -1), (VariableSystem.IdSkinGiftDailyGift, VariableSystem.IdWeaponGiftDailyGift));
    }

    [Theory]
    // watched or refused: coins after, whether the day is still claimable, the record
    [InlineData(true, 1000, false, "source_claim_x2_dailygift")]
    [InlineData(false, 0, true, "")]
    public void TheDoubledClaimPaysTwiceForAWatchedAdAndNothingForARefusedOne(bool watched, int coins, bool stillClaimable, string record)
    {
        OpenReturning();
        VariableSystem.DateFreeDailyGift = Noon.DayOfYear;
        VariableSystem.StoreCoin = 0;
        Gift.Show();
        Gift.OnClickClaimX2();
        Assert.Equal(PanelDailyGift.PlacementClaimX2, AskedAd);
        AnswerRewardedAd(watched);
        Assert.Equal(coins, VariableSystem.StoreCoin);
        Assert.Equal(stillClaimable, Gift.isClaim);
        Assert.Equal(stillClaimable ? 0 : 1, VariableSystem.DateDailyGift);
        Assert.Equal(record.Length == 0 ? [] : [("source", record, "coin", 500)], Records());
        if (stillClaimable)
        {
            Gift.OnClickClaim(1); // the plain claim still pays
            Assert.Equal(500, VariableSystem.StoreCoin);
        }
    }

    [Theory]
    // the stamp and today (day of the year): claimable or not
    [InlineData(101, 100, false)] // claimed on day 100: not again on day 100
    [InlineData(101, 101, true)]
    [InlineData(366, 1, true)]    // claimed on 31 December: 1 January is a new day
    [InlineData(2, 1, false)]     // claimed on 1 January... of a year whose 1 January is day 1: tomorrow only
    public void TheNextClaimWaitsForTheNextDay(int stamp, int dayOfYear, bool claimable)
    {
        OpenReturning();
        Clock.Pin(new DateTime(2027, 1, 1, 12, 0, 0).AddDays(dayOfYear - 1));
        VariableSystem.DateFreeDailyGift = stamp;
        VariableSystem.DateDailyGift = 3;
        Gift.Show();
        Assert.Equal(claimable, Gift.isClaim);
    }

    [Theory]
    // a damaged save: the week's position and the stamp as stored
    [InlineData(-3, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(-1, -5)]
    [InlineData(99, 0)]
    public void ADamagedWeekPositionOpensTheGiftOnItsFirstDayLaidOut(int storedDay, int storedStamp)
    {
        ReturningPlayer(8);
        VariableSystem.DateCurrent = Noon.DayOfYear + 1;
        PlayerPrefs.SetInt("DateDailyGift", storedDay);
        PlayerPrefs.SetInt("DateFreeDailyGift", storedStamp);
        VariableSystem.IsShowDailyGiftFirst = false; // the home screen opens the gift by itself
        OpenHome(); // throws into the test if the gift's set-up throws

        Assert.True(Shown(Gift));
        Assert.True(Gift.isClaim);
        Assert.Equal(0, Gift.dateDailyGift);
        Assert.True(Gift.listElementDailyGifts[0].imgFrameChoose!.gameObject.activeSelf);
        Assert.All(Gift.listElementDailyGifts, slot => Assert.False(ShownClaimed(slot)));
        // the claim buttons, not the come-back text, and never both
        Assert.True(Shown(Gift.groupBtnClaim!.transform));
        Assert.False(Shown(Gift.txtComeback!));
        Assert.False(Shown(Gift.btnClose!));
    }

    [Fact]
    public void ANewWeekWithReservedItemsChoosesOnceAndForgetsTheLastWeeksItems()
    {
        OpenReturning();
        VariableSystem.DateDailyGift = 7;
        VariableSystem.DateFreeDailyGift = Noon.DayOfYear;
        VariableSystem.IdSkinGiftDailyGift = (int)SkinName.Krape;
        VariableSystem.IdItemGiftDailyGift = 3;
        Gift.Show();
        Assert.True(Gift.isClaim);
        Assert.Equal(0, VariableSystem.DateDailyGift);
        Assert.Equal((-1, -1, -1), (VariableSystem.IdSkinGiftDailyGift, VariableSystem.IdWeaponGiftDailyGift, VariableSystem.IdItemGiftDailyGift));
        Assert.Equal((int)SkinName.Krape, Slot(2).idSkin); // still reserved: offered again
        Assert.DoesNotContain(Gift.listElementDailyGifts, ShownClaimed);
    }

    [Fact]
    public void AFreshInstallWithNothingReservedPaysCoinsOnItsItemDays()
    {
        OpenReturning();
        foreach (var s in Skins.skinInfos) if (Skins.GetSkinState(s.skinName) == ItemState.lockDailyGift) Skins.SetSkinState(s.skinName, ItemState.lockCoin);
        foreach (var w in Weapons.weaponInfos) if (Weapons.GetWeaponState(w.weaponName) == ItemState.lockDailyGift) Weapons.SetWeaponState(w.weaponName, ItemState.lockCoin);
        Assert.False(Store.HasKey(nameof(VariableSystem.IdSkinGiftDailyGift)));
        VariableSystem.DateDailyGift = 2; // the skin day
        VariableSystem.DateFreeDailyGift = Noon.DayOfYear;
        VariableSystem.StoreCoin = 0;
        Gift.Show();
        Assert.Equal((TypeGift.Coin, -1, 1000), (Slot(2).typeGift, Slot(2).idSkin, Slot(2).valueGift));
        Assert.Equal(TypeGift.Coin, Slot(5).typeGift);
        Assert.True(Gift.btnClaimX2!.gameObject.activeSelf);
        Gift.OnClickClaim(1);
        Assert.Equal(1000, VariableSystem.StoreCoin);
        Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
        Assert.Equal("+1000", Slot(2).txtValueGift!.text); // a claimed item day that paid coins shows its coins
    }

    [Theory]
    // the day: 2 skin, 5 weapon
    [InlineData(2)]
    [InlineData(5)]
    public void AnItemThePlayerCameToOwnIsNotHandedOverAgain(int day)
    {
        OpenReturning();
        VariableSystem.DateDailyGift = day;
        VariableSystem.DateFreeDailyGift = Noon.DayOfYear;
        VariableSystem.StoreCoin = 0;
        Gift.Show();
        Assert.True(Slot(day).IsItem);
        // won elsewhere while the panel was open
        if (day == 2) Skins.SetSkinState(Slot(day).idSkin, ItemState.unlock);
        else Weapons.SetWeaponState(Slot(day).idWeapon, ItemState.unlock);
        Gift.OnClickClaim(1);
        Assert.Equal(DataDailyGift.GetValueGift(day), VariableSystem.StoreCoin);
        Assert.False(Shown(Gift.popupGetGift!));
        Assert.Equal((-1, -1), (VariableSystem.IdSkinGiftDailyGift, VariableSystem.IdWeaponGiftDailyGift));
    }

    [Fact]
    public void ASkinAndAWeaponDayEachKeepTheirOwnItem()
    {
        OpenReturning();
        VariableSystem.DateDailyGift = 2;
        VariableSystem.DateFreeDailyGift = Noon.DayOfYear;
        Gift.Show();
        Gift.OnClickClaim(1);
        Gift.popupGetGift!.OnClickGet();
        VariableSystem.DateDailyGift = 5;
        OnDay(1);
        Gift.Show();
        Gift.OnClickClaim(1);
        Assert.Equal(((int)SkinName.Krape, Weapons.GetWeaponByName("Scepters")!.idWeapon), (VariableSystem.IdSkinGiftDailyGift, VariableSystem.IdWeaponGiftDailyGift));
        // the claimed skin day keeps showing the skin it gave, though the next reserved skin is another
        Gift.Show();
        Assert.Equal((int)SkinName.Krape, Slot(2).idSkin);
        Assert.True(ShownClaimed(Slot(2)) && ShownClaimed(Slot(5)));
    }
}
