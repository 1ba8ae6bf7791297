/*
 * Checks that the game's terms resource loads as a localization table, puts the fallback language
 * first and holds the term "Loading".
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class TermsFileTests
{
    [Fact]
    public void TheGamesTermsFileIsAUsableTable()
    {
        Resources.Unload();
        var table = Resources.Load<LocalizationTable>(LocalizationManager.TermsPath);
        Assert.NotNull(table);
        Assert.Equal(LocalizationManager.FallbackLanguage, table.languages[0]);
        Assert.True(table.terms.ContainsKey("Loading"));
    }
}
