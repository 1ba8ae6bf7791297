using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The first cannon: uses run in a cycle of three volleys and an ultimate. A volley is three shells
/// <see cref="VolleySpacing"/> seconds apart (four at level 2, five at level 3), each aimed as it leaves, adding 5 on
/// any part; the ultimate is one shell adding 20, pushing 1500 harder and flying half as fast again (half as big
/// again at level 3). Every shell keeps what its own press made it, however the cycle has moved on when it leaves;
/// shells already called for are fired even when the owner dies.
/// </summary>
public sealed class CannonJayce : LongRangeWeapon
{
    public const string TemplateName = "Weapon_CanonJayce", DataPath = "Weapons/CannonJayce";
    public const float VolleySpacing = 0.3f;
    public const int VolleyBonus = 5, UltimateBonus = 20;
    public const float UltimatePush = 1500f;

    public BulletCannonJayce? bulletCannonJayce;
    public Transform? posSpawn;
    /// <summary>Position in the cycle: 0 to 2 the next use is a volley, 3 the ultimate; a shell of index 0 is the ultimate.</summary>
    public int indexSkill;
    /// <summary>The part bonus of the latest press's shells.</summary>
    public int damageAll;
    /// <summary>The cannon's own collider, off for a moment at each use.</summary>
    public Collider2D? polygonCollider2D;
    /// <summary>The delayed shells still to leave, earliest first: when each is due and what its press made it.</summary>
    readonly List<(float due, int index, int bonus)> pending = new();

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<CannonJayceData>(DataPath);
        var cannon = WeaponBuilder.Build<CannonJayce>(data, DataPath, TemplateName);
        cannon.posSpawn = WeaponBuilder.Point(cannon, "PosSpawn", data.posSpawn);
        var shell = WeaponBuilder.BuildBullet<BulletCannonJayce>(data.shell, DataPath, "BulletCannonJayce");
        shell.circleCollider2D = shell.GetComponent<CircleCollider2D>();
        cannon.bulletCannonJayce = shell;
        return cannon.gameObject;
    }

    protected override void Awake()
    {
        if (bulletCannonJayce != null) bulletCannonJayce.weaponController = this;
        base.Awake();
        forceRotation = 10f;
        polygonCollider2D = GetComponent<Collider2D>();
        isReduceHealthWithBody = false;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
        => UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRotate, ActionSkill);

    /// <summary>Shells in a volley of the cannon's level.</summary>
    public int VolleySize => 2 + Math.Clamp(level, 1, 3);

    public void ActionSkill()
    {
        if (polygonCollider2D != null)
        {
            polygonCollider2D.enabled = false;
            StartCoroutine(ActionHelper.StartAction(() => { if (polygonCollider2D != null) polygonCollider2D.enabled = true; }, 0.1f));
        }
        StartCoroutine(ActionHelper.StartAction(() => isUseSkill = true, timeReloadSkill));
        int i = UseCycle.Take(ref indexSkill, 4);
        if (i < 3)
        {
            int shell = i + 1; // each shell of the volley keeps its press's place in the cycle
            damageAll = VolleyBonus;
            Fire(shell, damageAll);
            for (int k = 1; k < VolleySize; k++)
            {
                pending.Add((Time.time + k * VolleySpacing, shell, damageAll));
                Invoke(nameof(SpawnBullet), k * VolleySpacing);
            }
            pending.Sort((a, b) => a.due.CompareTo(b.due));
            return;
        }
        damageAll = UltimateBonus;
        Fire(0, damageAll);
    }

    /// <summary>The earliest delayed shell leaves, as its press made it.</summary>
    public void SpawnBullet()
    {
        if (pending.Count == 0) return;
        var (_, index, bonus) = pending[0];
        pending.RemoveAt(0);
        Fire(index, bonus);
    }

    void Fire(int index, int bonus)
    {
        float a = GetAngleByCheckRaycast();
        SetSoundWeapon(index == 0 ? soundUseSkillUltimate : soundUseSkill, 1f, false, true);
        if (bulletCannonJayce == null) return;
        var shell = SpawnProjectile(bulletCannonJayce, posSpawn?.position ?? transform.position, a);
        shell.indexSkill = index;
        (shell.damageHead, shell.damageBody, shell.damageHandLeg) = (bonus, bonus, bonus);
        shell.forceBullet = forceSkill + (index == 0 ? UltimatePush : 0f);
        if (level >= 3 && index == 0) shell.transform.localScale *= 1.5f;
    }
}
