using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// Base of match tests: the game's scenes registered and the match scene opened headless, at 60 frames a second as the
/// game runs, in a mode and story level stored beforehand (with whatever else a test stores first). The match tutorial
/// counts as done: a test of the first match clears <see cref="VariableSystem.TutorialGamePlay"/>.
/// </summary>
public abstract class MatchFixture : GameFixture
{
    protected MatchFixture(int seed = 1234) : base(seed)
    {
        Host.FrameDelta = 1f / 60f;
        GameScenes.RegisterAll();
        VariableSystem.TutorialGamePlay = true;
    }

    protected MapController Map => MapController.instance!;
    protected GameplayController Gameplay => GameplayController.instance!;

    /// <summary>Stores the mode and level, then opens the match scene (the set-up runs at once; the first frame has not).</summary>
    protected MapController Open(TypeMode mode, int level = 1)
    {
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = level;
        SceneManager.LoadSceneNow(GameplayScene.Name);
        return Map;
    }

    protected void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>The fighters of the match other than the player that are alive.</summary>
    protected List<PlayerControls> LiveEnemies() => Map.listEnemy.Where(f => f != Map.player && f.IsAlive && f.playerProperties is { isDie: false }).ToList();

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }
}
