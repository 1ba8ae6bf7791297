using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The flail's spiked ball, hanging at the end of its rope (<see cref="RopeFlails"/>) and held at the rope's length
/// from the hand. Its skill whirls it round the fighter in full turns of <see cref="TurnTime"/> seconds (one at
/// level 2, three at level 3), the arm and the rope turning with it while the fighter's control waits, and throws a
/// ring of projectiles after a quarter of a second (level 3: three rings, half a second apart). From level 2 a hit on
/// a head stuns for 2 s and bleeds twice. A fighter hit is not hit again by the ball for 2 s.
/// </summary>
public sealed class Flails : MeleeRangeWeapon
{
    /// <summary>Seconds of one full turn of the whirl; turns per whirl at levels 2 and 3.</summary>
    public const float TurnTime = 0.5f;
    public const int TurnsLevel2 = 1, TurnsLevel3 = 3;
    /// <summary>Seconds from the skill to the first ring, and between rings at level 3.</summary>
    public const float FirstRing = 0.25f, RingGap = 0.5f;
    /// <summary>Seconds a hit fighter is not hit again, a head hit stuns, and between the two bleed ticks.</summary>
    public const float HitGap = 2f, StunTime = 2f, BleedGap = 1f, BleedShowTime = 1.5f;
    public const float BleedDamage = 2f;
    /// <summary>The ball's size while it whirls.</summary>
    public const float WhirlScale = 1.3f;
    /// <summary>The give of the rope that holds the ball from the hand.</summary>
    public const float SpringFrequency = 6f, SpringDamping = 0.7f;

    /// <summary>The ball's picture per level.</summary>
    public List<Sprite> listSprFlail = new();
    public BulletFlails? bulletFlails;
    public RopeFlails? ropeFlails;
    /// <summary>Full turns begun in the running whirl.</summary>
    public int countRotateRope;
    /// <summary>The whirl runs.</summary>
    public bool isRotate;
    /// <summary>A fighter was hit less than <see cref="HitGap"/> seconds ago.</summary>
    public bool isCollisionEnter2D;
    public Coroutine? IE_EFFECT_HEALTH;

    // The running turn: its start and end angle and the seconds into it; the weights the whirl took away.
    float turnFrom, turnTo, turnTime;
    float ballMass, ballGravity, ropeMass, ropeGravity;

    protected override void Awake()
    {
        base.Awake();
        listSprFlail = listSprWp;
    }

    protected override void Start()
    {
        if (ropeFlails != null)
        {
            playerControls = ropeFlails.playerControls;
            playerProperties = ropeFlails.playerProperties;
        }
        hingeJointWeapon = GetComponent<HingeJoint2D>();
        springJointWeapon = GetComponent<SpringJoint2D>();
        rigidbodyWeapon = GetComponent<Rigidbody2D>();
        if (springJointWeapon != null && ArmDown is { } arm)
        {
            springJointWeapon.connectedBody = arm;
            springJointWeapon.anchor = Vector2.Zero;
            springJointWeapon.autoConfigureConnectedAnchor = false;
            springJointWeapon.connectedAnchor = HandAnchor;
            springJointWeapon.distance = RopeFlails.MinLength;
        }
        UpdateDamage();
        SetTag();
        isColliderWeaponVsWeapon = false;
        SetSprite();
    }

    Rigidbody2D? ArmUp => Arm(PlayerControls.ArmDownIndex - 1);
    Rigidbody2D? ArmDown => Arm(PlayerControls.ArmDownIndex);
    Rigidbody2D? Arm(int index) => playerControls is { } owner && owner.listBody.Count > index ? owner.listBody[index].rigiBody : null;

    public void SetSprite()
    {
        if (spriteRenderer != null && level >= 1 && level <= listSprFlail.Count) spriteRenderer.sprite = listSprFlail[level - 1];
    }

    /// <summary>
    /// The whirl: the ball hurts as a thrown weapon, weighs nothing and the fighter's control waits; the rope
    /// stretches, the ball grows, and the turns and the rings begin.
    /// </summary>
    public void UseSkill()
    {
        if (rigidbodyWeapon == null || ropeFlails?.rigidbodyWeapon is not { } rope) return;
        isConnectWeapon = false;
        ballMass = rigidbodyWeapon.mass;
        ballGravity = rigidbodyWeapon.gravityScale;
        ropeMass = rope.mass;
        ropeGravity = rope.gravityScale;
        rigidbodyWeapon.mass = 0f;
        rigidbodyWeapon.gravityScale = 0f;
        isRotate = true;
        if (playerControls != null) playerControls.isCrowdControl = true;
        countRotateRope = 0;
        RotateRopeFlail(rope.rotation);
        ropeFlails.StretchForWhirl();
        transform.localScale = new Vector2(MathF.Sign(transform.localScale.X) * WhirlScale, WhirlScale);
        StartCoroutine(IE_UseSkill());
    }

