/*
 * Drives the weapon upgrade screen as a player would and checks which view opens, what is paid and
 * what is stored. xUnit builds a new instance for each case, so the constructor loads and shows
 * the screen again before each test body. A test sets balances or weapon states, picks a tile,
 * presses a button of the upgrade or buy view, and steps the host before reading what is on
 * screen. Balances sit in VariableSystem, levels and lock states in Weapons, and the panels only
 * reflect them. Tests that write a level directly therefore call the tile's Init before relying on
 * it.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The weapon upgrade screen: upgrades and purchases against the balances, the views and the spear tutorial.</summary>
public class WeaponUpgradeTests : HomePanelsFixture
{
    PanelUpgradeWeapon Screen => Panels.panelUpgradeWeapon;
    ViewUpgradeWeapon UpgradeView => Screen.objViewUpgrade!;
    ViewBuyWeapon BuyView => Screen.objViewBuyWeapon!;

    public WeaponUpgradeTests()
    {
        // The data is loaded before the panel is shown, and one frame is run so that each test
        // starts from a screen that is already up.
        Screen.LoadData();
        Screen.ShowPanel();
        Host.Step();
    }

    /// <summary>
    /// Throws when the weapon has no tile, which is the case for a weapon without upgrade levels,
    /// so callers must pass one that has them.
    /// </summary>
    ElementUpgradeWeapon Tile(NameWeapon weapon) => Screen.listElementUpgrade.First(t => t.weaponInfor!.weaponName == weapon);

    /// <summary>
    /// Presses the tile and runs a frame; which view is then open depends on the weapon's stored
    /// level and state.
    /// </summary>
    void Choose(NameWeapon weapon)
    {
        Tile(weapon).OnClickChooseWeapon();
        Host.Step();
    }

    [Fact]
    public void EveryWeaponWithUpgradeLevelsHasATileWithItsStars()
    {
        Assert.Equal(Weapons.weaponInfos.Count(w => w.listProperties.Count > 0), Screen.listElementUpgrade.Count);
        var sword = Tile(NameWeapon.Sword);
        Weapons.SetWeaponState(NameWeapon.Sword, ItemState.unlock);
        Weapons.SetLevelWeapon(NameWeapon.Sword, 2);
        // The tile was built before the state and level were written, so it is initialised again
        // to pick them up.
        sword.Init(false);
        Assert.Equal(3, sword.listImgStart.Count);
        // Child 0 of each star is its lit face. Stars light from the end of the list: level 2 of 3
        // gives off, on, on, and index 0 lights last.
        Assert.Equal([false, true, true], sword.listImgStart.Select(s => s.transform.GetChild(0).gameObject.activeSelf));
        Assert.False(sword.imgLock!.gameObject.activeSelf);
        Assert.True(Tile(NameWeapon.Shield).imgLock!.gameObject.activeSelf);
    }

    [Theory]
    // coins, gems: what opens, and whether the gun reaches level 2
    [InlineData(2000, 2, "upgraded")]
    [InlineData(1999, 2, "get coins")]
    [InlineData(2000, 1, "exchange")]
    [InlineData(0, 0, "exchange")]     // the gems are looked at first
    public void AnUpgradeIsPaidWithTheNextLevelsCoinsAndGemsOrOpensTheWayToGetThem(int coins, int gems, string outcome)
    {
        // The gun's step from level 1 to 2 costs 2000 coins and 2 gems. With 1999 coins and 2 gems
        // only the coins are short, so the coin popup opens; with 1 gem the exchange opens
        // although the coins suffice.
        VariableSystem.StoreCoin = coins;
        VariableSystem.StoreGem = gems;
        Choose(NameWeapon.Gun);
        Assert.True(Shown(UpgradeView));

        UpgradeView.OnClickUpgrade();
        Host.Step();

        bool upgraded = outcome == "upgraded";
        Assert.Equal(upgraded ? 2 : 1, Weapons.GetLevelWeapon(NameWeapon.Gun, 3));
        // A refused upgrade must leave both balances as they were; there is no partial payment.
        Assert.Equal((upgraded ? coins - 2000 : coins, upgraded ? gems - 2 : gems), (VariableSystem.StoreCoin, VariableSystem.StoreGem));
        Assert.Equal(outcome == "get coins", Shown(Panels.popupGetCoinGem) && Shown(Panels.popupGetCoinGem.thisPanelPopup!.transform));
        Assert.Equal(outcome == "exchange", Shown(Panels.popupExchangeCoinGem));
        if (outcome == "exchange") Assert.Equal(TypeExchange.CoinToGem, Panels.popupExchangeCoinGem.typeExchange);
        // One record per currency is expected, coins before gems, and none at all when the upgrade
        // is refused.
        Assert.Equal(upgraded ? [("sink", "sink_upgradeweapon", "coin", 2000), ("sink", "sink_upgradeweapon", "gem", 2)] : [], Records());
        Assert.Equal(upgraded ? 1 : 0, VariableSystem.CountUpgradeWeapon);
    }

    [Fact]
    public void AnUpgradeShakesTheWeaponThenShowsItsNewLevelAndTheLastOneOpensTheMaximumView()
    {
        // Exactly enough for both upgrades: 2000 coins and 2 gems for level 2, then 5000 and 5 for
        // level 3, which is why both balances end at zero.
        VariableSystem.StoreCoin = 7000;
        VariableSystem.StoreGem = 7;
        Choose(NameWeapon.Gun);
        var visual = UpgradeView.panelVisualUpgrade!;
        var success = UpgradeView.panelSuccessUpgrade!;

        UpgradeView.OnClickUpgrade();
        Host.Step();
        Assert.True(Shown(visual));
        Assert.False(Shown(success));
        Assert.True(Shown(UpgradeView)); // now from level 2 to 3
        // The upgrade view moves on to the next step while the shake still plays above it, so its
        // lower level already reads 2.
        Assert.Equal("LEVEL2", UpgradeView.txtLevelDown!.text);
        // Runs just past the shake's length, because the success panel opens only when the shake
        // has ended.
        Host.RunSeconds(PanelVisualUpgrade.Duration + 0.1f);
        Assert.False(Shown(visual));
        Assert.True(Shown(success));
        // The effect follows the level reached: ps2 for level 2, ps3 for level 3, with the other
        // switched off.
        Assert.Equal((true, false), (success.ps2!.activeSelf, success.ps3!.activeSelf));
        success.OnClickOK();

        UpgradeView.OnClickUpgrade();
        Host.RunSeconds(PanelVisualUpgrade.Duration + 0.1f);
        Assert.Equal(3, Weapons.GetLevelWeapon(NameWeapon.Gun, 3));
        Assert.True(Shown(Screen.objViewMaxUpgrade!));
        Assert.False(Shown(UpgradeView));
        Assert.Equal("LEVEL 3", Screen.objViewMaxUpgrade!.txtLevel!.text);
        Assert.Equal((false, true), (success.ps2.activeSelf, success.ps3.activeSelf));
        Assert.Equal((0, 0), (VariableSystem.StoreCoin, VariableSystem.StoreGem));
        Assert.Equal([true, true, true], Tile(NameWeapon.Gun).listImgStart.Select(s => s.transform.GetChild(0).gameObject.activeSelf));
    }

    [Fact]
    public void AWeaponAtItsLastLevelShowsTheMaximumViewEvenWhenItsStoredStateIsLocked()
    {
        for (int l = 1; l <= 3; l++) Weapons.SetLevelWeapon(NameWeapon.Hammer, l);
        Tile(NameWeapon.Hammer).Init(false);
        // The test writes levels but no state, so the view chosen here has to come from the level
        // alone.
        Choose(NameWeapon.Hammer);
        Assert.True(Shown(Screen.objViewMaxUpgrade!));
        Assert.Equal(["Ground smash", "Stuns on hit", "50% attack bonus"], Screen.objViewMaxUpgrade!.listTxtInforWP.Select(t => t.text));
    }

    [Fact]
    public void TheMaximumViewsGlowEndsAboveItsLevelLine()
    {
        for (int l = 1; l <= 3; l++) Weapons.SetLevelWeapon(NameWeapon.Hammer, l);
        Tile(NameWeapon.Hammer).Init(false);
        Choose(NameWeapon.Hammer);
        var view = Screen.objViewMaxUpgrade!;
        var max = view.transform.Find("Max")!;
        // Vertical positions grow downwards here, so the smaller yMin of the text and its holder
        // is the top of the level line, and a glow clears it when its yMax, the lower edge, does
        // not pass that value.
        float levelTop = MathF.Min(LayoutCheck.Ink(view.txtLevel!).yMin, LayoutCheck.Box(max).yMin);
        foreach (var glow in new[] { view.psMax2!, view.psMax3! })
            Assert.True(LayoutCheck.Box(glow.transform).yMax <= levelTop, $"{glow.name} reaches {LayoutCheck.Box(glow.transform).yMax:0}, the level line starts at {levelTop:0}");
    }

    [Theory]
    // weapon, the balance it is sold for, the balance held: bought, or what the player is told
    [InlineData(NameWeapon.Shield, "coin", 1000, "bought")]
    [InlineData(NameWeapon.Shield, "coin", 999, "get coins")]
    [InlineData(NameWeapon.ArmCannons, "gold", 3, "bought")]
    [InlineData(NameWeapon.ArmCannons, "gold", 2, "NOT ENOUGH GOLD TICKETS")]
    [InlineData(NameWeapon.Bombs, "silver", 10, "bought")]
    [InlineData(NameWeapon.Bombs, "silver", 9, "NOT ENOUGH SILVER TICKETS")]
    public void AWeaponForSaleIsBoughtWithItsCurrencyAfterAConfirmation(NameWeapon weapon, string currency, int held, string outcome)
    {
        // Maps the currency word of the case to the balance it names; anything other than coin or
        // gold is taken as silver. Held reads the same balance back.
        void Set(int v)
        {
            if (currency == "coin") VariableSystem.StoreCoin = v;
            else if (currency == "gold") VariableSystem.CountTicketGold = v;
            else VariableSystem.CountTicketSilver = v;
        }
        int Held() => currency == "coin" ? VariableSystem.StoreCoin : currency == "gold" ? VariableSystem.CountTicketGold : VariableSystem.CountTicketSilver;
        Set(held);
        // The price comes from the catalogue, and the cases hold either exactly that much or one
        // less: 1000 and 999 coins, 3 and 2 gold tickets, 10 and 9 silver. Holding exactly the
        // price is enough and leaves zero.
        int price = Weapons.GetWeaponByName(EnumText.Name(weapon))!.price;
        Choose(weapon);
        Assert.True(Shown(BuyView));

        BuyView.OnClickBuy();
        Host.Step();
        var confirm = BuyView.popupBuyWeapon!;
        // The confirmation opens only when the balance covers the price; otherwise the first press
        // already leads to the message or popup for the missing currency.
        Assert.Equal(outcome == "bought", Shown(confirm));
        if (outcome == "bought")
        {
            confirm.OnClickBuy();
            Host.Step();
            Assert.True(Shown(Panels.popupGetGift));
            Assert.Equal("You have received a new weapon", Panels.popupGetGift.txtContentGift!.text);
            // Taking the gift closes the confirmation too and brings up the upgrade view for the
            // weapon just unlocked.
            Panels.popupGetGift.OnClickGet();
            Host.Step();
            Assert.False(Shown(confirm));
            Assert.True(Shown(UpgradeView)); // unlocked, at level 1
            Assert.False(Tile(weapon).imgLock!.gameObject.activeSelf);
        }
        Assert.Equal(outcome == "bought" ? ItemState.unlock : Weapons.GetWeaponByName(EnumText.Name(weapon))!.weaponState, Weapons.GetWeaponState(weapon));
        Assert.Equal(outcome == "bought" ? held - price : held, Held());
        Assert.Equal(outcome == "get coins", Shown(Panels.popupGetCoinGem));
        // Missing tickets give a notice whose text is the case's outcome itself, while missing
        // coins open the popup for getting more.
        Assert.Equal(outcome.StartsWith("NOT"), Shown(Panels.panelNotEnoughResource));
        if (outcome.StartsWith("NOT")) Assert.Equal(outcome, Panels.panelNotEnoughResource.txtContent!.text);
    }

    [Fact]
    public void AConfirmationLeftOpenWhileTheBalanceFellBuysNothing()
    {
        VariableSystem.StoreCoin = 1000;
        Choose(NameWeapon.Shield);
        BuyView.OnClickBuy();
        // The balance falls from 1000 to 400 after the confirmation opened, so the confirming
        // press has to check it again: the 400 stay, the weapon stays locked and no gift appears.
        VariableSystem.StoreCoin = 400;
        BuyView.popupBuyWeapon!.OnClickBuy();
        Host.Step();
        Assert.Equal((400, ItemState.lockCoin), (VariableSystem.StoreCoin, Weapons.GetWeaponState(NameWeapon.Shield)));
        Assert.False(Shown(Panels.popupGetGift));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdUnlocksAWeaponOnlyWhenWatched(bool watched)
    {
        VariableSystem.RemoveAdsHack = watched; // with no ads facade in a test, an ad asked for is never answered
        Choose(NameWeapon.LaserSword);
        Assert.True(Shown(BuyView.btnUnlock!));
        BuyView.OnClickUnlockADSWeapon();
        Host.Step();
        // The weapon is unlocked by the ad's answer, not by the press, so an ad without an answer
        // leaves the stored state at lockAds.
        Assert.Equal(watched ? ItemState.unlock : ItemState.lockAds, Weapons.GetWeaponState(NameWeapon.LaserSword));
        Assert.Equal(watched, Shown(Panels.popupGetGift));
    }

    [Theory]
    // stored state of a weapon the catalogue keeps locked until a level: what the buy view offers
    [InlineData(ItemState.lockLevel, false, "UNLOCK AFTER LEVEL 6")]
    [InlineData(ItemState.lockAds, true, "")]
    public void ALevelLockedWeaponIsOfferedForAnAdOnceItsLevelIsPassed(ItemState stored, bool adButton, string text)
    {
        // The stored state decides the offer: lockLevel shows the level to pass and a buy button
        // that cannot be pressed, lockAds shows the ad button instead. Neither shows a coin price.
        Weapons.SetWeaponState(NameWeapon.Boomerang, stored);
        Choose(NameWeapon.Boomerang);
        Assert.Equal(adButton, Shown(BuyView.btnUnlock!));
        Assert.False(Shown(BuyView.objCoinBuy!.transform));
        Assert.Equal(text, TextOf(BuyView.txtTypeUnlockWp));
        if (!adButton) Assert.False(BuyView.btnBuy!.interactable);
    }

    [Theory]
    [InlineData(ItemState.lockLuckyWheel, NameWeapon.IronHands, "showLuckyWheel")]
    [InlineData(ItemState.lockDailyGift, NameWeapon.Scepters, "showDailyGift")]
    public void AWeaponOfTheWheelOrTheDailyGiftSendsThePlayerThere(ItemState state, NameWeapon weapon, string opened)
    {
        // Guards the case's own data: if the catalogue locked the weapon in another way, the
        // redirect below would be testing something else.
        Assert.Equal(state, Weapons.GetWeaponByName(EnumText.Name(weapon))!.weaponState);
        Choose(weapon);
        BuyView.OnClickBuy();
        Assert.Equal([opened], Asked);
    }

    [Theory]
    [InlineData(NameWeapon.Gun, false)]
    [InlineData(NameWeapon.Gun, true)]
    [InlineData(NameWeapon.Axe, false)]
    public void TheChosenTileKeepsItsLevelStarsInSight(NameWeapon weapon, bool upgraded)
    {
        (VariableSystem.StoreCoin, VariableSystem.StoreGem) = (9000, 9);
        Choose(weapon);
        // Four seconds let the upgrade's animation finish, so the stars are measured at rest.
        if (upgraded) { UpgradeView.OnClickUpgrade(); Host.RunSeconds(4f); }
        var tile = Tile(weapon);
        Assert.True(tile.IsChosen);
        // Pairs each star with its lit face and keeps the faces visible in the hierarchy, so a
        // face under an inactive parent does not count as lit.
        var lit = tile.listImgStart.Select(s => (dim: s, face: s.transform.GetChild(0).GetComponent<Image>()!)).Where(s => s.face.gameObject.activeInHierarchy).ToList();
        Assert.Equal(tile.levelWeapon, lit.Count);
        var frame = LayoutCheck.Box(tile.imgFrame!);
        foreach (var (dim, face) in lit)
        {
            LayoutCheck.Inside(frame, LayoutCheck.Box(face), "a lit star");
            var behind = LayoutCheck.Behind(face, dim);
            // Being active is not enough: a lit star must also differ by more than 0.3 in colour
            // from what lies behind it, or the player could not make it out on the chosen tile.
            Assert.True(LayoutCheck.Distance(face.color, behind) > 0.3f, $"a lit star of {face.color} on {behind}");
        }
    }
}
