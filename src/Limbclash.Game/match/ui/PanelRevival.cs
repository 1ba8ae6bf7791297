using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The revival offer after the player's fighter fell (story and survival): for a rewarded ad the fighter stands up
/// with 30 % of its maximum health; declining, or letting the ten-second count run out, ends the match (the story
/// match is lost, the survival run ends in its statistics through <see cref="callback"/>). The match is paused under
/// the offer but the time scale is 1.
/// </summary>
public sealed class PanelRevival : CountdownPanel
{
    /// <summary>Declining; hidden until the count shows 7.</summary>
    public Button? btnNoThanks;
    public MapController? mapController;
    /// <summary>What runs when the offer is declined or expires (the survival statistics; none in the story mode).</summary>
    public Action? callback;

    public TypeMode typeMode => VariableSystem.TypeMode;
    public int levelCurrentInGame { get => VariableSystem.LevelCurrentIngame; set => VariableSystem.LevelCurrentIngame = value; }

    MapController? Map => mapController is { IsAlive: true } ? mapController : mapController = MapController.instance;

    protected override void Awake() => mapController = MapController.instance;

    protected override void Start()
    {
        countTime = timeRevival;
        WriteCount();
        SetStatus(GameStatus.Pause);
    }

    public void ShowPanel(Action? callback)
    {
        this.callback = callback;
        Time.timeScale = 1f;
        Show();
        SetStatus(GameStatus.Pause);
        btnNoThanks?.gameObject.SetActive(false);
        ResetClock();
        PlayRevivalSound();
    }

    protected override void Tick()
    {
        PlayRevivalSound();
        PlayRevivalSound();
        if (countTime == 7) btnNoThanks?.gameObject.SetActive(true);
    }

    protected override void Expire()
    {
        if (typeMode == TypeMode.OnePlayer)
            ActionHelper.CheckShowInter("Inter_TimeOut_Revival_Lose", levelCurrentInGame, () => Ui?.ShowLose());
        else if (typeMode == TypeMode.Survival) callback?.Invoke();
        Hide();
    }

    public void OnClickRevival()
    {
        SoundClickButton();
        string where = typeMode switch
        {
            TypeMode.Survival => "Rw_Revival_Survival",
            TypeMode.OnePlayer => "Rw_Revival_Lose",
            _ => "",
        };
        AskAd(where, levelCurrentInGame, Revival);
    }

    /// <summary>
    /// The ad's answer. Watched: the fighter stands up with 30 % of its maximum health, the heads-up display returns
    /// and, in the survival mode, the opponents move again and a wave whose last enemy fell meanwhile is cleared now.
    /// Not watched: nothing, the count goes on.
    /// </summary>
    public void Revival(bool isComplete)
    {
        if (!isComplete) return;
        VariableSystem.IsRevival = true;
        var map = Map;
        map?.joyStick?.gameObject.SetActive(true);
        SetStatus(GameStatus.Playing);
        if (map?.player is { IsAlive: true } player && player.playerProperties is { } p)
        {
            p.controlCanvasHealth?.ShowHideBarHealth(true, 2f, false);
            p.isDie = false;
            p.health = p.maxHealth * 0.3f;
            if (player.particlePlayer?.psHealing is { } ps) player.particlePlayer.EnableEffect(ps, 2f);
            p.TakeHealth(p.health, TypeCalculator.Plus);
            player.ActiveRagdoll();
        }
        if (typeMode == TypeMode.Survival && map != null)
        {
            foreach (var fighter in map.listEnemy)
                if (fighter is { IsAlive: true } && fighter.GetComponent<EnemyControls>() is { } enemy) enemy.StartRandomAction(1f);
            if (map.player_2 is { IsAlive: true } second && second.GetComponent<EnemyControls>() is { } enemy2) enemy2.StartRandomAction(1.5f);
        }
        Ui?.Revival();
        Hide();
        // The last enemy of the wave may have fallen while the player lay dead: the wave is cleared now.
        if (typeMode == TypeMode.Survival) GameplayController.instance?.FinishWave();
    }

    public void OnClickNoThanhks()
    {
        SoundClickButton();
        if (typeMode == TypeMode.OnePlayer)
            ActionHelper.CheckShowInter("Inter_NoThank_Revival_Lose", levelCurrentInGame, () => Ui?.ShowLose());
        callback?.Invoke();
        Hide();
    }

    public void OnClickExit() => OnClickNoThanhks();

    public override void Hide()
    {
        btnNoThanks?.gameObject.SetActive(false);
        base.Hide();
    }

    void SetStatus(GameStatus status)
    {
        if (Map is { } map) map.gameStatus = status;
    }
}
