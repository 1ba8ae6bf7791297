using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>Colours as the save and the palette hold them: "#" and six hexadecimal digits RRGGBB, no alpha.</summary>
public static class HexColor
{
    /// <summary>"#" and the red, green and blue bytes as upper-case hexadecimal digits.</summary>
    public static string Encode(Color color) => $"#{color.R8:X2}{color.G8:X2}{color.B8:X2}";

    /// <summary>Reads exactly "#" followed by six hexadecimal digits (either case); anything else fails.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text is not { Length: 7 } || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb)) return false;
        color = Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }
}
