using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The game's scenes. The four of <see cref="TypeSceneCurrent"/> come first, in its order, so that a scene's
/// build index is its value; the check scenes follow them. Each is built only once the start's work is done
/// (<see cref="GameBoot.Ready"/>).
/// </summary>
public static class GameScenes
{
    public const string First = nameof(TypeSceneCurrent.BeginScene);

    public static void RegisterAll()
    {
        SceneManager.ClearRegistry();
        Register(EnumText.Name(TypeSceneCurrent.BeginScene), BeginScene.Build);
        foreach (var scene in new[] { TypeSceneCurrent.HomeUIScene, TypeSceneCurrent.CustomCharacterScene, TypeSceneCurrent.GameplayScene })
            Register(EnumText.Name(scene), UnbuiltScene.Builder(scene));
        Register("KnobDemo", KnobDemo.Build);
        Register(CounterDemoScene.Name, CounterDemoScene.Build);
        Register(FighterDemo.SceneName, FighterDemo.Build);
        Register(FighterDemo.JumpSceneName, FighterDemo.BuildJump);
        Register(FighterDemo.DuelSceneName, FighterDemo.BuildDuel);
        Register(WeaponDemo.DuelSceneName, WeaponDemo.BuildDuel);
        Register(WeaponDemo.BrawlSceneName, WeaponDemo.BuildBrawl);
        Register(WeaponDemo.AxeSceneName, WeaponDemo.BuildAxe);
        Register(WeaponDemo.GunSceneName, WeaponDemo.BuildGun);
        Register(WeaponDemo.GallerySceneName, WeaponDemo.BuildGallery);
        foreach (var name in HomePanelsDemo.SceneNames) Register(name, HomePanelsDemo.Builder(name));
    }

    static void Register(string name, Action build) => SceneManager.Register(name, () =>
    {
        GameBoot.Ready();
        build();
    });
}
