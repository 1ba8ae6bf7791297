// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the weapon upgrade screen until it is built: a card that closes.</summary>
public sealed class PanelUpgradeWeapon : PanelBase
{
    public void LoadData() { }

    public void ShowPanel() => Show();

    public void Init() { }

    public void OnClickExit() => HomeStandIn.CloseAndRefresh(this);

    public static PanelUpgradeWeapon Build(Component parent) => HomeStandIn.Build<PanelUpgradeWeapon>(parent, "WEAPON UPGRADE", p => p.OnClickExit);
}
