/*
 * Runs one lobby slot from searching to ready as a timed coroutine. The lobby fills in `data` and
 * `lobby` and then calls `Init`, which resets the visuals and starts `Reveal`. When the reveal
 * ends, the slot sets `isReady` and reports back to the lobby, which starts its countdown once the
 * visible slots are ready.
 */
using System.Collections;
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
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
        // A reveal left over from an earlier opening would otherwise mark this slot ready too soon
        // and report to the lobby.
        StopAllCoroutines();
        isReady = false;
        timeShow = data.timeFind;
        PanelParts.SetText(txtLevel, "");
        PanelParts.SetText(txtStatus, Term.Upper("Finding"));
        PanelParts.Show(imgFinish, false); PanelParts.Show(imgAvatar, false); PanelParts.Show(imgCheck, false);
        PanelParts.SetText(txtName, Term.Upper("player") + " " + (data.idPlayer + 1).ToString(CultureInfo.InvariantCulture));
        // Participant 0 is the local player: it shows its rank and the "me" mark at once and has
        // no searching look, while the others keep their rank hidden until revealed.
        bool me = data.idPlayer == 0;
        PanelParts.Show(txtMe, me); PanelParts.Show(imgRank, me); PanelParts.Show(txtStatus, !me); PanelParts.Show(imgFrameAvatar, !me);
        skeletonFinding?.SetActive(!me);
        if (txtName != null) txtName.color = me ? MeColor : Color.white;
        StartCoroutine(Reveal());
    }

    IEnumerator Reveal()
    {
        if (timeShow > 0f) yield return new WaitForSeconds(timeShow);
        PanelParts.SetText(txtLevel, Term.Upper("Level") + " " + data.level.ToString(CultureInfo.InvariantCulture));
        if (imgAvatar != null) { imgAvatar.sprite = data.sprAvatar; imgAvatar.gameObject.SetActive(true); }
        PanelParts.Show(imgRank, true);
        PanelParts.Show(imgFrameAvatar, false);
        if (data.name.Length > 0) PanelParts.SetText(txtName, data.name); // a player without a name keeps "player 1"
        // The random wait staggers the slots: with a `timeFind` of 2, a slot becomes ready 2 to 3
        // seconds after `Init`.
        yield return new WaitForSeconds(GameRandom.Range(0f, 1f));
        isReady = true;
        PanelParts.Show(imgFinish, true); PanelParts.Show(imgCheck, true);
        skeletonFinding?.SetActive(false);
        PanelParts.SetText(txtStatus, Term.Upper("Ready"));
        if (data.idPlayer == 0) { PanelParts.Show(imgFinish, false); PanelParts.Show(txtStatus, false); }
        // Must come after `isReady` is set, because the lobby reads that flag back from every
        // active slot, this one included.
        lobby?.CheckAllPlayerReady();
    }

    public void Stop() => StopAllCoroutines();
}
