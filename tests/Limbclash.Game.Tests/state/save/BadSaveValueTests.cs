using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// A save edited by hand or damaged: each bad value reads as a sane one (the nearest value in its key's range, or the
/// key's default), and the rest of the save is kept as it is.
/// </summary>
public class BadSaveValueTests : GameFixture
{
    static readonly string LongName = new('A', 1_000_000);

    /// <summary>Stores a value in the slot of its type, as a hand-edited save would hold it.</summary>
    static void Put(string key, object stored)
    {
        switch (stored)
        {
            case int i: PlayerPrefs.SetInt(key, i); break;
            case float f: PlayerPrefs.SetFloat(key, f); break;
            default: PlayerPrefs.SetString(key, (string)stored); break;
        }
    }

    static object? Read(string property) => typeof(VariableSystem).GetProperty(property)!.GetValue(null);

    [Theory]
    // property (key), stored value, read as
    // balances: never below 0, never so high that a reward added to them wraps
    [InlineData("StoreCoin", -50, 0)]
    [InlineData("StoreCoin", int.MaxValue, VariableSystem.MaxCount)] // 3,000,000,000 in the file, held by the store
    [InlineData("StoreCoin", 3.5f, 0)]                                 // a float where an integer belongs
    [InlineData("StoreCoin", "3000", 0)]                               // a text where an integer belongs
    [InlineData("StoreGem", -1, 0)]
    [InlineData("StoreGem", int.MaxValue, VariableSystem.MaxCount)]
    [InlineData("CountTicketSilver", -3, 0)]
    [InlineData("CountTicketGold", int.MinValue, 0)]
    [InlineData("PendingWheelGift", -100, 0)]
    [InlineData("StoreCoin", 123456, 123456)]                          // a sane value is kept
    // counts and levels
    [InlineData("LevelCurrentIngame", 0, 1)]
    [InlineData("LevelCurrentIngame", -5, 1)]
    [InlineData("LevelCurrentIngame", 1_000_000_000, VariableSystem.MaxLevel)]
    [InlineData("Level", 0, 1)]
    [InlineData("Level", int.MinValue, 1)]
    [InlineData("WaveSurvivalFinished", -2, 1)]
    [InlineData("CountGetCoinFree", -1, 0)]
    [InlineData("CountFreePlaySurvival", int.MaxValue, VariableSystem.MaxCount)]
    [InlineData("ScoreSurvival", -9, 0)]
    [InlineData("CountDie", -1, 0)]
    // days of the year and the gift week
    [InlineData("DateDailyGift", -3, 0)]
    [InlineData("DateDailyGift", 99, 7)]
    [InlineData("DateFreeDailyGift", -1, 0)]
    [InlineData("DateFreeDailyGift", 1000, 367)]
    [InlineData("DateCurrent", -40, 0)]
    [InlineData("IdItemGiftDailyGift", -9, -1)]
    [InlineData("IdSkinGiftDailyGift", int.MinValue, -1)]
    // fighter values: outside their range, or not a number, they read as their defaults
    [InlineData("HealthPlayerPlus", -100f, 25f)]
    [InlineData("HealthPlayerPlus", float.NaN, 25f)]
    [InlineData("HealthPlayerPlus", float.PositiveInfinity, 25f)]
    [InlineData("DamagePlayerPlus", 1e38f, 2f)]
    [InlineData("HealthEnemySurvival", -1f, 10f)]
    [InlineData("DamageBossPlus", 5e6f, 2f)]
    [InlineData("DamagePlayerPlus", 7.5f, 7.5f)]
    [InlineData("DamageScale", 50f, 1f)]
    [InlineData("DamageScale", 0f, 1f)]
    [InlineData("TotalMilliSecond", -1f, 0f)]
    [InlineData("HealthPlayerPlus", 30, 25f)]                          // an integer where a float belongs
    // names: one that names no member reads as member 0, a member of every enumeration the save holds
    [InlineData("NameWeaponOfferUnlock", "Laser", NameWeapon.Gun)]
    [InlineData("NameWeaponEnemyInSurvival", "", NameWeapon.Gun)]
    [InlineData("NameWeaponEnemyInSurvival", "Sword", NameWeapon.Sword)]
    [InlineData("RankCurrentMultiplayer", "Z", TypeRank.D)]
    [InlineData("RankCurrentMultiplayer", "99", TypeRank.D)]
    [InlineData("TypeTargetCamera", "Everyone", TypeCharacter.All)]
    [InlineData("TypeMode", "survival", TypeMode.OnePlayer)]
    [InlineData("NameWeaponOfferUnlock", 3, NameWeapon.Axe)]          // an integer where a name belongs
    // texts: the player's name follows the profile's rule of 16 characters
    [InlineData("NamePlayer", "ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("NamePlayer", "ABCDEFGHIJKLMNO\U0001F600", "ABCDEFGHIJKLMNO")] // never half a character
    [InlineData("NamePlayer", "Player 42", "Player 42")]
    public void ABadValueReadsAsASaneOne(string property, object stored, object expected)
    {
        Put(property, stored);
        Assert.Equal(expected, Read(property));
        Assert.Equal(stored, Raw(property)); // a read repairs nothing behind the player's back
    }

    [Fact]
    public void AOneMegabyteNameReadsAsItsFirstSixteenCharacters()
    {
        VariableSystem.NamePlayer = LongName;
        Assert.Equal(new string('A', PanelProperties.MaxNameLength), VariableSystem.NamePlayer);
    }

    [Fact]
    public void AHugeLevelMaxReadsAsTheGamesLastLevelAndTheDerivedValuesFollow()
    {
        VariableSystem.LevelMax = 1;
        PlayerPrefs.SetInt("LevelMax", 1_000_000_000);
        Assert.Equal(VariableSystem.MaxLevel, VariableSystem.LevelMax);
        Assert.Equal(VariableSystem.MaxLevel - 1, VariableSystem.CountPassLevel);
        PlayerPrefs.SetInt("LevelMax", -7);
        Assert.Equal(1, VariableSystem.LevelMax);
        Assert.Equal("0", VariableSystem.LevelPassed);
    }

    [Fact]
    public void ACombatPowerOfDamagedStatsIsTheDefaultsOne()
    {
        VariableSystem.Level = 3;
        PlayerPrefs.SetFloat("HealthPlayerPlus", -100f);
        PlayerPrefs.SetFloat("DamagePlayerPlus", 1e38f);
        Assert.Equal(3 + 250 + 100, VariableSystem.CP);
    }

    [Theory]
    // highest level, stored XP, stored experience: experience read, character levels after a grant of 5
    [InlineData(1, 20, 1_000_000_000, 9, 2)]   // a young story costs 10 a level: the grant pays for one level-up
    [InlineData(9, 1, int.MaxValue, 0, 6)]     // a level costing 1: 5 level-ups, not two thousand million
    [InlineData(9, 50, 30, 30, 1)]             // a sound save is kept
    public void AHugeStoreOfExperiencePaysForNoEndlessLevelUps(int levelMax, int xp, int storedExp, int expRead, int levelAfter)
    {
        SetLevelMax(levelMax);
        PlayerPrefs.SetInt("XP", xp);
        PlayerPrefs.SetInt("StoreExp", storedExp);
        Assert.Equal(expRead, VariableSystem.StoreExp);
        Experience.SetExp(5, null);
        Assert.Equal(levelAfter, VariableSystem.Level);
        Assert.True(VariableSystem.StoreExp < VariableSystem.XP);
    }

    static void SetLevelMax(int level)
    {
        PlayerPrefs.SetInt("ConfigSelectLevel", 1);
        PlayerPrefs.SetInt("LevelMax", level);
    }

    [Fact]
    public void ARewardAddedToTheLargestBalanceNeverWraps()
    {
        PlayerPrefs.SetInt("StoreCoin", int.MaxValue);
        VariableSystem.StoreCoin += 1_000_000_000;
        Assert.True(VariableSystem.StoreCoin > 0);
    }

    [Fact]
    public void TheRestOfADamagedSaveIsKept()
    {
        // a sound save
        VariableSystem.LevelMax = 23;
        _ = VariableSystem.LevelMax; // the one-time conversion mark is written by the first read
        VariableSystem.Level = 7;
        VariableSystem.StoreGem = 40;
        VariableSystem.CountTicketGold = 3;
        VariableSystem.NamePlayer = "Kim";
        VariableSystem.RankCurrentMultiplayer = TypeRank.B;
        VariableSystem.HealthPlayerPlus = 31.5f;
        VariableSystem.Music = false;
        // and a few damaged values beside it
        PlayerPrefs.SetInt("StoreCoin", -1_294_967_296);
        PlayerPrefs.SetFloat("DamagePlayerPlus", 1e38f);
        PlayerPrefs.SetString("NameWeaponOfferUnlock", "Laser");
        PlayerPrefs.SetInt("DateDailyGift", -3);
        var before = Store.Snapshot();

        Assert.Equal((0, 2f, NameWeapon.Gun, 0), (VariableSystem.StoreCoin, VariableSystem.DamagePlayerPlus, VariableSystem.NameWeaponOfferUnlock, VariableSystem.DateDailyGift));
        Assert.Equal((23, 7, 40, 3), (VariableSystem.LevelMax, VariableSystem.Level, VariableSystem.StoreGem, VariableSystem.CountTicketGold));
        Assert.Equal(("Kim", TypeRank.B, 31.5f, false), (VariableSystem.NamePlayer, VariableSystem.RankCurrentMultiplayer, VariableSystem.HealthPlayerPlus, VariableSystem.Music));
        Assert.Equal(before, Store.Snapshot()); // reading changed nothing
    }
}
