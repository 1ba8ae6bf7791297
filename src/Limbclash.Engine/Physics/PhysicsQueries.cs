using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Sweep = nkast.Aether.Physics2D.Common.Sweep;

namespace Limbclash.Engine;

/// <summary>
/// Ray casts, box casts and overlap tests on the world. A cast that starts inside a collider hits it at once
/// (distance 0, normal against the direction, point at the origin). Triggers count while
/// <see cref="PhysicsWorld.QueriesHitTriggers"/> is on. An infinite distance is taken as <see cref="MaxDistance"/>.
/// </summary>
internal static class PhysicsQueries
{
    public const float MaxDistance = 100000f;

    static bool Accepts(Fixture f, int layerMask, out Collider2D collider)
    {
        collider = (f.Tag as Collider2D)!;
        return collider != null && collider.isActiveAndEnabled && (layerMask & (1 << collider.gameObject.layer)) != 0
            && (!f.IsSensor || PhysicsWorld.QueriesHitTriggers);
    }

    static (Vector2 dir, float distance) Ray(Vector2 direction, float distance)
    {
        var dir = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.Zero;
        if (float.IsNaN(distance) || distance < 0f) distance = 0f;
        return (dir, MathF.Min(distance, MaxDistance));
    }

    /// <summary>Every collider on the ray, each once at its nearest hit, nearest first.</summary>
    public static List<RaycastHit2D> Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var (dir, length) = Ray(direction, distance);
        var hits = new List<RaycastHit2D>();
        var p = origin.ToAether();
        var around = new AABB(p, 2f * Collider2D.MinimumHalfSize, 2f * Collider2D.MinimumHalfSize);
        PhysicsWorld.World.QueryAABB(f =>
        {
            if (Accepts(f, layerMask, out var c) && f.TestPoint(ref p)) hits.Add(new(c, origin, -dir, 0f, 0f));
            return true;
        }, ref around);
        if (dir != Vector2.Zero && length > 0f)
            PhysicsWorld.World.RayCast((f, point, normal, fraction) =>
            {
                if (Accepts(f, layerMask, out var c)) hits.Add(new(c, point.ToNumerics(), normal.ToNumerics(), fraction * length, fraction));
                return 1f;
            }, p, (origin + dir * length).ToAether());
        return Nearest(hits);
    }

    /// <summary>Every collider that a box (turned by an angle) meets when moved along the direction, each once, nearest first.</summary>
    public static List<RaycastHit2D> BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, int layerMask)
    {
        var (dir, length) = Ray(direction, distance);
        var half = Vector2.Abs(size) / 2f;
        var box = new PolygonShape(PolygonTools.CreateRectangle(MathF.Max(half.X, Collider2D.MinimumHalfSize), MathF.Max(half.Y, Collider2D.MinimumHalfSize)), 1f);
        float radians = angle * Mathf.Deg2Rad;
        var start = new ATransform(origin.ToAether(), radians);
        var end = new ATransform((origin + dir * length).ToAether(), radians);
        box.ComputeAABB(out var swept, ref start, 0);
        box.ComputeAABB(out var atEnd, ref end, 0);
        swept.Combine(ref atEnd);
        var candidates = new List<(Fixture f, Collider2D c)>();
        PhysicsWorld.World.QueryAABB(f =>
        {
            if (Accepts(f, layerMask, out var c)) candidates.Add((f, c));
            return true;
        }, ref swept);

        var hits = new List<RaycastHit2D>();
        var proxy = new DistanceProxy(box, 0);
        foreach (var (f, c) in candidates)
        {
            var body = f.Body;
            body.GetTransform(out var xf);
            if (ACollision.TestOverlap(box, 0, f.Shape, 0, ref start, ref xf))
            {
                hits.Add(new(c, origin, -dir, 0f, 0f));
                continue;
            }
            if (dir == Vector2.Zero || length <= 0f) continue;
            var other = new DistanceProxy(f.Shape, 0);
            var input = new TOIInput
            {
                ProxyA = proxy,
                ProxyB = other,
                SweepA = new Sweep { C0 = start.p, C = end.p, A0 = radians, A = radians },
                SweepB = new Sweep { LocalCenter = body.LocalCenter, C0 = body.WorldCenter, C = body.WorldCenter, A0 = body.Rotation, A = body.Rotation },
                TMax = 1f,
            };
            TimeOfImpact.CalculateTimeOfImpact(out var toi, ref input);
            if (toi.State != TOIOutputState.Touching) continue;
            // Where the box stops, the nearest points of the two shapes give the hit point and normal.
            var cache = new SimplexCache();
            var at = new ATransform((origin + dir * (length * toi.T)).ToAether(), radians);
            Distance.ComputeDistance(out var near, out cache, new DistanceInput { ProxyA = proxy, ProxyB = other, TransformA = at, TransformB = xf });
            var gap = (near.PointA - near.PointB).ToNumerics();
            var normal = gap.LengthSquared() > 1e-12f ? Vector2.Normalize(gap) : -dir;
            hits.Add(new(c, near.PointB.ToNumerics() + normal * f.Shape.Radius, normal, length * toi.T, toi.T));
        }
        return Nearest(hits);
    }

    /// <summary>Every collider that overlaps a circle.</summary>
    public static List<Collider2D> OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        var circle = new CircleShape(MathF.Max(radius, Collider2D.MinimumHalfSize), 1f);
        var at = new ATransform(point.ToAether(), 0f);
        circle.ComputeAABB(out var box, ref at, 0);
        var found = new List<Collider2D>();
        PhysicsWorld.World.QueryAABB(f =>
        {
            if (Accepts(f, layerMask, out var c) && !found.Contains(c))
            {
                f.Body.GetTransform(out var xf);
                if (ACollision.TestOverlap(circle, 0, f.Shape, 0, ref at, ref xf)) found.Add(c);
            }
            return true;
        }, ref box);
        return found;
    }

    /// <summary>A collider that contains a point, or none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        var p = point.ToAether();
        var around = new AABB(p, 2f * Collider2D.MinimumHalfSize, 2f * Collider2D.MinimumHalfSize);
        Collider2D? found = null;
        PhysicsWorld.World.QueryAABB(f =>
        {
            if (Accepts(f, layerMask, out var c) && f.TestPoint(ref p)) { found = c; return false; }
            return true;
        }, ref around);
        return found;
    }

    /// <summary>Keeps each collider's nearest hit (a capsule's parts are one collider) and sorts by distance.</summary>
    static List<RaycastHit2D> Nearest(List<RaycastHit2D> hits)
    {
        var best = new Dictionary<Collider2D, RaycastHit2D>();
        foreach (var h in hits)
            if (!best.TryGetValue(h.collider!, out var b) || h.distance < b.distance) best[h.collider!] = h;
        return best.Values.OrderBy(h => h.distance).ToList();
    }
}
