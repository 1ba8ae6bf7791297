using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// What both boxing gloves share: the punch. A punch lets go of the glove's hinge and fixed joint, so that only its
/// spring holds it, and throws it along its punch direction; half a second later a push in the glove's own frame
/// and the joints bring it back. The direction is taken at a combo's first punch and kept until the combo ends.
/// </summary>
public abstract class Glove : MeleeRangeWeapon
{
    /// <summary>Seconds a punch flies before the glove is held again.</summary>
    public const float PunchTime = 0.5f;

    /// <summary>The punch direction of the running combo, in degrees.</summary>
    public float angle;
    /// <summary>The combo's direction has been taken.</summary>
    public bool isChangeAngle;

    /// <summary>The glove is out on its spring.</summary>
    public bool IsPunching { get; private set; }

    /// <summary>Where the glove points: its rotation minus 90 degrees.</summary>
    protected float PointingAngle => (rigidbodyWeapon?.rotation ?? transform.rotation) - 90f;

    public void Punch()
    {
        if (fixedJointWeapon != null) fixedJointWeapon.enabled = false;
        if (hingeJointWeapon != null) hingeJointWeapon.enabled = false;
        if (!isChangeAngle)
        {
            angle = PointingAngle;
            isChangeAngle = true;
        }
        IsPunching = true;
        rigidbodyWeapon?.AddForce(MathfHelper.DegreeToVector2(angle) * forceSkill, ForceMode2D.Force);
        StartCoroutine(IE_Back());
    }

    public IEnumerator IE_Back()
    {
        yield return new WaitForSeconds(PunchTime);
        rigidbodyWeapon?.AddForce(transform.TransformDirection(MathfHelper.DegreeToVector2(angle)) * forceSkill, ForceMode2D.Force);
        if (hingeJointWeapon != null) hingeJointWeapon.enabled = true;
        if (fixedJointWeapon != null) fixedJointWeapon.enabled = true;
        IsPunching = false;
    }
}
