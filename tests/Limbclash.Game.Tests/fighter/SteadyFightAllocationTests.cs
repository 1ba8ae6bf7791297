using Limbclash.Engine;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// What a steady fight allocates a frame: a fight scene headless at 60 frames a second, every fighter kept alive (as
/// the benchmarks keep them) and hit while measured, over 20 s of play after 10 s of warm-up.
/// Of a duel's frame about 580 bytes are the physics library's own step (its continuous collision makes two vertex
/// arrays for every contact it sweeps, each step), which no code of ours can save; in a brawl of four the library's
/// step is about 1.5 KiB, so the whole frame stays above a kilobyte there. What every hit and shot used to make anew
/// (hit effects, sounds, floating numbers, their timed routines) comes from the object pool: measured on the test
/// build (seed 1234, 2027-01-05), the duel 653 bytes a frame in all, the brawl about 340 bytes of ours (720 before the
/// pool).
/// </summary>
public class SteadyFightAllocationTests : GameFixture
{
    const float KeptHealth = 1e6f;
    const int Frames = 1200;

    public SteadyFightAllocationTests()
    {
        Host.FrameDelta = 1f / 60f;
        GameScenes.RegisterAll();
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    /// <summary>Plays the scene and returns the bytes allocated a frame in all and those of the library's step.</summary>
    (double all, double library) Measure(string scene, int fighterCount)
    {
        SceneManager.LoadSceneNow(scene);
        VariableSystem.HealthPlayerPlus = KeptHealth;
        foreach (var entry in MultiplayerManagement.instance!.listDataElement) entry.health = KeptHealth;
        var map = MapController.instance!;
        var fighters = new[] { map.player!, map.player_2!, map.player_3!, map.player_4! }.Take(fighterCount).ToArray();
        Host.Step(600);
        var healthBefore = fighters.Select(f => f.playerProperties!.health).ToArray();

        long library = Physics2D.libraryStepAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(Frames);
        long all = GC.GetAllocatedBytesForCurrentThread() - before;
        long ofLibrary = Physics2D.libraryStepAllocatedBytes - library;

        Assert.Empty(Runtime.Current.Exceptions);
        // A fight throughout: all alive with the kept health, armed, each hit while measured.
        foreach (var (f, i) in fighters.Select((f, i) => (f, i)))
        {
            Assert.True(f.IsAlive && !f.playerProperties!.isDie);
            Assert.Equal(KeptHealth, f.playerProperties.maxHealth);
            Assert.NotNull(f.playerSkills?.weaponCurrent);
            Assert.True(f.playerProperties.health < healthBefore[i], $"fighter {i} was not hit while measured");
        }
        Assert.True(ofLibrary > 0, "the library's step was measured");
        return ((double)all / Frames, (double)ofLibrary / Frames);
    }

    [Fact]
    public void ASteadyDuelAllocatesUnderAKilobyteAFrame()
    {
        var (all, _) = Measure(FighterDemo.DuelSceneName, 2);
        Assert.True(all < 1024, $"{all:0} bytes allocated a frame");
    }

    [Fact]
    public void ASteadyBrawlOfFourAllocatesUnderHalfAKilobyteAFrameBesideThePhysicsLibrary()
    {
        var (all, library) = Measure(WeaponDemo.BrawlSceneName, 4);
        Assert.True(all - library < 512, $"{all - library:0} bytes a frame beside the library's {library:0}");
    }
}
