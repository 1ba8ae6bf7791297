using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Sweep = nkast.Aether.Physics2D.Common.Sweep;

namespace Limbclash.Engine;

/// <summary>
/// Ray casts, box casts and overlap tests on the world. A cast that starts inside a collider hits it at once
/// (distance 0, normal against the direction, point at the origin). Triggers count while
/// <see cref="PhysicsWorld.QueriesHitTriggers"/> is on. A cast never reaches further than the far edge of the world's
/// colliders (see <see cref="Reach"/>), so an infinite distance finds what an endless cast would.
/// <para>
/// Nothing here allocates once warm: the hits gather in one buffer kept between queries, the library's callbacks are
/// made once and read the query's settings from static fields, and the boxes of box casts are kept by size. So only
/// one query runs at a time (the engine runs on one thread, and no game code runs during a query).
/// </para>
/// </summary>
internal static class PhysicsQueries
{
    /// <summary>How far beyond the world's colliders a cast is let go, so that one ending on their edge still hits.</summary>
    const float ReachMargin = 1f;
    /// <summary>
    /// Up to this many colliders on a cast's layers are tested one by one (the few pieces of ground the fighters
    /// probe for); a cast against more goes through the world's tree, which walks past the many others.
    /// </summary>
    const int FewColliders = 8;
    /// <summary>How many box and circle sizes are kept each; a size beyond them replaces the one used longest ago.</summary>
    const int KeptSizes = 8;

    // ---- the query being run --------------------------------------------------------------

    static RaycastHit2D[] found = new RaycastHit2D[16];
    static int foundCount;
    static bool nearestOnly;
    static int queryMask;
    static Vector2 castOrigin, castDirection;
    static float castLength, castDistance;
    static AVector2 queryPoint;
    static Fixture[] candidates = new Fixture[16];
    static int candidateCount;
    static Collider2D?[] colliders = Array.Empty<Collider2D?>();
    static int colliderCount;
    static int colliderLimit;
    static KeptShape? overlapShape;
    static ATransform overlapTransform;
    static Collider2D? pointHit;
    static readonly QueryReportFixtureDelegate reportInside = ReportInside;
    static readonly BroadPhaseRayCastCallback reportRay = ReportRay;
    static readonly QueryReportFixtureDelegate reportCandidate = ReportCandidate;
    static readonly QueryReportFixtureDelegate reportOverlap = ReportOverlap;
    static readonly QueryReportFixtureDelegate reportPoint = ReportPoint;

    static TOIInput toiInput = new(); // the library takes it by reference
    static readonly ConditionalWeakTable<Shape, StrongBox<DistanceProxy>> proxies = new();
    static readonly KeptShape[] boxes = new KeptShape[KeptSizes], circles = new KeptShape[KeptSizes];
    static int shapeUse;

    /// <summary>A query's own shape of one size: a box by its half size, a circle by its radius (in both parts).</summary>
    sealed class KeptShape
    {
        public Vector2 Size;
        public Shape Shape = null!;
        public DistanceProxy Proxy;
        public int LastUse;
    }

    // ---- the world's extent -----------------------------------------------------------------

    static AABB extent;
    static bool extentKnown, worldEmpty;

    /// <summary>The colliders may have moved, appeared or gone: the world's extent is measured again when next needed.</summary>
    public static void ExtentChanged() => extentKnown = false;

    /// <summary>
    /// How far a cast from a point may have to go to reach every collider in the world: the distance to the farthest
    /// corner of the box around them all (their broad-phase boxes, which hold the shapes), plus a margin. The box is
    /// measured once and kept until a step or a move by hand changes the world; 0 when the world has no collider.
    /// </summary>
    public static float Reach(Vector2 from)
    {
        if (!extentKnown) MeasureExtent();
        if (worldEmpty) return 0f;
        var lo = extent.LowerBound.ToNumerics() - from;
        var hi = extent.UpperBound.ToNumerics() - from;
        var far = new Vector2(MathF.Max(MathF.Abs(lo.X), MathF.Abs(hi.X)), MathF.Max(MathF.Abs(lo.Y), MathF.Abs(hi.Y)));
        return far.Length() + ReachMargin;
    }

