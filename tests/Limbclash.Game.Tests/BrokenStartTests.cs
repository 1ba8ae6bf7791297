using System.Text.Json;
using System.Text.Json.Nodes;

namespace Limbclash.Game.Tests;

/// <summary>
/// The real start, on a copy of the built game with one broken asset: whatever the fault (a missing file, a null, a
/// value out of its range, an arena or the arena catalogue), the game stops with exit status 1 and one line naming the
/// file and the field, never a stack trace.
/// </summary>
public class BrokenStartTests
{
    /// <summary>The faults, by name: each edits (or, given null, deletes) one asset of the copy.</summary>
    static readonly Dictionary<string, (string file, Action<JsonNode>? edit)> Faults = new()
    {
        ["arena file missing"] = ("Arenas/Map_Dojo.json", null),
        ["arena catalogue missing"] = ("Data/MapSelecters.json", null),
        ["arena band null"] = ("Arenas/Map_Volcano.json", a => a["bands"]![0] = null),
        ["SDK settings null"] = ("Config/ConfigSDK.json", a => a["sdkConfig"] = null),
        ["weapon picture null"] = ("Weapons/Axe.json", a => a["sprites"]![0] = null),
        ["sound held for an hour"] = ("Audio/Sounds.json", a => a["sounds"]!["clipSoundClick"]![0]!["duration"] = 3600),
        ["negative reload"] = ("Weapons/Gun.json", a => a["values"]!["timeReloadSkill"] = -1),
    };

    [WindowedTheory]
    [InlineData("arena file missing", "", "MapSelecters.json", "objMap", "Map_Dojo.json is missing")]
    [InlineData("arena file missing", ArenaDemo.Prefix + "Map_Dojo", "MapSelecters.json", "objMap", "Map_Dojo.json is missing")]
    [InlineData("arena catalogue missing", "", "MapSelecters.json is missing")]
    [InlineData("arena catalogue missing", ArenaDemo.Prefix + "Map_Meadow", "MapSelecters.json is missing")]
    [InlineData("arena band null", "", "Map_Volcano.json", "row 0 of bands")]
    [InlineData("SDK settings null", "", "ConfigSDK.json", "field sdkConfig")]
    [InlineData("weapon picture null", "WeaponGallery", "Axe.json", "row 0 of sprites")]
    [InlineData("sound held for an hour", "", "Sounds.json", "duration 3600")]
    [InlineData("negative reload", "", "Gun.json", "timeReloadSkill")]
    public void TheStartStopsWithOneLineNamingTheFileAndField(string fault, string scene, params string[] expected)
    {
        string game = GameProcess.CopyOfTheGame();
        string save = Directory.CreateTempSubdirectory("limbclash-broken-start").FullName;
        try
        {
            var (file, edit) = Faults[fault];
            string path = Path.Combine(game, "Resources", file);
            if (edit == null) File.Delete(path);
            else
            {
                var asset = JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
                edit(asset);
                File.WriteAllText(path, asset.ToJsonString());
            }
            string[] args = scene.Length > 0 ? ["--scene", scene, "--frames", "5"] : ["--frames", "5"];

            var (code, output) = GameProcess.Run(args, new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = save }, gameFolder: game);

            Assert.True(code == 1, $"exit {code}: {output}");
            Assert.DoesNotContain("Unhandled exception", output);
            Assert.DoesNotContain("Exception", output);
            Assert.DoesNotContain("   at ", output);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var fault1 = Assert.Single(lines, l => l.StartsWith("Limbclash cannot start: ", StringComparison.Ordinal));
            foreach (string part in expected) Assert.True(fault1.Contains(part, StringComparison.Ordinal), $"\"{part}\" not in: {fault1}");
        }
        finally
        {
            Directory.Delete(game, recursive: true);
            Directory.Delete(save, recursive: true);
        }
    }
}
