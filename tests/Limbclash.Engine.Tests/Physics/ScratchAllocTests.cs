/*
 * Prints how many bytes the physics step, the parts of a frame and the scene queries allocate, as
 * an average per step or round. Nothing here is asserted: the numbers go to the test output for a
 * person to read. Each measurement reads the thread's allocation counter before and after a loop
 * of 200, usually after a warm-up. Empty takes the host apart layer by layer and then measures a
 * bare Aether world, while Measure does the same for engine boxes and queries.
 */
using System.Numerics;
using Limbclash.Engine;
using Xunit.Abstractions;

namespace Limbclash.Engine.Tests;

public class ScratchAllocTests : PhysicsFixture
{
    readonly ITestOutputHelper output;
    public ScratchAllocTests(ITestOutputHelper o) => output = o;

    [Fact]
    public void Empty()
    {
        // The warm-up takes one-time costs such as first calls and growing buffers out of the
        // measured loop.
        Host.Step(100);
        // The counter covers the current thread alone, so work done on other threads would not
        // show up.
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(200);
        long a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"empty host: {(a1 - a0) / 200.0:0.0} B/step");
        a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Input.BeginFrame();
        a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"input: {(a1 - a0) / 200.0:0.0} B/step");
        a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Runtime.Current.Scheduler.StepFrame();
        a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"scheduler: {(a1 - a0) / 200.0:0.0} B/step");
        // Step is not public, so it is bound by name and a rename breaks this at run time. A typed
        // delegate is used because MethodInfo.Invoke would box the float and add its own
        // allocations to the count.
        var step = typeof(Physics2D).Assembly.GetType("Limbclash.Engine.PhysicsWorld")!.GetMethod("Step", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.CreateDelegate<Action<float>>();
        // Repeated so that allocations made once, in the first round, can be told from those that
        // come back at every step.
        for (int k = 0; k < 3; k++)
        {
        a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) step(0.02f);
        a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"physics step: {(a1 - a0) / 200.0:0.0} B/step");
        a0 = GC.GetAllocatedBytesForCurrentThread();
        // Steps the inner world directly. The gap to the line before is what the engine's own step
        // adds around it.
        for (int i = 0; i < 200; i++) PhysicsWorld.World.Step(0.02f);
        a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"world step: {(a1 - a0) / 200.0:0.0} B/step");
        a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Runtime.Current.Frame(0.02f);
        a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"frame: {(a1 - a0) / 200.0:0.0} B/step");
        }
        var w = new nkast.Aether.Physics2D.Dynamics.World(new nkast.Aether.Physics2D.Common.Vector2(0, -10));
        // The ground is 1 high and centred at -0.5, so its top is at 0 and the unit box created at
        // 0.5 rests on it.
        var g = w.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(0, -0.5f), 0, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        g.CreateRectangle(20, 1, 1, default);
        var b = w.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(0, 0.5f), 0, nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);
        b.CreateRectangle(1, 1, 1, default);
        // A resting box would fall asleep and drop out of the solver, which would make the step
        // look cheaper than it is.
        b.SleepingAllowed = false;
        for (int i = 0; i < 100; i++) w.Step(0.02f);
        a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) w.Step(0.02f);
        a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"bare aether box: {(a1 - a0) / 200.0:0.0} B/step");
        // This setting is static and applies to every Aether world in the process, so it is
        // switched back on right after the loop.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) w.Step(0.02f);
        a1 = GC.GetAllocatedBytesForCurrentThread();
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
        output.WriteLine($"bare aether box no ccd: {(a1 - a0) / 200.0:0.0} B/step");
        b.IgnoreCCD = true;
        a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) w.Step(0.02f);
        a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"bare aether box ignoring ccd: {(a1 - a0) / 200.0:0.0} B/step");
        // Swaps the flag from the box to the ground, to see which side of the pair decides the
        // cost.
        b.IgnoreCCD = false; g.IgnoreCCD = true;
        a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) w.Step(0.02f);
        a1 = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"bare aether ground ignoring ccd: {(a1 - a0) / 200.0:0.0} B/step");
        g.IgnoreCCD = false;
        // Lifted to 3 and given two seconds, ample time to fall back, so the printed height shows
        // where it comes to rest.
        b.Position = new nkast.Aether.Physics2D.Common.Vector2(0, 3f);
        for (int i = 0; i < 100; i++) w.Step(0.02f);
        output.WriteLine($"box at {b.Position.Y}");
        b.Position = new nkast.Aether.Physics2D.Common.Vector2(0, 0.5f);
        b.IgnoreCCD = true;
        // At -60 the box travels 1.2 in one step, more than the ground is thick. Without
        // continuous collision it can end up inside or below the ground, and the same throw is
        // repeated with it on for comparison.
        b.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(0, -60f);
        w.Step(0.02f);
        output.WriteLine($"ignoring ccd, fast box after a step at {b.Position.Y}");
        b.IgnoreCCD = false;
        b.Position = new nkast.Aether.Physics2D.Common.Vector2(0, 0.5f);
        b.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(0, -60f);
        w.Step(0.02f);
        output.WriteLine($"with ccd, fast box after a step at {b.Position.Y}");
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void Measure(bool ccd, int boxes)
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = ccd;
        // The setting outlives the test, so the finally block puts it back even when a step
        // throws.
        try
        {
            Ground();
            // The boxes stand 2.5 apart, so they do not touch each other and each adds its own
            // ground contact.
            for (int i = 0; i < boxes; i++) { var b = Box(new Vector2(-6f + 2.5f * i, 0.6f)); b.allowSleep = false; }
            Host.Step(100);
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(200);
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            output.WriteLine($"ccd {ccd} boxes {boxes}: {(a1 - a0) / 200.0:0.0} B/step");
            // Allocated before the counter is read, so the buffer is not charged to the queries.
            var hits = new RaycastHit2D[8];
            a0 = GC.GetAllocatedBytesForCurrentThread();
            // One round is six queries, one of each kind, so the printed figure is their sum and
            // not the cost of a single call.
            for (int i = 0; i < 200; i++)
            {
                Physics2D.Raycast(new Vector2(-9f, 5f), new Vector2(1f, -1f));
                Physics2D.RaycastNonAlloc(new Vector2(-9f, 0.5f), Vector2.UnitX, hits);
                Physics2D.BoxCast(new Vector2(0f, 4f), new Vector2(2f, 2f), 10f, -Vector2.UnitY, 10f);
                Physics2D.BoxCastNonAlloc(new Vector2(-9f, 0.5f), new Vector2(0.5f, 0.5f), 0f, Vector2.UnitX, hits, 30f);
                Physics2D.OverlapCircle(new Vector2(0f, 0.5f), 1f);
                Physics2D.OverlapPoint(new Vector2(-6f, 0.6f));
            }
            a1 = GC.GetAllocatedBytesForCurrentThread();
            output.WriteLine($"queries: {(a1 - a0) / 200.0:0.0} B/round");
        }
        finally { nkast.Aether.Physics2D.Settings.ContinuousPhysics = true; }
    }
}
