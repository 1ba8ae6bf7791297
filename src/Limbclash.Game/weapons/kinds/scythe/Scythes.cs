using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The scythe: a held blade whose skill throws crescents along the aim, one at level 1 and a fan of three,
/// 45° apart, from level 2. At level 3 the blade and the crescents heal their owner a tenth of its maximum health
/// on body hits.
/// </summary>
public sealed class Scythes : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_Scythe", DataPath = "Weapons/Scythe";
    /// <summary>Share of the owner's maximum health, in percent, that a level-3 hit gives back.</summary>
    public const float LifeStealLevel3 = 10f;
    /// <summary>Angle between the crescents of a fan.</summary>
    public const float FanStep = 45f;

    public MoonTongues? moonTongues;
    public Transform? pointSpawnMoonTongues;
    public Coroutine? IE_RELOAD;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<ScytheData>(DataPath);
        var scythe = WeaponBuilder.Build<Scythes>(data, DataPath, TemplateName);
        scythe.pointSpawnMoonTongues = WeaponBuilder.Point(scythe, "PointSpawnMoonTongues", data.pointSpawn);
        var moon = WeaponBuilder.BuildBullet<MoonTongues>(data.moon, DataPath, "MoonTongues");
        moon.circleCollider2D = moon.GetComponent<CircleCollider2D>();
        moon.listSprMoon = [data.moon.sprite!, .. data.moonSprites];
        scythe.moonTongues = moon;
        return scythe.gameObject;
    }

    protected override void Start()
    {
        if (level != 3) return;
        isLifeSteal = true;
        valueLifeSteal = LifeStealLevel3;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
        => UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRotate, ActionSkill);

    /// <summary>
    /// The throw: along the owner's aim (the arm's held angle while an automatic use holds it, so that the crescents
    /// fly where the arm points), with the fan's two side crescents from level 2; ready again after the reload.
    /// </summary>
    public void ActionSkill()
    {
        float aim = playerControls is { isSetAngleUseSkill: true } held ? held.angleIsUseSkill : playerControls?.angleWeapon ?? 0f;
        float a = aim - 90f;
        SpawnMoonTongues(a);
        if (level >= 2)
        {
            SpawnMoonTongues(a + FanStep);
            SpawnMoonTongues(a - FanStep);
        }
        IE_RELOAD = StartCoroutine(ActionHelper.StartAction(() => isUseSkill = true, timeReloadSkill));
    }

    /// <summary>One crescent at the blade, turned to <paramref name="angle"/> and pushed along it with the skill's force.</summary>
    public void SpawnMoonTongues(float angle)
    {
        if (moonTongues == null) return;
        var at = pointSpawnMoonTongues?.position ?? transform.position;
        var moon = SpawnProjectile(moonTongues, at, angle);
        var direction = MathfHelper.DegreeToVector2(angle);
        if (direction.Length() <= 0.00001f) direction = System.Numerics.Vector2.Zero;
        moon.rigibodyBullet?.AddForce(direction * forceSkill, ForceMode2D.Force);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        SparkOnBodyOrWeapon(collision, psCollider, 0f);
        base.OnCollisionEnter2D(collision);
    }
}
