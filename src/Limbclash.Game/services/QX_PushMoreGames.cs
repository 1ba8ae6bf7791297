using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The cross-promotion of the maker's other games. No list of games is downloaded yet: there is no icon to show, so
/// the more-games icon stays hidden, and its button opens nothing.
/// </summary>
public sealed class QX_PushMoreGames : Behaviour
{
    public static QX_PushMoreGames? current;

    /// <summary>The store address of the game whose icon was shown last (empty before the first).</summary>
    public string urlMoregames = "";

    protected override void Awake()
    {
        if (current is { IsAlive: true } && current != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        current = this;
    }

    /// <summary>Shows the icons of the other games in turn on <paramref name="img"/>; with no list, it hides it.</summary>
    public void RandomIconMoregame(Image img) => img.gameObject.SetActive(false);

    public void OnClickMoreGame()
    {
        if (urlMoregames.Length == 0) Debug.Log("QX_PushMoreGames: no game to show");
        else Application.OpenURL(urlMoregames);
    }
}
