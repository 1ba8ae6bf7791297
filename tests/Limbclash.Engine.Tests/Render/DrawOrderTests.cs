/*
 * Checks that a frame draws renderers and screen drawables in the right sequence after orders
 * change and components are disabled, enabled or destroyed. The small component types add their
 * object's name to one shared list when drawn, and Frame clears that list, draws and joins the
 * names, so a string such as "b a c d" is the draw sequence. The constructor supplies a backend
 * that draws nowhere and a camera, which run after the base constructor has reset the world.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>
/// Renderers are drawn by sorting order, ties in the order they were enabled, and screen drawables by their order,
/// ties in the order added: the order is kept between frames, so each change of the set or of an order must show
/// in the next frame.
/// </summary>
public class DrawOrderTests : EngineFixture
{
    readonly List<string> drawn = new();

    sealed class NoScreen : IGraphicsBackend
    {
        public void Clear(Color c) { }
        public void Circle(Vector2 center, float radius, Color c) { }
        public void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, Color c) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) { }
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color col) { }
        public void Rect(float x, float y, float w, float h, Color c) { }
        public void RectRotated(Vector2 center, Vector2 size, float degreesClockwise, Color c) { }
        public void RoundedRect(float x, float y, float w, float h, float roundness, Color c) { }
        public void RoundedRectLines(float x, float y, float w, float h, float roundness, float thickness, Color c) { }
        public void RectGradientV(float x, float y, float w, float h, Color top, Color bottom) { }
        public void Text(string text, Vector2 pos, float size, Color c) { }
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
        public void BeginClip(float x, float y, float w, float h) { }
        public void EndClip() { }
    }

    /// <summary>
    /// Draw writes through Into, which the builder method must set before the first frame, since it
    /// starts as null.
    /// </summary>
    sealed class Named : Renderer
    {
        public List<string> Into = null!;
        public override void Draw() => Into.Add(name);
    }

    sealed class Overlay : Behaviour, IScreenDrawable
    {
        public List<string> Into = null!;
        /// <summary>
        /// A plain field, so changing it notifies nobody: the screen layer can learn of a new order
        /// only by reading ScreenOrder again.
        /// </summary>
        public int order;
        public int ScreenOrder => order;
        public void DrawScreen() => Into.Add(name);
        protected override void OnEnable() => ScreenLayer.Add(this);
        protected override void OnDisable() => ScreenLayer.Remove(this);
    }

    public DrawOrderTests()
    {
        Graphics.Backend = new NoScreen();
        new GameObject("cam") { tag = "MainCamera" }.AddComponent<Camera>();
    }

    public override void Dispose()
    {
        // The backend is static and would outlive this test, so it is cleared here along with the
        // world reset in the base.
        Graphics.Backend = null;
        base.Dispose();
    }

    Named Renderer(string name, int order)
    {
        var r = new GameObject(name).AddComponent<Named>();
        r.Into = drawn;
        r.sortingOrder = order;
        return r;
    }

    Overlay Screen(string name, int order)
    {
        var o = new GameObject(name).AddComponent<Overlay>();
        o.Into = drawn;
        o.order = order;
        return o;
    }

    string Frame()
    {
        // Without this the names of earlier frames would stay in front of the new ones.
        drawn.Clear();
        FrameRenderer.DrawFrame();
        return string.Join(" ", drawn);
    }

    [Fact]
    public void RenderersFollowEveryChangeOfTheSetAndOfTheirOrders()
    {
        var a = Renderer("a", 0);
        var b = Renderer("b", -1);
        var c = Renderer("c", 0);
        var d = Renderer("d", 5);
        Assert.Equal("b a c d", Frame());
        // A second frame with no change must give the same string, which covers reuse of the kept
        // order.
        Assert.Equal("b a c d", Frame());

        a.sortingOrder = 6;
        Assert.Equal("b c d a", Frame());
        c.enabled = false;
        Assert.Equal("b d a", Frame());
        c.enabled = true; // enabled again: among equal orders it now comes last
        // Now c and d share order 0. Only c was enabled again, so d keeps its earlier place and
        // comes first.
        d.sortingOrder = 0;
        Assert.Equal("b d c a", Frame());
        GameObject.Destroy(b.gameObject);
        // The step lets the destruction of b take effect before e is added, so one frame must show
        // both a removal and an addition.
        Host.Step();
        Renderer("e", -3);
        Assert.Equal("e d c a", Frame());
    }

    [Fact]
    public void ScreenDrawablesFollowEveryChangeOfTheSetAndOfTheirOrders()
    {
        var s1 = Screen("s1", 2);
        var s2 = Screen("s2", 1);
        Screen("s3", 2);
        Assert.Equal("s2 s1 s3", Frame());

        // From 1 to 3 moves s2 from first to last, while s1 and s3 keep their added sequence at
        // order 2.
        s2.order = 3;
        Assert.Equal("s1 s3 s2", Frame());
        s1.enabled = false;
        Assert.Equal("s3 s2", Frame());
        s1.enabled = true; // added again: after the one of the same order
        Assert.Equal("s3 s1 s2", Frame());
    }
}
