using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>The texts of localisation terms in the current language, as they are or upper-cased.</summary>
public static class Term
{
    public static string Text(string term) => LocalizationManager.GetTranslation(term);

    public static string Upper(string term) => Text(term).ToUpperInvariant();
}
