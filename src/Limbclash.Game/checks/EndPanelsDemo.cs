using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>
/// Developer scenes for looking at the panels that end a match, on the match interface's throwaway save and arena:
/// "LosePanelDemo" loses story level 10 0.6 s in (the reward flies into the counters); "RevivalPanelDemo" lets the
/// player fall 0.6 s in, under the revival offer and its hourglass; "UpgradePanelDemo" opens the character upgrade;
/// "SurvivalStatsDemo" ends a survival run of 7 waves with its statistics and the lucky arrow.
/// </summary>
public static class EndPanelsDemo
{
    public const string LoseSceneName = "LosePanelDemo", RevivalSceneName = "RevivalPanelDemo", UpgradeSceneName = "UpgradePanelDemo",
        SurvivalStatsSceneName = "SurvivalStatsDemo";

    public static void BuildLose()
    {
        var (_, ui, _) = Story();
        VariableSystem.CharacterWin = TypeCharacter.Enemy;
        ui.StartCoroutine(ActionHelper.StartAction(ui.ShowLose, 0.6f));
    }

    public static void BuildRevival()
    {
        var (_, ui, player) = Story();
        ui.StartCoroutine(ActionHelper.StartAction(() => player.playerProperties?.TakeDamage(-1f, false), 0.6f));
    }

    public static void BuildUpgrade()
    {
        var (_, ui, _) = Story();
        ui.StartCoroutine(ActionHelper.StartAction(() => ui.ShowPanelUpgradeCharacter(false), 0.3f));
    }

    public static void BuildSurvivalStats()
    {
        var (map, ui) = MatchInterfaceDemo.Stage(TypeMode.Survival);
        map.player = MatchInterfaceDemo.Fighter(map, TypeCharacter.Player, -4f, human: true);
        // A run of 7 waves, as the match's statistics would hold it: 3 bosses, 20 enemies, 4 minutes.
        var run = map.gameObject.AddComponent<GameplayController>();
        run.enabled = false; // the statistics only read it
        (run.countWave, run.CountBossKilled, run.CountEnemyKilled, run.countTimeLife) = (7, 3, 20, 240f);
        (map.coinGift, map.gemGift) = (1166, 3);
        VariableSystem.CharacterWin = TypeCharacter.Player;
        ui.StartCoroutine(ActionHelper.StartAction(() =>
        {
            ui.ShowPanelGeneral(true);
            ui.ShowPanelUIGameplay(false);
            ui.panelWin?.ShowWin();
        }, 0.3f));
    }

    static (MapController map, UIGameplayManager ui, PlayerControls player) Story()
    {
        var (map, ui) = MatchInterfaceDemo.Stage(TypeMode.OnePlayer);
        QX_Interface.Ensure();
        var player = MatchInterfaceDemo.Fighter(map, TypeCharacter.Player, -4f, human: true);
        var enemy = MatchInterfaceDemo.Fighter(map, TypeCharacter.Enemy, 4f, human: false);
        (map.player, map.player_2) = (player, enemy);
        map.listEnemy.Add(player);
        map.listEnemy.Add(enemy);
        return (map, ui, player);
    }
}
