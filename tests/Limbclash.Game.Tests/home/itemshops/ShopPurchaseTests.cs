/*
 * Presses shop tiles for weapons, skins and colours and checks how each is paid for. The item's
 * state picks the route: coins, tickets, an ad, or a panel where the item can be won. The tests
 * fill the balances, open the screen and then the shop, press a tile and, where an ad is expected,
 * answer it. They then compare the item's state, what the player wears, the balances and the
 * notices. A refused purchase must leave the state, the worn item and the balances as they were.
 */
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>Every way a shop tile is paid for, and what the store holds afterwards.</summary>
public class ShopPurchaseTests : CharacterScreenFixture
{
    // weapon, its price: coins, silver, gold held; the ad's answer; then the weapon's state, the player's weapon,
    // the balances left, the notice that opened (coin: the not-enough-coin panel) and the ad's placement
    [Theory]
    [InlineData(NameWeapon.Shield, 1000, 0, 0, "", ItemState.unlock, NameWeapon.Shield, 0, 0, 0, "", "")]
    [InlineData(NameWeapon.Shield, 999, 0, 0, "", ItemState.lockCoin, NameWeapon.Gun, 999, 0, 0, "coin", "")]
    [InlineData(NameWeapon.Bombs, 50, 10, 0, "", ItemState.unlock, NameWeapon.Bombs, 50, 0, 0, "", "")]
    [InlineData(NameWeapon.Bombs, 50, 9, 5, "", ItemState.lockMultiplayer, NameWeapon.Gun, 50, 9, 5, "NOT ENOUGH SILVER TICKETS", "")]
    [InlineData(NameWeapon.ArmCannons, 0, 0, 3, "", ItemState.unlock, NameWeapon.ArmCannons, 0, 0, 0, "", "")]
    [InlineData(NameWeapon.ArmCannons, 0, 50, 2, "", ItemState.lockMultiplayer, NameWeapon.Gun, 0, 50, 2, "NOT ENOUGH GOLD TICKETS", "")]
    [InlineData(NameWeapon.LaserSword, 0, 0, 0, "watch", ItemState.unlock, NameWeapon.LaserSword, 0, 0, 0, "", "Rw_UnlockWeapon_Forever_LaserSword")]
    [InlineData(NameWeapon.LaserSword, 0, 0, 0, "skip", ItemState.lockAds, NameWeapon.Gun, 0, 0, 0, "", "Rw_UnlockWeapon_Forever_LaserSword")]
    [InlineData(NameWeapon.LaserSword, 0, 0, 0, "none", ItemState.lockAds, NameWeapon.Gun, 0, 0, 0, "", "")]
    [InlineData(NameWeapon.Knife, 0, 0, 0, "watch", ItemState.watchAdsPerUse, NameWeapon.Knife, 0, 0, 0, "", "Rw_UnlockWeapon_JustOnce_Knife")]
    [InlineData(NameWeapon.Knife, 0, 0, 0, "skip", ItemState.watchAdsPerUse, NameWeapon.Gun, 0, 0, 0, "", "Rw_UnlockWeapon_JustOnce_Knife")]
    [InlineData(NameWeapon.IronHands, 9000, 0, 0, "", ItemState.lockLuckyWheel, NameWeapon.Gun, 9000, 0, 0, "wheel", "")]
    [InlineData(NameWeapon.Scepters, 9000, 0, 0, "", ItemState.lockDailyGift, NameWeapon.Gun, 9000, 0, 0, "gift", "")]
    [InlineData(NameWeapon.Spear, 9000, 0, 0, "", ItemState.lockLevel, NameWeapon.Gun, 9000, 0, 0, "", "")]
    public void AWeaponTileIsPaidForAsItsStateSays(NameWeapon weapon, int coins, int silver, int gold, string ad,
        ItemState state, NameWeapon worn, int coinsLeft, int silverLeft, int goldLeft, string notice, string placement)
    {
        VariableSystem.StoreCoin = coins;
        VariableSystem.CountTicketSilver = silver;
        VariableSystem.CountTicketGold = gold;
        // The level is fixed because it decides which level locks have been lifted. On level 3 the
        // Spear is still locked, and its 9000 coins buy nothing.
        Open(level: 3);
        PrepareAd(ad);
        Screen.ButtonPopupWeapon(First);

        First.panelWeapon!.ButtonUseWeapon(WeaponTile(weapon));
        // The placement is read before the ad is answered. It is empty both for tiles that ask for
        // no ad and for "none", where no ad could be opened.
        Assert.Equal(placement, Ad?.where ?? "");
        if (ad != "") AnswerAd(ad);

        // A JustOnce ad puts the weapon on without changing its state, so the watched Knife is
        // worn and still watchAdsPerUse. A Forever ad turns the LaserSword to unlock.
        Assert.Equal(state, Weapons.GetWeaponState(weapon));
        Assert.Equal(worn, Weapons.GetCurrentWeapon(TypeCharacter.Player)!.weaponName);
        // A price is met in its own currency, with no exchange: Bombs cost 10 silver, so 9 silver
        // and 5 gold are refused and stay untouched. Exactly the price is enough, as 1000 coins
        // for the Shield leave 0.
        Assert.Equal((coinsLeft, silverLeft, goldLeft), (VariableSystem.StoreCoin, VariableSystem.CountTicketSilver, VariableSystem.CountTicketGold));
        // Every panel is compared in every row, so a notice that opens where none is expected
        // fails the test as well as one that is missing.
        Assert.Equal(notice == "coin", IsUp(Screen.panelNotEnoughCoin));
        Assert.Equal(notice == "wheel", IsUp(Screen.panelLuckyWheel));
        Assert.Equal(notice == "gift", IsUp(Screen.panelDailyGift));
        // The notice column holds either a short word for a panel or the full text of the ticket
        // notice. The NOT ENOUGH prefix tells them apart, and the text is then compared too, since
        // silver and gold share one panel.
        bool resource = notice.StartsWith("NOT ENOUGH", StringComparison.Ordinal);
        Assert.Equal(resource, IsUp(Screen.panelNotEnoughResource));
        if (resource) Assert.Equal(notice, Screen.panelNotEnoughResource!.txtContent!.text);
        // The worn weapon's tile is the one marked, and only it.
        Assert.Equal([worn], First.panelWeapon.listBtnGroup.Where(t => t.txtState!.text == "USED").Select(t => t.weaponInfor!.weaponName));
    }

