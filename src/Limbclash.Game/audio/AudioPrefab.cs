using Limbclash.Engine;

namespace Limbclash.Game.Audio;

/// <summary>
/// The audio controller as it stands in a scene: its music source, the effect template and every clip from
/// the sound bank. A scene that carries audio spawns it; only the first one spawned stays (see AudioController).
/// </summary>
public static class AudioPrefab
{
    /// <summary>Builds the controller's object and wakes it.</summary>
    public static GameObject Spawn()
    {
        var go = new GameObject("AudioController");
        go.SetActive(false); // wake only once everything is in place
        var music = go.AddComponent<AudioSource>();
        music.playOnAwake = false;
        var controller = go.AddComponent<AudioController>();
        controller.musicSource = music;
        controller.soundSource = SoundSourceTemplate();
        FillClips(controller, LoadBank());
        go.SetActive(true);
        return go;
    }

    static AudioSource SoundSourceTemplate()
    {
        var template = GameObject.CreateTemplate("SoundSource");
        var source = template.AddComponent<AudioSource>();
        source.playOnAwake = false;
        template.AddComponent<AudioSourceController>().audioSource = source;
        return source;
    }

    /// <summary>Sets every clip field of the controller from the bank entry of the same name.</summary>
    internal static void FillClips(AudioController controller, SoundBank? bank)
    {
        if (bank == null) return;
        foreach (var field in ClipFields()) field.SetValue(controller, ClipsOf(field, bank));
    }

    /// <summary>
    /// Reads the sound bank and synthesises every clip the controller takes, so that spawning it costs nothing
    /// (the start runs this on a worker thread while the window opens). A missing or broken bank is left to
    /// <see cref="Spawn"/> to report.
    /// </summary>
    internal static void Prepare()
    {
        SoundBank? bank;
        try { bank = Resources.Load<SoundBank>(SoundBank.AssetPath); }
        catch (AssetException) { return; }
        if (bank == null) return;
        foreach (var field in ClipFields()) ClipsOf(field, bank);
    }

    /// <summary>A clip field's value from the bank: its clip, or its list of clips.</summary>
    static object? ClipsOf(System.Reflection.FieldInfo field, SoundBank bank)
        => field.FieldType == typeof(AudioClip) ? bank.Clip(field.Name) : bank.Clips(field.Name);

    /// <summary>The controller's clip fields: single clips and clip lists.</summary>
    internal static IEnumerable<System.Reflection.FieldInfo> ClipFields() => typeof(AudioController)
        .GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
        .Where(f => f.FieldType == typeof(AudioClip) || f.FieldType == typeof(AudioClip[]));

    /// <summary>The sound bank; a missing or broken one is reported and the game goes on without sound.</summary>
    static SoundBank? LoadBank()
    {
        try
        {
            var bank = Resources.Load<SoundBank>(SoundBank.AssetPath);
            if (bank == null) Debug.LogError($"audio: the sound bank {SoundBank.AssetPath} is missing; the game is silent");
            return bank;
        }
        catch (AssetException e)
        {
            Debug.LogError($"audio: {e.Message}; the game is silent");
            return null;
        }
    }
}
