namespace Limbclash.Game.Services;

/// <summary>What a leaderboard reply turned out to be once checked.</summary>
public enum ReplyStatus
{
    /// <summary>Well formed, with at least one row: it replaces the leaderboard.</summary>
    Rows,
    /// <summary>Well formed but without rows: the leaderboard stays and may be asked again.</summary>
    Empty,
    /// <summary>Not a reply at all (not JSON, not an object, too big or too deep): dropped.</summary>
    Malformed,
}
