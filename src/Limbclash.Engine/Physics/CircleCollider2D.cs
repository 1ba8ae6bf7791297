using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Limbclash.Engine;

/// <summary>A circle of <see cref="radius"/> (default 0.5) centred on the offset; scaled by the larger scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 0.5f;

    public float radius { get => radiusValue; set { radiusValue = value; ShapeChanged(); } }

    internal override void AddShapes(List<Shape> shapes, Vector2 center, float radians, Vector2 scale)
        => shapes.Add(Circle(MathF.Abs(radiusValue) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), center));

    internal static CircleShape Circle(float radius, Vector2 center)
        => new(MathF.Max(radius, MinimumHalfSize), 1f) { Position = center.ToAether() };
}
