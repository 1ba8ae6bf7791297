using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The game's sounds as synthesiser data (Resources/Audio/Sounds.json): effects as mixes of voices, music as
/// step-sequenced loops, each under the name of the clip field it fills. A clip field holding a list takes the
/// entries "name[0]", "name[1]" and so on. Clips are synthesised on first request and kept.
/// </summary>
public sealed class SoundBank : IValidatedAsset
{
    public const string AssetPath = "Audio/Sounds";

    public int sampleRate = SoundSynth.DefaultSampleRate;
    public Dictionary<string, SynthVoice[]> sounds = new();
    public Dictionary<string, SynthSong> music = new();

    readonly Dictionary<string, AudioClip> built = new();

    /// <summary>The clip of a name, or null when the bank has no entry of that name.</summary>
    public AudioClip? Clip(string name)
    {
        if (built.TryGetValue(name, out var clip)) return clip;
        if (sounds.TryGetValue(name, out var voices)) clip = SoundSynth.Sound(name, voices, sampleRate);
        else if (music.TryGetValue(name, out var song)) clip = SoundSynth.Loop(name, song, sampleRate);
        else return null;
        return built[name] = clip;
    }

    /// <summary>The clips "name[0]", "name[1]"... up to the first missing index.</summary>
    public AudioClip[] Clips(string name)
    {
        var list = new List<AudioClip>();
        for (var c = Clip($"{name}[0]"); c != null; c = Clip($"{name}[{list.Count}]")) list.Add(c);
        return list.ToArray();
    }

    public bool Has(string name) => sounds.ContainsKey(name) || music.ContainsKey(name);

    public void Validate(string path)
    {
        if (sampleRate < 8000 || sampleRate > 96_000) throw new AssetCheck(path).Fault($"sampleRate {sampleRate} is not in [8000, 96000]");
        foreach (var (name, voices) in sounds)
        {
            if (voices == null || voices.Length == 0) throw new AssetCheck(path).Fault($"sound {name}: no voices");
            for (int i = 0; i < voices.Length; i++)
            {
                if (voices[i] == null) throw new AssetCheck(path).Fault($"sound {name}, voice {i}: empty");
                try { voices[i].Validate(); }
                catch (ArgumentException e) { throw new AssetCheck(path).Fault($"sound {name}, voice {i}: {e.Message}"); }
            }
        }
        foreach (var (name, song) in music)
        {
            if (song == null) throw new AssetCheck(path).Fault($"song {name}: empty");
            if (sounds.ContainsKey(name)) throw new AssetCheck(path).Fault($"{name} is both a sound and a song");
            try { song.Validate(); }
            catch (ArgumentException e) { throw new AssetCheck(path).Fault($"song {name}: {e.Message}"); }
        }
    }
}
