using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The flail's template values: the handle held in the hand (the weapon's own values and pictures), the rope's
/// picture and width per level, the ball hanging from it, and the ball's projectiles.
/// </summary>
public sealed class FlailsData : WeaponData
{
    /// <summary>The rope per level, drawn one unit long from the handle's grip down; stretched to the rope's length.</summary>
    public List<Sprite> ropeSprites = new();
    /// <summary>The rope's width per level (x; y is replaced by the rope's length).</summary>
    public List<Vector2> ropeSizes = new();
    /// <summary>The ball: its body, pictures per level, effects and values.</summary>
    public WeaponData ball = new();
    /// <summary>The ring projectiles of the whirl.</summary>
    public BulletData bullet = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        ball.Validate(path);
        bullet.Validate(path);
        if (ropeSprites.Count < WeaponSelect.MaxUpgradeLevel || ropeSizes.Count != ropeSprites.Count)
            throw new AssetCheck(path).Fault($"ropeSprites, ropeSizes: {ropeSprites.Count} pictures and {ropeSizes.Count} sizes; each of the {WeaponSelect.MaxUpgradeLevel} levels needs one of both");
        if (ball.sprites.Count < WeaponSelect.MaxUpgradeLevel)
            throw new AssetCheck(path).Fault($"ball.sprites: {ball.sprites.Count} pictures; each of the {WeaponSelect.MaxUpgradeLevel} levels needs one");
    }
}
