using System.Reflection;
using System.Runtime.ExceptionServices;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The weapon templates by the names the weapon catalogue gives them ("Weapon_Gun" and so on). Each kind builds its
/// own template in a static method marked <see cref="WeaponTemplateAttribute"/>; a template is built on first request
/// and kept for the life of the world, together with the layer pairs of weapons and projectiles.
/// </summary>
public static class WeaponTemplates
{
    static Dictionary<string, MethodInfo>? makers;
    static readonly Dictionary<string, GameObject> built = new();

    static WeaponTemplates() => Runtime.WorldReset += built.Clear;

    static Dictionary<string, MethodInfo> Makers => makers ??= FindMakers();

    static Dictionary<string, MethodInfo> FindMakers()
    {
        var found = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        foreach (var type in typeof(WeaponTemplates).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<WeaponTemplateAttribute>() is not { } mark) continue;
                if (method.GetParameters().Length != 0 || method.ReturnType != typeof(GameObject))
                    throw new InvalidOperationException($"{type.Name}.{method.Name}: a weapon template is built by a static method without arguments that returns the template");
                if (!found.TryAdd(mark.TemplateName, method))
                    throw new InvalidOperationException($"two kinds build the weapon template {mark.TemplateName}: {found[mark.TemplateName].DeclaringType?.Name} and {type.Name}");
            }
        return found;
    }

    /// <summary>The names of every template a kind builds.</summary>
    public static IReadOnlyCollection<string> Names => Makers.Keys;

    /// <summary>The template of a name, or none when no kind builds it. A broken data asset throws an <see cref="AssetException"/>.</summary>
    public static GameObject? Get(string templateName)
    {
        if (built.TryGetValue(templateName, out var template)) return template;
        if (!Makers.TryGetValue(templateName, out var maker)) return null;
        if (built.Count == 0) DataAssets.Load<WeaponLayers>(WeaponLayers.AssetPath).Apply();
        try { template = (GameObject)maker.Invoke(null, null)!; }
        catch (TargetInvocationException e) when (e.InnerException != null) { ExceptionDispatchInfo.Capture(e.InnerException).Throw(); throw; }
        return built[templateName] = template;
    }

    /// <summary>Builds every template (start-up check of the weapon data).</summary>
    public static void BuildAll()
    {
        foreach (var name in Names) Get(name);
    }
}
