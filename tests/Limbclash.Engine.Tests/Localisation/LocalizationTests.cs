/*
 * Checks the lookup of translated terms against a terms file written for each test. The
 * constructor points the static Resources at an empty temporary folder and reloads the
 * localisation; a test then writes its file, if it has one, and looks terms up. Root, cached
 * resources and listener are shared by the whole process, so Dispose puts them back. Messages
 * gather in the console list.
 */
namespace Limbclash.Engine.Tests;

public class LocalizationTests : EngineFixture
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the root from before the
    /// change.
    /// </summary>
    readonly string oldRoot = Resources.Root;
    readonly List<string> console = new();

    /// <summary>
    /// The root changes first, then the caches are dropped, so nothing loaded from the old folder
    /// is left.
    /// </summary>
    public LocalizationTests()
    {
        Resources.Root = Directory.CreateTempSubdirectory("limbclash-terms").FullName;
        Resources.Unload();
        LocalizationManager.Reload();
        Debug.Listener = console.Add;
    }

    /// <summary>
    /// The listener goes first, so messages from the reload are not recorded. The root must be back
    /// before the reload.
    /// </summary>
    public override void Dispose()
    {
        Debug.Listener = null;
        Resources.Root = oldRoot;
        Resources.Unload();
        LocalizationManager.Reload();
        base.Dispose();
    }

    /// <summary>
    /// Tests call this before their first lookup and do not reload afterwards, so the file must be
    /// there by then.
    /// </summary>
    void WriteTerms(string json)
    {
        var file = Resources.PathOf(LocalizationManager.TermsPath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    [Fact]
    public void TermsComeFromTheTermsFileInTheCurrentLanguage()
    {
        WriteTerms("""
            { "languages": ["English", "Deutsch"],
              "terms": { "Loading": ["Loading", "Laden"], "Unlock Now": ["Unlock now"] } }
            """);
        Assert.Equal(new[] { "English", "Deutsch" }, LocalizationManager.GetAllLanguages());
        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal("Loading", LocalizationManager.GetTranslation("Loading"));
        Assert.Equal("Unlock now", LocalizationManager.GetTranslation("Unlock Now"));

        int changes = 0;
        void Changed() => changes++;
        LocalizationManager.LanguageChanged += Changed;
        LocalizationManager.CurrentLanguage = "Deutsch";
        LocalizationManager.CurrentLanguage = "Deutsch"; // no change, no news
        // The event is static: a handler left on it would outlive the test.
        LocalizationManager.LanguageChanged -= Changed;
        Assert.Equal(1, changes);
        Assert.Equal("Laden", LocalizationManager.GetTranslation("Loading"));
        Assert.Equal("Unlock Now", LocalizationManager.GetTranslation("Unlock Now")); // no German text: the term
        LocalizationManager.CurrentLanguage = "Klingon";
        // A language that the file does not list is refused and the current one stays.
        Assert.Equal("Deutsch", LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void AMissingTermGivesItselfAndIsToldOnce()
    {
        WriteTerms("""{ "languages": ["English"], "terms": {} }""");
        Assert.Equal("comeback tomorrow", LocalizationManager.GetTranslation("comeback tomorrow"));
        Assert.Equal("comeback tomorrow", LocalizationManager.GetTranslation("comeback tomorrow"));
        // Two lookups, one message.
        Assert.Single(console, l => l.Contains("\"comeback tomorrow\""));
    }

    /// <summary>
    /// In order: no file, no languages, two texts for a single language, and a number where a list
    /// of texts belongs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{ "languages": [], "terms": {} }""")]
    [InlineData("""{ "languages": ["English"], "terms": { "FREE": ["Free", "Gratis"] } }""")]
    [InlineData("""{ "languages": ["English"], "terms": { "FREE": 3 } }""")]
    public void WithoutAUsableTermsFileEveryTermGivesItself(string? json)
    {
        if (json != null) WriteTerms(json);
        Assert.Equal("FREE", LocalizationManager.GetTranslation("FREE"));
        Assert.Equal(new[] { "English" }, LocalizationManager.GetAllLanguages());
        Assert.Contains(console, l => l.Contains("localisation:") && l.Contains("terms show as they are"));
    }
}
