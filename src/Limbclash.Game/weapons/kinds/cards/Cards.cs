using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The cards: the fighter holds a card and throws it along the aim; the hand is empty until the reload shows the
/// next card's face. A card of type 1 burns the fighter it strikes, type 2 stuns it, type 3 pins it in a portal for
/// two seconds. Level 1 throws only type 1, level 2 alternates 1 and 2, level 3 cycles 1, 2, 3; the throw gets
/// harder with the level. The held cards do not hurt by touch.
/// </summary>
public sealed class Cards : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Cards", DataPath = "Weapons/Cards";
    public const int CardTypes = 3;
    /// <summary>The burn: first tick after the strike, the gap to the second, the damage of a tick, how long it shows.</summary>
    public const float BurnDelay = 0.5f, BurnSpacing = 1f, BurnTick = 2f, BurnShown = 2f;
    public const int BurnTicks = 2;
    /// <summary>How long the stunning card stuns and the portal pins.</summary>
    public const float StunSeconds = 1f, PortalSeconds = 2f;

    public BulletCard? bulletCard;
    /// <summary>The portal of the pinning card.</summary>
    public CardPortal? psPortal;
    /// <summary>The card faces, entry t - 1 for type t.</summary>
    public List<Sprite> listSprCard = new();
    /// <summary>The throw force of each level, level 1 first.</summary>
    public List<float> listForceSkill = new();
    /// <summary>Type of the next card.</summary>
    public int indexSkill = 1;
    public Coroutine? IE_RELOAD, IE_EFFECT_BLOOD_HEALTH;
    /// <summary>The body part of the latest burn.</summary>
    public Body? b;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<CardsData>(DataPath);
        var cards = WeaponBuilder.Build<Cards>(data, DataPath, TemplateName);
        cards.listSprCard = data.cardFaces.ToList();
        cards.listForceSkill = data.throwForces.ToList();
        var card = WeaponBuilder.BuildBullet<BulletCard>(data.card, DataPath, "BulletCard");
        card.BoxCollider2D_ = card.GetComponent<BoxCollider2D>();
        cards.bulletCard = card;
        cards.psPortal = BuildPortal(data);
        return cards.gameObject;
    }

    static CardPortal BuildPortal(CardsData data)
    {
        var go = GameObject.CreateTemplate("Portal");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Static;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = data.portal;
        look.sortingOrder = data.sortingOrder - 2;
        var swirl = GameObject.CreateTemplate("Swirl");
        swirl.transform.SetParent(go.transform, false);
        var ps = swirl.AddComponent<ParticleSystem>();
        data.portalSwirl.ApplyTo(ps);
        ps.playOnAwake = true;
        ps.sortingOrder = data.sortingOrder + 3;
        var portal = go.AddComponent<CardPortal>();
        portal.psSwirl = ps;
        return portal;
    }

    protected override void Awake()
    {
        base.Awake();
        isReduceHealthWithBody = false;
        if (bulletCard != null) bulletCard.weaponController = this;
        if (spriteRenderer != null && listSprCard.Count > 0) spriteRenderer.sprite = listSprCard[0];
        if (listForceSkill.Count >= level && level >= 1) forceSkill = listForceSkill[level - 1];
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
        => UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRorate, ActionSkill);

    /// <summary>The last card type of the weapon's level.</summary>
    public int LastType => Math.Clamp(level, 1, CardTypes);

    public void ActionSkill()
    {
        float a = GetAngleByCheckRaycast();
        if (spriteRenderer != null) spriteRenderer.enabled = false;
        IE_RELOAD = StartCoroutine(ActionHelper.StartAction(ShowNextCard, timeReloadSkill));
        if (bulletCard != null)
        {
            var card = SpawnProjectile(bulletCard, transform.position, a);
            if (card.rigibodyBullet != null) card.rigibodyBullet.rotation = a;
            card.transform.localScale = transform.localScale;
            if (card.spriteRenderer != null && spriteRenderer != null) card.spriteRenderer.sprite = spriteRenderer.sprite;
            card.indexSkill = indexSkill;
            card.rigibodyBullet?.AddForce(MathfHelper.DegreeToVector2(a - 90f) * forceSkill, ForceMode2D.Force);
        }
        int i = indexSkill;
        indexSkill = i >= LastType ? 1 : i + 1;
    }

    /// <summary>The next card's face shows in the hand and the skill is ready.</summary>
    void ShowNextCard()
    {
        if (spriteRenderer != null)
        {
            if (indexSkill - 1 < listSprCard.Count) spriteRenderer.sprite = listSprCard[indexSkill - 1];
            spriteRenderer.enabled = true;
        }
        isUseSkill = true;
    }

    /// <summary>
    /// The burning card's burn on a struck part: its fire shows for two seconds, and two plain ticks of
    /// <see cref="BurnTick"/> follow, <see cref="BurnDelay"/> and <see cref="BurnDelay"/> + <see cref="BurnSpacing"/>
    /// seconds after the strike, whatever part was struck. Each burn keeps its own part; a part or fighter gone ends it.
    /// </summary>
    public void StartBloodHealthFire(Body b)
    {
        this.b = b;
        if (b.playerControls?.particlePlayer is { IsAlive: true } particles && particles.psReduceHealthFire is { } fire)
            particles.EnableEffect(fire, BurnShown);
        IE_EFFECT_BLOOD_HEALTH = StartCoroutine(TickDamage.Run(b, BurnDelay, BurnSpacing, BurnTicks, Burn));
    }

    static void Burn(Body b) => TickDamage.Plain(b, BurnTick);

    /// <summary>Pins a fighter's hip to a portal for <see cref="PortalSeconds"/>.</summary>
    public void SpawnParticlePortal(PlayerControls pc)
    {
        if (psPortal == null || pc.hipPlayer is not { IsAlive: true } hip) return;
        var portal = GameObject.Instantiate(psPortal, hip.transform.position, 0f);
        portal.gameObject.SetActive(true);
        portal.Pin(hip, PortalSeconds);
    }
}
