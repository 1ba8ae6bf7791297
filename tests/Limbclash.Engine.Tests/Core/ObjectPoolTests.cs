using System.Collections;
using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>
/// The object pool: a released copy stays usable until the frame's end, then waits switched off; taken again it is
/// the same object, given back as a fresh copy would be (placement, tag, layer, active flags, each component's state
/// through OnReused, Start again but not Awake); copies that were destroyed or lost a component are never handed
/// out; and a steady stream of effects taken and released allocates nothing.
/// </summary>
public class ObjectPoolTests : EngineFixture
{
    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    /// <summary>A component with state of its own that changes while it lives, and a count of its life-cycle calls.</summary>
    sealed class Spark : Behaviour
    {
        public int Hits;
        public string Label = "fresh";
        public int Awakes, Starts, Enables, Disables, Destroys, Routines;
        protected override void Awake() => Awakes++;
        protected override void OnEnable() => Enables++;
        protected override void Start()
        {
            Starts++;
            StartCoroutine(Count());
        }
        protected override void OnDisable() => Disables++;
        protected override void OnDestroy() => Destroys++;
        protected override void OnReused(Component template)
        {
            var t = (Spark)template;
            Hits = t.Hits;
            Label = t.Label;
        }

        IEnumerator Count()
        {
            while (true) { Routines++; yield return null; }
        }
    }

    static Spark Template()
    {
        var go = GameObject.CreateTemplate("spark");
        go.tag = "Spark";
        go.layer = 3;
        go.transform.localScale = new Vector2(2f, 2f);
        var child = GameObject.CreateTemplate("glow");
        child.transform.SetParent(go.transform, false);
        child.transform.localPosition = new Vector2(0f, 1f);
        child.SetActive(false);
        var spark = go.AddComponent<Spark>();
        spark.Hits = 1;
        return spark;
    }

    [Fact]
    public void AReleasedCopyIsTakenAgainAsAFreshCopyWouldBe()
    {
        var template = Template();
        var parent = new GameObject("holder").transform;
        var first = ObjectPool.Take(template, new Vector2(3f, 4f), 30f, parent);
        Host.Step();
        Assert.Equal((1, 1, 1), (first.Awakes, first.Starts, first.Enables));
        // What its life changes: state, placement, tag, layer, a child switched on.
        first.Hits = 9;
        first.Label = "used";
        first.transform.localScale = new Vector2(5f, 5f);
        first.gameObject.tag = "Used";
        first.gameObject.layer = 7;
        var glow = first.transform.GetChild(0);
        glow.localPosition = new Vector2(8f, 8f);
        glow.gameObject.SetActive(true);

        ObjectPool.Release(first.gameObject);
        Assert.True(first.gameObject.activeSelf); // usable until the frame's end
        Host.Step();
        Assert.False(first.gameObject.activeSelf);
        Assert.True(first.IsAlive);
        Assert.Equal(1, first.Disables);
        Assert.Equal(1, ObjectPool.IdleCount);
        int routines = first.Routines;
        Host.Step(3);
        Assert.Equal(routines, first.Routines); // its routine ended with its activity

        var again = ObjectPool.Take(template, new Vector2(-1f, 2f), 90f);
        Assert.Same(first, again);
        Assert.Equal(0, ObjectPool.IdleCount);
        Assert.True(again.gameObject.activeSelf);
        Assert.Null(again.transform.parent);
        Assert.Equal(new Vector2(-1f, 2f), again.transform.position);
        Assert.Equal(90f, again.transform.rotation, 3);
        Assert.Equal(new Vector2(2f, 2f), again.transform.localScale);
        Assert.Equal(("Spark", 3), (again.gameObject.tag, again.gameObject.layer));
        Assert.Equal((1, "fresh"), (again.Hits, again.Label));
        Assert.False(glow.gameObject.activeSelf);
        Assert.Equal(new Vector2(0f, 1f), glow.localPosition);
        Assert.Equal(0, again.Starts - 1); // Start waits for the next Starts, as for a fresh copy
        Host.Step();
        Assert.Equal((1, 2, 2, 0), (again.Awakes, again.Starts, again.Enables, again.Destroys));
        Assert.True(again.Routines > routines);
    }

