namespace Limbclash.Engine;

/// <summary>The list of screen-pass drawables (canvases, overlays).</summary>
public static class ScreenLayer
{
    static readonly List<IScreenDrawable> all = new();
    public static IReadOnlyList<IScreenDrawable> All => all;
    public static void Add(IScreenDrawable d) { if (!all.Contains(d)) all.Add(d); }
    public static void Remove(IScreenDrawable d) => all.Remove(d);
    internal static void ResetAll() => all.Clear();

    /// <summary>The drawables in the order they are drawn: ascending order, ties in the order they were added.</summary>
    public static List<IScreenDrawable> InDrawOrder()
        => all.Select((d, i) => (d, i)).OrderBy(p => p.d.ScreenOrder).ThenBy(p => p.i).Select(p => p.d).ToList();
}
