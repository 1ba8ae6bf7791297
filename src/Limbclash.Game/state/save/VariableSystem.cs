using System.Collections.Frozen;
using System.Reflection;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The persistent game state: each property reads or writes one key of the preference store when used.
/// Nothing is cached. Booleans are stored as 0/1 and read true only at 1; enumerations are stored by
/// member name and an unreadable name reads as the member with value 0. These accessors are the only
/// code that names the fixed keys.
/// </summary>
public static class VariableSystem
{
    public static bool IsMediationADS { get => GetBool("IsMediationADS", false); set => SetBool("IsMediationADS", value); }
    public static bool IsDebug { get => GetBool("IsDebug", false); set => SetBool("IsDebug", value); }
    public static bool RemoveAdsHack { get => GetBool("RemoveAdsHack", false); set => SetBool("RemoveAdsHack", value); }
    public static bool IsNoDie { get => GetBool("IsNoDie", false); set => SetBool("IsNoDie", value); }
    public static bool IsVideo { get => GetBool("IsVideo", false); set => SetBool("IsVideo", value); }
    public static bool ShowWinLoseHack { get => GetBool("ShowWinLoseHack", false); set => SetBool("ShowWinLoseHack", value); }
    public static int StoreExp { get => PlayerPrefs.GetInt("StoreExp", 0); set => PlayerPrefs.SetInt("StoreExp", value); }

    /// <summary>
    /// Experience needed for the next character level: 10 while the highest story level is 2 or less,
    /// 20 while it is 3 or 4 (both written back), else the stored value.
    /// </summary>
    public static int XP
    {
        get
        {
            int stored = PlayerPrefs.GetInt("XP", 20);
            int levelMax = LevelMax;
            if (levelMax <= 2)
            {
                PlayerPrefs.SetInt("XP", 10);
                return 10;
            }
            if (levelMax <= 4)
            {
                PlayerPrefs.SetInt("XP", 20);
                return 20;
            }
            return stored;
        }
        set => PlayerPrefs.SetInt("XP", value);
    }

    /// <summary>
    /// The highest story level reached. A save without "ConfigSelectLevel" is converted once: its
    /// LevelCurrentIngame becomes its LevelMax.
    /// </summary>
    public static int LevelMax
    {
        get
        {
            if (!PlayerPrefs.HasKey("ConfigSelectLevel"))
            {
                PlayerPrefs.SetInt("LevelMax", LevelCurrentIngame);
                PlayerPrefs.SetInt("ConfigSelectLevel", 1);
            }
            return PlayerPrefs.GetInt("LevelMax", 1);
        }
        set => PlayerPrefs.SetInt("LevelMax", value);
    }

    /// <summary>Seconds (not milliseconds) since 1970-01-01 of the local clock when LevelMax last rose.</summary>
    public static float TotalMilliSecond { get => PlayerPrefs.GetFloat("TotalMilliSecond", 0f); set => PlayerPrefs.SetFloat("TotalMilliSecond", value); }

    public static int Level { get => PlayerPrefs.GetInt("Level", 1); set => PlayerPrefs.SetInt("Level", value); }

    /// <summary>Per-level counter of the level being played, under "CountRepeatLevel_" and that level.</summary>
    public static int CountRepeatLevel
    {
        get => PlayerPrefs.GetInt("CountRepeatLevel_" + LevelCurrentIngame, 0);
        set => PlayerPrefs.SetInt("CountRepeatLevel_" + LevelCurrentIngame, value);
    }

    /// <summary>
    /// The story level chosen or being played. Writing a level above LevelMax raises LevelMax, stamps
    /// TotalMilliSecond and pushes the player's record to the leaderboard.
    /// </summary>
    public static int LevelCurrentIngame
    {
        get => PlayerPrefs.GetInt("LevelCurrentIngame", 1);
        set
        {
            PlayerPrefs.SetInt("LevelCurrentIngame", value);
            if (LevelCurrentIngame <= LevelMax) return;
            LevelMax = value;
            TotalMilliSecond = (float)(DateTime.Now - DateTime.UnixEpoch).TotalSeconds;
            if (LeaderBoard.instance is { IsAlive: true } leaderBoard) leaderBoard.PushData();
        }
    }

