namespace Limbclash.Engine;

/// <summary>
/// A skeleton drawn in the world at its object's placement. Each frame's Update moves its animation state on by
/// the frame's game time times <see cref="timeScale"/> (so a time scale of 0, its own or the game's, stops it),
/// poses the skeleton and places its bones; <see cref="Refresh"/> does the posing at once, without moving time.
/// A copy of a template gets a skeleton and state of its own (same skin and flips, nothing playing, no listeners).
/// Destroying it drops its listeners.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    public SkeletonData? skeletonData;
    /// <summary>The skin put on when the skeleton is made.</summary>
    public string? initialSkinName;
    public float timeScale = 1f;

    SkeletonRig rig;

    /// <summary>The skeleton, made on first use; none without skeleton data.</summary>
    public Skeleton? skeleton => MadeOnFirstUse().skeleton;

    public AnimationState? AnimationState => MadeOnFirstUse().state;

    ref SkeletonRig MadeOnFirstUse()
    {
        if (rig.skeleton == null && skeletonData != null) Initialize(false);
        return ref rig;
    }

    /// <summary>The name of the animation on track 0, or null.</summary>
    public string? AnimationName => rig.state?.GetCurrent(0)?.animation.name;

    /// <summary>Makes the skeleton and state from the data (again, dropping the old ones, when <paramref name="overwrite"/>).</summary>
    public void Initialize(bool overwrite) => rig.Make(skeletonData, initialSkinName, overwrite);

    protected override void Update()
    {
        if (rig.Advance(Time.deltaTime * timeScale) && IsAlive) rig.Pose();
    }

    /// <summary>Poses the skeleton now from the state's current times (a changed skin or animation shows in this frame).</summary>
    public void Refresh()
    {
        if (skeleton != null) rig.Pose();
    }

    public override void Draw()
    {
        if (rig.skeleton is not { } s) return;
        var t = transform;
        s.Draw(t.position, t.rotation, t.lossyScale, color);
    }

    protected override void OnDestroy() => rig.DropListeners();

    protected override void OnCloned(Component original)
    {
        rig.Forget();
        if (original is not SkeletonAnimation { rig.skeleton: { } from } || skeletonData == null) return;
        Initialize(true);
        var s = rig.skeleton!;
        s.SetSkin(from.skinName);
        s.flipX = from.flipX;
        s.flipY = from.flipY;
        s.UpdateWorldTransform();
    }
}
