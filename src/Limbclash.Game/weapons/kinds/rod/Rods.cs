using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The rod: a staff held near one end. Its skill lengthens the staff and spins it about the hand for a second with
/// a stronger push, the arm held straight. At level 3 every third use instead throws the staff up and calls a giant
/// rod down from the sky onto an opponent; the staff comes back to the hand before the spin's reload could take it.
/// From level 2 a staff hit on a head stuns for half a second.
/// </summary>
public sealed class Rods : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_Rod", DataPath = "Weapons/Rod";
    /// <summary>The held pose: the staff's grip in its own frame and the hand in the lower arm's.</summary>
    public static readonly Vector2 GripAnchor = new(0f, 0.7986923f), ArmAnchor = new(0f, -0.5664558f);
    /// <summary>The staff's picture and box: held, and lengthened for the skill.</summary>
    public static readonly Vector2 SizeHeld = new(0.35f, 3.73f), SizeSkill = new(0.45f, 5.37f);
    /// <summary>How far the trails sit inside the staff's ends.</summary>
    public const float TrailInset = 0.2f;
    public const float SpinSeconds = 1f, HeadStunSeconds = 0.5f;
    /// <summary>The level-3 throw, in seconds from the press: the staff leaves, the giant rod is called, the staff is back, it touches again.</summary>
    public const float ThrowAt = 0.25f, SummonAt = 0.75f, ReturnAt = 1.25f, ColliderBackAt = 1.5f;
    /// <summary>
    /// The arm's rotation while the staff spins (a limb at rotation 0 hangs from its joint, so 0 is straight down
    /// and the staff spins low, where it strikes), and the aim locked during the throw.
    /// </summary>
    public const float ArmDownRotation = 0f, ThrowAim = 180f;
    /// <summary>How fast the spin turns the arm to its rotation: all the way in one physics step.</summary>
    const float ArmTurnRate = 100f;
    public const float GiantSpread = 1f;
    public const int GiantHead = 5, GiantBody = 2, GiantHandLeg = 1;
    /// <summary>The use of a cycle that throws at level 3 (counted from 0).</summary>
    public const int ThrowUse = 2;

    /// <summary>Spin speed in degrees a second.</summary>
    public float forceRotate = 100f;
    public GiantRods? giantRods;
    /// <summary>Upward force of the level-3 throw.</summary>
    public float forceThrowRod = 100f;
    /// <summary>Uses counted at level 3 (0, 1, 2; the summon starts it again).</summary>
    public int countUseSkill;
    public bool isRotate;
    /// <summary>The push of the held staff, taken on the first frame and given back after each spin.</summary>
    public float forceTMP;
    /// <summary>The trails at the staff's two ends.</summary>
    public Transform? trail_L, trail_R;
    public BoxCollider2D? boxCollider2D;
    public Coroutine? IE_RELOAD, IE_RETURN_ROD;
    public List<PlayerControls> listTarget = new();
    /// <summary>The lengthened staff of each level, level 1 first.</summary>
    public List<Sprite> listSprLong = new();
    /// <summary>The staff is up in the air (the level-3 throw, until it is back in the hand).</summary>
    public bool isThrown;
    /// <summary>
    /// The ground pieces the spinning staff passes through: turning about a hand held low, the lengthened staff
    /// reaches below the floor of a standing fighter, and the floor would stop it; it still strikes fighters.
    /// </summary>
    readonly List<Collider2D> groundPassed = new();

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<RodData>(DataPath);
        var rod = WeaponBuilder.Build<Rods>(data, DataPath, TemplateName);
        rod.gameObject.AddComponent<FixedJoint2D>();
        rod.listSprLong = data.spritesLong.ToList();
        foreach (var level in rod.listTrail) SplitTrail(level);
        var giant = WeaponBuilder.BuildBullet<GiantRods>(data.giantRod, DataPath, "GiantRods");
        giant.transform.localScale = new Vector2(data.giantScale);
        rod.giantRods = giant;
        return rod.gameObject;
    }

    /// <summary>A level's trail becomes two, one at each end of the staff (its first and second child).</summary>
    static void SplitTrail(GameObject level)
    {
        var look = level.GetComponent<TrailRenderer>()!;
        look.enabled = false;
        for (int end = 0; end < 2; end++)
        {
            var go = GameObject.CreateTemplate(end == 0 ? "Trail_L" : "Trail_R");
            go.transform.SetParent(level.transform, false);
            go.transform.localPosition = new Vector2(0f, (end == 0 ? 1f : -1f) * (SizeHeld.Y / 2f - TrailInset));
            var trail = go.AddComponent<TrailRenderer>();
            (trail.time, trail.startWidth, trail.endWidth) = (look.time, look.startWidth, look.endWidth);
            (trail.startColor, trail.endColor, trail.sortingOrder) = (look.startColor, look.endColor, look.sortingOrder);
        }
    }

    protected override void Awake()
    {
        if (giantRods != null) giantRods.weaponController = this;
        base.Awake();
        boxCollider2D = GetComponent<BoxCollider2D>();
        ResetHingejoint();
    }

    protected override void Start()
    {
        forceTMP = forceWeapon;
        if (listTrail.Count >= level && level >= 1 && listTrail[level - 1].transform is { childCount: >= 2 } ends)
        {
            trail_L = ends.GetChild(0);
            trail_R = ends.GetChild(1);
        }
    }

    Rigidbody2D? Arm => playerControls is { } pc && pc.listBody.Count > PlayerControls.ArmDownIndex ? pc.listBody[PlayerControls.ArmDownIndex].rigiBody : null;

    /// <summary>The held pose: the staff fixed in the hand near its end, along the lower arm.</summary>
    public void ResetHingejoint()
    {
        if (Arm is not { } arm) return;
        if (fixedJointWeapon != null)
        {
            Hold(fixedJointWeapon, arm, GripAnchor);
            // In the hand at once, lying along the arm, so the joint starts at rest.
            if (rigidbodyWeapon != null)
            {
                rigidbodyWeapon.rotation = arm.rotation;
                Vector2 hand = arm.position + Transform.Rotate(ArmAnchor, arm.rotation);
                rigidbodyWeapon.position = hand - Transform.Rotate(GripAnchor, arm.rotation);
                rigidbodyWeapon.velocity = Vector2.Zero;
                rigidbodyWeapon.angularVelocity = 0f;
            }
            transform.rotation = arm.rotation;
            fixedJointWeapon.enabled = true;
        }
        if (hingeJointWeapon != null)
        {
            Hold(hingeJointWeapon, arm, GripAnchor);
            hingeJointWeapon.enabled = true;
        }
    }

    /// <summary>The spin pose: the staff turns about its middle, at the hand.</summary>
    public void SetHingeJoint()
    {
        if (fixedJointWeapon != null) fixedJointWeapon.enabled = false;
        if (hingeJointWeapon == null || Arm is not { } arm) return;
        Hold(hingeJointWeapon, arm, Vector2.Zero);
        hingeJointWeapon.enabled = true;
    }

    static void Hold(Joint2D joint, Rigidbody2D arm, Vector2 anchor)
    {
        joint.connectedBody = arm;
        joint.autoConfigureConnectedAnchor = false;
        joint.anchor = anchor;
        joint.connectedAnchor = ArmAnchor;
    }

    /// <summary>While the staff spins it turns by <see cref="forceRotate"/> degrees a second, the arm held straight down.</summary>
    protected override void FixedUpdate()
    {
        if (!isRotate && groundPassed.Count > 0) MeetGroundOnceClear();
        if (!isRotate || rigidbodyWeapon == null) return;
        float r = rigidbodyWeapon.rotation + forceRotate * Time.fixedDeltaTime;
        if (r >= 360f) r = Mathf.Repeat(r, 360f);
        rigidbodyWeapon.rotation = r;
        if (playerControls is { } pc && pc.listBody.Count > PlayerControls.ArmDownIndex)
            for (int i = PlayerControls.ArmDownIndex - 1; i <= PlayerControls.ArmDownIndex; i++)
                pc.SetAngleObject(pc.listBody[i].rigiBody, ArmDownRotation, ArmTurnRate, true); // about its hinge, from the shoulder down
    }

    /// <summary>The four arguments are not used: the spin and the throw go where the staff is.</summary>
    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        bool isThrow = countUseSkill == ThrowUse && level >= 3;
        if (!isThrow)
        {
            SetHingeJoint();
            isRotate = true;
            forceWeapon = forceSkill;
            SetSizeWP(true);
            PassThroughGround(true);
        }
        else
        {
            playerControls?.SetAngleIsUseSkill(true, ThrowAim, false);
            IE_RETURN_ROD = StartCoroutine(IE_ReturnRod());
        }
        if (level >= 3) countUseSkill += 1;
        IE_RELOAD = StartCoroutine(IE_Reload(isThrow));
    }

    /// <summary>
    /// A second after the press the spin ends and the staff is held again, short, pushing as before; the skill is
    /// ready <see cref="WeaponController.timeReloadSkill"/> later. After a throw the staff is still in the air at that
    /// second: the throw's own return puts it back in the hand, so this one leaves the joints alone.
    /// </summary>
    IEnumerator IE_Reload(bool isThrow)
    {
        yield return new WaitForSeconds(SpinSeconds);
        isRotate = false;
        if (rigidbodyWeapon != null) rigidbodyWeapon.angularVelocity = 0f;
        if (!isThrow) ResetHingejoint();
        forceWeapon = forceTMP;
        SetSizeWP(false);
        PassThroughGround(false);
        yield return new WaitForSeconds(timeReloadSkill);
        isUseSkill = true;
    }

    /// <summary>
    /// The fighter died: the routines stop, and with them the end of a spin, so the spin ends here (the staff held
    /// short, pushing as before) instead of turning the dead fighter's arm for ever. A level-3 throw cut short ends
    /// here too: the arm free, the staff back in the hand and touching, the cycle from its start.
    /// </summary>
    public override void StopAction()
    {
        base.StopAction();
        if (IE_RETURN_ROD != null)
        {
            IE_RETURN_ROD = null;
            playerControls?.SetAngleIsUseSkill(false, ThrowAim, true);
            ResetHingejoint();
            isThrown = false;
            if (boxCollider2D != null) boxCollider2D.enabled = true;
            if (countUseSkill > ThrowUse) countUseSkill = 0;
        }
        if (!isRotate) return;
        isRotate = false;
        if (rigidbodyWeapon != null) rigidbodyWeapon.angularVelocity = 0f;
        ResetHingejoint();
        forceWeapon = forceTMP;
        SetSizeWP(false);
        PassThroughGround(false);
    }

    /// <summary>While it spins the staff passes through the ground (every collider on the ground layer); after, it meets it again.</summary>
    void PassThroughGround(bool pass)
    {
        if (boxCollider2D == null) return;
        if (pass)
        {
            int ground = LayerMask.NameToLayer(ArenaFloor.GroundLayer);
            foreach (var piece in GameObject.FindObjectsOfType<Collider2D>())
                if (piece.gameObject.layer == ground && !Physics2D.GetIgnoreCollision(boxCollider2D, piece))
                {
                    Physics2D.IgnoreCollision(boxCollider2D, piece);
                    groundPassed.Add(piece);
                }
            return;
        }
        MeetGroundOnceClear();
    }

    /// <summary>
    /// The spin is over: the staff meets each ground piece again once it is clear of it, so that a staff that ends
    /// the spin below the floor is not caught in it.
    /// </summary>
    void MeetGroundOnceClear()
    {
        if (boxCollider2D == null) { groundPassed.Clear(); return; }
        var staff = boxCollider2D.bounds;
        for (int i = groundPassed.Count - 1; i >= 0; i--)
        {
            var piece = groundPassed[i];
            var box = piece.bounds;
            bool clear = staff.max.X < box.min.X || staff.min.X > box.max.X || staff.max.Y < box.min.Y || staff.min.Y > box.max.Y;
            if (!clear && piece.gameObject.activeInHierarchy) continue;
            Physics2D.IgnoreCollision(boxCollider2D, piece, false);
            groundPassed.RemoveAt(i);
        }
    }

    /// <summary>The level-3 throw, timed from the press: up it goes, the giant rod is called, the staff comes back.</summary>
    IEnumerator IE_ReturnRod()
    {
        yield return new WaitForSeconds(ThrowAt);
        isThrown = true;
        if (hingeJointWeapon != null) hingeJointWeapon.enabled = false;
        if (fixedJointWeapon != null) fixedJointWeapon.enabled = false;
        if (boxCollider2D != null) boxCollider2D.enabled = false;
        rigidbodyWeapon?.AddForce(Vector2.UnitY * forceThrowRod, ForceMode2D.Force);
        yield return new WaitForSeconds(SummonAt - ThrowAt);
        SummonGiantRod();
        yield return new WaitForSeconds(ReturnAt - SummonAt);
        playerControls?.SetAngleIsUseSkill(false, ThrowAim, true);
        ResetHingejoint();
        isThrown = false;
        yield return new WaitForSeconds(ColliderBackAt - ReturnAt);
        if (boxCollider2D != null) boxCollider2D.enabled = true;
        IE_RETURN_ROD = null;
    }

    /// <summary>The staff's picture and box: lengthened during the skill, short otherwise; the trails stay at its ends.</summary>
    public void SetSizeWP(bool isUseSkill)
    {
        var size = isUseSkill ? SizeSkill : SizeHeld;
        var pictures = isUseSkill ? listSprLong : listSprWp;
        if (spriteRenderer != null && level >= 1 && level - 1 < pictures.Count) spriteRenderer.sprite = pictures[level - 1];
        if (boxCollider2D != null) boxCollider2D.size = size;
        float end = size.Y / 2f - TrailInset;
        if (trail_L != null) trail_L.localPosition = new Vector2(0f, end);
        if (trail_R != null) trail_R.localPosition = new Vector2(0f, -end);
    }

    /// <summary>The giant rod falls from the sky within a unit of an opponent's hip, wearing the staff's picture.</summary>
    public void SummonGiantRod()
    {
        float x = SummonTarget.TargetX(playerProperties, listTarget, deadIsNone: true);
        countUseSkill = 0;
        if (giantRods == null) return;
        var giant = SpawnProjectile(giantRods, SummonTarget.SpawnPoint(x, GiantSpread), 0f);
        if (giant.spriteRenderer != null && spriteRenderer != null) giant.spriteRenderer.sprite = spriteRenderer.sprite;
        (giant.damageHead, giant.damageBody, giant.damageHandLeg) = (GiantHead, GiantBody, GiantHandLeg);
    }

    /// <summary>Sparks where the staff strikes; from level 2 a head struck is stunned for half a second.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        var body = SparkOnBodyOrWeapon(collision, psCollider, 0f);
        if (body is { typeBody: TypeBody.Head } && level >= 2 && body.playerControls != playerControls && FirstTouchStun.CanStun(body))
            body.playerControls!.TakeDizzy(HeadStunSeconds);
    }
}
