/*
 * Checks the x that SummonTarget.TargetX picks for a summon and the point that SpawnPoint gives
 * it. The tests place fighters, register them in Map.listEnemy or as Map.player and Map.player_2,
 * and compare the returned x with the hips of the fighters that may be aimed at. An x of 0 is the
 * answer when there is no one to aim at, so the fighters stand well away from 0 to keep the two
 * outcomes apart.
 */
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>Where the falling summons aim, by mode: the enemy list of the survival and online modes, the one opponent otherwise.</summary>
public class SummonTargetTests : SkillFixture
{
    /// <summary>
    /// Handed to TargetX as its list of candidates; the first test reads back what the last draw
    /// left in it.
    /// </summary>
    readonly List<PlayerControls> candidates = new();

    [Theory]
    // mode, the sides in the enemy list (the owner is the Player), which are destroyed first, the x expected (NaN: any of the others)
    [InlineData(TypeMode.Survival, new[] { TypeCharacter.Enemy }, new[] { false }, 6f)]
    [InlineData(TypeMode.Survival, new[] { TypeCharacter.Player, TypeCharacter.Enemy }, new[] { false, false }, 9f)]
    [InlineData(TypeMode.Survival, new[] { TypeCharacter.Enemy, TypeCharacter.Enemy }, new[] { true, true }, 0f)]
    [InlineData(TypeMode.Survival, new TypeCharacter[0], new bool[0], 0f)]
    [InlineData(TypeMode.Multiplayer, new[] { TypeCharacter.Player_2, TypeCharacter.Player_3, TypeCharacter.Enemy }, new[] { false, true, false }, float.NaN)]
    public void TheEnemyListGivesACandidateOfAnotherSideOrNone(TypeMode mode, TypeCharacter[] sides, bool[] destroyed, float expected)
    {
        VariableSystem.TypeMode = mode;
        var owner = Target(-6f);
        var listed = new List<PlayerControls>();
        for (int i = 0; i < sides.Length; i++)
        {
            // The owner can be listed as its own entry and is then reused, not spawned twice.
            // Others stand at 6 + 3i, so in the second row the enemy at index 1 is expected at 9.
            var f = sides[i] == TypeCharacter.Player ? owner : Target(6f + 3f * i, side: sides[i]);
            listed.Add(f);
            Map.listEnemy.Add(f);
        }
        for (int i = 0; i < sides.Length; i++)
            if (destroyed[i]) GameObject.Destroy(listed[i].gameObject);
        // Destroyed fighters must be gone before the first draw, so one step runs between the two.
        Host.Step();
        var xs = new HashSet<float>();
        // Forty draws make it very unlikely that one of two live candidates is missed by chance;
        // the set keeps each distinct x once.
        for (int draw = 0; draw < 40; draw++) xs.Add(SummonTarget.TargetX(owner.playerProperties, candidates, deadIsNone: true));
        Assert.DoesNotContain(Map.listEnemy, f => !f.IsAlive); // destroyed entries leave the list
        Assert.All(candidates, c => Assert.NotEqual(TypeCharacter.Player, c.playerProperties!.typeCharacter));
        if (float.IsNaN(expected))
        {
            // In the multiplayer row the fighters at 6 and 12 live and the one at 9 is destroyed,
            // so exactly two hips are expected.
            var alive = listed.Where(f => f.IsAlive).Select(f => Hip(f).X).ToHashSet();
            Assert.Equal(alive, xs); // every candidate gets drawn
        }
        else Assert.Equal(expected, Assert.Single(xs), 0.5f);
    }

    [Theory]
    // owner's side, the opponent dead, dead counts as none, expect the opponent's hip (else 0)
    [InlineData(TypeCharacter.Player, false, true, true)]
    [InlineData(TypeCharacter.Enemy, false, true, true)]
    [InlineData(TypeCharacter.Player, true, true, false)]
    [InlineData(TypeCharacter.Player, true, false, true)]
    public void OtherModesAimAtTheOneOpponent(TypeCharacter ownerSide, bool dead, bool deadIsNone, bool atOpponent)
    {
        var player = Target(-5f);
        var enemy = Target(7f, side: TypeCharacter.Enemy);
        (Map.player, Map.player_2) = (player, enemy);
        var owner = ownerSide == TypeCharacter.Player ? player : enemy;
        var opponent = owner == player ? enemy : player;
        // Only the flag is set and the fighter stays in the scene, which is why deadIsNone
        // decides: with false, a dead opponent is still aimed at.
        opponent.playerProperties!.isDie = dead;
        float x = SummonTarget.TargetX(owner.playerProperties, candidates, deadIsNone);
        Assert.Equal(atOpponent ? Hip(opponent).X : 0f, x);
    }

    [Fact]
    public void AnOpponentDestroyedOrMissingGivesZero()
    {
        var player = Target(-5f);
        var enemy = Target(7f, side: TypeCharacter.Enemy);
        (Map.player, Map.player_2) = (player, enemy);
        // Unlike the dead flag, a destroyed object gives 0 even with deadIsNone false, and so does
        // an empty slot.
        GameObject.Destroy(enemy.gameObject);
        Host.Step();
        Assert.Equal(0f, SummonTarget.TargetX(player.playerProperties, candidates, deadIsNone: false));
        Map.player_2 = null;
        Assert.Equal(0f, SummonTarget.TargetX(player.playerProperties, candidates, deadIsNone: false));
    }

    [Fact]
    public void SummonsAppearAtTheSpawnHeightWithinTheSpread()
    {
        for (int i = 0; i < 50; i++)
        {
            var p = SummonTarget.SpawnPoint(3f, 2f);
            Assert.Equal(SummonTarget.SpawnHeight, p.Y);
            // A centre of 3 and a spread of 2 allow 1 to 5; the height has no spread and must
            // match exactly.
            Assert.InRange(p.X, 1f, 5f);
        }
    }
}
