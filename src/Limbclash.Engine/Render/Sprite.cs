using System.Numerics;

namespace Limbclash.Engine;

/// <summary>A picture drawn by code: a named stack of shapes. Sprites are data (JSON) and shared between renderers.</summary>
public sealed class Sprite
{
    public string name = "";
    public List<SpriteLayer> layers = new();

    public Sprite() { }

    public Sprite(string name, params SpriteLayer[] layers)
    {
        this.name = name;
        this.layers.AddRange(layers);
    }

    /// <summary>A sprite of a single shape, tinted by its renderer.</summary>
    public static Sprite Single(string name, ShapeKind shape, Vector2 size, float thickness = 0.05f)
        => new(name, new SpriteLayer { shape = shape, size = size, thickness = thickness });

    /// <summary>Half extents of the box around every layer, in sprite units.</summary>
    public Vector2 Extents
    {
        get
        {
            var e = Vector2.Zero;
            foreach (var l in layers)
            {
                var h = l.shape == ShapeKind.Circle || l.shape == ShapeKind.Ring ? new Vector2(l.size.X / 2f) : l.size / 2f;
                if (l.shape == ShapeKind.Polygon || l.shape == ShapeKind.Line)
                    foreach (var p in l.points) e = Vector2.Max(e, Vector2.Abs(p + l.offset));
                else e = Vector2.Max(e, Vector2.Abs(l.offset) + h);
            }
            return e;
        }
    }

    public override string ToString() => $"Sprite({name})";
}
