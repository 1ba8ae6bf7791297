using System.Collections;
using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The timed return of a thrown weapon, in three steps counted from the throw: the pull back to the hand, the
/// weapon settled in the hand, the skill ready again. The kind says what each step does (mostly
/// <see cref="WeaponJoints"/> calls) and runs the routine on the weapon, so that the owner's death
/// (<see cref="WeaponController.StopAction"/>) or the kind itself (<see cref="Stop"/>) ends it wherever it is, and a
/// later throw's return is never moved by an earlier one's. A step of 0 seconds follows the step before it at once.
/// </summary>
public static class WeaponReturn
{
    /// <summary>
    /// After <paramref name="pullAt"/> seconds <paramref name="pull"/>, <paramref name="settleAfter"/> seconds later
    /// <paramref name="settle"/>, and <paramref name="readyAfter"/> seconds after that <paramref name="ready"/>.
    /// </summary>
    public static IEnumerator Run(float pullAt, Action pull, float settleAfter, Action settle, float readyAfter, Action? ready)
    {
        if (pullAt > 0f) yield return new WaitForSeconds(pullAt);
        pull();
        if (settleAfter > 0f) yield return new WaitForSeconds(settleAfter);
        settle();
        if (readyAfter > 0f) yield return new WaitForSeconds(readyAfter);
        ready?.Invoke();
    }

    /// <summary>Starts a return on the weapon, first stopping the one in <paramref name="handle"/> if it still runs.</summary>
    public static Coroutine Start(WeaponController weapon, ref Coroutine? handle, IEnumerator routine)
    {
        Stop(weapon, ref handle);
        return handle = weapon.StartCoroutine(routine);
    }

    /// <summary>Stops the return in <paramref name="handle"/>, if any, and forgets it.</summary>
    public static void Stop(WeaponController weapon, ref Coroutine? handle)
    {
        if (handle != null) weapon.StopCoroutine(handle);
        handle = null;
    }
}
