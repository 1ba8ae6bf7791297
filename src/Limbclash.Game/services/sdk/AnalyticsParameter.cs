namespace Limbclash.Game.Services;

/// <summary>One typed parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double Number)
{
    public static AnalyticsParameter Of(string name, string text) => new(name, text, 0d);
    public static AnalyticsParameter Of(string name, double number) => new(name, null, number);
}
