using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Limbclash.Engine;

/// <summary>
/// Turns the library's contacts into per-collider-pair events. After each step every touching pair of colliders
/// (however many shapes each has) is one entry: new pairs enter, pairs touching in the step before stay, pairs
/// gone since then exit. A collider disabled or destroyed, a body switched off or a joint or layer change that
/// parts two colliders ends their pair, and the exit comes with the next step.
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
        public readonly List<ContactPoint2D> Points = new(); // normals from A toward B
    }

    Dictionary<long, Pair> touching = new(), previous = new();
    readonly List<(Pair pair, Phase phase)> events = new();

    public void Clear()
    {
        touching.Clear();
        previous.Clear();
        events.Clear();
    }

    public void Collect(World world)
    {
        (previous, touching) = (touching, previous);
        touching.Clear();
        foreach (var c in world.ContactList)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb || ca == cb) continue;
            bool swapped = ca.id > cb.id;
            if (swapped) (ca, cb) = (cb, ca);
            long key = PhysicsWorld.PairKey(ca, cb);
            if (!touching.TryGetValue(key, out var pair))
            {
                if (!previous.TryGetValue(key, out pair)) pair = new Pair();
                pair.A = ca; pair.B = cb;
                pair.BodyA = ca.attachedRigidbody; pair.BodyB = cb.attachedRigidbody;
                pair.VelocityA = pair.BodyA?.velocityBeforeStep ?? Vector2.Zero;
                pair.VelocityB = pair.BodyB?.velocityBeforeStep ?? Vector2.Zero;
                pair.Trigger = false;
                pair.Points.Clear();
                touching[key] = pair;
            }
            if (c.FixtureA.IsSensor || c.FixtureB.IsSensor) { pair.Trigger = true; continue; }
            c.GetWorldManifold(out var n, out var points);
            var normal = swapped ? -n.ToNumerics() : n.ToNumerics();
            for (int i = 0; i < c.Manifold.PointCount; i++) pair.Points.Add(new(points[i].ToNumerics(), normal));
        }
        events.Clear();
        foreach (var (key, pair) in touching) events.Add((pair, previous.ContainsKey(key) ? Phase.Stay : Phase.Enter));
        foreach (var (key, pair) in previous)
            if (!touching.ContainsKey(key)) events.Add((pair, Phase.Exit));
    }

    public void Deliver()
    {
        foreach (var (pair, phase) in events)
        {
            Send(pair, phase, pair.A, pair.BodyA, pair.VelocityA, pair.B, pair.BodyB, pair.VelocityB, -1f);
            Send(pair, phase, pair.B, pair.BodyB, pair.VelocityB, pair.A, pair.BodyA, pair.VelocityA, 1f);
        }
        events.Clear();
    }

    /// <summary>Tells the behaviours of one side: those on the collider's object and on its rigid body's object.</summary>
    static void Send(Pair pair, Phase phase, Collider2D self, Rigidbody2D? selfBody, Vector2 selfVelocity,
        Collider2D other, Rigidbody2D? otherBody, Vector2 otherVelocity, float normalSign)
    {
        var receivers = new List<Behaviour>();
        Gather(self.gameObject, receivers);
        if (selfBody != null && selfBody.gameObject != self.gameObject) Gather(selfBody.gameObject, receivers);
        if (receivers.Count == 0) return;
        if (pair.Trigger)
        {
            foreach (var b in receivers)
                if (b.isActiveAndEnabled)
                    b.Guard(phase switch
                    {
                        Phase.Enter => () => b.RunTriggerEnter2D(other),
                        Phase.Stay => () => b.RunTriggerStay2D(other),
                        _ => () => b.RunTriggerExit2D(other),
                    });
            return;
        }
        var points = phase == Phase.Exit ? Array.Empty<ContactPoint2D>()
            : pair.Points.Select(p => new ContactPoint2D(p.point, p.normal * normalSign)).ToArray();
        var collision = new Collision2D(other, self, otherBody, selfBody, points, otherVelocity - selfVelocity);
        foreach (var b in receivers)
            if (b.isActiveAndEnabled)
                b.Guard(phase switch
                {
                    Phase.Enter => () => b.RunCollisionEnter2D(collision),
                    Phase.Stay => () => b.RunCollisionStay2D(collision),
                    _ => () => b.RunCollisionExit2D(collision),
                });
    }

    static void Gather(GameObject go, List<Behaviour> into)
    {
        if (!go.activeInHierarchy) return;
        foreach (var c in go.Components)
            if (c is Behaviour { HasContactCallbacks: true, isActiveAndEnabled: true } b) into.Add(b);
    }
}
