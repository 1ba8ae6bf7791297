using Limbclash.Engine;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The "WeaponDuel" check scene run headless as the game runs it (60 frames a second), over seeds of the game's
/// random source: the axe fighter's weighted bot against the gun fighter's simple enemy, online rules.
/// </summary>
public class WeaponDuelTests : GameFixture
{
    const int Seeds = 12;
    const float Limit = 90f;
    /// <summary>A run goes on this long after a death, so that the dead fighter's removal runs too.</summary>
    const float AfterDeath = 2f;

    /// <summary>How one seeded duel went: the death (null when none came within the limit) and what was raised.</summary>
    sealed record Run(int Seed, float? DeathAt, bool AxeDied, bool GunDied, float WinnerHealth, bool LoserRemoved, List<Exception> Raised);

    public WeaponDuelTests()
    {
        Host.FrameDelta = 1f / 60f;
        Runtime.ThrowOnException = false; // each run's exceptions are collected and reported with its seed
        GameScenes.RegisterAll();
    }

    /// <summary>The scenes registered here leave with the test, so that no later test loads one by accident.</summary>
    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    Run Duel(int seed)
    {
        Runtime.Reset();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameRandom.InitState(seed);
        SceneManager.LoadSceneNow(WeaponDemo.DuelSceneName);
        var map = MapController.instance!;
        var (axe, gun) = (map.player!, map.player_2!);
        var roster = MultiplayerManagement.instance!.listDataElement;
        Host.Step();
        // The duel is what it says: an axe against a gun, at equal health.
        Assert.Equal(NameWeapon.Axe, axe.playerSkills!.weaponCurrent?.nameWeapon);
        Assert.Equal(NameWeapon.Gun, gun.playerSkills!.weaponCurrent?.nameWeapon);
        Assert.Equal(WeaponDemo.DuelHealth, axe.playerProperties!.maxHealth);
        Assert.Equal(WeaponDemo.DuelHealth, gun.playerProperties!.maxHealth);

        // A death marks the fighter's roster entry: entry 0 is the axe fighter (the player's side), entry 1 the gun fighter.
        bool Dead(int entry) => roster[entry].status == StatusPlayer.Die;
        float start = Time.time;
        Host.RunUntil(() => Dead(0) || Dead(1) || Time.time - start >= Limit, (int)(Limit * 60f) + 60);
        if (!Dead(0) && !Dead(1)) return new Run(seed, null, false, false, 0f, false, Runtime.Current.Exceptions.ToList());
        float deathAt = Time.time - start;
        var (winner, loser) = Dead(0) ? (gun, axe) : (axe, gun);
        float winnerHealth = winner.IsAlive ? winner.playerProperties!.health : 0f;
        Host.RunSeconds(AfterDeath);
        bool removed = !loser.IsAlive && !map.listEnemy.Contains(loser);
        return new Run(seed, deathAt, Dead(0), Dead(1), winnerHealth, removed, Runtime.Current.Exceptions.ToList());
    }

    [Fact]
    public void MostSeedsEndWithOneFighterDeadWithinNinetySecondsAndNoneRaises()
    {
        var runs = Enumerable.Range(1, Seeds).Select(Duel).ToList();
        string report = string.Join("; ", runs.Select(r => $"seed {r.Seed}: " + (r.DeathAt is { } t ? $"{(r.AxeDied ? "gun" : "axe")} won at {t:0.0} s" : "no death")));

        foreach (var r in runs)
            Assert.True(r.Raised.Count == 0, $"seed {r.Seed} raised {r.Raised.Count}, first: {r.Raised.FirstOrDefault()}");
        var ended = runs.Where(r => r.DeathAt != null).ToList();
        Assert.True(ended.Count > Seeds / 2, $"only {ended.Count} of {Seeds} ended in a death within {Limit} s: {report}");
        foreach (var r in ended)
        {
            Assert.False(r.AxeDied && r.GunDied, $"seed {r.Seed}: both died at once");
            Assert.True(r.WinnerHealth > 0f, $"seed {r.Seed}: the winner stands with health {r.WinnerHealth}");
            Assert.True(r.LoserRemoved, $"seed {r.Seed}: the dead fighter was still in the match {AfterDeath} s after its death");
        }
        // The seed reaches the duel: different seeds play different fights.
        Assert.True(ended.Select(r => r.DeathAt).Distinct().Count() > 1, $"every seed played the same duel: {report}");
    }
}
