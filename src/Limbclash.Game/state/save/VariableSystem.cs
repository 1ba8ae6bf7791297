using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// The persistent game state: each property reads or writes one key of the preference store when used.
/// Nothing is cached. Booleans are stored as 0/1 and read true only at 1; enumerations are stored by
/// member name and an unreadable name reads as the member with value 0. Every read is made sane (see "sane
/// values" below). These accessors are the only code that names the fixed keys.
/// </summary>
public static class VariableSystem
{
    public static bool IsMediationADS { get => GetBool(false); set => SetBool(value); }
    public static bool IsDebug { get => GetBool(false); set => SetBool(value); }
    public static bool RemoveAdsHack { get => GetBool(false); set => SetBool(value); }
    public static bool IsNoDie { get => GetBool(false); set => SetBool(value); }
    public static bool IsVideo { get => GetBool(false); set => SetBool(value); }
    public static bool ShowWinLoseHack { get => GetBool(false); set => SetBool(value); }
    /// <summary>
    /// Experience gathered towards the next level: always less than the level costs (<see cref="XP"/>), as every grant
    /// leaves it, so that a damaged save cannot hold a store of experience that pays for endless level-ups.
    /// </summary>
    public static int StoreExp { get => Math.Min(GetInt(0), XpNeeded(GetInt(20, nameof(XP)), LevelMax) - 1); set => SetInt(value); }

    /// <summary>
    /// Experience needed for the next character level: 10 while the highest story level is 2 or less,
    /// 20 while it is 3 or 4 (both written back), else the stored value, but never less than 1: a level always
    /// costs some experience, so a damaged or hand-edited save cannot make the level-up loop endless.
    /// </summary>
    public static int XP
    {
        get
        {
            int xp = XpNeeded(GetInt(20), LevelMax);
            if (LevelMax <= 4) SetInt(xp);
            return xp;
        }
        set => SetInt(value);
    }

    /// <summary>What <see cref="XP"/> reads for a stored value and a highest level, without writing it.</summary>
    static int XpNeeded(int stored, int levelMax) => levelMax <= 2 ? 10 : levelMax <= 4 ? 20 : Math.Max(1, stored);

    /// <summary>
    /// The highest story level reached. A save without the marker "ConfigSelectLevel" is converted once: its
    /// LevelCurrentIngame becomes its LevelMax when that is higher (a conversion never lowers progress).
    /// </summary>
    public static int LevelMax
    {
        get
        {
            if (!PlayerPrefs.HasKey(ConfigSelectLevelKey))
            {
                SetInt(Math.Max(GetInt(1), LevelCurrentIngame));
                PlayerPrefs.SetInt(ConfigSelectLevelKey, 1);
            }
            return GetInt(1);
        }
        set => SetInt(value);
    }

    /// <summary>Marks a save whose LevelMax has been converted from an old one.</summary>
    const string ConfigSelectLevelKey = "ConfigSelectLevel";

    /// <summary>Seconds (not milliseconds) since 1970-01-01 of the local clock when LevelMax last rose.</summary>
    public static float TotalMilliSecond { get => GetFloat(0f); set => SetFloat(value); }

    public static int Level { get => GetInt(1); set => SetInt(value); }

    /// <summary>Per-level counter of the level being played, under "CountRepeatLevel_" and that level.</summary>
    public static int CountRepeatLevel
    {
        get => GetInt(0, CountRepeatLevelPrefix + LevelCurrentIngame);
        set => SetInt(value, CountRepeatLevelPrefix + LevelCurrentIngame);
    }

    /// <summary>
    /// The story level chosen or being played. Writing a level above LevelMax raises LevelMax and stamps
    /// TotalMilliSecond, then tells <see cref="LevelMaxRaised"/> (the leaderboard pushes the player's record).
    /// </summary>
    public static int LevelCurrentIngame
    {
        get => GetInt(1);
        set
        {
            SetInt(value);
            if (LevelCurrentIngame <= LevelMax) return;
            LevelMax = value;
            TotalMilliSecond = (float)(DateTime.Now - DateTime.UnixEpoch).TotalSeconds;
            LevelMaxRaised?.Invoke();
        }
    }

