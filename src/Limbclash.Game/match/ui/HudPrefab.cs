using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The heads-up display of the match, kept to the screen's edges so that nothing covers the fighters during play:
/// the pause, home and camera buttons top right; the boss's bar and the level banner top centre; the survival score
/// top left; the survival banners and the result caption in the upper third; the developer buttons on the left;
/// the tutorial's hints in the upper third. The pause menu lies under the buttons.
/// </summary>
public static class HudPrefab
{
    const float ButtonSize = 76f;

    public static GameObject Build(Component parent, UIGameplayManager ui, MatchInterfaceData data)
    {
        var hud = MatchLook.Layer(parent, "PanelUIGameplay");
        ui.panelUIGameplay = hud.gameObject;
        ui.panelPause = PauseMenu(hud, ui);

        ui.objFrameLevel = LevelBanner(hud, ui);
        ui.objHealthBoss = BossBar(hud, ui);
        ui.imgScore = Score(hud, ui, data);

        ui.txtWave = MatchLook.Headline(hud, "TxtWave", Term.Upper("wave") + " 1", new Vector2(0f, 170f), new Vector2(900f, 100f), 78f, MatchLook.Gold);
        ui.txtWave.gameObject.SetActive(false);
        ui.txtWaveClear = MatchLook.Headline(hud, "TxtWaveClear", Term.Upper("Wave clear"), new Vector2(0f, 170f), new Vector2(900f, 100f), 78f, MatchLook.Good);
        ui.txtWaveClear.gameObject.SetActive(false);
        ui.txtWaringBossComming = MatchLook.Headline(hud, "TxtWarningBoss", Term.Upper("Boss is coming"), new Vector2(0f, 80f), new Vector2(900f, 80f), 58f, MatchLook.Danger);
        ui.txtWaringBossComming.gameObject.SetActive(false);
        ui.youWinTxt = MatchLook.Headline(hud, "YouWinTxt", "You Win!", new Vector2(0f, 80f), new Vector2(1000f, 130f), 110f, MatchLook.Gold);
        ui.youWinTxt.gameObject.SetActive(false);

        var corner = new Vector2(1f, 1f);
        ui.btnPause = MatchLook.RoundButton(hud, "BtnPause", Vector2.Zero, ButtonSize, data.sprPause, ui.OnClickPause);
        MatchLook.Pin(ui.btnPause.rectTransform, corner, new Vector2(-58f, -58f));
        ui.imgPauseIcon = IconOf(ui.btnPause);
        ui.btnBackHome = MatchLook.RoundButton(hud, "BtnBackHome", Vector2.Zero, ButtonSize, data.sprHome, ui.OnClickBackHome);
        MatchLook.Pin(ui.btnBackHome.rectTransform, corner, new Vector2(-150f, -58f));
        ui.btnChangeCamera = MatchLook.RoundButton(hud, "BtnChangeCamera", Vector2.Zero, ButtonSize, data.sprChangeCamPlayer, ui.OnClickChangeCamera);
        MatchLook.Pin(ui.btnChangeCamera.rectTransform, corner, new Vector2(-150f, -58f));
        ui.imgChangeCameraIcon = IconOf(ui.btnChangeCamera);
        ui.txtNoticeChangeCam = Notice(hud, Term.Upper("Camera changed"), corner, new Vector2(-150f, -128f));

        (ui.objHack, ui.btnNoDie) = DeveloperButtons(hud, ui);
        ui.controlTutorial = Tutorial(hud, data);
        return hud.gameObject;
    }

    static Image IconOf(Button b) => b.transform.GetChild(0).gameObject.GetComponent<Image>()!;

