using System.Collections;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The cross-promotion of the maker's other games, on the services object. On its first frame it downloads the
/// more-games list from the maker's web server (read by <see cref="MoreGamesList"/>: no DTD, size caps, allowed
/// hosts only); the home screen's more-games icon then shows a random game every 5 seconds and its button opens
/// that game's store page. Each game's icon is downloaded once, its picture made on the download's worker (never in a frame), and kept. Separately it
/// holds the pushed game named by the server configuration (<see cref="ApplyPush"/>), which the push panel after
/// matches offers until the player has followed its link once. With no web server set nothing is downloaded, the
/// icon stays hidden and the button opens nothing.
/// </summary>
public sealed class QX_PushMoreGames : Behaviour
{
    public const string ListPath = "/more_game/files/android.xml";
    public const string keySaveGame = "pushDownloaded_";
    /// <summary>Seconds of game time between two icons, and before the first.</summary>
    public const float TimeChange = 5f, TimeFirst = 1f;

    public static QX_PushMoreGames? current;

    /// <summary>The pushed game's store id; empty while none is known.</summary>
    public static string packagePush = "";
    /// <summary>The pushed game's display name.</summary>
    public static string nameGame = "";

    // the pushed game belongs to the world that learnt it: a new world (a test's) starts without one
    static QX_PushMoreGames() => Runtime.WorldReset += ForgetPushedGame;

    static void ForgetPushedGame() => (packagePush, nameGame) = ("", "");

    /// <summary>The running game's store id, taken when the list download starts.</summary>
    public string IdGame = "";
    public readonly List<string> linkApp = new(), linkIcon = new(), lstNamegames = new();
    /// <summary>The picture made for each game, by its index; null until its icon came.</summary>
    public Sprite?[] iconList = [];
    public string urlMoregames = "", urlIconMoreGames = "";
    public int count, _numb;
    public string linkPush = "", linkIconPush = "";
    public bool isPush;
    /// <summary>Whether the list, or the pushed game's icon, is being downloaded.</summary>
    public bool isLoadingList, isLoadingIconPush;

    readonly bool[] asked = new bool[MoreGamesList.MaxEntries];
    Sprite? iconPush;
    string iconPushFrom = "";
    Coroutine? rotation;

    static Uri? Web => ServiceSettings.Current.webOrigin;

    protected override void Awake()
    {
        if (!FirstInstance.Keep(ref current, this)) return;
        packagePush = "";
        nameGame = "";
        NetManager.OnCallback += HandleRemoteUpdate;
    }

    protected override void OnDestroy()
    {
        if (current == this) NetManager.OnCallback -= HandleRemoteUpdate;
        FirstInstance.Release(ref current, this);
    }

    /// <summary>A fresh server configuration was stored: its pushed game is taken.</summary>
    public void HandleRemoteUpdate()
    {
        var d = RemoteConfigManager.Config.data;
        ApplyPush(d.Push_Adr_linkGame, d.Push_Adr_isOpenShow, d.Push_Adr_linkIcon, d.Push_Adr_nameGame);
    }

    protected override void Start()
    {
        if (current == this) LoadDataMoreGames();
    }

    /// <summary>Downloads the list of games again (with no web server set, nothing happens).</summary>
    public void LoadDataMoreGames()
    {
        IdGame = Application.identifier;
        if (Web is not { } web || isLoadingList) return;
        isLoadingList = true;
        NetMonobehavior.Instance.Fetch(ServiceSettings.Address(web, ListPath), MoreGamesList.MaxListChars * 4, OnList);
    }

    void OnList(WebRequestResult www)
    {
        isLoadingList = false;
        if (!IsAlive || !www.IsSuccess) return;
        var list = MoreGamesList.Parse(www.text, IdGame, Web);
        if (list == null)
        {
            Debug.Log("QX_PushMoreGames: don't load!");
            return;
        }
        linkApp.Clear();
        linkIcon.Clear();
        lstNamegames.Clear();
        foreach (var entry in list)
        {
            linkApp.Add(entry.link);
            linkIcon.Add(entry.icon);
            lstNamegames.Add(entry.name);
        }
        Array.Clear(asked);
        if (list.Count == 0) Debug.Log("QX_PushMoreGames: something else!");
        iconList = new Sprite?[list.Count];
        FindPushedGame();
    }

    /// <summary>The pushed game's icon and name from the list, when the list holds its exact store id.</summary>
    void FindPushedGame()
    {
        if (packagePush.Length == 0) return;
        for (int i = 0; i < linkApp.Count; i++)
        {
            if (MoreGamesList.StoreId(linkApp[i]) != packagePush) continue;
            linkIconPush = linkIcon[i];
            nameGame = lstNamegames[i];
            return;
        }
    }

