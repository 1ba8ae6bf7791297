/*
 * Plays whole matches frame by frame and checks that more than half end with a result and that the
 * opponents move, jump, use skills and choose targets. Play clears the static game state, seeds
 * the random numbers, opens a match and returns an Outcome with its length, task counts and place.
 * The test runs Play for consecutive seeds, one after another because that state is shared, and
 * adds up the counts.
 */
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Xunit.Abstractions;

namespace Limbclash.Game.Tests;

/// <summary>
/// Online matches played headless: one scripted human against the three tree opponents of a generated roster.
/// </summary>
public class OnlineMatchTests : MatchFixture
{
    readonly ITestOutputHelper output;

    public OnlineMatchTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Game time, not real time: Play divides it by the frame length to get its frame limit.
    /// </summary>
    const float MaxSeconds = 240f;

    /// <summary>
    /// Seconds leaves out the wait for the result panel. Starts is keyed by task type name, plus
    /// "target choices", and Place is 0 when no panel opened.
    /// </summary>
    public sealed record Outcome(bool Result, float Seconds, Dictionary<string, int> Starts, int Place);

    /// <summary>Plays one match from the set-up until its result is asked for, or the time runs out.</summary>
    Outcome Play(int seed)
    {
        // Static state outlives a match, so it is reset here, or a seed's outcome would depend on
        // the matches before it. Seeding comes before Open so that the set-up draws from the seed
        // too.
        Runtime.Reset();
        Runtime.ThrowOnException = true;
        Input.Reset();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameRandom.InitState(seed);
        VariableSystem.FirstLoginGame = true;
        VariableSystem.TutorialGamePlay = true;
        var map = Open(TypeMode.Multiplayer, 1);
        var ui = UIGameplayManager.instance!;
        var human = new ScriptedHuman();
        var trees = map.listEnemy.Where(f => f.behaviorTree != null).Select(f => f.behaviorTree!).ToList();
        Assert.Equal(3, trees.Count);
        // a fighter's tree goes with it a second after its death: the counts are read while it lives
        var tasks = trees.Select(t => t.FindTasks<TreeTask>()).ToList();
        // Parallel to tasks: counts[t][i] belongs to tasks[t][i].
        var counts = tasks.Select(l => new int[l.Count]).ToList();
        var fakes = trees.Select(t => t.FindTask<FakeMultiplayers>()!).ToList();
        var lastTargets = new PlayerControls?[fakes.Count];
        int targetChoices = 0;
        int frames = 0, maxFrames = (int)(MaxSeconds / Host.FrameDelta);
        while (!ui.isResultMultiplayersAsked && frames < maxFrames)
        {
            human.BeforeFrame(map);
            Host.Step();
            frames++;
            for (int t = 0; t < trees.Count; t++)
            {
                // A dead fighter's tree is skipped, which keeps the counts from its last living
                // frame.
                if (!trees[t].IsAlive) continue;
                // Counts changes of target as seen once a frame. A null is ignored and not
                // remembered, so A, null, A counts once, while A, B, A counts three times.
                if (fakes[t].playerControlsTarget is { } target && target != lastTargets[t]) { targetChoices++; lastTargets[t] = target; }
                // StartCount is a running total, so it is copied, not added.
                for (int i = 0; i < tasks[t].Count; i++) counts[t][i] = tasks[t][i].StartCount;
            }
        }
        human.Release();
        bool result = ui.isResultMultiplayersAsked;
        if (result) Host.RunSeconds(2f); // the panel opens after its delay
        var starts = new Dictionary<string, int> { ["target choices"] = targetChoices };
        for (int t = 0; t < trees.Count; t++)
            for (int i = 0; i < tasks[t].Count; i++)
            {
                string key = tasks[t][i].GetType().Name;
                // Tasks of the same type are summed over all three trees.
                starts[key] = starts.GetValueOrDefault(key) + counts[t][i];
            }
        int place = ui.panelResultMultiplayers?.indexWin ?? 0;
        return new Outcome(result, frames * Host.FrameDelta, starts, place);
    }

    [Fact]
    public void MostOnlineMatchesEndWithOneResultAndTheOpponentsWalkJumpAttackAndPickTargets()
    {
        // The variable sets how many matches to play; unset or not a number, it gives 8, which
        // means seeds 100 to 107.
        int seeds = int.TryParse(Environment.GetEnvironmentVariable("LIMBCLASH_ONLINE_SEEDS"), out int n) ? n : 8;
        // ToList plays each match once; a lazy sequence would replay them on every pass below.
        var outcomes = Enumerable.Range(0, seeds).Select(s => Play(100 + s)).ToList();
        var ended = outcomes.Where(o => o.Result).ToList();
        var lengths = ended.Select(o => o.Seconds).OrderBy(x => x).ToList();
        var totals = new Dictionary<string, int>();
        foreach (var o in outcomes)
            foreach (var (k, v) in o.Starts) totals[k] = totals.GetValueOrDefault(k) + v;
        output.WriteLine($"ended with a result: {ended.Count} of {seeds}; median length {(lengths.Count > 0 ? lengths[lengths.Count / 2] : 0f):0.0} s");
        output.WriteLine("places: " + string.Join(" ", ended.Select(o => o.Place)));
        output.WriteLine("task starts: " + string.Join(", ", totals.OrderBy(p => p.Key).Select(p => p.Key + " " + p.Value)));

        // Exactly half is not enough: of 8 matches, 5 must end.
        Assert.True(ended.Count * 2 > seeds, $"only {ended.Count} of {seeds} matches ended");
        Assert.All(ended, o => Assert.InRange(o.Place, 1, 4));
        foreach (var task in new[] { nameof(TaskMovement), nameof(TaskJump), nameof(TaskSkill), nameof(FakeMultiplayers), "target choices" })
            Assert.True(totals.GetValueOrDefault(task) > 0, task + " never ran");
    }
}
