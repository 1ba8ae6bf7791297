namespace Limbclash.Engine;

/// <summary>
/// An on/off control: a click flips <see cref="isOn"/>, and every change (by click or by code) calls
/// <see cref="onValueChanged"/>. Its <see cref="graphic"/> (a check mark) shows only while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOnValue = true;

    public Graphic? graphic;
    public UIEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => isOnValue;
        set
        {
            if (isOnValue == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.InvokeGuarded(this, value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOnValue = value;
        ShowGraphic();
    }

    protected override void OnEnable() => ShowGraphic();

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowGraphic();
    }

    void ShowGraphic()
    {
        if (graphic is { IsAlive: true } g) g.stateAlpha = isOnValue ? 1f : 0f;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }
}
