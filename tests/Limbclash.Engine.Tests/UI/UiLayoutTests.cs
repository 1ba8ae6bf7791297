/*
 * Checks where rectangles end up on a 1280x720 screen for given anchors, pivots, offsets, scales,
 * parents and canvases. Most tests build a small tree with UIFactory, change one property and
 * compare GetScreenRect with values worked out by hand. Two coordinate systems meet here: screen
 * rectangles count y down from the top edge, while anchored positions, offsets and transform
 * positions count it upwards. Layout is read straight after a change, without a frame in between;
 * Host.Step is needed only for clicks and for a destroyed object to go.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests;

public class UiLayoutTests : EngineFixture
{
    /// <summary>
    /// Compares each part to three decimals, since scaling and anchoring leave small float errors.
    /// </summary>
    static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }

    [Fact]
    public void AnchorsPivotAndOffsetPlaceARectangleOnTheScreen()
    {
        var canvas = UIFactory.CreateCanvas("ui");
        canvas.rectTransform.pivot = Vector2.Zero; // a root screen canvas keeps to the screen whatever it is given
        // A 200x100 box hanging from the top-right corner, 20 in from both edges.
        var box = UIFactory.CreateRect(canvas, "box", Vector2.Zero, new Vector2(200f, 100f));
        box.anchorMin = box.anchorMax = Vector2.One;
        box.pivot = Vector2.One;
        box.anchoredPosition = new Vector2(-20f, -20f);
        Near(new Rect(1280f - 220f, 20f, 200f, 100f), box.GetScreenRect());
        // Its world position is its pivot in screen pixels counted from the lower-left corner.
        Assert.Equal(new Vector2(1260f, 700f), box.transform.position);

        // A child stretched over it less 10 on each side, scaled by its parent.
        var inner = UIFactory.Stretch(UIFactory.CreateRect(box, "inner", Vector2.Zero, Vector2.Zero), 10f);
        Near(new Rect(1070f, 30f, 180f, 80f), inner.GetScreenRect());
        // Scaling works about the pivot, here the top-right corner at (1260, 20): the box shrinks
        // to 100x50 from x 1160, and the margin of 10 becomes 5, which puts the inner box at
        // (1165, 25).
        box.transform.localScale = new Vector2(0.5f);
        Near(new Rect(1165f, 25f, 90f, 40f), inner.GetScreenRect());
    }

    /// <summary>
    /// The anchored position is measured from the anchor and stays put, while the place on the
    /// screen moves with the parent's corner.
    /// </summary>
    [Fact]
    public void ChildrenFollowTheirAnchorsWhenTheParentChangesSize()
    {
        var canvas = UIFactory.CreateCanvas("ui");
        var panel = UIFactory.CreateRect(canvas, "panel", Vector2.Zero, new Vector2(400f, 300f));
        var corner = UIFactory.CreateRect(panel, "corner", new Vector2(10f, 10f), new Vector2(50f, 50f));
        corner.anchorMin = corner.anchorMax = Vector2.Zero;
        corner.pivot = Vector2.Zero;
        // The panel's lower-left corner is (-200, -150) from its centre; adding the offset of 10
        // gives this local position.
        Assert.Equal(new Vector2(-190f, -140f), corner.transform.localPosition);

        panel.sizeDelta = new Vector2(600f, 500f);
        Assert.Equal(new Vector2(10f, 10f), corner.anchoredPosition);
        // The panel's bottom edge is now at 610 on the screen. The box starts 10 above it and is
        // 50 high, so its top is at 550.
        Near(new Rect(640f - 300f + 10f, 360f + 250f - 60f, 50f, 50f), corner.GetScreenRect());
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPositionAndReparentingKeepsWhatWasAsked()
    {
        var canvas = UIFactory.CreateCanvas("ui");
        var a = UIFactory.CreateRect(canvas, "a", new Vector2(-300f, 0f), new Vector2(100f, 100f));
        var b = UIFactory.CreateRect(canvas, "b", new Vector2(300f, 100f), new Vector2(100f, 100f));
        var icon = UIFactory.CreateRect(a, "icon", new Vector2(5f, 5f), new Vector2(20f, 20f));

        icon.transform.position += new Vector2(7f, -3f);
        Assert.Equal(new Vector2(12f, 2f), icon.anchoredPosition);

        // Keeping the world placement: same place on the screen, new anchored position.
        var before = icon.GetScreenRect();
        icon.transform.SetParent(b.transform);
        Near(before, icon.GetScreenRect());
        // Parent b lies 600 to the right of a and 100 higher, so the same place measured from b is
        // that much further left and down.
        Assert.Equal(new Vector2(-600f + 12f, -100f + 2f), icon.anchoredPosition);

        // Keeping the local values: the anchored position stays and the icon moves with its new parent.
        icon.transform.SetParent(a.transform, false);
        Assert.Equal(new Vector2(-600f + 12f, -100f + 2f), icon.anchoredPosition);
    }

    /// <summary>
    /// With anchors along the top edge, offsetMin places the lower-left corner and offsetMax the
    /// upper-right one. The bar thus runs from 10 to 80 below the top and keeps 40 free at each
    /// side.
    /// </summary>
    [Fact]
    public void OffsetsStretchBetweenTheAnchors()
    {
        var canvas = UIFactory.CreateCanvas("ui");
        var bar = UIFactory.Stretch(UIFactory.CreateRect(canvas, "bar", Vector2.Zero, Vector2.Zero));
        bar.anchorMin = new Vector2(0f, 1f);
        bar.offsetMin = new Vector2(40f, -80f);
        bar.offsetMax = new Vector2(-40f, -10f);
        Near(new Rect(40f, 10f, 1200f, 70f), bar.GetScreenRect());
    }

    /// <summary>
    /// World units become pixels as 640 + 72x and 360 - 72y, so the fighter at (2, 1) appears at
    /// (784, 288). The button's 100x50 shrinks by 0.01 to 1 by 0.5 units, which is 72x36 pixels.
    /// </summary>
    [Fact]
    public void AWorldCanvasIsSeenAndClickedThroughTheMainCamera()
    {
        new GameObject("cam").AddComponent<Camera>(); // at the origin, 5 units up and down: 72 pixels a unit
        var fighter = new GameObject("fighter");
        fighter.transform.position = new Vector2(2f, 1f);
        var overlay = new GameObject("overlay");
        overlay.transform.SetParent(fighter.transform, false);
        overlay.transform.localScale = new Vector2(0.01f);
        var canvas = overlay.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(200f, 100f);
        var clicks = 0;
        var bar = UIFactory.CreateButton(canvas, "bar", "HP", Vector2.Zero, new Vector2(100f, 50f), () => clicks++);
        Near(new Rect(784f - 36f, 288f - 18f, 72f, 36f), bar.rectTransform.GetScreenRect());

        Input.SetMouse(new Vector2(784f, 288f), true); Host.Step();
        Input.SetMouse(new Vector2(784f, 288f), false); Host.Step();
        Assert.Equal(1, clicks);
        fighter.transform.position = new Vector2(-2f, 1f); // the overlay follows its fighter
        Near(new Rect(496f - 36f, 288f - 18f, 72f, 36f), bar.rectTransform.GetScreenRect());
    }

    /// <summary>
    /// The keeper at sorting order 1000 reserves 72 pixels, which must affect the screen canvas at
    /// 0 but neither the keeper nor the cover at 2000. Disabling it, reserving 0 or destroying it
    /// must each give the space back.
    /// </summary>
    [Fact]
    public void AStripKeptAlongTheBottomShrinksTheCanvasesBelowItAndOnlyThoseWhileItIsOn()
    {
        var screen = UIFactory.CreateCanvas("screen", 0);
        var play = UIFactory.CreateRect(screen, "play", new Vector2(0f, 10f), new Vector2(300f, 80f));
        play.anchorMin = play.anchorMax = new Vector2(0.5f, 0f);
        play.pivot = new Vector2(0.5f, 0f);
        var back = UIFactory.CreateRect(screen, "back", new Vector2(20f, -20f), new Vector2(60f, 60f));
        back.anchorMin = back.anchorMax = new Vector2(0f, 1f);
        back.pivot = new Vector2(0f, 1f);
        var fill = UIFactory.Stretch(UIFactory.CreateRect(screen, "fill", Vector2.Zero, Vector2.Zero), 0f);
        var cover = UIFactory.CreateCanvas("cover", 2000);
        var coverFill = UIFactory.Stretch(UIFactory.CreateRect(cover, "fill", Vector2.Zero, Vector2.Zero), 0f);
        var keeper = UIFactory.CreateCanvas("banner", 1000);
        keeper.reservedBottom = 72f;

        // Below the keeper: the layout of the whole screen, scaled to the 648 above the strip, across the full width.
        float k = 648f / 720f;
        Near(new Rect(0f, 0f, 1280f, 648f), fill.GetScreenRect());
        Near(new Rect(640f - 150f * k, 648f - 90f * k, 300f * k, 80f * k), play.GetScreenRect());
        Near(new Rect(20f * k, 20f * k, 60f * k, 60f * k), back.GetScreenRect());
        Assert.True(play.ContainsScreenPoint(new Vector2(640f, 648f - 50f * k)), "a press lands where the button is drawn");
        // This point would hit the button in its unscaled place, 630 to 710, so it shows that hit
        // testing uses the scaled layout.
        Assert.False(play.ContainsScreenPoint(new Vector2(640f, 700f)), "a press in the strip misses it");
        // LayoutArea counts y from the bottom, so the strip shows up as a start of 72, unlike in
        // the screen rectangles around it.
        Assert.Equal(new Rect(0f, 72f, 1280f, 648f), Canvas.LayoutArea(0));
        // Above the keeper, and the keeper itself: the whole screen.
        Near(new Rect(0f, 0f, 1280f, 720f), coverFill.GetScreenRect());
        Assert.Equal(new Rect(0f, 0f, 1280f, 720f), Canvas.LayoutArea(1000));

        keeper.gameObject.SetActive(false);
        // Back to the unscaled place: 720 - 10 - 80 gives the top at 630.
        Near(new Rect(490f, 630f, 300f, 80f), play.GetScreenRect());
        Near(new Rect(0f, 0f, 1280f, 720f), fill.GetScreenRect());

        keeper.gameObject.SetActive(true);
        Near(new Rect(0f, 0f, 1280f, 648f), fill.GetScreenRect());
        keeper.reservedBottom = 0f;
        Near(new Rect(0f, 0f, 1280f, 720f), fill.GetScreenRect());
        // The strip is reserved again first, so that the destruction alone accounts for the change
        // below.
        keeper.reservedBottom = 72f;
        GameObject.Destroy(keeper.gameObject);
        // Destroy takes effect with the frame, so the canvas is gone only after this step.
        Host.Step();
        Near(new Rect(490f, 630f, 300f, 80f), play.GetScreenRect());
    }

    /// <summary>
    /// Auto-sizing must come to an end for values that shrinking cannot bring down: NaN fails every
    /// comparison, infinity stays infinite, and 1e30 is finite but too large for a float to change
    /// when 1 is subtracted. Each row spoils one argument.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f, 200f, 40f)]
    [InlineData(float.PositiveInfinity, 1f, 200f, 40f)]
    [InlineData(24f, float.NaN, 200f, 40f)]
    [InlineData(24f, 1f, float.NaN, 40f)]
    [InlineData(24f, 1f, 200f, float.PositiveInfinity)]
    [InlineData(1e30f, 1f, 200f, 40f)]
    public void AnAutoSizedTextOfNoFiniteSizeOrBoxIsLaidOutAtOnce(float fontSize, float pixelsPerUnit, float width, float height)
    {
        var go = new GameObject("caption");
        var text = go.AddComponent<Text>();
        text.text = "A caption long enough to wrap and to shrink";
        text.autoSize = true;
        text.fontSize = fontSize;
        // Layout is called directly, so neither a canvas nor a frame is needed.
        var (lines, size) = text.Layout(new Vector2(width, height), pixelsPerUnit);
        Assert.NotEmpty(lines);
        Assert.True(float.IsFinite(size) && size >= 0f, $"size {size}");
    }
}
