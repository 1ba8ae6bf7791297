using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The leaderboard client, kept for the whole run. It uploads the player's record (<see cref="PushData"/>) whenever
/// it may have changed and downloads the story, survival and online leaderboards (<see cref="PullData"/>), keeping
/// the latest usable rows of each for the leaderboard views and the online roster. With no leaderboard server
/// set it is off: nothing is sent, nothing waits, and the views say there is no connection.
/// <para>
/// Replies are checked by <see cref="LeaderboardReply"/>: a malformed reply is dropped, and an empty one keeps the
/// rows held and is asked again at most <see cref="MaxEmptyRetries"/> times, <see cref="retryDelay"/> seconds
/// apart. A board with a request in flight is not asked again until it ends. Uploads are skipped while
/// <see cref="DeveloperMode.IsOn"/>, so values edited for a check never reach the server as a player's.
/// </para>
/// </summary>
public sealed class LeaderBoard : Behaviour
{
    public const int MaxEmptyRetries = 3;
    const int Story = 0, Survival = 1, Online = 2;

    public static LeaderBoard? instance;
    /// <summary>Whether a copy has woken and holds the client.</summary>
    public static bool isInit => instance is { IsAlive: true };

    public LeaderBoardData dataLeaderboard = new();
    public LeaderBoardDataSurvival dataLeaderboardSurvival = new();
    public LeaderBoardDataMultiplayer dataLeaderboardMultiplayer = new();
    public List<Rank> listData = new();
    public List<RankSurvival> listDataSurvival = new();
    public List<RankMultiplayers> listDataMultiplayer = new();

    /// <summary>Seconds of game time between the start-up upload and the first download.</summary>
    public float timeDelay = 2f;
    /// <summary>Seconds between an empty reply and the next request of that board.</summary>
    public float retryDelay = 5f;

    /// <summary>The home screen's view of that board still has to be filled from data that come later.</summary>
    public bool isUpdatePanelLeaderBoard = true, isUpdatePanelLeaderBoardSurvival = true, isUpdatePanelLeaderBoardMultiplayer = true;

    public string UrlPush = "/quorvel/api/user/index.php";
    public string UrlPull = "/quorvel/api/user/getleaderboard.php?Id=";
    public string UrlPullSurvival = "/quorvel/api/user/getleaderboardSurvival.php?Id=";
    public string UrlPullMultiplayer = "/quorvel/api/user/getleaderboardmulti.php?Id=";

    readonly bool[] inFlight = new bool[3];
    readonly bool[] failed = new bool[3];
    readonly int[] emptyReplies = new int[3];

    /// <summary>Whether a leaderboard server is set: with none the client sends nothing.</summary>
    public static bool IsConnected => ServiceSettings.Current.leaderboardOrigin != null;

    /// <summary>Whether a board is being fetched (or waits to be asked again after an empty reply).</summary>
    public bool IsFetching => inFlight[Story] || inFlight[Survival] || inFlight[Online];

    /// <summary>Whether the last request of a board's mode failed (network, error status or a malformed reply).</summary>
    public bool LastPullFailed(TypeMode mode) => failed[Board(mode)];

    protected override void Awake()
    {
        if (FirstInstance.Keep(ref instance, this)) VariableSystem.LevelMaxRaised += OnLevelMaxRaised;
    }

    protected override void OnDestroy()
    {
        VariableSystem.LevelMaxRaised -= OnLevelMaxRaised;
        FirstInstance.Release(ref instance, this);
    }

    /// <summary>A new furthest story level was saved: the record goes up.</summary>
    void OnLevelMaxRaised()
    {
        if (IsAlive) PushData();
    }

    /// <summary>The online rows held, for the online roster; none while no client exists or nothing came.</summary>
    public static IReadOnlyList<RankMultiplayers> ReadOnlineRows()
        => instance is { IsAlive: true } board ? board.dataLeaderboardMultiplayer.datas : Array.Empty<RankMultiplayers>();

    protected override void Start()
    {
        if (instance != this || !IsConnected) return;
        PushData();
        StartCoroutine(PullLater(timeDelay));
    }

