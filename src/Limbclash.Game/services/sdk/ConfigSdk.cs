using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The SDK configuration ("Config/ConfigSDK"): the application identifier its settings belong to and the sections of
/// the services' keys. Keys are deployment settings and never ship with the game: in the asset they must stay empty,
/// and the report key of the logging endpoint comes from <see cref="ServiceSettings"/>.
/// </summary>
public sealed class ConfigSdk : IValidatedAsset
{
    public const string Path = "Config/ConfigSDK";

    public static readonly ResourceAsset<ConfigSdk> asset = new(Path);

    public required ZVSDkConfig sdkConfig;

    /// <summary>The per-application settings.</summary>
    public sealed class ZVSDkConfig
    {
        public required string packageName;
        public KeySection remoteConfig = new();
        public KeySection reportConfig = new();
    }

    /// <summary>A section holding one key of a service.</summary>
    public sealed class KeySection
    {
        public string key = "";
        public string apiKey = "";
    }

    /// <summary>The report key of the logging endpoint (a setting; empty when not set).</summary>
    public string reportConfigs() => ServiceSettings.Current.reportKey;

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Text(sdkConfig.packageName, "sdkConfig", "packageName");
        check.That(sdkConfig.remoteConfig.key.Length == 0 && sdkConfig.remoteConfig.apiKey.Length == 0, "sdkConfig", "remoteConfig",
            "holds a key; keys are settings (settings.json or the environment), never part of the game's files");
        check.That(sdkConfig.reportConfig.key.Length == 0 && sdkConfig.reportConfig.apiKey.Length == 0, "sdkConfig", "reportConfig.key",
            "holds a key; keys are settings (settings.json or the environment), never part of the game's files");
    }
}