    /// <summary>One full turn of the arm and the rope, in the sense the aim last turned, ending where it began.</summary>
    public void RotateRopeFlail(float angleRope)
    {
        countRotateRope++;
        int sense = ropeFlails?.rotateDirec ?? 1;
        turnFrom = angleRope - sense * 360f;
        turnTo = angleRope;
        turnTime = 0f;
    }

    protected override void FixedUpdate()
    {
        if (!isRotate || playerControls is not { } owner || ropeFlails?.rigidbodyWeapon is not { } rope) return;
        turnTime += Time.fixedDeltaTime;
        float u = MathF.Min(1f, turnTime / TurnTime);
        float angle = turnFrom + (turnTo - turnFrom) * u;
        float all = 1f / Time.fixedDeltaTime; // the whole way in the step
        owner.SetAngleObject(ArmUp, angle, all, true);
        owner.SetAngleObject(ArmDown, angle, all, true);
        owner.SetAngleObject(rope, angle, all, true);
        if (u < 1f) return;
        if (countRotateRope >= (level == 3 ? TurnsLevel3 : TurnsLevel2)) ResetSkill();
        else RotateRopeFlail(turnTo);
    }

    IEnumerator IE_UseSkill()
    {
        yield return new WaitForSeconds(FirstRing);
        SpawnBulletGun();
        if (level != 3) yield break;
        yield return new WaitForSeconds(RingGap);
        SpawnBulletGun();
        yield return new WaitForSeconds(RingGap);
        SpawnBulletGun();
    }

    /// <summary>
    /// The whirl ends: the ball is its size again, the rope its normal reach, the control free, ball and rope still
    /// and as heavy as before; and the ball is held again, hurting as a held weapon does.
    /// </summary>
    public void ResetSkill()
    {
        isRotate = false;
        transform.localScale = new Vector2(MathF.Sign(transform.localScale.X), 1f);
        if (playerControls != null) playerControls.isCrowdControl = false;
        if (rigidbodyWeapon != null)
        {
            rigidbodyWeapon.velocity = Vector2.Zero;
            rigidbodyWeapon.gravityScale = ballGravity;
            rigidbodyWeapon.mass = ballMass;
        }
        if (ropeFlails != null)
        {
            ropeFlails.distanceMax = RopeFlails.DistanceMaxNormal;
            if (ropeFlails.rigidbodyWeapon is { } rope)
            {
                rope.velocity = Vector2.Zero;
                rope.gravityScale = ropeGravity;
                rope.mass = ropeMass;
            }
        }
        isConnectWeapon = true;
    }

    /// <summary>A ring of projectiles from the ball: 4 a quarter turn apart, 8 at level 3, from a random first angle.</summary>
    public void SpawnBulletGun()
    {
        SetSoundWeapon(soundUseSkill, 1f, false, false);
        if (bulletFlails == null) return;
        bool big = level == 3;
        int count = big ? 8 : 4;
        float step = big ? 45f : 90f;
        int first = big ? GameRandom.Range(45, 90) : GameRandom.Range(90, 135);
        for (int i = 0; i < count; i++)
        {
            var bullet = SpawnProjectile(bulletFlails, transform.position, first + i * step);
            bullet.damage = damage * 0.5f;
            bullet.forceBullet = forceSkill;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isRotate && rigidbodyWeapon != null) rigidbodyWeapon.velocity = Vector2.Zero;
        if (isCollisionEnter2D) return;
        if (collision.gameObject.GetComponent<Body>() is { } body)
        {
            isCollisionEnter2D = true;
            StartCoroutine(ActionHelper.StartAction(() => isCollisionEnter2D = false, HitGap));
            var point = ContactPoint(collision);
            SpawnEffect(psCollider, point, null, 0f);
            if (level != 1 && body.typeBody == TypeBody.Head)
            {
                body.playerControls?.TakeDizzy(StunTime);
                if (IE_EFFECT_HEALTH != null) StopCoroutine(IE_EFFECT_HEALTH);
                IE_EFFECT_HEALTH = StartCoroutine(TickDamage.Run(body, 0f, BleedGap, 2, b => TickDamage.Bleed(b, point, BleedDamage, BleedShowTime)));
            }
        }
        base.OnCollisionEnter2D(collision);
    }

    /// <summary>The fighter died: the whirl ends with the ball's timers.</summary>
    public override void StopAction()
    {
        base.StopAction();
        IE_EFFECT_HEALTH = null;
        if (isRotate) ResetSkill();
    }
}
