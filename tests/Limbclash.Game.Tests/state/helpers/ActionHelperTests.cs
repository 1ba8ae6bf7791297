/*
 * Checks the helpers used across the game: delayed actions, vibration, experience, date stamps,
 * the rolls for an opponent, made-up names, scene lookup and the shortcuts to ads. Most of them
 * read and write VariableSystem and the key-value store, so a test sets the level and mode first,
 * calls the helper and then reads the result through Raw or a catalogue. Delayed actions are
 * coroutines and move on only as the host steps frames. The vibration, log, ads and scene hooks
 * are static, so the tests that change them put them back in a finally block.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

public class ActionHelperTests : CatalogueFixture
{
    /// <summary>
    /// Coroutines need a component to run on and end with it; this one does nothing else.
    /// </summary>
    sealed class Owner : Behaviour { }

    [Fact]
    public void ADelayedActionCountsGameTimeUnlessAskedForRealTime()
    {
        var owner = new GameObject("Owner").AddComponent<Owner>();
        int game = 0, real = 0;
        // Time is stopped before either action starts, so the 2.1 s that pass here count for the
        // real-time one alone. The other needs its full 2 s after the scale is back at 1.
        Time.timeScale = 0f;
        owner.StartCoroutine(ActionHelper.StartAction(() => game++, 2f));
        owner.StartCoroutine(ActionHelper.StartAction(() => real++, 2f, unscaleTime: true));

        Host.RunSeconds(1.9f);
        Assert.Equal((0, 0), (game, real));
        Host.RunSeconds(0.2f);
        Assert.Equal((0, 1), (game, real));

        Time.timeScale = 1f;
        Host.RunSeconds(2.1f);
        Assert.Equal((1, 1), (game, real));
    }

    [Fact]
    public void ADelayOfZeroWaitsForTheNextFrameAndAnActionDiesWithItsOwner()
    {
        var owner = new GameObject("Owner").AddComponent<Owner>();
        int now = 0, later = 0;
        owner.StartCoroutine(ActionHelper.StartAction(() => now++, 0f));
        // Even a zero delay does not run the action inside StartCoroutine.
        Assert.Equal(0, now);
        Host.Step();
        Assert.Equal(1, now);

        owner.StartCoroutine(ActionHelper.StartAction(() => later++, 1f));
        // The owner goes halfway through the delay; the second that follows takes the clock to 1.5
        // s, past the time the action was due.
        Host.RunSeconds(0.5f);
        GameObject.Destroy(owner.gameObject);
        Host.RunSeconds(1f);
        Assert.Equal(0, later);
    }

    [Fact]
    public void DelayedActionsUsedAgainKeepTheirOwnDelaysAndActions()
    {
        // Finished routines are used again: one started from inside another's action, one stopped half-way, and
        // several of different lengths at once each fire once, at their own time, and never the others' actions.
        var owner = new GameObject("Owner").AddComponent<Owner>();
        var fired = new List<string>();
        Action chained = () => fired.Add("chained");
        // First fires at 0.5 s and starts chained, due at 1.0. Stopped is due at 0.7 but is
        // stopped at 0.6, when the three others start, due at 0.9, 1.2 and 1.5. The checks fall at
        // 0.6, 1.05 and 1.65 s.
        owner.StartCoroutine(ActionHelper.StartAction(() =>
        {
            fired.Add("first");
            owner.StartCoroutine(ActionHelper.StartAction(chained, 0.5f));
        }, 0.5f));
        var stopped = owner.StartCoroutine(ActionHelper.StartAction(() => fired.Add("stopped"), 0.7f));
        Host.RunSeconds(0.6f);
        Assert.Equal(["first"], fired);
        owner.StopCoroutine(stopped);
        for (int i = 1; i <= 3; i++)
        {
            // The name is built per turn because the action runs after the loop has ended, when i
            // would read 4 for all three.
            string name = $"after {i}";
            owner.StartCoroutine(ActionHelper.StartAction(() => fired.Add(name), i * 0.3f));
        }
        Host.RunSeconds(0.45f);
        Assert.Equal(["first", "after 1", "chained"], fired);
        Host.RunSeconds(0.6f);
        Assert.Equal(["first", "after 1", "chained", "after 2", "after 3"], fired);
        // The extra time shows that nothing fires twice and that the stopped action does not come
        // late.
        Host.RunSeconds(2f);
        Assert.Equal(5, fired.Count);
    }

    [Fact]
    public void TheLoadingCaptionCyclesItsDots()
    {
        var owner = new GameObject("Owner").AddComponent<Owner>();
        var label = owner.gameObject.AddComponent<Text>();
        var shown = new List<string>();
        owner.StartCoroutine(ActionHelper.IE_TextLoading(label, "LOADING", 0.4f));
        for (int frame = 0; frame < 100; frame++)
        {
            // Only changes are recorded, so the five entries are the captions starting at 0, 0.4,
            // 0.8, 1.2 and 1.6 s; the fourth wraps round to one dot.
            if (shown.Count == 0 || shown[^1] != label.text) shown.Add(label.text);
            Host.Step();
        }
        Assert.Equal(["LOADING . ", "LOADING .. ", "LOADING ... ", "LOADING . ", "LOADING .. "], shown);
    }

    [Fact]
    public void TheDeviceVibratesOnlyWhileVibrationIsOn()
    {
        var asked = new List<(long, int)>();
        Handheld.Listener = (ms, amplitude) => asked.Add((ms, amplitude));
        try
        {
            ActionHelper.SetVibration(40, 120);
            VariableSystem.Vibrate = false;
            ActionHelper.SetVibration(80, 200);
        }
        finally { Handheld.Listener = null; }
        Assert.Equal([(40L, 120)], asked);
    }

    /// <summary>
    /// A level is paid from the stored experience plus the gain, and its price then grows by a
    /// tenth, rounded down. In the first row 15 + 30 = 45 pays 20 and then 22, which leaves 3
    /// towards the next 24.
    /// </summary>
    [Theory]
    // story level at least 5, so XP reads its stored value
    [InlineData(15, 20, 30, 2, 24, 3)]
    [InlineData(3, 20, 5, 0, 20, 8)]
    [InlineData(0, 20, 20, 1, 22, 0)]
    [InlineData(0, 20, 64, 2, 24, 22)]  // 20 + 22 paid, 22 left below the next 24
    [InlineData(0, 20, 66, 3, 26, 0)]   // 20 + 22 + 24 exactly
    public void ExperienceCarriesOverflowThroughLevelUps(int storeExp, int xp, int gain, int levelUps, int xpAfter, int storeAfter)
    {
        VariableSystem.LevelCurrentIngame = 6;
        VariableSystem.StoreExp = storeExp;
        VariableSystem.XP = xp;
        bool called = false;

        Experience.SetExp(gain, () => called = true);

        Assert.True(called);
        // The level starts at 1, the health bonus at 25 and the damage bonus at 2. Each level
        // gained adds 1, 10 and 1.
        Assert.Equal(1 + levelUps, VariableSystem.Level);
        Assert.Equal(xpAfter, VariableSystem.XP);
        Assert.Equal(storeAfter, VariableSystem.StoreExp);
        Assert.Equal(25f + 10f * levelUps, VariableSystem.HealthPlayerPlus);
        Assert.Equal(2f + 1f * levelUps, VariableSystem.DamagePlayerPlus);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ABrokenStoredNeedStillEndsTheLevelUps(int storedXp)
    {
        VariableSystem.LevelCurrentIngame = 6;
        // A price of zero or less would use up no experience, so the loop of level-ups could not
        // end if it were taken as it stands.
        VariableSystem.XP = storedXp;
        Experience.SetExp(3, null);
        // each level costs at least 1 (growing by a tenth, rounded down, stays 1): three levels, nothing left
        Assert.Equal(4, VariableSystem.Level);
        Assert.Equal(0, VariableSystem.StoreExp);
        Assert.Equal(1, VariableSystem.XP);
    }

    [Fact]
    public void EarlyInTheStoryEveryLevelCostsTenExperience()
    {
        // The price stays at 10 here instead of growing: 35 pays three levels, from 1 to 4, and
        // leaves 5. Another 5 then completes a level and 4 does not.
        VariableSystem.LevelMax = 1;
        Experience.SetExp(35, null);
        Assert.Equal(4, VariableSystem.Level);
        Assert.Equal(5, VariableSystem.StoreExp);
        Assert.True(Experience.CheckUpLevel(5));
        Assert.False(Experience.CheckUpLevel(4));
    }

    /// <summary>
    /// The stamp is the day of the year from which something is free again. The answer is today's
    /// number once that day is reached and -1 while it is not. In these rows -1 comes just where
    /// the stamp is today plus one; a stamp further ahead, such as 356 on day 5, is taken to be
    /// from an earlier year.
    /// </summary>
    [Theory]
    [InlineData(100, 120, 120)]
    [InlineData(100, 100, 100)]
    [InlineData(100, 99, -1)]   // written yesterday for today + 1: tomorrow
    [InlineData(2, 1, -1)]      // used on 1 January: free again on 2 January
    [InlineData(100, 1, 1)]
    [InlineData(356, 5, 5)]     // last seen on day 355, back on 5 January
    [InlineData(366, 5, 5)]     // used on 31 December of a common year
    [InlineData(367, 1, 1)]     // used on 31 December of a leap year
    [InlineData(367, 366, -1)]  // ...and asked again that same day
    [InlineData(366, 365, -1)]
    [InlineData(366, 366, 366)]
    [InlineData(0, 40, 40)]     // never used
    public void ADayStampFromAnEarlierYearIsReached(int stamp, int today, int expected)
        => Assert.Equal(expected, ActionHelper.ConfigDate(stamp, today));

    /// <summary>
    /// The time of day is dropped, so 23:59 and 08:00 both lead to the following midnight. The rows
    /// cross the end of a month, of February in a common year and of a year, and meet a leap day.
    /// </summary>
    [Theory]
    [InlineData("2023-09-30 17:45", "2023-10-01")]
    [InlineData("2023-02-28 08:00", "2023-03-01")]
    [InlineData("2024-02-28 23:59", "2024-02-29")]
    [InlineData("2023-12-31 12:00", "2024-01-01")]
    public void TheNextDayStartsAtMidnight(string date, string next)
        => Assert.Equal(DateTime.Parse(next), ActionHelper.ConfigTimeLateMonth(DateTime.Parse(date)));

    [Fact]
    public void ALevelsOpponentIsRolledOnceAndKept()
    {
        // Level 10 is a multiple of five, so the roll also stores a boss; the colours get one key
        // for each of the twelve body parts.
        VariableSystem.LevelCurrentIngame = 10;
        ActionHelper.RandomDataEnemy();
        var keys = Store.Snapshot();

        var colours = keys.Keys.Where(k => k.StartsWith("RandomColorEnemy_10_")).ToList();
        Assert.Equal(12, colours.Count);
        Assert.All(colours, k => Assert.NotEqual(HexColor.Encode(Colors.GetColorByID(0).color), keys[k]));
        Assert.Single(keys.Keys, k => k.StartsWith("RandomWeaponEnemy_"));
        Assert.NotEqual("Scepters", keys["RandomWeaponEnemy_10"]);
        // The roll is kept under the level's own key and also copied to the enemy's current one,
        // and the same goes for the colours.
        Assert.Equal(keys["RandomWeaponEnemy_10"], keys["Enemy_CurrentWeapon"]);
        Assert.Single(keys.Keys, k => k.StartsWith("RandomBossEnemy_"));
        Assert.Equal(keys["RandomColorEnemy_10_Head"], keys["Enemy_Head_COLOR"]);
        Assert.Equal("white", keys["Enemy_CurrentSkin"]);

        // Later calls for the same level must leave the whole store as it was, or the opponent
        // would change when the level is chosen again.
        for (int i = 0; i < 5; i++) ActionHelper.RandomDataEnemy();
        Assert.Equal(keys, Store.Snapshot());
    }

    [Fact]
    public void ALevelPlayedAgainMeetsTheOpponentRolledForIt()
    {
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        var rolled = new Dictionary<int, (Color[] colours, NameWeapon weapon, int boss)>();
        // Ordinary and boss levels are mixed, and each roll overwrites the enemy's current keys.
        // Going through them again therefore shows whether the values come from the level's own
        // keys.
        foreach (int level in new[] { 7, 10, 8, 15 })
        {
            VariableSystem.LevelCurrentIngame = level;
            ActionHelper.RandomDataEnemy();
            rolled[level] = (Parts.Select(p => Colors.GetTypeBodyColor(TypeCharacter.Enemy, p)).ToArray(),
                             Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName, DataBoss.GetIdBossIsUse());
        }
        // If all levels had the same colours, the comparison below would pass even when the wrong
        // level was read.
        Assert.True(rolled.Values.Select(r => string.Join(",", r.colours)).Distinct().Count() > 1, "every level rolled the same colours");

        foreach (int level in new[] { 7, 10, 8, 15 })
        {
            VariableSystem.LevelCurrentIngame = level;
            ActionHelper.RandomDataEnemy(); // choosing the level again rolls nothing new
            Assert.Equal(rolled[level].weapon, Weapons.GetCurrentWeapon(TypeCharacter.Enemy)!.weaponName);
            Assert.Equal(rolled[level].boss, DataBoss.GetIdBossIsUse());
            if (level % 5 != 0) // a boss level wears the Enemy's own part colours, written by the latest roll
                Assert.Equal(rolled[level].colours, Parts.Select(p => Colors.GetTypeBodyColor(TypeCharacter.Enemy, p)));
            Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Enemy).skinName);
        }
    }

    /// <summary>
    /// Twelve consecutive values counted from Head, so the order of the TypeBody members decides
    /// which parts are compared.
    /// </summary>
    static readonly TypeBody[] Parts = Enumerable.Range((int)TypeBody.Head, 12).Select(i => (TypeBody)i).ToArray();

    [Fact]
    public void OrdinaryLevelsGetNoBossAndLevelFiveOfTheStoryAShield()
    {
        VariableSystem.LevelCurrentIngame = 7;
        ActionHelper.RandomDataEnemy();
        Assert.DoesNotContain(Store.Snapshot().Keys, k => k.StartsWith("RandomBossEnemy_"));

        // The mode is set before the roll because the fixed Shield belongs to level 5 of the
        // one-player story.
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        VariableSystem.LevelCurrentIngame = 5;
        ActionHelper.RandomWeapon();
        Assert.Equal("Shield", Raw("RandomWeaponEnemy_5"));
    }

    [Fact]
    public void AnOpponentNeverKeepsScepters()
    {
        var scepters = Weapons.weaponInfos.Single(w => w.weaponName == NameWeapon.Scepters);
        // The loop covers the whole range in which the catalogue would offer Scepters, so every
        // level where they could be drawn is tried.
        for (int level = scepters.levelRandomWeaponFrom; level <= scepters.levelRandomWeaponTo; level++)
        {
            VariableSystem.LevelCurrentIngame = level;
            ActionHelper.RandomWeapon();
            Assert.NotEqual("Scepters", Raw("RandomWeaponEnemy_" + level));
        }
    }

    [Fact]
    public void RandomWeaponsAreDealtOnlyFromUnlockedWeaponsAndOnlyToSidesThatAskForThem()
    {
        Weapons.SetWeaponState(NameWeapon.Axe, ItemState.unlock);
        Weapons.SetWeaponState(NameWeapon.Rod, ItemState.unlock);
        VariableSystem.IsRandomWeapon = true;
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        // Player 2 asks for a random weapon as well, but there is no second player in this mode,
        // so its key must stay absent.
        VariableSystem.IsRandomWeaponPlayer2 = true;
        var dealt = new HashSet<string>();
        // Thirty deals make it very likely that each of the three weapons turns up; if they are
        // drawn evenly, one is missing about twice in 100,000 runs.
        for (int i = 0; i < 30; i++)
        {
            ActionHelper.RandomWeaponPlayer();
            dealt.Add((string)Raw("Player_CurrentWeapon")!);
        }
        Assert.Equal(new HashSet<string> { "Gun", "Axe", "Rod" }, dealt); // Gun is designed unlocked
        Assert.Null(Raw("Player_2_CurrentWeapon"));
    }

    [Fact]
    public void UpgradeLinesAreLocalisedTerms()
    {
        Assert.Equal("Damage increase :25%", ActionHelper.GetInforUpgrade(InforUpgrade.DamageIncrease, 0.25f));
        // 0.3 has no exact float value, so this row shows that no stray digits reach the text,
        // while 12.5 below keeps its real decimal.
        Assert.Equal("Damage increase :30%", ActionHelper.GetInforUpgrade(InforUpgrade.DamageIncrease, 0.3f));
        Assert.Equal("Damage increase :12.5%", ActionHelper.GetInforUpgrade(InforUpgrade.DamageIncrease, 0.125f));
        Assert.Equal("Cooldown reduce", ActionHelper.GetInforUpgrade(InforUpgrade.CooldownReduce, 0.25f));
        Assert.Equal("New skill", ActionHelper.GetInforUpgrade(InforUpgrade.NewSkill, 0f));
        // A value outside the enum gives the word "null" as text, not a null reference or an
        // exception.
        Assert.Equal("null", ActionHelper.GetInforUpgrade((InforUpgrade)99, 0f));
    }

    [Fact]
    public void TheDefaultNameIsTenToThirteenDigitsOfTheDeviceId()
    {
        var lengths = new HashSet<int>();
        // The length is random, so many names are made until all four lengths have been seen.
        for (int i = 0; i < 60; i++)
        {
            string name = ActionHelper.RandomNamePlayer("3fa9c07be12d44aa");
            Assert.Matches("^[0-9]{10,13}$", name);
            lengths.Add(name.Length);
        }
        Assert.Equal([10, 11, 12, 13], lengths.Order());
        // An id shorter than ten characters gives a name as long as itself, with its letters and
        // its dash turned into digits.
        Assert.Matches("^[0-9]{5}$", ActionHelper.RandomNamePlayer("ab-cd"));
        // Plain letters, the dash and the digit come out as digits, while the underscore and the é
        // pass through unchanged.
        Assert.Matches("^[0-9]{3}_é[0-9]$", ActionHelper.ConfigString("a1-_éZ"));
    }

    /// <summary>
    /// An empty name passes, and letters outside the plain alphabet do not. The last row matters
    /// because $ in a .NET pattern also matches just before a final line break.
    /// </summary>
    [Theory]
    [InlineData("Bob 42", true)]
    [InlineData("", true)]
    [InlineData("Zoë", false)]
    [InlineData("bob_", false)]
    [InlineData("bob\n", false)]
    public void ANewNameHoldsOnlyLettersDigitsAndSpaces(string name, bool ok)
        => Assert.Equal(ok, ActionHelper.ContainsOnlyAlphaNumericCharacters(name));

    [Fact]
    public void AMadeUpNameJoinsAGivenAndAFamilyNameButNeverTheLastOfEither()
    {
        var names = FakeNames.asset.Required;
        // The last entry of each list is left out here, so a name that used one finds no match
        // below.
        var given = names.givenNames[..^1].ToHashSet();
        var family = names.familyNames[..^1];
        for (int i = 0; i < 200; i++)
        {
            string full = ActionHelper.RandomFakeName();
            // The two names are joined without a separator, so each family name is tried as an
            // ending and what is left must be exactly a given name.
            Assert.Contains(family, f => full.EndsWith(f) && given.Contains(full[..^f.Length]));
        }
    }

    /// <summary>
    /// The answer 1 means a free play is left, 0 that an ad buys one and -1 that none remain. Free
    /// plays are used first, as the row with both shows.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1)]
    [InlineData(0, 5, 0)]
    [InlineData(0, 0, -1)]
    public void SurvivalPlaysAreFreeThenForAnAdThenNone(int free, int ads, int expected)
    {
        VariableSystem.CountFreePlaySurvival = free;
        VariableSystem.CountADSPlaySurvival = ads;
        Assert.Equal(expected, ActionHelper.CheckFreePlaySurvivalMode());
        Assert.Equal(1700, ActionHelper.GetScoreSurvivor(2, 7));
    }

    /// <summary>
    /// A scene whose name is not one of the four known ones counts as BeginScene.
    /// </summary>
    [Theory]
    [InlineData("BeginScene", TypeSceneCurrent.BeginScene)]
    [InlineData("HomeUIScene", TypeSceneCurrent.HomeUIScene)]
    [InlineData("CustomCharacterScene", TypeSceneCurrent.CustomCharacterScene)]
    [InlineData("GameplayScene", TypeSceneCurrent.GameplayScene)]
    [InlineData("KnobDemo", TypeSceneCurrent.BeginScene)]
    public void TheSceneIsTheOneTheSceneManagerHasActive(string active, TypeSceneCurrent expected)
    {
        try
        {
            SceneManager.ClearRegistry();
            // With no scene registered or loaded the answer is BeginScene too.
            Assert.Equal(TypeSceneCurrent.BeginScene, ActionHelper.GetSceneCurrent());
            foreach (string name in new[] { "BeginScene", "HomeUIScene", "CustomCharacterScene", "GameplayScene", "KnobDemo" })
                SceneManager.Register(name, () => { });
            SceneManager.LoadSceneNow(active);
            // screens built by hand in another scene do not change which scene is being played
            new GameObject("Match").AddComponent<UIGameplayManager>();
            new GameObject("Home").AddComponent<UIHomeManager>();
            Assert.Equal(expected, ActionHelper.GetSceneCurrent());
        }
        finally { SceneManager.ClearRegistry(); }
    }

    [Fact]
    public void WithoutTheAdsServicesTheGameGoesOnAndNoRewardIsGiven()
    {
        Assert.Same(AdShortcuts.Requests, ActionHelper.Ads); // as the start wires it
        var lines = new List<string>();
        Debug.Listener = lines.Add;
        try
        {
            // The two calls differ without services: the interstitial's continuation still runs,
            // while the reward callback is not called at all, so rewarded stays null and not
            // false.
            ActionHelper.Ads = null;
            int went = 0;
            bool? rewarded = null;
            ActionHelper.CheckShowInter("Inter_BackHome", 3, () => went++);
            ActionHelper.ShowRewardAds("Rw_Coin_InLose", 3, ok => rewarded = ok);
            Assert.Equal(1, went);
            Assert.Null(rewarded);
            Assert.Contains(lines, l => l.Contains("\"Inter_BackHome\": no ads services"));
            Assert.Contains(lines, l => l.Contains("\"Rw_Coin_InLose\": no ads services"));
        }
        finally
        {
            Debug.Listener = null;
            // The ads link is static and was set to null above, so it is wired again for the tests
            // that follow.
            AdShortcuts.Wire();
        }
    }

    [Fact]
    public void WithTheAdSwitchOnAdsAnswerAtOnceAndTheOverlayStaysDown()
    {
        // The overlay is built so that the test can show it is not raised; both answers below must
        // also come without a single frame stepped.
        var overlay = new GameObject("Overlay").AddComponent<PanelLoadingShowAoa>();
        new GameObject("Services").AddComponent<QX_Interface>();
        VariableSystem.RemoveAdsHack = true;
        bool? watched = null;
        int continued = 0;

        ActionHelper.ShowRewardAds("Rw_Test", 3, w => watched = w);
        ActionHelper.CheckShowInter("Inter_Test", 3, () => continued++);

        Assert.True(watched);
        Assert.Equal(1, continued);
        Assert.False(overlay.isShow);
        // No AdsConfig was created, which shows that the calls were answered without reaching the
        // ads themselves.
        Assert.Null(GameObject.FindObjectOfType<AdsConfig>());
    }

    [Fact]
    public void WithNoRewardedAdReadyTheAnswerIsNotWatchedAndTheGameContinuesPastTheInterstitial()
    {
        var overlay = new GameObject("Overlay").AddComponent<PanelLoadingShowAoa>();
        new GameObject("Services").AddComponent<QX_Interface>().isNoRewardedAd = true;
        bool? watched = null;
        int continued = 0;

        ActionHelper.ShowRewardAds("Rw_Test", 3, w => watched = w);
        ActionHelper.CheckShowInter("Inter_Test", 3, () => continued++);
        Host.RunSeconds(10f); // longer than any ad plays

        // Assert.False also fails on null, so this checks that the callback was run with false and
        // not merely left out.
        Assert.False(watched); // told at once: a panel never waits for an ad that will not come
        Assert.Equal(1, continued);
        Assert.NotNull(GameObject.FindObjectOfType<AdsConfig>());
        Assert.False(overlay.isShow);
    }

    [Fact]
    public void AClosedInterstitialRunsItsHeldContinuationOnce()
    {
        int continued = 0;
        Action? held = () => continued++;
        // The action is passed by reference so that it can be cleared when it runs; the second
        // call then finds null and does nothing.
        AdShortcuts.SetOffLoadingInter(ref held);
        AdShortcuts.SetOffLoadingInter(ref held);
        Assert.Equal(1, continued);
        Assert.Null(held);
    }

    [Fact]
    public void ClearEmptiesAContainerAtOnce()
    {
        var list = new GameObject("List");
        for (int i = 0; i < 3; i++) new GameObject("Row" + i).transform.SetParent(list.transform);
        var row = list.transform.GetChild(0).gameObject;

        ActionHelper.Clear(list.transform);

        // The count must be zero before any frame passes, so that a list can be filled again at
        // once. Whether the rows are destroyed is checked after a step.
        Assert.Equal(0, list.transform.childCount);
        Host.Step();
        Assert.True(row.IsDestroyed);
        Assert.True(list.IsAlive);
    }
}
