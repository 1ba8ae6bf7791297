/*
 * Puts computer-controlled fighters on a headless stage and checks what they decide and how they
 * move. The tests spawn fighters, register them in Map, add an EnemyControls or FakePlayers
 * component, and then step the host so that the component's own loop drives its fighter's stick.
 * One-against-one tests share StoryPair; the multiplayer ones also set the mode and fill a
 * MultiplayerManagement roster whose idPlayer values pair its entries with the fighters. Random
 * choices are measured as shares over many draws, with a tolerance.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

public class OpponentTests : FighterFixture
{
    readonly Camera camera;

    public OpponentTests()
    {
        var cam = new GameObject("Main Camera");
        // xUnit builds a new instance for each test case, so each gets its own camera. A half
        // height of 9 around y = 5 shows y from -4 to 14, which keeps fighters near the ground in
        // view; the skill test depends on that and later moves the camera away.
        camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 9f;
        cam.transform.position = new Vector2(0f, 5f);
    }

    (PlayerControls player, PlayerControls enemy, EnemyControls controls) StoryPair(float playerX = -5f, float enemyX = 5f)
    {
        var player = Spawn(TypeCharacter.Player, playerX);
        var enemy = Spawn(TypeCharacter.Enemy, enemyX);
        // Map has to know both sides before EnemyControls is added, because the opponent looks for
        // its player there.
        Map.player = player;
        Map.player_2 = enemy;
        return (player, enemy, enemy.gameObject.AddComponent<EnemyControls>());
    }

    [Fact]
    public void TheEnemyWaitsThenGoesForThePlayerThroughItsOwnJoystick()
    {
        var (_, enemy, controls) = StoryPair();
        // The first action falls between 1.4 and 1.6 seconds, so the two runs bracket the opening
        // wait.
        RunSeconds(1.4f);
        Assert.False(controls.isClassifyAction);
        Assert.False(enemy.analogicKnob!.isTouch);
        RunSeconds(0.2f);
        Assert.True(controls.isClassifyAction);
        Assert.NotEqual(0, controls.idSkill); // the first action is never a plain walk
        float start = Hip(enemy).X;
        RunSeconds(6f);
        // The enemy starts at x = 5 and the player at x = -5, so closing in means a falling X.
        Assert.True(Hip(enemy).X < start - 3f, $"closed in on the player: {start:0.0} to {Hip(enemy).X:0.0}");
        Assert.True(enemy.analogicKnob.isTouch);
    }

    [Fact]
    public void TheFirstActionIsAJumpWalkOrASkillPauseAboutEvenly()
    {
        int jumps = 0, n = 40;
        for (int seed = 0; seed < n; seed++)
        {
            // Seeding each round with its own index makes the 40 draws differ from one another yet
            // repeat exactly on the next run.
            GameRandom.InitState(seed);
            var c = new GameObject("bot").AddComponent<EnemyControls>();
            c.StartRandomAction(0f);
            int first = c.idSkill;
            Assert.InRange(first, 1, 2);
            if (first == 2) jumps++;
            GameObject.Destroy(c.gameObject);
        }
        // An even split would give 20 of 40; the range leaves 8 either way.
        Assert.InRange(jumps, 12, 28);
    }

    [Fact]
    public void WithThePlayerToTheRightItsJumpsGoUpAndToTheRight()
    {
        var (_, enemy, controls) = StoryPair(playerX: 6f, enemyX: -6f);
        RunSeconds(1.6f);
        // The first action may be either kind, so the flags are forced to a jump-walk once the
        // opening wait is over.
        controls.isUseSkill = false;
        controls.isMove = controls.isJump = true; // a jump-walk
        var knob = enemy.analogicKnob!;
        int seen = 0;
        for (int i = 0; i < 100; i++)
        {
            Host.Step();
            // The checks hold only during the jump-walk, so the loop ends when the jump is over or
            // a new action is due. The count after the loop keeps an early exit from passing
            // unnoticed.
            if (!controls.isJump || controls.isChangeRandomSkill) break;
            Assert.InRange(knob.angle, -0.01f, 30.01f); // 60° to 90° as a movement angle
            // The knob's angle is measured from straight up: at 30° v is cos 30° = 0.866 and h is
            // 0.5, at 0° v is 1 and h is 0.
            Assert.True(knob.v >= 0.86f && knob.h >= -0.01f, $"stick at ({knob.h}, {knob.v})");
            seen++;
        }
        Assert.True(seen > 20, $"only {seen} steps of the jump-walk");
    }

    [Fact]
    public void APausedMatchStopsTheEnemyUntilItsLoopIsStartedAgain()
    {
        var (_, enemy, controls) = StoryPair();
        RunSeconds(3f);
        Map.gameStatus = GameStatus.Pause;
        // One step is enough for the enemy to see the pause and let go of its stick.
        Host.Step();
        Assert.False(enemy.analogicKnob!.isTouch);
        Assert.True(enemy.analogicKnob.isTouchEnd);
        Assert.False(controls.isClassifyAction);
        Map.gameStatus = GameStatus.Playing;
        // Returning to Playing does not restart the action loop by itself; that takes the
        // StartRandomAction call further down.
        RunSeconds(1f);
        Assert.False(controls.isClassifyAction);
        float x = Hip(enemy).X;
        RunSeconds(2f);
        Assert.True(MathF.Abs(Hip(enemy).X - x) < 0.5f, "it stands still");
        controls.StartRandomAction(0f);
        Host.Step();
        Assert.True(controls.isClassifyAction);
    }

    [Fact]
    public void OnScreenTheEnemyAsksForItsSkillTwoSecondsIntoEveryFourSecondCycle()
    {
        var (_, enemy, controls) = StoryPair();
        RunSeconds(1.6f);
        controls.StopEnemy(); // no random actions: the rhythm alone, once every pending delay is over
        RunSeconds(5f);
        controls.isUseSkill = false;
        controls.isClassifyAction = true;
        var stick = StickOf(enemy);
        stick.Calls.Clear();
        // Requests come about 2 and 6 seconds after the flags are set, so the runs end at 1.9, 2.1
        // and 6.1 seconds.
        RunSeconds(1.9f);
        Assert.Empty(stick.Calls);
        RunSeconds(0.2f);
        Assert.Single(stick.Calls);
        Assert.Equal((false, 0f, 1f, 0.25f), stick.Calls[0]);
        RunSeconds(4f);
        Assert.Equal(2, stick.Calls.Count);

        camera.transform.position = new Vector2(100f, 100f); // off screen: no skill
        // Left on screen, these 8 seconds would reach the requests due at about 10 and 14 seconds,
        // four in all.
        RunSeconds(8f);
        Assert.InRange(stick.Calls.Count, 2, 3); // at most the cycle already running
    }

    [Fact]
    public void AWeightedBotChoosesTheNearestLivingOpponentMostOfTheTime()
    {
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        for (int i = 0; i < 4; i++) roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, health = 20f });
        // The bot is the fighter at x = 0: the one at -3 is nearest, the other two are both 9
        // away.
        var fighters = new[] { Spawn(TypeCharacter.Player, -9f), Spawn(TypeCharacter.Player_2, -3f), Spawn(TypeCharacter.Player_3, 0f), Spawn(TypeCharacter.Enemy, 9f) };
        (Map.player, Map.player_2, Map.player_3, Map.player_4) = (fighters[0], fighters[1], fighters[2], fighters[3]);
        for (int i = 0; i < 4; i++)
        {
            fighters[i].idPlayer = i;
            Map.listEnemy.Add(fighters[i]);
        }
        var bot = fighters[2].gameObject.AddComponent<FakePlayers>();
        Host.Step();
        Assert.Equal(new[] { 50f, 30f, 20f }, bot.arrRatioRdAction); // a melee weapon
        int nearest = 0, n = 200;
        for (int i = 0; i < n; i++)
        {
            // Chasers left from the last draw would count towards the limit of two per target and
            // skew the shares.
            foreach (var f in fighters) f.listFakePlayerTaget.Clear();
            bot.RandomTarget();
            // The bot's own id is 2, and it stands in the same list it chooses from.
            Assert.NotEqual(2, bot.idPlayerTarget);
            if (bot.idPlayerTarget == 1) nearest++;
        }
        // nearest with weight 70, else one of the three at random (the nearest among them)
        Assert.InRange(nearest / (float)n, 0.7f + 0.3f / 3f - 0.1f, 0.7f + 0.3f / 3f + 0.1f);

        // A target that already has two chasers sends a third one elsewhere.
        fighters[1].listFakePlayerTaget.Clear();
        fighters[1].listFakePlayerTaget.Add(fighters[0].gameObject.AddComponent<FakePlayers>());
        fighters[1].listFakePlayerTaget.Add(fighters[3].gameObject.AddComponent<FakePlayers>());
        for (int i = 0; i < 20; i++)
        {
            bot.RandomTarget();
            Assert.NotEqual(1, bot.idPlayerTarget);
            // The count staying at two shows that the bot did not join this target's chasers
            // either.
            Assert.Equal(2, fighters[1].listFakePlayerTaget.Count);
        }
    }

    [Theory]
    [InlineData(TypeWeapon.MeleeRange, 0.6f)]  // skill pause against jump-walk 30 : 20
    [InlineData(TypeWeapon.LongRange, 0.375f)] // 30 : 50
    public void AfterAWalkAWeightedBotPausesOrJumpsByItsWeaponsWeights(TypeWeapon kind, float pauseShare)
    {
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        for (int i = 0; i < 2; i++) roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, health = 20f });
        var a = Spawn(TypeCharacter.Player, -5f);
        var b = Spawn(TypeCharacter.Player_2, 5f);
        b.idPlayer = 1;
        (Map.player, Map.player_2) = (a, b);
        Map.listEnemy.AddRange(new[] { a, b });
        b.GetComponentInChildren<WeaponController>()!.typeWeapon = kind; // before the first frame, where the bot reads it
        var bot = b.gameObject.AddComponent<FakePlayers>();
        Host.Step();
        Assert.Same(a, bot.playerControlsTarget);
        // With 400 draws and a tolerance of 0.07, a share of 0.6 accepts 212 to 268 pauses and a
        // share of 0.375 accepts 122 to 178.
        int pauses = 0, n = 400;
        for (int i = 0; i < n; i++)
        {
            bot.idSkill = 0; // a walk has just ended
            bot.StartRandomAction(0f);
            Assert.InRange(bot.idSkill, 1, 2);
            if (bot.idSkill == 1) pauses++;
        }
        Assert.InRange(pauses / (float)n, pauseShare - 0.07f, pauseShare + 0.07f);
    }

    [Fact]
    public void TwoSimpleOpponentsDuelForAMinuteWithoutFault()
    {
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        for (int i = 0; i < 2; i++) roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, health = 40f });
        var a = Spawn(TypeCharacter.Player, -6f);
        var b = Spawn(TypeCharacter.Player_2, 6f);
        b.idPlayer = 1;
        (Map.player, Map.player_2) = (a, b);
        Map.listEnemy.Add(a);
        Map.listEnemy.Add(b);
        a.gameObject.AddComponent<FakePlayers>();
        b.gameObject.AddComponent<EnemyControls>();
        float closest = float.MaxValue;
        for (int i = 0; i < 3000; i++)
        {
            Host.Step();
            // The distance counts only while both live, so a body thrown about after a death
            // cannot pass for a meeting.
            if (a.IsAlive && b.IsAlive) closest = MathF.Min(closest, Vector2.Distance(Hip(a), Hip(b)));
        }
        Assert.Empty(Runtime.Current.Exceptions);
        Assert.True(closest < 3f, $"they met: closest {closest:0.0}");
        // Both start with 40 health, 80 together, and a dead fighter counts as 0. With one dead
        // and the other at 25, the damage dealt is 55.
        float dealt = 80f - (a.IsAlive ? a.playerProperties!.health : 0f) - (b.IsAlive ? b.playerProperties!.health : 0f);
        Assert.True(dealt > 0f, "and hit each other");
    }
}
