using System.Text.Json;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The boxing gloves' template values: the right glove's (the weapon's), the left glove's own, and the spring each glove hangs on.</summary>
public sealed class BoxingGlovesData : WeaponData
{
    /// <summary>Template values of the left glove by field name (its damage is its own, not raised by level).</summary>
    public Dictionary<string, JsonElement> leftGloveValues = new();
    public float springFrequency = 6f, springDamping = 0.5f;

    public override void Validate(string path)
    {
        base.Validate(path);
        if (!(springFrequency > 0f)) throw new AssetCheck(path).Fault($"springFrequency {springFrequency} is not above 0: a punched glove would never come back");
        if (!(springDamping >= 0f)) throw new AssetCheck(path).Fault($"springDamping {springDamping} is below 0");
    }
}
