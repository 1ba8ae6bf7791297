/*
 * Checks the panel shown when a match is won, in its story, survival and two-player forms, and the
 * bonus ad whose multiplier is set by a swinging arrow. Story tests go through WinStory, which
 * opens a match, puts it in the won state and calls ShowWin; that call pays the rewards at once,
 * while counters and buttons follow over the next seconds of stepped time. The bonus tests then
 * stop or watch the arrow, press the ad button and let the answer arrive through IncressCoinExp.
 * Balances, levels and progress are shared through VariableSystem and PlayerPrefs, so each test
 * sets the ones it depends on before the win.
 */
using System.Numerics;
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

public class PanelWinTests : MatchInterfaceFixture
{
    PanelWin Panel => Ui.panelWin!;

    /// <summary>A story win at a level as the match ends it: the rewards set, the result layer up, then the panel.</summary>
    void WinStory(int level, int levelMax, int repeats, (int coin, int exp, int gem) gift)
    {
        Open(TypeMode.OnePlayer, level, levelMax);
        // The number of earlier wins of this level; the win stores it plus one under the level's
        // own key.
        VariableSystem.CountRepeatLevel = repeats;
        (Map.coinGift, Map.exp, Map.gemGift) = gift;
        VariableSystem.CharacterWin = TypeCharacter.Player;
        Map.gameStatus = GameStatus.Win;
        Ui.ShowPanelGeneral(true);
        Ui.ShowPanelUIGameplay(false);
        // Must come last, since showing the panel reads the rewards and winner set above and pays
        // them straight away.
        Panel.ShowWin();
    }

