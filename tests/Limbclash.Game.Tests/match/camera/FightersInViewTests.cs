using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>
/// Whole matches played headless by the scripted human and the game's own opponents: on every frame of play every
/// body part of every live fighter, and the name tag over it, lies inside the camera's view at the window's aspect,
/// also when the player has walked away from its opponents into a wall; and the view never shows more than the
/// arena checks cover.
/// </summary>
public class FightersInViewTests : MatchFixture
{
    public FightersInViewTests() => Runtime.ThrowOnException = false;

    /// <summary>The first thing of a live fighter outside the view on this frame, if any.</summary>
    static string? Outside(MapController map, Camera cam, int frame)
    {
        float h = cam.orthographicSize, w = h * cam.aspect;
        Vector2 c = cam.transform.position;
        var view = Bounds.FromMinMax(c - new Vector2(w, h), c + new Vector2(w, h));
        var fighters = map.listEnemy.Concat(new[] { map.player, map.player_2, map.player_3, map.player_4 }).OfType<PlayerControls>().Distinct();
        foreach (var fighter in fighters)
        {
            if (!fighter.IsAlive || fighter.playerProperties is not { isDie: false } properties) continue;
            foreach (var part in fighter.listBody)
            {
                var box = CameraMovement.PartBox(part);
                if (!view.Contains(box.min) || !view.Contains(box.max))
                    return $"frame {frame}: {fighter.name}'s {part.typeBody} spans {box.min}..{box.max}, the view {view.min}..{view.max}";
            }
            if (properties.controlCanvasHealth?.txtPlayerName is { } tag && tag.gameObject.activeInHierarchy && tag.text.Length > 0
                && (!view.Contains(tag.Box.min) || !view.Contains(tag.Box.max)))
                return $"frame {frame}: {fighter.name}'s name tag \"{tag.text}\" spans {tag.Box.min}..{tag.Box.max}, the view {view.min}..{view.max}";
        }
        if (view.min.X < -CameraMovement.LookReach - 1e-3f || view.max.X > CameraMovement.LookReach + 1e-3f || view.min.Y < CameraMovement.LimitBottom - 1e-3f)
            return $"frame {frame}: the view {view.min}..{view.max} shows more than the arena checks cover";
        return null;
    }

    public static TheoryData<TypeMode, int, float, int> Matches => new()
    {
        // mode, story level, the distance the player keeps from its nearest opponent (far: it walks into a wall), seed
        { TypeMode.OnePlayer, 3, 6f, 1 },
        { TypeMode.OnePlayer, 3, 100f, 2 },
        { TypeMode.OnePlayer, 5, 100f, 3 },
        { TypeMode.OnePlayer, 6, 100f, 4 },
        { TypeMode.OnePlayer, 15, 100f, 5 },
        { TypeMode.OnePlayer, 15, 6f, 6 },
        { TypeMode.Survival, 10, 100f, 7 },
        { TypeMode.Survival, 10, 0f, 8 },
        { TypeMode.Multiplayer, 10, 100f, 9 },
        { TypeMode.Multiplayer, 10, 6f, 10 },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void EveryLiveFightersWholeBodyStaysInView(TypeMode mode, int level, float keepAway, int seed)
    {
        GameRandom.InitState(seed);
        VariableSystem.LevelMax = Math.Max(level, 20);
        var map = Open(mode, level);
        var human = new ScriptedHuman { KeepAway = keepAway, Wall = keepAway > 50f ? 100f : 20f };
        var cam = Camera.main!;
        string? outside = null;
        int played = 0;
        float farthest = 0f;
        for (int frame = 0; frame < 12 * 60 && outside == null; frame++)
        {
            human.BeforeFrame(map);
            Host.Step();
            if (map.gameStatus != GameStatus.Playing || map.player is not { IsAlive: true, playerProperties.isDie: false, hipPlayer: not null }) continue;
            played++;
            foreach (var part in map.player.listBody)
            {
                var box = CameraMovement.PartBox(part);
                farthest = MathF.Max(farthest, MathF.Max(box.max.X, -box.min.X));
            }
            outside = Outside(map, cam, frame);
        }
        Assert.True(outside == null, $"{mode} level {level}, seed {seed}: {outside}");
        Assert.True(played > 60, $"only {played} frames of play");
        // Walking away from its opponent(s) the player reaches a wall, its parts past x = ±25 (online, opponents stand on both sides).
        if (keepAway > 50f && mode != TypeMode.Multiplayer) Assert.True(farthest > CameraMovement.LimitRight, $"the player's parts came no farther out than {farthest:0.00}");
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
