using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// The fighter's parts drawn by code. Each part sprite lies in the part's frame: pivot at the joint, the limb
/// along y. A part's look is a fill over a dark outline of it: the template's own rounded limb (or round head),
/// or a skin's picture of the part. Skin pictures are centred on the part, so they are moved to the part's
/// centre; a skin's head looks along +x and is mirrored, since the control turns the head's scale negative to
/// face right.
/// </summary>
public static class FighterSprites
{
    static readonly Dictionary<(Sprite skin, Vector2 centre), Sprite> dressed = new();

    /// <summary>The outline of a part: its shape, a little larger, in the outline colour.</summary>
    static Sprite Outline(FighterPart p, FighterTemplate data)
    {
        float t = p.thickness + 2f * data.outlineWidth, len = MathF.Abs(p.length);
        var layer = p.isRound
            ? new SpriteLayer { shape = ShapeKind.Circle, offset = Centre(p), size = new(t) }
            : new SpriteLayer { shape = ShapeKind.Capsule, offset = Centre(p), size = new(len + t, t), rotation = 90f };
        layer.color = data.outline;
        layer.tinted = false;
        return new Sprite(p.typeBody + "_Outline", layer);
    }

    /// <summary>The template's own look of a part over its outline: a rounded limb, or a disc (the head with a shine), tinted by the part's colour.</summary>
    public static Sprite Part(FighterPart p, FighterTemplate data)
    {
        var sprite = new Sprite(p.typeBody.ToString());
        sprite.layers.AddRange(Outline(p, data).layers);
        float t = p.thickness;
        if (!p.isRound)
        {
            sprite.layers.Add(new SpriteLayer { shape = ShapeKind.Capsule, offset = Centre(p), size = new(MathF.Abs(p.length) + t, t), rotation = 90f });
            return sprite;
        }
        sprite.layers.Add(new SpriteLayer { shape = ShapeKind.Circle, offset = Centre(p), size = new(t) });
        if (p.typeBody == TypeBody.Head)
            sprite.layers.Add(new SpriteLayer
            {
                shape = ShapeKind.Circle, offset = Centre(p) + new Vector2(-t * 0.18f, t * 0.2f), size = new(t * 0.28f),
                color = Color.white.WithAlpha(0.35f), tinted = false,
            });
        return sprite;
    }

    /// <summary>Where a part's picture is centred, in its frame.</summary>
    public static Vector2 Centre(FighterPart p) => new(0f, p.isRound ? p.length : p.length / 2f);

    /// <summary>
    /// A skin's picture of a part, moved to the part's centre (the head mirrored), each shape over a dark outline
    /// of itself.
    /// </summary>
    public static Sprite Dress(Sprite skin, Vector2 centre, bool isHead, Color outline, float outlineWidth)
    {
        if (dressed.TryGetValue((skin, centre), out var done)) return done;
        var moved = skin.layers.Select(l => Moved(isHead ? Mirrored(l) : l, centre)).ToList();
        var sprite = new Sprite(skin.name);
        foreach (var l in moved) if (OutlineOf(l, outline, outlineWidth) is { } o) sprite.layers.Add(o);
        sprite.layers.AddRange(moved);
        return dressed[(skin, centre)] = sprite;
    }

    static SpriteLayer Moved(SpriteLayer l, Vector2 by) => new()
    {
        shape = l.shape, offset = by + l.offset, size = l.size, rotation = l.rotation, color = l.color,
        tinted = l.tinted, points = l.points, thickness = l.thickness,
    };

    /// <summary>The same shape grown by the outline width all round, in the outline colour (none for see-through shapes).</summary>
    static SpriteLayer? OutlineOf(SpriteLayer l, Color outline, float w)
    {
        if (l.color.a < 0.5f) return null;
        var o = Moved(l, Vector2.Zero);
        o.color = outline;
        o.tinted = false;
        switch (l.shape)
        {
            case ShapeKind.Circle or ShapeKind.Capsule or ShapeKind.Box:
                o.size = l.size + new Vector2(2f * w);
                break;
            case ShapeKind.Line or ShapeKind.Ring:
                o.thickness = l.thickness + 2f * w;
                if (l.shape == ShapeKind.Ring) o.size = l.size;
                break;
            case ShapeKind.Polygon when l.points.Count > 0:
                var mid = l.points.Aggregate(Vector2.Zero, (a, p) => a + p) / l.points.Count;
                o.points = l.points.Select(p => p + (Vector2.Distance(p, mid) > 1e-5f ? Vector2.Normalize(p - mid) * w : Vector2.Zero)).ToList();
                break;
        }
        return o;
    }

    static SpriteLayer Mirrored(SpriteLayer l) => new()
    {
        shape = l.shape,
        offset = new Vector2(-l.offset.X, l.offset.Y),
        size = l.size,
        rotation = 180f - l.rotation,
        color = l.color,
        tinted = l.tinted,
        points = l.points.Select(p => new Vector2(-p.X, p.Y)).ToList(),
        thickness = l.thickness,
    };
}
