using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The bombs: the fighter holds a bomb and throws it along the aim; it lies where it lands until its fuse burns down,
/// then explodes. Three throws may follow one another a second apart (the held bomb shows again after a second); the
/// fourth is powered and is followed by a reload. At level 2 a powered bomb, at level 3 every bomb, is drawn by its
/// skeleton and splits a second after the throw into three smaller bombs. The held bomb does not hurt on contact,
/// and the ground only stops it (it never takes the fighter's weapon away).
/// </summary>
public sealed class Bombs : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Bombs", DataPath = "Weapons/Bombs";
    /// <summary>Seconds the held bomb stays hidden after a throw.</summary>
    public const float ShowAgainTime = 1f;
    /// <summary>Throws in a cycle: the last of them is powered.</summary>
    public const int ThrowsPerCycle = 4;
    /// <summary>The held bomb's scale at level 1, and while the next throw is powered.</summary>
    public const float SmallScale = 0.7f, PoweredScale = 1.3f;

    /// <summary>Shown on the held bomb while the next throw is powered.</summary>
    public ParticleSystem? effectPowerBomb;
    public Transform? posSpawnBombs;
    public BulletBomb? bulletBomb;
    public BoxCollider2D? boxCollider2D_LV2, boxCollider2D_LV3;
    public CircleCollider2D? circleCollider2D;
    /// <summary>Throws since the last powered bomb (0 to 3).</summary>
    public int countBomb;
    /// <summary>False during the reload after a powered bomb.</summary>
    public bool isReload = true;
    /// <summary>The bomb last thrown.</summary>
    public BulletBomb? b;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<BombData>(DataPath);
        var bombs = WeaponBuilder.Build<Bombs>(data, DataPath, TemplateName);
        var held = bombs.GetComponents<Collider2D>();
        bombs.circleCollider2D = (CircleCollider2D)held[0];
        bombs.boxCollider2D_LV2 = (BoxCollider2D)held[1];
        bombs.boxCollider2D_LV3 = (BoxCollider2D)held[2];
        bombs.posSpawnBombs = WeaponBuilder.Point(bombs, "PosSpawnBombs", data.posSpawn);
        bombs.bulletBomb = BulletBomb.Template(data, DataPath);
        return bombs.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        isReduceHealthWithBody = false;
        if (bulletBomb != null) bulletBomb.weaponController = this;
        transform.localScale = level == 1 ? new Vector2(SmallScale) : Vector2.One;
        CongifCollider(level);
    }

    /// <summary>Only the collider of the level is on: the circle at level 1, the boxes at levels 2 and 3.</summary>
    public void CongifCollider(int lv)
    {
        if (circleCollider2D != null) circleCollider2D.enabled = lv == 1;
        if (boxCollider2D_LV2 != null) boxCollider2D_LV2.enabled = lv == 2;
        if (boxCollider2D_LV3 != null) boxCollider2D_LV3.enabled = lv == 3;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (!isReload) return;
        UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRorate, ActionSkill);
    }

    /// <summary>A throw: a bomb from the spawn point along the aim; every fourth is powered and starts the reload.</summary>
    public void ActionSkill()
    {
        SetSoundWeapon(soundUseSkill, 1f, false, true);
        if (spriteRenderer != null) spriteRenderer.enabled = false;
        Invoke(nameof(EnableSprite), ShowAgainTime);
        if (bulletBomb == null) return;
        var bomb = SpawnProjectile(bulletBomb, posSpawnBombs?.position ?? transform.position, 0f);
        b = bomb;
        bomb.rigibodyBullet?.AddForce(MathfHelper.DegreeToVector2(GetAngleByCheckRaycast() - 90f) * forceSkill, ForceMode2D.Force);
        if (level == 3) bomb.isPower = true;
        if (countBomb == 2) transform.localScale = Vector2.One;
        else
        {
            effectPowerBomb?.gameObject.SetActive(false);
            transform.localScale = level == 1 ? new Vector2(SmallScale) : Vector2.One;
        }
        if (countBomb == ThrowsPerCycle - 1)
        {
            countBomb = 0;
            bomb.transform.localScale = Vector2.One;
            bomb.isPower = true;
            isReload = false;
            if (level >= 2 && bomb.animBullet != null) bomb.animBullet.transform.localScale = new Vector2(BulletBomb.PoweredArtScale);
            Invoke(nameof(DelayReload), timeReloadSkill);
        }
        else countBomb++;
    }

    /// <summary>A second after a throw the held bomb shows again, bigger and glowing when the next throw is powered.</summary>
    public void EnableSprite()
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = true;
            if (level - 1 < listSprWp.Count) spriteRenderer.sprite = listSprWp[level - 1];
        }
        CongifCollider(level);
        transform.localScale = Vector2.One;
        if (countBomb == ThrowsPerCycle - 1)
        {
            effectPowerBomb?.gameObject.SetActive(true);
            if (level == 2)
            {
                CongifCollider(3);
                if (spriteRenderer != null && level < listSprWp.Count) spriteRenderer.sprite = listSprWp[level];
                transform.localScale = new Vector2(PoweredScale);
            }
        }
        if (level == 3) transform.localScale = new Vector2(PoweredScale);
        isUseSkill = true;
    }

    public void DelayReload() => isReload = true;

    /// <summary>The ground stops the held bomb; it stays the fighter's weapon.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (collision.collider.CompareTag(ArenaFloor.GroundTag) && rigidbodyWeapon != null) rigidbodyWeapon.velocity = Vector2.Zero;
    }
}
