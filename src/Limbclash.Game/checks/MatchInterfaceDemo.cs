using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>
/// Developer scenes for looking at the match interface on a plain arena with two fighters, on a throwaway save:
/// "MatchHudDemo" is story level 10 (a boss level: the level banner for 2 s, then the boss's bar);
/// "MatchPauseDemo" the same, paused; "SurvivalHudDemo" the survival display; "WinPanelDemo" wins level 10 for
/// the first time 0.6 s in (the rewards fly into the counters; the next and upgrade buttons come 3 s later);
/// "WinPanelTwoPlayerDemo" ends a two-player match with player 1 the winner.
/// </summary>
public static class MatchInterfaceDemo
{
    public const string HudSceneName = "MatchHudDemo", PauseSceneName = "MatchPauseDemo", SurvivalSceneName = "SurvivalHudDemo",
        WinSceneName = "WinPanelDemo", TwoPlayerWinSceneName = "WinPanelTwoPlayerDemo", OnlineResultSceneName = "OnlineResultDemo";
    public const int Level = 10;

    public static void BuildHud() => Story(pause: false, win: false);
    public static void BuildPause() => Story(pause: true, win: false);
    public static void BuildWin() => Story(pause: false, win: true);

    public static void BuildSurvival()
    {
        var (map, _) = Stage(TypeMode.Survival);
        var player = Fighter(map, TypeCharacter.Player, -4f, human: true);
        var enemy = Fighter(map, TypeCharacter.Enemy, 4f, human: false);
        map.listEnemy.Add(enemy);
        map.player = player;
    }

    public static void BuildTwoPlayerWin()
    {
        var (map, ui) = Stage(TypeMode.TwoPlayer);
        var weapons = FighterDemo.Catalogue();
        weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Axe);
        weapons.SetWeaponToUse(TypeCharacter.Player_2, NameWeapon.Sword);
        map.player = Fighter(map, TypeCharacter.Player, -4f, human: true);
        var second = Fighter(map, TypeCharacter.Player_2, 4f, human: true);
        map.player_2 = second;
        ui.StartCoroutine(ActionHelper.StartAction(() => second.playerProperties?.TakeDamage(-1f, false), 0.6f));
    }

    /// <summary>An online match at rank A ended in first place: the result panel 0.6 s in.</summary>
    public static void BuildOnlineResult()
    {
        var (map, ui) = Stage(TypeMode.Multiplayer);
        VariableSystem.RankCurrentMultiplayer = TypeRank.A;
        VariableSystem.ScoreMultiplayer = 240;
        VariableSystem.NamePlayer = "You";
        map.player = Fighter(map, TypeCharacter.Player, -4f, human: true);
        map.listEnemy.Add(map.player);
        ui.ShowResultMultiplayers(0.6f, 1);
    }

    static void Story(bool pause, bool win)
    {
        var (map, ui) = Stage(TypeMode.OnePlayer);
        var player = Fighter(map, TypeCharacter.Player, -4f, human: true);
        var enemy = Fighter(map, TypeCharacter.Enemy, 4f, human: false);
        (map.player, map.player_2) = (player, enemy);
        map.listEnemy.Add(player);
        map.listEnemy.Add(enemy);
        if (pause) ui.StartCoroutine(ActionHelper.StartAction(ui.OnClickPause, 0.3f));
        if (!win) return;
        // The first clear of level 10, as the match's reward rules pay it: 1200 coins, a gem and 15 experience.
        (map.coinGift, map.gemGift, map.exp) = (1200, 1, 15);
        ui.StartCoroutine(ActionHelper.StartAction(() => enemy.playerProperties?.TakeDamage(-1f, false), 0.6f));
    }

    /// <summary>The throwaway save at level 10, the camera, the match with its interface, the arena and the catalogues.</summary>
    internal static (MapController map, UIGameplayManager ui) Stage(TypeMode mode)
    {
        DemoSave.Fresh();
        VariableSystem.TutorialGamePlay = true;
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelMax = Level;
        VariableSystem.LevelCurrentIngame = Level;
        (VariableSystem.Level, VariableSystem.XP, VariableSystem.StoreExp) = (7, 120, 40);
        (VariableSystem.StoreCoin, VariableSystem.StoreGem, VariableSystem.CountTicketSilver, VariableSystem.CountTicketGold) = (2350, 12, 3, 1);
        VariableSystem.NameAvatar = SkinName.Goku;
        // The new-mode notices of level 10 were seen before, so that the panel shows on its own.
        foreach (var key in new[] { "ShowNoticeUnlockModeTwoPlayer", "ShowNoticeUnlockModeSurvival", "ShowNoticeUnlockModeMultiplayer" })
            PlayerPrefs.SetInt(key, 1);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 6f;
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.17f);
        cam.transform.position = new Vector2(0f, 4.5f);
        AudioPrefab.Spawn();
        FighterDemo.Catalogue();
        if (ColorControlKeepObject.instance is not { IsAlive: true }) new GameObject("ColorControlKeepObject").AddComponent<ColorControlKeepObject>();
        if (SkinControllerKeepObject.instance is not { IsAlive: true }) new GameObject("SkinControllerKeepObject").AddComponent<SkinControllerKeepObject>();

        var map = new GameObject("Match").AddComponent<MapController>();
        map.cameraMovement = cam.AddComponent<CameraMovement>();
        ArenaFloor.Build(FighterDemo.ArenaWidth);
        if (mode == TypeMode.TwoPlayer)
        {
            map.joyStick = KnobFactory.CreatePlayerOne(mode);
            map.joyStick_2 = KnobFactory.CreatePlayerTwo();
        }
        else map.joyStick = KnobFactory.CreatePlayerOne(mode);
        var ui = UIGameplayManager.Spawn();
        return (map, ui);
    }

    /// <summary>A fighter of a side armed from the catalogue: the human ones on the match's joysticks, the others with a simple opponent.</summary>
    internal static PlayerControls Fighter(MapController map, TypeCharacter side, float x, bool human)
    {
        var knob = !human ? KnobFactory.CreateClone() : side == TypeCharacter.Player_2 ? map.joyStick_2! : map.joyStick!;
        var fighter = FighterDemo.SpawnArmed(side, new Vector2(x, 0f), knob);
        if (!human) fighter.gameObject.AddComponent<EnemyControls>();
        return fighter;
    }
}
