using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The look of the match interface, shared by its heads-up display and panels: the navy and gold of the loading
/// screen and the currency counters, dark pills for what sits over the arena, cards for the panels, and captions
/// that are localisation terms in capitals.
/// </summary>
public static class MatchLook
{
    public static readonly Color Gold = new(0.98f, 0.78f, 0.25f);
    public static readonly Color Navy = new(0.13f, 0.16f, 0.24f);
    public static readonly Color Night = new(0.05f, 0.06f, 0.09f);
    /// <summary>What sits over the arena: the counters' pill colour.</summary>
    public static readonly Color Pill = new(0.06f, 0.08f, 0.13f, 0.9f);
    public static readonly Color Shadow = new(0.02f, 0.03f, 0.05f, 0.85f);
    public static readonly Color Danger = new(1f, 0.45f, 0.4f);
    public static readonly Color Good = new(0.45f, 0.85f, 0.45f);
    /// <summary>The veil behind a panel: the arena stays faintly visible.</summary>
    public static readonly Color VeilColor = new(0.03f, 0.04f, 0.07f, 0.78f);

    static UIStyle S => UIFactory.Style;
    public static Color Text => S.text;
    public static Color Muted => S.textMuted;

    /// <summary>Anchors a rectangle to a point of its parent (0..1 each way) and places it there.</summary>
    public static RectTransform Pin(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle over the whole of its parent.</summary>
    public static RectTransform Layer(Component parent, string name) => UIFactory.Stretch(UIFactory.CreateRect(parent, name, Vector2.Zero, Vector2.Zero));

    /// <summary>A screen-wide veil that also keeps the pointer from what lies behind it.</summary>
    public static Image Veil(Component parent, Color? color = null)
    {
        var veil = UIFactory.CreateImage(parent, "Veil", Vector2.Zero, Vector2.Zero, color ?? VeilColor, ImageShape.Rect);
        UIFactory.Stretch(veil.rectTransform);
        return veil;
    }

    /// <summary>A panel's card: navy, rounded, outlined, with a short gold bar at the middle of its top.</summary>
    public static Image Card(Component parent, string name, Vector2 position, Vector2 size)
    {
        var card = UIFactory.CreateImage(parent, name, position, size, S.panel);
        card.cornerRadius = 26f;
        card.outlineWidth = 2f;
        card.outlineColor = S.outline;
        var rule = UIFactory.CreateImage(card, "Rule", new Vector2(0f, size.Y / 2f - 16f), new Vector2(96f, 6f), Gold);
        rule.cornerRadius = 3f;
        rule.raycastTarget = false;
        return card;
    }

    /// <summary>A text that catches no pointer.</summary>
    public static Text Label(Component parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = UIFactory.CreateText(parent, name, content, position, size, fontSize, color, alignment);
        t.autoSize = true;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A large caption over the arena, with a dark copy under it so that it reads on any ground.</summary>
    public static Text Headline(Component parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var holder = UIFactory.CreateRect(parent, name, position, size);
        var shade = Label(holder, "Shade", content, new Vector2(3f, -4f), size, fontSize, Shadow);
        var text = Label(holder, "Text", content, Vector2.Zero, size, fontSize, color);
        holder.gameObject.AddComponent<HeadlineShade>().Follow(text, shade);
        return text;
    }

    /// <summary>A round button over the arena: a dark disc with an outline and an icon.</summary>
    public static Button RoundButton(Component parent, string name, Vector2 position, float diameter, Sprite icon, Action onClick)
    {
        var disc = UIFactory.CreateImage(parent, name, position, new Vector2(diameter), Pill, ImageShape.Circle);
        disc.outlineWidth = 3f;
        disc.outlineColor = S.outline;
        var button = disc.gameObject.AddComponent<Button>();
        button.targetGraphic = disc;
        Icon(disc, icon, Vector2.Zero, new Vector2(diameter * 0.46f), Text);
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A picture that catches no pointer.</summary>
    public static Image Icon(Component parent, Sprite sprite, Vector2 position, Vector2 size, Color color, string name = "Icon")
    {
        var img = UIFactory.CreateImage(parent, name, position, size, color);
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A button with a term's caption: gold when primary, raised navy otherwise; an empty term leaves the caption for the caller to fill.</summary>
    public static Button TextButton(Component parent, string name, string term, Vector2 position, Vector2 size, Action onClick, bool primary = true)
    {
        var button = UIFactory.CreateButton(parent, name, term.Length == 0 ? "" : Term.Upper(term), position, size, onClick, primary);
        var img = (Image)button.targetGraphic!;
        img.cornerRadius = size.Y / 2f;
        img.outlineWidth = 2f;
        img.outlineColor = primary ? new Color(0.72f, 0.52f, 0.1f) : S.outline;
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.fontSize = 28f;
        caption.raycastTarget = false;
        return button;
    }

    /// <summary>The small red dot on a button that says something can be done there.</summary>
    public static GameObject Badge(Component button, Vector2 position)
    {
        var badge = UIFactory.CreateImage(button, "Badge", position, new Vector2(22f), Danger, ImageShape.Circle);
        badge.outlineWidth = 3f;
        badge.outlineColor = S.panel;
        badge.raycastTarget = false;
        return badge.gameObject;
    }
}
