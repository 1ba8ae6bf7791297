using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The scene copy of the server remote configuration, held on the services object: a copy of
/// <see cref="RemoteConfigManager.Config"/>'s record when it wakes (so the cached configuration counts offline too),
/// made again each time a fresh configuration is announced. Each copy sets the game's mode-unlock levels
/// (<see cref="ModeUnlockLevels"/>).
/// </summary>
public sealed class RemoteConfig : Behaviour
{
    public static RemoteConfig? instance;

    /// <summary>The copy; the copy of the object holding <see cref="instance"/> hands its mode-unlock levels to the game.</summary>
    public DataRemote data
    {
        get => copy;
        set
        {
            copy = value;
            if (instance is null || instance == this) ModeUnlockLevels.Set(value.LevelUnlockModeTwoPlayer, value.LevelUnlockModeSurvival, value.LevelUnlockModeMultiplayer);
        }
    }

    DataRemote copy = new();

    protected override void Awake()
    {
        FirstInstance.Take(ref instance, this);
        GetConfigs();
        NetManager.OnCallback += GetConfigs;
    }

    protected override void OnDestroy()
    {
        NetManager.OnCallback -= GetConfigs;
        bool held = instance == this;
        FirstInstance.Release(ref instance, this);
        if (held) TellCachedLevels();
    }

    public void GetConfigs() => data = RemoteConfigManager.Config.data with { };

    /// <summary>Without the services object the cached configuration's levels hold.</summary>
    static void TellCachedLevels()
    {
        var cached = RemoteConfigManager.Config.data;
        ModeUnlockLevels.Set(cached.LevelUnlockModeTwoPlayer, cached.LevelUnlockModeSurvival, cached.LevelUnlockModeMultiplayer);
    }
}
