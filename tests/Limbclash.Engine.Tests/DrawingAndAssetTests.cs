/*
 * Covers three separate things: the winding of world triangles sent to the graphics backend, the
 * reading of colours from JSON assets, and friction between colliders. The first two swap static
 * state, Graphics.Backend and Resources.Root, and put it back in a finally block, so a failed
 * assertion does not leak into later tests. The friction test works on the physics world of the
 * fixture instead.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests;

public class DrawingAndAssetTests : PhysicsFixture
{
    /// <summary>Records the triangles it is asked to draw, in screen pixels.</summary>
    sealed class TriangleRecorder : IGraphicsBackend
    {
        /// <summary>
        /// Kept in the order the corners arrive, since that order is what the winding test checks.
        /// </summary>
        public readonly List<(Vector2 a, Vector2 b, Vector2 c)> Triangles = new();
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
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
        public void BeginClip(float x, float y, float w, float h) { }
        public void EndClip() { }
    }

    [Fact]
    public void TrianglesReachTheBackendInTheOrderItDrawsWhicheverWayTheyTurn()
    {
        var recorder = new TriangleRecorder();
        Graphics.Backend = recorder;
        try
        {
            Vector2 a = new(0f, 0f), b = new(1f, 0f), c = new(0f, 1f);
            Graphics.WorldTriangle(a, b, c, Color.white); // counter-clockwise in the world
            Graphics.WorldTriangle(a, c, b, Color.white); // clockwise
            // Four corners make two triangles, which with the two single ones above gives the 4
            // expected below.
            Graphics.WorldPolygon(new[] { a, c, new Vector2(1f, 1f), b }, Color.white); // a square, clockwise
        }
        finally { Graphics.Backend = null; }
        Assert.Equal(4, recorder.Triangles.Count);
        foreach (var (p, q, r) in recorder.Triangles)
        {
            // The sign tells the turn. With y down, (0, 0), (0, 1), (1, 0) runs down and then back
            // up to the right, counter-clockwise to the eye, and gives 0 × 0 - 1 × 1 = -1.
            float cross = (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
            Assert.True(cross < 0f, "counter-clockwise on the y-down screen, as the backend culls the other order");
        }
    }

    [Fact]
    public void AColourWithoutAlphaInADataAssetIsOpaque()
    {
        string root = Directory.CreateTempSubdirectory("limbclash-colour").FullName;
        string oldRoot = Resources.Root;
        try
        {
            Resources.Root = root;
            // Drops whatever was loaded under the old root, so that Load has to read the files
            // written here.
            Resources.Unload();
            File.WriteAllText(Path.Combine(root, "Tint.json"), """{ "solid": {"r": 1, "g": 0.5, "b": 0}, "glass": {"r": 0, "g": 0, "b": 1, "a": 0.25} }""");
            var tint = Resources.Load<Dictionary<string, Color>>("Tint")!;
            Assert.Equal(new Color(1f, 0.5f, 0f, 1f), tint["solid"]);
            Assert.Equal(new Color(0f, 0f, 1f, 0.25f), tint["glass"]);
            // An unknown member must fail the load, and the message must name it so that the
            // asset's author can find it.
            File.WriteAllText(Path.Combine(root, "Bad.json"), """{ "x": {"r": 1, "hue": 3} }""");
            var e = Assert.Throws<AssetException>(() => Resources.Load<Dictionary<string, Color>>("Bad"));
            Assert.Contains("hue", e.Message);
        }
        finally
        {
            // The root goes back before the folder is deleted, so Resources never points at a
            // folder that is gone.
            Resources.Root = oldRoot;
            Resources.Unload();
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void FrictionOfTheCollidersSetsHowFarABoxSlides()
    {
        Physics2D.gravity = new Vector2(0f, -9.81f);
        var ground = Ground();
        var slippery = Box(new Vector2(-5f, 0.5f), "ice");
        var rough = Box(new Vector2(5f, 0.5f), "rough");
        // The ground has friction 1 in both pairs, so only the boxes differ. The ice box can keep
        // its speed only if its 0 outweighs the ground's 1: an average of 0.5 would take off about
        // 2.5 units per second in half a second.
        ground.GetComponent<BoxCollider2D>()!.friction = 1f;
        slippery.GetComponent<BoxCollider2D>()!.friction = 0f;
        // Lets both boxes settle on the ground before they are pushed.
        rough.GetComponent<BoxCollider2D>()!.friction = 1f;
        Host.Step(5);
        slippery.velocity = rough.velocity = new Vector2(3f, 0f);
        Host.Step(25); // half a second
        Assert.Equal(3f, slippery.velocity.X, 0.05f);
        Assert.Equal(0f, rough.velocity.X, 0.05f); // 1 × g stops 3 units per second in about 0.3 s
    }
}
