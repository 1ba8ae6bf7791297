/*
 * Encodes a clip as WAV in memory, has Raylib decode it into a sound, and keeps that sound tracked
 * by AudioDevice until Dispose untracks and unloads it.
 */
using Raylib_cs;

namespace Limbclash.Engine;

/// <summary>A clip's samples on the open sound device. Closed with the device.</summary>
internal sealed class NativeClip : IDisposable
{
    public Sound Sound { get; }
    public bool IsOpen { get; private set; } = true;

    NativeClip(Sound sound) => Sound = sound;

    public static NativeClip? Load(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
        if (!Raylib.IsWaveValid(wave)) { Debug.LogWarning($"audio: could not load {clip.name}"); return null; }
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the wave is freed before the check,
        // whether or not the sound loaded.
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound)) { Debug.LogWarning($"audio: could not load {clip.name}"); return null; }
        var n = new NativeClip(sound);
        AudioDevice.Track(n);
        return n;
    }

    public void Dispose()
    {
        // Repeated calls stop here, so the native sound is unloaded once.
        if (!IsOpen) return;
        IsOpen = false;
        AudioDevice.Untrack(this);
        Raylib.UnloadSound(Sound);
    }
}
