using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The boomerang: held in the hand, its skill throws it spinning along the aim, the spin growing all the way.
/// <see cref="WeaponController.timeReloadSkill"/> seconds after the throw (0.5 s from level 2) its hinge to the hand
/// is on again and pulls it back, touching nothing for 0.2 s, and 0.2 s later it is held and ready. At level 3 it
/// is a trigger: it passes through fighters and weapons, hurting them, instead of bouncing off.
/// </summary>
public sealed class Boomerangs : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Boomerang", DataPath = "Weapons/Boomerang";
    /// <summary>Reload and throw force from level 2, and the throw force at level 3.</summary>
    public const float UpgradedReload = 0.5f, ForceLevel2 = 1500f, ForceLevel3 = 2500f;
    /// <summary>Seconds the returning boomerang touches nothing, and from then until it is held.</summary>
    public const float PassTime = 0.2f, SettleTime = 0.2f;
    /// <summary>Degrees per second the spin grows by in each physics step of the flight.</summary>
    public const float SpinPerStep = 180f;

    /// <summary>The point of the boomerang where the throw pushes.</summary>
    public Transform? posAddForce;
    /// <summary>The spin runs.</summary>
    public bool isRotate;
    public Coroutine? IE_RELOAD;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<BoomerangData>(DataPath);
        var boomerang = WeaponBuilder.Build<Boomerangs>(data, DataPath, TemplateName);
        boomerang.gameObject.AddComponent<FixedJoint2D>();
        boomerang.posAddForce = WeaponBuilder.Point(boomerang, "PosAddForce", data.posAddForce);
        return boomerang.gameObject;
    }

    protected override void Awake()
    {
        base.Awake();
        typeWeapon = TypeWeapon.LongRange;
        nameWeapon = NameWeapon.Boomerang;
    }

    protected override void Start()
    {
        WeaponJoints.AlignToArm(this);
        if (level == 2)
        {
            forceSkill = ForceLevel2;
            timeReloadSkill = UpgradedReload;
        }
        else if (level >= 3)
        {
            timeReloadSkill = UpgradedReload;
            forceSkill = ForceLevel3;
            isTrigger = true;
            foreach (var c in GetComponents<Collider2D>()) c.isTrigger = true;
        }
    }

    protected override void FixedUpdate()
    {
        if (isRotate && rigidbodyWeapon != null) MathfHelper.AddTorqueImpulse(SpinPerStep, rigidbodyWeapon);
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (!isUseSkill) return;
        SetSoundWeapon(soundUseSkill, 1f, false, true);
        isConnectWeapon = false;
        isRotate = true;
        UseSkillWhenReady(isAutoSkill, angleUseSkill, timeAuto, timeRorate, ActionSkill);
    }

    /// <summary>The throw: free of the hand, pushed at its throw point along its rotation; the return is timed from here.</summary>
    public void ActionSkill()
    {
        WeaponJoints.Enable(hingeJointWeapon, false);
        WeaponJoints.Enable(fixedJointWeapon, false);
        if (rigidbodyWeapon != null)
        {
            var push = MathfHelper.DegreeToVector2(rigidbodyWeapon.rotation - 90f) * forceSkill;
            rigidbodyWeapon.AddForceAtPosition(push, posAddForce?.position ?? rigidbodyWeapon.worldCenterOfMass, ForceMode2D.Force);
        }
        WeaponReturn.Start(this, ref IE_RELOAD, WeaponReturn.Run(timeReloadSkill, PullBack, PassTime, ColliderBack, SettleTime, Held));
    }

    /// <summary>The hinge pulls the boomerang back, light and touching nothing.</summary>
    void PullBack()
    {
        if (rigidbodyWeapon != null) rigidbodyWeapon.mass = 0.2f;
        WeaponJoints.Enable(hingeJointWeapon, true);
        if (rigidbodyWeapon != null) rigidbodyWeapon.velocity = Vector2.Zero;
        WeaponJoints.SetColliders(this, false);
    }

    void ColliderBack() => WeaponJoints.SetColliders(this, true);

    void Held()
    {
        Hold();
        isUseSkill = true;
        IE_RELOAD = null;
    }

    /// <summary>In the hand again, on its held weight, the spin and its sound over.</summary>
    void Hold()
    {
        if (rigidbodyWeapon != null) rigidbodyWeapon.mass = 1f;
        isRotate = false;
        WeaponJoints.AlignToArm(this);
        WeaponJoints.Enable(fixedJointWeapon, true);
        OffSound(soundUseSkill);
        OffSound(soundUseSkillUltimate);
        isConnectWeapon = true;
    }

    /// <summary>
    /// The fighter died: the routines stop, and with them the return, so a boomerang still spinning (thrown, or about
    /// to be) is held again here instead of gaining spin in every step for ever. The pending re-arm dies with the fighter.
    /// </summary>
    public override void StopAction()
    {
        base.StopAction();
        IE_RELOAD = null;
        if (!isRotate) return;
        PullBack();
        ColliderBack();
        Hold();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isTrigger) return;
        base.OnCollisionEnter2D(collision);
        SparkOnBodyOrWeapon(collision, psCollider, 0f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isTrigger) return;
        if (other.GetComponent<Body>() != null || other.attachedRigidbody?.GetComponent<WeaponController>() != null || other.GetComponent<WeaponController>() != null)
            SpawnEffect(psCollider, other.transform.position, null, 0f);
    }
}
