/*
 * Plays whole matches against the in-game interface, without a player at the screen, and checks
 * what it shows and when. A test sets the saved state it depends on, starts a match with Open,
 * adds fighters where it needs them, then acts through damage, clicks, keys or a direct call. Time
 * moves only when RunSeconds or Host.Step is called, so an assertion right after an action sees
 * what that action did at once, and delays are checked from just before and just after their end.
 * Results are read from Ui, Map, CameraMove, Time.timeScale and the Log lines. VariableSystem,
 * PlayerPrefs, Time and Application are static state, so values that steer the opening of a match
 * are set before Open.
 */
using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

public class UIGameplayManagerTests : MatchInterfaceFixture
{
    /// <summary>
    /// Takes the normal damage path, so the match learns of the death as it does of a hit. The
    /// amount of -1 is expected to end the fighter, not to take one point. The fighter must already
    /// have its playerProperties.
    /// </summary>
    static void Kill(PlayerControls fighter) => fighter.playerProperties!.TakeDamage(-1f, false);

    /// <summary>
    /// Index of the first log line holding the text, or -1 when there is none. Comparing two
    /// indexes gives the order of events, but any found line is greater than -1, so the earlier
    /// event must be checked for presence first.
    /// </summary>
    int LineOf(string text) => Log.FindIndex(l => l.Contains(text));

    /// <summary>
    /// The rows show that the caption and the ad placement follow the mode while the winner follows
    /// who died: both two-player rows read "Game Over!" whichever side falls.
    /// </summary>
    [Theory]
    [InlineData(TypeMode.OnePlayer, TypeCharacter.Enemy, TypeCharacter.Player, "You Win!", "Inter_Win_OnePlayer")]
    [InlineData(TypeMode.TwoPlayer, TypeCharacter.Player_2, TypeCharacter.Player, "Game Over!", "Inter_Win_TwoPlayer")]
    [InlineData(TypeMode.TwoPlayer, TypeCharacter.Player, TypeCharacter.Player_2, "Game Over!", "Inter_Win_TwoPlayer")]
    public void ADecisiveDeathWinsAtOnceAndOpensTheWinPanelOneSecondOfGameTimeLater(TypeMode mode, TypeCharacter dies, TypeCharacter winner, string caption, string placement)
    {
        Open(mode, level: 3);
        var (player, second) = Duel(mode == TypeMode.TwoPlayer ? TypeCharacter.Player_2 : TypeCharacter.Enemy);
        RunSeconds(0.5f);
        Kill(dies == TypeCharacter.Player ? player : second);

        // No frame has run since Kill, so the status, camera, caption and half speed must all be
        // set within the damage call itself.
        Assert.Equal(GameStatus.Win, Map.gameStatus);
        Assert.Equal(winner, CameraMove.typeCharacter); // the camera turns to the winner
        Assert.Equal(caption, Ui.youWinTxt!.text);
        Assert.True(Shown(Ui.youWinTxt));
        Assert.Equal(0.5f, Time.timeScale);

        RunSeconds(1.9f); // 0.95 s of game time at half speed
        // -1 means the line is not logged yet: at 0.95 s the opponents still run and the result
        // layer is still closed.
        Assert.Equal(-1, LineOf("DestroyAllEnemy"));
        Assert.True(Shown(Ui.panelUIGameplay));
        Assert.False(Shown(Ui.panelGeneral));
        Assert.False(Shown(Ui.panelWin));

        // Another 0.2 s at half speed is 0.1 s of game time, 1.05 s in all, which passes the
        // one-second delay.
        RunSeconds(0.2f);
        // The quotes are part of the search, so only the exact placement name matches and not a
        // longer one that contains it.
        int stop = LineOf("DestroyAllEnemy"), offer = LineOf("\"" + placement + "\"");
        Assert.True(stop >= 0, "the computer opponents are stopped");
        Assert.True(offer > stop, "then the interstitial is offered: " + string.Join(" | ", Log));
        Assert.False(Shown(Ui.panelUIGameplay), "the result layer replaces the heads-up display");
        Assert.Equal(mode != TypeMode.TwoPlayer, Shown(Ui.panelGeneral)); // the two-player view has the screen to itself
        Assert.True(Shown(Ui.panelWin));
        // Slow motion ends by the time the panel is open; left at 0.5 it would slow everything
        // that follows.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(second.gameObject.IsAlive && player.gameObject.IsAlive, "the fighters stay in the arena");
    }

