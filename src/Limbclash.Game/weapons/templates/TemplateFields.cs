using System.Reflection;
using System.Text.Json;
using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// Sets a template component's public fields by name from designer data: the template values that replace the
/// constructor's defaults. A name the component does not have, or a value of the wrong kind, is a fault of the asset.
/// </summary>
public static class TemplateFields
{
    static FieldInfo Field(Component component, string name, string where)
        => component.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public)
           ?? throw new ArgumentException($"{where}: {component.GetType().Name} has no field {name}");

    /// <summary>Reads each value as the type of its field.</summary>
    public static void SetValues(Component component, Dictionary<string, JsonElement> values, string where)
    {
        foreach (var (name, json) in values)
        {
            var field = Field(component, name, where);
            object? value;
            try { value = json.Deserialize(field.FieldType, Resources.JsonOptions); }
            catch (JsonException e) { throw new ArgumentException($"{where}: {name}: {e.Message}"); }
            field.SetValue(component, value);
        }
    }

    /// <summary>Sets a field that holds an object or component of the template (an effect, a sound).</summary>
    public static void Set(Component component, string name, object value, string where)
    {
        var field = Field(component, name, where);
        if (!field.FieldType.IsInstanceOfType(value))
            throw new ArgumentException($"{where}: {name} holds a {field.FieldType.Name}, not a {value.GetType().Name}");
        field.SetValue(component, value);
    }
}
