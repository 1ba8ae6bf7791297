using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The scythe's crescent: it flies on the push it was thrown with and counts only its first strike; the ground ends
/// it without a hit. From level 2 it is bigger (a wider trail, a circle of radius 1); at level 3 it heals its owner
/// on a fighter.
/// </summary>
public sealed class MoonTongues : Bullets
{
    /// <summary>The crescent's radius from level 2.</summary>
    public const float RadiusFromLevel2 = 1f;
    /// <summary>How much wider the trail is from level 2.</summary>
    public const float TrailWidthFromLevel2 = 3f;

    /// <summary>The trail of the crescent's level.</summary>
    public TrailRenderer? trail;
    public CircleCollider2D? circleCollider2D;
    /// <summary>The crescent's picture per level.</summary>
    public List<Sprite> listSprMoon = new();
    public bool isCollisionEnter2D;

    protected override void Start()
    {
        base.Start();
        damageHead = 8;
        damageBody = 4;
        damageHandLeg = 3;
        if (level >= 1 && level <= listTrail.Count) trail = listTrail[level - 1].GetComponent<TrailRenderer>();
        if (spriteRenderer != null && level >= 1 && level <= listSprMoon.Count) spriteRenderer.sprite = listSprMoon[level - 1];
        if (level == 3)
        {
            isLifeSteal = true;
            valueLifeSteal = Scythes.LifeStealLevel3;
        }
        if (level >= 2)
        {
            if (trail != null)
            {
                trail.startWidth *= TrailWidthFromLevel2;
                trail.endWidth *= TrailWidthFromLevel2;
            }
            if (circleCollider2D != null) circleCollider2D.radius = RadiusFromLevel2;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        var point = ContactPoint(collision);
        if (collision.collider.CompareTag(ArenaFloor.GroundTag))
        {
            SpawnEffect(point, false);
            GameObject.Destroy(gameObject);
            return;
        }
        if (isCollisionEnter2D) return;
        if (other.GetComponent<Body>() is { } body) SpawnEffect(point, body.playerProperties?.isDie ?? false);
        else if (other.GetComponent<WeaponController>() != null) SpawnEffect(point, false);
        base.OnCollisionEnter2D(collision);
    }

    /// <summary>The first hit counts: the hit effect where it struck (none on a dead fighter).</summary>
    void SpawnEffect(Vector2 point, bool isDie)
    {
        isCollisionEnter2D = true;
        SpawnEffect(psBullet, point, 0f, isDie);
    }
}
