namespace Limbclash.Engine;

/// <summary>
/// Looks up the texts of localisation terms in the current language. The terms come from the data asset
/// <see cref="TermsPath"/>, read on first use. A term without a text gives the term itself, and the console is
/// told once per such term; with no terms file every term gives itself. The first language is the current one
/// at start.
/// </summary>
public static class LocalizationManager
{
    public const string TermsPath = "Localization/Terms";
    public const string FallbackLanguage = "English";

    static LocalizationTable? table;
    static int current;
    static readonly HashSet<string> reported = new();

    static LocalizationTable Table => table ??= Read();

    static LocalizationTable Read()
    {
        try
        {
            if (Resources.Load<LocalizationTable>(TermsPath) is { } t) return t;
            Debug.LogWarning($"localisation: no terms at \"{TermsPath}\"; terms show as they are");
        }
        catch (AssetException e) { Debug.LogError($"localisation: {e.Message}; terms show as they are"); }
        return new LocalizationTable { languages = { FallbackLanguage } };
    }

    /// <summary>Uses these terms from now on (and the first language), in place of the terms file.</summary>
    public static void Use(LocalizationTable terms)
    {
        table = terms;
        current = 0;
        reported.Clear();
    }

    /// <summary>Forgets the terms, so that the next lookup reads the terms file again.</summary>
    public static void Reload()
    {
        table = null;
        current = 0;
        reported.Clear();
    }

    public static IReadOnlyList<string> GetAllLanguages() => Table.languages;

    /// <summary>Raised after the current language has changed, so that texts shown already can be looked up again.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The language texts are looked up in; setting a language that is not in the list changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => Table.languages[Math.Min(current, Table.languages.Count - 1)];
        set
        {
            int i = Table.languages.IndexOf(value);
            if (i < 0) { Debug.LogWarning($"localisation: no language \"{value}\""); return; }
            if (i == current) return;
            current = i;
            LanguageChanged?.Invoke();
        }
    }

    public static bool TryGetTranslation(string term, out string text)
    {
        if (Table.terms.TryGetValue(term, out var texts) && current < texts.Count && !string.IsNullOrEmpty(texts[current]))
        {
            text = texts[current];
            return true;
        }
        text = term;
        return false;
    }

    /// <summary>The term's text in the current language, or the term itself when it has none.</summary>
    public static string GetTranslation(string term)
    {
        if (TryGetTranslation(term, out var text)) return text;
        if (reported.Add(term)) Debug.Log($"localisation: no {CurrentLanguage} text for the term \"{term}\"");
        return term;
    }
}
