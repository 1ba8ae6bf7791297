using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The iron hands' beam. For <see cref="LifeTime"/> seconds it stays on the weapon's muzzle along the aim; it is cut
/// where it touches a fighter or another beam, and hurts the fighter it touches (with the part bonus) at most once
/// every <see cref="TickSpacing"/> seconds, slowing it at level 3. Neither fighters nor the ground end it.
/// </summary>
public sealed class BulletLaser : Bullets
{
    /// <summary>Seconds the beam lasts, and between two of its hurts.</summary>
    public const float LifeTime = 2f, TickSpacing = 0.3f;
    /// <summary>The slow of a level-3 beam: seconds and share of the speed taken.</summary>
    public const float SlowTime = 2f, SlowShare = 0.3f;

    /// <summary>The beam's ends at full length.</summary>
    public Transform? posStartLaser, posEndLaser;
    public ParticleSystem? psLaserStart, psLaserEnd;
    /// <summary>The beam's line, from the muzzle out.</summary>
    public LineRenderer? laser;
    public IronHands? ironHands;
    /// <summary>A hurt is due.</summary>
    public bool isAttack = true;
    /// <summary>The beam is cut short by a contact.</summary>
    public bool isChangeLaser;

    public override bool isPassingBubbles => true;

    protected override void Start()
    {
        base.Start();
        if (psLaserStart?.GetComponent<AudioSource>() is { } audio) audio.enabled = VariableSystem.Sound;
        psLaserStart?.gameObject.SetActive(true);
        psLaserEnd?.gameObject.SetActive(true);
        ironHands = weaponController as IronHands;
        isDestroyWhenCollisionBody = false;
        isDestroyWhenCollisionGround = false;
        isDestroyBulletWhenPosOutCamera = false;
        StartCoroutine(ActionHelper.StartAction(End, LifeTime));
        Follow();
    }

    void End()
    {
        if (ironHands is { IsAlive: true } hands) hands.OffSound(hands.soundUseSkill);
        GameObject.Destroy(gameObject);
    }

    protected override void Update() => Follow();

    /// <summary>The beam sits on the muzzle along the weapon while the weapon exists.</summary>
    void Follow()
    {
        if (ironHands is { IsAlive: true } hands)
        {
            Vector2 at = hands.posSpawn?.position ?? hands.transform.position;
            float r = hands.rigidbodyWeapon?.rotation ?? hands.transform.rotation;
            transform.position = at;
            transform.rotation = r;
            if (rigibodyBullet != null)
            {
                rigibodyBullet.position = at;
                rigibodyBullet.rotation = r;
            }
        }
        if (laser == null) return;
        if (posStartLaser != null) laser.SetPosition(0, posStartLaser.position);
        if (!isChangeLaser && posEndLaser != null) laser.SetPosition(1, posEndLaser.position);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) { }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        var other = collision.gameObject;
        Vector2 point = collision.contactCount > 0 ? collision.GetContact(0).point : other.transform.position;
        if (other.GetComponent<Body>() is { } body)
        {
            SpawnEffect(psBullet, point, 0f, body.playerProperties?.isDie ?? false);
            Cut(point);
            if (isAttack)
            {
                isAttack = false;
                body.TakeDamage(damage, isChangeDamage, multiplier, damageHead, damageBody, damageHandLeg, false);
                if (level >= 3) body.playerControls?.TakeSlow(SlowTime, SlowShare);
                StartCoroutine(ActionHelper.StartAction(() => isAttack = true, TickSpacing));
            }
        }
        if (collision.collider.GetComponent<BulletLaser>() != null || collision.rigidbody?.GetComponent<BulletLaser>() != null) Cut(point);
    }

    void Cut(Vector2 point)
    {
        isChangeLaser = true;
        laser?.SetPosition(1, point);
        if (psLaserEnd != null) psLaserEnd.transform.position = point;
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        isChangeLaser = false;
        if (psLaserEnd != null && posEndLaser != null) psLaserEnd.transform.position = posEndLaser.position;
    }
}