    /// <summary>
    /// Starting from 0 coins and level 3, one win gives 500 coins and level 4. If the second ending
    /// counted too, the result would be 1000 and 5, and the interstitial would be logged twice.
    /// </summary>
    [Fact]
    public void AMatchEndedTwiceIsWonAndPaidOnce()
    {
        VariableSystem.StoreCoin = 0;
        Open(TypeMode.OnePlayer, level: 3);
        Map.coinGift = 500;
        // No fighter dies in this test, so the winner is set by hand before ShowWin is called.
        VariableSystem.CharacterWin = TypeCharacter.Player;
        Ui.ShowWin(1f);
        RunSeconds(0.5f);
        Ui.ShowWin(0f); // a second ending, as a bot that finds no opponent left gives
        RunSeconds(1f);
        Assert.Equal(500, VariableSystem.StoreCoin);
        Assert.Equal(4, VariableSystem.LevelCurrentIngame);
        Assert.Single(Log, l => l.Contains("\"Inter_Win_OnePlayer\""));
    }

    /// <summary>
    /// Unlike a win, a loss swaps the layers inside the call; only the lose panel waits. 0.46 s
    /// lies just before the half second and 0.46 + 0.06 = 0.52 s just after it.
    /// </summary>
    [Fact]
    public void ALossSwitchesToTheResultLayerAndOpensTheLosePanelHalfASecondLater()
    {
        Open(TypeMode.OnePlayer);
        Ui.ShowLose();
        Assert.True(LineOf("DestroyAllEnemy") >= 0);
        Assert.True(Shown(Ui.panelGeneral));
        Assert.False(Shown(Ui.panelUIGameplay));
        RunSeconds(0.46f);
        Assert.False(Shown(Ui.panelLose));
        RunSeconds(0.06f);
        Assert.True(Shown(Ui.panelLose));
        Assert.Equal(GameStatus.Lose, Map.gameStatus);
    }

    // ---- the heads-up display of each mode -----------------------------------------------------------

    [Fact]
    public void AStoryLevelNamesItsOpponentForTwoSecondsAndLogsItsStart()
    {
        Open(TypeMode.OnePlayer, level: 3);
        Assert.Equal("LEVEL 3: DEFEAT ENEMY", Ui.txtLevel!.text);
        Assert.True(Shown(Ui.objFrameLevel));
        Assert.True(Shown(Ui.btnBackHome));
        Assert.False(Shown(Ui.objHealthBoss));
        Assert.False(Shown(Ui.btnChangeCamera));
        Assert.False(Shown(Ui.imgScore));
        Assert.Contains(Log, l => l.Contains("log level: 3 Easy 0 s Start StartLevel_OnePlayer"));
        // 1.9 s and then 2.1 s enclose the two seconds of the banner. The home button leaves with
        // it and the pause button is there afterwards.
        RunSeconds(1.9f);
        Assert.True(Shown(Ui.objFrameLevel));
        RunSeconds(0.2f);
        Assert.False(Shown(Ui.objFrameLevel));
        Assert.False(Shown(Ui.btnBackHome));
        Assert.True(Shown(Ui.btnPause));
    }

