/*
 * Loads the look of each currency counter from one data asset and hands it out by the counter's
 * type. Class names are the keys, so renaming a counter class means renaming its entry too.
 * Validation compares the asset with the type list in both directions, then checks the values of
 * each entry.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>The designer values of the currency counters (Resources/DataUI/CurrencyCounters.json), by counter class name.</summary>
public sealed class CurrencyCounterData : IValidatedAsset
{
    public const string Path = "DataUI/CurrencyCounters";

    /// <summary>The counters the asset describes, each exactly once.</summary>
    public static readonly Type[] CounterTypes = [typeof(StoreCoin), typeof(StoreGem), typeof(StoreExp), typeof(StoreSilverTickets), typeof(StoreGoldTickets)];

    public required Dictionary<string, CurrencyCounterLook> counters;

    public static CurrencyCounterData Load() => DataAssets.Load<CurrencyCounterData>(Path);

    /// <summary>
    /// Throws KeyNotFoundException when the type has no entry.
    /// </summary>
    public CurrencyCounterLook For(Type counterType) => counters[counterType.Name];

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        foreach (var name in counters.Keys)
            check.That(CounterTypes.Any(t => t.Name == name), $"counters.{name}", "name", "no counter bears this name");
        foreach (var type in CounterTypes)
        {
            string row = $"counters.{type.Name}";
            check.That(counters.TryGetValue(type.Name, out var look) && look != null, row, "entry", "is missing");
            check.NotNegative(look!.timeInit, row, nameof(look.timeInit));
            // A count reads its progress from this curve, so it needs a start and an end key.
            check.That(look.curve is { length: >= 2 }, row, nameof(look.curve), "needs at least two keys");
            check.Sprite(look.icon, row, nameof(look.icon));
        }
    }
}
