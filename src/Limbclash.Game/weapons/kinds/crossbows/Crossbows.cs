using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The crossbow: a fast repeater. Each use shoots the loaded arrow along the aim and reloads 0.2 s later, whatever
/// the reload time says. Every third arrow is big; from level 2 arrows fly half as fast again; at level 3 the third
/// arrow is a power arrow that flies faster still, passes through fighters and sets the first one it strikes on fire
/// for a quarter of its maximum health, twice. The held crossbow does not hurt by touch.
/// </summary>
public sealed class Crossbows : LongRangeWeapon
{
    public const string TemplateName = "Weapon_CrossBows", DataPath = "Weapons/Crossbow";
    /// <summary>Seconds from a shot to the next loaded arrow.</summary>
    public const float ReArmTime = 0.2f;
    /// <summary>The burn: its first tick after the strike, the gap to the second, the share of the maximum health a tick takes.</summary>
    public const float BurnDelay = 0.5f, BurnSpacing = 1f, BurnShare = 0.25f;

    public BulletCrossbow? bulletCrossbow;
    /// <summary>The arrow loaded on the crossbow.</summary>
    public SpriteRenderer? sprArrow;
    /// <summary>Fire shown on a loaded power arrow.</summary>
    public GameObject? objFire;
    public Sprite? sprArrowNormal, sprArrowLv3;
    /// <summary>The crossbow loaded and just fired, one picture per level.</summary>
    public List<Sprite> listSprCrossbowNormal = new(), listSprCrossbowSkill = new();
    /// <summary>Arrows since the last big one (0, 1, 2).</summary>
    public int countBullet;
    /// <summary>Extra speed fraction of the arrows: 0.5 from level 2.</summary>
    public float perSpeedBullet;
    public Coroutine? IE_EFFECT_BLOOD_HEALTH;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<CrossbowData>(DataPath);
        var bow = WeaponBuilder.Build<Crossbows>(data, DataPath, TemplateName);
        bow.listSprCrossbowNormal = data.sprites.ToList();
        bow.listSprCrossbowSkill = data.spritesFired.ToList();
        bow.sprArrowNormal = data.arrowNormal;
        bow.sprArrowLv3 = data.arrowPower;
        var arrow = WeaponBuilder.Point(bow, "Arrow", data.posArrow);
        bow.sprArrow = arrow.gameObject.AddComponent<SpriteRenderer>();
        bow.sprArrow.sprite = data.arrowNormal;
        bow.sprArrow.sortingOrder = data.sortingOrder + 1;
        var fire = WeaponBuilder.Point(bow, "Fire", data.posArrow);
        var fireLook = fire.gameObject.AddComponent<SpriteRenderer>();
        fireLook.sprite = data.fire;
        fireLook.sortingOrder = data.sortingOrder + 2;
        fire.gameObject.SetActive(false);
        bow.objFire = fire.gameObject;
        var shot = WeaponBuilder.BuildBullet<BulletCrossbow>(data.bullet, DataPath, "BulletCrossbow");
        shot.boxLevel3 = data.powerBox.AddTo(shot.gameObject);
        shot.boxLevel3.enabled = false;
        bow.bulletCrossbow = shot;
        return bow.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        isReduceHealthWithBody = false;
        if (bulletCrossbow != null) bulletCrossbow.weaponController = this;
        perSpeedBullet = level >= 2 ? 0.5f : 0f;
    }

    protected override void Start()
    {
        if (sprArrow != null) sprArrow.sprite = sprArrowNormal;
    }

    /// <summary>The reload starts at the shot and takes <see cref="ReArmTime"/>.</summary>
    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        if (isAutoSkill) SetAnglePermanentUseSkill(angleUseSkill, timeAuto, timeRorate, ActionSkill);
        else ActionSkill();
    }

    /// <summary>The third arrow of the cycle: the one that will be big.</summary>
    bool NextIsBig => countBullet == 2;

    public void ActionSkill()
    {
        SetSoundWeapon(soundUseSkill, 1f, false, true);
        float a = GetAngleByCheckRaycast();
        StartCoroutine(ActionHelper.StartAction(ReArm, ReArmTime));
        if (sprArrow != null) sprArrow.gameObject.SetActive(false);
        if (spriteRenderer != null && level - 1 < listSprCrossbowSkill.Count) spriteRenderer.sprite = listSprCrossbowSkill[level - 1];
        if (bulletCrossbow == null) return;
        var arrow = SpawnProjectile(bulletCrossbow, sprArrow?.transform.position ?? transform.position, a);
        arrow.speed += arrow.speed * perSpeedBullet;
        if (arrow.rigibodyBullet != null) arrow.rigibodyBullet.rotation = a;
        arrow.countBullet = countBullet;
        if (NextIsBig)
        {
            countBullet = -1;
            arrow.transform.localScale = new Vector2(2f, 2f);
            if (level >= 3)
            {
                arrow.isPower = true;
                arrow.speed *= 2f;
                if (arrow.spriteRenderer != null) arrow.spriteRenderer.sprite = sprArrowLv3;
                arrow.isTrigger = true;
                if (arrow.boxLevel3 != null) arrow.boxLevel3.isTrigger = true;
                SetSoundWeapon(soundUseSkillUltimate, 1f, false, true);
            }
        }
        arrow.SetTagLayer();
        arrow.rigibodyBullet?.AddForce(MathfHelper.DegreeToVector2(a - 90f) * forceSkill, ForceMode2D.Force);
        countBullet += 1;
    }

    /// <summary>The next arrow is loaded; at level 3 the one before the big shot shows the power look.</summary>
    void ReArm()
    {
        if (spriteRenderer != null && level - 1 < listSprCrossbowNormal.Count) spriteRenderer.sprite = listSprCrossbowNormal[level - 1];
        if (sprArrow != null)
        {
            sprArrow.gameObject.SetActive(true);
            sprArrow.sprite = sprArrowNormal;
            sprArrow.transform.localScale = Vector2.One;
        }
        objFire?.SetActive(false);
        if (NextIsBig && level == 3)
        {
            if (sprArrow != null)
            {
                sprArrow.transform.localScale = new Vector2(1.5f);
                sprArrow.sprite = sprArrowLv3;
            }
            objFire?.SetActive(true);
        }
        isUseSkill = true;
    }

    /// <summary>
    /// The power arrow's burn on a struck part: <see cref="BurnDelay"/> seconds later and again <see cref="BurnSpacing"/>
    /// after that, a quarter of the fighter's maximum health as a plain tick, with the fighter's burn shown. Each burn
    /// keeps its own part; a part or fighter that is gone ends it.
    /// </summary>
    public void StartBloodHealthFire(Body b)
        => IE_EFFECT_BLOOD_HEALTH = StartCoroutine(TickDamage.Run(b, BurnDelay, BurnSpacing, 2, BurnTick));

    static void BurnTick(Body b)
    {
        var fighter = b.playerControls;
        if (fighter?.particlePlayer is { IsAlive: true } particles && particles.psReduceHealthFire is { } fire) particles.EnableEffect(fire, 2f);
        TickDamage.Plain(b, b.playerProperties!.maxHealth * 0.5f * 0.5f);
    }
}
