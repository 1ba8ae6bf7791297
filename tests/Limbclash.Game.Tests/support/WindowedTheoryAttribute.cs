namespace Limbclash.Game.Tests;

/// <summary>A table of tests that open a real window: skipped where there is no display (./test provides a virtual one).</summary>
public sealed class WindowedTheoryAttribute : TheoryAttribute
{
    public WindowedTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display (run through ./test, which starts a virtual screen)";
    }
}
