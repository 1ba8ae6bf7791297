using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The shield's template values: the weapon's, and the size of a level-1 shield (upgraded shields are drawn at full size).</summary>
public sealed class ShieldData : WeaponData
{
    /// <summary>Scale of the template's object, kept by a level-1 shield.</summary>
    public float scaleLevel1 = 1f;

    public override void Validate(string path)
    {
        base.Validate(path);
        if (scaleLevel1 <= 0f) throw new AssetCheck(path).Fault($"scaleLevel1 {scaleLevel1} is not above 0");
    }
}
