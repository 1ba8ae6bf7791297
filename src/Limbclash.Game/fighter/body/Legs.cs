using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>Marks a leg part of a fighter template: takes its rigid body and hinge when it wakes and does nothing with them.</summary>
public sealed class Legs : Behaviour
{
    public Rigidbody2D? rb;
    public HingeJoint2D? hj;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        hj = GetComponent<HingeJoint2D>();
    }
}
