/*
 * Supplies one polygon when the base collider builds its fixtures; setting the size while built
 * rebuilds them.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Limbclash.Engine;

/// <summary>A rectangle of <see cref="size"/> (default 1 × 1) centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 sizeValue = Vector2.One;

    public Vector2 size { get => sizeValue; set { sizeValue = value; ShapeChanged(); } }

    /// <summary>
    /// Abs keeps a mirrored scale from giving negative halves: size (1, 2) at scale (-2, 1) gives
    /// (1, 1).
    /// </summary>
    internal override void AddShapes(List<Shape> shapes, Vector2 center, float radians, Vector2 scale)
        => shapes.Add(Rectangle(Vector2.Abs(sizeValue * scale) / 2f, center, radians));

    /// <summary>
    /// Shared with the capsule; raising each half to the minimum keeps a zero size from collapsing
    /// the polygon.
    /// </summary>
    internal static PolygonShape Rectangle(Vector2 half, Vector2 center, float radians)
        => new(PolygonTools.CreateRectangle(MathF.Max(half.X, MinimumHalfSize), MathF.Max(half.Y, MinimumHalfSize), center.ToAether(), radians), 1f);
}
