using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The gun. Each use fires a shot along the aim, two 0.2 s apart at level 3; every <see cref="amountBullet"/>-th use
/// fires a three-way spread of power bullets with double damage instead. The held gun does not hurt by touch.
/// </summary>
public sealed class Guns : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Gun", DataPath = "Weapons/Gun";

    public BulletGun? bulletPrefabs;
    /// <summary>The muzzle.</summary>
    public Transform? posSpawn;
    /// <summary>Every bullet fired.</summary>
    public List<BulletGun> listBullets = new();
    /// <summary>The spread comes on every <see cref="amountBullet"/>-th use.</summary>
    public int amountBullet = 3;
    public Coroutine? IE_RELOAD_BULLET, IE_DELAY_BULLET;
    /// <summary>Uses since the last spread.</summary>
    public int countBullet;
    /// <summary>Seconds between the shots of one use: 0 at level 1, 0.2 from level 2.</summary>
    public float timeDelayBullet;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<GunData>(DataPath);
        var gun = WeaponBuilder.Build<Guns>(data, DataPath, TemplateName);
        gun.posSpawn = WeaponBuilder.Point(gun, "PosSpawn", data.posSpawn);
        gun.bulletPrefabs = WeaponBuilder.BuildBullet<BulletGun>(data.bullet, DataPath, "BulletGun");
        return gun.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        isReduceHealthWithBody = false;
        if (bulletPrefabs != null) bulletPrefabs.weaponController = this;
        forceRotation = 10f;
        timeDelayBullet = level < 2 ? 0f : 0.2f;
    }

    /// <summary>The reload starts at the press; the shot comes at once, or through the arm lock when automatic.</summary>
    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        IE_RELOAD_BULLET = StartCoroutine(ActionHelper.StartAction(() => isUseSkill = true, timeReloadSkill));
        if (isAutoSkill) SetAnglePermanentUseSkill(angleUseSkill, timeAuto, timeRorate, ActionSkill);
        else ActionSkill();
    }

    public void ActionSkill()
    {
        float a = GetAngleByCheckRaycast();
        if (countBullet + 1 != amountBullet)
        {
            countBullet += 1;
            SpawnBulletGun(a, damage, 1f, level, timeDelayBullet, true);
            return;
        }
        // The spread plays no shot sound.
        SpawnBulletGun(a + 45f, 2f * damage, 2f, level, timeDelayBullet, false);
        SpawnBulletGun(a, 2f * damage, 2f, level, timeDelayBullet, false);
        SpawnBulletGun(a - 45f, 2f * damage, 2f, level, timeDelayBullet, false);
        countBullet = 0;
    }

    /// <summary>
    /// Fires one bullet of <paramref name="countBullet"/> along <paramref name="angleBullet"/> and chains the delayed
    /// ones: level 1 and 2 fire one bullet a use, level 3 two, the second <paramref name="timeDelay"/> seconds later.
    /// The shot sound plays with each bullet that leaves.
    /// </summary>
    public void SpawnBulletGun(float angleBullet, float damage, float size, int countBullet, float timeDelay, bool isSound)
    {
        if (countBullet == 0 || bulletPrefabs == null || posSpawn == null) return;
        if (isSound) SetSoundWeapon(soundUseSkill, 1f, false, false);
        var bullet = SpawnProjectile(bulletPrefabs, posSpawn.position, angleBullet);
        bullet.damage = damage;
        if (size != 1f)
        {
            bullet.isPower = true;
            if (bullet.psPower != null) bullet.psPower.transform.localScale = new(3f, 3f);
        }
        bullet.forceBullet = forceSkill;
        listBullets.Add(bullet);
        if (timeDelay > 0f)
        {
            int c = countBullet - 1;
            IE_DELAY_BULLET = StartCoroutine(IE_DelayBullet(angleBullet, damage, size, c, c == 0 ? 0f : timeDelay, isSound));
        }
    }

    IEnumerator IE_DelayBullet(float angleBullet, float damage, float size, int c, float d, bool isSound)
    {
        yield return new WaitForSeconds(d);
        SpawnBulletGun(angleBullet, damage, size, c - 1, c - 1 == 1 ? 0f : d, isSound);
    }
}
