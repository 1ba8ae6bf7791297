namespace Limbclash.Engine;

/// <summary>
/// A slot of a live skeleton. What it shows: the attachment set on it by name when one was set since the last reset
/// to the setup pose (possibly none), else the skin's attachment for it, else its setup attachment.
/// </summary>
public sealed class Slot
{
    public readonly SlotData data;
    public readonly Bone bone;
    public Color color = Color.white;
    readonly Skeleton skeleton;
    bool overridden;
    string? overrideName;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        this.data = data;
        this.bone = bone;
        this.skeleton = skeleton;
    }

    public string name => data.name;

    /// <summary>The name of the attachment shown, or null when the slot shows nothing.</summary>
    public string? attachmentName
    {
        get
        {
            if (overridden) return overrideName;
            if (skeleton.skin is { } skin && skin.TryGetValue(data.name, out var fromSkin)) return fromSkin;
            return data.attachment.Length > 0 ? data.attachment : null;
        }
    }

    /// <summary>The attachment shown, or none.</summary>
    public Sprite? attachment => skeleton.data.FindAttachment(attachmentName);

    internal void SetAttachment(string? name)
    {
        overridden = true;
        overrideName = string.IsNullOrEmpty(name) ? null : name;
    }

    public void SetToSetupPose()
    {
        overridden = false;
        overrideName = null;
        color = Color.white;
    }
}
