// The fighter's controls: aiming the weapon arm and the weapon, and firing and holding the weapon's skill.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

public sealed partial class PlayerControls
{
    /// <summary>Letting go of the stick fires the weapon's skill (during the tutorial only from its third step on).</summary>
    void Attack()
    {
        if (!analogicKnob!.isClickUp) return;
        analogicKnob.isClickUp = false;
        if (!VariableSystem.TutorialGamePlay)
        {
            if (!VariableSystem.TutorialGamePlay_3 && !isMoveTutorial_3) return;
            FinishTutorial();
        }
        playerSkills?.Skill_1(false, 0f, 1f, 0.25f);
    }

    void Aim()
    {
        var knob = analogicKnob!;
        if (knob.isTouch)
        {
            if (!VariableSystem.TutorialGamePlay)
            {
                if (!knob.isTouchtutorial) return;
                TutorialGates(knob);
            }
            xDir = knob.h;
            yDir = knob.v;
            angleWeapon = 180f - knob.angle;
            // From the shoulder down: each part turns about the joint it hangs from, carried by the part above.
            SetAngleObject(ArmUp, angleWeapon, 100f, false);
            SetAngleObject(ArmDown, angleWeapon, 100f, false);
            if (IsWeaponJoined)
            {
                SetAngleObject(weapon!.rigidbodyWeapon, angleWeapon, weapon.forceRotation, false);
                weapon.rigidbodyWeapon!.gravityScale = 0.1f;
            }
            Walk();
            SetLegMass(1f);
        }
        else
        {
            SetAnim(TypeAnim.Idle, true);
            SetAnim(TypeAnim.Walk, false);
            SetAnim(TypeAnim.WalkBack, false);
            SetLegMass(IsGrounded(TypeDirection.Down) ? 2f : 1f);
            if (IsWeaponJoined) weapon!.rigidbodyWeapon!.gravityScale = 1f;
        }
    }

    void HoldSkillAngle()
    {
        if (!isSetAngleUseSkill) return;
        if (isSetAngleArm)
        {
            SetAngleObject(ArmUp, angleIsUseSkill, 100f, true);
            SetAngleObject(ArmDown, angleIsUseSkill, 100f, true);
        }
        if (IsWeaponJoined)
        {
            SetAngleObject(weapon!.rigidbodyWeapon, angleIsUseSkill, 100f, true);
            weapon.rigidbodyWeapon!.gravityScale = 0.1f;
        }
    }

    /// <summary>
    /// Turns a body the fraction <paramref name="forceMove"/> × step length of the way to <paramref name="angle"/>, the
    /// short way round; nothing while a skill holds the aim, unless the call is the skill's own. The turn is a
    /// kinematic move during the next physics step, as the balance's is; a body hinged to another (an arm part, a
    /// held weapon) turns about its hinge (see <see cref="HingeTurns"/>), so a chain is turned from its root down.
    /// </summary>
    public void SetAngleObject(Rigidbody2D? rb, float angle, float forceMove, bool isSetAngleUseSkill)
    {
        if ((this.isSetAngleUseSkill && !isSetAngleUseSkill) || rb == null) return;
        float r = rb.rotation;
        float t = Mathf.Clamp01(forceMove * Time.fixedDeltaTime);
        float next = r + t * Mathf.DeltaAngle(r, angle);
        if (next > 360f) next %= 360f;
        if (rb.GetComponent<HingeJoint2D>() is { isActiveAndEnabled: true, connectedBody: { IsAlive: true } holder } hinge)
            hingeTurns.Turn(rb, hinge, holder, next);
        else rb.MoveRotation(next);
    }

    /// <summary>Takes the momentum the aim's turns gave the arm and the weapon back from the fighter, all its bodies alike.</summary>
    void GiveBack(Vector2 momentum)
    {
        if (momentum == Vector2.Zero) return;
        var held = IsWeaponJoined ? weapon!.rigidbodyWeapon : null;
        float mass = held?.mass ?? 0f;
        foreach (var part in listBody) mass += part.rigiBody?.mass ?? 0f;
        if (mass <= 0f) return;
        var change = momentum / mass;
        foreach (var part in listBody)
            if (part.rigiBody is { } rb) rb.velocity -= change;
        if (held != null) held.velocity -= change;
    }

    public void SetAngleIsUseSkill(bool isSetAngle, float angle, bool isSetAngleArm)
    {
        isSetAngleUseSkill = isSetAngle;
        angleIsUseSkill = angle;
        this.isSetAngleArm = isSetAngleArm;
    }
}
