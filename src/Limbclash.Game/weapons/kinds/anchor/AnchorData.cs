using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The anchor's template values: the weapon's, and its chain: one link drawn per tile, as the chain hangs and while the anchor holds the ground.</summary>
public sealed class AnchorData : WeaponData
{
    public Sprite? chain, chainGround;
    /// <summary>Length of one link along the chain.</summary>
    public float chainTile = 0.22f;
    public int chainSortingOrder = 5;

    public override void Validate(string path)
    {
        base.Validate(path);
        if (chain == null || chainGround == null) throw new AssetCheck(path).Fault("chain and chainGround are both needed");
        if (chainTile <= 0f) throw new AssetCheck(path).Fault($"chainTile {chainTile} is not above 0");
    }
}
