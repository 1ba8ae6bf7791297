using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// Base of every weapon. A weapon is a template that the fighter's weapon holder copies under the fighter on its
/// first frame; waking inside that copy, it joins the fighter's lower arm, takes the picture, trail and level of its
/// upgrade and raises its damage for the mode and the side. It pushes other weapons it touches, heals its owner on
/// contact when life steal is on, and offers the kinds the aim assist, the arm lock of an automatic skill, the
/// throttled hit effect and its sounds. The fighter's body parts read its contact fields to push and hurt the fighter
/// struck: a held weapon hurts by persistent contact, a detached one on first contact.
/// </summary>
public class WeaponController : Behaviour, IDamage
{
    /// <summary>Where a weapon's grip is joined to the lower weapon arm, in the arm's frame (the hand).</summary>
    public static readonly Vector2 HandAnchor = new(0f, -0.5844f);

    public PlayerControls? playerControls;
    public PlayerProperties? playerProperties;
    public SpriteRenderer? spriteRenderer;
    /// <summary>The skill is ready.</summary>
    public bool isUseSkill = true;
    /// <summary>A touched fighter is pushed.</summary>
    public bool isForceWithBody = true;
    /// <summary>A touched fighter is damaged.</summary>
    public bool isReduceHealthWithBody = true;
    /// <summary>The weapon is held (joined to the hand); false while thrown or detached.</summary>
    public bool isConnectWeapon = true;
    public HingeJoint2D? hingeJointWeapon;
    public SpringJoint2D? springJointWeapon;
    public FixedJoint2D? fixedJointWeapon;
    public Rigidbody2D? rigidbodyWeapon;
    public TypeWeapon typeWeapon;
    public NameWeapon nameWeapon;
    /// <summary>Push given by the held weapon to a touched fighter; a quarter of it to a touched weapon.</summary>
    public float forceWeapon = 2500f;
    /// <summary>Force of the skill's throw or shot, and the extra push of a detached weapon.</summary>
    public float forceSkill = 10f;
    /// <summary>How hard the fighter's control turns the weapon toward the aim.</summary>
    public float forceRotation = 100f;
    /// <summary>Upgrade level 1 to 3.</summary>
    public int level;
    /// <summary>Damage per hit before the body-part bonus.</summary>
    public float damage = 1f;
    /// <summary>Seconds until the skill is ready again.</summary>
    public float timeReloadSkill = 2f;
    /// <summary>Gravity scale and mass given to a thrown weapon.</summary>
    public float gravi = 1.5f, mass = 0.3f;
    /// <summary>Heals the owner by <see cref="valueLifeSteal"/> percent of its maximum health when the weapon touches a fighter.</summary>
    public bool isLifeSteal;
    public float valueLifeSteal = 10f;
    /// <summary>The weapon's colliders are triggers and its hits take the body's trigger path.</summary>
    public bool isTrigger;
    /// <summary>Hit particle template.</summary>
    public ParticleSystem? psCollider;
    /// <summary>One trail object per upgrade level.</summary>
    public List<GameObject> listTrail = new();
    /// <summary>The picture of each upgrade level, level 1 first.</summary>
    public List<Sprite> listSprWp = new();
    public AudioClip? soundColliderWithWeapon, soundColliderWithBody, soundUseSkill, soundUseSkillUltimate;
    /// <summary>The hit-effect throttle is open.</summary>
    public bool isSpawnEffect = true;
    /// <summary>The weapon-push and life-steal cooldowns are running.</summary>
    public bool isColliderWeaponVsWeapon, isColliderBodyVsWeapon;
    public Coroutine? IE_RESET_COLLIDER_WEAPON, IE_RESET_COLLIDER_BODY;
    // The gates' reopenings, made once: a hit starts one every time.
    Action? reopenWeaponGate, reopenBodyGate, reopenSpawnEffect;

    public TypeMode typeMode => VariableSystem.TypeMode;

    // ---- creation ------------------------------------------------------------------------

    protected override void Awake()
    {
        var owner = transform.parent;
        playerControls = owner?.GetComponent<PlayerControls>();
        playerProperties = owner?.GetComponent<PlayerProperties>();
        FindJoints();
        if (playerControls != null) JoinArm(playerControls);
        spriteRenderer = GetComponent<SpriteRenderer>();
        forceRotation = 2f;
        SetSpriteWeapon();
        SetTrail();
        UpdateDamage();
    }

    /// <summary>Takes the weapon's own joints and rigid body (those it has).</summary>
    protected void FindJoints()
    {
        hingeJointWeapon = GetComponent<HingeJoint2D>();
        springJointWeapon = GetComponent<SpringJoint2D>();
        fixedJointWeapon = GetComponent<FixedJoint2D>();
        rigidbodyWeapon = GetComponent<Rigidbody2D>();
    }

