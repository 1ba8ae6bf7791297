/*
 * Runs three developer components in a bare scene and checks what they leave behind after some
 * frames. The test panel is checked for a single kept copy across scene loads, the hand for its
 * movement per frame while a key is held, and the Bezier test for the line it draws and the points
 * it sends along it. The curve formula is also checked on its own, so that the later test can use
 * it as a measure.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The developer test components: the kept test panel, the arrow-key hand and the Bezier path test.</summary>
public class DeveloperTestComponentTests : GameFixture
{
    [Fact]
    public void TheTestPanelKeepsItsFirstCopyHiddenAcrossScenesAndRemovesLaterCopies()
    {
        // The scene registry is shared by all tests, so it is emptied here and again in the
        // finally block.
        SceneManager.ClearRegistry();
        SceneManager.Register("First", () => { });
        SceneManager.Register("Second", () => { });
        try
        {
            SceneManager.LoadSceneNow("First");
            var first = new GameObject("Mrec").AddComponent<TestMrecADS>();
            var second = new GameObject("Mrec copy").AddComponent<TestMrecADS>();
            Host.Step();

            Assert.Same(first, TestMrecADS.instance);
            Assert.True(TestMrecADS.isAwake);
            Assert.True(second.gameObject.IsDestroyed);
            // Hidden means inactive but alive; the second copy, in contrast, is destroyed.
            Assert.False(first.gameObject.activeSelf);
            Assert.False(first.isShow);

            SceneManager.LoadSceneNow("Second");
            Host.Step();
            Assert.True(first.IsAlive);
            Assert.Same(first, TestMrecADS.instance);
        }
        finally { SceneManager.ClearRegistry(); }
    }

    [Theory]
    [InlineData(Key.Left, 3f, 0f)]
    [InlineData(Key.Right, -3f, 0f)]
    [InlineData(Key.Up, 0f, 0.6f)]
    [InlineData(Key.Down, 0f, -0.6f)]
    public void TheTestHandFollowsTheArrowKeysFrameByFrame(Key key, float turn, float rise)
    {
        var hand = new GameObject("Hand");
        hand.transform.position = new Vector2(1f, 2f);
        hand.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 1f);
        var rb = hand.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        hand.AddComponent<TestHand>();
        Host.Step();

        Input.SetKey(key, true);
        // Three held frames turn the hand by 1 degree each, or lift it by 0.2 each. The two frames
        // after the release must add nothing.
        Host.Step(3);
        Input.SetKey(key, false);
        Host.Step(2);

        Assert.Equal(turn, rb.rotation, 3);
        Assert.Equal(1f, rb.position.X, 3);
        Assert.Equal(2f + rise, rb.position.Y, 3);
    }

    [Fact]
    public void ACubicBezierCurveWeighsItsFourPointsByTheBernsteinTerms()
    {
        Vector2[] cubic = { new(0f, 0f), new(0f, 4f), new(4f, 4f), new(4f, 0f) };
        // At 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so x = 4 · (3/8 + 1/8) = 2 and y = 4 ·
        // (3/8 + 3/8) = 3.
        AssertNear(new Vector2(2f, 3f), TestBezierCurve.Evaluate(cubic, 0.5f));
        AssertNear(new Vector2(0.416f, 1.92f), TestBezierCurve.Evaluate(cubic, 0.2f)); // 0.096·P2 + 0.008·P3 in x
    }

    [Fact]
    public void TheBezierTestDrawsItsCurveAndSendsPointsAlongItAtItsPace()
    {
        Host.FrameDelta = 0.05f;
        var go = new GameObject("Bezier");
        var line = go.AddComponent<LineRenderer>();
        // The line's points must be set before the component is added: it takes them as its
        // control points and then fills the same line with the drawn curve.
        line.positions.AddRange(new Vector2[] { new(0f, 0f), new(5f, 10f), new(10f, 0f) });
        var test = go.AddComponent<TestBezierCurve>();
        Host.Step();

        Assert.Equal(test.segments + 1, line.positionCount);
        AssertNear(new Vector2(0f, 0f), line.GetPosition(0));
        // Halfway the weights are 1/4, 1/2 and 1/4, which gives (5, 5): the curve does not pass
        // through the middle control point.
        AssertNear(new Vector2(5f, 5f), line.GetPosition(test.segments / 2));
        AssertNear(new Vector2(10f, 0f), line.GetPosition(test.segments));

        // Points leave every 0.3 s and take 1 s to the end: at 1.45 s those of 0.6, 0.9 and 1.2 s are on the way.
        Host.RunSeconds(1.4f);
        var points = Runtime.Current.Roots.Where(r => r.name == "BezierPoint").ToList();
        Assert.Equal(3, points.Count);
        Assert.Equal(3, test.MovingPointCount);
        // The curve is sampled at 1001 places, and a moving point must lie within 0.02 of one of
        // them.
        var onCurve = Enumerable.Range(0, 1001).Select(i => TestBezierCurve.Evaluate(test.ControlPoints, i / 1000f)).ToList();
        foreach (var p in points)
            Assert.True(onCurve.Min(c => Vector2.Distance(c, p.transform.position)) < 0.02f, $"{p.transform.position} is off the curve");
        // The control points are evenly spaced in x, so x is 10·t and shows directly how far along
        // a point is.
        var along = points.Select(p => p.transform.position.X).OrderBy(x => x).ToList();
        Assert.InRange(along[0], 1.5f, 3.5f);  // t about 0.25
        Assert.InRange(along[2], 7.5f, 9.5f);  // t about 0.85
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
