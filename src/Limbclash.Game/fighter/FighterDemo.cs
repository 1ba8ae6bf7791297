using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Developer scenes for looking at the fighters: two fighters with sticks on a plain arena, the human on player
/// one's joystick and a simple opponent on its own joystick clone (story level 2 rules). "FighterDemoJump" has
/// the human's stick driven by a loop of full jumps instead; "FighterDuel" puts two computer opponents against each
/// other (online rules: a weighted bot against a simple enemy, 40 health each). All play on a throwaway save in
/// memory, so looking changes nothing of the player's progress.
/// </summary>
public static class FighterDemo
{
    public const string SceneName = "FighterDemo", JumpSceneName = "FighterDemoJump", DuelSceneName = "FighterDuel";
    public const float ArenaWidth = 20f;

    public static void Build() => Build(jumpLoop: false);
    public static void BuildJump() => Build(jumpLoop: true);

    static void Build(bool jumpLoop)
    {
        var map = Stage(TypeMode.OnePlayer);

        var knobGroup = new GameObject("JoyStick");
        var knob = new GameObject("Knob").AddComponent<AnalogicKnob>();
        knob.transform.SetParent(knobGroup.transform);
        map.joyStick = knob;
        var player = Spawn(TypeCharacter.Player, new Vector2(-6f, 0f), knob);
        map.player = player;

        var enemy = Spawn(TypeCharacter.Enemy, new Vector2(6f, 0f), MapController.CreateJoyStickClone());
        enemy.gameObject.AddComponent<EnemyControls>();
        map.player_2 = enemy;
        map.listEnemy.Add(player);
        map.listEnemy.Add(enemy);

        if (jumpLoop) player.gameObject.AddComponent<DemoJumpLoop>().knob = knob;
    }

    public static void BuildDuel()
    {
        var map = Stage(TypeMode.Multiplayer);
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        for (int i = 0; i < 2; i++) roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, name = "BOT " + (i + 1), health = 40f });
        var a = Spawn(TypeCharacter.Player, new Vector2(-6f, 0f), MapController.CreateJoyStickClone());
        var b = Spawn(TypeCharacter.Player_2, new Vector2(6f, 0f), MapController.CreateJoyStickClone());
        b.idPlayer = 1;
        if (b.playerProperties?.controlCanvasHealth?.txtPlayerName is { } label) label.text = roster.listDataElement[1].name;
        (map.player, map.player_2) = (a, b);
        map.listEnemy.Add(a);
        map.listEnemy.Add(b);
        a.gameObject.AddComponent<FakePlayers>();
        b.gameObject.AddComponent<EnemyControls>();
    }

    /// <summary>The throwaway save, the camera, a playing match of the mode and the arena.</summary>
    static MapController Stage(TypeMode mode)
    {
        if (PlayerPrefs.Store is not MemoryPreferenceStore)
        {
            PlayerPrefs.Store.Dispose();
            PlayerPrefs.Store = new MemoryPreferenceStore();
        }
        VariableSystem.TutorialGamePlay = true;
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = 2;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 6f;
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.17f);
        cam.transform.position = new Vector2(0f, 4.5f);

        var match = new GameObject("Match");
        var map = match.AddComponent<MapController>();
        match.AddComponent<UIGameplayManager>();
        ArenaFloor.Build(ArenaWidth);
        AudioPrefab.Spawn();
        return map;
    }

    static PlayerControls Spawn(TypeCharacter side, Vector2 position, AnalogicKnob knob)
    {
        var template = FighterBuilder.Build(side);
        TrainingStick.Attach(template);
        var fighter = GameObject.Instantiate(template, position, 0f).GetComponent<PlayerControls>()!;
        fighter.analogicKnob = knob;
        return fighter;
    }
}
