using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>
/// An empty task: it does nothing and succeeds.
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public sealed class FakePlayersManager : ActionTask
{
    public override NodeStatus OnUpdate() => NodeStatus.Success;
}
