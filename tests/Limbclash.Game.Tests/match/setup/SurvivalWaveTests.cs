using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The survival waves in a headless match: the wave sizes, the boss waves with their warning, the end of a wave, the
/// heal thresholds, the difficulty steps and the spending of a survival play. The player is made too strong to fall,
/// and enemies are put down by the same lethal damage the developer buttons deal.
/// </summary>
public class SurvivalWaveTests : MatchFixture
{
    /// <summary>What one cleared wave was: its number, how many ordinary enemies and bosses it spawned, its size.</summary>
    sealed record Wave(int Number, int Spawned, int Bosses, int Size);

    MapController OpenSurvival()
    {
        VariableSystem.HealthPlayerPlus = 1e6f;
        var map = Open(TypeMode.Survival);
        Host.Step();
        return map;
    }

    static void Kill(PlayerControls fighter) => fighter.playerProperties!.TakeDamage(-1f, false);

    /// <summary>Plays waves, putting down every enemy a frame after it appears, until the wave to come is <paramref name="untilWave"/>.</summary>
    List<Wave> ClearWaves(int untilWave, float limitSeconds = 300f)
    {
        var waves = new List<Wave>();
        var bosses = new HashSet<PlayerControls>();
        var seen = new HashSet<PlayerControls>();
        int wave = Gameplay.countWave;
        float start = Time.time;
        while (Gameplay.countWave < untilWave && Time.time - start < limitSeconds)
        {
            foreach (var f in LiveEnemies())
            {
                if (f.playerProperties!.typeEnemy == TypeEnemy.Boss) bosses.Add(f);
                if (!seen.Add(f)) Kill(f);
            }
            Host.Step();
            if (Gameplay.countWave == wave) continue;
            waves.Add(new Wave(wave, Gameplay.amountEnemySpawned, bosses.Count, Gameplay.amountEnemyInWave));
            bosses.Clear();
            wave = Gameplay.countWave;
        }
        return waves;
    }

    [Fact]
    public void EachWaveHasOneMoreEnemyUpToFifteenAndEveryFifthEndsWithItsBoss()
    {
        OpenSurvival();
        int first = MatchData.Load().amountEnemyInWave;
        var waves = ClearWaves(untilWave: 16);

        Assert.Equal(15, waves.Count);
        foreach (var w in waves)
        {
            Assert.Equal(Math.Min(first + w.Number - 1, GameplayController.MaxEnemyInWave), w.Size);
            Assert.Equal(w.Size, w.Spawned);
            Assert.Equal(w.Number % 5 == 0 ? 1 : 0, w.Bosses);
        }
        Assert.Equal(waves.Sum(w => w.Spawned), Gameplay.CountEnemyKilled);
        Assert.Equal(3, Gameplay.CountBossKilled);
        Assert.Equal(16, VariableSystem.WaveSurvivalFinished);
    }

    [Fact]
    public void TwoKillsInOneFrameThatStepOverHalfTheWaveStillBringTheBoss()
    {
        OpenSurvival();
        Gameplay.waveHaveBoss = true;
        Gameplay.amountEnemyInWave = 6; // the warning comes at 3 kills
        Assert.True(Host.RunUntil(() => LiveEnemies().Count >= 3, 600));
        Kill(LiveEnemies()[0]);
        Host.Step();
        Kill(LiveEnemies()[0]);
        Host.Step();
        Assert.Equal(2, Gameplay.countEnemyCurrentKilled);
        var pair = LiveEnemies().Take(2).ToList();
        Assert.Equal(2, pair.Count);
        foreach (var f in pair) Kill(f); // 2 → 4 in one frame: the count never equals 3
        Host.Step();

        Assert.True(Gameplay.isWarringBossComming);
        Assert.False(Gameplay.isEndWave);
        RunSeconds(GameplayController.TimeBossAfterWarning + 0.1f);
        Assert.Contains(Map.listEnemy, f => f.playerProperties!.typeEnemy == TypeEnemy.Boss);
        Assert.True(Gameplay.isStopSpawnBoss);
    }

