/*
 * Checks the weapon catalogue against the keys it leaves in PlayerPrefs: a side's choice under its
 * name plus "_CurrentWeapon", a weapon's state under its bare name, and upgrade levels under
 * weapon and level, as in "Axe_3". Tests act through Weapons and read back with Raw, where null
 * means nothing was stored, so a designed default can be told from a saved value. Stepping the
 * host runs the holder's first frame, and quitting the runtime hands back weapons held for one
 * use.
 */
using Limbclash.Engine;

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
        // A missing choice gives the first row, but a stored name that matches no weapon gives
        // null, so callers have to handle null.
        PlayerPrefs.SetString("Player_2_CurrentWeapon", "Lance"); // no such weapon
        Assert.Null(Weapons.GetCurrentWeapon(TypeCharacter.Player_2));
    }

    [Theory]
    [InlineData(ItemState.lockLevel, ItemState.lockAds)]
    [InlineData(ItemState.watchAdsPerUse, ItemState.watchAdsPerUse)]
    [InlineData(ItemState.lockCoin, ItemState.unlock)]
    [InlineData(ItemState.lockAds, ItemState.unlock)]
    [InlineData(ItemState.lockMultiplayer, ItemState.unlock)]
    public void TakingAWeaponRewritesItsStateStoredUnderItsBareName(ItemState before, ItemState after)
    {
        // The starting state is stored first because Hammer is designed as lockCoin, which would
        // otherwise be the state in every row.
        Weapons.SetWeaponState(NameWeapon.Hammer, before);
        Weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Hammer);
        Assert.Equal((int)after, Raw("Hammer"));
        Assert.Equal(after, Weapons.GetWeaponState(NameWeapon.Hammer));
    }

    [Fact]
    public void AStateNeverStoredIsTheDesignersAndTheHolderStoresTheWeaponsEveryoneOwns()
    {
        // Asking for a state does not store it: lockCoin comes from the weapon's design and the
        // key is still absent afterwards.
        Assert.Equal(ItemState.lockCoin, Weapons.GetWeaponState(NameWeapon.Hammer));
        Assert.Null(Raw("Hammer"));
        Assert.Null(Raw("Gun"));

        Host.Step(); // the holder's first frame

        Assert.Equal((int)ItemState.unlock, Raw("Gun"));
        Assert.Null(Raw("Hammer"));
    }

    [Fact]
    public void TheEnemyKeepsTheWeaponRolledForTheLevelBeingPlayedAndNoStateChanges()
    {
        // The roll is looked up by the level being played, here under "RandomWeaponEnemy_7", so
        // the level is set before the enemy takes a weapon.
        VariableSystem.LevelCurrentIngame = 7;
        PlayerPrefs.SetString("RandomWeaponEnemy_7", "Rod");

        // The roll wins over the Gun asked for, and Rod is what gets stored. Unlike a player's
        // choice, this writes no weapon state.
        Weapons.SetWeaponToUse(TypeCharacter.Enemy, NameWeapon.Gun);

        Assert.Equal("Rod", Raw("Enemy_CurrentWeapon"));
        Assert.Null(Raw("Rod"));
        Assert.Null(Raw("Gun"));
        Assert.Equal(NameWeapon.Rod, Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName);

        // A present but unreadable roll still outranks the stored choice, which is Rod at this
        // point.
        PlayerPrefs.SetString("RandomWeaponEnemy_7", "Rod!"); // unreadable: counts as Gun
        Assert.Equal(NameWeapon.Gun, Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName);
        VariableSystem.LevelCurrentIngame = 8; // no roll at this level: the stored choice
        Assert.Equal(NameWeapon.Rod, Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName);
    }

    /// <summary>
    /// Levels above the highest asked for are ignored, so { 3 } with highest 2 gives 1. Gaps do not
    /// matter, so { 1, 3 } gives 3, and the result is 1 when nothing counts.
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

    /// <summary>
    /// The level comes from the key's suffix and not from the value: Axe_1 holds 3 yet means level
    /// 1, and Axe_3 holding 0 is passed over.
    /// </summary>
    [Fact]
    public void ALevelKeyHoldingZeroDoesNotCount()
    {
        Weapons.SetLevelWeapon(NameWeapon.Axe, 1);
        PlayerPrefs.SetInt("Axe_3", 0);
        Assert.Equal(1, Weapons.GetLevelWeapon(NameWeapon.Axe, 3));
        Assert.Equal(3, Raw("Axe_1"));
    }

    [Fact]
    public void OnQuitAWeaponHeldForOneUseGoesBackToTheFirstRowForEachPlayer()
    {
        // The mode is set before quitting because Player_2's weapon goes back only in TwoPlayer.
        VariableSystem.TypeMode = TypeMode.TwoPlayer;
        Weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Knife);   // designed watchAdsPerUse, stays so
        Weapons.SetWeaponToUse(TypeCharacter.Player_2, NameWeapon.Knife);
        Weapons.SetWeaponToUse(TypeCharacter.Enemy, NameWeapon.Knife);
        // Taking the Knife leaves it watchAdsPerUse, the state that marks it as held for one use
        // when the game quits.
        Assert.Equal(ItemState.watchAdsPerUse, Weapons.GetWeaponState(NameWeapon.Knife));

        Runtime.Current.Quit();

        Assert.Equal("Gun", Raw("Player_CurrentWeapon"));
        Assert.Equal("Gun", Raw("Player_2_CurrentWeapon"));
        Assert.Equal("Knife", Raw("Enemy_CurrentWeapon"));
        // No frame has been stepped here, so Gun's stored unlock comes with the quit and not from
        // the holder's first frame.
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
        // The second holder gets one frame, after which it must be gone and the static instance
        // must still be the first.
        Host.Step();
        Assert.False(later.IsAlive);
        Assert.Same(first, WeaponSelectKeepObject.instance);
        Assert.True(Holders.KeepsAcrossScenes);
    }

    [Fact]
    public void OpponentsDrawFromTheWeaponsOfTheirLevelOrFromAllPastTheRanges()
    {
        // One past the largest upper bound lies outside every weapon's range, which makes the draw
        // fall back to the whole catalogue.
        int beyond = Weapons.weaponInfos.Max(w => w.levelRandomWeaponTo) + 1;
        Assert.Equal(Weapons.Count, Weapons.GetListWeaponRandom(beyond).Count);
        Assert.All(Weapons.GetListWeaponRandom(3), w => Assert.InRange(3, w.levelRandomWeaponFrom, w.levelRandomWeaponTo));
        // Fewer weapons than the catalogue holds shows that level 3 was served by the ranges and
        // not by the fallback.
        Assert.True(Weapons.GetListWeaponRandom(3).Count < Weapons.Count);
    }

    /// <summary>
    /// A price of 0 counts as free and is skipped, so Min of 0, 500, 300 is 300. With only free
    /// items the answer is 0, as it is for Normal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 500, 300 }, TypePrice.Min, 300)]
    [InlineData(new[] { 0, 500, 300 }, TypePrice.Max, 500)]
    [InlineData(new[] { 0, 0 }, TypePrice.Min, 0)]
    [InlineData(new[] { 0, 500, 300 }, TypePrice.Normal, 0)]
    public void PriceQueriesSkipFreeItems(int[] prices, TypePrice query, int expected)
        => Assert.Equal(expected, ItemPrices.Of(prices, query));
}
