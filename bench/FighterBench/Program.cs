using System.Diagnostics;
using Limbclash.Engine;
using Limbclash.Game;

// A headless duel of two computer opponents (the "FighterDuel" scene, both kept alive so that the whole time is a
// fight) for SECONDS of game time at 60 frames per second, RUNS times with seeds 1, 2, ... after two warm-up runs;
// prints how many times faster than real time each run went.
int seconds = args.Length > 0 ? int.Parse(args[0]) : 60;
int runs = args.Length > 1 ? int.Parse(args[1]) : 5;
var host = new HeadlessHost { FrameDelta = 1f / 60f };
GameScenes.RegisterAll();
var factors = new List<double>();
const int warmUp = 2;
for (int run = 1 - warmUp; run <= runs; run++)
{
    Runtime.Reset();
    PlayerPrefs.Store = new MemoryPreferenceStore();
    GameRandom.InitState(run);
    SceneManager.LoadSceneNow(FighterDemo.DuelSceneName);
    foreach (var entry in MultiplayerManagement.instance!.listDataElement) entry.health = 1e6f;
    var clock = Stopwatch.StartNew();
    host.Step(seconds * 60);
    clock.Stop();
    if (Runtime.Current.Exceptions.Count > 0) Console.WriteLine($"run {run}: {Runtime.Current.Exceptions.Count} exceptions, first: {Runtime.Current.Exceptions[0].Message}");
    if (run <= 0) continue;
    double factor = seconds / clock.Elapsed.TotalSeconds;
    factors.Add(factor);
    Console.WriteLine($"run {run}: {seconds} s of play in {clock.Elapsed.TotalMilliseconds:0} ms: {factor:0}x real time");
}
factors.Sort();
Console.WriteLine($"median {factors[factors.Count / 2]:0}x, slowest {factors[0]:0}x real time");
