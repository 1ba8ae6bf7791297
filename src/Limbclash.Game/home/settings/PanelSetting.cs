using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The match rules of the character screen: gravity, instant knock-out and bullet collision, and the damage scale,
/// with a button that returns them to their defaults. The rules are stored (and survive a restart), but no part of
/// the match reads them yet: they change nothing in play.
/// </summary>
public sealed class PanelSetting : PanelBase
{
    public static PanelSetting? instance;

    public Slider? sldDamageScale;
    public Toggle? tgGravity, tgInstantKO, tgBulletCollision;
    public Text? txtDamageScale;

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    protected override void Start()
    {
        if (thisPanelPopup != null) HidePanelPopup();
        ConfigSlider();
    }

    public void ConfigSlider()
    {
        SetToggle(tgGravity, VariableSystem.Gravity);
        SetToggle(tgInstantKO, VariableSystem.InstantKO);
        SetToggle(tgBulletCollision, VariableSystem.BulletCollision);
        sldDamageScale?.SetValueWithoutNotify(VariableSystem.DamageScale * 10f);
        ShowDamageScale();
    }

    static void SetToggle(Toggle? toggle, bool on)
    {
        if (toggle == null) return;
        toggle.SetIsOnWithoutNotify(on);
        ShowLook(toggle, on);
    }

    /// <summary>The toggle's target graphic shows its child 0 (the "on" look) when on, child 1 (the "off" look) when off.</summary>
    static void ShowLook(Toggle toggle, bool on)
    {
        if (toggle.targetGraphic is not { } g || g.transform.childCount < 2) return;
        g.transform.GetChild(0).gameObject.SetActive(on);
        g.transform.GetChild(1).gameObject.SetActive(!on);
    }

    public void ChangeGravity(bool on) => Change(tgGravity, on, v => VariableSystem.Gravity = v);

    public void ChangeInstantKO(bool on) => Change(tgInstantKO, on, v => VariableSystem.InstantKO = v);

    public void ChangeBulletCollision(bool on) => Change(tgBulletCollision, on, v => VariableSystem.BulletCollision = v);

    static void Change(Toggle? toggle, bool on, Action<bool> store)
    {
        store(on);
        if (toggle != null) ShowLook(toggle, on);
    }

    public void ChangeDamageScale(float value)
    {
        VariableSystem.DamageScale = value / 10f;
        ShowDamageScale();
    }

    void ShowDamageScale()
    {
        if (txtDamageScale != null) txtDamageScale.text = "x " + VariableSystem.DamageScale.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickDefaultSetting()
    {
        VariableSystem.DeleteMatchRules();
        ConfigSlider();
    }

    public void ButtonBack()
    {
        if (thisPanelPopup != null) HidePanelPopup();
    }
}
