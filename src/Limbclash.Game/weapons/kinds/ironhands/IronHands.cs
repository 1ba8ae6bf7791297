using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The iron hands: three uses fire iron fists along the aim, the fourth a laser beam that stays on the muzzle for
/// <see cref="BulletLaser.LifeTime"/> seconds, follows the aim, stops at the first fighter it touches and hurts it
/// every <see cref="BulletLaser.TickSpacing"/> seconds. From level 2 fists are twice as big and fast; at level 3 the
/// beam also slows. Ready again <see cref="WeaponController.timeReloadSkill"/> after a fist, 2 s more after the beam.
/// The held hands do not hurt by touch.
/// </summary>
public sealed class IronHands : LongRangeWeapon
{
    public const string TemplateName = "Weapon_IronHands", DataPath = "Weapons/IronHands";
    /// <summary>Uses in a cycle: the last one is the beam.</summary>
    public const int CycleLength = 4;

    public BulletIronHand? bulletIronHand;
    public BulletLaser? bulletLaser;
    /// <summary>The muzzle.</summary>
    public Transform? posSpawn;
    /// <summary>Played with each fist.</summary>
    public ParticleSystem? psUseSkill;
    /// <summary>Uses since the last beam (0 to 3).</summary>
    public int indexSkill;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<IronHandsData>(DataPath);
        var hands = WeaponBuilder.Build<IronHands>(data, DataPath, TemplateName);
        hands.posSpawn = WeaponBuilder.Point(hands, "PosSpawn", data.posSpawn);
        if (hands.psUseSkill != null) hands.psUseSkill.transform.localPosition = data.posSpawn;
        hands.bulletIronHand = WeaponBuilder.BuildBullet<BulletIronHand>(data.fist, DataPath, "BulletIronHand");
        hands.bulletIronHand.circleCollider2D = hands.bulletIronHand.GetComponent<CircleCollider2D>();
        var laser = WeaponBuilder.BuildBullet<BulletLaser>(data.laser, DataPath, "BulletLaser");
        laser.posStartLaser = WeaponBuilder.Point(laser, "PosStartLaser", Vector2.Zero);
        laser.posEndLaser = WeaponBuilder.Point(laser, "PosEndLaser", new Vector2(0f, -data.laserLength));
        if (laser.psLaserEnd != null) laser.psLaserEnd.transform.localPosition = laser.posEndLaser.localPosition;
        var line = laser.gameObject.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = data.laserStartWidth;
        line.endWidth = data.laserEndWidth;
        line.startColor = data.laserStartColor;
        line.endColor = data.laserEndColor;
        line.sortingOrder = data.laser.sortingOrder - 1;
        laser.laser = line;
        hands.bulletLaser = laser;
        return hands.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        isReduceHealthWithBody = false;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
        => UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRotate, ActionSkill);

    public void ActionSkill()
    {
        int i = UseCycle.Take(ref indexSkill, CycleLength);
        bool beam = i == CycleLength - 1;
        StartCoroutine(ActionHelper.StartAction(() => isUseSkill = true, timeReloadSkill + (beam ? BulletLaser.LifeTime : 0f)));
        float a = GetAngleByCheckRaycast();
        Vector2 at = posSpawn?.position ?? transform.position;
        if (!beam)
        {
            SetSoundWeapon(soundUseSkill, 1f, false, true);
            psUseSkill?.gameObject.SetActive(true);
            psUseSkill?.Play();
            if (bulletIronHand == null) return;
            var fist = SpawnProjectile(bulletIronHand, at, a);
            fist.forceBullet = forceSkill;
            if (level >= 2)
            {
                fist.transform.localScale = new Vector2(2f, 2f);
                fist.speed *= 2f;
            }
            return;
        }
        SetSoundWeapon(soundUseSkill, 0.7f, true, false);
        if (bulletLaser == null) return;
        var laser = SpawnProjectile(bulletLaser, at, a);
        laser.damage = damage / 3f;
    }
}
