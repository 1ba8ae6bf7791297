using System.Text.Json;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// What the designer sets on a weapon or projectile template: its body and colliders, its drawing order, one trail
/// per upgrade level, its particle effects and sounds (each under the name of the component field it fills) and the
/// template values that replace the component's defaults.
/// </summary>
public abstract class TemplateData
{
    public float rigidbodyMass = 0.5f;
    public float angularDrag = 0.05f;
    public List<ColliderShape> colliders = new();
    public int sortingOrder = 6;
    /// <summary>One trail object per upgrade level, level 1 first.</summary>
    public List<TrailLook> trails = new();
    /// <summary>Effect templates copied where something is hit (field name: look).</summary>
    public Dictionary<string, ParticleLook> hitEffects = new();
    /// <summary>Effects that travel on the object, off until the object turns them on (field name: look).</summary>
    public Dictionary<string, ParticleLook> attachedEffects = new();
    /// <summary>Clip fields and the names of their sounds in the sound bank.</summary>
    public Dictionary<string, string> sounds = new();
    /// <summary>Template values by field name.</summary>
    public Dictionary<string, JsonElement> values = new();

    protected void ValidateShapes(string path)
    {
        if (colliders.Count == 0) throw new AssetCheck(path).Fault("colliders: a template needs at least one");
        for (int i = 0; i < colliders.Count; i++)
        {
            try { colliders[i].Validate($"colliders[{i}]"); }
            catch (ArgumentException e) { throw new AssetCheck(path).Fault(e.Message); }
        }
        if (rigidbodyMass <= 0f) throw new AssetCheck(path).Fault($"rigidbodyMass {rigidbodyMass} is not above 0");
    }
}
