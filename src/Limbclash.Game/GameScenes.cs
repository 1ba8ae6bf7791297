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

    /// <summary>
    /// The screen the game treats as home: the loading screen opens it, and the character screen's back button
    /// returns to it.
    /// </summary>
    public static TypeSceneCurrent HomeScreen { get; } = TypeSceneCurrent.HomeUIScene;

    public static void RegisterAll()
    {
        SceneManager.ClearRegistry();
        Register(EnumText.Name(TypeSceneCurrent.BeginScene), BeginScene.Build);
        Register(EnumText.Name(TypeSceneCurrent.HomeUIScene), HomeUIScene.Build);
        Register(EnumText.Name(TypeSceneCurrent.CustomCharacterScene), CustomCharacterScene.Build);
        Register(GameplayScene.Name, GameplayScene.Build);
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
        foreach (var kind in WeaponDemo.ShooterLooks)
            Register(WeaponDemo.LookSceneName(kind), () => WeaponDemo.BuildShooter(kind));
        foreach (var kind in WeaponDemo.CloseLooks)
            Register(WeaponDemo.LookSceneName(kind), () => WeaponDemo.BuildClose(kind));
        foreach (var kind in WeaponDemo.ThrowerLooks)
            Register(WeaponDemo.LookSceneName(kind), () => WeaponDemo.BuildShooter(kind));
        foreach (var kind in WeaponDemo.MeleeLooks)
            Register(WeaponDemo.LookSceneName(kind), () => WeaponDemo.BuildMelee(kind));
        Register(MatchInterfaceDemo.HudSceneName, MatchInterfaceDemo.BuildHud);
        Register(MatchInterfaceDemo.PauseSceneName, MatchInterfaceDemo.BuildPause);
        Register(MatchInterfaceDemo.SurvivalSceneName, MatchInterfaceDemo.BuildSurvival);
        Register(MatchInterfaceDemo.WinSceneName, MatchInterfaceDemo.BuildWin);
        Register(MatchInterfaceDemo.TwoPlayerWinSceneName, MatchInterfaceDemo.BuildTwoPlayerWin);
        Register(EndPanelsDemo.LoseSceneName, EndPanelsDemo.BuildLose);
        Register(EndPanelsDemo.RevivalSceneName, EndPanelsDemo.BuildRevival);
        Register(EndPanelsDemo.UpgradeSceneName, EndPanelsDemo.BuildUpgrade);
        Register(EndPanelsDemo.SurvivalStatsSceneName, EndPanelsDemo.BuildSurvivalStats);
        Register(MatchInterfaceDemo.OnlineResultSceneName, MatchInterfaceDemo.BuildOnlineResult);
        foreach (string arena in ArenaNames())
            Register(ArenaDemo.SceneName(arena), () => ArenaDemo.Build(arena));
        CharacterScreenDemo.RegisterAll();
        foreach (var name in HomePanelsDemo.SceneNames) Register(name, HomePanelsDemo.Builder(name));
        Register(HeartDemo.SceneName, HeartDemo.Build);
        MetaPanelsDemo.RegisterAll();
        foreach (var name in LeaderboardDemo.SceneNames) Register(name, LeaderboardDemo.Builder(name));
        foreach (var name in AdsDemo.SceneNames) Register(name, AdsDemo.Builder(name));
    }

    /// <summary>
    /// The arenas' names, read from the arena catalogue while the scenes are registered. A broken catalogue gives
    /// none here: the start's check of every asset reports it, with the file and the field, before any scene is built.
    /// </summary>
    static List<string> ArenaNames()
    {
        try { return ArenaTemplates.Names(); }
        catch (AssetException) { return []; }
    }

    /// <summary>Registers a scene whose build waits for the start's work first.</summary>
    internal static void Register(string name, Action build) => SceneManager.Register(name, () =>
    {
        GameBoot.Ready();
        build();
    });
}
