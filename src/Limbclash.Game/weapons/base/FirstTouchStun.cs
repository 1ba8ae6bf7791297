using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The stun of a weapon's use that lands on the first fighter it touches: a use opens the window (the skill is not
/// ready), the first living fighter touched while it is open is stunned and closes it, and the kind opens it again
/// by clearing its flag when it re-arms. A fighter already dead, or destroyed by survival, is never stunned and
/// leaves the window open.
/// </summary>
public static class FirstTouchStun
{
    /// <summary>
    /// Stuns the fighter of <paramref name="body"/> for <paramref name="timeDizzy"/> seconds when the window is open
    /// (<paramref name="isWindowOpen"/>) and this use has stunned no one yet (<paramref name="isDizzy"/> clear), and
    /// marks the use. True when it stunned.
    /// </summary>
    public static bool TryStun(ref bool isDizzy, bool isWindowOpen, Body? body, float timeDizzy)
    {
        if (!isWindowOpen || isDizzy || !CanStun(body)) return false;
        isDizzy = true;
        body!.playerControls!.TakeDizzy(timeDizzy);
        return true;
    }

    /// <summary>The part exists and belongs to a living fighter that still exists.</summary>
    public static bool CanStun(Body? body)
        => TickDamage.CanHurt(body) && body!.playerControls is { IsAlive: true };
}
