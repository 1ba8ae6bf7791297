using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// The physics world's settings and queries. Layers (a GameObject's layer, 0..31) are collision categories: two
/// colliders collide unless their layers are set to ignore each other, or the pair is ignored.
/// Queries take a layer mask (bit n = layer n); a cast that starts inside a collider hits it at distance 0 with
/// the normal against the cast direction. Triggers are hit by queries while <see cref="queriesHitTriggers"/> is on
/// (the default). Distances are world units, angles degrees counter-clockwise. Reset with the runtime world.
/// No query allocates: the many-hit forms write into a buffer of the caller's. A cast goes no further than the far
/// edge of the world's colliders, so an infinite distance costs no more than the world is wide.
/// </summary>
public static class Physics2D
{
    /// <summary>Default (0, -9.81).</summary>
    public static Vector2 gravity { get => PhysicsWorld.Gravity; set => PhysicsWorld.Gravity = value; }

    public static bool queriesHitTriggers { get => PhysicsWorld.QueriesHitTriggers; set => PhysicsWorld.QueriesHitTriggers = value; }

    /// <summary>Draws the colliders and joints over the world (the window host toggles it with F3).</summary>
    public static bool debugDraw { get => PhysicsDebugDraw.Enabled; set => PhysicsDebugDraw.Enabled = value; }

    /// <summary>
    /// The managed bytes allocated on the main thread inside the physics library's own steps since the process began
    /// (benchmarks and tests tell them apart from ours: no code of ours can save them).
    /// </summary>
    public static long libraryStepAllocatedBytes => PhysicsWorld.LibraryStepBytes;

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => PhysicsWorld.IgnoreLayerCollision(layer1, layer2, ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsWorld.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Makes two colliders pass through each other (or collide again), whatever their layers.</summary>
    public static void IgnoreCollision(Collider2D collider1, Collider2D collider2, bool ignore = true) => PhysicsWorld.IgnoreCollision(collider1, collider2, ignore);
    public static bool GetIgnoreCollision(Collider2D collider1, Collider2D collider2) => PhysicsWorld.GetIgnoreCollision(collider1, collider2);

    /// <summary>The nearest collider along a ray, or a hit that tests false.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
        => PhysicsQueries.Raycast(origin, direction, distance, layerMask);

    /// <summary>
    /// Every collider along a ray, each once, nearest first, written into <paramref name="results"/> as far as it has
    /// room; returns how many were written. Allocates nothing: keep one buffer and pass it each time.
    /// </summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, Span<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
        => PhysicsQueries.Raycast(origin, direction, results, distance, layerMask);

    /// <summary>
    /// The first collider that a box of <paramref name="size"/>, centred on <paramref name="origin"/> and turned by
    /// <paramref name="angle"/> degrees, meets when moved along the direction; distance is how far its centre went.
    /// </summary>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
        => PhysicsQueries.BoxCast(origin, size, angle, direction, distance, layerMask);

    /// <summary>Every collider that the moving box meets, each once, nearest first, into <paramref name="results"/>; returns how many were written.</summary>
    public static int BoxCastNonAlloc(Vector2 origin, Vector2 size, float angle, Vector2 direction, Span<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
        => PhysicsQueries.BoxCast(origin, size, angle, direction, results, distance, layerMask);

    /// <summary>A collider that overlaps the circle, or none.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = LayerMask.Everything)
    {
        Span<Collider2D?> one = [null];
        return PhysicsQueries.OverlapCircle(point, radius, one, layerMask) > 0 ? one[0] : null;
    }

    /// <summary>The colliders that overlap the circle, each once, into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Span<Collider2D?> results, int layerMask = LayerMask.Everything)
        => PhysicsQueries.OverlapCircle(point, radius, results, layerMask);

    /// <summary>A collider that contains the point, or none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.Everything) => PhysicsQueries.OverlapPoint(point, layerMask);
}