    /// <summary>
    /// Rows give the skin, the coins held and the ad's answer, then the skin's state, the skin
    /// worn, the coins left, whether the not-enough-coin panel opens and the ad's placement. Wood
    /// costs 1500: exactly that leaves 0, while 1499 is refused and kept whole.
    /// </summary>
    [Theory]
    [InlineData(SkinName.wood, 1500, "", ItemState.unlock, SkinName.wood, 0, false, "")]
    [InlineData(SkinName.wood, 1499, "", ItemState.lockCoin, SkinName.white, 1499, true, "")]
    [InlineData(SkinName.batman, 0, "watch", ItemState.unlock, SkinName.batman, 0, false, "Rw_UnlockSkin_Forever_batman")]
    [InlineData(SkinName.batman, 0, "skip", ItemState.lockAds, SkinName.white, 0, false, "Rw_UnlockSkin_Forever_batman")]
    [InlineData(SkinName.batman, 0, "none", ItemState.lockAds, SkinName.white, 0, false, "")]
    [InlineData(SkinName.Mononoke, 0, "watch", ItemState.watchAdsPerUse, SkinName.Mononoke, 0, false, "Rw_UnlockSkin_JustOnce_Mononoke")]
    [InlineData(SkinName.Mononoke, 0, "skip", ItemState.watchAdsPerUse, SkinName.white, 0, false, "Rw_UnlockSkin_JustOnce_Mononoke")]
    public void ASkinTileIsPaidForAsItsStateSays(SkinName skin, int coins, string ad, ItemState state, SkinName worn, int coinsLeft, bool notEnough, string placement)
    {
        VariableSystem.StoreCoin = coins;
        Open();
        PrepareAd(ad);
        Screen.ButtonOpenPopupSkin(First);

        First.panelSkin!.ButtonUseSkin(SkinTile(skin));
        Assert.Equal(placement, Ad?.where ?? "");
        if (ad != "") AnswerAd(ad);

        Assert.Equal(state, Skins.GetSkinState(skin));
        Assert.Equal(worn, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
        Assert.Equal(coinsLeft, VariableSystem.StoreCoin);
        Assert.Equal(notEnough, IsUp(Screen.panelNotEnoughCoin));
    }

    /// <summary>
    /// These skins are not sold. Pressing the tile opens the panel where the skin can be won, and
    /// the player goes on wearing white.
    /// </summary>
    [Theory]
    [InlineData(SkinName.Beerus, "wheel")]
    [InlineData(SkinName.Krape, "gift")]
    public void ASkinWonElsewhereSendsThePlayerThere(SkinName skin, string panel)
    {
        Open();
        Screen.ButtonOpenPopupSkin(First);
        First.panelSkin!.ButtonUseSkin(SkinTile(skin));
        Assert.Equal(panel == "wheel", IsUp(Screen.panelLuckyWheel));
        Assert.Equal(panel == "gift", IsUp(Screen.panelDailyGift));
        Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
    }

    /// <summary>
    /// Watching the ad both unlocks the colour and puts it on. A skipped ad and one that could not
    /// open end the same way, with lockAds and noColor, and differ just in whether a placement was
    /// recorded.
    /// </summary>
    [Theory]
    [InlineData("watch", ItemState.unlock, ColorInfo.ColorName.color3, "Rw_UnlockColor_Forever_color3")]
    [InlineData("skip", ItemState.lockAds, ColorInfo.ColorName.noColor, "Rw_UnlockColor_Forever_color3")]
    [InlineData("none", ItemState.lockAds, ColorInfo.ColorName.noColor, "")]
    public void AColourIsBoughtWithAnAd(string ad, ItemState state, ColorInfo.ColorName chosen, string placement)
    {
        Open();
        PrepareAd(ad);
        Screen.ButtonOpenPopupColor(First);

        First.panelColor!.ButtonUseColor(ColourTile(ColorInfo.ColorName.color3));
        Assert.Equal(placement, Ad?.where ?? "");
        // Each row here has an ad answer, so it is given without the check for an empty one that
        // the weapon and skin tests need.
        AnswerAd(ad);

        Assert.Equal(state, Colors.GetColorState(ColorInfo.ColorName.color3));
        Assert.Equal(chosen, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);
    }

    [Fact]
    public void TheFirstChangeOfColourIsFreeOnceAndTheFirstColourIsInertUntilThen()
    {
        // This has to be on before a tile is pressed. With it off, a locked colour asks for an ad,
        // as the last press in this test shows.
        VariableSystem.IsFirstTimeUseColor = true;
        Open();
        Screen.ButtonOpenPopupColor(First);
        var shop = First.panelColor!;

        // The first colour does nothing while the free change is unspent, and it does not use it
        // up either: the next press still gets color6 without an ad.
        shop.ButtonUseColor(ColourTile(ColorInfo.ColorName.color1));
        Assert.Equal(ColorInfo.ColorName.noColor, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);

        shop.ButtonUseColor(ColourTile(ColorInfo.ColorName.color6));
        Assert.Null(Ad);
        Assert.Equal(ColorInfo.ColorName.color6, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);
        Assert.Equal(ItemState.unlock, Colors.GetColorState(ColorInfo.ColorName.color6));
        // The flag goes off with the free change, so color7 below has to be paid for with an ad.
        Assert.False(VariableSystem.IsFirstTimeUseColor);

        shop.ButtonUseColor(ColourTile(ColorInfo.ColorName.color7));
        Assert.Equal("Rw_UnlockColor_Forever_color7", Ad?.where);
    }

    [Fact]
    public void AWeaponLockedByLevelIsOfferedForAnAdOnceTheLevelIsPastIt()
    {
        // The axe unlocks after level 2: on level 2 it stays locked, on level 3 it is offered for an ad.
        Open(level: 2);
        Assert.Equal(ItemState.lockLevel, Weapons.GetWeaponState(NameWeapon.Axe));
        Assert.Equal("UNLOCK AFTER LEVEL 2", WeaponTile(NameWeapon.Axe).txtState!.text);
        // The lock is looked at again when the screen opens, so the same save gives another state
        // on this second visit. Being on level 2 is not enough; the level must be greater than the
        // one named on the tile.
        Open(level: 3);
        Assert.Equal(ItemState.lockAds, Weapons.GetWeaponState(NameWeapon.Axe));
        Assert.Equal("GET", WeaponTile(NameWeapon.Axe).txtState!.text);
    }
}