    public static int CoinUpgrade { get => PlayerPrefs.GetInt("CoinUpgrade", 2000); set => PlayerPrefs.SetInt("CoinUpgrade", value); }
    public static int CoinIncressUpgrade { get => PlayerPrefs.GetInt("CoinIncressUpgrade", 0); set => PlayerPrefs.SetInt("CoinIncressUpgrade", value); }
    public static int StoreGem { get => PlayerPrefs.GetInt("StoreGem", 0); set => PlayerPrefs.SetInt("StoreGem", value); }
    public static int StoreCoin { get => PlayerPrefs.GetInt("StoreCoin", 0); set => PlayerPrefs.SetInt("StoreCoin", value); }
    public static int TotalCoinEarn { get => PlayerPrefs.GetInt("TotalCoinEarn", 1); set => PlayerPrefs.SetInt("TotalCoinEarn", value); }
    public static int CountGetCoinFree { get => PlayerPrefs.GetInt("CountGetCoinFree", 10); set => PlayerPrefs.SetInt("CountGetCoinFree", value); }
    public static bool IsRandomWeapon { get => GetBool("IsRandomWeapon", false); set => SetBool("IsRandomWeapon", value); }
    public static bool IsRandomWeaponPlayer2 { get => GetBool("IsRandomWeaponPlayer2", false); set => SetBool("IsRandomWeaponPlayer2", value); }
    public static TypeCharacter TypeTargetCamera { get => GetEnum("TypeTargetCamera", TypeCharacter.All); set => SetEnum("TypeTargetCamera", value); }
    public static bool IsCheckMaxWp { get => GetBool("IsCheckMaxWp", false); set => SetBool("IsCheckMaxWp", value); }

    /// <summary>Nothing writes this key, so it reads the seconds since the current scene was loaded.</summary>
    public static float CountTimePlay { get => PlayerPrefs.GetFloat("CountTimePlay", Time.timeSinceLevelLoad); set => PlayerPrefs.SetFloat("CountTimePlay", value); }

