using System.Text.Json.Nodes;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The start's work runs on worker threads while the window opens and the save is being opened, and every scene
/// waits for it: it must not touch the save, and a broken asset must still stop the game before any frame is played.
/// </summary>
public class GameBootTests : GameFixture
{
    /// <summary>A save that fails every call: whatever reaches it while the start's work runs is found out.</summary>
    sealed class UntouchableStore : IPreferenceStore
    {
        static Exception Touched(string key) => new InvalidOperationException($"the save was touched (key {key}) by the start's work");
        public int GetInt(string key, int defaultValue) => throw Touched(key);
        public float GetFloat(string key, float defaultValue) => throw Touched(key);
        public string GetString(string key, string defaultValue) => throw Touched(key);
        public void SetInt(string key, int value) => throw Touched(key);
        public void SetFloat(string key, float value) => throw Touched(key);
        public void SetString(string key, string value) => throw Touched(key);
        public bool HasKey(string key) => throw Touched(key);
        public void DeleteKey(string key) => throw Touched(key);
        public void DeleteAll() => throw Touched("(all)");
        public void Dispose() { }
    }

    public override void Dispose()
    {
        Resources.Unload();
        base.Dispose();
    }

    /// <summary>The tables behind kept handles, read once for the process: read and checked again here.</summary>
    static readonly Func<object?>[] Tables =
    {
        () => Resources.Load<MapSelecter>(MapSelecter.Path), () => Resources.Load<DataBoss>(DataBoss.Path),
        () => Resources.Load<DataQuest>(DataQuest.Path), () => Resources.Load<DataDailyGift>(DataDailyGift.Path),
        () => Resources.Load<DataAchievement>(DataAchievement.Path), () => Resources.Load<DataLevel>(DataLevel.Path),
        () => Resources.Load<DataRankMultiplayer>(DataRankMultiplayer.Path), () => Resources.Load<FakeNames>(FakeNames.Path),
    };

    [Fact]
    public void ReadingAndCheckingTheAssetsAndMakingTheSoundsNeverTouchTheSave()
    {
        PlayerPrefs.Store = new UntouchableStore();
        Resources.Unload(); // every asset read and checked again, not taken from an earlier test's copy
        GameAssets.LoadAll();
        foreach (var load in Tables) Assert.NotNull(load());
        AudioPrefab.Prepare();
        Assert.NotNull(Resources.Load<SoundBank>(SoundBank.AssetPath)!.Clip(nameof(AudioController.clipMusicHome)));
    }

    [WindowedFact]
    public void ABrokenAssetStopsTheGameBeforeItsFirstFrameWithTheMessageNamingFileRowAndField()
    {
        string game = GameProcess.CopyOfTheGame();
        string save = Directory.CreateTempSubdirectory("limbclash-broken-start").FullName;
        try
        {
            string file = Path.Combine(game, "Resources", "WeaponSelect", "WeaponSelecter.json");
            var asset = JsonNode.Parse(File.ReadAllText(file), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
            asset["weaponInfos"]![4]!["idWeapon"] = 3;
            File.WriteAllText(file, asset.ToJsonString());

            // The loading screen and a check scene alike: the window may open, but no frame is played.
            foreach (var scene in new[] { Array.Empty<string>(), new[] { "--scene", WeaponDemo.DuelSceneName } })
            {
                string shot = Path.Combine(save, $"shot{scene.Length}.png");
                var (code, output) = GameProcess.Run(scene.Concat(new[] { "--frames", "30", "--screenshot", shot }),
                    new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = save }, gameFolder: game);
                Assert.True(code == 1, output);
                Assert.Contains("Limbclash cannot start: asset \"WeaponSelect/WeaponSelecter\": WeaponSelecter.json: row 4 of weaponInfos (Spear), field idWeapon", output);
                Assert.DoesNotContain("Exception", output);
                Assert.False(File.Exists(shot), output);
            }
        }
        finally
        {
            Directory.Delete(game, recursive: true);
            Directory.Delete(save, recursive: true);
        }
    }
}
