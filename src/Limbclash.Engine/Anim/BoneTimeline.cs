namespace Limbclash.Engine;

/// <summary>One property of one bone over an animation's time: keys on a curve (infinite slopes make steps).</summary>
public sealed class BoneTimeline
{
    public string bone = "";
    public BoneProperty property;
    public AnimationCurve curve = new();
}
