using Raylib_cs;

namespace Limbclash.Game.Tests;

/// <summary>Reads a saved screenshot and tells how many distinct colours it has (a blank frame has one or two).</summary>
public static class ScreenshotCheck
{
    public static unsafe int DistinctColours(string pngPath)
    {
        var img = Raylib.LoadImage(pngPath);
        try
        {
            Assert.True(img.Width > 0 && img.Height > 0, $"{pngPath} is not a readable image");
            var colours = Raylib.LoadImageColors(img);
            try
            {
                var seen = new HashSet<int>();
                int n = img.Width * img.Height;
                for (int i = 0; i < n; i += 7)
                {
                    var c = colours[i];
                    seen.Add(c.R << 16 | c.G << 8 | c.B);
                }
                return seen.Count;
            }
            finally { Raylib.UnloadImageColors(colours); }
        }
        finally { Raylib.UnloadImage(img); }
    }
}
