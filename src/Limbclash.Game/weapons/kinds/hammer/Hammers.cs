using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The hammer: its skill throws the spinning hammer along the aim, and the first fighter it touches before the skill
/// is ready again is stunned (one stun per use). Half a second before the re-arm the hammer is pulled back to the
/// hand. From level 2 the reload is 1.5 s and the stun half a second longer; at level 3 every second use calls a
/// giant hammer down from the sky near an opponent instead of throwing, the hammer staying in the hand.
/// </summary>
public sealed class Hammers : LongRangeWeapon
{
    public const string TemplateName = "Weapon_Hammer", DataPath = "Weapons/Hammer";
    /// <summary>Seconds before the re-arm at which the hammer is pulled back to the hand.</summary>
    public const float ReturnLead = 0.5f;
    /// <summary>The reload from level 2, and what the stun gains there.</summary>
    public const float ReloadFromLevel2 = 1.5f, StunGainFromLevel2 = 0.5f;
    /// <summary>How far either side of the target's hip the giant hammer may fall, and its share of the hammer's damage.</summary>
    public const float GiantSpread = 2f, GiantDamageShare = 0.5f;
    public const int GiantHead = 5, GiantBody = 2, GiantHandLeg = 1;

    /// <summary>Stun length in seconds.</summary>
    public float timeDizzy = 2f;
    public BulletGiantHammer? bulletGiantHammer;
    /// <summary>Played when summoning.</summary>
    public ParticleSystem? psGiantHammer;
    /// <summary>This use has stunned a fighter already.</summary>
    public bool isDizzy;
    /// <summary>Position in the throw and summon cycle: 3 means the next use summons.</summary>
    public int indexSkill = 1;
    public Coroutine? IE_RELOAD;
    /// <summary>Candidates for the summon.</summary>
    public List<PlayerControls> listTarget = new();
    /// <summary>The hammer's first collider (it has a handle and a head), off with the others while it is pulled back.</summary>
    public Collider2D? polygonCollider2D;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<HammerData>(DataPath);
        var hammer = WeaponBuilder.Build<Hammers>(data, DataPath, TemplateName); // held by its hinge alone, thrown and back
        hammer.bulletGiantHammer = WeaponBuilder.BuildBullet<BulletGiantHammer>(data.giantHammer, DataPath, "BulletGiantHammer");
        return hammer.gameObject;
    }

    protected override void Awake()
    {
        if (bulletGiantHammer != null) bulletGiantHammer.weaponController = this;
        base.Awake();
        polygonCollider2D = GetComponent<Collider2D>();
        if (level >= 2)
        {
            timeReloadSkill = ReloadFromLevel2;
            timeDizzy += StunGainFromLevel2;
        }
        if (level >= 3) indexSkill = 2;
    }

    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        SetSoundWeapon(soundUseSkill, 1f, false, true);
        IE_RELOAD = WeaponReturn.Start(this, ref IE_RELOAD, WeaponReturn.Run(timeReloadSkill - ReturnLead, PullBack, ReturnLead, Settle, 0f, null));
        if (isAutoSkill) SetAnglePermanentUseSkill(angleUseSkill, timeAuto, timeRorate, ActionSkill);
        else ActionSkill();
    }

    /// <summary>The next use summons rather than throws.</summary>
    public bool NextIsSummon => indexSkill == 3;

    /// <summary>Throws the hammer, or at level 3 every second use calls the giant hammer down; then the cycle moves on.</summary>
    public void ActionSkill()
    {
        int i = indexSkill;
        if (i == 3) Summon();
        else Throw();
        indexSkill = i + 1;
        if (level >= 3 && i == 3) indexSkill = 2;
        else if (level == 2 && i == 2) indexSkill = 1;
        else if (level <= 1 && i == 1) indexSkill = 1;
    }

    void Throw()
    {
        WeaponJoints.Release(this, gravi, rigidbodyWeapon?.mass ?? mass);
        if (rigidbodyWeapon == null) return;
        float a = GetAngleByCheckRaycast();
        rigidbodyWeapon.AddForce(MathfHelper.DegreeToVector2(a - 90f) * forceSkill, ForceMode2D.Force);
        MathfHelper.AddTorqueImpulse(360f, rigidbodyWeapon);
    }

    void Summon()
    {
        if (psGiantHammer != null)
        {
            psGiantHammer.gameObject.SetActive(true);
            psGiantHammer.Play();
        }
        float x = SummonTarget.TargetX(playerProperties, listTarget, deadIsNone: false);
        if (bulletGiantHammer == null) return;
        var giant = SpawnProjectile(bulletGiantHammer, SummonTarget.SpawnPoint(x, GiantSpread), 0f);
        giant.damage = damage * GiantDamageShare;
        (giant.damageHead, giant.damageBody, giant.damageHandLeg) = (GiantHead, GiantBody, GiantHandLeg);
    }

    /// <summary>
    /// Half a second before the re-arm the hammer, made weightless and without its colliders, is pulled back into
    /// the hand. It runs after a summon as well, on a hammer that never left the hand.
    /// </summary>
    void PullBack() => WeaponJoints.PullBack(this, hinge: true, fixedJoint: true, mass: 0f, gravityScale: 1f, collidersOff: true);

    /// <summary>At the re-arm the hammer weighs again and touches again, and the next use may stun again.</summary>
    void Settle()
    {
        WeaponJoints.Settle(this, 1f, 1f);
        isUseSkill = true;
        isDizzy = false;
    }

    /// <summary>
    /// The fighter died: the routines stop, and with them the return, so a throw cut short ends here: the hammer back
    /// in the hand, weighing and touching again. The pending re-arm dies with the fighter.
    /// </summary>
    public override void StopAction()
    {
        base.StopAction();
        IE_RELOAD = null;
        if (isUseSkill) return;
        PullBack();
        WeaponJoints.Settle(this, 1f, 1f);
    }

    /// <summary>Sparks where the hammer strikes; the first fighter it touches in a use is stunned.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        var body = SparkOnBodyOrWeapon(collision, psCollider, 0f);
        if (body != null && body.playerControls != playerControls)
            FirstTouchStun.TryStun(ref isDizzy, !isUseSkill, body, timeDizzy);
    }
}