    [Fact]
    public void ADelayedReleaseCountsGameTimeAsADelayedDestroyDoes()
    {
        var template = Template();
        var pooled = ObjectPool.Take(template, Vector2.Zero, 0f);
        var plain = GameObject.Instantiate(template, Vector2.Zero, 0f);
        Host.Step();
        ObjectPool.Release(pooled.gameObject, 1f);
        GameObject.Destroy(plain.gameObject, 1f);
        Time.timeScale = 0f;
        Host.RunSeconds(2f); // paused: both wait
        Assert.True(pooled.gameObject.activeSelf);
        Assert.True(plain.IsAlive);
        Time.timeScale = 1f;
        for (int frame = 0; frame < 120 && plain.IsAlive; frame++)
        {
            Host.Step();
            Assert.Equal(plain.IsAlive, pooled.gameObject.activeSelf); // released in the very frame the other is destroyed
        }
        Assert.False(plain.IsAlive);
        Assert.True(pooled.IsAlive);
        Assert.Equal(1, ObjectPool.IdleCount);
    }

    [Fact]
    public void CopiesThatWereDestroyedOrLostAComponentAreNeverHandedOut()
    {
        var template = Template();
        template.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        var destroyedWithItsParent = ObjectPool.Take(template, new GameObject("parent").transform);
        var stripped = ObjectPool.Take(template, Vector2.Zero, 0f);
        Host.Step();
        GameObject.Destroy(stripped.GetComponent<AudioSource>());
        ObjectPool.Release(destroyedWithItsParent.gameObject);
        ObjectPool.Release(stripped.gameObject);
        Host.Step();
        GameObject.Destroy(destroyedWithItsParent.transform.parent!.gameObject);
        Host.Step();
        Assert.False(destroyedWithItsParent.IsAlive);

        var taken = ObjectPool.Take(template, Vector2.Zero, 0f);
        Assert.NotSame(destroyedWithItsParent, taken);
        Assert.NotSame(stripped, taken);
        Assert.NotNull(taken.GetComponent<AudioSource>());
    }

    [Fact]
    public void ReleasingAnObjectThatDidNotComeFromThePoolDestroysIt()
    {
        var plain = GameObject.Instantiate(Template(), Vector2.Zero, 0f);
        Host.Step();
        ObjectPool.Release(plain.gameObject);
        Host.Step();
        Assert.False(plain.IsAlive);
        Assert.Equal(1, plain.Destroys);
        Assert.Equal(0, ObjectPool.IdleCount);
    }

    [Fact]
    public void ASceneChangeForgetsTheCopiesItDestroyed()
    {
        var template = Template();
        var copy = ObjectPool.Take(template, Vector2.Zero, 0f);
        Host.Step();
        ObjectPool.Release(copy.gameObject);
        Host.Step();
        SceneManager.Register("next", () => { });
        SceneManager.LoadSceneNow("next");
        Assert.False(copy.IsAlive);
        Assert.Equal(0, ObjectPool.IdleCount);
        Assert.NotSame(copy, ObjectPool.Take(template, Vector2.Zero, 0f));
    }

    [Fact]
    public void ASteadyStreamOfPooledEffectsAllocatesNothing()
    {
        // A burst of sparks every few frames, each going back to the pool once its particles have died, as hit
        // effects do; the spawner's timed gate reopens through a routine of its own that waits a frame at a time.
        var template = GameObject.CreateTemplate("burst").AddComponent<ParticleSystem>();
        template.burstCount = 12;
        template.startLifetimeMin = template.startLifetimeMax = 0.2f;
        template.destroyWhenDone = true;
        template.duration = 0.1f;
        Host.FrameDelta = Time.fixedDeltaTime;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                if (i % 4 == 0) ObjectPool.Take(template, new Vector2(i % 7, 0f), 0f);
                Host.Step();
            }
        }
        Frames(240); // the pool reaches the number of effects alive at once
        int alive = GameObject.FindObjectsOfType<ParticleSystem>().Count;
        int idle = ObjectPool.IdleCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(alive, 2, 20); // effects did come and go meanwhile, a few at a time
        Assert.Equal(alive + idle, GameObject.FindObjectsOfType<ParticleSystem>(includeInactive: true).Count);
    }
}
