using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>An empty task: it does nothing and succeeds.</summary>
public sealed class FakePlayersManager : ActionTask
{
    public override NodeStatus OnUpdate() => NodeStatus.Success;
}
