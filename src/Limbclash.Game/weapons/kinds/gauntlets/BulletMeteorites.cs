using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>
/// One meteor of the gauntlets' shower. It falls from the sky at its own speed and passes through other meteors.
/// Striking a fighter, a weapon or the ground marks it struck (nothing touches it after that); from level 2 a
/// fighter struck is stunned for a second, unless the strike may well finish it (its health is at most the meteor's
/// damage with the head bonus). Each contact that counts shakes the camera and starts the fade; a first contact
/// with anything else (a box, a projectile) shakes without marking it, so a later strike can shake again.
/// </summary>
public sealed class BulletMeteorites : FallingSummon
{
    public const float StunSeconds = 1f;

    /// <summary>The meteor has struck.</summary>
    public bool isCollisionEnter2D;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsMeteor(collision) || isCollisionEnter2D) return;
        if (ShowStrike(collision))
        {
            isCollisionEnter2D = true;
            var body = collision.gameObject.GetComponent<Body>();
            if (level > 1 && body is { playerProperties: { } p } && p.health > damage + damageHead
                && FirstTouchStun.CanStun(body) && body.playerControls != playerControls)
                body.playerControls!.TakeDizzy(StunSeconds);
        }
        ShakeAndFade();
        base.OnCollisionEnter2D(collision);
    }
}
