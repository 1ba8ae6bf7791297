/*
 * Checks that triangles given in world or screen coordinates reach the backend with one winding,
 * whichever way round the caller lists the corners. The nested backend records the corners it is
 * handed, and the test then reads the sign of their cross product. Backend and current camera are
 * static state, so both are set before drawing and cleared afterwards.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class GraphicsTests : EngineFixture
{
    sealed class Recorder : IGraphicsBackend
    {
        public readonly List<(Vector2 a, Vector2 b, Vector2 c)> Triangles = new();
        /// <summary>
        /// The only call that is recorded: corners are kept in the sequence they arrive, because
        /// that sequence is what the test judges.
        /// </summary>
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color col) => Triangles.Add((a, b, c));
        public void Clear(Color c) { }
        public void Circle(Vector2 center, float radius, Color c) { }
        public void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, Color c) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) { }
        public void Rect(float x, float y, float w, float h, Color c) { }
        public void RectRotated(Vector2 center, Vector2 size, float degreesClockwise, Color c) { }
        public void RoundedRect(float x, float y, float w, float h, float roundness, Color c) { }
        public void RoundedRectLines(float x, float y, float w, float h, float roundness, float thickness, Color c) { }
        public void RectGradientV(float x, float y, float w, float h, Color top, Color bottom) { }
        public void Text(string text, Vector2 pos, float size, Color c) { }
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
        public void BeginClip(float x, float y, float w, float h) { }
        public void EndClip() { }
    }

    public override void Dispose()
    {
        Graphics.Backend = null;
        base.Dispose();
    }

    [Fact]
    public void TrianglesReachTheBackendInTheWindingItDraws()
    {
        var rec = new Recorder();
        Graphics.Backend = rec;
        new GameObject("cam").AddComponent<Camera>();
        // World corners need a camera to be turned into screen positions, so it is set before
        // WorldTriangle is called.
        Graphics.CurrentCamera = Camera.main;
        // A counter-clockwise world triangle, and the same corners given the other way round on the screen.
        Graphics.WorldTriangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Color.white);
        // As listed, these corners give 10 * 10 - 0 * 0 = 100, the culled winding, so two must be
        // swapped on the way. The next call gives 0 * 0 - 10 * 10 = -100 and can pass unchanged.
        Graphics.Triangle(new Vector2(0f, 0f), new Vector2(10f, 0f), new Vector2(0f, 10f), Color.white);
        Graphics.Triangle(new Vector2(0f, 0f), new Vector2(0f, 10f), new Vector2(10f, 0f), Color.white);
        Graphics.CurrentCamera = null;
        // The backend culls the other winding: corners must turn counter-clockwise as seen (y down).
        Assert.All(rec.Triangles, t => Assert.True((t.b.X - t.a.X) * (t.c.Y - t.a.Y) - (t.b.Y - t.a.Y) * (t.c.X - t.a.X) < 0f));
        // Assert.All also passes on an empty list, so the count proves that no triangle was
        // dropped.
        Assert.Equal(3, rec.Triangles.Count);
    }
}
