namespace Limbclash.Engine;

/// <summary>
/// A music loop for the step sequencer: tracks played together at a tempo. The loop is as long as the
/// longest track; a shorter track repeats, so its length must divide the longest.
/// </summary>
public sealed class SynthSong
{
    /// <summary>Beats per minute.</summary>
    public float bpm = 120f;
    public int stepsPerBeat = 4;
    public SynthTrack[] tracks = [];

    public const float MinBpm = 20f, MaxBpm = 400f, MaxSeconds = 300f;
    public const int MaxStepsPerBeat = 16;

    public float StepSeconds => 60f / bpm / stepsPerBeat;

    public int LengthInSteps => tracks.Length == 0 ? 0 : tracks.Max(t => t.Steps().Length);

    /// <summary>Throws an <see cref="ArgumentException"/> naming the first unusable field.</summary>
    public void Validate()
    {
        if (!(bpm >= MinBpm && bpm <= MaxBpm)) throw new ArgumentException($"bpm {bpm} is not in [{MinBpm}, {MaxBpm}]");
        if (stepsPerBeat <= 0 || stepsPerBeat > MaxStepsPerBeat) throw new ArgumentException($"stepsPerBeat {stepsPerBeat} is not in [1, {MaxStepsPerBeat}]");
        if (tracks == null || tracks.Length == 0) throw new ArgumentException("a song needs a track");
        int length = LengthInSteps;
        if (!(length * StepSeconds <= MaxSeconds))
            throw new ArgumentException($"the loop lasts {length * StepSeconds} s; a loop lasts at most {MaxSeconds} s");
        for (int i = 0; i < tracks.Length; i++)
        {
            var t = tracks[i];
            string where = $"track {i}";
            if (t.voice == null) throw new ArgumentException($"{where}: voice is missing");
            try { t.voice.Validate(); }
            catch (ArgumentException e) { throw new ArgumentException($"{where}: {e.Message}"); }
            if (!(t.gate > 0f && t.gate <= 1f)) throw new ArgumentException($"{where}: gate {t.gate} is not in (0, 1]");
            var steps = t.Steps();
            if (steps.Length == 0 || length % steps.Length != 0)
                throw new ArgumentException($"{where}: its {steps.Length} steps do not divide the loop of {length}");
            foreach (var s in steps)
                if (s is not ("." or "-" or "x") && SoundSynth.NoteFrequency(s) == null)
                    throw new ArgumentException($"{where}: \"{s}\" is not a note");
        }
    }
}