    /// <summary>
    /// A weapon worn on another part than the weapon arm (a boot, the left glove) finds its owner up its parents
    /// (the fighter's properties beside its controls, else up the parents too), then takes its joints and body.
    /// </summary>
    protected void FindWornOwnerAndJoints()
    {
        playerControls = GetComponentInParent<PlayerControls>();
        playerProperties = playerControls?.GetComponent<PlayerProperties>() ?? GetComponentInParent<PlayerProperties>();
        FindJoints();
    }

    /// <summary>The weapon's joints hold its grip in the hand of the owner's lower weapon arm.</summary>
    void JoinArm(PlayerControls owner)
    {
        var arm = owner.listBody.Count > PlayerControls.ArmDownIndex ? owner.listBody[PlayerControls.ArmDownIndex].rigiBody : null;
        if (arm != null) JoinTo(arm);
    }

    /// <summary>
    /// Every joint of the weapon (spring, hinge, fixed; those it has) holds its grip at the hand point
    /// (<see cref="HandAnchor"/>) of <paramref name="part"/>, the spring at no distance. A weapon worn on another part
    /// than the lower weapon arm (a boot, the left glove) joins that part.
    /// </summary>
    protected void JoinTo(Rigidbody2D part)
    {
        if (springJointWeapon != null)
        {
            Join(springJointWeapon, part);
            springJointWeapon.autoConfigureDistance = false;
            springJointWeapon.distance = 0f;
        }
        if (hingeJointWeapon != null) Join(hingeJointWeapon, part);
        if (fixedJointWeapon != null) Join(fixedJointWeapon, part);
    }

    static void Join(Joint2D joint, Rigidbody2D arm)
    {
        joint.connectedBody = arm;
        joint.anchor = Vector2.Zero;
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedAnchor = HandAnchor;
    }

    static WeaponSelect? Catalogue => WeaponSelectKeepObject.instance is { IsAlive: true } holder ? holder.weaponSelect : null;

    /// <summary>
    /// The level is the highest upgrade of the kind the player has stored (1 without any), the same for every
    /// fighter that carries the kind; the picture becomes that level's. A kind without upgrade rows keeps level 1
    /// and its template picture.
    /// </summary>
    public void SetSpriteWeapon()
    {
        var catalogue = Catalogue;
        var rows = catalogue?.GetListPropertiesUpgrade(nameWeapon) ?? [];
        level = 1;
        if (catalogue == null || rows.Count == 0) return;
        level = catalogue.GetLevelWeapon(nameWeapon, rows.Count);
        if (spriteRenderer != null && level - 1 < listSprWp.Count) spriteRenderer.sprite = listSprWp[level - 1];
    }

    /// <summary>Turns on the trail of the weapon's level.</summary>
    public void SetTrail()
    {
        if (listTrail.Count >= level && listTrail[level - 1] is { } trail) trail.SetActive(true);
    }

    /// <summary>Raises the damage for the mode and the owner's side: the player's upgrades, the opponents' bonuses.</summary>
    public void UpdateDamage()
    {
        if (playerProperties == null) return;
        float upgrade = 0f;
        if (level >= 2 && Catalogue?.GetListPropertiesUpgrade(nameWeapon) is { } rows && level - 1 < rows.Count)
            upgrade = rows[level - 1].damageBase * VariableSystem.DamagePlayerPlus;
        var side = playerProperties.typeCharacter;
        bool boss = playerProperties.typeEnemy == TypeEnemy.Boss;
        switch (VariableSystem.TypeMode)
        {
            case TypeMode.OnePlayer:
                if (side == TypeCharacter.Player) damage += upgrade + VariableSystem.DamagePlayerPlus;
                else if (side == TypeCharacter.Enemy) damage += boss ? VariableSystem.DamageBossPlus : VariableSystem.DamageEnemyPlus;
                break;
            case TypeMode.TwoPlayer:
                damage += 2f;
                break;
            case TypeMode.Survival:
                if (side == TypeCharacter.Player) damage += upgrade + VariableSystem.DamagePlayerPlus;
                else if (side == TypeCharacter.Enemy) damage += boss ? VariableSystem.DamageBossSurvival : VariableSystem.DamageEnemySurvival;
                break;
            case TypeMode.Multiplayer:
                if (side == TypeCharacter.Player) damage += upgrade + VariableSystem.DamagePlayerPlus;
                else if (RosterEntry(side) is { } entry) damage += entry.damage;
                break;
        }
    }

