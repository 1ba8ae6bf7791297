using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class PanelUpLevelTests : EndPanelFixture
{
    [Fact]
    public void TheLevelUpPopupCountsToTheNewValuesClosesItselfAndShowsOncePerLevel()
    {
        Open(TypeMode.OnePlayer, level: 7);
        (VariableSystem.HealthPlayerPlus, VariableSystem.DamagePlayerPlus) = (25f, 2f);
        (VariableSystem.ValueHealthPlayerIncress, VariableSystem.ValueDamagePlayerIncress) = (10f, 1f);
        var popup = Ui.panelUpLevel!;
        popup.levelPlayer = VariableSystem.Level;
        // The reward will level up: the popup opens before the gain is paid, showing the values before it.
        popup.ShowPanel(false);
        Assert.Equal("250", popup.txtHealth!.text);
        VariableSystem.Level += 1;
        VariableSystem.HealthPlayerPlus += 10f;
        VariableSystem.DamagePlayerPlus += 1f;
        RunSeconds(3.2f);
        Assert.Equal("350", popup.txtHealth.text);
        Assert.Equal("30", popup.txtDamage!.text);
        Assert.True(Shown(popup));
        RunSeconds(1f);
        Assert.False(Shown(popup));
        popup.ShowPanel(true); // no new level since it closed
        Assert.False(Shown(popup));
    }
}
