using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Makes Escape close a panel as its close button does. Of the panels carrying one, the one shown last (and still
/// shown) is on top: it is drawn in front of its siblings and it alone answers Escape, by pressing its
/// <see cref="closeButton"/>, which does nothing while that button is hidden or not interactable (a panel without one
/// runs <see cref="close"/> instead). Escape ends a text edit
/// first: a key that stops an edit does not also close the panel. One press closes one panel.
/// </summary>
public sealed class EscapeClose : Behaviour
{
    static readonly List<EscapeClose> shown = new();
    static int handledFrame = -1;

    public Button? closeButton;
    /// <summary>What Escape does on a panel with no close button to press.</summary>
    public Action? close;
    /// <summary>Whether showing the panel brings it in front of its siblings.</summary>
    public bool isBroughtToFront = true;
    /// <summary>What comes to the front when the panel shows: by default this object (a popup child names its panel).</summary>
    public Transform? front;

    bool editedLastFrame;

    static EscapeClose() => Runtime.WorldReset += () => { shown.Clear(); handledFrame = -1; };

    /// <summary>The panel on top, or none.</summary>
    public static EscapeClose? Top
    {
        get
        {
            for (int i = shown.Count - 1; i >= 0; i--)
            {
                if (shown[i].isActiveAndEnabled) return shown[i];
                shown.RemoveAt(i);
            }
            return null;
        }
    }

    public bool IsTop => Top == this;

    /// <summary>
    /// Whether Escape belongs to a panel in this frame: one is on top, or one was closed by this press. A screen
    /// that answers Escape itself (the match's pause) leaves such a press alone, so that one press does one thing.
    /// </summary>
    public static bool HoldsEscape => handledFrame == Time.frameCount || Top != null;

    /// <summary>Puts Escape on a panel's object, doing what its close button does; the panel keeps its place among its siblings.</summary>
    public static EscapeClose Add(GameObject panel, Action close)
    {
        var c = panel.AddComponent<EscapeClose>();
        c.close = close;
        c.isBroughtToFront = false;
        return c;
    }

    /// <summary>Puts Escape on a panel's object, pressing its close button; the panel keeps its place among its siblings.</summary>
    public static EscapeClose Add(GameObject panel, Button closeButton)
    {
        var c = panel.AddComponent<EscapeClose>();
        c.closeButton = closeButton;
        c.isBroughtToFront = false;
        return c;
    }

    protected override void OnEnable()
    {
        shown.Remove(this);
        shown.Add(this);
        if (isBroughtToFront) (front ?? transform).SetAsLastSibling();
    }

    protected override void OnDisable() => shown.Remove(this);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || handledFrame == Time.frameCount || editedLastFrame || !IsTop) return;
        handledFrame = Time.frameCount;
        if (closeButton != null) closeButton.Press();
        else close?.Invoke();
    }

    protected override void LateUpdate() => editedLastFrame = IsEditingText();

    /// <summary>Whether a text box is being edited now.</summary>
    public static bool IsEditingText()
        => EventSystem.currentSelectedGameObject is { IsAlive: true } go && go.GetComponent<InputField>() is { isFocused: true };
}
