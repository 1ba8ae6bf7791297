using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The spear: a long spear held in the hand. Its skill is a burst of thrusts: the spear leaves its rigid hold and is
/// driven forward along the aim on a spring, three times (four at level 2), then is held again and reloads. At
/// level 3 the uses alternate between the thrusts and a throw: the spear flies free along the aim with extra force
/// and is pulled back to the hand half a second before the reload ends. The aim of a use is the spear's rotation at
/// the press, or the angle an automatic use is given. Its skill's entry is <see cref="Skill"/>.
/// </summary>
public sealed class Spears : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_Spear", DataPath = "Weapons/Spear";
    /// <summary>Seconds between thrusts; the hinge pulls the spear in for the last <see cref="HingeTime"/> before each next one.</summary>
    public const float ThrustSpacing = 0.4f, HingeTime = 0.1f;
    /// <summary>Seconds from the last thrust to the spear held again.</summary>
    public const float HoldAfterThrusts = 0.3f;
    /// <summary>The throw: force added to the skill's, mass and gravity scale in flight, seconds before the re-arm that it is pulled back.</summary>
    public const float ThrowForcePlus = 1500f, ThrowMass = 0.5f, ThrowGravity = 0.5f, ThrowReturnLead = 0.5f;

    /// <summary>Hit effect while the skill is ready.</summary>
    public ParticleSystem? psNormal;
    public SpringJoint2D? springJoinWeapon;
    /// <summary>The aim of the current use, taken at the press.</summary>
    public float angle;
    /// <summary>At level 3: 1 after a thrust use (the next use throws), 0 after a throw.</summary>
    public int indexSkill;
    /// <summary>Thrusts made by the current use.</summary>
    public int countThrust;
    public Coroutine? IE_RELOAD, IE_RELOAD_SKILL_2;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<SpearData>(DataPath);
        var spear = WeaponBuilder.Build<Spears>(data, DataPath, TemplateName);
        spear.gameObject.AddComponent<FixedJoint2D>();
        var spring = spear.gameObject.AddComponent<SpringJoint2D>();
        spring.frequency = data.springFrequency;
        spring.dampingRatio = data.springDamping;
        spring.enabled = false;
        return spear.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        springJoinWeapon = springJointWeapon;
    }

    protected override void Start() => WeaponJoints.AlignToArm(this);

    /// <summary>The skill: thrusts, or at level 3 thrusts and a throw by turns.</summary>
    public void Skill(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
    {
        if (!isUseSkill) return;
        if (level >= 3)
        {
            if (indexSkill == 1)
            {
                indexSkill = 0;
                Skill_2(isAutoSkill, angleUseSkill, timeAuto, timeRotate);
            }
            else
            {
                indexSkill = 1;
                Skill_1(isAutoSkill, angleUseSkill, timeAuto, timeRotate);
            }
        }
        else Skill_1(isAutoSkill, angleUseSkill, timeAuto, timeRotate);
    }

    /// <summary>The thrusts.</summary>
    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
        => Begin(isAutoSkill, angleUseSkill, timeAuto, timeRorate, ActionSkill_1);

    /// <summary>The throw.</summary>
    public void Skill_2(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate)
        => Begin(isAutoSkill, angleUseSkill, timeAuto, timeRotate, ActionSkill_2);

    void Begin(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRotate, Action action)
    {
        if (!isUseSkill) return;
        angle = isAutoSkill ? angleUseSkill : rigidbodyWeapon?.rotation ?? transform.rotation;
        isConnectWeapon = false;
        countThrust = 0;
        UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRotate, action);
    }

    Vector2 Aim => MathfHelper.DegreeToVector2(angle - 90f);

    void Thrust()
    {
        countThrust++;
        rigidbodyWeapon?.AddForce(Aim * forceSkill, ForceMode2D.Force);
    }

    public void ActionSkill_1()
    {
        WeaponJoints.Release(this, gravi, mass);
        WeaponJoints.Enable(springJoinWeapon, true);
        if (rigidbodyWeapon != null) rigidbodyWeapon.freezeRotation = true;
        Thrust();
        WeaponReturn.Start(this, ref IE_RELOAD, IE_Reload());
    }

    /// <summary>The thrusts after the first, then the spear held again and the reload.</summary>
    IEnumerator IE_Reload()
    {
        int thrusts = level == 2 ? 4 : 3;
        for (int i = 1; i < thrusts; i++)
        {
            yield return new WaitForSeconds(ThrustSpacing - HingeTime);
            WeaponJoints.Enable(hingeJointWeapon, true);
            yield return new WaitForSeconds(HingeTime);
            WeaponJoints.Enable(hingeJointWeapon, false);
            Thrust();
        }
        yield return new WaitForSeconds(HoldAfterThrusts);
        WeaponJoints.Enable(springJoinWeapon, false);
        Hold();
        yield return new WaitForSeconds(timeReloadSkill);
        isUseSkill = true;
        IE_RELOAD = null;
    }

    /// <summary>Back in the hand: rotation free again and along the arm, both joints on, mass 1, gravity 1, at rest.</summary>
    void Hold()
    {
        if (rigidbodyWeapon != null) rigidbodyWeapon.freezeRotation = false;
        WeaponJoints.PullBack(this, hinge: true, fixedJoint: true, mass: 1f, gravityScale: 1f, collidersOff: false);
        WeaponJoints.Settle(this, 1f, 1f);
    }

    public void ActionSkill_2()
    {
        WeaponJoints.Release(this, ThrowGravity, ThrowMass);
        WeaponJoints.Enable(springJoinWeapon, false);
        if (rigidbodyWeapon != null) rigidbodyWeapon.freezeRotation = true;
        rigidbodyWeapon?.AddForce(Aim * (forceSkill + ThrowForcePlus), ForceMode2D.Force);
        float returnAt = MathF.Max(0f, timeReloadSkill - ThrowReturnLead);
        WeaponReturn.Start(this, ref IE_RELOAD_SKILL_2, WeaponReturn.Run(returnAt, PullBackThrown, ThrowReturnLead, SettleThrown, 0f, ReArmThrown));
    }

    void PullBackThrown()
    {
        if (rigidbodyWeapon != null) rigidbodyWeapon.freezeRotation = false;
        WeaponJoints.PullBack(this, hinge: true, fixedJoint: true, mass: 0.01f, gravityScale: ThrowGravity, collidersOff: false);
    }

    void SettleThrown() => WeaponJoints.Settle(this, 1f, 1f);

    void ReArmThrown()
    {
        isUseSkill = true;
        IE_RELOAD_SKILL_2 = null;
    }

    /// <summary>
    /// The fighter died: the routines stop, and with them the end of a use, so a use cut short ends here: the spear
    /// off its spring and held again as after its thrusts. The pending re-arm dies with the fighter.
    /// </summary>
    public override void StopAction()
    {
        base.StopAction();
        IE_RELOAD = IE_RELOAD_SKILL_2 = null;
        if (isConnectWeapon) return;
        WeaponJoints.Enable(springJoinWeapon, false);
        Hold();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        SparkOnBodyOrWeapon(collision, isUseSkill ? psNormal : psCollider, -90f);
    }
}
