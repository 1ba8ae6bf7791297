using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A physical contact as one of its two colliders sees it. <see cref="collider"/> is the other (incoming) collider,
/// <see cref="otherCollider"/> the receiving one; normals point from the incoming collider toward the receiving one.
/// An exit carries no contact points.
/// <para>
/// One object serves every contact callback and is filled anew for each: a collision is valid only during the
/// callback it is passed to. Keep what you need of it (the colliders, a point, the velocity), not the collision.
/// </para>
/// </summary>
public sealed class Collision2D
{
    ContactPoint2D[] points = Array.Empty<ContactPoint2D>();
    int pointCount;

    internal Collision2D() { }

    /// <summary>Fills the collision for one side of a contact; the points are the side's own and stay with the contact.</summary>
    internal void Set(Collider2D collider, Collider2D otherCollider, Rigidbody2D? rigidbody, Rigidbody2D? otherRigidbody,
        ContactPoint2D[] points, int pointCount, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.rigidbody = rigidbody;
        this.otherRigidbody = otherRigidbody;
        this.points = points;
        this.pointCount = pointCount;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>Lets go of the colliders once the callbacks are over.</summary>
    internal void Clear() => Set(null!, null!, null, null, Array.Empty<ContactPoint2D>(), 0, Vector2.Zero);

    /// <summary>The incoming collider.</summary>
    public Collider2D collider { get; private set; } = null!;
    /// <summary>The receiving collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;
    /// <summary>The rigid body the incoming collider is attached to (none for a static collider).</summary>
    public Rigidbody2D? rigidbody { get; private set; }
    public Rigidbody2D? otherRigidbody { get; private set; }
    /// <summary>The incoming object: the object of the incoming rigid body, or of the collider when it has none.</summary>
    public GameObject gameObject => rigidbody?.gameObject ?? collider.gameObject;
    public Transform transform => gameObject.transform;
    /// <summary>The contact points, valid during the callback like the collision itself.</summary>
    public ReadOnlySpan<ContactPoint2D> contacts => points.AsSpan(0, pointCount);
    public int contactCount => pointCount;
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"contact {index} of {pointCount}");
        return points[index];
    }
    /// <summary>Velocity of the incoming body minus that of the receiving body, as they were before the step.</summary>
    public Vector2 relativeVelocity { get; private set; }
}
