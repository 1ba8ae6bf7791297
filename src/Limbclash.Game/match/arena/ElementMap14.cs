using Limbclash.Engine;

namespace Limbclash.Game;

// stand-in until ARENA lands
/// <summary>A crusher: while <see cref="isAction"/> it goes down, arms its hazard surfaces, and comes back up.</summary>
public sealed class ElementMap14 : Behaviour
{
    public bool isMove, isAction = true;

    /// <summary>Starts the cycle over: disarm, go down.</summary>
    public void Move() { }
}
