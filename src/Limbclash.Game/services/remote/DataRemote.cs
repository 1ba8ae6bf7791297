namespace Limbclash.Game.Services;

/// <summary>
/// The server's remote configuration: ad pacing, the promoted game, the pacing of the rating and push panels, the
/// newest app version and the levels that unlock the other modes. The values here are the defaults that hold until a
/// server answer is stored. Field names are the server's keys. A reply is read and checked by
/// <see cref="RemoteConfigJson"/>, which keeps every number in its range.
/// </summary>
[Serializable]
public record class DataRemote
{
    /// <summary>An interstitial every so many opportunities (1..20).</summary>
    public int Ads_IndexShowAds = 1;
    public int Ads_LevelStartAds = 1;
    public int Ads_TimeAutoShow = 0;
    public bool Push_Adr_isOpenShow = false;
    /// <summary>The promoted game: its icon address, store address and name.</summary>
    public string Push_Adr_linkIcon = "", Push_Adr_linkGame = "", Push_Adr_nameGame = "";
    /// <summary>The rating and push panels after a win: first at these story levels, then every so many matches.</summary>
    public int Rate_levelStartShow = 4, Rate_indexShow = 2, Push_levelStartShow = 2, Push_indexShow = 2;
    public bool Push_Ios_isOpenShow = false;
    public string Push_Ios_linkIcon = "", Push_Ios_linkGame = "", Push_Ios_nameGame = "";
    /// <summary>The newest app version, as a text compared part by part ("1.10" is newer than "1.9").</summary>
    public string Version_Adr = "1.0", Version_Ios = "1.0";
    public int levelUnlockModeLand = 10;
    public bool showAfterWin = true;
    /// <summary>Whether app-open ads are allowed at all.</summary>
    public bool On_Off_AOA = false;
    public int LevelUnlockModeTwoPlayer = 6;
    public int LevelUnlockModeSurvival = 10;
    public int LevelUnlockModeMultiplayer = 14;
    public float RefreshRateNativeAd = 20f;
}
