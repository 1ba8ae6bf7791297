using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// The pieces the loading and home screens are built from, in one look: dimmed backgrounds, cards, titles, buttons
/// with a picture, a caption and a badge, and the round close button. Positions and sizes are canvas units.
/// </summary>
public static class HomeWidgets
{
    public static readonly Color Badge = new(0.93f, 0.22f, 0.25f);
    /// <summary>The yellow of captions that tell a wait (a mode to unlock, no free coin left).</summary>
    public static readonly Color Yellow = new(0.992157f, 0.972549f, 0.227451f, 1f);
    static readonly Color DimColor = new(0.02f, 0.03f, 0.06f, 0.78f);
    static readonly Color ButtonFace = new(0.17f, 0.21f, 0.31f);

    /// <summary>A full-screen object under a parent (the root of a panel).</summary>
    public static RectTransform FullScreen(Component parent, string name) => UIFactory.Stretch(UIFactory.CreateRect(parent, name, Vector2.Zero, Vector2.Zero));

    /// <summary>A darkening over the whole screen that also keeps the pointer from what lies behind.</summary>
    public static Image Dim(Component parent, float alpha = 0.78f)
    {
        var dim = UIFactory.CreateImage(parent, "Dim", Vector2.Zero, Vector2.Zero, DimColor.WithAlpha(alpha), ImageShape.Rect);
        UIFactory.Stretch(dim.rectTransform);
        return dim;
    }

    /// <summary>A raised card with a thin outline.</summary>
    public static Image Card(Component parent, string name, Vector2 position, Vector2 size)
    {
        var card = UIFactory.CreateImage(parent, name, position, size, UIFactory.Style.panel);
        card.cornerRadius = 26f;
        card.outlineWidth = 2f;
        card.outlineColor = UIFactory.Style.outline;
        return card;
    }

    public static Text Label(Component parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = UIFactory.CreateText(parent, name, text, position, size, fontSize, color, alignment);
        t.autoSize = true;
        t.raycastTarget = false;
        return t;
    }

    public static Text Title(Component parent, string text, Vector2 position, float width, float fontSize = 44f)
        => Label(parent, "Title", text, position, new Vector2(width, fontSize * 1.4f), fontSize, UIFactory.Style.accent);

    /// <summary>A picture that lets the pointer through.</summary>
    public static Image Picture(Component parent, string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var img = UIFactory.CreateImage(parent, name, position, size, Color.white, ImageShape.Rect);
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A rounded button with a caption, answering the mouse.</summary>
    public static Button TextButton(Component parent, string name, string label, Vector2 position, Vector2 size, Action onClick, bool primary = true, float fontSize = 30f)
    {
        var b = UIFactory.CreateButton(parent, name, label, position, size, onClick, primary);
        var caption = b.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.fontSize = fontSize;
        caption.raycastTarget = false;
        ((Image)b.targetGraphic!).cornerRadius = size.Y / 2f;
        return ButtonFeel.Apply(b);
    }

    /// <summary>
    /// A square button of the home screen: its children are the picture (index 0), the badge (index 1, a red dot,
    /// hidden) and the caption below the picture (index 2).
    /// </summary>
    public static Button IconButton(Component parent, string name, Sprite icon, string label, Vector2 position, Vector2 size, Action onClick)
    {
        var face = UIFactory.CreateImage(parent, name, position, size, ButtonFace);
        face.cornerRadius = 24f;
        face.outlineWidth = 2f;
        face.outlineColor = UIFactory.Style.outline;
        Picture(face, "Icon", icon, new Vector2(0f, 12f), new Vector2(size.X * 0.56f, size.Y * 0.52f));
        var badge = UIFactory.CreateImage(face, "Badge", new Vector2(size.X / 2f - 10f, size.Y / 2f - 10f), new Vector2(28f), Badge, ImageShape.Circle);
        badge.outlineWidth = 3f;
        badge.outlineColor = new Color(0.1f, 0.05f, 0.06f);
        badge.raycastTarget = false;
        Label(badge, "Mark", "!", Vector2.Zero, new Vector2(24f), 20f, Color.white);
        badge.gameObject.SetActive(false);
        Label(face, "Label", label, new Vector2(0f, -size.Y / 2f + 18f), new Vector2(size.X - 10f, 26f), 19f, UIFactory.Style.text);
        var b = face.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        b.onClick.AddListener(onClick);
        return ButtonFeel.Apply(b);
    }

    /// <summary>The round close button of a card, at its upper-right corner.</summary>
    public static Button CloseButton(Component card, Action onClick)
    {
        var rt = RectTransform.Of(card.gameObject);
        var pos = new Vector2(rt.sizeDelta.X / 2f - 12f, rt.sizeDelta.Y / 2f - 12f);
        var face = UIFactory.CreateImage(card, "Close", pos, new Vector2(60f), Badge, ImageShape.Circle);
        face.outlineWidth = 3f;
        face.outlineColor = new Color(0.98f, 0.92f, 0.92f);
        foreach (float angle in new[] { 45f, -45f })
        {
            var bar = UIFactory.CreateImage(face, "Bar", Vector2.Zero, new Vector2(30f, 7f), Color.white, ImageShape.Rect);
            bar.transform.localRotation = angle;
            bar.raycastTarget = false;
        }
        var b = face.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        b.onClick.AddListener(onClick);
        return ButtonFeel.Apply(b);
    }

    /// <summary>A button that draws nothing (a hidden tap target).</summary>
    public static Button HiddenButton(Component parent, string name, Vector2 position, Vector2 size, Action onClick)
    {
        var img = UIFactory.CreateImage(parent, name, position, size, Color.clear, ImageShape.Rect);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>Anchors a UI object to a point of its parent (a corner or an edge) at an offset.</summary>
    public static T Pin<T>(T c, Vector2 anchor, Vector2 position) where T : Component
    {
        var rt = RectTransform.Of(c.gameObject);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        return c;
    }
}
