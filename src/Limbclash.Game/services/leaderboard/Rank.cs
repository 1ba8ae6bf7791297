namespace Limbclash.Game.Services;

/// <summary>One row of the story leaderboard, as the leaderboard server sends it: every field is text.</summary>
[Serializable]
public sealed class Rank
{
    public string Id = "";
    public string Name = "";
    /// <summary>A <see cref="State.SkinName"/> member name.</summary>
    public string Avatar = "";
    /// <summary>Levels passed, in decimal.</summary>
    public string Level = "";
    public string LevelPlayer = "";
    public string TotalMilliSecond = "";

    public Rank() { }

    public Rank(string id, string name, string avatar, string level, string levelPlayer, string totalMilliSecond)
        => (Id, Name, Avatar, Level, LevelPlayer, TotalMilliSecond) = (id, name, avatar, level, levelPlayer, totalMilliSecond);
}
