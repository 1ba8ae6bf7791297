using System.Numerics;

namespace Limbclash.Engine.Tests;

public class JointTests : PhysicsFixture
{
    public JointTests() => Physics2D.gravity = Vector2.Zero;

    [Fact]
    public void DisabledJointFreesItsBodiesAndLetsThemCollide()
    {
        // Two overlapping boxes welded together: the weld keeps them from colliding.
        var a = Box(new Vector2(0f, 0f), "a");
        var b = Box(new Vector2(0.6f, 0f), "b");
        var weld = b.gameObject.AddComponent<FixedJoint2D>();
        weld.connectedBody = a;
        var onB = b.gameObject.AddComponent<Recorder>();
        a.velocity = new Vector2(0f, 1f);
        Host.Step(20);
        Assert.Empty(onB.Log);
        Assert.Equal(0.6f, Vector2.Distance(a.position, b.position), 1e-2f);
        Assert.True(b.position.Y > 0.1f, "carried along");
        a.velocity = b.velocity = Vector2.Zero;
        a.angularVelocity = b.angularVelocity = 0f;
        Host.Step(20); // at rest: the world has no reason to look at the pair again by itself

        weld.enabled = false;
        Host.Step(20);
        Assert.Equal("enter a", onB.Log[0]);
        Assert.True(Vector2.Distance(a.position, b.position) > 0.9f, "pushed apart");

        weld.enabled = true; // made again where they are now, and they stop colliding
        float apart = Vector2.Distance(a.position, b.position);
        b.velocity = new Vector2(3f, 0f);
        Host.Step(20);
        Assert.Equal(apart, Vector2.Distance(a.position, b.position), 2e-2f);
        Assert.Equal("exit a", onB.Log[^1]);
    }

    [Fact]
    public void DestroyedConnectedBodyLeavesTheJointHoldingNothing()
    {
        var a = Box(new Vector2(0f, 0f), "a");
        var b = Box(new Vector2(2f, 0f), "b");
        b.gameObject.AddComponent<HingeJoint2D>().connectedBody = a;
        Host.Step(5);
        GameObject.Destroy(a.gameObject);
        Host.Step();
        b.velocity = new Vector2(2f, 0f);
        Host.Step(20);
        Assert.Equal(2.8f, b.position.X, 1e-3f);
    }

    [Fact]
    public void HingeKeepsTheAnchorsTogetherWithinItsLimits()
    {
        Physics2D.gravity = new Vector2(0f, -9.81f);
        var bob = Box(new Vector2(1f, 0f), "bob"); // hangs from the world point (0, 0) by a hinge at its left
        var hinge = bob.gameObject.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(-1f, 0f);
        hinge.limits = new JointAngleLimits2D(-30f, 10f);
        hinge.useLimits = true;
        Host.Step();
        Assert.Equal(Vector2.Zero, hinge.connectedAnchor); // found under the anchor when the joint was made
        float lowest = 0f;
        for (int i = 0; i < 100; i++)
        {
            Host.Step();
            Assert.Equal(1f, bob.position.Length(), 0.02f);
            lowest = MathF.Min(lowest, hinge.jointAngle);
        }
        Assert.InRange(lowest, -34f, -28f); // swung down to the lower limit, the solver's give aside
        Assert.Equal(-30f, bob.rotation, 2.5f); // and rests on it (the solver allows 2 degrees of slop)
        Assert.Equal(bob.rotation, hinge.jointAngle, 1e-2f);

        hinge.useLimits = false;
        Host.Step(100);
        Assert.True(bob.rotation < -45f, $"swings on past the old limit: {bob.rotation}");
    }

    [Fact]
    public void HingeMotorTurnsAtItsSpeed()
    {
        var wheel = Box(Vector2.Zero, "wheel");
        wheel.angularDrag = 0f;
        var hinge = wheel.gameObject.AddComponent<HingeJoint2D>();
        hinge.motor = new JointMotor2D(90f, 1000f);
        hinge.useMotor = true;
        Host.Step(10);
        Assert.Equal(90f, wheel.angularVelocity, 0.5f);
        AssertNear(Vector2.Zero, wheel.position);
    }

    [Fact]
    public void SpringPullsToItsSetDistance()
    {
        var ball = Box(new Vector2(1f, 0f), "ball");
        var spring = ball.gameObject.AddComponent<SpringJoint2D>();
        spring.autoConfigureConnectedAnchor = false;
        spring.autoConfigureDistance = false;
        spring.connectedAnchor = Vector2.Zero;
        spring.distance = 2f;
        spring.frequency = 2f;
        spring.dampingRatio = 1f;
        Host.Step(150);
        Assert.Equal(2f, ball.position.Length(), 0.02f);
    }
}
