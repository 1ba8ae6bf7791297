/*
 * Checks which contact and trigger callbacks reach which objects, and in what order, as bodies
 * land, rest, leave, pass through or are told to ignore each other. Most tests build a small
 * scene, attach Recorder behaviours, which log each callback as text such as "enter ground" and
 * keep the collisions, step the host and then read the logs. The last test checks the layer matrix
 * and the world settings that a reset restores.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class PhysicsContactTests : PhysicsFixture
{
    [Theory]
    [InlineData("box")]
    [InlineData("capsule")] // three shapes, still one pair
    public void RestingBodyEntersOnceStaysEachStepAndExitsWhenLifted(string shape)
    {
        var ground = Ground();
        var onGround = ground.AddComponent<Recorder>();
        var go = new GameObject("body");
        go.transform.position = new Vector2(0f, 2f);
        if (shape == "box") go.AddComponent<BoxCollider2D>();
        else
        {
            var capsule = go.AddComponent<CapsuleCollider2D>();
            capsule.direction = CapsuleDirection2D.Horizontal;
            capsule.size = new Vector2(2f, 0.5f);
        }
        var rb = go.AddComponent<Rigidbody2D>();
        var onBody = go.AddComponent<Recorder>();

        // Stops at the first logged contact, so the logs hold the enter and no stay yet.
        Assert.True(Host.RunUntil(() => onBody.Log.Count > 0, 200));
        Assert.Equal(new[] { "enter ground" }, onBody.Log);
        Assert.Equal(new[] { "enter body" }, onGround.Log);
        // Told from the side of the receiver: collider is the one it hit, otherCollider its own.
        // The ground has no body, hence the null rigidbody.
        var hit = onBody.Collisions[0];
        Assert.Same(ground.GetComponent<Collider2D>(), hit.collider);
        Assert.Same(go.GetComponent<Collider2D>(), hit.otherCollider);
        Assert.Same(rb, hit.otherRigidbody);
        Assert.Null(hit.rigidbody);
        Assert.Same(ground, hit.gameObject);
        Assert.NotEmpty(hit.contacts);
        Assert.All(hit.contacts, p => { AssertNear(Vector2.UnitY, p.normal); Assert.InRange(p.point.Y, -0.05f, 0.05f); });
        // The capsule's underside falls 1.75 units, which gives √(2 × 9.81 × 1.75) ≈ 5.9 units per
        // second, well over the limit of 3. The sign is positive because the ground comes up
        // towards the body.
        Assert.True(hit.relativeVelocity.Y > 3f, $"impact speed {hit.relativeVelocity}"); // the ground as seen from the falling body
        // The ground gets the same contact mirrored: both the normal and the velocity change sign.
        Assert.All(onGround.Collisions[0].contacts, p => AssertNear(-Vector2.UnitY, p.normal));
        Assert.True(onGround.Collisions[0].relativeVelocity.Y < -3f);

        Host.Step(60); // long enough to fall asleep: resting contacts still stay
        Assert.Equal(60, onBody.Count("stay ground"));
        Assert.Equal(60, onGround.Count("stay body"));
        Assert.Equal(1, onBody.Count("enter ground"));

        go.transform.position = new Vector2(0f, 5f);
        // Five steps are 0.1 s, in which the body falls only about 0.05 units, so it cannot land
        // and enter again.
        Host.Step(5);
        Assert.Equal("exit ground", onBody.Log[^1]);
        Assert.Equal(1, onBody.Count("exit ground"));
        Assert.Equal(1, onGround.Count("exit body"));
        Assert.Empty(onBody.Collisions[^1].contacts);
        // The count has not moved since the body rested, so the step that reports the exit reports
        // no stay as well.
        Assert.Equal(60, onBody.Count("stay ground"));
    }

    [Fact]
    public void ContactsReachTheColliderObjectAndTheBodyObjectWhenActiveAndEnabled()
    {
        var part = new GameObject("part");
        part.transform.position = new Vector2(0f, 1f);
        var rb = part.AddComponent<Rigidbody2D>();
        var shape = new GameObject("shape");
        // The collider sits on a child without a body of its own and so belongs to the body of the
        // parent. Both objects must hear of the contact.
        shape.transform.SetParent(part.transform, false);
        var collider = shape.AddComponent<CircleCollider2D>();
        var onPart = part.AddComponent<Recorder>();
        var onShape = shape.AddComponent<Recorder>();
        var switchedOff = part.AddComponent<Recorder>();
        switchedOff.enabled = false;
        Ground(); // made after the part: the library sees the pair the other way round

        Assert.True(Host.RunUntil(() => onPart.Log.Count > 0, 200));
        Assert.Same(rb, collider.attachedRigidbody);
        Assert.Equal(new[] { "enter ground" }, onPart.Log);
        Assert.Equal(new[] { "enter ground" }, onShape.Log);
        Assert.Empty(switchedOff.Log);
        Assert.Same(part, onShape.Collisions[0].otherRigidbody!.gameObject);
        // The normal still points from the ground to the receiver, whichever of the two was made
        // first.
        Assert.All(onShape.Collisions[0].contacts, p => AssertNear(Vector2.UnitY, p.normal));
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("destroy ground")]
    [InlineData("deactivate ground")]
    [InlineData("stop simulating")]
    public void ContactEndsWithAnExitWhenAColliderLeaves(string how)
    {
        var ground = Ground();
        var rb = Box(new Vector2(0f, 0.6f));
        var onBox = rb.gameObject.AddComponent<Recorder>();
        // The box has 0.1 units to fall, about 0.14 s or 7 steps, so after 20 steps it rests on
        // the ground.
        Host.Step(20);
        Assert.Equal(1, onBox.Count("enter ground"));

        switch (how)
        {
            case "disable collider": rb.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case "destroy ground": GameObject.Destroy(ground); break;
            case "deactivate ground": ground.SetActive(false); break;
            case "stop simulating": rb.simulated = false; break;
        }
        // More than one step, since a destruction waits for the end of its frame.
        Host.Step(3);
        // The box hears the exit even when its own collider or body is what left the simulation.
        Assert.Equal("exit ground", onBox.Log[^1]);
        Assert.Equal(1, onBox.Count("exit ground"));
    }

    [Fact]
    public void TriggerReportsOverlapAndLetsTheBodyPass()
    {
        var zone = new GameObject("zone");
        var area = zone.AddComponent<BoxCollider2D>();
        area.size = new Vector2(2f, 2f);
        area.isTrigger = true;
        var onZone = zone.AddComponent<Recorder>();
        var ball = new GameObject("ball");
        // The ball's underside starts at 1.75, above the top of the zone at 1, so the enter comes
        // from the fall and not from the starting place.
        ball.transform.position = new Vector2(0f, 2f);
        ball.AddComponent<CircleCollider2D>().radius = 0.25f;
        ball.AddComponent<Rigidbody2D>();
        var onBall = ball.AddComponent<Recorder>();

        // At y = -3 the ball is clear of the zone, whose bottom is at -1, so the exit has been
        // reported.
        Assert.True(Host.RunUntil(() => ball.transform.position.Y < -3f, 200));
        Assert.Equal("trigger enter zone", onBall.Log[0]);
        Assert.Equal("trigger exit zone", onBall.Log[^1]);
        Assert.Equal(1, onBall.Count("trigger enter zone"));
        Assert.Equal(1, onBall.Count("trigger exit zone"));
        Assert.True(onBall.Count("trigger stay zone") > 0);
        // A trigger must cause no collision callbacks, only trigger ones.
        Assert.All(onBall.Log, e => Assert.StartsWith("trigger", e));
        Assert.Equal(1, onZone.Count("trigger enter ball"));
        Assert.Equal(1, onZone.Count("trigger exit ball"));
    }

    [Fact]
    public void APassThroughBodyReportsContactsWithPointsButPushesNothing()
    {
        var ground = Ground();
        var crate = Box(new Vector2(3f, 0.5f), "crate");
        var shot = new GameObject("shot");
        shot.transform.position = new Vector2(-3f, 0.5f);
        shot.AddComponent<CircleCollider2D>().radius = 0.1f;
        var rb = shot.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.passThrough = true;
        // The shot meets the crate's side at x = 2.5 after about 0.27 s, at a height near 0.23.
        // Its underside, 0.4 above the ground at the start, touches down after 0.4 s near x = 5,
        // just before the run ends at x = 6.
        rb.velocity = new Vector2(20f, -1f); // grazes the ground and crosses the crate
        var onShot = shot.AddComponent<Recorder>();

        Assert.True(Host.RunUntil(() => shot.transform.position.X > 6f, 100));
        Assert.Equal(1, onShot.Count("enter ground"));
        Assert.Equal(1, onShot.Count("enter crate"));
        Assert.Equal(1, onShot.Count("exit crate"));
        Assert.NotEmpty(onShot.Collisions.First(c => c.collider.name == "crate").contacts);
        // With no gravity on the shot, any change in its velocity could only come from a contact.
        AssertNear(new Vector2(20f, -1f), rb.velocity);
        Assert.True(crate.velocity.Length() < 0.05f, $"the crate was pushed: {crate.velocity}");
    }

    [Theory]
    [InlineData("layers ignored before")]
    [InlineData("layers ignored while resting")]
    [InlineData("layer changed while resting")]
    [InlineData("pair ignored while resting")]
    public void IgnoredCollisionLetsTheBodyFallThrough(string how)
    {
        const int boxLayer = 8, groundLayer = 9, otherLayer = 10;
        var ground = Ground(groundLayer);
        if (how == "layers ignored before") Physics2D.IgnoreLayerCollision(boxLayer, groundLayer);
        // For the layer change the box starts on a layer that still collides, so that it has a
        // contact to lose.
        var rb = Box(new Vector2(0f, 0.6f), layer: how == "layer changed while resting" ? otherLayer : boxLayer);
        var onBox = rb.gameObject.AddComponent<Recorder>();
        Host.Step(20);
        switch (how)
        {
            // The layers are given in the other order than above: the order must not matter.
            case "layers ignored while resting": Physics2D.IgnoreLayerCollision(groundLayer, boxLayer); break;
            case "layer changed while resting":
                // Ignoring the pair does nothing to a box on layer 10. Moving the box to layer 8
                // is what has to end the contact.
                Physics2D.IgnoreLayerCollision(boxLayer, groundLayer);
                rb.gameObject.layer = boxLayer;
                break;
            case "pair ignored while resting":
                Physics2D.IgnoreCollision(rb.GetComponent<Collider2D>()!, ground.GetComponent<Collider2D>()!);
                break;
        }
        // These 40 steps are 0.8 s, a free fall of about 3 units, so a box released from rest gets
        // well below -1.
        Host.Step(40);

        Assert.True(rb.position.Y < -1f, $"box at {rb.position}");
        // Each enter has its exit: none of either when the layers were ignored from the start, one
        // of each otherwise.
        Assert.Equal(onBox.Count("enter ground"), onBox.Count("exit ground"));
        Assert.Equal(how == "layers ignored before" ? 0 : 1, onBox.Count("enter ground"));
    }

    [Fact]
    public void LayerMatrixIsSymmetricAndClearedWithTheWorld()
    {
        Physics2D.IgnoreLayerCollision(3, 5);
        Assert.True(Physics2D.GetIgnoreLayerCollision(5, 3));
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 4));
        // Gravity and the trigger setting are moved off their defaults so that the reset has
        // something to restore.
        Physics2D.gravity = Vector2.Zero;
        Physics2D.queriesHitTriggers = false;
        Runtime.Reset();
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 5));
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.gravity);
        Assert.True(Physics2D.queriesHitTriggers);
    }
}
