using System.Numerics;
using System.Text.Json.Serialization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>A light wooden box (see <see cref="WoodBox"/>) floating down from where it starts.</summary>
public sealed class BoxData
{
    public required Vector2 position;
    public Vector2 size = new(1f, 1f);
    public float mass = 0.5f;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color color;
    [JsonConverter(typeof(HexColorJsonConverter))] public Color accent = Color.black;
}
