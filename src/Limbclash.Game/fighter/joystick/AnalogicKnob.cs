using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>
/// The joystick every fighter reads. The human's knob follows the pointer (and keys or a gamepad); a computer
/// fighter's clone is written directly by its opponent logic. The fighter control reads only the outputs.
/// Positions are virtual screen pixels (y down); the axis and the angle are the stick's, with y up.
/// </summary>
public class AnalogicKnob : Behaviour, IScreenDrawable
{
    /// <summary>Horizontal and vertical axis, each in [-1.05, 1.05].</summary>
    public float h, v;
    public Vector2 NormalizedAxis;
    /// <summary>Direction of the stick in degrees, clockwise from straight up (0 up, 90 right, -90 left, ±180 down).</summary>
    public float angle;
    /// <summary>The stick is held.</summary>
    public bool isTouch;
    /// <summary>Release edge: set on release, cleared by the fighter control when it fires the skill.</summary>
    public bool isClickUp;
    public bool isTouchEnd;
    /// <summary>While false, moving the stick leaves the outputs as they are (the tutorial freezes it).</summary>
    public bool isTouchtutorial = true;

    /// <summary>The ring (1) and the knob (2); the match set-up shows, hides or clears them.</summary>
    public KnobImage imgCircle_1 = new(), imgCircle_2 = new();
    /// <summary>A computer fighter's clone: it reads no input and draws nothing; its opponent logic writes the outputs.</summary>
    public bool isClone;

    // ---- settings (designer values; the factory takes them from the joystick data) --------

    public ClampMode clampMode = ClampMode.Box;
    /// <summary>The knob's travel radius in interface units (the interface is <see cref="CanvasHeight"/> units high).</summary>
    public float TurnLimit = 107f;
    /// <summary>How fast the released knob returns to the ring: fraction of the remaining way per second of real time.</summary>
    public float ReturnSpeed = 10f;
    /// <summary>Fade the ring and knob in on a press and out on release.</summary>
    public bool autoHide;
    public float fadeInDuration = 0.5f, fadeOutDuration = 2f, StartFadeOutDuration = 5f;
    /// <summary>With <see cref="autoHide"/>, the ring jumps to the finger on a press.</summary>
    public bool knobBackgroundFollowKnob;
    /// <summary>The touch area in fractions of the screen size, relative to the knob's start position.</summary>
    public KnobAreaBounds NormalizedAnchoredAreaBounds;
    public float ringRadius = 100f, knobRadius = 42f;

    /// <summary>Height of the interface the designer values are given in.</summary>
    public const float CanvasHeight = Screen.ReferenceHeight;
    /// <summary>The finger id the mouse's left button takes.</summary>
    public const int MouseFingerId = -100;
    const int DeviceFingerId = -200;

    // ---- layout and tracking --------------------------------------------------------------

    /// <summary>Centre of the ring, and of the knob image, in screen pixels.</summary>
    public Vector2 ringPosition, knobPosition;
    /// <summary>The ring's position when the knob woke: where a release puts it back.</summary>
    public Vector2 posBeginKnob, posBeginKnobBackground;
    public Vector2 AnalogicStartPosition;
    public KnobAreaBounds AnchoredAreaBounds;
    public Vector2 MinScreenAreaBounds, MaxScreenAreaBounds, ScreenCenterAreaBounds;
    public float ScreenRadiusAreaBounds;
    /// <summary>The knob's travel radius in screen pixels.</summary>
    public float _MaxDistance;
    /// <summary>Where the tracked finger went down, where it is, and their difference.</summary>
    public Vector2 StartPosition, CurrentKnobPosition, RawAxis;
    public int InsideAreaFingerId = -1;
    public bool Released = true;

    /// <summary>Which input pressed the knob: none, this knob's own pointer tracking, or a key or pad binding.</summary>
    public object? PressedBy { get; private set; }

    readonly List<Touch> fingers = new();

    /// <summary>The press (true) and release (false) entry of the stick.</summary>
    public void IsClick(bool isClick)
    {
        isTouch = isClick;
        isTouchtutorial = isClick;
        if (!isClick)
        {
            isClickUp = true;
            ResetPosKnob();
        }
    }

    /// <summary>Puts the knob back on its ring.</summary>
    public virtual void ResetPosKnob()
    {
        StartPosition = posBeginKnob;
        ringPosition = posBeginKnobBackground;
    }

