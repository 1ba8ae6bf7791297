namespace Limbclash.Game.Services;

/// <summary>One row of the survival leaderboard, as the leaderboard server sends it: every field is text.</summary>
[Serializable]
public sealed class RankSurvival
{
    public string Id = "";
    public string Name = "";
    /// <summary>A <see cref="State.SkinName"/> member name.</summary>
    public string Avatar = "";
    public string LevelPlayer = "";
    public string TotalMilliSecond = "";
    /// <summary>The best survival score, in decimal.</summary>
    public string Score = "";

    public RankSurvival() { }

    public RankSurvival(string id, string name, string avatar, string levelPlayer, string totalMilliSecond, string score)
        => (Id, Name, Avatar, LevelPlayer, TotalMilliSecond, Score) = (id, name, avatar, levelPlayer, totalMilliSecond, score);
}
