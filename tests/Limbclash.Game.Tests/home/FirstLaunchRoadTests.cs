using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>
/// A fresh install played headless from the loading screen: the first launch goes straight to the tutorial match,
/// then home, a story level and back, and later launches go home; the save is checked at each step. The character
/// screen and the match are the stand-ins of this build.
/// </summary>
public class FirstLaunchRoadTests : HomeFixture
{
    void Launch()
    {
        Runtime.Reset(); // a new run of the game on the same save
        Runtime.ThrowOnException = true;
        PlayerPrefs.Store = Store;
        GameScenes.RegisterAll();
        Clock.Pin(today);
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.BeginScene));
    }

    DateTime today = Noon;

    bool RunUntilScene(TypeSceneCurrent scene, float seconds = 11f)
        => Host.RunUntil(() => ActiveScene == EnumText.Name(scene), (int)(seconds * 60f));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingOfTheTutorialMatchRunsBeforeTheConsentQuestionIsAnswered(bool accept)
    {
        Launch();
        AdsKit.Fallback.showFormHeadless = true; // a window asks the question; a run without one would skip it
        Host.RunSeconds(1f);
        var dialog = AdsKit.Fallback.Dialog;
        Assert.NotNull(dialog);

        // a player who leaves the question open for a minute: the clock stands, the bar waits, no match starts
        Host.RunSeconds(60f);
        Assert.Same(dialog, AdsKit.Fallback.Dialog);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(EnumText.Name(TypeSceneCurrent.BeginScene), ActiveScene);
        Assert.Null(MapController.instance);
        Assert.False(VariableSystem.FirstLoginGame);

        if (accept) dialog.OnClickAccept(); else dialog.OnClickDecline();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(RunUntilScene(TypeSceneCurrent.GameplayScene, 12f), "the first launch did not go on to the tutorial match");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(VariableSystem.TutorialGamePlay);
    }

    [Fact]
    public void AFreshInstallPlaysTheTutorialFirstThenGoesHomeAndIntoTheStory()
    {
        Assert.Empty(Store.Snapshot());
        Launch();
        string name = VariableSystem.NamePlayer;
        Assert.Matches(@"^\d{10,13}$", name);
        Assert.False(VariableSystem.FirstLoginGame);

        // the first launch: the bar, then the character screen of the tutorial match
        Assert.True(RunUntilScene(TypeSceneCurrent.CustomCharacterScene));
        Assert.Contains("LogFirstOpen", Console);
        Assert.True(VariableSystem.IsCheckUpdateVersion);
        Assert.Equal(TypeMode.OnePlayer, VariableSystem.TypeMode);
        Assert.Equal(1, VariableSystem.LevelCurrentIngame);
        Assert.False(VariableSystem.TutorialGamePlay || VariableSystem.TutorialGamePlay_1 || VariableSystem.TutorialGamePlay_2 || VariableSystem.TutorialGamePlay_3);

        // ...which starts the match at once: the first launch is over
        Assert.True(RunUntilScene(TypeSceneCurrent.GameplayScene, 0.2f));
        Assert.True(VariableSystem.FirstLoginGame);
        Assert.Equal(0, VariableSystem.CountLogin); // the day has not been counted: the home screen counts it

        // the match ends and the player goes home
        UIGameplayManager.instance!.OnClickBackHome();
        Assert.True(RunUntilScene(TypeSceneCurrent.HomeUIScene, 0.1f));
        Host.Step();
        Assert.Equal(Noon.DayOfYear + 1, VariableSystem.DateCurrent);
        Assert.Equal(1, VariableSystem.CountLogin);
        Assert.True(DataQuest.GetFinishQuest(0));
        Assert.Equal(10, VariableSystem.CountGetCoinFree);
        Assert.False(VariableSystem.IsCheckUpdateVersion);
        Assert.True(Store.HasKey(WeaponSelect.KeyLevel(NameWeapon.Gun, 1)));
        Assert.True(Home.panelDailyGift!.gameObject.activeSelf); // the first daily gift waits to be claimed
        Assert.Equal("FREE: 10/10", Menu.txtFreeCoin!.text);

        // a story level and back
        Home.panelDailyGift.OnClickExit();
        Menu.OnClickPlay();
        Menu.panelSelectMode!.OnClickOnePlayer();
        Host.Step();
        var level1 = Home.panelSelectLevel!.listPopup[0].listElement[0];
        Assert.False(level1.isLock);
        Assert.True(Home.panelSelectLevel.listPopup[0].listElement[1].isLock);
        level1.OnClickSelectLevel();
        Assert.True(RunUntilScene(TypeSceneCurrent.CustomCharacterScene, 0.1f));
        Assert.Equal(1, VariableSystem.LevelCurrentIngame);
        Assert.True(Store.HasKey(WeaponSelect.KeyRandomWeaponEnemy(1)));
        Host.Step();
        Assert.Equal("CustomCharacterScene", ActiveScene); // later visits wait for the player
        PanelCustomCharacter.instance!.ButtonBack();
        Assert.True(RunUntilScene(TypeSceneCurrent.HomeUIScene, 0.1f));
        Host.Step();
        Assert.True(Menu.panelSelectMode.gameObject.activeSelf);
        Assert.True(Home.panelSelectLevel!.gameObject.activeSelf);
        Assert.Equal(0, PlayerPrefs.GetInt(UIHomeManager.KeyBackHomeFromCustomScene, 0));
        Assert.Equal(1, VariableSystem.CountLogin);

        // the next launch, the same day: home directly, the tutorial marked as seen, nothing reset again
        VariableSystem.CountGetCoinFree = 4;
        Launch();
        Assert.True(RunUntilScene(TypeSceneCurrent.HomeUIScene));
        Host.Step();
        Assert.True(VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);
        Assert.Equal(name, VariableSystem.NamePlayer);
        Assert.Equal(1, VariableSystem.CountLogin);
        Assert.Equal(4, VariableSystem.CountGetCoinFree);
        Assert.Single(Console, l => l == "LogFirstOpen");

        // a launch the next day counts the day and refills the claims
        today = Noon.AddDays(1);
        Launch();
        Assert.True(RunUntilScene(TypeSceneCurrent.HomeUIScene));
        Host.Step();
        Assert.Equal(2, VariableSystem.CountLogin);
        Assert.Equal(10, VariableSystem.CountGetCoinFree);
        Assert.Equal(today.DayOfYear + 1, VariableSystem.DateCurrent);
    }
}
