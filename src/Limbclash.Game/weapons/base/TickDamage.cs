using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>
/// Damage in ticks on one fighter part (burns, beams). Each run keeps its own target: a second run on another part
/// never moves the first one's pending ticks, and a tick whose part is gone or whose fighter is dead ends the run.
/// The weapon that starts a run owns it (StartCoroutine on the weapon), so the owner's death stops it too. Timing is
/// the caller's: a first delay, then the spacing between ticks.
/// </summary>
public static class TickDamage
{
    /// <summary>The target can still be hurt: the part exists and its fighter lives.</summary>
    public static bool CanHurt(Body? target)
        => target is { IsAlive: true, playerProperties: { IsAlive: true, isDie: false } };

    /// <summary>
    /// Waits <paramref name="firstDelay"/> seconds (none at 0: the first tick comes with the start), then runs <paramref name="tick"/> on the target
    /// <paramref name="count"/> times, <paramref name="spacing"/> seconds apart, while the target can be hurt.
    /// </summary>
    public static IEnumerator Run(Body target, float firstDelay, float spacing, int count, Action<Body> tick)
    {
        if (firstDelay > 0f) yield return new WaitForSeconds(firstDelay);
        for (int i = 0; i < count; i++)
        {
            if (i > 0) yield return new WaitForSeconds(spacing);
            if (!CanHurt(target)) yield break;
            tick(target);
        }
    }

    /// <summary>A plain tick: <paramref name="amount"/> with no multiplier and no part bonus.</summary>
    public static void Plain(Body target, float amount) => target.TakeDamage(amount, false, 1, 0, 0, 0, true);

    /// <summary>
    /// A bleed tick of a blade's wound: the fighter's health-loss effect at <paramref name="wound"/>, on its hip, for
    /// <paramref name="shown"/> seconds, then <paramref name="amount"/> with the usual part bonus (head 4, body 2, limb 1).
    /// </summary>
    public static void Bleed(Body target, System.Numerics.Vector2 wound, float amount, float shown)
    {
        var fighter = target.playerControls;
        if (fighter?.particlePlayer is { IsAlive: true } particles && particles.psReduceHealth is { } ps)
            particles.EnableEffect(ps, wound, fighter.hipPlayer?.transform, shown);
        target.TakeDamage(amount, false, 1, 4, 2, 1, true);
    }
}
