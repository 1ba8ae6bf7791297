namespace Limbclash.Game;

/// <summary>
/// The addresses of the maker's leaderboard and web servers: deployment settings read from the environment
/// (LIMBCLASH_LEADERBOARD_HOST, LIMBCLASH_WEB_HOST), never written in the repository. A host alone means https to
/// it; a whole origin ("https://host:port", or http to the loopback address for tests) is taken as it is. An empty
/// setting leaves that service off.
/// </summary>
public static class ServiceHosts
{
    public const string LeaderboardVariable = "LIMBCLASH_LEADERBOARD_HOST";
    public const string WebVariable = "LIMBCLASH_WEB_HOST";

    /// <summary>The leaderboard server's origin, without a closing slash; empty when none is set.</summary>
    public static string Leaderboard = Origin(Environment.GetEnvironmentVariable(LeaderboardVariable));
    /// <summary>The web server's origin (the more-games list), without a closing slash; empty when none is set.</summary>
    public static string Web = Origin(Environment.GetEnvironmentVariable(WebVariable));

    /// <summary>The origin of a setting, or empty when it is empty or not a fetchable address.</summary>
    public static string Origin(string? setting)
    {
        string s = (setting ?? "").Trim();
        if (s.Length == 0) return "";
        if (!s.Contains("://", StringComparison.Ordinal)) s = "https://" + s;
        if (!HttpFetch.IsAllowed(s) || !Uri.TryCreate(s, UriKind.Absolute, out var uri)) return "";
        return uri.GetLeftPart(UriPartial.Authority);
    }
}
