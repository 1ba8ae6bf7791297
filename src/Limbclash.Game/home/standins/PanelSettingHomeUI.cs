// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the settings until it is built: a card that closes.</summary>
public sealed class PanelSettingHomeUI : PanelBase
{
    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
        if (UIHomeManager.instance?.panelHomeUI is { IsAlive: true } home)
        {
            home.CheckShowEffectCoinADS();
            home.UpdateCountGetFreeCoin();
        }
    }

    public static PanelSettingHomeUI Build(Component parent) => HomeStandIn.Build<PanelSettingHomeUI>(parent, "SETTINGS", p => p.OnClickExit);
}
