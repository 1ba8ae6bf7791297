namespace Limbclash.Game.State;

/// <summary>
/// How far the player's cups fill the bar of an online rank: the score over the rank's <c>expToUp</c>, from 0 to 1.
/// Rank S is always full. A rank with no row in the table, or whose <c>expToUp</c> is 0 or less, cannot be left by
/// cups: its bar shows full rather than dividing by nothing.
/// </summary>
public static class RankProgress
{
    public static float Fill(TypeRank rank, int score, RankMultiplayerConfig? row)
    {
        if (rank == TypeRank.S || row is null || row.expToUp <= 0) return 1f;
        return Math.Clamp(score / (float)row.expToUp, 0f, 1f);
    }
}
