/*
 * Runs the start-up scene from its first frame to the scene it leads to, and checks what a launch
 * changes in the saved state. OpenLoading loads the scene and returns its panel; tests set the
 * saved values before that call and move time on with Host afterwards. A second launch is played
 * by resetting the runtime, handing the same Store back to PlayerPrefs, registering the scenes and
 * opening the loading screen again. The bar lasts ten seconds of game time, so the timed tests
 * pick durations just under or just over that.
 */
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Home;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The loading screen: the resets of each launch, the player's name, the bar, the app-open request and where it leads.</summary>
public class StartupLoadingTests : HomeFixture
{
    /// <summary>
    /// Loads the scene at once but runs no frame, so on return the waking work is done and the
    /// first-frame work is not. Tests rely on that gap to look at the state between the two, or to
    /// change the panel before the bar moves.
    /// </summary>
    PanelLoadingStartGame OpenLoading()
    {
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.BeginScene));
        return GameObject.FindObjectOfType<PanelLoadingStartGame>()!;
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    public void EachLaunchClearsItsSwitchesAndTakesBackAThirdDeath(int countDie, int expected)
    {
        // Of the counts tried, only exactly 3 is changed, to 0. The 4 stays 4, so this is not a
        // cap on high counts.
        VariableSystem.CountDie = countDie;
        VariableSystem.TypeMode = TypeMode.Survival;
        VariableSystem.NamePlayer = "12345";
        // Marks the name as already converted, which keeps the name step out of a test about
        // switches.
        PlayerPrefs.SetInt(PanelLoadingStartGame.KeyConfigNamePlayer, 1);
        // The switches are kept as functions so that they are read after the launch. A list of
        // plain values would still hold what they were before it.
        Func<bool>[] switches =
        [
            () => VariableSystem.NoNetwork, () => VariableSystem.IsClickRotate, () => VariableSystem.RemoveAdsHack,
            () => VariableSystem.IsNoDie, () => VariableSystem.IsShowDailyGift, () => VariableSystem.IsVideo,
            () => VariableSystem.ShowWinLoseHack, () => VariableSystem.StartCountTimeADS,
        ];
        // Each switch is raised first, so a false afterwards can only come from the launch.
        // IsCheckUpdateVersion goes the other way and therefore starts as false.
        VariableSystem.NoNetwork = VariableSystem.IsClickRotate = VariableSystem.RemoveAdsHack = VariableSystem.IsNoDie = true;
        VariableSystem.IsShowDailyGift = VariableSystem.IsVideo = VariableSystem.ShowWinLoseHack = VariableSystem.StartCountTimeADS = true;
        VariableSystem.IsCheckUpdateVersion = false;

        OpenLoading();
        Assert.Equal(expected, VariableSystem.CountDie);
        Assert.All(switches, s => Assert.False(s()));
        Assert.Equal(TypeMode.OnePlayer, VariableSystem.TypeMode);
        Assert.False(VariableSystem.IsCheckUpdateVersion); // set on the first frame, not when the screen wakes
        Host.Step();
        Assert.True(VariableSystem.IsCheckUpdateVersion);
        Assert.Contains("log ads: RewardedVideo TestLogRW (level 0)", Console);
    }

    [Theory]
    [InlineData("", 0, "digits")]             // no name yet: one made of digits from the device id
    [InlineData("Ann-Marie B", 0, "converted")] // an old name: its letters, spaces and hyphens become digits, once
    [InlineData("Ann-Marie B", 1, "kept")]      // already converted: left alone
    [InlineData("98 7", 1, "kept")]
    public void ThePlayerIsNamedOnceAndAnOldNameIsTurnedIntoDigitsOnce(string stored, int marker, string outcome)
    {
        // The outcome hangs on the stored name and the marker together: an empty name is drawn
        // from digits, a name without the marker is converted, and a name with the marker is kept
        // even if it holds letters or a space.
        VariableSystem.NamePlayer = stored;
        if (marker == 1) PlayerPrefs.SetInt(PanelLoadingStartGame.KeyConfigNamePlayer, 1);
        OpenLoading();
        string name = VariableSystem.NamePlayer;
        switch (outcome)
        {
            case "digits":
                Assert.InRange(name.Length, 10, 13);
                Assert.All(name, c => Assert.True(char.IsAsciiDigit(c), name));
                break;
            case "converted":
                // Conversion swaps characters one for one, so the 11 characters of "Ann-Marie B"
                // become 11 digits, and the marker is saved so that it happens only once.
                Assert.Equal(stored.Length, name.Length);
                Assert.All(name, c => Assert.True(char.IsAsciiDigit(c), name));
                Assert.Equal(1, PlayerPrefs.GetInt(PanelLoadingStartGame.KeyConfigNamePlayer, 0));
                break;
            default:
                Assert.Equal(stored, name);
                break;
        }
        // a second launch changes nothing more
        Runtime.Reset();
        // The reset runtime gets the same Store back, so the second launch finds the name and
        // marker the first one saved. The scenes must be registered again before one can be
        // loaded.
        PlayerPrefs.Store = Store;
        GameScenes.RegisterAll();
        OpenLoading();
        Assert.Equal(name, VariableSystem.NamePlayer);
    }

    [Theory]
    [InlineData("Zed")]
    [InlineData("Ann-Marie B")]
    public void ANameChosenAfterAFreshInstallSurvivesTheNextStarts(string chosen)
    {
        // The player renames only after this first launch. "Ann-Marie B" would become digits on
        // the next start if the conversion were still pending, so the fresh install has to count
        // as converted already.
        OpenLoading(); // a fresh install: a name of digits is drawn
        Assert.All(VariableSystem.NamePlayer, c => Assert.True(char.IsAsciiDigit(c), VariableSystem.NamePlayer));
        VariableSystem.NamePlayer = chosen; // the player renames in the profile
        // Two further starts show that the first of them does not leave anything behind that
        // changes the name on the second.
        for (int start = 0; start < 2; start++)
        {
            Runtime.Reset();
            PlayerPrefs.Store = Store;
            GameScenes.RegisterAll();
            OpenLoading();
            Assert.Equal(chosen, VariableSystem.NamePlayer);
        }
    }

    [Theory]
    [InlineData(false, "CustomCharacterScene", false)] // the first launch: straight to the tutorial match's character screen
    [InlineData(true, "HomeUIScene", true)]            // later launches: home, the tutorial marked as seen
    public void TheBarRunsTenSecondsThenLeadsOn(bool returning, string scene, bool tutorialSeen)
    {
        // FirstLoginGame is true for a player who has been here before, the opposite of what its
        // name suggests, so returning is stored unchanged.
        VariableSystem.FirstLoginGame = returning;
        var loading = OpenLoading();
        Host.Step();
        // The target scene is already settled after the first frame, long before the bar is full.
        Assert.Equal(scene, loading.sceneName);
        // 9.8 seconds stops just short of the ten, so the bar is nearly full and the loading scene
        // is still active. The bounded wait below then covers the change itself.
        Host.RunSeconds(9.8f);
        Assert.Equal("BeginScene", ActiveScene);
        Assert.InRange(loading.imgProgress!.fillAmount, 0.97f, 1f);
        Assert.True(Host.RunUntil(() => ActiveScene != "BeginScene", 20));

        Assert.Equal(scene, ActiveScene);
        Assert.Equal(tutorialSeen, VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);
        Assert.Equal(!returning, Console.Contains("LogFirstOpen"));
        Assert.Equal(TypeMode.OnePlayer, VariableSystem.TypeMode);
    }

    [Fact]
    public void TheBarCountsGameTimeAndStandsStillWhileAnAdHoldsTheGame()
    {
        VariableSystem.FirstLoginGame = true;
        var loading = OpenLoading();
        Host.RunSeconds(2f);
        float before = loading.imgProgress!.fillAmount;
        string caption = loading.txtPersen!.text;
        // A time scale of 0 stands for an ad holding the game. The 30 seconds that follow are
        // three times the bar's length, so a bar counting real time would have finished.
        Time.timeScale = 0f;
        Host.RunSeconds(30f);
        Assert.Equal(before, loading.imgProgress.fillAmount);
        Assert.Equal("BeginScene", ActiveScene);
        Assert.EndsWith("%", caption);
        Assert.StartsWith("LOADING", caption);
        Time.timeScale = 1f;
        // 2 seconds before the pause and 8.5 after it make 10.5 seconds of game time, just over
        // the ten needed.
        Host.RunSeconds(8.5f);
        Assert.Equal("HomeUIScene", ActiveScene);
    }

    /// <summary>Curves of the loading bar, by name: progress over the share of the time elapsed.</summary>
    static readonly Dictionary<string, AnimationCurve> Curves = new()
    {
        ["designed"] = HomeLook.Load().loadingCurve,
        ["never past 0.79"] = AnimationCurve.Linear(0f, 0f, 1f, 0.79f),
        ["jumps past 0.8"] = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.1f), new Keyframe(0.5001f, 0.95f), new Keyframe(1f, 1f)),
        ["rises above 1"] = AnimationCurve.Linear(0f, 0f, 1f, 1.3f),
    };

    /// <summary>
    /// The linear curve to 0.79 never reaches 0.8, so nothing is asked for, yet the bar still leads
    /// home. The jumping curve goes from 0.1 to 0.95 within about a millisecond at 5 seconds, so no
    /// frame need land near 0.8. The last curve passes 0.8 at about 6.2 seconds (0.8 / 1.3 of the
    /// time) and stays above it, and must still ask only once.
    /// </summary>
    [Theory]
    [InlineData("designed", 1)]
    [InlineData("never past 0.79", 0)]
    [InlineData("jumps past 0.8", 1)]
    [InlineData("rises above 1", 1)]
    public void TheAppOpenAdIsAskedForOnceWhenTheBarReachesEightTenths(string curve, int requests)
    {
        VariableSystem.FirstLoginGame = true;
        var loading = OpenLoading();
        // The curve is swapped before any frame has run, so the whole bar follows the one under
        // test.
        loading.curve = Curves[curve];
        Host.RunSeconds(10.2f);
        Assert.Equal(requests, Console.Count(l => l == "Show APP open ADS on Loading"));
        Assert.Equal(requests == 1, QX_Interface.current!.isShowedFirstAOA);
        Assert.Equal("HomeUIScene", ActiveScene);
    }

    [Fact]
    public void AnUnreadableSaveIsSaidOnTheLoadingScreen()
    {
        // The message must be set before the screen opens, as that is when the text object is
        // made. It is static, so the finally block empties it even if an assertion fails and later
        // tests do not show it.
        GameBoot.StartupMessage = "The save could not be read (it holds no Limbclash save data).\nIt was moved to /tmp/x/save.db.corrupt and a new save was started.";
        try
        {
            OpenLoading();
            var message = GameObject.Find("SaveMessage")?.GetComponent<Text>();
            Assert.NotNull(message);
            Assert.Equal(GameBoot.StartupMessage, message.text);
            Assert.True(message.enabled && message.gameObject.activeInHierarchy);
        }
        finally { GameBoot.StartupMessage = ""; }
        Runtime.Reset();
        GameScenes.RegisterAll();
        // With the message empty, a new launch makes no SaveMessage object at all, rather than a
        // blank one.
        OpenLoading();
        Assert.Null(GameObject.Find("SaveMessage"));
    }

    [Fact]
    public void TheRunLongObjectsAreMadeOnceAndOutliveTheLoadingScreen()
    {
        VariableSystem.FirstLoginGame = true;
        OpenLoading();
        // These references are kept from the loading scene so that Assert.Same can tell a
        // surviving object from a new one made by the home scene.
        var overlay = PanelLoadingShowAoa.instance;
        var ads = QX_Interface.current;
        var board = LeaderBoard.instance;
        Assert.NotNull(overlay);
        Assert.NotNull(ads);
        Assert.NotNull(board);
        Assert.NotNull(RemoteConfig.instance);
        Host.RunSeconds(10.5f);
        Assert.Equal("HomeUIScene", ActiveScene);
        Assert.Same(overlay, PanelLoadingShowAoa.instance);
        Assert.Same(ads, QX_Interface.current);
        Assert.Same(board, LeaderBoard.instance);
        // Exactly one of each may exist after the scene change: a second copy would mean that the
        // home scene made its own beside the one that survived.
        Assert.Single(GameObject.FindObjectsOfType<QX_Interface>());
        Assert.Single(GameObject.FindObjectsOfType<AudioController>());
    }

    [Fact]
    public void TheProgressLineKeepsItsWordStillWhileTheDotsAndPercentChange()
    {
        var panel = OpenLoading();
        // Both are sets, so a line whose left edge never moves leaves a single start, while
        // changing dots and percentages leave several texts. The edge is rounded to whole units,
        // which ignores tiny drawing differences.
        var starts = new HashSet<float>();
        var texts = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            Host.RunSeconds(0.2f);
            texts.Add(panel.txtPersen!.text);
            starts.Add(MathF.Round(LayoutCheck.Ink(panel.txtPersen).xMin));
        }
        Assert.True(texts.Count > 3, "the line did not change: " + string.Join(" | ", texts));
        Assert.Single(starts);
        // The longest form still fits its box (canvas units), and the box is centred on the screen.
        var text = panel.txtPersen!;
        Assert.True(Graphics.MeasureText(Term.Upper("Loading") + " ... 100%", text.fontSize).X <= RectTransform.Of(text.gameObject).sizeDelta.X);
        var box = LayoutCheck.Box(text);
        Assert.InRange(box.center.X, Screen.width / 2f - 1f, Screen.width / 2f + 1f);
    }
}
