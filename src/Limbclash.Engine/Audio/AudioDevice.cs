using Raylib_cs;

namespace Limbclash.Engine;

/// <summary>The sound output. With no audio device the game runs silent; this is said once on the console.</summary>
public static class AudioDevice
{
    static readonly List<IDisposable> open = new();

    public static bool IsReady { get; private set; }

    public static void TryOpen()
    {
        if (IsReady) return;
        if (Environment.GetEnvironmentVariable("LIMBCLASH_NO_AUDIO") == "1") { Debug.Log("audio: switched off; running silent"); return; }
        if (HasSoundOutput())
        {
            try
            {
                Raylib.InitAudioDevice();
                IsReady = Raylib.IsAudioDeviceReady();
            }
            catch (Exception e)
            {
                Debug.LogWarning($"audio: {e.Message}");
                IsReady = false;
            }
        }
        if (!IsReady) Debug.Log("audio: no sound device found; running silent");
    }

    public static void Close()
    {
        if (!IsReady) return;
        // Newest first: the voices that share a clip's samples go before the clip.
        for (int i = open.Count - 1; i >= 0; i--) open[i].Dispose();
        open.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    internal static void Track(IDisposable native) => open.Add(native);
    internal static void Untrack(IDisposable native) => open.Remove(native);

    /// <summary>
    /// On Linux, whether there is anything to play to: a sound card, or a sound server's socket. Without
    /// either, opening the device only fills the console with the sound library's complaints.
    /// </summary>
    static bool HasSoundOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var sockets = new List<string> { "/run/pulse/native", "/var/run/pulse/native" };
        if (!string.IsNullOrEmpty(runtime)) sockets.AddRange([Path.Combine(runtime, "pulse", "native"), Path.Combine(runtime, "pipewire-0")]);
        return sockets.Any(File.Exists);
    }
}
