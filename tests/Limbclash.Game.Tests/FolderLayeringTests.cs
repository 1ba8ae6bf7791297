namespace Limbclash.Game.Tests;

/// <summary>
/// Each top-level folder of the game is a namespace, and the namespaces are layers: a folder names only the folders
/// below it (docs/ARCHITECTURE.md draws them). The compiled game is read, so a call, a field, a cast or a lambda
/// that names a higher folder's type fails here whatever the source's usings say.
/// </summary>
public class FolderLayeringTests
{
    const string Game = "Limbclash.Game";

    /// <summary>
    /// What each folder's namespace may name besides itself, from the bottom up: the state (save, catalogues,
    /// tables, assets), audio, the shared interface (panel bases, widgets, counters, the look of panels), the
    /// services (whose ad cards and consent dialog are drawn with the shared interface), then the fighter, the
    /// weapons and the match (which name each other: a match holds fighters, a fighter holds a weapon), the home
    /// screens, the check scenes, and the composition root (<c>Limbclash.Game</c>), which may name everything.
    /// </summary>
    public static readonly Dictionary<string, string[]> MayName = new()
    {
        [State] = [],
        [Audio] = [State],
        [Ui] = [State, Audio],
        [Services] = [State, Audio, Ui],
        [Fighter] = [State, Audio, Ui, Services, Weapons, Match],
        [Weapons] = [State, Audio, Ui, Services, Fighter, Match],
        [Match] = [State, Audio, Ui, Services, Fighter, Weapons],
        [Home] = [State, Audio, Ui, Services, Fighter, Weapons, Match],
        [Checks] = [State, Audio, Ui, Services, Fighter, Weapons, Match, Home],
    };

    const string State = Game + ".State", Audio = Game + ".Audio", Ui = Game + ".Ui", Services = Game + ".Services";
    const string Fighter = Game + ".Fighter", Weapons = Game + ".Weapons", Match = Game + ".Match";
    const string Home = Game + ".Home", Checks = Game + ".Checks";

    /// <summary>Every reference of a listed folder's type to a type of a folder it may not name.</summary>
    public static List<string> UpwardReferences(TypeReferences references)
    {
        var found = new List<string>();
        foreach ((string type, HashSet<string> named) in references.Names)
        {
            if (!MayName.TryGetValue(TypeReferences.NamespaceOf(type), out string[]? allowed)) continue;
            string own = TypeReferences.NamespaceOf(type);
            foreach (string other in named)
            {
                string ns = TypeReferences.NamespaceOf(other);
                if (ns == own || !ns.StartsWith(Game, StringComparison.Ordinal) || allowed.Contains(ns)) continue;
                found.Add(type + " -> " + other);
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    [Fact]
    public void EveryFolderNamesOnlyTheFoldersBelowIt()
    {
        var references = new TypeReferences(typeof(GameBoot).Assembly.Location);
        Assert.True(references.Names.Count > 500, "the game's types were read");
        List<string> upward = UpwardReferences(references);
        Assert.True(upward.Count == 0, "upward references:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void EveryFolderHasARowInTheTable()
    {
        var references = new TypeReferences(typeof(GameBoot).Assembly.Location);
        var unlisted = references.Names.Keys.Select(TypeReferences.NamespaceOf)
            .Where(ns => ns.StartsWith(Game + ".", StringComparison.Ordinal) && !MayName.ContainsKey(ns))
            .Distinct().ToList();
        Assert.True(unlisted.Count == 0, "folders the table does not place: " + string.Join(", ", unlisted));
    }

    [Fact]
    public void EveryTypeOfTheGameLivesInAFolderNamespace()
    {
        var references = new TypeReferences(typeof(GameBoot).Assembly.Location);
        var loose = references.Names.Keys
            .Where(t => TypeReferences.NamespaceOf(t) == Game && !t.Contains('<') && !t.Contains('>'))
            .Where(t => t is not ("Limbclash.Game.Program" or "Limbclash.Game.GameBoot" or "Limbclash.Game.GameScenes" or "Limbclash.Game.LaunchOptions"
                or "Limbclash.Game.GameAssets" or "Limbclash.Game.AssetJsonContext"))
            .ToList();
        Assert.Empty(loose);
    }
}
