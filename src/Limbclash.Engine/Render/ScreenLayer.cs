namespace Limbclash.Engine;

/// <summary>The list of screen-pass drawables (canvases, overlays).</summary>
public static class ScreenLayer
{
    static readonly List<IScreenDrawable> all = new();
    static readonly List<IScreenDrawable> sorted = new();
    static readonly List<int> sortedOrders = new();
    static bool setChanged;

    public static IReadOnlyList<IScreenDrawable> All => all;

    public static void Add(IScreenDrawable d)
    {
        if (all.Contains(d)) return;
        all.Add(d);
        setChanged = true;
    }

    public static void Remove(IScreenDrawable d)
    {
        if (all.Remove(d)) setChanged = true;
    }

    internal static void ResetAll()
    {
        all.Clear();
        setChanged = true;
    }

    /// <summary>
    /// The drawables in the order they are drawn: ascending order, ties in the order they were added. The order is
    /// kept between calls and made again only when the set or an order changed. Valid until the next call.
    /// </summary>
    public static IReadOnlyList<IScreenDrawable> InDrawOrder()
    {
        bool changed = setChanged;
        for (int i = 0; i < sorted.Count && !changed; i++) changed = sorted[i].ScreenOrder != sortedOrders[i];
        if (!changed) return sorted;
        // A stable insertion sort of the few drawables, from the order they were added.
        sorted.Clear();
        sortedOrders.Clear();
        foreach (var d in all)
        {
            int order = d.ScreenOrder, at = sorted.Count;
            while (at > 0 && sortedOrders[at - 1] > order) at--;
            sorted.Insert(at, d);
            sortedOrders.Insert(at, order);
        }
        setChanged = false;
        return sorted;
    }
}
