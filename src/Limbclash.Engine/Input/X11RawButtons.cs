using System.Runtime.InteropServices;

namespace Limbclash.Engine;

/// <summary>
/// Every mouse button press and release the X server sees, read from the X input extension's raw events on a
/// connection of our own. The window library keeps only the state of each button at its poll, so a click whose press
/// and release fall between two polls never shows there; these events keep it. Made only when the X library, the
/// input extension (2.1 or later) and the display are there: otherwise <see cref="TryOpen"/> gives null and the host
/// keeps to the window library's state. The libraries stay loaded for as long as the process runs.
/// </summary>
public sealed unsafe class X11RawButtons : IDisposable
{
    const int GenericEvent = 35, XI_RawButtonPress = 15, XI_RawButtonRelease = 16, XIAllMasterDevices = 1;
    // offsets on 64-bit Linux, in XGenericEventCookie and XIRawEvent
    const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;
    const int EventBytes = 192; // the size of an XEvent

    /// <summary>Buttons read: X's button 1 (left) and 3 (right), as the input layer's 0 and 1.</summary>
    public const int Buttons = 2;

    readonly nint xi, display, eventBuffer;
    readonly int opcode;
    readonly delegate* unmanaged[Cdecl]<nint, int> pending;
    readonly delegate* unmanaged[Cdecl]<nint, nint, int> nextEvent, getEventData;
    readonly delegate* unmanaged[Cdecl]<nint, nint, void> freeEventData;

    readonly int[] presses = new int[Buttons];
    readonly bool[] down = new bool[Buttons];

    X11RawButtons(nint x11, nint xi, nint display, int opcode)
    {
        this.xi = xi;
        this.display = display;
        this.opcode = opcode;
        pending = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged[Cdecl]<nint, nint, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged[Cdecl]<nint, nint, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged[Cdecl]<nint, nint, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        eventBuffer = Marshal.AllocHGlobal(EventBytes);
    }

    /// <summary>
    /// A reader of the raw button events on <paramref name="connection"/> (which stays the caller's), or null when
    /// the input extension is not there.
    /// </summary>
    public static X11RawButtons? TryOpen(X11Display connection)
    {
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi)) return null;
        nint x11 = connection.Library, display = connection.Handle;
        try
        {
            var queryExtension = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var rootWindow = (delegate* unmanaged[Cdecl]<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
            var flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
            var queryVersion = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
            var selectEvents = (delegate* unmanaged[Cdecl]<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
            int opcode, firstEvent, firstError;
            fixed (byte* name = "XInputExtension\0"u8)
                if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0) return null;
            // from 2.1 on, raw events come during grabs too: the release of a press on the window comes under the
            // window library's implicit grab, and a client that asked for 2.0 would never see it
            int major = 2, minor = 2;
            if (queryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1)) return null;
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[XI_RawButtonPress / 8] |= 1 << (XI_RawButtonPress % 8);
            bits[XI_RawButtonRelease / 8] |= 1 << (XI_RawButtonRelease % 8);
            var mask = new EventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
            if (selectEvents(display, rootWindow(display), &mask, 1) != 0) return null;
            flush(display);
            return new X11RawButtons(x11, xi, display, opcode);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    /// <summary>
    /// Reads the events that came since the last call, without waiting. A press counts only when
    /// <paramref name="takePresses"/> (the pointer is over the game's window); a release always ends a press.
    /// </summary>
    public void Drain(bool takePresses)
    {
        Array.Clear(presses);
        while (pending(display) > 0)
        {
            nextEvent(display, eventBuffer);
            byte* e = (byte*)eventBuffer;
            if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != opcode) continue;
            if (getEventData(display, eventBuffer) == 0) continue;
            int type = *(int*)(e + CookieEvType);
            byte* raw = *(byte**)(e + CookieData);
            int button = raw == null ? -1 : *(int*)(raw + RawDetail) switch { 1 => 0, 3 => 1, _ => -1 };
            if (button >= 0)
            {
                if (type == XI_RawButtonPress && takePresses)
                {
                    presses[button]++;
                    down[button] = true;
                }
                else if (type == XI_RawButtonRelease) down[button] = false;
            }
            freeEventData(display, eventBuffer);
        }
    }

    /// <summary>Presses of the button that the last <see cref="Drain"/> read.</summary>
    public int Presses(int button) => presses[button];

    /// <summary>Whether the button is down after the events read so far (pressed over the window and not released).</summary>
    public bool IsDown(int button) => down[button];

    public void Dispose() => Marshal.FreeHGlobal(eventBuffer);
}
