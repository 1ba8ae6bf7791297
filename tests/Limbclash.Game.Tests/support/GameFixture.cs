using Limbclash.Engine;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>Base of game tests: a fresh world, an empty memory store and a seeded random source for each test.</summary>
public abstract class GameFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly MemoryPreferenceStore Store = new();

    protected GameFixture(int seed = 1234)
    {
        Runtime.Reset();
        Runtime.ThrowOnException = true;
        Input.Reset();
        PlayerPrefs.Store = Store;
        GameRandom.InitState(seed);
        ResourceFlowLog.Listen(); // as the start wires them
        AdShortcuts.Wire();
        // A check scene built by an earlier test may have turned the first start's consent question off.
        ConsentStore.AskAtStart = true;
    }

    /// <summary>The raw value the store holds under a key (an int, float or string), or null.</summary>
    protected object? Raw(string key) => Store.Snapshot().TryGetValue(key, out var v) ? v : null;

    public virtual void Dispose()
    {
        Runtime.ThrowOnException = false;
        Runtime.Reset();
        Input.Reset();
    }
}