    /// <summary>Raised after a story level above the furthest one has been written to the save.</summary>
    public static event Action? LevelMaxRaised;

    public static int CoinUpgrade { get => GetInt(2000); set => SetInt(value); }
    public static int CoinIncressUpgrade { get => GetInt(0); set => SetInt(value); }
    public static int StoreGem { get => GetInt(0); set => SetInt(value); }
    public static int StoreCoin { get => GetInt(0); set => SetInt(value); }
    public static int TotalCoinEarn { get => GetInt(1); set => SetInt(value); }
    public static int CountGetCoinFree { get => GetInt(10); set => SetInt(value); }
    public static bool IsRandomWeapon { get => GetBool(false); set => SetBool(value); }
    public static bool IsRandomWeaponPlayer2 { get => GetBool(false); set => SetBool(value); }
    public static TypeCharacter TypeTargetCamera { get => GetEnum(TypeCharacter.All); set => SetEnum(value); }
    public static bool IsCheckMaxWp { get => GetBool(false); set => SetBool(value); }

    /// <summary>Nothing writes this key, so it reads the seconds since the current scene was loaded.</summary>
    public static float CountTimePlay { get => GetFloat(Time.timeSinceLevelLoad); set => SetFloat(value); }

    public static int LevelDie { get => GetInt(0); set => SetInt(value); }
    public static int CountDie { get => GetInt(0); set => SetInt(value); }
    public static bool FirstLoginGame { get => GetBool(false); set => SetBool(value); }
    public static bool IsRevival { get => GetBool(false); set => SetBool(value); }
    public static TypeMode TypeMode { get => GetEnum(TypeMode.OnePlayer); set => SetEnum(value); }
    public static NameWeapon NameWeaponOfferUnlock { get => GetEnum(NameWeapon.Axe); set => SetEnum(value); }
    public static bool IsShowDailyGiftFirst { get => GetBool(false); set => SetBool(value); }
    public static bool IsFirstTimeUseColor { get => GetBool(true); set => SetBool(value); }
    public static bool IsFirstTimePlay { get => GetBool(true); set => SetBool(value); }
    public static bool IsUnLockModeTwoPlayer { get => GetBool(false); set => SetBool(value); }
    public static TypeCharacter CharacterWin { get => GetEnum(TypeCharacter.All); set => SetEnum(value); }
    public static int AmountFreeSpinLuckyWheel { get => GetInt(1); set => SetInt(value); }
    public static bool IsClickRotate { get => GetBool(false); set => SetBool(value); }
    /// <summary>The avatar is kept under the key "SkinName", not under its own name.</summary>
    public static SkinName NameAvatar { get => GetEnum(SkinName.white, NameAvatarKey); set => SetEnum(value, NameAvatarKey); }
    const string NameAvatarKey = "SkinName";
    public static string NamePlayer { get => GetString(""); set => SetString(value); }
    public static float HealthPlayerPlus { get => GetFloat(25f); set => SetFloat(value); }
    public static float DamagePlayerPlus { get => GetFloat(2f); set => SetFloat(value); }
    public static float ValueHealthPlayerIncress { get => GetFloat(10f); set => SetFloat(value); }
    public static float ValueDamagePlayerIncress { get => GetFloat(1f); set => SetFloat(value); }
    public static float HealthEnemyPlus { get => GetFloat(30f); set => SetFloat(value); }
    public static float ValueHealthEnemyIncress { get => GetFloat(10f); set => SetFloat(value); }
    public static float DamageEnemyPlus { get => GetFloat(1f); set => SetFloat(value); }
    public static float ValueDamageEnemyIncress { get => GetFloat(1f); set => SetFloat(value); }
    public static float HealthBossPlus { get => GetFloat(30f); set => SetFloat(value); }
    public static float ValueHealthBossIncress { get => GetFloat(50f); set => SetFloat(value); }
    public static float DamageBossPlus { get => GetFloat(2f); set => SetFloat(value); }
    public static float ValueDamageBossIncress { get => GetFloat(3f); set => SetFloat(value); }
    public static bool StartCountTimeADS { get => GetBool(false); set => SetBool(value); }
    public static int CountAdsUpgradeCharacter { get => GetInt(5); set => SetInt(value); }
    public static int CountMatchShowAds { get => GetInt(0); set => SetInt(value); }
    public static bool NoNetwork { get => GetBool(false); set => SetBool(value); }
    public static bool Music { get => GetBool(true); set => SetBool(value); }
    public static bool Sound { get => GetBool(true); set => SetBool(value); }
    public static bool Vibrate { get => GetBool(true); set => SetBool(value); }
    public static bool ControlJoystickLeftRight { get => GetBool(false); set => SetBool(value); }
    public static bool Gravity { get => GetBool(true); set => SetBool(value); }
    public static bool InstantKO { get => GetBool(true); set => SetBool(value); }
    public static bool BulletCollision { get => GetBool(false); set => SetBool(value); }
    public static float DamageScale { get => GetFloat(1f); set => SetFloat(value); }
    public static bool IsShowPush { get => GetBool(false); set => SetBool(value); }
    public static bool IsShowRate { get => GetBool(false); set => SetBool(value); }
    public static bool IsRate { get => GetBool(false); set => SetBool(value); }
    public static bool IsShowPushFirst { get => GetBool(false); set => SetBool(value); }
    public static bool IsShowRateFirst { get => GetBool(false); set => SetBool(value); }
    public static int CountMatchShowPush { get => GetInt(0); set => SetInt(value); }
    public static int CountMatchShowRate { get => GetInt(0); set => SetInt(value); }
    public static bool IsTutorialUseColor { get => GetBool(false); set => SetBool(value); }
    public static bool TutorialGamePlay { get => GetBool(false); set => SetBool(value); }
    public static bool TutorialGamePlay_1 { get => GetBool(false); set => SetBool(value); }
    public static bool TutorialGamePlay_2 { get => GetBool(false); set => SetBool(value); }
    public static bool TutorialGamePlay_3 { get => GetBool(false); set => SetBool(value); }
    public static bool IsTutorialUpgradeWeapon { get => GetBool(false); set => SetBool(value); }
    public static bool IsOpenUpgradeWeapon { get => GetBool(false); set => SetBool(value); }
    public static int DateExchangeCoinToGem { get => GetInt(0); set => SetInt(value); }
    public static int DateExchangeGemToCoin { get => GetInt(0); set => SetInt(value); }
    public static int DateExchangeTicketSilverToGold { get => GetInt(0); set => SetInt(value); }
    public static int DateFreeSpin { get => GetInt(0); set => SetInt(value); }
    public static int DateFreeGetCoin { get => GetInt(0); set => SetInt(value); }
    public static int DateCurrent { get => GetInt(0); set => SetInt(value); }
    public static int IdItemGiftDailyGift { get => GetInt(0); set => SetInt(value); }
    public static int DateDailyGift { get => GetInt(0); set => SetInt(value); }
    public static int DateFreeDailyGift { get => GetInt(0); set => SetInt(value); }
    public static bool IsShowDailyGift { get => GetBool(false); set => SetBool(value); }

