using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The match camera over stand-in fighters whose hips stay where the test puts them: the zoom it settles at, the
/// view that never leaves the arena, the eased jump, when it stays still, and the online target search.
/// </summary>
public class CameraMovementTests : GameFixture
{
    const float Frame = 1f / 60f;
    MapController map = null!;
    Camera cam = null!;
    CameraMovement movement = null!;

    public CameraMovementTests() => Host.FrameDelta = Frame;

    /// <summary>A fighter with just a hip, standing still wherever it is put.</summary>
    PlayerControls Fighter(Vector2 hip, TypeCharacter side)
    {
        var root = new GameObject("Fighter" + side);
        var properties = root.AddComponent<PlayerProperties>();
        properties.typeCharacter = side;
        var controls = root.AddComponent<PlayerControls>();
        var hipObject = new GameObject("Hip");
        hipObject.transform.SetParent(root.transform);
        hipObject.transform.position = hip;
        var body = hipObject.AddComponent<Body>();
        body.playerControls = controls;
        body.playerProperties = properties;
        controls.hipPlayer = body;
        return controls;
    }

    /// <summary>A playing match of a mode with fighters at these hips (the first is the player), and its camera.</summary>
    List<PlayerControls> Stage(TypeMode mode, TypeCharacter target, Vector2 cameraAt, float size, params Vector2[] hips)
    {
        VariableSystem.TypeMode = mode;
        map = new GameObject("Match").AddComponent<MapController>();
        var fighters = hips.Select((h, i) => Fighter(h, i == 0 ? TypeCharacter.Player : TypeCharacter.Enemy)).ToList();
        map.player = fighters[0];
        map.player_2 = fighters.Count > 1 ? fighters[1] : null;
        if (mode == TypeMode.Multiplayer) map.listEnemy.AddRange(fighters);
        var camObject = new GameObject("Main Camera");
        cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = size;
        camObject.transform.position = cameraAt;
        movement = CameraMovement.AddTo(camObject);
        movement.typeCharacter = target;
        return fighters;
    }

    static void Put(PlayerControls fighter, Vector2 hip) => fighter.hipPlayer!.transform.position = hip;

    Vector2 CameraAt => cam.transform.position;

    void AssertInside()
    {
        float h = cam.orthographicSize, w = h * cam.aspect;
        var c = CameraAt;
        const float e = 1e-3f;
        Assert.True(c.X - w >= CameraMovement.LimitLeft - e && c.X + w <= CameraMovement.LimitRight + e
            && c.Y - h >= CameraMovement.LimitBottom - e && c.Y + h <= CameraMovement.LimitTop + e,
            $"the view x {c.X - w:0.###}..{c.X + w:0.###}, y {c.Y - h:0.###}..{c.Y + h:0.###} leaves the arena");
    }

    [Theory]
    [InlineData(TypeCharacter.All, -2f, 1.3f, 2f, 1.3f, 7f)]       // two fighters 4 apart: the closest view
    [InlineData(TypeCharacter.All, -4.5f, 1.3f, 4.5f, 1.3f, 9f)]    // 9 apart: the size is their distance
    [InlineData(TypeCharacter.All, -10f, 1.3f, 10f, 1.3f, 11f)]     // 20 apart: the widest view
    [InlineData(TypeCharacter.All, -2f, 1.3f, 2f, 9.3f, 8.944f)]    // the distance in the plane, not along x
    [InlineData(TypeCharacter.Player, -24f, 7f, 0f, 0f, 10f)]       // following one 25 from the origin: 25 / 2.5
    [InlineData(TypeCharacter.Player, 5f, 1.3f, 0f, 0f, 7f)]        // near the middle: the closest view
    [InlineData(TypeCharacter.Player, -23f, 20f, 0f, 0f, 11f)]      // 30.5 from the origin: the widest view
    public void TheViewSettlesAtTheSizeOfWhatItFrames(TypeCharacter target, float x1, float y1, float x2, float y2, float size)
    {
        Stage(TypeMode.TwoPlayer, target, new Vector2(0f, 3.3f), CameraMovement.MinSizeCam, new(x1, y1), new(x2, y2));
        Host.RunSeconds(6f);
        Assert.Equal(size, cam.orthographicSize, 2);
        AssertInside();
    }

