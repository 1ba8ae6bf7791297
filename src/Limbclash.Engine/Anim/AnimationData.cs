namespace Limbclash.Engine;

/// <summary>A named animation: keyed bone properties and user events over <see cref="duration"/> seconds (one pass).</summary>
public sealed class AnimationData
{
    public string name = "";
    public float duration;
    public List<BoneTimeline> timelines = new();
    /// <summary>The user events, in time order.</summary>
    public List<SkeletonEvent> events = new();
}