    /// <summary>The device's unique identifier: every read stores it first.</summary>
    public static string IdPlayer
    {
        get
        {
            SetString(SystemInfo.deviceUniqueIdentifier);
            return GetString("");
        }
        set => SetString(value);
    }

    public static int CountLogin { get => GetInt(0); set => SetInt(value); }
    public static int MissionPassLevel { get => GetInt(5); set => SetInt(value); }
    public static int CountPlayModeSurvival { get => GetInt(0); set => SetInt(value); }
    public static int CountUpgradeWeapon { get => GetInt(0); set => SetInt(value); }
    public static int CountKillTotalBossInStoryMode { get => GetInt(0); set => SetInt(value); }
    public static int CountKillTotalBossInSurvivalMode { get => GetInt(0); set => SetInt(value); }
    public static bool IsClaimGiftQuest { get => GetBool(false); set => SetBool(value); }
    public static int WaveSurvivalFinished { get => GetInt(1); set => SetInt(value); }
    public static NameWeapon NameWeaponEnemyInSurvival { get => GetEnum(NameWeapon.Axe); set => SetEnum(value); }
    public static int CountADSPlaySurvival { get => GetInt(5); set => SetInt(value); }
    public static int CountFreePlaySurvival { get => GetInt(2); set => SetInt(value); }
    public static bool IsUnLockModeSurvival { get => GetBool(false); set => SetBool(value); }
    public static bool IsUnLockModeMultiplayer { get => GetBool(false); set => SetBool(value); }
    public static float DamageEnemySurvival { get => GetFloat(1f); set => SetFloat(value); }
    public static float HealthEnemySurvival { get => GetFloat(10f); set => SetFloat(value); }
    public static float DamageBossSurvival { get => GetFloat(2f); set => SetFloat(value); }
    public static float HealthBossSurvival { get => GetFloat(20f); set => SetFloat(value); }
    public static int SurvivalTimeLife { get => GetInt(0); set => SetInt(value); }
    public static int EnemyKilled { get => GetInt(0); set => SetInt(value); }
    public static int ScoreSurvival { get => GetInt(0); set => SetInt(value); }
    public static TypeRank RankCurrentMultiplayer { get => GetEnum(TypeRank.D); set => SetEnum(value); }

