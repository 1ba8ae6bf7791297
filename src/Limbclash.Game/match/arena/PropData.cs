using System.Numerics;
using System.Text.Json.Serialization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>A decoration: its kind, where its foot stands, its size and its three colours (body, trim, light).</summary>
public sealed class PropData
{
    public required PropKind kind;
    /// <summary>The middle of the prop's foot.</summary>
    public required Vector2 position;
    public float scale = 1f;
    /// <summary>Mirrored left to right.</summary>
    public bool flip;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color color;
    [JsonConverter(typeof(HexColorJsonConverter))] public Color accent = Color.white;
    [JsonConverter(typeof(HexColorJsonConverter))] public Color light = Color.white;
    /// <summary>Drawing order: behind the ground's edge by default; above 0 it is drawn over the fighters.</summary>
    public int order = -150;
}
