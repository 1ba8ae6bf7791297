using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The rod's template values: the weapon's (pictures centred on the staff's middle, one per level), the lengthened
/// staff of the spin (one per level), and the giant rod of level 3, which wears the staff's picture
/// <see cref="giantScale"/> times as large.
/// </summary>
public sealed class RodData : WeaponData
{
    public List<Sprite> spritesLong = new();
    public BulletData giantRod = new();
    public float giantScale = 2.5f;

    public override void Validate(string path)
    {
        base.Validate(path);
        giantRod.Validate(path);
        if (spritesLong.Count != sprites.Count)
            throw new AssetCheck(path).Fault($"spritesLong: {spritesLong.Count} pictures for {sprites.Count} levels; the spin needs one per level");
        if (trails.Count == 0) throw new AssetCheck(path).Fault("trails: the staff's two ends need a trail at every level");
        if (giantScale <= 0f) throw new AssetCheck(path).Fault($"giantScale {giantScale} is not above 0");
        if (!colliders.Any(c => c.shape == ShapeKind.Box)) throw new AssetCheck(path).Fault("colliders: the staff needs a box");
    }
}
