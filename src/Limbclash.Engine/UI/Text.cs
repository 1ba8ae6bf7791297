using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A text in its rectangle, in the engine's font: wrapped at spaces to the rectangle's width (unless
/// <see cref="wrap"/> is off), lines broken at "\n", placed by <see cref="alignment"/>. With <see cref="autoSize"/>
/// the size shrinks (down to <see cref="minFontSize"/>) until the text fits. Texts are drawn upright.
/// </summary>
public sealed class Text : Graphic
{
    public static readonly Color DefaultColor = new(0.12f, 0.13f, 0.16f);

    public string text = "";
    /// <summary>Height of a line's letters, in canvas units.</summary>
    public float fontSize = 24f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public bool autoSize;
    public float minFontSize = 10f;
    public float lineSpacing = 1f;

    /// <summary>Shown by an input field being edited: a bar before the character at <see cref="caretIndex"/>.</summary>
    internal bool showCaret;
    /// <summary>Where the caret stands, in characters from the start; -1 (or past the end): after the last one.</summary>
    internal int caretIndex = -1;

    public Text() => color = DefaultColor;

    /// <summary>The lines and the letter size in pixels that fit a box of the given size.</summary>
    internal (List<string> lines, float size) Layout(Vector2 box, float pixelsPerUnit)
    {
        // A text drawn again as it was is laid out once: the lines are kept until what shapes them changes.
        var key = new LayoutKey(text, box, pixelsPerUnit, fontSize, wrap, autoSize, minFontSize, lineSpacing, Graphics.Backend);
        if (laidOut is { } kept && kept.key == key) return (kept.lines, kept.size);
        var made = MakeLayout(box, pixelsPerUnit);
        laidOut = (key, made.lines, made.size);
        return made;
    }

    readonly record struct LayoutKey(string Text, Vector2 Box, float PixelsPerUnit, float FontSize, bool Wrap, bool AutoSize,
        float MinFontSize, float LineSpacing, object? Backend);

    (LayoutKey key, List<string> lines, float size)? laidOut;

    /// <summary>Most shrinking steps of an auto-sized text: each takes at least 5 % off, so 200 steps end below a
    /// millionth of any finite start.</summary>
    const int MaxShrinkSteps = 200;

    (List<string> lines, float size) MakeLayout(Vector2 box, float pixelsPerUnit)
    {
        // A size or a box that is not a finite number (a scale of zero divided through, a tween gone wrong) would
        // never fit and never shrink: such a text is laid out at size 0, which draws nothing.
        float size = Finite(fontSize * pixelsPerUnit);
        float min = MathF.Min(size, Finite(minFontSize * pixelsPerUnit));
        bool shrinks = autoSize && float.IsFinite(box.X) && float.IsFinite(box.Y);
        for (int step = 0; ; step++)
        {
            var lines = Lines(text, wrap && float.IsFinite(box.X) ? box.X : float.MaxValue, size);
            if (!shrinks || size <= min || step >= MaxShrinkSteps || Fits(lines, box, size)) return (lines, size);
            size = MathF.Max(min, size - MathF.Max(1f, size * 0.05f));
        }
    }

    static float Finite(float size) => float.IsFinite(size) && size > 0f ? size : 0f;

    float LineHeight(float size) => size * 1.15f * lineSpacing;

    bool Fits(List<string> lines, Vector2 box, float size)
        => lines.Count * LineHeight(size) <= box.Y + 0.5f && lines.All(l => Graphics.MeasureText(l, size).X <= box.X + 0.5f);

    static List<string> Lines(string s, float width, float size)
    {
        var lines = new List<string>();
        foreach (var paragraph in s.Replace("\r", "").Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string tryLine = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Graphics.MeasureText(tryLine, size).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = tryLine;
            }
            lines.Add(line);
        }
        return lines;
    }

    internal override void Draw(Canvas map, float groupAlpha)
    {
        var col = Final(color, groupAlpha);
        if (col.a <= 0f || (text.Length == 0 && !showCaret)) return;
        var (center, box, _) = ScreenBox(map);
        var (lines, size) = Layout(box, PixelsPerUnit(map));
        float lineHeight = LineHeight(size);
        float total = lines.Count * lineHeight;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float top = center.Y - box.Y / 2f;
        float y = row switch { 0 => top, 1 => center.Y - total / 2f, _ => top + box.Y - total };
        y += (lineHeight - size) / 2f;
        float left = center.X - box.X / 2f;
        // The caret's line and place: each line but the last gave up one separator (a space or a line break).
        int caretLeft = caretIndex < 0 ? int.MaxValue : caretIndex;
        float caretX = left, caretTop = y;
        bool caretPlaced = false;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float w = Graphics.MeasureText(line, size).X;
            float x = column switch { 0 => left, 1 => center.X - w / 2f, _ => left + box.X - w };
            if (line.Length > 0) Graphics.Text(line, new Vector2(x, y), size, col);
            if (!caretPlaced && (caretLeft <= line.Length || i == lines.Count - 1))
            {
                caretPlaced = true;
                caretTop = y;
                caretX = caretLeft >= line.Length ? x + w : x + Graphics.MeasureText(line[..caretLeft], size).X;
            }
            caretLeft -= line.Length + 1;
            y += lineHeight;
        }
        if (showCaret)
        {
            float cx = caretX + size * 0.04f;
            Graphics.Line(new Vector2(cx, caretTop), new Vector2(cx, caretTop + size), MathF.Max(1.5f, size * 0.07f), col);
        }
    }
}
