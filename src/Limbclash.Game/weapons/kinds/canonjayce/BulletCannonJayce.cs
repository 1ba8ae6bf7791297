using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>The first cannon's shell: a volley shell, or (index 0) the ultimate, larger, faster and fiercer-looking.</summary>
public sealed class BulletCannonJayce : Bullets
{
    /// <summary>The ultimate's collider radius.</summary>
    public const float UltimateRadius = 0.6f;

    public ParticleSystem? psSkillNormal;
    /// <summary>The ultimate's looks below level 3 and at level 3.</summary>
    public ParticleSystem? psSkillUltimate, psSkillUltimate_Scale;
    /// <summary>0 for the ultimate.</summary>
    public int indexSkill;
    public float speed = 20f;
    public bool isMove;
    public CircleCollider2D? circleCollider2D;
    public bool isCollisionEnter2D;

    protected override void Start()
    {
        base.Start();
        if (indexSkill != 0) psSkillNormal?.gameObject.SetActive(true);
        else
        {
            (level >= 3 ? psSkillUltimate_Scale : psSkillUltimate)?.gameObject.SetActive(true);
            if (circleCollider2D != null) circleCollider2D.radius = UltimateRadius;
            speed *= 1.5f;
        }
        SetOff(out isMove, speed);
    }

    protected override void Update() => FlyStraight(isMove, speed);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCollisionEnter2D)
        {
            if (collision.gameObject.GetComponent<WeaponController>() == null) return;
            SpawnEffect(psBullet, ContactPoint(collision), 0f, false);
            GameObject.Destroy(gameObject);
            return;
        }
        if (SparkOnStrike(collision, out _)) isCollisionEnter2D = true;
        base.OnCollisionEnter2D(collision);
    }
}
