namespace Limbclash.Engine;

/// <summary>Something drawn in the world pass, in ascending <see cref="sortingOrder"/> (ties: in the order enabled).</summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;
    public Color color = Color.white;

    static readonly List<Renderer> all = new();
    static readonly List<Renderer> sorted = new();
    static readonly Comparison<Renderer> byDrawOrder = (a, b) =>
        a.sortedOrder != b.sortedOrder ? a.sortedOrder.CompareTo(b.sortedOrder) : a.enabledAt.CompareTo(b.enabledAt);
    static long enableCount;
    static bool setChanged;

    /// <summary>The sorting order the draw order was made with, and when the renderer was enabled (for ties).</summary>
    int sortedOrder;
    long enabledAt;

    /// <summary>The enabled renderers, in the order they were enabled.</summary>
    public static IReadOnlyList<Renderer> All => all;

    protected override void OnEnable()
    {
        enabledAt = ++enableCount;
        all.Add(this);
        setChanged = true;
    }

    protected override void OnDisable()
    {
        all.Remove(this);
        setChanged = true;
    }

    protected override void OnReused(Component template)
    {
        var t = (Renderer)template;
        sortingOrder = t.sortingOrder;
        color = t.color;
    }

    /// <summary>Draws through the world calls of <see cref="Graphics"/>.</summary>
    public abstract void Draw();

    /// <summary>
    /// The enabled renderers in drawing order. The order is kept between frames and made again only when a renderer
    /// was enabled or disabled or a sorting order changed since. Valid until the next call.
    /// </summary>
    internal static IReadOnlyList<Renderer> InDrawOrder()
    {
        bool changed = setChanged;
        for (int i = 0; i < sorted.Count && !changed; i++) changed = sorted[i].sortingOrder != sorted[i].sortedOrder;
        if (!changed) return sorted;
        sorted.Clear();
        sorted.AddRange(all);
        foreach (var r in sorted) r.sortedOrder = r.sortingOrder;
        sorted.Sort(byDrawOrder);
        setChanged = false;
        return sorted;
    }

    internal static void ResetAll()
    {
        all.Clear();
        sorted.Clear();
        setChanged = true;
    }
}
