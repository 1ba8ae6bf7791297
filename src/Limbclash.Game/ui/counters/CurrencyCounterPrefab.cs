using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// The currency counters as they stand on a screen's top bar: a dark pill with the currency's icon and the
/// number, and for experience the avatar, the level, the percentage and the bar. The gem counter's pill is a
/// button (<see cref="StoreGem.OnClickGetGem"/>). Curves, times and icons come from <see cref="CurrencyCounterData"/>.
/// </summary>
public static class CurrencyCounterPrefab
{
    public static readonly Vector2 Size = new(180f, 50f);
    public static readonly Vector2 ExpSize = new(310f, 56f);
    public static readonly Vector2 IconSize = new(60f, 60f);

    static readonly Color PillColor = new(0.06f, 0.08f, 0.13f, 0.9f);

    /// <summary>A counter of type T under a parent, centred at a position (re-anchor it to follow an edge).</summary>
    public static T Spawn<T>(Component parent, Vector2 position) where T : CurrencyCounter, new()
    {
        var look = CurrencyCounterData.Load().For(typeof(T));
        bool exp = typeof(T) == typeof(StoreExp);
        var size = exp ? ExpSize : Size;
        var root = UIFactory.CreateRect(parent, typeof(T).Name, position, size);
        var pill = UIFactory.CreateImage(root, "Back", Vector2.Zero, size, PillColor);
        pill.cornerRadius = size.Y / 2f;
        pill.outlineWidth = 2f;
        pill.outlineColor = UIFactory.Style.outline;
        pill.raycastTarget = false;

        var counter = root.gameObject.AddComponent<T>();
        var template = IconTemplate(typeof(T).Name + "Spawn", look.icon);
        if (counter is StoreExp storeExp)
        {
            var icon = Icon(root, look.icon, new Vector2(size.X / 2f - 10f, 0f), IconSize * 0.9f);
            counter.Wire(BuildExp(root, storeExp), icon, template, look);
        }
        else
        {
            var icon = Icon(root, look.icon, new Vector2(-size.X / 2f + 14f, 0f), IconSize);
            var text = UIFactory.CreateText(root, "Value", "0", new Vector2(24f, 0f), new Vector2(size.X - 76f, size.Y - 8f), 30f, UIFactory.Style.text);
            text.autoSize = true;
            text.raycastTarget = false;
            counter.Wire(text, icon, template, look);
        }
        if (counter is StoreGem gem) TapTarget(pill, gem.OnClickGetGem);
        return counter;
    }

    /// <summary>The avatar, level, bar and percentage of the experience counter; returns the percentage text.</summary>
    static Text BuildExp(RectTransform root, StoreExp counter)
    {
        var s = UIFactory.Style;
        float left = -root.sizeDelta.X / 2f;
        var frame = UIFactory.CreateImage(root, "Avatar", new Vector2(left + 20f, 0f), new Vector2(66f), s.surface, ImageShape.Circle);
        frame.outlineWidth = 3f;
        frame.outlineColor = s.accent;
        frame.raycastTarget = false;
        // The avatar is drawn at its native size; its holder brings it into the frame.
        var holder = UIFactory.CreateRect(frame, "Holder", Vector2.Zero, new Vector2(66f));
        holder.transform.localScale = new Vector2(0.58f);
        var avatar = UIFactory.CreateImage(holder, "Skin", Vector2.Zero, new Vector2(80f), Color.white, ImageShape.Circle);
        avatar.raycastTarget = false;

        // Level and percentage above the bar, between the avatar and the star.
        float from = left + 60f, to = -left - 45f, mid = (from + to) / 2f, width = to - from;
        var level = UIFactory.CreateText(root, "Level", "LV 1", new Vector2(from + 45f, 11f), new Vector2(90f, 26f), 22f, s.accent, TextAnchor.MiddleLeft);
        var percent = UIFactory.CreateText(root, "Exp", "0%", new Vector2(to - 45f, 11f), new Vector2(90f, 26f), 20f, s.text, TextAnchor.MiddleRight);
        var bar = UIFactory.CreateImage(root, "Bar", new Vector2(mid, -12f), new Vector2(width, 12f), s.surface);
        bar.cornerRadius = 6f;
        var fill = UIFactory.CreateImage(bar, "Fill", Vector2.Zero, Vector2.Zero, new Color(0.62f, 0.48f, 1f));
        UIFactory.Stretch(fill.rectTransform);
        fill.cornerRadius = 6f;
        fill.fillMethod = FillMethod.Horizontal;
        foreach (var g in new Graphic[] { level, percent, bar, fill }) g.raycastTarget = false;

        counter.txtLevel = level;
        counter.imgBar = fill;
        counter.imgAvatar = avatar;
        return percent;
    }

    /// <summary>Makes the counter's pill a button; the icon and the number on it let the pointer through to it.</summary>
    static void TapTarget(Image pill, Action onClick)
    {
        pill.raycastTarget = true;
        var button = pill.gameObject.AddComponent<Button>();
        button.targetGraphic = pill;
        button.colors = ButtonFeel.Colors;
        button.onClick.AddListener(onClick);
    }

    static RectTransform Icon(RectTransform root, Sprite sprite, Vector2 position, Vector2 size)
    {
        var icon = UIFactory.CreateImage(root, "Icon", position, size, Color.white);
        icon.sprite = sprite;
        icon.raycastTarget = false;
        return icon.rectTransform;
    }

    /// <summary>The flying icon: the counter's icon on an object outside the scene, copied per flight.</summary>
    static GameObject IconTemplate(string name, Sprite sprite)
    {
        var template = GameObject.CreateTemplate(name);
        RectTransform.Of(template).sizeDelta = IconSize;
        var img = template.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = false;
        return template;
    }
}
