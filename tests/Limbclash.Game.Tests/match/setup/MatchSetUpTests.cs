/*
 * Builds a whole match through the fixture's Open for a mode and level, then reads the resulting
 * MapController: its fighter slots, listEnemy, joysticks and camera target. Settings that steer
 * the set-up are statics, so a test assigns them before Open. Checks on the placed fighters follow
 * at once, while anything that needs a tree, a key press or physics first advances the game with
 * Host.Step or RunSeconds. The survival tests go on to call the spawn and draw methods themselves,
 * adjusting the wave counters on Gameplay to reach a given limit.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The match set-up of each mode: where the fighters stand, who is in listEnemy, which joystick each fighter reads,
/// the opponents' controls, the survival spawns and their limits, and the generated online roster.
/// </summary>
public class MatchSetUpTests : MatchFixture
{
    static Vector2 At(PlayerControls f) => f.transform.position;
    /// <summary>
    /// The knob's parent is the object switched on or off to show a joystick, so visibility is read
    /// there. The knob must have a parent, and activeSelf gives that object's own flag whatever its
    /// ancestors' state.
    /// </summary>
    static GameObject Group(AnalogicKnob knob) => knob.transform.parent!.gameObject;

    [Fact]
    public void TheTutorialLevelPutsASimpleOpponentOnItsOwnCloneAndNobodyInListEnemy()
    {
        // Level 1 differs from later story levels: the opponent is driven by an EnemyControls
        // component, has no arrow object and leaves listEnemy empty.
        var map = Open(TypeMode.OnePlayer, 1);
        var (player, opponent) = (map.player!, map.player_2!);

        Assert.Equal(new Vector2(-MapController.SpawnXLevel1, 0f), At(player));
        Assert.Equal(new Vector2(MapController.SpawnXLevel1, 0f), At(opponent));
        Assert.Empty(map.listEnemy);
        Assert.Same(map.joyStick, player.analogicKnob);
        Assert.True(opponent.analogicKnob!.isClone);
        Assert.NotNull(opponent.GetComponent<EnemyControls>());
        Assert.Null(opponent.objArrow);
        Assert.False(Group(map.joyStick_2!).activeSelf);
        Assert.True(Group(map.joyStick!).activeSelf);
    }

    [Fact]
    public void AStoryLevelFromTwoOnPutsBothFightersInListEnemyAndTheOpponentOnItsClone()
    {
        var map = Open(TypeMode.OnePlayer, 3);
        // The arena is picked during Open, so its spawn point can be looked up only afterwards.
        // The opponent takes the point as it is and the player its mirror image: same height, X
        // negated.
        var spawn = MapSelecter.GetPosSpawn(map.randomIndexMap);
        var opponent = map.player_2!;

        Assert.Equal(new[] { map.player, opponent }, map.listEnemy);
        Assert.Equal(new Vector2(-spawn.X, spawn.Y), At(map.player!));
        Assert.Equal(spawn, At(opponent));
        Assert.True(opponent.analogicKnob!.isClone);
        Assert.False(Group(opponent.analogicKnob).activeSelf);
        Assert.Equal(1, opponent.idPlayer);
        // from level 2 the opponent's tree drives it, bound to participant 1
        Assert.Null(opponent.GetComponent<EnemyControls>());
        Assert.Equal(1, opponent.behaviorTree!.FindTask<FakeMultiplayers>()!.idPlayer);
        Assert.Null(map.player!.behaviorTree);
        Assert.False(opponent.objArrow!.activeSelf); // arrows show only in survival
        Assert.Equal(VariableSystem.TypeTargetCamera, map.cameraMovement!.typeCharacter);
    }

    [Fact]
    public void ABossLevelSpawnsTheLevelsBossLargerAndDressedAndItStandsOnItsScaledJoints()
    {
        var map = Open(TypeMode.OnePlayer, 5);
        var boss = map.player_2!;
        // The boss in use is read after Open, so the row describes the one this match spawned.
        var row = DataBoss.GetListBossConfig()[DataBoss.GetIdBossIsUse()];
        var plainHip = FighterTemplate.Load().Part(TypeBody.Hip).position;

        Assert.Equal(TypeEnemy.Boss, boss.playerProperties!.typeEnemy);
        Assert.Equal(row.objBoss, FighterTemplates.Get(row.objBoss, TypeCharacter.Enemy).name);
        // Scaling the body must scale the joint offsets with it, so the hip's local height is the
        // ordinary template's times BossScale, compared to three decimals.
        Assert.Equal(plainHip.Y * FighterTemplates.BossScale, boss.hipPlayer!.transform.localPosition.Y, 3);
        Assert.StartsWith(DataAssets.Load<SkinController>(SkinController.Path).GetSkinByName(row.nameBoss).bodyPart[0].name,
            boss.listBody[0].spriteRenderer!.sprite!.name);
        // Physics needs time to pull on the joints; measured at once, the body would still be in
        // its starting pose and a wrong anchor could go unnoticed.
        RunSeconds(2f);
        // Still in one piece and standing: every hinge holds its part's pivot on its parent part's point.
        foreach (var part in boss.listBody)
        {
            // Skips a part with no hinge or with a hinge tied to no body, since it has no parent
            // point to be compared with.
            if (part.hingeJoint2D is not { connectedBody: { } parent } hinge) continue;
            // connectedAnchor is in the parent's local space, so TransformPoint brings it into the
            // world, where the two points should meet. The 0.15 allowed below leaves room for the
            // small drift of a moving joint.
            Vector2 pivot = part.transform.position, held = parent.transform.TransformPoint(hinge.connectedAnchor);
            Assert.True(Vector2.Distance(pivot, held) < 0.15f, $"{part.typeBody}'s joint is {Vector2.Distance(pivot, held):0.00} apart");
        }
        // Intact joints alone would also pass for a boss lying on the ground; the hip's height
        // shows that it stands.
        Assert.InRange(boss.hipPlayer.transform.position.Y, plainHip.Y * FighterTemplates.BossScale - 0.4f, plainHip.Y * FighterTemplates.BossScale + 0.4f);
    }

    [Fact]
    public void TwoPlayersShareTheArenaEachOnTheirOwnJoystick()
    {
        var map = Open(TypeMode.TwoPlayer, 4);
        Assert.Same(map.joyStick, map.player!.analogicKnob);
        Assert.Same(map.joyStick_2, map.player_2!.analogicKnob);
        Assert.Equal(TypeCharacter.Player_2, map.player_2.playerProperties!.typeCharacter);
        Assert.True(Group(map.joyStick_2!).activeSelf);
        Assert.Empty(map.listEnemy);
        Assert.Equal(TypeCharacter.All, map.cameraMovement!.typeCharacter);
    }

    [Theory]
    [InlineData(TypeMode.OnePlayer, 1)]
    [InlineData(TypeMode.OnePlayer, 2)]
    [InlineData(TypeMode.OnePlayer, 10)]
    [InlineData(TypeMode.Multiplayer, 3)]
    [InlineData(TypeMode.Survival, 3)]
    public void WithTheJoystickOnTheRightThePlayerTakesItAndEveryComputerFighterKeepsItsOwnClone(TypeMode mode, int level)
    {
        // Must be set before Open, which hands out the joysticks.
        VariableSystem.ControlJoystickLeftRight = true;
        var map = Open(mode, level);
        Assert.Same(map.joyStick_2, map.player!.analogicKnob);
        Assert.True(Group(map.joyStick_2!).activeSelf);
        // Computer fighters may sit in a slot, in listEnemy or in both, depending on the mode.
        // OfType drops the empty slots, the filter drops the player, whom story levels from 2 on
        // also list, and Distinct counts a fighter found twice once.
        var others = new[] { map.player_2, map.player_3, map.player_4 }.Concat(map.listEnemy).OfType<PlayerControls>().Where(f => f != map.player).Distinct().ToList();
        // Without this, an empty list would let the loop below pass with nothing checked.
        Assert.NotEmpty(others);
        foreach (var f in others)
        {
            Assert.True(f.analogicKnob!.isClone, $"{f.name} reads a human's joystick");
            Assert.NotSame(map.joyStick, f.analogicKnob);
        }
        // As many different knobs as fighters means that no two computer fighters share a clone;
        // online, that is three for three.
        Assert.Equal(others.Count, others.Select(f => f.analogicKnob).Distinct().Count());

        // The player's keys drive the right joystick, and only the player moves by them.
        Input.SetKey(Key.D, true);
        Host.Step(2);
        Assert.True(map.joyStick_2!.isTouch);
        Assert.False(map.joyStick!.isTouch);
        Assert.True(map.player.analogicKnob!.h > 0.9f);
    }

    [Fact]
    public void TheJoystickSideSettingLeavesTwoPlayersAsTheyAre()
    {
        VariableSystem.ControlJoystickLeftRight = true;
        var map = Open(TypeMode.TwoPlayer, 2);
        Assert.Same(map.joyStick, map.player!.analogicKnob);
        Assert.Same(map.joyStick_2, map.player_2!.analogicKnob);
    }

    [Fact]
    public void SurvivalStartsThePlayerAtMinusEightAndTheFirstEnemyAtMinusSixteen()
    {
        var map = Open(TypeMode.Survival);
        Assert.Equal(-MapController.SpawnXSurvival, At(map.player!).X);
        var first = Assert.Single(map.listEnemy);
        // FirstSurvivalEnemyX carries its own minus sign, whereas SpawnXSurvival is a distance
        // that is negated for the player.
        Assert.Equal(new Vector2(MapController.FirstSurvivalEnemyX, MapController.SurvivalSpawnY), At(first));
        Assert.Equal(TypeCharacter.Player, map.cameraMovement!.typeCharacter);
        Assert.True(first.analogicKnob!.isClone);
        Assert.NotNull(first.GetComponent<EnemyControls>());
        // The enemy placed by the set-up already counts towards the first wave's size.
        Assert.Equal(1, Gameplay.amountEnemySpawned);
    }

    [Fact]
    public void LaterSurvivalEnemiesSpawnAtAViewEdgeInsideTheArena()
    {
        var map = Open(TypeMode.Survival);
        Host.Step();
        Gameplay.amountEnemyInWave = 15;
        var cam = Camera.main!;
        foreach (float camX in new[] { 0f, 20f, -20f })
        {
            map.listEnemy.Clear(); // room for each spawn
            cam.transform.position = new Vector2(camX, 3f);
            // orthographicSize is half the view's height, so times the aspect it gives half the
            // width, and the view's edges lie at camX plus and minus this.
            float half = cam.orthographicSize * cam.aspect;
            for (int i = 0; i < 6; i++)
            {
                map.SpawnEnemyInSurvivorMode(TypeEnemy.Crep);
                float x = map.listEnemy[^1].transform.position.X;
                Assert.True(MathF.Abs(x - (camX + half)) < 1e-3f || MathF.Abs(x - (camX - half)) < 1e-3f, $"camera at {camX}: spawned at {x}");
                // With the camera off centre, an edge of the view may fall beyond the arena, so
                // matching an edge is not enough.
                Assert.InRange(x, -MapController.ArenaHalfWidth, MapController.ArenaHalfWidth);
                // At the limit of living enemies a spawn is refused, and the last entry would then
                // be an earlier enemy, so the list is emptied first.
                if (map.listEnemy.Count >= map.countMaxEnemy) map.listEnemy.Clear();
            }
        }
    }

    [Fact]
    public void NoSixthOrdinaryEnemyWhileFiveLiveButABossPassesBothLimitsUncounted()
    {
        var map = Open(TypeMode.Survival);
        Gameplay.amountEnemyInWave = 15;
        // One enemy is there from the set-up, so with a limit of five, four of these ten calls add
        // one and six are refused. Refused calls must not raise amountEnemySpawned either.
        for (int i = 0; i < 10; i++) map.SpawnEnemyInSurvivorMode(TypeEnemy.Crep);
        Assert.Equal(map.countMaxEnemy, map.listEnemy.Count);
        Assert.Equal(map.countMaxEnemy, Gameplay.amountEnemySpawned);

        Gameplay.amountEnemyInWave = Gameplay.amountEnemySpawned; // the wave's size spawned too
        map.SpawnEnemyInSurvivorMode(TypeEnemy.Boss);
        Assert.Equal(map.countMaxEnemy + 1, map.listEnemy.Count);
        Assert.Equal(TypeEnemy.Boss, map.listEnemy[^1].playerProperties!.typeEnemy);
        // The boss brings the list from five to six while the spawned count stays at five, because
        // that count is measured against the wave's ordinary enemies.
        Assert.Equal(map.countMaxEnemy, Gameplay.amountEnemySpawned);
    }

    [Fact]
    public void SurvivalEnemiesCarryTheWeaponsOfTheirPoolsAndTheWaveColoursGoRoundWithoutRepeats()
    {
        var map = Open(TypeMode.Survival);
        var data = MatchData.Load();
        var drawn = Enumerable.Range(0, 60).Select(_ => map.RandomWeaponEnemy()).ToHashSet();
        // Assert.Subset takes the allowed set first: each weapon drawn must be in the pool, though
        // the pool need not be used up.
        Assert.Subset(data.listNameWeaponRandom.ToHashSet(), drawn);
        Gameplay.countWave = 6;
        Assert.All(Enumerable.Range(0, 30).Select(_ => map.RandomWeaponEnemy()), w => Assert.Contains(w, data.listNameWeaponRandomAfterWave6));

        int colours = ColorControlKeepObject.instance!.colorController.GetListNameColor().Count;
        // The round starts with the colour chosen by the set-up, so one call fewer than there are
        // colours completes it: with 5 colours, 4 calls.
        var round = new List<ColorInfo.ColorName> { map.colorEnemy };
        for (int i = 1; i < colours; i++)
        {
            map.RandomColor();
            round.Add(map.colorEnemy);
        }
        Assert.Equal(colours, round.Distinct().Count());
        map.RandomColor(); // a new round
        // The used-up list is refilled with all the colours and the one just drawn is taken out,
        // which leaves one fewer.
        Assert.Equal(colours - 1, map.listColorRandom.Count);
    }

    [Fact]
    public void OnlineOpensWithThreeGeneratedArmedOpponentsOnTheArenasSpawnPoints()
    {
        var map = Open(TypeMode.Multiplayer, 2);
        var roster = MultiplayerManagement.instance!.listDataElement;
        var names = FakeNames.asset.Required;
        var skins = SkinControllerKeepObject.instance!.skinController.GetListSkin(TypeSkin.forPlayer).Select(s => s.skinName).ToHashSet();
        var points = MapSelecter.GetListSpawnPlayer(map.randomIndexMap);

        Assert.Equal(4, roster.Count);
        Assert.Equal(new[] { 0, 1, 2, 3 }, roster.Select(e => e.idPlayer));
        var fighters = new[] { map.player!, map.player_2!, map.player_3!, map.player_4! };
        // The order matters as well: the player comes first, so a fighter's index here equals its
        // id in the roster.
        Assert.Equal(fighters, map.listEnemy);
        Assert.Equal(4, fighters.Select(f => At(f)).Distinct().Count());
        Assert.All(fighters, f => Assert.Contains(At(f), points));
        // The third opponent has the type Enemy; there is no fourth player type in this line-up.
        Assert.Equal(new[] { TypeCharacter.Player, TypeCharacter.Player_2, TypeCharacter.Player_3, TypeCharacter.Enemy },
            fighters.Select(f => f.playerProperties!.typeCharacter));
        // The trees find their fighter by id when they first run, so the binding checked below
        // needs a frame.
        Host.Step();
        // Entry 0 is the player's own, so the generated ones start at 1.
        for (int id = 1; id <= 3; id++)
        {
            var entry = roster[id];
            var f = fighters[id];
            Assert.Contains(names.givenNames, n => entry.name.StartsWith(n, StringComparison.Ordinal));
            Assert.Contains(names.familyNames, n => entry.name.EndsWith(n, StringComparison.Ordinal));
            Assert.Contains(entry.skinName, skins);
            Assert.Equal(id, f.idPlayer);
            Assert.Equal(entry.name, f.playerProperties!.controlCanvasHealth!.txtPlayerName!.text);
            Assert.Equal(entry.health, f.playerProperties.maxHealth);
            Assert.True(f.analogicKnob!.isClone);
            Assert.Null(f.GetComponent<FakePlayers>());
            var fake = f.behaviorTree!.FindTask<FakeMultiplayers>()!;
            Assert.Equal(id, fake.idPlayer);
            Assert.Same(f, fake.playerControls); // bound by id once the tree ran
            Assert.True(f.behaviorTree.IsRunning);
            // A kind that is built, held in the hand.
            Assert.Equal(entry.weaponName, f.playerSkills!.weaponCurrent?.nameWeapon);
        }
    }

    [Fact]
    public void DestroyAllEnemyStopsTheOpponentsAndLetsGoOfTheirSticks()
    {
        var map = Open(TypeMode.OnePlayer, 3);
        // Gives the opponent's tree time to run and work its stick, so that stopping it has
        // something to undo.
        RunSeconds(3f);
        map.DestroyAllEnemy();
        var opponent = map.player_2!;
        Assert.False(opponent.behaviorTree!.IsRunning);
        Assert.False(opponent.analogicKnob!.isTouch);
        // Despite the method's name the opponent's object stays; it merely loses what drives it.
        Assert.True(opponent.IsAlive);
    }
}
