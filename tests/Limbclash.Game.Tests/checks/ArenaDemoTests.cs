using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Checks;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;

namespace Limbclash.Game.Tests;

/// <summary>
/// The arena check scenes, headless: each arena with its two standing fighters, framed by the match camera so that
/// both are well inside the view and take a good share of it, and the view inside the arena.
/// </summary>
public class ArenaDemoTests : GameFixture
{
    public ArenaDemoTests() => GameScenes.RegisterAll();

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    public static TheoryData<string> Arenas() => ArenaAssetTests.Arenas();

    /// <summary>The height of a fighter's drawn parts.</summary>
    static float Height(PlayerControls fighter)
    {
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (var part in fighter.listBody)
        {
            var (centre, size) = part.spriteRenderer!.bounds;
            top = MathF.Max(top, centre.Y + size.Y / 2f);
            bottom = MathF.Min(bottom, centre.Y - size.Y / 2f);
        }
        return top - bottom;
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void TheCameraFramesBothStandingFightersOnTheArena(string name)
    {
        SceneManager.LoadSceneNow(ArenaDemo.SceneName(name));
        Host.RunSeconds(4f);
        var map = MapController.instance!;
        var cam = Camera.main!;
        Assert.Equal(name, map.backgroundManager!.objMap);
        float h = cam.orthographicSize, w = h * cam.aspect;
        Vector2 c = cam.transform.position;
        Assert.True(c.X - w >= CameraMovement.LimitLeft - 1e-3f && c.X + w <= CameraMovement.LimitRight + 1e-3f
            && c.Y - h >= CameraMovement.LimitBottom - 1e-3f && c.Y + h <= CameraMovement.LimitTop + 1e-3f, $"{name}: the view leaves the arena");
        foreach (var fighter in new[] { map.player!, map.player_2! })
        {
            Vector2 hip = fighter.hipPlayer!.transform.position;
            Assert.InRange(hip.Y, 0.9f, 1.8f); // standing on the ground
            Assert.True(MathF.Abs(hip.X - c.X) < w - 2f && hip.Y - 1.5f > c.Y - h && hip.Y + 2f < c.Y + h, $"{name}: the fighter at {hip} is not well inside the view");
            // At the widest zoom the match allows a fighter still stands over an eighth of the view's height.
            Assert.True(Height(fighter) / (2f * h) >= 1f / 8f, $"{name}: a fighter {Height(fighter):0.00} tall in a view {2f * h:0.0} tall");
        }
    }
}
