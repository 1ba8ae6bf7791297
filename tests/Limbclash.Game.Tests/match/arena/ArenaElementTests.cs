using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The arena's elements as the arena builder makes them: moving platforms, crushers and wooden boxes.</summary>
public class ArenaElementTests : ArenaFixture
{
    static PlatformData Platform(TypeMove axis, Vector2 at, float posMove, float duration = 2f, Ease ease = Ease.InOutSine, float width = 3f)
        => new() { name = "Platform", position = at, size = new(width, 0.5f), style = "plain", typeMove = axis, posMove = posMove, duration = duration, ease = ease };

    /// <summary>Runs to a time of the match (the elements set off on the first frame, at time 0).</summary>
    void RunUntil(float t) => Host.Step((int)MathF.Round((t - Time.time) / Step));

    static float On(TypeMove axis, Component c) => axis == TypeMove.Horizontal ? c.transform.position.X : c.transform.position.Y;

    [Theory]
    [InlineData(TypeMove.Horizontal, -4f, 6f)]
    [InlineData(TypeMove.Vertical, 1f, 5f)]
    public void APlatformOfTwoSecondLegsGoesThereAndBackEveryFourSeconds(TypeMove axis, float start, float end)
    {
        var at = axis == TypeMove.Horizontal ? new Vector2(start, 3f) : new Vector2(8f, start);
        var platform = Elements(platforms: [Platform(axis, at, end)]).listElementMaps[0];
        Host.Step(); // the first frame: it takes its start and sets off
        // Along its easing curve (in and out: halfway at half time), the other axis untouched.
        foreach (var (t, expected) in new[] { (1f, (start + end) / 2f), (2f, end), (3f, (start + end) / 2f), (4f, start), (6f, end), (8f, start) })
        {
            RunUntil(t);
            Assert.True(MathF.Abs(expected - On(axis, platform)) < 0.05f, $"at {t} s: {On(axis, platform)}, expected {expected}");
        }
        Assert.Equal(axis == TypeMove.Horizontal ? at.Y : at.X, axis == TypeMove.Horizontal ? platform.transform.position.Y : platform.transform.position.X, 3);
    }

    [Fact]
    public void StoppingLetsTheRunningLegFinishAndStartingAgainJumpsBackToTheStart()
    {
        var platform = Elements(platforms: [Platform(TypeMove.Horizontal, new(-4f, 3f), 6f)]).listElementMaps[0];
        RunSeconds(1f); // halfway out
        platform.isAction = false;
        RunSeconds(1.5f);
        Assert.Equal(6f, platform.transform.position.X, 2); // the leg ran to its end
        RunSeconds(2f);
        Assert.Equal(6f, platform.transform.position.X, 2); // and stayed there
        platform.isAction = true;
        platform.StartMove();
        Host.Step();
        Assert.Equal(-4f, platform.transform.position.X, 1); // back to where it started, at once
        RunSeconds(2f);
        Assert.Equal(6f, platform.transform.position.X, 1);
    }

    [Theory]
    [InlineData(TypeMove.Horizontal)]
    [InlineData(TypeMove.Vertical)]
    public void AFighterStandingOnAPlatformIsCarriedWithIt(TypeMove axis)
    {
        Floor();
        var start = axis == TypeMove.Horizontal ? new Vector2(-6f, 1.75f) : new Vector2(0f, 1.75f);
        float end = axis == TypeMove.Horizontal ? 4f : 5.75f;
        var platform = Elements(platforms: [Platform(axis, start, end, duration: 4f, ease: Ease.Linear, width: 6f)]).listElementMaps[0];
        platform.isMove = false; // it waits while the fighter settles on it
        var fighter = Spawn(TypeCharacter.Enemy, start + new Vector2(0f, 0.25f));
        RunSeconds(1f);
        var before = Hip(fighter);
        platform.isMove = true;
        platform.StartMove();
        RunSeconds(3.9f);
        float moved = axis == TypeMove.Horizontal ? Hip(fighter).X - before.X : Hip(fighter).Y - before.Y;
        float carried = On(axis, platform) - (axis == TypeMove.Horizontal ? start.X : start.Y);
        Assert.True(carried > 3.5f, $"the platform moved {carried}");
        Assert.True(MathF.Abs(moved - carried) < 0.1f * carried, $"the platform moved {carried:0.00}, the fighter {moved:0.00}");
        Assert.True(MathF.Abs(Hip(fighter).X - platform.transform.position.X) < 3f, "still on the platform");
    }

    /// <summary>A crusher over the floor: down from 10 to 2 in 1.5 s, back up in 2 s, arming one plate.</summary>
    ElementMap14 Crusher()
    {
        var plate = new HazardData { name = "Plate", position = new(0f, -0.5f), size = new(3f, 0.2f), color = Color.gray, isDie = true };
        var crusher = new CrusherData
        {
            name = "Crusher", position = new(0f, 10f), size = new(3f, 1.5f), style = "plain", typeMove = TypeMove.Vertical,
            posMoveUp = 10f, posMoveDown = 2f, durationDown = 1.5f, durationUp = 2f, easeDown = Ease.Linear, easeUp = Ease.Linear, plates = [plate],
        };
        return Elements(crushers: [crusher]).listElementMaps14[0];
    }

