/*
 * Shows a live readout for up to two joysticks and counts how often each has been released. Update
 * takes the release edges from the knobs into a tally, and DrawScreen paints the backdrop, the
 * knobs' current values and that tally. Both walk the knobs and the tally by the same index. The
 * component is drawn only while enabled, as it joins the screen layer on enable and leaves it on
 * disable.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Checks;

/// <summary>Backdrop and readout of the joystick check scene: each knob's axes, angle and press flags.</summary>
public sealed class KnobDemoView : Behaviour, IScreenDrawable
{
    public AnalogicKnob[] knobs = Array.Empty<AnalogicKnob>();
    /// <summary>
    /// One count per knob at the same index; its length of two also bounds both loops, so a third
    /// knob would be neither counted nor drawn.
    /// </summary>
    readonly int[] releases = new int[2];

    public int ScreenOrder => 0;

    protected override void OnEnable() => ScreenLayer.Add(this);
    protected override void OnDisable() => ScreenLayer.Remove(this);

    protected override void Update()
    {
        // Stand in for the fighter control: take each release edge, as firing the skill would.
        for (int i = 0; i < knobs.Length && i < releases.Length; i++)
            if (knobs[i].isClickUp) { knobs[i].isClickUp = false; releases[i]++; }
    }

    public void DrawScreen()
    {
        float w = Screen.width, hgt = Screen.height;
        Graphics.RectGradientV(0, 0, w, hgt, new Color(0.16f, 0.2f, 0.29f), new Color(0.06f, 0.07f, 0.1f));
        Graphics.TextCentered("JOYSTICK CHECK", new Vector2(w / 2f, 60f), 40f, new Color(0.98f, 0.78f, 0.25f));
        Graphics.TextCentered("drag inside either lower corner, or hold the keys shown under each ring", new Vector2(w / 2f, 100f), 20f, new Color(0.8f, 0.84f, 0.9f));
        for (int i = 0; i < knobs.Length && i < releases.Length; i++)
        {
            var k = knobs[i];
            if (!k.IsAlive) continue;
            // The text column is centred on the knob's own start position, so it follows the ring
            // if that is placed elsewhere.
            float x = k.posBeginKnob.X;
            string state = k.isTouch ? "HELD" : "FREE";
            Graphics.TextCentered($"PLAYER {i + 1}   {state}", new Vector2(x, 200f), 22f, k.isTouch ? new Color(0.98f, 0.78f, 0.25f) : new Color(0.8f, 0.84f, 0.9f));
            // Padding to five characters keeps the width when the sign changes: 0.5 gives " 0.50"
            // and -0.5 gives "-0.50".
            Graphics.TextCentered($"h {k.h,5:0.00}   v {k.v,5:0.00}   angle {k.angle,4:0}°", new Vector2(x, 232f), 18f, new Color(0.8f, 0.84f, 0.9f, 0.85f));
            Graphics.TextCentered($"releases {releases[i]}", new Vector2(x, 258f), 18f, new Color(0.8f, 0.84f, 0.9f, 0.6f));
        }
    }
}
