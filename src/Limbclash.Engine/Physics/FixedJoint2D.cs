using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

/// <summary>Welds the two bodies: the anchors are held together and the relative angle stays as it was when the joint was made.</summary>
public sealed class FixedJoint2D : Joint2D
{
    internal override Joint Create(Body connected, Body own, AVector2 connectedAnchor, AVector2 anchor)
        => new WeldJoint(connected, own, connectedAnchor, anchor, false);
}
