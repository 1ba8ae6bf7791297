using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The fire at the head of a runic sword's trail: its first contact counts. A fighter it strikes that has health to
/// spare burns for one tick, through the sword.
/// </summary>
public sealed class FireRunicSwords : Bullets
{
    public bool isCollisionEnter2D;

    protected override void Start()
    {
        base.Start();
        damageHandLeg = 3;
        damageHead = 8;
        damageBody = 4;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCollisionEnter2D) return;
        var other = collision.gameObject;
        var point = ContactPoint(collision);
        if (other.GetComponent<Body>() is { } body)
        {
            SpawnEffect(point, body.playerProperties?.isDie ?? false);
            if (body.playerProperties is { } target && target.health > damage + damageHead)
            {
                if (body.playerControls?.particlePlayer is { psReduceHealthFire: { } fire } particles) particles.EnableEffect(fire, 1f);
                if (target.health > damage && weaponController is RunicSwords sword) sword.StartBloodHealthFire(body, 1);
            }
        }
        else if (other.GetComponent<WeaponController>() != null || collision.collider.CompareTag(ArenaFloor.GroundTag))
            SpawnEffect(point, false);
        base.OnCollisionEnter2D(collision);
    }

    void SpawnEffect(Vector2 point, bool isDie)
    {
        isCollisionEnter2D = true;
        SpawnEffect(psBullet, point, 0f, isDie);
    }
}
