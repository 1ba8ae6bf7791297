using System.Collections;

namespace Limbclash.Engine.Tests;

/// <summary>
/// The frame loop allocates nothing of its own once a world is steady: calling every behaviour's FixedUpdate, Update
/// and LateUpdate, resuming a routine that waits a frame at a time, a frame with no destroys, and a behaviour switched
/// off and on again every frame (the list walked is then remade in place, not copied anew).
/// </summary>
public class FrameLoopAllocationTests : EngineFixture
{
    sealed class Counter : Behaviour
    {
        public int Fixed, Updates, Lates;
        protected override void FixedUpdate() => Fixed++;
        protected override void Update() => Updates++;
        protected override void LateUpdate() => Lates++;
    }

    /// <summary>Switches its target off in Update and on again in LateUpdate, and keeps a routine waiting frame by frame.</summary>
    sealed class Toggler : Behaviour
    {
        public Counter Target = null!;
        public int Resumed;
        protected override void Start() => StartCoroutine(EveryFrame());
        protected override void Update() => Target.enabled = false;
        protected override void LateUpdate() => Target.enabled = true;

        IEnumerator EveryFrame()
        {
            while (true) { Resumed++; yield return null; }
        }
    }

    [Fact]
    public void SteadyFramesOfBehavioursAllocateNothing()
    {
        Host.FrameDelta = Time.fixedDeltaTime;
        var counters = new List<Counter>();
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject($"counter {i}");
            counters.Add(go.AddComponent<Counter>());
        }
        var toggler = new GameObject("toggler").AddComponent<Toggler>();
        toggler.Target = counters[^1];
        Host.Step(60); // starts run, the lists reach their size

        const int frames = 300;
        int updatesBefore = counters[0].Updates, fixedBefore = counters[0].Fixed, latesBefore = counters[0].Lates;
        int toggledBefore = counters[^1].Updates, resumedBefore = toggler.Resumed;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Every call was made while measured: one fixed step, one update and one late update a frame...
        Assert.Equal(frames, counters[0].Updates - updatesBefore);
        Assert.Equal(frames, counters[0].Fixed - fixedBefore);
        Assert.Equal(frames, counters[0].Lates - latesBefore);
        Assert.Equal(frames, toggler.Resumed - resumedBefore);
        // ...and the behaviour switched off during each Update missed its own Update after that, every frame.
        Assert.True(counters[^1].Updates - toggledBefore < frames);
        Assert.True(counters[^1].isActiveAndEnabled);
    }
}
