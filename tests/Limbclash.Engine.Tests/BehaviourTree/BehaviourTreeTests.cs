/*
 * Runs small behaviour trees tick by tick and checks the order in which their tasks are called.
 * The tasks are components on the same game object as the tree, linked through a root, children
 * lists or a repeater's child. Logging tasks write their calls to one shared list, which tests
 * compare after stepping the host. Others report a flag's value, or act on the tree from inside
 * their own update to test changes made in mid-tick.
 */
namespace Limbclash.Engine.Tests;

/// <summary>The tree's run, as written on <see cref="BehaviourTree"/>: composites, the repeater, enabling and disabling.</summary>
public class BehaviourTreeTests : EngineFixture
{
    /// <summary>
    /// Shared by the logging tasks of a test, and static so that they can reach it without a
    /// reference to the test object.
    /// </summary>
    static readonly List<string> log = new();

    /// <summary>An action that runs for a number of ticks, then reports its result; it logs each step.</summary>
    sealed class Step : ActionTask
    {
        public string label = "";
        public int ticks = 1;
        public NodeStatus result = NodeStatus.Success;
        /// <summary>
        /// Called inside the update, after it has been logged and before the result is returned, so
        /// a test can change the tree while it is ticking.
        /// </summary>
        public Action<Step>? onUpdate;
        /// <summary>
        /// Updates since the last start. OnStart resets it, so a task that is run again takes its
        /// full number of ticks again.
        /// </summary>
        int done;
        public override void OnAwake() => log.Add(label + ".awake");
        public override void OnStart() { done = 0; log.Add(label + ".start"); }
        public override NodeStatus OnUpdate()
        {
            log.Add(label + ".update");
            onUpdate?.Invoke(this);
            // With ticks = 2 the first update returns Running and the second returns the result.
            return ++done >= ticks ? result : NodeStatus.Running;
        }
        public override void OnEnd() => log.Add(label + ".end");
    }

    sealed class Flag : ConditionTask
    {
        public bool value;
        public override NodeStatus OnUpdate() => value ? NodeStatus.Success : NodeStatus.Failure;
    }

    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with an empty log.
    /// </summary>
    public BehaviourTreeTests() => log.Clear();

    static (GameObject go, BehaviourTree tree) NewTree()
    {
        var go = new GameObject("Tree");
        var tree = go.AddComponent<BehaviourTree>();
        return (go, tree);
    }

    /// <summary>
    /// Adds the task to the object but does not link it into the tree; the caller puts it in a
    /// children list, a repeater or the root.
    /// </summary>
    static Step AddStep(GameObject go, string label, int ticks = 1, NodeStatus result = NodeStatus.Success)
    {
        var s = go.AddComponent<Step>();
        s.label = label; s.ticks = ticks; s.result = result;
        return s;
    }

    [Fact]
    public void ASequenceRunsItsChildrenInTurnAndGoesOnInTheSameTickWhenOneEnds()
    {
        var (go, tree) = NewTree();
        var seq = go.AddComponent<Sequence>();
        seq.children.Add(AddStep(go, "a", ticks: 2));
        seq.children.Add(AddStep(go, "b"));
        tree.root = seq;

        Host.Step(); // Start begins the run; Update ticks: a runs
        // Both tasks wake before the first one starts, although "b" does not run in this tick.
        Assert.Equal(new[] { "a.awake", "b.awake", "a.start", "a.update" }, log);
        log.Clear();
        Host.Step(); // a ends, b starts and ends in the same tick
        Assert.Equal(new[] { "a.update", "a.end", "b.start", "b.update", "b.end" }, log);
        Assert.False(tree.IsRunning);
        Assert.Equal(NodeStatus.Success, tree.LastStatus);
        log.Clear();
        Host.Step(3); // a complete run is not run again
        Assert.Empty(log);
    }

