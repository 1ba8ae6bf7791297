using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The look the panels share, in the colours of <see cref="UIFactory.Style"/> (those of the loading screen and the
/// currency counters): a dimming shade behind a popup, a rounded window with its title, a round close button,
/// buttons that brighten under the mouse and darken while pressed, pictures and glows. A screen-sized panel leaves
/// the top <see cref="TopBarHeight"/> units to the screen's currency bar.
/// </summary>
public static class PanelLook
{
    public const float TopBarHeight = 88f;

    public static readonly Color ShadeColor = new(0.02f, 0.03f, 0.06f, 0.74f);
    public static readonly Color Backdrop = new(0.09f, 0.11f, 0.16f);
    public static readonly Color Good = new(0.45f, 0.9f, 0.5f);
    public static readonly Color Bad = new(1f, 0.42f, 0.38f);
    /// <summary>The yellow of a caption that has run out (253, 248, 58).</summary>
    public static readonly Color SpentYellow = Color.FromBytes(253, 248, 58);
    public static readonly Color Level2 = new(0.31f, 0.77f, 0.97f);
    public static readonly Color Level3 = new(0.98f, 0.78f, 0.25f);

    static UIStyle S => UIFactory.Style;

    /// <summary>The root of a panel: an empty object over the whole canvas.</summary>
    public static RectTransform Root(Component parent, string name) => UIFactory.Stretch(UIFactory.CreateRect(parent, name, Vector2.Zero, Vector2.Zero));

    /// <summary>The dimming layer behind a popup; it catches the pointer, so nothing behind it can be pressed.</summary>
    public static Image Shade(Component parent)
    {
        var shade = UIFactory.CreateImage(parent, "Shade", Vector2.Zero, Vector2.Zero, ShadeColor, ImageShape.Rect);
        UIFactory.Stretch(shade.rectTransform);
        return shade;
    }

    /// <summary>The backdrop of a screen-sized panel: everything below the currency bar.</summary>
    public static Image Screen(Component parent)
    {
        var back = UIFactory.CreateImage(parent, "Backdrop", Vector2.Zero, Vector2.Zero, Backdrop, ImageShape.Rect);
        UIFactory.Stretch(back.rectTransform);
        back.rectTransform.offsetMax = new Vector2(0f, -TopBarHeight);
        return back;
    }

    /// <summary>A rounded window at a place of its parent, with the term of its title along its top when one is given.</summary>
    public static Image Window(Component parent, string name, Vector2 position, Vector2 size, string titleTerm, out Text? titleText)
    {
        var w = UIFactory.CreateImage(parent, name, position, size, S.panel);
        w.cornerRadius = 24f;
        w.outlineWidth = 2f;
        w.outlineColor = S.outline;
        titleText = null;
        if (titleTerm.Length > 0)
        {
            titleText = UIFactory.CreateText(w, "Title", "", new Vector2(0f, size.Y / 2f - 42f), new Vector2(size.X - 150f, 52f), 36f, S.accent);
            titleText.autoSize = true;
            titleText.raycastTarget = false;
            TermText.Bind(titleText, titleTerm);
        }
        return w;
    }

    /// <summary>The round close button in a window's upper right corner.</summary>
    public static Button CloseButton(Image window, Action onClick)
    {
        var size = window.rectTransform.sizeDelta;
        var img = UIFactory.CreateImage(window, "BtnExit", new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f), new Vector2(52f), S.surfaceRaised, ImageShape.Circle);
        img.outlineWidth = 2f;
        img.outlineColor = S.outline;
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        Answering(b);
        var cross = Icon(img, UiIcons.Cross, Vector2.Zero, new Vector2(24f), S.text);
        cross.raycastTarget = false;
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A button in the shared look, its caption the term given (upper-cased); with no term the caption is the caller's to write.</summary>
    public static Button Button(Component parent, string name, string labelTerm, Vector2 position, Vector2 size, Action? onClick, bool primary = true)
    {
        var b = Answering(UIFactory.CreateButton(parent, name, "", position, size, onClick, primary));
        var caption = Caption(b);
        caption.raycastTarget = false;
        if (labelTerm.Length > 0) TermText.Bind(caption, labelTerm);
        return b;
    }

    /// <summary>A button with a picture before its caption (the ad mark, a currency).</summary>
    public static Button IconButton(Component parent, string name, string labelTerm, Sprite icon, Vector2 position, Vector2 size, Action? onClick, bool primary = true)
    {
        var b = Button(parent, name, labelTerm, position, size, onClick, primary);
        var caption = Caption(b);
        caption.rectTransform.offsetMin = new Vector2(size.Y * 0.9f, 0f);
        var pic = Icon(b, icon, new Vector2(-size.X / 2f + size.Y * 0.55f, 0f), new Vector2(size.Y * 0.6f), primary ? S.accentText : S.text);
        pic.raycastTarget = false;
        return b;
    }

    /// <summary>The caption of a button made here.</summary>
    public static Text Caption(Button b) => b.GetComponentInChildren<Text>(includeInactive: true)!;

    /// <summary>Gives a control the shared answer to the pointer: brighter under the mouse, darker while pressed, faded while inert.</summary>
    public static T Answering<T>(T control) where T : Selectable
    {
        control.colors = new ColorBlock
        {
            normalColor = Color.white,
            highlightedColor = new Color(1.18f, 1.18f, 1.18f),
            pressedColor = new Color(0.74f, 0.74f, 0.74f),
            disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.55f),
        };
        return control;
    }

    /// <summary>A picture drawn by code, fitted into a box.</summary>
    public static Image Icon(Component parent, Sprite sprite, Vector2 position, Vector2 size, Color? tint = null)
    {
        var img = UIFactory.CreateImage(parent, sprite.name, position, size, tint ?? Color.white);
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>The icon of a currency counter (its designer look).</summary>
    public static Sprite CurrencySprite<T>() where T : CurrencyCounter => CurrencyCounterData.Load().For(typeof(T)).icon;

    /// <summary>The icon of a weapon's price currency.</summary>
    public static Sprite CurrencySprite(TypeCurrency currency) => currency switch
    {
        TypeCurrency.Gem => CurrencySprite<StoreGem>(),
        TypeCurrency.TicketSilver => CurrencySprite<StoreSilverTickets>(),
        TypeCurrency.TicketGold => CurrencySprite<StoreGoldTickets>(),
        _ => CurrencySprite<StoreCoin>(),
    };

    /// <summary>A soft glow (two shapes, the outer fainter), the mark of a weapon level's power; round unless a corner radius is given.</summary>
    public static Image Glow(Component parent, string name, Vector2 position, float size, Color color, float cornerRadius = -1f)
    {
        var shape = cornerRadius < 0f ? ImageShape.Circle : ImageShape.RoundedRect;
        var outer = UIFactory.CreateImage(parent, name, position, new Vector2(size), color.WithAlpha(0.16f), shape);
        outer.cornerRadius = cornerRadius + size * 0.08f;
        outer.raycastTarget = false;
        float inner = size * 0.88f;
        var core = UIFactory.CreateImage(outer, "Core", Vector2.Zero, new Vector2(inner), color.WithAlpha(0.22f), shape);
        core.cornerRadius = cornerRadius + inner * 0.04f;
        core.raycastTarget = false;
        return outer;
    }

    /// <summary>
    /// A weapon's place on a panel: a rounded card that clips what it shows (the glow of an upgraded picture stays
    /// inside), with a holder for the picture; returns the picture's image.
    /// </summary>
    public static Image PictureSlot(Component parent, string name, Vector2 position, float size)
    {
        var back = UIFactory.CreateImage(parent, name, position, new Vector2(size), S.surface);
        back.cornerRadius = size * 0.16f;
        back.raycastTarget = false;
        back.gameObject.AddComponent<RectMask2D>();
        var holder = UIFactory.CreateRect(back, "Holder", Vector2.Zero, new Vector2(size));
        var img = UIFactory.CreateImage(holder, "Img", Vector2.Zero, new Vector2(100f), Color.white);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A text that takes no pointer.</summary>
    public static Text Label(Component parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = UIFactory.CreateText(parent, name, content, position, size, fontSize, color, alignment);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A fixed caption showing a term (upper-cased unless asked otherwise).</summary>
    public static Text TermLabel(Component parent, string name, string term, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool upper = true)
        => TermText.Bind(Label(parent, name, "", position, size, fontSize, color, alignment), term, upper);

    /// <summary>A flat box on a window (a field, a card).</summary>
    public static Image Card(Component parent, string name, Vector2 position, Vector2 size, float radius = 18f)
    {
        var c = UIFactory.CreateImage(parent, name, position, size, S.surface);
        c.cornerRadius = radius;
        c.raycastTarget = false;
        return c;
    }

    /// <summary>Escape closes the panel as this button does.</summary>
    public static EscapeClose EscapeCloses(Component panel, Button close)
    {
        var e = panel.gameObject.AddComponent<EscapeClose>();
        e.closeButton = close;
        return e;
    }

    /// <summary>A focus mark for a keyboard list: a light outline laid around the marked button (the chosen one has the accent).</summary>
    public static RectTransform FocusMark(Component parent)
    {
        var m = UIFactory.CreateImage(parent, "FocusMark", Vector2.Zero, Vector2.Zero, Color.clear);
        m.cornerRadius = 22f;
        m.outlineWidth = 3f;
        m.outlineColor = S.text;
        m.raycastTarget = false;
        m.gameObject.SetActive(false);
        return m.rectTransform;
    }
}
