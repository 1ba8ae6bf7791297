using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Builds UI objects by code in the look of <see cref="Style"/>. Positions and sizes are canvas units; a new
/// object is anchored at its parent's centre with the given position as its offset (re-anchor it afterwards
/// when it should follow an edge). Each control is a small tree of plain components that callers may restyle.
/// </summary>
public static class UIFactory
{
    public static UIStyle Style { get; set; } = new();

    /// <summary>A root canvas over the virtual screen.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty UI object under a parent.</summary>
    public static RectTransform CreateRect(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>Makes a rectangle cover its parent, less an inset on every side.</summary>
    public static RectTransform Stretch(RectTransform rt, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f);
        rt.sizeDelta = new Vector2(-2f * inset);
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    public static Image CreateImage(Component parent, string name, Vector2 position, Vector2 size, Color color, ImageShape shape = ImageShape.RoundedRect)
    {
        var img = CreateRect(parent, name, position, size).gameObject.AddComponent<Image>();
        img.color = color;
        img.shape = shape;
        img.cornerRadius = Style.cornerRadius;
        return img;
    }

    public static Text CreateText(Component parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = CreateRect(parent, name, position, size).gameObject.AddComponent<Text>();
        t.text = content;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A text over the whole of its parent (less an inset): a caption.</summary>
    public static Text AddCaption(Component parent, string content, float fontSize, Color color, float inset = 0f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = CreateText(parent, "Text", content, Vector2.Zero, Vector2.Zero, fontSize, color, alignment);
        Stretch(t.rectTransform, inset);
        t.autoSize = true;
        return t;
    }

    /// <summary>A rounded button with a caption: accent-coloured when primary, otherwise raised-surface coloured.</summary>
    public static Button CreateButton(Component parent, string name, string label, Vector2 position, Vector2 size, Action? onClick = null, bool primary = true)
    {
        var img = CreateImage(parent, name, position, size, primary ? Style.accent : Style.surfaceRaised);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        AddCaption(img.transform, label, Style.fontSize, primary ? Style.accentText : Style.text, 8f);
        if (onClick != null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A box with a check mark and a label to its right, in a row of the given width.</summary>
    public static Toggle CreateToggle(Component parent, string name, string label, Vector2 position, float width, bool isOn)
    {
        const float h = 44f;
        var row = CreateImage(parent, name, position, new Vector2(width, h), Color.clear, ImageShape.Rect);
        var box = CreateImage(row.transform, "Box", new Vector2(-width / 2f + h / 2f, 0f), new Vector2(36f), Style.surface);
        box.cornerRadius = 8f;
        box.outlineWidth = 2f;
        box.outlineColor = Style.outline;
        var check = CreateImage(box.transform, "Checkmark", Vector2.Zero, new Vector2(20f), Style.accent);
        check.cornerRadius = 5f;
        check.raycastTarget = false;
        var text = CreateText(row.transform, "Label", label, new Vector2(h / 2f + 6f, 0f), new Vector2(width - h - 12f, h), Style.fontSize, Style.text, TextAnchor.MiddleLeft);
        text.raycastTarget = false;
        var toggle = row.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a track, its filled part and a round handle.</summary>
    public static Slider CreateSlider(Component parent, string name, Vector2 position, float width, float min, float max, float value)
    {
        const float handle = 34f;
        var root = CreateImage(parent, name, position, new Vector2(width, 44f), Color.clear, ImageShape.Rect);
        var track = CreateImage(root.transform, "Track", Vector2.Zero, new Vector2(width, 12f), Style.surface);
        track.cornerRadius = 6f;
        var fill = CreateImage(track.transform, "Fill", Vector2.Zero, Vector2.Zero, Style.accent);
        fill.cornerRadius = 6f;
        fill.raycastTarget = false;
        Stretch(fill.rectTransform);
        var area = Stretch(CreateRect(root.transform, "Handle Slide Area", Vector2.Zero, Vector2.Zero));
        area.sizeDelta = new Vector2(-handle, 0f);
        var knob = CreateImage(area, "Handle", Vector2.Zero, new Vector2(handle), Style.text, ImageShape.Circle);
        knob.outlineWidth = 3f;
        knob.outlineColor = Style.accent;
        var s = root.gameObject.AddComponent<Slider>();
        s.targetGraphic = knob;
        s.fillRect = fill.rectTransform;
        s.handleRect = knob.rectTransform;
        s.minValue = min;
        s.maxValue = max;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>A drop-down: a field with the chosen option's text and a chevron.</summary>
    public static Dropdown CreateDropdown(Component parent, string name, Vector2 position, Vector2 size, IEnumerable<string> options)
    {
        var img = CreateImage(parent, name, position, size, Style.surface);
        img.outlineWidth = 2f;
        img.outlineColor = Style.outline;
        var caption = CreateText(img.transform, "Label", "", Vector2.Zero, Vector2.Zero, Style.fontSize, Style.text, TextAnchor.MiddleLeft);
        Stretch(caption.rectTransform, 0f).offsetMin = new Vector2(16f, 0f);
        caption.rectTransform.offsetMax = new Vector2(-44f, 0f);
        caption.raycastTarget = false;
        var arrow = CreateRect(img.transform, "Arrow", new Vector2(size.X / 2f - 26f, 0f), new Vector2(20f, 12f));
        foreach (var (x, angle) in new[] { (-4f, -45f), (4f, 45f) })
        {
            var bar = CreateImage(arrow, "Bar", new Vector2(x, 0f), new Vector2(13f, 4f), Style.textMuted, ImageShape.Rect);
            bar.transform.localRotation = angle;
            bar.raycastTarget = false;
        }
        var d = img.gameObject.AddComponent<Dropdown>();
        d.targetGraphic = img;
        d.captionText = caption;
        d.AddOptions(options);
        return d;
    }

    /// <summary>A text box with a placeholder shown while it is empty.</summary>
    public static InputField CreateInputField(Component parent, string name, Vector2 position, Vector2 size, string placeholder)
    {
        var img = CreateImage(parent, name, position, size, Style.surface);
        img.outlineWidth = 2f;
        img.outlineColor = Style.outline;
        var hint = AddCaption(img.transform, placeholder, Style.fontSize, Style.textMuted, 0f, TextAnchor.MiddleLeft);
        hint.rectTransform.offsetMin = new Vector2(16f, 0f);
        hint.rectTransform.offsetMax = new Vector2(-16f, 0f);
        hint.raycastTarget = false;
        var text = AddCaption(img.transform, "", Style.fontSize, Style.text, 0f, TextAnchor.MiddleLeft);
        text.rectTransform.offsetMin = new Vector2(16f, 0f);
        text.rectTransform.offsetMax = new Vector2(-16f, 0f);
        text.raycastTarget = false;
        text.wrap = false;
        var field = img.gameObject.AddComponent<InputField>();
        field.targetGraphic = img;
        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }

    /// <summary>
    /// A scrolled list: a rounded box that clips its content; the content spans the box's width (or, sideways,
    /// its height) and is <paramref name="contentLength"/> long, starting at the top (or left) edge.
    /// </summary>
    public static ScrollRect CreateScrollView(Component parent, string name, Vector2 position, Vector2 size, float contentLength, bool sideways = false)
    {
        var box = CreateImage(parent, name, position, size, Style.surface);
        var view = Stretch(CreateRect(box.transform, "Viewport", Vector2.Zero, Vector2.Zero), 6f);
        var content = CreateRect(view, "Content", Vector2.Zero, Vector2.Zero);
        if (sideways)
        {
            content.anchorMin = Vector2.Zero;
            content.anchorMax = new Vector2(0f, 1f);
            content.pivot = new Vector2(0f, 0.5f);
            content.sizeDelta = new Vector2(contentLength, 0f);
        }
        else
        {
            content.anchorMin = new Vector2(0f, 1f);
            content.anchorMax = Vector2.One;
            content.pivot = new Vector2(0.5f, 1f);
            content.sizeDelta = new Vector2(0f, contentLength);
        }
        content.anchoredPosition = Vector2.Zero;
        var scroll = box.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = view;
        scroll.content = content;
        scroll.horizontal = sideways;
        scroll.vertical = !sideways;
        return scroll;
    }
}