    [Fact]
    public void ABossLevelShowsTheBossBarWithTheBossOfTheLevel()
    {
        // Boss 2 is put in use and stored as the choice for level 10 before the match opens, so
        // the name and icon to expect are known instead of random.
        DataBoss.SetBossIsUse(true, 2);
        PlayerPrefs.SetInt(DataBoss.KeyRandomBossEnemy(10), 2);
        Open(TypeMode.OnePlayer, level: 10);
        string boss = DataBoss.GetListBossConfig()[2].nameBoss.ToUpperInvariant();
        Assert.Equal("LEVEL 10: DEFEAT THE BOSS " + boss, Ui.txtLevel!.text);
        Assert.Equal(boss, Ui.txtNameBoss!.text);
        Assert.Same(DataBoss.GetListBossConfig()[2].iconBoss, Ui.imgIconBoss!.sprite);
        Assert.True(Shown(Ui.objHealthBoss));
        RunSeconds(2.1f);
        Assert.True(Shown(Ui.objHealthBoss), "the bar stays for the match");
        var (_, enemy) = Duel();
        // Duel gives a plain enemy here; it must be marked as the boss for its damage to move the
        // boss bar.
        enemy.playerProperties!.typeEnemy = TypeEnemy.Boss;
        RunSeconds(0.2f);
        // A quarter of the current health goes, so a full bar falls to 1 - 1/4 = 0.75, compared to
        // three decimals to allow for float rounding.
        enemy.playerProperties.TakeDamage(enemy.playerProperties.health / 4f, false);
        Assert.Equal(0.75f, Ui.imgBar!.fillAmount, 3);
    }

    [Fact]
    public void SurvivalShowsTheWaveAndTheScoreAndCountsThePlay()
    {
        // Opening the match is what counts the play, so the 4 set here must read 5 straight after
        // Open.
        VariableSystem.CountPlayModeSurvival = 4;
        Open(TypeMode.Survival);
        Assert.Equal(5, VariableSystem.CountPlayModeSurvival);
        Assert.Equal("WAVE 1", Ui.txtWave!.text);
        Assert.True(Shown(Ui.txtWave));
        Assert.True(Shown(Ui.imgScore));
        Assert.False(Shown(Ui.objFrameLevel));
        var coin = RectTransform.Of(Ui.storeCoin!.gameObject).anchoredPosition;
        Assert.Equal(coin.Y, RectTransform.Of(Ui.storeGem!.gameObject).anchoredPosition.Y); // one row with the coin counter
        // For the first two seconds the home button's images are off. They must be on again once
        // the button is hidden, or it would come back undrawn later. The true argument includes
        // inactive objects, which the second check needs because the button is inactive by then.
        Assert.All(Ui.btnBackHome!.GetComponentsInChildren<Image>(true), i => Assert.False(i.enabled));
        RunSeconds(2.1f);
        Assert.False(Shown(Ui.btnBackHome));
        Assert.All(Ui.btnBackHome.GetComponentsInChildren<Image>(true), i => Assert.True(i.enabled));
    }

