using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>Opens the character screen on its first frame, with the match rules closed.</summary>
[StartOrder(10)] // after the character panel has set itself up
public sealed class PanelController : Behaviour
{
    protected override void Start()
    {
        PanelCustomCharacter.instance?.ShowPanelPopup();
        PanelSetting.instance?.HidePanelPopup();
    }
}
