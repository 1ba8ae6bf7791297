using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The one road between the screens: to the character screen (for the mode the caller has set, or for a story level
/// chosen, whose opponent is rolled here), into the match, the match again, and back home. The story opponent of a
/// level is rolled once, when the level is chosen (<see cref="ChooseStoryLevel"/>, <see cref="NextLevel"/>); the
/// launch options open any mode or level on a throwaway save for checks.
/// </summary>
public static class MatchLaunch
{
    /// <summary>A story level chosen in the level list: it becomes the level played, its opponent is rolled, and the character screen opens.</summary>
    public static void ChooseStoryLevel(int level)
    {
        VariableSystem.LevelCurrentIngame = level;
        ActionHelper.RandomDataEnemy();
        ToCharacterScreen();
    }

    /// <summary>The next story level from the win panel (the win has written it): its opponent is rolled and the match opens again.</summary>
    public static void NextLevel()
    {
        ActionHelper.RandomDataEnemy();
        IntoMatch();
    }

    /// <summary>
    /// The opponent of a story level reached without the level list (a launch option, a match scene opened
    /// directly): rolled when the level has none yet, so that a level is still rolled only once.
    /// </summary>
    public static void EnsureStoryOpponent()
    {
        if (VariableSystem.TypeMode == TypeMode.OnePlayer && !PlayerPrefs.HasKey(WeaponSelect.KeyRandomWeaponEnemy(VariableSystem.LevelCurrentIngame)))
            ActionHelper.RandomDataEnemy();
    }

    /// <summary>The character screen, at the end of this frame.</summary>
    public static void ToCharacterScreen() => Open(TypeSceneCurrent.CustomCharacterScene);

    /// <summary>The match of the stored mode and level, at the end of this frame.</summary>
    public static void IntoMatch() => Open(TypeSceneCurrent.GameplayScene);

    /// <summary>The same match again: the mode, level and opponent stay as they are.</summary>
    public static void Replay() => IntoMatch();

    /// <summary>The home screen, at the end of this frame.</summary>
    public static void ToHome() => Open(TypeSceneCurrent.HomeUIScene);

    /// <summary>One of the game's screens, at the end of this frame.</summary>
    public static void Open(TypeSceneCurrent scene) => SceneManager.LoadScene(EnumText.Name(scene));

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
