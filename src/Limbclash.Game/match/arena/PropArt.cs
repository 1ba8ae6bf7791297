/*
 * Composes each decoration from a fixed list of simple shapes, picked by the prop's kind and
 * coloured from the three colours of its data. Build first derives a darker body shade, then
 * selects the layer list, then wraps it in a sprite named after the kind. The code keeps no state
 * and uses no randomness, so equal kinds and colours give equal pictures. Unlike the hazard
 * surfaces, no shape here is given the tinted flag. Variety between two props of one kind comes
 * from their data alone.
 */
using Limbclash.Engine;
using static Limbclash.Game.Match.SpriteKit;

namespace Limbclash.Game.Match;

/// <summary>
/// Draws the arena's decorations, each standing on its foot at the origin, about life size at scale 1, in its three
/// colours: body, trim and light.
/// </summary>
public static class PropArt
{
    /// <summary>
    /// Reads only the kind and the three colours. Position, scale, flip and order have no effect on
    /// the result, so whoever places the sprite has to apply them. That matters most for lopsided
    /// shapes: the lighthouse beam points left, out to x = -5, and the crane's hook hangs on the
    /// left at x = -3.6, until the prop is mirrored. Each call builds a new layer array and a new
    /// sprite.
    /// </summary>
    public static Sprite Build(PropData prop)
    {
        // The body colour carries the main mass of a prop, and several kinds derive more tones
        // from it on the spot: the second of the lower crates is Shade(c, -0.1f) so that it stands
        // apart from its neighbour, and the barrel's shine is Shade(c, 0.15f). Changing this one
        // colour in the data therefore recolours those parts together.
        var c = prop.color;
        // The trim colour has a different job in each list, such as the trunk of a tree, the hoops
        // of a barrel or the disc of a gong. StoneLantern and Crystal draw nothing with it, so
        // setting an accent for them changes nothing. Left out of the data it is white, which
        // shows plainly on kinds that use it for large parts.
        var a = prop.accent;
        // The light colour serves both for solid highlights and, through WithAlpha, for glows and
        // smoke. The torch puts a circle of radius 0.55 at alpha 0.2 behind a solid one of radius
        // 0.2, and the chimney's puffs grow from 0.3 to 0.5 while their alpha falls from 0.5 to
        // 0.2. Rock, Fence, Barrel and Column do not use it.
        var l = prop.light;
        // Derived from the body colour instead of being stored, so shadows and dark fittings keep
        // matching when a prop is recoloured. It is used for rear foliage, feet, seams and
        // grooves, and is computed even for kinds that have no use for it.
        var dark = Shade(c, -0.3f);
        // Corner takes the lower left corner and the size, Box the centre and the size: the crate
        // Corner(-1, 0, 1, 1) has its brace centred at (-0.5, 0.5). Stacked parts share
        // hand-written heights, so the column's shaft starts at 0.35, is 2.6 tall and meets the
        // broken top at 2.95; changing one height means moving what stands on it. List order
        // counts too: the gear's four bars reach 1.45 from the centre, 0.25 past the disc, as
        // eight teeth, and the dark circle after them hides their crossing. A kind without an
        // entry becomes a unit box standing on the foot.
        SpriteLayer[] layers = prop.kind switch
        {
            PropKind.Tree =>
            [
                Corner(-0.2f, 0f, 0.4f, 2f, a), Triangle(a, -0.2f, 1.5f, 0.2f, 1.6f, 0.7f, 2.2f),
                Circle(0f, 2.7f, 1.2f, dark), Circle(-0.8f, 2.2f, 0.8f, c), Circle(0.8f, 2.3f, 0.85f, c), Circle(0f, 3.1f, 1f, c),
                Circle(-0.3f, 3.4f, 0.45f, l), Circle(0.5f, 2.6f, 0.3f, l),
            ],
            PropKind.Pine =>
            [
                Corner(-0.15f, 0f, 0.3f, 0.8f, a),
                Triangle(dark, -1.2f, 0.6f, 1.2f, 0.6f, 0f, 2.2f), Triangle(c, -0.95f, 1.5f, 0.95f, 1.5f, 0f, 3f),
                Triangle(c, -0.7f, 2.3f, 0.7f, 2.3f, 0f, 3.7f), Triangle(l, -0.3f, 3.1f, 0.3f, 3.1f, 0f, 3.7f),
            ],
            PropKind.Bush =>
            [
                Circle(-0.5f, 0.35f, 0.5f, dark), Circle(0.45f, 0.35f, 0.55f, c), Circle(0f, 0.6f, 0.6f, c),
                Circle(-0.2f, 0.85f, 0.2f, l), Circle(0.5f, 0.6f, 0.1f, a), Circle(-0.55f, 0.45f, 0.1f, a),
            ],
            PropKind.Flowers =>
            [
                Line(c, 0.05f, new(-0.3f, 0f), new(-0.35f, 0.5f)), Line(c, 0.05f, new(0f, 0f), new(0.05f, 0.7f)), Line(c, 0.05f, new(0.3f, 0f), new(0.35f, 0.45f)),
                Circle(-0.35f, 0.55f, 0.13f, a), Circle(0.05f, 0.75f, 0.15f, l), Circle(0.35f, 0.5f, 0.12f, a),
                Circle(0.05f, 0.75f, 0.05f, c),
            ],
            PropKind.Rock =>
            [
                Polygon(c, new(-0.9f, 0f), new(0.9f, 0f), new(0.7f, 0.6f), new(0.1f, 0.9f), new(-0.6f, 0.65f)),
                Polygon(a, new(0.1f, 0.9f), new(0.7f, 0.6f), new(0.35f, 0.45f), new(-0.1f, 0.7f)),
                Polygon(dark, new(-0.9f, 0f), new(0.9f, 0f), new(0.8f, 0.2f), new(-0.85f, 0.15f)),
            ],
            PropKind.Fence =>
            [
                Corner(-1.5f, 0f, 0.16f, 1f, c), Corner(-0.08f, 0f, 0.16f, 1f, c), Corner(1.34f, 0f, 0.16f, 1f, c),
                Corner(-1.5f, 0.65f, 3f, 0.12f, a), Corner(-1.5f, 0.3f, 3f, 0.12f, a),
            ],
            PropKind.StoneLantern =>
            [
                Corner(-0.45f, 0f, 0.9f, 0.2f, dark), Corner(-0.15f, 0.2f, 0.3f, 0.9f, c), Corner(-0.4f, 1.1f, 0.8f, 0.15f, c),
                Corner(-0.3f, 1.25f, 0.6f, 0.5f, c), Box(0f, 1.5f, 0.3f, 0.28f, l),
                Triangle(dark, -0.6f, 1.75f, 0.6f, 1.75f, 0f, 2.2f), Circle(0f, 2.25f, 0.1f, c),
            ],
            PropKind.PaperLantern =>
            [
                Line(a, 0.04f, new(0f, 1.2f), new(0f, 3f)),
                Circle(0f, 0.6f, 0.42f, c), Corner(-0.32f, 0.2f, 0.64f, 0.8f, c), Circle(0f, 0.6f, 0.25f, l),
                Corner(-0.2f, 0.08f, 0.4f, 0.14f, a), Corner(-0.2f, 1f, 0.4f, 0.14f, a),
                Box(0f, 0.45f, 0.6f, 0.03f, Shade(c, -0.15f)), Box(0f, 0.75f, 0.6f, 0.03f, Shade(c, -0.15f)),
            ],
            PropKind.Banner =>
            [
                Corner(-0.05f, 0f, 0.1f, 4f, a), Corner(-0.6f, 3.85f, 1.2f, 0.1f, a),
                Corner(-0.5f, 1.6f, 1f, 2.25f, c), Triangle(c, -0.5f, 1.6f, 0.5f, 1.6f, 0f, 1.2f),
                Circle(0f, 2.9f, 0.28f, l), Box(0f, 2.1f, 0.6f, 0.08f, l),
            ],
            PropKind.WeaponRack =>
            [
                Corner(-1f, 0f, 0.12f, 1.8f, c), Corner(0.88f, 0f, 0.12f, 1.8f, c), Corner(-1f, 1.3f, 2f, 0.12f, c), Corner(-1f, 0.3f, 2f, 0.1f, c),
                Line(a, 0.06f, new(-0.6f, 0.2f), new(-0.6f, 2.1f)), Line(a, 0.06f, new(-0.2f, 0.2f), new(-0.2f, 2.3f)), Line(a, 0.06f, new(0.2f, 0.2f), new(0.2f, 2f)),
                Triangle(l, -0.68f, 2.1f, -0.52f, 2.1f, -0.6f, 2.4f), Box(0.6f, 1.9f, 0.35f, 0.12f, l), Line(a, 0.06f, new(0.6f, 0.2f), new(0.6f, 1.9f)),
            ],
            PropKind.Bollard =>
            [
                Corner(-0.3f, 0f, 0.6f, 0.7f, c), Corner(-0.4f, 0.7f, 0.8f, 0.18f, c), Corner(-0.3f, 0.2f, 0.6f, 0.08f, a),
                Line(l, 0.08f, new(-0.3f, 0.45f), new(-0.9f, 0.05f)),
            ],
            PropKind.Crates =>
            [
                Corner(-1f, 0f, 1f, 1f, c), Corner(0f, 0f, 1f, 1f, Shade(c, -0.1f)), Corner(-0.5f, 1f, 1f, 1f, c),
                Box(-0.5f, 0.5f, 1.3f, 0.1f, a, 45f), Box(0.5f, 0.5f, 1.3f, 0.1f, a, -45f), Box(0f, 1.5f, 1.3f, 0.1f, a, 45f),
                Ring(0f, 1.5f, 0.25f, 0.05f, l),
            ],
            PropKind.Crane =>
            [
                Corner(-0.25f, 0f, 0.5f, 7f, c), Corner(-0.8f, 0f, 1.6f, 0.3f, dark),
                Corner(-4f, 6.7f, 6f, 0.4f, c), Corner(0.3f, 6.3f, 1.2f, 1f, a),
                Line(dark, 0.06f, new(-3.6f, 6.7f), new(-3.6f, 3.5f)), Box(-3.6f, 3.4f, 0.35f, 0.25f, dark),
                Line(dark, 0.05f, new(0f, 7.8f), new(-4f, 7.1f)), Line(dark, 0.05f, new(0f, 7.8f), new(1.5f, 7.1f)), Corner(-0.1f, 7f, 0.2f, 0.9f, c),
                Circle(0f, 7.9f, 0.12f, l),
            ],
            PropKind.Lighthouse =>
            [
                Polygon(c, new(-0.9f, 0f), new(0.9f, 0f), new(0.55f, 5f), new(-0.55f, 5f)),
                Polygon(a, new(-0.8f, 1.2f), new(0.8f, 1.2f), new(0.74f, 1.9f), new(-0.74f, 1.9f)),
                Polygon(a, new(-0.68f, 3.1f), new(0.68f, 3.1f), new(0.62f, 3.8f), new(-0.62f, 3.8f)),
                Corner(-0.8f, 5f, 1.6f, 0.2f, dark), Corner(-0.45f, 5.2f, 0.9f, 0.7f, l), Triangle(a, -0.65f, 5.9f, 0.65f, 5.9f, 0f, 6.5f),
                Triangle(l.WithAlpha(0.35f), 0f, 5.55f, -5f, 6.4f, -5f, 4.7f),
            ],
            PropKind.Barrel =>
            [
                Corner(-0.45f, 0f, 0.9f, 1.2f, c), Circle(0f, 0.6f, 0.5f, c), Corner(-0.48f, 0.15f, 0.96f, 0.1f, a), Corner(-0.48f, 0.95f, 0.96f, 0.1f, a),
                Corner(-0.3f, 0.3f, 0.08f, 0.6f, Shade(c, 0.15f)),
            ],
            PropKind.Torch =>
            [
                Corner(-0.08f, 0f, 0.16f, 2f, c), Polygon(a, new(-0.3f, 2f), new(0.3f, 2f), new(0.18f, 1.75f), new(-0.18f, 1.75f)),
                Circle(0f, 2.4f, 0.55f, l.WithAlpha(0.2f)), Circle(0f, 2.2f, 0.2f, l), Triangle(l, -0.18f, 2.2f, 0.18f, 2.2f, 0.02f, 2.65f), Circle(0f, 2.18f, 0.1f, Color.white),
            ],
            PropKind.Crystal =>
            [
                Polygon(c, new(-0.3f, 0f), new(0.3f, 0f), new(0.35f, 1.2f), new(0f, 1.7f), new(-0.35f, 1.2f)),
                Polygon(c, new(0.2f, 0f), new(0.7f, 0f), new(0.95f, 0.8f), new(0.7f, 1.05f)),
                Polygon(c, new(-0.7f, 0f), new(-0.2f, 0f), new(-0.75f, 0.9f), new(-0.95f, 0.65f)),
                Triangle(l, 0f, 1.7f, 0.35f, 1.2f, 0.08f, 0.4f), Circle(0f, 0.8f, 1.1f, l.WithAlpha(0.12f)),
            ],
            PropKind.IceSpike =>
            [
                Triangle(c, -0.5f, 0f, 0.5f, 0f, 0.05f, 2.4f), Triangle(a, 0.05f, 2.4f, 0.5f, 0f, 0.15f, 0f),
                Triangle(c, 0.3f, 0f, 1f, 0f, 0.75f, 1.3f), Triangle(c, -1f, 0f, -0.35f, 0f, -0.8f, 1f),
                Line(l, 0.05f, new(-0.15f, 0.3f), new(-0.02f, 1.6f)),
            ],
            PropKind.Antenna =>
            [
                Corner(-0.5f, 0f, 1f, 0.25f, dark), Line(c, 0.08f, new(0f, 0.2f), new(0f, 4.5f)),
                Line(c, 0.05f, new(-0.7f, 3.4f), new(0.7f, 3.4f)), Line(c, 0.05f, new(-0.5f, 3.9f), new(0.5f, 3.9f)), Line(c, 0.05f, new(-0.9f, 2.8f), new(0.9f, 2.8f)),
                Line(a, 0.03f, new(0f, 4.5f), new(-1.4f, 0.1f)), Line(a, 0.03f, new(0f, 4.5f), new(1.4f, 0.1f)),
                Circle(0f, 4.55f, 0.1f, l), Circle(0f, 4.55f, 0.3f, l.WithAlpha(0.25f)),
            ],
            PropKind.WaterTank =>
            [
                Line(a, 0.1f, new(-0.9f, 0f), new(-0.8f, 2f)), Line(a, 0.1f, new(0.9f, 0f), new(0.8f, 2f)), Line(a, 0.05f, new(-0.9f, 0.2f), new(0.85f, 1.9f)),
                Corner(-1.1f, 2f, 2.2f, 0.15f, a), Corner(-1f, 2.15f, 2f, 2.2f, c),
                Box(0f, 2.7f, 2f, 0.06f, dark), Box(0f, 3.5f, 2f, 0.06f, dark), Triangle(c, -1.15f, 4.35f, 1.15f, 4.35f, 0f, 5f),
                Corner(0.45f, 2.6f, 0.3f, 0.4f, l),
            ],
            PropKind.AirVent =>
            [
                Corner(-1f, 0f, 2f, 1.2f, c), Corner(-1f, 1.2f, 2f, 0.1f, dark),
                Ring(-0.4f, 0.6f, 0.38f, 0.06f, a), Ring(0.45f, 0.6f, 0.38f, 0.06f, a),
                Line(a, 0.05f, new(-0.72f, 0.6f), new(-0.08f, 0.6f)), Line(a, 0.05f, new(-0.4f, 0.28f), new(-0.4f, 0.92f)),
                Line(a, 0.05f, new(0.13f, 0.6f), new(0.77f, 0.6f)), Line(a, 0.05f, new(0.45f, 0.28f), new(0.45f, 0.92f)),
                Circle(0.8f, 1f, 0.05f, l),
            ],
            PropKind.Chimney =>
            [
                Corner(-0.45f, 0f, 0.9f, 2f, c), Corner(-0.55f, 2f, 1.1f, 0.25f, a),
                Box(0f, 0.5f, 0.9f, 0.05f, dark), Box(0f, 1f, 0.9f, 0.05f, dark), Box(0f, 1.5f, 0.9f, 0.05f, dark),
                Circle(0.1f, 2.7f, 0.3f, l.WithAlpha(0.5f)), Circle(0.4f, 3.2f, 0.4f, l.WithAlpha(0.35f)), Circle(0.8f, 3.8f, 0.5f, l.WithAlpha(0.2f)),
            ],
            PropKind.NeonSign =>
            [
                Line(a, 0.08f, new(-1f, 0f), new(-1f, 1.6f)), Line(a, 0.08f, new(1f, 0f), new(1f, 1.6f)),
                Corner(-1.6f, 1.6f, 3.2f, 1.4f, c), Corner(-1.6f, 1.6f, 3.2f, 0.1f, a),
                Box(0f, 2.3f, 3.6f, 1.8f, l.WithAlpha(0.15f)),
                Ring(-0.75f, 2.3f, 0.42f, 0.11f, l), Circle(-0.75f, 2.3f, 0.12f, l),
                Line(l, 0.11f, new(0.05f, 1.95f), new(0.45f, 2.65f), new(0.75f, 2.05f), new(1.05f, 2.65f), new(1.3f, 2.2f)),
                Line(a, 0.05f, new(-1.45f, 1.75f), new(1.45f, 1.75f)),
            ],
            PropKind.Pipe =>
            [
                Corner(-0.3f, 0f, 0.6f, 5f, c), Corner(-0.4f, 1.2f, 0.8f, 0.25f, a), Corner(-0.4f, 3.4f, 0.8f, 0.25f, a),
                Corner(-0.15f, 0f, 0.1f, 5f, Shade(c, 0.2f)), Circle(0.42f, 2.3f, 0.2f, a), Circle(0.42f, 2.3f, 0.07f, l),
            ],
            PropKind.Gear =>
            [
                Corner(-0.1f, 0f, 0.2f, 1.6f, dark),
                Circle(0f, 2.2f, 1.2f, c), Box(0f, 2.2f, 2.9f, 0.4f, c), Box(0f, 2.2f, 0.4f, 2.9f, c), Box(0f, 2.2f, 2.9f, 0.4f, c, 45f), Box(0f, 2.2f, 0.4f, 2.9f, c, 45f),
                Circle(0f, 2.2f, 0.8f, dark), Circle(0f, 2.2f, 0.3f, a), Circle(0f, 2.2f, 0.12f, l),
            ],
            PropKind.Cactus =>
            [
                Capsule(0f, 1.2f, 2.4f, 0.55f, 90f, c), Capsule(-0.55f, 1.3f, 0.9f, 0.35f, 90f, c), Capsule(-0.35f, 0.95f, 0.5f, 0.3f, 0f, c),
                Capsule(0.55f, 1.6f, 0.8f, 0.35f, 90f, c), Capsule(0.38f, 1.3f, 0.45f, 0.3f, 0f, c),
                Line(a, 0.04f, new(0f, 0.2f), new(0f, 2.2f)), Circle(0f, 2.45f, 0.12f, l),
            ],
            PropKind.Column =>
            [
                Corner(-0.7f, 0f, 1.4f, 0.35f, a), Corner(-0.5f, 0.35f, 1f, 2.6f, c),
                Corner(-0.3f, 0.35f, 0.1f, 2.6f, dark), Corner(0.1f, 0.35f, 0.1f, 2.6f, dark),
                Polygon(c, new(-0.5f, 2.95f), new(0.5f, 2.95f), new(0.45f, 3.3f), new(0.05f, 3.1f), new(-0.5f, 3.4f)),
            ],
            PropKind.Gong =>
            [
                Corner(-1.3f, 0f, 0.16f, 3f, c), Corner(1.14f, 0f, 0.16f, 3f, c), Corner(-1.5f, 2.9f, 3f, 0.2f, c),
                Line(a, 0.03f, new(-0.4f, 2.9f), new(-0.3f, 2.4f)), Line(a, 0.03f, new(0.4f, 2.9f), new(0.3f, 2.4f)),
                Circle(0f, 1.65f, 0.85f, a), Ring(0f, 1.65f, 0.6f, 0.06f, l), Circle(0f, 1.65f, 0.2f, l),
            ],
            PropKind.Boat =>
            [
                Polygon(c, new(-2.2f, 0.6f), new(2.2f, 0.6f), new(1.6f, 0f), new(-1.7f, 0f)),
                Corner(-2.2f, 0.5f, 4.4f, 0.12f, a), Corner(-0.05f, 0.6f, 0.1f, 3.2f, dark),
                Triangle(l, 0.1f, 1f, 0.1f, 3.6f, 1.7f, 1f), Triangle(Shade(l, -0.1f), -0.1f, 1.2f, -0.1f, 3.2f, -1.3f, 1.2f),
            ],
            _ => [Box(0f, 0.5f, 1f, 1f, c)],
        };
        // The name is the kind alone, so two trees in different colours yield sprites with the
        // same name; it must not be used as a key for one particular picture. Shapes are not
        // clipped to the foot line either: the bush's second circle has its centre at 0.35 and a
        // radius of 0.55, so it reaches down to y = -0.2, while the paper lantern's lowest trim
        // starts at 0.08 and leaves it hanging just clear of the ground.
        return new Sprite(prop.kind.ToString(), layers);
    }
}
