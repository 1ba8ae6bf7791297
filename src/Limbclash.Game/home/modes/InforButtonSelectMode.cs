using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>The parts of one gated mode button of the mode chooser.</summary>
[Serializable]
public sealed class InforButtonSelectMode
{
    /// <summary>The dimming over the button.</summary>
    public Image? imgShadow;
    public Image? imgLock;
    /// <summary>The advertisement mark: the first entry asks for a rewarded ad.</summary>
    public Image? imgADS;
    public Text? txtContent;
}