    /// <summary>The player's online cups; a negative value is stored as 0.</summary>
    public static int ScoreMultiplayer { get => GetInt(0); set => SetInt(value < 0 ? 0 : value); }

    public static int MatchPlayedMultiplayer { get => GetInt(0); set => SetInt(value); }
    public static int CountWinMultiplayed { get => GetInt(0); set => SetInt(value); }
    public static int CountTicketSilver { get => GetInt(0); set => SetInt(value); }
    public static int CountTicketGold { get => GetInt(0); set => SetInt(value); }
    public static bool FirstMatchMultiplayer { get => GetBool(false); set => SetBool(value); }
    public static int CountMatchWinMultiplayer { get => GetInt(0); set => SetInt(value); }
    public static int CountMatchLostMultiplayer { get => GetInt(0); set => SetInt(value); }
    public static bool IsUpRankMultiplayer { get => GetBool(false); set => SetBool(value); }
    public static bool IsNoticeWhenQuit { get => GetBool(false); set => SetBool(value); }
    public static bool IsCheckUpdateVersion { get => GetBool(false); set => SetBool(value); }
    /// <summary>The language the player chose in the settings; empty until he chooses one.</summary>
    public static string Language { get => GetString(""); set => SetString(value); }
    /// <summary>The skin the daily gift's skin slot handed over this week; -1 when none (a fresh save reserves nothing).</summary>
    public static int IdSkinGiftDailyGift { get => GetInt(-1); set => SetInt(value); }
    /// <summary>The weapon the daily gift's weapon slot handed over this week; -1 when none.</summary>
    public static int IdWeaponGiftDailyGift { get => GetInt(-1); set => SetInt(value); }
    /// <summary>Coins or gems won on the lucky wheel and not yet claimed (0 when none): paid at the next start if the game quits first.</summary>
    public static int PendingWheelGift { get => GetInt(0); set => SetInt(value); }
    /// <summary>The currency of <see cref="PendingWheelGift"/>.</summary>
    public static TypeGift PendingWheelGiftType { get => GetEnum(TypeGift.Coin); set => SetEnum(value); }

    // ---- the desktop window -------------------------------------------------------------------------

    /// <summary>The window's size in pixels when the game last closed; 0 until it has closed once.</summary>
    public static int WindowWidth { get => GetInt(0); set => SetInt(value); }
    public static int WindowHeight { get => GetInt(0); set => SetInt(value); }

    // ---- derived: no key of their own -------------------------------------------------------------

    /// <summary>Combat power: level + health × 10 + damage × 50, each product truncated.</summary>
    public static int CP => Level + (int)(HealthPlayerPlus * 10f) + (int)(DamagePlayerPlus * 50f);

    public static string LevelPlayer => Level.ToString();
    public static string LevelPassed => (LevelMax - 1).ToString();
    public static int CountPassLevel => LevelMax - 1;
    public static float TotalMilliSecondPlayer => TotalMilliSecond;

    /// <summary>The coins of one rewarded-ad coin claim.</summary>
    public static int RandomValueCoinADS => 1500;

