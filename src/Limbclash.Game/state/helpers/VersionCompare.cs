namespace Limbclash.Game.State;

/// <summary>
/// Compares version texts part by part ("1.10" is newer than "1.9", "2" equals "2.0.0"), not as decimal numbers.
/// Parts are separated by "." (a "," counts as a "."); each part counts by its leading digits, so "3-beta" is 3 and
/// a part without digits is 0; missing parts are 0. Surrounding spaces are ignored.
/// </summary>
public static class VersionCompare
{
    /// <summary>Negative when <paramref name="a"/> is older than <paramref name="b"/>, 0 when equal, positive when newer.</summary>
    public static int Compare(string? a, string? b)
    {
        var pa = Parts(a);
        var pb = Parts(b);
        for (int i = 0; i < Math.Max(pa.Count, pb.Count); i++)
        {
            long x = i < pa.Count ? pa[i] : 0, y = i < pb.Count ? pb[i] : 0;
            if (x != y) return x < y ? -1 : 1;
        }
        return 0;
    }

    /// <summary>Whether the installed version is older than the one offered.</summary>
    public static bool IsOlder(string? installed, string? offered) => Compare(installed, offered) < 0;

    static List<long> Parts(string? version)
    {
        var parts = new List<long>();
        if (string.IsNullOrWhiteSpace(version)) return parts;
        foreach (string part in version.Trim().Replace(',', '.').Split('.'))
        {
            long value = 0;
            foreach (char c in part.Trim())
            {
                if (!char.IsAsciiDigit(c)) break;
                value = Math.Min(value * 10 + (c - '0'), int.MaxValue); // an absurdly long part cannot overflow
            }
            parts.Add(value);
        }
        return parts;
    }
}
