/*
 * Boots the game at its first scene and checks that, about ten seconds later, the character screen
 * stands open for a story match against an opponent already rolled for the current level.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class LoadingScreenTests : GameFixture
{
    public LoadingScreenTests() => GameScenes.RegisterAll();

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    [Fact]
    public void TheLoadingScreenOpensTheCharacterScreenInStoryModeWithTheLevelsOpponentRolled()
    {
        VariableSystem.FirstLoginGame = true;
        // Starts from another mode so that OnePlayer at the end proves the launch set it.
        VariableSystem.TypeMode = TypeMode.Survival;
        VariableSystem.LevelCurrentIngame = 6;
        SceneManager.LoadSceneNow(GameScenes.First);
        Host.RunSeconds(9.5f);
        Assert.Equal("BeginScene", SceneManager.ActiveSceneName);

        Host.RunSeconds(1f);
        Assert.Equal("CustomCharacterScene", SceneManager.ActiveSceneName);
        Assert.Equal(TypeMode.OnePlayer, VariableSystem.TypeMode);
        Assert.NotNull(Raw(WeaponSelect.KeyRandomWeaponEnemy(6)));
        Assert.NotNull(Raw(ColorController.KeyRandomColorEnemy(6, TypeBody.Head)));
        Assert.Equal("LEVEL 6", PanelCustomCharacter.instance!.txtLevel!.text);
        Assert.True(QX_Interface.current!.IsAlive);
    }
}
