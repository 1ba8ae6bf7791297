using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The scepter: each use fires a bolt along the aim and re-arms <see cref="ReArmTime"/> seconds later. On its own
/// cycle a bubble round the owner's hip switches on for a second every six and destroys the projectiles that touch
/// it; from level 2 each bubble heals its owner a little, and at level 3 every third bolt heals the owner when it
/// hits a fighter.
/// </summary>
public sealed class Scepters : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Scepters", DataPath = "Weapons/Scepter";
    /// <summary>Seconds from a bolt to the next (the reload time is not used).</summary>
    public const float ReArmTime = 0.8f;

    public BulletScepter? bulletScepter;
    /// <summary>The bubble, a part of the scepter's template.</summary>
    public ShieldScepter? shieldScepter;
    /// <summary>The muzzle.</summary>
    public Transform? posSpawn;
    public ParticleSystem? psUseSkill;
    /// <summary>Seconds the bubble stays off, and on.</summary>
    public float timeShieldShow = 5f, timeShield = 1f;
    /// <summary>Bolts since the last healing bolt.</summary>
    public int countBulletScepter;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<ScepterData>(DataPath);
        var scepter = WeaponBuilder.Build<Scepters>(data, DataPath, TemplateName);
        scepter.posSpawn = WeaponBuilder.Point(scepter, "PosSpawn", data.posSpawn);
        if (scepter.psUseSkill != null) scepter.psUseSkill.transform.localPosition = data.posSpawn;
        scepter.bulletScepter = WeaponBuilder.BuildBullet<BulletScepter>(data.bolt, DataPath, "BulletScepter");
        var shield = WeaponBuilder.BuildBullet<ShieldScepter>(data.shield, DataPath, "ShieldScepter");
        shield.transform.SetParent(scepter.transform, false);
        shield.cirCollider = shield.GetComponent<CircleCollider2D>();
        scepter.shieldScepter = shield;
        return scepter.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        if (bulletScepter != null) bulletScepter.weaponController = this;
        if (shieldScepter != null)
        {
            shieldScepter.weaponController = this;
            shieldScepter.playerControls = playerControls;
            shieldScepter.playerProperties = playerProperties;
            shieldScepter.timeShieldShow = timeShieldShow;
            shieldScepter.timeShield = timeShield;
            shieldScepter.level = level;
        }
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
        => UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRotate, ActionSkill);

    public void ActionSkill()
    {
        StartCoroutine(ActionHelper.StartAction(() => isUseSkill = true, ReArmTime));
        SetSoundWeapon(soundUseSkill, 1f, false, true);
        psUseSkill?.gameObject.SetActive(true);
        psUseSkill?.Play();
        float a = GetAngleByCheckRaycast();
        if (bulletScepter == null) return;
        var bolt = SpawnProjectile(bulletScepter, posSpawn?.position ?? transform.position, a);
        if (UseCycle.Take(ref countBulletScepter, 3) == 2 && level == 3) bolt.isHealth = true;
        bolt.forceBullet = forceSkill;
    }

    /// <summary>The fighter died: the bubble's cycle ends with the scepter's own timers, so it heals no dead owner.</summary>
    public override void StopAction()
    {
        base.StopAction();
        shieldScepter?.StopCycle();
    }
}