    [Fact]
    public void OnlineTheCameraButtonSwitchesBetweenThePlayerAndEveryone()
    {
        // The camera choice is kept in VariableSystem and read when the match opens, so it is set
        // first to give the toggle a known start.
        VariableSystem.TypeTargetCamera = TypeCharacter.Player;
        Open(TypeMode.Multiplayer);
        Assert.True(Shown(Ui.btnChangeCamera));
        Assert.False(Shown(Ui.btnBackHome));
        Assert.Same(Ui.sprBackLobby, Ui.imgPauseIcon!.sprite);
        Assert.Equal(TypeCharacter.Player, CameraMove.typeCharacter);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -10f), CameraMove.offset_3);

        Click(Ui.btnChangeCamera);
        Assert.Equal(TypeCharacter.All, VariableSystem.TypeTargetCamera);
        Assert.Equal(TypeCharacter.All, CameraMove.typeCharacter);
        // Viewing everyone lowers the camera offset by 1.5; the depth of -10 is the same for both
        // views.
        Assert.Equal(new System.Numerics.Vector3(0f, -1.5f, -10f), CameraMove.offset_3);
        Assert.Same(Ui.sprChangeCamAll, Ui.imgChangeCameraIcon!.sprite);
        Assert.True(Shown(Ui.txtNoticeChangeCam));
        RunSeconds(1f);
        Click(Ui.btnChangeCamera); // a second press starts the notice's 2 s again
        Assert.Equal(TypeCharacter.Player, VariableSystem.TypeTargetCamera);
        Assert.Same(Ui.sprChangeCamPlayer, Ui.imgChangeCameraIcon.sprite);
        // This is 2.5 s after the first press but 1.5 s after the second, so the notice would be
        // gone had its time not restarted. The next 0.6 s brings it to 2.1 s after the second
        // press.
        RunSeconds(1.5f);
        Assert.True(Shown(Ui.txtNoticeChangeCam));
        RunSeconds(0.6f);
        Assert.False(Shown(Ui.txtNoticeChangeCam));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeveloperButtonsShowOnlyWithTheirSwitch(bool on)
    {
        // Set before Open, since the buttons are shown or hidden as the match starts. btnNoDie
        // stays hidden in both rows.
        VariableSystem.ShowWinLoseHack = on;
        Open(TypeMode.OnePlayer);
        Assert.Equal(on, Shown(Ui.objHack));
        Assert.False(Shown(Ui.btnNoDie));
    }

    // ---- pause -------------------------------------------------------------------------------------

    [Theory]
    [InlineData(TypeMode.OnePlayer, false)]
    [InlineData(TypeMode.TwoPlayer, false)]
    [InlineData(TypeMode.Survival, true)]
    public void PauseStopsTimeAndEscapeDoesTheSame(TypeMode mode, bool statusFollows)
    {
        // Level 5 matters only to the story row: it is a boss level, so pausing has a boss bar to
        // replace with the level banner.
        Open(mode, level: 5);
        var (player, enemy) = Duel(mode == TypeMode.TwoPlayer ? TypeCharacter.Player_2 : TypeCharacter.Enemy);
        // Runs past the two-second opening, so that the home button is hidden and its return can
        // be put down to the pause.
        RunSeconds(2.5f);
        Assert.False(Shown(Ui.btnBackHome));

        Click(Ui.btnPause);
        Assert.True(Ui.isPause);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Shown(Ui.panelPause));
        Assert.Same(Ui.sprPlay, Ui.imgPauseIcon!.sprite);
        Assert.False(Map.joyStick!.gameObject.activeSelf, "the joysticks go while paused");
        Assert.True(Shown(Ui.btnBackHome));
        Assert.Equal(mode == TypeMode.OnePlayer, Shown(Ui.objFrameLevel));
        if (mode == TypeMode.OnePlayer) Assert.False(Shown(Ui.objHealthBoss), "level 5 is a boss level: the banner takes the bar's place");
        // Only survival changes the match status on pause; the story and two-player modes stay in
        // Playing and rely on the time scale of 0 alone.
        Assert.Equal(statusFollows ? GameStatus.Pause : GameStatus.Playing, Map.gameStatus);
        // The hip must be at exactly the same position a second later, which shows that the
        // physics stands still and not just the interface.
        var hip = enemy.hipPlayer!.transform.position;
        RunSeconds(1f);
        Assert.Equal(hip, enemy.hipPlayer.transform.position);

        PressKey(Key.Escape);
        Assert.False(Ui.isPause);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Shown(Ui.panelPause));
        Assert.Same(Ui.sprPause, Ui.imgPauseIcon.sprite);
        Assert.True(Map.joyStick.gameObject.activeSelf);
        Assert.False(Shown(Ui.btnBackHome));
        Assert.Equal(GameStatus.Playing, Map.gameStatus);

        // A further press pauses again, so Escape works as a toggle and not just as a way out of a
        // pause begun by a click.
        PressKey(Key.Escape);
        Assert.True(Ui.isPause);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void EscapeDoesNothingWhileThePauseButtonCannotBePressed()
    {
        // An unfinished tutorial on level 1, with no higher level reached, makes the tutorial
        // appear and disables the pause button. Escape must obey the button's interactable state,
        // or it would pause the match beneath the tutorial.
        VariableSystem.TutorialGamePlay = false;
        Open(TypeMode.OnePlayer, level: 1, levelMax: 1);
        Assert.True(Shown(Ui.controlTutorial));
        Assert.False(Ui.btnPause!.interactable);
        PressKey(Key.Escape);
        Assert.False(Ui.isPause);
        Assert.Equal(1f, Time.timeScale);
        Click(Ui.controlTutorial!.btnSkipTutorial);
        // Skipping marks both tutorial flags as done, and the same key press that was ignored
        // before now pauses.
        Assert.True(VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_3);
        Assert.False(Shown(Ui.controlTutorial));
        PressKey(Key.Escape);
        Assert.True(Ui.isPause);
    }

    [Fact]
    public void OnlineThePauseButtonOffersToLeaveAndTimeGoesOn()
    {
        Open(TypeMode.Multiplayer);
        // The match gets its player by hand, and a few frames run before the click so that the
        // interface can pick it up.
        Map.player = Fighter(TypeCharacter.Player, 0f);
        RunSeconds(0.1f);
        Click(Ui.btnPause);
        Assert.False(Ui.isPause);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Shown(Ui.popupLeaveModeMultiplayer));
        // Online the joystick's parent is switched off, whereas a pause in the other modes
        // switches off the joystick itself.
        Assert.False(Map.joyStick!.transform.parent!.gameObject.activeSelf, "the player's joystick goes under the popup");
        Click(ButtonOf(Ui.popupLeaveModeMultiplayer, "BtnContinue"));
        Assert.False(Shown(Ui.popupLeaveModeMultiplayer));
        Assert.True(Map.joyStick.transform.parent.gameObject.activeSelf);
    }

    [Fact]
    public void OnlineEscapeOpensAndClosesTheLeaveOfferAndManyPressesNeverHang()
    {
        Open(TypeMode.Multiplayer);
        Map.player = Fighter(TypeCharacter.Player, 0f);
        RunSeconds(0.1f);
        // One press may only do one thing: if the frame that closes the offer also handled the key
        // as a pause, the offer would open again.
        PressKey(Key.Escape);
        Assert.True(Shown(Ui.popupLeaveModeMultiplayer));
        PressKey(Key.Escape); // the offer is on top: Escape closes it as Continue does, and does not open it again
        Assert.False(Shown(Ui.popupLeaveModeMultiplayer));
        Assert.True(Map.joyStick!.transform.parent!.gameObject.activeSelf);

        // Presses one to many frames apart, through the end of the match: every frame must come back.
        var random = new Random(7);
        // The fixed seed gives the same gaps of 0 to 29 frames on every run, so a failure can be
        // repeated. With a gap of 0 the key is released and pressed again with no frame between.
        for (int press = 0; press < 120; press++)
        {
            int gap = random.Next(0, 30);
            // The frames run on another thread so that an endless loop inside one fails the test
            // after 30 seconds, naming the press, instead of blocking the whole test run.
            var frames = Task.Run(() =>
            {
                Input.SetKey(Key.Escape, true);
                Host.Step();
                Input.SetKey(Key.Escape, false);
                for (int i = 0; i < gap; i++) Host.Step();
            });
            Assert.True(frames.Wait(TimeSpan.FromSeconds(30)), $"press {press}: a frame never returned");
            // Online time must keep running whether the offer is open or closed after this press.
            Assert.Equal(1f, Time.timeScale);
        }
    }

    [Fact]
    public void SurvivalEscapeOnTheEndTheRunOfferContinuesTheRunOnce()
    {
        Open(TypeMode.Survival);
        RunSeconds(0.5f);
        PressKey(Key.Escape);
        Assert.True(Ui.isPause);
        Click(Ui.btnBackHome);
        Assert.True(Shown(Ui.popupLeaveModeSurvival));
        PressKey(Key.Escape); // as Continue: the offer goes and the run goes on, and the same press does not pause again
        Assert.False(Shown(Ui.popupLeaveModeSurvival));
        Assert.False(Ui.isPause);
        Assert.False(Shown(Ui.panelPause));
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
        // The next press pauses as usual, so closing the offer left no state behind that swallows
        // the key.
        PressKey(Key.Escape);
        Assert.True(Ui.isPause);
    }

    // ---- going home ---------------------------------------------------------------------------------

    [Fact]
    public void HomeDuringASurvivalRunOffersToLeaveAndLoadsNothing()
    {
        // The scenes are registered so that going home is possible at all; otherwise staying in
        // the match would prove little.
        GameScenes.RegisterAll();
        Open(TypeMode.Survival);
        Click(Ui.btnPause);
        Click(Ui.btnBackHome);
        Assert.True(Shown(Ui.popupLeaveModeSurvival));
        // Time runs again as soon as the offer opens, although the match was paused when Home was
        // clicked.
        Assert.Equal(1f, Time.timeScale);
        // A scene change takes effect on the next frame, so one is run before checking that none
        // was asked for.
        Host.Step();
        Assert.NotEqual("HomeUIScene", SceneManager.ActiveSceneName);
        Click(ButtonOf(Ui.popupLeaveModeSurvival, "BtnContinue")); // back to the run: the pause ends
        Assert.False(Ui.isPause);
        Assert.False(Shown(Ui.panelPause));
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
    }

    [Fact]
    public void HomeInTheStoryGoesHomeAfterTheInterstitial()
    {
        GameScenes.RegisterAll();
        Open(TypeMode.OnePlayer);
        Click(Ui.btnBackHome);
        // Checked before the order below, because an absent interstitial would give -1 and the
        // comparison would still pass.
        Assert.True(LineOf("\"Inter_BackHome\"") >= 0);
        Assert.True(LineOf("Back ve day") > LineOf("\"Inter_BackHome\""));
        Host.Step();
        Assert.Equal("HomeUIScene", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void HomeDoesNothingWhileTheRatingPanelShows()
    {
        GameScenes.RegisterAll();
        Open(TypeMode.OnePlayer);
        Ui.ShowRate();
        // The handler is called directly, so the test covers its own check for the rating panel
        // and not whether the button can be clicked.
        Ui.OnClickBackHome();
        Host.Step();
        Assert.Equal(-1, LineOf("Inter_BackHome"));
        Assert.NotEqual("HomeUIScene", SceneManager.ActiveSceneName);
    }

    // ---- the network and the background ------------------------------------------------------------

    [Fact]
    public void OnlineANetworkDropPausesTheMatchThreeSecondsLaterUnlessItComesBack()
    {
        Open(TypeMode.Multiplayer);
        Application.internetReachability = NetworkReachability.NotReachable;
        // One frame is enough for the loss to be noticed and the reconnect panel to open; the
        // match itself plays on until 3 s have passed.
        Host.Step();
        Assert.True(Ui.isCheckNetworkMultiplayer);
        Assert.True(Shown(Ui.panelReconnect));
        RunSeconds(2.9f);
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
        RunSeconds(0.2f);
        Assert.Equal(GameStatus.Pause, Map.gameStatus);

        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        RunSeconds(1.1f); // the network back: the match resumes a second later
        Assert.False(Shown(Ui.panelReconnect));
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
        Assert.False(Ui.isCheckNetworkMultiplayer);

        Application.internetReachability = NetworkReachability.NotReachable; // a second drop, back within 3 s
        Host.Step();
        RunSeconds(1f);
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Ends 4 s after the second drop, beyond the moment its pause was due, so the return of
        // the network must have cancelled it.
        RunSeconds(3f);
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
    }

    /// <summary>
    /// Both rows play level 1; what differs is the highest level reached, and that decides whether
    /// the notice appears.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)] // not on the very first level
    public void ElsewhereNoNetworkIsNoticedOncePerMatch(int levelMax, bool noticed)
    {
        Open(TypeMode.OnePlayer, level: 1, levelMax: levelMax);
        Assert.False(VariableSystem.NoNetwork);
        Application.internetReachability = NetworkReachability.NotReachable;
        Host.Step();
        Assert.Equal(noticed, Shown(Ui.panelNotNetwork));
        Assert.Equal(noticed, VariableSystem.NoNetwork);
        if (!noticed) return;
        Ui.panelNotNetwork!.OnClickExit();
        // The network is still off during this second, so the closed notice would return here if
        // it were not limited to once per match.
        RunSeconds(1f);
        Assert.False(Shown(Ui.panelNotNetwork));
    }

    /// <summary>
    /// The notice needs both an online match and at least five seconds away. 65 s also runs past a
    /// minute: timeOut must hold the total of 65, not the 5 left over after the minute.
    /// </summary>
    [Theory]
    [InlineData(TypeMode.Multiplayer, 65, true)]
    [InlineData(TypeMode.Multiplayer, 4, false)]
    [InlineData(TypeMode.OnePlayer, 65, false)]
    public void ComingBackToAnOnlineMatchAfterFiveSecondsShowsTheLeftTheMatchNotice(TypeMode mode, int secondsAway, bool notice)
    {
        Open(mode);
        Map.player = Fighter(TypeCharacter.Player, 0f);
        RunSeconds(0.1f);
        Runtime.Current.Pause(true);
        Assert.Equal(mode == TypeMode.Multiplayer, VariableSystem.IsNoticeWhenQuit);
        // The time of leaving is moved back instead of waiting. It is set after the app is paused
        // and before it resumes, when the time away is worked out.
        Ui.timeCurrent = DateTime.Now.AddSeconds(-secondsAway);
        Runtime.Current.Pause(false);
        Assert.False(VariableSystem.IsNoticeWhenQuit);
        Assert.Equal(notice, Shown(Ui.panelNoticeOutGame));
        if (notice)
        {
            Assert.Equal(secondsAway, Ui.timeOut);
            Assert.Equal(GameStatus.Pause, Map.gameStatus);
        }
    }

    [Fact]
    public void NoNoticeWhileTheOnlineResultShows()
    {
        Open(TypeMode.Multiplayer);
        // With the result open the match is over, so even 30 s away, well past the limit, must
        // bring no notice.
        Ui.panelResultMultiplayers!.ShowPanel(2);
        Runtime.Current.Pause(true);
        Ui.timeCurrent = DateTime.Now.AddSeconds(-30);
        Runtime.Current.Pause(false);
        Assert.False(Shown(Ui.panelNoticeOutGame));
    }

    // ---- rating pacing -----------------------------------------------------------------------------

    [Fact]
    public void TheRatingPanelShowsAtItsLevelThenEverySecondCheckUntilRated()
    {
        Open(TypeMode.OnePlayer, level: 3);
        var shown = new List<bool>();
        foreach (int level in new[] { 3, 4, 5, 6, 7, 8 })
        {
            VariableSystem.LevelCurrentIngame = level;
            Ui.CheckRate();
            shown.Add(Shown(Ui.panelRate));
            // Hidden after each check, so the next reading shows what that check did and not a
            // panel left open.
            Ui.panelRate!.Hide();
        }
        Assert.Equal(new[] { false, true, false, true, false, true }, shown); // first at level 4, then every 2nd
        VariableSystem.IsRate = true;
        // The check at level 8 showed the panel, so the next one would be skipped anyway; only the
        // second call here is due to show it, and IsRate must stop it.
        Ui.CheckRate();
        Ui.CheckRate();
        Assert.False(Shown(Ui.panelRate));
    }

    [Fact]
    public void WithNoPromotedGameThePushPanelNeverShows()
    {
        Open(TypeMode.OnePlayer, level: 2);
        Ui.CheckPush();
        Assert.False(Shown(Ui.panelPush));
        // The first-time flag stays unset too, so a check with nothing to promote does not use it
        // up.
        Assert.False(VariableSystem.IsShowPushFirst);
    }
}
