using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The second cannon: uses run in a cycle of three shells and an ultimate twice as big. From level 2 shells grow in
/// flight and hurt more as they grow, up to 1.5 times the cannon's damage; at level 3 the ultimate's damage is doubled
/// and it bursts where it hits, hurting every other opposing fighter inside once.
/// </summary>
public sealed class CannonJinx : LongRangeWeapon
{
    public const string TemplateName = "Weapon_CannonJinx", DataPath = "Weapons/CannonJinx";

    public BulletCannonJinx? bulletCannonJinx;
    public Transform? posSpawn;
    public ParticleSystem? psUseSkill;
    /// <summary>Position in the cycle; the shell carries it, 0 marking the ultimate.</summary>
    public int indexSkill;
    public Collider2D? polygonCollider2D;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<CannonJinxData>(DataPath);
        var cannon = WeaponBuilder.Build<CannonJinx>(data, DataPath, TemplateName);
        cannon.posSpawn = WeaponBuilder.Point(cannon, "PosSpawn", data.posSpawn);
        if (cannon.psUseSkill != null) cannon.psUseSkill.transform.localPosition = data.posSpawn;
        var shell = WeaponBuilder.BuildBullet<BulletCannonJinx>(data.shell, DataPath, "BulletCannonJinx");
        shell.listSprBulletNormal = data.shellSprites.ToList();
        shell.listSprBulletUlti = data.ultimateSprites.ToList();
        shell.listTrailLv2 = data.trailsLevel2.Select((t, i) => t.Build(shell.gameObject, "TrailLv2_" + (i + 1), data.shell.sortingOrder)).ToList();
        shell.polygonCollider2D = shell.GetComponent<Collider2D>();
        var burst = WeaponBuilder.BuildBullet<BulletJinxAOE>(data.burst, DataPath, "BulletJinxAOE");
        foreach (var c in burst.GetComponents<Collider2D>()) c.isTrigger = true;
        shell.bulletJinxAOE = burst;
        cannon.bulletCannonJinx = shell;
        return cannon.gameObject;
    }

    protected override void Awake()
    {
        if (bulletCannonJinx != null) bulletCannonJinx.weaponController = this;
        base.Awake();
        forceRotation = 10f;
        polygonCollider2D = GetComponent<Collider2D>();
        isReduceHealthWithBody = false;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
        => UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRotate, ActionSkill);

    public void ActionSkill()
    {
        psUseSkill?.gameObject.SetActive(true);
        psUseSkill?.Play();
        if (polygonCollider2D != null)
        {
            polygonCollider2D.enabled = false;
            StartCoroutine(ActionHelper.StartAction(() => { if (polygonCollider2D != null) polygonCollider2D.enabled = true; }, 0.1f));
        }
        StartCoroutine(ActionHelper.StartAction(() => isUseSkill = true, timeReloadSkill));
        UseCycle.Take(ref indexSkill, 4); // the counter moves to this press's shell, which SpawnBullet fires
        SpawnBullet();
    }

    public void SpawnBullet()
    {
        SetSoundWeapon(indexSkill == 0 ? soundUseSkillUltimate : soundUseSkill, 1f, false, true);
        float a = GetAngleByCheckRaycast();
        if (bulletCannonJinx == null) return;
        var shell = SpawnProjectile(bulletCannonJinx, posSpawn?.position ?? transform.position, a);
        shell.indexSkill = indexSkill;
        shell.forceBullet = forceSkill;
        if (transform.localScale.X < 0f)
        {
            var s = shell.transform.localScale;
            shell.transform.localScale = new System.Numerics.Vector2(-MathF.Abs(s.X), s.Y);
        }
    }
}
