using System.Text.Json.Serialization;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One colour of the colour catalogue.</summary>
public sealed class ColorInfo
{
    /// <summary>A colour; the member name is the colour's item-state key. Names and values are part of the save format.</summary>
    public enum ColorName
    {
        noColor = 0,
        color1 = 1,
        color2 = 2,
        color3 = 3,
        color4 = 4,
        color5 = 5,
        color6 = 6,
        color7 = 7,
        color8 = 8,
        color9 = 9,
        color10 = 10,
        color11 = 11,
        color12 = 12,
    }

    public required ColorName colorName;
    /// <summary>The state before the player ever changed it.</summary>
    public required ItemState colorState;
    /// <summary>Written "#RRGGBB" in the asset.</summary>
    [JsonConverter(typeof(HexColorJsonConverter))]
    public required Color color;
}
