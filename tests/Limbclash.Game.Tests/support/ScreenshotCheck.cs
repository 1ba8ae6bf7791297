using Raylib_cs;

namespace Limbclash.Game.Tests;

/// <summary>
/// Reads a saved screenshot: how many distinct colours it has (a blank frame has one or two), and where the pixels
/// of a colour are (the flat colours of the game's pictures come out exactly; edges and blended pixels need the
/// tolerance).
/// </summary>
public static class ScreenshotCheck
{
    /// <summary>The picture's width and height in pixels.</summary>
    public static (int Width, int Height) Size(string pngPath)
    {
        var img = Raylib.LoadImage(pngPath);
        try { return (img.Width, img.Height); }
        finally { Raylib.UnloadImage(img); }
    }

    public static int DistinctColours(string pngPath)
    {
        var seen = new HashSet<int>();
        ForEachPixel(pngPath, 7, (_, _, c) => seen.Add(c.R << 16 | c.G << 8 | c.B));
        return seen.Count;
    }

    /// <summary>
    /// Every pixel whose red, green and blue each lie within <paramref name="tolerance"/> of the colour given in
    /// 0–255, as (x, y) with y growing downward.
    /// </summary>
    public static List<(int X, int Y)> Find(string pngPath, (int R, int G, int B) colour, int tolerance)
    {
        var found = new List<(int X, int Y)>();
        ForEachPixel(pngPath, 1, (x, y, c) =>
        {
            if (Math.Abs(c.R - colour.R) <= tolerance && Math.Abs(c.G - colour.G) <= tolerance && Math.Abs(c.B - colour.B) <= tolerance)
                found.Add((x, y));
        });
        return found;
    }

    /// <summary>A colour of the game's data (0–1 channels) as the 0–255 channels a screenshot holds.</summary>
    public static (int R, int G, int B) Rgb(float r, float g, float b) => ((int)(r * 255f + 0.5f), (int)(g * 255f + 0.5f), (int)(b * 255f + 0.5f));

    static unsafe void ForEachPixel(string pngPath, int stride, Action<int, int, Raylib_cs.Color> visit)
    {
        var img = Raylib.LoadImage(pngPath);
        try
        {
            Assert.True(img.Width > 0 && img.Height > 0, $"{pngPath} is not a readable image");
            var colours = Raylib.LoadImageColors(img);
            try
            {
                int n = img.Width * img.Height;
                for (int i = 0; i < n; i += stride) visit(i % img.Width, i / img.Width, colours[i]);
            }
            finally { Raylib.UnloadImageColors(colours); }
        }
        finally { Raylib.UnloadImage(img); }
    }
}
