using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The joint moves of weapons that leave the hand and come back (thrown, thrust, reeled): which of the weapon's
/// joints hold it, its mass and gravity while it flies or is pulled back, its colliders and its place in the hand.
/// Each step is one call, so a kind's choreography reads as its list of steps. A weapon without one of the joints
/// (all are optional) skips that joint.
/// </summary>
public static class WeaponJoints
{
    /// <summary>Turns a joint on or off; none is no change.</summary>
    public static void Enable(Joint2D? joint, bool on)
    {
        if (joint != null) joint.enabled = on;
    }

    /// <summary>The weapon leaves the hand: hinge and fixed joint off, detached, with the flight's gravity scale and mass.</summary>
    public static void Release(WeaponController weapon, float gravityScale, float mass)
    {
        Enable(weapon.hingeJointWeapon, false);
        Enable(weapon.fixedJointWeapon, false);
        weapon.isConnectWeapon = false;
        SetBody(weapon, mass, gravityScale, stop: false);
    }

    /// <summary>Mass and gravity scale of the weapon's body; <paramref name="stop"/> also zeroes its velocity.</summary>
    public static void SetBody(WeaponController weapon, float mass, float gravityScale, bool stop)
    {
        if (weapon.rigidbodyWeapon is not { } rb) return;
        rb.mass = mass;
        rb.gravityScale = gravityScale;
        if (stop) rb.velocity = Vector2.Zero;
    }

    /// <summary>Every collider of the weapon's own object on or off (a weapon pulled back passes through what is in its way).</summary>
    public static void SetColliders(WeaponController weapon, bool on)
    {
        foreach (var c in weapon.GetComponents<Collider2D>()) c.enabled = on;
    }

    /// <summary>The owner's lower weapon arm, the body every weapon joint holds on to; none without an owner or arm.</summary>
    public static Rigidbody2D? Arm(WeaponController weapon)
    {
        var parts = weapon.playerControls?.listBody;
        return parts != null && parts.Count > PlayerControls.ArmDownIndex ? parts[PlayerControls.ArmDownIndex].rigiBody : null;
    }

    /// <summary>
    /// The weapon takes the lower arm's rotation (no spin left), so that a fixed joint made now holds it straight
    /// along the arm: a weld keeps the angle the bodies have when it is made.
    /// </summary>
    public static void AlignToArm(WeaponController weapon)
    {
        if (weapon.rigidbodyWeapon is not { } rb || Arm(weapon) is not { } arm) return;
        rb.rotation = arm.rotation;
        rb.angularVelocity = 0f;
        if (weapon.fixedJointWeapon is { enabled: true } weld)
        {
            // Remade at the next step with the new angle.
            weld.enabled = false;
            weld.enabled = true;
        }
    }

    /// <summary>
    /// The weapon is pulled back to the hand: aligned with the arm, the joints asked for on (each pulls it onto its
    /// anchor), held again, with the pull's mass and gravity scale; its colliders off while it crosses the fighters.
    /// </summary>
    public static void PullBack(WeaponController weapon, bool hinge, bool fixedJoint, float mass, float gravityScale, bool collidersOff)
    {
        AlignToArm(weapon);
        if (hinge) Enable(weapon.hingeJointWeapon, true);
        if (fixedJoint) Enable(weapon.fixedJointWeapon, true);
        weapon.isConnectWeapon = true;
        if (collidersOff) SetColliders(weapon, false);
        SetBody(weapon, mass, gravityScale, stop: false);
    }

    /// <summary>The weapon is settled in the hand: colliders on, its held mass and gravity scale, at rest.</summary>
    public static void Settle(WeaponController weapon, float mass, float gravityScale)
    {
        SetColliders(weapon, true);
        SetBody(weapon, mass, gravityScale, stop: true);
    }
}
