using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The arm cannon: shells in a cycle of three, the third big and counting double. At level 3 the third use is the
/// ultimate: the arm points straight up and a big shell rises, bursting near the top of the view into five homing
/// shells that seek the opponents' heads. The cannon does not hurt by touch.
/// </summary>
public sealed class ArmCannons : LongRangeWeapon
{
    public const string TemplateName = "Weapon_ArmCannons", DataPath = "Weapons/ArmCannons";
    /// <summary>Seconds the arm is held up before the ultimate leaves.</summary>
    public const float UltimateDelay = 0.25f;

    public BulletArmCannon? bulletArmCannon;
    public Transform? posSpawnBullet;
    /// <summary>The muzzle flash.</summary>
    public ParticleSystem? psBullet;
    /// <summary>Position in the cycle: 0, 1, 2.</summary>
    public int indexSkill;
    public Coroutine? IE_RELOAD_BULLET;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<ArmCannonData>(DataPath);
        var cannon = WeaponBuilder.Build<ArmCannons>(data, DataPath, TemplateName);
        cannon.posSpawnBullet = WeaponBuilder.Point(cannon, "PosSpawn", data.posSpawn);
        if (cannon.psBullet != null) cannon.psBullet.transform.localPosition = data.posSpawn;
        var shell = WeaponBuilder.BuildBullet<BulletArmCannon>(data.shell, DataPath, "BulletArmCannon");
        shell.bulletUltimate = WeaponBuilder.BuildBullet<BulletUltimateArmCannon>(data.homing, DataPath, "BulletUltimateArmCannon");
        cannon.bulletArmCannon = shell;
        return cannon.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        isReduceHealthWithBody = false;
        if (bulletArmCannon != null) bulletArmCannon.weaponController = this;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        IE_RELOAD_BULLET = StartCoroutine(ActionHelper.StartAction(() => isUseSkill = true, timeReloadSkill));
        int index = UseCycle.Take(ref indexSkill, 3); // each shot is the one of its own press, however late it leaves
        if (index == 2 && level == 3)
        {
            playerControls?.SetAngleIsUseSkill(true, 180f, true);
            StartCoroutine(ActionHelper.StartAction(FireUltimate, UltimateDelay));
        }
        else if (isAutoSkill) SetAnglePermanentUseSkill(angleUseSkill, timeAuto, timeRorate, index switch { 0 => ShotOfCycle0, 1 => ShotOfCycle1, _ => ShotOfCycle2 });
        else ActionSkillNormal(index);
    }

    // One callback per cycle position, made once: an automatic use fires the shot of its press.
    Action? shot0, shot1, shot2;
    Action ShotOfCycle0 => shot0 ??= () => ActionSkillNormal(0);
    Action ShotOfCycle1 => shot1 ??= () => ActionSkillNormal(1);
    Action ShotOfCycle2 => shot2 ??= () => ActionSkillNormal(2);

    BulletArmCannon? Shell(Vector2 at, float angle, int index)
    {
        AudioController.instance?.SoundArmCannon();
        psBullet?.gameObject.SetActive(true);
        psBullet?.Play();
        if (bulletArmCannon == null) return null;
        var shell = SpawnProjectile(bulletArmCannon, at, angle);
        shell.forceBullet = forceSkill;
        shell.indexSkill = index;
        return shell;
    }

    /// <summary>The shot of cycle position <paramref name="index"/>: bigger and faster from level 2; the third big (slow at level 3).</summary>
    public void ActionSkillNormal(int index)
    {
        float a = GetAngleByCheckRaycast();
        if (Shell(posSpawnBullet?.position ?? transform.position, a, index) is not { } shell) return;
        bool up = level >= 2;
        shell.transform.localScale = new Vector2(up ? 1.5f : 1f);
        shell.speed *= up ? 2f : 1f;
        if (index == 2)
        {
            shell.transform.localScale = new Vector2(up ? 2.5f : 2f);
            if (level >= 3) shell.speed *= 0.25f;
        }
    }

    void FireUltimate()
    {
        Vector2 at = (posSpawnBullet?.position ?? transform.position) + new Vector2(0f, -1f);
        if (Shell(at, 180f, 2) is { } shell)
        {
            shell.speed *= 2f * 0.25f;
            shell.transform.localScale = new Vector2(2.5f);
        }
        playerControls?.SetAngleIsUseSkill(false, 0f, true);
    }
}
