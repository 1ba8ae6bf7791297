namespace Limbclash.Game;

/// <summary>The server's remote configuration record, with the values that hold until a server answer arrives.</summary>
[Serializable]
public record class DataRemote
{
    public int LevelUnlockModeTwoPlayer = 6;
    public int LevelUnlockModeSurvival = 10;
    public int LevelUnlockModeMultiplayer = 14;
}
