using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The axe: a held weapon without an active skill. It makes its fighter faster and its pushes harder, sparks where
/// it strikes, and at upgrade level 3 may freeze the fighter it hits (three chances in nine, one freeze per
/// <see cref="timeFreeze"/> seconds whoever was hit).
/// </summary>
public sealed class Axes : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_Axe", DataPath = "Weapons/Axe";

    /// <summary>Factor applied to the owner's walking strength.</summary>
    public int speedPlus = 2;
    /// <summary>Added to the push the axe gives.</summary>
    public int forcePlus = 200;
    /// <summary>Seconds of the freeze and of its cooldown.</summary>
    public float timeFreeze = 1.5f;
    /// <summary>A freeze was dealt and its cooldown runs.</summary>
    public bool isFreeze;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template() => WeaponBuilder.Build<Axes>(DataAssets.Load<WeaponData>(DataPath), DataPath, TemplateName).gameObject;

    protected override void Awake()
    {
        base.Awake();
        if (playerControls != null) playerControls.movementForce *= speedPlus;
        forceWeapon += forcePlus;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        var body = SparkOnBodyOrWeapon(collision, psCollider, 0f);
        if (body != null && !isFreeze && level == 3 && GameRandom.Range(0, 9) <= 2)
        {
            isFreeze = true;
            body.playerControls?.TakeFreeze(timeFreeze);
            StartCoroutine(ActionHelper.StartAction(() => isFreeze = false, timeFreeze));
        }
    }
}
