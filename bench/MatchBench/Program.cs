using System.Diagnostics;
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;

// Whole headless matches at 60 frames per second, built as the game builds them (the match scene: arena, camera,
// interface, joysticks and fighters):
// 1. the first story level played by the scripted player at the keys over SEEDS seeds, each until the opponent's
//    death or 60 s of game time and 2 s more: how many were won, the median and slowest time to the win, and how fast
//    the whole matches ran, each scene built anew in the same run as the game reloads it (templates built once);
// 2. a story match of level 3 (the player's gun against the opponent's sword) with both fighters kept alive, 60 s of
//    play, RUNS times after two warm-up runs;
// 3. a survival wave with five enemies alive around a player kept alive, 60 s of play, RUNS times likewise;
// 4. online matches of the scripted player against the three tree opponents of a generated roster over SEEDS seeds,
//    each until its result is asked for or 240 s of game time: how many ended, the median length, how fast they ran.
// Each run is reported as how many times faster than real time it went.
int seeds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 30;
int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
const float seconds = 60f, limit = 60f;
var host = new HeadlessHost { FrameDelta = 1f / 60f };
// No ad shows: a full-screen ad stops the game clock until a player closes it, and nobody is at the keys here.
EveryAdFails.IsOn = true;
GameScenes.RegisterAll();
GameAssets.LoadAll();
int exceptions = 0;

MapController Open(int seed, TypeMode mode, int level, bool freshWorld = true, NameWeapon? opponentWeapon = null)
{
    if (freshWorld) Runtime.Reset();
    Input.Reset();
    PlayerPrefs.Store = new MemoryPreferenceStore();
    if (opponentWeapon is { } w) PlayerPrefs.SetString(WeaponSelect.KeyRandomWeaponEnemy(level), w.ToString()); // the level's roll
    GameRandom.InitState(seed);
    VariableSystem.TutorialGamePlay = true; // a returning player's matches: the first match's tutorial is behind them
    VariableSystem.TypeMode = mode;
    VariableSystem.LevelCurrentIngame = level;
    SceneManager.LoadSceneNow(GameplayScene.Name);
    return MapController.instance!;
}

void Count(string what)
{
    int raised = Runtime.Current.Exceptions.Count;
    exceptions += raised;
    if (raised > 0) Console.WriteLine($"{what}: {raised} exceptions, first: {Runtime.Current.Exceptions[0]}");
    Runtime.Current.Exceptions.Clear();
}

// ---- 1. the first story level, by the player at the keys ----
var wins = new List<float>();
long building = 0;
Runtime.Reset();
Open(0, TypeMode.OnePlayer, 1); // a first build, as the loading screen leaves the game warmed up
double startTime = Time.unscaledTime;
var clock = Stopwatch.StartNew();
for (int seed = 1; seed <= seeds; seed++)
{
    long before = clock.ElapsedTicks;
    var map = Open(seed, TypeMode.OnePlayer, 1, freshWorld: false);
    building += clock.ElapsedTicks - before;
    var human = new ScriptedHuman();
    float start = Time.time;
    string result = "not won";
    while (Time.time - start < limit)
    {
        human.BeforeFrame(map);
        host.Step();
        if (map.player_2!.playerProperties!.health <= 0f) { wins.Add(Time.time - start); result = $"won at {Time.time - start:0.0} s"; break; }
        if (map.player!.playerProperties!.health <= 0f) { result = $"lost at {Time.time - start:0.0} s"; break; }
    }
    human.Release();
    host.RunSeconds(2f); // the win's slow motion and what follows it
    Count($"seed {seed}");
    Console.WriteLine($"story level 1, seed {seed}: {result}");
}
clock.Stop();
double gameTime = Time.unscaledTime - startTime;
wins.Sort();
Console.WriteLine($"story level 1: won within {limit:0} s in {wins.Count} of {seeds} seeds ({100.0 * wins.Count / seeds:0}%)"
    + (wins.Count > 0 ? $"; median {Median(wins):0.0} s, fastest {wins[0]:0.0} s, slowest {wins[^1]:0.0} s" : ""));
