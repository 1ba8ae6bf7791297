using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The game's scenes, registered in build order so that a scene's index is its TypeSceneCurrent value.</summary>
public static class GameScenes
{
    public const string First = "BeginScene";

    public static void RegisterAll()
    {
        SceneManager.ClearRegistry();
        SceneManager.Register("BeginScene", BeginScene.Build);
        SceneManager.Register("KnobDemo", KnobDemo.Build); // check scene: keep check scenes after the game's four
        SceneManager.Register(CounterDemoScene.Name, CounterDemoScene.Build); // check scene
        SceneManager.Register(FighterDemo.SceneName, FighterDemo.Build); // check scenes
        SceneManager.Register(FighterDemo.JumpSceneName, FighterDemo.BuildJump);
        SceneManager.Register(FighterDemo.DuelSceneName, FighterDemo.BuildDuel);
        SceneManager.Register(WeaponDemo.DuelSceneName, WeaponDemo.BuildDuel);
        SceneManager.Register(WeaponDemo.AxeSceneName, WeaponDemo.BuildAxe);
        SceneManager.Register(WeaponDemo.GunSceneName, WeaponDemo.BuildGun);
        SceneManager.Register(WeaponDemo.GallerySceneName, WeaponDemo.BuildGallery);
    }
}
