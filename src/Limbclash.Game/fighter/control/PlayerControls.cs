using System.Collections;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Turns one joystick into the fighter's whole behaviour: the weapon arm and the weapon point where the stick
/// points, a sideways push walks, pushing the stick upward charges a jump that fires when the charge is full or
/// when the stick is let go, and letting go of the stick fires the weapon's skill. Humans and computer players
/// share this one path: a computer fighter reads a clone of the joystick that its opponent logic writes. Also
/// the knock-back entry of the fighter, the crowd-control effects, life steal and the aim casts of weapons.
/// </summary>
public sealed class PlayerControls : Behaviour, IDamage, ICrowdControl
{
    /// <summary>Index of the hip in <see cref="listBody"/>: the reference point of positions, rays and pushes.</summary>
    public const int HipIndex = 3;
    /// <summary>Index of the lower weapon arm in <see cref="listBody"/>, which the weapon is joined to.</summary>
    public const int ArmDownIndex = 5;

    public PlayerProperties? playerProperties;
    public PlayerSkills? playerSkills;
    public ParticlePlayer? particlePlayer;
    public WeaponController? weapon;
    public AnalogicKnob? analogicKnob;
    public PropGround propGround = new();
    public float xDir, yDir;
    /// <summary>From the launch of a jump until the fighter is grounded again.</summary>
    public bool isJump;
    /// <summary>Hit gates: weapons in the hand (persistent contact or overlap), and thrown or flying weapons (first contact).</summary>
    public bool isBeAttack = true, isBeAttackEnter = true;
    /// <summary>The last projectile that hit this fighter (a projectile hits a fighter once).</summary>
    public Bullets? bulletTMP;
    public int idPlayer;
    public List<FakePlayers> listFakePlayerTaget = new();
    public List<PlayerControls> listPlayerTaget = new();
    /// <summary>Extra damage taken, as a fraction.</summary>
    public float persenDamageTaken;
    /// <summary>The fighter may jump.</summary>
    public bool isForce = true;
    /// <summary>Walking strength.</summary>
    public float movementForce = 400f;
    public float raycastDistance = 1.5f;
    /// <summary>What counts as ground.</summary>
    public int layerMask;
    /// <summary>What the aim casts of weapons look for.</summary>
    public int layerMaskPlayer;
    public float forceJump = 1500f;
    /// <summary>Seconds of a full jump charge.</summary>
    public float timeJump = 1.5f;
    /// <summary>Stick <see cref="AnalogicKnob.v"/> at or above which the stick charges a jump instead of walking.</summary>
    public float offsetJump = 0.3f;
    public Animator? anim;
    public GameObject? objArrow;
    public Body? hipPlayer;
    public List<Body> listBody = new();
    public Dictionary<TypeBody, Body> dictionBody = new();
    /// <summary>The current aim angle, degrees (0 points down, 90 right, 180 up).</summary>
    public float angleWeapon;
    /// <summary>Dizzy or frozen.</summary>
    public bool isCrowdControl;
    public PlayerProperties? pp;
    public float timeCountJump;
    public Vector2 dicJum;
    public TypeCharacter typeCharacter;
    public bool isMoveTutorial_1, isMoveTutorial_2, isMoveTutorial_3;
    /// <summary>A running skill holds the aim at <see cref="angleIsUseSkill"/>.</summary>
    public bool isSetAngleUseSkill;
    public float angleIsUseSkill;
    public bool isSetAngleArm = true;
    /// <summary>The walking strength without slow.</summary>
    public float movementForceCurrent;
    public Coroutine? IE_RESET_TAKE_DAMAGE_PERSEN;

    static readonly string[] animNames = { nameof(TypeAnim.Idle), nameof(TypeAnim.Walk), nameof(TypeAnim.WalkBack) };

    Rigidbody2D? HipBody => hipPlayer?.rigiBody;
    Rigidbody2D? ArmDown => listBody.Count > ArmDownIndex ? listBody[ArmDownIndex].rigiBody : null;
    Rigidbody2D? ArmUp => listBody.Count > ArmDownIndex ? listBody[ArmDownIndex - 1].rigiBody : null;
    bool IsWeaponJoined => weapon is { isConnectWeapon: true, rigidbodyWeapon: not null };
    bool IsDead => playerProperties?.isDie ?? false;

