using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The game's scenes. The four of <see cref="TypeSceneCurrent"/> come first, in its order, so that a scene's
/// build index is its value; the check scenes follow them.
/// </summary>
public static class GameScenes
{
    public const string First = nameof(TypeSceneCurrent.BeginScene);

    public static void RegisterAll()
    {
        SceneManager.ClearRegistry();
        SceneManager.Register(EnumText.Name(TypeSceneCurrent.BeginScene), BeginScene.Build);
        foreach (var scene in new[] { TypeSceneCurrent.HomeUIScene, TypeSceneCurrent.CustomCharacterScene, TypeSceneCurrent.GameplayScene })
            SceneManager.Register(EnumText.Name(scene), UnbuiltScene.Builder(scene));
        SceneManager.Register("KnobDemo", KnobDemo.Build);
        SceneManager.Register(CounterDemoScene.Name, CounterDemoScene.Build);
        SceneManager.Register(FighterDemo.SceneName, FighterDemo.Build);
        SceneManager.Register(FighterDemo.JumpSceneName, FighterDemo.BuildJump);
        SceneManager.Register(FighterDemo.DuelSceneName, FighterDemo.BuildDuel);
        SceneManager.Register(WeaponDemo.DuelSceneName, WeaponDemo.BuildDuel);
        SceneManager.Register(WeaponDemo.AxeSceneName, WeaponDemo.BuildAxe);
        SceneManager.Register(WeaponDemo.GunSceneName, WeaponDemo.BuildGun);
        SceneManager.Register(WeaponDemo.GallerySceneName, WeaponDemo.BuildGallery);
        foreach (string arena in ArenaTemplates.Names())
            SceneManager.Register(ArenaDemo.SceneName(arena), () => ArenaDemo.Build(arena));
    }
}
