using System.Text.Json.Serialization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>One pattern of a solid style, in its own colour.</summary>
public sealed class DetailData
{
    public required SurfaceDetail kind;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color color;
}
