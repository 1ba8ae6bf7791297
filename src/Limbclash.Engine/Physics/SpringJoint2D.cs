using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

/// <summary>
/// Keeps the anchors at <see cref="distance"/> from each other through a spring of <see cref="frequency"/> (hertz;
/// 0 is rigid) and <see cref="dampingRatio"/> (0 none, 1 critical). While <see cref="autoConfigureDistance"/> is on
/// (the default) the distance is taken, when the joint is made, from where the anchors are.
/// </summary>
public sealed class SpringJoint2D : Joint2D
{
    float distanceValue = 1f, frequencyValue = 1f, dampingRatioValue;
    bool autoConfigureDistanceValue = true;

    public float distance { get => distanceValue; set { distanceValue = MathF.Max(0f, value); Apply(); } }
    public float frequency { get => frequencyValue; set { frequencyValue = MathF.Max(0f, value); Apply(); } }
    public float dampingRatio { get => dampingRatioValue; set { dampingRatioValue = MathF.Max(0f, value); Apply(); } }
    public bool autoConfigureDistance { get => autoConfigureDistanceValue; set => autoConfigureDistanceValue = value; }

    internal override Joint Create(Body connected, Body own, AVector2 connectedAnchor, AVector2 anchor)
    {
        var j = new DistanceJoint(connected, own, connectedAnchor, anchor, false);
        if (autoConfigureDistanceValue) distanceValue = j.Length;
        Apply(j);
        return j;
    }

    void Apply()
    {
        if (native is DistanceJoint j) { Apply(j); j.BodyB.Awake = true; }
    }

    void Apply(DistanceJoint j)
    {
        j.Length = distanceValue;
        j.Frequency = frequencyValue;
        j.DampingRatio = dampingRatioValue;
    }
}
