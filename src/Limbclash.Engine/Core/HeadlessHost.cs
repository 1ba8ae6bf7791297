namespace Limbclash.Engine;

/// <summary>Runs the game with no window and no GPU: frames are stepped with a fixed real delta and nothing is drawn.</summary>
public sealed class HeadlessHost
{
    public float FrameDelta { get; set; } = 1f / 60f;

    public HeadlessHost()
    {
        Graphics.Backend = null;
        Application.isHeadless = true;
    }

    /// <summary>Runs frames; the input set by tests since the last frame takes effect in the first.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame();
            Runtime.Current.Frame(FrameDelta);
        }
    }

    /// <summary>Runs frames until the given seconds of real time have passed.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Runs frames until the condition holds or the frame budget is spent; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
