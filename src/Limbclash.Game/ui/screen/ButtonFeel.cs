using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// How a button answers the mouse: a little larger while the pointer is over it, a little smaller while it is held
/// down, back to its size otherwise; an inert button stays as it is. The change eases in over real time.
/// </summary>
public sealed class ButtonFeel : Behaviour
{
    public float hoverScale = 1.05f;
    public float pressScale = 0.94f;
    /// <summary>Share of the way to the wanted size covered in a tenth of a second.</summary>
    public float speed = 0.75f;

    Selectable? control;
    float scale = 1f;

    /// <summary>The tints of a button that answers the mouse: dimmed a little at rest, full on hover, darker held down.</summary>
    public static readonly ColorBlock Colors = new()
    {
        normalColor = new Color(0.9f, 0.9f, 0.9f),
        highlightedColor = Color.white,
        pressedColor = new Color(0.72f, 0.72f, 0.72f),
        disabledColor = new Color(0.55f, 0.55f, 0.55f, 0.6f),
    };

    /// <summary>Gives a button its tints and this feel.</summary>
    public static Button Apply(Button button)
    {
        button.colors = Colors;
        if (button.GetComponent<ButtonFeel>() == null) button.gameObject.AddComponent<ButtonFeel>();
        return button;
    }

    protected override void Awake() => control = GetComponent<Selectable>();

    protected override void LateUpdate()
    {
        if (control is not { IsAlive: true } c) return;
        float want = !c.IsInteractable() ? 1f : c.isPressed ? pressScale : c.isHovered ? hoverScale : 1f;
        float k = 1f - MathF.Pow(1f - speed, Time.unscaledDeltaTime * 10f);
        float next = scale + (want - scale) * k;
        if (MathF.Abs(next - want) < 0.001f) next = want;
        if (next == scale) return;
        scale = next;
        transform.localScale = new Vector2(scale);
    }

    protected override void OnDisable()
    {
        if (scale == 1f) return;
        scale = 1f;
        transform.localScale = Vector2.One;
    }
}
