using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The scepter's bubble round its owner's hip. Off from the first frame, it is on for <see cref="timeShield"/>
/// seconds after every <see cref="timeShieldShow"/> off (on at 6 s, 12 s … with the defaults); while on it destroys
/// the projectiles of other sides that touch it (not beams, laser-sword waves or other bubbles), and from level 2
/// each time it comes on it heals its living owner by <see cref="HealPercent"/> % of the maximum. It hurts no one.
/// </summary>
public sealed class ShieldScepter : Bullets
{
    public const float HealPercent = 2f;

    /// <summary>The sparkle shown while on; <see cref="p"/> is the copy shown now.</summary>
    public ParticleSystem? ps;
    public float timeShieldShow = 5f, timeShield = 1f;

    public override bool isPassingBubbles => true;
    public CircleCollider2D? cirCollider;
    public ParticleSystem? p;
    /// <summary>A boss's bubble sparkles at twice the size.</summary>
    bool isBoss;

    /// <summary>The bubble is on: it destroys what touches it.</summary>
    public bool IsOn => cirCollider is { enabled: true };

    protected override void Start()
    {
        base.Start();
        string? layer = playerProperties?.typeCharacter switch
        {
            TypeCharacter.Enemy => "ShieldEnemy",
            TypeCharacter.Player => "ShieldPlayer",
            TypeCharacter.Player_2 => "ShieldPlayer_2",
            TypeCharacter.Player_3 => "ShieldPlayer_3",
            _ => null,
        };
        if (layer != null)
        {
            SetTagLayer();
            gameObject.layer = LayerMask.NameToLayer(layer);
        }
        isDestroyWhenCollisionBody = false;
        isDestroyWhenCollisionGround = false;
        isForceWithBody = false;
        isTakeDamage = false;
        isDestroyBulletWhenPosOutCamera = false;
        cirCollider = GetComponent<CircleCollider2D>();
        isBoss = playerProperties?.typeEnemy == TypeEnemy.Boss;
        ShowShield(false);
    }

    protected override void Update() { }

    protected override void FixedUpdate()
    {
        if (playerControls?.hipPlayer is not { IsAlive: true } hip) return;
        if (rigibodyBullet != null) rigibodyBullet.position = hip.transform.position;
        transform.position = hip.transform.position;
    }

    /// <summary>One step of the cycle: on or off now, then the rest of the cycle on the bubble's own timer.</summary>
    public void ShowShield(bool isShow)
    {
        if (cirCollider != null) cirCollider.enabled = isShow;
        if (spriteRenderer != null) spriteRenderer.enabled = isShow;
        StartCoroutine(IE_Cycle(isShow));
    }

    IEnumerator IE_Cycle(bool isShow)
    {
        yield return new WaitForSeconds(timeShield);
        if (isShow)
        {
            if (cirCollider != null) cirCollider.enabled = false;
            if (spriteRenderer != null) spriteRenderer.enabled = false;
        }
        if (p != null) GameObject.Destroy(p.gameObject);
        p = null;
        yield return new WaitForSeconds(timeShieldShow);
        ShowShield(true);
        if (ps != null)
        {
            p = GameObject.Instantiate(ps, transform.position, 0f, transform);
            if (isBoss)
            {
                p.startSizeMin *= 2f;
                p.startSizeMax *= 2f;
            }
        }
        if (level >= 2 && playerControls is { IsAlive: true } owner && owner.playerProperties is { isDie: false })
            owner.BuffHealth(HealPercent, 2f);
        p?.gameObject.SetActive(true);
    }

    /// <summary>Ends the cycle for good (the owner died): the bubble goes off and stays off.</summary>
    public void StopCycle()
    {
        StopAllCoroutines();
        if (cirCollider != null) cirCollider.enabled = false;
        if (spriteRenderer != null) spriteRenderer.enabled = false;
        if (p != null) GameObject.Destroy(p.gameObject);
        p = null;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Catch(collision.collider);

    protected override void OnTriggerEnter2D(Collider2D other) => Catch(other);

    void Catch(Collider2D other)
    {
        if (!IsOn) return;
        var bullet = other.GetComponent<Bullets>() ?? other.attachedRigidbody?.GetComponent<Bullets>();
        if (bullet == null || bullet.isPassingBubbles) return;
        GameObject.Destroy(bullet.gameObject);
    }
}
