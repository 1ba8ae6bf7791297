/*
 * Checks the ray, box, circle and point queries of Physics2D against a few boxes whose distances
 * can be worked out by hand. Most tests place colliders with Target or Box, query at once without
 * a step, and compare collider, distance, point and normal; where a body has to move by itself,
 * Host is stepped first. A unit box has its near face half a unit before its centre, so a ray from
 * the origin to one at x = 5 reports 4.5, and a unit box cast reports 4 because its own front face
 * starts at 0.5. Box casts are compared with a wider tolerance than the rays beside them.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class PhysicsQueryTests : PhysicsFixture
{
    /// <summary>A unit box at (5, 0) on layer 3, static, or a trigger.</summary>
    static Collider2D Target(bool trigger = false, string name = "target", float x = 5f)
    {
        // Layer 3 is what the masks 1 << 3 select. The collider keeps its default size, which the
        // expected distances take as 1 × 1.
        var go = new GameObject(name) { layer = 3 };
        go.transform.position = new Vector2(x, 0f);
        var c = go.AddComponent<BoxCollider2D>();
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>
    /// The mask must contain layer 3, and a trigger is hit only while queriesHitTriggers is on. The
    /// last row shows that the flag doesn't matter for a solid box.
    /// </summary>
    [Theory]
    [InlineData(1 << 3, false, true, true)]
    [InlineData(~(1 << 3), false, true, false)]
    [InlineData(1 << 3, true, true, true)]
    [InlineData(1 << 3, true, false, false)]
    [InlineData(1 << 3, false, false, true)]
    public void CastsRespectTheLayerMaskAndTheTriggerRule(int mask, bool trigger, bool hitTriggers, bool expectHit)
    {
        var target = Target(trigger);
        Physics2D.queriesHitTriggers = hitTriggers;

        var ray = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, mask);
        var box = Physics2D.BoxCast(Vector2.Zero, Vector2.One, 0f, Vector2.UnitX, 10f, mask);
        // The circle's centre lies 0.5 above the box's top edge at y = 0.5, so a radius of 0.6
        // reaches 0.1 into it.
        var overlap = Physics2D.OverlapCircle(new Vector2(5f, 1f), 0.6f, mask);
        var point = Physics2D.OverlapPoint(new Vector2(5.2f, 0.2f), mask);

        Assert.Equal(expectHit, (bool)ray);
        Assert.Equal(expectHit, (bool)box);
        Assert.Equal(expectHit ? target : null, overlap);
        Assert.Equal(expectHit ? target : null, point);
        // A miss has no collider or distance to compare, so the rest applies to hits only.
        if (!expectHit) return;
        Assert.Same(target, ray.collider);
        Assert.Equal(4.5f, ray.distance, 1e-3f);
        // The fraction is the distance over the length of the cast: 4.5 / 10.
        Assert.Equal(0.45f, ray.fraction, 1e-3f);
        AssertNear(new Vector2(4.5f, 0f), ray.point);
        AssertNear(-Vector2.UnitX, ray.normal);
        Assert.Same(target.transform, ray.transform);
        Assert.Equal(4f, box.distance, 0.03f);
        AssertNear(-Vector2.UnitX, box.normal);
        // The contact lies on the target's near face, not at the centre of the swept box.
        Assert.Equal(4.5f, box.point.X, 0.03f);
    }

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(45f, 3.7929f)] // the corner leads: half diagonal 0.7071
    public void BoxCastSweepsTheTurnedBox(float angle, float expected)
    {
        Target();
        var hit = Physics2D.BoxCast(new Vector2(0f, 0f), Vector2.One, angle, Vector2.UnitX, 10f);
        Assert.Equal(expected, hit.distance, 0.03f);
        Assert.Equal(4.5f, hit.point.X, 0.03f);
        // A range 0.1 short of the contact must miss. The gap is larger than the 0.03 of
        // tolerance, so this really tests the limit.
        Assert.False(Physics2D.BoxCast(new Vector2(0f, 0f), Vector2.One, angle, Vector2.UnitX, expected - 0.1f));
        // From y = 1.8 the lowest corner of the turned box is at 1.8 − 0.7071 ≈ 1.09, and the
        // straight box ends at 1.3; the target's top is at 0.5.
        Assert.False(Physics2D.BoxCast(new Vector2(0f, 1.8f), Vector2.One, angle, Vector2.UnitX, 10f)); // passes above
    }

    [Fact]
    public void ManyHitCastsGiveEachColliderOnceNearestFirstIntoTheCallersBuffer()
    {
        var near = Target(name: "near", x: 0f); // the casts start inside it
        var far = Target(name: "far", x: 8f);
        var capsuleObject = new GameObject("capsule");
        capsuleObject.transform.position = new Vector2(4f, 0f);
        var capsule = capsuleObject.AddComponent<CapsuleCollider2D>();
        // Lying down and 2 long around x = 4, the capsule spans x 3 to 5, hence the ray distance
        // of 3.
        capsule.direction = CapsuleDirection2D.Horizontal;
        capsule.size = new Vector2(2f, 0.5f);
        var hits = new RaycastHit2D[8];

        int rays = Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, hits, 20f);

        Assert.Equal(3, rays);
        Assert.Equal(new Collider2D?[] { near, capsule, far }, hits.Take(rays).Select(h => h.collider));
        // A collider the cast starts in counts as a hit at exactly 0, so it sorts first.
        Assert.Equal(0f, hits[0].distance);
        Assert.Equal(3f, hits[1].distance, 1e-3f);
        Assert.Equal(7.5f, hits[2].distance, 1e-3f);
        // This ray starts at x = 1, beyond the face of the near box at 0.5, so the capsule is the
        // first thing in its way.
        Assert.Same(capsule, Physics2D.Raycast(new Vector2(1f, 0f), Vector2.UnitX).collider);

        int boxes = Physics2D.BoxCastNonAlloc(Vector2.Zero, new Vector2(0.2f, 0.2f), 0f, Vector2.UnitX, hits, 20f);
        Assert.Equal(new Collider2D?[] { near, capsule, far }, hits.Take(boxes).Select(h => h.collider));
        // The small box reaches 0.1 ahead of its centre, which takes 0.1 off both ray distances: 3
        // and 7.5 become 2.9 and 7.4.
        Assert.Equal(2.9f, hits[1].distance, 0.03f);
        Assert.Equal(7.4f, hits[2].distance, 0.03f);

        // A short buffer takes the nearest; the ones left out change nothing.
        var two = new RaycastHit2D[2];
        Assert.Equal(2, Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, two, 20f));
        Assert.Equal(new Collider2D?[] { near, capsule }, two.Select(h => h.collider));
        Assert.Equal(0, Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, Span<RaycastHit2D>.Empty, 20f));

        var found = new Collider2D?[4];
        // The circle covers x 2.5 to 4.5. The near box ends at 0.5 and the far one starts at 7.5,
        // so only the capsule is found, and the count keeps the unused slots out of the
        // comparison.
        int overlaps = Physics2D.OverlapCircleNonAlloc(new Vector2(3.5f, 0f), 1f, found);
        Assert.Equal(new Collider2D?[] { capsule }, found.Take(overlaps));
    }

    [Fact]
    public void AColliderLeftOutByTheMaskDoesNotHideTheOneBehindIt()
    {
        var behind = Target(name: "behind", x: 6f);
        var front = new GameObject("front") { layer = 4 };
        front.transform.position = new Vector2(3f, 0f);
        // Three units high, the front box blocks the whole path of both casts, so only the mask
        // can let them through.
        front.AddComponent<BoxCollider2D>().size = new Vector2(1f, 3f);

        var ray = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, 1 << 3);
        var box = Physics2D.BoxCast(Vector2.Zero, Vector2.One, 0f, Vector2.UnitX, 20f, 1 << 3);

        Assert.Same(behind, ray.collider);
        Assert.Equal(5.5f, ray.distance, 1e-3f);
        Assert.Same(behind, box.collider);
        Assert.Equal(5f, box.distance, 0.03f);
        // Without a mask the same ray stops at the front box, which proves that it was in the way.
        Assert.Equal("front", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f).collider!.name);
    }

    /// <summary>
    /// Casts against a few colliders test them one by one, against many they walk the world's tree: both ways find
    /// the same hits, pass by what is switched off and keep to the mask.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)] // on the cast's other layer, away from the casts: the same layers now hold too many to test one by one
    public void CastsFindTheSameWhetherTheyTestTheFewOrWalkTheTree(int fillers)
    {
        var wall = Target(name: "wall", x: 6f);
        var post = Target(name: "post", x: 3f);
        post.transform.position = new Vector2(3f, 1.3f); // above the ray, in the way of the box
        // At x = 1.5 this body would be the nearest hit of the ray and the box if switched-off
        // bodies counted.
        var off = Box(new Vector2(1.5f, 0f), "off", layer: 3);
        off.simulated = false;
        var other = new GameObject("other layer") { layer = 4 };
        other.transform.position = new Vector2(2f, 0f);
        other.AddComponent<BoxCollider2D>();
        for (int i = 0; i < fillers; i++) Target(name: $"filler {i}", x: -20f - 2f * i).gameObject.layer = 5;
        int mask = (1 << 3) | (1 << 5);

        var ray = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, mask);
        // The wall spans x 5.5 to 6.5. The fillers start at x = −20 on this ray's path, but the
        // wall at distance 0 is nearer, so the result is the same with or without them.
        var endless = Physics2D.Raycast(new Vector2(5.8f, 0f), -Vector2.UnitX, float.PositiveInfinity, mask); // starts inside the wall
        var box = Physics2D.BoxCast(Vector2.Zero, new Vector2(1f, 2f), 0f, Vector2.UnitX, 20f, mask);
        var hits = new RaycastHit2D[4];
        int many = Physics2D.BoxCastNonAlloc(Vector2.Zero, new Vector2(1f, 2f), 0f, Vector2.UnitX, hits, 20f, mask);

        Assert.Same(wall, ray.collider);
        Assert.Equal(5.5f, ray.distance, 1e-3f);
        Assert.Same(wall, endless.collider);
        Assert.Equal(0f, endless.distance);
        Assert.Same(post, box.collider);
        // The post's face is at 2.5 and the cast box reaches 0.5 ahead. With a height of 2 it
        // covers y −1 to 1 and so meets the post, whose lower edge is at 0.8.
        Assert.Equal(2f, box.distance, 0.03f);
        Assert.Equal(new Collider2D?[] { post, wall }, hits.Take(many).Select(h => h.collider));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0f), mask)); // the body switched off
    }

    [Fact]
    public void AnEndlessCastReachesEveryColliderWhereverItIsNow()
    {
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX)); // an empty world
        var target = Target(x: 5f);
        Assert.Equal(4.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).distance, 1e-3f);

        // Moved, and a collider added, since the last cast and in the same frame: the casts see both at once.
        target.transform.position = new Vector2(400f, 0f);
        var left = Target(name: "left", x: -900f);
        var hitRight = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        var hitLeft = Physics2D.BoxCast(Vector2.Zero, Vector2.One, 0f, -Vector2.UnitX);
        Assert.Same(target, hitRight.collider);
        Assert.Equal(399.5f, hitRight.distance, 1e-2f);
        Assert.Same(left, hitLeft.collider);
        // The left box's near face is at −899.5, and the cast box reaches 0.5 towards it.
        Assert.Equal(899f, hitLeft.distance, 0.05f);

        // A body that falls far between casts is still found from far away.
        Physics2D.gravity = new Vector2(0f, -400f);
        var rb = Box(new Vector2(-20f, 0f));
        Host.Step(60);
        Assert.True(rb.position.Y < -50f, $"the box is at {rb.position}");
        // The ray starts 1000 up in the body's column and has no range limit, so the exact depth
        // of the fall doesn't matter.
        Assert.Same(rb, Physics2D.Raycast(new Vector2(-20f, 1000f), -Vector2.UnitY).rigidbody);
    }

    [Fact]
    public void ColliderFollowsSizeScaleAndOffsetChanges()
    {
        var go = new GameObject("sign");
        go.transform.position = new Vector2(10f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 1f);
        // Centre 10 + 1 = 11 with a half width of 1 gives x 10 to 12.
        box.offset = new Vector2(1f, 0f);
        AssertNear(new Vector2(10f, -0.5f), box.bounds.min, 0.02f);
        AssertNear(new Vector2(12f, 0.5f), box.bounds.max, 0.02f);

        go.transform.localScale = new Vector2(-2f, 1f); // mirrored and stretched: the offset flips, the size doubles
        // The offset becomes −2 and the width 4, so the box is centred on 8 and spans 6 to 10. The
        // bounds must stay ordered, min below max, despite the negative scale.
        AssertNear(new Vector2(6f, -0.5f), box.bounds.min, 0.02f);
        AssertNear(new Vector2(10f, 0.5f), box.bounds.max, 0.02f);
        Assert.Equal(6f, Physics2D.Raycast(new Vector2(0f, 0f), Vector2.UnitX).distance, 0.02f);

        box.size = new Vector2(1f, 1f); // 2 wide at x 7..9
        Assert.Equal(7f, Physics2D.Raycast(new Vector2(0f, 0f), Vector2.UnitX).distance, 0.02f);
        go.transform.position = new Vector2(20f, 0f);
        // The scaled offset of −2 still applies: centre 18, half width 1, face at 17.
        Assert.Equal(17f, Physics2D.Raycast(new Vector2(0f, 0f), Vector2.UnitX).distance, 0.02f);
    }

    [Fact]
    public void QueriesSeeBodiesWhereTheyAreAndNotAfterTheyAreGone()
    {
        Physics2D.gravity = Vector2.Zero;
        var rb = Box(new Vector2(5f, 0f));
        rb.velocity = new Vector2(0f, 5f);
        Host.Step(10); // 1 unit up
        Assert.Same(rb, Physics2D.Raycast(new Vector2(0f, 1f), Vector2.UnitX, 10f).rigidbody);
        // The box has left y = 0, so a ray along its starting height must no longer find it.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f));
        rb.GetComponent<BoxCollider2D>()!.enabled = false;
        Assert.False(Physics2D.Raycast(new Vector2(0f, 1f), Vector2.UnitX, 10f));
        // Switched on again before the object is destroyed, so that the last miss can't come from
        // the disabled collider.
        rb.GetComponent<BoxCollider2D>()!.enabled = true;
        GameObject.Destroy(rb.gameObject);
        Host.Step();
        Assert.False(Physics2D.Raycast(new Vector2(0f, 1f), Vector2.UnitX, 10f));
    }
}
