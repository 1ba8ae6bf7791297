using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The gauntlets: uses alternate between a punch shot along the aim and a shower of meteors falling from the sky
/// around an opponent (three, five at level 3; from level 2 a meteor stuns the fighter it strikes for a second).
/// They are gated by a count of uses instead of the ready flag: <see cref="amountBullet"/> uses are allowed, and the
/// count goes back to 0 <see cref="WeaponController.timeReloadSkill"/> seconds after the latest use. A use counts at
/// the press, so that a second automatic press while the arm still turns toward the first one's aim is refused.
/// </summary>
public sealed class Gauntlets : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Gauntlets", DataPath = "Weapons/Gauntlets";
    /// <summary>How far either side of the target's hip meteors may fall, and their share of the weapon's damage.</summary>
    public const float MeteorSpread = 4f, MeteorDamageShare = 0.5f;
    /// <summary>Each meteor's fall speed is drawn from these whole numbers, both included.</summary>
    public const int MeteorSpeedMin = 25, MeteorSpeedMax = 34;
    public const int MeteorHead = 5, MeteorBody = 2, MeteorHandLeg = 1;
    public const int PunchHead = 5, PunchBody = 4, PunchHandLeg = 3;
    public const int MeteorsBelowLevel3 = 3, MeteorsAtLevel3 = 5;

    public BulletGauntlet? bulletGauntlet;
    public BulletMeteorites? bulletMeteorites;
    /// <summary>Where punch shots start.</summary>
    public Transform? posSpawnBullet;
    /// <summary>Played at every use.</summary>
    public ParticleSystem? psBullet;
    /// <summary>Uses allowed before the count must go back to 0.</summary>
    public int amountBullet = 1;
    /// <summary>0: the next use shoots; 1: it drops meteors.</summary>
    public int indexSkill;
    /// <summary>Meteors per shower.</summary>
    public int amountMeteo = MeteorsBelowLevel3;
    /// <summary>Uses since the count last went back to 0.</summary>
    public int countBullet;
    /// <summary>Candidates for the shower.</summary>
    public List<PlayerControls> listTarget = new();
    public Coroutine? IE_ReloadBullet;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<GauntletsData>(DataPath);
        var gauntlets = WeaponBuilder.Build<Gauntlets>(data, DataPath, TemplateName);
        gauntlets.posSpawnBullet = WeaponBuilder.Point(gauntlets, "PosSpawnBullet", data.posSpawnBullet);
        gauntlets.bulletGauntlet = WeaponBuilder.BuildBullet<BulletGauntlet>(data.punch, DataPath, "BulletGauntlet");
        gauntlets.bulletMeteorites = WeaponBuilder.BuildBullet<BulletMeteorites>(data.meteor, DataPath, "BulletMeteorites");
        return gauntlets.gameObject;
    }

    protected override void Awake()
    {
        if (bulletGauntlet != null) bulletGauntlet.weaponController = this;
        if (bulletMeteorites != null) bulletMeteorites.weaponController = this;
        base.Awake();
        isReduceHealthWithBody = false;
        amountMeteo = level >= 3 ? MeteorsAtLevel3 : MeteorsBelowLevel3;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (countBullet >= amountBullet) return;
        countBullet += 1;
        if (IE_ReloadBullet != null) StopCoroutine(IE_ReloadBullet);
        IE_ReloadBullet = StartCoroutine(IE_ResetCount());
        if (isAutoSkill) SetAnglePermanentUseSkill(angleUseSkill, timeAuto, timeRorate, ActionSkill);
        else ActionSkill();
    }

    IEnumerator IE_ResetCount()
    {
        yield return new WaitForSeconds(timeReloadSkill);
        countBullet = 0;
        IE_ReloadBullet = null;
    }

    /// <summary>The next use drops meteors.</summary>
    public bool NextIsShower => indexSkill == 1;

    public void ActionSkill()
    {
        if (psBullet != null)
        {
            psBullet.gameObject.SetActive(true);
            psBullet.Play();
        }
        if (indexSkill == 1) Shower();
        else Punch();
    }

    void Shower()
    {
        indexSkill = 0;
        float x = SummonTarget.TargetX(playerProperties, listTarget, deadIsNone: true);
        SetSoundWeapon(soundUseSkill, 1f, false, true);
        if (bulletMeteorites == null) return;
        for (int k = 0; k < amountMeteo; k++)
        {
            var meteor = SpawnProjectile(bulletMeteorites, SummonTarget.SpawnPoint(x, MeteorSpread), 0f);
            meteor.speed = GameRandom.Range(MeteorSpeedMin, MeteorSpeedMax + 1);
            (meteor.damageHead, meteor.damageBody, meteor.damageHandLeg) = (MeteorHead, MeteorBody, MeteorHandLeg);
            meteor.damage = damage * MeteorDamageShare;
        }
    }

    void Punch()
    {
        float a = GetAngleByCheckRaycast();
        AudioController.instance?.SoundArmCannon();
        indexSkill = 1;
        if (bulletGauntlet == null) return;
        var shot = SpawnProjectile(bulletGauntlet, posSpawnBullet?.position ?? transform.position, a);
        shot.forceBullet = forceSkill;
        (shot.damageHead, shot.damageBody, shot.damageHandLeg) = (PunchHead, PunchBody, PunchHandLeg);
    }
}
