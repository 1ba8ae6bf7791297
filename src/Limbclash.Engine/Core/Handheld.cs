namespace Limbclash.Engine;

/// <summary>Device services of a handheld. A desktop has no vibration motor: a vibration is only noted.</summary>
public static class Handheld
{
    static bool told;

    /// <summary>When set, each vibration asked for is also passed here (duration in ms, amplitude); tests watch it.</summary>
    public static Action<long, int>? Listener { get; set; }

    /// <summary>Vibrates the device for a duration at an amplitude. On this desktop it is a no-op, said once per run.</summary>
    public static void Vibrate(long durationMs, int amplitude)
    {
        Listener?.Invoke(durationMs, amplitude);
        if (told) return;
        told = true;
        Debug.Log("vibration: this device cannot vibrate; vibrations are ignored");
    }
}
