using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The pictures of the shop items, from the looks the fighter wears. A weapon is shown as its kind's template draws
/// it in the hand at that upgrade level (the catalogue's picture for a kind without a template); pictures are given
/// pointing up with the grip at the origin, as the catalogue draws them, or centred for a tile. Copies are kept.
/// </summary>
public static class ItemPictures
{
    static readonly Dictionary<Sprite, Sprite> turned = new(), centred = new();

    static ItemPictures() => Runtime.WorldReset += () => { turned.Clear(); centred.Clear(); };

    /// <summary>The weapon at an upgrade level (1 to 3), pointing up with the grip at the origin.</summary>
    public static Sprite Weapon(WeaponInfo weapon, int level)
    {
        int index = Math.Max(0, level - 1);
        // A template's pictures point down, as the weapon hangs from the hand.
        if (WeaponTemplates.Get(weapon.objWeapon)?.GetComponent<WeaponController>() is { listSprWp.Count: > 0 } template)
            return Turned(template.listSprWp[Math.Min(index, template.listSprWp.Count - 1)]);
        if (weapon.listProperties.Count > 0) return weapon.listProperties[Math.Min(index, weapon.listProperties.Count - 1)].sprWeapon;
        return weapon.sprWeapon;
    }

    /// <summary>A picture turned half round (a template's picture pointing down comes out pointing up).</summary>
    public static Sprite Turned(Sprite sprite)
    {
        if (turned.TryGetValue(sprite, out var done)) return done;
        var copy = new Sprite(sprite.name + "_Up");
        foreach (var l in sprite.layers)
        {
            var c = Copy(l);
            c.offset = -l.offset;
            // Points turn with their negation; shapes without points turn with their rotation.
            c.points = l.points.Select(p => -p).ToList();
            if (l.shape is not (ShapeKind.Polygon or ShapeKind.Line)) c.rotation = l.rotation + 180f;
            copy.layers.Add(c);
        }
        return turned[sprite] = copy;
    }

    /// <summary>The same picture moved so that the box around it is centred on the origin (a tile draws it there).</summary>
    public static Sprite Centred(Sprite sprite)
    {
        if (centred.TryGetValue(sprite, out var done)) return done;
        var (min, max) = Bounds(sprite);
        var mid = (min + max) / 2f;
        var copy = new Sprite(sprite.name + "_Centred");
        foreach (var l in sprite.layers)
        {
            var c = Copy(l);
            c.offset = l.offset - mid;
            copy.layers.Add(c);
        }
        return centred[sprite] = copy;
    }

    /// <summary>The box around every layer of a picture.</summary>
    public static (Vector2 min, Vector2 max) Bounds(Sprite sprite)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 p, float r)
        {
            min = Vector2.Min(min, p - new Vector2(r));
            max = Vector2.Max(max, p + new Vector2(r));
        }
        foreach (var l in sprite.layers)
        {
            switch (l.shape)
            {
                case ShapeKind.Circle or ShapeKind.Ring:
                    Add(l.offset, l.size.X / 2f + (l.shape == ShapeKind.Ring ? l.thickness / 2f : 0f));
                    break;
                case ShapeKind.Box:
                    foreach (var corner in new[] { l.size / 2f, new Vector2(-l.size.X, l.size.Y) / 2f, -l.size / 2f, new Vector2(l.size.X, -l.size.Y) / 2f })
                        Add(l.offset + Transform.Rotate(corner, l.rotation), 0f);
                    break;
                case ShapeKind.Capsule:
                {
                    var half = Transform.Rotate(new Vector2(MathF.Max(0f, l.size.X - l.size.Y) / 2f, 0f), l.rotation);
                    Add(l.offset - half, l.size.Y / 2f);
                    Add(l.offset + half, l.size.Y / 2f);
                    break;
                }
                case ShapeKind.Polygon:
                    foreach (var p in l.points) Add(l.offset + Transform.Rotate(p, l.rotation), 0f);
                    break;
                case ShapeKind.Line:
                    foreach (var p in l.points) Add(l.offset + p, l.thickness / 2f);
                    break;
            }
        }
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    static SpriteLayer Copy(SpriteLayer l) => new()
    {
        shape = l.shape, offset = l.offset, size = l.size, rotation = l.rotation, color = l.color,
        tinted = l.tinted, points = l.points, thickness = l.thickness,
    };
}
