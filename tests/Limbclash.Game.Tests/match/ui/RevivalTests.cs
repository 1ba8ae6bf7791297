/*
 * Knocks down the player of a one-player match and checks what the end panels then offer. A
 * typical test opens the match through StoryDuel, kills the player with Fall, picks an outcome
 * with PrepareAd, clicks the offer and settles it with AnswerAd, while RunSeconds moves the
 * countdown. The deaths and the used revival live in static VariableSystem values that outlast a
 * match, so the tests set them up front or check that they are cleared.
 */
using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

/// <summary>The story deaths: the revival offer on the first and second death on a level, the upgrade panel on the third; the countdown and the ad.</summary>
public class RevivalTests : EndPanelFixture
{
    PanelRevival Panel => Ui.panelRevival!;

    /// <summary>
    /// Registers the scenes before opening the level, then lets a tenth of a second pass so the
    /// duel is running when the caller strikes.
    /// </summary>
    PlayerControls StoryDuel(int level = 4)
    {
        GameScenes.RegisterAll();
        Open(TypeMode.OnePlayer, level);
        var (player, _) = Duel();
        RunSeconds(0.1f);
        return player;
    }

    /// <summary>
    /// A damage of -1 works as a kill: whatever health was left, it reads 0 afterwards.
    /// </summary>
    static void Fall(PlayerControls player) => player.playerProperties!.TakeDamage(-1f, false);

