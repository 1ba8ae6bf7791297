using System.Numerics;

namespace Limbclash.Engine;

/// <summary>A point where two colliders touch; the normal points from the other collider toward the receiving one.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);
