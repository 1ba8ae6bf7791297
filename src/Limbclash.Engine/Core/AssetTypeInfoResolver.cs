using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Limbclash.Engine;

/// <summary>
/// The metadata behind <see cref="Resources.JsonOptions"/>: a type is asked of the JSON contexts that the assemblies
/// of the types read so far (and of their elements and type arguments) name with <see cref="AssetJsonContextAttribute"/>,
/// so that an engine picture inside a game asset comes from the game's context too, and is read by reflection when
/// none knows it. Safe to use from several threads.
/// </summary>
internal sealed class AssetTypeInfoResolver : IJsonTypeInfoResolver
{
    readonly DefaultJsonTypeInfoResolver reflection = new();
    readonly Lock gate = new();
    readonly HashSet<Assembly> seen = new();
    volatile IJsonTypeInfoResolver[] contexts = [];

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        Discover(type);
        foreach (var context in contexts)
            if (context.GetTypeInfo(type, options) is { } info) return info;
        return reflection.GetTypeInfo(type, options);
    }

    /// <summary>The contexts of the type's assembly and of those of its element and type arguments (a list of rows).</summary>
    void Discover(Type type)
    {
        Discover(type.Assembly);
        if (type.HasElementType) Discover(type.GetElementType()!);
        if (type.IsGenericType)
            foreach (var argument in type.GetGenericArguments()) Discover(argument);
    }

    void Discover(Assembly assembly)
    {
        lock (gate)
        {
            if (!seen.Add(assembly)) return;
            if (assembly.GetCustomAttribute<AssetJsonContextAttribute>() is not { } mark) return;
            if (!typeof(JsonSerializerContext).IsAssignableFrom(mark.ContextType))
                throw new InvalidOperationException($"{assembly.GetName().Name}: the asset context {mark.ContextType.Name} is not a JsonSerializerContext");
            var context = (IJsonTypeInfoResolver)Activator.CreateInstance(mark.ContextType)!;
            contexts = [.. contexts, context];
        }
    }
}
