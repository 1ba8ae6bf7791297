using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>
/// A hand's grab settings on a fighter template; it grabs nothing.
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public sealed class Grabbing : Behaviour
{
    public Rigidbody2D? hand;
    public bool isLeftOrRight;
    public GameObject? currentlyHolding;
    public bool canGrab;
    public FixedJoint2D? joint;
}