    [Fact]
    public void AFailingConditionStopsASequenceAndASelectorTriesTheNextChild()
    {
        var (go, tree) = NewTree();
        var sel = go.AddComponent<Selector>();
        var guarded = go.AddComponent<Sequence>();
        var flag = go.AddComponent<Flag>();
        guarded.children.Add(flag);
        guarded.children.Add(AddStep(go, "attack"));
        sel.children.Add(guarded);
        sel.children.Add(AddStep(go, "walk"));
        tree.root = sel;
        // Without a restart the tree would stay complete after "walk", and the flag set below
        // would have no effect.
        tree.restartWhenComplete = true;

        Host.Step();
        Assert.Contains("walk.update", log);
        Assert.DoesNotContain("attack.start", log);

        flag.value = true;
        log.Clear();
        Host.Step(2); // the completed run is followed by a new one, where the condition now holds
        Assert.Contains("attack.update", log);
        Assert.DoesNotContain("walk.start", log);
        Assert.Equal(NodeStatus.Success, tree.LastStatus);
    }

    [Fact]
    public void ASelectorWhoseChildrenAllFailFailsAndAnEmptySequenceSucceeds()
    {
        var (go, tree) = NewTree();
        var sel = go.AddComponent<Selector>();
        sel.children.Add(AddStep(go, "x", result: NodeStatus.Failure));
        // The flag's value is false by default, so this child fails as well.
        sel.children.Add(go.AddComponent<Flag>());
        tree.root = sel;
        Host.Step();
        Assert.Equal(NodeStatus.Failure, tree.LastStatus);

        var (go2, tree2) = NewTree();
        tree2.root = go2.AddComponent<Sequence>();
        Host.Step();
        Assert.Equal(NodeStatus.Success, tree2.LastStatus);
    }

    [Theory]
    [InlineData(3, false, NodeStatus.Success, 3, NodeStatus.Success)]   // a count of 3: three runs, then Success
    [InlineData(3, true, NodeStatus.Failure, 1, NodeStatus.Failure)]    // end on failure: the first failure ends it
    [InlineData(2, false, NodeStatus.Failure, 2, NodeStatus.Success)]   // failures are counted like successes
    public void ARepeaterRunsItsChildAgainOnTheNextTick(int count, bool endOnFailure, NodeStatus childResult, int runs, NodeStatus result)
    {
        var (go, tree) = NewTree();
        var rep = go.AddComponent<Repeater>();
        rep.repeatForever = false; rep.count = count; rep.endOnFailure = endOnFailure;
        rep.child = AddStep(go, "c", result: childResult);
        tree.root = rep;

        // Ten steps are more than any row needs, so a repeater that ran on past its end would show
        // up in both counts.
        Host.Step(10);
        Assert.Equal(runs, log.Count(l => l == "c.start"));
        Assert.Equal(runs, tree.TickCount); // one run of the child per tick
        Assert.Equal(result, tree.LastStatus);
    }

    [Fact]
    public void AForeverRepeaterStoppedByATaskEndsWhenItsChildEnds()
    {
        var (go, tree) = NewTree();
        var rep = go.AddComponent<Repeater>();
        var step = AddStep(go, "c");
        step.onUpdate = s =>
        {
            // The update is logged before this callback runs, so the count includes the current
            // one and the change is made during the fourth update.
            if (log.Count(l => l == "c.update") < 4) return;
            // The child still succeeds on this tick, so endOnFailure does not apply. The new count
            // of 0 is already reached, and the repeater must end at once with Success, without a
            // fifth update.
            rep.repeatForever = false; rep.count = 0; rep.endOnFailure = true; // what the end-of-game check does
        };
        rep.child = step;
        tree.root = rep;

        Host.Step(20);
        Assert.Equal(4, log.Count(l => l == "c.update"));
        Assert.False(tree.IsRunning);
        Assert.Equal(NodeStatus.Success, tree.LastStatus);
    }

