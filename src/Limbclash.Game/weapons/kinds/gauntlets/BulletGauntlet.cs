using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>The gauntlets' punch shot: a fist of force that flies straight along the aim and bursts on what it strikes.</summary>
public sealed class BulletGauntlet : Bullets
{
    public bool isMove;
    public float speed = 20f;

    protected override void Start()
    {
        base.Start();
        SetOff(out isMove, speed);
    }

    protected override void Update() => FlyStraight(isMove, speed);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        var point = ContactPoint(collision);
        if (other.GetComponent<Body>() is { } body) SpawnEffect(psBullet, point, 0f, body.playerProperties?.isDie ?? true);
        else if (other.GetComponent<WeaponController>() != null) SpawnEffect(psBullet, point, 0f, false);
        base.OnCollisionEnter2D(collision);
    }
}