    /// <summary>The pause menu: a veil and a card with resume and home; the top-right buttons stay above it.</summary>
    static GameObject PauseMenu(RectTransform hud, UIGameplayManager ui)
    {
        var root = MatchLook.Layer(hud, "PanelPause");
        MatchLook.Veil(root);
        var card = MatchLook.Card(root, "Card", new Vector2(0f, -10f), new Vector2(520f, 330f));
        MatchLook.Label(card, "Title", Term.Upper("Paused"), new Vector2(0f, 98f), new Vector2(440f, 70f), 58f, MatchLook.Gold);
        MatchLook.Label(card, "Hint", Term.Upper("Press Escape to resume"), new Vector2(0f, 36f), new Vector2(440f, 34f), 22f, MatchLook.Muted);
        MatchLook.TextButton(card, "BtnResume", "Resume", new Vector2(0f, -38f), new Vector2(320f, 68f), ui.OnClickPause);
        MatchLook.TextButton(card, "BtnHome", "Home", new Vector2(0f, -116f), new Vector2(320f, 60f), ui.OnClickBackHome, primary: false);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The level banner: a dark pill with a gold edge at the top centre (under the boss's bar on a boss level).</summary>
    static GameObject LevelBanner(RectTransform hud, UIGameplayManager ui)
    {
        var pill = UIFactory.CreateImage(hud, "ObjFrameLevel", Vector2.Zero, new Vector2(660f, 62f), MatchLook.Pill);
        pill.cornerRadius = 31f;
        pill.outlineWidth = 3f;
        pill.outlineColor = MatchLook.Gold;
        pill.raycastTarget = false;
        // On a boss level the boss's bar holds the top and the banner comes under it.
        bool bossLevel = VariableSystem.TypeMode == TypeMode.OnePlayer && VariableSystem.LevelCurrentIngame % 5 == 0;
        MatchLook.Pin(pill.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, bossLevel ? -128f : -54f));
        ui.txtLevel = MatchLook.Label(pill, "TxtLevel", "", Vector2.Zero, new Vector2(620f, 44f), 30f, MatchLook.Text);
        return pill.gameObject;
    }

    /// <summary>The boss's bar at the top centre, where it stays for the match: its icon in a ring, its name and a red bar.</summary>
    static GameObject BossBar(RectTransform hud, UIGameplayManager ui)
    {
        var root = UIFactory.CreateImage(hud, "ObjHealthBoss", Vector2.Zero, new Vector2(470f, 66f), MatchLook.Pill);
        root.cornerRadius = 33f;
        root.outlineWidth = 2f;
        root.outlineColor = UIFactory.Style.outline;
        root.raycastTarget = false;
        MatchLook.Pin(root.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -54f));
        var ring = UIFactory.CreateImage(root, "IconRing", new Vector2(-202f, 0f), new Vector2(78f), UIFactory.Style.surface, ImageShape.Circle);
        ring.outlineWidth = 3f;
        ring.outlineColor = MatchLook.Danger;
        ring.raycastTarget = false;
        ui.imgIconBoss = MatchLook.Icon(ring, Sprite.Single("boss", ShapeKind.Circle, Vector2.One), Vector2.Zero, new Vector2(54f), Color.white, "ImgIconBoss");
        ui.txtNameBoss = MatchLook.Label(root, "TxtNameBoss", "", new Vector2(26f, 14f), new Vector2(340f, 28f), 22f, MatchLook.Danger, TextAnchor.MiddleLeft);
        var back = UIFactory.CreateImage(root, "BarBack", new Vector2(26f, -13f), new Vector2(340f, 16f), MatchLook.Night);
        back.cornerRadius = 8f;
        back.raycastTarget = false;
        ui.imgBar = UIFactory.CreateImage(back, "ImgBar", Vector2.Zero, Vector2.Zero, MatchLook.Danger);
        UIFactory.Stretch(ui.imgBar.rectTransform);
        ui.imgBar.cornerRadius = 8f;
        ui.imgBar.fillMethod = FillMethod.Horizontal;
        ui.imgBar.raycastTarget = false;
        return root.gameObject;
    }

    /// <summary>The survival score, top left: a pill with the star, the score and the kills.</summary>
    static Image Score(RectTransform hud, UIGameplayManager ui, MatchInterfaceData data)
    {
        var pill = UIFactory.CreateImage(hud, "ImgScore", Vector2.Zero, new Vector2(230f, 92f), MatchLook.Pill);
        pill.cornerRadius = 22f;
        pill.outlineWidth = 2f;
        pill.outlineColor = UIFactory.Style.outline;
        pill.raycastTarget = false;
        MatchLook.Pin(pill.rectTransform, new Vector2(0f, 1f), new Vector2(137f, -66f));
        MatchLook.Icon(pill, data.sprScore, new Vector2(-80f, 14f), new Vector2(40f), MatchLook.Gold, "Star");
        ui.txtScore = MatchLook.Label(pill, "TxtScore", "0", new Vector2(30f, 14f), new Vector2(150f, 40f), 32f, MatchLook.Text, TextAnchor.MiddleLeft);
        MatchLook.Label(pill, "KillsLabel", Term.Upper("Kills"), new Vector2(-45f, -26f), new Vector2(120f, 26f), 20f, MatchLook.Muted, TextAnchor.MiddleLeft);
        ui.txtEnemyKilled = MatchLook.Label(pill, "TxtEnemyKilled", "0", new Vector2(65f, -26f), new Vector2(80f, 26f), 22f, MatchLook.Text, TextAnchor.MiddleLeft);
        return pill;
    }

