using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The boxing gloves: the weapon is the right glove, on the lower weapon arm, and brings the left glove along on the
/// lower left arm; both hurt through contact. The four-punch combo is there, but the fighter cannot use it
/// (releasing the stick fires nothing). The left glove wears the right glove's picture of its level.
/// </summary>
public sealed class BoxingGloves : Glove
{
    public const string TemplateName = "Weapon_BoxingGloves", DataPath = "Weapons/BoxingGloves";
    /// <summary>The spacing of the combo's punches.</summary>
    public const float ComboSpacing = 0.5f;

    public LeftGlove? leftGlove;

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template()
    {
        var data = DataAssets.Load<BoxingGlovesData>(DataPath);
        var right = WeaponBuilder.Build<BoxingGloves>(data, DataPath, TemplateName);
        Hang(right, data);
        var left = WeaponBuilder.Build<LeftGlove>(data, DataPath, "LeftGlove");
        Hang(left, data);
        try { TemplateFields.SetValues(left, data.leftGloveValues, "leftGloveValues"); }
        catch (ArgumentException e) { throw new AssetCheck(DataPath).Fault(e.Message); }
        left.transform.SetParent(right.transform, false);
        left.transform.localPosition = default;
        left.gameObject.SetActive(false);
        right.leftGlove = left;
        return right.gameObject;
    }

    /// <summary>A glove's spring and its fixed joint beside the hinge of every held weapon.</summary>
    static void Hang(Glove glove, BoxingGlovesData data)
    {
        var spring = glove.gameObject.AddComponent<SpringJoint2D>();
        spring.autoConfigureConnectedAnchor = false;
        spring.frequency = data.springFrequency;
        spring.dampingRatio = data.springDamping;
        glove.gameObject.AddComponent<FixedJoint2D>().autoConfigureConnectedAnchor = false;
    }

    protected override void Awake()
    {
        base.Awake();
        if (playerControls != null && playerControls.listBody.Count > PlayerControls.ArmDownIndex)
            transform.SetParent(playerControls.listBody[PlayerControls.ArmDownIndex].transform);
    }

    /// <summary>The left glove wakes now, under the arm the right glove moved to, with the right glove's push and picture.</summary>
    protected override void Start()
    {
        if (leftGlove == null) return;
        leftGlove.forceSkill = forceSkill;
        if (leftGlove.GetComponent<SpriteRenderer>() is { } look && spriteRenderer != null) look.sprite = spriteRenderer.sprite;
        leftGlove.gameObject.SetActive(true);
    }

    /// <summary>The combo: left, right, left, right, half a second apart. Nothing calls it.</summary>
    public void Skill_1() => StartCoroutine(IE_Punch());

    public IEnumerator IE_Punch()
    {
        leftGlove?.Punch();
        yield return new WaitForSeconds(ComboSpacing);
        Punch();
        yield return new WaitForSeconds(ComboSpacing);
        leftGlove?.Punch();
        yield return new WaitForSeconds(ComboSpacing);
        Punch();
        yield return new WaitForSeconds(ComboSpacing);
        isChangeAngle = false;
        if (leftGlove != null) leftGlove.isChangeAngle = false;
    }
}
