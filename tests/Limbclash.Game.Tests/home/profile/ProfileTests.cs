/*
 * Tests the profile panel as a player uses it: editing the name, reading the level bar, choosing
 * an avatar and closing. The constructor runs before each test case, unlocks two skins, loads the
 * panel and shows it with the name "Stickman", which is the value a refused edit must return to.
 * Results are read both from the stored variables and from the shown texts, since the two have to
 * agree.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The profile: the name rule, the avatars and the level's progress.</summary>
public class ProfileTests : HomePanelsFixture
{
    PanelProperties Profile => Panels.panelProperties;

    public ProfileTests()
    {
        // Both skins are unlocked before LoadProperties, which builds the avatar list; the avatar
        // test expects exactly these two, white at index 0 and Goku at index 1.
        Skins.SetSkinState(SkinName.white, ItemState.unlock);
        Skins.SetSkinState(SkinName.Goku, ItemState.unlock);
        Profile.LoadProperties();
        VariableSystem.NamePlayer = "Stickman";
        Profile.ShowPanel();
        Host.Step();
    }

    [Theory]
    [InlineData("Stick Man 7", true)]
    [InlineData("", false)]                 // the profile would show no name
    [InlineData("   ", false)]
    [InlineData(" 7 ", true)]
    [InlineData("ABCDEFGHIJKLMNOP", true)]  // 16 characters
    [InlineData("ABCDEFGHIJKLMNOPQ", false)] // 17
    [InlineData("snake_case", false)]
    [InlineData("Zoë", false)]
    [InlineData("hey!", false)]
    [InlineData("tab\there", false)]
    public void ANameOfUpTo16LatinLettersDigitsAndSpacesIsTakenAnyOtherIsRefused(string name, bool accepted)
    {
        // The rule is tested on its own first, then through the panel's end of edit, so a panel
        // that skipped the rule would be caught too.
        Assert.Equal(accepted, PanelProperties.IsNameAccepted(name));
        var field = Profile.txtInput!;
        field.characterLimit = 0; // the field stops typing at 16 (below); the end of the edit checks the length on its own
        field.SetTextWithoutNotify(name);
        Profile.OnClickEndChageText();
        Host.Step();

        Assert.Equal(accepted ? name : "Stickman", VariableSystem.NamePlayer);
        // After a refusal the field and the label both show the stored name again; the refused
        // text does not stay in the field.
        Assert.Equal(VariableSystem.NamePlayer, field.text);
        Assert.Equal(VariableSystem.NamePlayer, Profile.txtNamePlayer!.text);
        Assert.Equal(!accepted, Shown(Profile.txtNoti!));
        // The wait runs just past the notice's own display time. In accepted rows the notice was
        // never shown, so the check holds there as well.
        Host.RunSeconds(PanelProperties.NoticeTime + 0.1f);
        Assert.False(Shown(Profile.txtNoti!));
    }

    [Fact]
    public void TheNameFieldTakesTypingUpToTheLimitAndEndsOnEnter()
    {
        var field = Profile.txtInput!;
        field.ActivateInputField();
        // The End key puts the caret behind the existing name, so the typed text is added to it.
        Input.SetKey(Key.End, true); Host.Step(); Input.SetKey(Key.End, false);
        Input.AddTyped(" the Great and Mighty");
        Host.Step();
        // "Stickman" takes 8 of the 16 characters, so 8 of the typed ones fit: " the Gre", spaces
        // included.
        Assert.Equal("Stickman the Gre", field.text);
        Input.SetKey(Key.Enter, true); Host.Step(); Input.SetKey(Key.Enter, false); Host.Step();
        Assert.Equal("Stickman the Gre", VariableSystem.NamePlayer);

        // Escape while editing brings the name back and leaves the profile open.
        field.ActivateInputField();
        Input.AddTyped("X");
        Host.Step();
        Input.SetKey(Key.Escape, true); Host.Step(); Input.SetKey(Key.Escape, false); Host.Step();
        Assert.Equal("Stickman the Gre", field.text);
        Assert.True(Shown(Profile));
        // With the field no longer being edited, the second Escape reaches the profile and closes
        // it.
        Input.SetKey(Key.Escape, true); Host.Step(); Input.SetKey(Key.Escape, false); Host.Step();
        Assert.False(Shown(Profile));
    }

    [Theory]
    [InlineData(5, 20, "25%", 0.25f)]
    [InlineData(0, 20, "0%", 0f)]
    [InlineData(19, 20, "95%", 0.95f)]
    public void TheLevelsProgressIsShownAsAPercentageAndAFilledBar(int exp, int xp, string shown, float fill)
    {
        // StoreExp is divided by XP: 5 of 20 gives a fill of 0.25 and the text "25%".
        VariableSystem.StoreExp = exp;
        VariableSystem.XP = xp;
        VariableSystem.Level = 7;
        Profile.Init();
        Assert.Equal((shown, "Level 7"), (Profile.txtPersen!.text, Profile.txtLevelPlayer!.text));
        Assert.Equal(fill, Profile.imgBarExp!.fillAmount, 3);
        Assert.Equal("CP : " + VariableSystem.CP, Profile.txtCP!.text);
    }

    [Fact]
    public void ChoosingAnAvatarMarksItAndClosingSendsTheRecordAndBringsTheCountersBack()
    {
        Assert.Equal([SkinName.white, SkinName.Goku], Profile.listElementAvatar.Select(a => a.nameAvatar));
        // The coin counter is hidden while the profile is open, so seeing it after the exit shows
        // that closing brought it back.
        Assert.False(Shown(Links.storeCoin!));
        Profile.listElementAvatar[1].OnClickChooseAvatar();
        Assert.Equal(SkinName.Goku, VariableSystem.NameAvatar);
        Assert.Equal([false, true], Profile.listElementAvatar.Select(a => a.imgChoose!.activeSelf));

        Profile.OnClickExit();
        Assert.False(Shown(Profile));
        Assert.True(Shown(Links.storeCoin!) && Shown(Links.storeGem!));
        // The push to the leaderboard is observed through its log line.
        Assert.Contains("LeaderBoard: push of the player's record", Log);
    }

    [Fact]
    public void EveryAvatarIsDrawnAsAFaceNotAPlainDisc()
    {
        // The avatar stands for the player in the profile, the counter bar, the lobby and the leaderboard; a single
        // shape (a bare disc) reads there as a picture still to come.
        foreach (var skin in Skins.skinInfos)
            Assert.True(skin.sprSkin.layers.Count > 1, $"the {skin.skinName} avatar ({skin.sprSkin.name}) is a single shape");
    }
}