    public static int LevelDie { get => PlayerPrefs.GetInt("LevelDie", 0); set => PlayerPrefs.SetInt("LevelDie", value); }
    public static int CountDie { get => PlayerPrefs.GetInt("CountDie", 0); set => PlayerPrefs.SetInt("CountDie", value); }
    public static bool FirstLoginGame { get => GetBool("FirstLoginGame", false); set => SetBool("FirstLoginGame", value); }
    public static bool IsRevival { get => GetBool("IsRevival", false); set => SetBool("IsRevival", value); }
    public static TypeMode TypeMode { get => GetEnum("TypeMode", TypeMode.OnePlayer); set => SetEnum("TypeMode", value); }
    public static NameWeapon NameWeaponOfferUnlock { get => GetEnum("NameWeaponOfferUnlock", NameWeapon.Axe); set => SetEnum("NameWeaponOfferUnlock", value); }
    public static bool IsShowDailyGiftFirst { get => GetBool("IsShowDailyGiftFirst", false); set => SetBool("IsShowDailyGiftFirst", value); }
    public static bool IsFirstTimeUseColor { get => GetBool("IsFirstTimeUseColor", true); set => SetBool("IsFirstTimeUseColor", value); }
    public static bool IsFirstTimePlay { get => GetBool("IsFirstTimePlay", true); set => SetBool("IsFirstTimePlay", value); }
    public static bool IsUnLockModeTwoPlayer { get => GetBool("IsUnLockModeTwoPlayer", false); set => SetBool("IsUnLockModeTwoPlayer", value); }
    public static TypeCharacter CharacterWin { get => GetEnum("CharacterWin", TypeCharacter.All); set => SetEnum("CharacterWin", value); }
    public static int AmountFreeSpinLuckyWheel { get => PlayerPrefs.GetInt("AmountFreeSpinLuckyWheel", 1); set => PlayerPrefs.SetInt("AmountFreeSpinLuckyWheel", value); }
    public static bool IsClickRotate { get => GetBool("IsClickRotate", false); set => SetBool("IsClickRotate", value); }
    public static SkinName NameAvatar { get => GetEnum("SkinName", SkinName.white); set => SetEnum("SkinName", value); }
    public static string NamePlayer { get => PlayerPrefs.GetString("NamePlayer", ""); set => PlayerPrefs.SetString("NamePlayer", value); }
    public static float HealthPlayerPlus { get => PlayerPrefs.GetFloat("HealthPlayerPlus", 25f); set => PlayerPrefs.SetFloat("HealthPlayerPlus", value); }
    public static float DamagePlayerPlus { get => PlayerPrefs.GetFloat("DamagePlayerPlus", 2f); set => PlayerPrefs.SetFloat("DamagePlayerPlus", value); }
    public static float ValueHealthPlayerIncress { get => PlayerPrefs.GetFloat("ValueHealthPlayerIncress", 10f); set => PlayerPrefs.SetFloat("ValueHealthPlayerIncress", value); }
    public static float ValueDamagePlayerIncress { get => PlayerPrefs.GetFloat("ValueDamagePlayerIncress", 1f); set => PlayerPrefs.SetFloat("ValueDamagePlayerIncress", value); }
    public static float HealthEnemyPlus { get => PlayerPrefs.GetFloat("HealthEnemyPlus", 30f); set => PlayerPrefs.SetFloat("HealthEnemyPlus", value); }
    public static float ValueHealthEnemyIncress { get => PlayerPrefs.GetFloat("ValueHealthEnemyIncress", 10f); set => PlayerPrefs.SetFloat("ValueHealthEnemyIncress", value); }
    public static float DamageEnemyPlus { get => PlayerPrefs.GetFloat("DamageEnemyPlus", 1f); set => PlayerPrefs.SetFloat("DamageEnemyPlus", value); }
    public static float ValueDamageEnemyIncress { get => PlayerPrefs.GetFloat("ValueDamageEnemyIncress", 1f); set => PlayerPrefs.SetFloat("ValueDamageEnemyIncress", value); }
    public static float HealthBossPlus { get => PlayerPrefs.GetFloat("HealthBossPlus", 30f); set => PlayerPrefs.SetFloat("HealthBossPlus", value); }
    public static float ValueHealthBossIncress { get => PlayerPrefs.GetFloat("ValueHealthBossIncress", 50f); set => PlayerPrefs.SetFloat("ValueHealthBossIncress", value); }
    public static float DamageBossPlus { get => PlayerPrefs.GetFloat("DamageBossPlus", 2f); set => PlayerPrefs.SetFloat("DamageBossPlus", value); }
    public static float ValueDamageBossIncress { get => PlayerPrefs.GetFloat("ValueDamageBossIncress", 3f); set => PlayerPrefs.SetFloat("ValueDamageBossIncress", value); }
    public static bool StartCountTimeADS { get => GetBool("StartCountTimeADS", false); set => SetBool("StartCountTimeADS", value); }
    public static int CountAdsUpgradeCharacter { get => PlayerPrefs.GetInt("CountAdsUpgradeCharacter", 5); set => PlayerPrefs.SetInt("CountAdsUpgradeCharacter", value); }
    public static int CountMatchShowAds { get => PlayerPrefs.GetInt("CountMatchShowAds", 0); set => PlayerPrefs.SetInt("CountMatchShowAds", value); }
    public static bool NoNetwork { get => GetBool("NoNetwork", false); set => SetBool("NoNetwork", value); }
    public static bool Music { get => GetBool("Music", true); set => SetBool("Music", value); }
    public static bool Sound { get => GetBool("Sound", true); set => SetBool("Sound", value); }
    public static bool Vibrate { get => GetBool("Vibrate", true); set => SetBool("Vibrate", value); }
    public static bool ControlJoystickLeftRight { get => GetBool("ControlJoystickLeftRight", false); set => SetBool("ControlJoystickLeftRight", value); }
    public static bool Gravity { get => GetBool("Gravity", true); set => SetBool("Gravity", value); }
    public static bool InstantKO { get => GetBool("InstantKO", true); set => SetBool("InstantKO", value); }
    public static bool BulletCollision { get => GetBool("BulletCollision", false); set => SetBool("BulletCollision", value); }
    public static float DamageScale { get => PlayerPrefs.GetFloat("DamageScale", 1f); set => PlayerPrefs.SetFloat("DamageScale", value); }
    public static bool IsShowPush { get => GetBool("IsShowPush", false); set => SetBool("IsShowPush", value); }
    public static bool IsShowRate { get => GetBool("IsShowRate", false); set => SetBool("IsShowRate", value); }
    public static bool IsRate { get => GetBool("IsRate", false); set => SetBool("IsRate", value); }
    public static bool IsShowPushFirst { get => GetBool("IsShowPushFirst", false); set => SetBool("IsShowPushFirst", value); }
    public static bool IsShowRateFirst { get => GetBool("IsShowRateFirst", false); set => SetBool("IsShowRateFirst", value); }
    public static int CountMatchShowPush { get => PlayerPrefs.GetInt("CountMatchShowPush", 0); set => PlayerPrefs.SetInt("CountMatchShowPush", value); }
    public static int CountMatchShowRate { get => PlayerPrefs.GetInt("CountMatchShowRate", 0); set => PlayerPrefs.SetInt("CountMatchShowRate", value); }
    public static bool IsTutorialUseColor { get => GetBool("IsTutorialUseColor", false); set => SetBool("IsTutorialUseColor", value); }
    public static bool TutorialGamePlay { get => GetBool("TutorialGamePlay", false); set => SetBool("TutorialGamePlay", value); }
    public static bool TutorialGamePlay_1 { get => GetBool("TutorialGamePlay_1", false); set => SetBool("TutorialGamePlay_1", value); }
    public static bool TutorialGamePlay_2 { get => GetBool("TutorialGamePlay_2", false); set => SetBool("TutorialGamePlay_2", value); }
    public static bool TutorialGamePlay_3 { get => GetBool("TutorialGamePlay_3", false); set => SetBool("TutorialGamePlay_3", value); }
    public static bool IsTutorialUpgradeWeapon { get => GetBool("IsTutorialUpgradeWeapon", false); set => SetBool("IsTutorialUpgradeWeapon", value); }
    public static bool IsOpenUpgradeWeapon { get => GetBool("IsOpenUpgradeWeapon", false); set => SetBool("IsOpenUpgradeWeapon", value); }
    public static int DateExchangeCoinToGem { get => PlayerPrefs.GetInt("DateExchangeCoinToGem", 0); set => PlayerPrefs.SetInt("DateExchangeCoinToGem", value); }
    public static int DateExchangeGemToCoin { get => PlayerPrefs.GetInt("DateExchangeGemToCoin", 0); set => PlayerPrefs.SetInt("DateExchangeGemToCoin", value); }
    public static int DateExchangeTicketSilverToGold { get => PlayerPrefs.GetInt("DateExchangeTicketSilverToGold", 0); set => PlayerPrefs.SetInt("DateExchangeTicketSilverToGold", value); }
    public static int DateFreeSpin { get => PlayerPrefs.GetInt("DateFreeSpin", 0); set => PlayerPrefs.SetInt("DateFreeSpin", value); }
    public static int DateFreeGetCoin { get => PlayerPrefs.GetInt("DateFreeGetCoin", 0); set => PlayerPrefs.SetInt("DateFreeGetCoin", value); }
    public static int DateCurrent { get => PlayerPrefs.GetInt("DateCurrent", 0); set => PlayerPrefs.SetInt("DateCurrent", value); }
    public static int IdItemGiftDailyGift { get => PlayerPrefs.GetInt("IdItemGiftDailyGift", 0); set => PlayerPrefs.SetInt("IdItemGiftDailyGift", value); }
    public static int DateDailyGift { get => PlayerPrefs.GetInt("DateDailyGift", 0); set => PlayerPrefs.SetInt("DateDailyGift", value); }
    public static int DateFreeDailyGift { get => PlayerPrefs.GetInt("DateFreeDailyGift", 0); set => PlayerPrefs.SetInt("DateFreeDailyGift", value); }
    public static bool IsShowDailyGift { get => GetBool("IsShowDailyGift", false); set => SetBool("IsShowDailyGift", value); }

