/*
 * Tests skeletal animation at three levels: the plain skeleton and its animation state stepped by
 * hand, the component stepped by the host in game time, and the JSON asset that describes a rig.
 * The first two levels share one small rig whose bones lie along the x axis, so expected positions
 * can be worked out by hand. Time moves in the animation state, which raises events; its pose is
 * then applied to the skeleton, and world positions are computed last.
 */
using System.Numerics;
using System.Text.Json;

namespace Limbclash.Engine.Tests;

public class SkeletonAnimationTests : EngineFixture
{
    /// <summary>
    /// A body with an arm and a hand: "swing" turns the arm from 0 to 90 degrees over a second and says "hit" at
    /// half a second; "reach" moves the arm 2 units out over half a second and says "end" at its end.
    /// </summary>
    static SkeletonData Rig() => new()
    {
        bones =
        {
            new BoneData { name = "root" },
            new BoneData { name = "arm", parent = "root", x = 1f },
            new BoneData { name = "hand", parent = "arm", x = 1f },
        },
        slots =
        {
            new SlotData { name = "body", bone = "root", attachment = "plain" },
            new SlotData { name = "hand", bone = "hand" },
        },
        attachments =
        {
            ["plain"] = Sprite.Single("plain", ShapeKind.Circle, Vector2.One),
            ["striped"] = Sprite.Single("striped", ShapeKind.Box, Vector2.One),
            ["glove"] = Sprite.Single("glove", ShapeKind.Circle, new Vector2(0.3f)),
        },
        skins =
        {
            ["stripes"] = new() { ["body"] = "striped" },
            ["boxer"] = new() { ["hand"] = "glove" },
        },
        animations =
        {
            new AnimationData
            {
                name = "swing", duration = 1f,
                timelines = { new BoneTimeline { bone = "arm", property = BoneProperty.Rotate, curve = AnimationCurve.Linear(0f, 0f, 1f, 90f) } },
                events = { new SkeletonEvent { name = "hit", time = 0.5f } },
            },
            new AnimationData
            {
                name = "reach", duration = 0.5f,
                timelines = { new BoneTimeline { bone = "arm", property = BoneProperty.X, curve = AnimationCurve.Linear(0f, 0f, 0.5f, 2f) } },
                events = { new SkeletonEvent { name = "end", time = 0.5f } },
            },
        },
    };

    /// <summary>
    /// Builds the skeleton and the state from one shared data object, so the bone and animation
    /// names each of them looks up belong to the same rig. No component or game object is involved,
    /// and time moves when a test asks for it.
    /// </summary>
    static (Skeleton skeleton, AnimationState state) Live()
    {
        var data = Rig();
        return (new Skeleton(data), new AnimationState(data));
    }

