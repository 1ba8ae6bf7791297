using Limbclash.Game.Checks;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// Every arena's check scene in a real window, a second in: the arena's own sky at the top of the screen, its ground's top
/// edge across it, and both fighters on it.
/// </summary>
public class ArenaDemoWindowedTests
{
    static (int, int, int) Rgb(Engine.Color c) => ScreenshotCheck.Rgb(c.r, c.g, c.b);

    [WindowedFact]
    public void EachArenaShowsItsSkyItsGroundAndBothFighters()
    {
        var looks = FighterTemplate.Load().looks;
        string dir = Directory.CreateTempSubdirectory("limbclash-arena").FullName;
        var names = ArenaTemplates.Names();
        // One game per arena, all at once (each in its own window); a second in, the camera has framed the pair.
        var runs = names.Select(name => Task.Run(() =>
        {
            string shot = Path.Combine(dir, name + ".png");
            var (code, output) = GameProcess.Run(["--scene", ArenaDemo.SceneName(name), "--frames", "60", "--screenshot", shot],
                new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = Path.Combine(dir, name) });
            return (name, shot, code, output);
        })).ToArray();
        Task.WaitAll(runs);
        foreach (var (name, shot, code, output) in runs.Select(r => r.Result))
        {
            Assert.True(code == 0, output);
            Assert.DoesNotContain("Exception", output);
            Assert.True(ScreenshotCheck.DistinctColours(shot) > 40, $"{name}: {shot} is nearly blank");

            var data = ArenaTemplates.Data(name);
            var sky = ScreenshotCheck.Find(shot, Rgb(data.sky.top), 10).Where(p => p.Y < 40).ToList();
            Assert.True(sky.Count > 2000, $"{name}: the sky's top colour shows in {sky.Count} pixels of the top rows");
            var floor = data.styles[data.solids[0].style];
            var edge = ScreenshotCheck.Find(shot, Rgb(floor.edge), 3);
            Assert.True(edge.Count > 2000 && edge.Max(p => p.X) - edge.Min(p => p.X) > 900, $"{name}: the ground's edge shows in {edge.Count} pixels");
            foreach (var side in new[] { TypeCharacter.Player, TypeCharacter.Enemy })
                Assert.True(ScreenshotCheck.Find(shot, Rgb(looks[side].trunk), 4).Count > 100, $"{name}: no {side} fighter to be seen");
        }
        Directory.Delete(dir, recursive: true);
    }
}
