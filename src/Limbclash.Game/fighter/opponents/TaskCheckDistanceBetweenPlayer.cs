using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>Holds when the target is within reach of a melee weapon, or beyond the keep-away distance of a long-range one.</summary>
public sealed class TaskCheckDistanceBetweenPlayer : ConditionTask
{
    public FakeMultiplayers? fakeMultiplayers;
    public PlayerControls? playerControls;
    public float distanceLongWP = 10f;
    public float distanceMeleWP = 3f;

    public override void OnStart()
    {
        fakeMultiplayers?.InitTarget();
        playerControls = fakeMultiplayers?.playerControls;
    }

    public override NodeStatus OnUpdate()
    {
        if (fakeMultiplayers == null) return NodeStatus.Failure;
        return playerControls?.weapon?.typeWeapon switch
        {
            TypeWeapon.MeleeRange => fakeMultiplayers.GetDistance() < distanceMeleWP ? NodeStatus.Success : NodeStatus.Failure,
            TypeWeapon.LongRange => fakeMultiplayers.GetDistance() > distanceLongWP ? NodeStatus.Success : NodeStatus.Failure,
            _ => NodeStatus.Success,
        };
    }
}
