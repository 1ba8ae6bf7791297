namespace Limbclash.Engine;

/// <summary>
/// A sound in memory: PCM samples in [-1, 1], mono or stereo (interleaved left, right), at a sample rate.
/// Clips are made from samples in code; the sound device gets its copy only when it is open and the clip
/// is first played.
/// </summary>
public sealed class AudioClip
{
    readonly float[] data;
    NativeClip? native;

    public string name { get; }
    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int channels { get; }
    /// <summary>Sample rate in samples per second per channel.</summary>
    public int frequency { get; }
    /// <summary>Sample frames: samples per channel.</summary>
    public int samples => data.Length / channels;
    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>Makes a clip from a copy of the given samples (interleaved when stereo).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels", nameof(samples));
        return new AudioClip(name, samples.ToArray(), channels, frequency);
    }

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> GetData() => data;

    /// <summary>The clip on the open sound device, loaded on first use; null while there is no device.</summary>
    internal NativeClip? Native()
    {
        if (!AudioDevice.IsReady) return null;
        if (native is { IsOpen: true }) return native;
        native = NativeClip.Load(this);
        return native;
    }

    /// <summary>The clip as a 16-bit PCM WAV file, the form the sound device reads.</summary>
    internal byte[] ToWav()
    {
        const int headerSize = 44;
        int dataSize = data.Length * 2;
        var bytes = new byte[headerSize + dataSize];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(headerSize - 8 + dataSize);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);                                 // format chunk size
        w.Write((short)1);                           // integer PCM
        w.Write((short)channels);
        w.Write(frequency);
        w.Write(frequency * channels * 2);           // bytes per second
        w.Write((short)(channels * 2));              // bytes per frame
        w.Write((short)16);                          // bits per sample
        w.Write("data"u8);
        w.Write(dataSize);
        foreach (float s in data) w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        return bytes;
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";
}
