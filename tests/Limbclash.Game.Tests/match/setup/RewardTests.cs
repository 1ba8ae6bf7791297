using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The rewards the end panels pay: the story's coins, experience and gem by level and by how often the level was
/// replayed; survival's by its kills; and what a story win writes, on a first clear and on a replay.
/// </summary>
public class RewardTests : MatchFixture
{
    MapController Bare(TypeMode mode, int level, int repeats)
    {
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = level;
        VariableSystem.CountRepeatLevel = repeats;
        return new GameObject("Match").AddComponent<MapController>();
    }

    [Theory]
    // level, replays, coins, experience
    [InlineData(1, 0, 500, 5)]
    [InlineData(2, 0, 500, 5)]
    [InlineData(3, 0, 500, 10)]
    [InlineData(9, 0, 500, 10)]
    [InlineData(10, 0, 1200, 15)]
    [InlineData(12, 0, 500, 15)]
    [InlineData(14, 0, 500, 15)]
    [InlineData(15, 0, 1200, 20)]
    [InlineData(27, 0, 500, 30)]
    [InlineData(1, 1, 250, 2)]
    [InlineData(3, 1, 250, 5)]
    [InlineData(3, 3, 250, 5)]
    [InlineData(3, 4, 100, 2)]
    [InlineData(12, 2, 250, 7)]
    [InlineData(12, 9, 100, 3)]
    [InlineData(5, 1, 600, 5)]
    [InlineData(5, 3, 600, 5)]
    [InlineData(5, 4, 240, 2)]
    [InlineData(20, 7, 240, 5)]
    public void StoryCoinsAndExperienceFollowTheLevelAndAreCutOnReplays(int level, int repeats, int coins, int experience)
    {
        var map = Bare(TypeMode.OnePlayer, level, repeats);
        map.SetGift();
        Assert.Equal(coins, map.coinGift);
        Assert.Equal(experience, map.exp);
        if (level % 5 != 0) Assert.Equal(0, map.gemGift);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(40)]
    public void TheFirstClearOfABossLevelAlwaysPaysAGemAndLeavesTheReplayGemForLater(int level)
    {
        var map = Bare(TypeMode.OnePlayer, level, 0);
        for (int i = 0; i < 20; i++)
        {
            map.SetGift();
            Assert.Equal(1, map.gemGift);
        }
        Assert.Null(Raw(MapController.KeyGemGiftFirst(level)));
    }

    [Fact]
    public void AReplaysGemIsPaidOncePerLevel()
    {
        var map = Bare(TypeMode.OnePlayer, 10, 2);
        int gems = 0;
        for (int i = 0; i < 400; i++)
        {
            map.SetGift();
            gems += map.gemGift;
        }
        Assert.Equal(1, gems);
        Assert.Equal(1, Raw(MapController.KeyGemGiftFirst(10)));
        // Another level has its own replay gem.
        var other = Bare(TypeMode.OnePlayer, 15, 1);
        gems = 0;
        for (int i = 0; i < 400; i++)
        {
            other.SetGift();
            gems += other.gemGift;
        }
        Assert.Equal(1, gems);
    }

    [Fact]
    public void AReplayAfterTheGemWasPaidPaysNone()
    {
        PlayerPrefs.SetInt(MapController.KeyGemGiftFirst(20), 1);
        var map = Bare(TypeMode.OnePlayer, 20, 5);
        for (int i = 0; i < 200; i++)
        {
            map.SetGift();
            Assert.Equal(0, map.gemGift);
        }
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 7, 233, 0)]
    [InlineData(2, 7, 566, 2)]
    [InlineData(3, 31, 1533, 3)]
    public void SurvivalPaysAThirdOfTheScoreAndAGemPerBoss(int bosses, int enemies, int coins, int gems)
    {
        VariableSystem.TypeMode = TypeMode.Survival;
        var match = new GameObject("Match");
        var gameplay = match.AddComponent<GameplayController>();
        var map = match.AddComponent<MapController>();
        map.gameplay = gameplay;
        map.exp = 12;
        gameplay.CountBossKilled = bosses;
        gameplay.CountEnemyKilled = enemies;
        map.SetGift();
        Assert.Equal(coins, map.coinGift);
        Assert.Equal(gems, map.gemGift);
        Assert.Equal(12, map.exp); // survival pays no experience
    }

    [Theory]
    [InlineData(TypeMode.TwoPlayer)]
    [InlineData(TypeMode.Multiplayer)]
    public void TwoPlayerAndOnlinePayNothing(TypeMode mode)
    {
        var map = Bare(mode, 10, 0);
        map.SetGift();
        Assert.Equal((0, 0, 0), (map.coinGift, map.exp, map.gemGift));
    }

    /// <summary>
    /// A story win through the opponent's death: the winner, the rewards for the panel and the replay gem's key. The
    /// progress keys (the level raised, the replay counted) are the win panel's to write once it shows, not the match's.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, 1200, 10, 1)]
    [InlineData(5, 9, 2, 600, 5, -1)]
    [InlineData(7, 7, 0, 500, 10, 0)]
    [InlineData(7, 12, 4, 100, 2, 0)]
    public void AStoryWinComputesThePanelsRewardsAndLeavesTheProgressKeysToIt(int level, int levelMax, int repeats, int coins, int experience, int gem)
    {
        VariableSystem.LevelMax = levelMax;
        VariableSystem.LevelCurrentIngame = level;
        VariableSystem.CountRepeatLevel = repeats;
        var map = Open(TypeMode.OnePlayer, level);
        Host.Step();
        Gameplay.OnClickWin(); // the developer win: the opponent takes all its health

        Assert.Equal(GameStatus.Win, map.gameStatus);
        Assert.Equal(TypeCharacter.Player, VariableSystem.CharacterWin);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal(coins, map.coinGift);
        Assert.Equal(experience, map.exp);
        if (gem >= 0) Assert.Equal(gem, map.gemGift);
        // A replay's gem, when it came, is remembered for the level; a first clear's never is.
        Assert.Equal(map.gemGift == 1 && repeats > 0 ? 1 : null, Raw(MapController.KeyGemGiftFirst(level)));
        Assert.Equal((level, levelMax, repeats), (VariableSystem.LevelCurrentIngame, VariableSystem.LevelMax, VariableSystem.CountRepeatLevel));
    }
}