    protected override void Awake()
    {
        playerProperties = GetComponent<PlayerProperties>();
        playerSkills = GetComponent<PlayerSkills>();
        if (listBody.Count > HipIndex) hipPlayer = listBody[HipIndex];
        if (hipPlayer != null && hipPlayer.transform.childCount > 1)
            particlePlayer = hipPlayer.transform.GetChild(1).GetComponent<ParticlePlayer>();
    }

    protected override void Start()
    {
        dictionBody.Clear();
        foreach (var part in listBody) dictionBody[part.typeBody] = part;
        weapon = playerSkills?.weaponCurrent;
        if (playerProperties != null) typeCharacter = playerProperties.typeCharacter;
        movementForceCurrent = movementForce;
        SetTag();
    }

    // ---- each frame ---------------------------------------------------------------------

    protected override void Update()
    {
        if (analogicKnob == null) return;
        if (VariableSystem.TutorialGamePlay) analogicKnob.isTouchtutorial = true;
        if (IsDead && typeCharacter != TypeCharacter.Enemy) SetIdle(false);
        if (!MapController.IsPlaying)
        {
            if (typeCharacter == TypeCharacter.Enemy) return;
            xDir = yDir = 0f;
            analogicKnob.isTouch = false;
            analogicKnob.isTouchEnd = false;
        }
        else if (!IsDead) Attack();
    }

    /// <summary>Letting go of the stick fires the weapon's skill (during the tutorial only from its third step on).</summary>
    void Attack()
    {
        if (!analogicKnob!.isClickUp) return;
        analogicKnob.isClickUp = false;
        if (!VariableSystem.TutorialGamePlay)
        {
            if (!VariableSystem.TutorialGamePlay_3 && !isMoveTutorial_3) return;
            VariableSystem.TutorialGamePlay = true;
        }
        playerSkills?.Skill_1(false, 0f, 1f, 0.25f);
    }

    // ---- each physics step ------------------------------------------------------------------

    protected override void FixedUpdate()
    {
        if (IsDead || isCrowdControl || analogicKnob == null || hipPlayer == null) return;
        Aim();
        Jump();
        HoldSkillAngle();
    }

    void Aim()
    {
        var knob = analogicKnob!;
        if (knob.isTouch)
        {
            if (!VariableSystem.TutorialGamePlay && !knob.isTouchtutorial) return;
            xDir = knob.h;
            yDir = knob.v;
            angleWeapon = 180f - knob.angle;
            SetAngleObject(ArmDown, angleWeapon, 100f, false);
            SetAngleObject(ArmUp, angleWeapon, 100f, false);
            if (IsWeaponJoined)
            {
                SetAngleObject(weapon!.rigidbodyWeapon, angleWeapon, weapon.forceRotation, false);
                weapon.rigidbodyWeapon!.gravityScale = 0.1f;
            }
            Walk();
            SetLegMass(1f);
        }
        else
        {
            SetAnim(TypeAnim.Idle, true);
            SetAnim(TypeAnim.Walk, false);
            SetAnim(TypeAnim.WalkBack, false);
            SetLegMass(IsGrounded(TypeDirection.Down) ? 2f : 1f);
            if (IsWeaponJoined) weapon!.rigidbodyWeapon!.gravityScale = 1f;
        }
    }

    void SetLegMass(float mass)
    {
        for (int i = (int)TypeBody.Leg_Up - 1; i < listBody.Count; i++)
            if (listBody[i].rigiBody is { } rb) rb.mass = mass;
    }

    /// <summary>The fighter is dragged along by its weapon arm; in the air the hip steers a little.</summary>
    void Walk()
    {
        if (isSetAngleUseSkill) return;
        float dt = Time.fixedDeltaTime;
        var armDown = ArmDown;
        var hip = HipBody!;
        if (yDir < offsetJump && armDown != null)
        {
            if (IsWeaponJoined) armDown.velocity = new Vector2(xDir * movementForce * dt, armDown.velocity.Y);
            else if (!isJump) armDown.velocity = new Vector2(xDir * movementForce * dt, hip.velocity.Y);
        }
        if (isJump) hip.velocity = new Vector2(xDir * movementForce * 0.25f * dt, hip.velocity.Y);
        if (xDir > 0f)
        {
            Face(1f);
            SetAnim(TypeAnim.Walk, true);
            SetAnim(TypeAnim.Idle, false);
            SetAnim(TypeAnim.WalkBack, false);
        }
        else if (xDir < 0f)
        {
            Face(-1f);
            SetAnim(TypeAnim.WalkBack, true);
            SetAnim(TypeAnim.Idle, false);
            SetAnim(TypeAnim.Walk, false);
        }
    }

