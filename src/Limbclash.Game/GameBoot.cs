using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Home;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game;

/// <summary>
/// What the game does once per launch before the first scene, and once at exit. The slow part of the start (opening
/// the save, reading and checking every data asset, synthesising the sounds) runs on worker threads while the window
/// opens; every scene's build first waits for it (<see cref="Ready"/>), so that a broken asset still stops the game
/// before anything is played, with the same message naming its file, row and field.
/// </summary>
public static class GameBoot
{
    /// <summary>What went wrong with the save at start, shown on the loading screen; empty when nothing did.</summary>
    public static string StartupMessage { get => BeginScene.StartupMessage; internal set => BeginScene.StartupMessage = value; }

    static Task<(IPreferenceStore store, string? problem)>? save;
    static Task? assets, sounds;

    /// <summary>Registers the scenes and starts the work of the start on worker threads.</summary>
    public static void Boot()
    {
        GameScenes.RegisterAll();
        ResourceFlowLog.Listen();
        AdShortcuts.Wire();
        Application.quitting += KeepWindowSize;
        // None of the three touches the others' state: the asset checks never read the save (the store is put in
        // place on the main thread, in Ready), and the two readers of data assets share only the asset cache.
        save = Task.Run(() => (SqlitePreferenceStore.OpenDefault(out string? problem), problem));
        assets = Task.Run(GameAssets.LoadAll);
        sounds = Task.Run(AudioPrefab.Prepare);
    }

    /// <summary>
    /// Waits, on the main thread, for the work that <see cref="Boot"/> started, puts the save in place and takes the
    /// language the player chose from it. The first call rethrows a broken asset's <see cref="AssetException"/>;
    /// later calls, and calls without a boot (tests), do nothing.
    /// </summary>
    public static void Ready()
    {
        if (save == null) return;
        var (store, problem) = save.GetAwaiter().GetResult();
        save = null;
        PlayerPrefs.Store = store;
        StartupMessage = problem ?? "";
        if (problem != null) Debug.LogError(problem);
        if (store is SqlitePreferenceStore sqlite) SaveErrorBanner.Attach(sqlite);
        if (VariableSystem.WindowWidth > 0 && VariableSystem.WindowHeight > 0)
            Screen.SetWindowSize(VariableSystem.WindowWidth, VariableSystem.WindowHeight);
        var (loading, synthesising) = (assets!, sounds!);
        assets = sounds = null;
        synthesising.GetAwaiter().GetResult();
        loading.GetAwaiter().GetResult();
        PanelSettingHomeUI.RestoreLanguage();
    }

    /// <summary>The window's size goes to the save as the game closes, so that the next start opens it alike.</summary>
    static void KeepWindowSize()
    {
        if (Application.isHeadless) return;
        VariableSystem.WindowWidth = Screen.windowWidth;
        VariableSystem.WindowHeight = Screen.windowHeight;
    }

    public static void Shutdown()
    {
        // A start that never reached a scene (no window) still finishes its work, so that the save is closed.
        try { Ready(); }
        catch (AssetException) { }
        PlayerPrefs.Store.Dispose();
    }
}
