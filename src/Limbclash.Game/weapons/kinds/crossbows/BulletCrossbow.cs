using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The crossbow's arrow. It flies along its own −y axis at <see cref="speed"/>, on top of the shot's push, and
/// counts only its first strike. A third arrow is big and gets larger part bonuses; a level-3 power arrow grows,
/// passes through fighters (its hits take the body's trigger path) and sets the first one it strikes on fire.
/// </summary>
public sealed class BulletCrossbow : Bullets
{
    /// <summary>The power arrow's box.</summary>
    public Collider2D? boxLevel3;
    /// <summary>The power arrow's flight effect.</summary>
    public ParticleSystem? psArrowLV3;
    public bool isMove;
    public float speed = 20f;
    /// <summary>The crossbow's count when the arrow left (2: the third, big arrow).</summary>
    public int countBullet;
    public bool isPower;
    /// <summary>The arrow has struck something.</summary>
    public bool isCollisionEnter2D;
    /// <summary>The part of the velocity the flight itself gave last frame; the rest (the shot's push) is kept.</summary>
    Vector2 flight;

    protected override void Start()
    {
        base.Start();
        isMove = true;
        bool big = countBullet == 2;
        (damageHead, damageBody, damageHandLeg) = big ? (12, 8, 6) : (8, 4, 3);
        if (isPower && level >= 3)
        {
            transform.TweenScale(2.5f, 0.5f);
            if (boxLevel3 != null) boxLevel3.enabled = true;
            psArrowLV3?.gameObject.SetActive(true);
        }
        Fly();
    }

    protected override void Update()
    {
        base.Update();
        Fly();
    }

    void Fly()
    {
        var step = isMove ? MathfHelper.DegreeToVector2(transform.rotation - 90f) * speed : Vector2.Zero;
        if (rigibodyBullet != null) rigibodyBullet.velocity = rigibodyBullet.velocity - flight + step;
        else transform.position += step * Time.deltaTime;
        flight = step;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCollisionEnter2D) return;
        Strike(collision.gameObject, collision.collider, ContactPoint(collision));
        base.OnCollisionEnter2D(collision);
    }

    /// <summary>The power arrow's box meets fighters as a trigger: the strike rules without the ground and weapon rules.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCollisionEnter2D) return;
        if (other.GetComponent<Body>() != null || other.attachedRigidbody?.GetComponent<Body>() != null)
            Strike(other.gameObject, other, transform.position);
    }

    void Strike(GameObject other, Collider2D collider, Vector2 point)
    {
        if ((other.GetComponent<Body>() ?? collider.attachedRigidbody?.GetComponent<Body>()) is { } body)
        {
            SpawnEffect(psBullet, point, 0f, body.playerProperties?.isDie ?? false);
            isCollisionEnter2D = true;
            if (isPower && level >= 3 && body.playerProperties is { } fighter && fighter.health > damage + damageHead)
            {
                if (body.playerControls?.particlePlayer is { IsAlive: true } particles && particles.psReduceHealthFire is { } fire) particles.EnableEffect(fire, 2.5f);
                if (weaponController is Crossbows { IsAlive: true } bow) bow.StartBloodHealthFire(body);
            }
        }
        else if (other.GetComponent<WeaponController>() != null || collider.CompareTag(ArenaFloor.GroundTag))
        {
            SpawnEffect(psBullet, point, 0f, false);
            isCollisionEnter2D = true;
        }
    }
}
