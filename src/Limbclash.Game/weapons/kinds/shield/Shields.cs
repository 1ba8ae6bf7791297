using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The shield: held, it does not hurt. Its skill throws the shield itself along the aim; it flies free, stops dead
/// at its first contact and is pulled back to the hand by its fixed joint after a set time (2 s, 1 s from level 2),
/// its hinge half a second later. While thrown it hurts and knocks back the fighters it touches with the flight's
/// push. From level 2 a fighter it hits is stunned for <see cref="timeDizzy"/> seconds; at level 3 the shield is
/// then back in the hand and ready at once. One use throws once, also when a second use comes while an automatic
/// use is still turning the arm.
/// </summary>
public sealed class Shields : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Shield", DataPath = "Weapons/Shield";
    /// <summary>Seconds from the throw to the pull back: at level 1, and from level 2.</summary>
    public const float ReturnTimeLevel1 = 2f, ReturnTime = 1f;
    /// <summary>Seconds from the pull back to the hinge and to the shield settled in the hand.</summary>
    public const float HingeDelay = 0.5f, SettleTime = 0.5f;

    /// <summary>Shown while the skill is ready.</summary>
    public ParticleSystem? psUseSkill;
    /// <summary>Push of the flying shield on the fighters it touches; the throw force of every throw after the first.</summary>
    public float forceFlight = 4500f, forceReturned = 1000f;
    /// <summary>Seconds a fighter hit by the thrown shield is stunned, from level 2.</summary>
    public float timeDizzy = 2f;
    /// <summary>A use waits for its throw (an automatic use turns the arm first): a second use then does nothing.</summary>
    public bool isThrowPending;
    /// <summary>A level-3 shield hit a fighter in this step and comes back to the hand in this frame's update.</summary>
    public bool isResetPending;
    public Coroutine? IE_RELOAD, IE_RE;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<ShieldData>(DataPath);
        var shield = WeaponBuilder.Build<Shields>(data, DataPath, TemplateName);
        shield.gameObject.AddComponent<FixedJoint2D>();
        shield.transform.localScale = new Vector2(data.scaleLevel1);
        return shield.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        isReduceHealthWithBody = false;
    }

    protected override void Start()
    {
        if (level >= 2) transform.localScale = Vector2.One;
        WeaponJoints.AlignToArm(this);
        ShowReady(true);
    }

    void ShowReady(bool on) => psUseSkill?.gameObject.SetActive(on);

    /// <summary>The ready flag drops at the throw; a use whose throw is still to come is the only one.</summary>
    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (!isUseSkill || isThrowPending) return;
        isThrowPending = true;
        isReduceHealthWithBody = true;
        ShowReady(false);
        if (isAutoSkill) SetAnglePermanentUseSkill(angleUseSkill, timeAuto, timeRorate, ActionSkill);
        else ActionSkill();
    }

    /// <summary>The throw: free of the hand, pushed along the aim; the return and the hinge are timed from here.</summary>
    public void ActionSkill()
    {
        isThrowPending = false;
        float a = GetAngleByCheckRaycast();
        isUseSkill = false;
        WeaponJoints.Release(this, gravi, mass);
        rigidbodyWeapon?.AddForce(MathfHelper.DegreeToVector2(a - 90f) * forceSkill, ForceMode2D.Force);
        forceSkill = forceFlight;
        float returnAt = level >= 2 ? ReturnTime : ReturnTimeLevel1;
        WeaponReturn.Start(this, ref IE_RELOAD, WeaponReturn.Run(returnAt, PullBack, SettleTime, Settle, timeReloadSkill, ReArm));
        WeaponReturn.Start(this, ref IE_RE, ActionHelper.StartAction(HingeBack, returnAt + HingeDelay));
    }

    void PullBack() => WeaponJoints.PullBack(this, hinge: false, fixedJoint: true, mass: 0.01f, gravityScale: 1.5f, collidersOff: true);

    void Settle() => WeaponJoints.Settle(this, 1f, 1.5f);

    void HingeBack()
    {
        WeaponJoints.Enable(hingeJointWeapon, true);
        IE_RE = null;
    }

    void ReArm()
    {
        ShowReady(true);
        isUseSkill = true;
        isReduceHealthWithBody = false;
        forceSkill = forceReturned;
        IE_RELOAD = null;
    }

    /// <summary>The level-3 return on a hit: the throw's timers stop and the shield is held and ready at once.</summary>
    public void ResetProperShield()
    {
        isResetPending = false;
        WeaponReturn.Stop(this, ref IE_RELOAD);
        WeaponReturn.Stop(this, ref IE_RE);
        WeaponJoints.PullBack(this, hinge: true, fixedJoint: true, mass: 1f, gravityScale: 1.5f, collidersOff: false);
        WeaponJoints.Settle(this, 1f, 1.5f);
        ReArm();
    }

    protected override void Update()
    {
        if (isResetPending) ResetProperShield();
    }

    /// <summary>
    /// The fighter died: the routines stop, and with them the return, so a throw cut short (or still to come) ends
    /// here: the shield held and settled in the hand, harmless again. The pending re-arm dies with the fighter.
    /// </summary>
    public override void StopAction()
    {
        base.StopAction();
        IE_RELOAD = IE_RE = null;
        isThrowPending = isResetPending = false;
        if (!isReduceHealthWithBody) return;
        WeaponJoints.PullBack(this, hinge: true, fixedJoint: true, mass: 1f, gravityScale: 1.5f, collidersOff: false);
        WeaponJoints.Settle(this, 1f, 1.5f);
        isReduceHealthWithBody = false;
    }

    /// <summary>
    /// Any contact stops the shield dead and lets it drop. A fighter hit while the shield is thrown is stunned from
    /// level 2; at level 3 the shield comes back once the step's contacts are done, so that the fighter's part still
    /// takes the hit of a thrown shield.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        WeaponJoints.SetBody(this, 1f, 1f, stop: true);
        var body = SparkOnBodyOrWeapon(collision, psCollider, 0f);
        base.OnCollisionEnter2D(collision);
        if (body == null || isConnectWeapon || level < 2 || !MapController.IsPlaying || !TickDamage.CanHurt(body)) return;
        body.playerControls?.TakeDizzy(timeDizzy);
        if (level >= 3) isResetPending = true;
    }
}
