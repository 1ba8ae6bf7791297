/*
 * Works the developer panel's handlers and controls directly and checks what they leave in the
 * saved values, the panel's texts and the home screen. The panel opens only while the static
 * DeveloperMode.IsOn is set, so the constructor sets it before each test and Dispose clears it;
 * the first test switches it off again to check the refusal. OpenHack is the common start: it
 * opens the home, then the panel, and fails at once if the panel stays shut.
 */
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The developer panel: shut outside a developer's run, and in one its switches, fields and one-tap actions.</summary>
public class DeveloperPanelTests : MetaFixture
{
    PanelHack Hack => Home.panelHack!;

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one, after the fixture's
    /// own constructor.
    /// </summary>
    public DeveloperPanelTests() => DeveloperMode.IsOn = true;

    public override void Dispose()
    {
        // The flag is static and would outlive this instance, leaving developer mode on for tests
        // of other classes.
        DeveloperMode.IsOn = false;
        base.Dispose();
    }

    void OpenHack()
    {
        // The level that the next-level test counts on from: one tap makes it 7.
        OpenReturning(6);
        Home.ShowHack();
        Host.Step();
        Assert.True(Shown(Hack));
    }

    [Fact]
    public void OutsideADevelopersRunNeitherTheTapsNorTheOpenerOpenIt()
    {
        DeveloperMode.IsOn = false;
        OpenReturning();
        // Five taps left, three right and three in the centre go through the menu's own handlers;
        // ShowHack is then tried directly, so both ways in are covered by the one check below.
        foreach (char tap in "LLLLLRRRCCC")
        {
            if (tap == 'L') Menu.OnClickLeft();
            else if (tap == 'R') Menu.OnClickRight();
            else Menu.OnClickCenter();
        }
        Home.ShowHack();
        Host.Step();
        Assert.False(Shown(Hack));
        Assert.Contains(Console, l => l.StartsWith("developer panel: closed outside a developer's run", StringComparison.Ordinal));
    }

