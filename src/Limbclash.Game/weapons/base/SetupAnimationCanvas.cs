using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// A thin surface over the skeleton graphic on the same object, drawn inside the user interface. A missing graphic
/// or an unknown name is told on the console once and changes nothing. The user events reach <see cref="Event"/>.
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public class SetupAnimationCanvas : Behaviour
{
    public SkeletonGraphic? mySkeletonGraphic;

    protected readonly AnimationFaults faults = new();

    protected override void Awake() => mySkeletonGraphic = GetComponent<SkeletonGraphic>();

    protected override void Start() => InitEvent();

    bool HasGraphic()
    {
        if (mySkeletonGraphic is not { IsAlive: true }) mySkeletonGraphic = GetComponent<SkeletonGraphic>();
        if (mySkeletonGraphic is { skeletonData: not null }) return true;
        faults.Report(this, "no skeleton graphic on the object");
        return false;
    }

    /// <summary>Subscribes <see cref="Event"/> to the graphic's user events.</summary>
    public virtual void InitEvent()
    {
        if (!HasGraphic()) return;
        var state = mySkeletonGraphic!.AnimationState!;
        state.Event -= Event;
        state.Event += Event;
    }

    /// <summary>Puts on a skin, resets the slots and keeps the skin for a later re-initialisation.</summary>
    public virtual void SetSkin(string name)
    {
        if (!HasGraphic()) return;
        var skeleton = mySkeletonGraphic!.Skeleton!;
        if (!skeleton.SetSkin(name))
        {
            faults.Report(this, $"the skeleton has no skin \"{name}\"");
            return;
        }
        skeleton.SetSlotsToSetupPose();
        mySkeletonGraphic.initialSkinName = name;
    }

    public virtual void Event(TrackEntry trackEntry, SkeletonEvent e) { }

    /// <summary>Plays an animation on track 0 unless it is already the starting one, and keeps it as the starting one.</summary>
    public virtual void SetAnimation(string? name, bool loop)
    {
        if (name == null || !HasGraphic() || mySkeletonGraphic!.startingAnimation == name) return;
        Play(name, loop);
    }

    /// <summary>Makes the graphic afresh, hears its events again and plays the animation from its start.</summary>
    public virtual void DoResetAnimation(string? name, bool loop)
    {
        if (name == null || !HasGraphic()) return;
        if (mySkeletonGraphic!.skeletonData!.FindAnimation(name) == null)
        {
            faults.Report(this, $"the skeleton has no animation \"{name}\"");
            return;
        }
        mySkeletonGraphic.Initialize(true);
        InitEvent();
        Play(name, loop);
    }

    void Play(string name, bool loop)
    {
        if (mySkeletonGraphic!.AnimationState!.SetAnimation(0, name, loop) == null)
        {
            faults.Report(this, $"the skeleton has no animation \"{name}\"");
            return;
        }
        mySkeletonGraphic.startingAnimation = name;
        mySkeletonGraphic.startingLoop = loop;
    }
}
