using System.Runtime.InteropServices;

namespace Limbclash.Engine;

/// <summary>
/// Whether the X display the window would open on can be reached. The window library answers a display it cannot
/// open with two warnings and then a crash inside its start-up, so the host asks the X library itself first.
/// </summary>
public static class X11Display
{
    const string LibraryName = "libX11.so.6";

    /// <summary>
    /// Opens and closes the display named by <paramref name="name"/> (null: the DISPLAY variable); false, with the
    /// reason, when the X library is missing or the display cannot be opened.
    /// </summary>
    public static bool CanOpen(string? name, out string reason)
    {
        reason = "";
        if (!NativeLibrary.TryLoad(LibraryName, out var library))
        {
            reason = "the X library (" + LibraryName + ") is not installed";
            return false;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            {
                reason = "the X library has no XOpenDisplay";
                return false;
            }
            nint display = Open(open, name);
            if (display == 0)
            {
                reason = $"the display \"{name ?? Environment.GetEnvironmentVariable("DISPLAY")}\" could not be opened";
                return false;
            }
            Close(close, display);
            return true;
        }
        finally { NativeLibrary.Free(library); }
    }

    static unsafe nint Open(nint open, string? name)
    {
        nint text = name == null ? 0 : Marshal.StringToCoTaskMemUTF8(name);
        try { return ((delegate* unmanaged[Cdecl]<nint, nint>)open)(text); }
        finally { if (text != 0) Marshal.FreeCoTaskMem(text); }
    }

    static unsafe void Close(nint close, nint display) => ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
}
