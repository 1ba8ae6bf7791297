namespace Limbclash.Game.Services;

/// <summary>The server's record of the player's own place on the story leaderboard: every field is text.</summary>
[Serializable]
public sealed class MyRank
{
    public string id_seq = "";
    public string Name = "";
    public string Avatar = "";
    public string Level = "";
    public string LevelPlayer = "";
    /// <summary>The player's place, from 1, in decimal.</summary>
    public string Rank = "";
    public string TotalMilliSecond = "";

    public MyRank() { }

    public MyRank(string id_seq, string name, string avatar, string level, string levelPlayer, string rank, string totalMilliSecond)
        => (this.id_seq, Name, Avatar, Level, LevelPlayer, Rank, TotalMilliSecond) = (id_seq, name, avatar, level, levelPlayer, rank, totalMilliSecond);
}