    protected override void Awake()
    {
        posBeginKnob = ringPosition;
        posBeginKnobBackground = ringPosition;
    }

    protected override void OnEnable()
    {
        if (!isClone) ScreenLayer.Add(this);
    }

    protected override void OnDisable()
    {
        ScreenLayer.Remove(this);
        // A hidden joystick forgets its finger; a finger still down when it shows again is not taken.
        Released = true;
        InsideAreaFingerId = -1;
        PressedBy = null;
    }

    protected override void Start() => Layout();

    /// <summary>Works out the travel radius and the touch area in screen pixels.</summary>
    void Layout()
    {
        var canvasSize = new Vector2(Screen.width, Screen.height) * (CanvasHeight / Screen.height);
        float canvasPerPixel = CanvasHeight / Screen.height;
        AnchoredAreaBounds = NormalizedAnchoredAreaBounds.Scaled(canvasSize);
        knobPosition = ringPosition;
        AnalogicStartPosition = knobPosition;
        _MaxDistance = TurnLimit / canvasPerPixel;
        MinScreenAreaBounds = AnalogicStartPosition + AnchoredAreaBounds.Min / canvasPerPixel;
        MaxScreenAreaBounds = AnalogicStartPosition + AnchoredAreaBounds.Max / canvasPerPixel;
        ScreenCenterAreaBounds = AnalogicStartPosition + AnchoredAreaBounds.center / canvasPerPixel;
        ScreenRadiusAreaBounds = AnchoredAreaBounds.size.X / 2f / canvasPerPixel;
        Released = true;
        InsideAreaFingerId = -1;
        if (autoHide)
        {
            imgCircle_2.CrossFadeAlpha(0.25f, StartFadeOutDuration);
            imgCircle_1.CrossFadeAlpha(0.25f, StartFadeOutDuration);
        }
    }

    /// <summary>The touch-area test: strictly inside the box, or strictly nearer the centre than the radius.</summary>
    public bool IsInsideArea(Vector2 p) => clampMode == ClampMode.Box
        ? p.X > MinScreenAreaBounds.X && p.X < MaxScreenAreaBounds.X && p.Y > MinScreenAreaBounds.Y && p.Y < MaxScreenAreaBounds.Y
        : Vector2.Distance(p, ScreenCenterAreaBounds) < ScreenRadiusAreaBounds;

    protected override void Update()
    {
        if (isClone) return;
        if (PressedBy == null || PressedBy == this) TrackFinger();
        if (InsideAreaFingerId != -1) CopyAxes();
        float dt = Time.unscaledDeltaTime;
        if (Released) knobPosition = Vector2.Lerp(knobPosition, ringPosition, Mathf.Clamp01(ReturnSpeed * dt));
        imgCircle_1.Step(dt);
        imgCircle_2.Step(dt);
    }

    void CopyAxes()
    {
        h = NormalizedAxis.X;
        v = NormalizedAxis.Y;
    }

    /// <summary>
    /// Follows one finger by its id: only a finger that goes down inside the area is taken (one that slides in
    /// never is), and it stays tracked wherever it moves until it lifts. Its press and lift press and release the knob.
    /// </summary>
    void TrackFinger()
    {
        CollectFingers();
        if (Released)
        {
            InsideAreaFingerId = -1;
            foreach (var f in fingers)
            {
                if (f.phase != TouchPhase.Began || !IsInsideArea(f.position)) continue;
                InsideAreaFingerId = f.fingerId;
                TouchBegin(f.position);
                PressedBy = this;
                IsClick(true);
                return;
            }
            return;
        }
        int i = fingers.FindIndex(f => f.fingerId == InsideAreaFingerId);
        // A finger that vanished or was cancelled is lifted: otherwise the stick would stay held for good.
        if (i < 0 || fingers[i].phase is TouchPhase.Ended or TouchPhase.Canceled) TouchEnd();
        else TouchMove(fingers[i].position);
    }

    /// <summary>The fingers of this frame: the touches, and the mouse's left button as one more.</summary>
    void CollectFingers()
    {
        fingers.Clear();
        fingers.AddRange(Input.Touches);
        TouchPhase? mouse = Input.GetMouseButtonDown(0) ? TouchPhase.Began
            : Input.GetMouseButton(0) ? TouchPhase.Moved
            : Input.GetMouseButtonUp(0) ? TouchPhase.Ended
            : null;
        if (mouse is { } phase) fingers.Add(new Touch(MouseFingerId, Input.mousePosition, phase));
    }

