using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// Holds when ground lies between the fighter and its target (a ray from its hip toward the target), and, for a
/// direction other than All, ground also lies within 1.5 that way. With <see cref="isStartCheckGround"/> off it
/// holds when that probe fails: the way to the target is clear.
/// </summary>
public sealed class TaskCheckGroundBetweenPlayer : ConditionTask
{
    public FakeMultiplayers? fakeMultiplayers;
    public bool isStartCheckGround = true;
    public TypeDirection typeDirection;
    public PlayerControls? playerControls;

    const float DirectionalReach = 1.5f;

    public override void OnStart() => playerControls = fakeMultiplayers?.playerControls;

    public override NodeStatus OnUpdate() => Probe() == isStartCheckGround ? NodeStatus.Success : NodeStatus.Failure;

    bool Probe()
    {
        playerControls ??= fakeMultiplayers?.playerControls;
        if (playerControls is not { IsAlive: true } f || fakeMultiplayers == null) return false;
        var d = fakeMultiplayers.GetDirection();
        if (!f.IsGrounded(new System.Numerics.Vector2(d.X, d.Y), fakeMultiplayers.GetDistance())) return false;
        return typeDirection switch
        {
            TypeDirection.Up => f.IsGrounded(System.Numerics.Vector2.UnitY, DirectionalReach),
            TypeDirection.Down => f.IsGrounded(-System.Numerics.Vector2.UnitY, DirectionalReach),
            TypeDirection.Left => f.IsGrounded(-System.Numerics.Vector2.UnitX, DirectionalReach),
            TypeDirection.Right => f.IsGrounded(System.Numerics.Vector2.UnitX, DirectionalReach),
            _ => true,
        };
    }
}
