using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Fighter;

/// <summary>
/// One of a fighter's twelve parts: its contact surface. Contacts of weapons, projectiles and other fighters
/// become pushes of the whole fighter (through <see cref="PlayerControls.TakeForce"/>) and part-scaled damage
/// (through <see cref="PlayerProperties.TakeDamage"/>). The hit gates it uses belong to the fighter, so one hit
/// on any part blocks hits of that kind on every part for a second.
/// </summary>
public class Body : Behaviour, IDamage, IHealth
{
    /// <summary>Bonuses of a weapon that hits with its body: head, trunk, limbs.</summary>
    public const int WeaponDamageHead = 4, WeaponDamageBody = 2, WeaponDamageHandLeg = 1;

    public TypeBody typeBody;
    public PlayerProperties? playerProperties;
    public PlayerControls? playerControls;
    /// <summary>This fighter is pushed with a quarter of it when this part touches another fighter's part.</summary>
    public float forceBody = 2500f;
    public Rigidbody2D? rigiBody;
    public SpriteRenderer? spriteRenderer;
    /// <summary>The hinge that ties the part to its parent part (none on the hip).</summary>
    public HingeJoint2D? hingeJoint2D;
    /// <summary>The hinge's connected anchor as the template had it.</summary>
    public Vector2 connectAnchor;
    public SkinController? skinController;
    public ColorController? colorController;
    public bool isSpawnEffect = true;
    Action? reopenSpawnEffect; // made once: a hit starts one every time
    /// <summary>Where a skin's picture of the part is centred in the part's frame, and the outline drawn round it.</summary>
    public Vector2 spriteCentre;
    public Color outlineColor;
    public float outlineWidth;

    public float persenDamageTaken => playerControls?.persenDamageTaken ?? 0f;
    public TypeMode typeMode => VariableSystem.TypeMode;

    protected override void Awake()
    {
        if (hingeJoint2D != null) connectAnchor = hingeJoint2D.connectedAnchor;
        skinController = SkinControllerKeepObject.instance is { IsAlive: true } skins ? skins.skinController : null;
        colorController = ColorControlKeepObject.instance is { IsAlive: true } colors ? colors.colorController : null;
    }

    protected override void Start() => SetLook();

    /// <summary>The part's colour and skin as the mode has them; the template's look stays without the catalogues.</summary>
    void SetLook()
    {
        if (skinController == null || colorController == null || spriteRenderer == null || playerProperties == null) return;
        var side = playerProperties.typeCharacter;
        var mode = typeMode;
        if (side == TypeCharacter.Enemy && mode == TypeMode.OnePlayer && VariableSystem.LevelCurrentIngame % 5 == 0) return; // a boss keeps its own look
        if (mode == TypeMode.Survival && side != TypeCharacter.Player)
        {
            if (playerProperties.typeEnemy == TypeEnemy.Boss) return;
            var wave = MapController.instance is { IsAlive: true } map ? colorController.GetColorByName(EnumText.Name(map.colorEnemy)) : null;
            if (wave != null) spriteRenderer.color = wave.color;
            return;
        }
        if (mode == TypeMode.Multiplayer && side != TypeCharacter.Player)
        {
            if (playerProperties.skinName != SkinName.white) SetSkin(skinController.GetImgSkinForFakePlayer(playerProperties.skinName, typeBody));
            else
            {
                var colors = colorController.GetListColor();
                spriteRenderer.color = colors[GameRandom.Range(0, colors.Count)];
            }
            return;
        }
        spriteRenderer.color = colorController.GetTypeBodyColor(side, typeBody);
        SetSkin(skinController.GetImgSkin(side, typeBody));
    }

    void SetSkin(Sprite skin)
        => spriteRenderer!.sprite = FighterSprites.Dress(skin, spriteCentre, typeBody == TypeBody.Head, outlineColor, outlineWidth);

    protected override void Update()
    {
        // The joint never drifts from its template anchor, however hard the part is hit.
        if (hingeJoint2D != null) hingeJoint2D.connectedAnchor = connectAnchor;
    }