    [Fact]
    public void PausingWhenDisabledKeepsThePlaceAndStoppingBeginsAgain()
    {
        var (go, tree) = NewTree();
        tree.pauseWhenDisabled = true;
        var seq = go.AddComponent<Sequence>();
        // A thousand ticks keep the task running for the whole test, so an end in the log can come
        // from the tree being stopped and not from the task finishing.
        seq.children.Add(AddStep(go, "a", ticks: 1000));
        tree.root = seq;
        Host.Step(3);
        tree.enabled = false;
        Host.Step(3);
        Assert.True(tree.IsPaused);
        Assert.Equal(3, log.Count(l => l == "a.update"));
        Assert.DoesNotContain("a.end", log);
        tree.enabled = true;
        Host.Step();
        Assert.Equal(4, log.Count(l => l == "a.update"));
        Assert.Single(log, l => l == "a.start"); // resumed, not entered again

        tree.pauseWhenDisabled = false;
        // No step follows before the checks: disabling the tree ends the running task at once.
        tree.enabled = false; // stops: the running task ends
        Assert.Contains("a.end", log);
        Assert.False(tree.IsRunning);
        tree.enabled = true; // start when enabled: a new run
        Host.Step();
        Assert.Equal(2, log.Count(l => l == "a.start"));
        Assert.Single(log, l => l == "a.awake"); // tasks wake once for the tree's life
    }

    [Fact]
    public void ATreeThatDoesNotStartWhenEnabledWaitsForEnableBehavior()
    {
        var (go, tree) = NewTree();
        tree.startWhenEnabled = false;
        tree.root = AddStep(go, "a", ticks: 1000);
        Host.Step(3);
        // Not even the awake call has been made, so the tasks wake when the tree is first enabled
        // to run and not when it is created.
        Assert.Empty(log);
        tree.EnableBehavior();
        Host.Step();
        Assert.Equal(new[] { "a.awake", "a.start", "a.update" }, log);
        tree.DisableBehavior();
        // The end is logged inside the call itself; the steps that follow show that no further
        // update comes.
        Assert.Contains("a.end", log);
        Host.Step(2);
        Assert.Single(log, l => l == "a.update");
    }

    [Fact]
    public void FindTaskReturnsTheFirstTaskOfTheType()
    {
        var (go, tree) = NewTree();
        var seq = go.AddComponent<Sequence>();
        var first = AddStep(go, "a");
        AddStep(go, "b");
        // No root is set and the sequence has no children, so the search must go by the tasks on
        // the object rather than by the tree's links. The first one added is returned.
        Assert.Same(first, tree.FindTask<Step>());
        // A base type matches too: the Sequence is found as a CompositeTask.
        Assert.Same(seq, tree.FindTask<CompositeTask>());
        Assert.Null(tree.FindTask<Repeater>());
        Assert.Equal(2, tree.FindTasks<Step>().Count);
    }

    [Fact]
    public void StoppingTheTreeEndsTheRoutinesItsTasksStarted()
    {
        var (go, tree) = NewTree();
        int ticks = 0;
        System.Collections.IEnumerator Count() { for (; ; ) { ticks++; yield return null; } }
        var step = AddStep(go, "a", ticks: 1000);
        // Starts the routine on the first update alone; a second one would advance the counter
        // twice a frame. It is started through the task, which is what ties it to the tree's run.
        step.onUpdate = s => { if (ticks == 0 && log.Count(l => l == "a.update") == 1) s.StartCoroutine(Count()); };
        tree.root = step;
        Host.Step(5);
        Assert.True(ticks > 0);
        tree.DisableBehavior();
        // The count is taken right after the stop, so even one more pass of the routine would
        // show.
        int at = ticks;
        Host.Step(5);
        Assert.Equal(at, ticks);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("stop")]
    public void ATaskThatEndsItsOwnTreeEndsTheTickQuietly(string how)
    {
        var (go, tree) = NewTree();
        var seq = go.AddComponent<Sequence>();
        var killer = AddStep(go, "k");
        // The callback ends the tree in mid-update, and the step then returns Success, which would
        // normally send the sequence on to "after" in the same tick. The tree has to notice that
        // it was stopped and drop that result.
        killer.onUpdate = s =>
        {
            switch (how)
            {
                case "destroy": GameObject.Destroy(go); break;
                case "deactivate": go.SetActive(false); break;
                case "disable": tree.enabled = false; break;
                default: tree.DisableBehavior(); break;
            }
        };
        seq.children.Add(killer);
        seq.children.Add(AddStep(go, "after"));
        tree.root = seq;

        Host.Step(3);
        Assert.DoesNotContain("after.start", log);
        Assert.Single(log, l => l == "k.update");
        // After "destroy" the tree is no longer alive, and the && then skips IsRunning.
        Assert.False(tree.IsAlive && tree.IsRunning);
    }
}
