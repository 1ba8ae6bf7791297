using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>How a match is reached while the home and character screens are not built: the loading screen and the launch options.</summary>
public class MatchLaunchTests : MatchFixture
{
    [Theory]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void TheLoadingScreenOpensTheStoryAtTheStoredLevel(int stored, int played)
    {
        VariableSystem.TypeMode = TypeMode.Survival;
        PlayerPrefs.SetInt(nameof(VariableSystem.LevelCurrentIngame), stored);
        SceneManager.LoadSceneNow(GameScenes.First);
        RunSeconds(9.5f);
        Assert.Equal(GameScenes.First, SceneManager.ActiveSceneName);

        RunSeconds(0.6f);
        Assert.Equal(GameplayScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(TypeMode.OnePlayer, VariableSystem.TypeMode);
        Assert.Equal(played, Map.LevelCurrent);
        Assert.NotNull(Map.player_2);
        // The level's opponent was rolled on the way, as the level selector would.
        Assert.True(PlayerPrefs.HasKey(WeaponSelect.KeyRandomWeaponEnemy(played)));
        RunSeconds(1f);
        Assert.Equal(GameplayScene.Name, SceneManager.ActiveSceneName); // it opens once
    }

    [Fact]
    public void ACheckMatchPlaysOnASaveInMemoryAndLeavesThePlayersSaveAlone()
    {
        PlayerPrefs.SetInt(nameof(VariableSystem.LevelMax), 3);
        string scene = MatchLaunch.PrepareCheck(TypeMode.OnePlayer, 20);

        Assert.Equal(GameplayScene.Name, scene);
        Assert.NotSame(Store, PlayerPrefs.Store);
        Assert.Equal(20, VariableSystem.LevelCurrentIngame);
        Assert.Equal(3, Store.GetInt(nameof(VariableSystem.LevelMax), 0));
        Assert.False(Store.HasKey(nameof(VariableSystem.LevelCurrentIngame)));
    }

    [Fact]
    public void AMatchWithoutTheTutorialStartsWithItsStepsDone()
    {
        Open(TypeMode.OnePlayer, 1);
        Assert.True(VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);
    }
}
