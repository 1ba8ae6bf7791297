using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// Every shipped arena: it loads, passes its checks and builds; it is the same seen from either side; and fighters
/// stand on it wherever the match places them, as high as on the plain floor of the fighter tests.
/// </summary>
public class ArenaAssetTests : ArenaFixture
{
    public static TheoryData<string> Arenas()
    {
        var data = new TheoryData<string>();
        foreach (var name in ArenaTemplates.Names()) data.Add(name);
        return data;
    }

    [Fact]
    public void EveryArenaFileIsTheCataloguesOrSurvivalsAndEveryOneOfThoseHasItsFile()
    {
        string folder = Path.Combine(Resources.Root, ArenaTemplates.Folder);
        var files = Directory.GetFiles(folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f))
            .Where(n => n != Path.GetFileName(SurvivalArenas.AssetPath)).Order().ToList();
        Assert.Equal(files, ArenaTemplates.Names().Order().ToList());
        Assert.Equal(3, SurvivalArenas.Load().objBGSurvival.Count);
        Assert.Empty(SurvivalArenas.Load().objBGSurvival.Intersect(MapSelecter.GetListMapInfor().Select(m => m.objMap)));
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void TheArenaBuildsWithItsCentreSkyAndMovingParts(string name)
    {
        var data = ArenaTemplates.Data(name);
        var template = ArenaTemplates.Get(name);
        Assert.Same(template, ArenaTemplates.Get(name)); // built once
        var arena = Arena(name);
        Assert.Equal(name, arena.objMap);
        Assert.NotNull(arena.center);
        Assert.NotNull(arena.canvas);
        Assert.Equal(data.platforms.Count, arena.listElementMaps.Count);
        Assert.Equal(data.crushers.Count, arena.listElementMaps14.Count);
        Assert.All(arena.listElementMaps, p => Assert.True(p.isMove && p.isAction));
        Assert.Equal(data.hazards.Count + data.crushers.Sum(c => c.plates.Count), arena.GetComponentsInChildren<GroundDie>().Count);
        Host.Step(); // and runs its first frame
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void TheArenaIsTheSameSeenFromEitherSide(string name)
    {
        var arena = Arena(name);
        Host.Step();
        // The ground and the hazards under every point, and the same at its mirror image.
        for (float x = 0f; x <= CameraMovement.LimitRight + 1.5f; x += 0.25f)
        {
            var (right, rightHazard) = Down(x);
            var (left, leftHazard) = Down(-x);
            Assert.True(MathF.Abs(right - left) < 1e-3f, $"{name}: the ground at x = {x} lies at y = {right}, at x = {-x} at y = {left}");
            Assert.True(rightHazard == leftHazard, $"{name}: x = {x} and {-x} differ in their hazard ({rightHazard}, {leftHazard})");
        }
        // And the moving parts move in step, mirrored.
        for (int k = 0; k < 4; k++)
        {
            RunSeconds(0.7f);
            var moving = arena.listElementMaps.Cast<Component>().Concat(arena.listElementMaps14).ToList();
            foreach (var part in moving)
            {
                Vector2 p = part.transform.position;
                Assert.True(moving.Any(o => Vector2.Distance(o.transform.position, new Vector2(-p.X, p.Y)) < 0.01f),
                    $"{name}: {part.gameObject.name} at {p} has nothing at its mirror image");
            }
            foreach (var hazard in arena.GetComponentsInChildren<GroundDie>())
            {
                Vector2 p = hazard.transform.position;
                Assert.Contains(arena.GetComponentsInChildren<GroundDie>(), o => Vector2.Distance(o.transform.position, new Vector2(-p.X, p.Y)) < 0.01f && o.isDie == hazard.isDie);
            }
        }
    }

    /// <summary>The first solid below the top of the world at x (the ground's height there) and its hazard rule, if any.</summary>
    static (float y, string hazard) Down(float x)
    {
        var hit = Physics2D.Raycast(new Vector2(x, CameraMovement.LimitTop + 5f), -Vector2.UnitY, 60f, LayerMask.GetMask(ArenaFloor.GroundLayer));
        Assert.True(hit.collider != null, $"nothing under x = {x}");
        var g = hit.collider!.GetComponent<GroundDie>();
        return (hit.point.Y, g == null ? "" : $"{g.isDie} {g.isForce} {g.forceGroundDie} {g.damage} {g.isDamagePersen} {g.DamagePersen}");
    }

    /// <summary>Where the match puts fighters in an arena: the catalogue's places, or survival's rules.</summary>
    static List<Vector2> Places(string name)
    {
        int row = MapSelecter.GetListMapInfor().FindIndex(m => m.objMap == name);
        float y = MapSelecter.GetPosSpawn(Math.Max(row, 0)).Y;
        if (row < 0)
        {
            var survival = new List<Vector2> { new(-SurvivalArenas.PlayerSpawnX, y), new(SurvivalArenas.PlayerSpawnX, y), new(-16f, SurvivalArenas.EnemySpawnY) };
            for (float x = -24f; x <= 24f; x += 8f) survival.Add(new Vector2(x, SurvivalArenas.EnemySpawnY));
            return survival;
        }
        float side = MapSelecter.GetPosSpawn(row).X;
        return [new(-side, y), new(side, y), new(-MapSelecter.TutorialSpawnX, y), new(MapSelecter.TutorialSpawnX, y), .. MapSelecter.GetListSpawnPlayer(row)];
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void FightersStandWhereverTheMatchPlacesThem(string name)
    {
        var arena = Arena(name);
        // The moving parts stay where they start (a ram would throw a fighter across the arena, as it should).
        foreach (var platform in arena.listElementMaps) platform.isMove = false;
        foreach (var crusher in arena.listElementMaps14) crusher.isMove = false;
        // A fighter on the plain floor of the fighter tests stands this high above it.
        var plain = Spawn(TypeCharacter.Player, new Vector2(100f, 0f));
        var plainFloor = new GameObject("PlainFloor") { tag = ArenaFloor.GroundTag, layer = LayerMask.NameToLayer(ArenaFloor.GroundLayer) };
        plainFloor.transform.position = new Vector2(100f, -1f);
        plainFloor.AddComponent<BoxCollider2D>().size = new Vector2(6f, 2f);
        // Every place, each in turn, so that no two fighters meet.
        var fighters = Places(name).Select(p => (p, f: Spawn(TypeCharacter.Enemy, p))).ToList();
        foreach (var (_, f) in fighters) f.gameObject.SetActive(false);
        RunSeconds(1.5f);
        float standing = Hip(plain).Y;
        foreach (var (place, fighter) in fighters)
        {
            fighter.gameObject.SetActive(true);
            RunSeconds(2f);
            var hip = Hip(fighter);
            var (ground, hazard) = Down(hip.X);
            Assert.True(hazard == "", $"{name}: the fighter placed at {place} stands on a hazard");
            Assert.True(MathF.Abs(hip.Y - ground - standing) < 0.15f,
                $"{name}: the fighter placed at {place} has its hip {hip.Y - ground:0.00} over the ground at {hip}, {standing:0.00} on the plain floor");
            fighter.gameObject.SetActive(false);
        }
    }
}
