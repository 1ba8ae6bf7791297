using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// The parts of a fighter shown on the character screen outside the shops (the story opponent's model): painting
/// one of its parts needs no open colour shop and ends no tutorial.
/// </summary>
public sealed class SkinBossManager : Behaviour
{
    public Image[] bodyPart = [];
    public Image? weapon;
    public TypeCharacter stickManName;
    public FighterModel? model;

    /// <summary>Paints the tapped part with the fighter's colour when its skin is white and a colour is chosen.</summary>
    public void ButtonChangeColorSkin(TypeBodyButton part)
    {
        if (AudioController.instance is { IsAlive: true } audio) audio.ClickButton();
        PanelSkin.Paint(stickManName, part.typeBody, model,
            SkinControllerKeepObject.instance is { IsAlive: true } s ? s.skinController : null,
            ColorControlKeepObject.instance is { IsAlive: true } c ? c.colorController : null);
    }
}
