using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The level-3 hammer's giant hammer: it falls from the sky near an opponent; its first strike (a fighter, a weapon,
/// the ground or anything else but a meteor) shows its hit, shakes the camera and starts its fade, and it falls on
/// through what it meets until it has faded or left the view.
/// </summary>
public sealed class BulletGiantHammer : FallingSummon
{
    /// <summary>The first contact happened.</summary>
    public bool isColliders;

    protected override void OnCollisionEnter2D(Collision2D collision) => StrikeOnce(collision, ref isColliders);
}
