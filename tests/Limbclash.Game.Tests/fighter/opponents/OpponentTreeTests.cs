using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The online opponents' shared tree state: binding, targets, stance, and the end of the match.</summary>
public class OpponentTreeTests : MatchFixture
{
    MapController OpenOnline()
    {
        VariableSystem.FirstLoginGame = true;
        VariableSystem.TutorialGamePlay = true;
        var map = Open(TypeMode.Multiplayer, 1);
        Host.Step(2); // the trees start and run their set-up
        return map;
    }

    static FakeMultiplayers Fake(PlayerControls f) => f.behaviorTree!.FindTask<FakeMultiplayers>()!;

    static void Restart(PlayerControls f)
    {
        f.behaviorTree!.DisableBehavior();
        f.behaviorTree.EnableBehavior();
    }

    [Fact]
    public void ATreeStartedAfterADeathBindsItsOwnFighterById()
    {
        var map = OpenOnline();
        var (second, third, fourth) = (map.player_2!, map.player_3!, map.player_4!);
        map.listEnemy.Remove(second); // a dead fighter leaves the list
        Restart(third);
        Restart(fourth);
        Host.Step();
        Assert.Same(third, Fake(third).playerControls);
        Assert.Same(fourth, Fake(fourth).playerControls); // by position it would read past the end
        Assert.NotSame(third, Fake(third).playerControlsTarget);
    }

    [Fact]
    public void WithNobodyElseLeftATreeHasNoTarget()
    {
        var map = OpenOnline();
        var last = map.player_4!;
        map.listEnemy.RemoveAll(f => f != last);
        foreach (var e in MultiplayerManagement.instance!.listDataElement) if (e.idPlayer != last.idPlayer) e.status = StatusPlayer.Die;
        Restart(last);
        Host.Step(30);
        var fake = Fake(last);
        Assert.Null(fake.playerControlsTarget);
        Assert.Equal(0f, fake.GetDistance());
        Assert.Equal(TypeStatusPlayer.None, fake.CheckConfigState(30f));
        Assert.False(last.behaviorTree!.IsRunning); // the end-of-game check stopped the main repeater
    }

    [Theory]
    // own health fraction, target's, share of Defense expected
    [InlineData(0.4f, 0.5f, 0f)]
    [InlineData(0.2f, 0.5f, 0.3f)]
    [InlineData(1f, 1f, 0f)]
    public void TheStanceIsDefenseOnlyWhenMuchWeakerThanTheTarget(float own, float target, float defenseShare)
    {
        var map = OpenOnline();
        var bot = map.player_2!;
        var fake = Fake(bot);
        fake.playerControlsTarget = map.player;
        bot.playerProperties!.health = own * bot.playerProperties.maxHealth;
        map.player!.playerProperties!.health = target * map.player.playerProperties.maxHealth;
        int defense = 0, draws = 2000;
        for (int i = 0; i < draws; i++) if (fake.CheckConfigState(30f) == TypeStatusPlayer.Defense) defense++;
        Assert.InRange(defense / (float)draws, defenseShare - 0.04f, defenseShare + 0.04f);
    }

    [Fact]
    public void StoppingEveryTreePassesOverTheHumansFighter()
    {
        var map = OpenOnline();
        Assert.Null(map.player!.behaviorTree);
        Assert.Contains(map.player, map.listEnemy);
        map.StopAllTrees();
        Assert.All(map.listEnemy.Where(f => f != map.player), f => Assert.False(f.behaviorTree!.IsRunning));
        map.DestroyAllEnemy(); // the same list, the same pass
    }

    [Fact]
    public void AnOnlineMatchHasOneResult()
    {
        OpenOnline();
        var ui = UIGameplayManager.instance!;
        ui.ShowResultMultiplayers(1f, 3); // the player's death
        ui.ShowResultMultiplayers(1f, 1); // the last opponents dying within the delay
        RunSeconds(2f);
        Assert.Equal(3, ui.panelResultMultiplayers!.indexWin);
    }
}
