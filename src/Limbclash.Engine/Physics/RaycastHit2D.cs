using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// The result of a cast. With no hit, <see cref="collider"/> is none and the hit tests false.
/// <see cref="distance"/> is how far the ray (or box centre) travelled; <see cref="fraction"/> that distance as a part of the cast's length.
/// </summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D? collider { get; }
    public Vector2 point { get; }
    public Vector2 normal { get; }
    public float distance { get; }
    public float fraction { get; }
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    /// <summary>The hit object: the transform of the hit rigid body, or of the collider when it has none.</summary>
    public Transform? transform => rigidbody?.transform ?? collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
