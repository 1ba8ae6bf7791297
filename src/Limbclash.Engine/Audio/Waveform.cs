namespace Limbclash.Engine;

/// <summary>The shape of a synthesiser oscillator.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>Random values, a new one at each cycle of the frequency (a high frequency gives white noise).</summary>
    Noise,
}
