using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Checks;

/// <summary>
/// Developer scenes for looking at the offline ad stand-ins and the panels around them, over a story match on the
/// match interface's throwaway save: "InterstitialAdDemo" asks for an interstitial 0.5 s in (its close button comes
/// 2 s after it shows); "RewardedAdDemo" plays a rewarded ad; "BannerAdDemo" is the match with the banner along the
/// bottom; "ConsentDialogDemo" asks the consent question of a first launch; "RatePanelDemo" and "PushPanelDemo" open
/// the rating and push panels of a won match.
/// </summary>
public static class AdsDemo
{
    public const string InterstitialSceneName = "InterstitialAdDemo", RewardedSceneName = "RewardedAdDemo", BannerSceneName = "BannerAdDemo",
        ConsentSceneName = "ConsentDialogDemo", RateSceneName = "RatePanelDemo", PushSceneName = "PushPanelDemo";

    public static readonly string[] SceneNames = [InterstitialSceneName, RewardedSceneName, BannerSceneName, ConsentSceneName, RateSceneName, PushSceneName];

    public static Action Builder(string name) => name switch
    {
        InterstitialSceneName => () => Build(ui => QX_Interface.current!.ShowInterAds("Inter_Win_OnePlayer", MatchInterfaceDemo.Level, null)),
        RewardedSceneName => () => Build(ui => ActionHelper.ShowRewardAds("Rw_Revival", MatchInterfaceDemo.Level, null)),
        BannerSceneName => () => Build(null),
        ConsentSceneName => () => Build(null, answered: false),
        RateSceneName => () => Build(ui => ui.ShowRate()),
        PushSceneName => () => Build(ui =>
        {
            QX_PushMoreGames.nameGame = "Stickman Rivals";
            ui.ShowPush();
        }),
        _ => throw new ArgumentException("no ads demo named " + name),
    };

    static void Build(Action<UIGameplayManager>? then, bool answered = true)
    {
        var (map, ui) = MatchInterfaceDemo.Stage(TypeMode.OnePlayer);
        ConsentStore.Choice = answered ? ConsentChoice.Accepted : ConsentChoice.Unanswered;
        ConsentStore.AskAtStart = !answered;
        if (PanelLoadingShowAoa.instance is not { IsAlive: true }) PanelLoadingShowAoa.Build();
        var facade = QX_Interface.Ensure();
        if (RemoteConfig.instance is not { IsAlive: true }) facade.gameObject.AddComponent<RemoteConfig>();
        if (QX_PushMoreGames.current is not { IsAlive: true }) facade.gameObject.AddComponent<QX_PushMoreGames>();
        var player = MatchInterfaceDemo.Fighter(map, TypeCharacter.Player, -4f, human: true);
        var enemy = MatchInterfaceDemo.Fighter(map, TypeCharacter.Enemy, 4f, human: false);
        (map.player, map.player_2) = (player, enemy);
        map.listEnemy.Add(player);
        map.listEnemy.Add(enemy);
        if (then != null) ui.StartCoroutine(ActionHelper.StartAction(() => then(ui), 0.5f));
    }
}
