using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Base of the match interface's tests: the catalogues, and on <see cref="Open"/> a playing match of a mode at a
/// story level on a flat floor, with its camera, joysticks and whole interface, one frame in. Console lines are
/// collected in <see cref="Log"/>. One physics step (0.02 s) per frame.
/// </summary>
public abstract class MatchInterfaceFixture : CatalogueFixture
{
    protected const float Step = 0.02f;
    protected MapController Map = null!;
    protected UIGameplayManager Ui = null!;
    protected CameraMovement CameraMove = null!;
    protected readonly List<string> Log = new();

    protected MatchInterfaceFixture()
    {
        Host.FrameDelta = Step;
        Debug.Listener = Log.Add;
        VariableSystem.TutorialGamePlay = true;
    }

    public override void Dispose()
    {
        Debug.Listener = null;
        base.Dispose();
    }

    /// <summary>The match of a mode at a level, with the highest level reached <paramref name="levelMax"/> (the level itself when 0).</summary>
    protected void Open(TypeMode mode, int level = 3, int levelMax = 0)
    {
        _ = VariableSystem.LevelMax; // a fresh store converts its level keys on the first read
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelMax = Math.Max(levelMax, level);
        VariableSystem.LevelCurrentIngame = level;
        // As the match scene builds it: the interface first, so that the fighters find it when they wake.
        Ui = UIGameplayManager.Spawn();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 6f;
        cam.transform.position = new Vector2(0f, 4.5f);
        CameraMove = cam.AddComponent<CameraMovement>();
        Map = new GameObject("Match").AddComponent<MapController>();
        Map.cameraMovement = CameraMove;
        Map.joyStick = KnobFactory.CreatePlayerOne(mode);
        if (mode == TypeMode.TwoPlayer) Map.joyStick_2 = KnobFactory.CreatePlayerTwo();
        ArenaFloor.Build(30f);
        Host.Step();
    }

    /// <summary>A fighter of a side at x with a plain stick: the player on the match's joystick, the second human on the other, the rest on clones.</summary>
    protected PlayerControls Fighter(TypeCharacter side, float x)
    {
        var template = FighterBuilder.Build(side);
        TrainingStick.Attach(template);
        var fighter = GameObject.Instantiate(template, new Vector2(x, 0f), 0f).GetComponent<PlayerControls>()!;
        fighter.analogicKnob = side switch
        {
            TypeCharacter.Player => Map.joyStick,
            TypeCharacter.Player_2 when Map.joyStick_2 != null => Map.joyStick_2,
            _ => KnobFactory.CreateClone(),
        };
        return fighter;
    }

    /// <summary>The player and a story opponent, both registered with the match.</summary>
    protected (PlayerControls player, PlayerControls enemy) Duel(TypeCharacter second = TypeCharacter.Enemy)
    {
        var player = Fighter(TypeCharacter.Player, -4f);
        var enemy = Fighter(second, 4f);
        (Map.player, Map.player_2) = (player, enemy);
        return (player, enemy);
    }

    protected void RunSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));

    protected static bool Shown(Component? c) => c is { IsAlive: true } && c.gameObject.activeInHierarchy;

    protected static bool Shown(GameObject? go) => go is { IsAlive: true } && go.activeInHierarchy;

    /// <summary>Clicks a button as the pointer would, through its click handler.</summary>
    protected static void Click(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.gameObject.activeInHierarchy && button.IsInteractable(), $"{button.name} cannot be pressed");
        button.OnPointerClick(new PointerEventData());
    }

    /// <summary>The button of a panel by its object's name, shown or not.</summary>
    protected static Button ButtonOf(Component? panel, string name)
    {
        Assert.NotNull(panel);
        return Assert.Single(panel!.GetComponentsInChildren<Button>(includeInactive: true), b => b.name == name);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    protected void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Host.Step();
        Input.SetKey(key, false);
        Host.Step();
    }
}
