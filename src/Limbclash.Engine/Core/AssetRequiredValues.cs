using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Limbclash.Engine;

/// <summary>
/// The one rule every data asset keeps before its own checks run: a value the asset's type declares non-nullable
/// (a field, a settable property, an element of a list or array, a value of a dictionary) is there. A JSON
/// <c>null</c>, or a field the file leaves out whose type has no default, is a fault naming the file and the field's
/// path ("row 2 of bands, field colliders[0]"). Nullability comes from the types' own annotations, so a new kind of
/// asset keeps the rule without code of its own. Safe to use from several threads.
/// </summary>
internal static class AssetRequiredValues
{
    /// <summary>A member of an asset type the reader sets (a field, or a property's stored value), with its declared nullability.</summary>
    sealed record Member(string name, Func<object, object?> get, NullabilityInfo nullability);

    static readonly Dictionary<Type, Member[]?> members = new();
    static readonly Lock gate = new();

    /// <summary>Throws an <see cref="AssetException"/> at the first required value that is missing.</summary>
    public static void Check(object asset, string path, string file)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Visit(asset, null, "", path, file, seen);
    }

    static void Visit(object? value, NullabilityInfo? nullability, string at, string path, string file, HashSet<object> seen)
    {
        if (value == null)
        {
            if (nullability is { ReadState: NullabilityState.NotNull }) throw new AssetException(path, $"{file}: {Where(at)}: is missing or null; a value is required");
            return;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal) return;
        if (!type.IsValueType && !seen.Add(value)) return;
        if (value is IDictionary dictionary)
        {
            var element = Argument(nullability, ^1);
            foreach (DictionaryEntry entry in dictionary) Visit(entry.Value, element, $"{at}.{entry.Key}", path, file, seen);
            return;
        }
        if (value is IEnumerable list)
        {
            var element = nullability?.ElementType ?? Argument(nullability, 0);
            int i = 0;
            foreach (object? item in list) Visit(item, element, $"{at}[{i++}]", path, file, seen);
            return;
        }
        if (MembersOf(type) is not { } own) return;
        foreach (var member in own) Visit(member.get(value), member.nullability, $"{at}.{member.name}", path, file, seen);
    }

    static NullabilityInfo? Argument(NullabilityInfo? nullability, Index index)
        => nullability is { GenericTypeArguments.Length: > 0 } n ? n.GenericTypeArguments[index] : null;

    /// <summary>"field sdkConfig", or, inside a list of rows, "row 0 of bands" and "row 0 of bands, field parallax".</summary>
    static string Where(string at)
    {
        at = at.TrimStart('.');
        int open = at.IndexOf('['), close = open < 0 ? -1 : at.IndexOf(']', open);
        if (open <= 0 || close < 0) return $"field {at}";
        string list = at[..open], row = at[(open + 1)..close], rest = at[(close + 1)..].TrimStart('.');
        return rest.Length == 0 ? $"row {row} of {list}" : $"row {row} of {list}, field {rest}";
    }

    /// <summary>The members the reader sets on a type of ours; null for the framework's own types, which hold no asset fields.</summary>
    static Member[]? MembersOf(Type type)
    {
        lock (gate)
        {
            if (members.TryGetValue(type, out var known)) return known;
            return members[type] = Find(type);
        }
    }

    static Member[]? Find(Type type)
    {
        string assembly = type.Assembly.GetName().Name ?? "";
        if (type.Assembly == typeof(object).Assembly || assembly.StartsWith("System", StringComparison.Ordinal)
            || assembly.StartsWith("Microsoft", StringComparison.Ordinal)) return null;
        var context = new NullabilityInfoContext();
        var found = new List<Member>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        foreach (var field in type.GetFields(flags))
        {
            if (field.IsInitOnly || Ignored(field)) continue;
            found.Add(new Member(NameOf(field), field.GetValue, context.Create(field)));
        }
        foreach (var property in type.GetProperties(flags))
        {
            if (property.GetIndexParameters().Length > 0 || property.GetMethod is not { IsPublic: true }
                || property.SetMethod is not { IsPublic: true } || Ignored(property)) continue;
            // Only a property that holds a value of its own: its stored value is read, never its getter, which may
            // be code (a flag kept in the save) rather than data.
            var stored = type.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);
            if (stored == null) continue;
            found.Add(new Member(NameOf(property), stored.GetValue, context.Create(property)));
        }
        return found.Count == 0 ? null : found.ToArray();
    }

    static bool Ignored(MemberInfo member) => member.GetCustomAttribute<JsonIgnoreAttribute>() is { Condition: JsonIgnoreCondition.Always };

    static string NameOf(MemberInfo member) => member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;
}
