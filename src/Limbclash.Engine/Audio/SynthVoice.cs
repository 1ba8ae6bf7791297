namespace Limbclash.Engine;

/// <summary>
/// One synthesised note: an oscillator shaped by an envelope, its pitch swept from <see cref="frequency"/> to
/// <see cref="endFrequency"/> while held, then filtered. Sounds are mixes of voices.
/// </summary>
public sealed class SynthVoice
{
    public Waveform waveform = Waveform.Sine;
    /// <summary>Starting pitch in Hz.</summary>
    public float frequency = 440f;
    /// <summary>Pitch in Hz reached at the end of the held time (a smooth glide); 0 keeps the pitch.</summary>
    public float endFrequency;
    /// <summary>Seconds the note is held; the envelope's release follows.</summary>
    public float duration = 0.1f;
    /// <summary>Seconds of silence before the note, within its sound.</summary>
    public float delay;
    /// <summary>Peak loudness in [0, 1].</summary>
    public float volume = 0.5f;
    /// <summary>Fraction of each cycle a square wave is high, in (0, 1).</summary>
    public float duty = 0.5f;
    /// <summary>Cut-off in Hz of a one-pole low-pass filter (softens); 0: none.</summary>
    public float lowPass;
    /// <summary>Cut-off in Hz of a one-pole high-pass filter (thins); 0: none.</summary>
    public float highPass;
    public Envelope envelope = new();

    /// <summary>Seconds from the start of the sound to the end of the release.</summary>
    public float TotalLength => delay + duration + envelope.release;

    /// <summary>A copy at another pitch (the glide keeps its ratio) and held for another time.</summary>
    public SynthVoice WithNote(float noteFrequency, float heldSeconds, float startDelay)
    {
        var v = (SynthVoice)MemberwiseClone();
        v.endFrequency = endFrequency > 0f ? endFrequency * noteFrequency / frequency : 0f;
        v.frequency = noteFrequency;
        v.duration = heldSeconds;
        v.delay = startDelay;
        return v;
    }

    /// <summary>Throws an <see cref="ArgumentException"/> naming the first unusable field.</summary>
    public void Validate()
    {
        if (!(frequency > 0f)) throw new ArgumentException($"frequency {frequency} must be above 0");
        if (!(endFrequency >= 0f)) throw new ArgumentException($"endFrequency {endFrequency} must be 0 or above");
        if (!(duration > 0f)) throw new ArgumentException($"duration {duration} must be above 0");
        if (!(delay >= 0f)) throw new ArgumentException($"delay {delay} must be 0 or above");
        if (!(volume >= 0f && volume <= 1f)) throw new ArgumentException($"volume {volume} is not in [0, 1]");
        if (!(duty > 0f && duty < 1f)) throw new ArgumentException($"duty {duty} is not in (0, 1)");
        if (!(lowPass >= 0f) || !(highPass >= 0f)) throw new ArgumentException("filter cut-offs must be 0 (none) or above");
        if (envelope == null) throw new ArgumentException("envelope is missing");
        envelope.Validate();
    }
}
