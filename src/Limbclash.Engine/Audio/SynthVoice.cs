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

    /// <summary>The longest a sound effect runs, in seconds (delay, held time and release): its samples are made at once.</summary>
    public const float MaxSeconds = 10f;

    /// <summary>The highest pitch or filter cut-off, in Hz: well above hearing, and above any sample rate's reach.</summary>
    public const float MaxHertz = 48_000f;

    /// <summary>Throws an <see cref="ArgumentException"/> naming the first unusable field.</summary>
    public void Validate()
    {
        if (!(frequency > 0f && frequency <= MaxHertz)) throw new ArgumentException($"frequency {frequency} is not in (0, {MaxHertz}] Hz");
        if (!(endFrequency >= 0f && endFrequency <= MaxHertz)) throw new ArgumentException($"endFrequency {endFrequency} is not in [0, {MaxHertz}] Hz");
        if (!(duration > 0f && duration <= MaxSeconds)) throw new ArgumentException($"duration {duration} is not in (0, {MaxSeconds}] s");
        if (!(delay >= 0f && delay <= MaxSeconds)) throw new ArgumentException($"delay {delay} is not in [0, {MaxSeconds}] s");
        if (!(volume >= 0f && volume <= 1f)) throw new ArgumentException($"volume {volume} is not in [0, 1]");
        if (!(duty > 0f && duty < 1f)) throw new ArgumentException($"duty {duty} is not in (0, 1)");
        if (!(lowPass >= 0f && lowPass <= MaxHertz)) throw new ArgumentException($"lowPass {lowPass} is not 0 (none) or a cut-off up to {MaxHertz} Hz");
        if (!(highPass >= 0f && highPass <= MaxHertz)) throw new ArgumentException($"highPass {highPass} is not 0 (none) or a cut-off up to {MaxHertz} Hz");
        if (envelope == null) throw new ArgumentException("envelope is missing");
        envelope.Validate();
        if (!(TotalLength <= MaxSeconds))
            throw new ArgumentException($"lasts {TotalLength} s (delay + duration + envelope.release); a sound lasts at most {MaxSeconds} s");
    }
}
