namespace Limbclash.Engine;

/// <summary>An animation playing on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    public readonly int trackIndex;
    public readonly AnimationData animation;
    public readonly bool loop;
    /// <summary>Seconds played since the animation was set (not wrapped).</summary>
    public float trackTime { get; internal set; }
    /// <summary>Where the last user events were told up to; below 0 before the first update.</summary>
    internal float eventsUpTo = -1f;

    internal TrackEntry(int trackIndex, AnimationData animation, bool loop)
    {
        this.trackIndex = trackIndex;
        this.animation = animation;
        this.loop = loop;
    }

    /// <summary>
    /// The time in the animation that is shown: a looping animation wraps round its duration, a one-shot
    /// animation holds at its end.
    /// </summary>
    public float animationTime
    {
        get
        {
            float duration = animation.duration;
            if (duration <= 0f) return 0f;
            return loop ? trackTime % duration : MathF.Min(trackTime, duration);
        }
    }

    /// <summary>Whole passes played: a one-shot animation is complete once it reached its end.</summary>
    public bool IsComplete => animation.duration <= 0f || trackTime >= animation.duration;
}
