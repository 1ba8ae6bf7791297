using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The game's scenes. The four of <see cref="TypeSceneCurrent"/> come first, in its order, so that a scene's
/// build index is its value; the check scenes follow them.
/// </summary>
public static class GameScenes
{
    public const string First = nameof(TypeSceneCurrent.BeginScene);

    /// <summary>
    /// The screen the game treats as home. The home screen is not built yet, so the character screen in story mode
    /// stands in for it: the loading screen opens it, and its back button returns to it.
    /// </summary>
    public static TypeSceneCurrent HomeScreen { get; } = TypeSceneCurrent.CustomCharacterScene;

    public static void RegisterAll()
    {
        SceneManager.ClearRegistry();
        SceneManager.Register(EnumText.Name(TypeSceneCurrent.BeginScene), BeginScene.Build);
        SceneManager.Register(EnumText.Name(TypeSceneCurrent.HomeUIScene), UnbuiltScene.Builder(TypeSceneCurrent.HomeUIScene));
        SceneManager.Register(EnumText.Name(TypeSceneCurrent.CustomCharacterScene), CustomCharacterScene.Build);
        SceneManager.Register(EnumText.Name(TypeSceneCurrent.GameplayScene), UnbuiltScene.Builder(TypeSceneCurrent.GameplayScene));
        SceneManager.Register("KnobDemo", KnobDemo.Build);
        SceneManager.Register(CounterDemoScene.Name, CounterDemoScene.Build);
        SceneManager.Register(FighterDemo.SceneName, FighterDemo.Build);
        SceneManager.Register(FighterDemo.JumpSceneName, FighterDemo.BuildJump);
        SceneManager.Register(FighterDemo.DuelSceneName, FighterDemo.BuildDuel);
        SceneManager.Register(WeaponDemo.DuelSceneName, WeaponDemo.BuildDuel);
        SceneManager.Register(WeaponDemo.AxeSceneName, WeaponDemo.BuildAxe);
        SceneManager.Register(WeaponDemo.GunSceneName, WeaponDemo.BuildGun);
        SceneManager.Register(WeaponDemo.GallerySceneName, WeaponDemo.BuildGallery);
        CharacterScreenDemo.RegisterAll();
    }
}
