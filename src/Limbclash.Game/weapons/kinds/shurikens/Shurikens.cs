using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The shurikens: each use throws stars along the aim taken at the press (an automatic use: along the angle it is
/// given), one at level 1, two at level 2 (20 % faster), three at level 3 (40 % faster), <see cref="VolleySpacing"/>
/// seconds apart. The stars already called for are thrown even when the owner dies in between.
/// </summary>
public sealed class Shurikens : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Shurikens", DataPath = "Weapons/Shurikens";
    public const float VolleySpacing = 0.3f;
    /// <summary>Part bonuses of a star: head, trunk, limb.</summary>
    public const int StarHead = 10, StarBody = 7, StarHandLeg = 4;

    public BulletShuriken? bulletShuriken;
    public Transform? posSpawn;
    /// <summary>The weapon's colliders: the circle at level 3, the box below.</summary>
    public BoxCollider2D? boxCollider2D;
    public CircleCollider2D? circleCollider2D;
    /// <summary>The aim taken at the press.</summary>
    public float angle;
    /// <summary>Extra speed fraction of this use's stars: 0, 0.2 or 0.4.</summary>
    public float speedPlus;
    public Coroutine? IE_RELOAD_SKILL;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<ShurikenData>(DataPath);
        var weapon = WeaponBuilder.Build<Shurikens>(data, DataPath, TemplateName);
        weapon.posSpawn = WeaponBuilder.Point(weapon, "PosSpawn", data.posSpawn);
        weapon.boxCollider2D = weapon.GetComponent<BoxCollider2D>();
        weapon.circleCollider2D = weapon.GetComponent<CircleCollider2D>();
        var star = WeaponBuilder.BuildBullet<BulletShuriken>(data.star, DataPath, "BulletShuriken");
        star.boxCollider2D = star.GetComponent<BoxCollider2D>();
        star.circleCollider2D = star.GetComponent<CircleCollider2D>();
        var look = WeaponBuilder.Point(star, "ShurikenLv3", System.Numerics.Vector2.Zero);
        var lookSprite = look.gameObject.AddComponent<SpriteRenderer>();
        lookSprite.sprite = data.starLevel3;
        lookSprite.sortingOrder = data.star.sortingOrder;
        look.gameObject.SetActive(false);
        star.objSprShurikenLV3 = look.gameObject;
        weapon.bulletShuriken = star;
        return weapon.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        if (bulletShuriken != null) bulletShuriken.weaponController = this;
        forceRotation = 10f;
        if (circleCollider2D != null) circleCollider2D.enabled = level >= 3;
        if (boxCollider2D != null) boxCollider2D.enabled = level < 3;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        angle = isAutoSkill ? angleUseSkill : GetAngleByCheckRaycast();
        if (isAutoSkill) SetAnglePermanentUseSkill(angleUseSkill, timeAuto, timeRotate, ActionSkill);
        else ActionSkill();
    }

    public void ActionSkill()
    {
        IE_RELOAD_SKILL = StartCoroutine(ActionHelper.StartAction(ReArm, timeReloadSkill));
        int stars = Math.Clamp(level, 1, 3);
        speedPlus = (stars - 1) * 0.2f;
        SpawnShuriken();
        for (int i = 1; i < stars; i++) Invoke(nameof(SpawnShuriken), i * VolleySpacing);
    }

    void ReArm()
    {
        isUseSkill = true;
        if (spriteRenderer != null) spriteRenderer.enabled = true;
    }

    public void SpawnShuriken()
    {
        if (spriteRenderer != null) spriteRenderer.enabled = false;
        SetSoundWeapon(soundUseSkill, 1f, false, true);
        if (bulletShuriken == null) return;
        var star = SpawnProjectile(bulletShuriken, posSpawn?.position ?? transform.position, angle);
        if (star.spriteRenderer != null && spriteRenderer != null) star.spriteRenderer.sprite = spriteRenderer.sprite;
        (star.damageHead, star.damageBody, star.damageHandLeg) = (StarHead, StarBody, StarHandLeg);
        star.forceBullet = forceSkill;
        star.speed += star.speed * speedPlus;
    }
}
