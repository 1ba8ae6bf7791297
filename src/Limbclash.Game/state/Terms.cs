namespace Limbclash.Game;

/// <summary>Localised texts by term key.</summary>
public static class Terms
{
    /// <summary>The text of a term in the current language (for now the term itself, which is its English text).</summary>
    public static string Get(string term) => term;
}
