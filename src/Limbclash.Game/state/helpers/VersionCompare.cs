using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Compares version texts such as "1.2", "1.10" and "1.2.3" part by part, as whole numbers: "1.10" is newer than
/// "1.9", and missing parts count as 0, so "1.2" equals "1.2.0". A comma separates parts as a point does. A part that
/// does not begin with digits counts as 0 and is reported on the console; a part's digits are read up to its
/// first other character ("3-beta" reads 3).
/// </summary>
public static class VersionCompare
{
    /// <summary>Below 0 when <paramref name="a"/> is older than <paramref name="b"/>, 0 when equal, above 0 when newer.</summary>
    public static int Compare(string? a, string? b)
    {
        var pa = Parts(a);
        var pb = Parts(b);
        for (int i = 0; i < Math.Max(pa.Length, pb.Length); i++)
        {
            long x = i < pa.Length ? pa[i] : 0, y = i < pb.Length ? pb[i] : 0;
            if (x != y) return x < y ? -1 : 1;
        }
        return 0;
    }

    /// <summary>Whether the installed version is older than the one offered.</summary>
    public static bool IsOlder(string? installed, string? offered) => Compare(installed, offered) < 0;

    static long[] Parts(string? version)
    {
        string text = (version ?? "").Trim().Replace(',', '.');
        if (text.Length == 0)
        {
            Debug.LogWarning("version: an empty version text counts as 0");
            return [];
        }
        var parts = text.Split('.');
        var numbers = new long[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            string part = parts[i].Trim();
            int digits = 0;
            while (digits < part.Length && char.IsAsciiDigit(part[digits])) digits++;
            if (digits == 0 || !long.TryParse(part.AsSpan(0, digits), NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                Debug.LogWarning($"version: part {i + 1} of \"{version}\" is not a number; it counts as 0");
                numbers[i] = 0;
            }
        }
        return numbers;
    }
}