    public virtual void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D)
        => playerControls?.TakeForce(force, direction, forceMode2D);

    public virtual void TakeDamage(float damage, bool isChangeDamage, int multiplier, int damageHead, int damageBody, int damageHandLeg, bool isDefaultDamage)
    {
        int bonus = typeBody switch
        {
            TypeBody.Head => damageHead,
            TypeBody.Neck or TypeBody.Body or TypeBody.Hip => damageBody,
            TypeBody.All => 0,
            _ => damageHandLeg,
        };
        float d = isChangeDamage ? damage * multiplier : damage;
        if (!isDefaultDamage) d += bonus;
        d += d * persenDamageTaken;
        playerProperties?.TakeDamage(d, typeBody == TypeBody.Head && !isDefaultDamage);
    }

    /// <summary>The part damage of a weapon that hits with its body.</summary>
    void TakeWeaponDamage(WeaponController weapon)
        => TakeDamage(weapon.damage, false, 1, WeaponDamageHead, WeaponDamageBody, WeaponDamageHandLeg, false);

    void TakeBulletDamage(Bullets bullet)
        => TakeDamage(bullet.damage, bullet.isChangeDamage, bullet.multiplier, bullet.damageHead, bullet.damageBody, bullet.damageHandLeg, false);

    /// <summary>Weapons push along their rotation minus 90°; a flail head along the rope it hangs from.</summary>
    static Vector2 WeaponDirection(WeaponController weapon)
    {
        var source = weapon;
        if (weapon.nameWeapon == NameWeapon.Flails && weapon.transform.parent?.GetComponent<WeaponController>() is { } rope) source = rope;
        float r = source.rigidbodyWeapon?.rotation ?? source.transform.rotation;
        return MathfHelper.DegreeToVector2(r - 90f);
    }

    /// <summary>Projectiles push along the struck part's own rotation minus 90°.</summary>
    Vector2 BulletDirection() => MathfHelper.DegreeToVector2(transform.rotation - 90f);

    void Push(float force, Vector2 direction) => playerControls!.TakeForce(force, direction, ForceMode2D.Force);

    static T? OwnerOf<T>(Collider2D c) where T : class => c.GetComponent<T>() ?? c.attachedRigidbody?.GetComponent<T>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!MapController.IsPlaying || playerControls == null || playerProperties == null) return;
        if (playerProperties.isDie || !playerControls.isBeAttackEnter) return;
        var other = collision.gameObject;
        if (other.GetComponent<WeaponController>() is { } weapon)
        {
            if (weapon.isTrigger) return;
            playerControls.isBeAttackEnter = false;
            if (weapon.isForceWithBody)
            {
                var direction = WeaponDirection(weapon);
                Push(weapon.forceWeapon, direction);
                if (!weapon.isConnectWeapon) Push(weapon.forceSkill, direction);
            }
            if (weapon.isReduceHealthWithBody && !weapon.isConnectWeapon) TakeWeaponDamage(weapon);
            StartCoroutine(ActionHelper.StartAction(openEnterGate ??= OpenEnterGate, 1f));
        }
        else if (other.GetComponent<Bullets>() is { } bullet)
        {
            if (bullet.isTrigger) return;
            if (bullet == playerControls.bulletTMP) return;
            playerControls.bulletTMP = bullet;
            bullet.SetSoundWeapon(bullet.soundSkillWithBody, 1f, false);
            if (bullet.isForceWithBody) Push(bullet.forceBullet, BulletDirection());
            if (bullet.isTakeDamage) TakeBulletDamage(bullet);
            if (bullet.isDestroyWhenCollisionBody) GameObject.Destroy(bullet.gameObject);
        }
        else if (collision.collider.GetComponent<Body>() is { playerControls: { } otherFighter } otherPart && otherFighter != playerControls)
        {
            Vector2 d = otherPart.transform.position - transform.position;
            var direction = d.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(d);
            otherFighter.TakeForce(otherPart.forceBody * 0.25f, direction, ForceMode2D.Force);
        }
        else if (other.GetComponent<WoodBox>() is { rb: { } box })
        {
            box.gravityScale = 1f; // a touched box starts to fall
        }
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (!MapController.IsPlaying || playerControls == null || playerProperties == null) return;
        if (typeMode == TypeMode.Survival && playerProperties.isDie) return;
        if (collision.gameObject.GetComponent<WeaponController>() is not { isTrigger: false } weapon || !playerControls.isBeAttack) return;
        weapon.SetSoundWeapon(weapon.soundColliderWithBody, 1f, false, true);
        playerControls.isBeAttack = false;
        if (weapon.isForceWithBody && weapon.isConnectWeapon) Push(weapon.forceWeapon, WeaponDirection(weapon));
        StartCoroutine(ActionHelper.StartAction(openStayGate ??= OpenStayGate, 1f));
        if (weapon.isReduceHealthWithBody && weapon.isConnectWeapon) TakeWeaponDamage(weapon);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!MapController.IsPlaying || playerControls == null || playerProperties == null) return;
        if (typeMode == TypeMode.Survival && playerProperties.isDie) return;
        if (!playerControls.isBeAttack) return;
        if (OwnerOf<WeaponController>(other) is { } weapon)
        {
            if (!weapon.isTrigger) return;
            weapon.SetSoundWeapon(weapon.soundColliderWithBody, 1f, false, true);
            playerControls.isBeAttack = false;
            if (weapon.isForceWithBody && weapon.isConnectWeapon) Push(weapon.forceWeapon, WeaponDirection(weapon));
            StartCoroutine(ActionHelper.StartAction(openStayGate ??= OpenStayGate, 1f));
            if (weapon.isReduceHealthWithBody) TakeWeaponDamage(weapon);
        }
        else if (OwnerOf<Bullets>(other) is { isTrigger: true } bullet)
        {
            bullet.SetSoundWeapon(bullet.soundSkillWithBody, 1f, false);
            if (bullet == playerControls.bulletTMP) return;
            playerControls.bulletTMP = bullet;
            if (bullet.isForceWithBody) Push(bullet.forceBullet, BulletDirection());
            if (bullet.isTakeDamage) TakeBulletDamage(bullet);
        }
    }

    // The gates' reopenings, made once: every hit starts one, a second later.
    Action? openStayGate, openEnterGate;

    /// <summary>The persistent-contact and overlap gate opens again (a second after a hit).</summary>
    void OpenStayGate()
    {
        if (playerControls != null) playerControls.isBeAttack = true;
    }

    /// <summary>The first-contact gate opens again (a second after a hit).</summary>
    void OpenEnterGate()
    {
        if (playerControls != null) playerControls.isBeAttackEnter = true;
    }

    /// <summary>A particle effect at a place, at most once per half second while the match is playing.</summary>
    public void SpawnEffect(ParticleSystem template, Vector2 position, Transform? parent, float rotation)
    {
        if (!MapController.IsPlaying || !isSpawnEffect) return;
        isSpawnEffect = false;
        ObjectPool.Take(template, position, rotation, parent);
        StartCoroutine(ActionHelper.StartAction(reopenSpawnEffect ??= () => isSpawnEffect = true, 0.5f));
    }
}
