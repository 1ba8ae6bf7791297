namespace Limbclash.Game.Services;

/// <summary>One row of the online leaderboard, as the leaderboard server sends it: every field is text.</summary>
[Serializable]
public sealed class RankMultiplayers
{
    public string Id = "";
    public string Name = "";
    /// <summary>A <see cref="State.SkinName"/> member name.</summary>
    public string Avatar = "";
    public string LevelPlayer = "";
    public string ScoreMultiplayer = "";
    /// <summary>The rank's number in decimal.</summary>
    public string RankMultiplayer = "";

    public RankMultiplayers() { }

    public RankMultiplayers(string id, string name, string avatar, string levelPlayer, string scoreMultiplayer, string rankMultiplayer)
        => (Id, Name, Avatar, LevelPlayer, ScoreMultiplayer, RankMultiplayer) = (id, name, avatar, levelPlayer, scoreMultiplayer, rankMultiplayer);
}
