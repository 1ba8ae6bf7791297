using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// How a match is reached while the home and character screens are not built: the loading screen opens the story at
/// the stored level, and the launch options open any mode or level on a throwaway save for checks.
/// </summary>
public static class MatchLaunch
{
    /// <summary>The story match at the stored level (a stored level below 1 is level 1), at the end of this frame.</summary>
    public static void OpenStoredStory()
    {
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        if (VariableSystem.LevelCurrentIngame < 1) VariableSystem.LevelCurrentIngame = 1;
        SceneManager.LoadScene(GameplayScene.Name);
    }

    /// <summary>
    /// A match of a mode and level for a check: the game plays on a save in memory, so that nothing of the player's
    /// progress changes; only whether the player has been through the match tutorial is carried over, so that a new
    /// player's check match shows it and a seasoned player's does not. Returns the scene to open first.
    /// </summary>
    public static string PrepareCheck(TypeMode mode, int level)
    {
        bool tutorialDone = VariableSystem.TutorialGamePlay;
        PlayerPrefs.Store.Dispose();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        if (tutorialDone) VariableSystem.TutorialGamePlay = VariableSystem.TutorialGamePlay_1 = VariableSystem.TutorialGamePlay_2 = VariableSystem.TutorialGamePlay_3 = true;
        Debug.Log($"a {EnumText.Name(mode)} match at level {level}, on a save in memory that is not kept");
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = level;
        return GameplayScene.Name;
    }

    /// <summary>A mode by its launch name (story, twoplayer, survival, online) or its member name; none for anything else.</summary>
    public static TypeMode? ParseMode(string text) => text.ToLowerInvariant() switch
    {
        "story" or "oneplayer" => TypeMode.OnePlayer,
        "twoplayer" or "two-player" => TypeMode.TwoPlayer,
        "survival" => TypeMode.Survival,
        "online" or "multiplayer" => TypeMode.Multiplayer,
        _ => null,
    };
}
