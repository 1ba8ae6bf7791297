/*
 * Plays out deaths in the story, two-player, survival and online modes, checking the fighter's
 * body, the match status and the panels that follow. The tests set TypeMode before spawning,
 * register fighters by hand in Map where the outcome depends on them, let the match run briefly
 * and then call Kill. Some effects are immediate and others wait on timers, so checks sit just
 * before and just after a delay. RunSeconds is not shortened by the slow motion after a death: at
 * a timeScale of 0.5, half a second of game time takes a full second of it.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class FighterDeathTests : FighterFixture
{
    /// <summary>
    /// A damage of -1 kills outright, whatever health is left; the fighters here are at full health
    /// when it is called.
    /// </summary>
    static void Kill(PlayerControls fighter) => fighter.playerProperties!.TakeDamage(-1f, false);

    /// <summary>The ragdoll came apart: the hip pinned and hidden, every other part loose, thrown and lying on the floor.</summary>
    void AssertCollapsed(PlayerControls fighter, bool collidersOn)
    {
        var hip = Part(fighter, TypeBody.Hip);
        Assert.Equal(RigidbodyType2D.Kinematic, hip.rigiBody!.bodyType);
        Assert.False(hip.spriteRenderer!.enabled);
        Assert.False(hip.GetComponent<CapsuleCollider2D>()!.enabled);
        // The hip is left out because it stays behind as the fixed point while the other parts
        // come loose.
        foreach (var part in fighter.listBody.Where(p => p != hip))
        {
            Assert.False(part.hingeJoint2D!.enabled);
            Assert.Equal(1f, part.rigiBody!.mass);
            // With colliders on, the parts come to rest on the floor; with them off, they drop
            // through it.
            Assert.Equal(collidersOn, part.GetComponent<CapsuleCollider2D>()!.enabled);
        }
        // The tag is the same whichever side the dead fighter was on.
        Assert.Equal("WeaponPlayer", fighter.weapon!.tag);
    }

    /// <summary>
    /// The distance from the hip to the farthest part. As the hip is pinned at death, growth here
    /// means that parts flew outwards.
    /// </summary>
    static float Spread(PlayerControls fighter) => fighter.listBody.Max(p => Vector2.Distance(p.transform.position, Hip(fighter)));

    [Fact]
    public void StoryEnemyDeathCollapsesItAndWinsTheMatch()
    {
        var player = Spawn(TypeCharacter.Player, -4f);
        var enemy = Spawn(TypeCharacter.Enemy, 4f);
        Map.player = player;
        Map.player_2 = enemy;
        RunSeconds(0.5f);
        // Measured while the ragdoll is still whole, for comparison after the collapse.
        float spread = Spread(enemy);
        Kill(enemy);
        Assert.True(enemy.playerProperties!.isDie);
        Assert.Equal(GameStatus.Win, Map.gameStatus);
        Assert.Equal(TypeCharacter.Player, VariableSystem.CharacterWin);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal("You Win!", Ui.youWinTxt!.text);
        Assert.False(enemy.playerProperties.controlCanvasHealth!.imgHealth!.activeSelf);
        RunSeconds(3f);
        AssertCollapsed(enemy, collidersOn: true);
        Assert.True(Spread(enemy) > spread + 1f, "the parts were thrown apart");
        Assert.All(enemy.listBody, p => Assert.True(p.transform.position.Y > -0.5f, $"{p.typeBody} lies on the floor, not under it"));
        Assert.True(enemy.gameObject.IsAlive, "story bodies stay until the match ends");
        Assert.Equal(0f, Ui.imgBar!.fillAmount);
    }

    [Theory]
    [InlineData(TypeEnemy.Boss, TypeMode.OnePlayer, 1)]
    [InlineData(TypeEnemy.Crep, TypeMode.OnePlayer, 0)]
    [InlineData(TypeEnemy.Boss, TypeMode.Survival, 1)]
    public void ABossDownCountsForTheBossQuest(TypeEnemy kind, TypeMode mode, int counted)
    {
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = 10;
        var boss = Spawn(TypeCharacter.Enemy, 4f);
        // Set after spawning but before the death, which is when the kind is counted. The boss
        // counts in both modes tried, the Crep does not.
        boss.playerProperties!.typeEnemy = kind;
        RunSeconds(0.2f);
        Kill(boss);
        Assert.Equal(counted, DataQuest.GetAmountQuest(4));
    }

    [Fact]
    public void StoryPlayerDeathOffersTheRevivalAndCountsTheDeathsOfTheLevel()
    {
        var player = Spawn(TypeCharacter.Player, -4f);
        Map.player = player;
        Map.player_2 = Spawn(TypeCharacter.Enemy, 4f);
        VariableSystem.LevelCurrentIngame = 7;
        // The last death was on another level, 6 and not 7, so the count restarts at 1 instead of
        // going from 2 to 3, and LevelDie moves to 7.
        VariableSystem.LevelDie = 6;
        VariableSystem.CountDie = 2;
        RunSeconds(0.5f);
        Kill(player);
        Assert.False(player.playerProperties!.isDie, "the player's fighter is not put down");
        Assert.All(player.listBody.Where(p => p.hingeJoint2D != null), p => Assert.True(p.hingeJoint2D!.enabled));
        Assert.True(Ui.panelRevival!.isShow);
        // In the story no callback is attached to the offer, unlike in survival, where declining
        // it ends the run.
        Assert.Null(Ui.panelRevival.callback);
        Assert.Equal(1, VariableSystem.CountDie);
        Assert.Equal(7, VariableSystem.LevelDie);
        Assert.Equal(TypeCharacter.Enemy, VariableSystem.CharacterWin);
        Assert.Equal(GameStatus.Pause, Map.gameStatus); // the match waits under the offer
    }

    [Fact]
    public void TheThirdDeathInARowOnALevelOffersTheUpgradeInstead()
    {
        var player = Spawn(TypeCharacter.Player, -4f);
        Map.player = player;
        // Registered so that the joystick can be found and switched off when the upgrade panel
        // opens.
        Map.joyStick = player.analogicKnob;
        // The same level as the last death, so the count goes from 2 to 3, and the third death
        // brings the upgrade panel in place of the revival.
        VariableSystem.LevelDie = VariableSystem.LevelCurrentIngame;
        VariableSystem.CountDie = 2;
        RunSeconds(0.5f);
        Kill(player);
        Assert.False(Ui.panelRevival!.isShow);
        Assert.True(Ui.panelUpgradeCharacter!.isShow);
        Assert.False(Ui.btnBackHomeInPanelGeneral!.gameObject.activeSelf);
        Assert.False(player.analogicKnob!.gameObject.activeSelf, "the joystick is switched off");
        Assert.Equal(3, VariableSystem.CountDie);
    }

    [Theory]
    [InlineData(TypeCharacter.Player, TypeCharacter.Player_2)]
    [InlineData(TypeCharacter.Player_2, TypeCharacter.Player)]
    public void TwoPlayerDeathEndsTheMatchForTheOther(TypeCharacter dies, TypeCharacter wins)
    {
        VariableSystem.TypeMode = TypeMode.TwoPlayer;
        var a = Spawn(TypeCharacter.Player, -4f);
        var b = Spawn(TypeCharacter.Player_2, 4f);
        RunSeconds(0.5f);
        Assert.Equal(50f, a.playerProperties!.health);
        // Either side can be the one to die; the win must go to the other and not to a fixed
        // player.
        var dead = dies == TypeCharacter.Player ? a : b;
        Kill(dead);
        Assert.True(dead.playerProperties!.isDie);
        Assert.Equal(wins, VariableSystem.CharacterWin);
        Assert.Equal(GameStatus.Win, Map.gameStatus);
        Assert.Equal("Game Over!", Ui.youWinTxt!.text);
        Assert.False(dead.playerProperties.controlCanvasHealth!.txtPlayerName!.gameObject.activeSelf);
        RunSeconds(2f);
        AssertCollapsed(dead, collidersOn: true);
    }

    [Fact]
    public void ASurvivalEnemyFallsThroughTheFloorAndIsRemoved()
    {
        VariableSystem.TypeMode = TypeMode.Survival;
        var enemy = Spawn(TypeCharacter.Enemy, 4f);
        // Put on the list by hand, so that its absence at the end shows a removal.
        Map.listEnemy.Add(enemy);
        // Fetched while the fighter is alive, since it has been destroyed by the time the group is
        // checked.
        var knobGroup = enemy.analogicKnob!.transform.parent!.gameObject;
        RunSeconds(0.5f);
        Assert.Equal(VariableSystem.HealthEnemySurvival, enemy.playerProperties!.health);
        Kill(enemy);
        Assert.True(enemy.playerProperties.isDie);
        AssertCollapsed(enemy, collidersOn: false);
        // One enemy's death does not end a survival run.
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
        // 1.4 s and then 0.2 s more bracket the removal at 1.5 s from both sides.
        RunSeconds(1.4f);
        Assert.True(enemy.gameObject.IsAlive);
        RunSeconds(0.2f); // removed 1.5 s after its death
        Assert.True(enemy.gameObject.IsDestroyed);
        Assert.True(knobGroup.IsDestroyed, "its joystick clone goes with it");
        Assert.DoesNotContain(enemy, Map.listEnemy);
    }

    [Fact]
    public void TheSurvivalPlayersDeathOffersTheRevivalThenTheResult()
    {
        VariableSystem.TypeMode = TypeMode.Survival;
        var player = Spawn(TypeCharacter.Player);
        RunSeconds(0.5f);
        Kill(player);
        // Marked dead at once, unlike the story player, yet the joints hold and the body does not
        // collapse.
        Assert.True(player.playerProperties!.isDie);
        Assert.True(player.listBody.Where(p => p.hingeJoint2D != null).All(p => p.hingeJoint2D!.enabled), "not put down");
        Assert.True(Ui.panelRevival!.isShow);
        Assert.Equal(GameStatus.Pause, Map.gameStatus); // the run waits under the offer
        // Stands in for the user turning the offer down; only this call moves the match from Pause
        // to Win.
        Ui.panelRevival.callback!(); // the offer is declined
        Assert.Equal(GameStatus.Win, Map.gameStatus);
        // The player is recorded as the winner even though the run ended with the player's own
        // death.
        Assert.Equal(TypeCharacter.Player, VariableSystem.CharacterWin);
    }

    [Fact]
    public void OnlineDeathsMarkTheRosterAndPlaceThePlayer()
    {
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        // Entry i carries idPlayer i, so a fighter's id leads to its health and status in the
        // roster.
        for (int i = 0; i < 4; i++) roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, health = 12f });
        var player = Spawn(TypeCharacter.Player, -6f);
        var fighters = new[] { player, Spawn(TypeCharacter.Player_2, -2f), Spawn(TypeCharacter.Player_3, 2f), Spawn(TypeCharacter.Enemy, 6f) };
        for (int i = 0; i < 4; i++)
        {
            // Ids are given after Spawn but before any step runs, in time for the opponent to take
            // its health from its entry.
            fighters[i].idPlayer = i;
            Map.listEnemy.Add(fighters[i]);
        }
        RunSeconds(0.5f);
        Assert.Equal(12f, fighters[3].playerProperties!.health); // entry 3's health
        // The player's own health does not come from the roster: its entry also says 12.
        Assert.Equal(VariableSystem.HealthPlayerPlus, player.playerProperties!.health);

        Kill(fighters[2]);
        Assert.Equal(StatusPlayer.Die, roster.listDataElement[2].status);
        // With the player and two opponents still alive, an opponent's death only marks the
        // roster.
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
        // The place is the number of living opponents plus one, here 2 + 1 = 3.
        Kill(player); // two opponents live: third place
        Assert.Equal(StatusPlayer.Die, roster.listDataElement[0].status);
        Assert.Equal(0.5f, Time.timeScale);
        RunSeconds(0.9f); // half a second of game time at half speed
        Assert.Equal(0.5f, Time.timeScale);
        // 1.1 s after the death the slow motion is over, as its half second of game time took 1 s.
        RunSeconds(0.2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Ui.panelResultMultiplayers!.isShow, "the result comes 1 s later");
        // 2.1 s after the death: 1 s of slow motion and 1 s of waiting have both passed.
        RunSeconds(1f);
        Assert.True(Ui.panelResultMultiplayers.isShow);
        Assert.Equal(3, Ui.panelResultMultiplayers.indexWin);
        RunSeconds(0.5f);
        Assert.True(fighters[2].gameObject.IsDestroyed);
        Assert.DoesNotContain(fighters[2], Map.listEnemy);
    }

    [Fact]
    public void TheLastOnlineOpponentsDeathWinsThePlayerFirstPlace()
    {
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        for (int i = 0; i < 2; i++) roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, health = 10f });
        var player = Spawn(TypeCharacter.Player, -4f);
        var opponent = Spawn(TypeCharacter.Player_2, 4f);
        opponent.idPlayer = 1;
        Map.listEnemy.Add(player);
        Map.listEnemy.Add(opponent);
        RunSeconds(0.5f);
        // The stick is held during the kill, so the checks below show that the win itself releases
        // it.
        Hold(player, 1f, 0f);
        Kill(opponent);
        Assert.Equal(GameStatus.Win, Map.gameStatus);
        Assert.False(player.analogicKnob!.isTouch, "the survivor's knob is let go");
        Assert.True(player.analogicKnob.isClickUp);
        RunSeconds(1.1f);
        // No opponent is left alive, so the place is 0 + 1.
        Assert.Equal(1, Ui.panelResultMultiplayers!.indexWin);
    }

    [Fact]
    public void TheLastOpponentsFallingAfterThePlayersDeathWinNothingMore()
    {
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        for (int i = 0; i < 3; i++) roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, health = 10f });
        var fighters = new[] { Spawn(TypeCharacter.Player, -5f), Spawn(TypeCharacter.Player_2, 0f), Spawn(TypeCharacter.Enemy, 5f) };
        for (int i = 0; i < 3; i++)
        {
            fighters[i].idPlayer = i;
            Map.listEnemy.Add(fighters[i]);
        }
        RunSeconds(0.5f);
        // The place is settled here, while two opponents live, and must not improve when they fall
        // later.
        Kill(fighters[0]); // two opponents live: third place
        RunSeconds(0.3f);
        Kill(fighters[1]);
        Kill(fighters[2]); // the last opponent falls within the player's 1.5 s
        // Without a living player, the last opponent's death must not count as a win, though no
        // opponent remains.
        Assert.NotEqual(GameStatus.Win, Map.gameStatus);
        // Long enough for the slow motion and the wait before the result, so a late change of
        // place would show.
        RunSeconds(3f);
        Assert.True(Ui.panelResultMultiplayers!.isShow);
        Assert.Equal(3, Ui.panelResultMultiplayers.indexWin);
    }
}
