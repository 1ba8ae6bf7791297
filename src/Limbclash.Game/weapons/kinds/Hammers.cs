using System.Collections;
using Limbclash.Engine;

namespace Limbclash.Game;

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
    /// <summary>The hammer's own collider, off while it is pulled back.</summary>
    public Collider2D? polygonCollider2D;

    [WeaponTemplate(TemplateName)]
    static GameObject Template()
    {
        var data = DataAssets.Load<HammerData>(DataPath);
        var hammer = WeaponBuilder.Build<Hammers>(data, DataPath, TemplateName);
        hammer.gameObject.AddComponent<FixedJoint2D>().enabled = false; // held by the hinge; both re-join it on the way back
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
        IE_RELOAD = StartCoroutine(IE_Reload());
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

    // folded into the weapon base's timed return of thrown weapons when it lands
    void Throw()
    {
        if (hingeJointWeapon != null) hingeJointWeapon.enabled = false;
        if (fixedJointWeapon != null) fixedJointWeapon.enabled = false;
        isConnectWeapon = false;
        if (rigidbodyWeapon == null) return;
        rigidbodyWeapon.gravityScale = gravi;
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
        var giant = GameObject.Instantiate(bulletGiantHammer, SummonTarget.SpawnPoint(x, GiantSpread), 0f);
        giant.weaponController = this;
        giant.playerControls = playerControls;
        giant.playerProperties = playerProperties;
        giant.level = level;
        giant.damage = damage * GiantDamageShare;
        (giant.damageHead, giant.damageBody, giant.damageHandLeg) = (GiantHead, GiantBody, GiantHandLeg);
        giant.SetTagLayer();
    }

    /// <summary>
    /// Half a second before the re-arm the hammer, made weightless and without its collider, is pulled back into
    /// the hand; at the re-arm it weighs again, touches again, and the next use may stun again. It runs after a
    /// summon as well, on a hammer that never left the hand.
    /// </summary>
    // folded into the weapon base's timed return of thrown weapons when it lands
    IEnumerator IE_Reload()
    {
        yield return new WaitForSeconds(timeReloadSkill - ReturnLead);
        if (rigidbodyWeapon != null) rigidbodyWeapon.mass = 0f;
        if (hingeJointWeapon != null) hingeJointWeapon.enabled = true;
        if (fixedJointWeapon != null) fixedJointWeapon.enabled = true;
        isConnectWeapon = true;
        if (polygonCollider2D != null) polygonCollider2D.enabled = false;
        if (rigidbodyWeapon != null) rigidbodyWeapon.gravityScale = 1f;
        yield return new WaitForSeconds(ReturnLead);
        if (rigidbodyWeapon != null) rigidbodyWeapon.mass = 1f;
        if (polygonCollider2D != null) polygonCollider2D.enabled = true;
        isUseSkill = true;
        isDizzy = false;
    }

    /// <summary>Sparks where the hammer strikes; the first fighter it touches in a use is stunned.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        var other = collision.gameObject;
        var body = other.GetComponent<Body>();
        if (body != null || other.GetComponent<WeaponController>() != null)
            SpawnEffect(psCollider, collision.contactCount > 0 ? collision.GetContact(0).point : transform.position, null, 0f);
        if (body != null && body.playerControls != playerControls)
            FirstTouchStun.TryStun(ref isDizzy, !isUseSkill, body, timeDizzy);
    }
}
