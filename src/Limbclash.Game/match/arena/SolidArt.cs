/*
 * Builds the picture of a solid box as a stack of layers in the box's own frame: fill, depth
 * shading, surface patterns, edge band, growth on the edge, and the highlight line last. The world
 * position serves only to cut the patterns to the area the camera can reach; fill, edge and
 * highlight keep the full size. One random generator, seeded from the name through StableHash,
 * feeds the patterns in turn, so adding or reordering details also changes the layout of the
 * random ones after them. HazardArt uses the same hash for its own seeds.
 */
using System.Numerics;
using Limbclash.Engine;
using static Limbclash.Game.SpriteKit;

namespace Limbclash.Game;

/// <summary>
/// Draws a solid piece of the arena in its style: the body, the patterns of the style, the top edge with its
/// highlight. Patterns are drawn only where the camera can ever look, the same for the same piece.
/// </summary>
public static class SolidArt
{
    /// <summary>The part of the world the camera can show, with a margin; patterns outside it are left out.</summary>
    static readonly Rect Seen = Rect.MinMax(
        new Vector2(-CameraMovement.LookReach - ArenaData.ReachMargin, CameraMovement.LimitBottom - ArenaData.ReachMargin),
        new Vector2(CameraMovement.LookReach + ArenaData.ReachMargin, CameraMovement.LimitTop + ArenaData.ReachMargin));

