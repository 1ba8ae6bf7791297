using System.Reflection;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>
/// The game reaches the window, the physics and the save only through the engine. Its project could still name the
/// libraries underneath (they come along with the engine's project), so the compiled game is checked.
/// </summary>
public class LayeringTests
{
    static readonly string[] EngineOnly = ["Raylib-cs", "Aether.Physics2D", "Microsoft.Data.Sqlite"];

    static List<string> ReferencedBy(Assembly assembly) => assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();

    [Fact]
    public void OnlyTheEngineReferencesTheGraphicsPhysicsAndSaveLibraries()
    {
        var engine = ReferencedBy(typeof(Behaviour).Assembly);
        var game = ReferencedBy(typeof(GameBoot).Assembly);

        // The engine does use each library, so a reference the game held would show here the same way.
        foreach (string library in EngineOnly) Assert.Contains(library, engine);
        Assert.Contains("Limbclash.Engine", game);
        foreach (string library in EngineOnly) Assert.DoesNotContain(library, game);
    }
}
