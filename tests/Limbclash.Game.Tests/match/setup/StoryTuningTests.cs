/*
 * Checks the numbers behind story difficulty at two depths. Most tests put a MapController on an
 * empty object and call ConfigDataLevel or MovementForceStory directly, then read the results from
 * VariableSystem, or through Raw where it matters whether a key was written at all. The last test
 * opens a full match to see that the spawned opponent really carries those numbers.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The story tuning the match writes for its level (the opponent's health and damage, the boss's on every fifth level)
/// and the opponents' walking force with its caps.
/// </summary>
public class StoryTuningTests : MatchFixture
{
    /// <summary>
    /// The mode and level are statics that ConfigDataLevel reads, so they are set here before a
    /// test calls it.
    /// </summary>
    MapController Bare(TypeMode mode, int level)
    {
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = level;
        return new GameObject("Match").AddComponent<MapController>();
    }

    /// <summary>
    /// From level 5 on, enemy health is 20 plus 10 per level above 5, less 10 per full five levels
    /// above 5: level 12 gives 20 + 70 - 10 = 80. Damage is 0.5 plus 1 per level above 5, so 7.5.
    /// Boss health is 30 plus 50 per boss level after the first: level 15 gives 130. Boss damage is
    /// 2 plus 3 per such step, so 8 there, but level 5 has its own value of 4.
    /// </summary>
    public static TheoryData<int, float, float, float?, float?> Levels => new()
    {
        // level, enemy health, enemy damage, boss health and damage (none: not written)
        { 1, 7f, 1f, null, null },
        { 2, 10f, 1f, null, null },
        { 3, 10f, 1f, null, null },
        { 4, 15f, 1f, null, null },
        { 5, 20f, 0.5f, 30f, 4f },
        { 6, 30f, 1.5f, null, null },
        { 9, 60f, 4.5f, null, null },
        { 10, 60f, 5.5f, 80f, 5f },
        { 12, 80f, 7.5f, null, null },
        { 15, 100f, 10.5f, 130f, 8f },
        { 30, 220f, 25.5f, 280f, 17f },
        { 55, 420f, 50.5f, 530f, 32f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelWritesItsOpponentsTuningAndOnlyBossLevelsTheBosss(int level, float health, float damage, float? bossHealth, float? bossDamage)
    {
        Bare(TypeMode.OnePlayer, level).ConfigDataLevel();

        Assert.Equal(health, VariableSystem.HealthEnemyPlus, 3);
        Assert.Equal(damage, VariableSystem.DamageEnemyPlus, 3);
        // Raw gives null for a key that was not written, which is what the table's null stands
        // for.
        Assert.Equal(bossHealth, Raw(nameof(VariableSystem.HealthBossPlus)) as float?);
        Assert.Equal(bossDamage, Raw(nameof(VariableSystem.DamageBossPlus)) as float?);
    }

    [Fact]
    public void TheStoredStepsOfGrowthAreRead()
    {
        VariableSystem.ValueHealthEnemyIncress = 12f;
        VariableSystem.ValueDamageEnemyIncress = 2f;
        VariableSystem.ValueHealthBossIncress = 40f;
        VariableSystem.ValueDamageBossIncress = 1f;
        Bare(TypeMode.TwoPlayer, 20).ConfigDataLevel(); // written in every mode but survival

        // Level 20 is 15 levels and 3 boss steps above 5. The stored steps replace the growth,
        // while the bases and the 30 taken off stay: 180 + 20 - 30 = 170.
        Assert.Equal(12f * 15 + 20 - 30, VariableSystem.HealthEnemyPlus, 3);
        Assert.Equal(2f * 15 + 0.5f, VariableSystem.DamageEnemyPlus, 3);
        Assert.Equal(40f * 3 + 30, VariableSystem.HealthBossPlus, 3);
        Assert.Equal(1f * 3 + 2, VariableSystem.DamageBossPlus, 3);
    }

    [Fact]
    public void SurvivalWritesNoStoryTuning()
    {
        Bare(TypeMode.Survival, 12).ConfigDataLevel();
        Assert.Null(Raw(nameof(VariableSystem.HealthEnemyPlus)));
        Assert.Null(Raw(nameof(VariableSystem.DamageEnemyPlus)));
    }

    /// <summary>
    /// Ordinary enemies get 250 plus 10 per level, capped at 550 from level 30. Bosses get 250 plus
    /// 50 per full five levels, so level 49 still counts nine steps (700) and level 50 reaches the
    /// cap of 750.
    /// </summary>
    [Theory]
    [InlineData(1, TypeEnemy.Crep, 260f)]
    [InlineData(2, TypeEnemy.Crep, 270f)]
    [InlineData(29, TypeEnemy.Crep, 540f)]
    [InlineData(30, TypeEnemy.Crep, 550f)]
    [InlineData(45, TypeEnemy.Crep, 550f)]
    [InlineData(5, TypeEnemy.Boss, 300f)]
    [InlineData(49, TypeEnemy.Boss, 700f)]
    [InlineData(50, TypeEnemy.Boss, 750f)]
    [InlineData(55, TypeEnemy.Boss, 750f)]
    [InlineData(100, TypeEnemy.Boss, 750f)]
    public void OpponentsWalkFasterWithTheLevelUpToTheirCaps(int level, TypeEnemy kind, float force)
        => Assert.Equal(force, MapController.MovementForceStory(level, kind));

    [Theory]
    [InlineData(31, 550f, TypeEnemy.Crep)]
    [InlineData(55, 750f, TypeEnemy.Boss)]
    public void TheSpawnedOpponentCarriesTheLevelsTuning(int level, float force, TypeEnemy kind)
    {
        var map = Open(TypeMode.OnePlayer, level);
        var opponent = map.player_2!;
        Host.Step();

        Assert.Equal(kind, opponent.playerProperties!.typeEnemy);
        Assert.Equal(force, opponent.movementForce);
        // Each kind reads its own key; at level 55 the boss should have 530, not the ordinary
        // enemy's 420.
        float health = kind == TypeEnemy.Boss ? VariableSystem.HealthBossPlus : VariableSystem.HealthEnemyPlus;
        Assert.Equal(health, opponent.playerProperties.maxHealth);
        Assert.Equal(TypeCharacter.Enemy, opponent.playerProperties.typeCharacter);
    }
}
