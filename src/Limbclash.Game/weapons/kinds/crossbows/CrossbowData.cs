using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The crossbow's template values: the weapon's (its pictures loaded, one per level), the pictures just fired, the
/// loaded arrow's place and looks, the fire on a loaded power arrow, and the arrow it shoots with the power arrow's box.
/// </summary>
public sealed class CrossbowData : WeaponData
{
    /// <summary>The crossbow just fired, one per level.</summary>
    public List<Sprite> spritesFired = new();
    /// <summary>Where the loaded arrow lies, in the crossbow's frame.</summary>
    public Vector2 posArrow;
    public Sprite? arrowNormal, arrowPower, fire;
    public BulletData bullet = new();
    /// <summary>The extra box of a power arrow, made a trigger when the arrow is one.</summary>
    public ColliderShape powerBox = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        bullet.Validate(path);
        if (spritesFired.Count != sprites.Count) throw new AssetCheck(path).Fault($"spritesFired: {spritesFired.Count} pictures for {sprites.Count} levels");
        if (arrowNormal == null || arrowPower == null || fire == null) throw new AssetCheck(path).Fault("arrowNormal, arrowPower and fire are all needed");
        try { powerBox.Validate("powerBox"); }
        catch (ArgumentException e) { throw new AssetCheck(path).Fault(e.Message); }
    }
}
