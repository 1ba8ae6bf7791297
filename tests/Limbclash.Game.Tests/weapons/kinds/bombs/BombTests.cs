/*
 * Throws bombs by calling the weapon's Skill_1 and checks what becomes of them: a fuse and a
 * blast, or a split into three pieces with fuses of their own. Thrower arms the fighter. Tests
 * that time or sort several bombs run the world through a Watch, whose Step moves it one step and
 * files a new bomb either as a Fate or as a piece of an earlier one; time that passes outside the
 * Watch is not on its clock. Setting countBomb to 3 makes the next throw the fourth without
 * throwing three first.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The bombs: throws a second apart, the powered fourth and the reload, fuses, splits, the blast and the crates.</summary>
public class BombTests : WeaponFixture
{
    /// <summary>
    /// Rounds instead of truncating, so that a quotient falling just under a whole number does not
    /// lose a step.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, Bombs bombs) Thrower(int level, float x = 0f)
    {
        Upgrade(NameWeapon.Bombs, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Bombs, x);
        var bombs = WeaponOf<Bombs>(owner);
        Assert.Equal(level, bombs.level);
        Assert.False(bombs.isReduceHealthWithBody);
        return (owner, bombs);
    }

    /// <summary>What became of one thrown bomb.</summary>
    sealed class Fate
    {
        /// <summary>
        /// Still read after the bomb has been destroyed, when the final checks look at its damage
        /// and power.
        /// </summary>
        public required BulletBomb bomb;
        /// <summary>
        /// The watch's clock when the bomb was first seen, at the end of a step.
        /// </summary>
        public float thrown;
        public bool power;
        /// <summary>
        /// Both are seconds since the throw, not points on the clock, and null until they happen: a
        /// bomb that split ends with gone set and exploded null.
        /// </summary>
        public float? exploded, gone;
        public readonly List<BulletBomb> pieces = new();
    }

    /// <summary>Runs the world, noting when each bomb thrown explodes and when it goes, and the pieces of a split.</summary>
    sealed class Watch(BombTests test)
    {
        public readonly List<Fate> fates = new();
        readonly HashSet<BulletBomb> seen = new();
        public float now;

        public void Step()
        {
            test.Host.Step();
            // Named through FighterFixture because Step alone would mean this class's own method.
            now += FighterFixture.Step;
            foreach (var bomb in All<BulletBomb>())
            {
                if (!seen.Add(bomb)) continue;
                // A split bomb is known by being dead without having exploded. The first search
                // finds it in the step it vanishes, because gone is only written further down, so
                // pieces filed together get the same parent; the second accepts late pieces until
                // three are filed. An exploded bomb is passed over, so a throw made after its
                // removal counts as a new one.
                var parent = fates.FirstOrDefault(f => f.gone == null && !f.bomb.IsAlive && f.exploded == null) ?? fates.LastOrDefault(f => f.pieces.Count < 3 && f.bomb.isPower && f.exploded == null && !f.bomb.IsAlive);
                // At level 3 a bomb splits at about the time the next is thrown; the new whole
                // bomb has isSplit set and gets its own Fate, while pieces have it cleared.
                if (!bomb.isSplit && parent != null) parent.pieces.Add(bomb);
                else fates.Add(new Fate { bomb = bomb, thrown = now, power = bomb.isPower });
            }
            foreach (var f in fates)
            {
                // Noted only while the bomb lives, so the explosion must be seen at least one step
                // before its removal.
                if (f.exploded == null && f.bomb.IsAlive && f.bomb.isExploded) f.exploded = now - f.thrown;
                if (f.gone == null && !f.bomb.IsAlive) f.gone = now - f.thrown;
            }
        }

        public void Run(float seconds)
        {
            for (int i = 0; i < Frames(seconds); i++) Step();
        }
    }

    [Theory]
    // level, which of the four throws is powered, which splits
    [InlineData(1, new[] { false, false, false, true }, new[] { false, false, false, false })]
    [InlineData(2, new[] { false, false, false, true }, new[] { false, false, false, true })]
    [InlineData(3, new[] { true, true, true, true }, new[] { true, true, true, true })]
    public void FourThrowsASecondApartTheFourthPoweredThenAReload(int level, bool[] powered, bool[] splits)
    {
        var (_, bombs) = Thrower(level);
        var watch = new Watch(this);
        // A pass lasts one second, so the throws fall at 0, 1, 2 and 3 s and the loop ends one
        // second after the fourth.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(bombs.isUseSkill, $"throw {i + 1} is ready a second after the last");
            bombs.Skill_1(false, 0f, 1f, 0.25f);
            Assert.False(bombs.isUseSkill);
            Assert.False(bombs.spriteRenderer!.enabled); // the held bomb is hidden for a second
            watch.Run(1f);
        }
        Assert.Equal(4, watch.fates.Count);
        Assert.Equal(powered, watch.fates.Select(f => f.bomb.isPower || f.power));
        Assert.True(bombs.spriteRenderer!.enabled);
        // False here although the next throw is still refused, so this flag alone does not tell
        // that a throw is ready.
        Assert.False(bombs.isReload);

        // The fifth release is refused until the reload after the fourth is over.
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Equal(4, watch.fates.Count);
        // One second of the reload went by in the loop, and this stops 0.1 s before its end: a
        // reload of 5 s would leave 3.9 s to run. The 0.2 s further down then carries the clock
        // past the end.
        watch.Run(bombs.timeReloadSkill - 1f - 0.1f);
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        watch.Step();
        Assert.Equal(4, watch.fates.Count);
        watch.Run(0.2f);
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        watch.Step();
        Assert.Equal(5, watch.fates.Count);
        // Gives the first four time to finish; the fifth only proves that the reload is over and
        // is left out of the checks below.
        watch.Run(8f);

        for (int i = 0; i < 4; i++)
        {
            var f = watch.fates[i];
            if (splits[i])
            {
                // gone a second after the throw without exploding, in three pieces of a third of its damage
                Assert.Null(f.exploded);
                // One decimal is enough, as the watch notes events only at the end of a step.
                Assert.Equal(BulletBomb.SplitTime, f.gone!.Value, 1);
                Assert.Equal(3, f.pieces.Count);
                Assert.All(f.pieces, p => Assert.Equal(bombs.damage / 3f, p.damage, 3));
                Assert.All(f.pieces, p => Assert.Equal(BulletBomb.PieceBlastRadius, p.radiusActivebomb));
            }
            else
            {
                Assert.Equal(BulletBomb.FuseTime, f.exploded!.Value, 1);
                Assert.Equal(BulletBomb.FuseTime + BulletBomb.BlastTime, f.gone!.Value, 1);
                Assert.Empty(f.pieces);
                Assert.Equal(bombs.damage, f.bomb.damage);
            }
        }
    }

    [Fact]
    public void ThePiecesOfASplitExplodeOnTheirOwnFiveSecondFuseAndPushOnlyTheCratesTheyTouch()
    {
        var (_, bombs) = Thrower(3);
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        var watch = new Watch(this);
        watch.Run(0.5f);
        var whole = Assert.Single(All<BulletBomb>());
        // Placed out of reach, so a piece could only have this crate in its list by taking over
        // the whole bomb's list.
        var far = Crate(new Vector2(30f, 20f));
        whole.listWoodBox.Add(far); // a crate the whole bomb touched
        watch.Run(BulletBomb.SplitTime - 0.5f + 0.1f);
        var pieces = All<BulletBomb>();
        Assert.Equal(3, pieces.Count);
        Assert.All(pieces, p => Assert.Empty(p.listWoodBox)); // the pieces start touching no crate
        Assert.All(pieces, p => Assert.False(p.isSplit));
        Assert.All(pieces, p => Assert.True(p.isPower));
        // The pieces are about 0.1 s old here, so this stops some 0.2 s short of their fuse, and
        // the 0.4 s after it ends about 0.2 s past it.
        watch.Run(BulletBomb.PieceFuseTime - 0.3f);
        Assert.All(pieces, p => Assert.False(p.isExploded));
        watch.Run(0.4f);
        Assert.All(pieces, p => Assert.True(!p.IsAlive || p.isExploded));
        watch.Run(BulletBomb.BlastTime);
        Assert.All(pieces, p => Assert.False(p.IsAlive));
    }

    [Theory]
    // level, skin index of a plain bomb, of a powered one
    [InlineData(2, 0, 1)]
    [InlineData(3, 1, 1)]
    public void FromLevelTwoBombsAreDrawnByTheirSkeleton(int level, int plainSkin, int poweredSkin)
    {
        var (_, bombs) = Thrower(level);
        // At level 2 the count starts at 0 for a plain bomb; at level 3 the next throw is the
        // fourth.
        bombs.countBomb = level == 2 ? 0 : 3;
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step();
        var bomb = Assert.Single(All<BulletBomb>());
        var art = bomb.animBullet!;
        Assert.False(bomb.spriteRenderer!.enabled);
        Assert.True(art.gameObject.activeInHierarchy);
        Assert.Equal(art.idle, art.mySkeletonAnimation!.AnimationName);
        Assert.Equal(art.listStrSkin[level == 3 ? poweredSkin : plainSkin], art.mySkeleton!.skinName);
        RunSeconds(BulletBomb.ActionDelay + 0.05f);
        if (level == 3)
        {
            // every level-3 bomb is powered and splits instead of ticking
            Assert.Equal(art.idle, art.mySkeletonAnimation.AnimationName);
            return;
        }
        Assert.Equal(art.action_1, art.mySkeletonAnimation.AnimationName);
        // The fourth throw at level 2 is powered: its bomb takes the splitting skin and a bigger look.
        bombs.countBomb = 3;
        // Set by hand, so that the second throw need not wait for the first one's pause to end.
        bombs.isUseSkill = true;
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step();
        // Works only because a single step has passed: once the powered bomb split, its pieces
        // would make more than one match.
        var powered = All<BulletBomb>().Single(b => b != bomb);
        Assert.True(powered.isPower);
        Assert.Equal(powered.animBullet!.listStrSkin[poweredSkin], powered.animBullet.mySkeleton!.skinName);
        Assert.Equal(new Vector2(BulletBomb.PoweredArtScale), powered.animBullet.transform.localScale);
    }

    [Fact]
    public void ALevelOnePoweredBombDoesNotSplitAndExplodesAfterFourSeconds()
    {
        var (_, bombs) = Thrower(1);
        bombs.countBomb = 3;
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        var watch = new Watch(this);
        // Longer than the fuse, so the bomb may be gone by the checks; its power is therefore read
        // from the copy in Fate.
        watch.Run(6f);
        var f = Assert.Single(watch.fates);
        Assert.True(f.power);
        Assert.Empty(f.pieces);
        Assert.Equal(BulletBomb.FuseTime, f.exploded!.Value, 1);
    }

    /// <summary>A crate at a place, falling as a touched crate does.</summary>
    static WoodBox Crate(Vector2 at)
    {
        var go = new GameObject("WoodBox");
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        // A side of 0.6 puts the underside at 0 when the centre is at 0.3, and the near edge 0.2
        // from a bomb whose centre is 0.5 away.
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var box = go.AddComponent<WoodBox>();
        rb.gravityScale = 1f;
        return box;
    }

    [Fact]
    public void ACrateRestingAgainstABombIsPushedAwayWhenItExplodesAndOneThatRolledAwayIsNot()
    {
        var (_, bombs) = Thrower(1, -8f);
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step();
        var bomb = Assert.Single(All<BulletBomb>());
        RunSeconds(1.5f); // it lands and lies still
        Vector2 at = bomb.transform.position;
        var resting = Crate(new Vector2(at.X + 0.5f, 0.3f));
        var rolled = Crate(new Vector2(at.X - 0.5f, 0.3f));
        RunSeconds(0.3f);
        Assert.Contains(resting, bomb.listWoodBox);
        Assert.Contains(rolled, bomb.listWoodBox);
        // Body and transform are moved together so that they agree on the place; the steps that
        // follow let the contact end and the crate leave the bomb's list.
        rolled.rb!.position += new Vector2(-3f, 0f);
        rolled.transform.position = rolled.rb.position;
        RunSeconds(0.2f);
        Assert.DoesNotContain(rolled, bomb.listWoodBox);
        // Both start from rest, so any speed measured afterwards comes from the explosion.
        resting.rb!.velocity = rolled.rb.velocity = Vector2.Zero;
        // Also stops if the bomb vanishes, so a missing blast fails at the next assertion instead
        // of running out the 500 frames.
        Assert.True(Host.RunUntil(() => bomb.isExploded || !bomb.IsAlive, 500));
        Assert.True(bomb.isExploded);
        Host.Step();
        // This crate lies on the bomb's right, so away from it means a positive X.
        Assert.True(resting.rb.velocity.X > 1f, $"the resting crate flies away from the bomb ({resting.rb.velocity})");
        Assert.Equal(0f, rolled.rb.velocity.X, 2);
    }

    [Fact]
    public void AFighterTouchedByTheBlastTakesTheBombsDamageAndTheBombIsGone()
    {
        var (_, bombs) = Thrower(1, -6f);
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step();
        var bomb = Assert.Single(All<BulletBomb>());
        RunSeconds(1f);
        // Spawned only after the bomb has had a second to land, since its place is taken from
        // where the bomb lies.
        var target = Spawn(TypeCharacter.Player, bomb.transform.position.X + 1.5f, stick: true);
        Host.Step();
        // Read after the target's first step and before the blast, so that only later damage
        // counts.
        float before = target.playerProperties!.health;
        Assert.True(Host.RunUntil(() => bomb.isExploded || !bomb.IsAlive, 500));
        Assert.True(bomb.isExploded);
        RunSeconds(0.2f);
        Assert.False(bomb.IsAlive);
        Assert.True(target.playerProperties.health < before, "the blast reached the fighter");
    }

    [Fact]
    public void TheGroundOnlyStopsTheHeldBomb()
    {
        var (owner, bombs) = Thrower(2);
        // The held bomb is driven into the floor, well within the arena's heights.
        bombs.rigidbodyWeapon!.position = new Vector2(owner.hipPlayer!.transform.position.X + 0.5f, 0.1f);
        // Fast enough to strike the floor hard; the bomb must then still be alive, still be the
        // fighter's weapon and still throw.
        bombs.rigidbodyWeapon.velocity = new Vector2(0f, -20f);
        RunSeconds(0.5f);
        Assert.True(bombs.IsAlive);
        Assert.Same(bombs, owner.playerSkills!.weaponCurrent);
        bombs.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step();
        Assert.Single(All<BulletBomb>());
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
