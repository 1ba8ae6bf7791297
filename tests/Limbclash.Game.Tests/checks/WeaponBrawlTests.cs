using Limbclash.Engine;
using Limbclash.Game.Checks;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The "WeaponBrawl" check scene headless (60 frames a second): the four online sides, each armed from its roster
/// entry (the player's side from the catalogue) and driven by its own weighted bot: the world of the four-fighter benchmark.
/// </summary>
public class WeaponBrawlTests : GameFixture
{
    public WeaponBrawlTests()
    {
        Host.FrameDelta = 1f / 60f;
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(WeaponDemo.BrawlSceneName);
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    static PlayerControls[] Fighters()
    {
        var map = MapController.instance!;
        return new[] { map.player!, map.player_2!, map.player_3!, map.player_4! };
    }

    [Fact]
    public void EachSideHoldsItsOwnWeaponAndTheHealthOfItsEntry()
    {
        Host.Step();
        var fighters = Fighters();
        for (int i = 0; i < fighters.Length; i++)
        {
            var (side, weapon, _) = WeaponDemo.Brawl[i];
            var f = fighters[i];
            Assert.Equal(side, f.playerProperties!.typeCharacter);
            Assert.Equal(i, f.idPlayer);
            Assert.Equal(weapon, f.playerSkills!.weaponCurrent?.nameWeapon);
            Assert.Equal(WeaponDemo.DuelHealth, f.playerProperties.maxHealth);
            Assert.NotNull(f.GetComponent<FakePlayers>());
        }
        Assert.Equal(4, MapController.instance!.listEnemy.Distinct().Count());
    }

    [Fact]
    public void KeptAliveTheFourFightEachOtherAcrossAllSides()
    {
        // As the benchmark keeps them: each side's health read where the side reads it, so that none dies.
        const float kept = 1e6f;
        VariableSystem.HealthPlayerPlus = kept;
        foreach (var entry in MultiplayerManagement.instance!.listDataElement) entry.health = kept;
        Host.RunSeconds(30f);

        var fighters = Fighters();
        foreach (var f in fighters)
        {
            Assert.True(f.IsAlive && !f.playerProperties!.isDie, $"{f.playerProperties!.typeCharacter} died");
            Assert.Equal(kept, f.playerProperties.maxHealth);
            var target = f.GetComponent<FakePlayers>()!.playerControlsTarget;
            Assert.True(target != null && target != f && fighters.Contains(target), $"{f.playerProperties.typeCharacter} chases {target?.name ?? "nobody"}");
        }
        var hurt = fighters.Where(f => f.playerProperties!.health < kept).Select(f => f.playerProperties!.typeCharacter).ToList();
        Assert.True(hurt.Count >= 3, $"in 30 s only {string.Join(", ", hurt)} took damage");
    }
}
