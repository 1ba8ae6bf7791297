using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>An iron fist of the iron hands: it flies straight along its own −y axis and counts only its first strike.</summary>
public sealed class BulletIronHand : Bullets
{
    /// <summary>The collider radius of a fist from level 2.</summary>
    public const float BigRadius = 0.42f;

    /// <summary>The level-1 look, and the look from level 2.</summary>
    public ParticleSystem? psBul_1, psBul_2;
    public CircleCollider2D? circleCollider2D;
    public bool isMove;
    public float speed = 20f;
    /// <summary>The fist has struck something.</summary>
    public bool isCollisionEnter2D;

    protected override void Start()
    {
        base.Start();
        bool big = level >= 2;
        psBul_1?.gameObject.SetActive(!big);
        psBul_2?.gameObject.SetActive(big);
        if (big && circleCollider2D != null) circleCollider2D.radius = BigRadius;
        SetOff(out isMove, speed);
    }

    protected override void Update() => FlyStraight(isMove, speed);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCollisionEnter2D) return;
        if (SparkOnStrike(collision, out _)) isCollisionEnter2D = true;
        base.OnCollisionEnter2D(collision);
    }
}
