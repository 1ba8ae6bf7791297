namespace Limbclash.Engine.Tests;

/// <summary>Base of engine tests: a fresh world, a memory store and a headless host for each test.</summary>
public abstract class EngineFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();

    protected EngineFixture()
    {
        Runtime.Reset();
        Runtime.ThrowOnException = true;
        Input.Reset();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameRandom.InitState(1234);
    }

    public virtual void Dispose()
    {
        Runtime.ThrowOnException = false;
        Runtime.Reset();
    }
}
