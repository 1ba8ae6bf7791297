/*
 * Opens the home screen on a prepared save and checks what the player meets there. A test usually
 * calls ReturningPlayer for the save, adjusts VariableSystem, PlayerPrefs or the pinned clock, and
 * then calls OpenHome, since the screen reads that state on arrival. From there it works through
 * Home, which holds the panels, and Menu, which holds the main buttons, and steps the host where a
 * change needs a frame. Calling OpenHome twice in a test stands for a second visit in the same
 * launch.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>The home screen: what opens on arrival, the badges, the free coins and their countdown, the weapon upgrade and its hint, the developer taps, the version prompt and the connection watch.</summary>
public class HomeScreenTests : HomeFixture
{
    /// <summary>
    /// A day of the year. The saved stamps hold the first day on which a thing is due again, so
    /// Today + 1 means used today, while Today or less means it is waiting now.
    /// </summary>
    const int Today = 361; // 27 December 2026

    [Fact]
    public void WakingPlaysTheHomeMusicPullsTheLeaderboardsAndShowsTheBanner()
    {
        ReturningPlayer();
        // The kept objects and the ads have to be ready before the screen opens, or there is
        // nothing to record the banner call.
        KeptObjects.Ensure();
        AdsKit.Ready(Host);
        // Counts afresh from the call log each time, so the difference before and after OpenHome
        // shows what one visit did.
        int BannerShows() => AdsKit.Mediation.calls.Count(c => c == "ShowBanner");
        int before = BannerShows();
        OpenHome();
        Assert.Contains("LeaderBoard: pull of the leaderboards", Console);
        Assert.True(LeaderBoard.instance!.isUpdatePanelLeaderBoard && LeaderBoard.instance.isUpdatePanelLeaderBoardSurvival);
        Assert.Equal(before + 1, BannerShows());
        Assert.Same(AudioController.instance!.clipMusicHome, AudioController.instance.musicSource!.clip);

        // With the ads removed, the same visit must leave the count unchanged.
        VariableSystem.RemoveAdsHack = true;
        before = BannerShows();
        OpenHome();
        Assert.Equal(before, BannerShows());
    }

    [Theory]
    // the first daily gift claimed, back from the character screen in a mode: what is open after the first frame
    [InlineData(false, "", "daily gift")]             // until the first gift is claimed it opens on every visit
    [InlineData(true, "", "")]
    [InlineData(true, "OnePlayer", "chooser levels")] // back from the character screen: the screen the player left
    [InlineData(true, "Survival", "chooser")]
    [InlineData(false, "TwoPlayer", "daily gift chooser")]
    public void TheFirstFrameOpensWhatTheVisitNeeds(bool firstGiftClaimed, string backFrom, string open)
    {
        // The flag for the first gift is set after the save is prepared, so the row's value is the
        // one that stands.
        ReturningPlayer(3);
        VariableSystem.IsShowDailyGiftFirst = firstGiftClaimed;
        if (backFrom.Length > 0)
        {
            // The character screen's back button leaves this mark. The visit uses it up, which the
            // check for 0 below confirms, so a later visit does not open the chooser again.
            PlayerPrefs.SetInt(UIHomeManager.KeyBackHomeFromCustomScene, 1);
            // The saved mode decides how far the screen goes back: OnePlayer also opens the level
            // list, the others stop at the chooser.
            VariableSystem.TypeMode = EnumText.Parse(backFrom, TypeMode.OnePlayer);
        }
        OpenHome();
        // Names are added in a fixed order, gift, chooser, levels, and the expected strings have
        // to keep that order.
        var shown = new List<string>();
        if (Home.panelDailyGift!.gameObject.activeSelf) shown.Add("daily gift");
        if (Menu.panelSelectMode!.gameObject.activeSelf) shown.Add("chooser");
        if (Home.panelSelectLevel!.gameObject.activeSelf) shown.Add("levels");
        Assert.Equal(open, string.Join(" ", shown));
        Assert.Equal(0, PlayerPrefs.GetInt(UIHomeManager.KeyBackHomeFromCustomScene, 0));
        Assert.False(Home.panelHack!.gameObject.activeSelf);
    }

    [Theory]
    // daily-gift stamp, wheel stamp, every quest done, quest reward claimed, highest level, coins and gems: the badges shown
    [InlineData(Today + 1, Today + 1, false, false, 3, 0, "")]
    [InlineData(Today, Today + 1, false, false, 3, 0, "gift")]
    [InlineData(Today + 1, 100, false, false, 3, 0, "wheel")]
    [InlineData(Today + 1, Today + 1, true, false, 3, 0, "quest")]
    [InlineData(Today + 1, Today + 1, true, true, 3, 0, "")]
    [InlineData(Today + 1, Today + 1, false, false, 6, 1_000_000, "upgrade achievement")] // five levels passed: the first tier of the story row
    [InlineData(Today + 1, Today + 1, false, false, 5, 1_000_000, "")] // the upgrade opens at level 6
    [InlineData(0, 0, true, false, 9, 1_000_000, "gift wheel upgrade quest achievement")]
    public void TheBadgesShowWhatIsWaiting(int giftStamp, int wheelStamp, bool questsDone, bool questClaimed, int levelMax, int wealth, string badges)
    {
        ReturningPlayer(levelMax);
        // On day 361 a gift stamp of 361 is due and one of 362 is not; a wheel stamp of 100 has
        // long been due.
        VariableSystem.DateFreeDailyGift = giftStamp;
        VariableSystem.DateFreeSpin = wheelStamp;
        // Coins and gems get the same amount, so the upgrade badge depends on the level alone once
        // the amount is large.
        VariableSystem.StoreCoin = wealth;
        VariableSystem.StoreGem = wealth;
        VariableSystem.DateCurrent = Today + 1; // the day's reset is done, so the quests stay as set
        for (int q = 0; q < DataQuest.Count; q++) DataQuest.SetFinishQuest(q, questsDone);
        // The quest badge needs all quests done and the reward still unclaimed, so the two flags
        // are varied separately.
        VariableSystem.IsClaimGiftQuest = questClaimed;
        OpenHome();
        // The order of these checks is the order of the words in the expected strings.
        var shown = new List<string>();
        if (PanelHome.HasBadge(Menu.btnDailyGift)) shown.Add("gift");
        if (PanelHome.HasBadge(Menu.btnLuckyWheel)) shown.Add("wheel");
        if (PanelHome.HasBadge(Menu.btnUpgradeWeapon)) shown.Add("upgrade");
        if (PanelHome.HasBadge(Menu.btnQuest)) shown.Add("quest");
        if (PanelHome.HasBadge(Menu.btnAchievement)) shown.Add("achievement");
        Assert.Equal(badges, string.Join(" ", shown));
    }

    [Fact]
    public void ADueDailyGiftOpensByItselfOncePerLaunch()
    {
        ReturningPlayer(3);
        // A stamp equal to the current day is already due.
        VariableSystem.DateFreeDailyGift = Today;
        OpenHome();
        Assert.True(Home.panelDailyGift!.gameObject.activeSelf);
        // This flag remembers, for the rest of the launch, that the gift has opened by itself.
        Assert.True(VariableSystem.IsShowDailyGift);
        Home.panelDailyGift.OnClickExit();
        // The gift was closed without being claimed, so on the second visit only the badge still
        // points to it.
        OpenHome();
        Assert.False(Home.panelDailyGift!.gameObject.activeSelf);
        Assert.True(PanelHome.HasBadge(Menu.btnDailyGift));
    }

    [Fact]
    public void OnNewYearsDayAWheelStampOf366IsReached()
    {
        ReturningPlayer(3);
        // On this day the day of the year is 1, so a plain comparison with 366 would keep the
        // wheel waiting for almost a year.
        Clock.Pin(new DateTime(2027, 1, 1, 10, 0, 0));
        // A stamp of 366 is day 365 plus one: the wheel was used on the last day of the old year
        // and is due on the first of the new one.
        VariableSystem.DateFreeSpin = 366;
        // A gift stamp of 2 means claimed today, so the case for the old year must not make this
        // one due as well.
        VariableSystem.DateFreeDailyGift = 2;
        OpenHome();
        Assert.True(PanelHome.HasBadge(Menu.btnLuckyWheel));
        Assert.False(PanelHome.HasBadge(Menu.btnDailyGift));
    }

    // ---- free coins ---------------------------------------------------------------------------------

    [Theory]
    [InlineData(10, "FREE: 10/10", true)]
    [InlineData(7, "FREE: 7/10", true)]
    [InlineData(0, "12:00:00", false)] // at noon: twelve hours to midnight
    public void TheFreeCoinButtonShowsTheClaimsLeftOrTheTimeToMidnight(int claims, string caption, bool open)
    {
        ReturningPlayer(3);
        // Marks the day's reset as done; otherwise the visit would refill the claims to 10 and
        // hide the row's value.
        VariableSystem.DateCurrent = Today + 1;
        VariableSystem.CountGetCoinFree = claims;
        OpenHome();
        Assert.Equal(caption, Menu.txtFreeCoin!.text);
        Assert.Equal(open ? Color.white : PanelHome.ColorNoClaim, Menu.txtFreeCoin.color);
        Assert.Equal(open, Menu.effectBtnCoinADS!.activeSelf);
        Assert.Equal(open, Menu.btnADS!.interactable);
        Menu.OnClickPanelShop();
        // A click asks for a rewarded ad only while claims are left, which shows as a callback
        // waiting in QX_Interface.
        Assert.Equal(open, QX_Interface.current!.callbackRewardAds != null);
    }

    [Fact]
    public void TheCountdownFollowsTheClockThroughAPauseStopsAtMidnightAndTheClaimsComeBack()
    {
        ReturningPlayer(3);
        // 2.5 seconds are left, and the caption cuts off fractions, so it reads 2. After 1.2 more
        // seconds 1.3 are left and it reads 1; after another 0.9 only 0.4 are left and it reads 0.
        Clock.Pin(new DateTime(2026, 12, 31, 23, 59, 57, 500));
        VariableSystem.DateCurrent = 366; // 31 December's reset is done
        VariableSystem.CountGetCoinFree = 0;
        OpenHome();
        Assert.Equal("00:00:02", Menu.txtFreeCoin!.text);
        Time.timeScale = 0f; // a full-screen ad or the pause holds the game: the countdown goes on
        Clock.Advance(TimeSpan.FromSeconds(1.2));
        Host.Step();
        Assert.Equal("00:00:01", Menu.txtFreeCoin.text);
        Clock.Advance(TimeSpan.FromSeconds(0.9));
        Host.Step();
        Assert.Equal("00:00:00", Menu.txtFreeCoin.text);
        // A caption of zero is not yet midnight: 0.4 seconds remain, and the claims must not come
        // back early.
        Assert.Equal(0, VariableSystem.CountGetCoinFree);
        Clock.Advance(TimeSpan.FromSeconds(0.5)); // past midnight: 1 January
        Host.Step();
        Assert.Equal("FREE: 10/10", Menu.txtFreeCoin.text);
        Assert.Equal(10, VariableSystem.CountGetCoinFree);
        // The reset stores day 1 plus one, so it will not run again on the same day.
        Assert.Equal(2, VariableSystem.DateCurrent);
        Assert.Equal(Color.white, Menu.txtFreeCoin.color);
        Assert.True(Menu.btnADS!.interactable);
    }

    [Fact]
    public void AClockThatJumpsFarPastMidnightNeverShowsANegativeSpan()
    {
        ReturningPlayer(3);
        VariableSystem.DateCurrent = Today + 1;
        VariableSystem.CountGetCoinFree = 0;
        OpenHome();
        // From noon, 40 hours lead to four in the morning two days later, past two midnights at
        // once, so the old midnight lies 28 hours back.
        Clock.Advance(TimeSpan.FromHours(40)); // the computer slept
        Host.Step();
        Assert.Equal("FREE: 10/10", Menu.txtFreeCoin!.text);
        // The claims have just been refilled, so they are emptied again to bring the countdown
        // back and have it worked out from the new time.
        VariableSystem.CountGetCoinFree = 0;
        Menu.UpdateCountGetFreeCoin();
        Assert.Matches(@"^\d\d:\d\d:\d\d$", Menu.txtFreeCoin.text);
        Assert.DoesNotContain("-", Menu.txtFreeCoin.text);
    }

    [Fact]
    public void AWatchedFreeCoinAdPaysWhenThePlayerCollectsAndLogsWhatWasPaid()
    {
        ReturningPlayer(4);
        VariableSystem.DateCurrent = Today + 1;
        VariableSystem.CountGetCoinFree = 3;
        VariableSystem.StoreCoin = 100;
        OpenHome();
        Menu.OnClickPanelShop();
        Assert.Equal(PanelHome.PlacementFreeCoin, QX_Interface.current!.whereRewardAds);
        // The level passed along with the ad request is the highest level of the save, here 4, and
        // the log line at the end carries it too.
        Assert.Equal(4, QX_Interface.current.levelRewardAds);
        // An ad that was not watched to the end opens no notice, so there is nothing to collect.
        AnswerRewardedAd(false);
        Assert.False(Home.popupNoticeGetCoin!.gameObject.activeSelf);

        // The first request has been answered, so a new click is needed before another ad can be
        // reported.
        Menu.OnClickPanelShop();
        AnswerRewardedAd(true);
        var notice = Home.popupNoticeGetCoin;
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(100, VariableSystem.StoreCoin); // nothing paid, nothing logged, before the player collects
        Assert.DoesNotContain(Console, l => l.Contains("source_getcoinads_home"));

        notice.OnClickGet();
        // The 100 coins already held plus the 1500 paid. The claim is taken in the same step, from
        // 3 to 2.
        Assert.Equal(1600, VariableSystem.StoreCoin);
        Assert.Equal(2, VariableSystem.CountGetCoinFree);
        Assert.Equal("FREE: 2/10", Menu.txtFreeCoin!.text);
        Assert.Single(Console, l => l == "log resource: source source_getcoinads_home coin 1500 (level 4)");
    }

    // ---- the weapon upgrade and its hint ------------------------------------------------------------

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheWeaponUpgradeOpensFromLevelSix(int levelMax, bool opens)
    {
        // The highest level counts the one now open, so 6 means that level 5 has been passed; that
        // is why the notice names level 5.
        ReturningPlayer(levelMax);
        OpenHome();
        Menu.OnClickUpgradeWeapon();
        Assert.Equal(opens, Home.panelUpgradeWeapon!.gameObject.activeSelf);
        // The click leads to exactly one of the two panels, so a closed upgrade always comes with
        // its reason.
        Assert.Equal(!opens, Home.panelNoticeUnlockMode!.gameObject.activeSelf);
        if (!opens) Assert.Equal("YOU MUST PASS LEVEL 5 OF STORY MODE TO UNLOCK THE WEAPON UPGRADE", Home.panelNoticeUnlockMode.txtContent!.text);
    }

    [Theory]
    // highest level, hint followed before, upgrade tutorial seen: whether the hint points at the upgrade
    [InlineData(6, false, false, true)]
    [InlineData(5, false, false, false)]
    [InlineData(6, true, false, false)]
    [InlineData(6, false, true, false)]
    public void TheUpgradeHintPointsAtTheUpgradeUntilFollowed(int levelMax, bool followed, bool tutorialSeen, bool hint)
    {
        ReturningPlayer(levelMax);
        // The hint needs three things at once: level 6 reached, this key not set and the upgrade
        // tutorial not yet seen. The last three rows each break one of them.
        PlayerPrefs.SetInt(PanelHome.KeyShowTutorialUpgradeWeapon, followed ? 1 : 0);
        VariableSystem.IsTutorialUpgradeWeapon = tutorialSeen;
        OpenHome();
        Assert.Equal(hint, Menu.shadow!.activeSelf);
        Assert.Equal(hint, Menu.imgHand!.gameObject.activeSelf);
        Assert.Equal(hint, Menu.IsUpgradeHintShown);
        // the balance stays in sight under the hint; its taps wait until the hint is followed
        Assert.True(Home.storeCoin!.gameObject.activeInHierarchy && Home.storeGem!.gameObject.activeInHierarchy);
        // What follows concerns the layers and taps under the shadow, which exist only while the
        // hint shows.
        if (!hint) return;
        foreach (var counter in new CurrencyCounter[] { Home.storeCoin, Home.storeGem })
        {
            var hits = EventSystem.RaycastAll(RectTransform.Of(counter.gameObject).GetScreenRect().center);
            // The counter may be seen but must not be hit, so neither it nor a child of it may
            // appear among the hits.
            Assert.DoesNotContain(hits, h => h.gameObject.GetComponentInParent<CurrencyCounter>() == counter);
        }
        // The button gets a Canvas of its own with a higher sorting order than the menu's, which
        // lifts it above the shadow without moving it in the hierarchy.
        var canvas = Menu.btnUpgradeWeapon!.GetComponent<Canvas>()!;
        Assert.True(canvas.overrideSorting);
        Assert.True(canvas.sortingOrder > Menu.GetComponentInParent<Canvas>()!.sortingOrder);
        // the shadow keeps the pointer from every other button, not from the upgrade button
        var center = Menu.btnUpgradeWeapon.rectTransform.GetScreenRect().center;
        // The first hit is the topmost one, the object that would receive the click.
        Assert.Same(Menu.btnUpgradeWeapon.gameObject, EventSystem.RaycastAll(center)[0].gameObject);
        Assert.Same(Menu.shadow, EventSystem.RaycastAll(Menu.btnQuest!.rectTransform.GetScreenRect().center)[0].gameObject);

        Menu.OnClickUpgradeWeapon();
        // The button's extra Canvas is checked after a frame, so that its removal has taken
        // effect.
        Host.Step();
        Assert.False(Menu.shadow.activeSelf || Menu.imgHand.gameObject.activeSelf || Menu.IsUpgradeHintShown);
        Assert.Null(Menu.btnUpgradeWeapon.GetComponent<Canvas>());
        Assert.True(Home.storeCoin.gameObject.activeSelf && Home.storeGem.gameObject.activeSelf);
        // With the shadow gone the counter takes taps again.
        Assert.Contains(EventSystem.RaycastAll(RectTransform.Of(Home.storeGem.gameObject).GetScreenRect().center),
            h => h.gameObject.GetComponentInParent<CurrencyCounter>() == Home.storeGem);
        // The key is kept in the save, so later visits do not show the hint again.
        Assert.Equal(1, PlayerPrefs.GetInt(PanelHome.KeyShowTutorialUpgradeWeapon, 0));
        Assert.True(Home.panelUpgradeWeapon!.gameObject.activeSelf);
    }

    [Fact]
    public void TheWinPanelsRequestOpensTheUpgradeOnArrival()
    {
        ReturningPlayer(8);
        // The win panel leaves this request before the scene changes; the home screen acts on it
        // once and clears it.
        VariableSystem.IsOpenUpgradeWeapon = true;
        OpenHome();
        Assert.True(Home.panelUpgradeWeapon!.gameObject.activeSelf);
        Assert.False(VariableSystem.IsOpenUpgradeWeapon);
    }

    [Theory]
    [InlineData(6, ItemState.lockLevel)] // the boomerang opens at level 6: with 6 reached it still waits
    [InlineData(7, ItemState.lockAds)]   // past it, a rewarded ad may unlock it
    public void AWeaponPastItsLevelCanBeUnlockedByAnAd(int levelMax, ItemState boomerang)
    {
        ReturningPlayer(levelMax);
        OpenHome();
        var weapons = WeaponSelectKeepObject.instance!.weaponSelect;
        Assert.Equal(boomerang, weapons.GetWeaponState(NameWeapon.Boomerang));
        // These three states are the same in both rows, so only the boomerang's limit lies between
        // levels 6 and 7.
        Assert.Equal(ItemState.lockLevel, weapons.GetWeaponState(NameWeapon.Shurikens));
        Assert.Equal(ItemState.lockAds, weapons.GetWeaponState(NameWeapon.Axe));
        Assert.Equal(ItemState.lockCoin, weapons.GetWeaponState(NameWeapon.Shield));
        Assert.Equal(1, weapons.GetLevelWeapon(NameWeapon.Gun, 3));
        Assert.True(Store.HasKey(WeaponSelect.KeyLevel(NameWeapon.Gun, 1)));
    }

    // ---- the developer panel's taps -----------------------------------------------------------------

    [Theory]
    [InlineData("LLLLL RRR CCC", true)]
    [InlineData("LLLLLLL RRR CCC", true)]
    [InlineData("LLLL RRR CCC", false)]      // too few left taps
    [InlineData("LLLLL RRRR CCC", false)]    // a fourth right tap
    [InlineData("LLLLL RR CCC", false)]
    [InlineData("LLLLL RRR CC", false)]
    [InlineData("RRR LLLLL CCC", false)]     // right taps before the fifth left one do not count
    [InlineData("LLLLL RRR P LLLLL RRR CCC", true)]  // the profile clears the counts: start again
    [InlineData("LLLLL RRR P CCC", false)]
    [InlineData("LLLLL RRR CCC CCC", true)]
    public void FiveLeftThreeRightAndThreeCentreTapsOpenTheDeveloperPanel(string taps, bool opens)
    {
        ReturningPlayer();
        OpenHome();
        // The switch is static, so the finally block turns it off even if a tap throws, and later
        // tests do not inherit it.
        DeveloperMode.IsOn = true; // outside a developer's run it never opens (DeveloperPanelTests)
        try { Tap(taps); }
        finally { DeveloperMode.IsOn = false; }
        Assert.Equal(opens, Home.panelHack!.gameObject.activeSelf);
        // Opening the panel sets the three counts back to 0. The row with a second CCC is left
        // out, because its last taps come after the opening and are counted anew.
        if (opens && taps.EndsWith("CCC") && !taps.EndsWith("CCC CCC")) Assert.Equal((0, 0, 0), (Menu.countLeft, Menu.countRight, Menu.countCenter));
    }

    void Tap(string taps)
    {
        // The spaces only group the taps for the reader. Left taps need at least five, while right
        // taps must be exactly three and count only after the fifth left one.
        foreach (char tap in taps.Replace(" ", ""))
        {
            switch (tap)
            {
                case 'L': Menu.OnClickLeft(); break;
                case 'R': Menu.OnClickRight(); break;
                case 'C': Menu.OnClickCenter(); break;
                default:
                    // Any other letter, P in the rows above, opens the profile, which clears the
                    // counts, and closes it again.
                    Menu.OnClickProperties();
                    Home.panelProperties!.OnClickExit();
                    break;
            }
        }
    }

    // ---- the version prompt and the connection ------------------------------------------------------

    [Theory]
    [InlineData("1.0.0", 1.1f, true)]
    [InlineData("1.0.0", 1f, false)]   // the same version: no prompt
    [InlineData("1.2.0", 1.1f, false)]
    [InlineData("1.9", 1.1f, false)]   // part by part: 1.9 is newer than 1.1
    [InlineData("1.0.0", 0f, false)]   // no server configuration
    public void ANewerVersionIsOfferedOncePerLaunch(string installed, float offered, bool prompt)
    {
        ReturningPlayer();
        // The version belongs to the whole process, so it is saved here and put back in the
        // finally block even when a check fails.
        string version = Application.version;
        Application.version = installed;
        try
        {
            VariableSystem.IsCheckUpdateVersion = true; // as the loading screen sets it
            KeptObjects.Ensure();
            // The offered version is a number, not a text: 1.1 stands for \"1.1\", and 0 means
            // that none was received.
            QX_Interface.current!.version_Adr = offered;
            OpenHome();
            var panel = Home.panelUpdateVersion!;
            Assert.Equal(prompt, panel.gameObject.activeSelf);
            if (prompt)
            {
                Assert.EndsWith(" " + installed, panel.txtVerOld!.text);
                // The invariant culture keeps the decimal point on machines whose language writes
                // a comma.
                Assert.EndsWith(" " + offered.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.txtVerNew!.text);
            }
            // The check is used up whether or not it led to a prompt, so a second visit in the
            // same launch does not ask again.
            Assert.False(VariableSystem.IsCheckUpdateVersion);
            OpenHome();
            Assert.False(Home.panelUpdateVersion!.gameObject.activeSelf);
        }
        finally { Application.version = version; }
    }

    [Fact]
    public void ALostConnectionIsSaidAndSaidAgainAfterTheNoticeIsClosedWhileStillOffline()
    {
        ReturningPlayer();
        OpenHome();
        // A few frames with a connection come first, to show that the watch stays quiet until it
        // is lost.
        Host.Step(5);
        Assert.False(Home.panelNotNetwork!.gameObject.activeSelf);
        Application.PinInternetReachability(NetworkReachability.NotReachable);
        Host.Step();
        Assert.True(Home.panelNotNetwork.gameObject.activeSelf);
        // The flag stands while the notice is open, and closing the notice clears it. The next
        // frame then finds the connection still missing and opens the notice again.
        Assert.True(VariableSystem.NoNetwork);
        Home.panelNotNetwork.OnClickExit();
        Assert.False(VariableSystem.NoNetwork);
        Host.Step();
        Assert.True(Home.panelNotNetwork.gameObject.activeSelf);
        Home.panelNotNetwork.OnClickExit();
        // The connection returns after the notice is closed and before the next frame, so the
        // watch has no reason to reopen it.
        Application.PinInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        Host.Step(3);
        Assert.False(Home.panelNotNetwork.gameObject.activeSelf);
    }

    [Fact]
    public void ButtonsAnswerTheMouseAndTheExperienceCounterOpensTheProfile()
    {
        ReturningPlayer();
        OpenHome();
        var play = GameObject.Find("Play")!.GetComponent<Button>()!;
        var center = play.rectTransform.GetScreenRect().center;
        Input.SetMouse(center, false);
        // The button eases to its new size, so the look is read after several frames rather than
        // at once.
        Host.Step(20);
        Assert.True(play.transform.localScale.X > 1.03f, "no hover look");
        Assert.Equal(ButtonFeel.Colors.highlightedColor, play.colors.highlightedColor);
        Input.SetMouse(center, true);
        Host.Step(20);
        Assert.True(play.transform.localScale.X < 0.96f, "no pressed look");
        // The pointer moves off the button and lets go in the same frame, so the release happens
        // elsewhere and must not count as a click.
        Input.SetMouse(new Vector2(5f, 400f), false);
        Host.Step(30);
        Assert.Equal(1f, play.transform.localScale.X, 0.01f);
        Assert.False(Menu.panelSelectMode!.gameObject.activeSelf); // let go elsewhere: no click

        var exp = Home.storeExp!.GetComponent<RectTransform>()!.GetScreenRect().center;
        // A click takes a press and a release over the same object, each seen in a frame of its
        // own.
        Input.SetMouse(exp, true);
        Host.Step();
        Input.SetMouse(exp, false);
        Host.Step();
        Assert.True(Home.panelProperties!.gameObject.activeSelf);
    }

    [Fact]
    public void EveryOpenerOpensItsPanelAndEscapeClosesIt()
    {
        // Level 8 is past the limit of the weapon upgrade; below 6 its opener would show the
        // notice instead.
        ReturningPlayer(8);
        OpenHome();
        DeveloperMode.IsOn = true; // the developer panel is among them
        try { OpenEachAndEscape(); }
        finally { DeveloperMode.IsOn = false; }
        // The popup is closed by now but keeps the direction it was last opened with, just as the
        // other panel keeps its text.
        Assert.Equal(TypeExchange.GemToCoin, Home.popupExchangeCoinGem!.typeExchange);
        Assert.Equal("NOT ENOUGH GEM !", Home.panelNotEnoughResource!.txtContent!.text, ignoreCase: true);
    }

    void OpenEachAndEscape()
    {
        // Has to run after OpenHome, because the panels are read from the live screen while the
        // array is built. Openers that need an argument are wrapped in lambdas so that they all
        // fit one Action.
        var opened = new (Action open, PanelBase panel)[]
        {
            (Menu.OnClickDailyGift, Home.panelDailyGift!), (Menu.OnClickLuckyWheel, Home.panelLuckyWheel!), (Menu.OnClickQuest, Home.panelQuest!),
            (Menu.OnClickAchievement, Home.panelAchievement!), (Menu.OnClickLeaderBoard, Home.panelLeaderboard!), (Menu.OnClickSetting, Home.panelSetting!),
            (Menu.OnClickProperties, Home.panelProperties!), (Menu.OnClickUpgradeWeapon, Home.panelUpgradeWeapon!), (Home.ShowPanelShop, Home.panelShop!),
            (() => Home.ShowPanelNotResource("not enough gem !"), Home.panelNotEnoughResource!), (() => Home.ShowPopupGetCoinGem(null), Home.popupGetCoinGem!),
            (() => Home.ShowPopupExchangeCoinGem(TypeExchange.GemToCoin, null), Home.popupExchangeCoinGem!), (Home.ShowHack, Home.panelHack!),
            (() => Home.ShowPanelUnlockNewMode(TypeMode.Survival), Home.panelUnlockNewMode!), (() => Home.ShowPanelNoticeUnlockModeTwoPlayer("x"), Home.panelNoticeUnlockMode!),
        };
        foreach (var (open, panel) in opened)
        {
            open();
            Host.Step();
            Assert.True(panel.gameObject.activeSelf, panel.GetType().Name);
            // Each panel is closed before the next one opens, so Escape has a single panel to act
            // on and a failure names the right one.
            PressEscape(Host);
            Assert.False(panel.gameObject.activeSelf, panel.GetType().Name);
        }
    }
}