    /// <summary>
    /// The order matters. Update moves the track time and raises events, Apply writes the bones'
    /// local values for that time, and UpdateWorldTransform carries them from parent to child.
    /// Without the last call, worldX and worldY would still show the earlier pose.
    /// </summary>
    static void Advance(Skeleton skeleton, AnimationState state, float seconds)
    {
        state.Update(seconds);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    [Fact]
    public void ALoopingAnimationWrapsRoundItsDuration()
    {
        var (skeleton, state) = Live();
        var entry = state.SetAnimation(0, "swing", true)!;
        // 1.25 s into a 1 s loop is 0.25 s into the second pass, and the curve gives 0.25 * 90 =
        // 22.5 degrees.
        Advance(skeleton, state, 1.25f);
        Assert.Equal(0.25f, entry.animationTime, 4);
        Assert.Equal(22.5f, skeleton.FindBone("arm")!.rotation, 3);
        // One whole pass more gives the same angle. The timeline value must therefore replace the
        // earlier one; if each Apply added to the bone, the rotation would grow.
        Advance(skeleton, state, 1f);
        Assert.Equal(22.5f, skeleton.FindBone("arm")!.rotation, 3);
    }

    [Fact]
    public void AOneShotAnimationHoldsAtItsEnd()
    {
        var (skeleton, state) = Live();
        var entry = state.SetAnimation(0, "reach", false)!;
        Advance(skeleton, state, 0.25f);
        Assert.False(entry.IsComplete);
        // The curve's value is an offset from the setup pose: the arm is set up at x = 1, and
        // half-way through "reach" the curve adds 1.
        Assert.Equal(2f, skeleton.FindBone("arm")!.x, 3);
        // The track is now at 2.25 s, far past the 0.5 s duration. The animation time is held at
        // 0.5, so the arm stays at 1 + 2 = 3.
        Advance(skeleton, state, 2f);
        Assert.True(entry.IsComplete);
        Assert.Equal(0.5f, entry.animationTime);
        Assert.Equal(3f, skeleton.FindBone("arm")!.x, 3);
        // The hand rides on the arm: 3 out, then 1 further.
        Assert.Equal(4f, skeleton.FindBone("hand")!.worldX, 3);
    }

    [Theory]
    // animation, loop, step, seconds, events told
    [InlineData("swing", true, 0.1f, 3.05f, 3)]   // once in each of three passes
    [InlineData("swing", true, 2.6f, 2.6f, 3)]    // one long step over three passes tells each pass once
    [InlineData("swing", true, 0.5f, 0.5f, 1)]    // an event exactly at the step's end
    [InlineData("swing", true, 0.1f, 0.45f, 0)]
    [InlineData("swing", false, 0.1f, 5f, 1)]     // played once and held: told once
    [InlineData("reach", false, 1f / 60f, 3f, 1)] // an event at the very end of a one-shot animation
    [InlineData("reach", true, 1f / 60f, 1.01f, 2)]
    public void UserEventsAreToldOncePerPass(string animation, bool loop, float step, float seconds, int told)
    {
        var (_, state) = Live();
        int count = 0;
        state.Event += (_, _) => count++;
        state.SetAnimation(0, animation, loop);
        // The last step is cut so that the steps add up to the wanted time: 3.05 s in steps of 0.1
        // is thirty full steps and one of 0.05. The 1e-4 margin keeps rounding in the sum from
        // adding a tiny extra step. Only Update is called, so events do not depend on a skeleton
        // being posed.
        for (float t = 0f; t < seconds - 1e-4f; t += step) state.Update(MathF.Min(step, seconds - t));
        Assert.Equal(told, count);
    }

    [Fact]
    public void AnEventNamesItselfAndItsTrack()
    {
        var (_, state) = Live();
        var heard = new List<(string, string)>();
        state.Event += (entry, e) => heard.Add((entry.animation.name, e.name));
        state.SetAnimation(0, "reach", false);
        // A single step runs well past the animation's end at 0.5 s, and the event at the end is
        // still told, once.
        state.Update(1f);
        Assert.Equal([("reach", "end")], heard);
    }

    [Fact]
    public void SkinsSwapTheAttachmentsOfTheirSlots()
    {
        var (skeleton, _) = Live();
        var body = skeleton.FindSlot("body")!;
        var hand = skeleton.FindSlot("hand")!;
        Assert.Equal("plain", body.attachmentName);
        // The hand slot names no attachment in its setup, so it stays empty until a skin or a
        // direct call fills it.
        Assert.Null(hand.attachment);

        Assert.True(skeleton.SetSkin("stripes"));
        Assert.Equal("striped", body.attachment!.name);
        Assert.True(skeleton.SetSkin("boxer"));
        Assert.Equal("plain", body.attachmentName); // a slot the skin does not fill shows its setup attachment
        Assert.Equal("glove", hand.attachment!.name);

        // A refused skin name reports false and leaves the current skin in place, with no fall
        // back to the setup look.
        Assert.False(skeleton.SetSkin("no such skin"));
        Assert.Equal("boxer", skeleton.skinName);

        // An attachment set by name stays until the slots are reset, then the skin shows again.
        Assert.True(skeleton.SetAttachment("hand", "striped"));
        // Null is a valid request that empties the slot, so it reports true, unlike the unknown
        // names below.
        Assert.True(skeleton.SetAttachment("body", null));
        Assert.Equal("striped", hand.attachmentName);
        Assert.Null(body.attachment);
        Assert.False(skeleton.SetAttachment("hand", "no such attachment"));
        Assert.False(skeleton.SetAttachment("no such slot", "plain"));
        // The reset looks to the current skin first and to the slot's setup second: "boxer" fills
        // the hand with the glove but has nothing for the body, which returns to "plain".
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("glove", hand.attachmentName);
        Assert.Equal("plain", body.attachmentName);
    }

    [Theory]
    [InlineData(false, false, 2f, 0f)]
    [InlineData(true, false, -2f, 0f)]
    [InlineData(false, true, 2f, 0f)]
    [InlineData(true, true, -2f, 0f)]
    public void FlipsMirrorTheWholeSkeleton(bool flipX, bool flipY, float handX, float handY)
    {
        var (skeleton, state) = Live();
        skeleton.flipX = flipX;
        skeleton.flipY = flipY;
        state.SetAnimation(0, "swing", true);
        // A step of zero seconds poses the skeleton at the start of the swing, where the hand lies
        // at 1 + 1 = 2 on the x axis. The y flip has nothing to mirror there, which is why a
        // turned pose is checked too.
        Advance(skeleton, state, 0f);
        var hand = skeleton.FindBone("hand")!;
        Assert.Equal(handX, hand.worldX, 4);
        Assert.Equal(handY, hand.worldY, 4);
        // Half a second in the arm is turned 45 degrees up; each flip mirrors the hand across its axis.
        Advance(skeleton, state, 0.5f);
        // The arm's joint stays at x = 1 and the hand is 1 unit along the turned arm, at x = 1 +
        // cos 45° = 1.707 and y = sin 45° = 0.707.
        float side = 1f + MathF.Sqrt(0.5f);
        Assert.Equal(flipX ? -side : side, hand.worldX, 3);
        Assert.Equal(flipY ? -MathF.Sqrt(0.5f) : MathF.Sqrt(0.5f), hand.worldY, 3);
    }

    [Fact]
    public void UnknownAnimationsChangeNothing()
    {
        var (_, state) = Live();
        var entry = state.SetAnimation(0, "swing", true);
        Assert.Null(state.SetAnimation(0, "no such animation", true));
        // A null name is refused in the same way as an unknown one: the result is null and the
        // entry already playing stays current.
        Assert.Null(state.SetAnimation(0, null, true));
        Assert.Same(entry, state.GetCurrent(0));
    }

    // ---- the component, stepped in game time ---------------------------------------------

    static SkeletonAnimation Component(string name = "rig")
    {
        // The data is assigned after the component is added, and tests use the animation state
        // straight away, before any frame has run.
        var anim = new GameObject(name).AddComponent<SkeletonAnimation>();
        anim.skeletonData = Rig();
        return anim;
    }

    [Fact]
    public void TheComponentStepsInGameTimeAndATimeScaleOfZeroStopsIt()
    {
        var anim = Component();
        var entry = anim.AnimationState!.SetAnimation(0, "swing", true)!;
        Host.RunSeconds(0.5f);
        Assert.Equal(0.5f, entry.trackTime, 3);
        Assert.Equal("swing", anim.AnimationName);

        Time.timeScale = 0f;
        Host.RunSeconds(1f);
        Assert.Equal(0.5f, entry.trackTime, 3);
        // Game time must run again before the component's own scale is tested, or the next check
        // would pass for the wrong reason.
        Time.timeScale = 1f;

        anim.timeScale = 0f;
        Host.RunSeconds(1f);
        Assert.Equal(0.5f, entry.trackTime, 3);

        // A quarter of a second at double speed adds 0.5 s to the 0.5 s already on the track.
        anim.timeScale = 2f;
        Host.RunSeconds(0.25f);
        Assert.Equal(1f, entry.trackTime, 3);
    }

    [Fact]
    public void RefreshPosesTheSkeletonWithoutMovingTime()
    {
        var anim = Component();
        anim.AnimationState!.SetAnimation(0, "reach", false);
        Host.RunSeconds(0.25f);
        var arm = anim.skeleton!.FindBone("arm")!;
        Assert.Equal(2f, arm.worldX, 2);
        anim.skeleton.flipX = true;
        // No frame runs between the flip and the check, so the mirrored world position comes from
        // Refresh. The track time checked below shows that it poses without stepping.
        anim.Refresh();
        Assert.Equal(-2f, arm.worldX, 2);
        Assert.Equal(0.25f, anim.AnimationState.GetCurrent(0)!.trackTime, 3);
    }

    [Fact]
    public void PlayingAndTellingEventsAllocatesNothing()
    {
        var anim = Component();
        var listener = new GameObject("listener").AddComponent<Listener>();
        // The delegate is created here, before measuring starts, so its allocation is not counted.
        anim.AnimationState!.Event += listener.OnEvent;
        anim.AnimationState.SetAnimation(0, "swing", true);
        anim.AnimationState.SetAnimation(1, "reach", false);
        Host.Step(20); // a third of a second: the lists reach their size, no event yet
        int heard = listener.heard;
        // This counter covers the current thread, so the test measures work the host does on the
        // thread that steps it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunSeconds(3f);
        // Read before the assertions, which may allocate memory themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(0, heard);
        Assert.Equal(4, listener.heard); // "hit" at 0.5, 1.5 and 2.5 s, and "end" once
    }

    /// <summary>
    /// A listener that belongs to an engine object, so that a subscription can be tied to that
    /// object's life.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public int heard;
        public void OnEvent(TrackEntry _, SkeletonEvent _1) => heard++;
    }

