using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The runic sword: a blade that stuns on head hits and from level 2 sets the fighters it cuts on fire. Only at
/// level 3 has it a skill, ready <see cref="WeaponController.timeReloadSkill"/> seconds after the match starts and
/// after each use: fire trails fly from the start points on the blade to the opponents along random quadratic
/// Bezier curves, each traced by moving points sliding between the trail's anchors. A trail without an opponent to
/// fly to is not made, and a trail's anchors go with it.
/// </summary>
public sealed class RunicSwords : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_RunicSword", DataPath = "Weapons/RunicSword";
    /// <summary>Seconds a head hit of the blade stuns.</summary>
    public const float StunTime = 1f;
    /// <summary>Ticks of a blade burn, and seconds its fire shows.</summary>
    public const int BladeBurnTicks = 2;
    public const float BladeFireTime = 2f, FireShowTime = 1f;

    /// <summary>Anchors per trail: start, control points, target (3: a quadratic curve).</summary>
    public int amountPointBezier = 3;
    public List<Point> listPoint = new();
    /// <summary>The trail start points on the blade.</summary>
    public List<Transform> listPointStart = new();
    /// <summary>The lowest moving point of a trail, which carries the fire.</summary>
    public PointBezier? trailSpawn;
    /// <summary>The anchors and the other moving points.</summary>
    public PointBezier? pointSpawn;
    /// <summary>The fire on the blade while the skill is ready (level 3).</summary>
    public ParticleSystem? psUseSkill;
    public Coroutine? IE_EFFECT_BLOOD_HEALTH, IE_RELOAD;
    /// <summary>A burn started by the blade runs.</summary>
    public bool isBloodHealthFire;
    public List<PointBezier> listPointTmp = new();
    public List<GameObject> listTarget = new();

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<RunicSwordData>(DataPath);
        var sword = WeaponBuilder.Build<RunicSwords>(data, DataPath, TemplateName);
        for (int i = 0; i < data.pointsStart.Count; i++)
            sword.listPointStart.Add(WeaponBuilder.Point(sword, "PointStart_" + (i + 1), data.pointsStart[i]));
        sword.pointSpawn = GameObject.CreateTemplate("PointBezier").AddComponent<PointBezier>();
        var fire = WeaponBuilder.BuildBullet<FireRunicSwords>(data.fire, DataPath, "FireRunicSwords");
        fire.isDestroyBulletWhenPosOutCamera = true;
        var root = fire.gameObject.AddComponent<PointBezier>();
        root.spriteRenderer = fire.GetComponent<SpriteRenderer>();
        sword.trailSpawn = root;
        return sword.gameObject;
    }

    protected override void Start()
    {
        isUseSkill = false;
        if (level != 3) return;
        IE_RELOAD = StartCoroutine(IE_Reload());
        InitPointBezier();
    }

    IEnumerator IE_Reload()
    {
        yield return new WaitForSeconds(timeReloadSkill);
        isUseSkill = true;
        if (level == 3 && psUseSkill != null)
        {
            psUseSkill.gameObject.SetActive(true);
            psUseSkill.Play();
        }
    }

    public void InitPointBezier()
    {
        listPoint.Clear();
        foreach (var _ in listPointStart) listPoint.Add(new Point());
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
        => UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRotate, ActionSkill);

    public void ActionSkill()
    {
        if (level == 3)
        {
            SetTargetSkill2();
            SpawnObj();
            psUseSkill?.gameObject.SetActive(false);
        }
        IE_RELOAD = StartCoroutine(IE_Reload());
    }

    /// <summary>
    /// An opponent's hip to fly to: in the story and two-player modes the other fighter of the match, in the
    /// survival and online modes one of the living opponents of another side, drawn evenly. None when there is none.
    /// </summary>
    public GameObject? RandomTarget()
    {
        var map = MapController.instance;
        if (map is not { IsAlive: true }) return null;
        var mode = VariableSystem.TypeMode;
        var side = playerProperties?.typeCharacter;
        if (mode is TypeMode.OnePlayer or TypeMode.TwoPlayer)
        {
            var other = side == TypeCharacter.Player ? map.player_2 : map.player;
            return other is { IsAlive: true, hipPlayer: { IsAlive: true } hip } ? hip.gameObject : null;
        }
        listTarget.Clear();
        var enemies = map.listEnemy;
        for (int i = enemies.Count - 1; i >= 0; i--)
            if (enemies[i] is not { IsAlive: true }) enemies.RemoveAt(i);
        foreach (var fighter in enemies)
        {
            if (fighter.playerProperties is not { isDie: false } p || p.typeCharacter == side) continue;
            if (fighter.hipPlayer is { IsAlive: true } hip) listTarget.Add(hip.gameObject);
        }
        return listTarget.Count == 0 ? null : listTarget[GameRandom.Range(0, listTarget.Count)];
    }

    /// <summary>
    /// Anchors of this use's trails: for each start point, the start, control points off the line from the owner's
    /// hip to a target of its own, and the target where it stands now. The previous use's anchors go; a start point
    /// without a target gets no trail.
    /// </summary>
    public void SetTargetSkill2()
    {
        int n = amountPointBezier;
        Vector2 h = playerControls?.hipPlayer?.transform.position ?? (Vector2)transform.position;
        for (int i = 0; i < listPoint.Count; i++)
        {
            var path = listPoint[i];
            foreach (var anchor in path.listPoint)
                if (anchor is { IsAlive: true }) GameObject.Destroy(anchor);
            path.listPoint.Clear();
            var target = RandomTarget();
            path.isMove = target != null && pointSpawn != null && i < listPointStart.Count;
            if (!path.isMove) continue;
            Vector2 to = target!.transform.position;
            path.listPoint.Add(Anchor(listPointStart[i].position));
            for (int k = 1; k < n - 1; k++) path.listPoint.Add(Anchor(MathfHelper.CreatePointBezier(h, to)));
            path.listPoint.Add(Anchor(to));
        }
    }

    GameObject Anchor(Vector2 at) => GameObject.Instantiate(pointSpawn!, at, 0f).gameObject;

    /// <summary>The first row of moving points of each trail, between neighbouring anchors, then the rows below.</summary>
    public void SpawnObj()
    {
        if (pointSpawn == null) return;
        foreach (var path in listPoint)
        {
            if (!path.isMove || path.listPoint.Count < 2) continue;
            for (int k = 0; k + 1 < path.listPoint.Count; k++)
                listPointTmp.Add(Moving(pointSpawn, path.listPoint[k], path.listPoint[k + 1]));
            var root = SpawnPoint(listPointTmp);
            root?.listAnchor.AddRange(path.listPoint);
            listPointTmp.Clear();
        }
    }

    PointBezier Moving(PointBezier template, GameObject from, GameObject to)
    {
        var point = GameObject.Instantiate(template, from.transform.position, 0f);
        point.point1 = from;
        point.point2 = to;
        point.isMove = true;
        return point;
    }

    /// <summary>
    /// Rows of moving points between the neighbours of the row above, down to the one root, which carries the
    /// fire with the sword's damage / 10. Returns the root (none from a row of fewer than two).
    /// </summary>
    public PointBezier? SpawnPoint(List<PointBezier> list)
    {
        PointBezier? root = null;
        var row = list;
        while (row.Count > 1)
        {
            var next = new List<PointBezier>(row.Count - 1);
            bool last = row.Count == 2;
            for (int k = 0; k + 1 < row.Count; k++)
            {
                var point = Moving(last && trailSpawn != null ? trailSpawn : pointSpawn!, row[k].gameObject, row[k + 1].gameObject);
                if (last) root = MakeRoot(point);
                next.Add(point);
            }
            row = next;
        }
        return root;
    }

    PointBezier MakeRoot(PointBezier point)
    {
        point.gameObject.SetActive(true);
        if (point.GetComponent<TrailRenderer>() is { } trail) trail.enabled = true;
        point.isRoot = true;
        if (point.spriteRenderer != null) point.spriteRenderer.color = new Color(1f, 0f, 0f, 1f);
        if (point.GetComponent<FireRunicSwords>() is { } fire)
        {
            fire.weaponController = this;
            fire.damage = damage / 10f;
            fire.playerControls = playerControls;
            fire.playerProperties = playerProperties;
            fire.level = level;
            fire.SetTagLayer();
        }
        return point;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        var body = SparkOnBodyOrWeapon(collision, psCollider, 0f);
        if (body == null) return;
        if (body.typeBody == TypeBody.Head) body.playerControls?.TakeDizzy(StunTime);
        if (level < 2 || body.playerProperties is not { } target || target.health <= damage) return;
        if (body.playerControls?.particlePlayer is { psReduceHealthFire: { } fire } particles) particles.EnableEffect(fire, BladeFireTime);
        if (isBloodHealthFire) return;
        isBloodHealthFire = true;
        StartBloodHealthFire(body, BladeBurnTicks, fromBlade: true);
    }

    /// <summary>A burn of <paramref name="ticks"/> ticks on a part, one a second (the fire's burns do not mark the blade's).</summary>
    public void StartBloodHealthFire(Body b, int ticks) => StartBloodHealthFire(b, ticks, fromBlade: false);

    void StartBloodHealthFire(Body b, int ticks, bool fromBlade)
        => IE_EFFECT_BLOOD_HEALTH = StartCoroutine(IE_EffectBloodHealth(b, ticks, fromBlade));

    /// <summary>
    /// One tick a second on the burnt part (1 in the two-player mode, 2 in the others, no part bonus); a part that
    /// is gone or a fighter that died ends the burn. A blade burn frees the blade for the next when it ends.
    /// </summary>
    IEnumerator IE_EffectBloodHealth(Body b, int ticks, bool fromBlade)
    {
        float amount = VariableSystem.TypeMode == TypeMode.TwoPlayer ? 1f : 2f;
        for (int i = 0; i < ticks; i++)
        {
            yield return new WaitForSeconds(1f);
            if (!TickDamage.CanHurt(b)) break;
            TickDamage.Plain(b, amount);
        }
        if (fromBlade) isBloodHealthFire = false;
    }

    /// <summary>The fighter died: its burns and its reload stop.</summary>
    public override void StopAction()
    {
        base.StopAction();
        isBloodHealthFire = false;
    }

    protected override void OnDestroy()
    {
        foreach (var path in listPoint)
            foreach (var anchor in path.listPoint)
                if (anchor is { IsAlive: true }) GameObject.Destroy(anchor);
    }
}
