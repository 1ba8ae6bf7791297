/*
 * Checks the lookup rules of the boss, quest, rank and arena tables together with the state they
 * keep in PlayerPrefs. Some expected values are taken from the tables themselves, such as a boss's
 * index or a rank's expToUp, so those expectations follow a change to the table. The current level
 * and rank come from VariableSystem, and a test has to set them before asking for the boss in use
 * or the next rank.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class DataTableTests : GameFixture
{
    [Fact]
    public void BossesAreFoundByNameIgnoringCaseAndTheFirstBossStandsInBeforeAnyRoll()
    {
        int ant = DataBoss.GetListBossConfig().FindIndex(b => b.nameBoss == "Ant");
        // Index 0 is also the answer for an unknown name, so a real match must lie elsewhere to be
        // told apart from it.
        Assert.True(ant > 0);
        Assert.Equal(ant, DataBoss.GetIdBossByNameBoss("aNT"));
        Assert.Equal(0, DataBoss.GetIdBossByNameBoss("Dragon"));
        Assert.Equal(0, DataBoss.GetIdBossIsUse());
        Assert.Equal(DataBoss.GetListBossConfig()[0].nameBoss, DataBoss.GetNameBossIsUse());

        VariableSystem.LevelCurrentIngame = 15;
        // The roll is kept per level, so the number in the key has to match the level just set.
        PlayerPrefs.SetInt("RandomBossEnemy_15", ant);
        Assert.Equal("Ant", DataBoss.GetNameBossIsUse());
        DataBoss.SetBossIsUse(true, ant);
        Assert.Equal(1, Raw("Ant_state"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void ABossRollTheTableLacksGivesTheFirstBoss(int stored)
    {
        VariableSystem.LevelCurrentIngame = 10;
        PlayerPrefs.SetInt(DataBoss.KeyRandomBossEnemy(10), stored);
        Assert.Equal(0, DataBoss.GetIdBossIsUse());
        Assert.Equal(DataBoss.GetListBossConfig()[0].nameBoss, DataBoss.GetNameBossIsUse());
    }

    [Fact]
    public void QuestProgressAddsUpAndTheNewDayClearsItButForTheFirstTwoQuests()
    {
        // SetAmountQuest adds to the stored amount: two calls with 1 give quest 2 a total of 2.
        DataQuest.SetAmountQuest(0, 1);
        DataQuest.SetAmountQuest(2, 1);
        DataQuest.SetAmountQuest(2, 1);
        Assert.Equal(2, DataQuest.GetAmountQuest(2));
        Assert.Equal(2, Raw("AmountQuest2" + DataQuest.GetStringQuest(2)));
        for (int i = 0; i < DataQuest.Count; i++) DataQuest.SetFinishQuest(i, true);
        Assert.True(DataQuest.IsFinishAllQuest());
        Assert.Equal(1, Raw("Quest4"));
        VariableSystem.IsClaimGiftQuest = true;

        // Clears the finish flags and the claimed gift, but of the amounts quest 0 keeps its 1
        // while quest 2 drops to 0.
        DataQuest.ResetQuest();

        Assert.Equal(0, DataQuest.GetAmountQuest(2));
        Assert.Equal(1, DataQuest.GetAmountQuest(0));
        Assert.False(DataQuest.GetFinishQuest(0));
        Assert.False(VariableSystem.IsClaimGiftQuest);
        DataQuest.SetFinishQuest(0, true);
        Assert.False(DataQuest.IsFinishAllQuest());
    }

    [Fact]
    public void APlayerFifteenCupsOrFewerFromTheNextRankIsAboutToRiseButNeverAtRankS()
    {
        VariableSystem.RankCurrentMultiplayer = TypeRank.C;
        int up = DataRankMultiplayer.GetInforRankMultiplayer(TypeRank.C)!.expToUp;
        // The margin is inclusive: 15 short counts as about to rise, 16 short doesn't.
        VariableSystem.ScoreMultiplayer = up - 15;
        Assert.True(DataRankMultiplayer.CheckIsUpRank());
        VariableSystem.ScoreMultiplayer = up - 16;
        Assert.False(DataRankMultiplayer.CheckIsUpRank());
        VariableSystem.RankCurrentMultiplayer = TypeRank.S;
        VariableSystem.ScoreMultiplayer = 100000;
        Assert.False(DataRankMultiplayer.CheckIsUpRank());
    }

    [Fact]
    public void EarlyLevelsTakeTheArenaOfTheirWindowAndExactlyOneArenaIsInUse()
    {
        var maps = MapSelecter.GetListMapInfor();
        for (int level = 1; level <= 4; level++)
        {
            int window = maps.FindIndex(m => m.levelShowMapFrom <= level && level <= m.levelShowMapTo);
            // GetObjMap also marks its arena as used, so it must run before GetIndexMapUsing
            // reports the index.
            Assert.Equal(maps[window].objMap, MapSelecter.GetObjMap(level));
            Assert.Equal(window, MapSelecter.GetIndexMapUsing());
        }
        for (int i = 0; i < 20; i++)
        {
            string template = MapSelecter.GetObjMap(5 + i);
            // An absent state counts as 1. Finding a single used arena after each of the levels 5
            // to 24 shows that the earlier choice was released.
            Assert.Single(maps, m => PlayerPrefs.GetInt(m.mapName, 1) == (int)MapState.used);
            Assert.Equal(template, maps[MapSelecter.GetIndexMapUsing()].objMap);
        }
    }
}
