using System.Globalization;

namespace Limbclash.Engine;

/// <summary>Colours written as text: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (any case) or a basic colour name.</summary>
public static class ColorUtility
{
    static readonly Dictionary<string, string> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#FF0000", ["cyan"] = "#00FFFF", ["blue"] = "#0000FF", ["darkblue"] = "#0000A0",
        ["lightblue"] = "#ADD8E6", ["purple"] = "#800080", ["yellow"] = "#FFFF00", ["lime"] = "#00FF00",
        ["fuchsia"] = "#FF00FF", ["magenta"] = "#FF00FF", ["white"] = "#FFFFFF", ["silver"] = "#C0C0C0",
        ["grey"] = "#808080", ["gray"] = "#808080", ["black"] = "#000000", ["orange"] = "#FFA500",
        ["brown"] = "#A52A2A", ["maroon"] = "#800000", ["green"] = "#008000", ["olive"] = "#808000",
        ["navy"] = "#000080", ["teal"] = "#008080", ["aqua"] = "#00FFFF",
    };

    /// <summary>Reads a colour; on failure gives false and a clear black.</summary>
    public static bool TryParseHtmlString(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (text[0] != '#') return names.TryGetValue(text, out var hex) && TryParseHtmlString(hex, out color);
        var digits = text.AsSpan(1);
        if (digits.Length is not (3 or 4 or 6 or 8)) return false;
        foreach (char c in digits) if (!char.IsAsciiHexDigit(c)) return false;
        bool shortForm = digits.Length <= 4;
        int n = shortForm ? digits.Length : digits.Length / 2;
        Span<byte> ch = stackalloc byte[4] { 0, 0, 0, 255 };
        for (int i = 0; i < n; i++)
        {
            var part = shortForm ? digits.Slice(i, 1) : digits.Slice(i * 2, 2);
            int v = int.Parse(part, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            ch[i] = (byte)(shortForm ? v * 17 : v);
        }
        color = Color.FromBytes(ch[0], ch[1], ch[2], ch[3]);
        return true;
    }

    /// <summary>Six upper-case hexadecimal digits of red, green and blue (no "#", no alpha).</summary>
    public static string ToHtmlStringRGB(Color c) => $"{c.R8:X2}{c.G8:X2}{c.B8:X2}";

    /// <summary>Eight upper-case hexadecimal digits of red, green, blue and alpha (no "#").</summary>
    public static string ToHtmlStringRGBA(Color c) => $"{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}";
}
