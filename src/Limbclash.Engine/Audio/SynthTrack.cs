namespace Limbclash.Engine;

/// <summary>
/// One line of a step sequence: a voice and its pattern. The pattern is steps separated by spaces: a note
/// ("C4", "F#3", "Bb2"), "x" for the voice's own pitch (drums), "." for a rest, "-" to hold the note before
/// one step longer; "|" marks bars for the eye and is skipped.
/// </summary>
public sealed class SynthTrack
{
    public SynthVoice voice = new();
    public string notes = "";
    /// <summary>Fraction of its steps a note is held before its release.</summary>
    public float gate = 0.8f;

    /// <summary>The steps of the pattern, bar marks dropped.</summary>
    public string[] Steps() => notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").ToArray();
}
