using Limbclash.Engine;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// A steady duel allocates under a kilobyte a frame: the "FighterDuel" scene headless at 60 frames a second, both
/// computer fighters kept alive (as the duel benchmark keeps them) and fighting, measured over 20 s of play after
/// 10 s of warm-up. Measured on the test build (seed 1234): 653 bytes a frame in all. Of a duel's frame about 580
/// bytes are the physics library's own step (its continuous collision makes distance views for every part touching
/// the static ground; measured around the library's step alone, 2026-12-27), which no code of ours can remove; the
/// engine's and the game's share is the rest, since the object pool (2027-01-05) some 30 to 50 bytes in the duel
/// benchmark's runs (<see cref="BrawlAllocationTests"/> holds four fighters' share).
/// </summary>
public class FighterDuelAllocationTests : GameFixture
{
    const float KeptHealth = 1e6f;

    public FighterDuelAllocationTests()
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
    public void ASteadyDuelAllocatesUnderAKilobyteAFrame()
    {
        SceneManager.LoadSceneNow(FighterDemo.DuelSceneName);
        VariableSystem.HealthPlayerPlus = KeptHealth;
        foreach (var entry in MultiplayerManagement.instance!.listDataElement) entry.health = KeptHealth;
        var map = MapController.instance!;
        var fighters = new[] { map.player!, map.player_2! };
        Host.Step(600);
        var takenBefore = fighters.Select(f => f.playerProperties!.health).ToArray();

        const int frames = 1200;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(frames);
        double perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.Empty(Runtime.Current.Exceptions);
        // A duel of two throughout: both alive with the kept health, both hit while measured.
        foreach (var (f, i) in fighters.Select((f, i) => (f, i)))
        {
            Assert.True(f.IsAlive && !f.playerProperties!.isDie);
            Assert.Equal(KeptHealth, f.playerProperties.maxHealth);
            Assert.True(f.playerProperties.health < takenBefore[i], $"fighter {i} was not hit while measured");
        }
        Assert.True(perFrame < 1024, $"{perFrame:0} bytes allocated a frame");
    }
}
