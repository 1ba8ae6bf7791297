using System.Collections.Frozen;

namespace Limbclash.Game;

/// <summary>
/// Enumerations as the preference store holds them: by member name.
/// </summary>
public static class EnumText
{
    /// <summary>
    /// Reads a stored enumeration. No text (an absent key) gives <paramref name="defaultWhenAbsent"/>.
    /// A text that is exactly a member name (case-sensitive, nothing around it) gives that member.
    /// A plain decimal number (digits, optionally one leading minus) gives the member of that value when
    /// there is one. Anything else (another case, spaces, lists, unknown numbers, garbage) gives the member
    /// with value 0.
    /// </summary>
    public static T Parse<T>(string? stored, T defaultWhenAbsent) where T : struct, Enum
    {
        if (stored == null) return defaultWhenAbsent;
        if (Members<T>.ByName.TryGetValue(stored, out var named)) return named;
        if (IsPlainNumber(stored) && int.TryParse(stored, out int number)
            && Members<T>.ByValue.TryGetValue(number, out var numbered)) return numbered;
        return default;
    }

    /// <summary>A member stored by its value (an item's or an arena's state): the member of that value, or <paramref name="fallback"/> when none has it.</summary>
    public static T FromValue<T>(int stored, T fallback) where T : struct, Enum
        => Members<T>.ByValue.TryGetValue(stored, out var member) ? member : fallback;

    /// <summary>The text stored for a member: its name (kept, not made anew: save-backed enumerations are read in every step).</summary>
    public static string Name<T>(T value) where T : struct, Enum
        => Members<T>.Names.TryGetValue(value, out var name) ? name : value.ToString();

    static bool IsPlainNumber(string s)
    {
        int start = s.Length > 1 && s[0] == '-' ? 1 : 0;
        if (start == s.Length) return false;
        for (int i = start; i < s.Length; i++)
            if (s[i] is < '0' or > '9') return false;
        return true;
    }

    static class Members<T> where T : struct, Enum
    {
        public static readonly FrozenDictionary<string, T> ByName =
            Enum.GetValues<T>().ToFrozenDictionary(v => v.ToString(), StringComparer.Ordinal);

        public static readonly FrozenDictionary<int, T> ByValue =
            Enum.GetValues<T>().ToFrozenDictionary(v => Convert.ToInt32(v));

        public static readonly FrozenDictionary<T, string> Names = ByName.ToFrozenDictionary(p => p.Value, p => p.Key);
    }
}
