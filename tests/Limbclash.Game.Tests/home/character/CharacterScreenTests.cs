/*
 * Opens the character screen for a given mode and level, presses its buttons by calling the
 * handlers, and checks what shows and what is left in the saved state. The starting state goes
 * into VariableSystem or PlayerPrefs before Open, because the screen acts on it while setting
 * itself up: a due rank rise, for one, is already done when Open returns. Host.Step or
 * Host.RunSeconds then runs the frames that a scene change or a sliding fighter needs before the
 * asserts. The offline switch is static, so the tests that turn it on turn it off again in a
 * finally block.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The character screen of each mode: how it sets itself up, what play and back do, the survival gate, the online rank and the left-match penalty.</summary>
public class CharacterScreenTests : CharacterScreenFixture
{
    // mode, story level; then the two names, whether the level ribbon, the second fighter, its shop buttons, the
    // versus mark and the upgrade button show, and the mode caption (empty: hidden)
    [Theory]
    [InlineData(TypeMode.OnePlayer, 11, "PLAYER", "ENEMY", true, true, false, true, true, "")]
    [InlineData(TypeMode.OnePlayer, 10, "PLAYER", "BOSS", true, true, false, true, true, "")]
    [InlineData(TypeMode.TwoPlayer, 4, "PLAYER 1", "PLAYER 2", false, true, true, true, false, "")]
    [InlineData(TypeMode.Survival, 12, "YOU", "", false, false, false, false, true, "SURVIVAL MODE")]
    [InlineData(TypeMode.Multiplayer, 15, "YOU", "", false, false, false, false, true, "ONLINE MODE")]
    public void TheScreenSetsItselfUpForTheMode(TypeMode mode, int level, string name1, string name2, bool ribbon, bool second,
        bool secondButtons, bool versus, bool upgrade, string caption)
    {
        // With this key at 1 the online instructions count as seen. The Multiplayer row depends on
        // it, since a first visit opens them and the last assert here expects the rank card.
        PlayerPrefs.SetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 1);
        var screen = Open(mode, level);

        Assert.Equal(name1, screen.txtStickManName1!.text);
        // Survival and Multiplayer have no second fighter on show, so their empty second name is
        // not compared.
        if (second) Assert.Equal(name2, screen.txtStickManName2!.text);
        Assert.Equal(ribbon, IsUp(screen.txtLevel));
        if (ribbon) Assert.Equal("LEVEL " + level, screen.txtLevel!.text);
        Assert.Equal(second, IsUp(Second.player));
        Assert.Equal(secondButtons, IsUp(screen.btnWeaponPlayer2) && IsUp(screen.btnSkinPlayer2) && IsUp(screen.btnColorPlayer2));
        Assert.Equal(versus, IsUp(screen.txtVS));
        Assert.Equal(upgrade, IsUp(screen.btnUpgrade));
        Assert.Equal(caption != "", IsUp(screen.txtSomeMode));
        if (caption != "") Assert.Equal(caption, screen.txtSomeMode!.text);
        // The second holder still has a role where it is hidden: it is Enemy in Survival and
        // Multiplayer too, and becomes Player_2 in TwoPlayer alone.
        Assert.Equal(mode == TypeMode.TwoPlayer ? TypeCharacter.Player_2 : TypeCharacter.Enemy, Second.stickManName);
        Assert.Equal(mode == TypeMode.Survival, IsUp(screen.panelBestScore));
        Assert.Equal(mode == TypeMode.Multiplayer, IsUp(screen.panelInforRank));
    }

    // free and ad plays left today, the ad's answer; then the badge, whether the ad icon shows, the play caption and
    // whether the match scene loads
    [Theory]
    [InlineData(2, 5, "", "2/2", false, "PLAY", true)]
    [InlineData(1, 5, "", "1/2", false, "PLAY", true)]
    [InlineData(0, 3, "watch", "3/5", true, "PLAY", true)]
    [InlineData(0, 3, "skip", "3/5", true, "PLAY", false)]
    [InlineData(0, 3, "none", "3/5", true, "PLAY", false)]
    [InlineData(0, 0, "", "", false, "COME BACK TOMORROW", false)]
    public void SurvivalIsEnteredByAFreePlayByAnAdOrNotAtAll(int free, int ads, string ad, string badge, bool adIcon, string caption, bool plays)
    {
        // Both counts must be in place before Open, because the badge, the caption and playFree
        // are checked before any button is pressed.
        VariableSystem.CountFreePlaySurvival = free;
        VariableSystem.CountADSPlaySurvival = ads;
        var screen = Open(TypeMode.Survival, 12);
        PrepareAd(ad);

        // The badge shows free plays out of 2 while there are some, then ad plays out of 5. One
        // free and five ad plays give "1/2", no free and three ad plays give "3/5", and with both
        // at 0 the badge is hidden.
        Assert.Equal(badge != "", IsUp(screen.imgCountADS));
        if (badge != "") Assert.Equal(badge, screen.txtCountADS!.text);
        Assert.Equal(adIcon, IsUp(screen.iconADS));
        Assert.Equal(caption, screen.txtPlay!.text);
        // playFree has three values: 1 while a free play is left, 0 when an ad is the way in, and
        // -1 when there is no way in today.
        Assert.Equal(free > 0 ? 1 : ads > 0 ? 0 : -1, screen.playFree);

        screen.ButtonStartGame();
        // With "none" there is no ad to open, so no placement is recorded, just as in the rows
        // that ask for no ad.
        Assert.Equal(ad is "watch" or "skip" ? "Rw_PlaySurvivalMode_CustomCharacterScene" : "", Ad?.where ?? "");
        if (ad != "") AnswerAd(ad);
        // The scene change needs a frame, so the active scene is read after this step.
        Host.Step();

        Assert.Equal(plays ? "GameplayScene" : "CustomCharacterScene", SceneManager.ActiveSceneName);
        // The plays are counted once, when the survival match begins, never here: a free play first, else an ad play.
        var spent = !plays ? (free, ads) : free > 0 ? (free - 1, ads) : (free, ads - 1);
        // The row with no free play, 3 ad plays and a watched ad must end at (0, 2), and 2 free
        // with 5 ad plays at (1, 5). A skipped ad leaves (0, 3), since no match began. The step
        // above has already loaded the match scene, so its count is included.
        Assert.Equal(spent, (VariableSystem.CountFreePlaySurvival, VariableSystem.CountADSPlaySurvival));
    }

    /// <summary>
    /// Both counts have to be 0, because a single ad play left would still let the player in. The
    /// dimming is read from the button's target graphic: white with its alpha lowered to 160 of
    /// 255, about 0.63.
    /// </summary>
    [Fact]
    public void WithNoSurvivalPlayLeftThePlayButtonIsDimmed()
    {
        VariableSystem.CountFreePlaySurvival = 0;
        VariableSystem.CountADSPlaySurvival = 0;
        var screen = Open(TypeMode.Survival, 12);
        Assert.Equal(new Color(1f, 1f, 1f, 160f / 255f), screen.btnPlay!.targetGraphic!.color);
    }

    /// <summary>
    /// These two modes put no ad and no search for players between the press and the match, so one
    /// frame is enough to reach the match scene.
    /// </summary>
    [Theory]
    [InlineData(TypeMode.OnePlayer)]
    [InlineData(TypeMode.TwoPlayer)]
    public void PlayInStoryAndTwoPlayerLoadsTheMatchAtOnce(TypeMode mode)
    {
        Open(mode, 3).ButtonStartGame();
        Host.Step();
        Assert.Equal("GameplayScene", SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// The flag is read straight after the press with no frame run in between, so it has to be
    /// cleared on this screen and cannot be left to the match scene that loads later.
    /// </summary>
    [Fact]
    public void ARevivalTakenInAnEarlierMatchNeverCarriesIntoTheNextOne()
    {
        // A story match that ended some other way than by the revival's first hit left the flag on.
        VariableSystem.IsRevival = true;
        Open(TypeMode.OnePlayer, 4).ButtonStartGame();
        Assert.False(VariableSystem.IsRevival);
    }

    [Fact]
    public void OnTheFirstLaunchTheTutorialMatchStartsAtOnceUnderTheCover()
    {
        // False means the first launch is still to come. The flag turns true as the tutorial match
        // starts, and that is what keeps the second load below on the screen.
        VariableSystem.FirstLoginGame = false;
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        SceneManager.LoadSceneNow("CustomCharacterScene");
        Host.Step();
        Assert.True(VariableSystem.FirstLoginGame);
        Assert.Equal("GameplayScene", SceneManager.ActiveSceneName);

        // Every later launch waits for the player.
        SceneManager.LoadSceneNow("CustomCharacterScene");
        // The first launch left the screen within one frame. Three frames here give a wrongly
        // repeated automatic start time to show itself.
        Host.Step(3);
        Assert.Equal("CustomCharacterScene", SceneManager.ActiveSceneName);
        Assert.False(IsUp(Screen.objTransferScene));
    }

    [Theory]
    [InlineData(TypeMode.OnePlayer)]
    [InlineData(TypeMode.Survival)]
    public void BackReturnsHomeAndAsksItToReopenTheModeChooser(TypeMode mode)
    {
        // Level 12 has no part in the result. What matters is that TypeMode still holds the mode
        // just left when the home scene has taken over.
        Open(mode, 12).ButtonBack();
        Host.Step(3);
        Assert.Equal("HomeUIScene", SceneManager.ActiveSceneName);
        Assert.Equal(mode, VariableSystem.TypeMode);
    }

    // cups, rank; then the rank and cups after the visit and whether the rank-up notice opened
    [Theory]
    [InlineData(100, TypeRank.D, TypeRank.C, 0, true)]
    [InlineData(99, TypeRank.D, TypeRank.D, 99, false)]
    [InlineData(390, TypeRank.C, TypeRank.B, 240, true)]
    [InlineData(999, TypeRank.S, TypeRank.S, 999, false)]
    public void TheOnlineRankRisesByOneWhenTheCupsReachItsGoal(int cups, TypeRank rank, TypeRank after, int cupsAfter, bool notice)
    {
        VariableSystem.ScoreMultiplayer = cups;
        VariableSystem.RankCurrentMultiplayer = rank;
        PlayerPrefs.SetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 1);
        var screen = Open(TypeMode.Multiplayer, 15);
        // The rise is made during Open and its goal is taken off the cups. From D the goal is 100,
        // so 100 cups give C with 0 left while 99 change nothing; from C it is 150, so 390 cups
        // give B with 240 left. At S the 999 cups stay and no notice opens.
        Assert.Equal(after, VariableSystem.RankCurrentMultiplayer);
        Assert.Equal(cupsAfter, VariableSystem.ScoreMultiplayer);
        Assert.Equal(notice, IsUp(screen.panelUpRankMultiplayer));
    }

    /// <summary>
    /// The instruction key is left unset here, unlike in the other online tests, and that is what
    /// makes this a first visit. The test relies on PlayerPrefs starting without it.
    /// </summary>
    [Fact]
    public void OnTheFirstOnlineVisitTheInstructionsOpenInsteadOfTheRankCard()
    {
        var screen = Open(TypeMode.Multiplayer, 15);
        Assert.True(IsUp(screen.panelInstructionMultiplayer));
    }

    // cups before; the mode; then whether the notice shows and the cups after it is read
    [Theory]
    [InlineData(25, TypeMode.Multiplayer, true, 15)]
    [InlineData(5, TypeMode.Multiplayer, true, 0)]
    [InlineData(25, TypeMode.OnePlayer, false, 25)]
    public void AnOnlineMatchLeftByQuittingCostsTenCupsOnTheNextVisit(int cups, TypeMode mode, bool shown, int after)
    {
        VariableSystem.ScoreMultiplayer = cups;
        VariableSystem.IsNoticeWhenQuit = true;
        PlayerPrefs.SetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 1);
        var screen = Open(mode, 15);
        Assert.Equal(shown, IsUp(screen.objNoticeWhenQuitGame));
        // Showing the notice costs nothing yet. The ten cups go when the player confirms it, and
        // the result stops at zero: 25 becomes 15, but 5 becomes 0 and not -5.
        Assert.Equal(cups, VariableSystem.ScoreMultiplayer);
        if (shown) screen.OnClickGotItQuitGame();
        Assert.Equal(after, VariableSystem.ScoreMultiplayer);
        Assert.False(IsUp(screen.objNoticeWhenQuitGame));
        // Confirming the notice clears the flag, so the penalty is taken once. In story mode the
        // flag stays on and the cups stay whole, so the debt waits for an online visit.
        Assert.Equal(!shown, VariableSystem.IsNoticeWhenQuit);
    }

    [Fact]
    public void OnlinePlayWithoutInternetShowsTheNoConnectionNoticeAndStays()
    {
        PlayerPrefs.SetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 1);
        VariableSystem.IsNoticeWhenQuit = true;
        var screen = Open(TypeMode.Multiplayer, 15);
        // The connection is cut after Open, so the two presses below happen on the same screen and
        // differ in the connection alone.
        DeviceNetwork.isOffline = true;
        try
        {
            screen.ButtonStartGame();
            Assert.True(IsUp(screen.objNoConnect));
            Assert.False(IsUp(screen.panelFindingPlayers));
            // A refused press leaves the quit flag as it was. It is cleared by the press that gets
            // as far as the search for players.
            Assert.True(VariableSystem.IsNoticeWhenQuit);
            DeviceNetwork.isOffline = false;
            screen.ButtonStartGame();
            Assert.True(IsUp(screen.panelFindingPlayers));
            Assert.False(VariableSystem.IsNoticeWhenQuit);
        }
        finally { DeviceNetwork.isOffline = false; }
    }

    [Fact]
    public void OfflineOutsideTheOnlineModeTheNoInternetNoticeShowsOnceUntilClosed()
    {
        var screen = Open(TypeMode.OnePlayer, 3);
        DeviceNetwork.isOffline = true;
        try
        {
            Host.Step();
            Assert.True(VariableSystem.NoNetwork);
            Assert.True(IsUp(screen.panelNotNetwork));
            screen.panelNotNetwork!.OnClickExit();
            Assert.False(VariableSystem.NoNetwork);
            // Closing the notice clears NoNetwork but the device is still offline, so the next
            // frame raises the notice again. That is why the last assert expects it to be up.
            Host.Step();
            Assert.True(IsUp(screen.panelNotNetwork));
        }
        finally { DeviceNetwork.isOffline = false; }
    }

    // coins, upgrade ad plays left; then the weapon, skin and upgrade badges
    [Theory]
    [InlineData(999, 0, false, false, false)]
    [InlineData(1000, 0, true, false, false)]
    [InlineData(1500, 0, true, true, false)]
    [InlineData(0, 1, false, false, true)]
    [InlineData(2000, 0, true, true, true)]
    public void TheBadgesSayWhatTheCoinsCanBuy(int coins, int adUpgrades, bool weapon, bool skin, bool upgrade)
    {
        // The cheapest weapon for coins is the shield (1000; cheaper weapons cost tickets), the cheapest skin 1500.
        VariableSystem.StoreCoin = coins;
        VariableSystem.CountAdsUpgradeCharacter = adUpgrades;
        var screen = Open(TypeMode.OnePlayer, 3);
        // The badge is found by position, as the second child of the button, so reordering the
        // children of these buttons would break the check.
        static bool Badge(Button? b) => b!.transform.GetChild(1).gameObject.activeSelf;
        Assert.Equal((weapon, weapon), (Badge(screen.btnWeapon_1), Badge(screen.btnWeapon_2)));
        Assert.Equal((skin, skin), (Badge(screen.btnSkin_1), Badge(screen.btnSkin_2)));
        // Either an ad play or enough coins lights this badge: 0 coins with one ad play do, 1500
        // coins without one do not, and 2000 coins do.
        Assert.Equal(upgrade, Badge(screen.btnUpgrade));
    }

    [Fact]
    public void TheScreenMakesTheCatalogueHoldersItWasEnteredWithout()
    {
        // The static instance may still point at a holder that is no longer alive, so a dead one
        // is counted as none.
        Assert.Null(WeaponSelectKeepObject.instance is { IsAlive: true } ? WeaponSelectKeepObject.instance : null);
        Open();
        Assert.True(WeaponSelectKeepObject.instance!.IsAlive && ColorControlKeepObject.instance!.IsAlive && SkinControllerKeepObject.instance!.IsAlive);
        Assert.True(WeaponSelectKeepObject.instance.gameObject.KeepsAcrossScenes);
    }

    [Fact]
    public void AShopOpensWithItsFighterSteppedAsideAndClosesBackToTheScreen()
    {
        var screen = Open(TypeMode.OnePlayer, 3);
        float home = First.player!.rectTransform.anchoredPosition.X;
        screen.ButtonPopupWeapon(First);
        // The fighter slides to its place over time, so 0.6 seconds are run before its position is
        // compared, with a tolerance of 1.
        Host.RunSeconds(0.6f);
        Assert.False(IsUp(screen.btnPlay));
        Assert.False(IsUp(Second.player));
        Assert.True(First.panelWeapon!.thisPanelPopup!.activeInHierarchy);
        Assert.Equal(First.playerMoveTo!.anchoredPosition.X, First.player.rectTransform.anchoredPosition.X, 1f);

        // Another of the holder's shops replaces it.
        screen.ButtonOpenPopupSkin(First);
        // The swap is checked without running any time: the first shop must close in the same call
        // that opens the second.
        Assert.False(First.panelWeapon.thisPanelPopup.activeInHierarchy);
        Assert.True(First.panelSkin!.thisPanelPopup!.activeInHierarchy);

        // Closing the second shop leads back to the screen itself and not to the weapon shop it
        // replaced, and the fighter returns to the position noted at the start.
        First.panelSkin.ButtonClose();
        Host.RunSeconds(0.6f);
        Assert.True(IsUp(screen.btnPlay));
        Assert.True(IsUp(Second.player));
        Assert.Equal(home, First.player.rectTransform.anchoredPosition.X, 1f);
    }
}