    [Fact]
    public void ABossWaveThatHasSpawnedItsSizeWaitsForItsBossBeforeItEnds()
    {
        OpenSurvival();
        Gameplay.waveHaveBoss = true;
        Gameplay.amountEnemyInWave = 2;
        RunSeconds(5f); // both spawned, and the next spawn refused at the limit
        Assert.Equal(2, Gameplay.amountEnemySpawned);
        Assert.Equal(0, Gameplay.countEnemyCurrentKilled);
        Assert.False(Gameplay.isEndWave); // the limit alone does not end a wave whose boss is to come

        var waves = ClearWaves(untilWave: 2);
        Assert.Single(waves);
        Assert.Equal(1, waves[0].Bosses);
        Assert.Equal(1, Gameplay.CountBossKilled);
    }

    [Fact]
    public void AWaveIsNotClearedWhileAnEnemyLives()
    {
        var map = OpenSurvival();
        Gameplay.isEndWave = true;
        Assert.NotEmpty(map.listEnemy);
        Gameplay.FinishWave();
        Assert.Equal(1, Gameplay.countWave);
        Assert.False(Gameplay.isWaveCleared);
    }

    [Fact]
    public void AWaveIsClearedOnceThoughRemovalsCallAgain()
    {
        OpenSurvival();
        ClearWaves(untilWave: 2);
        Gameplay.FinishWave();
        Gameplay.FinishWave();
        Assert.Equal(2, Gameplay.countWave);
        Assert.Equal(2, VariableSystem.WaveSurvivalFinished);
    }

    [Fact]
    public void TheDeveloperWinCountsEachEnemyOnce()
    {
        var map = OpenSurvival();
        Gameplay.amountEnemyInWave = 15;
        Assert.True(Host.RunUntil(() => LiveEnemies().Count >= 3, 600));
        Kill(LiveEnemies()[0]); // down, and still in the arena for its fade
        Host.Step();
        int alive = LiveEnemies().Count, down = Gameplay.CountEnemyKilled;
        Gameplay.OnClickWin();
        Assert.Equal(down + alive, Gameplay.CountEnemyKilled);
        RunSeconds(2f); // the wave clears, and the next one begins
        Assert.Equal(down + alive, Gameplay.CountEnemyKilled);
        Assert.Equal(2, Gameplay.countWave);
    }

    [Theory]
    // the wave to come, the player's health in percent, whether the healing is offered
    [InlineData(2, 50f, false)]
    [InlineData(2, 49.9f, true)]
    [InlineData(3, 49f, true)]
    [InlineData(4, 95f, false)]
    [InlineData(4, 94.9f, true)]
    [InlineData(4, 94f, true)]
    [InlineData(5, 60f, false)]
    [InlineData(7, 94f, true)]
    [InlineData(7, 99f, false)]
    [InlineData(10, 90f, true)]
    [InlineData(11, 90f, false)]
    public void TheHealingIsOfferedAtOrBelowTheThresholdOfTheWaveToCome(int nextWave, float percent, bool offered)
    {
        var map = OpenSurvival();
        Gameplay.countWave = nextWave;
        var player = map.player!.playerProperties!;
        player.maxHealth = 200f;
        player.health = percent * 2f;
        Assert.Equal(offered, Gameplay.IsHealOffered(player));
    }

    [Fact]
    public void APlayerDeadAtTheEndOfAWaveGetsNoNextWave()
    {
        var map = OpenSurvival();
        var player = map.player!.playerProperties!;
        Gameplay.amountEnemyInWave = 1;
        player.isDie = true; // fallen and the revival offer showing
        foreach (var f in LiveEnemies()) Kill(f);
        RunSeconds(3f);
        Assert.Empty(map.listEnemy);
        Assert.Equal(1, Gameplay.countWave);
        Assert.Equal(1, VariableSystem.WaveSurvivalFinished);
    }

