using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>What the game does once per launch before the first scene, and once at exit.</summary>
public static class GameBoot
{
    /// <summary>What went wrong with the save at start, shown on the loading screen; empty when nothing did.</summary>
    public static string StartupMessage { get; private set; } = "";

    public static void Boot()
    {
        PlayerPrefs.Store = SqlitePreferenceStore.OpenDefault(out string? problem);
        StartupMessage = problem ?? "";
        if (problem != null) Debug.LogError(problem);
        if (PlayerPrefs.Store is SqlitePreferenceStore save) SaveErrorBanner.Attach(save);
        GameScenes.RegisterAll();
        DataAssets.LoadAll();
    }

    public static void Shutdown()
    {
        PlayerPrefs.Store.Dispose();
    }
}
