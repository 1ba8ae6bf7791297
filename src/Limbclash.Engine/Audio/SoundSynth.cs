namespace Limbclash.Engine;

/// <summary>
/// A small synthesiser that makes the game's sounds from numbers: oscillators (sine, square, triangle, saw,
/// noise), envelopes, pitch glides, one-pole filters, mixing, and a step sequencer for music loops.
/// Output is mono and always within [-1, 1]: a mix that would go beyond is scaled down as a whole.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    static readonly string[] noteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>A sound: its voices mixed, as long as the longest with its delay and release.</summary>
    public static AudioClip Sound(string name, IReadOnlyList<SynthVoice> voices, int sampleRate = DefaultSampleRate)
    {
        if (voices.Count == 0) throw new ArgumentException("a sound needs a voice", nameof(voices));
        int length = voices.Max(v => Frames(v.TotalLength, sampleRate));
        var mix = new float[length];
        for (int i = 0; i < voices.Count; i++) MixInto(mix, Render(voices[i], sampleRate, seed: i + 1), 0, wrap: false);
        Limit(mix);
        return AudioClip.Create(name, mix, 1, sampleRate);
    }

    /// <summary>
    /// A music loop played by the step sequencer. Notes that ring past the end of the loop sound again at its
    /// start, so the loop repeats without a seam.
    /// </summary>
    public static AudioClip Loop(string name, SynthSong song, int sampleRate = DefaultSampleRate)
    {
        song.Validate();
        int loopSteps = song.LengthInSteps;
        float step = song.StepSeconds;
        var mix = new float[Frames(loopSteps * step, sampleRate)];
        int seed = 1;
        foreach (var track in song.tracks)
        {
            var steps = track.Steps();
            for (int at = 0; at < loopSteps; at++)
            {
                string s = steps[at % steps.Length];
                if (s is "." or "-") continue;
                int held = 1;
                while (held < steps.Length && steps[(at + held) % steps.Length] == "-") held++;
                float pitch = s == "x" ? track.voice.frequency : NoteFrequency(s)!.Value;
                var note = track.voice.WithNote(pitch, held * step * track.gate, 0f);
                MixInto(mix, Render(note, sampleRate, seed++), Frames(at * step, sampleRate), wrap: true);
            }
        }
        Limit(mix);
        return AudioClip.Create(name, mix, 1, sampleRate);
    }

    /// <summary>One voice alone, from the start of its delay to the end of its release.</summary>
    public static float[] Render(SynthVoice v, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        v.Validate();
        var output = new float[Frames(v.TotalLength, sampleRate)];
        int start = Frames(v.delay, sampleRate);
        float dt = 1f / sampleRate;
        float glide = v.endFrequency > 0f ? v.endFrequency / v.frequency : 1f;
        float lowA = v.lowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * v.lowPass * dt) : 1f;
        float highA = v.highPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * v.highPass * dt) : 0f;
        uint noise = (uint)seed * 2654435761u | 1u;
        float noiseValue = NextNoise(ref noise);
        float glideStep = MathF.Pow(glide, dt / v.duration); // the pitch glides by this factor each sample
        float f = v.frequency, phase = 0f, low = 0f, highBase = 0f;
        for (int i = start; i < output.Length; i++)
        {
            float t = (i - start) * dt;
            if (i > start && t < v.duration) f *= glideStep;
            float x = v.waveform == Waveform.Noise ? noiseValue : Oscillator(v.waveform, phase, v.duty);
            phase += f * dt;
            if (phase >= 1f)
            {
                phase -= MathF.Floor(phase);
                noiseValue = NextNoise(ref noise);
            }
            low += lowA * (x - low);
            highBase += highA * (low - highBase);
            output[i] = (low - highBase) * v.volume * v.envelope.LevelAt(t, v.duration);
        }
        return output;
    }

    /// <summary>The value of a periodic wave at a phase in [0, 1).</summary>
    public static float Oscillator(Waveform w, float phase, float duty = 0.5f) => w switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < duty ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => throw new ArgumentException($"{w} has no periodic shape", nameof(w)),
    };

    /// <summary>Adds a signal into another from an offset; with wrap, what runs past the end goes on from the start.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, int offset, bool wrap)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int j = offset + i;
            if (j >= target.Length)
            {
                if (!wrap) break;
                j %= target.Length;
            }
            target[j] += source[i];
        }
    }

    /// <summary>Scales a signal down as a whole when any sample lies beyond [-1, 1].</summary>
    public static void Limit(Span<float> signal)
    {
        float peak = 0f;
        foreach (float s in signal) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= 1f) return;
        float scale = 1f / peak;
        for (int i = 0; i < signal.Length; i++) signal[i] = Math.Clamp(signal[i] * scale, -1f, 1f);
    }

    /// <summary>The pitch in Hz of a note name such as "A4" (440), "C#5" or "Bb2"; null when it is not one.</summary>
    public static float? NoteFrequency(string note)
    {
        if (note.Length < 2) return null;
        int nameLength = note.Length > 2 && note[1] is '#' or 'b' ? 2 : 1;
        string letter = note[..1].ToUpperInvariant();
        int index = Array.IndexOf(noteNames, letter);
        if (index < 0) return null;
        if (nameLength == 2) index += note[1] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(nameLength), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave)) return null;
        int midi = 12 * (octave + 1) + index;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    static int Frames(float seconds, int sampleRate) => (int)MathF.Ceiling(seconds * sampleRate - 1e-3f);

    /// <summary>A random value in [-1, 1] from a small repeatable generator (xorshift).</summary>
    static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
