namespace Limbclash.Game.State;

/// <summary>The price queries the weapon and skin catalogues share.</summary>
internal static class ItemPrices
{
    /// <summary>Max: the highest non-zero price (0 when there is none); Min: the lowest non-zero price; Normal: 0.</summary>
    public static int Of(IEnumerable<int> prices, TypePrice typePrice)
    {
        int max = 0;
        foreach (int p in prices) if (p > max) max = p;
        if (typePrice == TypePrice.Max) return max;
        if (typePrice != TypePrice.Min) return 0;
        int min = max;
        foreach (int p in prices) if (p != 0 && p < min) min = p;
        return min;
    }
}
