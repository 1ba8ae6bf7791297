using System.Collections;
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>One slot of the online lobby: searching, then the participant revealed after its search time, then ready.</summary>
public sealed class ElementFindingPlayer : Behaviour
{
    public Text? txtLevel, txtName, txtStatus, txtMe;
    public Image? imgFrameAvatar, imgAvatar, imgFinish, imgCheck, imgRank;
    public GameObject? skeletonFinding;
    public float timeShow;
    public bool isReady;
    public DataElementFindingPlayer data = new();
    public PanelFindingPlayers? lobby;

    static readonly Color MeColor = new(253f / 255f, 247f / 255f, 24f / 255f);

    public void Init()
    {
        StopAllCoroutines();
        isReady = false;
        timeShow = data.timeFind;
        Set(txtLevel, "");
        Set(txtStatus, ScreenText.Term("Finding"));
        Show(imgFinish, false); Show(imgAvatar, false); Show(imgCheck, false);
        Set(txtName, ScreenText.Term("player") + " " + (data.idPlayer + 1).ToString(CultureInfo.InvariantCulture));
        bool me = data.idPlayer == 0;
        Show(txtMe, me); Show(imgRank, me); Show(txtStatus, !me); Show(imgFrameAvatar, !me);
        skeletonFinding?.SetActive(!me);
        if (txtName != null) txtName.color = me ? MeColor : Color.white;
        StartCoroutine(Reveal());
    }

    IEnumerator Reveal()
    {
        if (timeShow > 0f) yield return new WaitForSeconds(timeShow);
        Set(txtLevel, ScreenText.Term("Level") + " " + data.level.ToString(CultureInfo.InvariantCulture));
        if (imgAvatar != null) { imgAvatar.sprite = data.sprAvatar; imgAvatar.gameObject.SetActive(true); }
        Show(imgRank, true);
        Show(imgFrameAvatar, false);
        if (data.name.Length > 0) Set(txtName, data.name); // a player without a name keeps "player 1"
        yield return new WaitForSeconds(GameRandom.Range(0f, 1f));
        isReady = true;
        Show(imgFinish, true); Show(imgCheck, true);
        skeletonFinding?.SetActive(false);
        Set(txtStatus, ScreenText.Term("Ready"));
        if (data.idPlayer == 0) { Show(imgFinish, false); Show(txtStatus, false); }
        lobby?.CheckAllPlayerReady();
    }

    public void Stop() => StopAllCoroutines();

    static void Set(Text? t, string s) { if (t != null) t.text = s; }
    static void Show(Component? c, bool on) { if (c != null) c.gameObject.SetActive(on); }
}
