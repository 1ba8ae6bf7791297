using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>
/// Where things lie on the virtual screen (y down): a graphic's box, the part of its box a one-line text's letters
/// cover (measured with the drawing layer's font, or its stand-in without a window), and checks that one box lies
/// inside another.
/// </summary>
public static class LayoutCheck
{
    public static Rect Box(Component c) => RectTransform.Of(c.gameObject).GetScreenRect();

    /// <summary>The letters of a one-line text at its own size, placed in its box by its alignment.</summary>
    public static Rect Ink(Text text)
    {
        var box = Box(text);
        float width = Graphics.MeasureText(text.text, text.fontSize).X, height = text.fontSize;
        int column = (int)text.alignment % 3, row = (int)text.alignment / 3;
        float x = column switch { 0 => box.x, 1 => box.center.X - width / 2f, _ => box.xMax - width };
        float y = row switch { 0 => box.y, 1 => box.center.Y - height / 2f, _ => box.yMax - height };
        return new Rect(x, y, width, height);
    }

    /// <summary>Fails, naming what sticks out and both boxes, when the inner box is not inside the outer one.</summary>
    public static void Inside(Rect outer, Rect inner, string what, float slack = 0.5f)
    {
        Assert.True(inner.xMin >= outer.xMin - slack && inner.xMax <= outer.xMax + slack
            && inner.yMin >= outer.yMin - slack && inner.yMax <= outer.yMax + slack,
            $"{what} {Show(inner)} sticks out of {Show(outer)}");
    }

    static string Show(Rect r) => $"({r.xMin:0}..{r.xMax:0}, {r.yMin:0}..{r.yMax:0})";

    /// <summary>
    /// The colour a graphic is seen against: the last flat shape drawn before it on its canvas that covers its centre
    /// and is mostly opaque, leaving out the ones given (e.g. the dim star a lit star lies on). Pictures do not count:
    /// a sprite leaves most of its box clear.
    /// </summary>
    public static Color Behind(Graphic graphic, params Graphic[] leaveOut)
    {
        var canvas = Canvas.RootOf(graphic.gameObject)!;
        var centre = Box(graphic).center;
        var seen = Color.clear;
        foreach (var g in canvas.GetComponentsInChildren<Graphic>())
        {
            if (g == graphic) return seen;
            if (!g.enabled || g.color.a < 0.5f || leaveOut.Contains(g) || g is not Image { sprite: null }) continue;
            if (Box(g).Contains(centre)) seen = g.color;
        }
        throw new InvalidOperationException(graphic.gameObject.name + " is not drawn on its canvas");
    }

    /// <summary>How far apart two colours are, 0 to 1 per channel, over red, green and blue.</summary>
    public static float Distance(Color a, Color b) => MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));
}