    /// <summary>
    /// The count grows only while the deaths stay on one level. With two deaths recorded, a third
    /// on the same level gives 3 and opens the upgrade, but after a change of level it restarts at
    /// 1 and the revival is offered again.
    /// </summary>
    public static TheoryData<string, int, bool, int, bool> Deaths => new()
    {
        // case, deaths before, the last death was on this level, death count after, the upgrade panel opens (else the revival)
        { "first death", 0, false, 1, false },
        { "second death", 1, true, 2, false },
        { "third death", 2, true, 3, true },
        { "third death, but the last two were on another level", 2, false, 1, false },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void TheFirstAndSecondDeathsOfferARevivalAndTheThirdTheUpgrade(string name, int before, bool sameLevel, int after, bool upgrade)
    {
        (VariableSystem.CountDie, VariableSystem.LevelDie) = (before, sameLevel ? 4 : 9);
        // The counters above must be in place before the fall, which compares them with the
        // current level. The match is on level 4, so a LevelDie of 9 plays the part of another
        // level.
        var player = StoryDuel(4);
        Fall(player);
        Assert.Equal(after, VariableSystem.CountDie);
        Assert.Equal(4, VariableSystem.LevelDie);
        Assert.Equal(!upgrade, Shown(Panel));
        Assert.Equal(upgrade, Shown(Ui.panelUpgradeCharacter));
        // A revival offer only pauses the match, since it can still go on; the checks below apply
        // to a lost one.
        if (!upgrade)
        {
            Assert.Equal(GameStatus.Pause, Map.gameStatus);
            return;
        }
        // The third death: the match is lost, the home button waits for the upgrade panel to close.
        Assert.Equal(GameStatus.Lose, Map.gameStatus);
        Assert.False(Shown(Ui.btnBackHomeInPanelGeneral), name);
        Click(Ui.panelUpgradeCharacter!.btnExit);
        Assert.Contains(Log, l => l.Contains("\"Inter_NoThank_Revival_Lose\""));
        // The lose panel follows the closed upgrade panel after a delay, so it is looked for 0.6 s
        // later. By then the death count is back at 0 and the next death counts as a first one.
        RunSeconds(0.6f);
        Assert.True(Shown(Ui.panelLose));
        Assert.True(Shown(Ui.btnBackHomeInPanelGeneral));
        Assert.Equal(0, VariableSystem.CountDie);
    }

    [Theory]
    [InlineData("watch", true)]
    [InlineData("skip", false)]
    [InlineData("none", false)]
    public void AWatchedAdRevivesWithThirtyPercentOfTheMaximumHealth(string answer, bool revived)
    {
        var player = StoryDuel();
        var p = player.playerProperties!;
        Fall(player);
        PrepareAd(answer);
        // Lets the count run for three ticks first, so the click lands in the middle of it and not
        // on its opening frame.
        RunSeconds(3.1f);
        Click(ButtonOf(Panel, "BtnRevival"));
        AnswerAd(answer);
        Assert.Equal(!revived, Shown(Panel));
        if (!revived)
        {
            Assert.True(Panel.isCountTime, "a refused ad leaves the count running");
            Assert.Equal(0f, p.health);
            return;
        }
        // The revival gives back a share of the maximum, not of the health before the fall: a
        // maximum of 200 would return as 60.
        Assert.Equal(p.maxHealth * 0.3f, p.health, 3);
        Assert.False(p.isDie);
        Assert.True(VariableSystem.IsRevival);
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
        Assert.True(Shown(Ui.panelUIGameplay));
        Assert.False(Shown(Ui.panelGeneral));
    }

    [Theory]
    [InlineData("next")]
    [InlineData("replay")]
    [InlineData("reload")]
    [InlineData("survival")]
    public void ARevivalDoesNotCarryIntoTheNextMatchWhateverLeadsThere(string road)
    {
        // IsRevival has to be true before a road is taken, or its being false in the next match
        // would prove nothing.
        var player = StoryDuel();
        Fall(player);
        PrepareAd("watch");
        Click(ButtonOf(Panel, "BtnRevival"));
        AnswerAd("watch");
        Assert.True(VariableSystem.IsRevival);

        // Keeps the finished match's controller, because the wait below must tell the new match
        // from the old one, which may stay alive for a while after the click.
        var before = Map;
        switch (road)
        {
            case "next": Ui.panelWin!.OnClickNext(); break;
            case "replay": Ui.panelLose!.OnClickReplay(); break;
            case "reload": Ui.OnClickReLoad(); break;
            default:
                VariableSystem.TypeMode = TypeMode.Survival;
                SceneManager.LoadScene(GameplayScene.Name);
                break;
        }
        Assert.True(Host.RunUntil(() => MapController.instance is { IsAlive: true } m && m != before, 600), "no new match started");
        Assert.False(VariableSystem.IsRevival, "the revival of the last match carried into this one");
        // The remaining check needs the opponent of a duel, so the survival road ends here.
        if (road == "survival") return;

        var (fresh, _) = Duel();
        RunSeconds(0.1f);
        // An ordinary hit of 3 must cost exactly 3 in the new match, so nothing of the revival is
        // left that would alter damage.
        float health = fresh.playerProperties!.health;
        fresh.playerProperties.TakeDamage(3f, false);
        Assert.Equal(health - 3f, fresh.playerProperties.health, 3);
    }

    [Fact]
    public void NoThanksComesAtSevenAndTheExpiredCountLosesTheMatch()
    {
        PrepareAd("none");
        var player = StoryDuel();
        Fall(player);
        Assert.Equal("10", Panel.txtCountTime!.text);
        // The count starts at 10 and drops by one a second. At 2.9 s it has ticked twice and the
        // button is still hidden; at 3.1 s the third tick brings 7 and the button with it.
        RunSeconds(2.9f);
        Assert.False(Shown(Panel.btnNoThanks));
        RunSeconds(0.2f);
        Assert.Equal("7", Panel.txtCountTime.text);
        Assert.True(Shown(Panel.btnNoThanks));
        Click(ButtonOf(Panel, "BtnRevival")); // no ad is ready: the count does not wait for one
        // Brings the time since the fall to 10.6 s, so ten ticks have passed: the count reads 0
        // but the panel is still open, as it closes on the tick after that.
        RunSeconds(7.5f);
        Assert.True(Shown(Panel));
        Assert.Equal("0", Panel.txtCountTime.text);
        RunSeconds(1f); // a tick after 0 (each tick comes on the first frame a second has passed)
        Assert.False(Shown(Panel));
        Assert.Contains(Log, l => l.Contains("\"Inter_TimeOut_Revival_Lose\""));
        RunSeconds(0.6f);
        Assert.True(Shown(Ui.panelLose));
    }

    [Fact]
    public void TheCountHoldsWhileTheAdPlaysSoALongAdStillRevivesAndTheMatchIsNotLost()
    {
        Ads.rewardedAdSeconds = 20f; // longer than the whole count
        var player = StoryDuel();
        Fall(player);
        Click(ButtonOf(Panel, "BtnRevival"));
        // Without the hold, 12 s would be enough for the ten ticks and the closing one after them,
        // and the match would be lost.
        RunSeconds(12f);
        Assert.True(Shown(Panel), "the offer waits for its ad");
        Assert.False(Shown(Ui.panelLose));
        AnswerAd("watch");
        // A second more shows that the count does not pick up again after the revival and lose the
        // match late.
        RunSeconds(1f);
        Assert.False(Shown(Ui.panelLose));
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
        Assert.False(player.playerProperties!.isDie);
    }

    [Fact]
    public void AnOfferThatClosedIgnoresItsAdsLateAnswer()
    {
        var player = StoryDuel();
        Fall(player);
        Click(ButtonOf(Panel, "BtnRevival"));
        // Declining decides the match. The ad then ends as watched, and that answer must not
        // restore health, set IsRevival or bring the gameplay panel back.
        Panel.OnClickNoThanhks(); // the offer ends while its ad still plays
        AnswerAd("watch");
        RunSeconds(0.6f);
        Assert.True(Shown(Ui.panelLose));
        Assert.Equal(GameStatus.Lose, Map.gameStatus);
        Assert.Equal(0f, player.playerProperties!.health);
        Assert.False(VariableSystem.IsRevival);
        Assert.False(Shown(Ui.panelUIGameplay));
    }
}
