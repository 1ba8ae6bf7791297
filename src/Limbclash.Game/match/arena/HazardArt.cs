/*
 * Turns hazard and box data into layered sprites drawn around their own centre, with y running
 * from -size.Y / 2 to size.Y / 2. Hazard seeds a random generator from the hazard's name and
 * passes it to the loops of the chosen look, so the same data gives the same picture on each call.
 * Its layers carry the tinted flag that lets GroundDie dim them, while Crate uses neither
 * randomness nor that flag. Layers are listed from the body to the details on top, so the order of
 * the Add calls matters where they overlap.
 */
using System.Numerics;
using Limbclash.Engine;
using static Limbclash.Game.Match.SpriteKit;

namespace Limbclash.Game.Match;

/// <summary>
/// Draws hazard surfaces and wooden boxes. A hazard's layers take its renderer's tint, so a disarmed surface can be
/// shown dimmed (see <see cref="GroundDie.idleTint"/>).
/// </summary>
public static class HazardArt
{
    public static Sprite Hazard(HazardData h)
    {
        var random = new Random(SolidArt.StableHash(h.name));
        float w = h.size.X, top = h.size.Y / 2f, bottom = -h.size.Y / 2f;
        var c = h.color;
        var a = h.accent;
        var layers = new List<SpriteLayer>();
        switch (h.look)
        {
            case HazardLook.Lava:
                layers.Add(Box(0f, 0f, w, h.size.Y, c, 0f, true));
                // The bands all start at the bottom and get shorter, so each covers the lower part
                // of the one before. With a height of 4 the tops lie at 0.7, -0.6 and -1.9, and
                // the fourth, at -3.2, fails the test that keeps heights positive.
                for (int k = 1; k <= 4 && top - 1.3f * k > bottom; k++) // cooler and darker with depth
                    layers.Add(Corner(-w / 2f, bottom, w, top - 1.3f * k - bottom, Shade(c, -0.13f * k), true));
                for (float y = top - 0.6f; y > MathF.Max(bottom, top - 6f); y -= Range(random, 0.7f, 1.3f))
                    layers.Add(Box(Range(random, -w * 0.2f, w * 0.2f), y, w * Range(random, 0.3f, 0.8f), 0.1f, Shade(c, 0.2f), 0f, true));
                layers.Add(Box(0f, top - 0.12f, w, 0.24f, a, 0f, true));
                for (float x = -w / 2f + Range(random, 0.2f, 0.6f); x < w / 2f - 0.2f; x += Range(random, 0.6f, 1.2f))
                    layers.Add(Circle(x, top - 0.05f, Range(random, 0.08f, 0.2f), a, true));
                layers.Add(Box(0f, top + 0.2f, w, 0.4f, a.WithAlpha(0.25f), 0f, true)); // heat over the surface
                break;
            case HazardLook.Spikes:
            {
                float spike = MathF.Min(0.5f, h.size.Y * 0.6f), baseTop = top - spike;
                layers.Add(Box(0f, (baseTop + bottom) / 2f, w, baseTop - bottom, c, 0f, true));
                // Rounding to a whole count and dividing the width by it makes the spikes fill the
                // surface exactly: a width of 3.1 gives 8 spikes of 0.3875. The minimum of 1
                // avoids a division by zero on very narrow surfaces.
                int n = Math.Max(1, (int)MathF.Round(w / 0.4f));
                float sw = w / n;
                for (int i = 0; i < n; i++)
                {
                    float x = -w / 2f + (i + 0.5f) * sw;
                    layers.Add(Triangle(a, x - sw / 2f, baseTop, x + sw / 2f, baseTop, x, top, true));
                    layers.Add(Triangle(Shade(a, -0.3f), x, baseTop, x + sw / 2f, baseTop, x, top, true));
                }
                break;
            }
            case HazardLook.Plate:
                layers.Add(Box(0f, 0f, w, h.size.Y, c, 0f, true));
                for (float x = -w / 2f + 0.3f; x < w / 2f; x += 0.7f)
                    layers.Add(Box(x, top - MathF.Min(0.25f, h.size.Y / 4f), 0.22f, MathF.Min(0.45f, h.size.Y / 2f), a, 30f, true));
                layers.Add(Box(0f, top - 0.04f, w, 0.08f, Shade(a, 0.3f), 0f, true));
                break;
            case HazardLook.Electric:
                layers.Add(Box(0f, 0f, w, h.size.Y, c, 0f, true));
                for (int k = 0; k < 2; k++)
                {
                    var points = new List<Vector2>();
                    // The small tolerance keeps the last point at the right edge when repeated
                    // additions of 0.35 land just above it.
                    for (float x = -w / 2f; x <= w / 2f + 1e-3f; x += 0.35f)
                        points.Add(new Vector2(x, top - 0.12f - k * 0.18f + Range(random, -0.1f, 0.1f)));
                    layers.Add(new SpriteLayer { shape = ShapeKind.Line, points = points, thickness = 0.06f, color = a, tinted = true });
                }
                break;
        }
        // A look without a case above ends here with no layers, so a new HazardLook value needs
        // its own case.
        return new Sprite(h.name, layers.ToArray());
    }

    /// <summary>A wooden crate: boards, a frame and a cross brace.</summary>
    public static Sprite Crate(BoxData box)
    {
        float w = box.size.X, h = box.size.Y, f = MathF.Min(w, h) * 0.12f;
        var c = box.color;
        var a = box.accent;
        // The brace follows the diagonal inside the frame: a 1 by 1 crate has f = 0.12, an inner
        // side of 0.76, an angle of 45 degrees and a length of about 1.07. The frame is listed
        // after it and covers its ends.
        float brace = MathF.Atan2(h - 2f * f, w - 2f * f) * Mathf.Rad2Deg, length = MathF.Sqrt((w - 2f * f) * (w - 2f * f) + (h - 2f * f) * (h - 2f * f));
        return new Sprite("Crate",
            Box(0f, 0f, w, h, c),
            Box(0f, h * 0.17f, w - 2f * f, 0.03f, Shade(c, -0.25f)),
            Box(0f, -h * 0.17f, w - 2f * f, 0.03f, Shade(c, -0.25f)),
            Box(0f, 0f, length, f * 0.9f, Shade(c, 0.1f), brace),
            Box(0f, h / 2f - f / 2f, w, f, a),
            Box(0f, -h / 2f + f / 2f, w, f, a),
            Box(-w / 2f + f / 2f, 0f, f, h, a),
            Box(w / 2f - f / 2f, 0f, f, h, a));
    }
}
