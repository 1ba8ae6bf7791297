namespace Limbclash.Engine;

/// <summary>
/// The translated terms: the languages, and for each term its text in each language, in the languages' order
/// (<c>{ "languages": ["English"], "terms": { "Loading": ["Loading"] } }</c>). A term may have fewer texts than
/// there are languages; the missing ones fall back to the term itself.
/// </summary>
public sealed class LocalizationTable : IValidatedAsset
{
    public List<string> languages = new();
    public Dictionary<string, List<string>> terms = new();

    public void Validate(string path)
    {
        if (languages.Count == 0) throw new AssetException(path, "languages: at least one language is needed");
        for (int i = 0; i < languages.Count; i++)
            if (string.IsNullOrWhiteSpace(languages[i])) throw new AssetException(path, $"languages[{i}]: empty name");
        foreach (var (term, texts) in terms)
            if (texts == null || texts.Count > languages.Count)
                throw new AssetException(path, $"terms[\"{term}\"]: {texts?.Count ?? 0} texts for {languages.Count} languages");
    }
}
