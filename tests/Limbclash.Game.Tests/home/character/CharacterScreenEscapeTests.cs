/*
 * Opens the character screen, puts a shop or the upgrade panel over the character panel, and
 * checks what a press of Escape leaves visible. Panels are judged by Up, and frames are stepped
 * between actions so that the screen can react.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>Escape on the character screen closes the panel on top, the way its close button does, and one panel a press.</summary>
public class CharacterScreenEscapeTests : CharacterScreenFixture
{
    /// <summary>
    /// Holds the key for one frame and releases it for another, so that two calls in a row count as
    /// two separate presses.
    /// </summary>
    void PressEscape()
    {
        Input.SetKey(Key.Escape, true);
        Host.Step();
        Input.SetKey(Key.Escape, false);
        Host.Step();
    }

    /// <summary>
    /// False for a missing or destroyed object and for one whose parent is hidden, so a panel
    /// counts as up only if its whole chain is active.
    /// </summary>
    static bool Up(GameObject? o) => o is { IsAlive: true } && o.activeInHierarchy;

    [Theory]
    [InlineData("weapon", TypeMode.OnePlayer)]
    [InlineData("skin", TypeMode.OnePlayer)]
    [InlineData("colour", TypeMode.OnePlayer)]
    [InlineData("weapon", TypeMode.TwoPlayer)]
    [InlineData("upgrade", TypeMode.OnePlayer)]
    public void EscapeClosesTheShopOrUpgradeOnTopAndBringsTheCharacterPanelBack(string shown, TypeMode mode)
    {
        Open(mode);
        // In two-player mode the second player's shop is opened, so Escape is shown to work for
        // both sides.
        var shop = mode == TypeMode.TwoPlayer ? Second : First;
        GameObject panel;
        switch (shown)
        {
            case "weapon": Screen.ButtonPopupWeapon(shop); panel = shop.panelWeapon!.thisPanelPopup!; break;
            case "skin": Screen.ButtonOpenPopupSkin(shop); panel = shop.panelSkin!.thisPanelPopup!; break;
            case "colour": Screen.ButtonOpenPopupColor(shop); panel = shop.panelColor!.thisPanelPopup!; break;
            default: Screen.ShowPanelUpgrade(); panel = Screen.panelUpgradeCharacter!.gameObject; break;
        }
        Host.Step();
        Assert.True(Up(panel), shown + " did not open");

        PressEscape();
        Assert.False(Up(panel), "Escape left the " + shown + " panel open");
        Assert.True(Up(Screen.thisPanelPopup), "the character panel did not come back");
        // All three shops of that player must be down, not just the one opened, in case closing
        // one reveals another.
        Assert.False(Up(shop.panelWeapon!.thisPanelPopup) || Up(shop.panelSkin!.thisPanelPopup) || Up(shop.panelColor!.thisPanelPopup));

        PressEscape(); // nothing is left to close: the character screen stays as it is
        Assert.True(Up(Screen.thisPanelPopup));
        Assert.Equal(EnumText.Name(TypeSceneCurrent.CustomCharacterScene), SceneManager.ActiveSceneName);
    }

    [Fact]
    public void EscapeOverAShopOpenedFromAnotherShopClosesOnlyTheOneOnTop()
    {
        Open();
        Screen.ButtonPopupWeapon(First);
        Host.Step();
        Screen.ButtonOpenPopupSkin(First); // the skin tab of the weapon shop
        Host.Step();
        Assert.True(Up(First.panelSkin!.thisPanelPopup));
        Assert.False(Up(First.panelWeapon!.thisPanelPopup));
        // The weapon shop was already hidden when the skin shop replaced it, so a single press
        // leads straight back to the character panel.
        PressEscape();
        Assert.False(Up(First.panelSkin.thisPanelPopup));
        Assert.True(Up(Screen.thisPanelPopup));
    }
}
