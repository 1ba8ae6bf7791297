using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The character upgrade opened on the character screen, where there is no match.</summary>
public class UpgradeOnCharacterScreenTests : CharacterScreenFixture
{
    [Fact]
    public void AThirdDeathCountLeftFromTheLastMatchNeitherBreaksThePanelNorIsSpent()
    {
        var screen = Open();
        VariableSystem.CountDie = 3; // the last story match ended on its third death
        VariableSystem.StoreCoin = 5000;
        var panel = screen.panelUpgradeCharacter!;
        panel.ShowPanel(false);
        Assert.True(IsUp(panel));
        Assert.Null(MapController.instance);
        panel.OnClickUpgrade();
        Assert.Equal(3000, VariableSystem.StoreCoin);
        Host.RunSeconds(2.2f);
        panel.OnClickExit();
        Assert.False(IsUp(panel));
        Assert.Equal(3, VariableSystem.CountDie);
        Assert.Equal("CustomCharacterScene", SceneManager.ActiveSceneName);
    }
}
