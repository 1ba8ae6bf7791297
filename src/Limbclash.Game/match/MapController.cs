using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The match controller: the match status that gates every hit, effect and computer step, and the registry
/// through which fighters find each other (<see cref="player"/>, <see cref="player_2"/>, <see cref="listEnemy"/>).
/// This is the part the fighters need; arena building, spawning and rewards belong to the match set-up.
/// </summary>
public sealed class MapController : Behaviour
{
    public static MapController? instance;

    public GameStatus gameStatus;
    /// <summary>The left and right on-screen joysticks; each knob's parent object is its on-screen group.</summary>
    public AnalogicKnob? joyStick, joyStick_2;
    public PlayerControls? player, player_2, player_3, player_4;
    /// <summary>The fighters the computer opponents and the camera consider.</summary>
    public List<PlayerControls> listEnemy = new();
    /// <summary>Colour of the current survival wave's ordinary enemies.</summary>
    public ColorInfo.ColorName colorEnemy;
    public int coinGift, exp, gemGift;
    // stand-in until CORE lands
    public CameraMovement? cameraMovement;
    // stand-in until CORE lands
    public BackgroundManager? backgroundManager;

    public TypeMode typeMode => VariableSystem.TypeMode;
    public int LevelCurrent { get => VariableSystem.LevelCurrentIngame; set => VariableSystem.LevelCurrentIngame = value; }

    /// <summary>Whether a match is on and playing: the gate of hits, effects and computer steps.</summary>
    public static bool IsPlaying => instance is { IsAlive: true } m && m.gameStatus == GameStatus.Playing;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        if (instance == null || !instance.IsAlive) instance = this;
        gameStatus = GameStatus.Playing;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Whether a point lies strictly inside the main camera's view.</summary>
    public bool CheckPosEnemyOnSizeCam(Vector2 point)
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var c = cam.transform.position;
        float h = cam.orthographicSize, w = h * cam.aspect;
        return c.X - w < point.X && point.X < c.X + w && c.Y - h < point.Y && point.Y < c.Y + h;
    }

    /// <summary>Shows or hides the player's joystick (group and knob); hiding it also lets go of it.</summary>
    public void OnOffJoyStickPlayer(bool isOn)
    {
        var knob = VariableSystem.ControlJoystickLeftRight ? joyStick_2 : joyStick;
        if (knob == null) return;
        knob.transform.parent?.gameObject.SetActive(isOn);
        knob.gameObject.SetActive(isOn);
        if (!isOn && joyStick != null)
        {
            joyStick.isTouch = false;
            joyStick.isTouchEnd = false;
        }
    }

    /// <summary>The rewards the end panels pay; computed by the match's reward rules.</summary>
    public void SetGift() { }
}
