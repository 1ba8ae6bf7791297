using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> chosen by pressing or dragging across the
/// slider: the pointer's horizontal place in the handle's (else the fill's, else the slider's own) parent rectangle
/// maps to the value. <see cref="fillRect"/> is stretched from the left to the value and <see cref="handleRect"/>
/// anchored at it. Every change (by pointer or by code) calls <see cref="onValueChanged"/>.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public UIEvent<float> onValueChanged = new();

    float valueStored;

    public float value
    {
        get => Clamp(valueStored);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => minValue == maxValue ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    float Clamp(float v)
    {
        v = Mathf.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        return wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != valueStored;
        valueStored = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.InvokeGuarded(this, v);
    }

    protected override void OnEnable() => UpdateVisuals();

    void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect is { IsAlive: true } f)
        {
            f.anchorMin = new Vector2(0f, f.anchorMin.Y);
            f.anchorMax = new Vector2(n, f.anchorMax.Y);
        }
        if (handleRect is { IsAlive: true } h)
        {
            h.anchorMin = new Vector2(n, h.anchorMin.Y);
            h.anchorMax = new Vector2(n, h.anchorMax.Y);
        }
    }

    void SetFromPointer(Vector2 screenPoint)
    {
        if (!IsInteractable()) return;
        var area = (handleRect ?? fillRect)?.transform.parent?.gameObject.GetComponent<RectTransform>() ?? rectTransform;
        var r = area.rect;
        if (r.width <= 0f) return;
        normalizedValue = Mathf.Clamp01((area.ScreenToLocal(screenPoint).X - r.xMin) / r.width);
    }

    public override void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.position);
    public void OnBeginDrag(PointerEventData eventData) => SetFromPointer(eventData.position);
    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.position);
    public void OnEndDrag(PointerEventData eventData) { }
}
