using System.Diagnostics;
using Limbclash.Engine;

// Median and 99th percentile of one durable SetInt and one GetInt on a save in a temporary folder, beside the
// time the disk itself takes to write and sync 4 KiB in place (no durable set can be faster than that).
// Usage: PrefsBench [ITERATIONS] [FOLDER]   (the folder decides the disk that is measured)
int iterations = args.Length > 0 ? int.Parse(args[0]) : 5000;
bool ownFolder = args.Length < 2;
string dir = ownFolder ? Directory.CreateTempSubdirectory("limbclash-bench").FullName : args[1];
string path = Path.Combine(dir, $"bench-{Environment.ProcessId}.db");
var store = SqlitePreferenceStore.Open(path, out string? problem);
if (problem != null) { Console.Error.WriteLine(problem); return 1; }

const int keys = 64;
for (int i = 0; i < keys; i++) { store.SetInt($"key{i}", i); store.GetInt($"key{i}", 0); } // warm up
var sets = Measure(i => store.SetInt($"key{i % keys}", i));
long sum = 0;
var gets = Measure(i => sum += store.GetInt($"key{i % keys}", 0));
store.Dispose();
if (sum == 0 || store is SqlitePreferenceStore { LastError: not null }) Console.Error.WriteLine("the save failed");

string raw = path + ".raw";
var block = new byte[4096];
using (var file = new FileStream(raw, FileMode.Create, FileAccess.Write, FileShare.None, 1))
{
    file.Write(block);
    file.Flush(flushToDisk: true);
    var syncs = Measure(i => { file.Position = 0; block[0] = (byte)i; file.Write(block); file.Flush(flushToDisk: true); });
    Console.WriteLine($"{iterations} iterations on {dir}");
    Report("SetInt (durable)", sets);
    Report("GetInt", gets);
    Report("4 KiB write+fsync", syncs);
}
foreach (var f in new[] { path, path + "-wal", path + "-shm", raw }) File.Delete(f);
if (ownFolder) Directory.Delete(dir);
return 0;

double[] Measure(Action<int> step)
{
    var us = new double[iterations];
    for (int i = 0; i < iterations; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        step(i);
        us[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
    }
    return us;
}

static void Report(string what, double[] us)
{
    Array.Sort(us);
    Console.WriteLine($"{what,-18} median {us[us.Length / 2],8:F1} us   p99 {us[(int)(us.Length * 0.99)],8:F1} us");
}
