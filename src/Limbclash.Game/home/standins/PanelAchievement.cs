// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the achievements until it is built: a card that closes.</summary>
public sealed class PanelAchievement : PanelBase
{
    /// <summary>Some achievement can be claimed (none while the screen is not built).</summary>
    public bool isCanClaim;

    public void LoadData() { }

    public void OnClickExit() => HomeStandIn.CloseAndRefresh(this);

    public static PanelAchievement Build(Component parent) => HomeStandIn.Build<PanelAchievement>(parent, "ACHIEVEMENTS", p => p.OnClickExit);
}
