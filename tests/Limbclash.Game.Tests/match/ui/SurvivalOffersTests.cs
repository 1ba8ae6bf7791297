using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The survival offers in a headless match: the revival when the player falls (with the wave that ended meanwhile),
/// the healing between waves, and their ads' answers.
/// </summary>
public class SurvivalOffersTests : MatchFixture
{
    UIGameplayManager Ui => UIGameplayManager.instance!;
    QX_Interface Ads => QX_Interface.current!;

    PlayerControls OpenSurvival()
    {
        VariableSystem.TypeMode = TypeMode.Survival;
        Open(TypeMode.Survival);
        Host.Step();
        RunSeconds(0.5f);
        return Map.player!;
    }

    static void Kill(PlayerControls fighter) => fighter.playerProperties!.TakeDamage(-1f, false);

    void WatchAd()
    {
        Assert.NotNull(Ads.Playing);
        RunSeconds(Ads.rewardedAdSeconds + 0.2f);
        Assert.Null(Ads.Playing);
    }

    /// <summary>
    /// The player and the wave's last enemies fall together: the enemies are removed a little later, while the
    /// player lies dead under the revival offer.
    /// </summary>
    void FallWithTheWave(PlayerControls player)
    {
        Gameplay.isEndWave = true;
        foreach (var f in LiveEnemies()) Kill(f);
        Kill(player);
        Assert.True(Shown(Ui.panelRevival));
        RunSeconds(3f); // the fallen are removed
        Assert.Empty(Map.listEnemy);
    }

    [Fact]
    public void AWaveThatEndedWhileThePlayerLayDeadGoesOnAfterTheRevival()
    {
        var player = OpenSurvival();
        FallWithTheWave(player);
        Assert.Equal(1, Gameplay.countWave);

        Ui.panelRevival!.OnClickRevival();
        WatchAd();
        Assert.False(player.playerProperties!.isDie);
        Assert.Equal(2, Gameplay.countWave); // cleared now that the player stands again
        RunSeconds(0.6f);
        Assert.True(Shown(Ui.panelHealing), "30 % of the health is below the threshold: the healing is offered");
        Ui.panelHealing!.OnClickExit();
        Host.Step();
        Assert.NotEmpty(Map.listEnemy);
        Assert.False(Gameplay.isWaveCleared);
    }

    [Fact]
    public void ADeclinedSurvivalRevivalEndsTheRunOnceAndItsLateAdChangesNothing()
    {
        var player = OpenSurvival();
        Kill(player);
        Ui.panelRevival!.OnClickRevival();
        Ui.panelRevival.OnClickNoThanhks(); // the run ends while the ad still plays
        WatchAd();
        RunSeconds(0.5f);
        Assert.True(player.playerProperties!.isDie);
        Assert.Equal(0f, player.playerProperties.health);
        Assert.True(Shown(Ui.panelWin!.survivalStats));
        Assert.False(Shown(Ui.panelUIGameplay));
    }

    /// <summary>A cleared first wave with the player hurt to a fifth of its health: the healing offer shows.</summary>
    PlayerProperties HurtBetweenWaves()
    {
        var player = OpenSurvival().playerProperties!;
        player.health = player.maxHealth * 0.2f;
        Gameplay.isEndWave = true;
        foreach (var f in LiveEnemies()) Kill(f);
        RunSeconds(3f);
        Assert.True(Shown(Ui.panelHealing));
        return player;
    }

    [Fact]
    public void AWatchedHealingAdHealsThirtyPercentAndTheNextWaveComes()
    {
        var player = HurtBetweenWaves();
        Ui.panelHealing!.OnClickHealing();
        WatchAd();
        Assert.Equal(player.maxHealth * 0.5f, player.health, 3);
        Assert.False(Shown(Ui.panelHealing));
        Assert.False(Gameplay.isWaveCleared);
        Assert.Equal(2, Gameplay.countWave);
    }

    [Fact]
    public void TheHealingCountHoldsWhileItsAdPlays()
    {
        var player = HurtBetweenWaves();
        Ads.rewardedAdSeconds = 12f; // longer than the count
        Ui.panelHealing!.OnClickHealing();
        RunSeconds(8f);
        Assert.True(Shown(Ui.panelHealing));
        Assert.True(Gameplay.isWaveCleared, "the next wave waits for the ad");
        RunSeconds(4.5f);
        Assert.Null(Ads.Playing);
        Assert.Equal(player.maxHealth * 0.5f, player.health, 3);
        Assert.False(Gameplay.isWaveCleared);
    }

    [Fact]
    public void ADeclinedHealingIgnoresItsLateAdAndTheWaveAdvancesOnce()
    {
        var player = HurtBetweenWaves();
        float hurt = player.health;
        Ui.panelHealing!.OnClickHealing();
        Ui.panelHealing.OnClickExit(); // declined while the ad still plays
        int size = Gameplay.amountEnemyInWave;
        WatchAd();
        Assert.True(player.health <= hurt, "not healed (the new wave's enemies may have hit meanwhile)");
        Assert.Equal(2, Gameplay.countWave);
        Assert.Equal(size, Gameplay.amountEnemyInWave);
    }

    static bool Shown(Component? c) => c is { IsAlive: true } && c.gameObject.activeInHierarchy;

    static bool Shown(GameObject? go) => go is { IsAlive: true } && go.activeInHierarchy;
}
