using System.Diagnostics;
using Limbclash.Engine;
using Limbclash.Game;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;

// The headless axe-against-gun duel (the "WeaponDuel" scene: two computer opponents under online rules, equal
// health and damage) over SEEDS seeds 1, 2, ... at 60 frames per second, each run stopped at the first death or after
// LIMIT seconds of game time. Prints each run, then the share that ended in a death, the median time to the death,
// how often each weapon won and with how much health left, and the exceptions the game code raised (a run goes on
// 2 s after a death, so that the removal of the dead fighter is covered too).
//
// `roundrobin [SEEDS] [LEVEL] [WORKERS]` instead plays every pair of built kinds at the same level (each pair SEEDS
// seeds, 50 by default, the two kinds swapping sides every other seed) in WORKERS worker processes (5 by default),
// then prints each kind's share of the duels it won (of those that ended in one death) and the median time to the
// death, and exits with 1 when a kind's share is outside 25–75 %, the median time to a death over all duels outside
// 8–20 s, or the game code raised an exception. `shard SEEDS LEVEL SHARD SHARDS` is one worker: the pairs of one
// shard of SHARDS, one "pair" line each; `summary FILE...` reads such lines back and prints the same summary.
if (args.Length > 0 && args[0] == "roundrobin") return RoundRobin.Run(args);
if (args.Length > 0 && args[0] == "shard") { RoundRobin.Shard(args); return 0; }
if (args.Length > 0 && args[0] == "summary") return RoundRobin.Summary(args);
int seeds = args.Length > 0 ? int.Parse(args[0]) : 50;
float limit = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 90f;
const float afterDeath = 2f;
var host = new HeadlessHost { FrameDelta = 1f / 60f };
GameScenes.RegisterAll();
var deathTimes = new List<float>();
var healthLeft = new List<float>();
int axeWins = 0, gunWins = 0, exceptions = 0;
var clock = Stopwatch.StartNew();
for (int seed = 1; seed <= seeds; seed++)
{
    Runtime.Reset();
    PlayerPrefs.Store = new MemoryPreferenceStore();
    GameRandom.InitState(seed);
    SceneManager.LoadSceneNow(WeaponDemo.DuelSceneName);
    // Roster entry 0 is the axe fighter (the player's side), entry 1 the gun fighter; a death marks its entry.
    var roster = MultiplayerManagement.instance!.listDataElement;
    var (axe, gun) = (MapController.instance!.player!, MapController.instance.player_2!);
    bool Dead(int entry) => roster[entry].status == StatusPlayer.Die;
    float start = Time.time;
    while (Time.time - start < limit && !Dead(0) && !Dead(1)) host.Step();
    float end = Time.time - start;
    string result;
    bool axeDead = Dead(0), gunDead = Dead(1);
    if (axeDead || gunDead)
    {
        deathTimes.Add(end);
        if (axeDead && gunDead) result = "both died";
        else
        {
            var (name, winner) = gunDead ? ("axe", axe) : ("gun", gun);
            if (gunDead) axeWins++;
            else gunWins++;
            healthLeft.Add(winner.playerProperties!.health);
            result = $"the {name} won with {winner.playerProperties.health:0.#} of {winner.playerProperties.maxHealth:0.#} health";
        }
        host.RunSeconds(afterDeath);
    }
    else result = "no death";
    int raised = Runtime.Current.Exceptions.Count;
    exceptions += raised;
    string fault = raised > 0 ? $", {raised} exceptions, first: {Runtime.Current.Exceptions[0].GetType().Name}: {Runtime.Current.Exceptions[0].Message}" : "";
    Console.WriteLine($"seed {seed}: {result} after {end:0.0} s{fault}");
}
clock.Stop();
deathTimes.Sort();
Console.WriteLine($"ended in a death within {limit:0} s: {deathTimes.Count} of {seeds} ({100.0 * deathTimes.Count / seeds:0}%)");
if (deathTimes.Count > 0)
    Console.WriteLine($"time to the death: median {Median(deathTimes):0.0} s, fastest {deathTimes[0]:0.0} s, slowest {deathTimes[^1]:0.0} s");
Console.WriteLine($"wins: axe {axeWins}, gun {gunWins}");
if (healthLeft.Count > 0)
{
    healthLeft.Sort();
    Console.WriteLine($"the winner's health left: median {Median(healthLeft):0.#} of {WeaponDemo.DuelHealth:0.#}, lowest {healthLeft[0]:0.#}");
}
Console.WriteLine($"exceptions: {exceptions}");
Console.WriteLine($"({clock.Elapsed.TotalSeconds:0.0} s of real time for the {seeds} runs)");
return 0;

static float Median(List<float> sorted) => sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2f;
