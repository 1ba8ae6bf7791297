using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A physical contact as one of its two colliders sees it. <see cref="collider"/> is the other (incoming) collider,
/// <see cref="otherCollider"/> the receiving one; normals point from the incoming collider toward the receiving one.
/// An exit carries no contact points.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Rigidbody2D? rigidbody, Rigidbody2D? otherRigidbody,
        ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.rigidbody = rigidbody;
        this.otherRigidbody = otherRigidbody;
        this.contacts = contacts;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The incoming collider.</summary>
    public Collider2D collider { get; }
    /// <summary>The receiving collider.</summary>
    public Collider2D otherCollider { get; }
    /// <summary>The rigid body the incoming collider is attached to (none for a static collider).</summary>
    public Rigidbody2D? rigidbody { get; }
    public Rigidbody2D? otherRigidbody { get; }
    /// <summary>The incoming object: the object of the incoming rigid body, or of the collider when it has none.</summary>
    public GameObject gameObject => rigidbody?.gameObject ?? collider.gameObject;
    public Transform transform => gameObject.transform;
    public ContactPoint2D[] contacts { get; }
    public int contactCount => contacts.Length;
    public ContactPoint2D GetContact(int index) => contacts[index];
    /// <summary>Velocity of the incoming body minus that of the receiving body, as they were before the step.</summary>
    public Vector2 relativeVelocity { get; }
}
