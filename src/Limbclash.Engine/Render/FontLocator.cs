/*
 * Looks for a font path in the environment variable, then in a fixed list, then among the .ttf
 * files under two system folders, and returns the first that exists or null. Only existence is
 * tested, so a returned file may still fail to load.
 */
namespace Limbclash.Engine;

/// <summary>Finds a TrueType font on the system: a setting first, then the usual sans fonts.</summary>
public static class FontLocator
{
    /// <summary>Environment variable naming a .ttf file to use instead.</summary>
    public const string EnvironmentVariable = "LIMBCLASH_FONT";

    static readonly string[] candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    public static string? Find()
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        // A setting that names no existing file is passed over silently and the search goes on.
        if (!string.IsNullOrEmpty(env) && File.Exists(env)) return env;
        foreach (var c in candidates) if (File.Exists(c)) return c;
        foreach (var dir in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            // Enumerating an absent folder would throw, as on systems without these paths.
            if (!Directory.Exists(dir)) continue;
            // The enumeration is lazy and stops at the first match; its order is not guaranteed,
            // so the font may differ between machines.
            var any = Directory.EnumerateFiles(dir, "*.ttf", SearchOption.AllDirectories).FirstOrDefault();
            if (any != null) return any;
        }
        return null;
    }
}
