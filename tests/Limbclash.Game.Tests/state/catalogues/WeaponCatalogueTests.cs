/*
 * Checks the weapon catalogue: which weapon each side holds, how taking one changes its state,
 * which upgrade level it has and whether the next level can be paid for. All of this lives in the
 * key-value store, under "<side>_CurrentWeapon", the bare weapon name and "<weapon>_<level>", so
 * the tests drive Weapons and read the keys back with Raw. The enemy's weapon also depends on the
 * level being played, and the reset at quit on the mode, so VariableSystem is set up first. The
 * upgrade tests use a small catalogue of their own with known prices.
 */
using System.Text.Json;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class WeaponCatalogueTests : CatalogueFixture
{
    [Fact]
    public void EachSideHasItsOwnCurrentWeaponAndStartsWithTheFirstRow()
    {
        Assert.Equal(NameWeapon.Gun, Weapons.GetCurrentWeapon(TypeCharacter.Player)!.weaponName);

        Weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Axe);

        Assert.Equal("Axe", Raw("Player_CurrentWeapon"));
        Assert.Equal(NameWeapon.Axe, Weapons.GetCurrentWeapon(TypeCharacter.Player)!.weaponName);
        Assert.Equal(NameWeapon.Gun, Weapons.GetCurrentWeapon(TypeCharacter.Player_2)!.weaponName);
        // Unlike a skin, a stored weapon name that matches no row gives null, so callers have to
        // be ready for it.
        PlayerPrefs.SetString("Player_2_CurrentWeapon", "Lance"); // no such weapon
        Assert.Null(Weapons.GetCurrentWeapon(TypeCharacter.Player_2));
    }

    /// <summary>
    /// Taking a weapon turns lockLevel into lockAds, leaves a rented weapon rented, and unlocks it
    /// from the other three locks. The state is stored beforehand so that the designed state of
    /// Hammer plays no part.
    /// </summary>
    [Theory]
    [InlineData(ItemState.lockLevel, ItemState.lockAds)]
    [InlineData(ItemState.watchAdsPerUse, ItemState.watchAdsPerUse)]
    [InlineData(ItemState.lockCoin, ItemState.unlock)]
    [InlineData(ItemState.lockAds, ItemState.unlock)]
    [InlineData(ItemState.lockMultiplayer, ItemState.unlock)]
    public void TakingAWeaponRewritesItsStateStoredUnderItsBareName(ItemState before, ItemState after)
    {
        Weapons.SetWeaponState(NameWeapon.Hammer, before);
        Weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Hammer);
        Assert.Equal((int)after, Raw("Hammer"));
        Assert.Equal(after, Weapons.GetWeaponState(NameWeapon.Hammer));
    }

    [Fact]
    public void AStateNeverStoredIsTheDesignersAndTheHolderStoresTheWeaponsEveryoneOwns()
    {
        Assert.Equal(ItemState.lockCoin, Weapons.GetWeaponState(NameWeapon.Hammer));
        // Reading a state must not store it: the designed value is returned and the key stays
        // absent.
        Assert.Null(Raw("Hammer"));
        Assert.Null(Raw("Gun"));

        Host.Step(); // the holder's first frame

        Assert.Equal((int)ItemState.unlock, Raw("Gun"));
        Assert.Null(Raw("Hammer"));
    }

    [Fact]
    public void TheEnemyKeepsTheWeaponRolledForTheLevelBeingPlayedAndNoStateChanges()
    {
        VariableSystem.LevelCurrentIngame = 7;
        // The roll for level 7 wins over the weapon asked for: Gun is requested below, yet Rod is
        // what gets stored for the enemy.
        PlayerPrefs.SetString("RandomWeaponEnemy_7", "Rod");

        Weapons.SetWeaponToUse(TypeCharacter.Enemy, NameWeapon.Gun);

        Assert.Equal("Rod", Raw("Enemy_CurrentWeapon"));
        Assert.Null(Raw("Rod"));
        Assert.Null(Raw("Gun"));
        Assert.Equal(NameWeapon.Rod, Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName);

        PlayerPrefs.SetString("RandomWeaponEnemy_7", "Rod!"); // unreadable: counts as Gun
        Assert.Equal(NameWeapon.Gun, Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName);
        VariableSystem.LevelCurrentIngame = 8; // no roll at this level: the stored choice
        // Level 8 has no roll key, so the answer comes from Enemy_CurrentWeapon, which still holds
        // the Rod stored at level 7.
        Assert.Equal(NameWeapon.Rod, Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName);
    }

    /// <summary>
    /// The second argument caps the search: with level 3 stored and a cap of 2 nothing is found,
    /// and the answer falls to 1, the lowest level there is. With 1 and 2 stored and a cap of 3 the
    /// answer is 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 3, 1)]
    [InlineData(new[] { 1, 3 }, 3, 3)]
    [InlineData(new[] { 1, 2 }, 3, 2)]
    [InlineData(new[] { 3 }, 2, 1)]
    [InlineData(new[] { 2 }, 0, 1)]
    public void AWeaponsLevelIsItsHighestStoredUpgradeLevel(int[] stored, int highest, int level)
    {
        foreach (int l in stored) Weapons.SetLevelWeapon(NameWeapon.Axe, l);
        Assert.Equal(level, Weapons.GetLevelWeapon(NameWeapon.Axe, highest));
    }

    [Fact]
    public void ALevelKeyHoldingZeroDoesNotCount()
    {
        Weapons.SetLevelWeapon(NameWeapon.Axe, 1);
        PlayerPrefs.SetInt("Axe_3", 0);
        Assert.Equal(1, Weapons.GetLevelWeapon(NameWeapon.Axe, 3));
        // The level is in the key's name and not in its value: Axe_1 holds 3, yet the weapon's
        // level is 1.
        Assert.Equal(3, Raw("Axe_1"));
    }

    [Fact]
    public void OnQuitAWeaponHeldForOneUseGoesBackToTheFirstRowForEachPlayer()
    {
        VariableSystem.TypeMode = TypeMode.TwoPlayer;
        Weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Knife);   // designed watchAdsPerUse, stays so
        Weapons.SetWeaponToUse(TypeCharacter.Player_2, NameWeapon.Knife);
        Weapons.SetWeaponToUse(TypeCharacter.Enemy, NameWeapon.Knife);
        // Had taking the Knife unlocked it, there would be nothing to give back at quit and the
        // checks below would prove nothing.
        Assert.Equal(ItemState.watchAdsPerUse, Weapons.GetWeaponState(NameWeapon.Knife));

        Runtime.Current.Quit();

        Assert.Equal("Gun", Raw("Player_CurrentWeapon"));
        Assert.Equal("Gun", Raw("Player_2_CurrentWeapon"));
        // The enemy's Knife stays, although it has the same rented state as the players'.
        Assert.Equal("Knife", Raw("Enemy_CurrentWeapon"));
        Assert.Equal((int)ItemState.unlock, Raw("Gun"));
    }

    [Fact]
    public void OutsideTheTwoPlayerModeOnlyThePlayersRentedWeaponGoesBack()
    {
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        Weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Knife);
        Weapons.SetWeaponToUse(TypeCharacter.Player_2, NameWeapon.Knife);
        Runtime.Current.Quit();
        Assert.Equal("Gun", Raw("Player_CurrentWeapon"));
        Assert.Equal("Knife", Raw("Player_2_CurrentWeapon"));
    }

    [Fact]
    public void ASecondHolderRemovesItselfAndTheFirstSurvivesSceneLoads()
    {
        var first = WeaponSelectKeepObject.instance;
        var later = new GameObject("Later").AddComponent<WeaponSelectKeepObject>();
        // The later holder goes in its first frame and not when it is added, so a step is needed
        // before looking.
        Host.Step();
        Assert.False(later.IsAlive);
        Assert.Same(first, WeaponSelectKeepObject.instance);
        Assert.True(Holders.KeepsAcrossScenes);
    }

    [Fact]
    public void OpponentsDrawFromTheWeaponsOfTheirLevelOrFromAllPastTheRanges()
    {
        // One past the highest upper bound lies in no weapon's range, which is the case where the
        // whole catalogue is offered.
        int beyond = Weapons.weaponInfos.Max(w => w.levelRandomWeaponTo) + 1;
        Assert.Equal(Weapons.Count, Weapons.GetListWeaponRandom(beyond).Count);
        Assert.All(Weapons.GetListWeaponRandom(3), w => Assert.InRange(3, w.levelRandomWeaponFrom, w.levelRandomWeaponTo));
        Assert.True(Weapons.GetListWeaponRandom(3).Count < Weapons.Count);
    }

    /// <summary>
    /// A catalogue of Gun with three levels (level 2 costs 2 gems and 100 coins, level 3 5 gems and 500 coins)
    /// and Hammer, never bought, with two (level 2 costs 3 gems and 50 coins).
    /// </summary>
    static WeaponSelect UpgradeCatalogue()
    {
        WeaponInfo Copy(NameWeapon name, params (int gem, int coin)[] costs)
        {
            var row = Weapons.weaponInfos.Single(w => w.weaponName == name);
            // The round trip through JSON makes a separate copy, so cutting its levels and
            // changing its prices leaves the shared catalogue's row as it was.
            var copy = JsonSerializer.Deserialize<WeaponInfo>(JsonSerializer.Serialize(row, Resources.JsonOptions), Resources.JsonOptions)!;
            copy.listProperties = copy.listProperties.Take(costs.Length).ToList();
            // Entry i holds the price of reaching level i + 1, so entry 0, level 1, is free.
            for (int i = 0; i < costs.Length; i++) (copy.listProperties[i].amountGem, copy.listProperties[i].coinUpgrade) = costs[i];
            return copy;
        }
        return new WeaponSelect { weaponInfos = [Copy(NameWeapon.Gun, (0, 0), (2, 100), (5, 500)), Copy(NameWeapon.Hammer, (0, 0), (3, 50))] };
    }

    [Theory]
    [InlineData(1, 2, 2, 100, true)]    // Gun to level 2
    [InlineData(1, 2, 1, 1000, false)]  // a gem short; Hammer is at its top
    [InlineData(1, 2, 2, 99, false)]
    [InlineData(2, 2, 2, 100, false)]   // Gun at 2 needs the price of level 3
    [InlineData(2, 2, 5, 500, true)]
    [InlineData(3, 2, 99, 9999, false)] // everything at its top
    [InlineData(3, 1, 3, 50, true)]     // a weapon not owned counts too
    [InlineData(3, 1, 3, 49, false)]
    public void AnUpgradeIsPossibleWhenTheGemsAndCoinsHeldPayForSomeWeaponsNextLevel(int gunLevel, int hammerLevel, int gems, int coins, bool possible)
    {
        var catalogue = UpgradeCatalogue();
        catalogue.SetLevelWeapon(NameWeapon.Gun, gunLevel);
        catalogue.SetLevelWeapon(NameWeapon.Hammer, hammerLevel);
        VariableSystem.StoreGem = gems;
        VariableSystem.StoreCoin = coins;

        // Gems and coins must both suffice for the same weapon. With Gun at 3 and Hammer at 1 the
        // price is Hammer's 3 gems and 50 coins, so 49 coins fail.
        Assert.Equal(possible, catalogue.CheckUpgradeWeapon());
        Assert.Equal(gunLevel == 3, catalogue.CheckMaxUpgradeWeapon(NameWeapon.Gun));
        Assert.Equal(hammerLevel == 2, catalogue.CheckMaxUpgradeWeapon(NameWeapon.Hammer));
        Assert.Equal(ItemState.lockCoin, catalogue.GetWeaponState(NameWeapon.Hammer));
    }

    /// <summary>
    /// Zeros are left out before comparing, so the minimum of 0, 500 and 300 is 300. With nothing
    /// but zeros the answer is 0, as it is for Normal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 500, 300 }, TypePrice.Min, 300)]
    [InlineData(new[] { 0, 500, 300 }, TypePrice.Max, 500)]
    [InlineData(new[] { 0, 0 }, TypePrice.Min, 0)]
    [InlineData(new[] { 0, 500, 300 }, TypePrice.Normal, 0)]
    public void PriceQueriesSkipFreeItems(int[] prices, TypePrice query, int expected)
        => Assert.Equal(expected, ItemPrices.Of(prices, query));
}
