/*
 * Checks which timed work outlives a change to its component. The first test crosses a table of
 * changes with each kind of work: it starts the work, makes the change, undoes it where the case
 * says so, then runs past the due time and counts what happened. The other tests cover cancelling
 * one kind of work while the other waits, starting work on disabled, inactive or dying objects,
 * and moving a parent under an inactive one. The nested behaviours only count their callbacks, so
 * a test reads its result from their public fields.
 */
using System.Collections;

namespace Limbclash.Engine.Tests;

/// <summary>
/// What happens to the timed routines and delayed calls of a component when it is disabled, its object is
/// deactivated, or it is destroyed (the rule is written on <see cref="Behaviour"/>).
/// </summary>
public class RoutineOwnershipTests : EngineFixture
{
    /// <summary>
    /// Game seconds until the delayed work runs. The change comes after about 0.1 s and its undoing
    /// about 0.2 s later, so 0.5 s falls after both, and the last run of 1 s covers it.
    /// </summary>
    const float Due = 0.5f;

    sealed class Worker : Behaviour
    {
        public int Ticks;
        public int Fired;
        public bool StartFromOnDestroy;

        public IEnumerator Tick()
        {
            // Never ends by itself, so a routine that is gone from the scheduler was ended by the
            // engine or by a stop call.
            for (; ; ) { Ticks++; yield return null; }
        }

        // The shape of the game's shared delayed action: a wait of game time, then the action.
        public static IEnumerator After(float delay, Action action)
        {
            yield return new WaitForSeconds(delay);
            action();
        }

        void Fire() => Fired++;

        /// <summary>
        /// With the flag set, tries to start both kinds of work while the component is being
        /// destroyed. Both must be refused, each with its own warning.
        /// </summary>
        protected override void OnDestroy()
        {
            if (!StartFromOnDestroy) return;
            StartCoroutine(Tick());
            Invoke(nameof(Fire), 0.1f);
        }
    }

    public enum Work { Routine, DelayedCallByName, DelayedAction }

    public enum Change { Disable, DisableThenEnable, Deactivate, DeactivateThenActivate, DeactivateParentThenActivate, MoveUnderInactiveThenBack, DestroyComponent, DestroyObject }

    /// <summary>
    /// The second value says whether work started before the change still runs at the end. The
    /// cases that undo a deactivation hold false: making the object active again must not bring
    /// ended work back.
    /// </summary>
    static readonly (Change change, bool goesOn)[] changes =
    {
        (Change.Disable, true),
        (Change.DisableThenEnable, true),
        (Change.Deactivate, false),
        (Change.DeactivateThenActivate, false),
        (Change.DeactivateParentThenActivate, false),
        (Change.MoveUnderInactiveThenBack, false),
        (Change.DestroyComponent, false),
        (Change.DestroyObject, false),
    };

