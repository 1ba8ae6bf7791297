namespace Limbclash.Engine;

/// <summary>
/// The loudness of a note over time (ADSR): it rises to full in <see cref="attack"/> seconds, falls to the
/// <see cref="sustain"/> level in <see cref="decay"/> seconds, holds there while the note is held, and fades
/// to silence in <see cref="release"/> seconds once it is let go.
/// </summary>
public sealed class Envelope
{
    public float attack = 0.005f;
    public float decay = 0.05f;
    /// <summary>Level in [0, 1] held after the decay.</summary>
    public float sustain = 0.7f;
    public float release = 0.05f;

    /// <summary>The level <paramref name="t"/> seconds after the note began, for a note held <paramref name="held"/> seconds.</summary>
    public float LevelAt(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return HeldLevel(t);
        if (release <= 0f) return 0f;
        return HeldLevel(held) * MathF.Max(0f, 1f - (t - held) / release);
    }

    float HeldLevel(float t)
    {
        if (t < attack) return t / attack;
        t -= attack;
        if (t < decay) return 1f - (1f - sustain) * (t / decay);
        return sustain;
    }

    internal void Validate()
    {
        Time(attack, nameof(attack));
        Time(decay, nameof(decay));
        Time(release, nameof(release));
        if (!(sustain >= 0f && sustain <= 1f)) throw new ArgumentException($"envelope sustain {sustain} is not in [0, 1]");
    }

    static void Time(float seconds, string name)
    {
        if (!(seconds >= 0f && seconds <= SynthVoice.MaxSeconds))
            throw new ArgumentException($"envelope.{name} {seconds} is not in [0, {SynthVoice.MaxSeconds}] s");
    }
}
