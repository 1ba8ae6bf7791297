using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>The meta-game's small pictures, drawn by code in a box of one unit around their centre (tinted layers take the image's colour).</summary>
public static class MetaIcons
{
    static SpriteLayer Box(Vector2 at, Vector2 size, float rotation = 0f, Color? own = null)
        => new() { shape = ShapeKind.Box, offset = at, size = size, rotation = rotation, color = own ?? Color.white, tinted = own == null };

    static SpriteLayer Disc(Vector2 at, float diameter, Color? own = null)
        => new() { shape = ShapeKind.Circle, offset = at, size = new Vector2(diameter), color = own ?? Color.white, tinted = own == null };

    static SpriteLayer Poly(Color? own, params Vector2[] points)
        => new() { shape = ShapeKind.Polygon, points = [.. points], color = own ?? Color.white, tinted = own == null };

    /// <summary>A tick: done, claimed.</summary>
    public static readonly Sprite Check = new("Check",
        Box(new Vector2(-0.17f, -0.08f), new Vector2(0.36f, 0.16f), -45f),
        Box(new Vector2(0.1f, 0.02f), new Vector2(0.66f, 0.16f), 50f));

    /// <summary>A heart: two discs over a point.</summary>
    public static readonly Sprite Heart = new("Heart",
        Disc(new Vector2(-0.2f, 0.12f), 0.5f),
        Disc(new Vector2(0.2f, 0.12f), 0.5f),
        Poly(null, new Vector2(-0.44f, 0.06f), new Vector2(0f, -0.46f), new Vector2(0.44f, 0.06f)));

    /// <summary>The wheel's pointer: a triangle pointing down, with a dark edge.</summary>
    public static readonly Sprite WheelPointer = new("WheelPointer",
        Poly(new Color(0.02f, 0.03f, 0.05f, 0.8f), new Vector2(-0.42f, 0.46f), new Vector2(0f, -0.5f), new Vector2(0.42f, 0.46f)),
        Poly(null, new Vector2(-0.34f, 0.4f), new Vector2(0f, -0.38f), new Vector2(0.34f, 0.4f)));

    /// <summary>A gift box with its ribbon.</summary>
    public static readonly Sprite Gift = new("Gift",
        Box(new Vector2(0f, -0.12f), new Vector2(0.8f, 0.56f)),
        Box(new Vector2(0f, 0.24f), new Vector2(0.9f, 0.2f)),
        Box(new Vector2(0f, 0.02f), new Vector2(0.14f, 0.84f), 0f, new Color(0.9f, 0.25f, 0.3f)));
}
