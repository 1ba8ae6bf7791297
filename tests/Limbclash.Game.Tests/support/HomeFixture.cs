using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// A game test with the game's scenes registered, the clock pinned to a known day (27 December 2026, day 361, at
/// noon) and the console captured. Its helpers open the loading and home screens as the game does.
/// </summary>
public abstract class HomeFixture : GameFixture
{
    protected static readonly DateTime Noon = new(2026, 12, 27, 12, 0, 0);
    protected readonly List<string> Console = new();

    protected HomeFixture()
    {
        GameScenes.RegisterAll();
        Clock.Pin(Noon);
        Debug.Listener = Console.Add;
    }

    public override void Dispose()
    {
        Debug.Listener = null;
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    protected static UIHomeManager Home => UIHomeManager.instance!;
    protected static PanelHome Menu => Home.panelHomeUI!;

    /// <summary>Opens the home screen and runs its first frame.</summary>
    protected UIHomeManager OpenHome()
    {
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.HomeUIScene));
        Host.Step();
        return Home;
    }

    /// <summary>A save past its first launch whose daily gift is not due, so that the home screen opens on the menu alone.</summary>
    protected static void ReturningPlayer(int levelMax = 1)
    {
        VariableSystem.FirstLoginGame = true;
        VariableSystem.IsShowDailyGiftFirst = true;
        VariableSystem.DateFreeDailyGift = Noon.DayOfYear + 1;
        VariableSystem.DateFreeSpin = Noon.DayOfYear + 1;
        VariableSystem.LevelMax = levelMax;
        VariableSystem.LevelCurrentIngame = levelMax;
        PlayerPrefs.SetInt(PanelHome.KeyShowTutorialUpgradeWeapon, 1);
    }

    /// <summary>
    /// Answers the rewarded ad the game asked for last: watched (the card on screen plays to its end) or skipped. When
    /// no card is on screen (a panel asked before the offline ads had loaded), the request's callback is answered
    /// directly, as the ad services would.
    /// </summary>
    protected void AnswerRewardedAd(bool watched)
    {
        var ads = QX_Interface.current!;
        if (ads.Playing is { } card)
        {
            AdsKit.Answer(Host, card, watched);
            Assert.Null(ads.Playing);
            return;
        }
        var callback = ads.callbackRewardAds;
        Assert.NotNull(callback);
        ads.callbackRewardAds = null;
        callback(watched);
    }

    protected static string ActiveScene => SceneManager.ActiveSceneName;

    protected static void PressEscape(HeadlessHost host)
    {
        Input.SetKey(Key.Escape, true);
        host.Step();
        Input.SetKey(Key.Escape, false);
        host.Step();
    }
}
