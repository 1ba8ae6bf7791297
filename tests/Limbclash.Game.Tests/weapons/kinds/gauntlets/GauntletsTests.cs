/*
 * Presses the gauntlets' skill at chosen moments and looks at which projectiles appear, since
 * punch and meteor shower take turns on the same Skill_1 call. Boxer arms a fighter at a level,
 * and Press turns each use into a letter, so that a whole sequence can be compared as one string.
 * The shower tests also register both fighters in Map, where the opponent is looked up. The stun
 * test skips the skill and drops a single meteor on a head.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The gauntlets: the count gate, the punch and the meteor shower by level, and the meteors' stun.</summary>
public class GauntletsTests : SkillFixture
{
    (PlayerControls owner, Gauntlets gauntlets) Boxer(int level, float x = -6f, TypeCharacter side = TypeCharacter.Enemy)
    {
        // The level is set before arming, and the assert stops a test from going on with gauntlets
        // of another level.
        Upgrade(NameWeapon.Gauntlets, level);
        var owner = Arm(side, NameWeapon.Gauntlets, x);
        var gauntlets = WeaponOf<Gauntlets>(owner);
        Assert.Equal(level, gauntlets.level);
        return (owner, gauntlets);
    }

    /// <summary>What a press made: "P" a punch, "M" meteors, "-" nothing.</summary>
    string Press(Gauntlets gauntlets)
    {
        gauntlets.Skill_1(false, 0f, 1f, 0.25f);
        // Both queries run on every press, so projectiles of either kind count as seen and are not
        // credited to the next press.
        bool punch = New<BulletGauntlet>().Count > 0, meteors = New<BulletMeteorites>().Count > 0;
        return punch ? "P" : meteors ? "M" : "-";
    }

    /// <summary>
    /// The presses come at 0 s, 1 s and just over 2 s, against a reload of 2 s. The last one
    /// succeeds, so the refused press did not restart the wait; it drops meteors, so the refused
    /// press did not use up a turn either.
    /// </summary>
    [Fact]
    public void WithOneUseASecondPressASecondLaterDoesNothingAndOneTwoSecondsLaterDropsMeteors()
    {
        var (_, gauntlets) = Boxer(1);
        gauntlets.amountBullet = 1;
        Assert.Equal(2f, gauntlets.timeReloadSkill);
        var done = Press(gauntlets);
        Run(1f);
        done += Press(gauntlets);
        Run(1f);
        Host.Step();
        done += Press(gauntlets);
        Assert.Equal("P-M", done);
    }

    /// <summary>
    /// Presses at frames 0, 5 and 10 use up the three and give P, M, P; the fourth, in the same
    /// frame as the third, is refused. Two frames before a full reload has passed since the third
    /// use the press still fails, although the first use is already further back than that. One
    /// frame past the reload it works, and the turn goes on with M.
    /// </summary>
    [Fact]
    public void WithThreeUsesThreeQuickPressesAlternateAndTheFourthWaitsForTheCountToClear()
    {
        var (_, gauntlets) = Boxer(2);
        gauntlets.amountBullet = 3;
        var done = Press(gauntlets);
        Host.Step(5);
        done += Press(gauntlets);
        Host.Step(5);
        done += Press(gauntlets);
        done += Press(gauntlets);
        Host.Step(Frames(gauntlets.timeReloadSkill) - 2);
        done += Press(gauntlets);
        Host.Step(3);
        done += Press(gauntlets);
        Assert.Equal("PMP--M", done);
    }

    /// <summary>
    /// The second press comes three frames after the first, about 0.06 s. The half second that
    /// follows leaves time for a delayed punch to appear, so a second one or a shower would be
    /// noticed.
    /// </summary>
    [Fact]
    public void ASecondAutomaticPressWhileTheArmStillTurnsIsRefused()
    {
        var (_, gauntlets) = Boxer(1);
        gauntlets.amountBullet = 1;
        gauntlets.Skill_1(true, 90f, 1f, 0.25f);
        Host.Step(3);
        gauntlets.Skill_1(true, 90f, 1f, 0.25f);
        Run(0.5f);
        Assert.Single(New<BulletGauntlet>());
        Assert.Empty(New<BulletMeteorites>());
    }

    [Theory]
    // level, meteors in a shower
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    public void APunchThenAShowerAroundTheOpponent(int level, int meteors)
    {
        var (owner, gauntlets) = Boxer(level, -6f, TypeCharacter.Player);
        var opponent = Target(5f, side: TypeCharacter.Enemy);
        (Map.player, Map.player_2) = (owner, opponent);
        var shots = new List<Bullets>();
        for (int cycle = 0; cycle < 3; cycle++)
        {
            Assert.Equal("P", Press(gauntlets));
            // Waiting a full reload and one more step after each use keeps the count gate out of
            // the way, leaving only the alternation.
            Run(gauntlets.timeReloadSkill + Step);
            // The hip is read right before the press, since the opponent may have moved during the
            // wait.
            float x = Hip(opponent).X;
            gauntlets.Skill_1(false, 0f, 1f, 0.25f);
            var shower = New<BulletMeteorites>();
            Assert.Equal(meteors, shower.Count);
            foreach (var m in shower)
            {
                // No step has run since the press, so the meteors are still exactly at their
                // starting height.
                Assert.Equal(SummonTarget.SpawnHeight, m.transform.position.Y);
                Assert.InRange(m.transform.position.X, x - Gauntlets.MeteorSpread, x + Gauntlets.MeteorSpread);
                Assert.InRange(m.speed, 25f, 34f);
                // Speeds are whole numbers from 25 to 34, both ends allowed.
                Assert.Equal(MathF.Round(m.speed), m.speed);
                Assert.Equal(gauntlets.damage * 0.5f, m.damage);
                Assert.Equal((5, 2, 1), (m.damageHead, m.damageBody, m.damageHandLeg));
                Assert.Equal(level, m.level);
            }
            shots.AddRange(shower);
            Run(gauntlets.timeReloadSkill + Step);
        }
        // Three cycles give 9 or 15 speeds, enough to make it very unlikely that separate draws
        // all match by chance.
        Assert.True(shots.Select(m => ((BulletMeteorites)m).speed).Distinct().Count() > 1, "each meteor draws its own speed");
    }

    [Fact]
    public void APunchCarriesTheWeaponsDamageAndPushWithItsOwnBonuses()
    {
        var (_, gauntlets) = Boxer(2);
        // The aim is read before the press, as the reference for the punch's direction. DeltaAngle
        // compares the two below, so angles a full turn apart count as equal.
        float a = gauntlets.GetAngleByCheckRaycast();
        gauntlets.Skill_1(false, 0f, 1f, 0.25f);
        var punch = Assert.Single(New<BulletGauntlet>());
        Assert.Equal((5, 4, 3), (punch.damageHead, punch.damageBody, punch.damageHandLeg));
        Assert.Equal(gauntlets.forceSkill, punch.forceBullet);
        Assert.Equal(gauntlets.damage, punch.damage);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(punch.transform.rotation, a)) < 1e-3f);
        Assert.True(gauntlets.NextIsShower);
    }

    [Fact]
    public void InTheStoryModeAShowerOnADeadOpponentFallsAroundZero()
    {
        var (owner, gauntlets) = Boxer(3, -6f, TypeCharacter.Player);
        var opponent = Target(8f, side: TypeCharacter.Enemy);
        (Map.player, Map.player_2) = (owner, opponent);
        opponent.playerProperties!.isDie = true;
        // Moves the turn on to the shower, so the first press drops meteors without a punch before
        // it.
        gauntlets.indexSkill = 1;
        gauntlets.Skill_1(false, 0f, 1f, 0.25f);
        // The dead opponent stands at 8, outside this range, so a shower aimed at it would not be
        // centred here.
        Assert.All(New<BulletMeteorites>(), m => Assert.InRange(m.transform.position.X, -4f, 4f));
    }

    /// <summary>
    /// A head hit costs 1 + 5 = 6. Health of exactly 6 is not more than that, so there is no stun,
    /// while 6.5 is enough. Level 1 does not stun even at 1000.
    /// </summary>
    [Theory]
    // level, the fighter's health, stunned (the meteor's damage is 1, its head bonus 5)
    [InlineData(1, 1000f, false)]
    [InlineData(2, 1000f, true)]
    [InlineData(3, 1000f, true)]
    [InlineData(2, 6f, false)]
    [InlineData(2, 6.5f, true)]
    public void FromLevelTwoAMeteorStunsAFighterWithMoreHealthThanItsHeadHit(int level, float health, bool stunned)
    {
        var (_, gauntlets) = Boxer(level, -8f);
        var target = Target(0f);
        target.playerProperties!.health = health;
        target.playerProperties.isStartTakeDamage = false; // the health stays what the case says
        // Starts 0.6 above the head; at speed 3 the meteor covers up to 0.9 in the 0.3 s run,
        // enough to reach it.
        var meteor = GameObject.Instantiate(gauntlets.bulletMeteorites!, (Vector2)Part(target, TypeBody.Head).transform.position + new Vector2(0f, 0.6f), 0f);
        meteor.playerControls = gauntlets.playerControls;
        meteor.playerProperties = gauntlets.playerProperties;
        (meteor.level, meteor.damage, meteor.damageHead, meteor.speed) = (level, 1f, 5, 3f);
        meteor.SetTagLayer();
        Run(0.3f);
        Assert.True(meteor.isCollisionEnter2D);
        Assert.Equal(stunned, target.isCrowdControl);
        // The lower bound is below the full stun because part of it may already have passed during
        // the run.
        if (stunned) Assert.InRange(StunnedFor(target), 0.6f, BulletMeteorites.StunSeconds);
    }
}
