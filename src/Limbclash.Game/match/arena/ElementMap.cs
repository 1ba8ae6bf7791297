using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

// stand-in until ARENA lands
/// <summary>A moving platform: while <see cref="isAction"/> it goes back and forth between its start and <see cref="posMove"/>.</summary>
public sealed class ElementMap : Behaviour
{
    public bool isMove, isAction = true;
    public float posMove = 2f, duration = 2f;
    public Vector2 posCurrent;

    /// <summary>Starts a leg from <paramref name="from"/> toward <paramref name="target"/> on the moving axis.</summary>
    public void Move(float target, Vector2 from) { }
}