    public static int LevelUnlockModeTwoPlayer => ModeUnlockLevels.TwoPlayer;
    public static int LevelUnlockModeSurvival => ModeUnlockLevels.Survival;
    public static int LevelUnlockModeMultiplayer => ModeUnlockLevels.Multiplayer;

    /// <summary>
    /// Returns the match rules to their defaults by deleting their keys, in this order: gravity, instant knock-out,
    /// the energy shield, bullet collision, the damage scale, the time to jump and the jump height (the last three
    /// have no setting of their own here).
    /// </summary>
    public static void DeleteMatchRules()
    {
        foreach (var key in MatchRuleKeys) PlayerPrefs.DeleteKey(key);
    }

    static readonly string[] MatchRuleKeys = [nameof(Gravity), nameof(InstantKO), "EnergyShield", nameof(BulletCollision), nameof(DamageScale), "TimeToJump", "JumpHeight"];

    // ---- the fixed keys ---------------------------------------------------------------------------

    /// <summary>
    /// Whether a key is one of the fixed keys above. Items and arenas keep their states in the same store
    /// under their own names, so no item or arena may bear one of these.
    /// </summary>
    public static bool IsFixedKey(string key) => FixedKeys.Contains(key) || key.StartsWith(CountRepeatLevelPrefix, StringComparison.Ordinal);

    const string CountRepeatLevelPrefix = "CountRepeatLevel_";

    /// <summary>Each kept property is stored under its own name, but for the two with keys of their own; LevelMax keeps a marker too.</summary>
    static readonly FrozenSet<string> FixedKeys = typeof(VariableSystem)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(p => p.CanWrite && p.Name is not (nameof(NameAvatar) or nameof(CountRepeatLevel)))
        .Select(p => p.Name)
        .Concat([NameAvatarKey, ConfigSelectLevelKey])
        .ToFrozenSet(StringComparer.Ordinal);

    // ---- sane values ----------------------------------------------------------------------------------
    // The save is a file on the player's disk and may hold anything. Each kind of value is made sane here, on
    // every read, so that no caller sees an impossible one: an integer is held to its key's range (the nearest
    // value inside it), a float outside its range or not a number reads as the key's default, a text is cut to
    // its key's length, and an enumeration that names no member reads as its member 0. The rest of the save
    // is kept as it is; nothing is written back.

    /// <summary>The highest story level the game counts to; the level strip and every level-sized count stop here.</summary>
    public const int MaxLevel = 10000;

    /// <summary>
    /// The largest balance or count a save holds. It leaves room below the 32-bit limit for any reward to be
    /// added to it, so that a sum never wraps to a negative number.
    /// </summary>
    public const int MaxCount = 999_999_999;

    /// <summary>The largest base health or damage of a fighter and the largest stored strength of any side.</summary>
    public const float MaxStat = 1_000_000f;

