using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The healing offer between survival waves while the player is hurt: for a rewarded ad 30 % of the maximum health
/// comes back (never above the maximum) before the next wave; declining or letting the count run out goes on to it.
/// </summary>
public sealed class PanelHealing : CountdownPanel
{
    /// <summary>Declining; shown 2 s after the offer opens.</summary>
    public Button? btnContinue;

    public PanelHealing()
    {
        timeRevival = 5;
        timeEndSand = 1f;
    }

    public void ShowPanel()
    {
        Show();
        Time.timeScale = 1f;
        btnContinue?.gameObject.SetActive(false);
        ResetClock();
        PlayRevivalSound();
        DelayAction(() => btnContinue?.gameObject.SetActive(true), 2f);
    }

    protected override void Tick() => PlayRevivalSound();

    protected override void Expire()
    {
        if (VariableSystem.TypeMode == TypeMode.Survival) OnClickExit();
        Hide();
    }

    public void OnClickHealing()
    {
        SoundClickButton();
        AskAd("Rw_HealingSurvivalMode", VariableSystem.LevelMax, Healing);
    }

    /// <summary>The ad's answer. Watched: 30 % of the maximum health back, then the next wave. Not watched: nothing, the count goes on.</summary>
    public void Healing(bool isComplete)
    {
        if (!isComplete) return;
        if (MapController.instance is { IsAlive: true, player: { IsAlive: true } player } && player.playerProperties is { } p)
        {
            if (player.particlePlayer?.psHealing is { } ps) player.particlePlayer.EnableEffect(ps, 2f);
            float amount = 0.3f * p.maxHealth;
            p.health = MathF.Min(p.maxHealth, p.health + amount);
            p.TakeHealth(amount, TypeCalculator.Plus);
        }
        Hide();
        GameplayController.instance?.ContinueWave();
    }

    /// <summary>Declined: the next wave.</summary>
    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
        GameplayController.instance?.ContinueWave();
    }

    public override void Hide()
    {
        isCountTime = false;
        btnContinue?.gameObject.SetActive(false);
        base.Hide();
    }
}
