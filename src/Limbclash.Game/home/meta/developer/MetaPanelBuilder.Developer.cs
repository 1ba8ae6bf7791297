/*
 * Builds the testers' panel in code and wires its controls to PanelHack, which owns the behaviour:
 * the handlers write the save, while this builder only lays out widgets and hands over references.
 * The local functions Switch and Field create the repeated controls, and a table drives the action
 * buttons. Values are not filled in here; PanelHack.Show loads them from the save through
 * ConfigHack before the panel appears. A control that is not assigned to its panel field is
 * therefore skipped by that refresh.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

public static partial class MetaPanelBuilder
{
    /// <summary>The developer panel: switches on the left, the online record in the middle, counters and actions on the right.</summary>
    public static PanelHack SpawnHack(Component parent)
    {
        var w = Popup<PanelHack>(parent, "Developer", new Vector2(0f, -36f), new Vector2(1220f, 630f), out var panel);

        // switches
        float y = 200f;
        // Each call takes the next slot down by lowering the captured y, so call order is screen
        // order: seven calls place switches at 200, 146, 92 and so on to -124.
        Toggle Switch(string name, string label, Action<Toggle> handler)
        {
            var t = UIFactory.CreateToggle(w, name, label, new Vector2(-410f, y), 360f, false);
            // The handlers read isOn from the toggle itself, so the listener drops the event's
            // value and passes t.
            t.onValueChanged.AddListener(_ => handler(t));
            y -= 54f;
            return t;
        }
        panel.tgRemoveAds = Switch("TgRemoveAds", "No ads", panel.OnClickRemoveAds);
        panel.tgIsVideo = Switch("TgIsVideo", "Video mode", panel.OnClickIsVideo);
        panel.tgIShowWinLose = Switch("TgShowWinLose", "Win and lose buttons", panel.OnClickShowWinLose);
        panel.tgIShowDebug = Switch("TgShowDebug", "Debug console", panel.OnClickShowDebug);
        panel.tgIShowMentionADS = Switch("TgMediation", "Mediation debugger", panel.OnClickShowMediationADS);
        // This switch is inverted in the save: on stores FirstMatchMultiplayer as false, and
        // ConfigHack negates it again for display.
        panel.tgFirstMatch = Switch("TgFirstMatch", "First online match", panel.ClickToggleFirstMatch);
        panel.tgIsUpRank = Switch("TgIsUpRank", "Online rank up", panel.ClickToggleIsUpRankMultiplayer);

        // the online record
        PanelLook.Label(w, "DropRankCaption", "Rank", new Vector2(-100f, 200f), new Vector2(140f, 44f), 22f, S.textMuted, TextAnchor.MiddleRight);
        // The option texts must stay exact TypeRank names, because PanelHack finds the saved rank
        // by text and parses the chosen text back.
        panel.dropRank = UIFactory.CreateDropdown(w, "DropRank", new Vector2(70f, 200f), new Vector2(180f, 48f), Enum.GetNames<TypeRank>());
        panel.dropRank.onValueChanged.AddListener(_ => panel.OnClickChangeRank());
        InputField Field(string name, string hint, float at)
        {
            PanelLook.Label(w, name + "Caption", hint, new Vector2(-100f, at), new Vector2(140f, 44f), 22f, S.textMuted, TextAnchor.MiddleRight);
            var f = UIFactory.CreateInputField(w, name, new Vector2(70f, at), new Vector2(180f, 48f), "0");
            f.contentType = InputContentType.IntegerNumber;
            // Ending an edit in one field stores all four, in the order score, lost, won, level,
            // stopping at the first that does not parse.
            f.onEndEdit.AddListener(_ => panel.OnClickChangeText());
            return f;
        }
        panel.inputScore = Field("InputScore", "Cups", 136f);
        panel.inputCountLost = Field("InputCountLost", "Lost", 80f);
        panel.inputCountWin = Field("InputCountWin", "Won", 24f);
        panel.inputLevelPlayer = Field("InputLevelPlayer", "Level", -32f);
        // The rank reaches the save only through this button; choosing it in the dropdown just
        // records idRank.
        PanelLook.Button(w, "BtnSave", "Save", new Vector2(0f, -98f), new Vector2(200f, 56f), panel.OnClickSave);
        // The placeholder keeps index 0 free, which OnClickResetWp treats as nothing chosen;
        // weapon names start at 1.
        var weapons = new List<string> { "Weapon..." };
        weapons.AddRange(Enum.GetNames<NameWeapon>());
        panel.drop = UIFactory.CreateDropdown(w, "DropWeapon", new Vector2(-60f, -170f), new Vector2(220f, 48f), weapons);
        panel.drop.onValueChanged.AddListener(_ => panel.OnClickChangeWp());
        PanelLook.Button(w, "BtnResetWp", "", new Vector2(120f, -170f), new Vector2(130f, 48f), panel.OnClickResetWp, primary: false).GetComponentInChildren<Text>(includeInactive: true)!.text = "RESET";

        // counters and actions
        panel.txtBoss = PanelLook.Label(w, "TxtBoss", "", new Vector2(400f, 216f), new Vector2(380f, 34f), 22f, S.text, TextAnchor.MiddleLeft);
        panel.txtLogin = PanelLook.Label(w, "TxtLogin", "", new Vector2(400f, 184f), new Vector2(380f, 34f), 22f, S.text, TextAnchor.MiddleLeft);
        panel.txtSurvival = PanelLook.Label(w, "TxtSurvival", "", new Vector2(400f, 152f), new Vector2(380f, 34f), 22f, S.text, TextAnchor.MiddleLeft);
        panel.txtLevel = PanelLook.Label(w, "TxtLevel", "", new Vector2(400f, 120f), new Vector2(380f, 34f), 22f, S.text, TextAnchor.MiddleLeft);
        var actions = new (string name, string caption, Action click)[]
        {
            ("BtnFinishQuest", "Finish quests", panel.OnClickFinishQuest), ("BtnKill1Boss", "+1 boss", panel.OnClickKill1Boss),
            ("BtnLogin1Day", "+1 login", panel.OnClickLogin1Day), ("BtnPlay1Survival", "+1 survival", panel.OnClickPlay1Survival),
            ("BtnNextLevel", "Next level", panel.OnClickNextLevel), ("BtnHackCoin", "+5000 coins", panel.OnClickHackCoin),
            ("BtnNextDay", "Next day", panel.OnClickNextDay), ("BtnSetDateFree", "Free again", panel.OnClickSetDateFree),
        };
        for (int i = 0; i < actions.Length; i++)
        {
            var (name, caption, click) = actions[i];
            // Two columns filled row by row, with i / 2 as integer division: i = 5 gives x = 490
            // and y = 56 - 2 * 66 = -76.
            var b = PanelLook.Button(w, name, "", new Vector2(i % 2 == 0 ? 310f : 490f, 56f - i / 2 * 66f), new Vector2(168f, 54f), click, primary: false);
            var text = PanelLook.Caption(b);
            // Invariant casing keeps the captions the same under any system culture, such as
            // Turkish with its dotted capital I.
            text.text = caption.ToUpperInvariant();
            text.fontSize = 20f;
        }

        var debug = PanelLook.Card(w, "ObjDebug", new Vector2(0f, -262f), new Vector2(1140f, 50f));
        PanelLook.Label(debug, "Line", "DEBUG CONSOLE ON: THE GAME'S LOG GOES TO THE TERMINAL", Vector2.Zero, new Vector2(1100f, 40f), 20f, S.textMuted);
        // Hidden until ConfigHack or the debug switch sets it from VariableSystem.IsDebug.
        debug.gameObject.SetActive(false);
        panel.objDebug = debug.gameObject;
        PanelLook.CloseButton(w, panel.OnClickExit);
        // Escape only closes the panel; its close button also builds the home screen again.
        EscapeClose.Add(panel.gameObject, panel.Hide).isBroughtToFront = true;
        panel.gameObject.SetActive(false);
        return panel;
    }
}