    /// <summary>The device's unique identifier: every read stores it first.</summary>
    public static string IdPlayer
    {
        get
        {
            PlayerPrefs.SetString("IdPlayer", SystemInfo.deviceUniqueIdentifier);
            return PlayerPrefs.GetString("IdPlayer", "");
        }
        set => PlayerPrefs.SetString("IdPlayer", value);
    }

    public static int CountLogin { get => PlayerPrefs.GetInt("CountLogin", 0); set => PlayerPrefs.SetInt("CountLogin", value); }
    public static int MissionPassLevel { get => PlayerPrefs.GetInt("MissionPassLevel", 5); set => PlayerPrefs.SetInt("MissionPassLevel", value); }
    public static int CountPlayModeSurvival { get => PlayerPrefs.GetInt("CountPlayModeSurvival", 0); set => PlayerPrefs.SetInt("CountPlayModeSurvival", value); }
    public static int CountUpgradeWeapon { get => PlayerPrefs.GetInt("CountUpgradeWeapon", 0); set => PlayerPrefs.SetInt("CountUpgradeWeapon", value); }
    public static int CountKillTotalBossInStoryMode { get => PlayerPrefs.GetInt("CountKillTotalBossInStoryMode", 0); set => PlayerPrefs.SetInt("CountKillTotalBossInStoryMode", value); }
    public static int CountKillTotalBossInSurvivalMode { get => PlayerPrefs.GetInt("CountKillTotalBossInSurvivalMode", 0); set => PlayerPrefs.SetInt("CountKillTotalBossInSurvivalMode", value); }
    public static bool IsClaimGiftQuest { get => GetBool("IsClaimGiftQuest", false); set => SetBool("IsClaimGiftQuest", value); }
    public static int WaveSurvivalFinished { get => PlayerPrefs.GetInt("WaveSurvivalFinished", 1); set => PlayerPrefs.SetInt("WaveSurvivalFinished", value); }
    public static NameWeapon NameWeaponEnemyInSurvival { get => GetEnum("NameWeaponEnemyInSurvival", NameWeapon.Axe); set => SetEnum("NameWeaponEnemyInSurvival", value); }
    public static int CountADSPlaySurvival { get => PlayerPrefs.GetInt("CountADSPlaySurvival", 5); set => PlayerPrefs.SetInt("CountADSPlaySurvival", value); }
    public static int CountFreePlaySurvival { get => PlayerPrefs.GetInt("CountFreePlaySurvival", 2); set => PlayerPrefs.SetInt("CountFreePlaySurvival", value); }
    public static bool IsUnLockModeSurvival { get => GetBool("IsUnLockModeSurvival", false); set => SetBool("IsUnLockModeSurvival", value); }
    public static bool IsUnLockModeMultiplayer { get => GetBool("IsUnLockModeMultiplayer", false); set => SetBool("IsUnLockModeMultiplayer", value); }
    public static float DamageEnemySurvival { get => PlayerPrefs.GetFloat("DamageEnemySurvival", 1f); set => PlayerPrefs.SetFloat("DamageEnemySurvival", value); }
    public static float HealthEnemySurvival { get => PlayerPrefs.GetFloat("HealthEnemySurvival", 10f); set => PlayerPrefs.SetFloat("HealthEnemySurvival", value); }
    public static float DamageBossSurvival { get => PlayerPrefs.GetFloat("DamageBossSurvival", 2f); set => PlayerPrefs.SetFloat("DamageBossSurvival", value); }
    public static float HealthBossSurvival { get => PlayerPrefs.GetFloat("HealthBossSurvival", 20f); set => PlayerPrefs.SetFloat("HealthBossSurvival", value); }
    public static int SurvivalTimeLife { get => PlayerPrefs.GetInt("SurvivalTimeLife", 0); set => PlayerPrefs.SetInt("SurvivalTimeLife", value); }
    public static int EnemyKilled { get => PlayerPrefs.GetInt("EnemyKilled", 0); set => PlayerPrefs.SetInt("EnemyKilled", value); }
    public static int ScoreSurvival { get => PlayerPrefs.GetInt("ScoreSurvival", 0); set => PlayerPrefs.SetInt("ScoreSurvival", value); }
    public static TypeRank RankCurrentMultiplayer { get => GetEnum("RankCurrentMultiplayer", TypeRank.D); set => SetEnum("RankCurrentMultiplayer", value); }

