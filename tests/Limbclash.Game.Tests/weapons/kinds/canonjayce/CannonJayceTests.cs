/*
 * Fires the cannon in a simulated world and checks the shells of each press: how many, when they
 * leave, along which aim and with what values. Gunner arms a fighter at a level, Skill_1 is the
 * press, and Watch steps the world while collecting shells that have not been seen before. The set
 * of seen shells is shared by NewShells and Watch, so a shell is reported once and the order of
 * those calls matters. An indexSkill of 0 on a shell marks the ultimate, other values a volley
 * shell.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The first cannon: volleys by level, the ultimate, the shells keeping their press, and a struck shell on a weapon.</summary>
public class CannonJayceTests : WeaponFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so the set starts empty each time.
    /// </summary>
    readonly HashSet<BulletCannonJayce> seen = new();

    /// <summary>
    /// Add returns true only the first time, so the filter both selects and records. ToList runs it
    /// at once; a lazy query would record nothing until read and give a different answer on a
    /// second read.
    /// </summary>
    List<BulletCannonJayce> NewShells() => All<BulletCannonJayce>().Where(seen.Add).ToList();

    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, CannonJayce cannon) Gunner(int level, float x = 0f)
    {
        Upgrade(NameWeapon.CanonJayce, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.CanonJayce, x);
        var cannon = WeaponOf<CannonJayce>(owner);
        Assert.Equal(level, cannon.level);
        return (owner, cannon);
    }

    /// <summary>Shells seen over some seconds, with the time each left and the aim of that moment.</summary>
    List<(float time, BulletCannonJayce shell, float rotation, float aim)> Watch(CannonJayce cannon, float seconds)
    {
        var shells = new List<(float, BulletCannonJayce, float, float)>();
        // Frame 0 looks before any step and so catches a shell fired by the press itself. The
        // inclusive bound means one step more than Frames(seconds) is run.
        for (int frame = 0; frame <= Frames(seconds); frame++)
        {
            float aim = cannon.GetAngleByCheckRaycast();
            foreach (var s in NewShells()) shells.Add((frame * Step, s, s.transform.rotation, aim));
            Host.Step();
        }
        return shells;
    }

    [Theory]
    // level, shells of a volley
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    public void ThreeVolleysOfTheLevelsSizeThenOneUltimateThenAVolleyAgain(int level, int volley)
    {
        var (_, cannon) = Gunner(level);
        float template = cannon.bulletCannonJayce!.speed;
        // Shell k is due k spacings after the press, the first at 0. Both sides are rounded to two
        // decimals so that float error in the sums does not matter, and comparing the sequences
        // checks the number of shells as well.
        var expectedTimes = Enumerable.Range(0, volley).Select(k => MathF.Round(k * CannonJayce.VolleySpacing, 2)).ToArray();
        // Five presses cover the cycle and its restart: volleys at 1 to 3, the ultimate at 4, a
        // volley again at 5.
        for (int press = 1; press <= 5; press++)
        {
            bool ultimate = press == 4;
            float angle = cannon.GetAngleByCheckRaycast();
            cannon.Skill_1(false, 0f, 1f, 0.25f);
            // Stops about 0.1 s before the reload ends, so that the weapon can be seen still
            // blocked; the steps at the end of the loop then carry it just past the reload.
            var shells = Watch(cannon, cannon.timeReloadSkill - 0.1f);
            if (ultimate)
            {
                var (_, shell, rotation, _) = Assert.Single(shells);
                Assert.Equal(0, shell.indexSkill);
                Assert.Equal((20, 20, 20), (shell.damageHead, shell.damageBody, shell.damageHandLeg));
                Assert.Equal(cannon.forceSkill + 1500f, shell.forceBullet);
                Assert.Equal(template * 1.5f, shell.speed, 3);
                Assert.Equal(BulletCannonJayce.UltimateRadius, shell.circleCollider2D!.radius, 3);
                Assert.Equal(level >= 3 ? 1.5f : 1f, shell.transform.localScale.X, 3);
                // DeltaAngle compares across the wrap, so 359 and 1 degrees differ by 2. The
                // ultimate must match the aim read before the press almost exactly.
                Assert.True(MathF.Abs(Mathf.DeltaAngle(rotation, angle)) < 1e-3f);
            }
            else
            {
                Assert.Equal(expectedTimes, shells.Select(s => MathF.Round(s.time, 2)));
                foreach (var (_, shell, rotation, aim) in shells)
                {
                    Assert.NotEqual(0, shell.indexSkill);
                    Assert.Equal((5, 5, 5), (shell.damageHead, shell.damageBody, shell.damageHandLeg));
                    Assert.Equal(cannon.forceSkill, shell.forceBullet);
                    Assert.Equal(template, shell.speed, 3);
                    Assert.Equal(cannon.damage, shell.damage);
                    // Each shell aims as it leaves (the aim here is read a frame after, while the arm swings on).
                    Assert.True(MathF.Abs(Mathf.DeltaAngle(rotation, aim)) < 3f, $"a shell along {rotation}, the aim then {aim}");
                }
            }
            Assert.False(cannon.isUseSkill);
            Host.Step(Frames(0.1f) + 1);
            Assert.True(cannon.isUseSkill); // ready again the reload time after each use
        }
    }

    [Fact]
    public void AnUltimateFiredDuringAVolleyLeavesTheVolleysLastShellsVolleyShells()
    {
        var (_, cannon) = Gunner(3);
        // A reload shorter than the volley lets the second press through while shells of the first
        // are still due.
        cannon.timeReloadSkill = 0.2f;
        cannon.indexSkill = 2; // the third volley, then the ultimate
        cannon.Skill_1(false, 0f, 1f, 0.25f);
        // The result is dropped, but the call records the shell that has already left, so the
        // later Watch returns only those after the second press.
        Watch(cannon, 0.25f);
        cannon.Skill_1(false, 0f, 1f, 0.25f); // the ultimate, 0.26 s into a volley of 1.2 s
        var shells = Watch(cannon, 1.5f).Select(s => s.shell).ToList();
        // Five volley shells and one ultimate make six. One volley shell left before the second
        // press, so the other four must come after it and still carry the volley's index and
        // bonus.
        Assert.Equal(6, seen.Count);
        Assert.Single(seen, s => s.indexSkill == 0);
        Assert.Equal(4, shells.Count(s => s.indexSkill != 0 && s.damageHead == CannonJayce.VolleyBonus));
    }

    [Fact]
    public void VolleyShellsAlreadyCalledForLeaveWhenTheOwnerDies()
    {
        var (_, cannon) = Gunner(2);
        cannon.Skill_1(false, 0f, 1f, 0.25f);
        // Called before any step, when just the first shell can be out; all four of level 2 must
        // still appear.
        cannon.StopAction();
        Assert.Equal(4, Watch(cannon, 1.2f).Count);
    }

    [Fact]
    public void AShellThatHasStruckIsDestroyedOnTheNextWeaponItTouches()
    {
        var (_, cannon) = Gunner(1, -6f);
        var other = Arm(TypeCharacter.Player, NameWeapon.Sword, 4f);
        cannon.Skill_1(false, 0f, 1f, 0.25f);
        var shell = NewShells()[0];
        shell.isCollisionEnter2D = true; // it has struck the ground, say
        // Without speed the shell stays where it is put, on the other fighter's sword, and the
        // contact comes within the two steps.
        shell.speed = 0f;
        Vector2 at = other.weapon!.transform.position;
        shell.rigibodyBullet!.position = at;
        shell.transform.position = at;
        Host.Step(2);
        Assert.False(shell.IsAlive);
    }
}
