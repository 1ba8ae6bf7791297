using Raylib_cs;

namespace Limbclash.Engine;

/// <summary>The sound output. With no audio device the game runs silent; this is said once on the console.</summary>
public static class AudioDevice
{
    public static bool IsReady { get; private set; }

    public static void TryOpen()
    {
        if (IsReady) return;
        if (Environment.GetEnvironmentVariable("LIMBCLASH_NO_AUDIO") == "1") { Debug.Log("audio: switched off; running silent"); return; }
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
        if (!IsReady) Debug.Log("audio: no sound device found; running silent");
    }

    public static void Close()
    {
        if (!IsReady) return;
        Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
