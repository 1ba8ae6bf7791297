/*
 * Checks how behaviours live inside the frame loop: the order of their calls, when a destroy or
 * scene load takes effect, how routines and timed waits end, and what Instantiate does with
 * references. Each test builds objects from small private behaviours that record what happens to
 * them, advances time with Host.Step or Host.RunSeconds, and then reads the records. Calls that
 * act at the end of a frame need a step before their result can be checked.
 */
using System.Collections;

namespace Limbclash.Engine.Tests;

public class LifeCycleTests : EngineFixture
{
    /// <summary>
    /// The calls made every frame are noted only the first time, so several frames still give a
    /// short list; the others are noted each time they happen.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public int Ticks;
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void FixedUpdate() { if (!Calls.Contains("FixedUpdate")) Calls.Add("FixedUpdate"); }
        protected override void Update() { Ticks++; if (!Calls.Contains("Update")) Calls.Add("Update"); }
        protected override void LateUpdate() { if (!Calls.Contains("LateUpdate")) Calls.Add("LateUpdate"); }
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");

        /// <summary>
        /// Never ends by itself: it adds one number when started and one at each resumption, so the
        /// growth of the list shows whether the routine still runs.
        /// </summary>
        public IEnumerator Count(List<int> into)
        {
            for (int i = 0; ; i++) { into.Add(i); yield return null; }
        }
    }

    [Fact]
    public void CallsComeInLifeCycleOrder()
    {
        Host.FrameDelta = Time.fixedDeltaTime; // one fixed step in every frame
        var r = new GameObject("a").AddComponent<Recorder>();
        Host.Step(2);
        // The Calls list can still be read after the object is gone, which is how OnDisable and
        // OnDestroy are seen.
        GameObject.Destroy(r.gameObject);
        Host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Calls);
    }

    [Fact]
    public void DestroyedObjectStaysUsableUntilTheEndOfItsFrame()
    {
        var go = new GameObject("victim");
        var r = go.AddComponent<Recorder>();
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.Target = go;
        bool aliveInLateUpdate = false;
        // Runs in LateUpdate of the frame whose Update called Destroy, so it looks at the victim
        // between the request and its effect.
        killer.Late = () => aliveInLateUpdate = go.IsAlive && GameObject.Find("victim") != null;
        Host.Step();
        Assert.True(aliveInLateUpdate);
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.Find("victim"));
        Assert.Equal("OnDestroy", r.Calls[^1]);
    }

    sealed class Killer : Behaviour
    {
        public GameObject? Target;
        public Action? Late;
        protected override void Update() { if (Target != null) GameObject.Destroy(Target); }
        protected override void LateUpdate() => Late?.Invoke();
    }

    [Fact]
    public void RoutineStopsWithItsOwner()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        var seen = new List<int>();
        r.StartCoroutine(r.Count(seen));
        Host.Step(3);
        r.gameObject.SetActive(false);
        // Taken after the switch-off, so a single resumption in the next three frames would fail
        // the test.
        int n = seen.Count;
        Host.Step(3);
        Assert.Equal(n, seen.Count);
        r.gameObject.SetActive(true);
        r.StartCoroutine(r.Count(seen));
        Assert.Equal(n + 1, seen.Count); // a routine runs at once up to its first wait
        GameObject.Destroy(r.gameObject);
        Host.Step();
        // Read after the step that carries out the destroy, so only later frames are compared.
        int atDeath = seen.Count;
        Host.Step(3);
        Assert.Equal(atDeath, seen.Count);
    }

    sealed class Waiter : Behaviour
    {
        public bool GameFired, RealFired, InvokeFired;
        /// <summary>
        /// Calls done only once the wait has ended, so each flag shows that its own wait is over.
        /// </summary>
        public IEnumerator Wait(object w, Action done) { yield return w; done(); }
        // Called by name through Invoke.
        internal void Fire() => InvokeFired = true;
    }

    [Fact]
    public void GameTimeWaitsStandStillAtTimeScaleZeroButRealTimeWaitsDoNot()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Wait(new WaitForSeconds(2f), () => w.GameFired = true));
        w.StartCoroutine(w.Wait(new WaitForSecondsRealtime(2f), () => w.RealFired = true));
        w.Invoke("Fire", 2f);
        Time.timeScale = 0f;
        // Three real seconds outlast the two-second real-time wait, while the game-time wait and
        // the Invoke gain nothing at scale 0.
        Host.RunSeconds(3f);
        Assert.False(w.GameFired);
        Assert.False(w.InvokeFired);
        Assert.True(w.RealFired);
        Time.timeScale = 1f;
        // The game-time waits still have their full 2 seconds to go, so 2.1 seconds at scale 1
        // just covers them.
        Host.RunSeconds(2.1f);
        Assert.True(w.GameFired);
        Assert.True(w.InvokeFired);
    }

    [Fact]
    public void FixedStepsFollowScaledTime()
    {
        var r = new GameObject("a").AddComponent<Counter>();
        Host.RunSeconds(1f);
        // One second gives about 50 fixed steps, and half speed about 25; the range allows one
        // step either way for where the frames fall.
        Assert.InRange(r.FixedSteps, 49, 51);
        r.FixedSteps = 0;
        Time.timeScale = 0.5f;
        Host.RunSeconds(1f);
        Assert.InRange(r.FixedSteps, 24, 26);
        r.FixedSteps = 0;
        Time.timeScale = 0f;
        Host.RunSeconds(1f);
        Assert.Equal(0, r.FixedSteps);
    }

    sealed class Counter : Behaviour
    {
        public int FixedSteps;
        protected override void FixedUpdate() => FixedSteps++;
    }

    /// <summary>
    /// Child, Self and Parts point inside the object being copied and Outside points elsewhere, so
    /// one copy shows both treatments of a reference.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public GameObject? Child;
        public Holder? Self;
        public List<GameObject> Parts = new();
        public GameObject? Outside;
    }

    [Fact]
    public void InstantiatePointsInnerReferencesAtTheCopy()
    {
        var template = GameObject.CreateTemplate("fighter");
        var child = new GameObject("arm");
        var outside = new GameObject("ground");
        var h = template.AddComponent<Holder>();
        // The arm must hang under the template before the copy is made, since that is what makes
        // the references to it inner ones.
        child.transform.SetParent(template.transform, false);
        h.Child = child; h.Self = h; h.Parts.Add(child); h.Outside = outside;
        Assert.Empty(h.Parts[0].GetComponents<Recorder>());

        var copy = GameObject.Instantiate(template, new System.Numerics.Vector2(3, 4), 0f);
        var hc = copy.GetComponent<Holder>()!;
        Assert.NotSame(h, hc);
        Assert.Same(hc, hc.Self);
        Assert.Same(copy.transform.GetChild(0).gameObject, hc.Child);
        // The list itself must be new as well as its entries; a shared one would let a change to
        // the copy reach the template.
        Assert.NotSame(h.Parts, hc.Parts);
        Assert.Same(hc.Child, hc.Parts[0]);
        Assert.Same(outside, hc.Outside);
        Assert.Equal(new System.Numerics.Vector2(3, 4), copy.transform.position);
        Assert.False(template.activeInHierarchy);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void ScenesLoadByNameOrIndexAndKeptObjectsSurvive()
    {
        SceneManager.ClearRegistry();
        // An index follows the order of registration, so LoadScene(1) below means "Second"; the
        // registry is cleared first to make these numbers hold.
        SceneManager.Register("First", () => new GameObject("first-only"));
        SceneManager.Register("Second", () => new GameObject("second-only"));
        SceneManager.LoadSceneNow("First");
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        SceneManager.LoadScene(1);
        Assert.NotNull(GameObject.Find("first-only")); // the load waits for the end of the frame
        Host.Step();
        Assert.Null(GameObject.Find("first-only"));
        Assert.NotNull(GameObject.Find("second-only"));
        Assert.True(kept.IsAlive);
        Assert.Equal("Second", SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Added last to the template, yet expected first: the order of -10 puts it ahead of the
    /// starters that have no attribute.
    /// </summary>
    [StartOrder(-10)]
    sealed class EarlyStarter : Behaviour
    {
        public Action<string>? Log;
        protected override void Start() => Log!("early");
    }

    sealed class PlainStarter : Behaviour
    {
        public Action<string>? Log;
        public string Name = "";
        protected override void Start() => Log!(Name);
    }

    [Fact]
    public void StartsDueTogetherRunInStartOrderAndOtherwiseInEnableOrder()
    {
        var log = new List<string>();
        // Building on a template lets one Instantiate bring all three components to life together,
        // so their Starts fall due in the same step. The template's own components never start, or
        // the log would hold more than three entries.
        var template = GameObject.CreateTemplate("t");
        template.AddComponent<PlainStarter>().Name = "a";
        template.AddComponent<PlainStarter>().Name = "b";
        template.AddComponent<EarlyStarter>();
        foreach (var c in template.GetComponents<PlainStarter>()) c.Log = log.Add; // a delegate: shared by the copy
        template.GetComponent<EarlyStarter>()!.Log = log.Add;
        GameObject.Instantiate(template);
        Host.Step();
        Assert.Equal(new[] { "early", "a", "b" }, log);
    }
}