    /// <summary>The online roster entry of an opponent side: Player_2 is entry 1, Player_3 entry 2, Enemy entry 3.</summary>
    static DataElementFindingPlayer? RosterEntry(TypeCharacter side)
    {
        int index = side switch { TypeCharacter.Player_2 => 1, TypeCharacter.Player_3 => 2, TypeCharacter.Enemy => 3, _ => -1 };
        var roster = MultiplayerManagement.instance?.listDataElement;
        return roster != null && index >= 0 && index < roster.Count ? roster[index] : null;
    }

    // ---- contacts ------------------------------------------------------------------------

    /// <summary>Stops the weapon, then pushes it with <paramref name="force"/> × <paramref name="direction"/>.</summary>
    public virtual void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D)
    {
        if (rigidbodyWeapon == null) return;
        rigidbodyWeapon.velocity = Vector2.Zero;
        rigidbodyWeapon.AddForce(direction * force, forceMode2D);
    }

    /// <summary>
    /// Weapons that meet push each other (at most once per half second each, with the clash sound every time);
    /// a life-steal weapon heals its owner when it touches a living fighter, at most once a second.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!MapController.IsPlaying) return;
        var other = collision.gameObject;
        var body = other.GetComponent<Body>();
        if (body is { playerProperties.isDie: true }) return;
        if (other.GetComponent<WeaponController>() is { } weapon)
        {
            SetSoundWeapon(soundColliderWithWeapon, 1f, false, true);
            if (!isColliderWeaponVsWeapon)
            {
                isColliderWeaponVsWeapon = true;
                weapon.TakeForce(forceWeapon * 0.25f, MathfHelper.DegreeToVector2(PushRotation() - 90f), ForceMode2D.Force);
                IE_RESET_COLLIDER_WEAPON = StartCoroutine(ActionHelper.StartAction(reopenWeaponGate ??= () => isColliderWeaponVsWeapon = false, 0.5f));
            }
        }
        if (body != null && !isColliderBodyVsWeapon && isLifeSteal)
        {
            isColliderBodyVsWeapon = true;
            playerControls?.BuffHealth(valueLifeSteal);
            IE_RESET_COLLIDER_BODY = StartCoroutine(ActionHelper.StartAction(reopenBodyGate ??= () => isColliderBodyVsWeapon = false, 1f));
        }
    }

    /// <summary>The rotation a push of this weapon follows: its own, or for a flail head that of the handle it hangs from.</summary>
    float PushRotation()
    {
        if (nameWeapon == NameWeapon.Flails && transform.parent?.GetComponent<WeaponController>() is { } handle)
            return handle.rigidbodyWeapon?.rotation ?? handle.transform.rotation;
        return rigidbodyWeapon?.rotation ?? transform.rotation;
    }

    // ---- services of the kinds ---------------------------------------------------------

    /// <summary>
    /// The skill entry: <paramref name="isAutoSkill"/> holds the arm at <paramref name="angleUseSkill"/> for
    /// <paramref name="timeAuto"/> seconds and acts <paramref name="timeRorate"/> seconds in. The kinds with an
    /// active skill replace it; the others do nothing here.
    /// </summary>
    public virtual void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate) { }

    /// <summary>Tag and layer by the owner's side ("WeaponEnemy", "WeaponPlayer" and so on); other sides change nothing.</summary>
    public void SetTag()
    {
        string? tag = playerProperties?.typeCharacter switch
        {
            TypeCharacter.Enemy => "WeaponEnemy",
            TypeCharacter.Player => "WeaponPlayer",
            TypeCharacter.Player_2 => "WeaponPlayer_2",
            TypeCharacter.Player_3 => "WeaponPlayer_3",
            _ => null,
        };
        if (tag != null) SetTag(tag);
    }

    public void SetTag(string tag)
    {
        gameObject.tag = tag;
        gameObject.layer = LayerMask.NameToLayer(tag);
    }

    /// <summary>A hit effect at a place, silent, at most one per half second while the match is playing.</summary>
    public void SpawnEffect(ParticleSystem? ps, Vector2 posSpawn, Transform? parent, float roration)
    {
        if (!MapController.IsPlaying || !isSpawnEffect || ps == null) return;
        isSpawnEffect = false;
        var effect = ObjectPool.Take(ps, posSpawn, roration);
        effect.gameObject.SetActive(true);
        if (parent != null) effect.transform.SetParent(parent);
        if (effect.GetComponent<AudioSource>() is { } audio) GameObject.Destroy(audio);
        StartCoroutine(ActionHelper.StartAction(reopenSpawnEffect ??= () => isSpawnEffect = true, 0.5f));
    }

    /// <summary>The first contact point, or the weapon's own place when the contact has none.</summary>
    protected Vector2 ContactPoint(Collision2D collision)
        => collision.contactCount > 0 ? collision.GetContact(0).point : (Vector2)transform.position;

    /// <summary>
    /// The spark of a strike: <paramref name="effect"/> (turned by <paramref name="angle"/>) at the contact point when
    /// the weapon met a fighter's part or a weapon. Returns the part met, or null.
    /// </summary>
    protected Body? SparkOnBodyOrWeapon(Collision2D collision, ParticleSystem? effect, float angle)
    {
        var other = collision.gameObject;
        var body = other.GetComponent<Body>();
        if (body != null || other.GetComponent<WeaponController>() != null)
            SpawnEffect(effect, ContactPoint(collision), null, angle);
        return body;
    }

    /// <summary>Plays a sound of the weapon through the audio controller, when the clip is set.</summary>
    public void SetSoundWeapon(AudioClip? clip, float volume, bool isLoop, bool isPlayerOneShot)
    {
        if (clip != null) AudioController.instance?.PlaySound(clip, volume, isLoop, isPlayerOneShot);
    }

    public void OffSound(AudioClip? clip)
    {
        if (clip != null) AudioController.instance?.StopSound(clip);
    }

    /// <summary>
    /// Stops every timed routine and delayed action running on the weapon (its fighter died); calls by name go on.
    /// The arm lock of a skill is let go with them, since the release it waited for will not come (a fighter revived
    /// with its arm still locked could neither aim nor walk). A kind whose parts keep timers of their own (the
    /// scepter's bubble) stops those too.
    /// </summary>
    public virtual void StopAction()
    {
        StopAllCoroutines();
        if (playerControls is { IsAlive: true, isSetAngleUseSkill: true } owner) owner.SetAngleIsUseSkill(false, 0f, true);
    }

    /// <summary>
    /// A projectile of this weapon at <paramref name="at"/> (the kind's muzzle), turned to <paramref name="angle"/>
    /// degrees (usually <see cref="GetAngleByCheckRaycast"/>'s): it belongs to the weapon's fighter, carries the weapon's
    /// level and damage, and is tagged for the fighter's side. The kind then sets what is its own: push, sizes,
    /// speeds, part bonuses.
    /// </summary>
    public T SpawnProjectile<T>(T template, Vector2 at, float angle) where T : Bullets
    {
        var projectile = GameObject.Instantiate(template, at, angle);
        projectile.weaponController = this;
        projectile.playerControls = playerControls;
        projectile.playerProperties = playerProperties;
        projectile.level = level;
        projectile.damage = damage;
        projectile.SetTagLayer();
        return projectile;
    }

    /// <summary>
    /// The aim of a skill: the weapon's rotation. The player's aim snaps to a fighter when the straight ray along the
    /// weapon finds nothing but a wide box cast along it finds a fighter's part.
    /// </summary>
    public float GetAngleByCheckRaycast()
    {
        float r = rigidbodyWeapon?.rotation ?? transform.rotation;
        if (playerControls?.hipPlayer == null || playerProperties?.typeCharacter != TypeCharacter.Player) return r;
        var d = MathfHelper.DegreeToVector2(r - 90f);
        if (playerControls.GetRaycastWhenShoot(d, 999f, false) != null) return r;
        var hit = playerControls.Raycast(d, 999f, true);
        if (hit.collider?.GetComponent<Body>() is not { playerControls.hipPlayer: { } targetHip }) return r;
        return MathfHelper.AngleInDegBetweenTwoVector(playerControls.hipPlayer.transform.position, targetHip.transform.position) + 90f;
    }

    /// <summary>
    /// The skill of a kind that fires once it is ready: the ready flag drops; an automatic use locks the arm on its angle
    /// and fires when turned, a player's use fires at once.
    /// </summary>
    protected void UseSkillWhenReady(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate, Action fire)
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        if (isAutoSkill) SetAnglePermanentUseSkill(angleUseSkill, timeAuto, timeRotate, fire);
        else fire();
    }

    /// <summary>
    /// The arm lock of an automatic skill: the owner's arm is held at <paramref name="angle"/>, <paramref name="callback"/>
    /// runs <paramref name="timeRotate"/> seconds later and the arm is free again <paramref name="timeAuto"/> seconds after the call.
    /// </summary>
    public void SetAnglePermanentUseSkill(float angle, float timeAuto, float timeRotate, Action? callback)
    {
        playerControls?.SetAngleIsUseSkill(true, angle, true);
        StartCoroutine(ActionHelper.StartAction(callback, timeRotate));
        StartCoroutine(ActionHelper.StartAction(() => playerControls?.SetAngleIsUseSkill(false, 0f, true), timeAuto));
    }
}
