using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The stand-in of the banner ad: a strip along the bottom centre of the window, above the screens and below the
/// ad loading overlay and the full-screen ads. While it shows, its canvas keeps the strip along the bottom (its
/// height, across the window) for itself: every screen canvas drawn below it lays out above the strip, so no control
/// of any screen sits under the banner. It is drawn only; taps pass through it.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    public const int CanvasOrder = 950;
    public const float Height = 56f;

    public static BannerStrip Build(Transform parent)
    {
        var s = UIFactory.Style;
        var canvas = UIFactory.CreateCanvas("Banner", CanvasOrder);
        canvas.transform.SetParent(parent, false);
        canvas.reservedBottom = Height;
        var banner = canvas.gameObject.AddComponent<BannerStrip>();
        var strip = UIFactory.CreateImage(canvas, "Strip", Vector2.Zero, new Vector2(728f, Height), new Color(0.97f, 0.97f, 0.99f), ImageShape.Rect);
        strip.rectTransform.anchorMin = strip.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        strip.rectTransform.pivot = new Vector2(0.5f, 0f);
        strip.rectTransform.anchoredPosition = Vector2.Zero;
        strip.raycastTarget = false;
        var tag = UIFactory.CreateImage(strip, "Tag", new Vector2(-330f, 0f), new Vector2(48f, 26f), s.accent);
        tag.cornerRadius = 6f;
        tag.raycastTarget = false;
        UIFactory.AddCaption(tag, "AD", 16f, s.panel).raycastTarget = false;
        var text = UIFactory.CreateText(strip, "Text", LocalizationManager.GetTranslation("Your game here").ToUpperInvariant(), new Vector2(20f, 0f), new Vector2(560f, 40f), 24f, new Color(0.15f, 0.17f, 0.24f));
        text.raycastTarget = false;
        canvas.gameObject.SetActive(false);
        return banner;
    }

    public bool IsShown => IsAlive && gameObject.activeSelf;

    public void SetShown(bool shown)
    {
        if (IsAlive && gameObject.activeSelf != shown) gameObject.SetActive(shown);
    }
}
