using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Limbclash.Engine;

/// <summary>
/// A stadium of <see cref="size"/> (default 0.5 × 1) centred on the offset: round ends along <see cref="direction"/>,
/// their diameter the size across it. Made of a rectangle and two circles that count as one collider in contacts
/// and queries; when the size along is not more than the size across it is one circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 sizeValue = new(0.5f, 1f);
    CapsuleDirection2D directionValue;

    public Vector2 size { get => sizeValue; set { sizeValue = value; ShapeChanged(); } }
    public CapsuleDirection2D direction { get => directionValue; set { directionValue = value; ShapeChanged(); } }

    internal override void AddShapes(List<Shape> shapes, Vector2 center, float radians, Vector2 scale)
    {
        var s = Vector2.Abs(sizeValue * scale);
        bool vertical = directionValue == CapsuleDirection2D.Vertical;
        float radius = (vertical ? s.X : s.Y) / 2f;
        float half = MathF.Max(0f, (vertical ? s.Y : s.X) / 2f - radius);
        if (half < MinimumHalfSize)
        {
            shapes.Add(CircleCollider2D.Circle(radius, center));
            return;
        }
        var axis = Transform.Rotate(vertical ? Vector2.UnitY : Vector2.UnitX, radians * Mathf.Rad2Deg) * half;
        shapes.Add(BoxCollider2D.Rectangle(vertical ? new(radius, half) : new(half, radius), center, radians));
        shapes.Add(CircleCollider2D.Circle(radius, center + axis));
        shapes.Add(CircleCollider2D.Circle(radius, center - axis));
    }
}