    [Fact]
    public void TheDifficultyStepsEveryFifthWaveAndStopsGrowingItsDamage()
    {
        OpenSurvival();
        var steps = new List<(int wave, float enemyHealth, float enemyDamage, float bossHealth, float bossDamage)>();
        for (int wave = 1; wave <= 50; wave++)
        {
            Gameplay.countWave = wave;
            Gameplay.SetDamageHealth();
            if (wave is 5 or 25 or 30 or 45 or 50)
                steps.Add((wave, VariableSystem.HealthEnemySurvival, VariableSystem.DamageEnemySurvival, VariableSystem.HealthBossSurvival, VariableSystem.DamageBossSurvival));
        }
        Assert.Equal(new[]
        {
            (5, 20f, 1.5f, 70f, 4f),
            (25, 60f, 3.5f, 190f, 12f),
            (30, 70f, 4f, 220f, 12f),
            (45, 100f, 5.5f, 310f, 12f),
            (50, 110f, 5.5f, 340f, 12f),
        }, steps);
    }

    [Fact]
    public void TheSixthWaveMeetsTheStrongerEnemiesOfTheFifthsStep()
    {
        OpenSurvival();
        ClearWaves(untilWave: 6);
        Assert.Equal(20f, VariableSystem.HealthEnemySurvival);
        Assert.True(Host.RunUntil(() => LiveEnemies().Count > 0, 120)); // the next wave starts after the heal check
        var enemy = LiveEnemies().First();
        Host.Step();
        Assert.Equal(20f, enemy.playerProperties!.maxHealth);
    }

    [Fact]
    public void TheFirstEnemyOfARunTakesTheFirstWavesHealthNotTheLastRunsStep()
    {
        VariableSystem.HealthEnemySurvival = 90f; // where a long run before left it
        var map = OpenSurvival();
        Assert.Equal(10f, map.listEnemy[0].playerProperties!.maxHealth);
    }

    [Fact]
    public void NoEnemyComesAfterTheRunHasEnded()
    {
        var map = OpenSurvival();
        Gameplay.amountEnemyInWave = 15;
        Gameplay.EndModeSurvival();
        int count = map.listEnemy.Count;
        map.gameStatus = GameStatus.Playing; // even were the match to go on
        RunSeconds(6f);
        Assert.True(Gameplay.isEndWave);
        Assert.Equal(count, map.listEnemy.Count);
    }

    [Theory]
    // free plays, ad plays before; after; refused
    [InlineData(2, 5, 1, 5, false)]
    [InlineData(1, 0, 0, 0, false)]
    [InlineData(0, 5, 0, 4, false)]
    [InlineData(0, 1, 0, 0, false)]
    [InlineData(0, 0, 0, 0, true)]
    public void ASurvivalMatchSpendsAFreePlayThenAnAdPlayAndIsRefusedWithNoneLeft(int free, int ads, int freeAfter, int adsAfter, bool refused)
    {
        VariableSystem.CountFreePlaySurvival = free;
        VariableSystem.CountADSPlaySurvival = ads;
        var map = Open(TypeMode.Survival);

        Assert.Equal((freeAfter, adsAfter), (VariableSystem.CountFreePlaySurvival, VariableSystem.CountADSPlaySurvival));
        Assert.Equal(refused ? 0 : 1, DataQuest.GetAmountQuest(3));
        Assert.Equal(refused, map.player == null);
        Host.Step();
        Assert.Equal(refused ? EnumText.Name(TypeSceneCurrent.CustomCharacterScene) : GameplayScene.Name, SceneManager.ActiveSceneName);
    }

    [Theory]
    // free plays, ad plays, the ad watched at once (the developer switch): whether the match loads again
    [InlineData(1, 0, false, true)]
    [InlineData(0, 2, true, true)]
    [InlineData(0, 2, false, false)]
    [InlineData(0, 0, true, false)]
    public void TheSurvivalReplayPassesTheSameGate(int free, int ads, bool adWatched, bool loads)
    {
        OpenSurvival();
        var before = Map;
        VariableSystem.CountFreePlaySurvival = free;
        VariableSystem.CountADSPlaySurvival = ads;
        VariableSystem.RemoveAdsHack = adWatched;
        Gameplay.OnClickReload();
        Host.Step();
        Assert.Equal(loads, !before.IsAlive);
    }
}
