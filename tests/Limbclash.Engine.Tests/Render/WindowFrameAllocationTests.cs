/*
 * Measures the managed memory allocated by repeated frames of UI stepping and drawing, and demands
 * exactly zero. The test builds a canvas with three buttons, rests the mouse on the middle one,
 * runs frames until things have settled, then reads the thread's allocation counter around 120
 * more. The backend draws nothing but counts text calls, which proves that the measured frames
 * really drew the captions.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

/// <summary>
/// A steady windowed frame allocates nothing: the pointer's UI step with the mouse resting over a button, and the
/// drawing of a canvas of buttons and of a wrapped text that stays as it is, into a backend that draws nowhere.
/// </summary>
public class WindowFrameAllocationTests : EngineFixture
{
    sealed class NoScreen : IGraphicsBackend
    {
        /// <summary>
        /// An int counter rather than a list, so that the backend itself allocates nothing while
        /// frames are measured.
        /// </summary>
        public int Texts;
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
        public void Text(string text, Vector2 pos, float size, Color c) => Texts++;
        /// <summary>
        /// Width grows with length, half the text size per character, so that wrapping has
        /// something to work on; a zero width would never fill a line.
        /// </summary>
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
    public void ASteadyFrameOfPointerEventsAndCanvasDrawingAllocatesNothing()
    {
        var screen = new NoScreen();
        Graphics.Backend = screen;
        new GameObject("cam") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = UIFactory.CreateCanvas("ui");
        var buttons = new List<Button>();
        for (int i = 0; i < 3; i++)
            buttons.Add(UIFactory.CreateButton(canvas, $"button {i}", $"Button {i}", new Vector2(-300f + 300f * i, 0f), new Vector2(200f, 80f)));
        var note = buttons[0].GetComponentInChildren<Text>()!;
        note.text = "a caption long enough to wrap over more than one line of its button";
        // The middle button is centred at x = 0. The false leaves the mouse button up, so the
        // pointer only hovers.
        Input.SetMouse(RectTransform.Of(buttons[1].gameObject).GetScreenRect().center, false);

        // A local function called directly needs no delegate, so calling it adds nothing to the
        // measured bytes.
        void Frame() { Host.Step(); FrameRenderer.DrawFrame(); }
        // Warm-up: one-time work such as filling caches and growing lists must be over before
        // counting starts.
        for (int i = 0; i < 30; i++) Frame();
        // Guards the premise: if the pointer missed the button, the measurement would not cover
        // the hover case.
        Assert.True(buttons[1].isHovered);

        const int frames = 120;
        int textsBefore = screen.Texts;
        // Counts this thread only, so allocations on other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Three one-line captions over 120 frames would make 360 calls, so only a strictly larger
        // number shows that the long one was wrapped.
        Assert.True(screen.Texts - textsBefore > frames * 3, "the captions were drawn, the long one on several lines");
    }
}
