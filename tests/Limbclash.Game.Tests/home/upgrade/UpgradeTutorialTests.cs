using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The one-time spear tutorial of the upgrade screen.</summary>
public class UpgradeTutorialTests : HomePanelsFixture
{
    PanelUpgradeWeapon Screen => Panels.panelUpgradeWeapon;
    ViewUpgradeWeapon UpgradeView => Screen.objViewUpgrade!;

    ElementUpgradeWeapon Tile(NameWeapon weapon) => Screen.listElementUpgrade.First(t => t.weaponInfor!.weaponName == weapon);

    void Open(bool spearUnlocked, int gems)
    {
        VariableSystem.IsTutorialUpgradeWeapon = false;
        VariableSystem.StoreCoin = 0;
        VariableSystem.StoreGem = gems;
        if (spearUnlocked) Weapons.SetWeaponState(NameWeapon.Spear, ItemState.unlock);
        Screen.LoadData();
        Screen.ShowPanel();
        Host.Step();
    }

    [Fact]
    public void TheTutorialLeadsToAFreeSpearUpgradeAndHoldsTheScreenUntilThen()
    {
        Open(spearUnlocked: true, gems: 2);
        Assert.True(Screen.IsTutorialRunning);
        Assert.True(Shown(Screen.objHand!));
        Assert.All(Screen.listElementUpgrade, t => Assert.Equal(t.weaponInfor!.weaponName != NameWeapon.Spear, t.objShade!.activeSelf));

        Tile(NameWeapon.Gun).OnClickChooseWeapon(); // every tile but the spear's rests
        Screen.OnClickExit();                      // and so does the exit
        Assert.True(Shown(Screen));
        Assert.True(Shown(Screen.objViewEmpty!.transform));

        Tile(NameWeapon.Spear).OnClickChooseWeapon();
        Host.Step();
        Assert.True(Shown(UpgradeView));
        Assert.Equal(0, UpgradeView.coinUpgrade);
        Assert.True(Shown(UpgradeView.txtDonWorry!));
        Assert.False(Shown(UpgradeView.objCoin!.transform));

        UpgradeView.OnClickUpgrade();
        Host.Step();
        Assert.Equal(2, Weapons.GetLevelWeapon(NameWeapon.Spear, 3));
        Assert.Equal((0, 0), (VariableSystem.StoreCoin, VariableSystem.StoreGem));
        Assert.True(VariableSystem.IsTutorialUpgradeWeapon);
        Assert.False(Shown(Screen.objHand!));
        Assert.All(Screen.listElementUpgrade, t => Assert.False(t.objShade!.activeSelf));

        Host.RunSeconds(PanelVisualUpgrade.Duration + 0.1f);
        UpgradeView.panelSuccessUpgrade!.OnClickOK();
        Assert.Equal(5000, UpgradeView.coinUpgrade); // the next upgrade costs its coins again
        Screen.OnClickExit();
        Assert.False(Shown(Screen));
        Assert.Equal(["configButton", "updateCountGetFreeCoin"], Asked);
    }

    [Theory]
    // a tutorial that could not be finished would hold the player in the screen: it waits for a later visit
    [InlineData(false, 2)] // the spear is still locked
    [InlineData(true, 1)]  // too few gems for its upgrade
    public void ATutorialThatCannotBeFinishedWaitsAndLeavesTheScreenFree(bool spearUnlocked, int gems)
    {
        Open(spearUnlocked, gems);
        Assert.False(Screen.IsTutorialRunning);
        Assert.All(Screen.listElementUpgrade, t => Assert.False(t.objShade!.activeSelf));
        Tile(NameWeapon.Gun).OnClickChooseWeapon();
        Host.Step();
        Assert.True(Shown(UpgradeView));
        Assert.Equal(2000, UpgradeView.coinUpgrade); // no free upgrade outside the tutorial
        Screen.OnClickExit();
        Assert.False(Shown(Screen));
        Assert.False(VariableSystem.IsTutorialUpgradeWeapon);

        // Once it can be finished, the next visit starts it.
        Weapons.SetWeaponState(NameWeapon.Spear, ItemState.unlock);
        VariableSystem.StoreGem = 2;
        Screen.ShowPanel();
        Host.Step();
        Assert.True(Screen.IsTutorialRunning);
    }
}
