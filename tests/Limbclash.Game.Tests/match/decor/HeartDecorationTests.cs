using Limbclash.Engine;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;

namespace Limbclash.Game.Tests;

/// <summary>The heart decoration of the check scene: four hearts a frame, each landing by an anchor and gone after its life, and the breathing camera.</summary>
public class HeartDecorationTests : GameFixture
{
    public HeartDecorationTests() => GameScenes.RegisterAll();

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    [Fact]
    public void FourHeartsAFrameFlyToTheAnchorsAndAreGoneAfterTheirLife()
    {
        SceneManager.LoadSceneNow(HeartDemo.SceneName);
        Host.Step();
        var spawner = SpawnHeart.instance!;
        Assert.NotNull(spawner);
        int before = spawner.listHeart.Count;
        Host.Step();
        Assert.Equal(before + SpawnHeart.PerFrame, spawner.listHeart.Count);

        var first = spawner.listHeart[0];
        var anchors = spawner.posShowHeart.Select(a => a.position).ToList();
        Host.RunSeconds(Heart.Flight + 0.1f);
        // out-back ends on the target: off one anchor by 0.4 to 0.5 on each axis
        var end = first.transform.position;
        Assert.Contains(anchors, a => Math.Abs(end.X - a.X) is >= 0.399f and <= 0.501f && Math.Abs(end.Y - a.Y) is >= 0.399f and <= 0.501f);
        Assert.True(first.sprite!.enabled);
        Assert.Equal(first.popScale, first.transform.localScale.X, 3);

        Host.RunSeconds(Heart.Life);
        // every heart in the air is younger than a heart's life: the older ones went back to the pool
        Assert.All(spawner.listHeart, h => Assert.True(h.Age < Heart.Life));
        int frames = (int)Math.Round(Heart.Life / Time.deltaTime);
        Assert.InRange(spawner.listHeart.Count, SpawnHeart.PerFrame * (frames - 4), SpawnHeart.PerFrame * (frames + 4));
        Assert.All(spawner.listHeart, h => Assert.True(h.gameObject.activeSelf));
    }

    [Fact]
    public void TheCameraBreathesBetweenItsSizeAndTwoAndAHalf()
    {
        SceneManager.LoadSceneNow(HeartDemo.SceneName);
        var cam = Camera.main!;
        float start = cam.orthographicSize;
        float low = start, high = 0f;
        for (int i = 0; i < 120; i++)
        {
            Host.Step();
            low = Math.Min(low, cam.orthographicSize);
            high = Math.Max(high, cam.orthographicSize);
        }
        Assert.Equal(SpawnHeart.CameraSize, low, 1);
        Assert.Equal(start, high, 1);
    }
}
