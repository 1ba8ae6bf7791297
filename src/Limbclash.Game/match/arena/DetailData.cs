using System.Text.Json.Serialization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>One pattern of a solid style, in its own colour.</summary>
public sealed class DetailData
{
    public required SurfaceDetail kind;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color color;
}
