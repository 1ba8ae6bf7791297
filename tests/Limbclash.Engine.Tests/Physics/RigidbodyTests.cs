/*
 * Checks how Rigidbody2D turns mass, forces, moves and parenting into motion, by stepping Host and
 * comparing with values worked out by hand. Gravity is switched off before each test, and those
 * that need a fall set it themselves. A step lasts 0.02, so ten steps at speed 1 cover 0.2.
 * Impulses show in the velocities at once, while plain forces and kinematic moves are checked
 * after a step. Several tests also compare the body with its transform, because a step must write
 * the simulated placement back to it.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class RigidbodyTests : PhysicsFixture
{
    /// <summary>
    /// The test framework builds a new instance for each test, so this setting is made anew before
    /// every one.
    /// </summary>
    public RigidbodyTests() => Physics2D.gravity = Vector2.Zero;

    /// <summary>A body whose 2 × 1 box sits off its origin, so the centre of mass is not the pivot.</summary>
    static Rigidbody2D OffCentreBox()
    {
        var go = new GameObject("bar");
        var rb = go.AddComponent<Rigidbody2D>();
        // Without drag a spin stays constant, so the torque test can expect the same angular
        // velocity after a step.
        rb.angularDrag = 0f;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 1f);
        box.offset = new Vector2(1f, 0f);
        return rb;
    }

    [Fact]
    public void InertiaScalesWithTheMassAndSurvivesChanges()
    {
        var rb = OffCentreBox();
        AssertNear(new Vector2(1f, 0f), rb.worldCenterOfMass);
        rb.mass = 3f;
        // With the 2 × 1 box: 3 × (4 + 1) / 12 = 1.25. The offset of the box adds nothing, as the
        // inertia is taken about the centre of mass.
        Assert.Equal(1.25f, rb.inertia, 1e-4f); // m (w² + h²) / 12 about the centre
        rb.mass = 6f;
        Assert.Equal(2.5f, rb.inertia, 1e-4f);

        // Each pair of changes ends where it began. Mass and inertia must come through all of
        // them, even while the body is kinematic, can't turn or has no active collider.
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.freezeRotation = true;
        rb.freezeRotation = false;
        rb.GetComponent<BoxCollider2D>()!.enabled = false;
        rb.GetComponent<BoxCollider2D>()!.enabled = true;
        Assert.Equal(6f, rb.mass);
        Assert.Equal(2.5f, rb.inertia, 1e-4f);
        // An impulse of 6 on a mass of 6 gives speed 1, so this tests the simulated mass and not
        // just the value the property returns.
        rb.AddForce(new Vector2(6f, 0f), ForceMode2D.Impulse);
        Assert.Equal(1f, rb.velocity.X, 1e-4f); // the body really weighs 6

        rb.mass = 0f; // near zero is allowed, zero is not
        // Zero is raised to the minimum, and the inertia follows the raised mass by the same 5 /
        // 12.
        Assert.Equal(Rigidbody2D.MinimumMass, rb.mass);
        Assert.Equal(Rigidbody2D.MinimumMass * 5f / 12f, rb.inertia, 1e-9f);
        rb.mass = 0.001f;
        Assert.Equal(0.001f, rb.mass);
    }

    [Fact]
    public void MassSetBeforeTheBodyExistsHolds()
    {
        var template = GameObject.CreateTemplate("bar");
        var rb = template.AddComponent<Rigidbody2D>();
        rb.mass = 4f;
        template.AddComponent<BoxCollider2D>().size = new Vector2(2f, 1f);
        var copy = GameObject.Instantiate(template).GetComponent<Rigidbody2D>()!;
        // The copy's body must take up the mass of 4 stored on the template: 4 × 5 / 12 ≈ 1.667.
        Assert.Equal(4f * 5f / 12f, copy.inertia, 1e-4f);
        Assert.Equal(0f, rb.inertia); // the template has no body
    }

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(5f, -30f)]
    [InlineData(0.01f, 720f)]
    public void TorqueImpulseOfChangeTimesInertiaTurnsByTheChange(float mass, float change)
    {
        var rb = OffCentreBox();
        rb.mass = mass;
        // The impulse is the wanted change in radians times the inertia, so dividing by the
        // inertia gives the change back. For mass 5 and −30° the inertia is 25 / 12 ≈ 2.083 and
        // the impulse about −1.09. The property reads in degrees.
        rb.AddTorque(change * Mathf.Deg2Rad * rb.inertia, ForceMode2D.Impulse);
        Assert.Equal(change, rb.angularVelocity, 1e-3f * MathF.Abs(change));
        Host.Step();
        Assert.Equal(change, rb.angularVelocity, 1e-3f * MathF.Abs(change));
        // One step turns the body by change × 0.02, for example 90 × 0.02 = 1.8 degrees.
        Assert.Equal(change * Time.fixedDeltaTime, rb.rotation, 1e-3f * MathF.Abs(change));
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 0.1f)] // 10 / 2 × 0.02
    [InlineData(ForceMode2D.Impulse, 5f)] // 10 / 2
    public void ForceActsOverOneStepAndImpulseAtOnce(ForceMode2D mode, float speed)
    {
        var rb = Box(Vector2.Zero);
        rb.mass = 2f;
        rb.AddForce(new Vector2(10f, 0f), mode);
        Host.Step();
        Assert.Equal(speed, rb.velocity.X, 1e-4f);
        // The force acts through the centre of mass, so it must not cause any spin.
        Assert.Equal(0f, rb.angularVelocity, 1e-4f);
        Host.Step();
        Assert.Equal(speed, rb.velocity.X, 1e-4f); // a force lasts one step
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void GravityScalesPerBody(float scale)
    {
        Physics2D.gravity = new Vector2(0f, -10f);
        var rb = Box(Vector2.Zero);
        rb.gravityScale = scale;
        Host.Step(50);
        // Fifty steps of 0.02 make one unit of time, so the speed equals the scaled gravity: −25
        // for a scale of 2.5.
        Assert.Equal(-10f * scale, rb.velocity.Y, 1e-3f);
    }

    [Fact]
    public void TimeScaleZeroFreezesBodies()
    {
        Physics2D.gravity = new Vector2(0f, -9.81f);
        var rb = Box(Vector2.Zero);
        // Gives the body a spin, so that the frozen rotation is tested as well as the fall.
        rb.AddTorque(1f, ForceMode2D.Impulse);
        Host.Step(10);
        var (p, v, r) = (rb.position, rb.velocity, rb.rotation);
        Time.timeScale = 0f;
        Host.Step(30);
        // Compared without tolerance: at time scale 0 not even a rounding error may creep in.
        Assert.Equal(p, rb.position);
        Assert.Equal(v, rb.velocity);
        Assert.Equal(r, rb.rotation);
        Assert.Equal(p, rb.transform.position);
        Time.timeScale = 1f;
        Host.Step();
        Assert.NotEqual(p, rb.position);
    }

    /// <summary>
    /// Rotations read back wrapped: 370 − 360 = 10 and 200 − 360 = −160.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 370f, 10f)] // the short way round
    [InlineData(30f, -4f, 200f, -160f)] // too far for one step: jumps there
    public void KinematicMovesArriveInOneStepAndStop(float x, float y, float target, float rotation)
    {
        var rb = Box(Vector2.Zero);
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.MovePosition(new Vector2(x, y));
        rb.MoveRotation(target);
        Host.Step();
        AssertNear(new Vector2(x, y), rb.position);
        AssertNear(new Vector2(x, y), rb.transform.position);
        Assert.Equal(rotation, rb.rotation, 1e-3f);
        // The speed that carried the body there must be gone after the step, or the next five
        // would take it past the target.
        Assert.Equal(Vector2.Zero, rb.velocity);
        Assert.Equal(0f, rb.angularVelocity);
        Host.Step(5);
        AssertNear(new Vector2(x, y), rb.position);
    }

    [Fact]
    public void KinematicMovePushesADynamicBody()
    {
        var pusher = Box(Vector2.Zero, "pusher");
        pusher.bodyType = RigidbodyType2D.Kinematic;
        var crate = Box(new Vector2(1.5f, 0f), "crate");
        // A move lasts only one step, so it is asked for again each time. The pusher ends at x =
        // 2, beyond the crate's start at 1.5, so the crate must have been pushed ahead.
        for (int i = 1; i <= 20; i++)
        {
            pusher.MovePosition(new Vector2(i * 0.1f, 0f));
            Host.Step();
        }
        Assert.True(crate.position.X > 2.4f, $"crate at {crate.position}");
    }

    [Fact]
    public void PartsUnderARootFollowTheRootAndWriteBackTheirPlacement()
    {
        Physics2D.gravity = new Vector2(0f, -9.81f);
        var root = new GameObject("fighter");
        root.transform.rotation = 90f;
        var parts = new List<Rigidbody2D>();
        for (int i = 0; i < 2; i++)
        {
            var part = new GameObject($"part{i}");
            part.transform.SetParent(root.transform, false);
            part.transform.localPosition = new Vector2(i * 2f, 0f);
            part.AddComponent<CircleCollider2D>();
            parts.Add(part.AddComponent<Rigidbody2D>());
        }
        // The root's turn of 90° carries the local (2, 0) to (0, 2) in the world.
        AssertNear(new Vector2(0f, 2f), parts[1].position);

        root.transform.position = new Vector2(10f, 0f); // by hand: the bodies jump along
        AssertNear(new Vector2(10f, 2f), parts[1].position);
        parts[1].AddTorque(1f, ForceMode2D.Impulse);
        Host.Step(20);
        // The root has no body, so the falling parts must leave it exactly where it was put.
        Assert.Equal(new Vector2(10f, 0f), root.transform.position);
        foreach (var rb in parts)
        {
            AssertNear(rb.position, rb.transform.position);
            Assert.Equal(rb.rotation, rb.transform.rotation, 1e-3f);
        }
        Assert.True(parts[1].position.Y < 1.5f); // fell
        // Only this part got a torque, so its own turn must show in its transform against the 90°
        // it took from the root.
        Assert.NotEqual(90f, parts[1].transform.rotation, 1e-2f);
    }

    [Fact]
    public void BodyUnderAMovingBodyKeepsItsOwnPlacement()
    {
        var arm = new GameObject("arm");
        var weapon = new GameObject("weapon");
        weapon.transform.SetParent(arm.transform, false);
        weapon.transform.localPosition = new Vector2(0f, -1f);
        weapon.AddComponent<CircleCollider2D>().radius = 0.2f;
        // With the child's body made before its parent's, a write-back in creation order would
        // place the weapon and then drag it along with the arm.
        var weaponBody = weapon.AddComponent<Rigidbody2D>(); // the child's body comes first
        weaponBody.velocity = new Vector2(1f, 0f);
        arm.AddComponent<CircleCollider2D>().radius = 0.2f;
        var armBody = arm.AddComponent<Rigidbody2D>();
        armBody.velocity = new Vector2(0f, 2f);
        Host.Step(10);
        AssertNear(new Vector2(0f, 0.4f), arm.transform.position);
        AssertNear(new Vector2(0.2f, -1f), weapon.transform.position);
        // The local position makes up for the arm's motion: (0.2, −1) − (0, 0.4) = (0.2, −1.4).
        AssertNear(new Vector2(0.2f, -1.4f), weapon.transform.localPosition);
    }

    [Fact]
    public void CopiesOfATemplateHaveTheirOwnBodies()
    {
        var template = GameObject.CreateTemplate("crate");
        template.AddComponent<BoxCollider2D>();
        template.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var a = GameObject.Instantiate(template, new Vector2(0f, 0f), 0f).GetComponent<Rigidbody2D>()!;
        var b = GameObject.Instantiate(template, new Vector2(3f, 0f), 0f).GetComponent<Rigidbody2D>()!;
        var c = GameObject.Instantiate(b.gameObject, new Vector2(6f, 0f), 0f).GetComponent<Rigidbody2D>()!; // a copy of a live object
        // Only this copy is set moving. If copies shared a body, the others would leave their
        // places too.
        a.velocity = new Vector2(0f, 1f);
        Host.Step(10);
        AssertNear(new Vector2(0f, 0.2f), a.position);
        AssertNear(new Vector2(3f, 0f), b.position);
        AssertNear(new Vector2(6f, 0f), c.position);
        Assert.Same(c.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(6f, 0f)));
        Assert.Same(c, c.GetComponent<Collider2D>()!.attachedRigidbody);
    }
}