double built = building / (double)Stopwatch.Frequency;
Console.WriteLine($"story level 1: {gameTime:0} s of play in {clock.Elapsed.TotalSeconds:0.00} s: {gameTime / clock.Elapsed.TotalSeconds:0}x real time, "
    + $"of which {built * 1000 / seeds:0.0} ms a match to build the scene ({gameTime / (clock.Elapsed.TotalSeconds - built):0}x real time for the frames alone)");

// ---- 2. a story match kept going ----
Measure("story match, level 3", seed =>
{
    var map = Open(seed, TypeMode.OnePlayer, 3, opponentWeapon: NameWeapon.Sword);
    host.Step();
    foreach (var f in new[] { map.player!, map.player_2! }) f.playerProperties!.maxHealth = f.playerProperties.health = 1e6f;
    if (map.player_2!.weapon?.nameWeapon != NameWeapon.Sword) throw new InvalidOperationException("the opponent is not armed with the sword");
    var human = new ScriptedHuman();
    return () => human.BeforeFrame(map);
});

// ---- 3. a survival wave of five ----
Measure("survival wave, five enemies", seed =>
{
    var map = Open(seed, TypeMode.Survival, 1);
    var gameplay = GameplayController.instance!;
    gameplay.amountEnemyInWave = 15;
    host.Step();
    map.player!.playerProperties!.maxHealth = map.player.playerProperties.health = 1e6f;
    while (map.listEnemy.Count < 5) map.SpawnEnemyInSurvivorMode(TypeEnemy.Crep);
    host.Step();
    foreach (var f in map.listEnemy) f.playerProperties!.maxHealth = f.playerProperties.health = 1e6f;
    var human = new ScriptedHuman { KeepAway = 0f };
    return () =>
    {
        human.BeforeFrame(map);
        if (map.listEnemy.Count != 5) throw new InvalidOperationException($"{map.listEnemy.Count} enemies in the wave");
    };
});

// ---- 4. online matches to their result ----
{
    var lengths = new List<float>();
    double onlineTime = 0;
    var onlineClock = new Stopwatch();
    for (int seed = 1; seed <= seeds; seed++)
    {
        VariableSystem.FirstLoginGame = true;
        var map = Open(seed, TypeMode.Multiplayer, 1);
        var ui = UIGameplayManager.instance!;
        var human = new ScriptedHuman();
        float start = Time.time;
        onlineClock.Start();
        while (Time.time - start < 240f && !ui.isResultMultiplayersAsked)
        {
            human.BeforeFrame(map);
            host.Step();
        }
        onlineClock.Stop();
        onlineTime += Time.time - start;
        if (ui.isResultMultiplayersAsked) lengths.Add(Time.time - start);
        human.Release();
        Count($"online seed {seed}");
    }
    lengths.Sort();
    Console.WriteLine($"online: a result in {lengths.Count} of {seeds} seeds" + (lengths.Count > 0 ? $", median length {Median(lengths):0.0} s" : "")
        + $"; {onlineTime:0} s of play in {onlineClock.Elapsed.TotalSeconds:0.00} s: {onlineTime / onlineClock.Elapsed.TotalSeconds:0}x real time");
}

Console.WriteLine($"exceptions: {exceptions}");

void Measure(string name, Func<int, Action> open)
{
    var factors = new List<double>();
    for (int run = -1; run <= runs; run++)
    {
        var beforeFrame = open(run + 100);
        var watch = Stopwatch.StartNew();
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            beforeFrame();
            host.Step();
        }
        watch.Stop();
        Count($"{name}, run {run}");
        if (run <= 0) continue;
        double factor = seconds / watch.Elapsed.TotalSeconds;
        factors.Add(factor);
        Console.WriteLine($"{name}, run {run}: {seconds:0} s of play in {watch.Elapsed.TotalMilliseconds:0} ms: {factor:0}x real time");
    }
    factors.Sort();
    Console.WriteLine($"{name}: median {factors[factors.Count / 2]:0}x, slowest {factors[0]:0}x real time");
}

static float Median(List<float> sorted) => sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2f;
