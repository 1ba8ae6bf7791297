using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>A task that only says what it would do: a developer's marker in a tree.</summary>
public sealed class TaskActionPlayers : ActionTask
{
    public TypeAction typeAction;

    public override void OnAwake() => Debug.Log("OnAwake || TaskActionPlayers");

    public override void OnStart() => Debug.Log("OnStart || TaskActionPlayers");

    public override NodeStatus OnUpdate()
    {
        switch (typeAction)
        {
            case TypeAction.Idle: Debug.Log("Action Idle"); break;
            case TypeAction.Move: Debug.Log("Action Move"); break;
            case TypeAction.Jump: Debug.Log("Action Jump"); break;
            case TypeAction.Attack: Debug.Log("Action Attack"); break;
            case TypeAction.Dodge: Debug.Log("Action Dodge"); break;
        }
        // Neither Success nor Failure is ever returned, so a parent waiting for this task stays on
        // it.
        return NodeStatus.Running;
    }

    /// <summary>Empty: the design gives the task this idle step by name, and nothing calls it.</summary>
    public void Idle() { }
}
