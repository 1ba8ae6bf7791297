using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// The weapon arm and the weapon turned toward the aim: by the stick, by a skill's held angle and by a single
/// turn. At a turn rate of 100 and 0.02 s steps the arm's turn factor is 1, so the arm must stand where it is asked.
/// </summary>
public class FighterAimTests : WeaponFixture
{
    /// <summary>A few degrees: the arm sags a little under its weapon within a step, and the walk and the floor tug it.</summary>
    const float Tolerance = 8f;
    const float GripTolerance = 0.1f;

    public FighterAimTests() => AudioController.instance = null;

    public override void Dispose()
    {
        base.Dispose();
        AudioController.instance = null;
    }

    static float Off(PlayerControls fighter, TypeBody part, float angle) => Mathf.DeltaAngle(Part(fighter, part).rigiBody!.rotation, angle);

    /// <summary>How far the weapon's grip is from the hand it is joined to.</summary>
    static float GripGap(PlayerControls fighter)
    {
        var hand = Part(fighter, TypeBody.Arm_Down).transform.TransformPoint(WeaponController.HandAnchor);
        return Vector2.Distance(hand, fighter.weapon!.transform.position);
    }

    void AssertArmAt(PlayerControls fighter, float angle, string when)
    {
        foreach (var part in new[] { TypeBody.Arm_Up, TypeBody.Arm_Down })
        {
            float off = Off(fighter, part, angle);
            Assert.True(MathF.Abs(off) < Tolerance, $"{when}: {part} is {off:0.0}° off {angle}°");
        }
    }

    [Theory]
    // the weapon, then stick directions held one after another (each a sharp change from the last)
    [InlineData(NameWeapon.Gun, new[] { 1f, 0f, -1f, 0f, 0.6f, 0.8f, -0.6f, -0.8f, 1f, 0f })]
    [InlineData(NameWeapon.Sword, new[] { -1f, 0f, 1f, 0.1f, 0f, -1f, 0.6f, 0.8f })]
    [InlineData(NameWeapon.Axe, new[] { 1f, 0f, -0.6f, 0.8f, 0.7f, -0.7f })]
    public void TheArmStandsWhereTheStickPointsWithinTwoStepsAndTheGripStaysInTheHand(NameWeapon kind, float[] sticks)
    {
        var fighter = Arm(TypeCharacter.Player, kind);
        RunSeconds(0.5f);
        for (int s = 0; s < sticks.Length; s += 2)
        {
            float h = sticks[s], v = sticks[s + 1];
            Hold(fighter, h, v);
            float asked = 180f - MathF.Atan2(h, v) * Mathf.Rad2Deg;
            for (int step = 1; step <= 35; step++) // 0.7 s: walking or charging a jump, unobstructed
            {
                Host.Step();
                Assert.Equal(asked, fighter.angleWeapon, 3);
                if (step >= 2) AssertArmAt(fighter, asked, $"stick ({h}, {v}), step {step}");
                float gap = GripGap(fighter);
                Assert.True(gap < GripTolerance, $"stick ({h}, {v}), step {step}: the grip is {gap:0.000} from the hand");
            }
        }
    }

    /// <summary>An opponent-side gunner standing at x, and a fighter of the same build to shoot at.</summary>
    (PlayerControls shooter, Guns gun, PlayerControls target) Duel(float targetAt, float standing = 0.5f)
    {
        var shooter = Arm(TypeCharacter.Enemy, NameWeapon.Gun);
        var target = Arm(TypeCharacter.Player, NameWeapon.Gun, targetAt);
        RunSeconds(standing);
        return (shooter, WeaponOf<Guns>(shooter), target);
    }

    [Theory]
    [InlineData(90f, 8f)]
    [InlineData(-90f, -8f)]
    [InlineData(270f, -8f)]
    [InlineData(45f, 8f)]
    [InlineData(150f, 8f)]
    [InlineData(0f, 8f)]
    public void ASkillsHeldAngleHoldsTheArmAndTheGunForTheWholeHold(float angle, float targetAt)
    {
        var (shooter, gun, _) = Duel(targetAt);
        shooter.playerSkills!.Skill_1(true, angle, 1f, 0.25f); // as the computer opponents ask for it
        Assert.True(shooter.isSetAngleUseSkill);
        int steps = 0;
        while (shooter.isSetAngleUseSkill)
        {
            Host.Step();
            steps++;
            if (steps < 2) continue;
            AssertArmAt(shooter, angle, $"step {steps} of the hold");
            float gunOff = Mathf.DeltaAngle(gun.rigidbodyWeapon!.rotation, angle);
            Assert.True(MathF.Abs(gunOff) < Tolerance, $"step {steps} of the hold: the gun is {gunOff:0.0}° off {angle}°");
            Assert.True(GripGap(shooter) < GripTolerance, $"step {steps} of the hold: the grip left the hand");
        }
        Assert.InRange(steps, 49, 51); // the hold lasts its 1 s
    }