    /// <summary>
    /// Takes the pushed game of a server configuration: its store link, whether to show it, its icon and its name.
    /// Its store id is the link's "id" value; a link without one keeps the id known before.
    /// </summary>
    public void ApplyPush(string linkGame, bool isOpenShow, string linkIcon, string name)
    {
        linkPush = linkGame ?? "";
        isPush = isOpenShow;
        string id = MoreGamesList.StoreId(linkPush);
        if (id.Length > 0) packagePush = LeaderboardReply.PlainText(id);
        linkIconPush = linkIcon ?? "";
        nameGame = LeaderboardReply.PlainText(name ?? "");
    }

    // ---- the home screen's icon ------------------------------------------------------------------

    /// <summary>Shows the games' icons in turn on <paramref name="img"/>, stopping the rotation an earlier call started.</summary>
    public void RandomIconMoregame(Image img)
    {
        if (rotation != null) StopCoroutine(rotation);
        img.gameObject.SetActive(false);
        rotation = StartCoroutine(Rotate(img));
    }

    IEnumerator Rotate(Image img)
    {
        yield return new WaitForSeconds(TimeFirst);
        count = 0;
        while (img.IsAlive)
        {
            ChooseIcon(img);
            count++;
            yield return new WaitForSeconds(TimeChange);
        }
    }

    void ChooseIcon(Image img)
    {
        _numb = 0;
        if (linkApp.Count == 0) return;
        _numb = GameRandom.Range(0, linkApp.Count);
        urlMoregames = linkApp[_numb];
        if (iconList.Length != linkApp.Count) return;
        urlIconMoreGames = linkIcon[_numb];
        if (iconList[_numb] is { } made)
        {
            Show(img, made);
            return;
        }
        if (asked[_numb]) return; // one download per icon
        asked[_numb] = true;
        int index = _numb;
        string name = lstNamegames[index];
        NetMonobehavior.Instance.Fetch(urlIconMoreGames, MoreGamesIcon.MaxBytes, data => IconMaker(data, name), www => OnIcon(index, img, www));
    }

    /// <summary>
    /// Makes the picture of a downloaded icon. It runs on the download's worker: a 1024-pixel PNG takes tens of
    /// milliseconds to read, which no frame may wait for.
    /// </summary>
    internal static Func<byte[], string, Sprite?> IconMaker = MoreGamesIcon.Make;

    void OnIcon(int index, Image img, WebRequestResult www)
    {
        if (!IsAlive || index >= iconList.Length || !www.IsSuccess || www.decodedBody is not Sprite sprite) return;
        iconList[index] = sprite;
        if (img.IsAlive && _numb == index) Show(img, sprite);
    }

    static void Show(Image img, Sprite sprite)
    {
        img.sprite = sprite;
        img.gameObject.SetActive(true);
    }

    public void OnClickMoreGame()
    {
        if (urlMoregames.Length == 0 || !MoreGamesList.IsAllowedLink(urlMoregames, Web)) return;
        Application.OpenURL(urlMoregames);
    }

    // ---- the pushed game ---------------------------------------------------------------------------

    /// <summary>Shows the pushed game's icon on <paramref name="img"/>: downloaded once, then the picture made is reused.</summary>
    public void CreateIconPush(Image img)
    {
        if (linkIconPush.Length == 0 || !MoreGamesList.IsAllowedLink(linkIconPush, Web)) return;
        if (iconPush != null && iconPushFrom == linkIconPush)
        {
            Show(img, iconPush);
            return;
        }
        if (isLoadingIconPush) return;
        isLoadingIconPush = true;
        string from = linkIconPush, name = nameGame;
        NetMonobehavior.Instance.Fetch(from, MoreGamesIcon.MaxBytes, data => IconMaker(data, name), www =>
        {
            isLoadingIconPush = false;
            if (!IsAlive || !www.IsSuccess || www.decodedBody is not Sprite sprite) return;
            (iconPush, iconPushFrom) = (sprite, from);
            if (img.IsAlive) Show(img, sprite);
        });
    }

    /// <summary>Whether the pushed game was already followed, or none is known.</summary>
    public static bool CheckDownloadedGame()
    {
        if (packagePush.Length == 0) return true;
        int value = PlayerPrefs.GetInt(keySaveGame + packagePush, 0);
        Debug.Log("key save game " + keySaveGame + packagePush + " is download " + value);
        return value == 1;
    }

    /// <summary>The push panel's download button: the pushed game is remembered as followed and its store page opens.</summary>
    public void OnDownloadedGame()
    {
        if (packagePush.Length > 0) PlayerPrefs.SetInt(keySaveGame + packagePush, 1);
        if (MoreGamesList.IsAllowedLink(linkPush, Web)) Application.OpenURL(linkPush);
    }
}
