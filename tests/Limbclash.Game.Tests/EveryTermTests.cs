using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>
/// Every term the game asks for has its text: each registered scene is opened and run, the screens of the match and
/// of the character screen in every mode, and then every panel the scene holds is shown; no lookup may miss.
/// </summary>
public class EveryTermTests : GameFixture
{
    readonly List<string> log = new();

    public EveryTermTests()
    {
        GameScenes.RegisterAll();
        AudioController.instance = null;
        Debug.Listener = log.Add;
        Host.FrameDelta = 1f / 60f;
    }

    public override void Dispose()
    {
        Debug.Listener = null;
        Time.timeScale = 1f;
        base.Dispose();
        AudioController.instance = null;
        SceneManager.ClearRegistry();
    }

    IEnumerable<string> Missing() => log.Where(l => l.StartsWith("localisation: no ", StringComparison.Ordinal)).Distinct();

    void Walk(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        Host.RunSeconds(1.5f);
        if (SceneManager.ActiveSceneName != scene) return; // a scene that leads on by itself is walked where it leads
        // Every panel of the scene, shown one after another: the texts a panel sets when it shows ask for their terms too.
        foreach (var panel in GameObject.FindObjectsOfType<PanelBase>(includeInactive: true))
        {
            if (!panel.IsAlive || SceneManager.ActiveSceneName != scene) break;
            if (panel.gameObject.activeInHierarchy) continue;
            try { panel.Show(); Host.Step(2); }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException) { } // a panel shown out of its context: only its texts count here
        }
    }

    [Fact]
    public void EveryRegisteredSceneAndItsPanelsFindTheirTerms()
    {
        Runtime.ThrowOnException = false;
        int count = SceneManager.sceneCountInBuildSettings;
        var names = new List<string>();
        for (int i = 0; i < count; i++)
        {
            SceneManager.LoadScene(i);
            Host.Step();
            names.Add(SceneManager.ActiveSceneName);
        }
        Assert.Equal(count, names.Distinct().Count());
        foreach (string scene in names) Walk(scene);
        Assert.Empty(Missing());
    }

    [Theory]
    [InlineData(TypeMode.OnePlayer)]
    [InlineData(TypeMode.TwoPlayer)]
    [InlineData(TypeMode.Survival)]
    [InlineData(TypeMode.Multiplayer)]
    public void TheCharacterScreenAndTheMatchOfEachModeFindTheirTerms(TypeMode mode)
    {
        Runtime.ThrowOnException = false;
        VariableSystem.FirstLoginGame = true;
        VariableSystem.TutorialGamePlay = true;
        foreach (var rank in Enum.GetValues<TypeRank>())
        {
            VariableSystem.TypeMode = mode;
            VariableSystem.RankCurrentMultiplayer = rank;
            Walk(EnumText.Name(TypeSceneCurrent.CustomCharacterScene));
            if (mode != TypeMode.Multiplayer) break;
        }
        VariableSystem.TypeMode = mode;
        Walk(GameplayScene.Name);
        Assert.Empty(Missing());
    }
}
