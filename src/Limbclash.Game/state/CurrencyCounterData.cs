/*
 * Holds the look of each currency counter under the short name of its class; Load reads the table
 * and For picks an entry. Validate compares the table with CounterTypes in both directions, so
 * once it has passed, For finds a usable entry for each listed type.
 */
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The designer values of the currency counters (Resources/DataUI/CurrencyCounters.json), by counter class name.</summary>
public sealed class CurrencyCounterData : IValidatedAsset
{
    public const string AssetPath = "DataUI/CurrencyCounters";

    /// <summary>The counters the asset must describe.</summary>
    public static readonly Type[] CounterTypes = [typeof(StoreCoin), typeof(StoreGem), typeof(StoreExp), typeof(StoreSilverTickets), typeof(StoreGoldTickets)];

    public Dictionary<string, CurrencyCounterLook> counters = new();

    /// <summary>The loaded asset; a missing one stops here with its path.</summary>
    public static CurrencyCounterData Load()
        => Resources.Load<CurrencyCounterData>(AssetPath) ?? throw new AssetException(AssetPath, "the file is missing");

    /// <summary>
    /// The match is on the exact class name, so a type without its own entry, even a subclass of a
    /// listed one, throws KeyNotFoundException.
    /// </summary>
    public CurrencyCounterLook For(Type counterType) => counters[counterType.Name];

    public void Validate(string path)
    {
        foreach (var type in CounterTypes)
        {
            if (!counters.TryGetValue(type.Name, out var look) || look == null)
                throw new AssetException(path, $"counters: no entry {type.Name}");
            // NaN compares false with 0, so it needs its own test; a time of 0 passes.
            if (look.timeInit < 0f || float.IsNaN(look.timeInit))
                throw new AssetException(path, $"counters.{type.Name}.timeInit: {look.timeInit} is below 0");
            if (look.curve == null || look.curve.length < 2)
                throw new AssetException(path, $"counters.{type.Name}.curve: needs at least two keys");
            if (look.icon == null || look.icon.layers.Count == 0)
                throw new AssetException(path, $"counters.{type.Name}.icon: no layers");
        }
        // The reverse pass catches surplus keys: "storeCoin" beside StoreCoin differs in case and
        // is rejected.
        foreach (var name in counters.Keys)
            if (!CounterTypes.Any(t => t.Name == name))
                throw new AssetException(path, $"counters.{name}: no counter of that name");
    }
}