    /// <summary>
    /// A row is a first clear when the level equals the highest one reached. Levels divisible by
    /// five are boss levels, and the name serves as the message of a failed assertion.
    /// </summary>
    public static TheoryData<string, int, int, int, (int, int, int), bool> Grants => new()
    {
        // case, level, highest level reached, wins of the level before, rewards (coins, experience, gems), first clear
        { "first clear", 3, 3, 0, (500, 10, 0), true },
        { "replay", 3, 7, 1, (250, 5, 0), false },
        { "boss level, first clear with a gem", 10, 10, 0, (1200, 15, 1), true },
        { "boss level replayed, no gem", 5, 9, 2, (600, 5, 0), false },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void AStoryWinPaysTheRewardsAndRaisesTheLevel(string name, int level, int levelMax, int repeats, (int coin, int exp, int gem) gift, bool firstClear)
    {
        (VariableSystem.StoreCoin, VariableSystem.StoreGem, VariableSystem.XP, VariableSystem.StoreExp) = (100, 2, 1000, 7);
        // Read before the win, as the check below is on the difference: one more on a boss level,
        // none on another.
        int bossKills = VariableSystem.CountKillTotalBossInStoryMode;
        WinStory(level, levelMax, repeats, gift);

        Assert.True(Shown(Panel), name);
        Assert.True(Shown(Panel.objOnePlayer));
        Assert.False(Shown(Panel.objTwoPlayer));
        Assert.Equal("LEVEL " + level, Panel.txtLevel!.text);
        Assert.Equal(100 + gift.coin, VariableSystem.StoreCoin);
        Assert.Equal(2 + gift.gem, VariableSystem.StoreGem);
        // The sum stays whole because XP, the amount needed to level up, is set to 1000, far above
        // 7 plus any reward here; passing it would raise the level instead.
        Assert.Equal(7 + gift.exp, VariableSystem.StoreExp);
        Assert.Equal("+ " + gift.coin, Panel.txtCoinGift!.text);
        Assert.Equal("+ " + gift.exp, Panel.txtExpGift!.text);
        // The gem's picture, amount and ad offer appear together only when the win gives a gem.
        Assert.Equal(gift.gem > 0, Shown(Panel.imgGemADS));
        Assert.Equal(gift.gem > 0, Shown(Panel.txtGemGift));
        Assert.Equal(gift.gem > 0, Shown(Panel.imgGem));

        // The current level moves on after a replay too, but the highest level rises only on a
        // first clear: replaying 3 with 7 reached gives a current level of 4 and a highest of 7.
        Assert.Equal(level + 1, VariableSystem.LevelCurrentIngame);
        Assert.Equal(firstClear ? level + 1 : levelMax, VariableSystem.LevelMax);
        Assert.Equal(repeats + 1, PlayerPrefs.GetInt("CountRepeatLevel_" + level, 0));
        Assert.Equal(firstClear, DataQuest.GetFinishQuest(1));
        Assert.Equal(bossKills + (level % 5 == 0 ? 1 : 0), VariableSystem.CountKillTotalBossInStoryMode);
        Assert.Equal(firstClear, Log.Any(l => l.Contains("Pass WinGame_OnePlayer")));
        Assert.Contains(Log, l => l.Contains($"source_getcoinads_win coin {gift.coin} (level {level})"));
        Assert.Equal(gift.gem > 0, Log.Any(l => l.Contains("source_getcoinads_win gem")));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheCountersShowTheOldBalanceThenCountToTheNewOne()
    {
        VariableSystem.StoreCoin = 100;
        WinStory(3, 3, 0, (500, 10, 0));
        Host.Step();
        Assert.Equal("100", Ui.storeCoin!.txtCoin!.text); // the icons fly first
        // The stored balance is paid at once but the counter lags behind it: still 100 after a
        // second, and 600 by two and a half.
        RunSeconds(1f);
        Assert.Equal("100", Ui.storeCoin.txtCoin.text);
        RunSeconds(1.5f);
        Assert.Equal("600", Ui.storeCoin.txtCoin.text);
    }

    [Fact]
    public void NextAndUpgradeComeThreeSecondsIn()
    {
        WinStory(3, 3, 0, (500, 10, 0));
        Assert.False(Shown(Panel.btnNext));
        Assert.False(Shown(Panel.btnUpgrade));
        // Checked at 2.9 and at 3.1 seconds, either side of the three-second mark, so a delay that
        // drifts in either direction is caught.
        RunSeconds(2.9f);
        Assert.False(Shown(Panel.btnNext));
        RunSeconds(0.2f);
        Assert.True(Shown(Panel.btnNext));
        Assert.True(Shown(Panel.btnUpgrade));
    }

    [Fact]
    public void NextRollsTheNextLevelsOpponentAndPlaysIt()
    {
        // The scenes are registered first so that the press can load the gameplay scene by name.
        GameScenes.RegisterAll();
        WinStory(3, 3, 0, (500, 10, 0));
        RunSeconds(3.1f);
        Click(Panel.btnNext);
        // Level 3 was won, so the key is that of level 4. It is checked before any further frame,
        // which means the roll happens within the press itself.
        Assert.True(PlayerPrefs.HasKey(WeaponSelect.KeyRandomWeaponEnemy(4)), "level 4's opponent is rolled");
        Host.Step();
        Assert.Equal("GameplayScene", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void UpgradeLeavesForTheUpgradePanelAndItsExitComesBackWithNext()
    {
        WinStory(3, 3, 0, (500, 10, 0));
        RunSeconds(3.1f);
        Click(Panel.btnUpgrade);
        Assert.False(Shown(Panel));
        Assert.True(Shown(Ui.panelUpgradeCharacter));
        Click(Ui.panelUpgradeCharacter!.btnExit);
        Assert.False(Shown(Ui.panelUpgradeCharacter));
        Assert.True(Shown(Panel));
        // Next is back at once, without another three-second wait.
        Assert.True(Shown(Panel.btnNext));
    }

    [Fact]
    public void TheUpgradeBadgeShowsWhenAnUpgradeCanBeHad()
    {
        (VariableSystem.StoreCoin, VariableSystem.CoinUpgrade, VariableSystem.CountAdsUpgradeCharacter) = (0, 2000, 0);
        WinStory(3, 3, 0, (500, 10, 0));
        var badge = Panel.btnUpgrade!.transform.GetChild(2).gameObject;
        // The win has paid 500 by now, still short of the 2000 an upgrade costs; 2500 covers it
        // once the badge is worked out again. The badge is the button's third child.
        Assert.False(badge.activeSelf);
        VariableSystem.StoreCoin = 2500;
        Panel.InitNoticeBtnUpgrade();
        Assert.True(badge.activeSelf);
    }

    [Fact]
    public void AWinThatLevelsUpOpensTheLevelUpPopup()
    {
        (VariableSystem.XP, VariableSystem.StoreExp, VariableSystem.Level) = (20, 15, 4);
        // 15 experience held plus the 10 won makes 25, which passes the 20 needed and takes the
        // level from 4 to 5.
        WinStory(3, 3, 0, (500, 10, 0));
        Assert.True(Shown(Ui.panelUpLevel));
        Assert.Equal(5, VariableSystem.Level);
    }

    /// <summary>
    /// The level won and the modes it announces, in order of unlocking; the last one is the one the
    /// panel is expected to show.
    /// </summary>
    public static TheoryData<int, string[]> Unlocks => new()
    {
        { 5, [] },
        { 6, ["TwoPlayer"] },
        { 14, ["TwoPlayer", "Survival", "Multiplayer"] },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void ReachingAModesLevelAnnouncesTheModeOnce(int level, string[] modes)
    {
        WinStory(level, level, 0, (500, 10, 0));
        // A mode counts as announced through its own flag. A win at level 14 with no flags set
        // marks all three modes, though the panel names only Multiplayer.
        foreach (var mode in new[] { "TwoPlayer", "Survival", "Multiplayer" })
            Assert.Equal(modes.Contains(mode) ? 1 : 0, PlayerPrefs.GetInt("ShowNoticeUnlockMode" + mode, 0));
        Assert.Equal(modes.Length > 0, Shown(Ui.panelUnlockNewMode));
        if (modes.Length == 0) return;
        Assert.Equal(modes[^1], EnumText.Name(Ui.panelUnlockNewMode!.typeModeUnlock));
        Ui.panelUnlockNewMode.OnClickExit();
        // The first win moved the current level on, so it is put back before winning again.
        VariableSystem.LevelCurrentIngame = level; // the same level won again
        Panel.ShowWin();
        Assert.False(Shown(Ui.panelUnlockNewMode), "each notice shows once");
    }

    [Fact]
    public void AWinThatCameAfterTheLossOnlyResetsTheTime()
    {
        Open(TypeMode.OnePlayer, 3);
        (Map.coinGift, Map.exp) = (500, 10);
        Ui.panelLose!.ShowLose();
        // Slowed on purpose, so that the return to normal speed can be seen; it is the one thing
        // the late win may change.
        Time.timeScale = 0.5f;
        Panel.ShowWin();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Shown(Panel));
        Assert.Equal(150, VariableSystem.StoreCoin); // the lose panel's reward only
        Assert.Equal(3, VariableSystem.LevelCurrentIngame);
    }

    [Fact]
    public void SurvivalHandsOverToTheSurvivalStatistics()
    {
        Open(TypeMode.Survival);
        (Map.coinGift, Map.gemGift) = (400, 2);
        Ui.ShowPanelGeneral(true);
        Panel.ShowWin();
        // The win panel shows neither of its own views here and leaves both display and payment to
        // the statistics, so 400 coins and 2 gems also show that the run is paid only once.
        Assert.True(Shown(Panel.survivalStats));
        Assert.False(Shown(Panel.objOnePlayer));
        Assert.False(Shown(Panel.objTwoPlayer));
        Assert.False(Shown(Ui.storeGoldTickets));
        Assert.True(Shown(Ui.storeGem));
        Assert.Equal(400, VariableSystem.StoreCoin); // the statistics pay the run
        Assert.Equal(2, VariableSystem.StoreGem);
        Assert.Equal(3, VariableSystem.LevelCurrentIngame);
    }

    [Theory]
    [InlineData(TypeCharacter.Player, "PLAYER 1")]
    [InlineData(TypeCharacter.Player_2, "PLAYER 2")]
    public void TheTwoPlayerViewShowsTheWinnersFighter(TypeCharacter winner, string caption)
    {
        // Weapon, skin and colour are given to the winner's slot only, and before the match opens,
        // so a view that drew the other fighter would not match.
        Weapons.SetWeaponToUse(winner, NameWeapon.Axe);
        Skins.SetSkinToUse(winner, SkinName.batman);
        Colors.SetTypeBodyColor(winner, TypeBody.Head, new Color(0.2f, 0.4f, 0.6f));
        Open(TypeMode.TwoPlayer);
        VariableSystem.CharacterWin = winner;
        Ui.ShowPanelGeneral(true);
        Panel.ShowWin();

        Assert.Equal(caption, Panel.txtNamePlayer!.text);
        Assert.True(Shown(Panel.objTwoPlayer));
        Assert.False(Shown(Panel.objOnePlayer));
        Assert.False(Shown(Ui.panelGeneral), "the two-player view has the screen to itself");
        Assert.Equal(13, Panel.listBody.Count);
        // The body enum counts from Head as 1, so the picture of a part sits at its value minus
        // one; index 12 holds the weapon.
        for (var part = TypeBody.Head; part <= TypeBody.Leg_Down_Left; part++)
        {
            var img = Panel.listBody[(int)part - 1];
            Assert.Equal(Colors.GetTypeBodyColor(winner, part), img.color);
            var skin = Skins.GetImgSkin(winner, part);
            // Every layer of the skin must be found in the drawn sprite by shape and size; the
            // sprite may hold further layers.
            Assert.All(skin.layers, l => Assert.Contains(img.sprite!.layers, d => d.shape == l.shape && d.size == l.size));
        }
        // Compares with the literal colour chosen above, so the loop cannot pass merely by
        // matching two defaults.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), Panel.listBody[0].color);
        var weapon = Weapons.GetCurrentWeapon(winner)!;
        // The weapon as the hand holds it, grip at the origin (the character screen's picture of it).
        Assert.Same(ItemPictures.Weapon(weapon, Weapons.GetLevelWeapon(weapon.weaponName, WeaponSelect.MaxUpgradeLevel)), Panel.listBody[12].sprite);
        Assert.Equal(Colors.GetWeaponColor(winner), Panel.listBody[12].color);
        GripInHand(Panel.listBody[12]);
        // The stick itself stays active and is hidden through its parent, so both flags are
        // checked.
        Assert.True(Map.joyStick!.gameObject.activeSelf && !Map.joyStick.transform.parent!.gameObject.activeSelf, "the joystick groups are off");
    }

    /// <summary>The picture's origin, its grip, lies on the winner's hand (within a canvas unit), not above it.</summary>
    static void GripInHand(Image weapon)
    {
        // Climbs from the weapon picture to the nearest ancestor named Hand; reaching the root
        // without one fails the test at the next check.
        var hand = weapon.transform.parent;
        while (hand != null && hand.name != "Hand") hand = hand.parent;
        Assert.NotNull(hand);
        // The centre of the picture's rectangle is its origin, here turned into world space to be
        // comparable with the hand's position.
        var grip = weapon.transform.TransformPoint(weapon.rectTransform.rect.center);
        Assert.True(Vector2.Distance(grip, hand.position) < 1f, $"the grip at {grip}, the hand at {hand.position}");
    }

    [Theory]
    [InlineData(NameWeapon.Gun)]
    [InlineData(NameWeapon.Axe)]
    [InlineData(NameWeapon.Sword)]
    public void TheTwoPlayerWinnerHoldsItsWeaponByTheGrip(NameWeapon kind)
    {
        Weapons.SetWeaponToUse(TypeCharacter.Player, kind);
        Open(TypeMode.TwoPlayer);
        VariableSystem.CharacterWin = TypeCharacter.Player;
        Panel.ShowWin();
        var weapon = Weapons.GetCurrentWeapon(TypeCharacter.Player)!;
        // Same asks for the very same picture object, so the panel has to take it from
        // ItemPictures with the weapon's stored level, not build its own.
        Assert.Same(ItemPictures.Weapon(weapon, Weapons.GetLevelWeapon(kind, WeaponSelect.MaxUpgradeLevel)), Panel.listBody[12].sprite);
        GripInHand(Panel.listBody[12]);
    }

    [Fact]
    public void AWonFirstMatchEndsTheTutorial()
    {
        VariableSystem.TutorialGamePlay = false;
        WinStory(1, 1, 0, (500, 5, 0));
        Assert.False(Shown(Ui.controlTutorial));
        Assert.True(VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);
    }

    // ---- the lucky arrow ---------------------------------------------------------------------------

    [Theory]
    [InlineData(52f, 2)]
    [InlineData(6.5f, 2)]
    [InlineData(30f, 2)]
    [InlineData(6.4f, 4)]
    [InlineData(0f, 4)]
    [InlineData(345.5f, 4)] // −14.5
    [InlineData(345.4f, 5)]
    [InlineData(330f, 5)]
    [InlineData(329f, 5)] // −31
    [InlineData(328.9f, 3)]
    [InlineData(308f, 3)] // −52
    [InlineData(53f, 1)]
    [InlineData(307f, 1)] // −53
    [InlineData(180f, 1)]
    [InlineData(181f, 1)]
    public void TheArrowsAngleGivesTheMultiplier(float angle, int multiplier)
    {
        // Angles run from 0 to 360, those above 180 standing for the negative side. Read that way
        // the cases give ×2 from 6.5 to 52, ×4 from −14.5 to below 6.5, ×5 from −31 to below
        // −14.5, ×3 from −52 to below −31, and ×1 beyond. 345.4 is −14.6 and so gives ×5. A bare
        // panel will do, as the result needs only the angle.
        var panel = new GameObject("Panel").AddComponent<PanelWin>();
        Assert.Equal(multiplier, panel.ClassifyValueLucky(angle));
    }

    [Theory]
    [InlineData(new[] { 30f, 0f, -20f, -40f }, 4)] // ×2, ×4, ×5, ×3: each band entered vibrates
    [InlineData(new[] { 30f, 31f, 40f }, 1)] // staying in a band vibrates once
    [InlineData(new[] { 30f, 60f, 30f }, 1)] // out into ×1 and back: no more
    [InlineData(new[] { 0f, 0f, 30f }, 1)] // ×4 first: the bands' flag starts set, so only ×2 vibrates
    [InlineData(new[] { 30f, 0f, 30f, 0f }, 4)]
    public void CrossingFromOneBandToTheNextVibratesOnce(float[] swing, int vibrations)
    {
        // The panel remembers the last band entered, and ×1 neither vibrates nor clears that
        // memory: 30, 60, 30 goes ×2, ×1, ×2 and vibrates only on the first.
        VariableSystem.Vibrate = true;
        var panel = new GameObject("Panel").AddComponent<PanelWin>();
        var asked = new List<(long, int)>();
        Handheld.Listener = (ms, amplitude) => asked.Add((ms, amplitude));
        try
        {
            // Negative angles are turned into the 0 to 360 form the panel reads, so −20 becomes
            // 340. The repeated calls must add no vibration of their own.
            foreach (float a in swing)
                for (int text = 0; text < 3; text++) panel.ClassifyValueLucky(a < 0f ? a + 360f : a); // once per offer text, as each frame does
        }
        finally { Handheld.Listener = null; }
        Assert.Equal(vibrations, asked.Count);
        Assert.All(asked, v => Assert.Equal((30L, 30), v));
    }

    [Fact]
    public void TheArrowSwingsAndItsOfferFollowsIt()
    {
        WinStory(3, 3, 0, (500, 10, 1));
        var seen = new HashSet<int>();
        // 150 frames are enough for the arrow to pass through all five bands, which the set of
        // multipliers seen confirms at the end.
        for (int i = 0; i < 150; i++)
        {
            Host.Step();
            // Brings the angle back to a signed value, 340 becoming −20, so it can be compared
            // with the swing's limits on both sides.
            float a = Panel.angle > 180f ? Panel.angle - 360f : Panel.angle;
            Assert.InRange(a, -Panel.arrowSwing - 0.01f, Panel.arrowSwing + 0.01f);
            // Recovers the multiplier from the coin offer: +2000 over a reward of 500 gives 4, and
            // then the experience must read +40 and the gem +4.
            int m = int.Parse(Panel.txtCoin!.text.TrimStart('+'), CultureInfo.InvariantCulture) / 500;
            Assert.Equal("+" + 10 * m, Panel.txtXP!.text);
            Assert.Equal("+" + m, Panel.txtGem!.text);
            seen.Add(m);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.Order());
    }

    /// <summary>Stops the arrow where wanted: its swing is paused and it is turned by hand.</summary>
    void HoldArrow(float angle)
    {
        Host.Step(); // the swing starts on the panel's first frame
        // The order matters: the swing has to exist before it can be stopped, and to be stopped
        // before the arrow is turned, or it would move the arrow on. The last step lets the offer
        // catch up with the new angle.
        Tweener.Kill(Panel.objArrow!.transform);
        Panel.objArrow.transform.localRotation = angle;
        Host.Step();
    }

    [Theory]
    [InlineData(0f, 4)]
    [InlineData(20f, 2)]
    [InlineData(-20f, 5)]
    [InlineData(-58f, 1)]
    public void AWatchedBonusAdPaysTheRewardAgainTimesTheArrow(float angle, int multiplier)
    {
        VariableSystem.RemoveAdsHack = true; // the developer switch: every rewarded ad counts as watched at once
        (VariableSystem.StoreCoin, VariableSystem.StoreGem, VariableSystem.XP) = (0, 0, 1000);
        WinStory(10, 10, 0, (1200, 15, 1));
        HoldArrow(angle);
        Click(Panel.btnADS);
        // The win has already paid 1200, and the ad adds 1200 times the multiplier: at angle 0
        // that is 4800 more, 6000 in all. The gift text shows only the added 4800.
        Assert.Equal(1200 * (1 + multiplier), VariableSystem.StoreCoin);
        Assert.Equal(1 + multiplier, VariableSystem.StoreGem);
        Assert.Equal(15 * (1 + multiplier), VariableSystem.StoreExp);
        Assert.Equal("+ " + 1200 * multiplier, Panel.txtCoinGift!.text);
        Assert.False(Shown(Panel.btnADS));
        // The offer texts stop following the arrow once the bonus is paid.
        Assert.False(Panel.isChangeText);
    }

    [Fact]
    public void WithNoAdNetworkTheBonusAdNeverAnswersAndNothingIsPaid()
    {
        VariableSystem.StoreCoin = 0;
        WinStory(3, 3, 0, (500, 10, 0));
        RunSeconds(0.3f);
        // The press stops the arrow and asks for the ad; payment waits for the answer, so the 500
        // coins below are the win's alone.
        Click(Panel.btnADS);
        Assert.Contains(Log, l => l.Contains("Rw_Coin_X2_x5_InWin"));
        float stopped = Panel.objArrow!.transform.localRotation;
        RunSeconds(1f);
        Assert.Equal(stopped, Panel.objArrow.transform.localRotation); // the arrow waits for an answer
        Assert.Equal(500, VariableSystem.StoreCoin);
        Assert.True(Shown(Panel.btnADS));

        Panel.IncressCoinExp(false); // an answer of not watched: the arrow swings on
        RunSeconds(0.3f);
        Assert.NotEqual(stopped, Panel.objArrow.transform.localRotation);
        // After an answer of not watched the offer follows the arrow again and the button can
        // still earn the bonus.
        Assert.True(Panel.isChangeText);
        Assert.Equal(500, VariableSystem.StoreCoin);
    }

    [Theory]
    [InlineData(false)] // an answer of not watched that comes late, after the watched one
    [InlineData(true)]  // the watched answer a second time
    public void OnceTheBonusIsPaidTheArrowStaysStillAndNoLaterAnswerCounts(bool lateAnswer)
    {
        (VariableSystem.StoreCoin, VariableSystem.StoreGem, VariableSystem.XP) = (0, 0, 1000);
        WinStory(10, 10, 0, (1200, 15, 1));
        RunSeconds(0.3f);
        Click(Panel.btnADS);
        // The answer is given by hand, as the press alone gets none here; this first one pays the
        // bonus and closes the offer.
        Panel.IncressCoinExp(true);
        // Taken after the payment, so any coin added by the second answer would show as a
        // difference.
        int coins = VariableSystem.StoreCoin;
        float stopped = Panel.objArrow!.transform.localRotation;
        string offer = Panel.txtCoin!.text;

        Panel.IncressCoinExp(lateAnswer);
        RunSeconds(1f);
        Assert.Equal(stopped, Panel.objArrow.transform.localRotation);
        Assert.False(Panel.isChangeText);
        Assert.Equal(offer, Panel.txtCoin.text);
        Assert.Equal(coins, VariableSystem.StoreCoin);
        Assert.False(Shown(Panel.btnADS));
    }

    [Fact]
    public void TheBonusPaidIsTheOfferShownWhenTheButtonIsPressed()
    {
        // Pressed at every frame of a whole swing and back, the arrow crosses each border between two multipliers.
        VariableSystem.RemoveAdsHack = true;
        for (int frame = 0; frame < 110; frame++)
        {
            (VariableSystem.StoreCoin, VariableSystem.StoreGem, VariableSystem.XP) = (0, 0, 1000);
            // A new win for each round, because a paid bonus hides the button and stops the arrow.
            WinStory(10, 10, 0, (1200, 15, 1));
            // Presses from the 20th to the 129th frame, one frame later each round, so an offer
            // drawn a frame behind the multiplier paid would be caught at a border.
            Host.Step(20 + frame);
            string shown = Panel.txtCoin!.text;
            Click(Panel.btnADS);
            // The two texts differ only by the space after the plus sign, so +4800 offered must
            // appear as + 4800 paid.
            Assert.Equal(shown.Replace("+", "+ "), Panel.txtCoinGift!.text);
        }
    }
}
