/*
 * Checks the health a fighter starts with in each tested mode and side, the spell after a revival
 * in which the story player takes no damage, and the healing given by life steal. The constructor
 * fills the static health settings, and each test then spawns a fighter through the fixture.
 * Start-up happens in the host's steps, so a test sets what start-up reads before the first step
 * and looks at playerProperties only after it.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class FighterHealthTests : FighterFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so these static values are written again
    /// before every row.
    /// </summary>
    public FighterHealthTests()
    {
        // Each source of health its own value, so that a fighter reading the wrong one shows.
        VariableSystem.HealthPlayerPlus = 31f;
        VariableSystem.HealthEnemyPlus = 32f;
        VariableSystem.HealthBossPlus = 33f;
        VariableSystem.HealthEnemySurvival = 34f;
        VariableSystem.HealthBossSurvival = 35f;
    }

    /// <summary>
    /// Results 31 to 35 point back to the constructor's settings and 42 to 44 to the roster. The
    /// two-player values, 50 and 100 with the maximum weapon, come from neither, and a third player
    /// in the story mode gets 0.
    /// </summary>
    [Theory]
    [InlineData(TypeMode.OnePlayer, TypeCharacter.Player, TypeEnemy.Crep, false, 31f)]
    [InlineData(TypeMode.OnePlayer, TypeCharacter.Player_2, TypeEnemy.Crep, false, 31f)]
    [InlineData(TypeMode.OnePlayer, TypeCharacter.Enemy, TypeEnemy.Crep, false, 32f)]
    [InlineData(TypeMode.OnePlayer, TypeCharacter.Enemy, TypeEnemy.Boss, false, 33f)]
    [InlineData(TypeMode.OnePlayer, TypeCharacter.Player_3, TypeEnemy.Crep, false, 0f)]
    [InlineData(TypeMode.TwoPlayer, TypeCharacter.Player, TypeEnemy.Crep, false, 50f)]
    [InlineData(TypeMode.TwoPlayer, TypeCharacter.Player_2, TypeEnemy.Crep, true, 100f)]
    [InlineData(TypeMode.Survival, TypeCharacter.Player, TypeEnemy.Crep, false, 31f)]
    [InlineData(TypeMode.Survival, TypeCharacter.Enemy, TypeEnemy.Crep, false, 34f)]
    [InlineData(TypeMode.Survival, TypeCharacter.Enemy, TypeEnemy.Boss, false, 35f)]
    [InlineData(TypeMode.Multiplayer, TypeCharacter.Player, TypeEnemy.Crep, false, 31f)]
    [InlineData(TypeMode.Multiplayer, TypeCharacter.Player_2, TypeEnemy.Crep, false, 42f)] // roster entry 1
    [InlineData(TypeMode.Multiplayer, TypeCharacter.Player_3, TypeEnemy.Crep, false, 43f)] // entry 2
    [InlineData(TypeMode.Multiplayer, TypeCharacter.Enemy, TypeEnemy.Crep, false, 44f)]    // entry 3
    public void AFighterStartsWithTheHealthOfItsModeAndSide(TypeMode mode, TypeCharacter side, TypeEnemy kind, bool isMaxWeapon, float expected)
    {
        VariableSystem.TypeMode = mode;
        VariableSystem.IsCheckMaxWp = isMaxWeapon;
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        // Entries hold 41, 42, 43 and 44. The roster exists in every mode, so a fighter that read
        // it outside multiplayer would show a value above 40.
        for (int i = 0; i < 4; i++) roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, health = 41f + i });
        var fighter = Spawn(side);
        // Set before the first step, because the boss rows expect 33 or 35 and so need the kind
        // known when the health is chosen.
        fighter.playerProperties!.typeEnemy = kind;
        Host.Step();
        var p = fighter.playerProperties;
        Assert.Equal(expected, p.health);
        Assert.Equal(expected, p.maxHealth);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), p.controlCanvasHealth!.txthealth!.text);
        Assert.True(p.controlCanvasHealth.imgHealth!.activeSelf, "the bar shows at the start");
    }

    [Fact]
    public void AfterARevivalTheStoryPlayerCannotBeHurtForTwoSeconds()
    {
        var player = Spawn(TypeCharacter.Player, -4f);
        Map.player = player;
        RunSeconds(0.5f);
        var p = player.playerProperties!;
        VariableSystem.IsRevival = true;
        // This hit uses up the revival flag and opens the protected time, without costing health
        // itself.
        p.TakeDamage(2f, false);
        Assert.False(VariableSystem.IsRevival);
        RunSeconds(1.4f);
        p.TakeDamage(2f, false);
        Assert.Equal(31f, p.health);
        // Now 2.1 seconds have passed since the first hit, so the next one counts: 31 - 2 = 29.
        // Had the two earlier hits counted as well, 25 would be left.
        RunSeconds(0.7f);
        p.TakeDamage(2f, false);
        Assert.Equal(29f, p.health);
    }

    [Theory]
    // health before, maximum, life steal in percent -> health after, number shown
    [InlineData(15f, 20f, 10f, 17f, "+20")]
    [InlineData(19.5f, 20f, 10f, 20f, "+20")] // capped at the maximum; the number shows the amount stolen
    [InlineData(10f, 40f, 25f, 20f, "+100")]
    public void LifeStealHealsAShareOfTheMaximum(float before, float max, float steal, float after, string shown)
    {
        var fighter = Spawn(TypeCharacter.Player);
        // The starting health is written during this step, so the row's own values have to be set
        // after it.
        Host.Step();
        var p = fighter.playerProperties!;
        (p.health, p.maxHealth) = (before, max);
        // The gain is a percentage of the maximum, not of the current health: 10 percent of 20 is
        // 2, so 15 becomes 17. The number shown is ten times the gain, hence "+20". From 19.5 the
        // sum of 21.5 is cut to 20, yet "+20" still shows.
        fighter.BuffHealth(steal);
        Assert.Equal(after, p.health, 4);
        // The canvas holds other texts too, such as the health itself; the plus sign picks out the
        // healing number, and there must be exactly one.
        var number = Assert.Single(p.controlCanvasHealth!.GetComponentsInChildren<OverlayText>(), t => t.text.StartsWith('+'));
        Assert.Equal(shown, number.text);
        Assert.Equal(p.controlCanvasHealth.colorGreen, number.color);
        Assert.Equal(after / max, p.controlCanvasHealth.bar!.fillAmount, 4);
        var healing = fighter.particlePlayer!.psHealing!;
        Assert.True(healing.gameObject.activeSelf);
        RunSeconds(0.6f);
        Assert.False(healing.gameObject.activeSelf);
    }
}
