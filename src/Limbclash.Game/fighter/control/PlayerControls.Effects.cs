// The fighter's controls: what others do to it (knock-back, crowd control, slow, life steal, damage taken, whole-body velocity and gravity).
using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

public sealed partial class PlayerControls
{
    /// <summary>Every knock-back of the fighter ends here: the hip stops, then is pushed (a dead survival fighter is not).</summary>
    public void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D)
    {
        if (VariableSystem.TypeMode == TypeMode.Survival && IsDead) return;
        if (HipBody is not { } hip) return;
        hip.velocity = Vector2.Zero;
        hip.AddForce(direction * force, forceMode2D);
    }

    public void TakeDizzy(float timeEffect) => StartCrowdControl(particlePlayer?.psDizzi, timeEffect);

    public void TakeFreeze(float timeEffect) => StartCrowdControl(particlePlayer?.psFreeze, timeEffect);

    void StartCrowdControl(ParticleSystem? ps, float timeEffect)
    {
        if (ps != null)
        {
            ps.gameObject.SetActive(true);
            ps.Play();
        }
        StartCoroutine(IE_CrowdControl(ps, timeEffect));
    }

    /// <summary>Each effect runs its own timer; when effects overlap, the first to end gives control back.</summary>
    IEnumerator IE_CrowdControl(ParticleSystem? ps, float timeEffect)
    {
        isCrowdControl = true;
        SetIdle(true);
        if (weapon?.rigidbodyWeapon is { } wrb) wrb.velocity = Vector2.Zero;
        if (HipBody is { } hip) hip.velocity = Vector2.Zero;
        yield return new WaitForSeconds(timeEffect);
        isCrowdControl = false;
        ps?.gameObject.SetActive(false);
    }

    public void TakeSlow(float timeEffect, float valPersenSlow)
    {
        foreach (var part in listBody)
            if (part.GetComponent<Balance>() is { } balance) balance.force = balance.forceCurrent * (1f - valPersenSlow);
        if (particlePlayer?.psSlow is { } ps) particlePlayer.EnableEffect(ps, 2f);
        movementForce = movementForceCurrent * (1f - valPersenSlow);
        StartCoroutine(IE_Slow(timeEffect));
    }

    IEnumerator IE_Slow(float timeEffect)
    {
        yield return new WaitForSeconds(timeEffect);
        foreach (var part in listBody)
            if (part.GetComponent<Balance>() is { } balance) balance.force = balance.forceCurrent;
        movementForce = movementForceCurrent;
    }

    /// <summary>Life steal: heals a percentage of the maximum health, capped, showing the healing for <paramref name="particleTime"/> seconds.</summary>
    public void BuffHealth(float valueLifeSteal, float particleTime = 0.5f)
    {
        if (particlePlayer?.psHealing is { } ps) particlePlayer.EnableEffect(ps, particleTime);
        if (playerProperties is not { } p) return;
        float amount = valueLifeSteal / 100f * p.maxHealth;
        p.health = MathF.Min(p.maxHealth, p.health + amount);
        p.TakeHealth(amount, TypeCalculator.Plus);
    }

    public void StartResetTakeDamagePersen(float effectiveTime)
    {
        Debug.Log("StartResetTakeDamagePersen");
        Debug.Log("persenDamageTaken = " + persenDamageTaken);
        if (IE_RESET_TAKE_DAMAGE_PERSEN != null) StopCoroutine(IE_RESET_TAKE_DAMAGE_PERSEN);
        IE_RESET_TAKE_DAMAGE_PERSEN = StartCoroutine(IE_ResetTakeDamagePersen(effectiveTime));
    }

    IEnumerator IE_ResetTakeDamagePersen(float effectiveTime)
    {
        yield return new WaitForSeconds(effectiveTime);
        Debug.Log("Reset persenDamageTaken = " + persenDamageTaken);
        persenDamageTaken = 0f;
    }

    /// <summary>Stops every part.</summary>
    public void ResetVelocity()
    {
        foreach (var part in listBody)
            if (part.rigiBody != null) part.rigiBody.velocity = Vector2.Zero;
    }

    /// <summary>For All, every part's gravity scale.</summary>
    public void SetGravity(float value, TypeBody typeBody)
    {
        if (typeBody != TypeBody.All) return;
        foreach (var part in listBody)
            if (part.rigiBody != null) part.rigiBody.gravityScale = value;
    }
}
