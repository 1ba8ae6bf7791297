using System.Text.Json;
using System.Text.Json.Nodes;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>
/// Every shipped asset, each of its values in turn given as JSON null (its top-level values, and the values of its
/// first row or section): the start's reading either names the fault with the file, or takes a value its type marks
/// optional. No null ever reaches a check that crashes on it.
/// </summary>
public class NullInAssetTests : GameFixture
{
    readonly string shipped = Resources.Root;
    readonly string root = Directory.CreateTempSubdirectory("limbclash-nulls").FullName;

    /// <summary>The values the assets may leave out: an arena's sky without a sun.</summary>
    static readonly string[] Optional = [".sky.sun"];

    public NullInAssetTests()
    {
        foreach (string file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            string target = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Resources.Root = root;
    }

    public override void Dispose()
    {
        Resources.Root = shipped;
        Resources.Unload();
        Directory.Delete(root, recursive: true);
        base.Dispose();
    }

    /// <summary>Each value that can be null in the file (an object, a list or a text) with its parent and its key or index, two levels deep.</summary>
    static IEnumerable<(string at, JsonNode parent, object key)> Values(JsonNode node, string at, int depth)
    {
        if (depth > 1) yield break;
        if (node is JsonObject o)
            foreach (var (k, v) in o)
            {
                if (v is null || (v is JsonValue && v.GetValueKind() != JsonValueKind.String)) continue;
                yield return ($"{at}.{k}", o, k);
                foreach (var inner in Values(v, $"{at}.{k}", depth + 1)) yield return inner;
            }
        else if (node is JsonArray { Count: > 0 } a && a[0] is { } first)
        {
            yield return ($"{at}[0]", a, 0);
            foreach (var inner in Values(first, $"{at}[0]", depth + 1)) yield return inner;
        }
    }

    /// <summary>
    /// The tables behind kept handles (<see cref="ResourceAsset{T}"/>, read once for the process), found by their type:
    /// the reading of each is run afresh on every try.
    /// </summary>
    static readonly (Type type, string path)[] Kept = typeof(DataAssets).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
        .Where(f => f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(ResourceAsset<>))
        .Select(f => (f.FieldType.GetGenericArguments()[0], (string)f.FieldType.GetField("path")!.GetValue(f.GetValue(null))!))
        .ToArray();

    static readonly System.Reflection.MethodInfo LoadOne = typeof(Resources).GetMethod(nameof(Resources.Load))!;

    /// <summary>What the start reads: every asset, the kept tables read afresh too, and the sounds.</summary>
    static void Start()
    {
        Resources.Unload();
        Runtime.Reset();
        foreach (var (type, path) in Kept)
        {
            try { LoadOne.MakeGenericMethod(type).Invoke(null, [path]); }
            catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            }
        }
        _ = Resources.Load<SoundBank>(SoundBank.AssetPath);
        DataAssets.LoadAll();
    }

    [Fact]
    public void ANullAnywhereIsANamedFaultUnlessTheValueIsOptional()
    {
        var wrong = new List<string>();
        int tried = 0;
        foreach (string file in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string text = File.ReadAllText(file), name = Path.GetFileName(file);
            var asset = JsonNode.Parse(text, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
            foreach (var (at, _, _) in Values(asset, "", 0).ToList())
            {
                var copy = asset.DeepClone();
                var (_, parent, key) = Values(copy, "", 0).First(v => v.at == at);
                if (key is string k) parent[k] = null; else parent[(int)key] = null;
                File.WriteAllText(file, copy.ToJsonString());
                tried++;
                try
                {
                    Start();
                    if (!Optional.Any(at.EndsWith)) wrong.Add($"{name} {at}: taken without a word");
                }
                catch (AssetException e) when (e.Message.Contains(name, StringComparison.Ordinal)) { }
                catch (Exception e) { wrong.Add($"{name} {at}: {e.GetType().Name}: {e.Message}"); }
            }
            File.WriteAllText(file, text);
        }
        Assert.True(Kept.Length >= 10, $"only {Kept.Length} kept tables found");
        Assert.True(tried > 500, $"only {tried} nulls tried");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
