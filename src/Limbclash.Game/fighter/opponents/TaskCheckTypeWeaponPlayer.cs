using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// Holds when the fighter's weapon is of the task's kind.
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public sealed class TaskCheckTypeWeaponPlayer : ConditionTask
{
    public FakeMultiplayers? fakeMultiplayers;
    public TypeWeapon typeWeapon;

    public override NodeStatus OnUpdate() =>
        fakeMultiplayers?.playerControls?.weapon is { IsAlive: true } w && w.typeWeapon == typeWeapon ? NodeStatus.Success : NodeStatus.Failure;
}