    /// <summary>A short notice in a pill; the text and its pill are one object, shown and hidden together.</summary>
    static Text Notice(RectTransform hud, string content, Vector2 anchor, Vector2 position)
    {
        var pill = UIFactory.CreateImage(hud, "TxtNoticeChangeCam", Vector2.Zero, new Vector2(260f, 42f), MatchLook.Pill);
        pill.cornerRadius = 21f;
        pill.raycastTarget = false;
        MatchLook.Pin(pill.rectTransform, anchor, position);
        var text = pill.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = 20f;
        text.color = MatchLook.Text;
        text.autoSize = true;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>The developer's win, lose, freeze and reload buttons down the left edge, and the no-death toggle of video mode.</summary>
    static (GameObject hack, Button noDie) DeveloperButtons(RectTransform hud, UIGameplayManager ui)
    {
        var hack = UIFactory.CreateRect(hud, "ObjHack", Vector2.Zero, new Vector2(150f, 260f));
        MatchLook.Pin(hack, new Vector2(0f, 0.5f), new Vector2(95f, 60f));
        (string term, Action click)[] buttons =
        [
            ("Win", () => GameplayController.instance?.OnClickWin()),
            ("Lose", () => GameplayController.instance?.OnClickLose()),
            ("Freeze", () => GameplayController.instance?.OnClickFrezeEnemy()),
            ("Reload", () => GameplayController.instance?.OnClickReload()),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = MatchLook.TextButton(hack, "Btn" + buttons[i].term, buttons[i].term, new Vector2(0f, 96f - i * 62f), new Vector2(140f, 50f), buttons[i].click, primary: false);
            b.GetComponentInChildren<Text>(includeInactive: true)!.fontSize = 20f;
        }
        var noDie = MatchLook.TextButton(hud, "BtnNoDie", "No death", Vector2.Zero, new Vector2(160f, 50f), ui.OnClickNoDie, primary: false);
        noDie.GetComponentInChildren<Text>(includeInactive: true)!.fontSize = 20f;
        MatchLook.Pin(noDie.rectTransform, new Vector2(0f, 0.5f), new Vector2(95f, -130f));
        return (hack.gameObject, noDie);
    }

    /// <summary>
    /// The tutorial: three hints in a pill in the upper third, above the fighters and clear of the banner ad at the
    /// bottom, each led by a moving picture of its gesture (an arrow right, an arrow up, a hand lifting off), and a
    /// skip button beside them; hidden until the match shows it.
    /// </summary>
    static ControlTutorial Tutorial(RectTransform hud, MatchInterfaceData data)
    {
        var root = UIFactory.CreateRect(hud, "ControlTutorial", Vector2.Zero, new Vector2(820f, 76f));
        MatchLook.Pin(root, new Vector2(0.5f, 1f), new Vector2(0f, -160f));
        root.gameObject.SetActive(false);
        var tutorial = root.gameObject.AddComponent<ControlTutorial>();
        (string term, Sprite picture, float turn, Vector2 way)[] hints =
        [
            ("Push the stick right to walk", data.sprUpgrade, -90f, Vector2.UnitX),
            ("Push the stick up to jump", data.sprUpgrade, 0f, Vector2.UnitY),
            ("Let go of the stick to attack", data.sprHand, 0f, Vector2.UnitY),
        ];
        var steps = new GameObject[hints.Length];
        for (int i = 0; i < hints.Length; i++)
        {
            var pill = UIFactory.CreateImage(root, "ObjTutorial_" + (i + 1), new Vector2(-80f, 0f), new Vector2(640f, 72f), MatchLook.Pill);
            pill.cornerRadius = 36f;
            pill.outlineWidth = 3f;
            pill.outlineColor = MatchLook.Gold;
            pill.raycastTarget = false;
            var badge = UIFactory.CreateImage(pill, "Badge", new Vector2(-278f, 0f), new Vector2(60f), MatchLook.Navy, ImageShape.Circle);
            badge.outlineWidth = 2f;
            badge.outlineColor = MatchLook.Gold;
            badge.raycastTarget = false;
            bool hand = hints[i].picture == data.sprHand;
            var icon = MatchLook.Icon(badge, hints[i].picture, Vector2.Zero, new Vector2(hand ? 38f : 36f), hand ? Color.white : MatchLook.Gold);
            icon.transform.localRotation = hints[i].turn;
            var nudge = pill.gameObject.AddComponent<TutorialHintNudge>();
            (nudge.target, nudge.direction, nudge.distance) = (icon.rectTransform, hints[i].way, 7f);
            MatchLook.Label(pill, "Text", Term.Upper(hints[i].term), new Vector2(34f, 0f), new Vector2(540f, 44f), 28f, MatchLook.Text);
            pill.gameObject.SetActive(i == 0);
            steps[i] = pill.gameObject;
        }
        (tutorial.objTutorial_1, tutorial.objTutorial_2, tutorial.objTutorial_3) = (steps[0], steps[1], steps[2]);
        tutorial.btnSkipTutorial = MatchLook.TextButton(root, "BtnSkipTutorial", "Skip", new Vector2(330f, 0f), new Vector2(140f, 60f), tutorial.OnClickSkip, primary: false);
        return tutorial;
    }
}
