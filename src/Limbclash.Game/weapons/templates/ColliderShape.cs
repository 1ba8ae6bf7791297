using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>One collider of a weapon or projectile template, in the object's own frame.</summary>
public sealed class ColliderShape
{
    public ShapeKind shape = ShapeKind.Box;
    public Vector2 offset;
    /// <summary>Box: width and height; capsule: width and height along its long axis (vertical unless <see cref="horizontal"/>); circle: x is the diameter.</summary>
    public Vector2 size = Vector2.One;
    public bool horizontal;

    public Collider2D AddTo(GameObject go)
    {
        Collider2D c;
        switch (shape)
        {
            case ShapeKind.Circle:
                var circle = go.AddComponent<CircleCollider2D>();
                circle.radius = size.X / 2f;
                c = circle;
                break;
            case ShapeKind.Capsule:
                var capsule = go.AddComponent<CapsuleCollider2D>();
                capsule.direction = horizontal ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
                capsule.size = size;
                c = capsule;
                break;
            default:
                var box = go.AddComponent<BoxCollider2D>();
                box.size = size;
                c = box;
                break;
        }
        c.offset = offset;
        return c;
    }

    public void Validate(string where)
    {
        if (shape is not (ShapeKind.Box or ShapeKind.Circle or ShapeKind.Capsule))
            throw new ArgumentException($"{where}: shape {shape} is not a collider shape (Box, Circle or Capsule)");
        if (size.X <= 0f || (shape != ShapeKind.Circle && size.Y <= 0f))
            throw new ArgumentException($"{where}: size {size} must be above 0");
    }
}
