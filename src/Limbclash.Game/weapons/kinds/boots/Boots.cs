using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The boots: a pair fixed to the fighter's lower legs, so that the ragdoll's kicks hurt. The weapon holds the two
/// halves, each a weapon of its own; it has no skill the fighter can use (releasing the stick fires nothing). The
/// pair shows each half in the picture of its upgrade level.
/// </summary>
public sealed class Boots : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_Boots", DataPath = "Weapons/Boots";
    /// <summary>Seconds until the kick is ready again.</summary>
    public const float KickReArmTime = 2f;

    public BootRight? bootRight;
    public BootLeft? bootLeft;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<WeaponData>(DataPath);
        var go = GameObject.CreateTemplate(TemplateName);
        var boots = go.AddComponent<Boots>();
        boots.nameWeapon = data.nameWeapon;
        boots.listSprWp = data.sprites.ToList();
        var fighter = FighterTemplate.Load();
        boots.bootRight = Half<BootRight>(data, boots, fighter.Part(TypeBody.Leg_Down).position);
        boots.bootLeft = Half<BootLeft>(data, boots, fighter.Part(TypeBody.Leg_Down_Left).position);
        try { TemplateFields.SetValues(boots, data.values, "values"); }
        catch (ArgumentException e) { throw new AssetCheck(DataPath).Fault(e.Message); }
        return go;
    }

    /// <summary>A half at the end of its lower leg in the fighter's frame, held there by a fixed joint.</summary>
    static T Half<T>(WeaponData data, Boots boots, Vector2 legPosition) where T : BootHalf, new()
    {
        var half = WeaponBuilder.Build<T>(data, DataPath, typeof(T).Name);
        half.transform.SetParent(boots.transform, false);
        half.transform.localPosition = legPosition + HandAnchor;
        half.gameObject.AddComponent<FixedJoint2D>().autoConfigureConnectedAnchor = false;
        return half;
    }

    protected override void Awake()
    {
        base.Awake();
        if (level >= 1 && level <= listSprWp.Count)
        {
            var look = listSprWp[level - 1];
            if (bootRight?.GetComponent<SpriteRenderer>() is { } right) right.sprite = look;
            if (bootLeft?.GetComponent<SpriteRenderer>() is { } left) left.sprite = look;
        }
    }

    /// <summary>A kick of both boots toward the second fighter of the match; ready again two seconds later. Nothing calls it.</summary>
    public void Skill_1()
    {
        if (!isUseSkill) return;
        isUseSkill = false;
        var from = playerControls?.hipPlayer?.transform.position;
        var to = MapController.instance?.player_2?.hipPlayer?.transform.position;
        if (from is { } a && to is { } b && Vector2.DistanceSquared(a, b) > 1e-10f)
        {
            var direction = Vector2.Normalize(b - a);
            bootRight?.rigidbodyWeapon?.AddForce(direction * forceSkill, ForceMode2D.Force);
            bootLeft?.rigidbodyWeapon?.AddForce(direction * forceSkill, ForceMode2D.Force);
        }
        StartCoroutine(ActionHelper.StartAction(() => isUseSkill = true, KickReArmTime));
    }
}