    /// <summary>The player's online cups; a negative value is stored as 0.</summary>
    public static int ScoreMultiplayer { get => PlayerPrefs.GetInt("ScoreMultiplayer", 0); set => PlayerPrefs.SetInt("ScoreMultiplayer", value < 0 ? 0 : value); }

    public static int MatchPlayedMultiplayer { get => PlayerPrefs.GetInt("MatchPlayedMultiplayer", 0); set => PlayerPrefs.SetInt("MatchPlayedMultiplayer", value); }
    public static int CountWinMultiplayed { get => PlayerPrefs.GetInt("CountWinMultiplayed", 0); set => PlayerPrefs.SetInt("CountWinMultiplayed", value); }
    public static int CountTicketSilver { get => PlayerPrefs.GetInt("CountTicketSilver", 0); set => PlayerPrefs.SetInt("CountTicketSilver", value); }
    public static int CountTicketGold { get => PlayerPrefs.GetInt("CountTicketGold", 0); set => PlayerPrefs.SetInt("CountTicketGold", value); }
    public static bool FirstMatchMultiplayer { get => GetBool("FirstMatchMultiplayer", false); set => SetBool("FirstMatchMultiplayer", value); }
    public static int CountMatchWinMultiplayer { get => PlayerPrefs.GetInt("CountMatchWinMultiplayer", 0); set => PlayerPrefs.SetInt("CountMatchWinMultiplayer", value); }
    public static int CountMatchLostMultiplayer { get => PlayerPrefs.GetInt("CountMatchLostMultiplayer", 0); set => PlayerPrefs.SetInt("CountMatchLostMultiplayer", value); }
    public static bool IsUpRankMultiplayer { get => GetBool("IsUpRankMultiplayer", false); set => SetBool("IsUpRankMultiplayer", value); }
    public static bool IsNoticeWhenQuit { get => GetBool("IsNoticeWhenQuit", false); set => SetBool("IsNoticeWhenQuit", value); }
    public static bool IsCheckUpdateVersion { get => GetBool("IsCheckUpdateVersion", false); set => SetBool("IsCheckUpdateVersion", value); }

