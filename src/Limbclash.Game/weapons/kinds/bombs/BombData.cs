using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The bombs' template values: the held bomb's (its pictures, one per level, and its three colliders: the level-1
/// circle, then the boxes of levels 2 and 3), the point where bombs are made, the thrown bomb (the same three
/// colliders, the circle also being the blast) and the skeleton that draws bombs from level 2 with its rest and
/// action animations and its two skins (a plain bomb, a bomb that splits).
/// </summary>
public sealed class BombData : WeaponData
{
    /// <summary>Where bombs are made, in the held bomb's frame.</summary>
    public Vector2 posSpawn;
    public BulletData bomb = new();
    /// <summary>The scale of a thrown bomb that is not powered.</summary>
    public float bombScale = 0.7f;
    public SkeletonData skeleton = new();
    public string idle = "", action = "";
    /// <summary>The skins of the drawn bomb: index 0 a plain bomb, index 1 one that splits.</summary>
    public List<string> skins = new();
    /// <summary>The drawing order of the skeleton.</summary>
    public int skeletonSortingOrder = 9;

    public override void Validate(string path)
    {
        base.Validate(path);
        bomb.Validate(path);
        var check = new AssetCheck(path);
        ThreeColliders(check, colliders, "colliders");
        ThreeColliders(check, bomb.colliders, "bomb.colliders");
        if (sprites.Count < WeaponSelect.MaxUpgradeLevel)
            throw check.Fault($"sprites: {sprites.Count} pictures; the held bomb needs one for each of the {WeaponSelect.MaxUpgradeLevel} levels");
        if (!(bombScale > 0f)) throw check.Fault($"bombScale {bombScale} is not above 0");
        skeleton.Validate(path, "skeleton");
        if (skeleton.FindAnimation(idle) == null) throw check.Fault($"idle: the skeleton has no animation \"{idle}\"");
        if (skeleton.FindAnimation(action) == null) throw check.Fault($"action: the skeleton has no animation \"{action}\"");
        if (skins.Count < 2) throw check.Fault($"skins: {skins.Count} skins; the plain bomb and the splitting bomb need one each");
        for (int i = 0; i < skins.Count; i++)
            if (!skeleton.skins.ContainsKey(skins[i])) throw check.Fault($"skins[{i}]: the skeleton has no skin \"{skins[i]}\"");
    }

    static void ThreeColliders(AssetCheck check, List<ColliderShape> list, string field)
    {
        if (list.Count != 3 || list[0].shape != ShapeKind.Circle || list[1].shape != ShapeKind.Box || list[2].shape != ShapeKind.Box)
            throw check.Fault($"{field}: a circle for level 1, then a box for level 2 and one for level 3");
    }
}
