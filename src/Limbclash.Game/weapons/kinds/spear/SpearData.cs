using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The spear's template values: the weapon's, and the spring that holds the spear to the hand during its thrusts.</summary>
public sealed class SpearData : WeaponData
{
    /// <summary>The thrust spring: hertz, and damping ratio (0 none, 1 critical).</summary>
    public float springFrequency = 4f, springDamping = 0.5f;

    public override void Validate(string path)
    {
        base.Validate(path);
        if (springFrequency <= 0f) throw new AssetCheck(path).Fault($"springFrequency {springFrequency} is not above 0");
        if (springDamping < 0f) throw new AssetCheck(path).Fault($"springDamping {springDamping} is below 0");
    }
}
