namespace Limbclash.Engine;

/// <summary>
/// Base of the controls. A control tints its <see cref="targetGraphic"/> (by default the graphic on its own object)
/// by its state: disabled, pressed, hovered by the mouse, or normal. It reacts only while
/// <see cref="IsInteractable"/>: its own flag and every canvas group above it allow it.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>A pointer went down on this control and is still over it.</summary>
    public bool isPressed => EventSystem.IsPressed(gameObject);
    public bool isHovered => EventSystem.IsHovered(gameObject);

    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            bool stop = false;
            foreach (var g in t.gameObject.EachComponent<CanvasGroup>())
            {
                if (!g.enabled) continue;
                if (!g.interactable) return false;
                stop |= g.ignoreParentGroups;
            }
            if (stop) break;
        }
        return true;
    }

    protected override void Start() => targetGraphic ??= GetComponent<Graphic>();

    protected override void LateUpdate()
    {
        if (targetGraphic is { IsAlive: true } g) g.stateTint = CurrentTint();
    }

    protected override void OnDisable()
    {
        if (targetGraphic is { IsAlive: true } g) g.stateTint = colors.normalColor;
    }

    Color CurrentTint()
    {
        if (!IsInteractable()) return colors.disabledColor;
        if (isPressed) return colors.pressedColor;
        return isHovered ? colors.highlightedColor : colors.normalColor;
    }

    public virtual void OnPointerDown(PointerEventData eventData) { }
    public virtual void OnPointerUp(PointerEventData eventData) { }
}
