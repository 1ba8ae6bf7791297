/*
 * Builds the whole lobby in code and returns it hidden. `Build` lays out one card with the status
 * line, four slots and the cancel button, then places the away warning and the lost-connection
 * view on the same card. `Slot` makes the widgets of one participant. Nothing here fills in live
 * data: `PanelFindingPlayers.ShowPanel` assigns roster entries and rank sprites, and the panel's
 * own methods choose which view is visible.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>Builds the online lobby: four slots in a row, the status line, cancel, the away warning and the lost-connection view.</summary>
public static class PanelFindingPlayersPrefab
{
    /// <summary>
    /// Four slots 210 wide at steps of 225 leave gaps of 15 and reach 442.5 from the centre, inside
    /// the card's half width of 480.
    /// </summary>
    static readonly Vector2 CardSize = new(960f, 560f), SlotSize = new(210f, 300f);

    public static PanelFindingPlayers Build(Component parent)
    {
        var s = UIFactory.Style;
        var root = UIFactory.Stretch(UIFactory.CreateRect(parent, nameof(PanelFindingPlayers), Vector2.Zero, Vector2.Zero));
        root.gameObject.SetActive(false); // the panel wakes when it is first shown
        var panel = root.gameObject.AddComponent<PanelFindingPlayers>();
        UIFactory.Stretch(UIFactory.CreateImage(root, "Cover", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.05f, 0.8f), ImageShape.Rect).rectTransform);
        var card = UIFactory.CreateImage(root, "Card", Vector2.Zero, CardSize, s.panel);
        card.cornerRadius = 22f;
        card.outlineWidth = 2f;
        card.outlineColor = s.outline;
        // The warning and the lost-connection view are children of this card, so they can be seen
        // only while `objFinding` is active.
        panel.objFinding = card.gameObject;
        // Carries the searching words, "Ready", the countdown and "Go" in turn, so it starts
        // empty.
        panel.txtCountTime = UIFactory.CreateText(card, "Status", "", new Vector2(0f, 230f), new Vector2(860f, 60f), 40f, s.accent);
        // Kept in the order of the rank list, because the lobby picks a sprite by the numeric
        // value of a participant's rank.
        foreach (var rank in DataRankMultiplayer.GetListRank()) panel.listSprRank.Add(rank.sprRank);
        // Subtracting 1.5 centres the row: indexes 0 to 3 land at -337.5, -112.5, 112.5 and 337.5.
        // The list's order is also the roster's order, so the first slot is the player.
        for (int i = 0; i < 4; i++) panel.listElementFinding.Add(Slot(card, i, new Vector2((i - 1.5f) * 225f, 20f), s));
        panel.btnCancel = UIFactory.CreateButton(card, "BtnCancel", Term.Upper("Cancel"), new Vector2(0f, -220f), new Vector2(260f, 64f), panel.OnClickCancel, primary: false);
        // Despite its name this is the cancel button's caption. The root is inactive at this
        // point, so the search has to include inactive objects.
        panel.txtStatus = panel.btnCancel.GetComponentInChildren<Text>(includeInactive: true);

        // Reaches down to -130, while the cancel button's top edge is at -188, so the button stays
        // uncovered when the warning asks the player to leave. The lost-connection view ends at
        // -160 and leaves it free as well.
        var warning = UIFactory.CreateImage(card, "Warning", new Vector2(0f, 20f), new Vector2(700f, 300f), s.panel);
        warning.outlineWidth = 2f;
        warning.outlineColor = MatchLook.Danger;
        UIFactory.CreateText(warning, "Text", Term.Upper("You were away too long") + "\n-" + ScreenText.Number(PanelFindingPlayers.PenaltyCups) + " " + Term.Upper("cups"),
            Vector2.Zero, new Vector2(640f, 200f), 30f, s.text);
        panel.objWarring = warning.gameObject;

        var lost = UIFactory.CreateImage(card, "LostConnection", new Vector2(0f, 20f), new Vector2(760f, 360f), s.panel);
        lost.outlineWidth = 2f;
        lost.outlineColor = MatchLook.Danger;
        panel.objLostConnection = lost.gameObject;
        panel.txtLoseConnect = UIFactory.CreateText(lost, "Lost", Term.Upper("Connection lost"), new Vector2(0f, 120f), new Vector2(700f, 50f), 34f, MatchLook.Danger);
        panel.txtNotice = UIFactory.CreateText(lost, "Notice", Term.Upper("Check your connection"), new Vector2(0f, 50f), new Vector2(700f, 60f), 24f, s.textMuted);
        // Occupies the same spot as "Connection lost". The texts of the two faces overlap, and
        // `SetLostView` shows one set at a time.
        panel.txtCannotReconnect = UIFactory.CreateText(lost, "Cannot", Term.Upper("Cannot reconnect"), new Vector2(0f, 120f), new Vector2(700f, 50f), 34f, MatchLook.Danger);
        panel.txtYouWillLoseMatch = UIFactory.CreateText(lost, "LoseMatch", Term.Upper("You will lose this match"), new Vector2(0f, 56f), new Vector2(700f, 40f), 24f, s.textMuted);
        panel.txtReduceCup = UIFactory.CreateText(lost, "Cups", "-" + ScreenText.Number(PanelFindingPlayers.PenaltyCups) + " " + Term.Upper("cups"), new Vector2(0f, 10f), new Vector2(700f, 40f), 28f, s.text);
        panel.btnReconnect = UIFactory.CreateButton(lost, "BtnReconnect", Term.Upper("Reconnect"), new Vector2(0f, -110f), new Vector2(260f, 64f), panel.OnClickReconnect);
        // Same place as the reconnect button, which it replaces once the attempt has failed.
        panel.btnBackLobby = UIFactory.CreateButton(lost, "BtnBackLobby", Term.Upper("Back to lobby"), new Vector2(0f, -110f), new Vector2(260f, 64f), panel.OnClickBackLobby);
        // The panel only switches this on and off, so it keeps the object and not the text.
        panel.animLoading = UIFactory.CreateText(lost, "Loading", "...", new Vector2(0f, -40f), new Vector2(200f, 40f), 30f, s.accent).gameObject;
        warning.gameObject.SetActive(false);
        lost.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds one slot's widgets and leaves `data` and `lobby` to the panel, which must set both
    /// before it calls `Init`. All the widgets are created together, and `Init` hides those that do
    /// not fit the searching state.
    /// </summary>
    static ElementFindingPlayer Slot(Component card, int index, Vector2 position, UIStyle s)
    {
        var box = UIFactory.CreateImage(card, "Slot_" + (index + 1), position, SlotSize, s.surface);
        box.cornerRadius = 16f;
        var slot = box.gameObject.AddComponent<ElementFindingPlayer>();
        slot.imgFrameAvatar = UIFactory.CreateImage(box, "Frame", new Vector2(0f, 60f), new Vector2(120f, 120f), s.outline, ImageShape.Circle);
        slot.imgAvatar = UIFactory.CreateImage(box, "Avatar", new Vector2(0f, 60f), new Vector2(120f, 120f), Color.white);
        slot.imgRank = UIFactory.CreateImage(box, "Rank", new Vector2(70f, 115f), new Vector2(56f, 56f), Color.white);
        // Sits in the avatar's place and stands for the search until the slot is ready.
        slot.skeletonFinding = UIFactory.CreateText(box, "Searching", "...", new Vector2(0f, 60f), new Vector2(120f, 60f), 40f, s.textMuted).gameObject;
        slot.txtName = UIFactory.CreateText(box, "Name", "", new Vector2(0f, -26f), new Vector2(200f, 36f), 24f, Color.white);
        slot.txtLevel = UIFactory.CreateText(box, "Level", "", new Vector2(0f, -60f), new Vector2(200f, 30f), 20f, s.textMuted);
        slot.txtStatus = UIFactory.CreateText(box, "State", "", new Vector2(0f, -100f), new Vector2(200f, 30f), 22f, s.accent);
        slot.txtMe = UIFactory.CreateText(box, "Me", Term.Upper("Me"), new Vector2(-70f, 115f), new Vector2(60f, 30f), 20f, s.accent);
        slot.imgFinish = UIFactory.CreateImage(box, "Finish", new Vector2(0f, -130f), new Vector2(180f, 8f), MatchLook.Good);
        slot.imgCheck = UIFactory.CreateImage(box, "Check", new Vector2(70f, 10f), new Vector2(36f, 36f), MatchLook.Good, ImageShape.Circle);
        return slot;
    }
}
