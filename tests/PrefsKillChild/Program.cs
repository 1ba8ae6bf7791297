using Limbclash.Engine;

// Usage: PrefsKillChild SAVE_PATH FIRST_INDEX
// For each index from FIRST_INDEX on, sets one key of each type and "last", then prints "INDEX ok" once all
// four sets have returned without error. The test kills it part-way and checks every printed index.
var store = SqlitePreferenceStore.Open(args[0], out string? problem);
if (problem != null || store is not SqlitePreferenceStore save)
{
    Console.Error.WriteLine(problem ?? "not a save on disk");
    return 3;
}
for (int i = int.Parse(args[1]); i < int.MaxValue; i++)
{
    save.SetInt($"i{i}", i);
    save.SetFloat($"f{i}", i * 0.5f);
    save.SetString($"s{i}", $"value {i}");
    save.SetInt("last", i);
    if (save.LastError != null)
    {
        Console.Error.WriteLine(save.LastError);
        return 4;
    }
    Console.WriteLine($"{i} ok");
}
return 0;
