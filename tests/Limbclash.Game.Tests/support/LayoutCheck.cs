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
}