    /// <summary>Facing: the weapon's horizontal scale takes the sign, the head's the opposite sign.</summary>
    void Face(float sign)
    {
        // A mirrored weapon's trails start afresh: their points beside the blade jump across it.
        if (weapon != null && SetScaleX(weapon.transform, sign))
            foreach (var trail in weapon.GetComponentsInChildren<TrailRenderer>()) trail.Clear();
        if (dictionBody.TryGetValue(TypeBody.Head, out var head)) SetScaleX(head.transform, -sign);
    }

    /// <summary>Mirrors a transform to face <paramref name="sign"/>; true when it turned.</summary>
    static bool SetScaleX(Transform t, float sign)
    {
        var s = t.localScale;
        if (MathF.Sign(s.X) == MathF.Sign(sign)) return false;
        t.localScale = new Vector2(MathF.Abs(s.X) * sign, s.Y);
        return true;
    }

    void Jump()
    {
        if (!isForce) return;
        pp = playerProperties;
        if (pp == null) return;
        var canvas = pp.controlCanvasHealth;
        if (!IsGrounded(TypeDirection.All))
        {
            timeCountJump = 0f;
            canvas?.ShowBarJump(false);
            return;
        }
        isJump = false;
        var knob = analogicKnob!;
        if (knob.isTouch)
        {
            if (IsWeaponJoined) weapon!.rigidbodyWeapon!.gravityScale = 0f;
            if (knob.v < offsetJump)
            {
                canvas?.ShowBarJump(false);
                timeCountJump = 0f;
            }
            else
            {
                timeCountJump += Time.fixedDeltaTime;
                dicJum = new Vector2(knob.h, knob.v);
                canvas?.ShowBarJump(true);
                canvas?.SetBarJump(timeCountJump / timeJump);
                if (timeCountJump >= timeJump)
                {
                    timeCountJump = 0f;
                    canvas?.ShowBarJump(false);
                    isJump = true;
                    AddJumpForce(forceJump * new Vector2(knob.h, knob.v));
                }
            }
        }
        else
        {
            if (canvas != null && canvas.IsBarJumpShown)
            {
                isJump = true;
                AddJumpForce(timeCountJump / timeJump * forceJump * dicJum);
                timeCountJump = 0f;
                dicJum = Vector2.Zero;
            }
            canvas?.ShowBarJump(false);
            if (IsWeaponJoined) weapon!.rigidbodyWeapon!.gravityScale = 1f;
        }
    }

    /// <summary>A jump goes to the weapon when it is held, else to the hip.</summary>
    void AddJumpForce(Vector2 force)
    {
        var target = IsWeaponJoined ? weapon!.rigidbodyWeapon! : HipBody!;
        target.AddForce(force, ForceMode2D.Force);
    }

    void HoldSkillAngle()
    {
        if (!isSetAngleUseSkill) return;
        if (isSetAngleArm)
        {
            SetAngleObject(ArmDown, angleIsUseSkill, 100f, true);
            SetAngleObject(ArmUp, angleIsUseSkill, 100f, true);
        }
        if (IsWeaponJoined)
        {
            SetAngleObject(weapon!.rigidbodyWeapon, angleIsUseSkill, 100f, true);
            weapon.rigidbodyWeapon!.gravityScale = 0.1f;
        }
    }

    /// <summary>
    /// Turns a body the fraction <paramref name="forceMove"/> × step length of the way to <paramref name="angle"/>, the
    /// short way round; nothing while a skill holds the aim, unless the call is the skill's own. The turn is a
    /// kinematic move during the next physics step, as the balance's is: set outright, the rotation would be
    /// undone by the spin the joints leave on an arm, which then hangs well off the aim while the fighter walks.
    /// </summary>
    public void SetAngleObject(Rigidbody2D? rb, float angle, float forceMove, bool isSetAngleUseSkill)
    {
        if ((this.isSetAngleUseSkill && !isSetAngleUseSkill) || rb == null) return;
        float r = rb.rotation;
        float t = Mathf.Clamp01(forceMove * Time.fixedDeltaTime);
        float next = r + t * Mathf.DeltaAngle(r, angle);
        if (next > 360f) next %= 360f;
        rb.MoveRotation(next);
    }

