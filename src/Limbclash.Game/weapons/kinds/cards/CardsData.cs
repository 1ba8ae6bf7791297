using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The cards' template values: the weapon's (its level pictures are the frames of the card in hand), the face of
/// each card type (1 burns, 2 stuns, 3 pins), the thrown card, the throw force of each level, and the portal of the
/// pinning card (its picture and its swirl).
/// </summary>
public sealed class CardsData : WeaponData
{
    public List<Sprite> cardFaces = new();
    public List<float> throwForces = new();
    public BulletData card = new();
    public Sprite? portal;
    public ParticleLook portalSwirl = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        card.Validate(path);
        if (cardFaces.Count != Cards.CardTypes)
            throw new AssetCheck(path).Fault($"cardFaces: {cardFaces.Count} faces; each of the {Cards.CardTypes} card types needs one");
        if (throwForces.Count != WeaponSelect.MaxUpgradeLevel)
            throw new AssetCheck(path).Fault($"throwForces: {throwForces.Count} forces; each of the {WeaponSelect.MaxUpgradeLevel} levels needs one");
        for (int i = 0; i < throwForces.Count; i++)
            if (throwForces[i] <= 0f) throw new AssetCheck(path).Fault($"throwForces[{i}]: {throwForces[i]} is not above 0");
        if (portal == null) throw new AssetCheck(path).Fault("portal: the pinning card's portal needs its picture");
    }
}
