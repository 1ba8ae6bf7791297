namespace Limbclash.Engine;

/// <summary>
/// The skeleton and animation state a skeleton component owns (<see cref="SkeletonAnimation"/> in the world,
/// <see cref="SkeletonGraphic"/> on a canvas). A struct, so a component's field copy is a plain value that the
/// copied component forgets in its OnCloned; its methods must be called on the component's field, never a copy.
/// </summary>
internal struct SkeletonRig
{
    public Skeleton? skeleton;
    public AnimationState? state;

    /// <summary>Makes the skeleton (in <paramref name="skin"/>) and an empty state from <paramref name="data"/>, dropping
    /// the old state's listeners; false, changing nothing, without data or when already made and not <paramref name="overwrite"/>.</summary>
    public bool Make(SkeletonData? data, string? skin, bool overwrite)
    {
        if (data == null || (skeleton != null && !overwrite)) return false;
        state?.ClearListeners();
        skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        state = new AnimationState(data);
        return true;
    }

    /// <summary>Moves the state on by <paramref name="delta"/> seconds; true when there is a skeleton to pose afterwards
    /// (a listener called during the step may have remade both).</summary>
    public bool Advance(float delta)
    {
        if (state == null || skeleton == null) return false;
        state.Update(delta);
        return skeleton != null && state != null;
    }

    /// <summary>Applies the state to the skeleton and places its bones; nothing until both are made.</summary>
    public void Pose()
    {
        if (skeleton == null || state == null) return;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    public void DropListeners() => state?.ClearListeners();

    /// <summary>Forgets both without touching them (a copied component's rig still points at the original's).</summary>
    public void Forget()
    {
        skeleton = null;
        state = null;
    }
}
