// The fighter's controls: walking, facing and the charged jump.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

public sealed partial class PlayerControls
{
    void SetLegMass(float mass)
    {
        for (int i = (int)TypeBody.Leg_Up - 1; i < listBody.Count; i++)
            if (listBody[i].rigiBody is { } rb) rb.mass = mass;
    }

    /// <summary>The fighter is dragged along by its weapon arm; in the air the hip steers a little.</summary>
    void Walk()
    {
        if (isSetAngleUseSkill) return;
        float dt = Time.fixedDeltaTime;
        var armDown = ArmDown;
        var hip = HipBody!;
        if (yDir < offsetJump && armDown != null)
        {
            if (IsWeaponJoined) armDown.velocity = new Vector2(xDir * movementForce * dt, armDown.velocity.Y);
            else if (!isJump) armDown.velocity = new Vector2(xDir * movementForce * dt, hip.velocity.Y);
        }
        if (isJump) hip.velocity = new Vector2(xDir * movementForce * 0.25f * dt, hip.velocity.Y);
        if (xDir > 0f)
        {
            Face(1f);
            SetAnim(TypeAnim.Walk, true);
            SetAnim(TypeAnim.Idle, false);
            SetAnim(TypeAnim.WalkBack, false);
        }
        else if (xDir < 0f)
        {
            Face(-1f);
            SetAnim(TypeAnim.WalkBack, true);
            SetAnim(TypeAnim.Idle, false);
            SetAnim(TypeAnim.Walk, false);
        }
    }

    /// <summary>Facing: the weapon's horizontal scale takes the sign, the head's the opposite sign.</summary>
    void Face(float sign)
    {
        // A mirrored weapon's trails start afresh: their points beside the blade jump across it.
        if (weapon != null && SetScaleX(weapon.transform, sign))
            foreach (var trail in weapon.GetComponentsInChildren<TrailRenderer>()) trail.Clear();
        if (dictionBody.TryGetValue(TypeBody.Head, out var head)) SetScaleX(head.transform, -sign);
    }

    /// <summary>Mirrors a transform to face <paramref name="sign"/>; true when it turned.</summary>
    static bool SetScaleX(Transform t, float sign)
    {
        var s = t.localScale;
        if (MathF.Sign(s.X) == MathF.Sign(sign)) return false;
        t.localScale = new Vector2(MathF.Abs(s.X) * sign, s.Y);
        return true;
    }

    void Jump()
    {
        if (!isForce) return;
        pp = playerProperties;
        if (pp == null) return;
        var canvas = pp.controlCanvasHealth;
        if (!IsGrounded(TypeDirection.All))
        {
            timeCountJump = 0f;
            canvas?.ShowBarJump(false);
            return;
        }
        isJump = false;
        var knob = analogicKnob!;
        if (knob.isTouch)
        {
            if (IsWeaponJoined) weapon!.rigidbodyWeapon!.gravityScale = 0f;
            if (knob.v < offsetJump)
            {
                canvas?.ShowBarJump(false);
                timeCountJump = 0f;
            }
            else
            {
                timeCountJump += Time.fixedDeltaTime;
                dicJum = new Vector2(knob.h, knob.v);
                canvas?.ShowBarJump(true);
                canvas?.SetBarJump(timeCountJump / timeJump);
                if (timeCountJump >= timeJump)
                {
                    timeCountJump = 0f;
                    canvas?.ShowBarJump(false);
                    isJump = true;
                    AddJumpForce(forceJump * new Vector2(knob.h, knob.v));
                }
            }
        }
        else
        {
            if (canvas != null && canvas.IsBarJumpShown)
            {
                isJump = true;
                AddJumpForce(timeCountJump / timeJump * forceJump * dicJum);
                timeCountJump = 0f;
                dicJum = Vector2.Zero;
            }
            canvas?.ShowBarJump(false);
            if (IsWeaponJoined) weapon!.rigidbodyWeapon!.gravityScale = 1f;
        }
    }

    /// <summary>A jump goes to the weapon when it is held, else to the hip.</summary>
    void AddJumpForce(Vector2 force)
    {
        var target = IsWeaponJoined ? weapon!.rigidbodyWeapon! : HipBody!;
        target.AddForce(force, ForceMode2D.Force);
    }
}
