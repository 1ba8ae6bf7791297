using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>A hand's grab settings on a fighter template; it grabs nothing.</summary>
public sealed class Grabbing : Behaviour
{
    public Rigidbody2D? hand;
    public bool isLeftOrRight;
    public GameObject? currentlyHolding;
    public bool canGrab;
    public FixedJoint2D? joint;
}
