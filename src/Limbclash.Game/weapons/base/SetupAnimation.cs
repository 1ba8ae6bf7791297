using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// A thin surface over the skeleton animation on the same object, drawn in the world. Every operation tolerates a
/// missing skeleton by doing nothing; a missing skeleton or an unknown name is told on the console once and changes
/// nothing. The user events of the skeleton reach <see cref="Event"/>, which subclasses override.
/// </summary>
public class SetupAnimation : Behaviour
{
    /// <summary>Nothing in the game reads it.</summary>
    public bool IsEndDie { get; set; }
    public SkeletonAnimation? mySkeletonAnimation;
    public Skeleton? mySkeleton;
    public AnimationState? myAnimationState;

    protected readonly AnimationFaults faults = new();

    protected override void Awake() => TakeSkeleton();

    /// <summary>Subscribes <see cref="Event"/> to the skeleton's user events (it is dropped when this component goes).</summary>
    protected override void Start()
    {
        if (myAnimationState == null)
        {
            faults.Report(this, "no skeleton animation on the object: its events are not heard");
            return;
        }
        myAnimationState.Event -= Event;
        myAnimationState.Event += Event;
    }

    void TakeSkeleton()
    {
        mySkeletonAnimation = GetComponent<SkeletonAnimation>();
        mySkeleton = mySkeletonAnimation?.skeleton;
        myAnimationState = mySkeletonAnimation?.AnimationState;
    }

    /// <summary>The skeleton animation, looked up again when the link is empty; told once when there is none.</summary>
    protected bool HasSkeleton()
    {
        if (mySkeletonAnimation is not { IsAlive: true } || mySkeleton == null || myAnimationState == null) TakeSkeleton();
        if (mySkeletonAnimation != null && mySkeleton != null && myAnimationState != null) return true;
        faults.Report(this, "no skeleton animation on the object");
        return false;
    }

    public virtual void SetFlipX(bool isFlip)
    {
        if (mySkeleton != null && mySkeleton.flipX != isFlip) mySkeleton.flipX = isFlip;
    }

    public virtual void SetFlipY(bool isFlip)
    {
        if (mySkeleton != null && mySkeleton.flipY != isFlip) mySkeleton.flipY = isFlip;
    }

    /// <summary>Puts on a skin, resets the slots to the setup pose and poses the skeleton at once, so it shows this frame.</summary>
    public virtual void SetSkin(string nameSkin)
    {
        if (!HasSkeleton()) return;
        if (!mySkeleton!.SetSkin(nameSkin))
        {
            faults.Report(this, $"the skeleton has no skin \"{nameSkin}\"");
            return;
        }
        mySkeleton.SetSlotsToSetupPose();
        mySkeletonAnimation!.Refresh();
    }

    public void SetAttachment(string slotName, string nameAttachment)
    {
        if (mySkeleton == null)
        {
            faults.Report(this, "Skeleton null--");
            return;
        }
        if (!mySkeleton.SetAttachment(slotName, nameAttachment))
            faults.Report(this, $"the skeleton has no slot \"{slotName}\" or no attachment \"{nameAttachment}\"");
    }

    /// <summary>A user event of the skeleton's animations; nothing here.</summary>
    public virtual void Event(TrackEntry trackEntry, SkeletonEvent e) { }

    /// <summary>Plays an animation on track 0, unless it is the one playing (that one goes on from where it is).</summary>
    public virtual void SetAnimation(string? name, bool loop)
    {
        if (name == null || !HasSkeleton() || mySkeletonAnimation!.AnimationName == name) return;
        Play(name, loop);
    }

    /// <summary>Plays an animation on track 0 from its start, even the one playing.</summary>
    public virtual void ResetAnimation(string? name, bool loop)
    {
        if (name == null || !HasSkeleton()) return;
        Play(name, loop);
    }

    void Play(string name, bool loop)
    {
        if (myAnimationState!.SetAnimation(0, name, loop) == null) faults.Report(this, $"the skeleton has no animation \"{name}\"");
    }

    public virtual void SetTimeScale(float timeScale)
    {
        if (mySkeletonAnimation is { IsAlive: true } anim) anim.timeScale = timeScale;
    }

    /// <summary>The skeleton's time scale, or −1 without a skeleton animation.</summary>
    public virtual float GetTimeScale() => mySkeletonAnimation is { IsAlive: true } anim ? anim.timeScale : -1f;
}
