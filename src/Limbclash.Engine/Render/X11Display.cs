using System.Runtime.InteropServices;

namespace Limbclash.Engine;

/// <summary>
/// A connection of our own to the X display the window opens on. The window library answers a display it cannot
/// open with two warnings and then a crash inside its start-up, so the host opens the display itself first; the
/// connection then stays open while the window does (the raw button events are read on it, see
/// <see cref="X11RawButtons"/>), and the X library stays loaded for as long as the process runs.
/// </summary>
public sealed unsafe class X11Display : IDisposable
{
    const string LibraryName = "libX11.so.6";

    /// <summary>The X library, loaded once.</summary>
    public nint Library { get; }
    /// <summary>The Display pointer of the connection.</summary>
    public nint Handle { get; private set; }

    X11Display(nint library, nint handle) => (Library, Handle) = (library, handle);

    /// <summary>
    /// Opens the display named by the DISPLAY variable; null, with the reason, when the X library is missing or the
    /// display cannot be opened.
    /// </summary>
    public static X11Display? Open(out string reason)
    {
        reason = "";
        if (!NativeLibrary.TryLoad(LibraryName, out var library))
        {
            reason = "the X library (" + LibraryName + ") is not installed";
            return null;
        }
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open))
        {
            reason = "the X library has no XOpenDisplay";
            return null;
        }
        nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (display == 0)
        {
            reason = $"the display \"{Environment.GetEnvironmentVariable("DISPLAY")}\" could not be opened";
            return null;
        }
        return new X11Display(library, display);
    }

    public void Dispose()
    {
        if (Handle == 0) return;
        if (NativeLibrary.TryGetExport(Library, "XCloseDisplay", out var close)) ((delegate* unmanaged[Cdecl]<nint, int>)close)(Handle);
        Handle = 0;
    }
}
