using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The objects that live for the whole run once made: the audio controller, the three catalogue holders, the
/// services object (the ads facade, cross-promotion and the scene copy of the remote configuration), the
/// leaderboard client and the ad loading overlay. The loading screen makes them; a screen opened directly (a
/// developer start with --scene) makes those still missing.
/// </summary>
public static class KeptObjects
{
    public static void Ensure()
    {
        if (AudioController.instance is not { IsAlive: true }) AudioPrefab.Spawn();
        if (WeaponSelectKeepObject.instance is not { IsAlive: true }) new GameObject("WeaponSelectKeepObject").AddComponent<WeaponSelectKeepObject>();
        if (ColorControlKeepObject.instance is not { IsAlive: true }) new GameObject("ColorControlKeepObject").AddComponent<ColorControlKeepObject>();
        if (SkinControllerKeepObject.instance is not { IsAlive: true }) new GameObject("SkinControllerKeepObject").AddComponent<SkinControllerKeepObject>();
        if (QX_Interface.current is not { IsAlive: true })
        {
            var services = new GameObject("Services");
            services.AddComponent<QX_KeepObjects>();
            services.AddComponent<QX_Interface>();
            services.AddComponent<QX_PushMoreGames>();
            services.AddComponent<RemoteConfig>();
        }
        if (LeaderBoard.instance is not { IsAlive: true })
        {
            var board = new GameObject("LeaderBoard");
            GameObject.DontDestroyOnLoad(board);
            board.AddComponent<LeaderBoard>();
        }
        _ = NetMonobehavior.Instance;
        if (PanelLoadingShowAoa.instance is not { IsAlive: true }) PanelLoadingShowAoa.Build();
    }
}
