namespace Limbclash.Engine;

/// <summary>
/// A bone of a skeleton in its setup pose: placed, turned (degrees, counter-clockwise) and scaled in its parent
/// bone's frame, or in the skeleton's own frame when it has no parent. A parent comes before its children in the list.
/// </summary>
public sealed class BoneData
{
    public string name = "";
    /// <summary>The parent bone's name; empty for a root bone.</summary>
    public string parent = "";
    public float x, y, rotation;
    public float scaleX = 1f, scaleY = 1f;
}
