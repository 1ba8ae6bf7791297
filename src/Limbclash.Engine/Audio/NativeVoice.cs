using System.Runtime.InteropServices;
using Raylib_cs;

namespace Limbclash.Engine;

/// <summary>
/// One clip sounding on the open device: a looping clip streams (so it wraps without a gap), any other clip
/// plays as its own alias of the clip's sound (so copies of one clip can overlap). Closed with the device.
/// </summary>
internal sealed unsafe class NativeVoice : IDisposable
{
    readonly bool streamed;
    Sound alias;
    Music music;
    byte* wavBytes; // the stream reads the file from here while it plays
    public bool IsOpen { get; private set; } = true;

    NativeVoice(bool streamed) => this.streamed = streamed;

    /// <summary>Starts a clip on the device; null when there is no device or the clip cannot be loaded.</summary>
    public static NativeVoice? Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (!AudioDevice.IsReady) return null;
        NativeVoice v;
        if (loop)
        {
            v = new NativeVoice(streamed: true);
            byte[] wav = clip.ToWav();
            v.wavBytes = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(v.wavBytes, wav.Length));
            fixed (byte* type = ".wav\0"u8) v.music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, v.wavBytes, wav.Length);
            if (!Raylib.IsMusicValid(v.music))
            {
                NativeMemory.Free(v.wavBytes);
                Debug.LogWarning($"audio: could not stream {clip.name}");
                return null;
            }
            v.music.Looping = true;
        }
        else
        {
            var source = clip.Native();
            if (source == null) return null;
            v = new NativeVoice(streamed: false) { alias = Raylib.LoadSoundAlias(source.Sound) };
        }
        AudioDevice.Track(v);
        v.Set(volume, pitch);
        if (v.streamed) Raylib.PlayMusicStream(v.music); else Raylib.PlaySound(v.alias);
        return v;
    }

    /// <summary>Feeds a stream and applies the current volume and pitch; called every frame.</summary>
    public void Update(float volume, float pitch)
    {
        if (!IsOpen) return;
        Set(volume, pitch);
        if (streamed) Raylib.UpdateMusicStream(music);
    }

    void Set(float volume, float pitch)
    {
        if (streamed) { Raylib.SetMusicVolume(music, volume); Raylib.SetMusicPitch(music, pitch); }
        else { Raylib.SetSoundVolume(alias, volume); Raylib.SetSoundPitch(alias, pitch); }
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        AudioDevice.Untrack(this);
        if (streamed)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(wavBytes);
            wavBytes = null;
        }
        else
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }
}
