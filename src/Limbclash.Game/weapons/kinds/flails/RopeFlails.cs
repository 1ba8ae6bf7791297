using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The flail's handle and rope: the weapon the fighter holds. The ball (<see cref="Flails"/>) hangs at the rope's
/// end, and the rope is as long as the stick is pushed: <see cref="distanceMax"/> at a full diagonal push, never
/// shorter than <see cref="MinLength"/>, <see cref="distanceMin"/> at rest. From level 2 the skill whirls the ball
/// round the fighter and throws rings of small projectiles; ready again after 2 s (4 s at level 3).
/// </summary>
public sealed class RopeFlails : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_Flails", DataPath = "Weapons/Flails";
    /// <summary>The shortest rope while the stick is held.</summary>
    public const float MinLength = 1.2f;
    /// <summary>The rope at full stick, normally and while the ball whirls.</summary>
    public const float DistanceMaxNormal = 3f, DistanceMaxWhirl = 3.5f;
    /// <summary>Length of a full diagonal push of the stick.</summary>
    const float FullPush = 1.4142135f;

    public Flails? flails;
    public float distanceMax = DistanceMaxNormal;
    public float distanceMin = 1.2f;
    /// <summary>The rope's picture and size per level.</summary>
    public List<Sprite> listSprRope = new();
    public List<Vector2> listSizeRope = new();
    /// <summary>The drawn rope, stretched along the rope's length.</summary>
    public SpriteRenderer? sprRope;
    public Coroutine? IE_RELOAD;
    /// <summary>+1 while the aim angle grows, −1 while it shrinks: the sense of the next whirl.</summary>
    public int rotateDirec = 1;
    public bool isAngleBegin;
    public float angleBegin;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<FlailsData>(DataPath);
        var rope = WeaponBuilder.Build<RopeFlails>(data, DataPath, TemplateName);
        rope.listSprRope = data.ropeSprites.ToList();
        rope.listSizeRope = data.ropeSizes.ToList();
        var look = WeaponBuilder.Point(rope, "Rope", Vector2.Zero);
        rope.sprRope = look.gameObject.AddComponent<SpriteRenderer>();
        rope.sprRope.sprite = data.ropeSprites[0];
        rope.sprRope.sortingOrder = data.sortingOrder - 1;
        look.localScale = new Vector2(data.ropeSizes[0].X, rope.distanceMin);
        var ball = WeaponBuilder.Build<Flails>(data.ball, DataPath, "Flails");
        ball.transform.SetParent(rope.transform, false);
        ball.transform.localPosition = new Vector2(0f, -rope.distanceMin);
        var hinge = ball.GetComponent<HingeJoint2D>()!;
        hinge.connectedBody = rope.GetComponent<Rigidbody2D>();
        hinge.connectedAnchor = new Vector2(0f, -rope.distanceMin);
        var spring = ball.gameObject.AddComponent<SpringJoint2D>();
        spring.autoConfigureConnectedAnchor = false;
        spring.autoConfigureDistance = false;
        spring.distance = rope.distanceMin;
        spring.frequency = Flails.SpringFrequency;
        spring.dampingRatio = Flails.SpringDamping;
        ball.bulletFlails = WeaponBuilder.BuildBullet<BulletFlails>(data.bullet, DataPath, "BulletFlails");
        ball.ropeFlails = rope;
        rope.flails = ball;
        return rope.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        forceRotation = 5f;
        SetTag();
        SetSprite();
        if (flails != null) flails.level = level;
    }

    protected override void Start()
    {
        if (level == 3) forceRotation = 100f;
        timeReloadSkill = level == 3 ? 4f : 2f;
    }

    /// <summary>The rope's picture and width of the level, at its resting length.</summary>
    public void SetSprite()
    {
        if (sprRope == null || level < 1) return;
        if (level <= listSprRope.Count) sprRope.sprite = listSprRope[level - 1];
        SetRopeLength(distanceMin);
    }

    void SetRopeLength(float length)
    {
        if (sprRope == null) return;
        float width = level >= 1 && level <= listSizeRope.Count ? listSizeRope[level - 1].X : 1f;
        sprRope.transform.localScale = new Vector2(width, length);
    }

    /// <summary>The rope's drawn length.</summary>
    public float RopeLength => sprRope?.transform.localScale.Y ?? 0f;

    /// <summary>The rope follows the stick: its length, and the sense the aim turns in for the next whirl.</summary>
    protected override void FixedUpdate()
    {
        if (flails?.rigidbodyWeapon == null || playerControls?.analogicKnob is not { } knob) return;
        if (knob.isTouch)
        {
            float c = MathF.Max(MinLength, distanceMax * MathF.Sqrt(knob.h * knob.h + knob.v * knob.v) / FullPush);
            Hold(c);
            float angle = playerControls.angleWeapon;
            if (!isAngleBegin)
            {
                isAngleBegin = true;
                angleBegin = angle;
            }
            rotateDirec = angle >= angleBegin ? 1 : -1;
            angleBegin = angle;
            return;
        }
        isAngleBegin = false;
        if (level == 3 && flails.isRotate)
        {
            Hold(MathF.Max(MinLength, distanceMax));
            return;
        }
        if (flails.hingeJointWeapon is { } hinge) hinge.connectedAnchor = new Vector2(0f, -distanceMin);
        if (flails.springJointWeapon is { } spring)
        {
            spring.connectedAnchor = HandAnchor;
            spring.distance = distanceMin;
        }
        SetRopeLength(distanceMin);
    }

    /// <summary>The ball at <paramref name="length"/> down the rope, and the rope drawn that long.</summary>
    void Hold(float length)
    {
        SetRopeLength(length);
        if (flails!.hingeJointWeapon is { } hinge) hinge.connectedAnchor = new Vector2(0f, -length);
        if (flails.springJointWeapon is { } spring)
        {
            spring.connectedAnchor = HandAnchor;
            spring.distance = length;
        }
    }

    /// <summary>From level 2: the whirl and its rings, then ready again after the reload.</summary>
    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (level == 1 || !isUseSkill) return;
        isUseSkill = false;
        SetSoundWeapon(soundUseSkill, 1f, false, true);
        IE_RELOAD = StartCoroutine(IE_Reload());
        flails?.UseSkill();
    }

    IEnumerator IE_Reload()
    {
        yield return new WaitForSeconds(timeReloadSkill);
        isUseSkill = true;
    }

    /// <summary>The whirl reaches full length: the rope drawn as long as the ball will be.</summary>
    public void StretchForWhirl()
    {
        distanceMax = DistanceMaxWhirl;
        SetRopeLength(DistanceMaxWhirl);
    }

    /// <summary>The fighter died: the rope's timers stop, and the ball's whirl and bleeds with them.</summary>
    public override void StopAction()
    {
        base.StopAction();
        flails?.StopAction();
    }
}
