namespace Limbclash.Game.Services;

/// <summary>The server's record of the player's own place on the survival leaderboard: every field is text.</summary>
[Serializable]
public sealed class MyRankSurvival
{
    public string id_seq = "";
    public string Name = "";
    public string Avatar = "";
    public string LevelPlayer = "";
    public string TotalMilliSecond = "";
    public string Score = "";
    /// <summary>The player's place, from 1, in decimal.</summary>
    public string Rank = "";

    public MyRankSurvival() { }

    public MyRankSurvival(string id_seq, string name, string avatar, string levelPlayer, string totalMilliSecond, string score, string rank)
        => (this.id_seq, Name, Avatar, LevelPlayer, TotalMilliSecond, Score, Rank) = (id_seq, name, avatar, levelPlayer, totalMilliSecond, score, rank);
}
