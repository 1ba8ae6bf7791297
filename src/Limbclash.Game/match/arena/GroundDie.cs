using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// A hazard surface (lava, spikes, a charged plate). A fighter's part that starts touching it while it is armed
/// (<see cref="isDie"/>) takes damage; a fighter that keeps touching a launching surface (<see cref="isForce"/>) is
/// thrown straight up, armed or not. Both go through the fighter's own hazard flags (<see cref="PlayerControls.propGround"/>), shared by every hazard of the arena, so a
/// fighter takes hazard damage at most once a second and is launched at most once a second.
/// <para>
/// The flags are re-armed by timers run on the fighter, not on the hazard: a hazard destroyed with its arena (survival
/// changes arenas) would otherwise take its timers with it and leave the fighter out of every hazard's reach for good.
/// </para>
/// </summary>
public sealed class GroundDie : Behaviour
{
    /// <summary>How long a fighter's hazard flag stays cleared after a hit or a launch, in seconds of game time.</summary>
    public const float ReArmSeconds = 1f;
    public const long VibrationMilliseconds = 30;
    public const int VibrationAmplitude = 30;

    /// <summary>Armed: touching hurts. Crushers switch it; static hazards are armed by the designer.</summary>
    public bool isDie;
    /// <summary>Launches the fighters that keep touching it.</summary>
    public bool isForce = true;
    public float forceGroundDie = 4500f;
    public float damage = 1f;
    /// <summary>Damage as <see cref="DamagePersen"/> percent of the fighter's maximum health instead of <see cref="damage"/>.</summary>
    public bool isDamagePersen;
    public float DamagePersen = 20f;
    /// <summary>A hit closes the fighter's hazard-damage flag for <see cref="ReArmSeconds"/>.</summary>
    public bool isReloadAttack = true;

    /// <summary>The surface's picture: full colour while armed, <see cref="idleTint"/> while not.</summary>
    public SpriteRenderer? look;
    public Color idleTint = new(0.45f, 0.45f, 0.5f);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isDie || !MapController.IsPlaying) return;
        if (LiveFighter(collision) is not { playerProperties: { } properties } fighter) return;
        float hit = isDamagePersen ? DamagePersen / 100f * properties.maxHealth : damage;
        if (VariableSystem.IsVideo && VariableSystem.IsNoDie) damage = 0f; // the developer's recording switch, for the hits after this one
        if (!fighter.propGround.isBeAttack) return;
        properties.TakeDamage(hit, false);
        ActionHelper.SetVibration(VibrationMilliseconds, VibrationAmplitude);
        if (!isReloadAttack) return;
        fighter.propGround.isBeAttack = false;
        fighter.StartCoroutine(ReArmAttack(fighter.propGround));
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (!isForce || !MapController.IsPlaying) return;
        if (LiveFighter(collision) is not { } fighter || !fighter.propGround.isBeForce) return;
        fighter.propGround.isBeForce = false;
        fighter.TakeForce(forceGroundDie, Vector2.UnitY, ForceMode2D.Force);
        fighter.StartCoroutine(ReArmForce(fighter.propGround));
    }

    protected override void LateUpdate()
    {
        if (look != null) look.color = isDie ? Color.white : idleTint;
    }

    /// <summary>The live fighter whose part is the other side of a contact, or none.</summary>
    static PlayerControls? LiveFighter(Collision2D collision)
    {
        var part = collision.collider.GetComponent<Body>() ?? collision.gameObject.GetComponent<Body>();
        if (part?.playerControls is not { IsAlive: true } fighter) return null;
        return fighter.playerProperties is { isDie: false } ? fighter : null;
    }

    static IEnumerator ReArmAttack(PropGround flags)
    {
        yield return new WaitForSeconds(ReArmSeconds);
        flags.isBeAttack = true;
    }

    static IEnumerator ReArmForce(PropGround flags)
    {
        yield return new WaitForSeconds(ReArmSeconds);
        flags.isBeForce = true;
    }
}
