namespace Limbclash.Engine;

/// <summary>
/// Plays clips from an object. Its own clip plays with <see cref="Play"/> (looping when <see cref="loop"/> is
/// set), and any number of one-shots overlap it with <see cref="PlayOneShot"/>. Sound runs on real time, so it
/// goes on while the game is paused.
/// <para>What plays is tracked by the clock whether or not a sound device is open: without one every call is
/// silent, and <see cref="isPlaying"/> still reports what would be sounding.</para>
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipValue;
    float volumeValue = 1f;
    float pitchValue = 1f;

    public bool loop;
    /// <summary>Plays the clip each time the source becomes enabled.</summary>
    public bool playOnAwake = true;
    /// <summary>A muted source plays on, unheard.</summary>
    public bool mute;

    // What is sounding: the source's own clip since a moment of real time, and the one-shots until theirs.
    bool clipPlaying;
    float clipStart;
    NativeVoice? clipVoice;
    List<(float end, float volumeScale, NativeVoice? voice)> oneShots = new();

    /// <summary>The source's clip. Changing it stops the clip that was playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            StopClip();
            clipValue = value;
        }
    }

    /// <summary>Loudness in [0, 1].</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and so pitch) factor, in [0.05, 3].</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 3f);
    }

    /// <summary>Whether the clip or any one-shot would be sounding now.</summary>
    public bool isPlaying
    {
        get
        {
            if (ClipSounding()) return true;
            float now = Time.unscaledTime;
            foreach (var s in oneShots) if (now < s.end) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip that is playing (0 when it is not).</summary>
    public float time
    {
        get
        {
            if (!ClipSounding()) return 0f;
            float t = (Time.unscaledTime - clipStart) * pitchValue;
            return loop ? t % clipValue!.length : t;
        }
    }

    /// <summary>Plays the clip from its start (again, when it was playing).</summary>
    public void Play()
    {
        if (clipValue == null || !CanPlay(nameof(Play))) return;
        StopClip();
        clipPlaying = true;
        clipStart = Time.unscaledTime;
        clipVoice = NativeVoice.Start(clipValue, loop, Loudness(1f), pitchValue);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !CanPlay(nameof(PlayOneShot))) return;
        volumeScale = Math.Clamp(volumeScale, 0f, 1f);
        float end = Time.unscaledTime + oneShot.length / pitchValue;
        oneShots.Add((end, volumeScale, NativeVoice.Start(oneShot, false, Loudness(volumeScale), pitchValue)));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var s in oneShots) s.voice?.Dispose();
        oneShots.Clear();
    }

    bool CanPlay(string call)
    {
        if (enabled && IsAlive && gameObject.activeInHierarchy) return true;
        Debug.LogWarning($"AudioSource.{call}: the source on \"{SafeName}\" is not active");
        return false;
    }

    bool ClipSounding() => clipPlaying && clipValue != null
        && (loop || Time.unscaledTime - clipStart < clipValue.length / pitchValue);

    float Loudness(float scale) => mute ? 0f : volumeValue * scale;

    void StopClip()
    {
        clipPlaying = false;
        clipVoice?.Dispose();
        clipVoice = null;
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void Update()
    {
        if (clipPlaying && !ClipSounding()) StopClip();
        else clipVoice?.Update(Loudness(1f), pitchValue);
        float now = Time.unscaledTime;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            if (now >= s.end) { s.voice?.Dispose(); oneShots.RemoveAt(i); }
            else s.voice?.Update(Loudness(s.volumeScale), pitchValue);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected override void OnReused(Component template)
    {
        // Stopped when it was switched off; the settings are the template's again.
        var t = (AudioSource)template;
        clip = t.clip;
        volume = t.volume;
        pitch = t.pitch;
        loop = t.loop;
        playOnAwake = t.playOnAwake;
        mute = t.mute;
    }

    protected override void OnCloned(Component original)
    {
        // A copy starts silent: it shares no voice with the source it was made from.
        clipPlaying = false;
        clipVoice = null;
        oneShots = new();
    }
}