    public static Sprite Build(string name, Vector2 centre, Vector2 size, SolidStyle style, bool tinted = false)
    {
        // Pieces that share a name also share a seed, so with equal size, style and visible span
        // they get identical patterns.
        var random = new Random(StableHash(name));
        var layers = new List<SpriteLayer> { Box(0f, 0f, size.X, size.Y, style.fill, 0f, tinted) };
        float halfW = size.X / 2f, top = size.Y / 2f, bottom = -size.Y / 2f;
        // Capped at the height so that the edge band of a thin piece does not hang out below it.
        float edge = MathF.Min(style.edgeThickness, size.Y);
        // The drawn span in the piece's own frame: its box cut to what can be seen.
        float left = MathF.Max(-halfW, Seen.xMin - centre.X), right = MathF.Min(halfW, Seen.xMax - centre.X);
        float low = MathF.Max(bottom, Seen.yMin - centre.Y);
        // A piece wholly outside the seen area skips the patterns, whose loops and counts rely on
        // a positive span.
        bool visible = left < right && low < top;
        if (visible && style.depthShade > 0f)
            for (int k = 1; k <= 4; k++)
            {
                // Each band runs from low up to this height, over the previous one. With top 3,
                // edge 0.4 and low -3 the heights are 1, -0.6 and -2.2; the fourth, -3.8, ends the
                // loop before a negative height is drawn.
                float from = top - edge - 1.6f * k;
                if (from <= low) break;
                layers.Add(Corner(left, low, right - left, from - low, Shade(style.fill, -style.depthShade * k), tinted));
            }
        if (visible)
            foreach (var detailData in style.details)
            {
                var d = detailData.color;
                var detail = detailData.kind;
                switch (detail)
                {
                    case SurfaceDetail.Strata:
                        for (float y = top - edge - Range(random, 0.6f, 1.2f); y > low; y -= Range(random, 1.1f, 2f))
                            layers.Add(Box((left + right) / 2f, y, right - left, Range(random, 0.1f, 0.3f), d, 0f, tinted));
                        break;
                    case SurfaceDetail.Planks:
                    {
                        int row = 0;
                        for (float y = top - edge; y > MathF.Max(low, top - edge - 3f); y -= 0.5f, row++)
                        {
                            layers.Add(Box((left + right) / 2f, y, right - left, 0.05f, d, 0f, tinted));
                            // Odd rows start 1.3 further right, half the 2.6 plank length, so the
                            // joints are staggered.
                            for (float x = left + (row % 2) * 1.3f + 0.4f; x < right; x += 2.6f)
                                layers.Add(Box(x, y - 0.25f, 0.05f, 0.5f, d, 0f, tinted));
                        }
                        break;
                    }
                    case SurfaceDetail.Bricks:
                    case SurfaceDetail.Tiles:
                    {
                        bool tiles = detail == SurfaceDetail.Tiles;
                        // Bricks take the full height as their depth and so go on down to low,
                        // while tiles stop 2.4 under the edge.
                        float rowHeight = tiles ? 0.6f : 0.5f, brick = tiles ? 0.6f : 1.1f, depth = tiles ? 2.4f : size.Y;
                        int row = 0;
                        for (float y = top - edge; y > MathF.Max(low, top - edge - depth); y -= rowHeight, row++)
                        {
                            layers.Add(Box((left + right) / 2f, y, right - left, 0.06f, d, 0f, tinted));
                            // Odd brick rows shift by half a brick, 0.55; tiles keep their joints
                            // aligned into a grid.
                            for (float x = left + (tiles ? 0f : row % 2 * brick / 2f); x < right; x += brick)
                                layers.Add(Box(x, y - rowHeight / 2f, 0.06f, rowHeight, d, 0f, tinted));
                        }
                        break;
                    }
                    case SurfaceDetail.Stones:
                        // The count follows the visible area, with the depth capped at 6: a span
                        // 10 wide and at least 6 deep gives 7.2, cut to 7 stones. Small pieces can
                        // get none.
                        for (int i = 0, n = (int)((right - left) * MathF.Min(top - low, 6f) * 0.12f); i < n; i++)
                        {
                            float r = Range(random, 0.12f, 0.35f);
                            layers.Add(Circle(Range(random, left + r, right - r), Range(random, MathF.Max(low, top - edge - 6f) + r, top - edge - r), r, d, tinted));
                        }
                        break;
                    case SurfaceDetail.Speckles:
                        for (int i = 0, n = (int)((right - left) * MathF.Min(top - low, 5f) * 0.6f); i < n; i++)
                            layers.Add(Circle(Range(random, left, right), Range(random, MathF.Max(low, top - edge - 5f), top - edge), Range(random, 0.03f, 0.07f), d, tinted));
                        break;
                    case SurfaceDetail.Cracks:
                        // One crack for every full 4 units of visible width, so a narrower span
                        // has none.
                        for (int i = 0, n = (int)((right - left) / 4f); i < n; i++)
                        {
                            float x = Range(random, left + 0.5f, right - 0.5f), y = top - edge - 0.1f;
                            var points = new List<Vector2> { new(x, y) };
                            for (int k = 0; k < 4 && y > low + 0.6f; k++)
                            {
                                x += Range(random, -0.5f, 0.5f);
                                y -= Range(random, 0.4f, 0.9f);
                                points.Add(new Vector2(x, y));
                            }
                            layers.Add(Line(d, 0.09f, points.ToArray()));
                        }
                        break;
                    case SurfaceDetail.Posts:
                        for (float x = left + 1.5f; x < right; x += 3f)
                        {
                            layers.Add(Corner(x - 0.2f, low, 0.4f, top - edge - low, d, tinted));
                            layers.Add(Box(x, top - edge - 1.2f, 0.55f, 0.12f, Shade(d, -0.25f), 0f, tinted));
                        }
                        break;
                    case SurfaceDetail.Ripples:
                        for (int i = 0, n = (int)((right - left) * 0.5f); i < n; i++)
                        {
                            float x = Range(random, left, right), y = Range(random, MathF.Max(low, top - edge - 5f), top - edge - 0.3f), w = Range(random, 0.4f, 1.2f);
                            layers.Add(Box(x, y, w, 0.06f, d, 0f, tinted));
                        }
                        break;
                    case SurfaceDetail.Rivets:
                        for (float x = left + 1f; x < right; x += 2f)
                        {
                            // The seam lies between two rivet pairs and hangs from the edge. With
                            // 2 units below the edge it is 2 tall and centred 1 down, filling the
                            // depth exactly; deeper pieces stop at 3.2.
                            layers.Add(Box(x + 1f, top - edge - MathF.Min(1.6f, (top - edge - low) / 2f), 0.06f, MathF.Min(3.2f, top - edge - low), d, 0f, tinted));
                            layers.Add(Circle(x, top - edge - 0.25f, 0.07f, d, tinted));
                            layers.Add(Circle(x + 0.6f, top - edge - 0.25f, 0.07f, d, tinted));
                        }
                        break;
                    case SurfaceDetail.Tufts:
                    case SurfaceDetail.Snow:
                        break; // along the edge, below
                }
            }
        if (edge > 0f) layers.Add(Box(0f, top - edge / 2f, size.X, edge, style.edge, 0f, tinted));
        // Tufts and snow need a second pass because they overlap the edge band and would be
        // covered by it if drawn with the other details. They rise above the top, tufts by up to
        // 0.3, so the picture can be taller than the piece.
        if (visible)
            foreach (var detailData in style.details)
            {
                var detail = detailData.kind;
                if (detail == SurfaceDetail.Tufts)
                    for (float x = left + Range(random, 0f, 0.4f); x < right - 0.2f; x += Range(random, 0.3f, 0.7f))
                    {
                        float tuft = Range(random, 0.12f, 0.3f);
                        layers.Add(Triangle(detailData.color, x - 0.12f, top - 0.05f, x + 0.12f, top - 0.05f, x + Range(random, -0.08f, 0.08f), top + tuft, tinted));
                    }
                else if (detail == SurfaceDetail.Snow)
                    for (float x = left + Range(random, 0f, 0.5f); x < right - 0.2f; x += Range(random, 0.5f, 1f))
                        layers.Add(Circle(x, top - 0.08f, Range(random, 0.14f, 0.3f), detailData.color, tinted));
            }
        layers.Add(Box(0f, top - 0.03f, size.X, 0.06f, style.highlight, 0f, tinted));
        return new Sprite(name, layers.ToArray());
    }

    /// <summary>A hash of a name that stays the same from run to run (string hashes do not).</summary>
    public static int StableHash(string text)
    {
        // The product overflows on longer names and has to wrap, even in a build that checks
        // arithmetic.
        unchecked
        {
            int h = 17;
            foreach (char ch in text) h = h * 31 + ch;
            // Clearing the sign bit keeps the result between 0 and int.MaxValue. For "A" it is 17
            // * 31 + 65 = 592. Changing the formula rearranges the random patterns of solids and
            // hazards.
            return h & 0x7fffffff;
        }
    }
}