    static void MeasureExtent()
    {
        worldEmpty = true;
        var tree = PhysicsWorld.World.ContactManager.BroadPhase;
        var all = PhysicsWorld.Colliders;
        for (int i = 0; i < all.Count; i++)
        {
            var fixtures = all[i].fixtures;
            for (int j = 0; j < fixtures.Count; j++)
            {
                var f = fixtures[j];
                for (int k = 0; k < f.ProxyCount; k++)
                {
                    tree.GetFatAABB(f.Proxies[k].ProxyId, out var box); // the proxy's own copy lags behind moves
                    if (worldEmpty) extent = box;
                    else extent.Combine(ref box);
                    worldEmpty = false;
                }
            }
        }
        extentKnown = true;
    }

    // ---- shared parts ---------------------------------------------------------------------------

    static bool Accepts(Fixture f, out Collider2D collider)
    {
        collider = null!;
        if (((int)f.CollisionCategories & queryMask) == 0) return false; // the category is the layer's bit
        collider = (f.Tag as Collider2D)!;
        return collider != null && collider.isActiveAndEnabled && (queryMask & (1 << collider.gameObject.layer)) != 0
            && (!f.IsSensor || PhysicsWorld.QueriesHitTriggers);
    }

    /// <summary>Whether the colliders on the mask's layers are few enough to be tested one by one.</summary>
    static bool Few(int layerMask)
    {
        int n = 0;
        var byLayer = PhysicsWorld.CollidersOnLayer;
        for (uint bits = (uint)layerMask; bits != 0; bits &= bits - 1)
        {
            n += byLayer[BitOperations.TrailingZeroCount(bits)].Count;
            if (n > FewColliders) return false;
        }
        return true;
    }

    /// <summary>
    /// The shapes on the mask's layers in turn, as <see cref="Few"/> allows: the next after <paramref name="layer"/>,
    /// <paramref name="collider"/> and <paramref name="shape"/> (start all three at 0), only those the query takes and
    /// that are in the world (a body switched off has its shapes out of the tree).
    /// </summary>
    static bool NextShape(ref int layer, ref int collider, ref int shape, out Fixture fixture)
    {
        var byLayer = PhysicsWorld.CollidersOnLayer;
        for (; layer < 32; layer++, collider = 0, shape = 0)
        {
            if ((queryMask & (1 << layer)) == 0) continue;
            var list = byLayer[layer];
            for (; collider < list.Count; collider++, shape = 0)
            {
                var fixtures = list[collider].fixtures;
                while (shape < fixtures.Count)
                {
                    fixture = fixtures[shape++];
                    if (fixture.ProxyCount > 0 && Accepts(fixture, out _)) return true;
                }
            }
        }
        fixture = null!;
        return false;
    }

    /// <summary>Sets up a cast: its unit direction, its length (the distance, no further than the reach) and its mask.</summary>
    static void Begin(Vector2 origin, Vector2 direction, float distance, float extra, int layerMask, bool nearest)
    {
        castDirection = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.Zero;
        if (float.IsNaN(distance) || distance < 0f) distance = 0f;
        castLength = MathF.Min(distance, Reach(origin) + extra);
        // Fractions are parts of the distance asked for; an endless cast's are parts of the length it went.
        castDistance = float.IsPositiveInfinity(distance) ? castLength : distance;
        castOrigin = origin;
        queryMask = layerMask;
        nearestOnly = nearest;
        foundCount = 0;
    }

    /// <summary>Takes a hit: the nearest only, or every collider once at its nearest hit (a capsule's parts are one collider).</summary>
    static void Add(in RaycastHit2D hit)
    {
        if (nearestOnly)
        {
            if (foundCount == 0 || hit.distance < found[0].distance) { found[0] = hit; foundCount = 1; }
            return;
        }
        for (int i = 0; i < foundCount; i++)
            if (found[i].collider == hit.collider)
            {
                if (hit.distance < found[i].distance) found[i] = hit;
                return;
            }
        if (foundCount == found.Length) Array.Resize(ref found, found.Length * 2);
        found[foundCount++] = hit;
    }