    IEnumerator PullLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        PullData();
    }

    /// <summary>Sends the player's record to the leaderboard server (not while the developer mode is on).</summary>
    public void PushData()
    {
        Debug.Log("LeaderBoard: push of the player's record");
        if (DeveloperMode.IsOn)
        {
            Debug.Log("LeaderBoard: developer mode, the record is not uploaded");
            return;
        }
        if (ServiceSettings.Current.leaderboardOrigin is not { } origin) return;
        RankPush.FromSave().Send(ServiceSettings.Address(origin, UrlPush), false, CallbackPushSuccess);
    }

    // An answer with an error status is a failed upload, not a delivered one.
    static void CallbackPushSuccess(WebRequestResult www)
    {
        if (www.IsSuccess) Debug.Log("LeaderBoard: record uploaded (" + www.responseCode + ")");
        else Debug.LogWarning("LeaderBoard: record upload failed (status " + www.responseCode + ")");
    }

    /// <summary>Fetches the three leaderboards, story, survival and online, each unless it is already being fetched.</summary>
    public void PullData()
    {
        Debug.Log("LeaderBoard: pull of the leaderboards");
        if (!IsConnected) return;
        for (int b = Story; b <= Online; b++)
        {
            if (inFlight[b]) continue;
            emptyReplies[b] = 0;
            Request(b);
        }
    }

    void Request(int board)
    {
        inFlight[board] = true;
        string path = board switch { Story => UrlPull, Survival => UrlPullSurvival, _ => UrlPullMultiplayer };
        if (ServiceSettings.Current.leaderboardOrigin is not { } origin)
        {
            inFlight[board] = false;
            return;
        }
        string url = ServiceSettings.Address(origin, path + Uri.EscapeDataString(VariableSystem.IdPlayer));
        NetMonobehavior.Instance.Get(url, www => OnReply(board, www), www => OnReply(board, www));
    }

    /// <summary>A board's request ended, answered or not.</summary>
    void OnReply(int board, WebRequestResult www)
    {
        inFlight[board] = false;
        if (!IsAlive) return;
        if (!www.IsSuccess)
        {
            failed[board] = true;
            Debug.LogWarning("LeaderBoard: " + BoardName(board) + " request failed (" + (www.isNetworkError ? "no answer" : "status " + www.responseCode) + ")");
            return;
        }
        string? text = Utf8(www.data);
        var result = board switch
        {
            Story => TakeStory(text),
            Survival => TakeSurvival(text),
            _ => TakeOnline(text),
        };
        failed[board] = result == ReplyStatus.Malformed;
        if (result == ReplyStatus.Malformed) Debug.LogWarning("LeaderBoard: a malformed reply was dropped (" + BoardName(board) + ")");
        if (result != ReplyStatus.Empty) return;
        if (emptyReplies[board] >= MaxEmptyRetries)
        {
            Debug.Log("LeaderBoard: " + BoardName(board) + " stays empty after " + MaxEmptyRetries + " more requests");
            return;
        }
        emptyReplies[board]++;
        inFlight[board] = true; // the retry is on its way
        StartCoroutine(Retry(board));
    }

    IEnumerator Retry(int board)
    {
        yield return new WaitForSecondsRealtime(retryDelay);
        Request(board);
    }

    ReplyStatus TakeStory(string? text)
    {
        var result = LeaderboardReply.ParseStory(text, out var reply);
        if (result != ReplyStatus.Rows) return result;
        dataLeaderboard = reply;
        listData.Clear();
        listData.AddRange(reply.datas);
        return result;
    }

    ReplyStatus TakeSurvival(string? text)
    {
        var result = LeaderboardReply.ParseSurvival(text, out var reply);
        if (result != ReplyStatus.Rows) return result;
        dataLeaderboardSurvival = reply;
        listDataSurvival.Clear();
        listDataSurvival.AddRange(reply.datas);
        return result;
    }

    ReplyStatus TakeOnline(string? text)
    {
        var result = LeaderboardReply.ParseMultiplayer(text, out var reply);
        if (result != ReplyStatus.Rows) return result;
        dataLeaderboardMultiplayer = reply;
        listDataMultiplayer.Clear();
        listDataMultiplayer.AddRange(reply.datas);
        return result;
    }

    static string? Utf8(byte[] body)
    {
        try { return new System.Text.UTF8Encoding(false, true).GetString(body); }
        catch (ArgumentException) { return null; }
    }

    static string BoardName(int board) => board switch { Story => "story", Survival => "survival", _ => "online" };

    static int Board(TypeMode mode) => mode switch { TypeMode.Survival => Survival, TypeMode.Multiplayer => Online, _ => Story };
}
