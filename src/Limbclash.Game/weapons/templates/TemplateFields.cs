using System.Reflection;
using System.Text.Json;
using Limbclash.Engine;

namespace Limbclash.Game;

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
            if (value is float or double or int or long) CheckRange(name, Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture), where);
            field.SetValue(component, value);
        }
    }

    /// <summary>The largest size of any template number: far past any tuning, short of what breaks the physics.</summary>
    public const double MaxValue = 1e6;

    /// <summary>The longest time a template waits (a reload, a stun, a shield), in seconds.</summary>
    public const double MaxSeconds = 600;

    /// <summary>
    /// A template number is finite and at most <see cref="MaxValue"/> either way. Times, forces, speeds, damages,
    /// amounts, distances and radii cannot be negative; a time is at most <see cref="MaxSeconds"/>; a mass is above 0.
    /// </summary>
    static void CheckRange(string name, double value, string where)
    {
        string Fault(string range) => $"{where}: {name}: {value} is not in {range}";
        if (!double.IsFinite(value) || Math.Abs(value) > MaxValue) throw new ArgumentException(Fault($"[-{MaxValue:0}, {MaxValue:0}]"));
        if (name.StartsWith("time", StringComparison.Ordinal) && !(value >= 0 && value <= MaxSeconds))
            throw new ArgumentException(Fault($"[0, {MaxSeconds}] s"));
        if (name.Contains("mass", StringComparison.OrdinalIgnoreCase) && !(value > 0)) throw new ArgumentException(Fault($"(0, {MaxValue:0}]"));
        foreach (string kind in NotNegative)
            if (name.StartsWith(kind, StringComparison.Ordinal) && value < 0) throw new ArgumentException(Fault($"[0, {MaxValue:0}]"));
    }

    static readonly string[] NotNegative = ["force", "speed", "damage", "amount", "distance", "radius"];

    /// <summary>Sets a field that holds an object or component of the template (an effect, a sound).</summary>
    public static void Set(Component component, string name, object value, string where)
    {
        var field = Field(component, name, where);
        if (!field.FieldType.IsInstanceOfType(value))
            throw new ArgumentException($"{where}: {name} holds a {field.FieldType.Name}, not a {value.GetType().Name}");
        field.SetValue(component, value);
    }
}
