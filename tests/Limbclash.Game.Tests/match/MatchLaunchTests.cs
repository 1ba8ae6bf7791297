using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>How a match is reached while the home and character screens are not built: the loading screen and the launch options.</summary>
public class MatchLaunchTests : MatchFixture
{
    [Fact]
    public void ACheckMatchPlaysOnASaveInMemoryAndLeavesThePlayersSaveAlone()
    {
        // Written before PrepareCheck, while PlayerPrefs still points at the player's own store;
        // later writes go to the store in memory.
        PlayerPrefs.SetInt(nameof(VariableSystem.LevelMax), 3);
        string scene = MatchLaunch.PrepareCheck(TypeMode.OnePlayer, 20);

        Assert.Equal(GameplayScene.Name, scene);
        Assert.NotSame(Store, PlayerPrefs.Store);
        Assert.Equal(20, VariableSystem.LevelCurrentIngame);
        Assert.Equal(3, Store.GetInt(nameof(VariableSystem.LevelMax), 0));
        // The level chosen for the check must not leak into the player's save, so the key has to
        // be absent there.
        Assert.False(Store.HasKey(nameof(VariableSystem.LevelCurrentIngame)));
    }

    [Fact]
    public void AMatchWithoutTheTutorialStartsWithItsStepsDone()
    {
        Open(TypeMode.OnePlayer, 1);
        Assert.True(VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);
    }
}
