namespace Limbclash.Game;

/// <summary>The server's remote configuration record, with the values that hold until a server answer arrives.</summary>
[Serializable]
public record class DataRemote
{
    public int LevelUnlockModeTwoPlayer = 6;
    public int LevelUnlockModeSurvival = 10;
    public int LevelUnlockModeMultiplayer = 14;
    /// <summary>The rating and push panels after a win: first at these story levels, then every so many matches.</summary>
    public int Rate_levelStartShow = 4, Rate_indexShow = 2, Push_levelStartShow = 2, Push_indexShow = 2;
    /// <summary>Interstitial pacing in the count mode: one every so many opportunities (the start level is kept, unused).</summary>
    public int Ads_IndexShowAds = 1, Ads_LevelStartAds = 1;
    /// <summary>App-open ads are allowed at all.</summary>
    public bool On_Off_AOA = false;
    /// <summary>The newest app version on each platform.</summary>
    public float Version_Adr = 1.0f, Version_Ios = 1.0f;
}
