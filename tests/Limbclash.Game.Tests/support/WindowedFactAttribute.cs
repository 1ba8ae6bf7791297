namespace Limbclash.Game.Tests;

/// <summary>A test that opens a real window: skipped where there is no display (./test provides a virtual one).</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display (run through ./test, which starts a virtual screen)";
    }
}
