/*
 * Shoots the crossbow in a simulated world and checks the three-arrow cycle, the re-arm and the
 * burn of the level-3 power arrow. Archer arms a shooter at a level, Skill_1 shoots, and Watch
 * steps the world while marking arrows as seen, so that NewArrows afterwards reports only fresh
 * ones. Tests that need the third arrow set countBullet to 2 instead of shooting twice. The burn
 * is tested both through a real hit and by calling StartBloodHealthFire directly, which leaves out
 * the arrow's own damage.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The crossbow: the cycle of three arrows per level, the 0.2 s re-arm, the power arrow and its burn.</summary>
public class CrossbowTests : WeaponFixture
{
    readonly HashSet<BulletCrossbow> seen = new();

    /// <summary>
    /// Selecting an arrow also records it, so a second call returns it no more. ToList makes that
    /// happen once, at the call.
    /// </summary>
    List<BulletCrossbow> NewArrows() => All<BulletCrossbow>().Where(seen.Add).ToList();

    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls shooter, Crossbows bow) Archer(int level, float x = 0f)
    {
        Upgrade(NameWeapon.CrossBows, level);
        var shooter = Arm(TypeCharacter.Enemy, NameWeapon.CrossBows, x);
        var bow = WeaponOf<Crossbows>(shooter);
        Assert.Equal(level, bow.level);
        return (shooter, bow);
    }

    [Theory]
    // level, speed of a normal arrow, speed of the third, the third is a power arrow
    [InlineData(1, 20f, 20f, false)]
    [InlineData(2, 30f, 30f, false)]
    [InlineData(3, 30f, 60f, true)]
    public void EveryThirdArrowIsBigAndAtLevelThreeAPowerArrow(int level, float normalSpeed, float thirdSpeed, bool power)
    {
        var (_, bow) = Archer(level);
        // Six presses run the cycle twice, which shows that the count starts over after the third
        // arrow.
        for (int press = 1; press <= 6; press++)
        {
            float a = bow.GetAngleByCheckRaycast();
            bow.Skill_1(false, 0f, 1f, 0.25f);
            // Taken before any step, so the arrow must come from the press itself, and exactly one
            // of them.
            var arrow = Assert.Single(NewArrows());
            bool third = press % 3 == 0;
            Host.Step(); // the arrow's first frame
            Assert.True(MathF.Abs(Mathf.DeltaAngle(arrow.transform.rotation, a)) < 1e-3f);
            Assert.Equal(bow.damage, arrow.damage);
            Assert.Equal(third ? thirdSpeed : normalSpeed, arrow.speed, 3);
            Assert.Equal(third && power, arrow.isPower);
            Assert.Equal(third && power, arrow.isTrigger);
            Assert.Equal(third ? (12, 8, 6) : (8, 4, 3), (arrow.damageHead, arrow.damageBody, arrow.damageHandLeg));
            Assert.Equal(third ? 2f : 1f, arrow.transform.localScale.X, 3); // a power arrow grows from there
            // Together with the step above this runs one step past the re-arm time, so the next
            // press of the loop is accepted.
            Watch(Frames(Crossbows.ReArmTime));
            // At level 3 the loaded arrow shows the power look only while the next shot is the third.
            bool nextThird = (press + 1) % 3 == 0;
            Assert.Equal(level == 3 && nextThird, bow.objFire!.activeSelf);
            Assert.Equal(level == 3 && nextThird ? 1.5f : 1f, bow.sprArrow!.transform.localScale.X, 3);
            Assert.True(bow.sprArrow.gameObject.activeSelf);
        }
    }

    void Watch(int frames)
    {
        // The result of NewArrows is dropped on purpose: the call marks the arrows so that later
        // checks count only what a new press makes.
        for (int i = 0; i < frames; i++) { Host.Step(); NewArrows(); }
    }

    [Fact]
    public void APressBeforeTheReArmDoesNothingAndTheReloadTimeIsIgnored()
    {
        var (_, bow) = Archer(1);
        // If the re-arm followed this field, the weapon would stay blocked for 5 s and the last
        // press below would shoot nothing.
        bow.timeReloadSkill = 5f;
        bow.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Single(NewArrows());
        Assert.False(bow.sprArrow!.gameObject.activeSelf); // shot: nothing loaded
        Assert.Same(bow.listSprCrossbowSkill[0], bow.spriteRenderer!.sprite);
        // Two steps short of the re-arm, so the next press must be ignored; the three steps after
        // it go one past the limit, and the press that follows must shoot.
        Watch(Frames(Crossbows.ReArmTime) - 2);
        bow.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Empty(NewArrows());
        Watch(3);
        Assert.True(bow.isUseSkill);
        Assert.Same(bow.listSprCrossbowNormal[0], bow.spriteRenderer.sprite);
        bow.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Single(NewArrows());
    }

    [Fact]
    public void StoppingTheCrossbowsActionsCancelsTheReArm()
    {
        var (_, bow) = Archer(2);
        bow.Skill_1(false, 0f, 1f, 0.25f);
        bow.StopAction();
        // A second is several re-arm times, so a weapon still blocked after it shows that the
        // re-arm was cancelled and not merely late.
        Watch(Frames(1f));
        Assert.False(bow.isUseSkill);
    }

    /// <summary>Moves a fresh arrow onto a fighter's head before it has flown (the crossbow hangs near the floor).</summary>
    static void PutOn(BulletCrossbow arrow, PlayerControls target)
    {
        Vector2 at = Part(target, TypeBody.Head).transform.position;
        // Body and transform are moved together, so that neither is left at the old place when the
        // next step runs.
        arrow.rigibodyBullet!.position = at;
        arrow.transform.position = at;
    }

    PlayerControls Target(float x, float health)
    {
        var target = Spawn(TypeCharacter.Player, x, stick: true);
        Host.Step();
        // Set after the fighter's first step, so whatever that step does to its health does not
        // count.
        target.playerProperties!.maxHealth = target.playerProperties.health = health;
        return target;
    }

    /// <summary>Health of a fighter at a few times after now (seconds), stepping the world.</summary>
    List<float> HealthAt(PlayerControls fighter, params float[] times)
    {
        var found = new List<float>();
        float t = 0f;
        foreach (float at in times)
        {
            // The times count from the call and must ascend; only the gap since the last one is
            // stepped. For 0.45 and 0.55 that is 0.45 s and then 0.1 s.
            Watch(Frames(at - t));
            t = at;
            found.Add(fighter.playerProperties!.health);
        }
        return found;
    }

    [Fact]
    public void APowerArrowPassesThroughAFighterAndBurnsItTwiceForAQuarterOfItsMaximumHealth()
    {
        var (shooter, bow) = Archer(3, -6f);
        var target = Target(0f, 1000f);
        // With two arrows counted, the next shot is the third and, at level 3, the power arrow.
        bow.countBullet = 2;
        bow.Skill_1(false, 0f, 1f, 0.25f);
        var arrow = Assert.Single(NewArrows());
        PutOn(arrow, target);
        Host.Step();
        Host.Step();
        Assert.True(arrow.isCollisionEnter2D);
        Assert.True(arrow.IsAlive, "a power arrow is not stopped by the fighter it strikes");
        float afterHit = target.playerProperties!.health;
        Assert.True(afterHit < 1000f, "the power arrow's own hit hurts");
        arrow.isMove = false; // hold it in view while it grows
        // Samples on both sides of the ticks at about 0.5 and 1.5 s. Each tick takes a quarter of
        // the maximum, 250 of 1000, and not of the health that is left.
        var health = HealthAt(target, 0.45f, 0.55f, 1.45f, 1.55f);
        Assert.Equal([afterHit, afterHit - 250f, afterHit - 250f, afterHit - 500f], health);
        Assert.Equal(2.5f, arrow.transform.localScale.X, 3);
        Assert.Equal(TypeCharacter.Enemy, shooter.playerProperties!.typeCharacter);
    }

    [Theory]
    // health, maximum, burns: the burn starts only when the health exceeds damage + head bonus
    [InlineData(1000f, 1000f, true)]
    [InlineData(10f, 1000f, false)]
    public void TheBurnStartsOnlyAboveTheArrowsHeadHit(float health, float maximum, bool burns)
    {
        var (_, bow) = Archer(3, -6f);
        var target = Target(0f, maximum);
        // Target sets health and maximum alike, so the health is lowered afterwards. With damage 1
        // and a head bonus of 12 the limit is 13: 1000 burns, 10 does not.
        target.playerProperties!.health = health;
        bow.damage = 1f;
        bow.countBullet = 2;
        bow.Skill_1(false, 0f, 1f, 0.25f);
        var arrow = Assert.Single(NewArrows());
        PutOn(arrow, target);
        Host.Step();
        Host.Step();
        Assert.Equal(12, arrow.damageHead);
        // The arrow's own hit is already taken off here, so the comparison below sees the burn
        // alone: two quarters of 1000, or nothing.
        float afterHit = target.playerProperties.health;
        Watch(Frames(2f));
        if (burns) Assert.Equal(afterHit - 500f, target.playerProperties.health, 3);
        else Assert.Equal(afterHit, target.playerProperties.health);
    }

    [Fact]
    public void ASecondBurnKeepsTheFirstOnItsOwnTarget()
    {
        var (_, bow) = Archer(3, -6f);
        var first = Target(-1.5f, 1000f);
        var second = Target(4f, 800f);
        bow.StartBloodHealthFire(Part(first, TypeBody.Body));
        Watch(Frames(0.25f));
        // Starts while the first burn still waits for its first tick. The unequal maximums tell
        // the burns apart: the first loses 2 x 250, the second 2 x 200, so a mixed-up target or
        // amount would show.
        bow.StartBloodHealthFire(Part(second, TypeBody.Body));
        Watch(Frames(2f));
        Assert.Equal(500f, first.playerProperties!.health, 3);
        Assert.Equal(400f, second.playerProperties!.health, 3);
    }

    [Fact]
    public void ABurnEndsWhenItsTargetIsDestroyedOrItsOwnerDies()
    {
        var (_, bow) = Archer(3, -6f);
        var gone = Target(-1.5f, 1000f);
        var spared = Target(4f, 1000f);
        bow.StartBloodHealthFire(Part(gone, TypeBody.Body));
        // The target goes before the first tick, so the burn wakes to find it missing and has to
        // end without an exception.
        GameObject.Destroy(gone.gameObject);
        Watch(Frames(2f));
        Assert.Empty(Runtime.Current.Exceptions);

        bow.StartBloodHealthFire(Part(spared, TypeBody.Body));
        Watch(Frames(0.6f));
        Assert.Equal(750f, spared.playerProperties!.health, 3);
        // One tick of 250 has landed and the second is pending; stopping the shooter's weapon must
        // cancel it, so the health stays at 750.
        bow.StopAction(); // the crossbow's fighter died
        Watch(Frames(2f));
        Assert.Equal(750f, spared.playerProperties.health, 3);
    }
}
