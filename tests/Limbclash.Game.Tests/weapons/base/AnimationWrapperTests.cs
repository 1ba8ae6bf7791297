/*
 * Tests the wrappers that weapons and menus use to play skeleton animations, on a small rig with
 * two animations, one extra skin and one timed event. Rigged builds an object with the wrapper
 * under test, with or without a skeleton, and the tests call the wrapper and then read the
 * animation state behind it. Callbacks and events need game time, so Host is run between the call
 * and the check. Debug messages are collected in a list for each test, which lets the tests count
 * how often a problem is reported.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

public class AnimationWrapperTests : GameFixture
{
    readonly List<string> console = new();

    /// <summary>
    /// The listener is static and outlives the test, which is why Dispose takes it off again;
    /// otherwise later tests would go on writing to this list.
    /// </summary>
    public AnimationWrapperTests() => Debug.Listener = console.Add;

    public override void Dispose()
    {
        Debug.Listener = null;
        base.Dispose();
    }

    /// <summary>A lid on a body: "idle" rocks the lid over a second and says "tick" halfway; "open" lifts it over 0.4 s.</summary>
    static SkeletonData Rig() => new()
    {
        bones = { new BoneData { name = "root" }, new BoneData { name = "lid", parent = "root", y = 0.5f } },
        slots = { new SlotData { name = "body", bone = "root", attachment = "dull" } },
        attachments =
        {
            ["dull"] = Sprite.Single("dull", ShapeKind.Circle, Vector2.One),
            ["shiny"] = Sprite.Single("shiny", ShapeKind.Circle, Vector2.One),
        },
        skins = { ["shiny"] = new() { ["body"] = "shiny" } },
        animations =
        {
            new AnimationData
            {
                name = "idle", duration = 1f,
                timelines = { new BoneTimeline { bone = "lid", property = BoneProperty.Rotate, curve = AnimationCurve.Linear(0f, 0f, 1f, 10f) } },
                events = { new SkeletonEvent { name = "tick", time = 0.5f } },
            },
            new AnimationData
            {
                name = "open", duration = 0.4f,
                timelines = { new BoneTimeline { bone = "lid", property = BoneProperty.Y, curve = AnimationCurve.Linear(0f, 0f, 0.4f, 1f) } },
            },
        },
    };

    /// <summary>
    /// Records the events that reach the virtual Event method, which shows that the wrapper's
    /// subscription calls the override.
    /// </summary>
    sealed class Listening : AnimWeapon
    {
        public readonly List<string> heard = new();
        public override void Event(TrackEntry trackEntry, SkeletonEvent e) => heard.Add(e.name);
    }

    /// <summary>
    /// The skeleton is added before the wrapper, so it is already on the object when the wrapper
    /// wakes. With withSkeleton false the names are still filled in, but there is nothing to play
    /// them on.
    /// </summary>
    static T Rigged<T>(bool withSkeleton = true) where T : AnimWeapon, new()
    {
        var go = new GameObject("bomb art");
        if (withSkeleton) go.AddComponent<SkeletonAnimation>().skeletonData = Rig();
        var anim = go.AddComponent<T>();
        anim.idle = "idle";
        anim.action_1 = "open";
        // The first entry is not a skin of the rig; only "shiny" at index 1 exists there. Two
        // entries also make index 5 a position past the end.
        anim.listStrSkin = ["dull skin is the setup", "shiny"];
        return anim;
    }

    /// <summary>
    /// Needs an animation playing on track 0, as the null checks are switched off here.
    /// </summary>
    TrackEntry Current(SetupAnimation anim) => anim.myAnimationState!.GetCurrent(0)!;

    [Fact]
    public void AskingForThePlayingAnimationGoesOnAndAResetRestartsIt()
    {
        var anim = Rigged<AnimWeapon>();
        anim.SetIdle();
        var first = Current(anim);
        Host.RunSeconds(0.3f);
        // The same entry with about 0.3 s on it means the animation was left running.
        // ResetAnimation with the same name must instead make a new entry that starts at zero.
        anim.SetAnimation("idle", true);
        Assert.Same(first, Current(anim));
        Assert.InRange(first.trackTime, 0.29f, 0.32f);
        anim.ResetAnimation("idle", true);
        Assert.NotSame(first, Current(anim));
        Assert.Equal(0f, Current(anim).trackTime);
    }

    [Fact]
    public void TheActionsCallbackRunsOnceAfterOnePassAndNotAtAllWithoutOne()
    {
        var anim = Rigged<AnimWeapon>();
        int done = 0;
        // "open" lasts 0.4 s, so nothing has run at 0.35 s. By 1.85 s the loop has completed four
        // passes and the count must still be one, so the callback may not be tied to each
        // completed loop.
        anim.SetAction("open", true, () => done++);
        Assert.Equal("open", anim.mySkeletonAnimation!.AnimationName);
        Host.RunSeconds(0.35f);
        Assert.Equal(0, done);
        Host.RunSeconds(1.5f); // the animation loops on: the callback ran after its first pass only
        Assert.Equal(1, done);

        // A null callback is allowed. The count staying at one also shows that the earlier
        // action's callback does not come back when the next action ends.
        anim.SetAction("idle", false, null);
        Assert.Equal("idle", anim.mySkeletonAnimation.AnimationName);
        Host.RunSeconds(1.5f);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APendingCallbackEndsWithItsObject(bool destroy)
    {
        var anim = Rigged<AnimWeapon>();
        int done = 0;
        anim.SetAction("open", false, () => done++);
        // One frame is run so that the action is under way, well short of its 0.4 s, when the
        // object goes.
        Host.Step();
        if (destroy) GameObject.Destroy(anim.gameObject);
        else anim.gameObject.SetActive(false);
        Host.RunSeconds(1f);
        // Switching the object on again must not revive the callback: the second run gives it a
        // full second in which it could still fire.
        if (!destroy) anim.gameObject.SetActive(true);
        Host.RunSeconds(1f);
        Assert.Equal(0, done);
    }

    [Fact]
    public void UserEventsReachTheOverrideAndStopWithTheComponent()
    {
        var anim = Rigged<Listening>();
        anim.SetIdle();
        // The event sits at 0.5 s of a one-second loop, so 2.2 s hears it at 0.5 and 1.5; the next
        // would come at 2.5.
        Host.RunSeconds(2.2f);
        Assert.Equal(["tick", "tick"], anim.heard);
        // The state is kept because only the wrapper is destroyed, not the object or its skeleton.
        // The listener count of zero shows that the wrapper unsubscribed, where the unchanged list
        // alone could also mean that the animation stopped.
        var state = anim.myAnimationState!;
        GameObject.Destroy(anim);
        Host.RunSeconds(1f);
        Assert.Equal(2, anim.heard.Count);
        Assert.Equal(0, state.listenerCount);
    }

    [Fact]
    public void SkinsShowAtOnceAndFlipsAreSetOnlyWhenTheyDiffer()
    {
        var anim = Rigged<AnimWeapon>();
        Host.Step();
        var body = anim.mySkeleton!.FindSlot("body")!;
        // Sets an attachment by hand first, so that the skin has something to replace. Without a
        // reset of the slots "dull" would stay visible under the new skin.
        anim.SetAttachment("body", "dull");
        anim.SetSkin("shiny");
        Assert.Equal("shiny", body.attachmentName); // the slots were reset, so the skin shows
        anim.SetSkinAnim("shiny");
        anim.SetFlipX(true);
        // The same value twice must leave the flip on; a method that toggled would be back at
        // false.
        anim.SetFlipX(true);
        Assert.True(anim.mySkeleton.flipX);
        anim.SetFlipY(false);
        Assert.False(anim.mySkeleton.flipY);
        anim.SetTimeScale(0.5f);
        Assert.Equal(0.5f, anim.GetTimeScale());
    }

    [Fact]
    public void UnknownNamesAreToldOnceAndChangeNothing()
    {
        var anim = Rigged<AnimWeapon>();
        anim.SetIdle();
        Host.Step();
        int done = 0;
        // Three rounds of the same unknown names must give one message per name, not one per call.
        // A weapon may ask every frame, and the console would otherwise fill up.
        for (int i = 0; i < 3; i++)
        {
            anim.SetAction("explode", false, () => done++);
            anim.SetSkinAnim("golden");
            anim.SetSkin("golden");
            anim.SetAnimation("explode", true);
            anim.SetAttachment("fuse", "spark");
        }
        anim.SetSkinAt(5);
        Host.RunSeconds(2f);
        Assert.Equal(0, done);
        // The failed calls leave "idle" playing and the skin unset, and the callback of the
        // unknown action never runs: a caller that waits for it would wait in vain.
        Assert.Equal("idle", anim.mySkeletonAnimation!.AnimationName);
        Assert.Null(anim.mySkeleton!.skinName);
        Assert.Equal(1, console.Count(l => l.Contains("no animation \"explode\"")));
        Assert.Equal(1, console.Count(l => l.Contains("no skin \"golden\"")));
        Assert.Equal(1, console.Count(l => l.Contains("no slot \"fuse\"")));
        Assert.Equal(1, console.Count(l => l.Contains("no skin at index 5")));
    }

    [Fact]
    public void WithoutASkeletonEveryOperationDoesNothingAndSaysSoOnce()
    {
        var anim = Rigged<AnimWeapon>(withSkeleton: false);
        Host.Step(); // the first frame's subscription finds no skeleton: no crash
        int done = 0;
        // Goes through the operations twice so that a message repeated on each call would be
        // counted as two.
        for (int i = 0; i < 2; i++)
        {
            anim.SetIdle();
            anim.ResetAnimation("idle", true);
            anim.SetAction("open", false, () => done++);
            anim.SetSkin("shiny");
            anim.SetSkinAnim("shiny");
            anim.SetFlipX(true);
            anim.SetTimeScale(2f);
            anim.SetAttachment("body", "dull");
        }
        Host.RunSeconds(1f);
        Assert.Equal(0, done);
        // -1 is the answer for a missing skeleton, so a caller has to tell it apart from a real
        // time scale.
        Assert.Equal(-1f, anim.GetTimeScale());
        Assert.Equal(1, console.Count(l => l.EndsWith("no skeleton animation on the object")));
        Assert.Equal(1, console.Count(l => l.Contains("Skeleton null--")));
    }

    [Fact]
    public void TheCanvasWrapperKeepsItsSkinAndStartingAnimationAcrossAReset()
    {
        var go = new GameObject("menu bomb");
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.skeletonData = Rig();
        var canvasAnim = go.AddComponent<ListeningCanvas>();
        Host.Step();
        canvasAnim.SetSkin("shiny");
        canvasAnim.SetAnimation("idle", true);
        var first = graphic.AnimationState!.GetCurrent(0);
        canvasAnim.SetAnimation("idle", true);
        Assert.Same(first, graphic.AnimationState.GetCurrent(0));
        Host.RunSeconds(0.6f);
        Assert.Equal(["tick"], canvasAnim.heard);

        // The reset must give a new entry and keep the skin, and it must subscribe again without
        // leaving a second listener. The listener count of one rules out both a lost and a doubled
        // subscription.
        canvasAnim.DoResetAnimation("idle", true);
        Assert.NotSame(first, graphic.AnimationState.GetCurrent(0));
        Assert.Equal("shiny", graphic.Skeleton!.skinName);
        Assert.Equal(1, graphic.AnimationState.listenerCount); // heard again, once
        // The time starts over at the reset, so 0.6 s passes the event at 0.5 again. Had the old
        // entry run on it would stand at 1.2 s, and the second "tick" would not be due until 1.5.
        Host.RunSeconds(0.6f);
        Assert.Equal(["tick", "tick"], canvasAnim.heard);

        // Unknown names must not reach the graphic's starting values, since those are what it is
        // rebuilt from.
        canvasAnim.DoResetAnimation("explode", true);
        canvasAnim.SetSkin("golden");
        Assert.Equal("idle", graphic.startingAnimation);
        Assert.Equal("shiny", graphic.initialSkinName);
    }

    sealed class ListeningCanvas : SetupAnimationCanvas
    {
        public readonly List<string> heard = new();
        public override void Event(TrackEntry trackEntry, SkeletonEvent e) => heard.Add(e.name);
    }
}