    /// <summary>
    /// Pairs each change with each kind of work: 8 changes × 3 kinds give 24 rows. A new value of
    /// Work joins by itself, while a new Change needs a row in the table above.
    /// </summary>
    public static TheoryData<Change, Work, bool> Cases()
    {
        var data = new TheoryData<Change, Work, bool>();
        foreach (var (change, goesOn) in changes)
            foreach (var work in Enum.GetValues<Work>())
                data.Add(change, work, goesOn);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WorkOfAComponentGoesOnWhenDisabledAndEndsWhenItsObjectGoesInactiveOrItIsDestroyed(Change change, Work work, bool goesOn)
    {
        var holder = new GameObject("holder");
        var shelf = new GameObject("shelf");
        shelf.SetActive(false);
        var go = new GameObject("worker");
        go.transform.SetParent(holder.transform);
        var w = go.AddComponent<Worker>();
        switch (work)
        {
            case Work.Routine: w.StartCoroutine(w.Tick()); break;
            case Work.DelayedCallByName: w.Invoke("Fire", Due); break;
            // The iterator is static and knows no component. It belongs to w only because
            // w.StartCoroutine starts it, and so it ends with w.
            case Work.DelayedAction: w.StartCoroutine(Worker.After(Due, () => w.Fired++)); break;
        }
        Host.RunSeconds(0.1f);

        switch (change)
        {
            case Change.Disable or Change.DisableThenEnable: w.enabled = false; break;
            case Change.Deactivate or Change.DeactivateThenActivate: go.SetActive(false); break;
            case Change.DeactivateParentThenActivate: holder.SetActive(false); break;
            case Change.MoveUnderInactiveThenBack: go.transform.SetParent(shelf.transform); break;
            case Change.DestroyComponent: GameObject.Destroy(w); break;
            case Change.DestroyObject: GameObject.Destroy(go); break;
        }
        Host.Step(); // a destruction happens at the end of this frame
        // Taken after the frame of the change, so that a last tick within that frame is not
        // mistaken for a routine that goes on.
        int ticksAfterChange = w.Ticks;
        Host.RunSeconds(0.2f); // still before the delayed work is due

        // Undoes the change for the four cases that have a way back. The others stay as they are,
        // and the fields of a destroyed worker can still be read because the C# object lives on.
        switch (change)
        {
            case Change.DisableThenEnable: w.enabled = true; break;
            case Change.DeactivateThenActivate: go.SetActive(true); break;
            case Change.DeactivateParentThenActivate: holder.SetActive(true); break;
            case Change.MoveUnderInactiveThenBack: go.transform.SetParent(holder.transform); break;
        }
        Host.RunSeconds(1f); // well past the due time

        // The routine has ticked before the change too, so it is compared with the count taken
        // then. Delayed work has not run by then, so its total must be exactly 1 or 0.
        if (work == Work.Routine) Assert.Equal(goesOn, w.Ticks > ticksAfterChange);
        else Assert.Equal(goesOn ? 1 : 0, w.Fired);
        // Ended work leaves the scheduler; only the endless routine of the cases that go on is still there.
        Assert.Equal(work == Work.Routine && goesOn ? 1 : 0, Runtime.Current.RoutineCount);
    }

    [Fact]
    public void StoppingRoutinesLeavesDelayedCallsByNameAndCancellingCallsLeavesRoutines()
    {
        var w = new GameObject("weapon").AddComponent<Worker>();
        w.Invoke("Fire", Due);
        w.StartCoroutine(w.Tick());
        w.StopAllCoroutines(); // a weapon's StopAction
        Host.RunSeconds(1f);
        // The call by name came through StopAllCoroutines, so Fired goes from 0 to 1.
        Assert.Equal(1, w.Fired);

        // Both pending pieces of work would raise Fired. It stands at 1, so 2 at the end means
        // that only the routine ran, and 3 would mean that the cancelled call ran as well.
        var routine = w.StartCoroutine(Worker.After(Due, () => w.Fired++));
        w.Invoke("Fire", Due);
        w.CancelInvoke();
        Assert.False(w.IsInvoking("Fire"));
        Host.RunSeconds(1f);
        Assert.True(routine.IsDone);
        Assert.Equal(2, w.Fired);
    }

    [Fact]
    public void WorkCanStartOnADisabledComponentButNotOnAnInactiveObjectNorDuringADestruction()
    {
        var warnings = new List<string>();
        // The listener is static and outlives the test, so the finally block must clear it even
        // when an assertion fails.
        Debug.Listener = warnings.Add;
        try
        {
            var disabled = new GameObject("disabled").AddComponent<Worker>();
            disabled.enabled = false;
            disabled.Invoke("Fire", Due);
            Assert.False(disabled.StartCoroutine(disabled.Tick()).IsDone);

            var hidden = new GameObject("hidden").AddComponent<Worker>();
            hidden.gameObject.SetActive(false);
            hidden.Invoke("Fire", Due);
            // Starting on an inactive object still hands back a routine, but one that is already
            // done and has not run its first tick.
            Assert.True(hidden.StartCoroutine(hidden.Tick()).IsDone);
            Assert.False(hidden.IsInvoking("Fire"));

            var dying = new GameObject("dying").AddComponent<Worker>();
            dying.StartFromOnDestroy = true;
            // OnDestroy does not run until the destruction takes place in the run below, so the
            // warnings must be counted after it.
            GameObject.Destroy(dying.gameObject);

            Host.RunSeconds(1f);
            Assert.Equal(1, disabled.Fired);
            Assert.True(disabled.Ticks > 1);
            Assert.Equal(0, hidden.Ticks + hidden.Fired + dying.Ticks + dying.Fired);
            // Two refusals come from the hidden worker and two from the dying one, a call and a
            // routine each. The disabled worker adds none.
            Assert.Equal(4, warnings.Count(l => l.StartsWith("warning:") && l.Contains("inactive")));
        }
        finally { Debug.Listener = null; }
    }

    sealed class Updater : Behaviour
    {
        public int Updates, Disables;
        protected override void Update() => Updates++;
        protected override void OnDisable() => Disables++;
    }

    [Fact]
    public void MovingAnObjectUnderAnInactiveParentStopsTheBehavioursOfItsChildren()
    {
        var shelf = new GameObject("shelf");
        shelf.SetActive(false);
        var bare = new GameObject("bare"); // no behaviours of its own
        var child = new GameObject("child");
        child.transform.SetParent(bare.transform);
        var u = child.AddComponent<Updater>();
        Host.Step();
        // The moved object has no behaviour to tell, so the change has to reach the child through
        // the hierarchy.
        bare.transform.SetParent(shelf.transform);
        // Read straight after the move, before any frame runs, so a single further Update would
        // show.
        int updates = u.Updates;
        Host.Step(3);
        Assert.Equal(updates, u.Updates);
        Assert.Equal(1, u.Disables);
        Assert.False(u.isActiveAndEnabled);
        // A null parent makes the object a root again, out of reach of the inactive shelf, and the
        // child's updates resume.
        bare.transform.SetParent(null);
        Host.Step();
        Assert.True(u.Updates > updates);
    }
}