    // ---- derived: no key of their own -------------------------------------------------------------

    /// <summary>Combat power: level + health × 10 + damage × 50, each product truncated.</summary>
    public static int CP => Level + (int)(HealthPlayerPlus * 10f) + (int)(DamagePlayerPlus * 50f);

    public static string LevelPlayer => Level.ToString();
    public static string LevelPassed => (LevelMax - 1).ToString();
    public static int CountPassLevel => LevelMax - 1;
    public static float TotalMilliSecondPlayer => TotalMilliSecond;

    /// <summary>The coins of one rewarded-ad coin claim.</summary>
    public static int RandomValueCoinADS => 1500;

    public static int LevelUnlockModeTwoPlayer => RemoteData.LevelUnlockModeTwoPlayer;
    public static int LevelUnlockModeSurvival => RemoteData.LevelUnlockModeSurvival;
    public static int LevelUnlockModeMultiplayer => RemoteData.LevelUnlockModeMultiplayer;

    /// <summary>
    /// The configuration held by the services object; before that object exists (it is made in the first
    /// scene) the record's own defaults apply.
    /// </summary>
    static DataRemote RemoteData => RemoteConfig.instance is { IsAlive: true } rc ? rc.data : new DataRemote();

    // ---- the fixed keys ---------------------------------------------------------------------------

    /// <summary>
    /// Whether a key is one of the fixed keys above. Items and arenas keep their states in the same store
    /// under their own names, so no item or arena may bear one of these.
    /// </summary>
    public static bool IsFixedKey(string key) => FixedKeys.Contains(key) || key.StartsWith("CountRepeatLevel_", StringComparison.Ordinal);

    /// <summary>Each kept property is stored under its own name, but for the two with keys of their own; LevelMax keeps a marker too.</summary>
    static readonly FrozenSet<string> FixedKeys = typeof(VariableSystem)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(p => p.CanWrite && p.Name is not (nameof(NameAvatar) or nameof(CountRepeatLevel)))
        .Select(p => p.Name)
        .Concat(["SkinName", "ConfigSelectLevel"])
        .ToFrozenSet(StringComparer.Ordinal);

    // ---- encodings --------------------------------------------------------------------------------

    static bool GetBool(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;
    static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    static T GetEnum<T>(string key, T defaultValue) where T : struct, Enum
        => EnumText.Parse(PlayerPrefs.GetString(key, EnumText.Name(defaultValue)), defaultValue);

    static void SetEnum<T>(string key, T value) where T : struct, Enum => PlayerPrefs.SetString(key, EnumText.Name(value));
}
