/*
 * Launches a projectile in Start, moves it each frame in Update, and on impact shows an effect
 * before the shared Bullets collision handling runs.
 */
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;

namespace Limbclash.Game.Weapons;

/// <summary>A projectile of the flail's whirl: it flies straight and counts only its first strike.</summary>
public sealed class BulletFlails : Bullets
{
    public bool isCollisionEnter;
    public bool isMove;
    /// <summary>World units a second.</summary>
    public float speed = 14f;

    protected override void Start()
    {
        base.Start();
        SetOff(out isMove, speed);
    }

    protected override void Update() => FlyStraight(isMove, speed);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Once a fighter has been struck, further contacts skip both the effect and the base
        // handling.
        if (isCollisionEnter) return;
        if (collision.gameObject.GetComponent<Body>() is { } body)
        {
            // Only a body sets this; ground contact leaves it false, and this first strike still
            // reaches the base call.
            isCollisionEnter = true;
            SpawnEffect(psBullet, transform.position, 0f, body.playerProperties?.isDie ?? false);
        }
        else if (collision.collider.CompareTag(ArenaFloor.GroundTag)) SpawnEffect(psBullet, transform.position, 0f, false);
        base.OnCollisionEnter2D(collision);
    }
}
