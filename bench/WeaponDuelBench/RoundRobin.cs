using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

/// <summary>The round robin of the duel benchmark: every pair of built kinds at one level, and the summary of its lines.</summary>
static class RoundRobin
{
    const float Limit = 90f;
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Play(string[] args)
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
        return catalogue.weaponInfos.Where(w => WeaponTemplates.Names.Contains(w.objWeapon)).Select(w => w.weaponName).Distinct().ToList();
    }

    static (bool leftDead, bool rightDead, float time, int exceptions) Duel(HeadlessHost host, int seed, NameWeapon left, NameWeapon right, int level)
    {
        Runtime.Reset();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameRandom.InitState(seed);
        (WeaponDemo.DuelLeft, WeaponDemo.DuelRight, WeaponDemo.DuelLevel) = (left, right, level);
        SceneManager.LoadSceneNow(WeaponDemo.DuelSceneName);
        var roster = MultiplayerManagement.instance!.listDataElement;
        float start = Time.time;
        while (Time.time - start < Limit && roster[0].status != StatusPlayer.Die && roster[1].status != StatusPlayer.Die) host.Step();
        float end = Time.time - start;
        bool l = roster[0].status == StatusPlayer.Die, r = roster[1].status == StatusPlayer.Die;
        if (l || r) host.RunSeconds(2f);
        return (l, r, end, Runtime.Current.Exceptions.Count);
    }

    public static void Summary(string[] args)
    {
        var wins = new Dictionary<string, int>();
        var decided = new Dictionary<string, int>();
        var times = new Dictionary<string, List<float>>();
        var allTimes = new List<float>();
        int duels = 0, noDeath = 0, exceptions = 0;
        foreach (var file in args.Skip(1))
            foreach (var line in File.ReadLines(file))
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
                    wins.TryAdd(k, 0); decided.TryAdd(k, 0);
                    if (!times.ContainsKey(k)) times[k] = new List<float>();
                }
                wins[a] += wa; wins[b] += wb;
                decided[a] += wa + wb + both; decided[b] += wa + wb + both;
                if (f.Length > 9 && f[9].Length > 0)
                    foreach (var t in f[9].Split(',').Select(x => float.Parse(x, Inv)))
                    {
                        times[a].Add(t); times[b].Add(t); allTimes.Add(t);
                    }
            }
        allTimes.Sort();
        Console.WriteLine($"{duels} duels, {noDeath} without a death within {Limit:0} s, {exceptions} exceptions; median time to a death {(allTimes.Count > 0 ? allTimes[allTimes.Count / 2] : 0):0.0} s");
        Console.WriteLine("| kind | win share | median time to a death |");
        Console.WriteLine("|---|---|---|");
        foreach (var k in wins.Keys.OrderByDescending(k => decided[k] == 0 ? 0 : wins[k] / (double)decided[k]))
        {
            var t = times[k];
            t.Sort();
            double share = decided[k] == 0 ? 0 : wins[k] / (double)decided[k];
            Console.WriteLine($"| {k} | {100 * share:0}% | {(t.Count > 0 ? t[t.Count / 2] : 0):0.0} s |");
        }
    }
}
