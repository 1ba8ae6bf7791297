using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The second cannon's template values: the weapon's, the muzzle, the shell with its looks per level, and the burst.</summary>
public sealed class CannonJinxData : WeaponData
{
    public Vector2 posSpawn;
    public BulletData shell = new();
    /// <summary>The shell's and the ultimate's pictures, one per level.</summary>
    public List<Sprite> shellSprites = new(), ultimateSprites = new();
    /// <summary>The two extra trails shown from level 2.</summary>
    public List<TrailLook> trailsLevel2 = new();
    /// <summary>The level-3 ultimate's burst: a trigger round where it hits.</summary>
    public BulletData burst = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        shell.Validate(path);
        burst.Validate(path);
        if (shellSprites.Count != sprites.Count || ultimateSprites.Count != sprites.Count)
            throw new AssetCheck(path).Fault($"shellSprites and ultimateSprites: one per level ({sprites.Count}), not {shellSprites.Count} and {ultimateSprites.Count}");
        if (trailsLevel2.Count != 2) throw new AssetCheck(path).Fault($"trailsLevel2: two trails, not {trailsLevel2.Count}");
    }
}
