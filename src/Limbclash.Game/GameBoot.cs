using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>What the game does once per launch before the first scene, and once at exit.</summary>
public static class GameBoot
{
    public static void Boot()
    {
        GameScenes.RegisterAll();
    }

    public static void Shutdown()
    {
        PlayerPrefs.Store.Dispose();
    }
}
