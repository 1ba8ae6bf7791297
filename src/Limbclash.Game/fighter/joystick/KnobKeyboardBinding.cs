using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>
/// Drives a joystick from keys and a gamepad's left stick. Holding any direction presses the knob, the held
/// direction points it (diagonals normalised, full travel 1), letting go of everything releases it and so
/// fires the skill. A binding that finds the knob held by the pointer waits until all its keys are up.
/// Shows its bindings under the joystick's ring.
/// </summary>
public sealed class KnobKeyboardBinding : Behaviour, IScreenDrawable
{
    public AnalogicKnob? knob;
    public KnobKeySet[] keySets = Array.Empty<KnobKeySet>();
    /// <summary>Index of the gamepad whose left stick drives the knob; -1 for none.</summary>
    public int gamepad = -1;
    /// <summary>Stick deflections up to this length count as centred.</summary>
    public float deadZone = 0.2f;
    public float labelSize = 16f;

    bool refused;

    protected override void Awake() => knob ??= GetComponent<AnalogicKnob>();

    protected override void OnEnable() => ScreenLayer.Add(this);

    protected override void OnDisable()
    {
        ScreenLayer.Remove(this);
        if (knob != null && knob.IsAlive) knob.ReleaseFrom(this);
        refused = false;
    }

    protected override void Update()
    {
        if (knob == null || !knob.IsAlive || knob.isClone) return;
        if (!Held(out var axis))
        {
            knob.ReleaseFrom(this);
            refused = false;
            return;
        }
        if (knob.PressedBy != this)
        {
            if (refused || !knob.PressFrom(this))
            {
                refused = true;
                return;
            }
        }
        knob.MoveFrom(this, axis);
    }

    /// <summary>Whether a direction is held, and which (y up): the keys when any is down, else the stick beyond the dead zone.</summary>
    bool Held(out Vector2 axis)
    {
        var keys = Vector2.Zero;
        bool anyKey = false;
        foreach (var set in keySets)
        {
            if (!set.AnyHeld) continue;
            anyKey = true;
            keys += set.Direction;
        }
        if (anyKey)
        {
            keys = Vector2.Clamp(keys, -Vector2.One, Vector2.One);
            axis = keys == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(keys);
            return true;
        }
        var stick = Input.GetGamepadStick(gamepad);
        if (Input.IsGamepadConnected(gamepad) && stick.Length() > deadZone)
        {
            axis = stick;
            return true;
        }
        axis = Vector2.Zero;
        return false;
    }

    /// <summary>The bindings as shown: the key sets, and the gamepad while one is connected ("WASD · PAD 1").</summary>
    public string Label
    {
        get
        {
            var parts = keySets.Select(k => k.label).Where(l => l.Length > 0).ToList();
            if (Input.IsGamepadConnected(gamepad)) parts.Add($"PAD {gamepad + 1}");
            return string.Join("  ·  ", parts);
        }
    }

    /// <summary>Drawn with its joystick, just after it.</summary>
    public int ScreenOrder => knob?.ScreenOrder ?? 0;

    static readonly Color LabelBack = new(1f, 1f, 1f, 0.08f);
    static readonly Color LabelText = new(1f, 1f, 1f, 0.82f);

    public void DrawScreen()
    {
        if (knob == null || !knob.IsAlive || knob.isClone || !knob.isActiveAndEnabled || !knob.imgCircle_1.enabled) return;
        string text = Label;
        if (text.Length == 0) return;
        var size = Graphics.MeasureText(text, labelSize);
        var center = knob.posBeginKnob + new Vector2(0f, knob.ringRadius + labelSize * 1.25f);
        float padX = labelSize * 0.7f, padY = labelSize * 0.3f;
        Graphics.RoundedRect(center.X - size.X / 2f - padX, center.Y - size.Y / 2f - padY, size.X + padX * 2f, size.Y + padY * 2f, 1f, LabelBack);
        Graphics.TextCentered(text, center, labelSize, LabelText);
    }
}