    [Theory]
    // the switch, turned on: the key it writes and the value read back
    [InlineData("RemoveAds", nameof(VariableSystem.RemoveAdsHack), 1)]
    [InlineData("Video", nameof(VariableSystem.IsVideo), 1)]
    [InlineData("WinLose", nameof(VariableSystem.ShowWinLoseHack), 1)]
    [InlineData("Debug", nameof(VariableSystem.IsDebug), 1)]
    [InlineData("Mediation", nameof(VariableSystem.IsMediationADS), 1)]
    [InlineData("FirstMatch", nameof(VariableSystem.FirstMatchMultiplayer), 0)] // on means the first match is still to come
    [InlineData("UpRank", nameof(VariableSystem.IsUpRankMultiplayer), 1)]
    public void EachSwitchWritesItsKey(string name, string key, int stored)
    {
        // Set before the panel opens, so the 0 expected for the FirstMatch row is a real change
        // and not just the value of an unwritten key.
        VariableSystem.FirstMatchMultiplayer = true;
        OpenHack();
        // Attribute arguments must be constants, so a row names its switch and the control is
        // looked up once the panel exists. A new row needs its own arm, because other names fall
        // to the up-rank switch.
        var toggle = name switch
        {
            "RemoveAds" => Hack.tgRemoveAds, "Video" => Hack.tgIsVideo, "WinLose" => Hack.tgIShowWinLose, "Debug" => Hack.tgIShowDebug,
            "Mediation" => Hack.tgIShowMentionADS, "FirstMatch" => Hack.tgFirstMatch, _ => Hack.tgIsUpRank,
        };
        toggle!.isOn = true;
        // The stored key is the property's own name, so renaming one of these properties also
        // changes the key looked for here.
        Assert.Equal(stored, Raw(key));
        if (name == "Debug") Assert.True(Hack.objDebug!.activeSelf);
        if (name == "RemoveAds") Assert.Contains("HideBanner", AdsKit.Mediation.calls); // the banner goes
        if (name == "Video") Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Player_2).skinName);
    }

    [Fact]
    public void TheFieldsAreStoredInOrderUntilOneIsNotAWholeNumber()
    {
        OpenHack();
        Hack.inputScore!.text = "120";
        Hack.inputCountLost!.text = "4";
        // The third field stops the pass: 120 and 4 are already stored, the wins stay 0 and the
        // level after it is not reached.
        Hack.inputCountWin!.text = "many";
        Hack.inputLevelPlayer!.text = "9";
        Hack.OnClickChangeText();
        Assert.Equal((120, 4, 0), (VariableSystem.ScoreMultiplayer, VariableSystem.CountMatchLostMultiplayer, VariableSystem.CountMatchWinMultiplayer));
        Assert.NotEqual(9, VariableSystem.Level);

        // The dropdown's index is the rank's numeric value, so its options must keep the order of
        // TypeRank.
        Hack.dropRank!.value = (int)TypeRank.A;
        Hack.inputCountWin.text = "7";
        Hack.OnClickSave();
        Assert.Equal((TypeRank.A, 7, 9), (VariableSystem.RankCurrentMultiplayer, VariableSystem.CountMatchWinMultiplayer, VariableSystem.Level));
        Hack.ConfigHack(); // reopened: the fields show the save
        Assert.Equal(("120", (int)TypeRank.A), (Hack.inputScore.text, Hack.dropRank.value));
    }

    [Fact]
    public void TheCountersAndTheNextLevel()
    {
        OpenHack();
        Hack.OnClickKill1Boss();
        Hack.OnClickLogin1Day();
        Hack.OnClickPlay1Survival();
        Hack.OnClickNextLevel();
        Assert.Equal(("Boss killed = 1", "Login = 1", "Count play survival = 1", "Level: 7"),
            (Hack.txtBoss!.text, Hack.txtLogin!.text, Hack.txtSurvival!.text, Hack.txtLevel!.text));
        Assert.Equal((7, 7), (VariableSystem.LevelMax, VariableSystem.LevelCurrentIngame));
        Hack.OnClickHackCoin();
        // Read from the home's own coin label, so the tap must refresh the home and not only the
        // saved balance.
        Assert.Equal("5000", Home.storeCoin!.txtCoin!.text);
        Hack.OnClickFinishQuest();
        Assert.True(DataQuest.IsFinishAllQuest());
    }

    [Theory]
    [InlineData(0, true)]  // the placeholder: nothing is reset
    [InlineData(-1, false)] // the gun's option
    public void ResettingAWeaponTakesItBackToLevelOne(int option, bool kept)
    {
        OpenHack();
        // Each level reached has its own key, so a reset has to remove the keys of both level 2
        // and level 3.
        Weapons.SetLevelWeapon(NameWeapon.Gun, 2);
        Weapons.SetLevelWeapon(NameWeapon.Gun, 3);
        // The gun's index is not a constant, so -1 stands for finding it by its text.
        Hack.drop!.value = option >= 0 ? option : Hack.drop.options.FindIndex(o => o.text == "Gun");
        Hack.OnClickResetWp();
        Assert.Equal(kept, Store.HasKey(WeaponSelect.KeyLevel(NameWeapon.Gun, 2)));
        Assert.Equal(kept, Store.HasKey(WeaponSelect.KeyLevel(NameWeapon.Gun, 3)));
    }

    [Fact]
    public void AfterTheNextDayTheNextHomeVisitRunsTheDailyReset()
    {
        OpenHack();
        // Taken after opening, since a home visit can itself count a login; only the visit after
        // the skipped day is measured.
        int logins = VariableSystem.CountLogin;
        VariableSystem.CountGetCoinFree = 0;
        Hack.OnClickNextDay();
        Hack.OnClickExit();
        Host.Step();
        Host.Step();
        Assert.Equal(logins + 1, VariableSystem.CountLogin);
        Assert.Equal(10, VariableSystem.CountGetCoinFree);
        Assert.True(Shown(Home.panelDailyGift!)); // the gift's stamp went back to 0: it is due
    }
}