    [Theory]
    // where the target stands, the angle toward it (the opponents' hip-to-hip angle + 90), how long both stood first
    [InlineData(8f, 90f, 0.5f)]
    [InlineData(8f, 90f, 0.98f)]
    [InlineData(-8f, -90f, 0.5f)]
    [InlineData(-8f, 270f, 0.98f)]
    public void AGunShotAtTheSkillsHeldAngleHitsAStandingFighterOfTheSameSizeEightUnitsAway(float targetAt, float angle, float standing)
    {
        var (shooter, gun, target) = Duel(targetAt, standing);
        float health = target.playerProperties!.health;
        shooter.playerSkills!.Skill_1(true, angle, 1f, 0.25f);
        var bullet = Assert.Single(WatchBullets(gun, Frames(0.4f)));
        Assert.True(MathF.Abs(Mathf.DeltaAngle(bullet.transform.rotation, angle)) < 3f, $"the shot left at {bullet.transform.rotation:0.0}°"); // level: it flies 8 units
        float head = Part(target, TypeBody.Head).GetComponent<Collider2D>()!.bounds.max.Y;
        Assert.True(bullet.transform.position.Y < head, $"the shot left at height {bullet.transform.position.Y:0.00}, above the target's head ({head:0.00})");
        RunSeconds(1f);
        Assert.True(target.playerProperties.health < health, "the shot hit the target");
    }

    /// <summary>The gun's bullets fired within some frames, each as it was when it was fired.</summary>
    List<BulletGun> WatchBullets(Guns gun, int frames)
    {
        var fired = new List<BulletGun>();
        for (int i = 0; i < frames && fired.Count == 0; i++)
        {
            Host.Step();
            fired.AddRange(gun.listBullets);
        }
        return fired;
    }

    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    [Fact]
    public void ASingleTurnOfTheWeaponLeavesItHangingNotSpinning()
    {
        var fighter = Arm(TypeCharacter.Enemy, NameWeapon.Sword);
        RunSeconds(0.5f);
        var rb = fighter.weapon!.rigidbodyWeapon!;
        fighter.SetAngleObject(rb, 120f, 100f, false); // the opponents' swing in the air: one step's turn
        Host.Step();
        Assert.True(MathF.Abs(Mathf.DeltaAngle(rb.rotation, 120f)) < Tolerance, $"turned to {rb.rotation:0.0}°");
        Host.Step(2);
        Assert.True(MathF.Abs(rb.angularVelocity) < 200f, $"still spinning at {rb.angularVelocity:0}°/s");
        Assert.True(GripGap(fighter) < GripTolerance, "the grip left the hand");
        for (int i = 0; i < 100; i++) // it falls back from where it was turned to, and never goes round
        {
            Host.Step();
            Assert.InRange(rb.rotation, -125f, 125f);
        }
        Assert.True(MathF.Abs(rb.rotation) < 90f, $"it hangs again, at {rb.rotation:0.0}°");
    }

    [Fact]
    public void TurningTheArmAboutNeitherPushesNorLiftsTheFighter()
    {
        var fighter = Arm(TypeCharacter.Enemy, NameWeapon.Gun);
        RunSeconds(0.5f);
        var start = Hip(fighter);
        float weight = TotalMass(fighter) * 9.81f * Step;
        foreach (float angle in new[] { 90f, -90f, 170f, 0f, -120f, 60f })
        {
            fighter.SetAngleIsUseSkill(true, angle, true); // held without walking
            for (int i = 0; i < 15; i++)
            {
                var impulse = StepImpulse(fighter);
                Assert.True(impulse.Length() < 1.5f * weight, $"turning to {angle}° pushed the fighter by {impulse} in a step");
            }
        }
        Assert.True(Vector2.Distance(Hip(fighter), start) < 0.2f, $"the hip moved from {start} to {Hip(fighter)}");
    }
}
