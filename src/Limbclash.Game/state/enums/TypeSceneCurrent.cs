namespace Limbclash.Game.State;

/// <summary>The four scenes: the member name is the scene's name, the value its place in the build list.</summary>
public enum TypeSceneCurrent
{
    BeginScene = 0,
    HomeUIScene = 1,
    CustomCharacterScene = 2,
    GameplayScene = 3,
}
