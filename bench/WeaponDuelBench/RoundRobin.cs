using System.Diagnostics;
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

/// <summary>
/// The round robin of the duel benchmark: every pair of built kinds at one level, played by worker processes of this
/// program (the game's runtime is one per process), and the summary of the lines they print: each kind's share of
/// the duels it won, checked against the band every kind should keep.
/// </summary>
static class RoundRobin
{
    const float Limit = 90f;
    /// <summary>Every kind wins between a quarter and three quarters of its decided duels.</summary>
    const double ShareLow = 0.25, ShareHigh = 0.75;
    /// <summary>The median time to a death over all duels, in seconds of game time.</summary>
    const float MedianLow = 8f, MedianHigh = 20f;
    /// <summary>
    /// Fixes the decimal point: under a culture with a decimal comma, the comma-separated death
    /// times could not be split apart again.
    /// </summary>
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// `roundrobin [SEEDS] [LEVEL] [WORKERS]`: the whole round robin in WORKERS processes (each plays every
    /// WORKERS-th pair), then the summary. Returns the exit code of the summary.
    /// </summary>
    public static int Run(string[] args)
    {
        int seeds = args.Length > 1 ? int.Parse(args[1], Inv) : 50;
        int level = args.Length > 2 ? int.Parse(args[2], Inv) : 1;
        int workers = args.Length > 3 ? int.Parse(args[3], Inv) : 5;
        var clock = Stopwatch.StartNew();
        var outputs = new string[workers];
        var processes = new List<Process>();
        for (int i = 0; i < workers; i++)
        {
            // The game's own console lines (on the error stream) are read and dropped; a failed worker's last one is shown.
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Run as `dotnet WeaponDuelBench.dll`, the worker needs the assembly named again.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(RoundRobin).Assembly.Location);
            foreach (var a in new[] { "shard", seeds.ToString(Inv), level.ToString(Inv), i.ToString(Inv), workers.ToString(Inv) }) start.ArgumentList.Add(a);
            processes.Add(Process.Start(start)!);
        }
        var lastErrors = new string[workers];
        var readers = processes.Select((p, i) => Task.Run(() => outputs[i] = p.StandardOutput.ReadToEnd()))
            .Concat(processes.Select((p, i) => Task.Run(() =>
            {
                for (string? line; (line = p.StandardError.ReadLine()) != null;)
                    if (line.Length > 0) lastErrors[i] = line;
            })))
            .ToArray();
        Task.WaitAll(readers);
        int failedWorkers = 0;
        for (int i = 0; i < workers; i++)
        {
            processes[i].WaitForExit();
            if (processes[i].ExitCode == 0) continue;
            failedWorkers++;
            Console.WriteLine($"worker {i} exited with {processes[i].ExitCode}: {lastErrors[i]}");
        }
        clock.Stop();
        var lines = outputs.SelectMany(o => o.Split('\n')).Select(l => l.TrimEnd('\r')).ToList();
        Console.WriteLine($"level {level}, {seeds} seeds a pair, {workers} workers, {clock.Elapsed.TotalSeconds:0} s of real time");
        if (failedWorkers > 0) Console.WriteLine($"{failedWorkers} of {workers} workers failed");
        int code = Summarize(lines);
        return failedWorkers > 0 ? 1 : code;
    }

    /// <summary>`shard SEEDS LEVEL SHARD SHARDS`: the pairs of one shard, one "pair" line each.</summary>
    public static void Shard(string[] args)
    {
        int seeds = args.Length > 1 ? int.Parse(args[1], Inv) : 50;
        int level = args.Length > 2 ? int.Parse(args[2], Inv) : 1;
        int shard = args.Length > 3 ? int.Parse(args[3], Inv) : 0;
        int shards = args.Length > 4 ? int.Parse(args[4], Inv) : 1;
        var host = new HeadlessHost { FrameDelta = 1f / 60f };
        GameScenes.RegisterAll();
        GameAssets.LoadAll();
        var kinds = BuiltKinds();
        Console.WriteLine($"kinds: {string.Join(' ', kinds)}");
        int pairIndex = 0;
        for (int a = 0; a < kinds.Count; a++)
            for (int b = a + 1; b < kinds.Count; b++, pairIndex++)
            {
                if (pairIndex % shards != shard) continue;
                int winsA = 0, winsB = 0, none = 0, both = 0, exceptions = 0;
                var deaths = new List<float>();
                for (int seed = 1; seed <= seeds; seed++)
                {
                    bool swap = seed % 2 == 0;
                    var (left, right) = swap ? (kinds[b], kinds[a]) : (kinds[a], kinds[b]);
                    var (leftDead, rightDead, time, raised) = Duel(host, seed, left, right, level);
                    exceptions += raised;
                    if (!leftDead && !rightDead) { none++; continue; }
                    deaths.Add(time);
                    if (leftDead && rightDead) { both++; continue; }
                    bool aWon = swap ? leftDead : rightDead;
                    if (aWon) winsA++;
                    else winsB++;
                }
                deaths.Sort();
                string median = deaths.Count > 0 ? deaths[deaths.Count / 2].ToString("0.0", Inv) : "-";
                Console.WriteLine($"pair {kinds[a]} {kinds[b]} {winsA} {winsB} {both} {none} {median} {exceptions} {string.Join(',', deaths.Select(d => d.ToString("0.0", Inv)))}");
            }
    }

    static List<NameWeapon> BuiltKinds()
    {
        var catalogue = DataAssets.Load<WeaponSelect>(WeaponSelect.Path);
        // Distinct keeps a kind listed twice from being paired with itself.
        return catalogue.weaponInfos.Where(w => WeaponTemplates.Names.Contains(w.objWeapon)).Select(w => w.weaponName).Distinct().ToList();
    }

    static (bool leftDead, bool rightDead, float time, int exceptions) Duel(HeadlessHost host, int seed, NameWeapon left, NameWeapon right, int level)
    {
        Runtime.Reset();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameRandom.InitState(seed);
        (WeaponDemo.DuelLeft, WeaponDemo.DuelRight, WeaponDemo.DuelLevel) = (left, right, level);
        // The kinds and level are set before the load, so that they are in place when the scene is
        // built.
        SceneManager.LoadSceneNow(WeaponDemo.DuelSceneName);
        var roster = MultiplayerManagement.instance!.listDataElement;
        float start = Time.time;
        while (Time.time - start < Limit && roster[0].status != StatusPlayer.Die && roster[1].status != StatusPlayer.Die) host.Step();
        // Taken before the extra 2 s below, which lengthen the run and can add exceptions but not
        // time.
        float end = Time.time - start;
        bool l = roster[0].status == StatusPlayer.Die, r = roster[1].status == StatusPlayer.Die;
        if (l || r) host.RunSeconds(2f);
        return (l, r, end, Runtime.Current.Exceptions.Count);
    }

    /// <summary>`summary FILE...`: the summary of the "pair" lines that shards wrote to files.</summary>
    public static int Summary(string[] args) => Summarize(args.Skip(1).SelectMany(File.ReadLines));

    /// <summary>
    /// Prints each kind's share of the duels it fought that ended in a death, the median time to the death in its
    /// duels and whether the share is in the band; returns 1 when a kind is outside it, when the median time to a
    /// death over all duels is outside its range, when the game code raised an exception or when there are no lines.
    /// </summary>
    static int Summarize(IEnumerable<string> lines)
    {
        var wins = new Dictionary<string, int>();
        var decided = new Dictionary<string, int>();
        var times = new Dictionary<string, List<float>>();
        var allTimes = new List<float>();
        int duels = 0, noDeath = 0, exceptions = 0;
        foreach (var line in lines)
        {
            if (!line.StartsWith("pair ", StringComparison.Ordinal)) continue;
            var f = line.Split(' ');
            string a = f[1], b = f[2];
            int wa = int.Parse(f[3], Inv), wb = int.Parse(f[4], Inv), both = int.Parse(f[5], Inv), none = int.Parse(f[6], Inv);
            exceptions += int.Parse(f[8], Inv);
            duels += wa + wb + both + none;
            noDeath += none;
            foreach (var k in new[] { a, b })
            {
                wins.TryAdd(k, 0);
                decided.TryAdd(k, 0);
                if (!times.ContainsKey(k)) times[k] = new List<float>();
            }
            wins[a] += wa;
            wins[b] += wb;
            decided[a] += wa + wb + both;
            decided[b] += wa + wb + both;
            if (f.Length > 9 && f[9].Length > 0)
                foreach (var t in f[9].Split(',').Select(x => float.Parse(x, Inv)))
                {
                    times[a].Add(t);
                    times[b].Add(t);
                    allTimes.Add(t);
                }
        }
        if (duels == 0)
        {
            Console.WriteLine("no pair lines: nothing was played");
            return 1;
        }
        allTimes.Sort();
        float medianAll = allTimes.Count > 0 ? allTimes[allTimes.Count / 2] : 0f;
        Console.WriteLine($"{duels} duels, {noDeath} without a death within {Limit:0} s, {exceptions} exceptions; median time to a death {medianAll:0.0} s");
        Console.WriteLine("| kind | win share | median time to a death |");
        Console.WriteLine("|---|---|---|");
        double Share(string k) => decided[k] == 0 ? 0 : wins[k] / (double)decided[k];
        var outside = new List<string>();
        foreach (var k in wins.Keys.OrderByDescending(Share))
        {
            var t = times[k];
            t.Sort();
            double share = Share(k);
            if (share < ShareLow || share > ShareHigh) outside.Add($"{k} {100 * share:0}%");
            Console.WriteLine($"| {k} | {100 * share:0}% | {(t.Count > 0 ? t[t.Count / 2] : 0):0.0} s |");
        }
        int code = 0;
        if (outside.Count > 0)
        {
            Console.WriteLine($"outside {100 * ShareLow:0}–{100 * ShareHigh:0}%: {string.Join(", ", outside)}");
            code = 1;
        }
        else Console.WriteLine($"every kind within {100 * ShareLow:0}–{100 * ShareHigh:0}%");
        if (medianAll < MedianLow || medianAll > MedianHigh)
        {
            Console.WriteLine($"the median time to a death is outside {MedianLow:0}–{MedianHigh:0} s");
            code = 1;
        }
        if (exceptions > 0) code = 1;
        return code;
    }
}
