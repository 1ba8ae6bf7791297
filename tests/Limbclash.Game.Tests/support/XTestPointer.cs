using System.Runtime.InteropServices;

namespace Limbclash.Game.Tests;

/// <summary>
/// Moves and clicks the pointer of the X display in DISPLAY through the X test extension, as a person at the
/// machine would, but with a press and release sent together: a click far shorter than a frame.
/// </summary>
public sealed partial class XTestPointer : IDisposable
{
    readonly nint display;

    public XTestPointer()
    {
        display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("the X display could not be opened");
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>A press and a release of the left button, flushed together.</summary>
    public void QuickClick()
    {
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport("libX11.so.6")] private static partial nint XOpenDisplay(nint name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XFlush(nint display);
    [LibraryImport("libXtst.so.6")] private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [LibraryImport("libXtst.so.6")] private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
