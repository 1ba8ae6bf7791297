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
}
