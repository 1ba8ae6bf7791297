/*
 * Checks how VariableSystem's static properties map to PlayerPrefs: the key, the raw value stored,
 * the default for an absent key, and the accessors that do more than load and store. Tests work
 * from two sides, writing through a property and inspecting with Raw, or planting a raw value and
 * reading the property, so a getter and its setter can't hide each other's mistakes. LevelMax, XP
 * and LevelCurrentIngame influence one another, so tests that need a settled LevelMax call
 * SetLevelMax first.
 */
using System.Reflection;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class VariableSystemTests : GameFixture
{
    /// <summary>
    /// Reflection picks up a new writable property by itself; the count asserted below then fails
    /// until it is updated, so an addition or removal can't pass unnoticed.
    /// </summary>
    static readonly PropertyInfo[] Kept = typeof(VariableSystem)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(p => p.CanWrite).ToArray();

    /// <summary>Where a property's key differs from its own name.</summary>
    static string KeyOf(string property) => property switch
    {
        "NameAvatar" => "SkinName",
        "CountRepeatLevel" => "CountRepeatLevel_1",
        _ => property,
    };

    /// <summary>
    /// Each property is read from an empty store, given a new value, checked in the raw store and
    /// then read back. A bool is flipped, so a default of true writes false and must be stored as
    /// the int 0; an enum takes its last value and must be stored as that value's name.
    /// </summary>
    [Fact]
    public void EveryKeptPropertyWritesItsOwnKeyInItsSlotAndReadsItBack()
    {
        Assert.Equal(127, Kept.Length);
        foreach (var p in Kept)
        {
            PlayerPrefs.DeleteAll();
            object before = p.GetValue(null)!;
            (object value, object raw) = before switch
            {
                bool b => ((object)!b, (object)(b ? 0 : 1)),
                int => (6, 6), // inside every key's range (the gift week counts to 7)
                float => (2.5f, 2.5f),
                string => ("abc", "abc"),
                Enum e => (Enum.GetValues(e.GetType()).Cast<object>().Last(), Enum.GetValues(e.GetType()).Cast<object>().Last().ToString()!),
                _ => throw new InvalidOperationException($"{p.Name}: unexpected type {before.GetType()}"),
            };
            // Reading a property can itself store something, as LevelMax and IdPlayer do, so the
            // store is emptied again; the entry found afterwards must come from the setter.
            PlayerPrefs.DeleteAll();
            p.SetValue(null, value);
            // Boxed objects are compared, so the stored type counts too: an int 6 doesn't equal a
            // float 6.
            Assert.True(Equals(raw, Raw(KeyOf(p.Name))), $"{p.Name}: stored {Raw(KeyOf(p.Name)) ?? "nothing"} under \"{KeyOf(p.Name)}\", expected {raw}");
            // XP would read 10 here, since a fresh save has LevelMax 1, and IdPlayer would give
            // the device identifier instead of "abc".
            if (p.Name is not ("XP" or "LevelMax" or "IdPlayer")) // odd accessors, tested below
                Assert.True(Equals(value, p.GetValue(null)), $"{p.Name}: read back {p.GetValue(null)}, wrote {value}");
        }
    }

    [Theory]
    [InlineData("StoreCoin", 0)]
    [InlineData("Level", 1)]
    [InlineData("CoinUpgrade", 2000)]
    [InlineData("TotalCoinEarn", 1)]
    [InlineData("CountGetCoinFree", 10)]
    [InlineData("AmountFreeSpinLuckyWheel", 1)]
    [InlineData("CountAdsUpgradeCharacter", 5)]
    [InlineData("MissionPassLevel", 5)]
    [InlineData("IdSkinGiftDailyGift", -1)] // a fresh save has handed over nothing: no item is given by mistake
    [InlineData("IdWeaponGiftDailyGift", -1)]
    [InlineData("PendingWheelGift", 0)]
    [InlineData("WaveSurvivalFinished", 1)]
    [InlineData("CountADSPlaySurvival", 5)]
    [InlineData("CountFreePlaySurvival", 2)]
    [InlineData("HealthPlayerPlus", 25f)]
    [InlineData("DamagePlayerPlus", 2f)]
    [InlineData("ValueHealthBossIncress", 50f)]
    [InlineData("ValueDamageBossIncress", 3f)]
    [InlineData("HealthEnemySurvival", 10f)]
    [InlineData("HealthBossSurvival", 20f)]
    [InlineData("DamageScale", 1f)]
    [InlineData("TotalMilliSecond", 0f)]
    [InlineData("IsDebug", false)]
    [InlineData("Music", true)]
    [InlineData("Sound", true)]
    [InlineData("Vibrate", true)]
    [InlineData("Gravity", true)]
    [InlineData("InstantKO", true)]
    [InlineData("BulletCollision", false)]
    [InlineData("IsFirstTimeUseColor", true)]
    [InlineData("IsFirstTimePlay", true)]
    [InlineData("TypeTargetCamera", TypeCharacter.All)]
    [InlineData("CharacterWin", TypeCharacter.All)]
    [InlineData("TypeMode", TypeMode.OnePlayer)]
    [InlineData("NameWeaponOfferUnlock", NameWeapon.Axe)]
    [InlineData("NameWeaponEnemyInSurvival", NameWeapon.Axe)]
    [InlineData("NameAvatar", SkinName.white)]
    [InlineData("RankCurrentMultiplayer", TypeRank.D)]
    [InlineData("NamePlayer", "")]
    public void AnAbsentKeyReadsAsItsDefault(string property, object expected)
    {
        Assert.Equal(expected, typeof(VariableSystem).GetProperty(property)!.GetValue(null));
        Assert.Null(Raw(KeyOf(property))); // a plain read writes nothing
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void AStoredBooleanIsTrueOnlyAtOne(int stored, bool expected)
    {
        // The two properties have opposite defaults, so a getter that fell back to its default for
        // an odd value would be caught: a stored 2 must give false even for Music.
        PlayerPrefs.SetInt("Music", stored); // default true
        PlayerPrefs.SetInt("IsRate", stored); // default false
        Assert.Equal(expected, VariableSystem.Music);
        Assert.Equal(expected, VariableSystem.IsRate);
    }

    [Fact]
    public void EnumerationsAreStoredByName()
    {
        VariableSystem.TypeMode = TypeMode.Survival;
        VariableSystem.NameAvatar = SkinName.Goku;
        Assert.Equal("Survival", Raw("TypeMode"));
        Assert.Equal("Goku", Raw("SkinName"));
        // Names are matched with their case: lower-case "survival" names no mode, so the read
        // falls back to OnePlayer instead of throwing.
        PlayerPrefs.SetString("TypeMode", "survival");
        Assert.Equal(TypeMode.OnePlayer, VariableSystem.TypeMode);
    }

    // ---- LevelMax, XP ----------------------------------------------------------------------

    [Fact]
    public void OnAFreshInstallReadingLevelMaxStoresOneUnderBothKeys()
    {
        Assert.Equal(1, VariableSystem.LevelMax);
        Assert.Equal(1, Raw("LevelMax"));
        Assert.Equal(1, Raw("ConfigSelectLevel"));
    }

    [Fact]
    public void ASaveWithoutTheConversionMarkTakesItsCurrentLevelAsLevelMaxOnce()
    {
        // Planted directly in the store, because the property's setter would raise LevelMax itself
        // and hide the conversion done by the getter.
        PlayerPrefs.SetInt("LevelCurrentIngame", 7);
        Assert.Equal(7, VariableSystem.LevelMax);
        PlayerPrefs.SetInt("LevelCurrentIngame", 3);
        Assert.Equal(7, VariableSystem.LevelMax);
    }

    [Fact]
    public void TheConversionNeverLowersAStoredLevelMax()
    {
        PlayerPrefs.SetInt("LevelMax", 12);
        PlayerPrefs.SetInt("LevelCurrentIngame", 4);
        Assert.Equal(12, VariableSystem.LevelMax);
        Assert.Equal(12, Raw("LevelMax"));
        Assert.Equal(1, Raw("ConfigSelectLevel"));
    }

    /// <summary>
    /// Puts an exact LevelMax in the store. The conversion mark goes with it, so that a later read
    /// returns this number without taking LevelCurrentIngame into account.
    /// </summary>
    static void SetLevelMax(int level)
    {
        PlayerPrefs.SetInt("ConfigSelectLevel", 1);
        PlayerPrefs.SetInt("LevelMax", level);
    }

    /// <summary>
    /// The rows trace the rule: LevelMax 1 and 2 give 10, 3 and 4 give 20, and from 5 on the stored
    /// value counts, raised to 1 if it is zero or negative.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 10)]
    [InlineData(2, 50, 10)]
    [InlineData(3, 50, 20)]
    [InlineData(4, 50, 20)]
    [InlineData(5, 50, 50)]
    [InlineData(9, 22, 22)]
    [InlineData(5, 0, 1)]       // a broken save: a level never costs less than 1
    [InlineData(9, -40, 1)]
    public void XPIsPinnedWhileTheStoryIsYoung(int levelMax, int storedXp, int expected)
    {
        SetLevelMax(levelMax);
        PlayerPrefs.SetInt("XP", storedXp);
        Assert.Equal(expected, VariableSystem.XP);
        // The pinned number also replaces the stored one: with LevelMax 3 a stored 50 becomes 20.
        // For zero or negative input just the returned value is checked.
        if (storedXp > 0) Assert.Equal(expected, Raw("XP"));
    }

    [Fact]
    public void XPDefaultsToTwentyOnceTheStoryIsPastLevelFour()
    {
        SetLevelMax(5);
        Assert.Equal(20, VariableSystem.XP);
    }

    // ---- LevelCurrentIngame ------------------------------------------------------------------

    List<string> CaptureLog()
    {
        var lines = new List<string>();
        Debug.Listener = lines.Add;
        return lines;
    }

    /// <summary>
    /// The listener is static and would outlive this test, feeding lines from later tests into its
    /// list.
    /// </summary>
    public override void Dispose()
    {
        Debug.Listener = null;
        base.Dispose();
    }

    [Fact]
    public void WritingALevelAboveLevelMaxRaisesItStampsTheTimeAndPushesTheLeaderboard()
    {
        new GameObject("LeaderBoard").AddComponent<LeaderBoard>();
        SetLevelMax(4);
        var log = CaptureLog();
        // Subtracting DateTime values ignores their kind, so this counts seconds on the local
        // clock. Despite its name, TotalMilliSecond is expected to hold seconds as well.
        double before = (DateTime.Now - DateTime.UnixEpoch).TotalSeconds;

        VariableSystem.LevelCurrentIngame = 5;

        double after = (DateTime.Now - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(5, VariableSystem.LevelMax);
        // A 32-bit float holds today's seconds to within 128 s.
        Assert.InRange(VariableSystem.TotalMilliSecond, before - 128, after + 128);
        Assert.Single(log, l => l.Contains("LeaderBoard: push"));
    }

    /// <summary>
    /// Level 4 equals LevelMax and fixes the boundary: it takes a strictly higher level to trigger
    /// the raise, the stamp and the push.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void WritingALevelAtOrBelowLevelMaxChangesNothingElse(int level)
    {
        new GameObject("LeaderBoard").AddComponent<LeaderBoard>();
        SetLevelMax(4);
        VariableSystem.TotalMilliSecond = 12f;
        var log = CaptureLog();

        VariableSystem.LevelCurrentIngame = level;

        Assert.Equal(level, VariableSystem.LevelCurrentIngame);
        Assert.Equal(4, VariableSystem.LevelMax);
        Assert.Equal(12f, VariableSystem.TotalMilliSecond);
        Assert.DoesNotContain(log, l => l.Contains("LeaderBoard"));
    }

    [Fact]
    public void ALevelRisesWithoutALeaderboardObject()
    {
        SetLevelMax(1);
        VariableSystem.LevelCurrentIngame = 2;
        Assert.Equal(2, VariableSystem.LevelMax);
    }

    // ---- the other odd accessors ---------------------------------------------------------------

    [Fact]
    public void IdPlayerAlwaysYieldsAndStoresTheDeviceIdentifier()
    {
        // A foreign identifier is planted to show that the read ignores it and overwrites the
        // entry, which is why Raw is checked after the getter.
        PlayerPrefs.SetString("IdPlayer", "someone else");
        Assert.Equal(SystemInfo.deviceUniqueIdentifier, VariableSystem.IdPlayer);
        Assert.Equal(SystemInfo.deviceUniqueIdentifier, Raw("IdPlayer"));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    public void ScoreMultiplayerIsNeverStoredNegative(int written, int stored)
    {
        VariableSystem.ScoreMultiplayer = written;
        Assert.Equal(stored, Raw("ScoreMultiplayer"));
    }

    [Fact]
    public void EachStoryLevelHasItsOwnRepeatCounter()
    {
        PlayerPrefs.SetInt("LevelCurrentIngame", 12);
        VariableSystem.CountRepeatLevel = 3;
        Assert.Equal(3, Raw("CountRepeatLevel_12"));
        PlayerPrefs.SetInt("LevelCurrentIngame", 13);
        Assert.Equal(0, VariableSystem.CountRepeatLevel);
        // The key is built from the current level at each access, so this reads 0 for level 13 and
        // stores 1 there, leaving level 12's 3 alone.
        VariableSystem.CountRepeatLevel += 1;
        Assert.Equal(1, Raw("CountRepeatLevel_13"));
        Assert.Equal(3, Raw("CountRepeatLevel_12"));
    }

    [Fact]
    public void CountTimePlayReadsTheTimeSinceTheSceneWasLoaded()
    {
        // Without elapsed frames both sides could be 0 and the equality would prove nothing.
        Host.Step(30);
        Assert.True(Time.timeSinceLevelLoad > 0f);
        Assert.Equal(Time.timeSinceLevelLoad, VariableSystem.CountTimePlay);
    }

    // ---- derived properties -------------------------------------------------------------------

    [Fact]
    public void CombatPowerTruncatesEachProduct()
    {
        VariableSystem.Level = 3;
        VariableSystem.HealthPlayerPlus = 25.5f;
        VariableSystem.DamagePlayerPlus = 2.04f;
        Assert.Equal(360, VariableSystem.CP);
        // Health counts ten times, so rounding instead of truncating would give 256 here and a
        // total of 361.
        VariableSystem.HealthPlayerPlus = 25.59f; // 255.9 → 255
        Assert.Equal(360, VariableSystem.CP);
    }

    [Fact]
    public void PassedLevelsCountFromLevelMax()
    {
        SetLevelMax(8);
        VariableSystem.Level = 11;
        Assert.Equal("7", VariableSystem.LevelPassed);
        Assert.Equal(7, VariableSystem.CountPassLevel);
        Assert.Equal("11", VariableSystem.LevelPlayer);
    }

    [Fact]
    public void ModeUnlockLevelsComeFromTheServicesCopyOrTheRecordDefaults()
    {
        Assert.Equal((6, 10, 14), (VariableSystem.LevelUnlockModeTwoPlayer, VariableSystem.LevelUnlockModeSurvival, VariableSystem.LevelUnlockModeMultiplayer));

        var config = new GameObject("Services").AddComponent<RemoteConfig>();
        config.data = new DataRemote { LevelUnlockModeTwoPlayer = 3, LevelUnlockModeSurvival = 4, LevelUnlockModeMultiplayer = 5 };
        Assert.Equal((3, 4, 5), (VariableSystem.LevelUnlockModeTwoPlayer, VariableSystem.LevelUnlockModeSurvival, VariableSystem.LevelUnlockModeMultiplayer));

        // The step lets the destruction take effect; after that the value falls back to the
        // default 6 rather than the 3 of the lost copy.
        GameObject.Destroy(config.gameObject);
        Host.Step();
        Assert.Equal(6, VariableSystem.LevelUnlockModeTwoPlayer);
    }

    [Fact]
    public void EveryKeyTheKeptPropertiesTouchIsKnownAsFixedAndItemNamesAreNot()
    {
        foreach (var p in Kept)
        {
            object before = p.GetValue(null)!;
            p.SetValue(null, before is bool b ? !b : before is int ? 3 : before);
        }
        // The next two writes create CountRepeatLevel_9, a key carrying a level number: such keys
        // must be recognised, while the bare CountRepeatLevel in the list below must not.
        VariableSystem.LevelCurrentIngame = 9;
        VariableSystem.CountRepeatLevel = 2;
        var keys = Store.Snapshot().Keys.ToList();
        // Assert.All passes on an empty list, so the count guards against a snapshot that holds
        // nothing.
        Assert.True(keys.Count > 100);
        Assert.All(keys, k => Assert.True(VariableSystem.IsFixedKey(k), $"{k} is written but not known as fixed"));

        foreach (string item in new[] { "Gun", "white", "color1", "Meadow", "Player_CurrentWeapon", "Quest0", "NameAvatar", "CountRepeatLevel" })
            Assert.False(VariableSystem.IsFixedKey(item), item);
    }
}
