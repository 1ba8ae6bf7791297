using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

/// <summary>The weapon check scenes run headless as the game runs them (60 frames a second).</summary>
public class WeaponDemoTests : GameFixture
{
    public WeaponDemoTests()
    {
        Host.FrameDelta = 1f / 60f;
        GameScenes.RegisterAll();
        AudioController.instance = null;
    }

    public override void Dispose()
    {
        base.Dispose();
        AudioController.instance = null;
    }

    static Vector2 Hip(PlayerControls fighter) => fighter.hipPlayer!.transform.position;

    [Fact]
    public void TheGunSceneFiresLevelThreeBurstsAcrossTheArenaAtAStandingFighterAndShowsEachHitsNumber()
    {
        SceneManager.LoadSceneNow(WeaponDemo.GunSceneName);
        var map = MapController.instance!;
        var (shooter, target) = (map.player!, map.player_2!);
        Host.Step();
        var gun = Assert.IsType<Guns>(shooter.playerSkills!.weaponCurrent);
        Assert.Equal(3, gun.level);
        var shooterAt = Hip(shooter);
        var targetAt = Hip(target);

        var launched = new Dictionary<BulletGun, (float time, float rotation)>();
        var numbers = new HashSet<OverlayText>();
        float health = target.playerProperties!.health;
        int hits = 0;
        var overlay = target.playerProperties.controlCanvasHealth!;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            Host.Step();
            foreach (var b in gun.listBullets)
                if (b.IsAlive) launched.TryAdd(b, (Time.time, b.transform.rotation));
            foreach (var n in overlay.GetComponentsInChildren<OverlayText>())
                if (n.text.StartsWith('-')) numbers.Add(n);
            if (target.playerProperties.health < health) hits++;
            health = target.playerProperties.health;
            // The shooter stands where it was put and the target stays across the arena from it.
            Assert.True(MathF.Abs(Hip(shooter).X - shooterAt.X) < 0.5f, $"frame {frame}: the shooter moved from {shooterAt} to {Hip(shooter)}");
            Assert.True(Hip(target).X - Hip(shooter).X > 8f, $"frame {frame}: the fighters are {Hip(target).X - Hip(shooter).X:0.00} apart");
        }
        Assert.True(MathF.Abs(Hip(target).X - targetAt.X) < 1f, $"the target moved from {targetAt} to {Hip(target)}");

        // Bursts: the level-3 gun fires its shots in pairs 0.2 s apart, toward the target.
        var times = launched.Values.Select(l => l.time).Distinct().OrderBy(t => t).ToList();
        Assert.True(times.Count >= 8, $"shots at {string.Join(", ", times.Select(t => t.ToString("0.00")))}");
        Assert.Equal(0.2f, times[1] - times[0], 0.02f);
        Assert.True(times[2] - times[1] > 1f, "then a pause until the next burst");
        var level = launched.Values.Where(l => !float.IsNaN(l.rotation)).Select(l => l.rotation).First();
        Assert.True(MathF.Abs(Mathf.DeltaAngle(level, 90f)) < 5f, $"the first shot flew at {level:0.0}°");
        // Each hit shows its number over the target.
        Assert.True(hits >= 8, $"{hits} hits in 8 s"); // every shot of the four bursts that land within the 8 s
        Assert.True(numbers.Count >= hits, $"{numbers.Count} damage numbers for {hits} hits");
    }

    [Fact]
    public void TheAxeSceneSwingsALevelThreeAxeOverItsHeadAndKeepsReachingTheSwordFighterBesideIt()
    {
        SceneManager.LoadSceneNow(WeaponDemo.AxeSceneName);
        var map = MapController.instance!;
        var (swinger, target) = (map.player!, map.player_2!);
        Host.Step();
        var axe = Assert.IsType<Axes>(swinger.playerSkills!.weaponCurrent);
        Assert.Equal(3, axe.level);
        Assert.Equal(NameWeapon.Sword, target.weapon?.nameWeapon);
        var swingerAt = Hip(swinger);
        float health = target.playerProperties!.health;
        var hitSeconds = new HashSet<int>();
        float highest = float.MinValue;
        for (int frame = 0; frame < 10 * 60; frame++)
        {
            Host.Step();
            if (target.playerProperties.health < health) hitSeconds.Add(frame / 60);
            health = target.playerProperties.health;
            highest = MathF.Max(highest, axe.transform.position.Y - Hip(swinger).Y);
            // The swinger stays where it was put: the arm's turns do not walk it away from its target.
            Assert.True(MathF.Abs(Hip(swinger).X - swingerAt.X) < 1f, $"frame {frame}: the swinger moved from {swingerAt} to {Hip(swinger)}");
        }
        Assert.True(highest > 1.2f, $"the axe rose only {highest:0.00} above the hip"); // over the head
        // The swings keep reaching the target: it is hit in most seconds, the last ones too.
        Assert.True(hitSeconds.Count >= 6, $"hit in seconds {string.Join(", ", hitSeconds.Order())}; target at {Hip(target)}, swinger at {Hip(swinger)}, health {health}");
        Assert.Contains(hitSeconds, s => s >= 8);
    }
}
