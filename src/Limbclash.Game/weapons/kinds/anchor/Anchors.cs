using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The anchor: a heavy anchor hanging from the hand on its hinge, with a chain drawn from the hand to it. It hurts
/// by contact like a held weapon. When it strikes the ground it sticks there and its hinge is reeled in, dragging
/// its weightless fighter toward it; the fighter's masses are given back when the reel is done. Its throw
/// (<see cref="Skill_1()"/>) sends it out along the aim and reels it back after 2 s or at
/// <see cref="distanceSkillAnchor"/> units; the weapon holder never calls it: releasing the stick fires nothing.
/// </summary>
public sealed class Anchors : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Anchor", DataPath = "Weapons/Anchor";
    /// <summary>The hinge's resting connected anchor on the lower arm, which the reel brings it back to.</summary>
    public static readonly Vector2 RestAnchor = new(0f, -0.6109998f);
    /// <summary>Seconds from a throw to its pull back.</summary>
    public const float ThrowReturnTime = 2f;

    /// <summary>The chain object's template, made under the fighter's root on waking.</summary>
    public GameObject? chainPrefabs;
    /// <summary>The hand point: the lower arm's first child when it has one (else the hand of the arm's frame).</summary>
    public Transform? posHand;
    /// <summary>Taken from the hand-to-anchor distance for the chain's drawn length.</summary>
    public float offets = 1f;
    /// <summary>Reel speed of the hinge's connected anchor, units per second.</summary>
    public float speed = 1f;
    /// <summary>The distance at which a thrown anchor stops and comes back.</summary>
    public float distanceSkillAnchor = 5f;
    /// <summary>The chain's link as it hangs or flies, and while the anchor holds the ground.</summary>
    public Sprite? chain, chain_1;
    public GameObject? chainAnchor;
    public TiledSpriteRenderer? sprChainAnchor;
    /// <summary>The reel runs.</summary>
    public bool isMoveBack;
    public Vector2 connectAnchor;
    /// <summary>Hand-to-anchor distance, measured each frame and each step.</summary>
    public float distance;
    /// <summary>The anchor holds the ground.</summary>
    public bool isColliderGround;
    /// <summary>The joint that holds the ground.</summary>
    public FixedJoint2D? f;
    public Coroutine? IEMoveBack;
    /// <summary>
    /// Mass of each of the owner's body parts while the reel drags it: light next to the anchor, so the fighter is pulled
    /// toward it, but not so light that the physics flings a ragdoll of near-massless parts off the arena.
    /// </summary>
    public float reelMass = 0.05f;
    /// <summary>The owner's masses, kept while the reel makes the fighter light.</summary>
    public readonly BodyMasses ownerMasses = new();

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<AnchorData>(DataPath);
        var anchor = WeaponBuilder.Build<Anchors>(data, DataPath, TemplateName);
        anchor.chain = data.chain;
        anchor.chain_1 = data.chainGround;
        var links = GameObject.CreateTemplate("ChainAnchor");
        var look = links.AddComponent<TiledSpriteRenderer>();
        look.sprite = data.chain;
        look.tileLength = data.chainTile;
        look.sortingOrder = data.chainSortingOrder;
        anchor.chainPrefabs = links;
        return anchor.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        typeWeapon = TypeWeapon.LongRange;
        connectAnchor = RestAnchor;
        var arm = WeaponJoints.Arm(this);
        posHand = arm != null && arm.transform.childCount > 0 ? arm.transform.GetChild(0) : null;
        forceRotation = 500f;
        SpawnChain();
    }

    public void SpawnChain()
    {
        if (chainPrefabs == null) return;
        var root = transform.parent;
        chainAnchor = root != null ? GameObject.Instantiate(chainPrefabs, root) : GameObject.Instantiate(chainPrefabs);
        chainAnchor.SetActive(true);
        sprChainAnchor = chainAnchor.GetComponent<TiledSpriteRenderer>();
    }

    /// <summary>The hand: the hand point's place, or the hand of the lower arm's frame, or the anchor's own place without an arm.</summary>
    public Vector2 HandPosition
    {
        get
        {
            if (posHand != null) return posHand.position;
            if (WeaponJoints.Arm(this) is { } arm) return arm.position + Transform.Rotate(HandAnchor, arm.rotation);
            return transform.position;
        }
    }

    Vector2 AnchorPosition => rigidbodyWeapon?.position ?? transform.position;

    void Measure() => distance = Vector2.Distance(HandPosition, AnchorPosition);

    /// <summary>The chain: from the hand to the anchor (from the anchor back to the hand while it holds the ground), its drawn length the distance less <see cref="offets"/>.</summary>
    protected override void LateUpdate()
    {
        Measure();
        if (chainAnchor == null || sprChainAnchor == null) return;
        Vector2 hand = HandPosition, anchor = AnchorPosition;
        sprChainAnchor.height = distance - offets;
        float toHand = MathfHelper.AngleInDegBetweenTwoVector(anchor, hand);
        // Rotation a points the chain's −y along a − 90: from the hand to the anchor at toHand − 90, back at toHand + 90.
        if (isColliderGround) chainAnchor.transform.SetPositionAndRotation(anchor, toHand + 90f);
        else chainAnchor.transform.SetPositionAndRotation(hand, toHand - 90f);
    }

    protected override void FixedUpdate()
    {
        Measure();
        if (isMoveBack) MoveBackAnchor();
        if (!isUseSkill && distance >= distanceSkillAnchor)
        {
            if (rigidbodyWeapon != null) rigidbodyWeapon.velocity = Vector2.Zero;
            if (IEMoveBack != null)
            {
                WeaponReturn.Stop(this, ref IEMoveBack);
                MoveBack();
            }
            isUseSkill = true;
        }
        if (isMoveBack && isColliderGround && playerControls != null) ownerMasses.SetMass(playerControls, reelMass);
    }

    /// <summary>The reel: the hinge's connected anchor moves toward its resting place; there, the reel is done.</summary>
    public void MoveBackAnchor()
    {
        if (hingeJointWeapon == null)
        {
            MoveBackComplete();
            return;
        }
        var c = hingeJointWeapon.connectedAnchor;
        float step = speed * Time.fixedDeltaTime, target = connectAnchor.Y;
        float y = c.Y > target ? MathF.Max(target, c.Y - step) : MathF.Min(target, c.Y + step);
        hingeJointWeapon.connectedAnchor = new Vector2(c.X, y);
        if (y == target) MoveBackComplete();
    }

    public void MoveBack()
    {
        IEMoveBack = null;
        WeaponJoints.Enable(hingeJointWeapon, true);
        WeaponJoints.SetBody(this, 1f, rigidbodyWeapon?.gravityScale ?? 1f, stop: true);
        if (hingeJointWeapon != null)
        {
            hingeJointWeapon.autoConfigureConnectedAnchor = false;
            hingeJointWeapon.anchor = Vector2.Zero;
        }
        isMoveBack = true;
    }

    /// <summary>The anchor is held again; a ground hold ends, and the fighter gets its masses back.</summary>
    public void MoveBackComplete()
    {
        SetTag();
        if (rigidbodyWeapon != null) rigidbodyWeapon.mass = 1f;
        isConnectWeapon = true;
        isUseSkill = true;
        if (hingeJointWeapon != null)
        {
            hingeJointWeapon.anchor = Vector2.Zero;
            hingeJointWeapon.autoConfigureConnectedAnchor = false;
            hingeJointWeapon.connectedAnchor = connectAnchor;
            hingeJointWeapon.autoConfigureConnectedAnchor = true;
        }
        isMoveBack = false;
        if (f != null)
        {
            isColliderGround = false;
            GameObject.Destroy(f);
            f = null;
        }
        ownerMasses.Restore();
        if (sprChainAnchor != null) sprChainAnchor.sprite = chain;
        chainAnchor?.transform.SetPositionAndRotation(AnchorPosition, chainAnchor.transform.rotation);
    }

    /// <summary>The throw, which nothing in the game calls: out along the anchor's rotation, pulled back after 2 s.</summary>
    public void Skill_1()
    {
        if (!isUseSkill) return;
        SetLayer();
        isUseSkill = false;
        if (hingeJointWeapon != null) hingeJointWeapon.autoConfigureConnectedAnchor = true;
        WeaponJoints.Enable(hingeJointWeapon, false);
        isConnectWeapon = false;
        float r = rigidbodyWeapon?.rotation ?? transform.rotation;
        rigidbodyWeapon?.AddForce(MathfHelper.DegreeToVector2(r - 90f) * forceSkill, ForceMode2D.Force);
        WeaponReturn.Start(this, ref IEMoveBack, ActionHelper.StartAction(MoveBack, ThrowReturnTime));
    }

    /// <summary>A thrown anchor flies on its side's projectile tag and the fighters' layer.</summary>
    public void SetLayer()
    {
        switch (playerProperties?.typeCharacter)
        {
            case TypeCharacter.Enemy or TypeCharacter.Player_2:
                gameObject.tag = "BulletEnemy";
                gameObject.layer = LayerMask.NameToLayer("Enemy");
                break;
            case TypeCharacter.Player:
                gameObject.tag = "BulletPlayer";
                gameObject.layer = LayerMask.NameToLayer("Player");
                break;
        }
    }

    public override void StopAction()
    {
        base.StopAction();
        IEMoveBack = null;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (isColliderGround || !collision.collider.CompareTag("BGGround")) return;
        if (sprChainAnchor != null) sprChainAnchor.sprite = chain_1;
        isColliderGround = true;
        MoveBack();
        f = gameObject.AddComponent<FixedJoint2D>();
        f.connectedBody = collision.collider.attachedRigidbody;
        chainAnchor?.transform.SetPositionAndRotation(AnchorPosition, chainAnchor.transform.rotation);
    }

    /// <summary>The chain goes with the anchor, and a hold cut short gives the fighter its masses back.</summary>
    protected override void OnDestroy()
    {
        ownerMasses.Restore();
        if (chainAnchor != null) GameObject.Destroy(chainAnchor);
    }
}
