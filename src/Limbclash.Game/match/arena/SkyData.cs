using System.Text.Json.Serialization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>The sky behind an arena: a gradient over the whole view, with an optional sun or moon and stars.</summary>
public sealed class SkyData
{
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color top;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color bottom;
    public SunData? sun;
    /// <summary>Stars scattered over the upper part of the view (0: none).</summary>
    public int stars;
    [JsonConverter(typeof(HexColorJsonConverter))] public Color starColor = Color.white;
}
