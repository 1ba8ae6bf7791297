using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The cross-promotion of the maker's other games. The game list is not downloaded yet, so no pushed game is
/// known and the in-match push panel is never offered.
/// </summary>
public static class QX_PushMoreGames
{
    /// <summary>The pushed game's package; empty while none is known.</summary>
    public static string packagePush = "";
    public static string nameGame = "";

    /// <summary>Whether the pushed game was already followed, or none is known.</summary>
    public static bool CheckDownloadedGame()
    {
        int value = PlayerPrefs.GetInt("pushDownloaded_" + packagePush, 0);
        return value == 1 || packagePush.Length == 0;
    }
}
