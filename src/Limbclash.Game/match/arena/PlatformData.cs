using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>A moving platform: a solid box that goes back and forth between where it starts and <see cref="posMove"/>.</summary>
public sealed class PlatformData
{
    public required string name;
    /// <summary>The box's centre at the start.</summary>
    public required Vector2 position;
    public required Vector2 size;
    public required string style;
    public required TypeMove typeMove;
    /// <summary>The far end: the box centre's world coordinate on the moving axis.</summary>
    public required float posMove;
    /// <summary>Seconds per leg.</summary>
    public float duration = 2f;
    public Ease ease = Ease.InOutSine;
    public bool isMove = true;
}
