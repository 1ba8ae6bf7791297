using Limbclash.Game.Checks;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The weapon check scenes in a real window: screenshots taken by the game at fixed frames (each 1/60 s), and the
/// pictures looked for by their flat colours. The frames are chosen on the scenes' fixed loops: in the gun scene
/// the first shot of the first burst leaves at frame 74 and hits at frame 99, the second leaves at 86 and hits at
/// 111; the numbers of a hit stay up 1.1 s.
/// </summary>
public class WeaponDemoWindowedTests
{
    static readonly FighterTemplate Template = FighterTemplate.Load();
    static (int R, int G, int B) Look(TypeCharacter side, Func<FighterLook, Engine.Color> part)
    {
        var c = part(Template.looks[side]);
        return ScreenshotCheck.Rgb(c.r, c.g, c.b);
    }

    /// <summary>The level-3 axe's blade, as its data asset paints it.</summary>
    static readonly (int, int, int) GoldBlade = ScreenshotCheck.Rgb(1f, 0.9f, 0.55f);
    /// <summary>The level-3 gun bullet's trail, orange fading to clear over the background.</summary>
    static readonly (int, int, int) BulletTrail = (225, 125, 50);
    /// <summary>The red of a damage number on the overlay.</summary>
    static readonly (int, int, int) DamageRed = ScreenshotCheck.Rgb(1f, 0.25f, 0.2f);

    static string Shot(string scene, int frames)
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-weapon").FullName;
        string shot = Path.Combine(dir, $"{scene}-{frames}.png");
        var (code, output) = GameProcess.Run(new[] { "--scene", scene, "--frames", frames.ToString(), "--screenshot", shot },
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
        Assert.True(code == 0, output);
        Assert.DoesNotContain("Exception", output);
        Assert.True(File.Exists(shot), output);
        Assert.True(ScreenshotCheck.DistinctColours(shot) > 20, $"{shot} is blank");
        return shot;
    }

    static (double X, double Y) Centre(List<(int X, int Y)> pixels) => (pixels.Average(p => p.X), pixels.Average(p => p.Y));

    [WindowedFact]
    public void TheAxeSceneSwingsTheGoldenLevelThreeAxe()
    {
        var trunk = Look(TypeCharacter.Player, l => l.trunk);
        var centres = new List<(double X, double Y)>();
        foreach (int frames in new[] { 40, 60 })
        {
            string shot = Shot(WeaponDemo.AxeSceneName, frames);
            Assert.True(ScreenshotCheck.Find(shot, trunk, 4).Count > 500, $"frame {frames}: no axe fighter");
            Assert.True(ScreenshotCheck.Find(shot, Look(TypeCharacter.Enemy, l => l.trunk), 4).Count > 500, $"frame {frames}: no target");
            var blade = ScreenshotCheck.Find(shot, GoldBlade, 6);
            Assert.True(blade.Count > 500, $"frame {frames}: the level-3 blade shows {blade.Count} pixels");
            centres.Add(Centre(blade));
        }
        // A third of a swing later the blade is far from where it was (low beside the fighter, then over its head).
        double moved = Math.Sqrt(Math.Pow(centres[1].X - centres[0].X, 2) + Math.Pow(centres[1].Y - centres[0].Y, 2));
        Assert.True(moved > 150, $"the blade moved {moved:0} px between frames 40 and 60");
    }

    [WindowedFact]
    public void TheGunSceneShowsItsBulletInFlightBetweenShooterAndTargetBeforeAnyHit()
    {
        string shot = Shot(WeaponDemo.GunSceneName, 87);
        var shooter = ScreenshotCheck.Find(shot, Look(TypeCharacter.Player, l => l.arms), 4);
        var target = ScreenshotCheck.Find(shot, Look(TypeCharacter.Enemy, l => l.trunk), 4);
        Assert.NotEmpty(shooter);
        Assert.NotEmpty(target);
        int shooterRight = shooter.Max(p => p.X), targetLeft = target.Min(p => p.X);
        var trail = ScreenshotCheck.Find(shot, BulletTrail, 25);
        Assert.True(trail.Count > 50, $"bullet trail: {trail.Count} pixels");
        Assert.True(trail.All(p => p.X > shooterRight && p.X < targetLeft),
            $"the trail spans x {trail.Min(p => p.X)}–{trail.Max(p => p.X)}, outside the gap {shooterRight}–{targetLeft}");
        Assert.Empty(ScreenshotCheck.Find(shot, DamageRed, 10)); // nothing hit yet
    }

    [WindowedFact]
    public void TheGunSceneShowsTheDamageNumberOverTheTargetAfterAHit()
    {
        string shot = Shot(WeaponDemo.GunSceneName, 120);
        var head = ScreenshotCheck.Find(shot, Look(TypeCharacter.Enemy, l => l.head), 4);
        Assert.NotEmpty(head);
        int top = head.Min(p => p.Y), left = head.Min(p => p.X), right = head.Max(p => p.X);
        var number = ScreenshotCheck.Find(shot, DamageRed, 10);
        Assert.True(number.Count > 40, $"damage number: {number.Count} pixels");
        Assert.True(number.All(p => p.Y < top && p.X > left - 80 && p.X < right + 80),
            $"the red number lies at x {number.Min(p => p.X)}–{number.Max(p => p.X)}, y {number.Min(p => p.Y)}–{number.Max(p => p.Y)}; the target's head at x {left}–{right} from y {top}");
        Assert.True(number.Max(p => p.X) - number.Min(p => p.X) > 20, "the number is wider than a stray pixel");
    }
}
