using Limbclash.Engine;
using Limbclash.Game;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;

// A headless fight of the four online sides, each armed and driven by its weighted bot (the "WeaponBrawl" scene: an
// axe, a sword, a gun and an axe), for SECONDS of game time at 60 frames per second, RUNS times with seeds 1, 2, ...
// after two warm-up runs. Every fighter is given so much health that none dies, so that the whole time is a fight of
// four: the player's side reads its health from HealthPlayerPlus, the other three from their roster entries; the hits
// themselves are those of the scene. Prints for each run how many times faster than real time it went, the managed
// bytes allocated a frame and the garbage collections, and the damage each fighter took (the proof that they fought);
// a run in which a fighter died is reported as a fault.
int seconds = args.Length > 0 ? int.Parse(args[0]) : 60;
int runs = args.Length > 1 ? int.Parse(args[1]) : 5;
const float frameDelta = 1f / 60f, keptHealth = 1e6f;
const int warmUp = 2;
var host = new HeadlessHost { FrameDelta = frameDelta };
GameScenes.RegisterAll();
var measured = new List<FrameMeter>();
bool faulty = false;
for (int run = 1 - warmUp; run <= runs; run++)
{
    Runtime.Reset();
    PlayerPrefs.Store = new MemoryPreferenceStore();
    GameRandom.InitState(run);
    SceneManager.LoadSceneNow(WeaponDemo.BrawlSceneName);
    VariableSystem.HealthPlayerPlus = keptHealth;
    foreach (var entry in MultiplayerManagement.instance!.listDataElement) entry.health = keptHealth;
    var map = MapController.instance!;
    var fighters = new[] { map.player!, map.player_2!, map.player_3!, map.player_4! };

    var meter = FrameMeter.Step(host, seconds * 60);

    string label = run <= 0 ? $"warm-up {run + warmUp}" : $"run {run}";
    var exceptions = Runtime.Current.Exceptions;
    if (exceptions.Count > 0) Console.WriteLine($"{label}: {exceptions.Count} exceptions, first: {exceptions[0].Message}");
    string taken = string.Join(", ", fighters.Select(f => $"{f.playerProperties!.maxHealth - f.playerProperties.health:0}"));
    if (fighters.Any(f => !f.IsAlive || f.playerProperties!.isDie || f.playerProperties.maxHealth != keptHealth))
    {
        Console.WriteLine($"{label}: a fighter died or did not get the kept health; the run is not a fight of four");
        faulty = true;
    }
    if (fighters.Any(f => f.playerSkills?.weaponCurrent == null))
    {
        Console.WriteLine($"{label}: a fighter is empty-handed");
        faulty = true;
    }
    if (run <= 0) continue;
    measured.Add(meter);
    Console.WriteLine($"{label}: {meter.Line(frameDelta)}; damage taken {taken}");
}
Console.WriteLine(FrameMeter.Summary(measured, frameDelta));
return faulty ? 1 : 0;
