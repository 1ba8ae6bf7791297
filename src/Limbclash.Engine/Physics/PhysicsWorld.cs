using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Limbclash.Engine;

/// <summary>
/// The one physics world behind the components. Each fixed step, after the FixedUpdates (the PhysicsStep and
/// Contacts stages of the frame): pending joints are made, moves and gravity are applied, the world steps, the
/// bodies' placements are written to their transforms (parents before children), then the step's contacts are
/// delivered. Gravity is applied here, to each dynamic
/// body scaled by its gravity scale, not by the library. Cleared when the runtime world resets.
/// </summary>
internal static class PhysicsWorld
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);
    public const float DefaultFriction = 0.4f;

    public static AWorld World { get; private set; } = Create();
    public static Vector2 Gravity = DefaultGravity;
    public static bool QueriesHitTriggers = true;
    /// <summary>For each layer, the mask of the layers its colliders collide with.</summary>
    public static readonly int[] LayerCollisionMasks = Enumerable.Repeat(LayerMask.Everything, 32).ToArray();
    public static readonly List<Rigidbody2D> Bodies = new();
    public static readonly List<Collider2D> Colliders = new();
    /// <summary>The same colliders by their layer, so that a cast against a few layers can test their colliders one by one.</summary>
    public static readonly List<Collider2D>[] CollidersOnLayer = Enumerable.Range(0, 32).Select(_ => new List<Collider2D>()).ToArray();
    public static readonly List<Joint2D> Joints = new();

    static readonly HashSet<long> ignoredPairs = new();
    static readonly ContactTracker contacts = new();
    static Body? anchor;

    static PhysicsWorld()
    {
        Runtime.SetStep(FrameStage.PhysicsStep, Step);
        Runtime.SetStep(FrameStage.Contacts, DeliverContacts);
        Runtime.WorldReset += Reset;
    }

    /// <summary>A static body at the world origin: the other end of joints that have no connected body.</summary>
    public static Body Anchor => anchor ??= World.CreateBody(AVector2.Zero, 0f, BodyType.Static);

    static AWorld Create()
    {
        var w = new AWorld(AVector2.Zero);
        // The broad phase hands over every pair of shapes whose boxes meet; most are two parts of one fighter, whose
        // layers ignore each other. They are turned down here by their layers, as the library would turn them down,
        // but before it looks through the bodies' contacts for one the pair might already have.
        var tree = w.ContactManager.BroadPhase;
        var addPair = w.ContactManager.OnBroadphaseCollision;
        w.ContactManager.OnBroadphaseCollision = (a, b) =>
        {
            var fa = tree.GetProxy(a).Fixture;
            var fb = tree.GetProxy(b).Fixture;
            if (fa.Body == fb.Body) return;
            bool grouped = fa.CollisionGroup != 0 && fa.CollisionGroup == fb.CollisionGroup;
            if (!grouped && ((fa.CollisionCategories & fb.CollidesWith) == 0 || (fb.CollisionCategories & fa.CollidesWith) == 0)) return;
            addPair(a, b);
        };
        w.ContactManager.ContactFilter = (a, b) => ignoredPairs.Count == 0
            || a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || !ignoredPairs.Contains(PairKey(ca, cb));
        w.ContactManager.PreSolve = (contact, ref _) =>
        {
            if (contact.FixtureA.Body.Tag is Rigidbody2D { passThrough: true } || contact.FixtureB.Body.Tag is Rigidbody2D { passThrough: true })
                contact.Enabled = false;
        };
        return w;
    }

    static void Reset()
    {
        World = Create();
        anchor = null;
        Gravity = DefaultGravity;
        QueriesHitTriggers = true;
        Array.Fill(LayerCollisionMasks, LayerMask.Everything);
        ignoredPairs.Clear();
        Bodies.Clear();
        Colliders.Clear();
        foreach (var list in CollidersOnLayer) list.Clear();
        Joints.Clear();
        contacts.Clear();
        PhysicsQueries.ExtentChanged();
    }

    static void Step()
    {
        float dt = Runtime.FixedStepDelta;
        BeforeLibraryStep(dt);
        long before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(dt);
        LibraryStepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        AfterLibraryStep();
    }

    /// <summary>
    /// The managed bytes the library's own steps allocated since the process began (its continuous collision makes
    /// distance views of the shapes of every contact it sweeps, and it makes its contacts and their arrays itself):
    /// what no code of ours can save, told apart from the rest in the benchmarks and tests.
    /// </summary>
    public static long LibraryStepBytes { get; private set; }

    /// <summary>The step's work before the library's own: joints made, moves and gravity applied.</summary>
    internal static void BeforeLibraryStep(float dt)
    {
        foreach (var j in Joints) j.Refresh();
        var g = Gravity.ToAether();
        foreach (var rb in Bodies) rb.BeforeStep(dt, g);
    }

    /// <summary>The step's work after the library's own: placements written back (contacts come in their own stage).</summary>
    internal static void AfterLibraryStep()
    {
        PhysicsQueries.ExtentChanged();
        foreach (var rb in Bodies) rb.AfterStep();
        SyncTransforms();
    }

    /// <summary>Delivers the contacts of the step just made, right after it.</summary>
    internal static void DeliverContacts()
    {
        contacts.Collect(World);
        contacts.Deliver();
    }

    /// <summary>Writes every body's placement to its transform; a parent's before its children's.</summary>
    static void SyncTransforms()
    {
        bool sorted = true;
        for (int i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            int depth = 0;
            for (var t = rb.transform.parent; t != null; t = t.parent) depth++;
            rb.syncDepth = depth;
            if (i > 0 && depth < Bodies[i - 1].syncDepth) sorted = false;
        }
        if (!sorted) Bodies.Sort((a, b) => a.syncDepth.CompareTo(b.syncDepth));
        foreach (var rb in Bodies) rb.SyncTransform();
    }

    public static long PairKey(Collider2D a, Collider2D b)
    {
        int lo = Math.Min(a.id, b.id), hi = Math.Max(a.id, b.id);
        return ((long)lo << 32) | (uint)hi;
    }

    public static Category LayerCategory(int layer) => (Category)(1 << layer);

    /// <summary>Makes the library test a fixture's contacts again, and find pairs it had turned down before.</summary>
    public static void Refilter(Fixture f)
    {
        var with = f.CollidesWith;
        f.CollidesWith = ~with;
        f.CollidesWith = with;
    }

    public static void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        CheckLayer(a); CheckLayer(b);
        if (ignore) { LayerCollisionMasks[a] &= ~(1 << b); LayerCollisionMasks[b] &= ~(1 << a); }
        else { LayerCollisionMasks[a] |= 1 << b; LayerCollisionMasks[b] |= 1 << a; }
        foreach (var c in Colliders)
        {
            int l = c.gameObject.layer;
            if (l == a || l == b) c.ApplyFilter();
        }
    }

    public static bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a); CheckLayer(b);
        return (LayerCollisionMasks[a] & (1 << b)) == 0;
    }

    static void CheckLayer(int l)
    {
        if (l is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(l), $"layer {l} is not in 0..31");
    }

    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore)
    {
        long key = PairKey(a, b);
        if (ignore ? !ignoredPairs.Add(key) : !ignoredPairs.Remove(key)) return;
        foreach (var f in a.fixtures) Refilter(f);
        foreach (var f in b.fixtures) Refilter(f);
    }

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Drops the ignored pairs of a collider that is gone for good.</summary>
    public static void Forget(Collider2D c)
    {
        if (ignoredPairs.Count > 0) ignoredPairs.RemoveWhere(k => (int)(k >> 32) == c.id || (int)(uint)k == c.id);
    }
}
