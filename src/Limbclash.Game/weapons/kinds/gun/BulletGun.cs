using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The gun's bullet. It flies straight along its own −y axis. On the ground below its shooter's hip it either lifts
/// the shooter (a recoil jump, when fired steeply down) or bounces off, up to twice (when fired at a slant); it pops
/// wooden boxes; against anything else it follows the projectile rules.
/// </summary>
public sealed class BulletGun : Bullets
{
    /// <summary>Hit effect of a power bullet (a normal one uses <see cref="Bullets.psBullet"/>).</summary>
    public ParticleSystem? psBulletPower;
    /// <summary>Flight effects of a normal and of a power bullet.</summary>
    public ParticleSystem? psNormal, psPower;
    /// <summary>The recoil push: 2500 at level 1, 1500 at level 2, 500 at level 3.</summary>
    public float forceJump = 2500f;
    /// <summary>Ground bounces made.</summary>
    public int isCollisionBG;
    public bool isMove;
    /// <summary>World units per second.</summary>
    public float speed = 20f;
    /// <summary>A bullet of the spread.</summary>
    public bool isPower;

    ParticleSystem? HitEffect => isPower ? psBulletPower : psBullet;

    protected override void Start()
    {
        base.Start();
        (isPower ? psPower : psNormal)?.gameObject.SetActive(true);
        forceJump = level switch { 1 => 2500f, 2 => 1500f, _ => 500f };
        SetOff(out isMove, speed);
    }

    protected override void Update() => FlyStraight(isMove, speed);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.GetComponent<Body>() is { } body)
        {
            AudioController.instance?.SoundGun2();
            SpawnEffect(HitEffect, transform.position, 0f, body.playerProperties?.isDie ?? false);
        }
        if (other.GetComponent<WoodBox>() is { } box)
        {
            SpawnEffect(HitEffect, transform.position, 0f, false);
            float r = transform.rotation * Mathf.Deg2Rad;
            box.TakeForce(forceBullet, new Vector2(-MathF.Cos(r), MathF.Abs(MathF.Sin(r))), ForceMode2D.Force);
            GameObject.Destroy(gameObject);
            return;
        }
        if (!collision.collider.CompareTag(ArenaFloor.GroundTag))
        {
            base.OnCollisionEnter2D(collision);
            return;
        }
        HitGround(collision);
    }

    /// <summary>
    /// Above the shooter's hip the ground just ends the bullet. Below it, with r the bullet's rotation (0 = straight
    /// down): flying upward ends it, steeply down lifts the shooter away from the shot, a slant mirrors it off the
    /// ground (at most twice).
    /// </summary>
    void HitGround(Collision2D collision)
    {
        SpawnEffect(HitEffect, transform.position, 0f, false);
        var owner = playerControls is { IsAlive: true } c ? c : null;
        if (owner?.hipPlayer != null && !(owner.playerProperties?.isDie ?? false) && transform.position.Y >= owner.hipPlayer.transform.position.Y)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        float r = Mathf.DeltaAngle(0f, transform.rotation);
        if (r > 90f || r < -90f)
        {
            GameObject.Destroy(gameObject);
        }
        else if (r > -45f && r <= 45f)
        {
            owner?.TakeForce(forceJump, MathfHelper.DegreeToVector2(r + 90f), ForceMode2D.Force);
            GameObject.Destroy(gameObject);
        }
        else if (isCollisionBG == 2)
        {
            GameObject.Destroy(gameObject);
        }
        else
        {
            isCollisionBG += 1;
            float turn = 2f * (90f - MathF.Abs(r));
            SetRotation(transform.rotation + (r > 0f ? turn : -turn));
            base.OnCollisionEnter2D(collision);
        }
    }

    void SetRotation(float degrees)
    {
        if (rigibodyBullet != null) rigibodyBullet.rotation = degrees;
        else transform.rotation = degrees;
    }
}