    public void SetAngleIsUseSkill(bool isSetAngle, float angle, bool isSetAngleArm)
    {
        isSetAngleUseSkill = isSetAngle;
        angleIsUseSkill = angle;
        this.isSetAngleArm = isSetAngleArm;
    }

    public void SetAnim(TypeAnim t, bool isOn) => anim?.SetBool(animNames[(int)t], isOn);

    void SetIdle(bool isOn)
    {
        SetAnim(TypeAnim.Idle, isOn);
        SetAnim(TypeAnim.Walk, false);
        SetAnim(TypeAnim.WalkBack, false);
    }

    // ---- casts ----------------------------------------------------------------------------

    Vector2 HipPosition => hipPlayer!.transform.position;

    /// <summary>A ray from the hip along a direction against the ground layers: unlimited when the distance is 0, else <see cref="raycastDistance"/> long.</summary>
    public bool IsGrounded(Vector2 dic, float raycasDistance)
    {
        if (hipPlayer == null) return false;
        float distance = raycasDistance == 0f ? float.PositiveInfinity : raycastDistance;
        return Physics2D.Raycast(HipPosition, dic, distance, layerMask);
    }

    /// <summary>The fighter's own ground test: All casts a 2 × 2 box down, left and right; the others a ray.</summary>
    public bool IsGrounded(TypeDirection typeDirection)
    {
        if (hipPlayer == null) return false;
        var p = HipPosition;
        switch (typeDirection)
        {
            case TypeDirection.All:
                var box = new Vector2(2f, 2f);
                return Physics2D.BoxCast(p, box, 0f, -Vector2.UnitY, raycastDistance, layerMask)
                    || Physics2D.BoxCast(p, box, 0f, -Vector2.UnitX, raycastDistance, layerMask)
                    || Physics2D.BoxCast(p, box, 0f, Vector2.UnitX, raycastDistance, layerMask);
            case TypeDirection.Up: return Physics2D.Raycast(p, Vector2.UnitY, raycastDistance, layerMask);
            case TypeDirection.Down: return Physics2D.Raycast(p, -Vector2.UnitY, raycastDistance, layerMask);
            case TypeDirection.Left: return Physics2D.Raycast(p, -Vector2.UnitX, raycastDistance, layerMask);
            case TypeDirection.Right: return Physics2D.Raycast(p, Vector2.UnitX, raycastDistance, layerMask);
        }
        return false;
    }

    /// <summary>The aim cast of weapons from the hip: a box of 8 × 2 (16 × 4 on boss levels) turned by the aim, or a ray.</summary>
    public RaycastHit2D Raycast(Vector2 dic, float distance, bool isRayBox)
    {
        if (hipPlayer == null) return default;
        if (!isRayBox) return Physics2D.Raycast(HipPosition, dic, distance, layerMaskPlayer);
        bool bossLevel = VariableSystem.TypeMode == TypeMode.OnePlayer && VariableSystem.LevelCurrentIngame % 5 == 0;
        var size = bossLevel ? new Vector2(16f, 4f) : new Vector2(8f, 2f);
        return Physics2D.BoxCast(HipPosition, size, angleWeapon, dic, distance, layerMaskPlayer);
    }

    public GameObject? GetRaycastWhenShoot(Vector2 dic, float distance, bool isRayBox) => Raycast(dic, distance, isRayBox).transform?.gameObject;

    // ---- tags -----------------------------------------------------------------------------

    /// <summary>Tags and layers by side: the parts get the side's name, the weapon "Weapon" and the side's name.</summary>
    public void SetTag()
    {
        string? side = typeCharacter switch
        {
            TypeCharacter.Enemy => "Enemy",
            TypeCharacter.Player => "Player",
            TypeCharacter.Player_2 => "Player_2",
            TypeCharacter.Player_3 => "Player_3",
            _ => null,
        };
        if (side == null) return;
        int partLayer = LayerMask.NameToLayer(side);
        foreach (var part in listBody)
        {
            part.gameObject.tag = side;
            part.gameObject.layer = partLayer;
        }
        if (weapon != null) SetWeaponTag("Weapon" + side);
    }

    /// <summary>At death the weapon becomes a plain "WeaponPlayer".</summary>
    public void SetDefaultTag()
    {
        if (weapon != null) SetWeaponTag("WeaponPlayer");
    }

