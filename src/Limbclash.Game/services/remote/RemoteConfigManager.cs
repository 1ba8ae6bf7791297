using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// The server's remote configuration as the game reads it: the record stored in this run, else the cached copy
/// (read back with the same checks as a reply), else the defaults. Every reader, the scene copy
/// <see cref="RemoteConfig"/> included, sees this one checked value.
/// </summary>
public static class RemoteConfigManager
{
    public const string REMOTE_CONFIG_KEY = "sc_remote_config";

    static RemoteConfigData? config;

    static RemoteConfigManager() => Runtime.WorldReset += () => config = null;

    /// <summary>The current record, never absent. Setting it stores it in memory and in the cache.</summary>
    public static RemoteConfigData Config
    {
        get
        {
            if (config != null) return config;
            if (PlayerPrefs.HasKey(REMOTE_CONFIG_KEY))
            {
                if (RemoteConfigJson.TryRead(PlayerPrefs.GetString(REMOTE_CONFIG_KEY, ""), out var cached, out string problem))
                    return config = cached;
                Debug.LogWarning($"remote configuration: the cached copy is refused ({problem}); the defaults replace it");
            }
            Config = new RemoteConfigData();
            return config!;
        }
        set
        {
            config = value ?? new RemoteConfigData();
            PlayerPrefs.SetString(REMOTE_CONFIG_KEY, RemoteConfigJson.Write(config));
        }
    }
}
