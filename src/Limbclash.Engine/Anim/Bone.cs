namespace Limbclash.Engine;

/// <summary>
/// A bone of a live skeleton: its local pose (set from the setup pose and moved by animations) and, after
/// <see cref="Skeleton.UpdateWorldTransform"/>, its placement in the skeleton's frame (flips included) as a matrix
/// [a b; c d] and an origin.
/// </summary>
public sealed class Bone
{
    public readonly BoneData data;
    /// <summary>The parent bone, or none for a root bone.</summary>
    public readonly Bone? parent;
    public float x, y, rotation, scaleX, scaleY;

    /// <summary>The bone's axes and origin in the skeleton's frame: x axis (a, c), y axis (b, d).</summary>
    public float a { get; private set; }
    public float b { get; private set; }
    public float c { get; private set; }
    public float d { get; private set; }
    public float worldX { get; private set; }
    public float worldY { get; private set; }

    internal Bone(BoneData data, Bone? parent)
    {
        this.data = data;
        this.parent = parent;
        SetToSetupPose();
    }

    public string name => data.name;

    public void SetToSetupPose()
    {
        x = data.x; y = data.y; rotation = data.rotation;
        scaleX = data.scaleX; scaleY = data.scaleY;
    }

    /// <summary>Composes the local pose with the parent's placement, or with the skeleton's flips for a root bone.</summary>
    internal void UpdateWorld(bool flipX, bool flipY)
    {
        float r = rotation * Mathf.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
        float la = cos * scaleX, lb = -sin * scaleY, lc = sin * scaleX, ld = cos * scaleY;
        if (parent == null)
        {
            float fx = flipX ? -1f : 1f, fy = flipY ? -1f : 1f;
            a = la * fx; b = lb * fx; c = lc * fy; d = ld * fy;
            worldX = x * fx; worldY = y * fy;
            return;
        }
        var p = parent;
        a = p.a * la + p.b * lc; b = p.a * lb + p.b * ld;
        c = p.c * la + p.d * lc; d = p.c * lb + p.d * ld;
        worldX = p.a * x + p.b * y + p.worldX;
        worldY = p.c * x + p.d * y + p.worldY;
    }
}
