namespace Limbclash.Game.Services;

/// <summary>The server's record of the player's own place on the online leaderboard: every field is text.</summary>
[Serializable]
public sealed class MyRankMultiplayer
{
    public string id_seq = "";
    public string Name = "";
    public string Avatar = "";
    public string LevelPlayer = "";
    /// <summary>The player's cups, in decimal.</summary>
    public string Score = "";
    /// <summary>The player's place, from 1, in decimal.</summary>
    public string Rank = "";

    public MyRankMultiplayer() { }

    public MyRankMultiplayer(string id_seq, string name, string avatar, string levelPlayer, string score, string rank)
        => (this.id_seq, Name, Avatar, LevelPlayer, Score, Rank) = (id_seq, name, avatar, levelPlayer, score, rank);
}
