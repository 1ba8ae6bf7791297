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

    Skeleton? skeletonValue;
    AnimationState? stateValue;

    /// <summary>The skeleton, made on first use; none without skeleton data.</summary>
    public Skeleton? skeleton
    {
        get
        {
            if (skeletonValue == null && skeletonData != null) Initialize(false);
            return skeletonValue;
        }
    }

    public AnimationState? AnimationState
    {
        get
        {
            if (stateValue == null && skeletonData != null) Initialize(false);
            return stateValue;
        }
    }

    /// <summary>The name of the animation on track 0, or null.</summary>
    public string? AnimationName => stateValue?.GetCurrent(0)?.animation.name;

    /// <summary>Makes the skeleton and state from the data (again, dropping the old ones, when <paramref name="overwrite"/>).</summary>
    public void Initialize(bool overwrite)
    {
        if (skeletonData == null || (skeletonValue != null && !overwrite)) return;
        stateValue?.ClearListeners();
        skeletonValue = new Skeleton(skeletonData);
        skeletonValue.SetSkin(initialSkinName);
        stateValue = new AnimationState(skeletonData);
    }

    protected override void Update()
    {
        if (stateValue == null || skeletonValue == null) return;
        stateValue.Update(Time.deltaTime * timeScale);
        if (IsAlive && skeletonValue != null && stateValue != null) Pose(skeletonValue, stateValue);
    }

    /// <summary>Poses the skeleton now from the state's current times (a changed skin or animation shows in this frame).</summary>
    public void Refresh()
    {
        if (skeleton is { } s && stateValue != null) Pose(s, stateValue);
    }

    static void Pose(Skeleton s, AnimationState state)
    {
        state.Apply(s);
        s.UpdateWorldTransform();
    }

    public override void Draw()
    {
        if (skeletonValue == null) return;
        var t = transform;
        skeletonValue.Draw(t.position, t.rotation, t.lossyScale, color);
    }

    protected override void OnDestroy() => stateValue?.ClearListeners();

    protected override void OnCloned(Component original)
    {
        skeletonValue = null;
        stateValue = null;
        if (original is not SkeletonAnimation { skeletonValue: { } from } || skeletonData == null) return;
        Initialize(true);
        skeletonValue!.SetSkin(from.skinName);
        skeletonValue.flipX = from.flipX;
        skeletonValue.flipY = from.flipY;
        skeletonValue.UpdateWorldTransform();
    }
}
