using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// What the three leaderboard views share: up to <see cref="MaxRows"/> row elements made from the client's rows,
/// the player's own row among them framed in yellow and filled from the local state, medals on places 1 to 3, and
/// below the list the fixed your-rank row. With no rows the view asks the client again, shows no rows and says
/// why: no connection (no leaderboard server, or the last request failed) or still loading.
/// </summary>
public abstract class ViewLeaderboard : PanelBase
{
    public const int MaxRows = 20;
    /// <summary>The own index used when the player is among neither the rows nor the server's own-rank record.</summary>
    public const int NotListed = 50;
    /// <summary>Height of a row in the list, spacing included.</summary>
    public const float RowStep = 62f;

    /// <summary>The container of the row elements.</summary>
    public RectTransform? parent;
    /// <summary>Makes one row element under the container.</summary>
    public Func<RectTransform, ElementLeaderBoard>? elementSpawn;
    /// <summary>The medals of places 1 to 3.</summary>
    public List<Sprite> listSprRank = new();
    /// <summary>The outline of the player's own row and of every other row.</summary>
    public Color sprFrameYellow = PanelLook.SpentYellow, sprFrameNormal = Color.clear;
    /// <summary>The fixed your-rank row.</summary>
    public ElementLeaderBoard? inforYourPlayer;
    public readonly List<ElementLeaderBoard> listElement = new();
    /// <summary>The line shown in place of the rows when there are none.</summary>
    public Text? txtNoData;
    /// <summary>The list's scroll view, sized to the rows made.</summary>
    public ScrollRect? scroll;

    public abstract TypeMode Mode { get; }

    /// <summary>Takes the client's current rows into <c>data</c>.</summary>
    protected abstract void ReadData();
    protected abstract int RowCount { get; }
    protected abstract string RowId(int index);
    /// <summary>Sets an element's record to row <paramref name="index"/>, or to the player's own state in that row's place.</summary>
    protected abstract void SetRecord(ElementLeaderBoard element, int index, bool own);
    /// <summary>The player's place from the server's own-rank record, when it sent a usable one.</summary>
    protected abstract int? ServerPlace { get; }
    /// <summary>The medal of the your-rank row (0 to 2), or -1 for none.</summary>
    protected abstract int YourMedal(int ownIndex, bool noData);

    protected static LeaderBoard? Client => LeaderBoard.instance is { IsAlive: true } c ? c : null;

    static void Pull() => Client?.PullData();

    /// <summary>Makes the row elements for the client's rows, once per visit of the home screen.</summary>
    public void LoadData()
    {
        ReadData();
        if (RowCount == 0)
        {
            Pull();
            ShowNoData(true);
            return;
        }
        if (parent == null || elementSpawn == null) return;
        int count = Math.Min(RowCount, MaxRows);
        for (int i = listElement.Count; i < count; i++)
        {
            var element = elementSpawn(parent);
            element.idRank = i + 1;
            SetRecord(element, i, false);
            Frame(element, RowId(i) == VariableSystem.IdPlayer);
            element.Init(Mode);
            Medal(element, i);
            Place(element);
            listElement.Add(element);
        }
        if (scroll?.content is { } content) content.sizeDelta = new Vector2(0f, listElement.Count * RowStep + 8f);
        ShowNoData(false);
    }

    /// <summary>Refills the row elements and the your-rank row from the client's current rows.</summary>
    public void Init()
    {
        ReadData();
        if (RowCount == 0)
        {
            Pull();
            foreach (var e in listElement) e.gameObject.SetActive(false);
            FillYourRow(Mode == TypeMode.Multiplayer ? 3 : 0, noData: true);
            ShowNoData(true);
            return;
        }
        string me = VariableSystem.IdPlayer;
        int own = -1;
        for (int i = 0; i < RowCount && own < 0; i++) if (RowId(i) == me) own = i;
        if (own < 0) own = ServerPlace is int place ? place - 1 : NotListed;
        FillYourRow(own, noData: false);
        for (int i = 0; i < listElement.Count; i++)
        {
            var element = listElement[i];
            bool shown = i < RowCount;
            element.gameObject.SetActive(shown);
            if (!shown) continue;
            element.idRank = i + 1;
            bool mine = RowId(i) == me;
            SetRecord(element, i, mine);
            Frame(element, mine);
            element.Init(Mode);
            Medal(element, i);
            Place(element);
        }
        ShowNoData(false);
    }

    public void ShowView()
    {
        Show();
        Init();
    }

    public void DestroyElement()
    {
        foreach (var e in listElement) GameObject.Destroy(e.gameObject);
        listElement.Clear();
    }

    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
    }

    void FillYourRow(int ownIndex, bool noData)
    {
        if (inforYourPlayer is not { } row) return;
        row.idRank = ownIndex + 1;
        int medal = YourMedal(ownIndex, noData);
        if (row.imgRank != null)
        {
            row.imgRank.gameObject.SetActive(medal >= 0);
            if (medal >= 0 && medal < listSprRank.Count) row.imgRank.sprite = listSprRank[medal];
        }
        row.InitDataPlayer(Mode);
        if (noData && row.txtStt != null)
        {
            row.txtStt.text = "-";
            row.txtStt.gameObject.SetActive(true);
        }
    }

    void Frame(ElementLeaderBoard element, bool own)
    {
        if (element.imgFrameYellow is { } frame)
        {
            frame.outlineColor = own ? sprFrameYellow : sprFrameNormal;
            frame.outlineWidth = own ? 3f : 0f;
        }
    }

    void Medal(ElementLeaderBoard element, int index)
    {
        if (element.imgRank != null && index < 3 && index < listSprRank.Count) element.imgRank.sprite = listSprRank[index];
    }

    /// <summary>Rows stand in place order from the top of the list.</summary>
    static void Place(ElementLeaderBoard element)
    {
        var rt = element.GetComponent<RectTransform>();
        if (rt == null) return;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, -4f - RowStep / 2f - (element.idRank - 1) * RowStep);
    }

    void ShowNoData(bool empty)
    {
        if (txtNoData == null) return;
        txtNoData.gameObject.SetActive(empty);
        if (empty) txtNoData.text = Term.Upper(LeaderBoard.IsConnected && Client is { } c && !c.LastPullFailed(Mode) ? "Loading" : "No connection");
    }

    /// <summary>A whole number of a server text, or null (see <see cref="LeaderboardReply.ParseInt"/>).</summary>
    protected static int? Number(string text) => LeaderboardReply.ParseInt(text);

    /// <summary>
    /// The medal of a value against the first three rows' values (empty or unreadable ones skipped): the first
    /// place whose value the player's reaches, or none.
    /// </summary>
    protected static int MedalByValue(int own, Func<int, string> rowValue, int rows)
    {
        for (int i = 0; i < 3 && i < rows; i++)
            if (Number(rowValue(i)) is int v && own >= v) return i;
        return -1;
    }
}
