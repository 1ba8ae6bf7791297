using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The masses and gravity scales of a fighter's body parts, kept while a weapon changes them (an anchor's reel
/// makes its owner weightless) and put back when it is done. Only the first change after a restore is kept, so a
/// change made again in every step of a hold does not overwrite the fighter's own values with the changed ones.
/// Parts destroyed meanwhile are skipped.
/// </summary>
public sealed class BodyMasses
{
    readonly List<(Rigidbody2D body, float mass, float gravityScale)> kept = new(12);

    /// <summary>Some values are changed and wait for <see cref="Restore"/>.</summary>
    public bool IsChanged => kept.Count > 0;

    /// <summary>Sets the mass of every body part of <paramref name="owner"/>, keeping the values it had first.</summary>
    public void SetMass(PlayerControls owner, float mass)
    {
        Keep(owner);
        foreach (var part in owner.listBody)
            if (part != null && part.rigiBody is { IsAlive: true } rb) rb.mass = mass;
    }

    /// <summary>Sets the gravity scale of every body part of <paramref name="owner"/>, keeping the values it had first.</summary>
    public void SetGravity(PlayerControls owner, float gravityScale)
    {
        Keep(owner);
        foreach (var part in owner.listBody)
            if (part != null && part.rigiBody is { IsAlive: true } rb) rb.gravityScale = gravityScale;
    }

    void Keep(PlayerControls owner)
    {
        if (IsChanged) return;
        foreach (var part in owner.listBody)
            if (part != null && part.rigiBody is { IsAlive: true } rb) kept.Add((rb, rb.mass, rb.gravityScale));
    }

    /// <summary>Puts back the values kept before the first change; nothing when nothing changed.</summary>
    public void Restore()
    {
        foreach (var (body, mass, gravityScale) in kept)
        {
            if (!body.IsAlive) continue;
            body.mass = mass;
            body.gravityScale = gravityScale;
        }
        kept.Clear();
    }
}
