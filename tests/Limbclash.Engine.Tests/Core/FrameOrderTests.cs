/*
 * Sets up one object or callback for each stage, runs a single Host.Step and compares the order in
 * which the stages reported. Marker components and plain callbacks all report through Mark into
 * one static list, which the test must clear before its set-up. A second test covers the rule that
 * a frame stage holds one system at a time, through Runtime.SetStep and ClearStep.
 */
using System.Collections;
using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>The stages of a frame run in the order written in docs/ARCHITECTURE.md ("Frame order").</summary>
public class FrameOrderTests : EngineFixture
{
    static readonly List<string> log = new();

    /// <summary>
    /// Keeps the first report of a stage and drops repeats, since several Markers report the same
    /// ones; the list is therefore the order of first arrival.
    /// </summary>
    static void Mark(string stage)
    {
        if (!log.Contains(stage)) log.Add(stage);
    }

    sealed class Marker : Behaviour, IPointerDownHandler
    {
        protected override void Start() => Mark("start");
        protected override void FixedUpdate() => Mark("fixed update");
        protected override void OnTriggerEnter2D(Collider2D other) => Mark("contacts");
        public void OnPointerDown(PointerEventData eventData) => Mark("pointer event");
        protected override void Update() => Mark("update");
        protected override void LateUpdate() => Mark("late update");
        protected override void OnDestroy() => Mark("destroy");

        /// <summary>
        /// StartCoroutine runs this at once up to the yield, so the stage is marked when the wait
        /// ends and not when the routine starts.
        /// </summary>
        public IEnumerator Resume(object wait, string stage)
        {
            yield return wait;
            Mark(stage);
        }
    }

    [Fact]
    public void EveryStageOfAFrameRunsOnceInItsPlace()
    {
        Host.FrameDelta = Time.fixedDeltaTime; // one fixed step in the frame
        log.Clear();
        SceneManager.ClearRegistry();
        SceneManager.Register("next", () => Mark("scene load"));

        // Zone and ball are both left where they were created, so they overlap and the frame's one
        // fixed step reports the trigger.
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        var ball = new GameObject("ball");
        ball.AddComponent<CircleCollider2D>().radius = 0.25f;
        ball.AddComponent<Rigidbody2D>();
        var m = ball.AddComponent<Marker>(); // started, updated, touching the zone

        var canvas = UIFactory.CreateCanvas("ui");
        var target = UIFactory.CreateImage(canvas, "target", Vector2.Zero, new Vector2(100f, 100f), Color.white);
        target.gameObject.AddComponent<Marker>();
        // Pressing over the middle of the target is what raises its pointer event during the step.
        Input.SetMouse(RectTransform.Of(target.gameObject).GetScreenRect().center, true);

        float value = 0f;
        Tweener.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => Mark("tween"));
        m.StartCoroutine(m.Resume(null!, "routine"));
        m.StartCoroutine(m.Resume(WaitForEndOfFrame.Instance, "end-of-frame routine"));
        // Destroy and LoadScene are both asked for before the step but act late in the frame,
        // after the end-of-frame routine.
        GameObject.Destroy(new GameObject("victim").AddComponent<Marker>().gameObject);
        SceneManager.LoadScene("next");
        Action draw = () => Mark("draw");
        Runtime.SetStep(FrameStage.Draw, draw);
        try
        {
            // One step has to produce the whole list.
            Host.Step();
        }
        finally { Runtime.ClearStep(FrameStage.Draw, draw); }

        Assert.Equal(new[]
        {
            "start", "fixed update", "contacts", "pointer event", "update", "tween", "routine", "late update",
            "end-of-frame routine", "destroy", "scene load", "draw",
        }, log);
    }

    [Fact]
    public void AStageOfTheFrameTakesOneSystem()
    {
        Action first = () => { }, second = () => { };
        Runtime.SetStep(FrameStage.Draw, first);
        try
        {
            Runtime.SetStep(FrameStage.Draw, first); // the same system again: nothing changes
            var e = Assert.Throws<InvalidOperationException>(() => Runtime.SetStep(FrameStage.Draw, second));
            Assert.Contains("Draw", e.Message);
            // The slot must still hold first after this, which the next SetStep proves by
            // throwing.
            Runtime.ClearStep(FrameStage.Draw, second); // not the one in the slot: left alone
            Assert.Throws<InvalidOperationException>(() => Runtime.SetStep(FrameStage.Draw, second));
        }
        finally { Runtime.ClearStep(FrameStage.Draw, first); }
        // Once first has been cleared the slot is free, so second is accepted without an
        // exception.
        Runtime.SetStep(FrameStage.Draw, second);
        Runtime.ClearStep(FrameStage.Draw, second);
    }
}
