using System.Text.Json;
using System.Text.Json.Serialization;

namespace Limbclash.Engine;

/// <summary>
/// Data assets: JSON files under the Resources folder, loaded by path without extension
/// ("Data/DataBoss" reads Resources/Data/DataBoss.json) and kept once loaded. Loads may come from several threads
/// at once (the game reads its assets on worker threads while its window opens): one load runs at a time, and a
/// second asker of the same asset gets the copy the first one read.
/// </summary>
public static class Resources
{
    static readonly Dictionary<(string, Type), object> cache = new();
    static readonly Lock gate = new();

    /// <summary>The folder that holds the assets; by default the Resources folder beside the program.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new ExactEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = new AssetTypeInfoResolver(),
    };

    public static string PathOf(string path) => Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + ".json");

    public static bool Exists(string path) => File.Exists(PathOf(path));

    /// <summary>
    /// Loads the asset at a path, or returns null when there is no file there.
    /// A file that is not a valid asset of the type, or leaves out a value its type requires, throws an
    /// <see cref="AssetException"/> naming the file and field.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        lock (gate) return LoadLocked<T>(path);
    }

    static T? LoadLocked<T>(string path) where T : class
    {
        if (cache.TryGetValue((path, typeof(T)), out var hit)) return (T)hit;
        string file = PathOf(path);
        if (!File.Exists(file)) return null;
        T? value;
        try
        {
            using var stream = File.OpenRead(file);
            value = JsonSerializer.Deserialize<T>(stream, JsonOptions);
        }
        catch (JsonException e)
        {
            string where = e.Path is { Length: > 0 } p ? $" at {p}" : "";
            string line = e.LineNumber is { } l ? $" (line {l + 1})" : "";
            throw new AssetException(path, $"{Path.GetFileName(file)}{where}{line}: {FirstLine(e.Message)}", e);
        }
        if (value == null) throw new AssetException(path, $"{Path.GetFileName(file)}: the file holds no asset");
        // Every asset first has each value its type requires; its own checks may then rely on them.
        AssetRequiredValues.Check(value, path, Path.GetFileName(file));
        if (value is IValidatedAsset v)
        {
            try { v.Validate(path); }
            catch (Exception e) when (e is not AssetException)
            {
                // A check that trips over the data (an index out of range, a value it did not expect) is still a
                // fault of this file, not a crash of the game.
                throw new AssetException(path, $"{Path.GetFileName(file)}: cannot be checked ({e.GetType().Name}: {FirstLine(e.Message)})", e);
            }
        }
        cache[(path, typeof(T))] = value;
        return value;
    }

    /// <summary>Forgets every loaded asset, so the next load reads the files again.</summary>
    public static void Unload()
    {
        lock (gate) cache.Clear();
    }

    /// <summary>Forgets one loaded asset.</summary>
    public static void Unload(string path)
    {
        lock (gate)
            foreach (var key in cache.Keys.Where(k => k.Item1 == path).ToList()) cache.Remove(key);
    }

    static string FirstLine(string s)
    {
        int i = s.IndexOf('\n');
        return i < 0 ? s : s[..i].TrimEnd();
    }
}
