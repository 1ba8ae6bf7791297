namespace Limbclash.Engine;

/// <summary>
/// A user event of an animation: a name and optional values at a moment of the animation, told to the listeners of
/// the animation state each time a pass of the animation reaches that moment.
/// </summary>
public sealed class SkeletonEvent
{
    public string name = "";
    /// <summary>Seconds from the start of the animation.</summary>
    public float time;
    public int intValue;
    public float floatValue;
    public string stringValue = "";
}
