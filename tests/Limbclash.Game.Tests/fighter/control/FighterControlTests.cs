/*
 * Drives a spawned fighter through a stepped physics host and checks how stick input becomes
 * stance, walking, aim, jumps and skill calls, and how knock-back moves the hip. A test sets the
 * stick with Hold or Release, advances the host in 0.02 s steps, then reads rigid bodies, animator
 * flags or the calls its stick recorded; input has no effect until steps have run. WaitForJump
 * recognises a jump by the impulse measured over a step, so calling it also advances the
 * simulation. The tutorial and knock-back tests write static VariableSystem fields before the
 * action that depends on them.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class FighterControlTests : FighterFixture
{
    [Fact]
    public void WithNoInputItStandsUprightForTenSeconds()
    {
        var fighter = Spawn(TypeCharacter.Player);
        var start = Hip(fighter);
        // Only parts with a Balance are held to an angle. The two Contains checks below keep the
        // loop from passing on an empty list.
        var balanced = fighter.listBody.Where(b => b.GetComponent<Balance>() != null).ToList();
        Assert.Contains(balanced, b => b.typeBody == TypeBody.Body);
        Assert.Contains(balanced, b => b.typeBody == TypeBody.Leg_Down_Left);
        RunSeconds(0.5f); // the legs settle into their stance
        // 475 steps of 0.02 s are 9.5 s, which with the settling time above make the ten seconds.
        for (int i = 0; i < 475; i++)
        {
            Host.Step();
            var hip = Hip(fighter);
            // The start height was read before the legs settled, so this tolerance has to cover
            // the settling as well as any later sway.
            Assert.True(MathF.Abs(hip.Y - start.Y) < 0.08f, $"hip at {hip} after {i} steps (started at {start})");
            Assert.True(MathF.Abs(hip.X - start.X) < 0.1f, $"hip drifted to {hip}");
            foreach (var part in balanced)
            {
                var balance = part.GetComponent<Balance>()!;
                float off = Mathf.DeltaAngle(part.rigiBody!.rotation, balance.restingAngle);
                Assert.True(MathF.Abs(off) < 6f, $"{part.typeBody} is {off:0.0}° from its resting angle after {i} steps");
            }
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheStickWalksItLeftAndRightAndItStaysUp(float h)
    {
        var fighter = Spawn(TypeCharacter.Player);
        float x0 = Hip(fighter).X;
        Hold(fighter, h, 0f);
        RunSeconds(2f);
        // Multiplying by h makes travel in the asked direction positive: with h = -1, going from 0
        // to -6 counts as 6.
        float travelled = (Hip(fighter).X - x0) * h;
        Assert.True(travelled > 5f, $"walked {travelled:0.00} in 2 s");
        Assert.True(MathF.Abs(Mathf.DeltaAngle(Part(fighter, TypeBody.Body).rigiBody!.rotation, 0f)) < 35f, "the torso stays up");
        Assert.True(fighter.anim!.GetBool(h > 0 ? "Walk" : "WalkBack"));
        // The weapon faces the way it walks, the head the other way.
        Assert.Equal(MathF.Sign(h), MathF.Sign(StickOf(fighter).transform.localScale.X));
        Assert.Equal(-MathF.Sign(h), MathF.Sign(Part(fighter, TypeBody.Head).transform.localScale.X));

        Release(fighter);
        RunSeconds(2f);
        // Read after two seconds of braking, so the next second measures leftover drift, not the
        // stopping distance.
        float stopped = Hip(fighter).X;
        RunSeconds(1f);
        Assert.True(MathF.Abs(Hip(fighter).X - stopped) < 0.3f, "it stops when the stick is let go");
        Assert.True(fighter.anim.GetBool("Idle"));
        Assert.True(Hip(fighter).Y > 1.1f, "and stands again");
    }

    [Fact]
    public void TheWeaponArmPointsWhereTheStickPoints()
    {
        var fighter = Spawn(TypeCharacter.Player);
        Hold(fighter, 0f, -1f); // down: no jump, no walk
        RunSeconds(0.5f);
        Hold(fighter, 1f, 0.2f);
        RunSeconds(0.3f);
        // Atan2 takes x before y here, so it measures from straight up; taking it from 180 puts
        // down at 0, right at 90 and up at 180. For (1, 0.2) that is 180 - 78.7 = 101.3°.
        float expected = 180f - MathF.Atan2(1f, 0.2f) * Mathf.Rad2Deg;
        // The asked angle must match to three decimals, while the arm parts, moved by physics, get
        // 25° of slack below.
        Assert.Equal(expected, fighter.angleWeapon, 3);
        foreach (var part in new[] { TypeBody.Arm_Up, TypeBody.Arm_Down })
        {
            float off = Mathf.DeltaAngle(Part(fighter, part).rigiBody!.rotation, expected);
            Assert.True(MathF.Abs(off) < 25f, $"{part} is {off:0.0}° from the aim");
        }
    }

    /// <summary>The step in which the fighter takes an upward impulse well above its weight, and that impulse.</summary>
    (int step, Vector2 impulse) WaitForJump(PlayerControls fighter, int maxSteps)
    {
        // StepImpulse runs one step per call, so i is the 1-based step of the jump. With no jump
        // the result is -1 and a zero impulse, which fails the callers' step checks.
        for (int i = 1; i <= maxSteps; i++)
        {
            var impulse = StepImpulse(fighter);
            if (impulse.Y > 10f) return (i, impulse);
        }
        return (-1, Vector2.Zero);
    }

    [Fact]
    public void HoldingTheStickUpChargesAFullJumpInOneAndAHalfSeconds()
    {
        var fighter = Spawn(TypeCharacter.Player);
        RunSeconds(0.5f);
        Hold(fighter, 0f, 1f);
        // 100 steps are 2 s, enough to see the jump come late rather than miss it.
        var (step, impulse) = WaitForJump(fighter, 100);
        Assert.InRange(step, 75, 76); // 1.5 s of 0.02 s steps, the stick still held
        float weight = TotalMass(fighter) * 9.81f * Step;
        float expected = fighter.forceJump * Step; // a force over one step
        // The range reaches further down than up because gravity takes about one step's weight out
        // of the measured impulse.
        Assert.InRange(impulse.Y, expected - 1.2f * weight, expected + 0.1f * weight);
        Assert.True(MathF.Abs(impulse.X) < 0.05f * expected, $"straight up, got {impulse}");
        Assert.True(fighter.isJump);
        // The knob is still touched, so the full charge set off the jump and not a release.
        Assert.True(fighter.analogicKnob!.isTouch);
        RunSeconds(0.4f);
        Assert.True(Hip(fighter).Y > 3f, $"it flies: hip at {Hip(fighter).Y}");
    }

    [Fact]
    public void LettingGoMidChargeJumpsWithTheChargedShareInTheLastDirection()
    {
        var fighter = Spawn(TypeCharacter.Player);
        RunSeconds(0.5f);
        Hold(fighter, 0.6f, 0.8f);
        Host.Step(38);
        // Read before the release, because the jump sets timeCountJump back to 0.
        float charged = fighter.timeCountJump;
        Assert.InRange(charged, 0.73f, 0.77f); // half the charge
        float x0 = Hip(fighter).X;
        Assert.True(fighter.playerProperties!.controlCanvasHealth!.IsBarJumpShown);
        Release(fighter);
        var (step, impulse) = WaitForJump(fighter, 3);
        // The jump has to come in the very first step after the release.
        Assert.Equal(1, step);
        float weight = TotalMass(fighter) * 9.81f * Step;
        // The force is the charged share of forceJump along the last stick direction, a vector of
        // length 1. With 0.75 s of 1.5 s charged, that is half the force, 0.6 of it sideways and
        // 0.8 up.
        var expected = charged / fighter.timeJump * fighter.forceJump * new Vector2(0.6f, 0.8f) * Step;
        Assert.InRange(impulse.Y, expected.Y - 1.2f * weight, expected.Y + 0.1f * weight);
        Assert.Equal(expected.X, impulse.X, expected.X * 0.1f);
        Assert.False(fighter.playerProperties.controlCanvasHealth.IsBarJumpShown);
        Assert.Equal(0f, fighter.timeCountJump);
        Assert.True(Hip(fighter).X - x0 < 0.2f, "no walking while the stick charged");
    }

    [Fact]
    public void ChargingStopsWhenTheFighterLeavesTheGround()
    {
        var fighter = Spawn(TypeCharacter.Player);
        RunSeconds(0.5f);
        Hold(fighter, 0f, 1f);
        Host.Step(30);
        // 30 steps charge about 0.6 s; without this check the zero below could mean that charging
        // never began.
        Assert.True(fighter.timeCountJump > 0.5f);
        fighter.TakeForce(12000f, Vector2.UnitY, ForceMode2D.Force); // thrown up while charging
        RunSeconds(0.2f);
        Assert.False(fighter.IsGrounded(TypeDirection.All));
        Assert.Equal(0f, fighter.timeCountJump);
        Assert.False(fighter.playerProperties!.controlCanvasHealth!.IsBarJumpShown);
    }

    [Fact]
    public void LettingGoFiresTheSkillOnceWithTheHumansArguments()
    {
        var fighter = Spawn(TypeCharacter.Player);
        Hold(fighter, 1f, 0f);
        Host.Step(5);
        Release(fighter);
        Host.Step(5);
        // Comparing the whole list checks the arguments and also that the later steps added no
        // second call.
        Assert.Equal(new[] { (false, 0f, 1f, 0.25f) }, StickOf(fighter).Calls);
        Assert.False(fighter.analogicKnob!.isClickUp);
    }

    [Fact]
    public void DuringTheTutorialOnlyAReleaseFromItsThirdStepOnFiresAndEndsIt()
    {
        var fighter = Spawn(TypeCharacter.Player);
        // False means the tutorial is still running; the release that is let through at the end
        // turns it true.
        VariableSystem.TutorialGamePlay = false;
        Hold(fighter, 1f, 0f);
        Host.Step(3);
        Release(fighter);
        Host.Step(3);
        Assert.Empty(StickOf(fighter).Calls);
        VariableSystem.TutorialGamePlay_3 = true;
        Hold(fighter, 1f, 0f);
        Host.Step(3);
        Release(fighter);
        Host.Step(3);
        Assert.Single(StickOf(fighter).Calls);
        Assert.True(VariableSystem.TutorialGamePlay);
    }

    [Fact]
    public void KnockBackStopsTheHipBeforePushingIt()
    {
        var fighter = Spawn(TypeCharacter.Player);
        var hip = Part(fighter, TypeBody.Hip).rigiBody!;
        // Both components start non-zero, so the expected velocity, made of the impulse alone,
        // shows that the old motion was cleared first. No step is needed, as an impulse changes
        // velocity at once.
        hip.velocity = new Vector2(20f, -5f);
        Part(fighter, TypeBody.Arm_Down).TakeForce(3f, new Vector2(0f, 1f), ForceMode2D.Impulse); // a part forwards to the control
        Assert.Equal(new Vector2(0f, 3f / hip.mass), hip.velocity);
    }

    [Fact]
    public void ADeadSurvivalFighterIgnoresKnockBackOthersDoNot()
    {
        var fighter = Spawn(TypeCharacter.Player);
        var hip = Part(fighter, TypeBody.Hip).rigiBody!;
        // Only the flag is set, so the ragdoll stays whole and the hip can still be pushed.
        fighter.playerProperties!.isDie = true;
        VariableSystem.TypeMode = TypeMode.Survival;
        hip.velocity = new Vector2(2f, 0f);
        fighter.TakeForce(3f, Vector2.UnitY, ForceMode2D.Impulse);
        Assert.Equal(new Vector2(2f, 0f), hip.velocity);
        // The fighter is still marked dead; only the mode changes, so the mode decides whether the
        // push is ignored.
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        fighter.TakeForce(3f, Vector2.UnitY, ForceMode2D.Impulse);
        Assert.Equal(new Vector2(0f, 3f / hip.mass), hip.velocity);
    }
}