    void SetWeaponTag(string name)
    {
        weapon!.gameObject.tag = name;
        weapon.gameObject.layer = LayerMask.NameToLayer(name);
    }

    // ---- what others call ---------------------------------------------------------------

    /// <summary>Every knock-back of the fighter ends here: the hip stops, then is pushed (a dead survival fighter is not).</summary>
    public void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D)
    {
        if (VariableSystem.TypeMode == TypeMode.Survival && IsDead) return;
        if (HipBody is not { } hip) return;
        hip.velocity = Vector2.Zero;
        hip.AddForce(direction * force, forceMode2D);
    }

    public void TakeDizzy(float timeEffect) => StartCrowdControl(particlePlayer?.psDizzi, timeEffect);

    public void TakeFreeze(float timeEffect) => StartCrowdControl(particlePlayer?.psFreeze, timeEffect);

    void StartCrowdControl(ParticleSystem? ps, float timeEffect)
    {
        if (ps != null)
        {
            ps.gameObject.SetActive(true);
            ps.Play();
        }
        StartCoroutine(IE_CrowdControl(ps, timeEffect));
    }

    /// <summary>Each effect runs its own timer; when effects overlap, the first to end gives control back.</summary>
    IEnumerator IE_CrowdControl(ParticleSystem? ps, float timeEffect)
    {
        isCrowdControl = true;
        SetIdle(true);
        if (weapon?.rigidbodyWeapon is { } wrb) wrb.velocity = Vector2.Zero;
        if (HipBody is { } hip) hip.velocity = Vector2.Zero;
        yield return new WaitForSeconds(timeEffect);
        isCrowdControl = false;
        ps?.gameObject.SetActive(false);
    }

    public void TakeSlow(float timeEffect, float valPersenSlow)
    {
        foreach (var part in listBody)
            if (part.GetComponent<Balance>() is { } balance) balance.force = balance.forceCurrent * (1f - valPersenSlow);
        if (particlePlayer?.psSlow is { } ps) particlePlayer.EnableEffect(ps, 2f);
        movementForce = movementForceCurrent * (1f - valPersenSlow);
        StartCoroutine(IE_Slow(timeEffect));
    }

    IEnumerator IE_Slow(float timeEffect)
    {
        yield return new WaitForSeconds(timeEffect);
        foreach (var part in listBody)
            if (part.GetComponent<Balance>() is { } balance) balance.force = balance.forceCurrent;
        movementForce = movementForceCurrent;
    }

    /// <summary>Life steal: heals a percentage of the maximum health, capped.</summary>
    public void BuffHealth(float valueLifeSteal)
    {
        if (particlePlayer?.psHealing is { } ps) particlePlayer.EnableEffect(ps, 0.5f);
        if (playerProperties is not { } p) return;
        float amount = valueLifeSteal / 100f * p.maxHealth;
        p.health = MathF.Min(p.maxHealth, p.health + amount);
        p.TakeHealth(amount, TypeCalculator.Plus);
    }

    /// <summary>After a revival: alive again, standing idle.</summary>
    public void ActiveRagdoll()
    {
        if (playerProperties != null) playerProperties.isDie = false;
        SetAnim(TypeAnim.Idle, true);
    }

    public void StartResetTakeDamagePersen(float effectiveTime)
    {
        Debug.Log("StartResetTakeDamagePersen");
        Debug.Log("persenDamageTaken = " + persenDamageTaken);
        if (IE_RESET_TAKE_DAMAGE_PERSEN != null) StopCoroutine(IE_RESET_TAKE_DAMAGE_PERSEN);
        IE_RESET_TAKE_DAMAGE_PERSEN = StartCoroutine(IE_ResetTakeDamagePersen(effectiveTime));
    }

    IEnumerator IE_ResetTakeDamagePersen(float effectiveTime)
    {
        yield return new WaitForSeconds(effectiveTime);
        Debug.Log("Reset persenDamageTaken = " + persenDamageTaken);
        persenDamageTaken = 0f;
    }

    /// <summary>Stops every part.</summary>
    public void ResetVelocity()
    {
        foreach (var part in listBody)
            if (part.rigiBody != null) part.rigiBody.velocity = Vector2.Zero;
    }

    /// <summary>For All, every part's gravity scale.</summary>
    public void SetGravity(float value, TypeBody typeBody)
    {
        if (typeBody != TypeBody.All) return;
        foreach (var part in listBody)
            if (part.rigiBody != null) part.rigiBody.gravityScale = value;
    }

    // ---- death ----------------------------------------------------------------------------

    /// <summary>Releases the ragdoll of a dead fighter: the hip stays put, every other part comes loose and is thrown.</summary>
    public void SetDie()
    {
        AudioController.instance?.SoundDie();
        var mode = VariableSystem.TypeMode;
        if (mode != TypeMode.Multiplayer && typeCharacter == TypeCharacter.Enemy && playerProperties?.typeEnemy == TypeEnemy.Boss)
        {
            // A boss down counts for the boss quest.
            DataQuest.SetAmountQuest(4, 1);
            if (DataQuest.GetAmountQuest(4) == DataQuest.GetAmountFinishQuest(4)) DataQuest.SetFinishQuest(4, true);
        }
        SetDefaultTag();
        weapon?.StopAction();
        foreach (var part in listBody)
        {
            var rb = part.rigiBody;
            if (rb == null) continue;
            if (part == hipPlayer)
            {
                rb.velocity = Vector2.Zero;
                rb.angularVelocity = 0f;
                rb.mass = 1f;
                rb.gravityScale = 1f;
                rb.bodyType = RigidbodyType2D.Kinematic;
                if (part.spriteRenderer != null) part.spriteRenderer.enabled = false;
                if (part.GetComponent<CapsuleCollider2D>() is { } hipCollider) hipCollider.enabled = false;
                continue;
            }
            if (mode == TypeMode.TwoPlayer)
            {
                rb.velocity = Vector2.Zero;
                rb.angularVelocity = 0f;
            }
            rb.mass = 1f;
            rb.gravityScale = 1f;
            if (part.hingeJoint2D != null)
            {
                part.hingeJoint2D.enabled = false;
                float r = rb.rotation * Mathf.Deg2Rad;
                rb.AddForce(new Vector2(MathF.Cos(r), MathF.Sin(r)) * GameRandom.Range(750, 1500), ForceMode2D.Force);
            }
            if (mode == TypeMode.Survival && part.GetComponent<CapsuleCollider2D>() is { } collider) collider.enabled = false;
        }
        if (mode == TypeMode.Survival && typeCharacter == TypeCharacter.Enemy)
        {
            GameplayController.instance?.CountKill(playerProperties?.typeEnemy ?? TypeEnemy.Crep);
            if (objArrow != null) GameObject.Destroy(objArrow);
            Invoke(nameof(Destroy), 1f);
        }
        else if (mode == TypeMode.Multiplayer)
        {
            DieOnline();
            Invoke(nameof(Destroy), 1f);
        }
    }

    void DieOnline()
    {
        if (MultiplayerManagement.instance is { } roster)
        {
            foreach (var entry in roster.listDataElement.Skip(1))
                if (entry.idPlayer == idPlayer) entry.status = StatusPlayer.Die;
            if (typeCharacter == TypeCharacter.Player && roster.listDataElement.Count > 0) roster.listDataElement[0].status = StatusPlayer.Die;
        }
        playerProperties?.controlCanvasHealth?.ShowPlayerName(false);
        if (MapController.instance is { } map && map.listEnemy.Count <= 2)
            foreach (var fighter in map.listEnemy)
                if (fighter.IsAlive) fighter.analogicKnob?.IsClick(false);
    }

    /// <summary>Fades the parts out over half a second, then removes the fighter with its joystick clone.</summary>
    public void Destroy() => StartCoroutine(IE_Destroy());

    IEnumerator IE_Destroy()
    {
        var renderers = listBody.Select(p => p.spriteRenderer).OfType<SpriteRenderer>().ToList();
        var start = renderers.Select(s => s.color.a).ToList();
        for (float t = 0f; t < 0.5f; t += Time.deltaTime)
        {
            for (int i = 0; i < renderers.Count; i++) renderers[i].color = renderers[i].color.WithAlpha(start[i] * (1f - t / 0.5f));
            yield return null;
        }
        if (analogicKnob != null) GameObject.Destroy(analogicKnob.transform.parent?.gameObject ?? analogicKnob.gameObject);
        MapController.instance?.listEnemy.Remove(this);
        GameplayController.instance?.FinishWave();
        GameObject.Destroy(gameObject);
    }
}
