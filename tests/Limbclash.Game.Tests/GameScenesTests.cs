/*
 * Checks that a scene's number in TypeSceneCurrent and its registered name lead to the same scene.
 * The constructor fills the scene registry and Dispose empties it, so the registrations do not
 * reach later tests.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class GameScenesTests : GameFixture
{
    public GameScenesTests() => GameScenes.RegisterAll();

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    [Theory]
    [InlineData(TypeSceneCurrent.BeginScene)]
    [InlineData(TypeSceneCurrent.HomeUIScene)]
    [InlineData(TypeSceneCurrent.CustomCharacterScene)]
    [InlineData(TypeSceneCurrent.GameplayScene)]
    public void AGameSceneLoadsByItsNumberAsByItsName(TypeSceneCurrent scene)
    {
        // Start elsewhere, so that each load has to change the scene.
        SceneManager.LoadSceneNow(scene == TypeSceneCurrent.BeginScene ? "HomeUIScene" : "BeginScene");

        SceneManager.LoadScene((int)scene);
        // The load is requested by LoadScene and judged after a step, once the frame has had its
        // chance to change the scene.
        Host.Step();
        Assert.Equal(EnumText.Name(scene), SceneManager.ActiveSceneName);
        Assert.Equal(scene, ActionHelper.GetSceneCurrent());

        // Leaves the scene again, or the load by name could pass on what the load by number left
        // behind.
        SceneManager.LoadSceneNow(scene == TypeSceneCurrent.BeginScene ? "HomeUIScene" : "BeginScene");
        SceneManager.LoadScene(EnumText.Name(scene));
        Host.Step();
        Assert.Equal((int)scene, SceneManager.ActiveSceneIndex);
        Assert.Equal(scene, ActionHelper.GetSceneCurrent());
    }
}
