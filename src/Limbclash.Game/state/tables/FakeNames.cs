using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>The word lists of made-up player names ("Data/FakeNames"): common English given and family names.</summary>
public sealed class FakeNames : IValidatedAsset
{
    public const string Path = "Data/FakeNames";

    public static readonly ResourceAsset<FakeNames> asset = new(Path);

    public required string[] givenNames;
    public required string[] familyNames;

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        CheckWords(check, givenNames, nameof(givenNames));
        CheckWords(check, familyNames, nameof(familyNames));
    }

    /// <summary>A name is drawn from all but the last word, so a list needs two words at least; each is one word of letters.</summary>
    static void CheckWords(AssetCheck check, string[] words, string field)
    {
        check.Rows(words, field, 2);
        for (int i = 0; i < words.Length; i++)
            check.That(words[i].Length > 0 && words[i].All(char.IsAsciiLetter), AssetCheck.Row(field, i, words[i]), field, "a name is one word of letters A to Z");
        check.Unique(words, w => w, field, field);
    }
}