    [Theory]
    [InlineData(TypeCharacter.Player, 24f, 1.3f, 0f, 0f, true)]    // the player at the right wall
    [InlineData(TypeCharacter.Player, -24f, 1.3f, 0f, 0f, true)]   // at the left wall
    [InlineData(TypeCharacter.Player, 0f, 40f, 0f, 0f, true)]      // thrown far up
    [InlineData(TypeCharacter.Player, 3f, -20f, 0f, 0f, true)]     // fallen far down
    [InlineData(TypeCharacter.All, 20f, 1f, 24f, 1f, true)]        // two at the right wall: the eased jump goes there too
    [InlineData(TypeCharacter.All, -24f, 30f, -18f, 26f, true)]    // two high in the left corner
    [InlineData(TypeCharacter.All, -24f, 1f, 24f, 1f, false)]      // one at each wall, more apart than the widest view
    public void TheViewNeverShowsBeyondTheArena(TypeCharacter target, float x1, float y1, float x2, float y2, bool toTheLimit)
    {
        Stage(TypeMode.TwoPlayer, target, new Vector2(0f, 3.3f), CameraMovement.MinSizeCam, new(x1, y1), new(x2, y2));
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            Host.Step();
            AssertInside();
        }
        if (!toTheLimit) return;
        // And it goes as far as it may: the edge nearest to what it frames lies on the limit.
        float h = cam.orthographicSize, w = h * cam.aspect;
        var c = CameraAt;
        float reach = MathF.Max(MathF.Abs(x1), MathF.Abs(x2)) > 20f
            ? MathF.Min(CameraMovement.LimitRight - (c.X + w), c.X - w - CameraMovement.LimitLeft)
            : MathF.Min(CameraMovement.LimitTop - (c.Y + h), c.Y - h - CameraMovement.LimitBottom);
        Assert.True(reach < 0.25f, $"the view stops {reach:0.##} short of the limit");
    }

    [Fact]
    public void AFarMidpointIsOneHalfSecondOutSineJumpDuringWhichTheCameraNeitherFollowsNorZooms()
    {
        var fighters = Stage(TypeMode.TwoPlayer, TypeCharacter.All, new Vector2(0f, 3.3f), CameraMovement.MinSizeCam, new(2f, 1f), new(14f, 1f));
        Host.Step(); // the first frame: the midpoint (8, 1) is 8.3 away, so the jump starts
        Assert.True(movement.isLerpCamToDefault);
        var from = new Vector2(0f, 3.3f);
        var to = new Vector2(8f, 3f);
        Put(fighters[1], new Vector2(20f, 1f)); // what moves during the jump does not change it
        Host.Step(15); // a quarter of a second of the tween
        float eased = MathF.Sin(MathF.PI / 4f);
        Assert.True(Vector2.Distance(from + (to - from) * eased, CameraAt) < 0.01f, $"at {CameraAt}, expected {from + (to - from) * eased}");
        Assert.Equal(CameraMovement.MinSizeCam, cam.orthographicSize); // the fighters are 12 apart, but no zoom yet
        Host.Step(15);
        Assert.True(Vector2.Distance(to, CameraAt) < 1e-3f, $"landed at {CameraAt}");
        Assert.False(movement.isLerpCamToDefault);
        Put(fighters[1], new Vector2(14f, 1f)); // back where it was: the midpoint is near again
        Host.Step(3);
        Assert.True(cam.orthographicSize > CameraMovement.MinSizeCam, "zooming again after the jump");
    }

    [Fact]
    public void EachFrameMovesTheCameraAFixedStepAndZoomsBySpeedTimesFrameTime()
    {
        foreach (float frame in new[] { 1f / 60f, 1f / 30f })
        {
            Runtime.Reset();
            Host.FrameDelta = frame;
            Stage(TypeMode.Survival, TypeCharacter.Player, new Vector2(0f, 3.3f), CameraMovement.MinSizeCam, new Vector2(-24f, 1.3f));
            Host.Step(); // the first frame (the camera takes its fighters)
            var before = CameraAt;
            float size = cam.orthographicSize;
            Host.Step(10);
            // Both the follow step and the limit step go toward the same point: twice the step per frame.
            Assert.Equal(10 * 2f * movement.interpolation_1, Vector2.Distance(before, CameraAt), 3);
            Assert.Equal(size + 10 * movement.zoomSpeed * frame, cam.orthographicSize, 3);
        }
    }

    public static TheoryData<string, Action<CameraMovementTests>> Stills => new()
    {
        { "the match is won", t => t.map.gameStatus = GameStatus.Win },
        { "the match is paused", t => t.map.gameStatus = GameStatus.Pause },
        { "the player is dead", t => t.map.player!.playerProperties!.isDie = true },
        { "the target mode is neither All nor Player", t => t.movement.typeCharacter = TypeCharacter.Enemy },
    };

    [Theory]
    [MemberData(nameof(Stills))]
    public void TheCameraStaysStill(string when, Action<CameraMovementTests> make)
    {
        Stage(TypeMode.TwoPlayer, TypeCharacter.All, new Vector2(0f, 3.3f), CameraMovement.MinSizeCam, new(-1f, 1.3f), new(11f, 1.3f));
        Host.Step(5); // the camera has started its jump to the pair: that stops too
        make(this);
        var at = CameraAt;
        Host.RunSeconds(2f);
        Assert.True(at == CameraAt && cam.orthographicSize == CameraMovement.MinSizeCam, $"{when}: moved to {CameraAt}, size {cam.orthographicSize}");
    }

    [Theory]
    [InlineData(30f, 30f, false, 3)]   // right of the view and above it: two conditions, the farthest live one is framed
    [InlineData(30f, 1.3f, false, 1)]  // only right of the view: one condition, nothing changes
    [InlineData(30f, 30f, true, 1)]    // a dead fighter counts out of view but is never framed
    public void OnlineTheSecondFramedFighterSwitchesToTheFarthestLiveOneWhenTwoAreOutOfView(float x, float y, bool dead, int framed)
    {
        var fighters = Stage(TypeMode.Multiplayer, TypeCharacter.All, new Vector2(0f, 3.3f), CameraMovement.MinSizeCam,
            new(0f, 1.3f), new(-9f, 1.3f), new(4f, 1.3f), new(1f, 1.3f));
        Host.RunSeconds(1f); // the first frame's jump to the pair is over
        Assert.Same(fighters[1].hipPlayer, movement.hipPlayer_2); // at the start: the live one farthest from the player
        Put(fighters[3], new Vector2(x, y));
        fighters[3].playerProperties!.isDie = dead;
        Host.Step();
        Assert.Same(fighters[framed].hipPlayer, movement.hipPlayer_2);
    }

    [Fact]
    public void WithThePlayerDeadTheSearchFollowsARandomLiveFighterAndTakesTheLaterOfEquallyFarOnes()
    {
        var fighters = Stage(TypeMode.Multiplayer, TypeCharacter.All, new Vector2(0f, 3.3f), CameraMovement.MinSizeCam,
            new(0f, 1.3f), new(-6f, 1.3f), new(6f, 1.3f));
        Host.Step();
        fighters[0].playerProperties!.isDie = true;
        var found = movement.GetObjMaxDistancePlayerFake();
        var followed = movement.hipPlayer_1!.playerControls;
        Assert.True(followed == fighters[1] || followed == fighters[2], "the followed hip moved to a live fighter");
        Assert.Same(followed == fighters[1] ? fighters[2].hipPlayer : fighters[1].hipPlayer, found);

        // From the player's place, two fighters 6 away on either side: the later one in the list.
        fighters[0].playerProperties!.isDie = false;
        movement.hipPlayer_1 = fighters[0].hipPlayer;
        Assert.Same(fighters[2].hipPlayer, movement.GetObjMaxDistancePlayerFake());
    }

    [Fact]
    public void WithNobodyAliveTheSearchEndsAtOnceWithNothing()
    {
        var fighters = Stage(TypeMode.Multiplayer, TypeCharacter.All, new Vector2(0f, 3.3f), CameraMovement.MinSizeCam,
            new(0f, 1.3f), new(-6f, 1.3f), new(6f, 1.3f));
        Host.Step();
        foreach (var f in fighters) f.playerProperties!.isDie = true;
        var followed = movement.hipPlayer_1;
        // Looking for a live fighter to follow among none would never end: run it where a hang fails the test.
        var search = Task.Run(movement.GetObjMaxDistancePlayerFake);
        Assert.True(search.Wait(TimeSpan.FromSeconds(5)), "the search did not end");
        Assert.Null(search.Result);
        Assert.Same(followed, movement.hipPlayer_1);
        Host.RunSeconds(1f); // and the camera's frames go on
    }
}
