using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The cross-promotion of the maker's other games, on the services object. No list of games is downloaded yet: no
/// pushed game is known, so the in-match push panel is never offered, the more-games icon stays hidden and its
/// button opens nothing.
/// </summary>
public sealed class QX_PushMoreGames : Behaviour
{
    public static QX_PushMoreGames? current;

    /// <summary>The pushed game's package; empty while none is known.</summary>
    public static string packagePush = "";
    public static string nameGame = "";

    /// <summary>The store address of the game whose icon was shown last (empty before the first).</summary>
    public string urlMoregames = "";

    protected override void Awake() => FirstInstance.Keep(ref current, this);

    protected override void OnDestroy() => FirstInstance.Release(ref current, this);

    /// <summary>Whether the pushed game was already followed, or none is known.</summary>
    public static bool CheckDownloadedGame()
    {
        int value = PlayerPrefs.GetInt("pushDownloaded_" + packagePush, 0);
        return value == 1 || packagePush.Length == 0;
    }

    /// <summary>Shows the icons of the other games in turn on <paramref name="img"/>; with no list, it hides it.</summary>
    public void RandomIconMoregame(Image img) => img.gameObject.SetActive(false);

    /// <summary>Shows the pushed game's icon on <paramref name="img"/>; with no game known there is none to show.</summary>
    public void CreateIconPush(Image img) { }

    /// <summary>Remembers the pushed game as followed (it is not offered again) and opens its store page.</summary>
    public void OnDownloadedGame()
    {
        PlayerPrefs.SetInt("pushDownloaded_" + packagePush, 1);
        Debug.Log("QX_PushMoreGames: no pushed game to open");
    }

    public void OnClickMoreGame()
    {
        if (urlMoregames.Length == 0) Debug.Log("QX_PushMoreGames: no game to show");
        else Application.OpenURL(urlMoregames);
    }
}
