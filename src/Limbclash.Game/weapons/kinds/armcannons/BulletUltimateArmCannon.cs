using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// A homing shell of the arm cannon's burst: it drifts on the burst's push for a second, then flies at its target's
/// head. A target that is destroyed or dies ends the homing: the shell flies on as it was going.
/// </summary>
public sealed class BulletUltimateArmCannon : Bullets
{
    public const float DriftTime = 1f;

    public bool isMove;
    public float speed = 20f;
    public PlayerControls? enemy;
    public bool isCollisionEnter2D;

    protected override void Start()
    {
        base.Start();
        Invoke(nameof(SetVelocity), DriftTime);
    }

    public void SetVelocity() => isMove = true;

    /// <summary>The target can still be sought.</summary>
    bool HasTarget => enemy is { IsAlive: true, playerProperties.isDie: false } && enemy.listBody.Count > 0 && enemy.listBody[0] is { IsAlive: true };

    protected override void Update()
    {
        base.Update();
        if (!isMove) return;
        if (!HasTarget)
        {
            enemy = null;
            return;
        }
        Vector2 head = enemy!.listBody[0].transform.position;
        float r = MathfHelper.AngleInDegBetweenTwoVector(transform.position, head) + 90f;
        transform.rotation = r;
        if (rigibodyBullet != null) rigibodyBullet.rotation = r;
        Translate(speed);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCollisionEnter2D) return;
        base.OnCollisionEnter2D(collision);
        var other = collision.gameObject;
        Vector2 point = ContactPoint(collision);
        bool dead = other.GetComponent<Body>() is { playerProperties.isDie: true };
        if (collision.collider.CompareTag(ArenaFloor.GroundTag) || other.GetComponent<WeaponController>() != null || other.GetComponent<Body>() != null)
        {
            isCollisionEnter2D = true;
            SpawnEffect(psBullet, point, 0f, dead);
            GameObject.Destroy(gameObject);
        }
    }
}