    [Fact]
    public void ListenersDieWithTheirObjectAndWithTheSkeleton()
    {
        var anim = Component();
        var listener = new GameObject("listener").AddComponent<Listener>();
        anim.AnimationState!.Event += listener.OnEvent;
        anim.AnimationState.SetAnimation(0, "swing", true);
        Host.RunSeconds(1f);
        Assert.Equal(1, listener.heard);

        GameObject.Destroy(listener.gameObject);
        // The track goes from 1 s to 2.1 s and passes the "hit" at 1.5 s, so a listener still
        // subscribed would be called.
        Host.RunSeconds(1.1f); // a pass goes by: the destroyed listener is not called, and it is dropped
        Assert.Equal(1, listener.heard);
        Assert.Equal(0, anim.AnimationState.listenerCount);

        int plain = 0;
        // This lambda belongs to no engine object that could be destroyed, so it has to be let go
        // when the skeleton's own object goes.
        anim.AnimationState.Event += (_, _) => plain++;
        // The state is kept in a local because the count is read after its component has been
        // destroyed.
        var state = anim.AnimationState;
        GameObject.Destroy(anim.gameObject);
        Host.Step();
        Assert.Equal(0, state.listenerCount);
    }

    [Fact]
    public void ACopyOfATemplateHasASkeletonOfItsOwn()
    {
        var template = GameObject.CreateTemplate("rig");
        var anim = template.AddComponent<SkeletonAnimation>();
        anim.skeletonData = Rig();
        // Skin and flip are changed on the template's live skeleton and not in the data, so the
        // copy has to carry them over into a skeleton of its own. Changing the copy's skin
        // afterwards must leave the template's alone.
        anim.skeleton!.SetSkin("stripes");
        anim.skeleton.flipX = true;
        var copy = GameObject.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        Assert.NotSame(anim.skeleton, copy.skeleton);
        Assert.NotSame(anim.AnimationState, copy.AnimationState);
        Assert.Equal("stripes", copy.skeleton!.skinName);
        Assert.True(copy.skeleton.flipX);
        copy.skeleton.SetSkin("boxer");
        Assert.Equal("stripes", anim.skeleton.skinName);
    }

