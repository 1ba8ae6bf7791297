using Limbclash.Engine;

namespace Limbclash.Game;

// stand-in until CORE lands
/// <summary>The per-mode match logic: survival waves and the developer buttons of the match.</summary>
public sealed class GameplayController : Behaviour
{
    public static GameplayController? instance;

    public int CountEnemyKilled, CountBossKilled;
    public int countWave = 1;
    public bool isEndWave;
    public bool isFrezeEnemy;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true }) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The next survival wave, after a cleared one or the healing offer.</summary>
    public void ContinueWave() { }

    /// <summary>The survival run ends early: the player's fighter dies and the run's statistics follow.</summary>
    public void EndModeSurvival()
    {
        if (MapController.instance is not { IsAlive: true, player: { IsAlive: true } player }) return;
        player.SetDie();
        player.playerProperties?.EndModeSurvival();
    }

    // ---- developer buttons -----------------------------------------------------------------------

    public void OnClickReload() => SceneManager.LoadScene((int)TypeSceneCurrent.GameplayScene);

    public void OnClickFrezeEnemy()
    {
        if (VariableSystem.TypeMode != TypeMode.Survival) return;
        isFrezeEnemy = !isFrezeEnemy;
    }

    public void OnClickWin()
    {
        if (MapController.instance is not { IsAlive: true } map) return;
        if (VariableSystem.TypeMode == TypeMode.Survival)
        {
            isEndWave = true;
            foreach (var enemy in map.listEnemy.ToArray()) if (enemy.IsAlive) enemy.SetDie();
        }
        else map.player_2?.playerProperties?.TakeDamage(-1f, false);
    }

    public void OnClickLose() => MapController.instance?.player?.playerProperties?.TakeDamage(-1f, false);
}
