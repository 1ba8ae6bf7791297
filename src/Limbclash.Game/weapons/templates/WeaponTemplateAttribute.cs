namespace Limbclash.Game.Weapons;

/// <summary>
/// Marks the static method of a weapon kind that builds its template (no arguments, returns the template object),
/// under the template name the weapon catalogue gives the kind ("Weapon_Gun" and so on).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WeaponTemplateAttribute(string templateName) : Attribute
{
    public string TemplateName { get; } = templateName;
}
