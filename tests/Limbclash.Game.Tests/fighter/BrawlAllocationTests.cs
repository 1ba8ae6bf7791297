using Limbclash.Engine;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// A steady brawl of four armed fighters allocates under half a kilobyte a frame beside the physics library's own
/// step: the "WeaponBrawl" scene headless at 60 frames a second, every fighter kept alive (as the brawl benchmark
/// keeps them) and hit while measured, over 20 s of play after 10 s of warm-up. What every hit and shot used to make
/// anew (hit effects, sounds, floating numbers, their timed routines) comes from the object pool now. Measured on
/// the test build (seed 1234, 2027-01-05): about 340 bytes a frame of ours beside about 1.5 KiB of the library's
/// step, which no code of ours can save (its continuous collision makes two arrays for every contact it sweeps, each
/// step), so the whole frame stays above a kilobyte; before the pool ours were about 720 bytes.
/// </summary>
public class BrawlAllocationTests : GameFixture
{
    const float KeptHealth = 1e6f;

    public BrawlAllocationTests()
    {
        Host.FrameDelta = 1f / 60f;
        GameScenes.RegisterAll();
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    [Fact]
    public void ASteadyBrawlOfFourAllocatesUnderHalfAKilobyteAFrameBesideThePhysicsLibrary()
    {
        SceneManager.LoadSceneNow(WeaponDemo.BrawlSceneName);
        VariableSystem.HealthPlayerPlus = KeptHealth;
        foreach (var entry in MultiplayerManagement.instance!.listDataElement) entry.health = KeptHealth;
        var map = MapController.instance!;
        var fighters = new[] { map.player!, map.player_2!, map.player_3!, map.player_4! };
        Host.Step(600);
        var healthBefore = fighters.Select(f => f.playerProperties!.health).ToArray();

        const int frames = 1200;
        long library = Physics2D.libraryStepAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(frames);
        long all = GC.GetAllocatedBytesForCurrentThread() - before;
        long ofLibrary = Physics2D.libraryStepAllocatedBytes - library;
        double ours = (double)(all - ofLibrary) / frames;

        Assert.Empty(Runtime.Current.Exceptions);
        // A fight of four throughout: all alive with the kept health, armed, each hit while measured.
        foreach (var (f, i) in fighters.Select((f, i) => (f, i)))
        {
            Assert.True(f.IsAlive && !f.playerProperties!.isDie);
            Assert.Equal(KeptHealth, f.playerProperties.maxHealth);
            Assert.NotNull(f.playerSkills?.weaponCurrent);
            Assert.True(f.playerProperties.health < healthBefore[i], $"fighter {i} was not hit while measured");
        }
        Assert.True(ofLibrary > 0, "the library's step was measured");
        Assert.True(ours < 512, $"{ours:0} bytes a frame beside the library's {ofLibrary / (double)frames:0}");
    }
}