    // ---- the data asset ----------------------------------------------------------------------

    const string GoodAsset = """
        {
          "bones": [ { "name": "root" }, { "name": "lid", "parent": "root", "y": 0.5 } ],
          "slots": [ { "name": "shell", "bone": "root", "attachment": "ball" }, { "name": "cap", "bone": "lid" } ],
          "attachments": { "ball": { "name": "ball", "layers": [ { "shape": "Circle", "size": { "X": 1, "Y": 1 } } ] } },
          "skins": { "lit": { "cap": "ball" } },
          "animations": [ {
            "name": "wobble", "duration": 0.4,
            "timelines": [ { "bone": "lid", "property": "Rotate",
              "curve": { "keys": [ { "time": 0, "value": -10 }, { "time": 0.4, "value": 10 } ] } } ],
            "events": [ { "name": "tick", "time": 0.2 } ]
          } ]
        }
        """;

    /// <summary>
    /// Parsing alone does not check that names refer to something, so Validate is called as a
    /// separate step. The name given to it appears in the error messages as "Test.json: ".
    /// </summary>
    static SkeletonData Read(string json)
    {
        var data = JsonSerializer.Deserialize<SkeletonData>(json, Resources.JsonOptions)!;
        data.Validate("Anim/Test");
        return data;
    }

