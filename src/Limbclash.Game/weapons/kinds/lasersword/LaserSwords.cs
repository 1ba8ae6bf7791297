using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The laser sword: a held blade whose skill leaves a slash of light at the tip, which hurts each opponent it
/// touches once. The blade glows at level 2.
/// </summary>
public sealed class LaserSwords : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_LaserSword", DataPath = "Weapons/LaserSword";

    /// <summary>The glow on the blade, shown at level 2.</summary>
    public ParticleSystem? psWeaponLV2;
    public BulletLaserSwords? bulletLaserSwords;
    /// <summary>Where slashes appear.</summary>
    public Transform? posSpawnBullet;
    /// <summary>The slash's colour per level.</summary>
    public List<Color> listColorSlash = new();

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<LaserSwordData>(DataPath);
        var sword = WeaponBuilder.Build<LaserSwords>(data, DataPath, TemplateName);
        sword.posSpawnBullet = WeaponBuilder.Point(sword, "PosSpawnBullet", data.posSpawnBullet);
        var slash = WeaponBuilder.BuildBullet<BulletLaserSwords>(data.slash, DataPath, "BulletLaserSwords");
        foreach (var c in slash.GetComponents<Collider2D>()) c.isTrigger = true;
        sword.bulletLaserSwords = slash;
        sword.listColorSlash = data.slashColors.ToList();
        return sword.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        if (bulletLaserSwords != null) bulletLaserSwords.weaponController = this;
        if (level == 2 && psWeaponLV2 != null)
        {
            psWeaponLV2.gameObject.SetActive(true);
            psWeaponLV2.Play();
        }
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
        => UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRotate, ActionSkill);

    public void ActionSkill()
    {
        StartCoroutine(IE_Reset());
        SpawnBullet();
    }

    System.Collections.IEnumerator IE_Reset()
    {
        yield return new WaitForSeconds(timeReloadSkill);
        isUseSkill = true;
    }

    /// <summary>A slash at the tip, turned as the blade is, with the sword's damage.</summary>
    public void SpawnBullet()
    {
        AudioController.instance?.SoundLaserSword();
        if (bulletLaserSwords == null) return;
        var slash = SpawnProjectile(bulletLaserSwords, posSpawnBullet?.position ?? transform.position, rigidbodyWeapon?.rotation ?? transform.rotation);
        if (slash.spriteRenderer != null && level >= 1 && level <= listColorSlash.Count) slash.spriteRenderer.color = listColorSlash[level - 1];
    }
}
