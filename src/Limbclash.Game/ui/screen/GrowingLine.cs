using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// A one-line text whose end grows and shrinks a dot at a time (a "loading" line). Centred, its words would slide
/// left and right with every step; held, it starts where its longest form would start centred in the same place, so
/// only its end moves. Let go, it is centred in its own box again (for the texts that follow the dots).
/// </summary>
public static class GrowingLine
{
    const float Slack = 8f;

    /// <summary>Holds the line's start still; returns the width its box had before.</summary>
    public static float Hold(Text text, string longest)
    {
        var rt = RectTransform.Of(text.gameObject);
        float before = rt.sizeDelta.X;
        rt.sizeDelta = new Vector2(Graphics.MeasureText(longest, text.fontSize).X + Slack, rt.sizeDelta.Y);
        text.alignment = TextAnchor.MiddleLeft;
        return before;
    }

    /// <summary>Centres the line again in a box of <paramref name="width"/>.</summary>
    public static void Release(Text text, float width)
    {
        var rt = RectTransform.Of(text.gameObject);
        rt.sizeDelta = new Vector2(width, rt.sizeDelta.Y);
        text.alignment = TextAnchor.MiddleCenter;
    }
}