    /// <summary>Sorts the hits nearest first (equal distances keep the order they were found in) and copies what fits.</summary>
    static int TakeAll(Span<RaycastHit2D> results)
    {
        for (int i = 1; i < foundCount; i++)
        {
            var h = found[i];
            int j = i - 1;
            while (j >= 0 && found[j].distance > h.distance) { found[j + 1] = found[j]; j--; }
            found[j + 1] = h;
        }
        int n = Math.Min(foundCount, results.Length);
        found.AsSpan(0, n).CopyTo(results);
        Array.Clear(found, 0, foundCount); // no collider is held on to after the query
        foundCount = 0;
        return n;
    }

    static RaycastHit2D TakeNearest()
    {
        var hit = foundCount > 0 ? found[0] : default;
        found[0] = default;
        foundCount = 0;
        return hit;
    }

    // ---- ray casts ----------------------------------------------------------------------------

    /// <summary>The nearest collider on the ray, or a hit that tests false.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        CastRay(origin, direction, distance, layerMask, nearest: true);
        return TakeNearest();
    }

    /// <summary>Every collider on the ray, each once at its nearest hit, nearest first, as many as fit in the results.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, Span<RaycastHit2D> results, float distance, int layerMask)
    {
        CastRay(origin, direction, distance, layerMask, nearest: false);
        return TakeAll(results);
    }

    static void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool nearest)
    {
        Begin(origin, direction, distance, 0f, layerMask, nearest);
        queryPoint = origin.ToAether();
        bool few = Few(layerMask);
        if (few)
        {
            for (int l = 0, c = 0, s = 0; NextShape(ref l, ref c, ref s, out var f);)
                if (!ReportInside(f)) break;
        }
        else
        {
            var around = new AABB(queryPoint, 2f * Collider2D.MinimumHalfSize, 2f * Collider2D.MinimumHalfSize);
            PhysicsWorld.World.QueryAABB(reportInside, ref around);
        }
        if (nearest && foundCount > 0) return; // it starts inside a collider: nothing is nearer
        if (castDirection == Vector2.Zero || castLength <= 0f) return;
        var input = new RayCastInput { Point1 = queryPoint, Point2 = (origin + castDirection * castLength).ToAether(), MaxFraction = 1f };
        if (!few)
        {
            PhysicsWorld.World.ContactManager.BroadPhase.RayCast(reportRay, ref input);
            return;
        }
        for (int l = 0, c = 0, s = 0; NextShape(ref l, ref c, ref s, out var f);)
            if (f.RayCast(out var output, ref input, 0))
            {
                AddRayHit(f, output);
                if (nearestOnly) input.MaxFraction = found[0].distance / castLength;
            }
    }

    static bool ReportInside(Fixture f)
    {
        if (!Accepts(f, out var c) || !f.TestPoint(ref queryPoint)) return true;
        Add(new RaycastHit2D(c, castOrigin, -castDirection, 0f, 0f));
        return !nearestOnly;
    }

    /// <summary>
    /// Each shape whose box the ray crosses: one the query does not take is passed by before its exact test (the
    /// fighters' parts, for a ray after ground). A ray after the nearest hit only is cut short at each hit it takes,
    /// so that the tree looks no further. The ray, like the library's own, ignores a shape it starts inside.
    /// </summary>
    static float ReportRay(ref RayCastInput input, int proxyId)
    {
        var proxy = PhysicsWorld.World.ContactManager.BroadPhase.GetProxy(proxyId);
        var f = proxy.Fixture;
        if (!Accepts(f, out _) || !f.RayCast(out var output, ref input, proxy.ChildIndex)) return input.MaxFraction;
        AddRayHit(f, output);
        return nearestOnly ? found[0].distance / castLength : input.MaxFraction;
    }

    static void AddRayHit(Fixture f, in RayCastOutput output)
    {
        float at = output.Fraction * castLength;
        Add(new RaycastHit2D((Collider2D)f.Tag, castOrigin + castDirection * at, output.Normal.ToNumerics(), at, at / castDistance));
    }

    // ---- box casts -----------------------------------------------------------------------------

    /// <summary>The nearest collider that a box (turned by an angle) meets when moved along the direction, or a hit that tests false.</summary>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, int layerMask)
    {
        CastBox(origin, size, angle, direction, distance, layerMask, nearest: true);
        return TakeNearest();
    }

    /// <summary>Every collider that the box meets, each once, nearest first, as many as fit in the results.</summary>
    public static int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, Span<RaycastHit2D> results, float distance, int layerMask)
    {
        CastBox(origin, size, angle, direction, distance, layerMask, nearest: false);
        return TakeAll(results);
    }

    static void CastBox(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, int layerMask, bool nearest)
    {
        var half = Vector2.Max(Vector2.Abs(size) / 2f, new Vector2(Collider2D.MinimumHalfSize));
        var kept = Kept(boxes, half);
        var box = kept.Shape;
        Begin(origin, direction, distance, half.Length(), layerMask, nearest);
        var dir = castDirection;
        float length = castLength;
        float radians = angle * Mathf.Deg2Rad;
        var start = new ATransform(origin.ToAether(), radians);
        var end = new ATransform((origin + dir * length).ToAether(), radians);
        box.ComputeAABB(out var swept, ref start, 0);
        box.ComputeAABB(out var atEnd, ref end, 0);
        swept.Combine(ref atEnd);
        candidateCount = 0;
        if (Few(layerMask))
        {
            var tree = PhysicsWorld.World.ContactManager.BroadPhase;
            for (int l = 0, c = 0, s = 0; NextShape(ref l, ref c, ref s, out var f);)
            {
                tree.GetFatAABB(f.Proxies[0].ProxyId, out var fat);
                if (AABB.TestOverlap(ref fat, ref swept)) ReportCandidate(f);
            }
        }
        else PhysicsWorld.World.QueryAABB(reportCandidate, ref swept);

        for (int i = 0; i < candidateCount; i++)
        {
            var f = candidates[i];
            candidates[i] = null!;
            var c = (Collider2D)f.Tag;
            var body = f.Body;
            body.GetTransform(out var xf);
            var other = ProxyOf(f.Shape);
            if (Overlaps(kept.Proxy, start, other, xf))
            {
                Add(new RaycastHit2D(c, origin, -dir, 0f, 0f));
                continue;
            }
            if (dir == Vector2.Zero || length <= 0f) continue;
            toiInput.ProxyA = kept.Proxy;
            toiInput.ProxyB = other;
            toiInput.SweepA = new Sweep { C0 = start.p, C = end.p, A0 = radians, A = radians };
            toiInput.SweepB = new Sweep { LocalCenter = body.LocalCenter, C0 = body.WorldCenter, C = body.WorldCenter, A0 = body.Rotation, A = body.Rotation };
            toiInput.TMax = 1f;
            TimeOfImpact.CalculateTimeOfImpact(out var toi, ref toiInput);
            if (toi.State != TOIOutputState.Touching) continue;
            // Where the box stops, the nearest points of the two shapes give the hit point and normal.
            var at = new ATransform((origin + dir * (length * toi.T)).ToAether(), radians);
            Distance.ComputeDistance(out var near, out _, new DistanceInput { ProxyA = kept.Proxy, ProxyB = other, TransformA = at, TransformB = xf });
            var gap = (near.PointA - near.PointB).ToNumerics();
            var normal = gap.LengthSquared() > 1e-12f ? Vector2.Normalize(gap) : -dir;
            float travelled = length * toi.T;
            Add(new RaycastHit2D(c, near.PointB.ToNumerics() + normal * f.Shape.Radius, normal, travelled, travelled / castDistance));
        }
        candidateCount = 0;
    }

    static bool ReportCandidate(Fixture f)
    {
        if (!Accepts(f, out _)) return true;
        if (candidateCount == candidates.Length) Array.Resize(ref candidates, candidates.Length * 2);
        candidates[candidateCount++] = f;
        return true;
    }

    /// <summary>The kept box (of a half size) or circle (of a radius in both), made, or put in place of the one used longest ago, when new.</summary>
    static KeptShape Kept(KeptShape[] cache, Vector2 size)
    {
        shapeUse++;
        KeptShape? oldest = null;
        for (int i = 0; i < cache.Length; i++)
        {
            var k = cache[i];
            if (k == null) { oldest = cache[i] = new KeptShape { LastUse = int.MinValue }; break; }
            if (k.Size == size) { k.LastUse = shapeUse; return k; }
            if (oldest == null || k.LastUse < oldest.LastUse) oldest = k;
        }
        oldest!.Size = size;
        oldest.Shape = cache == circles ? new CircleShape(size.X, 1f) : new PolygonShape(PolygonTools.CreateRectangle(size.X, size.Y), 1f);
        oldest.Proxy = new DistanceProxy(oldest.Shape, 0);
        oldest.LastUse = shapeUse;
        return oldest;
    }

    /// <summary>Whether two shapes touch or overlap, by their distance (the library's own test makes their views anew each time).</summary>
    static bool Overlaps(in DistanceProxy a, in ATransform placedA, in DistanceProxy b, in ATransform placedB)
    {
        Distance.ComputeDistance(out var d, out _, new DistanceInput { ProxyA = a, ProxyB = b, TransformA = placedA, TransformB = placedB, UseRadii = true });
        return d.Distance < 10f * nkast.Aether.Physics2D.Settings.Epsilon;
    }

    /// <summary>The library's distance view of a collider's shape, made once for each shape.</summary>
    static DistanceProxy ProxyOf(Shape shape)
    {
        if (!proxies.TryGetValue(shape, out var kept))
        {
            kept = new StrongBox<DistanceProxy>(new DistanceProxy(shape, 0));
            proxies.Add(shape, kept);
        }
        return kept.Value;
    }

    // ---- overlaps --------------------------------------------------------------------------------

    /// <summary>The colliders that overlap a circle, as many as fit in the results (none but the first with a single slot).</summary>
    public static int OverlapCircle(Vector2 point, float radius, Span<Collider2D?> results, int layerMask)
    {
        if (results.Length == 0) return 0;
        float r = MathF.Max(radius, Collider2D.MinimumHalfSize);
        overlapShape = Kept(circles, new Vector2(r));
        overlapTransform = new ATransform(point.ToAether(), 0f);
        var box = new AABB(overlapTransform.p, 2f * r, 2f * r);
        queryMask = layerMask;
        if (colliders.Length < results.Length) colliders = new Collider2D?[results.Length];
        colliderCount = 0;
        colliderLimit = results.Length;
        PhysicsWorld.World.QueryAABB(reportOverlap, ref box);
        colliders.AsSpan(0, colliderCount).CopyTo(results);
        Array.Clear(colliders, 0, colliderCount);
        int n = colliderCount;
        colliderCount = 0;
        overlapShape = null;
        return n;
    }

    static bool ReportOverlap(Fixture f)
    {
        if (!Accepts(f, out var c)) return true;
        for (int i = 0; i < colliderCount; i++)
            if (colliders[i] == c) return true;
        f.Body.GetTransform(out var xf);
        if (!Overlaps(overlapShape!.Proxy, overlapTransform, ProxyOf(f.Shape), xf)) return true;
        colliders[colliderCount++] = c;
        return colliderCount < colliderLimit;
    }

    /// <summary>A collider that contains a point, or none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        queryPoint = point.ToAether();
        queryMask = layerMask;
        var around = new AABB(queryPoint, 2f * Collider2D.MinimumHalfSize, 2f * Collider2D.MinimumHalfSize);
        pointHit = null;
        PhysicsWorld.World.QueryAABB(reportPoint, ref around);
        var hit = pointHit;
        pointHit = null;
        return hit;
    }

    static bool ReportPoint(Fixture f)
    {
        if (!Accepts(f, out var c) || !f.TestPoint(ref queryPoint)) return true;
        pointHit = c;
        return false;
    }
}
