using System.Numerics;
using System.Text.Json.Serialization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>A hazard surface (see <see cref="GroundDie"/>): a solid box that hurts and launches the fighters touching it.</summary>
public sealed class HazardData
{
    public required string name;
    public required Vector2 position;
    public required Vector2 size;
    public HazardLook look = HazardLook.Lava;
    [JsonConverter(typeof(HexColorJsonConverter))] public required Color color;
    [JsonConverter(typeof(HexColorJsonConverter))] public Color accent = Color.white;
    /// <summary>Armed from the start (the surfaces of a crusher are armed by their crusher instead).</summary>
    public bool isDie = true;
    public bool isForce = true;
    public float forceGroundDie = 4500f;
    public float damage = 1f;
    public bool isDamagePersen;
    public float DamagePersen = 20f;
    public bool isReloadAttack = true;
}