    [Fact]
    public void ACrusherArmsItsPlatesTwoThirdsOfItsDownStrokeAfterTheBlowUntilItsNextStroke()
    {
        var crusher = Crusher();
        var plate = crusher.listGround.Single();
        Assert.True(plate.isDie); // armed as built; the first stroke disarms it
        Host.Step();
        // Down from 10 to 2 from 0 to 1.5 s, up again from 1.5 to 3.5 s, over and over; armed from 1 s after each blow
        // until the next stroke starts.
        static float Height(float t)
        {
            t %= 3.5f;
            return t <= 1.5f ? 10f - 8f * t / 1.5f : 2f + 8f * (t - 1.5f) / 2f;
        }
        var table = new (float t, bool armed)[]
        {
            (0.76f, false), (1.4f, false), (2.4f, false), (2.6f, true), (3.4f, true), (3.6f, false),
            (5f, false), (5.9f, false), (6.1f, true), (6.9f, true), (7.1f, false),
        };
        foreach (var (t, armed) in table)
        {
            RunUntil(t);
            Assert.True(plate.isDie == armed, $"at {t} s the plate is {(plate.isDie ? "armed" : "disarmed")}");
            Assert.True(MathF.Abs(Height(t) - crusher.transform.position.Y) < 0.05f, $"at {t} s the block is at {crusher.transform.position.Y}, expected {Height(t)}");
        }
    }

    [Fact]
    public void AStoppedCrusherEndsItsCycleAtTheTopDisarmedAndStartsAgainWhenAsked()
    {
        var crusher = Crusher();
        Host.Step();
        RunSeconds(0.5f);
        crusher.isAction = false;
        RunSeconds(6f);
        Assert.Equal(10f, crusher.transform.position.Y, 2);
        Assert.False(crusher.listGround[0].isDie);
        crusher.isAction = true;
        crusher.StartMove();
        RunSeconds(1f);
        Assert.True(crusher.transform.position.Y < 6f, "on its way down again");
    }

    [Theory]
    [InlineData(1.0f, false)]  // on its way down: the plate is not yet armed
    [InlineData(2.6f, true)]   // a second after the blow: armed
    [InlineData(3.7f, false)]  // the next stroke has begun: disarmed again
    public void AFighterSteppingOnACrushersPlateIsHurtOnlyWhileItIsArmed(float when, bool hurt)
    {
        Floor();
        VariableSystem.HealthEnemyPlus = 30f;
        var plate = new HazardData { name = "Plate", position = new(0f, 0.1f), size = new(4f, 0.2f), color = Color.gray, isForce = false, damage = 4f };
        Elements(crushers: [new CrusherData
        {
            name = "Crusher", position = new(12f, 10f), size = new(3f, 1.5f), style = "plain", posMoveUp = 10f, posMoveDown = 2f,
            durationDown = 1.5f, durationUp = 2f, plates = [plate],
        }]);
        Host.Step();
        RunUntil(when);
        var fighter = Spawn(TypeCharacter.Enemy, new Vector2(0f, 0.25f));
        RunSeconds(0.4f); // it lands on the plate
        Assert.Equal(hurt ? 26f : 30f, fighter.playerProperties!.health);
    }

    [Fact]
    public void ACrushersBlockShovesAFighterOutOfItsWay()
    {
        Floor();
        var fighter = Spawn(TypeCharacter.Enemy, new Vector2(4f, 0f));
        Elements(crushers: [new CrusherData
        {
            name = "Ram", position = new(9f, 1.5f), size = new(2f, 2.6f), style = "plain", typeMove = TypeMove.Horizontal,
            posMoveUp = 9f, posMoveDown = 2f, durationDown = 0.5f, durationUp = 1.5f,
        }]);
        RunSeconds(0.8f);
        Assert.True(Hip(fighter).X < 1f, $"the fighter is at {Hip(fighter)}, the ram reached x = 1");
    }

    [Fact]
    public void AWoodenBoxOfTheArenaFloatsDownAtATwentiethOfGravityAndProjectilesPushIt()
    {
        var box = Elements(boxes: [new BoxData { position = new(0f, 8f), color = Color.white }]).GetComponentInChildren<WoodBox>()!;
        Assert.Equal(LayerMask.NameToLayer(ArenaFloor.GroundLayer), box.gameObject.layer); // something to stand on
        RunSeconds(1f);
        Assert.Equal(-9.81f * WoodBox.FloatingGravity, box.rb!.velocity.Y, 1);
        var before = box.rb.velocity;
        box.TakeForce(100f, Vector2.UnitX, ForceMode2D.Impulse); // taken as a continuous force over the step
        Host.Step();
        Assert.Equal(100f * Step / box.rb.mass, box.rb.velocity.X - before.X, 2);
    }
}
