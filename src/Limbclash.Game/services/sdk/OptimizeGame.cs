using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// Paces the frames of a scene that holds it to <see cref="TargetFrameRate"/> a second. The pacing is the window's
/// own frame limiter (it waits without holding a core); nothing here sleeps or spins on the main thread.
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public sealed class OptimizeGame : Behaviour
{
    /// <summary>Kept for scenes that set it; the limiter needs no ceiling above the target.</summary>
    public int MaxRate = 9999;
    public float TargetFrameRate = 60f;

    protected override void Start()
    {
        int rate = (int)MathF.Round(TargetFrameRate);
        if (rate <= 0 || rate > MaxRate) rate = Math.Clamp(rate, 1, Math.Max(1, MaxRate));
        Application.targetFrameRate = rate;
        Debug.Log("frames paced by the window's limiter at " + rate + " a second");
    }
}
