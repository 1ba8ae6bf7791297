/*
 * Turns a band's kind, colours and measurements into a list of plain shapes and wraps that list in
 * a sprite. Tile first lays the strip under the line for kinds with a body, then one switch case
 * adds the silhouettes. The order of adding matters, since details, shading and cut-outs rely on
 * covering what was added before them. No state is kept between calls: each one makes its own
 * random generator, so tiles can be built in any order and come out the same.
 */
using System.Numerics;
using Limbclash.Engine;
using static Limbclash.Game.Match.SpriteKit;

namespace Limbclash.Game.Match;

/// <summary>
/// Draws one tile of a background band: the silhouettes of its kind over a width of the band's spacing, standing on
/// the tile's origin line (the band's body below the line is drawn once for the whole band, see
/// <see cref="ArenaParallax"/>). Tiles of one band differ by their index, the same for the same seed.
/// </summary>
public static class BandArt
{
    /// <summary>How far below its line a tile's own shapes may reach before the band's body takes over.</summary>
    public const float Depth = 2f;

    /// <summary>Whether a kind stands on a body that fills the band below its line (clouds float).</summary>
    public static bool HasBody(BandKind kind) => kind is not BandKind.Clouds;

    public static Sprite Tile(BandData band, int index)
    {
        // The numeric value of the kind is part of the seed, so reordering BandKind reshapes
        // existing bands. For Hills (0) with seed 1, index 2 gives 7919 + 209458 + 0 = 217377. The
        // draws below form one sequence: adding, removing or moving one changes everything drawn
        // after it in the tile.
        var random = new Random(band.seed * 7919 + index * 104729 + (int)band.kind);
        float p = band.spacing, h = band.height;
        var c = band.color;
        var a = band.accent;
        var layers = new List<SpriteLayer>();
        // The strip is 0.05 wider than the tile on each side, so neighbours overlap and no seam
        // shows between them.
        if (HasBody(band.kind)) layers.Add(Corner(-p / 2f - 0.05f, -Depth, p + 0.1f, Depth, c));
        switch (band.kind)
        {
            case BandKind.Hills:
            {
                // The discs are centred at top - r, which puts the crest exactly at top. At least
                // 1.2 spacings across, they run into those of the next tile.
                float r = p * Range(random, 0.6f, 0.85f), top = h * Range(random, 0.55f, 1f), dx = Range(random, -0.2f, 0.2f) * p;
                layers.Add(Circle(dx, top - r, r, c));
                // A lighter disc shifted left, then mostly covered by the next one in the base
                // colour, leaves only a lit crescent on the left flank.
                layers.Add(Circle(dx - r * 0.25f, top - r - 0.04f * r, r * 0.92f, Shade(c, 0.06f)));
                layers.Add(Circle(dx, top - r, r * 0.9f, c));
                break;
            }
            case BandKind.Dunes:
            {
                float r = p * 1.1f, top = h * Range(random, 0.5f, 1f);
                layers.Add(Circle(Range(random, -0.2f, 0.2f) * p, top - r, r, c));
                layers.Add(Line(a, 0.08f, new(-p * 0.3f, top * 0.55f), new(p * 0.05f, top * 0.7f), new(p * 0.35f, top * 0.45f)));
                break;
            }
            case BandKind.Mountains:
            {
                // The foot is wider than the spacing, so neighbouring mountains overlap and leave
                // no gap at the tile's edge.
                float top = h * Range(random, 0.6f, 1f), w = p * Range(random, 1.3f, 1.8f), dx = Range(random, -0.25f, 0.25f) * p;
                layers.Add(Triangle(c, dx - w / 2f, 0f, dx + w / 2f, 0f, dx, top));
                layers.Add(Triangle(Shade(c, -0.12f), dx, 0f, dx + w / 2f, 0f, dx, top)); // the shaded flank
                float cap = 0.28f;
                // The outer corners of the cap lie on the flanks: 28% below the peak a flank is
                // 28% of its half-width out. With w = 8 and top = 4 that is 1.12 to each side at
                // height 2.88. The two inner points make the lower edge jagged.
                layers.Add(Polygon(a, new Vector2(dx, top), new Vector2(dx - w / 2f * cap, top * (1f - cap)),
                    new Vector2(dx - w * 0.06f, top * (1f - cap * 0.8f)), new Vector2(dx + w * 0.04f, top * (1f - cap * 1.05f)),
                    new Vector2(dx + w / 2f * cap, top * (1f - cap))));
                break;
            }
            case BandKind.Spires:
                for (int i = 0; i < 3; i++)
                {
                    float x = (i - 1) * p / 3f + Range(random, -0.3f, 0.3f), w = Range(random, 0.8f, 1.6f), top = h * Range(random, 0.4f, 1f);
                    layers.Add(Triangle(c, x - w / 2f, 0f, x + w / 2f, 0f, x + Range(random, -0.2f, 0.2f), top));
                    layers.Add(Triangle(a, x - w * 0.1f, top * 0.3f, x + w * 0.05f, top * 0.3f, x, top * 0.6f));
                }
                break;
            case BandKind.Forest:
                for (int i = 0; i < 3; i++)
                {
                    float x = (i - 1) * p / 3f + Range(random, -0.4f, 0.4f), s = h * Range(random, 0.6f, 1f);
                    // s / h is just the random factor, so the trunk's width does not grow with the
                    // band's height. Its top, at 0.2 s, is hidden by the lowest tier, which begins
                    // at 0.15 s.
                    layers.Add(Corner(x - 0.12f * s / h, 0f, 0.24f * s / h, s * 0.2f, Shade(c, -0.3f)));
                    for (int k = 0; k < 3; k++)
                    {
                        // The tiers start at 0.15, 0.4 and 0.65 of s and are 0.4 s tall, so each
                        // overlaps the one below by 0.15 s and the tip reaches 1.05 s.
                        float bottom = s * (0.15f + k * 0.25f), w = s * (0.55f - k * 0.13f);
                        layers.Add(Triangle(k == 2 ? Shade(c, 0.08f) : c, x - w / 2f, bottom, x + w / 2f, bottom, x, bottom + s * 0.4f));
                    }
                }
                break;
            case BandKind.Skyline:
            case BandKind.Town:
            {
                bool town = band.kind == BandKind.Town;
                float x = -p / 2f;
                while (x < p / 2f - 0.3f)
                {
                    // The last building is cut to the space left, so its walls stay within the
                    // tile: at x = 2 with p = 6, a drawn width of 1.5 becomes 1. The loop ends
                    // once 0.3 or less remains, which avoids slivers.
                    float w = MathF.Min(p / 2f - x, Range(random, town ? 0.9f : 1.2f, town ? 1.6f : 2.6f)), top = h * Range(random, town ? 0.45f : 0.35f, 1f);
                    var body = Shade(c, Range(random, -0.08f, 0.06f));
                    layers.Add(Corner(x, 0f, w - 0.08f, top, body));
                    if (town) layers.Add(Triangle(a, x - 0.1f, top, x + w + 0.02f, top, x + w / 2f - 0.04f, top + w * 0.45f));
                    else if (random.NextDouble() < 0.35) layers.Add(Line(body, 0.06f, new(x + w * 0.6f, top), new(x + w * 0.6f, top + 0.9f)));
                    float ww = town ? 0.18f : 0.22f, wh = town ? 0.22f : 0.3f;
                    // Windows keep clear of roof, ground and side walls; a building no taller than
                    // 1 or no wider than 0.7 gets none.
                    for (float wy = top - 0.6f; wy > 0.4f; wy -= town ? 0.7f : 0.75f)
                        for (float wx = x + 0.35f; wx < x + w - 0.35f; wx += town ? 0.6f : 0.55f)
                            if (random.NextDouble() < (town ? 0.5 : 0.42)) layers.Add(Box(wx, wy, ww, wh, a));
                    x += w;
                }
                break;
            }
            case BandKind.Waves:
                for (int i = 0; i < 3; i++)
                {
                    float x = (i - 1) * p / 3f + Range(random, -0.3f, 0.3f), w = Range(random, 0.8f, 1.4f);
                    // The peak sits 0.3 w right of the middle, so the waves lean to the right.
                    layers.Add(Triangle(c, x - w, 0f, x + w, 0f, x + w * 0.3f, h * Range(random, 0.5f, 1f)));
                    layers.Add(Line(a, 0.07f, new(x - w * 0.5f, -0.25f - i * 0.5f), new(x + w * 0.6f, -0.25f - i * 0.5f)));
                }
                layers.Add(Line(a, 0.06f, new(-p / 2f, 0.02f), new(p / 2f, 0.02f)));
                break;
            case BandKind.Clouds:
                // About one tile in five stays empty and yields a sprite without layers, which
                // breaks up the row of clouds.
                if (random.NextDouble() < 0.8)
                {
                    float x = Range(random, -0.3f, 0.3f) * p, y = Range(random, 0f, h), s = Range(random, 0.7f, 1.2f);
                    layers.Add(Corner(x - 1.6f * s, y - 0.35f * s, 3.2f * s, 0.7f * s, c));
                    layers.Add(Circle(x - 1.2f * s, y, 0.6f * s, c));
                    layers.Add(Circle(x - 0.3f * s, y + 0.35f * s, 0.9f * s, c));
                    layers.Add(Circle(x + 0.75f * s, y + 0.15f * s, 0.7f * s, c));
                    layers.Add(Circle(x + 1.4f * s, y - 0.05f * s, 0.45f * s, c));
                    layers.Add(Corner(x - 1.6f * s, y - 0.35f * s, 3.2f * s, 0.12f * s, a)); // shaded underside
                }
                break;
            case BandKind.Screens:
                layers.Add(Corner(-p / 2f - 0.05f, 0f, p + 0.1f, h, c));
                // Nothing is random here, so all tiles match. The thick post stands on the left
                // edge only; the next tile supplies the one on the right.
                for (int i = 1; i < 4; i++) layers.Add(Box(-p / 2f + i * p / 4f, h / 2f, 0.06f, h, a));
                for (int i = 1; i < 6; i++) layers.Add(Box(0f, i * h / 6f, p, 0.06f, a));
                layers.Add(Box(-p / 2f, h / 2f, 0.28f, h, Shade(a, -0.2f)));
                layers.Add(Box(0f, h, p + 0.1f, 0.3f, Shade(a, -0.2f)));
                break;
            case BandKind.Pillars:
                layers.Add(Corner(-p / 2f - 0.05f, h - 0.7f, p + 0.1f, 0.7f, c)); // the beam along the top
                layers.Add(Corner(-p / 2f - 0.05f, h - 0.82f, p + 0.1f, 0.12f, a));
                layers.Add(Box(0f, h / 2f, 0.9f, h, c));
                layers.Add(Box(0f, h - 0.95f, 1.3f, 0.3f, a));
                layers.Add(Box(0f, 0.15f, 1.2f, 0.3f, a));
                // The highlight stops 0.7 short of both ends, so it has a positive height only in
                // bands taller than 1.4.
                layers.Add(Box(-0.25f, h / 2f, 0.12f, h - 1.4f, Shade(c, 0.12f)));
                break;
            case BandKind.Stands:
            {
                int tiers = 5;
                for (int i = 0; i < tiers; i++)
                    layers.Add(Corner(-p / 2f - 0.05f, i * h / tiers, p + 0.1f, h / tiers - 0.08f, i % 2 == 0 ? c : Shade(c, 0.08f)));
                // Each trim strip covers the 0.08 gap left above its tier and overlaps the tier by
                // 0.04.
                for (int i = 0; i < tiers; i++) layers.Add(Corner(-p / 2f - 0.05f, (i + 1) * h / tiers - 0.12f, p + 0.1f, 0.12f, a));
                // The crowd on the upper tiers: a row of heads on each.
                var crowd = new[] { Shade(a, 0.35f), Shade(c, -0.3f), Shade(a, -0.15f), Shade(c, 0.25f), Shade(a, 0.1f) };
                for (int i = 2; i < tiers; i++)
                    for (float x = -p / 2f + 0.25f; x < p / 2f; x += 0.42f)
                        if (random.NextDouble() < 0.8)
                            layers.Add(Circle(x + Range(random, -0.05f, 0.05f), i * h / tiers + 0.12f, 0.15f, crowd[random.Next(crowd.Length)]));
                float aw = MathF.Min(1.6f, p * 0.35f);
                // The dark archway comes last so that it covers the tiers, trim and any heads
                // behind it.
                layers.Add(Corner(-aw / 2f, 0f, aw, h * 0.22f, Shade(c, -0.45f)));
                layers.Add(Circle(0f, h * 0.22f, aw / 2f, Shade(c, -0.45f)));
                break;
            }
            case BandKind.Pipes:
            {
                float y1 = h * Range(random, 0.25f, 0.45f), y2 = h * Range(random, 0.6f, 0.85f);
                layers.Add(Box(0f, y1, p + 0.1f, 0.5f, c));
                layers.Add(Box(0f, y2, p + 0.1f, 0.35f, c));
                layers.Add(Box(-p / 2f + 0.4f, y1, 0.3f, 0.7f, a));
                layers.Add(Box(-p / 2f + 0.4f, y2, 0.24f, 0.55f, a));
                float x = Range(random, -0.3f, 0.3f) * p;
                layers.Add(Box(x, h / 2f, 0.45f, h, c));
                layers.Add(Box(x, h * 0.3f, 0.65f, 0.22f, a));
                if (random.NextDouble() < 0.6)
                {
                    // The tank goes on the side of the upright pipe that faces the tile's middle,
                    // which keeps it away from the near edge: x = 1.5 puts it at -0.1.
                    float tx = x + (x < 0f ? 1.6f : -1.6f);
                    layers.Add(Capsule(tx, h * 0.35f, h * 0.55f, 1.6f, 90f, Shade(c, 0.06f)));
                    layers.Add(Box(tx, h * 0.35f, 1.64f, 0.12f, a));
                }
                break;
            }
            case BandKind.Icebergs:
            {
                float w = p * Range(random, 0.5f, 0.8f), top = h * Range(random, 0.5f, 1f), dx = Range(random, -0.2f, 0.2f) * p;
                layers.Add(Polygon(c, new(dx - w / 2f, 0f), new(dx + w / 2f, 0f), new(dx + w * 0.35f, top * 0.7f), new(dx + w * 0.05f, top), new(dx - w * 0.3f, top * 0.8f)));
                // The facet shares its first two corners with the outline above; change them
                // together or it will leave the edge.
                layers.Add(Triangle(a, dx + w * 0.05f, top, dx + w * 0.35f, top * 0.7f, dx + w * 0.1f, top * 0.35f));
                break;
            }
            case BandKind.Mesas:
            {
                float w = p * Range(random, 0.55f, 0.8f), top = h * Range(random, 0.55f, 1f), dx = Range(random, -0.15f, 0.15f) * p;
                layers.Add(Polygon(c, new(dx - w / 2f - 0.8f, 0f), new(dx + w / 2f + 0.8f, 0f), new(dx + w / 2f, top), new(dx - w / 2f, top)));
                for (int i = 1; i < 4; i++)
                {
                    // k is how far the sloping side has spread at height y, so each stratum ends
                    // on the slope: 0.6, 0.4 and 0.2 going up.
                    float y = top * i / 4f, k = 0.8f * (1f - i / 4f);
                    layers.Add(Box(dx, y, w + 2f * k, 0.12f, a));
                }
                break;
            }
        }
        // The name holds only kind and index, so bands of one kind with different seeds give equal
        // names.
        return new Sprite($"{band.kind}_{index}", layers.ToArray());
    }
}
