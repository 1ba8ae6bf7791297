using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Limbclash.Engine;

/// <summary>
/// Turns the library's contacts into per-collider-pair events. After each step every touching pair of colliders
/// (however many shapes each has) is one entry: new pairs enter, pairs touching in the step before stay, pairs
/// gone since then exit. A collider disabled or destroyed, a body switched off or a joint or layer change that
/// parts two colliders ends their pair, and the exit comes with the next step.
/// <para>
/// Nothing is allocated once play is steady: a pair's record (with its contact points as each side sees them) is
/// kept while the pair touches and goes back to a pool after its exit, and one <see cref="Collision2D"/> is filled
/// for each side's callbacks in turn.
/// </para>
/// </summary>
internal sealed class ContactTracker
{
    enum Phase { Enter, Stay, Exit }

    sealed class Pair
    {
        public Collider2D A = null!, B = null!; // A has the lower id
        public Rigidbody2D? BodyA, BodyB;
        public Vector2 VelocityA, VelocityB;
        public bool Trigger;
        /// <summary>The contact points with the normals as A sees them (from B toward A) and as B sees them.</summary>
        public ContactPoint2D[] ForA = new ContactPoint2D[4], ForB = new ContactPoint2D[4];
        public int PointCount;

        /// <summary>Adds a point whose normal points from A toward B.</summary>
        public void AddPoint(Vector2 point, Vector2 normal)
        {
            if (PointCount == ForA.Length)
            {
                Array.Resize(ref ForA, ForA.Length * 2);
                Array.Resize(ref ForB, ForB.Length * 2);
            }
            ForA[PointCount] = new ContactPoint2D(point, -normal);
            ForB[PointCount] = new ContactPoint2D(point, normal);
            PointCount++;
        }

        public void Release()
        {
            A = B = null!;
            BodyA = BodyB = null;
        }
    }

    Dictionary<long, Pair> touching = new(), previous = new();
    readonly List<(Pair pair, Phase phase)> events = new();
    readonly Stack<Pair> pool = new();
    readonly List<Behaviour> receivers = new();
    readonly Collision2D collision = new();

    public void Clear()
    {
        touching.Clear();
        previous.Clear();
        events.Clear();
        receivers.Clear();
        collision.Clear();
    }

    public void Collect(World world)
    {
        (previous, touching) = (touching, previous);
        touching.Clear();
        var head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb || ca == cb) continue;
            bool swapped = ca.id > cb.id;
            if (swapped) (ca, cb) = (cb, ca);
            long key = PhysicsWorld.PairKey(ca, cb);
            if (!touching.TryGetValue(key, out var pair))
            {
                if (!previous.TryGetValue(key, out pair)) pair = pool.Count > 0 ? pool.Pop() : new Pair();
                pair.A = ca; pair.B = cb;
                pair.BodyA = ca.attachedRigidbody; pair.BodyB = cb.attachedRigidbody;
                pair.VelocityA = pair.BodyA?.velocityBeforeStep ?? Vector2.Zero;
                pair.VelocityB = pair.BodyB?.velocityBeforeStep ?? Vector2.Zero;
                pair.Trigger = false;
                pair.PointCount = 0;
                touching[key] = pair;
            }
            if (c.FixtureA.IsSensor || c.FixtureB.IsSensor) { pair.Trigger = true; continue; }
            c.GetWorldManifold(out var n, out var points);
            var normal = swapped ? -n.ToNumerics() : n.ToNumerics();
            for (int i = 0; i < c.Manifold.PointCount; i++) pair.AddPoint(points[i].ToNumerics(), normal);
        }
        events.Clear();
        foreach (var (key, pair) in touching) events.Add((pair, previous.ContainsKey(key) ? Phase.Stay : Phase.Enter));
        foreach (var (key, pair) in previous)
            if (!touching.ContainsKey(key)) events.Add((pair, Phase.Exit));
    }

    public void Deliver()
    {
        // By index: a callback that resets the world clears the list.
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            Send(pair, phase, pair.A, pair.BodyA, pair.VelocityA, pair.ForA, pair.B, pair.BodyB, pair.VelocityB);
            Send(pair, phase, pair.B, pair.BodyB, pair.VelocityB, pair.ForB, pair.A, pair.BodyA, pair.VelocityA);
        }
        // A pair that has exited is in neither table after the next swap: its record can serve another pair.
        for (int i = 0; i < events.Count; i++)
            if (events[i].phase == Phase.Exit)
            {
                events[i].pair.Release();
                pool.Push(events[i].pair);
            }
        events.Clear();
        collision.Clear();
    }

    /// <summary>Tells the behaviours of one side: those on the collider's object and on its rigid body's object.</summary>
    void Send(Pair pair, Phase phase, Collider2D self, Rigidbody2D? selfBody, Vector2 selfVelocity, ContactPoint2D[] selfPoints,
        Collider2D other, Rigidbody2D? otherBody, Vector2 otherVelocity)
    {
        receivers.Clear();
        Gather(self.gameObject, receivers);
        if (selfBody != null && selfBody.gameObject != self.gameObject) Gather(selfBody.gameObject, receivers);
        if (receivers.Count == 0) return;
        if (!pair.Trigger)
            collision.Set(other, self, otherBody, selfBody, selfPoints, phase == Phase.Exit ? 0 : pair.PointCount, otherVelocity - selfVelocity);
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!b.isActiveAndEnabled) continue;
            try
            {
                if (pair.Trigger)
                {
                    if (phase == Phase.Enter) b.RunTriggerEnter2D(other);
                    else if (phase == Phase.Stay) b.RunTriggerStay2D(other);
                    else b.RunTriggerExit2D(other);
                }
                else if (phase == Phase.Enter) b.RunCollisionEnter2D(collision);
                else if (phase == Phase.Stay) b.RunCollisionStay2D(collision);
                else b.RunCollisionExit2D(collision);
            }
            catch (Exception e) { Runtime.Current.ReportException(b, e); }
        }
        receivers.Clear();
    }

    static void Gather(GameObject go, List<Behaviour> into)
    {
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { HasContactCallbacks: true, isActiveAndEnabled: true } b) into.Add(b);
    }
}
