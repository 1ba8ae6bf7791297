/*
 * Exercises the runic sword's fire-trail skill and its blade by stepping a small simulated match
 * and reading the state left behind. Skill tests go through Duel, which arms an owner, stands a
 * target opposite and publishes both through Map; they then step past the reload, call Skill_1 and
 * inspect the trails that Fires finds. Blade tests use Loose and Touch instead, which bring an
 * unheld sword onto a chosen body part and take it away again. The survival class swaps the
 * two-fighter setup for Map.listEnemy and checks how RandomTarget chooses from it.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The runic sword: the level-3 skill and its fire trails, the blade's stun and burns, the burns' end.</summary>
public class RunicSwordTests : WeaponFixture
{
    /// <summary>
    /// Rounds to the nearest step, because truncating a quotient such as 49.9999 would lose one.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, RunicSwords sword, PlayerControls target) Duel(int level, float targetX = 6f)
    {
        // The level is set before the sword is armed, and the assertion below confirms that the
        // new sword carries it.
        Upgrade(NameWeapon.RunicSword, level);
        var owner = Arm(TypeCharacter.Player, NameWeapon.RunicSword, -6f);
        var target = Standing(TypeCharacter.Enemy, targetX);
        (Map.player, Map.player_2) = (owner, target);
        var sword = WeaponOf<RunicSwords>(owner);
        Assert.Equal(level, sword.level);
        return (owner, sword, target);
    }

    /// <summary>A fighter whose own weapon stands aside, with health to spare.</summary>
    PlayerControls Standing(TypeCharacter side, float x)
    {
        // With its weapon's colliders off, the target can neither parry with it nor strike back,
        // so changes in health come from the sword under test. Current and maximum health are
        // raised together to keep them consistent.
        var f = Spawn(side, x, stick: true);
        Host.Step();
        foreach (var c in f.weapon!.GetComponents<Collider2D>()) c.enabled = false;
        f.playerProperties!.maxHealth = f.playerProperties.health = 1000f;
        return f;
    }

    static List<FireRunicSwords> Fires() => All<FireRunicSwords>();

    [Theory]
    // level, trails after the reload
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    public void OnlyALevelThreeSwordFiresAndNotBeforeItsReloadHasRunOnce(int level, int trails)
    {
        var (_, sword, _) = Duel(level);
        // Stops five steps short of the reload, where a use must do nothing at any level. The six
        // steps further down then end one step past it.
        Host.Step(Frames(sword.timeReloadSkill) - 5);
        sword.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Empty(All<PointBezier>());
        Assert.False(sword.psUseSkill!.gameObject.activeSelf);
        Host.Step(6);
        Assert.Equal(level == 3, sword.isUseSkill);
        Assert.Equal(level == 3, sword.psUseSkill.gameObject.activeSelf);
        sword.Skill_1(false, 0f, 1f, 0.25f);
        // Levels 1 and 2 give an empty list here, on which Assert.All passes without checking
        // anything, so for those rows it is the count that proves the skill stayed off.
        var fires = Fires();
        Assert.Equal(trails, fires.Count);
        Assert.All(fires, f => Assert.Equal(sword.damage / 10f, f.damage, 4));
        Assert.All(fires, f => Assert.Equal("BulletPlayer", f.gameObject.tag));
        Assert.All(fires, f => Assert.True(f.GetComponent<PointBezier>()!.isRoot));
        Assert.False(sword.psUseSkill.gameObject.activeSelf);
    }

    [Fact]
    public void EachTrailFliesFromItsStartToTheTargetsHipInOneSecondAndLeavesNothingBehind()
    {
        var (_, sword, target) = Duel(3);
        Host.Step(Frames(sword.timeReloadSkill) + 1);
        // Start points and hip are copied as plain vectors before the use, since the sword and the
        // target may move during the flight.
        var starts = sword.listPointStart.Select(p => (Vector2)p.position).ToList();
        Vector2 hip = Hip(target);
        sword.Skill_1(false, 0f, 1f, 0.25f);
        // The roots are held in a list so that IsAlive can still be asked once the trails have
        // gone.
        var roots = Fires().Select(f => f.GetComponent<PointBezier>()!).ToList();
        Assert.Equal(starts.Count, roots.Count);
        foreach (var f in Fires())
            foreach (var c in f.GetComponents<Collider2D>()) c.enabled = false; // the flight alone, no strike
        Host.Step();
        // Zip pairs by index, so this needs the trails to come in the same order as
        // listPointStart. The 0.6 leaves room for the distance flown in the first step.
        foreach (var (root, start) in roots.Zip(starts))
            Assert.True(Vector2.Distance(start, root.transform.position) < 0.6f, $"near its start at first: {root.transform.position} {start}");
        // One step has already run, so one fewer here lands exactly one second after the use, when
        // the trails must have arrived but still exist.
        Host.Step(Frames(1f) - 1);
        foreach (var root in roots)
        {
            Assert.True(root.IsAlive);
            Assert.True(Vector2.Distance(hip, root.transform.position) < 0.05f, $"at the hip after a second: {root.transform.position} {hip}");
        }
        Host.Step(Frames(0.1f) + 1);
        Assert.All(roots, r => Assert.False(r.IsAlive));
        Assert.Empty(All<PointBezier>()); // the anchors and moving points went with their trails
    }

    [Theory]
    // seconds the point takes, seconds in, fraction of the way
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2f, 2f, 1f)]
    [InlineData(0.5f, 0.25f, 0.5f)]
    public void AMovingPointIsAlwaysBetweenItsEndsWhateverItsSpeed(float speedMove, float valT, float fraction)
    {
        Vector2 a = new(2f, 1f), b = new(6f, -3f);
        var p = PointBezier.Along(a, b, valT, speedMove);
        // The fraction equals valT / speedMove, so a larger speedMove means a slower point: 1 s
        // out of 2 gives 0.5. From (2, 1) to (6, -3) that expects (4, -1).
        var expected = a + (b - a) * fraction;
        Assert.Equal(expected.X, p.X, 4);
        Assert.Equal(expected.Y, p.Y, 4);
    }

    [Fact]
    public void WithTheOpponentGoneAUseMakesNoTrailAndTheSwordStillReloads()
    {
        var (_, sword, target) = Duel(3);
        Host.Step(Frames(sword.timeReloadSkill) + 1);
        // The target goes only after the reload has run, so the sword is ready and lacks nothing
        // but an opponent. The step that follows lets the removal take effect before the use.
        GameObject.Destroy(target.gameObject);
        Host.Step();
        sword.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step(3);
        Assert.Empty(All<PointBezier>());
        Assert.All(sword.listPoint, p => Assert.Empty(p.listPoint));
        // Three steps and a full reload after the use the sword must be ready, so a use that finds
        // no target does not leave it locked.
        Host.Step(Frames(sword.timeReloadSkill));
        Assert.True(sword.isUseSkill);
        Assert.Empty(Runtime.Current.Exceptions);
    }

    /// <summary>A sword of the owner's, free of any hand and still, to be put on a fighter's part.</summary>
    RunicSwords Loose(PlayerControls owner)
    {
        // No fighter holds this sword, so its tag, owner and properties are wired by hand. A
        // kinematic body ignores gravity and stays at (30, 10), far from the fighters, until Touch
        // moves it.
        var sword = GameObject.Instantiate(WeaponTemplates.Get(RunicSwords.TemplateName)!, new Vector2(30f, 10f), 0f).GetComponent<RunicSwords>()!;
        sword.SetTag("WeaponPlayer");
        sword.playerControls = owner;
        sword.playerProperties = owner.playerProperties;
        sword.rigidbodyWeapon!.bodyType = RigidbodyType2D.Kinematic;
        sword.isForceWithBody = false;
        return sword;
    }

    void Touch(RunicSwords sword, PlayerControls fighter, TypeBody part)
    {
        // Subtracts the vector from the sword's origin to its collider's centre, so that the
        // collider and not the origin lands on the part. If the centre lay 1 to the right of the
        // origin, a part at (2, 0) would put the body at (1, 0).
        sword.rigidbodyWeapon!.position = Part(fighter, part).transform.position - (sword.transform.TransformPoint(sword.GetComponent<Collider2D>()!.offset) - sword.transform.position);
        Host.Step(2);
        // Moving the sword away ends the contact, so the next Touch makes a new one.
        sword.rigidbodyWeapon.position = new Vector2(30f, 10f);
        Host.Step();
    }

    [Theory]
    // level, the part struck, the fighter's health, stunned, burn ticks
    [InlineData(1, TypeBody.Head, 1000f, true, 0)]
    [InlineData(1, TypeBody.Body, 1000f, false, 0)]
    [InlineData(2, TypeBody.Head, 1000f, true, 2)]
    [InlineData(2, TypeBody.Body, 1000f, false, 2)]
    [InlineData(3, TypeBody.Body, 1000f, false, 2)]
    [InlineData(3, TypeBody.Body, 0f, false, 0)] // 0: just the blade's damage left
    public void TheBladeStunsOnTheHeadAndFromLevelTwoBurnsWhatHasHealthToSpare(int level, TypeBody part, float health, bool stunned, int ticks)
    {
        Upgrade(NameWeapon.RunicSword, level);
        var owner = Arm(TypeCharacter.Player, NameWeapon.Gun, -8f);
        var target = Standing(TypeCharacter.Enemy, 2f);
        var sword = Loose(owner);
        sword.isReduceHealthWithBody = false; // only the burn hurts here
        Host.Step();
        Assert.Equal(level, sword.level);
        var p = target.playerProperties!;
        // A row's 0 does not mean zero health: the fighter then gets exactly sword.damage, the
        // boundary at which no burn may start.
        p.health = health > 0f ? health : sword.damage;
        Touch(sword, target, part);
        Assert.Equal(stunned, target.isCrowdControl);
        Assert.Equal(ticks > 0, sword.isBloodHealthFire);
        Touch(sword, target, TypeBody.Arm_Up); // a second cut while it burns starts no second burn
        // Read after both touches, so the loss measured is the burn's alone: two ticks of 2 make
        // 4, and a second burn would push it higher.
        float before = p.health;
        RunSeconds(3.2f);
        Assert.Equal(ticks * 2f, before - p.health, 3);
        Assert.False(sword.isBloodHealthFire);
        if (stunned) Assert.False(target.isCrowdControl); // a second's stun
    }

    [Fact]
    public void ABurnWhoseFighterIsDestroyedEndsAndFreesTheBlade()
    {
        Upgrade(NameWeapon.RunicSword, 2);
        var owner = Arm(TypeCharacter.Player, NameWeapon.Gun, -8f);
        var target = Standing(TypeCharacter.Enemy, 2f);
        var sword = Loose(owner);
        Host.Step();
        Touch(sword, target, TypeBody.Body);
        Assert.True(sword.isBloodHealthFire);
        // The fighter vanishes while the burn is running. The flag must still clear, because a
        // blade that counts as burning starts no new burn.
        GameObject.Destroy(target.gameObject);
        RunSeconds(2.5f);
        Assert.False(sword.isBloodHealthFire);
        Assert.Empty(Runtime.Current.Exceptions);
    }

    [Fact]
    public void AFireThatStrikesAFighterHurtsItAndBurnsItOnceASecondLater()
    {
        var (_, sword, target) = Duel(3, 3f);
        Host.Step(Frames(sword.timeReloadSkill) + 1);
        sword.Skill_1(false, 0f, 1f, 0.25f);
        // Only one trail is kept, so every recorded drop can be put down to a single fire.
        foreach (var f in Fires().Skip(1)) GameObject.Destroy(f.gameObject);
        var fire = Fires()[0];
        var p = target.playerProperties!;
        float before = p.health;
        var drops = new List<(float time, float amount)>();
        for (int i = 0; i < Frames(3f); i++)
        {
            Host.Step();
            // Comparing with the previous step separates the strike from the burn tick and gives
            // each its own time and amount.
            if (p.health < before) drops.Add((i * Step, before - p.health));
            before = p.health;
        }
        Assert.True(fire.isCollisionEnter2D);
        Assert.Equal(2, drops.Count);
        // The part struck is not fixed here, so the extra on top of the fire's damage is only
        // bounded, between 3 and 8.
        Assert.InRange(drops[0].amount, fire.damage + 3f - 1e-3f, fire.damage + 8f + 1e-3f);
        Assert.Equal(2f, drops[1].amount, 3);
        Assert.Equal(1f, drops[1].time - drops[0].time, 1);
    }
}

/// <summary>The runic sword's trails in the survival mode: the targets are the living opponents of the enemy list.</summary>
public class RunicSwordSurvivalTests : WeaponFixture
{
    public RunicSwordSurvivalTests() : base(TypeMode.Survival) { }

    [Fact]
    public void EachTrailPicksOneOfTheLivingOpponentsAndNoneMakesNoTrail()
    {
        Upgrade(NameWeapon.RunicSword, 3);
        var owner = Arm(TypeCharacter.Player, NameWeapon.RunicSword, -6f);
        var sword = WeaponOf<RunicSwords>(owner);
        var first = Spawn(TypeCharacter.Enemy, 3f, stick: true);
        var second = Spawn(TypeCharacter.Enemy, 7f, stick: true);
        Host.Step();
        // The owner is put in the list too, yet hips leaves it out, so the loop also shows that a
        // sword never picks its own holder.
        Map.listEnemy.AddRange([owner, first, second]);
        var hips = new[] { first.hipPlayer!.gameObject, second.hipPlayer!.gameObject };
        var picked = new HashSet<GameObject>();
        // Were the choice even, 40 draws would miss one of two fighters about twice in a million
        // million runs.
        for (int i = 0; i < 40; i++)
        {
            var target = sword.RandomTarget();
            Assert.Contains(target, hips);
            picked.Add(target!);
        }
        Assert.Equal(2, picked.Count);
        GameObject.Destroy(first.gameObject);
        second.playerProperties!.TakeDamage(-1f, false); // dead, not yet removed
        Host.Step();
        Assert.Null(sword.RandomTarget());
        Assert.DoesNotContain(Map.listEnemy, e => !e.IsAlive);
        // Setting the flag by hand skips the reload, so the missing trails are due to the missing
        // target and not to an unready sword.
        sword.isUseSkill = true;
        sword.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step();
        Assert.Empty(All<PointBezier>());
    }

}
