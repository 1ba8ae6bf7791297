/*
 * Checks the camera and background helpers against a map and view of known size, along with the
 * copying of records when a template is instantiated. The camera tests build a Camera and a
 * CameraClaim by hand, then call its methods or feed it mouse input and step the host. Expected
 * positions follow from one rule: the camera's centre may go no nearer to a map edge than half the
 * view. The last test stands apart and uses a small nested component to show that instances share
 * no state.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

public class ScreenUtilityTests : GameFixture
{
    /// <summary>
    /// The orthographic size is half the height of the view, so 2.25 gives a view 4.5 units high.
    /// </summary>
    static Camera MakeCamera(float size, Vector2 position)
    {
        var go = new GameObject("Main Camera");
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    /// <summary>
    /// The map is 20 by 10 units around the origin. The bounds are written by hand after the
    /// component is added, so no map sprite is needed.
    /// </summary>
    static CameraClaim MakeClaim(Camera cam)
    {
        var claim = new GameObject("CameraClaim").AddComponent<CameraClaim>();
        claim.cam = cam;
        claim.mapMinX = -10f; claim.mapMaxX = 10f;
        claim.mapMinY = -5f; claim.mapMaxY = 5f;
        return claim;
    }

    [Theory]
    // The screen is 16:9: with a size of 2.25 the view is 8 wide and 4.5 high.
    [InlineData(20f, 0f, 6f, 0f)]
    [InlineData(-20f, 0f, -6f, 0f)]
    [InlineData(3f, 9f, 3f, 2.75f)]
    [InlineData(-1f, -9f, -1f, -2.75f)]
    public void ClaimCameraKeepsTheViewOnTheMap(float x, float y, float expectedX, float expectedY)
    {
        var claim = MakeClaim(MakeCamera(2.25f, Vector2.Zero));
        // Half the view is 4 by 2.25, so the centre may reach 10 - 4 = 6 across and 5 - 2.25 =
        // 2.75 up. A coordinate already within its limit, such as the 3 or the -1, comes back
        // unchanged.
        Assert.Equal(new Vector2(expectedX, expectedY), claim.ClaimCamera(new(x, y)));
    }

    [Fact]
    public void ZoomStaysWithinItsBoundsAndPullsTheCameraBackOntoTheMap()
    {
        var cam = MakeCamera(2.25f, new Vector2(6f, 0f));
        var claim = MakeClaim(cam);
        claim.zoomStep = 1f; claim.minCamSize = 1.5f; claim.maxCamSize = 3.375f;

        claim.ZoomOut();
        Assert.Equal(3.25f, cam.orthographicSize);
        // A full step would give 4.25, so the size is cut to the maximum of 3.375. The camera
        // stood at x = 6, which the wider view no longer allows, so zooming has to move it as
        // well.
        claim.ZoomOut();
        Assert.Equal(3.375f, cam.orthographicSize); // half width 6: x may reach 4 at most
        Assert.Equal(4f, cam.transform.position.X, 4);
        // 3.375 goes to 2.375, then the next step would give 1.375 and is held at 1.5, where the
        // third press leaves it.
        claim.ZoomIn(); claim.ZoomIn(); claim.ZoomIn();
        Assert.Equal(1.5f, cam.orthographicSize);
    }

    [Fact]
    public void DraggingThePointerMovesTheWorldUnderIt()
    {
        var cam = MakeCamera(2.25f, Vector2.Zero);
        MakeClaim(cam);
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        float pixelsPerUnit = cam.PixelsPerUnit;

        // The first frame with the button down only sets the point that is being dragged; the
        // camera moves from the second frame on.
        Input.SetMouse(centre, left: true);
        Host.Step();
        Input.SetMouse(centre + new Vector2(-pixelsPerUnit, 0f), left: true); // one unit to the left
        Host.Step();
        Assert.Equal(1f, cam.transform.position.X, 3);

        Input.SetMouse(centre + new Vector2(-50f * pixelsPerUnit, 0f), left: true);
        Host.Step();
        Assert.Equal(6f, cam.transform.position.X, 3); // clamped at the map's edge

        // The pointer jumps back to the centre with the button up, and this must not drag the
        // camera along.
        Input.SetMouse(centre, left: false);
        Host.Step();
        Assert.Equal(6f, cam.transform.position.X, 3);
    }

    [Fact]
    public void TheMapBoundsComeFromTheMapSpriteWhenItWakes()
    {
        var map = new GameObject("Map");
        map.transform.position = new Vector2(1f, 2f);
        var sprite = map.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Single("map", ShapeKind.Box, new Vector2(20f, 10f));

        var go = new GameObject("CameraClaim");
        // The object is inactive while it is put together, so that the component wakes only after
        // mapRenderer is set. The 20 by 10 sprite at (1, 2) then gives 1 ± 10 across and 2 ± 5 up.
        go.SetActive(false);
        var claim = go.AddComponent<CameraClaim>();
        claim.mapRenderer = sprite;
        go.SetActive(true);

        Assert.Equal((-9f, 11f, -3f, 7f), (claim.mapMinX, claim.mapMaxX, claim.mapMinY, claim.mapMaxY));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void TheBackgroundIsScaledToCoverTheView(float startScale)
    {
        MakeCamera(3f, Vector2.Zero);
        var bg = new GameObject("Background");
        bg.transform.localScale = new Vector2(startScale, startScale);
        var sprite = bg.AddComponent<SpriteRenderer>();
        // The sprite is 2:1 and the view 16:9, yet both sizes must match exactly, so each axis
        // gets its own scale: 6 / 2 = 3 in height. Both starting scales must end in the same size,
        // so the old scale may not be multiplied in.
        sprite.sprite = Sprite.Single("bg", ShapeKind.Box, new Vector2(4f, 2f));
        bg.AddComponent<ScaleBackground>();

        Host.Step();

        var size = sprite.bounds.size;
        Assert.Equal(6f * Screen.width / Screen.height, size.X, 3);
        Assert.Equal(6f, size.Y, 3);
    }

    sealed class Holder : Behaviour
    {
        public PropGround propGround = new();
        public Point point = new();
    }

    [Fact]
    public void CopiedObjectsGetTheirOwnRecords()
    {
        var template = GameObject.CreateTemplate("Fighter");
        template.AddComponent<Holder>();
        var a = GameObject.Instantiate(template).GetComponent<Holder>()!;
        var b = GameObject.Instantiate(template).GetComponent<Holder>()!;

        // Both flags start out true, so b still reading true shows that the change to a did not
        // reach it. A copy that only took over references would share the records, and the list
        // inside them.
        a.propGround.isBeAttack = false;
        a.point.isMove = false;

        Assert.True(b.propGround.isBeAttack);
        Assert.True(b.point.isMove);
        Assert.NotSame(a.point.listPoint, b.point.listPoint);
    }
}
