using System.Text.Json.Serialization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// A sun or moon, so far away that it stays in one place on the screen: its centre as fractions of the view (x from
/// the left, y from the top), its radius as a fraction of the view's height, and a soft halo round it.
/// </summary>
public sealed class SunData
{
    public float x = 0.8f, y = 0.2f;
    public float radius = 0.06f;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color color;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color glow;
    /// <summary>A crescent moon: a disc of the sky's colour covers part of it.</summary>
    public bool crescent;
}
