using System.Text.Json.Serialization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>How a solid piece of the arena looks and grips: its body, its top edge and the patterns on them.</summary>
public sealed class SolidStyle
{
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color fill;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color edge;
    /// <summary>The top edge's depth (grass, snow, a deck).</summary>
    public float edgeThickness = 0.3f;
    public List<DetailData> details = new();
    /// <summary>How much darker the body gets with each step of depth below its edge (0: one flat colour).</summary>
    public float depthShade = 0.06f;
    /// <summary>The colour of the rods and fittings of elements drawn in this style.</summary>
    [JsonConverter(typeof(HexColorJsonConverter))] public Color trim = Color.black;
    /// <summary>The edge's highlight line along the very top.</summary>
    [JsonConverter(typeof(HexColorJsonConverter))] public Color highlight = Color.white;
    public float friction = 0.4f;
}
