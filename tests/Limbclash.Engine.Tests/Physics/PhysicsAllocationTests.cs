using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>
/// A world in steady motion allocates nothing in the engine's part of the physics step, the contact callbacks and the
/// casts: a motor-driven paddle keeps striking a hanging chain (contacts that enter, stay and exit), sweeps through a
/// trigger, and every step casts rays and boxes of each kind, through the world's tree and past it. The dynamic bodies
/// keep clear of the static ones: the library's continuous collision test allocates for each such contact by itself.
/// </summary>
public class PhysicsAllocationTests : PhysicsFixture
{
    const int GroundLayer = 9, RockLayer = 2;

    /// <summary>Reads everything a contact callback offers, the way game code does.</summary>
    sealed class ContactReader : Behaviour
    {
        public int Enters, Stays, Exits, Triggers, Points;
        public float Sum;

        void Read(Collision2D c)
        {
            Sum += c.relativeVelocity.X + c.gameObject.transform.position.Y + (c.rigidbody?.mass ?? 0f) + c.otherCollider.friction;
            if (c.contactCount > 0) Sum += c.GetContact(0).point.X;
            foreach (var p in c.contacts) { Points++; Sum += p.normal.Y; }
        }

        protected override void OnCollisionEnter2D(Collision2D c) { Enters++; Read(c); }
        protected override void OnCollisionStay2D(Collision2D c) { Stays++; Read(c); }
        protected override void OnCollisionExit2D(Collision2D c) { Exits++; Read(c); }
        protected override void OnTriggerEnter2D(Collider2D other) => Triggers++;
        protected override void OnTriggerStay2D(Collider2D other) => Triggers++;
        protected override void OnTriggerExit2D(Collider2D other) => Triggers++;
    }

    /// <summary>A capsule 1.2 long that never sleeps, with a reader of its contacts.</summary>
    static Rigidbody2D Link(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<CapsuleCollider2D>().size = new Vector2(0.3f, 1.2f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.allowSleep = false;
        go.AddComponent<ContactReader>();
        return rb;
    }

    static HingeJoint2D Hinge(Rigidbody2D rb, Vector2 anchor, Rigidbody2D? to = null)
    {
        var hinge = rb.gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = to;
        hinge.anchor = anchor;
        return hinge;
    }

    [Fact]
    public void ASteadyWorldOfJointsContactsAndCastsAllocatesNothingPerStep()
    {
        var ground = Ground(GroundLayer);
        ground.transform.position = new Vector2(0f, -2.5f); // top at y = -2, well below everything that moves
        for (int i = 0; i < 10; i++) // enough colliders that a cast against every layer walks the tree
        {
            var rock = new GameObject($"rock {i}") { layer = RockLayer };
            rock.transform.position = new Vector2(-9f + 2f * i, -4f);
            rock.AddComponent<CircleCollider2D>().radius = 0.4f;
        }
        var zone = new GameObject("zone");
        zone.transform.position = new Vector2(-1.6f, 4f);
        var area = zone.AddComponent<BoxCollider2D>();
        area.size = new Vector2(0.8f, 0.8f);
        area.isTrigger = true;

        // A paddle turned by a motor about a world point, striking a chain of three links hanging beside it.
        var paddle = Link("paddle", new Vector2(0f, 3f));
        var drive = Hinge(paddle, new Vector2(0f, 0.6f));
        drive.useMotor = true;
        drive.motor = new JointMotor2D(240f, 100000f);
        var links = new List<Rigidbody2D>();
        for (int i = 0; i < 3; i++)
        {
            var link = Link($"link {i}", new Vector2(1.1f, 4.4f - 1.2f * i));
            var joint = Hinge(link, new Vector2(0f, 0.6f), i == 0 ? null : links[^1]);
            joint.useLimits = true;
            joint.limits = new JointAngleLimits2D { min = -60f, max = 60f };
            links.Add(link);
        }

        var hits = new RaycastHit2D[8];
        var overlaps = new Collider2D?[8];
        int groundMask = 1 << GroundLayer, found = 0;
        void Casts()
        {
            if (Physics2D.Raycast(new Vector2(-8f, 3f), -Vector2.UnitY, 10f, groundMask)) found++;
            if (Physics2D.Raycast(new Vector2(-8f, 3f), new Vector2(1f, 0.1f))) found++; // endless, every layer: through the tree
            found += Physics2D.RaycastNonAlloc(new Vector2(-8f, 4f), Vector2.UnitX, hits, 20f);
            if (Physics2D.BoxCast(new Vector2(0f, 8f), Vector2.One, 30f, -Vector2.UnitY, 20f)) found++;
            if (Physics2D.BoxCast(new Vector2(5f, 1f), new Vector2(2f, 2f), 0f, -Vector2.UnitY, 5f, groundMask)) found++;
            found += Physics2D.BoxCastNonAlloc(new Vector2(-8f, 3.5f), new Vector2(0.5f, 2f), 0f, Vector2.UnitX, hits, 20f);
            found += Physics2D.OverlapCircleNonAlloc(new Vector2(0.5f, 3.5f), 1.5f, overlaps);
            if (Physics2D.OverlapPoint(new Vector2(-9f, -4f)) != null) found++;
        }

        for (int i = 0; i < 150; i++) { Host.Step(); Casts(); } // the pools, buffers and kept shapes reach their size
        var readers = GameObject.FindObjectsOfType<ContactReader>();
        int enters = readers.Sum(r => r.Enters), exits = readers.Sum(r => r.Exits), triggers = readers.Sum(r => r.Triggers);
        found = 0;

        // The engine's share of each step (joints, moves, placements, contact delivery with the callbacks) and the
        // casts are measured; the library's own step runs between, unmeasured: it allocates for contacts it makes.
        const int steps = 300;
        long ours = 0;
        for (int i = 0; i < steps; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            PhysicsWorld.BeforeLibraryStep(Time.fixedDeltaTime);
            long between = GC.GetAllocatedBytesForCurrentThread();
            PhysicsWorld.World.Step(Time.fixedDeltaTime);
            long resumed = GC.GetAllocatedBytesForCurrentThread();
            PhysicsWorld.AfterLibraryStep();
            PhysicsWorld.DeliverContacts();
            Casts();
            ours += between - before + GC.GetAllocatedBytesForCurrentThread() - resumed;
        }

        // The steps measured did what they are meant to: strikes, a trigger, hits of every cast.
        Assert.True(readers.Sum(r => r.Enters) - enters >= 4, "the paddle struck the chain again and again");
        Assert.True(readers.Sum(r => r.Exits) - exits >= 4, "and left it each time");
        Assert.True(readers.Sum(r => r.Triggers) - triggers > 0, "the paddle swept through the trigger");
        Assert.True(readers.Sum(r => r.Points) > 0);
        Assert.True(found > steps * 8, $"the casts hit {found} times");
        Assert.True(ours <= steps * 4L, $"{ours} bytes in {steps} steps ({ours / (double)steps:0.#} a step)");
    }
}
