/*
 * Turns designer-listed pairs of layer names into physics ignore rules, which WeaponTemplates.Get
 * applies while it holds no built template, so again after a world reset.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The layer pairs of weapons and projectiles that pass through each other (Resources/Weapons/WeaponLayers.json).</summary>
public sealed class WeaponLayers : IValidatedAsset
{
    public const string AssetPath = "Weapons/WeaponLayers";

    public List<string[]> ignoreLayerCollisions = new();

    public void Apply()
    {
        // Indexing both names relies on the two-element rule that Validate checks.
        foreach (var pair in ignoreLayerCollisions)
            Physics2D.IgnoreLayerCollision(LayerMask.NameToLayer(pair[0]), LayerMask.NameToLayer(pair[1]));
    }

    public void Validate(string path)
    {
        // A null entry also fails the pattern, so Any only runs on two names; an empty list
        // passes.
        for (int i = 0; i < ignoreLayerCollisions.Count; i++)
            if (ignoreLayerCollisions[i] is not { Length: 2 } pair || pair.Any(string.IsNullOrWhiteSpace))
                throw new AssetCheck(path).Fault($"ignoreLayerCollisions[{i}]: each entry is a pair of layer names");
    }
}