    /// <summary>Integer keys whose range is not the usual [0, <see cref="MaxCount"/>] of a balance or a count.</summary>
    static readonly FrozenDictionary<string, (int min, int max)> IntRanges = new Dictionary<string, (int, int)>
    {
        [nameof(XP)] = (1, MaxCount),
        [nameof(LevelMax)] = (1, MaxLevel),
        [nameof(Level)] = (1, MaxCount),
        [nameof(LevelCurrentIngame)] = (1, MaxLevel),
        [nameof(LevelDie)] = (0, MaxLevel),
        [nameof(WaveSurvivalFinished)] = (1, MaxCount),
        // days of the year; a stamp may be one day ahead of the last day of a leap year
        [nameof(DateExchangeCoinToGem)] = (0, 367),
        [nameof(DateExchangeGemToCoin)] = (0, 367),
        [nameof(DateExchangeTicketSilverToGold)] = (0, 367),
        [nameof(DateFreeSpin)] = (0, 367),
        [nameof(DateFreeGetCoin)] = (0, 367),
        [nameof(DateCurrent)] = (0, 367),
        [nameof(DateFreeDailyGift)] = (0, 367),
        // the days of the gift week claimed, 0 to 7
        [nameof(DateDailyGift)] = (0, DaysOfGiftWeek),
        // item ids, -1 for none
        [nameof(IdItemGiftDailyGift)] = (-1, MaxCount),
        [nameof(IdSkinGiftDailyGift)] = (-1, MaxCount),
        [nameof(IdWeaponGiftDailyGift)] = (-1, MaxCount),
        [nameof(WindowWidth)] = (0, 100_000),
        [nameof(WindowHeight)] = (0, 100_000),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    const int DaysOfGiftWeek = 7;

    /// <summary>Float keys whose range is not the usual [0, <see cref="MaxStat"/>].</summary>
    static readonly FrozenDictionary<string, (float min, float max)> FloatRanges = new Dictionary<string, (float, float)>
    {
        // seconds since 1970: the float holds them to about two minutes, and no clock reads beyond year 5000
        [nameof(TotalMilliSecond)] = (0f, 1e11f),
        [nameof(CountTimePlay)] = (0f, 1e9f),
        // the settings slider's range, tenths of 1 to 30
        [nameof(DamageScale)] = (0.1f, 3f),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The longest player name the profile accepts.</summary>
    public const int MaxNameLength = 16;

    /// <summary>Text keys and their longest texts; a longer stored text is cut. The player's name follows the profile's rule.</summary>
    static readonly FrozenDictionary<string, int> TextLengths = new Dictionary<string, int>
    {
        [nameof(NamePlayer)] = MaxNameLength,
        [nameof(Language)] = 64,
        [nameof(IdPlayer)] = 256,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The integer range of a key (composed keys such as the per-level repeat counters are counts).</summary>
    internal static (int min, int max) IntRange(string key) => IntRanges.TryGetValue(key, out var r) ? r : (0, MaxCount);

    internal static (float min, float max) FloatRange(string key) => FloatRanges.TryGetValue(key, out var r) ? r : (0f, MaxStat);

    static int SaneInt(int stored, string key)
    {
        var (min, max) = IntRange(key);
        return Math.Clamp(stored, min, max);
    }

    static float SaneFloat(float stored, float defaultValue, string key)
    {
        var (min, max) = FloatRange(key);
        return float.IsFinite(stored) && stored >= min && stored <= max ? stored : defaultValue;
    }

    static string SaneText(string stored, string key)
    {
        if (!TextLengths.TryGetValue(key, out int max) || stored.Length <= max) return stored;
        // never cut between the two halves of a surrogate pair
        return stored[..(char.IsHighSurrogate(stored[max - 1]) ? max - 1 : max)];
    }

    // ---- encodings ------------------------------------------------------------------------------------
    // A property reads and writes the key of its own name: the compiler passes the property's name as the key,
    // so each key is spelled once. The few keys that differ from their property's name are passed explicitly.

    static int GetInt(int defaultValue, [CallerMemberName] string key = "") => SaneInt(PlayerPrefs.GetInt(key, defaultValue), key);
    static void SetInt(int value, [CallerMemberName] string key = "") => PlayerPrefs.SetInt(key, value);
    static float GetFloat(float defaultValue, [CallerMemberName] string key = "") => SaneFloat(PlayerPrefs.GetFloat(key, defaultValue), defaultValue, key);
    static void SetFloat(float value, [CallerMemberName] string key = "") => PlayerPrefs.SetFloat(key, value);
    static string GetString(string defaultValue, [CallerMemberName] string key = "") => SaneText(PlayerPrefs.GetString(key, defaultValue), key);
    static void SetString(string value, [CallerMemberName] string key = "") => PlayerPrefs.SetString(key, value);

    static bool GetBool(bool defaultValue, [CallerMemberName] string key = "") => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;
    static void SetBool(bool value, [CallerMemberName] string key = "") => PlayerPrefs.SetInt(key, value ? 1 : 0);

    static T GetEnum<T>(T defaultValue, [CallerMemberName] string key = "") where T : struct, Enum
        => EnumText.Parse(PlayerPrefs.GetString(key, EnumText.Name(defaultValue)), defaultValue);

    static void SetEnum<T>(T value, [CallerMemberName] string key = "") where T : struct, Enum => PlayerPrefs.SetString(key, EnumText.Name(value));
}
