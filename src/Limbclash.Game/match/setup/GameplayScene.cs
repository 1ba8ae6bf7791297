using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// Builds the match scene as its designer laid it out: the camera with its match movement, the match interface, the two
/// on-screen joysticks, the survival arena holder and the match object (the mode logic and the match controller with
/// its fighter, arrow and joystick references), then wakes the match, which builds the arena and spawns the fighters
/// of the stored mode and level.
/// </summary>
public static class GameplayScene
{
    public static string Name => EnumText.Name(TypeSceneCurrent.GameplayScene);

    /// <summary>Where the arrows and the joysticks are drawn relative to the fighters.</summary>
    const int ArrowOrder = 200;

    public static void Build()
    {
        var data = MatchData.Load();
        EnsureKeptHolders();
        QX_Interface.Ensure(); // the revival, healing and reward offers play their rewarded ads through it
        var mode = VariableSystem.TypeMode;
        MatchLaunch.EnsureStoryOpponent();
        // A match entered without the lobby (a launch option) builds its roster here.
        if (mode == TypeMode.Multiplayer && !MultiplayerManagement.IsComplete(MultiplayerManagement.instance))
        {
            var roster = MultiplayerManagement.instance is { IsAlive: true } kept ? kept : new GameObject("MultiplayerManagement").AddComponent<MultiplayerManagement>();
            roster.Init();
        }

        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = 7f;
        cam.backgroundColor = new Color(0.1f, 0.12f, 0.17f);
        var movement = CameraMovement.AddTo(camObject);
        movement.cam = cam;
        movement.offset_1 = new Vector3(data.cameraOffsetFollow, -10f);
        movement.offset_3 = new Vector3(data.cameraOffsetFrame, -10f);

        UIGameplayManager.Spawn();

        var (left, right) = Joysticks(mode);

        var holder = BackgroundSurvival.Spawn().gameObject;

        var match = new GameObject("GameplayController");
        match.SetActive(false); // wake only once everything is in place; the mode logic wakes first
        var gameplay = match.AddComponent<GameplayController>();
        var map = match.AddComponent<MapController>();
        gameplay.mapController = map;
        gameplay.amountEnemyInWave = data.amountEnemyInWave;
        gameplay.timeIndexSpawnEnemy = data.timeIndexSpawnEnemy;
        map.gameplay = gameplay;
        map.cameraMovement = movement;
        map.character = FighterTemplates.Controls(FighterTemplates.Fighter, TypeCharacter.Player);
        map.character_2 = FighterTemplates.Controls(FighterTemplates.Fighter, TypeCharacter.Player_2);
        map.enemy = FighterTemplates.Controls(FighterTemplates.Fighter, TypeCharacter.Enemy);
        map.objArrowSpawn = ArrowTemplate(data.arrow);
        map.arrowInset = data.arrowInset;
        map.joyStick = left;
        map.joyStick_2 = right;
        map.countMaxEnemy = data.countMaxEnemy;
        map.listNameWeaponRandom = new List<NameWeapon>(data.listNameWeaponRandom);
        map.listNameWeaponRandomAfterWave6 = new List<NameWeapon>(data.listNameWeaponRandomAfterWave6);
        map.bgSurvivor = holder;
        movement.mapController = map;
        match.SetActive(true);
        PlaceCamera(map, movement);
    }

    /// <summary>The catalogue holders and the audio, when the match opens without the scenes that make them.</summary>
    static void EnsureKeptHolders()
    {
        if (WeaponSelectKeepObject.instance is not { IsAlive: true }) new GameObject("WeaponSelectKeepObject").AddComponent<WeaponSelectKeepObject>();
        if (ColorControlKeepObject.instance is not { IsAlive: true }) new GameObject("ColorControlKeepObject").AddComponent<ColorControlKeepObject>();
        if (SkinControllerKeepObject.instance is not { IsAlive: true }) new GameObject("SkinControllerKeepObject").AddComponent<SkinControllerKeepObject>();
        if (AudioController.instance is not { IsAlive: true }) AudioPrefab.Spawn();
    }

    /// <summary>
    /// The left and right joysticks. Two players: player one's keys on the left, player two's on the right. Otherwise the
    /// player's keys go with the joystick the player's side setting chooses, and the right one starts hidden.
    /// </summary>
    static (AnalogicKnob left, AnalogicKnob right) Joysticks(TypeMode mode)
    {
        AnalogicKnob left, right;
        if (mode == TypeMode.TwoPlayer)
        {
            left = KnobFactory.Create("JoyStick", KnobSide.Left, KnobFactory.PlayerOneBinding);
            right = KnobFactory.Create("JoyStick_2", KnobSide.Right, KnobFactory.PlayerTwoBinding);
        }
        else
        {
            bool onRight = KnobFactory.PlayerOneSide(mode) == KnobSide.Right;
            left = KnobFactory.Create("JoyStick", KnobSide.Left, onRight ? null : KnobFactory.SoloBinding);
            right = KnobFactory.Create("JoyStick_2", KnobSide.Right, onRight ? KnobFactory.SoloBinding : null);
            right.transform.parent!.gameObject.SetActive(false);
        }
        foreach (var knob in new[] { left, right }) knob.transform.parent!.gameObject.AddComponent<KnobInputLook>().knob = knob;
        return (left, right);
    }

    static GameObject ArrowTemplate(Sprite sprite)
    {
        var arrow = GameObject.CreateTemplate("ArrowEnemy");
        var renderer = arrow.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = ArrowOrder;
        return arrow;
    }

    /// <summary>The camera starts on the fight: on the player and the second fighter, or on the player alone in survival.</summary>
    static void PlaceCamera(MapController map, CameraMovement movement)
    {
        if (map.player?.hipPlayer is not { } a) return;
        Vector2 at = a.transform.position;
        var offset = new Vector2(movement.offset_1.X, movement.offset_1.Y);
        if (map.typeMode != TypeMode.Survival && map.player_2?.hipPlayer is { } b)
        {
            at = (at + (Vector2)b.transform.position) / 2f;
            offset = new Vector2(movement.offset_3.X, movement.offset_3.Y);
        }
        movement.transform.position = at + offset;
    }
}
