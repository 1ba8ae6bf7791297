/*
 * Supplies the tuning that KnobFactory copies into each AnalogicKnob it builds, clones included.
 * The factory loads it through DataAssets, picks the screen spot with Placement and, for a knob
 * driven by keys or a pad, the inputs with Binding. Placement indexes its dictionary directly, so
 * it relies on Validate having found an entry for each KnobSide.
 */
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The joysticks' designer values (Resources/Data/Joystick.json): feel, look, placements and input bindings.</summary>
public sealed class KnobData : IValidatedAsset
{
    public const string AssetPath = "Data/Joystick";

    /// <summary>
    /// In interface units: on a screen twice CanvasHeight high, 107 becomes a travel of 214 pixels.
    /// </summary>
    public float TurnLimit = 107f;
    /// <summary>
    /// Multiplied by the frame time and clamped to 1, so 10 over a 0.02 s frame closes a fifth of
    /// the remaining gap.
    /// </summary>
    public float ReturnSpeed = 10f;
    public ClampMode clampMode = ClampMode.Box;
    public bool autoHide;
    /// <summary>
    /// Takes effect only with autoHide on, because TouchBegin returns before reading it otherwise.
    /// </summary>
    public bool knobBackgroundFollowKnob;
    public float fadeInDuration = 0.5f;
    public float fadeOutDuration = 2f;
    public float StartFadeOutDuration = 5f;
    public float ringRadius = 100f;
    public float knobRadius = 42f;
    public float gamepadDeadZone = 0.2f;
    public float labelSize = 16f;
    /// <summary>By side name ("Left", "Right").</summary>
    public Dictionary<string, KnobPlacement> placements = new();
    public Dictionary<string, KnobBindingData> bindings = new();

    public KnobPlacement Placement(KnobSide side) => placements[side.ToString()];

    /// <summary>
    /// A missing name surfaces here, while the joystick is being built, as an error that names the
    /// asset.
    /// </summary>
    public KnobBindingData Binding(string name) => bindings.TryGetValue(name, out var b) ? b
        : throw new AssetException(AssetPath, $"no binding named {name}");

    public void Validate(string path)
    {
        // TouchMove divides the finger's distance by the radius derived from this, so zero would
        // break the axis.
        if (TurnLimit <= 0f) throw new AssetException(path, $"TurnLimit {TurnLimit} must be above 0");
        if (ringRadius <= 0f || knobRadius <= 0f) throw new AssetException(path, "ringRadius and knobRadius must be above 0");
        if (gamepadDeadZone is < 0f or >= 1f) throw new AssetException(path, $"gamepadDeadZone {gamepadDeadZone} is not in [0, 1)");
        var check = new AssetCheck(path);
        check.Range(TurnLimit, 0, 10_000, "the joystick", nameof(TurnLimit));
        check.Range(ReturnSpeed, 0, 1000, "the joystick", nameof(ReturnSpeed));
        check.Range(fadeInDuration, 0, 60, "the joystick", nameof(fadeInDuration));
        check.Range(fadeOutDuration, 0, 60, "the joystick", nameof(fadeOutDuration));
        check.Range(StartFadeOutDuration, 0, 600, "the joystick", nameof(StartFadeOutDuration));
        check.Range(ringRadius, 0, 10_000, "the joystick", nameof(ringRadius));
        check.Range(knobRadius, 0, 10_000, "the joystick", nameof(knobRadius));
        check.Range(labelSize, 1, 500, "the joystick", nameof(labelSize));
        foreach (var side in Enum.GetValues<KnobSide>())
        {
            if (!placements.TryGetValue(side.ToString(), out var p) || p == null) throw new AssetException(path, $"placements: {side} is missing");
            // With a zero width, Min.X equals Max.X and the strict comparisons in IsInsideArea
            // would reject every press.
            if (p.NormalizedAnchoredAreaBounds.size.X <= 0f || p.NormalizedAnchoredAreaBounds.size.Y <= 0f)
                throw new AssetException(path, $"placements.{side}: the touch area has no size");
        }
        foreach (var (name, b) in bindings)
        {
            if (b == null) throw new AssetException(path, $"bindings.{name}: empty");
            // -1 stands for no gamepad, which leaves 0 to 3 as usable indexes.
            if (b.gamepad is < -1 or > 3) throw new AssetException(path, $"bindings.{name}: gamepad {b.gamepad} is not in -1..3");
            if (b.keySets.Any(k => k == null)) throw new AssetException(path, $"bindings.{name}: an empty key set");
            check.That(b.keySets.Length > 0, $"bindings.{name}", nameof(b.keySets), "holds no key set; a player needs at least one");
        }
    }
}
