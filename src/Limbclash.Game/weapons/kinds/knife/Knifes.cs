using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The knife: a light blade that makes its fighter faster and its pushes harder. Its skill is a dash: the knife is
/// driven forward along the aim (the arm dragging the fighter after it) while the arm is held there for a moment.
/// The first fighter the knife touches before the skill is ready again is stunned for <see cref="timeDizzy"/>
/// seconds, and at level 3 it bleeds: two plain ticks of <see cref="BleedDamage"/>, a second apart, that end when
/// the fighter is gone or dead.
/// </summary>
public sealed class Knifes : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_Knife", DataPath = "Weapons/Knife";
    /// <summary>The bleed: damage of a tick, seconds between the two ticks, seconds the health-loss effect shows.</summary>
    public const float BleedDamage = 2f, BleedSpacing = 1f, BleedEffectTime = 1.5f;
    /// <summary>Seconds the arm turns before it holds the aim.</summary>
    public const float TurnTime = 0.25f;

    /// <summary>Seconds of the stun.</summary>
    public float timeDizzy = 1f;
    /// <summary>Added to the owner's walking strength.</summary>
    public int speedPlus = 200;
    /// <summary>Added to the push the knife gives.</summary>
    public int forcePlus = 200;
    /// <summary>This dash has stunned a fighter already.</summary>
    public bool isDizzy;
    public Coroutine? IE_EFFECT_HEALTH;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template() => WeaponBuilder.Build<Knifes>(DataAssets.Load<WeaponData>(DataPath), DataPath, TemplateName).gameObject;

    protected override void Awake()
    {
        base.Awake();
        if (playerControls != null) playerControls.movementForce += speedPlus;
        forceWeapon += forcePlus;
    }

    /// <summary>
    /// The dash: along the knife's rotation on a player's release, along the angle it is given on an automatic use
    /// (the arm is held at that angle for <paramref name="timeAuto"/> seconds; a release holds it 1 s). Ready again
    /// <see cref="WeaponController.timeReloadSkill"/> seconds later, with its stun.
    /// </summary>
    public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        float r = isAutoSkill ? angleUseSkill : rigidbodyWeapon?.rotation ?? transform.rotation;
        rigidbodyWeapon?.AddForce(MathfHelper.DegreeToVector2(r - 90f) * forceSkill, ForceMode2D.Force);
        SetAnglePermanentUseSkill(r, isAutoSkill ? timeAuto : 1f, TurnTime, null);
        StartCoroutine(ActionHelper.StartAction(ReArm, timeReloadSkill));
    }

    void ReArm()
    {
        isUseSkill = true;
        isDizzy = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        var body = SparkOnBodyOrWeapon(collision, psCollider, -90f);
        Vector2 point = ContactPoint(collision);
        if (body == null || !MapController.IsPlaying || !FirstTouchStun.TryStun(ref isDizzy, !isUseSkill, body, timeDizzy)) return;
        if (level >= 3) IE_EFFECT_HEALTH = StartCoroutine(TickDamage.Run(body, 0f, BleedSpacing, 2, b => TickDamage.Bleed(b, point, BleedDamage, BleedEffectTime)));
    }
}