    void TouchBegin(Vector2 p)
    {
        Released = false;
        StartPosition = p;
        knobPosition = p;
        if (!autoHide) return;
        imgCircle_2.CrossFadeAlpha(1f, fadeInDuration);
        imgCircle_1.CrossFadeAlpha(1f, fadeInDuration);
        if (knobBackgroundFollowKnob)
        {
            ringPosition = knobPosition;
            AnalogicStartPosition = ringPosition;
        }
    }

    void TouchMove(Vector2 p)
    {
        if (!isTouchtutorial) return;
        CurrentKnobPosition = p;
        RawAxis = p - StartPosition;
        float length = RawAxis.Length();
        // Screen y runs down, the stick's y runs up.
        var direction = length > 1e-5f ? new Vector2(RawAxis.X, -RawAxis.Y) / length : Vector2.Zero;
        float travel = Mathf.Clamp(length / _MaxDistance, 0f, 1.05f);
        NormalizedAxis = direction * travel;
        angle = Mathf.Atan2(NormalizedAxis.X, NormalizedAxis.Y) * Mathf.Rad2Deg;
        knobPosition = StartPosition + new Vector2(NormalizedAxis.X, -NormalizedAxis.Y) * _MaxDistance;
        isTouchEnd = false;
    }

    void TouchEnd()
    {
        if (isTouchtutorial)
        {
            ResetPosKnob();
            NormalizedAxis = Vector2.Zero;
            if (autoHide)
            {
                imgCircle_2.CrossFadeAlpha(0.1f, fadeOutDuration);
                imgCircle_1.CrossFadeAlpha(0.1f, fadeOutDuration);
            }
            isTouchEnd = true;
        }
        Released = true;
        InsideAreaFingerId = -1;
        if (PressedBy == null) return;
        PressedBy = null;
        IsClick(false);
    }

    // ---- keys and gamepads ------------------------------------------------------------------

    /// <summary>
    /// A key or pad binding presses the knob, like a finger going down on the ring. Refused (false) while
    /// another input holds it: whoever pressed owns the knob until it releases.
    /// </summary>
    public bool PressFrom(object source)
    {
        if (isClone) return false;
        if (PressedBy != null) return PressedBy == source;
        PressedBy = source;
        InsideAreaFingerId = DeviceFingerId;
        TouchBegin(ringPosition);
        IsClick(true);
        return true;
    }

    /// <summary>The pressing binding points the stick: <paramref name="axis"/> has y up; length 1 is full travel.</summary>
    public void MoveFrom(object source, Vector2 axis)
    {
        if (PressedBy != source) return;
        TouchMove(StartPosition + new Vector2(axis.X, -axis.Y) * _MaxDistance);
        CopyAxes();
    }

    /// <summary>The pressing binding lets go: the release that fires the skill.</summary>
    public void ReleaseFrom(object source)
    {
        if (PressedBy == source && source != this) TouchEnd();
    }

    // ---- drawing ------------------------------------------------------------------------------

    /// <summary>Place in the screen pass: the match puts the joysticks above its heads-up display and below its panels.</summary>
    public int screenOrder = 40;
    public int ScreenOrder => screenOrder;

    static readonly Color RingFill = new(1f, 1f, 1f, 0.07f);
    static readonly Color RingEdge = new(1f, 1f, 1f, 0.75f);
    static readonly Color KnobShadow = new(0f, 0f, 0f, 0.25f);
    static readonly Color KnobFill = new(1f, 1f, 1f, 0.9f);
    static readonly Color KnobEdge = new(0.05f, 0.07f, 0.12f, 0.18f);

    public void DrawScreen()
    {
        if (isClone) return;
        if (imgCircle_1.Visible)
        {
            Graphics.Circle(ringPosition, ringRadius, imgCircle_1.Tint(RingFill));
            Graphics.Ring(ringPosition, ringRadius - 3f, ringRadius, 0f, 360f, imgCircle_1.Tint(RingEdge));
        }
        if (imgCircle_2.Visible)
        {
            Graphics.Circle(knobPosition + new Vector2(0f, 3f), knobRadius + 1f, imgCircle_2.Tint(KnobShadow));
            Graphics.Circle(knobPosition, knobRadius, imgCircle_2.Tint(KnobFill));
            Graphics.Ring(knobPosition, knobRadius - 2.5f, knobRadius, 0f, 360f, imgCircle_2.Tint(KnobEdge));
        }
    }
}
