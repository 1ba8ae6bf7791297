using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class RankProgressTests
{
    static RankMultiplayerConfig Row(TypeRank rank, int expToUp) => new()
    {
        sprRank = new Sprite("rank"), idRank = (int)rank, typeRank = rank, nameRank = rank.ToString(), expToUp = expToUp,
    };

    [Theory]
    [InlineData(TypeRank.C, 50, 100, 0.5f)]
    [InlineData(TypeRank.C, 0, 100, 0f)]
    [InlineData(TypeRank.C, 130, 100, 1f)]   // more cups than the rank asks (before the promotion): full, never past
    [InlineData(TypeRank.D, -5, 100, 0f)]
    [InlineData(TypeRank.B, 40, 0, 1f)]      // a rank that cups cannot leave: full, no division by 0
    [InlineData(TypeRank.B, 40, -20, 1f)]
    [InlineData(TypeRank.S, 999, 0, 1f)]     // the top rank is always full
    [InlineData(TypeRank.S, 3, 100, 1f)]
    public void TheRankBarFillsByCupsAndNeverDividesByNothing(TypeRank rank, int score, int expToUp, float fill)
        => Assert.Equal(fill, RankProgress.Fill(rank, score, Row(rank, expToUp)), 0.0001f);

    [Fact]
    public void ARankMissingFromTheTableShowsAFullBar()
        => Assert.Equal(1f, RankProgress.Fill(TypeRank.A, 10, null));
}
