/*
 * Renders synthesised voices, notes and songs, and measures the samples instead of comparing them
 * with stored sound. Loudness, peak and zero crossings stand in for what an ear would judge:
 * level, clipping and pitch. Envelopes and note names are checked directly against worked values,
 * and the last test has raylib read the WAV bytes back.
 */
namespace Limbclash.Engine.Tests;

public class SoundSynthTests
{
    const int Rate = 22050;

    /// <summary>
    /// Sums in double so that many small squares are not lost to rounding. The Max keeps an empty
    /// span from dividing by zero; its result is 0.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (float x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    /// <summary>
    /// Counts changes of sign, with zero taken as positive. A steady tone crosses twice a cycle, so
    /// crossings divided by twice the seconds give its frequency.
    /// </summary>
    static int Crossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    /// <summary>
    /// Held for 0.2 s with a 0.05 s release, so one voice renders to 0.25 s.
    /// </summary>
    static SynthVoice Voice(Waveform w, float freq = 440f, float volume = 1f) => new()
    {
        waveform = w, frequency = freq, duration = 0.2f, volume = volume,
        envelope = new Envelope { attack = 0.01f, decay = 0.05f, sustain = 0.8f, release = 0.05f },
    };

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void ALoudMixHasItsLengthSoundsAndStaysWithinFullScale(Waveform w)
    {
        var late = Voice(w, 660f);
        late.delay = 0.1f;
        var clip = SoundSynth.Sound("mix", [Voice(w), Voice(w, 330f), late], Rate);
        // The longest voice: 0.1 s delay + 0.2 s held + 0.05 s release.
        Assert.Equal((int)MathF.Ceiling(0.35f * Rate - 1e-3f), clip.samples);
        Assert.Equal(0.35f, clip.length, 3);
        Assert.Equal(1, clip.channels);
        Assert.True(Rms(clip.GetData()) > 0.05f);
        Assert.InRange(Peak(clip.GetData()), 0.5f, 1f);
    }

    [Fact]
    public void TheEnvelopeShapesLoudnessAndEndsInSilence()
    {
        var e = new Envelope { attack = 0.1f, decay = 0.1f, sustain = 0.5f, release = 0.2f };
        Assert.Equal(0.5f, e.LevelAt(0.05f, 1f), 3);  // half-way up
        Assert.Equal(1f, e.LevelAt(0.1f, 1f), 3);     // the top
        Assert.Equal(0.75f, e.LevelAt(0.15f, 1f), 3); // half-way down to sustain
        Assert.Equal(0.5f, e.LevelAt(0.6f, 1f), 3);   // held
        Assert.Equal(0.25f, e.LevelAt(1.1f, 1f), 3);  // half-way through the release
        Assert.Equal(0f, e.LevelAt(1.3f, 1f));
        // Let go at 0.05 s, half-way up the attack, the level is 0.5. At 0.15 s half of the 0.2 s
        // release has passed, which leaves 0.25.
        Assert.Equal(0.25f, e.LevelAt(0.15f, 0.05f), 3); // let go during the attack: release from where it was

        // A square wave stays at full swing, so a last sample near zero must be the envelope's
        // doing.
        var samples = SoundSynth.Render(Voice(Waveform.Square), Rate);
        Assert.Equal(0f, samples[^1], 2);
    }

    [Fact]
    public void PitchFollowsTheFrequencyAndGlides()
    {
        var steady = Voice(Waveform.Sine, 441f);
        steady.duration = 1f;
        // A flat envelope without a release keeps the length at exactly 1 s, so 441 Hz gives about
        // 882 crossings.
        steady.envelope = new Envelope { attack = 0f, decay = 0f, sustain = 1f, release = 0f };
        Assert.InRange(Crossings(SoundSynth.Render(steady, Rate)), 870, 890); // two per cycle

        var glide = Voice(Waveform.Sine, 200f);
        glide.endFrequency = 800f;
        glide.duration = 1f;
        var s = SoundSynth.Render(glide, Rate);
        // Compares the first and last tenth of the held second. The release comes after both
        // windows.
        int first = Crossings(s.AsSpan(0, Rate / 10)), last = Crossings(s.AsSpan(Rate * 9 / 10, Rate / 10));
        Assert.InRange(first, 38, 46);  // about 2 × 210 Hz × 0.1 s
        Assert.InRange(last, 144, 162); // about 2 × 765 Hz × 0.1 s
    }

