using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

/// <summary>
/// Pins the two bodies together at the anchors and lets them turn. The joint angle is this body's rotation
/// relative to the connected body, minus the reference angle (their relative angle when the joint was made);
/// limits and the motor act on it, in degrees.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    bool useLimitsValue, useMotorValue;
    JointAngleLimits2D limitsValue;
    JointMotor2D motorValue = new(0f, 10000f);

    public bool useLimits { get => useLimitsValue; set { useLimitsValue = value; Apply(); } }
    public JointAngleLimits2D limits { get => limitsValue; set { limitsValue = value; Apply(); } }
    public bool useMotor { get => useMotorValue; set { useMotorValue = value; Apply(); } }
    public JointMotor2D motor { get => motorValue; set { motorValue = value; Apply(); } }

    /// <summary>The current joint angle in degrees (0 while the joint is not made).</summary>
    public float jointAngle => native is RevoluteJoint r ? r.JointAngle * Mathf.Rad2Deg : 0f;

    internal override Joint Create(Body connected, Body own, AVector2 connectedAnchor, AVector2 anchor)
    {
        var j = new RevoluteJoint(connected, own, connectedAnchor, anchor, false);
        Apply(j);
        return j;
    }

    void Apply()
    {
        if (native is RevoluteJoint j) { Apply(j); j.BodyB.Awake = true; }
    }

    void Apply(RevoluteJoint j)
    {
        float lo = limitsValue.min * Mathf.Deg2Rad, hi = limitsValue.max * Mathf.Deg2Rad;
        j.SetLimits(MathF.Min(lo, hi), MathF.Max(lo, hi));
        j.LimitEnabled = useLimitsValue;
        j.MotorSpeed = motorValue.motorSpeed * Mathf.Deg2Rad;
        j.MaxMotorTorque = MathF.Max(0f, motorValue.maxMotorTorque);
        j.MotorEnabled = useMotorValue;
    }
}
