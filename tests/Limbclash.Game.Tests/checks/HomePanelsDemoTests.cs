/*
 * Plays each scene named by HomePanelsDemo and then searches the captured debug log for errors and
 * missing English text. The constructor points the static Debug.Listener at a per-test list, and
 * Dispose clears that and the other static state so nothing carries over.
 */
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Checks;

namespace Limbclash.Game.Tests;

/// <summary>Every scene of the home panels' check scene builds and runs headless, and every text it shows has its term.</summary>
public class HomePanelsDemoTests : GameFixture
{
    readonly List<string> log = new();

    public HomePanelsDemoTests()
    {
        GameScenes.RegisterAll();
        AudioController.instance = null;
        Debug.Listener = log.Add;
    }

    public override void Dispose()
    {
        Debug.Listener = null;
        base.Dispose();
        AudioController.instance = null;
        SceneManager.ClearRegistry();
    }

    public static TheoryData<string> Scenes => new(HomePanelsDemo.SceneNames);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheSceneRunsAndEveryTextHasItsTerm(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        // A tour needs one TourStep for each variant plus a second's margin; other scenes get 2.5
        // s.
        Host.RunSeconds(scene.EndsWith(".Tour") ? HomePanelsDemo.TourStep * HomePanelsDemo.Variants.Length + 1f : 2.5f);
        var faults = log.Where(l => l.StartsWith("error") || l.Contains("no English text")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
