using Limbclash.Engine;
using Limbclash.Game.Match;

namespace Limbclash.Game.Fighter;

/// <summary>Holds once one fighter or none is left; it then stops the tree's main repeater.</summary>
public sealed class TaskCheckEndGame : ConditionTask
{
    public FakeMultiplayers? fakeMultiplayers;
    public Repeater? repeater;

    public override NodeStatus OnUpdate()
    {
        if (MapController.instance is { IsAlive: true } map && map.listEnemy.Count > 1) return NodeStatus.Failure;
        Debug.LogWarning("END GAME");
        if (repeater != null)
        {
            repeater.repeatForever = false;
            repeater.count = 0;
            repeater.endOnFailure = true;
        }
        return NodeStatus.Success;
    }
}
