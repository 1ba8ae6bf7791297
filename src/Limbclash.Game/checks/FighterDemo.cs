using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Checks;

/// <summary>
/// Developer scenes for looking at the fighters on a plain arena: the human with a gun on player one's joystick and a
/// simple opponent with a sword on its own joystick clone (story level 2 rules). "FighterDemoJump" has the human's
/// stick driven by a loop of full jumps instead; "FighterDuel" puts two computer opponents with plain sticks against
/// each other (online rules: a weighted bot with the player side's health against a simple enemy with 40). All play
/// on a throwaway save in memory, so looking changes nothing of the player's progress.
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

        // The human is on player one's joystick; in the jump scene a clone that the jump loop writes stands in for it.
        var knob = jumpLoop ? KnobFactory.CreateClone() : KnobFactory.CreatePlayerOne(TypeMode.OnePlayer);
        map.joyStick = knob;
        var weapons = Catalogue();
        weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Gun);
        weapons.SetWeaponToUse(TypeCharacter.Enemy, NameWeapon.Sword);
        var player = SpawnArmed(TypeCharacter.Player, new Vector2(-4f, 0f), knob);
        map.player = player;

        var enemy = SpawnArmed(TypeCharacter.Enemy, new Vector2(4f, 0f), KnobFactory.CreateClone());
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
        Pair(map, roster, Spawn);
    }

    /// <summary>
    /// Two computer fighters apart on the arena under online rules: a weighted bot on the left as the player's side,
    /// a simple enemy on the right as the second player, named after its roster entry.
    /// </summary>
    internal static (PlayerControls left, PlayerControls right) Pair(MapController map, MultiplayerManagement roster,
        Func<TypeCharacter, Vector2, AnalogicKnob, PlayerControls> spawn)
    {
        var a = spawn(TypeCharacter.Player, new Vector2(-6f, 0f), KnobFactory.CreateClone());
        var b = spawn(TypeCharacter.Player_2, new Vector2(6f, 0f), KnobFactory.CreateClone());
        b.idPlayer = 1;
        if (b.playerProperties?.controlCanvasHealth?.txtPlayerName is { } label) label.text = roster.listDataElement[1].name;
        (map.player, map.player_2) = (a, b);
        map.listEnemy.Add(a);
        map.listEnemy.Add(b);
        a.gameObject.AddComponent<FakePlayers>();
        b.gameObject.AddComponent<EnemyControls>();
        return (a, b);
    }

    /// <summary>
    /// The catalogue holders, and part colours for each side in the throwaway save (the template's colours of the
    /// side) so that the fighters can be told apart.
    /// </summary>
    static void Dress()
    {
        if (ColorControlKeepObject.instance is not { IsAlive: true }) new GameObject("ColorControlKeepObject").AddComponent<ColorControlKeepObject>();
        if (SkinControllerKeepObject.instance is not { IsAlive: true }) new GameObject("SkinControllerKeepObject").AddComponent<SkinControllerKeepObject>();
        var colors = ColorControlKeepObject.instance!.colorController;
        var template = FighterTemplate.Load();
        foreach (var (side, look) in template.looks)
            foreach (var part in Enum.GetValues<TypeBody>().Where(p => p != TypeBody.All))
                colors.SetTypeBodyColor(side, part, part switch
                {
                    TypeBody.Head => look.head,
                    TypeBody.Neck or TypeBody.Body or TypeBody.Hip => look.trunk,
                    TypeBody.Leg_Up or TypeBody.Leg_Down or TypeBody.Leg_Up_Left or TypeBody.Leg_Down_Left => look.legs,
                    _ => look.arms,
                });
    }

    /// <summary>The throwaway save, the camera, a playing match of the mode and (unless the caller brings its own) the plain arena.</summary>
    internal static MapController Stage(TypeMode mode, bool plainFloor = true)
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
        if (plainFloor) ArenaFloor.Build(ArenaWidth);
        AudioPrefab.Spawn();
        Dress();
        return map;
    }

    /// <summary>The weapon catalogue of the kept holder, made when missing.</summary>
    internal static WeaponSelect Catalogue()
    {
        if (WeaponSelectKeepObject.instance is not { IsAlive: true }) new GameObject("WeaponSelectKeepObject").AddComponent<WeaponSelectKeepObject>();
        return WeaponSelectKeepObject.instance!.weaponSelect;
    }

    /// <summary>A fighter armed by its weapon holder with its side's weapon from the catalogue.</summary>
    internal static PlayerControls SpawnArmed(TypeCharacter side, Vector2 position, AnalogicKnob knob)
    {
        var fighter = GameObject.Instantiate(FighterBuilder.Build(side), position, 0f).GetComponent<PlayerControls>()!;
        fighter.analogicKnob = knob;
        return fighter;
    }

    /// <summary>A fighter with a plain stick in its hand.</summary>
    static PlayerControls Spawn(TypeCharacter side, Vector2 position, AnalogicKnob knob)
    {
        var template = FighterBuilder.Build(side);
        TrainingStick.Attach(template);
        var fighter = GameObject.Instantiate(template, position, 0f).GetComponent<PlayerControls>()!;
        fighter.analogicKnob = knob;
        return fighter;
    }
}