    [Fact]
    public void TheDataAssetDescribesAWholeSkeleton()
    {
        var data = Read(GoodAsset);
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        int ticks = 0;
        state.Event += (_, e) => ticks += e.name == "tick" ? 1 : 0;
        state.SetAnimation(0, "wobble", true);
        // The step is exactly one duration long. It passes the tick at 0.2 s once, and the loop
        // wraps the time to 0, so the lid shows its first key, -10, and not its last, 10.
        Advance(skeleton, state, 0.4f);
        Assert.Equal(1, ticks);
        Assert.Equal(-10f, skeleton.FindBone("lid")!.rotation, 3);
        Assert.True(skeleton.SetSkin("lit"));
        Assert.Equal("ball", skeleton.FindSlot("cap")!.attachmentName);
    }

    [Theory]
    [InlineData("\"parent\": \"root\"", "\"parent\": \"nobody\"", "bones[1] \"lid\": parent \"nobody\"")]
    [InlineData("{ \"name\": \"root\" }", "{ \"name\": \"lid\" }", "bones[1]: a second bone \"lid\"")]
    [InlineData("\"bone\": \"lid\"", "\"bone\": \"leg\"", "slots[1] \"cap\": bone \"leg\"")]
    [InlineData("\"attachment\": \"ball\"", "\"attachment\": \"cube\"", "slots[0] \"shell\": attachment \"cube\"")]
    [InlineData("{ \"cap\": \"ball\" }", "{ \"hat\": \"ball\" }", "skins[\"lit\"]: \"hat\" is not a slot")]
    [InlineData("{ \"cap\": \"ball\" }", "{ \"cap\": \"cube\" }", "skins[\"lit\"][\"cap\"]: attachment \"cube\"")]
    [InlineData("\"bone\": \"lid\", \"property\"", "\"bone\": \"leg\", \"property\"", "animations[0] \"wobble\".timelines[0]: bone \"leg\"")]
    [InlineData("\"duration\": 0.4", "\"duration\": 0.3", "a key at 0.4 s lies past the duration 0.3 s")]
    [InlineData("\"duration\": 0.4", "\"duration\": -1", "duration -1 is not a length of time")]
    [InlineData("\"time\": 0.2", "\"time\": 0.9", "events[0] \"tick\": time 0.9 lies outside")]
    public void ABrokenAssetNamesItsFaultyField(string good, string bad, string fault)
    {
        // If the text to replace were missing from the asset, Replace would change nothing and the
        // test would fail with a misleading message. This check names the real cause.
        Assert.Contains(good, GoodAsset);
        // Replace changes each match. The text "bone": "lid" occurs in both a slot and a timeline,
        // so the row aimed at the timeline includes "property" in its search text to leave the
        // slot intact.
        var e = Assert.Throws<AssetException>(() => Read(GoodAsset.Replace(good, bad)));
        Assert.Contains("Test.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }
}
