/*
 * Drives the mode chooser and the new-mode offer through the home scene, and the offer once more
 * inside a match. The chooser theory sets the story level and the mode's flag, opens the home
 * screen, checks how the button looks, clicks it, answers the ad if one was asked for, and then
 * checks the scene, the stored mode and the flag. Small static helpers map a mode to its button,
 * flag and click, so one test body serves three modes. The ad service keeps the last request, with
 * its placement, level and callback, and the tests read it there.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The mode chooser's gates: by the highest story level, by the mode's flag and by the rewarded ad of the first entry.</summary>
public class ModeSelectionTests : HomeFixture
{
    /// <summary>
    /// TwoPlayer and Survival are matched by name and any other value falls through to multiplayer,
    /// as it does in SetFlag, Flag and Click. A further mode has to be added to all four, or its
    /// rows would quietly test the multiplayer button.
    /// </summary>
    static InforButtonSelectMode Button(PanelSelectMode p, TypeMode mode) => mode switch
    {
        TypeMode.TwoPlayer => p.inforBtnTwoPlayer,
        TypeMode.Survival => p.inforBtnSurvival,
        _ => p.inforBtnFakeMultiplayer,
    };

    static void SetFlag(TypeMode mode, bool on)
    {
        if (mode == TypeMode.TwoPlayer) VariableSystem.IsUnLockModeTwoPlayer = on;
        else if (mode == TypeMode.Survival) VariableSystem.IsUnLockModeSurvival = on;
        else VariableSystem.IsUnLockModeMultiplayer = on;
    }

    static bool Flag(TypeMode mode) => mode switch
    {
        TypeMode.TwoPlayer => VariableSystem.IsUnLockModeTwoPlayer,
        TypeMode.Survival => VariableSystem.IsUnLockModeSurvival,
        _ => VariableSystem.IsUnLockModeMultiplayer,
    };

    static void Click(PanelSelectMode p, TypeMode mode)
    {
        if (mode == TypeMode.TwoPlayer) p.OnClickTwoPlayer();
        else if (mode == TypeMode.Survival) p.OnClickSurvivor();
        else p.OnClickMultiplayer();
    }

    /// <summary>
    /// Joins the names of the active parts in the order of the array, so expected strings must keep
    /// the order shadow, lock, ad, caption. A locked button gives "shadow lock caption", and one
    /// with all four parts hidden gives an empty string. A part that is null throws here instead of
    /// counting as hidden.
    /// </summary>
    static string Shown(InforButtonSelectMode b) => string.Join(" ",
        new (GameObject? go, string part)[] { (b.imgShadow?.gameObject, "shadow"), (b.imgLock?.gameObject, "lock"), (b.imgADS?.gameObject, "ad"), (b.txtContent?.gameObject, "caption") }
            .Where(x => x.go!.activeSelf).Select(x => x.part));

    /// <summary>
    /// The levels sit on both sides of each gate: 6 still refuses the two-player mode and 7 lets it
    /// through, and likewise 10 and 11 for survival, 14 and 15 for multiplayer.
    /// </summary>
    [Theory]
    // mode, highest level, flag, the ad's answer (- none asked), parts shown, caption, where the click leads
    [InlineData(TypeMode.TwoPlayer, 6, false, "-", "shadow lock caption", "AVAILABLE AFTER LEVEL 6 STORY MODE", "notice 6")]
    [InlineData(TypeMode.TwoPlayer, 7, false, "watched", "shadow ad caption", "UNLOCK NOW", "character screen")]
    [InlineData(TypeMode.TwoPlayer, 7, false, "skipped", "shadow ad caption", "UNLOCK NOW", "home")]
    [InlineData(TypeMode.TwoPlayer, 7, true, "-", "", "", "character screen")]
    [InlineData(TypeMode.TwoPlayer, 3, true, "-", "", "", "notice 6")] // opened once, but the story is behind again: the gate holds
    [InlineData(TypeMode.Survival, 10, false, "-", "shadow lock caption", "AVAILABLE AFTER LEVEL 10 STORY MODE", "notice 10")]
    [InlineData(TypeMode.Survival, 11, false, "watched", "shadow ad caption", "UNLOCK NOW", "character screen")]
    [InlineData(TypeMode.Survival, 40, false, "skipped", "shadow ad caption", "UNLOCK NOW", "home")]
    [InlineData(TypeMode.Survival, 11, true, "-", "", "", "character screen")]
    [InlineData(TypeMode.Multiplayer, 14, false, "-", "shadow lock caption", "AVAILABLE AFTER LEVEL 14 STORY MODE", "notice 14")]
    [InlineData(TypeMode.Multiplayer, 15, false, "watched", "shadow ad caption", "UNLOCK NOW", "character screen")]
    [InlineData(TypeMode.Multiplayer, 15, true, "-", "", "", "character screen")]
    public void AModeOpensPastItsLevelAndForOneAdTheFirstTime(TypeMode mode, int levelMax, bool flag, string ad, string parts, string caption, string leads)
    {
        // Level and flag are in place before the home scene opens, so the chooser is built and
        // shown with them.
        ReturningPlayer(levelMax);
        SetFlag(mode, flag);
        OpenHome();
        Menu.OnClickPlay();
        var chooser = Menu.panelSelectMode!;
        var button = Button(chooser, mode);
        Assert.Equal(parts, Shown(button));
        // The text is compared only when the row expects a caption; for an open mode it is enough
        // that the caption object is hidden.
        if (caption.Length > 0) Assert.Equal(caption, button.txtContent!.text);
        Assert.False(Home.storeCoin!.gameObject.activeSelf);
        Assert.False(Home.storeGem!.gameObject.activeSelf);

        // Clearing the callback first gives the later null check its meaning: a callback found
        // after the click can only come from that click.
        QX_Interface.current!.callbackRewardAds = null;
        Click(chooser, mode);
        if (ad != "-")
        {
            // For the two-player mode this gives "Rw_UnlockModeTwoPlayer_HomeUI". The new-mode
            // offer reports the full scene name instead, ending in "HomeUIScene", so the two
            // placements are distinct strings.
            string placement = "Rw_UnlockMode" + EnumText.Name(mode) + "_HomeUI";
            Assert.Equal(placement, QX_Interface.current.whereRewardAds);
            Assert.Equal(levelMax, QX_Interface.current.levelRewardAds);
            Assert.Equal(TypeSceneCurrent.HomeUIScene, ActionHelper.GetSceneCurrent()); // nothing happens before the ad's answer
            AnswerRewardedAd(ad == "watched");
        }
        else Assert.Null(QX_Interface.current.callbackRewardAds);
        Host.Step();

        switch (leads)
        {
            case "character screen":
                Assert.Equal("CustomCharacterScene", ActiveScene);
                Assert.Equal(mode, VariableSystem.TypeMode);
                Assert.True(Flag(mode));
                break;
            case "home":
                Assert.Equal("HomeUIScene", ActiveScene);
                Assert.False(Flag(mode));
                Assert.Equal(mode, VariableSystem.TypeMode); // the choice stays, as it was made before the ad
                break;
            default:
                // Handles the "notice N" rows. The slice from index 7 drops "notice " and leaves
                // the number, so "notice 10" expects LEVEL 10 in the text. A refused click leaves
                // the mode at OnePlayer, unlike a skipped ad, which keeps the chosen mode. The
                // flag is not checked, since one of these rows starts with it on.
                Assert.Equal("HomeUIScene", ActiveScene);
                Assert.Equal(TypeMode.OnePlayer, VariableSystem.TypeMode);
                var notice = Home.panelNoticeUnlockMode!;
                Assert.True(notice.gameObject.activeSelf);
                Assert.Equal($"YOU MUST PASS LEVEL {leads[7..]} OF STORY MODE TO OPEN THIS GAME MODE", notice.txtContent!.text);
                break;
        }
    }

    [Fact]
    public void TheStoryIsAlwaysOpenAndLeadsToTheLevels()
    {
        ReturningPlayer(1);
        // Starting from another mode proves that the click on the story button sets OnePlayer, and
        // does not merely find it there.
        VariableSystem.TypeMode = TypeMode.Survival;
        OpenHome();
        Menu.OnClickPlay();
        Menu.panelSelectMode!.OnClickOnePlayer();
        Assert.Equal(TypeMode.OnePlayer, VariableSystem.TypeMode);
        Assert.True(Home.panelSelectLevel!.gameObject.activeSelf);
    }

    [Fact]
    public void LeavingTheChooserBringsTheCountersBack()
    {
        ReturningPlayer(3);
        OpenHome();
        Menu.OnClickPlay();
        // Checked while the chooser is open, so that the same effect being active after the exit
        // is a real change.
        Assert.False(Menu.effectBtnCoinADS!.activeSelf);
        Menu.panelSelectMode!.OnClickExitSelectMode();
        Assert.False(Menu.panelSelectMode.gameObject.activeSelf);
        Assert.True(Home.storeCoin!.gameObject.activeSelf && Home.storeGem!.gameObject.activeSelf);
        Assert.True(Menu.effectBtnCoinADS.activeSelf);
    }

    [Theory]
    [InlineData(TypeMode.TwoPlayer, "2 PLAYER", "Rw_UnlockModeTwoPlayer_HomeUIScene", "YOU HAVE UNLOCKED THE TWO-PLAYER MODE")]
    [InlineData(TypeMode.Survival, "SURVIVAL MODE", "Rw_UnlockModeSurvival_HomeUIScene", "YOU HAVE UNLOCKED THE SURVIVAL MODE")]
    [InlineData(TypeMode.Multiplayer, "ONLINE MODE", "Rw_UnlockModeMultiplayer_HomeUIScene", "YOU HAVE UNLOCKED THE ONLINE MODE")]
    public void TheNewModeOfferOpensTheModeForAWatchedAd(TypeMode mode, string name, string placement, string matchNotice)
    {
        // Level 20 lies past the three gates of 6, 10 and 14, so the story level does not stand in
        // the way of the offer.
        ReturningPlayer(20);
        OpenHome();
        Home.ShowPanelUnlockNewMode(mode);
        var offer = Home.panelUnlockNewMode!;
        Assert.Equal(name, offer.txtNameMode!.text);
        // Survival has a picture of its own; the online mode shares the two-player one.
        Assert.Equal(mode == TypeMode.Survival ? offer.sprSurvival : offer.sprTwoPlayer, offer.imgMode!.sprite);
        offer.OnClickUnlock();
        Assert.Equal(placement, QX_Interface.current!.whereRewardAds);
        // The skipped ad comes first because it must leave the offer open and the flag off, which
        // lets the same panel be clicked again for the watched one.
        AnswerRewardedAd(false);
        Assert.True(offer.gameObject.activeSelf);
        Assert.False(Flag(mode));
        offer.OnClickUnlock();
        AnswerRewardedAd(true);
        Assert.False(offer.gameObject.activeSelf);
        Assert.True(Flag(mode));

        // From a match the offer names the match scene, and the match interface says the mode is open.
        SetFlag(mode, false);
        // The flag was switched off just before, so finding it on at the end is the work of the
        // second watched ad.
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.GameplayScene));
        var inMatch = UIGameplayManager.instance!.panelUnlockNewMode!;
        inMatch.ShowPanel(mode);
        inMatch.OnClickUnlock();
        // The scene name at the end is the one part that differs, for example
        // "Rw_UnlockModeSurvival_GameplayScene".
        Assert.Equal(placement.Replace("HomeUIScene", "GameplayScene"), QX_Interface.current.whereRewardAds);
        AnswerRewardedAd(true);
        Assert.True(Flag(mode));
        var notice = UIGameplayManager.instance!.popupNotice!;
        // Both sides are put in capitals, so the check is on the words and not on how the label
        // sets its case.
        Assert.Equal(matchNotice.ToUpperInvariant(), notice.txtNotice!.text.ToUpperInvariant());
        Assert.Equal("GOT IT", notice.txtButton!.text.ToUpperInvariant());
    }
}