    [Theory]
    [InlineData(5000f, 300f, 0f)] // a high tone through a low-pass
    [InlineData(60f, 0f, 2000f)]  // a low tone through a high-pass
    public void FiltersTakeAwayWhatLiesBeyondTheirCutOff(float tone, float lowPass, float highPass)
    {
        var plain = Voice(Waveform.Sine, tone, 0.8f);
        var filtered = Voice(Waveform.Sine, tone, 0.8f);
        filtered.lowPass = lowPass;
        filtered.highPass = highPass;
        Assert.True(Rms(SoundSynth.Render(filtered, Rate)) < Rms(SoundSynth.Render(plain, Rate)) * 0.2f);
    }

    /// <summary>
    /// Notes are equal-tempered around A4 = 440 Hz: C4 is nine semitones below, 440 * 2^(-9/12) =
    /// 261.63.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("F#5", 739.99f)]
    public void NotesHaveTheirPitch(string note, float hz) => Assert.Equal(hz, SoundSynth.NoteFrequency(note)!.Value, 1);

    /// <summary>
    /// "H" is no note letter here, and "C" and "Cb" lack an octave number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("x")]
    [InlineData("Cb")]
    public void NonNotesHaveNoPitch(string note) => Assert.Null(SoundSynth.NoteFrequency(note));

    [Fact]
    public void ALoopLastsItsStepsAndCarriesItsLastNoteOverTheSeam()
    {
        var tail = Voice(Waveform.Triangle);
        tail.envelope.release = 0.3f;
        var song = new SynthSong
        {
            bpm = 120f, stepsPerBeat = 2, // 0.25 s steps
            tracks =
            [
                new SynthTrack { voice = tail, notes = ". . . . | . . C4 -" },
                new SynthTrack { voice = Voice(Waveform.Noise, 8000f, 0.3f), notes = ". x" }, // repeats 4 times
            ],
        };
        var clip = SoundSynth.Loop("song", song, Rate);
        // Eight steps of 0.25 s make 2 s; the bar line takes no step. The note starts on the
        // seventh step, at 1.5 s, and its release has to wrap round to the start instead of making
        // the clip longer.
        Assert.Equal(2f * Rate, clip.samples, 1f);
        var data = clip.GetData();
        Assert.True(Rms(data[..(Rate / 10)]) > 0.01f, "the held note's release rings on at the start of the loop");
        // This window runs from 0.2 s to 0.25 s, where the drum's second step begins.
        Assert.True(Peak(data[(Rate / 5)..(Rate / 4)]) < 1e-3f, "silent before the first drum hit");
        Assert.InRange(Peak(data), 0.1f, 1f);
    }

    [Theory]
    [InlineData("C4 . .", "x x", "divide")]
    [InlineData("C4 Q9", "x", "not a note")]
    public void SongsWithBadPatternsAreRefused(string melody, string drums, string message)
    {
        // Patterns of three and two steps cannot repeat evenly together, so the first row is
        // refused.
        var song = new SynthSong { tracks = [new SynthTrack { notes = melody }, new SynthTrack { notes = drums }] };
        var e = Assert.Throws<ArgumentException>(song.Validate);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void ClipsBecomeWavFilesTheSoundLibraryReads()
    {
        // Six interleaved values in two channels make three frames, the SampleCount expected
        // below.
        var stereo = AudioClip.Create("st", [0.5f, -0.5f, 1f, -1f, 0f, 0.25f], 2, 8000);
        // The wave holds native memory that the garbage collector does not free, hence the unload
        // in the finally block.
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", stereo.ToWav());
        try
        {
            Assert.True(Raylib_cs.Raylib.IsWaveValid(wave));
            Assert.Equal(3u, wave.SampleCount);
            Assert.Equal(2u, wave.Channels);
            Assert.Equal(8000u, wave.SampleRate);
        }
        finally { Raylib_cs.Raylib.UnloadWave(wave); }
    }
}
