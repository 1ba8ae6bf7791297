using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>
/// The sky of an arena, drawn over the whole screen behind everything else: a vertical gradient, stars in its upper
/// part and a sun or moon with a soft halo, all fixed on the screen as if infinitely far away.
/// </summary>
public sealed class ArenaSky : Renderer
{
    public const int Order = -1000;

    public Color top, bottom;
    public SunData? sun;
    public Color starColor = Color.white;
    /// <summary>Stars as (x, y, radius) fractions of the screen's width, height and height.</summary>
    public List<Vector3> stars = new();

    /// <summary>Scatters <paramref name="count"/> stars over the upper two thirds of the screen, the same for a seed.</summary>
    public void Scatter(int count, int seed)
    {
        var random = new Random(seed);
        stars.Clear();
        for (int i = 0; i < count; i++)
            stars.Add(new Vector3((float)random.NextDouble(), (float)random.NextDouble() * 0.62f, 0.0012f + (float)random.NextDouble() * 0.0025f));
    }

    /// <summary>The sky's colour at a height of the screen (0 top, 1 bottom).</summary>
    public Color At(float fromTop) => Color.Lerp(top, bottom, fromTop);

    public override void Draw()
    {
        float width = Screen.width, height = Screen.height;
        Graphics.RectGradientV(0f, 0f, width, height, top, bottom);
        foreach (var s in stars)
        {
            var c = starColor.WithAlpha(starColor.a * (1f - s.Y)); // fainter toward the horizon
            Graphics.Circle(new Vector2(s.X * width, s.Y * height), MathF.Max(1f, s.Z * height), c);
        }
        if (sun == null) return;
        var centre = new Vector2(sun.x * width, sun.y * height);
        float r = sun.radius * height;
        if (!sun.crescent) Halo(centre, r);
        Graphics.Circle(centre, r, sun.color);
        if (!sun.crescent) return;
        // A crescent: the sky covers part of the disc, and the halo goes over both so that the cover does not show.
        Graphics.Circle(centre + new Vector2(r * 0.45f, -r * 0.2f), r * 0.86f, At(sun.y - 0.2f * sun.radius));
        Halo(centre, r);
    }

    void Halo(Vector2 centre, float r)
    {
        for (int ring = 3; ring >= 1; ring--)
            Graphics.Circle(centre, r * (1f + ring * 0.45f), sun!.glow.WithAlpha(0.12f));
    }
}
