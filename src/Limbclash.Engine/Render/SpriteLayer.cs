using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// One shape of a sprite, in the sprite's own units (1 = one world unit at scale 1), centred on <see cref="offset"/>.
/// A layer with <see cref="tinted"/> takes the renderer's colour multiplied by its own; others keep their colour.
/// </summary>
[Serializable]
public sealed class SpriteLayer
{
    public ShapeKind shape = ShapeKind.Box;
    public Vector2 offset;
    /// <summary>Box: width and height. Circle and ring: x is the diameter. Capsule: length and thickness (along x).</summary>
    public Vector2 size = Vector2.One;
    public float rotation;
    public Color color = Color.white;
    public bool tinted = true;
    /// <summary>Polygon points (counter-clockwise, convex) or the two ends of a line.</summary>
    public List<Vector2> points = new();
    /// <summary>Line and ring thickness.</summary>
    public float thickness = 0.05f;
}
